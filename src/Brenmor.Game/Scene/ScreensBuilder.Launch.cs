using Brenmor.Engine.Audio;
using Brenmor.Engine.Scenes;

namespace Brenmor;

// The loading overlay, the settings and rating popups and the new-feature popup.
internal sealed partial class ScreensBuilder
{
    // Equipment slots in the popup's order: weapon, armor, helmet, neck, ring, belt.
    private static readonly string[] EquipmentIcons =
        ["feature-weapon", "feature-armor", "feature-helmet", "feature-neck", "feature-ring", "feature-belt"];

    partial void BuildLaunch()
    {
        var launch = _scene.Launch;
        var pages = new WebPages(launch.Website, launch.StorePage, launch.Browser);
        var rate = BuildRating(pages);
        BuildSetting(pages, rate);
        BuildNewFeature();
        BuildLoading(pages, rate, launch);
    }

    private RateGame BuildRating(WebPages pages)
    {
        var rate = _newObject(nameof(RateGame)).AddComponent<RateGame>();
        RateGameView.Build(rate);
        rate._ui = Ui;
        rate._dataManager = _scene.DataManager;
        rate._webPages = pages;
        if (References.Battle is BattleUIState home) home._rateGame = rate;
        return rate;
    }

    private void BuildSetting(WebPages pages, RateGame rate)
    {
        var setting = _newObject(nameof(PopupSetting)).AddComponent<PopupSetting>();
        setting._dataManager = _scene.DataManager;
        PopupSettingView.Build(setting);
        setting._audioMixer = AudioSystem.Of(_scene.Loop).Mixer;
        setting._uiManager = Manager;
        setting._rateGame = rate;
        setting._webPages = pages;
        Manager.PopupSetting = setting;
        Manager.HeaderUI._popupSetting = setting;
    }

    private void BuildNewFeature()
    {
        var assets = _scene.Assets;
        var feature = _newObject(nameof(PopupNewFeature)).AddComponent<PopupNewFeature>();
        PopupNewFeatureView.Build(feature, Ui);
        feature._dataStructure.WinBattle = new IntReference { Variable = assets.WinBattleValue };
        feature._dataStructure.BattleBeginner = new IntReference { Variable = assets.BattleBeginnerValue };
        feature._dataStructure.Timeline = new FloatReference { Variable = assets.TimelineValue };
        feature._iconNavigationBar = ["TabUpgrade", "TabShop", "TabSupport", "TabDungeon"];
        feature._iconDungeonZombie = "feature-zombie";
        feature._iconEvent = "EventIcon";
        feature._iconHero = "feature-hero";
        feature._iconEquipment = EquipmentIcons;
        feature._iconDungeonBoss = "feature-boss";
        Manager.PopupNewFeature = feature;

        var listener = feature.SceneObject.AddComponent<PopupNewFeatureListener>();
        listener._winBattleEventChannel = assets.WinBattle;
        listener._battleBeginnerEventChannel = assets.BattleBeginner;
        listener._timelineUpdateEventChannel = assets.TimelineUpdate;
        // The channels carry a count and a float timeline; the popup reads the shared count and wants a whole timeline.
        listener._winBattleResponse.Add(_ => feature.UpdateWinBattle(true));
        listener._battleBeginnerResponse.Add(feature.UpdateBattleBeginner);
        listener._timelineUpdateResponse.Add(t => feature.UpdateTimeline((int)t));
    }

    private void BuildLoading(WebPages pages, RateGame rate, LaunchSettings launch)
    {
        // Off until the runtime services switch it on at creation, so it is not woken with the rest.
        var o = new SceneObject(nameof(LoadingGame), _scene.Loop.ActiveScene);
        o.SetActive(false);
        var loading = o.AddComponent<LoadingGame>();
        LoadingView.Build(loading, Ui);
        loading._dataManager = _scene.DataManager;
        loading._uiManager = Manager;
        loading._popupStartPack = Manager.PopupStartPack;
        loading._rateGame = rate;
        loading._webPages = pages;
        loading._appVersion = launch.AppVersion;
        loading._uiRectAdjust = _scene.References.UIRectAdjust;
        if (launch.LoadingOverlay) _scene.Cheating._loadingPopup = o;
    }
}
