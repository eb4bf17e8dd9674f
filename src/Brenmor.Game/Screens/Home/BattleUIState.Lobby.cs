/*
 * Decides what the lobby shows from the player data: the battle title, the two arrows and the side
 * buttons. An arrow click stores the new battle, then redraws the scenery and title, then corrects
 * the arrows. Visibility is worked out afresh on each call and not kept up to date by itself, so
 * the other halves of the class call these methods on home entry, at battle begin and end, and
 * after a reload.
 */
using System.Globalization;
using Brenmor.Engine.Text;

namespace Brenmor.Screens.Home;

// The lobby's selector of campaign battles 1 to 6 and the side buttons' visibility.
public sealed partial class BattleUIState
{
    private bool EventBattle => _dataManager.BattleType == BattleType.Event;
    private int CurrentBattle => _dataManager.GetCurrentBattle(DataType.Default);
    /// <summary>
    /// True at battle 6 or at the furthest unlocked battle, whichever comes first: with 4 unlocked,
    /// battle 4 is the last choice.
    /// </summary>
    private bool AtLastChoice => CurrentBattle == LastBattle || CurrentBattle == _dataManager.GetBattleUnlocked();

    /// <summary>
    /// An event battle shows the fixed event title; otherwise battle 3 reads "Battle 3".
    /// </summary>
    public void CheckUpdateText(UpdateTextType type) =>
        _textBattleIndex.Text = EventBattle ? EventTitle : BattleTitlePrefix + CurrentBattle.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// An event battle has no selector, so both arrows go and the campaign choice is not consulted.
    /// </summary>
    public void ReloadPreviousAndNextBtn()
    {
        if (EventBattle)
        {
            _buttonNextBattle.Button.Active = false;
            _buttonPreviousBattle.Button.Active = false;
            return;
        }
        _buttonNextBattle.Button.Active = !AtLastChoice;
        _buttonPreviousBattle.Button.Active = CurrentBattle != 1;
    }

    public void ChangeToNextBattle()
    {
        // A click at the end changes no battle and only hides the arrow.
        if (AtLastChoice)
        {
            _buttonNextBattle.Button.Active = false;
            return;
        }
        _buttonPreviousBattle.Button.Active = true;
        // Store first: ShowChosenBattle and the check after it read the battle back from the data
        // manager.
        _dataManager.SetCurrentBattle(DataType.Default, CurrentBattle + 1);
        ShowChosenBattle();
        if (AtLastChoice) _buttonNextBattle.Button.Active = false;
    }

    public void ChangeToPreviousBattle()
    {
        var unlocked = _dataManager.GetBattleUnlocked();
        // Needed before the early return below, which would otherwise leave the next arrow hidden
        // at battle 1 when more are unlocked.
        if (!_buttonNextBattle.Button.Active && CurrentBattle < unlocked) _buttonNextBattle.Button.Active = true;
        if (CurrentBattle == 1)
        {
            _buttonPreviousBattle.Button.Active = false;
            return;
        }
        _dataManager.SetCurrentBattle(DataType.Default, CurrentBattle - 1);
        ShowChosenBattle();
        if (CurrentBattle == 1) _buttonPreviousBattle.Button.Active = false;
        // Checked again after the step: going from 4 to 3 with 4 unlocked, the first check fails
        // (4 < 4) and this one shows the arrow (3 < 4).
        if (!_buttonNextBattle.Button.Active && CurrentBattle < unlocked) _buttonNextBattle.Button.Active = true;
    }

    // The castles and scenery follow the chosen battle.
    private void ShowChosenBattle()
    {
        // The control may be absent; the title still changes. Neither call is given the battle
        // number.
        _environmentAndCastleControl?.ChangeCastle(EnvironmentAndCastleType.Default);
        _environmentAndCastleControl?.ChangeEnvironment(EnvironmentAndCastleType.Default);
        CheckUpdateText(UpdateTextType.Battle);
    }

    /// <summary>
    /// Each case sets its own group of buttons, so a caller that changed several things calls it
    /// once per group.
    /// </summary>
    public void CheckObjectVisible(ObjectVisibleType type)
    {
        var data = _dataManager;
        var lobby = data.BattleState == BattleState.Lobby;
        var battles = data.Services.Store.GetInt(PreferenceKeys.BattleBeginner);
        switch (type)
        {
            case ObjectVisibleType.MissionUI:
                // Hidden once the current mission reaches 6, and during event battles; the lobby
                // state is not asked.
                MissionUI.Root.Active = data.GetContentUnlock().DailyQuest == ContentUnlockStatus.Unlock
                                        && data.GetCurrentMission() < MissionsPerDay && !EventBattle;
                break;
            case ObjectVisibleType.Event:
                // An ended event keeps its button until the reward is claimed as well, so the
                // player can still reach it.
                _buttonOpenEventPopup.Button.Active = data.GetCurrentTimeline() > 0 && !(CheckEventEnd() && data.GetClaimRewardEvent())
                                            && !EventBattle && lobby;
                _uiManager.PopupEvent?.UpdateNotice();
                _buttonOpenPopupOnlineGift.Button.Active = false;
                // Login day 7 still shows the button; 8 hides it.
                _buttonOpenPopupDayLogin.Button.Active = lobby && data.Services.Store.GetInt(PreferenceKeys.DayLogin) <= LastLoginDay
                                               && data.GetContentUnlock().DayLogin == ContentUnlockStatus.Unlock && !EventBattle;
                break;
            case ObjectVisibleType.Pack:
                var now = data.Services.Clock.Now;
                var taken = TakenPacks.Of(Loop);
                _buttonOpenPopupNoAds.Button.Active = battles >= NoAdsAfterBattles && !data.GetNoAds();
                // With no stored start date the offer begins now and the time test passes, so the
                // battle count alone holds the button back. BattleEndSteps stores the date after
                // battle 5, before it calls this.
                _buttonOpenPopupStartPack.Button.Active = now <= DateText.Plus(StartPackBegin(), CooldownTimeUI.OfferLength) && battles >= PacksAfterBattles
                                                && !taken.StartPack && lobby;
                _buttonOpenPopupVipPack.Button.Active = battles >= PacksAfterBattles && !taken.VipPack && lobby;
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
