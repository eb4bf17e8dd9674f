using System.Globalization;
using Brenmor.Analytics;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The upgrade screen, where campaign coins are spent between battles: the age with its castle, the three unit
/// cards (unit 1 owned, units 2 and 3 bought), the food and castle upgrades that repeat while held, the army's boost
/// factors and the evolve button that opens the age popup. All prices are the campaign purse's.
/// </summary>
public sealed partial class UpgradeUIState : UIStateBase
{
    public const int UnitSlots = 3;
    public const int LastAge = PopupAgeSummary.LastAge;
    public const string UnlockedText = "Unlocked";
    public const string PricePrefix = "<sprite name=\"Coin\"> ";
    public const string DamagePrefix = "<size=60><voffset=-0.15em><sprite name=\"Sword\"></voffset></size>";
    public const string HealthPrefix = "<size=60><voffset=-0.15em><sprite name=\"Heart\"></voffset></size>";
    public const string BoostDamagePrefix = "<size=80><voffset=-0.12em><sprite name=\"Sword\"></voffset></size> x";
    public const string BoostHealthPrefix = "<size=100><voffset=-0.15em><sprite name=\"Heart\"></voffset></size> x";
    public const string FoodRateSuffix = "/s";
    public const string WrongTypeWarning = "Wrong type UI update";
    public const string TutorialUpgradeName = "Upgrade Food";
    public const int TutorialUpgradeStep = 5;
    /// <summary>Separate taps on one upgrade button before its "hold" hint shows.</summary>
    public const int TapsForHint = 3;
    public const float HintSeconds = 1f;
    public const string UpgradeSound = "Upgrade";

    public UiLabel[] _textCoinUnlockCharacters = new UiLabel[UnitSlots];
    public CharacterUnlock[] _characterUnlocks = new CharacterUnlock[UnitSlots];
    public UiLabel[] _textCharacterNames = new UiLabel[UnitSlots];
    public UiRenderImage[] _iconCharacters = new UiRenderImage[UnitSlots];
    public ButtonAnimation[] _buttonUnlockCharacters = new ButtonAnimation[UnitSlots];
    /// <summary>The unlock buttons' faces: gold to buy, green once owned.</summary>
    public UiImage[] _unlockFills = new UiImage[UnitSlots];
    public UiLabel[] _textCharacterDamages = new UiLabel[UnitSlots];
    public UiLabel[] _textCharacterHealths = new UiLabel[UnitSlots];
    public UiLabel _textCoinUpgradeFoodProduction = null!;
    public UiLabel _textCoinUpgradeCastleHealth = null!;
    public UiLabel _textCurrentFoodProduction = null!;
    public UiLabel _textCurrentCastleHealth = null!;
    public UiLabel _textStatBoostDamage = null!;
    public UiLabel _textStatBoostHealth = null!;
    public DragAndDrop _buttonUpgradeFoodProduction = null!;
    public DragAndDrop _buttonUpgradeCastleHealth = null!;
    public ButtonAnimation _buttonEvolve = null!;
    public UiLabel _textCurrentNameAge = null!;
    public UiRenderImage _castlePreview = null!;
    public PopupAgeSummary? _popupAgeSummary;
    public string _soundUpgrade = UpgradeSound;
    public UiNode[] _hideInMaxEvolve = [];
    public UIAnimationSector _uiAnimEnterState = null!;
    /// <summary>Opens the total-boost popup; the information button does nothing until it is wired.</summary>
    public Action? _openPopupTotalBoost;
    public ButtonAnimation _buttonInformationBoost = null!;
    public TimelineConfig? _timelineConfig;
    public UiNode _noticeUpgradeFoodFaster = null!;
    public UiNode _noticeUpgradeHealthFaster = null!;
    public UiNode _noticeEvolve = null!;
    public int _countClickUpgradeHealth;
    public int _countClickUpgradeFood;
    private Sequence? _hideFoodHint;
    private Sequence? _hideHealthHint;
    private UpgradeShown _shown;

