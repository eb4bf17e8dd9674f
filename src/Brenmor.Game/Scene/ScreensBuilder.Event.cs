using Brenmor.BattleControl;
using Brenmor.Engine.Ui;

namespace Brenmor;

// The live event's popup: its frame, header, three tabs and age popup, its battle listener, the event battle's result
// popups and the event coins' own fly-in target.
internal sealed partial class ScreensBuilder
{
    partial void BuildEvent()
    {
        var assets = _scene.Assets;
        var game = _scene.References.GameInstance;
        var popup = _newObject(nameof(PopupEvent)).AddComponent<PopupEvent>();
        var header = _newObject(nameof(PopupEventHeaderUI)).AddComponent<PopupEventHeaderUI>();
        var view = new PopupEventView(header);
        popup._view = view;
        popup._popupHolder = view.Root;
        popup._game = game;
        popup._statUpdateEventChannel = assets.StatUpdate;
        popup._popupEventHeaderUI = header;
        header._popupEvent = popup;
        header.WireView();

        popup._popupEventRankingTab = new PopupEventRankingTab(view.TabArea) { _fightBattleEventChannel = assets.FightBattle };
        popup._popupEventUpgradeTab = new PopupEventUpgradeTab(view.TabArea)
        {
            _popupEventAgeSummary = new PopupEventAgeSummary { _statUpdateEventChannel = assets.StatUpdate },
        };
        popup._popupEventShopTab = new PopupEventShopTab(view.TabArea, EventShopOffer.Cards) { _notice = view.Dots[PopupEvent.ShopTab] };
        popup._buttonRankingTab = new ButtonAnimation(view.TabButtons[PopupEvent.RankingTab]);
        popup._buttonUpgradeTab = new ButtonAnimation(view.TabButtons[PopupEvent.UpgradeTab]);
        popup._buttonShopTab = new ButtonAnimation(view.TabButtons[PopupEvent.ShopTab]);
        popup._disableButtonTab = view.SelectedLooks;
        popup._noticeTab = [view.Dots[PopupEvent.UpgradeTab]];
        popup._animationObjectOutBattle = new UIAnimationSector(view.TabArea, 0.25f, 0.2f, UIAnimation.Fade(view.TabArea));
        if (Ui.Find("ButtonEvent") is { } eventButton)
            popup._noticeButtonOpenEvent = eventButton.Add(ScreenLook.NoticeDot("ButtonEventNotice").Place(Anchor.TopRight, 10f, -10f, 44f, 44f).Hidden())
                .PassThrough();
        popup.WireView();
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
        Manager.CoinEventCollectionAnimation.FlyTo(header._coinIcon);
        if (game._battleEventControl is BattleEventControl liveEvent)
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
