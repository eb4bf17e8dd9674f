/*
 * Runs the campaign upgrade screen: it shows prices and figures and carries out the purchases
 * behind the buttons. BuildView must come first, since the other methods use the controls and
 * services it stores; EnterState then resets the hints and draws all panels. A purchase checks the
 * coins, opens the coin offer if they fall short, and otherwise spends, reports, applies the gain
 * and saves. It does not redraw the cards or prices itself: the next UpdateState finds a different
 * UpgradeShown and does so.
 */
using System.Globalization;
using Brenmor.Analytics;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Upgrade;

/// <summary>
/// The upgrade screen, where campaign coins are spent between battles: the age with its castle, the three unit
/// cards (unit 1 owned, units 2 and 3 bought), the food and castle upgrades that repeat while held, the army's boost
/// factors and the evolve button that opens the age popup. All prices are the campaign purse's.
/// </summary>
public sealed partial class UpgradeUIState : UIStateBase
{
    /// <summary>
    /// BuildView reads one card from UpgradeView.Cards for each slot, so the view must supply at
    /// least this many.
    /// </summary>
    public const int UnitSlots = 3;
    public const int LastAge = PopupAgeSummary.LastAge;
    public const string UnlockedText = "Unlocked";
    public const string PricePrefix = "<sprite name=\"Coin\"> ";
    public const string DamagePrefix = "<size=60><voffset=-0.15em><sprite name=\"Sword\"></voffset></size>";
    public const string HealthPrefix = "<size=60><voffset=-0.15em><sprite name=\"Heart\"></voffset></size>";
    public const string BoostDamagePrefix = "<size=80><voffset=-0.12em><sprite name=\"Sword\"></voffset></size> x";
    public const string BoostHealthPrefix = "<size=100><voffset=-0.15em><sprite name=\"Heart\"></voffset></size> x";
    public const string FoodRateSuffix = "/s";
    /// <summary>The age panel's picture: the shown age's castle in its scenery, drawn by the host at this size.</summary>
    public const string CastleSceneTexture = "CastleScene";
    public const int CastleSceneWidth = 640;
    public const int CastleSceneHeight = 244;
    public const string WrongTypeWarning = "Wrong type UI update";
    public const string TutorialUpgradeName = "Upgrade Food";
    public const int TutorialUpgradeStep = 5;
    /// <summary>Separate taps on one upgrade button before its "hold" hint shows.</summary>
    public const int TapsForHint = 3;
    public const float HintSeconds = 1f;
    public const string UpgradeSound = "Upgrade";

    /// <summary>
    /// The slot arrays run in parallel: the same index in each belongs to the same unit card, with
    /// slot 0 as unit 1. BuildView fills them all in one loop.
    /// </summary>
    private readonly UiLabel[] _textCoinUnlockCharacters = new UiLabel[UnitSlots];
    private readonly CharacterUnlock[] _characterUnlocks = new CharacterUnlock[UnitSlots];
    private readonly UiLabel[] _textCharacterNames = new UiLabel[UnitSlots];
    private readonly UiRenderImage[] _iconCharacters = new UiRenderImage[UnitSlots];
    private readonly ButtonAnimation[] _buttonUnlockCharacters = new ButtonAnimation[UnitSlots];
    /// <summary>The unlock buttons' faces: gold to buy, green once owned.</summary>
    private readonly UiImage[] _unlockFills = new UiImage[UnitSlots];
    private readonly UiLabel[] _textCharacterDamages = new UiLabel[UnitSlots];
    private readonly UiLabel[] _textCharacterHealths = new UiLabel[UnitSlots];
    private UiLabel _textCoinUpgradeFoodProduction = null!;
    private UiLabel _textCoinUpgradeCastleHealth = null!;
    private UiLabel _textCurrentFoodProduction = null!;
    private UiLabel _textCurrentCastleHealth = null!;
    private UiLabel _textStatBoostDamage = null!;
    private UiLabel _textStatBoostHealth = null!;
    private DragAndDrop _buttonUpgradeFoodProduction = null!;
    private DragAndDrop _buttonUpgradeCastleHealth = null!;
    private ButtonAnimation _buttonEvolve = null!;
    private UiLabel _textCurrentNameAge = null!;
    private UiRenderImage _castlePreview = null!;
    private PopupAgeSummary? _popupAgeSummary;
    private readonly string _soundUpgrade = UpgradeSound;
    private UiNode[] _hideInMaxEvolve = [];
    private UIAnimationSector _uiAnimEnterState = null!;
    /// <summary>Opens the total-boost popup; the information button does nothing until it is wired.</summary>
    private Action? _openPopupTotalBoost;
    private ButtonAnimation _buttonInformationBoost = null!;
    private TimelineConfig? _timelineConfig;
    private UiNode _noticeUpgradeFoodFaster = null!;
    private UiNode _noticeUpgradeHealthFaster = null!;
    private UiNode _noticeEvolve = null!;
    /// <summary>
    /// Paid taps on each upgrade button since the counts were last cleared. Showing either hint
    /// clears both counts.
    /// </summary>
    private int _countClickUpgradeHealth;
    private int _countClickUpgradeFood;
    /// <summary>
    /// The pending hide timers, kept so that a repeated hint or leaving the screen can cancel them.
    /// </summary>
    private Sequence? _hideFoodHint;
    private Sequence? _hideHealthHint;
    /// <summary>
    /// The values last drawn by UpdateState. EnterState draws without setting this, so the first
    /// update afterwards may draw the same content once more.
    /// </summary>
    private UpgradeShown _shown;
    // Scene wiring of our own.
    private UiLabel _textNextAge = null!;
    private Constant _constant = null!;
    private BoostSummary _boosts = null!;
    private TutorialManager _tutorial = null!;
    private SoundManager _sound = null!;
    private ScriptTableObjectReference _content = null!;

