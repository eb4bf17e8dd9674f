using Brenmor.Engine.Text;

namespace Brenmor;

// The lobby's selector of campaign battles 1 to 6 and the side buttons' visibility.
public sealed partial class BattleUIState
{
    private bool EventBattle => _dataManager.BattleType == BattleType.Event;
    private int CurrentBattle => _dataManager.GetCurrentBattle(DataType.Default);
    private bool AtLastChoice => CurrentBattle == LastBattle || CurrentBattle == _dataManager.GetBattleUnlocked();

    public void CheckUpdateText(UpdateTextType type) =>
        _view.TextBattleIndex.Text = EventBattle ? EventTitle : BattleTitlePrefix + CurrentBattle;

    public void ReloadPreviousAndNextBtn()
    {
        if (EventBattle)
        {
            _view.Next.Button.Active = false;
            _view.Previous.Button.Active = false;
            return;
        }
        _view.Next.Button.Active = !AtLastChoice;
        _view.Previous.Button.Active = CurrentBattle != 1;
    }

    public void ChangeToNextBattle()
    {
        if (AtLastChoice)
        {
            _view.Next.Button.Active = false;
            return;
        }
        _view.Previous.Button.Active = true;
        _dataManager.SetCurrentBattle(DataType.Default, CurrentBattle + 1);
        ShowChosenBattle();
        if (AtLastChoice) _view.Next.Button.Active = false;
    }

    public void ChangeToPreviousBattle()
    {
        var unlocked = _dataManager.GetBattleUnlocked();
        if (!_view.Next.Button.Active && CurrentBattle < unlocked) _view.Next.Button.Active = true;
        if (CurrentBattle == 1)
        {
            _view.Previous.Button.Active = false;
            return;
        }
        _dataManager.SetCurrentBattle(DataType.Default, CurrentBattle - 1);
        ShowChosenBattle();
        if (CurrentBattle == 1) _view.Previous.Button.Active = false;
        if (!_view.Next.Button.Active && CurrentBattle < unlocked) _view.Next.Button.Active = true;
    }

    // The castles and scenery follow the chosen battle.
    private void ShowChosenBattle()
    {
        _environmentAndCastleControl?.ChangeCastle(EnvironmentAndCastleType.Default);
        _environmentAndCastleControl?.ChangeEnvironment(EnvironmentAndCastleType.Default);
        CheckUpdateText(UpdateTextType.Battle);
    }

    public void CheckObjectVisible(ObjectVisibleType type)
    {
        var data = _dataManager;
        var lobby = data.BattleState == BattleState.Lobby;
        var battles = data.Services.Store.GetInt(PreferenceKeys.BattleBeginner);
        switch (type)
        {
            case ObjectVisibleType.MissionUI:
                MissionUI.Root.Active = data.GetContentUnlock().DailyQuest == ContentUnlockStatus.Unlock
                                        && data.GetCurrentMission() < MissionsPerDay && !EventBattle;
                break;
            case ObjectVisibleType.Event:
                _view.Event.Button.Active = data.GetCurrentTimeline() > 0 && !(CheckEventEnd() && data.GetClaimRewardEvent())
                                            && !EventBattle && lobby;
                _uiManager.PopupEvent?.UpdateNotice();
                _view.OnlineGift.Button.Active = false;
                _view.LoginDay.Button.Active = lobby && data.Services.Store.GetInt(PreferenceKeys.DayLogin) <= LastLoginDay
                                               && data.GetContentUnlock().DayLogin == ContentUnlockStatus.Unlock && !EventBattle;
                break;
            case ObjectVisibleType.Pack:
                var now = data.Services.Clock.Now;
                var taken = TakenPacks.Of(Loop);
                _view.NoAds.Button.Active = battles >= NoAdsAfterBattles && !data.GetNoAds();
                _view.StartPack.Button.Active = now <= DateText.Plus(StartPackBegin(), CooldownTimeUI.OfferLength) && battles >= PacksAfterBattles
                                                && !taken.StartPack && lobby;
                _view.VipPack.Button.Active = battles >= PacksAfterBattles && !taken.VipPack && lobby;
                break;
        }
    }

    /// <summary>True once the event's boss has fallen or its three days are over.</summary>
    public bool CheckEventEnd() =>
        _dataManager.GetCurrentBossHealth() <= 0f
        || _dataManager.Services.Clock.Now >= DateText.Plus(StoredDateOrNow(PreferenceKeys.LastTimeEventBegin, nameof(BattleUIState) + "." + nameof(CheckEventEnd)), CooldownTimeUI.OfferLength);

    /// <summary>The start of the start-pack offer: a missing key is now, and so is unreadable text (reported once).</summary>
    public DateTime StartPackBegin() =>
        StoredDateOrNow(PreferenceKeys.LastTimeStartPackBegin, nameof(BattleUIState) + "." + nameof(CheckObjectVisible));
}
