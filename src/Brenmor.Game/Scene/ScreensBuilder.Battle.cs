using Brenmor.Engine.Ui;

namespace Brenmor;

// The home screen, the battle toolbar and the result popups, with their channels and listeners.
internal sealed partial class ScreensBuilder
{
    private void BuildHome()
    {
        // Each tap a button takes is one line in the log; window tests wait for these lines.
        Ui.Tapped += b => Engine.Log.Info(UIManager.TapLogPrefix + b.Name);
        var home = _newObject(nameof(BattleUIState)).AddComponent<BattleUIState>();
        var onlineGift = _newObject(nameof(PopupOnlineGift)).AddComponent<PopupOnlineGift>();
        onlineGift.Build(Context);
        home.Build(Ui.Screens.Add(Widgets.Node(nameof(BattleUIState)).Stretch()), Context, onlineGift);
        References.Battle = home;
        var listener = home.SceneObject.AddComponent<BattleUIStateEventListener>();
        listener._onBattleBeginEventChannel = _scene.Assets.BattleBegin;
        listener._onBattleEndEventChannel = _scene.Assets.BattleEnd;
        listener._onBattleBeginResponse.Add(home.OnBattleBegin);
        listener._onBattleEndResponse.Add(home.OnBattleEnd);
    }

    private void BuildToolbar()
    {
        var toolbar = _newObject(nameof(ToolbarBattle)).AddComponent<ToolbarBattle>();
        toolbar.Build(Context, Ui.Screens);
        var view = toolbar.View!;
        // Under the header and the tab bar's holder, over the home screen.
        view.Root.SetAsLastSibling();
        Manager.ToolbarBattle = toolbar;
        // Coins credited in a battle fly to the purse the toolbar brings in for them, not to the header.
        Manager.CoinCollectionAnimation.UseBattleCounter(view.PurseInBattle, view.PurseInBattleIcon, view.PurseInBattleSector);
    }

    private void BuildResult()
    {
        var heroes = Context.Content.ListHeroConfig?.ListHeroes ?? [];
        string Look(int id) => id < heroes.Count ? heroes[id].UnitConfig.Icon : "";
        var overlay = new UIOverlayControl(Look(0), Look(UIHeroOverlay.ElfType));
        Manager.UIOverlayControl = overlay;
        var campaign = (BattleControl.BattleDefaultControl)_scene.References.GameInstance._battleDefaultControl;
        var victory = Result("PopupVictory", VictoryOrDefeat.Victory, PopupVictoryDefeat.TypeBattle.Default, overlay);
        var defeat = Result("PopupDefeat", VictoryOrDefeat.Defeat, PopupVictoryDefeat.TypeBattle.Default, overlay);
        campaign._popupVictory = victory;
        campaign._popupDefeat = defeat;
        Manager.PopupVictoryDefeats = [victory, defeat];
    }

    private PopupVictoryDefeat Result(string name, VictoryOrDefeat type, PopupVictoryDefeat.TypeBattle battle, UIOverlayControl overlay)
    {
        var popup = new PopupVictoryDefeat(type, battle);
        popup.Build(Context, name, overlay);
        return popup;
    }
}