    private Color4 EnoughColor => _constant.EnoughCoinTextColor;
    private Color4 NotEnoughColor => _constant.NotEnoughCoinTextColor;
    /// <summary>
    /// Read afresh on each use, so a check made after spending sees the reduced purse.
    /// </summary>
    private float Coins => _dataManager.GetCoin(DataType.Default);

    protected override void BuildView(UiNode view, ScreenContext context)
    {
        _constant = context.Constant;
        _boosts = context.Boosts;
        _tutorial = context.Tutorial;
        _sound = context.Sound;
        _content = context.Content;
        var v = new UpgradeView(view);
        (_textCurrentNameAge, _textNextAge, _castlePreview) = (v.AgeName, v.NextAge, v.CastlePreview);
        _hideInMaxEvolve = [v.NextAge];
        (_buttonEvolve, _noticeEvolve) = (v.Evolve, v.EvolveHint);
        for (var slot = 0; slot < UnitSlots; slot++)
        {
            var card = v.Cards[slot];
            (_textCharacterNames[slot], _iconCharacters[slot], _textCharacterDamages[slot], _textCharacterHealths[slot]) =
                (card.Name, card.Icon, card.Damage, card.Health);
            (_buttonUnlockCharacters[slot], _unlockFills[slot], _textCoinUnlockCharacters[slot], _characterUnlocks[slot]) =
                (card.Unlock, card.Face, card.Price, card.Lock);
        }
        (_textStatBoostDamage, _textStatBoostHealth, _buttonInformationBoost) = (v.BoostDamage, v.BoostHealth, v.BoostInformation);
        (_buttonUpgradeFoodProduction, _textCurrentFoodProduction, _textCoinUpgradeFoodProduction, _noticeUpgradeFoodFaster) =
            (v.Food.Upgrade, v.Food.Value, v.Food.Price, v.Food.Hint);
        (_buttonUpgradeCastleHealth, _textCurrentCastleHealth, _textCoinUpgradeCastleHealth, _noticeUpgradeHealthFaster) =
            (v.Castle.Upgrade, v.Castle.Value, v.Castle.Price, v.Castle.Hint);
        _uiAnimEnterState = v.Entry;

        _buttonUpgradeFoodProduction.AddListener(UpgradeRateFood);
        _buttonUpgradeCastleHealth.AddListener(UpgradeHealthCastle);
        // Slot 0 gets no click action, because unit 1 is never bought.
        _buttonUnlockCharacters[1].ActionOnClick(UnlockCharacterTwo);
        _buttonUnlockCharacters[2].ActionOnClick(UnlockCharacterThree);
        _buttonEvolve.ActionOnClick(OpenEvolution);
        // The lambda reads the field when tapped, so UseTotalBoost may be called after the view is
        // built.
        _buttonInformationBoost.ActionOnClick(() => _openPopupTotalBoost?.Invoke());
    }

    /// <summary>The age popup the evolve button opens; the scene links it once both are built.</summary>
    public void UseAgeSummary(PopupAgeSummary popupAgeSummary) => _popupAgeSummary = popupAgeSummary;

    /// <summary>What the boost line's information button opens.</summary>
    public void UseTotalBoost(Action openPopupTotalBoost) => _openPopupTotalBoost = openPopupTotalBoost;