    private Constant Constant => SceneReferences.Constant;
    private Color4 EnoughColor => Constant.EnoughCoinTextColor;
    private Color4 NotEnoughColor => Constant.NotEnoughCoinTextColor;
    private float Coins => _dataManager.GetCoin(DataType.Default);

    protected override void BuildView(UiNode view, ScreenContext context)
    {
        UpgradeView.Build(this, view);
        _buttonUpgradeFoodProduction.AddListener(UpgradeRateFood);
        _buttonUpgradeCastleHealth.AddListener(UpgradeHealthCastle);
        _buttonUnlockCharacters[1].ActionOnClick(UnlockCharacterTwo);
        _buttonUnlockCharacters[2].ActionOnClick(UnlockCharacterThree);
        _buttonEvolve.ActionOnClick(OpenEvolution);
        _buttonInformationBoost.ActionOnClick(() => _openPopupTotalBoost?.Invoke());
    }

    public override void InitState(UIManager uiManager)
    {
        base.InitState(uiManager);
        _timelineConfig ??= ScriptTableObjectReference.Instance?.TimelineConfig;
    }

    /// <summary>The whole-coin price of unlocking unit slot 1 or 2 at the current timeline, age and battle.</summary>
    public int GetPriceUnlockCharacter(int characterIndex) => Balancing.UnitUnlockCost(Formula(1f, 1f), (UnitOrder)characterIndex);

    public override void EnterState()
    {
        base.EnterState();
        _countClickUpgradeFood = 0;
        _countClickUpgradeHealth = 0;
        _noticeEvolve.Active = false;
        _noticeUpgradeFoodFaster.Active = false;
        _noticeUpgradeHealthFaster.Active = false;
        _uiManager.UIOverlayControl?.PlayUICastleOverlay();
        _uiAnimEnterState.OnComplete(EntryComplete).PlayAnimationFadeIn(0f);
        _dataManager._dataStructure.StatUpdateEventChannel?.RaiseEvent();
        _uiManager.UIRenderTextureHandle.ActiveCastle(_dataManager.GetCurrentAge(DataType.Default));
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
        _popupAgeSummary?.GameUpdate();
        // The cards and prices change only with what they show; unchanged, the frame writes no text.
        var shown = UpgradeShown.Of(_dataManager);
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
        var able = age == LastAge && timeline < PopupAgeSummary.Timelines
            ? data.GetBattleUnlocked() == PopupAgeSummary.BattleToTravel && data.Services.Store.GetInt(Constant.ABLE_UPGRADE_TIMELINE) == 1
            : Balancing.CoinEvolve(timeline, age) <= Coins;
        _buttonEvolve.AbleClick(able);
    }

