using Brenmor.BattleControl;

namespace Brenmor;

// The live event's popup: its frame, header, three tabs and age popup, its battle listener, the event battle's result
// popups and the event coins' own fly-in target.
internal sealed partial class ScreensBuilder
{
    private void BuildEvent()
    {
        var assets = _scene.Assets;
        var popup = _newObject(nameof(PopupEvent)).AddComponent<PopupEvent>();
        var header = _newObject(nameof(PopupEventHeaderUI)).AddComponent<PopupEventHeaderUI>();
        popup.Build(Context, header, Ui.Find("ButtonEvent"));
        Manager.PopupEvent = popup;

        var listener = popup.SceneObject.AddComponent<PopupEventEventListener>();
        listener._onBattleBeginEventChannel = assets.BattleBegin;
        listener._onBattleEndEventChannel = assets.BattleEnd;
        listener._onBattleBeginResponse.Add(popup.OnBattleBegin);
        listener._onBattleEndResponse.Add(popup.OnBattleEnd);
        var coins = header.SceneObject.AddComponent<PopupEventHeaderUIEventListener>();
        coins._coinEventChannel = assets.EventCoinText;
        coins._coinResponse.Add(header.UpdateTextCoin);

        // Event coins fly to the event's own counter.
        Manager.CoinEventCollectionAnimation.FlyTo(header.CoinIcon);
        if (Context.World._battleEventControl is BattleEventControl liveEvent)
        {
            // The event battle ends in the campaign's result popups.
            liveEvent._popupVictory = Manager.PopupVictoryDefeats[0];
            liveEvent._popupDefeat = Manager.PopupVictoryDefeats[1];
            ShowBossBarWith(liveEvent._bossHealthBar);
        }
    }

    // The interface's boss bar shows while the battle world's boss bar object is on.
    private void ShowBossBarWith(Engine.Scenes.SceneObject? bossBar)
    {
        if (bossBar is null || Ui.Find("BossHealthBar") is not { } bar) return;
        Ui.Overlay.Updating += _ => bar.Active = bossBar.ActiveSelf;
    }
}