    public override void InitState(UIManager uiManager)
    {
        base.InitState(uiManager);
        // The first config found is kept; a later InitState does not replace it.
        _timelineConfig ??= _content.TimelineConfig;
    }

    /// <summary>The whole-coin price of unlocking unit slot 1 or 2 at the current timeline, age and battle.</summary>
    public int GetPriceUnlockCharacter(int characterIndex) => Balancing.UnitUnlockCost(Formula(1f, 1f), (UnitOrder)characterIndex);

    public override void EnterState()
    {
        base.EnterState();
        // Each visit starts with no taps counted and all three hints hidden, including one whose
        // hide timer ExitState cancelled.
        _countClickUpgradeFood = 0;
        _countClickUpgradeHealth = 0;
        _noticeEvolve.Active = false;
        _noticeUpgradeFoodFaster.Active = false;
        _noticeUpgradeHealthFaster.Active = false;
        _uiManager.UIOverlayControl?.PlayUICastleOverlay();
        // EntryComplete is attached before the animation starts, so the tutorial hand and evolve
        // hint wait for the cards to finish coming in.
        _uiAnimEnterState.OnComplete(EntryComplete).PlayAnimationFadeIn(0f);
        // Raised ahead of the draws below, so that figures a listener updates during the call are
        // already in what they read.
        _dataManager._dataStructure.StatUpdateEventChannel?.RaiseEvent();
        _uiManager.UIRenderTextureHandle.ActiveCastle(_dataManager.GetCurrentAge(DataType.Default));
        // The age panel is drawn here but not by UpdateState, so a change of age while the screen
        // is open needs its own UpdateUIVisual(0) call.
        UpdateUIVisual(0);
        UpdateUIVisual(1);
        UpdateUIVisual(2);
        CheckEvolveButtonStatus();
        _uiManager.DisableNoticeIconNavigationUpgrade();
        _uiManager.UpdateNotice();
    }

    public override void UpdateState()
    {
        base.UpdateState();
        // The popup gets its updates from this screen, so it advances only while UpdateState is
        // being called.
        _popupAgeSummary?.GameUpdate();
        // The cards and prices change only with what they show; unchanged, the frame writes no text.
        var shown = UpgradeShown.Of(_dataManager, _boosts);
        // Record equality compares all fields, so one changed value redraws both panels. Both
        // draws end by checking the evolve button; the other branch checks it directly, because it
        // also depends on the unlocked battle and a stored flag that UpgradeShown does not hold.
        if (shown != _shown)
        {
            _shown = shown;
            UpdateUIVisual(1);
            UpdateUIVisual(2);
        }
        else CheckEvolveButtonStatus();
        _uiManager.DisableNoticeIconNavigationUpgrade();
    }

    public override void ExitState()
    {
        _uiManager.UpdateNotice();
        if (_dataManager.ClickUpgradeLevel == StatusTutorial.NotDone) _uiManager.SetActiveClickHereAnimation(null, false, false);
        // Without this the timers could fire after the screen is left and change its hints and
        // counts.
        _hideFoodHint?.Kill();
        _hideHealthHint?.Kill();
    }

    /// <summary>0 the age panel, 1 the unit cards, 2 the food and castle panel.</summary>
    public void UpdateUIVisual(int type)
    {
        switch (type)
        {
            case 0: UpdateAgePanel(); break;
            case 1: UpdateUnitCards(); break;
            case 2: UpdateFoodAndCastle(); break;
            default: Engine.Log.Warning(WrongTypeWarning); break;
        }
        CheckEvolveButtonStatus();
    }

    /// <summary>The evolve button looks enabled when the popup would act; the tap always opens the popup.</summary>
    public void CheckEvolveButtonStatus()
    {
        var data = _dataManager;
        var age = data.GetCurrentAge(DataType.Default);
        var timeline = data.GetCurrentTimeline();
        // Two rules apply. At the last age of a timeline below PopupAgeSummary.Timelines, coins
        // play no part: the required battle must be unlocked and the stored flag must be 1. In all
        // other cases, including the last age of a later timeline, the purse must cover the evolve
        // cost, and an exact match is enough.
        var able = age == LastAge && timeline < PopupAgeSummary.Timelines
            ? data.GetBattleUnlocked() == PopupAgeSummary.BattleToTravel && data.Services.Store.GetInt(Constant.ABLE_UPGRADE_TIMELINE) == 1
            : Balancing.CoinEvolve(timeline, age) <= Coins;
        _buttonEvolve.AbleClick(able);
    }

