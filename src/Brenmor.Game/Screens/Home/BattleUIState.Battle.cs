using Brenmor.Engine.Text;

namespace Brenmor.Screens.Home;

// The two looks of the home screen: the lobby's parts go out and the battle's come in at battle begin, and back at
// battle end, when the battle's coins are credited and the offers that fell due open.
public sealed partial class BattleUIState
{
    public void OnBattleBegin()
    {
        var data = _dataManager;
        if (data.ClickBattle == StatusTutorial.NotDone)
        {
            Report("Click Battle", 1);
            _tutorial.ClickBattleDone();
            _uiManager.SetActiveClickHereAnimation(null, false, false);
        }
        _animationObjectOutBattle.OnComplete(BattleBeginSteps).PlayAnimationFadeOut(0f);
    }

    private void BattleBeginSteps()
    {
        _animationObjectInBattle.PlayAnimationFadeIn(0f);
        _skeletalAnimationBeginBattle.Play();
        _iconCoinCollect.Sprite = _dataManager.BattleType == BattleType.Event ? _constant.CoinEvent : _constant.CoinDefault;
        _uiManager.PopupAirDrop.BeginBattle();
        _toolbarBattle?.PlayGame();
        _toolbarBattle?.View?.Show();
        _uiManager.HideNavigationBar();
        _coinCollectPlaceHolder.Active = true;
        _buttonBattle.Button.Active = false;
        _buttonPreviousBattle.Button.Active = false;
        _buttonNextBattle.Button.Active = false;
        CheckObjectVisible(ObjectVisibleType.Event);
        CheckObjectVisible(ObjectVisibleType.Pack);
    }

    public void OnBattleEnd()
    {
        // An event quest finished in the battle: its toast pays the gems, and the pending amount is cleared.
        _missions.EventQuestReward.ClaimOnReturnHome(_dataManager, _uiManager);
        _animationObjectInBattle.OnComplete(BattleEndSteps).PlayAnimationFadeOut(0f);
    }

    private void BattleEndSteps()
    {
        var data = _dataManager;
        var bar = _uiManager.NavigationBar;
        _animationObjectOutBattle.PlayAnimationFadeIn(0f);
        var battles = data.GetBattleBeginner();
        var notEvent = data.BattleType != BattleType.Event;
        if (data.ClickSpawnUnit == StatusTutorial.NotDone) _uiManager.SetActiveClickHereAnimation(null, false, false);
        if (data.ClickUpgrade == StatusTutorial.NotDone || (battles > 1 && data.ClickEvolve == StatusTutorial.NotDone))
        {
            bar.Reload();
            bar.ForceClickUpgradeTab();
        }
        if (battles == NoAdsAfterBattles && notEvent) _uiManager.PopupPackNoAds.OpenPopup();
        _uiManager.CheckFeatureUnlock();
        if (battles == PacksAfterBattles && notEvent)
        {
            data.Services.Store.SetString(PreferenceKeys.LastTimeStartPackBegin, DateText.Write(data.Services.Clock.Now));
            _uiManager.PopupStartPack.OpenPopup();
        }
        else if (battles == OnlineGiftResetBattles) _popupOnlineGift?.ResetCurrentMark();
        // The event popup credits an event battle's coins with its own fly-in.
        if (data.CoinCollectOnBattle > 0f && notEvent) _uiManager.CoinCollectionAnimation.PlayAnimation(data.CoinCollectOnBattle);
        _uiManager.ShowNavigationBar();
        _coinCollectPlaceHolder.Active = false;
        _buttonBattle.Button.Active = true;
        _toolbarBattle?.View?.Hide();
        _uiManager.HeaderUI.ReloadHeader();
        bar.Reload();
        ReloadPreviousAndNextBtn();
        _buttonOpenPopupOnlineGift.Button.Active = false;
        CheckUpdateText(UpdateTextType.Battle);
        CheckObjectVisible(ObjectVisibleType.MissionUI);
        CheckObjectVisible(ObjectVisibleType.Event);
        CheckObjectVisible(ObjectVisibleType.Pack);
    }
}