    public void UpgradeRateFood()
    {
        CheckNoticeEvolve();
        var data = _dataManager;
        var price = data.CurrentCoinUpgradeFoodProduction;
        if (Coins < price)
        {
            CoinOffer.Open(_uiManager, price);
            return;
        }
        CheckButtonUpgradeFoodHold();
        SoundManager.Instance.PlayOneShotTargetAudio(_soundUpgrade);
        if (data.ClickUpgradeLevel == StatusTutorial.NotDone) CompleteTutorialUpgrade(reloadBar: false);
        var level = data.GetLevelFoodProduction(DataType.Default);
        data.SpendCoin(DataType.Default, data.GetCoinUpgradeFoodProduction(DataType.Default));
        TrackingEvent.SpendCoin(price.ToString(CultureInfo.InvariantCulture), Feature_COIN.PLACEMENT._upgrade_food_production,
            level.ToString(CultureInfo.InvariantCulture));
        data.UpdateLevelFoodProduction(DataType.Default);
        data.SaveData();
    }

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
        SoundManager.Instance.PlayOneShotTargetAudio(_soundUpgrade);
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
        if (!_noticeEvolve.Active) return;
        SceneReferences.TutorialManager.PopNoticeEvolveDone();
        _noticeEvolve.Active = false;
    }

    public void CheckButtonUpgradeFoodHold()
    {
        if (!_buttonUpgradeFoodProduction.OnHold) _countClickUpgradeFood++;
        if (_countClickUpgradeFood < TapsForHint) return;
        _countClickUpgradeFood = 0;
        _countClickUpgradeHealth = 0;
        _hideFoodHint = ShowHint(_noticeUpgradeFoodFaster, _hideFoodHint, resetCounts: false);
    }

    public void CheckButtonUpgradeHealthCastleHold()
    {
        if (!_buttonUpgradeCastleHealth.OnHold) _countClickUpgradeHealth++;
        if (_countClickUpgradeHealth < TapsForHint) return;
        _countClickUpgradeFood = 0;
        _countClickUpgradeHealth = 0;
        _hideHealthHint = ShowHint(_noticeUpgradeHealthFaster, _hideHealthHint, resetCounts: true);
    }

    private Sequence ShowHint(UiNode hint, Sequence? running, bool resetCounts)
    {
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
        _popupAgeSummary?.OpenPopup();
    }

    // After the entry animation: the tutorial's hand on an upgrade the coins pay for, then the evolve hint.
    private void EntryComplete()
    {
        var data = _dataManager;
        if (data.ClickUpgradeLevel == StatusTutorial.NotDone)
        {
            var coins = Coins;
            if (coins >= data.CurrentCoinUpgradeFoodProduction)
                _uiManager.SetActiveClickHereAnimation(_buttonUpgradeFoodProduction._button.Button, true, true);
            else if (coins >= data.CurrentCoinUpgradeCastleHealth)
                _uiManager.SetActiveClickHereAnimation(_buttonUpgradeCastleHealth._button.Button, true, true);
        }
        if (data.PopNoticeEvolve == StatusTutorial.NotDone) _noticeEvolve.Active = true;
    }

    private void CompleteTutorialUpgrade(bool reloadBar)
    {
        TrackingEvent.Tutorial(TutorialUpgradeName, TutorialUpgradeStep);
        SceneReferences.TutorialManager.ClickUpgradeLevelDone();
        Constant.EventOnPerformAnUpgrade.Invoke();
        if (reloadBar) _uiManager.NavigationBar.Reload();
        _uiManager.SetActiveClickHereAnimation(null, false, false);
    }

    private void UnlockCharacter(int slot)
    {
        CheckNoticeEvolve();
        var data = _dataManager;
        if (data.GetCharacterUnlock(DataType.Default, slot)) return;
        var price = GetPriceUnlockCharacter(slot);
        if (Coins < price)
        {
            CoinOffer.Open(_uiManager, price);
            return;
        }
        SoundManager.Instance.PlayOneShotTargetAudio(_soundUpgrade);
        TrackingEvent.SpendCoin(price.ToString(CultureInfo.InvariantCulture), Feature_COIN.PLACEMENT._unlock_unit, "0");
        data.SpendCoin(DataType.Default, price);
        if (slot == 1) data.UnlockCharacterSecond(DataType.Default);
        else data.UnlockCharacterThird(DataType.Default);
        data.SaveData();
        Constant.EventOnUnlockUnit.Invoke(slot);
    }

    private FormulaData Formula(float boost, float statDefault)
    {
        var d = _dataManager;
        return new FormulaData(d.GetCurrentTimeline(), d.GetCurrentAge(DataType.Default), d.GetCurrentBattle(DataType.Default) - 1, boost, statDefault);
    }

    private AgeConfig? CurrentAge()
    {
        var list = _timelineConfig?.ListEvolveConfig;
        var timeline = _dataManager.GetCurrentTimeline();
        if (list is null || timeline < 0 || timeline >= list.Count) return null;
        var ages = list[timeline].AgeConfig;
        var age = _dataManager.GetCurrentAge(DataType.Default);
        return age >= 0 && age < ages.Count ? ages[age] : null;
    }
}
