using Brenmor.Engine.Audio;
using Brenmor.Engine.Scenes;

namespace Brenmor;

// The loading overlay, the settings and rating popups and the new-feature popup.
internal sealed partial class ScreensBuilder
{
    // Tabs in the popup's order (upgrade, shop, support, dungeon) and equipment slots (weapon, armor, helmet, neck, ring, belt).
    private static readonly FeatureIcons NewFeatureIcons = new(["TabUpgrade", "TabShop", "TabSupport", "TabDungeon"], "feature-zombie",
        "EventIcon", "feature-hero", ["feature-weapon", "feature-armor", "feature-helmet", "feature-neck", "feature-ring", "feature-belt"],
        "feature-boss");

    private void BuildLaunch()
    {
        var launch = _scene.Launch;
        var pages = new WebPages(launch.Website, launch.StorePage, launch.Browser);
        var rate = _newObject(nameof(RateGame)).AddComponent<RateGame>();
        rate.Build(Context, pages);
        if (References.Battle is BattleUIState home) home.UseRateGame(rate);

        var setting = _newObject(nameof(PopupSetting)).AddComponent<PopupSetting>();
        setting.Build(Context, AudioSystem.Of(_scene.Loop).Mixer, rate, pages);
        Manager.PopupSetting = setting;
        Manager.HeaderUI.UsePopupSetting(setting);

        BuildNewFeature();
        BuildLoading(pages, rate, launch);
    }

    private void BuildNewFeature()
    {
        var assets = _scene.Assets;
        var feature = _newObject(nameof(PopupNewFeature)).AddComponent<PopupNewFeature>();
        feature.Build(Context, NewFeatureIcons);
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
        loading.Build(Context, launch, pages, rate, Manager.PopupStartPack, _scene.References.UIRectAdjust);
        if (launch.LoadingOverlay) _scene.Cheating._loadingPopup = o;
        // A first launch asks for the terms first; the advert consent, asked at creation, waits until they are accepted.
        _scene.Monetization?.ConsentDialog.HoldWhile(() => loading.AwaitsTerms);
    }
}