    /// <summary>
    /// Called for a single tap and for the repeats while the button is held, so each call buys at
    /// most one level and checks the purse again.
    /// </summary>
    public void UpgradeRateFood()
    {
        CheckNoticeEvolve();
        var data = _dataManager;
        // Taken before the level rises, since the tracking call further down must report the price
        // of this purchase and not of the next.
        var price = data.CurrentCoinUpgradeFoodProduction;
        if (Coins < price)
        {
            CoinOffer.Open(_uiManager, price);
            return;
        }
        // Placed after the coin check, so a tap that could not pay does not bring the "hold" hint
        // closer.
        CheckButtonUpgradeFoodHold();
        _sound.PlayOneShotTargetAudio(_soundUpgrade);
        if (data.ClickUpgradeLevel == StatusTutorial.NotDone) CompleteTutorialUpgrade(reloadBar: false);
        // Read before the upgrade: going from level 4 to 5 reports 4.
        var level = data.GetLevelFoodProduction(DataType.Default);
        data.SpendCoin(DataType.Default, data.GetCoinUpgradeFoodProduction(DataType.Default));
        TrackingEvent.SpendCoin(price.ToString(CultureInfo.InvariantCulture), Feature_COIN.PLACEMENT._upgrade_food_production,
            level.ToString(CultureInfo.InvariantCulture));
        // Must follow the spending, which looks up the cost for the level still held; the save
        // comes last so that it holds both the charge and the new level.
        data.UpdateLevelFoodProduction(DataType.Default);
        data.SaveData();
    }

    /// <summary>
    /// Follows the same steps in the same order as UpgradeRateFood, so a change to the purchase
    /// sequence usually belongs in both.
    /// </summary>
    public void UpgradeHealthCastle()
    {
        CheckNoticeEvolve();
        var data = _dataManager;
        var price = data.CurrentCoinUpgradeCastleHealth;
        if (Coins < price)
        {
            CoinOffer.Open(_uiManager, price);
            return;
        }
        CheckButtonUpgradeHealthCastleHold();
        _sound.PlayOneShotTargetAudio(_soundUpgrade);
        // Unlike the food upgrade, finishing the tutorial here also reloads the navigation bar.
        if (data.ClickUpgradeLevel == StatusTutorial.NotDone) CompleteTutorialUpgrade(reloadBar: true);
        var level = data.GetLevelCastleHealth(DataType.Default);
        data.SpendCoin(DataType.Default, data.GetCoinUpgradeCastleHealth(DataType.Default));
        TrackingEvent.SpendCoin(price.ToString(CultureInfo.InvariantCulture), Feature_COIN.PLACEMENT._upgrade_base_health,
            level.ToString(CultureInfo.InvariantCulture));
        data.UpdateLevelCastleHealth(DataType.Default);
        data.SaveData();
    }

    public void UnlockCharacterTwo() => UnlockCharacter(1);

    public void UnlockCharacterThree() => UnlockCharacter(2);

    /// <summary>Marks the evolve hint seen and hides it, if it shows.</summary>
    public void CheckNoticeEvolve()
    {
        // The hint is marked as seen only if it was showing. Purchases call this on every repeat,
        // and after the first one it returns here.
        if (!_noticeEvolve.Active) return;
        _tutorial.PopNoticeEvolveDone();
        _noticeEvolve.Active = false;
    }

    public void CheckButtonUpgradeFoodHold()
    {
        // Repeats from holding are not counted, since that player already knows the gesture.
        // Separate taps one and two only count; the third shows the hint and clears both counts.
        if (!_buttonUpgradeFoodProduction.OnHold) _countClickUpgradeFood++;
        if (_countClickUpgradeFood < TapsForHint) return;
        _countClickUpgradeFood = 0;
        _countClickUpgradeHealth = 0;
        // The counts are not cleared again when the hint hides, so taps made while it shows
        // already count towards the next one.
        _hideFoodHint = ShowHint(_noticeUpgradeFoodFaster, _hideFoodHint, resetCounts: false);
    }

    public void CheckButtonUpgradeHealthCastleHold()
    {
        if (!_buttonUpgradeCastleHealth.OnHold) _countClickUpgradeHealth++;
        if (_countClickUpgradeHealth < TapsForHint) return;
        _countClickUpgradeFood = 0;
        _countClickUpgradeHealth = 0;
        // Here the counts are also cleared when the hint hides, so taps on either button while it
        // shows are forgotten.
        _hideHealthHint = ShowHint(_noticeUpgradeHealthFaster, _hideHealthHint, resetCounts: true);
    }

    private Sequence ShowHint(UiNode hint, Sequence? running, bool resetCounts)
    {
        // The old timer must go first, or it would hide the renewed hint too soon: shown at 0 s
        // and again at 0.6 s, it would vanish at 1 s and not at 1.6 s.
        running?.Kill();
        hint.Active = true;
        return hint.After(HintSeconds, () =>
        {
            hint.Active = false;
            if (!resetCounts) return;
            _countClickUpgradeFood = 0;
            _countClickUpgradeHealth = 0;
        });
    }

    private void OpenEvolution()
    {
        CheckNoticeEvolve();
        // Until UseAgeSummary has supplied a popup, the tap does no more than dismiss the hint.
        _popupAgeSummary?.OpenPopup();
    }

    // After the entry animation: the tutorial's hand on an upgrade the coins pay for, then the evolve hint.
    private void EntryComplete()
    {
        var data = _dataManager;
        if (data.ClickUpgradeLevel == StatusTutorial.NotDone)
        {
            var coins = Coins;
            // Food is preferred when both upgrades are affordable. If neither is, no hand appears,
            // and the tutorial stays open for a later visit.
            if (coins >= data.CurrentCoinUpgradeFoodProduction)
                _uiManager.SetActiveClickHereAnimation(_buttonUpgradeFoodProduction.Button.Button, true, true);
            else if (coins >= data.CurrentCoinUpgradeCastleHealth)
                _uiManager.SetActiveClickHereAnimation(_buttonUpgradeCastleHealth.Button.Button, true, true);
        }
        if (data.PopNoticeEvolve == StatusTutorial.NotDone) _noticeEvolve.Active = true;
    }

    /// <summary>
    /// Runs for the first paid upgrade while the tutorial step is not done, whichever button was
    /// used. The final call takes away the hand that EntryComplete may have placed.
    /// </summary>
    private void CompleteTutorialUpgrade(bool reloadBar)
    {
        TrackingEvent.Tutorial(TutorialUpgradeName, TutorialUpgradeStep);
        _tutorial.ClickUpgradeLevelDone();
        _constant.EventOnPerformAnUpgrade.Invoke();
        if (reloadBar) _uiManager.NavigationBar.Reload();
        _uiManager.SetActiveClickHereAnimation(null, false, false);
    }

    private void UnlockCharacter(int slot)
    {
        CheckNoticeEvolve();
        var data = _dataManager;
        // An owned card's button still takes taps, so this check keeps the unit from being paid
        // for twice.
        if (data.GetCharacterUnlock(DataType.Default, slot)) return;
        // The price is worked out once and used for the check, the report and the charge, so all
        // three agree.
        var price = GetPriceUnlockCharacter(slot);
        if (Coins < price)
        {
            CoinOffer.Open(_uiManager, price);
            return;
        }
        _sound.PlayOneShotTargetAudio(_soundUpgrade);
        TrackingEvent.SpendCoin(price.ToString(CultureInfo.InvariantCulture), Feature_COIN.PLACEMENT._unlock_unit, "0");
        data.SpendCoin(DataType.Default, price);
        // Slot 1 is the second unit; any other value unlocks the third, so callers must pass 1 or
        // 2.
        if (slot == 1) data.UnlockCharacterSecond(DataType.Default);
        else data.UnlockCharacterThird(DataType.Default);
        data.SaveData();
        // Invoked after the save, so listeners find the unit already unlocked and paid for.
        _constant.EventOnUnlockUnit.Invoke(slot);
    }

    /// <summary>
    /// Bundles the current campaign position with a boost factor and a base value for the Balancing
    /// formulas. The battle is passed one lower than stored, so battle 1 becomes 0. Unlock prices
    /// use 1 for both factors, so army boosts do not change them.
    /// </summary>
    private FormulaData Formula(float boost, float statDefault)
    {
        var d = _dataManager;
        return new FormulaData(d.GetCurrentTimeline(), d.GetCurrentAge(DataType.Default), d.GetCurrentBattle(DataType.Default) - 1, boost, statDefault);
    }

    private AgeConfig? CurrentAge()
    {
        var list = _timelineConfig?.ListEvolveConfig;
        var timeline = _dataManager.GetCurrentTimeline();
        // A missing config or a timeline or age outside its list gives null, so callers must be
        // ready for no age: the age panel then shows an empty name and the cards keep their
        // figures.
        if (list is null || timeline < 0 || timeline >= list.Count) return null;
        var ages = list[timeline].AgeConfig;
        var age = _dataManager.GetCurrentAge(DataType.Default);
        return age >= 0 && age < ages.Count ? ages[age] : null;
    }
}
