/*
 * Fills the event's upgrade tab and handles its purchases. The constructor takes the nodes out of
 * EventUpgradeTabView, spreads the units over parallel arrays indexed by slot, and wires the
 * clicks; Initialized must follow before OnEnableTab or a purchase, since age, coins and levels
 * are read through the data manager. Both upgrades and the unit unlock take the same path: check
 * the coins, spend, record the gain, save, repaint. While the tab is on screen a frame hook
 * repaints units, stats and the age popup's button, so changes made elsewhere show up without a
 * call.
 */
using System.Globalization;
using Brenmor.DataConfigGame;
using Brenmor.Engine;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Event;

/// <summary>
/// The event's upgrade tab: the event age with its castle and the way into the event ages, the age's three units
/// (the second and third bought with event coins), and the event's own food-production and castle-health levels.
/// Nothing here touches the campaign's record.
/// </summary>
public sealed class PopupEventUpgradeTab
{
    /// <summary>
    /// The negative voffset drops the enlarged icon so it lines up with the number after it.
    /// </summary>
    public const string SwordPrefix = "<size=60><voffset=-0.15em><sprite name=\"Sword\"></voffset></size>";
    public const string HeartPrefix = "<size=60><voffset=-0.15em><sprite name=\"Heart\"></voffset></size>";
    public const string CoinPrefix = "<sprite name=\"Coin\"> ";
    public const string UnlockedText = "Unlocked";
    public const string FoodSuffix = "/s";
    /// <summary>Unlock prices of units 2 and 3 at event age 0; each age multiplies them by 8.</summary>
    private static readonly int[] UnlockBase = [0, 150, 450];
    /// <summary>
    /// Raised to the power of the event age: at age 2 slot 1 costs 150 × 8 × 8 = 9600 and slot 2
    /// costs 450 × 64 = 28800. The product is cast to int, which has room for both slots up to age
    /// 7 (450 × 8^7 = 943,718,400).
    /// </summary>
    private const float UnlockAgeFactor = 8f;

    private readonly UiNode _holder;
    /// <summary>
    /// This array and the six after it run in parallel: one index, 0 to 2, means the same unit in
    /// each, and also in the age's Units list.
    /// </summary>
    private readonly CharacterUnlock[] _characterUnlocks;
    private readonly UiLabel[] _textCoinUnlockCharacters;
    private readonly UiLabel[] _textCharacterNames;
    private readonly UiRenderImage[] _iconCharacters;
    private readonly ButtonAnimation[] _buttonUnlockCharacters;
    private readonly UiLabel[] _textCharacterDamages;
    private readonly UiLabel[] _textCharacterHealths;
    private readonly UiLabel _textCurrentNameAge;
    private readonly UiLabel _textCurrentFoodProduction;
    private readonly UiLabel _textCurrentCastleHealth;
    private readonly ButtonAnimation _buttonUpgradeFoodProduction;
    private readonly ButtonAnimation _buttonUpgradeCastleHealth;
    private readonly UiLabel _textCoinUpgradeFoodProduction;
    private readonly UiLabel _textCoinUpgradeCastleHealth;
    private readonly ButtonAnimation _buttonEvolve;
    private readonly UiLabel _textCoinEvolve;
    private readonly UIAnimationSector _uiAnimationSector;
    private readonly string _soundEvolve = "Victory";
    private readonly string _soundUpgrade = "CoinCollected";
    private readonly PopupEventAgeSummary _popupEventAgeSummary;
    private readonly ScriptTableObjectReference _content;
    private readonly Constant _constant;
    private readonly SoundManager _sound;
    private readonly BoostSummary _boosts;
    /// <summary>
    /// Null until Initialized, as are the three managers below it.
    /// </summary>
    private UIOverlayControl? _uiOverlayControl;
    private PopupEvent _popupEvent = null!;
    private UIManager _uiManager = null!;
    private DataManager _dataManager = null!;

    /// <summary>
    /// The view has to supply at least three units, because slots 1 and 2 are wired by index.
    /// </summary>
    public PopupEventUpgradeTab(ScreenContext context, UiNode tabArea)
    {
        (_content, _constant, _sound, _boosts) = (context.Content, context.Constant, context.Sound, context.Boosts);
        var view = new EventUpgradeTabView(tabArea);
        (_holder, _uiAnimationSector, _textCurrentNameAge) = (view.Holder, view.Section, view.AgeName);
        var units = view.Units;
        _characterUnlocks = [.. units.Select(u => u.Badge)];
        _textCoinUnlockCharacters = [.. units.Select(u => u.Price)];
        _textCharacterNames = [.. units.Select(u => u.UnitName)];
        _iconCharacters = [.. units.Select(u => u.Icon)];
        _buttonUnlockCharacters = [.. units.Select(u => u.Unlock)];
        _textCharacterDamages = [.. units.Select(u => u.Damage)];
        _textCharacterHealths = [.. units.Select(u => u.Health)];
        (_textCurrentFoodProduction, _buttonUpgradeFoodProduction) = (view.FoodValue, view.UpgradeFood);
        (_textCurrentCastleHealth, _buttonUpgradeCastleHealth) = (view.CastleValue, view.UpgradeCastle);
        (_textCoinUpgradeFoodProduction, _textCoinUpgradeCastleHealth) = (view.FoodPrice, view.CastlePrice);
        (_buttonEvolve, _textCoinEvolve) = (view.Evolve, view.EvolvePrice);
        // Built before the evolve button is wired, because that click binds to this instance's
        // OpenPopup.
        _popupEventAgeSummary = new PopupEventAgeSummary(context, this, _soundEvolve);

        _buttonUpgradeFoodProduction.ActionOnClick(UpgradeRateFood);
        _buttonUpgradeCastleHealth.ActionOnClick(UpgradeHealthCastle);
        // Slot 0 gets no handler: its unit is owned from the start.
        _buttonUnlockCharacters[1].ActionOnClick(UnlockCharacterTwo);
        _buttonUnlockCharacters[2].ActionOnClick(UnlockCharacterThree);
        _buttonEvolve.ActionOnClick(_popupEventAgeSummary.OpenPopup);
        // Frames may arrive before Initialized has run; GameUpdate checks for that itself.
        _holder.Updating += _ => GameUpdate();
    }

    public UiNode Holder => _holder;
    /// <summary>The event ages popup the evolve button opens.</summary>
    public PopupEventAgeSummary AgeSummary => _popupEventAgeSummary;

    /// <summary>
    /// Reads the first event config, and uses the age directly as an index, so it must lie within
    /// the configured ages.
    /// </summary>
    private AgeConfig EventAge(int age) => _content.EventConfigs[0].EventStoryConfig.EvolveConfig.AgeConfig[age];
    /// <summary>
    /// Asked for on each use rather than cached, so an evolve is picked up by the next repaint.
    /// </summary>
    private int Age => _dataManager.GetCurrentAge(DataType.Event);
    private float Coins => _dataManager.GetCoin(DataType.Event);

    /// <summary>
    /// Hands the same managers on to the age popup, so this one call readies both.
    /// </summary>
    public void Initialized(PopupEvent popupEvent, UIManager uiManager, DataManager dataManager)
    {
        _popupEvent = popupEvent;
        _uiManager = uiManager;
        _dataManager = dataManager;
        _uiOverlayControl = uiManager.UIOverlayControl;
        _popupEventAgeSummary.Initialized(uiManager, dataManager);
    }

    public void OnEnableTab()
    {
        _uiAnimationSector.PlayAnimationFadeIn(0f);
        _uiOverlayControl?.ActiveHolder(UIOverlayType.Castle);
        UpdateUIVisual(0);
        UpdateUIVisual(1);
        UpdateUIVisual(2);
        CheckEvolveButtonStatus();
        _uiManager.DisableNoticeIconNavigationUpgrade();
    }

    /// <summary>0: the age's name and castle; 1: the three units; 2: food production and castle health.</summary>
    public void UpdateUIVisual(int type)
    {
        switch (type)
        {
            // The frame hook leaves this case out, so code that changes the event age has to
            // request it, or the old name and castle stay up.
            case 0:
                _textCurrentNameAge.Text = EventAge(Age).Name;
                var previews = _uiManager.UIRenderTextureHandle;
                previews.SetActiveCameraPreviewUI(true);
                previews.ActiveCastle(Age);
                break;
            case 1:
                for (var i = 0; i < _characterUnlocks.Length; i++) UICharacter(i);
                break;
            case 2:
                // With no live stat object the values are worked out from the saved levels. Food
                // depends on its level alone, castle health on the event age as well.
                var stat = _dataManager.StatFoodAndHealth;
                var food = stat?.CurrentFoodProduction ?? Balancing.EventFoodProduction(_dataManager.GetLevelFoodProduction(DataType.Event));
                var health = stat?.CurrentCastleHealth ?? Balancing.EventCastleHealth(Age, _dataManager.GetLevelCastleHealth(DataType.Event));
                // The invariant culture keeps the format the same on every device: 1234.5 reads
                // "1,234.50/s".
                _textCurrentFoodProduction.Text = food.ToString("N2", CultureInfo.InvariantCulture) + FoodSuffix;
                // Cut down to a whole number, 99.9 to 99, whereas the unit stats are rounded up.
                _textCurrentCastleHealth.Text = Constant.ConvertNumber(MathF.Truncate(health));
                UIStat();
                break;
            default:
                Log.Warning("Wrong type UI update");
                break;
        }
        // Runs after each case, the unknown type included, because the evolve button depends on
        // age and coins, which may have changed whichever part was repainted.
        CheckEvolveButtonStatus();
    }

    /// <summary>The whole price of unlocking unit slot 1 or 2 at the event age; 0 for any other slot.</summary>
    public int GetPriceUnlockCharacter(int characterIndex) =>
        characterIndex is 1 or 2 ? (int)(UnlockBase[characterIndex] * MathF.Pow(UnlockAgeFactor, Age)) : 0;

    public void UICharacter(int characterIndex)
    {
        var unit = EventAge(Age).Units[characterIndex];
        _textCharacterNames[characterIndex].Text = unit.UnitName;
        _iconCharacters[characterIndex].Texture = unit.Icon;
        // Slot 0 short-circuits, so the data manager is asked only about the two units that can be
        // bought.
        var unlocked = characterIndex == 0 || _dataManager.GetCharacterUnlock(DataType.Event, characterIndex);
        var price = GetPriceUnlockCharacter(characterIndex);
        var text = _textCoinUnlockCharacters[characterIndex];
        var button = _buttonUnlockCharacters[characterIndex];
        if (unlocked)
        {
            _characterUnlocks[characterIndex].Unlock();
            text.Text = UnlockedText;
            text.Color = _constant.EnoughCoinTextColor;
            // An owned unit has nothing left to buy, so its button stops taking presses; Unlock
            // checks ownership again on its own.
            button.Button.Interactable = false;
            button.AbleClick(true);
        }
        else
        {
            _characterUnlocks[characterIndex].Lock();
            text.Text = CoinPrefix + Constant.ConvertNumber(price);
            // Coins equal to the price are enough. Unlock uses the same boundary, so the colour
            // and the purchase agree.
            text.Color = Coins < price ? _constant.NotEnoughCoinTextColor : _constant.EnoughCoinTextColor;
            button.Button.Interactable = Coins >= price;
            button.AbleClick(Coins >= price);
        }
        // Timeline and battle stay at 0, so of these three only the event age moves the result.
        // Each formula below gets its own copy with its boost and base stat filled in.
        var at = new FormulaData { Timeline = 0, Age = Age, Battle = 0 };
        // The modifier is a fraction added to 1: 0.25 gives a boost of 1.25. Damage also takes the
        // slot cast to UnitOrder, so the slots must keep that enum's order.
        var damage = Balancing.OwnDamage(at with
        {
            Boost = 1f + _boosts.GetStatModifiers(StatType.UnitDamageMultiplier),
            StatDefault = unit.Damage,
        }, (UnitOrder)characterIndex);
        var health = Balancing.OwnHealthPoint(at with
        {
            Boost = 1f + _boosts.GetStatModifiers(StatType.UnitHealthMultiplier),
            StatDefault = unit.HealthPoint,
        });
        // Rounded up, so a stat of 12.1 shows as 13 and a small positive one does not show as 0.
        _textCharacterDamages[characterIndex].Text = SwordPrefix + Constant.ConvertNumber(MathF.Ceiling(damage));
        _textCharacterHealths[characterIndex].Text = HeartPrefix + Constant.ConvertNumber(MathF.Ceiling(health));
    }

    public void UIStat()
    {
        // The upgrade methods charge from these same two price calls, so the label matches what a
        // click spends.
        Price(_buttonUpgradeFoodProduction, _textCoinUpgradeFoodProduction, _dataManager.GetCoinUpgradeFoodProduction(DataType.Event));
        Price(_buttonUpgradeCastleHealth, _textCoinUpgradeCastleHealth, _dataManager.GetCoinUpgradeCastleHealth(DataType.Event));
    }

    /// <summary>The way into the event ages: clickable when the evolve price is covered, hidden at the last age.</summary>
    public void CheckEvolveButtonStatus()
    {
        // The event is priced as timeline 0.
        var price = Balancing.CoinEvolve(0, Age);
        // Affects the look and the click only; the button opens the age popup, and nothing is
        // spent here.
        var able = price <= Coins;
        _buttonEvolve.Button.Active = Age < PopupEventAgeSummary.LastAge;
        _textCoinEvolve.Text = CoinPrefix + Constant.ConvertNumber(price);
        _textCoinEvolve.Color = able ? _constant.EnoughCoinTextColor : _constant.NotEnoughCoinTextColor;
        _buttonEvolve.AbleClick(able);
    }

    public void UpgradeRateFood()
    {
        // Read once, before the level rises, so the amount checked is the amount spent.
        var price = _dataManager.GetCoinUpgradeFoodProduction(DataType.Event);
        // Falling short ends the call quietly, with no sound and no change.
        if (Coins < price) return;
        _sound.PlayOneShotTargetAudio(_soundUpgrade);
        _dataManager.SpendCoin(DataType.Event, price);
        _dataManager.UpdateLevelFoodProduction(DataType.Event);
        // Saved after both the spend and the new level, so the stored data holds the two together.
        _dataManager.SaveData();
        UpdateUIVisual(2);
    }

    /// <summary>
    /// Follows the same steps as UpgradeRateFood, for the castle's level.
    /// </summary>
    public void UpgradeHealthCastle()
    {
        var price = _dataManager.GetCoinUpgradeCastleHealth(DataType.Event);
        if (Coins < price) return;
        _sound.PlayOneShotTargetAudio(_soundUpgrade);
        _dataManager.SpendCoin(DataType.Event, price);
        _dataManager.UpdateLevelCastleHealth(DataType.Event);
        _dataManager.SaveData();
        UpdateUIVisual(2);
    }

    /// <summary>
    /// The method names count units from one, the slots from zero: unit two is slot 1.
    /// </summary>
    public void UnlockCharacterTwo() => Unlock(1);

    public void UnlockCharacterThree() => Unlock(2);

    public void HideAgeSummary() => _popupEventAgeSummary.ClosePopup();

    // Per frame while shown: the prices follow the purse.
    private void GameUpdate()
    {
        // The null test matters despite the field's non-nullable type, which is only assigned in
        // Initialized.
        if (_dataManager is null || !_holder.ActiveInHierarchy) return;
        UpdateUIVisual(1);
        UpdateUIVisual(2);
        // The age popup's button is refreshed from here, so it follows the coins only while this
        // tab is active.
        _popupEventAgeSummary.CheckEvolveButtonStatus();
    }

    /// <summary>
    /// Takes slot 1 or 2 only: any other slot would be priced at 0 and reach the third-unit branch.
    /// </summary>
    private void Unlock(int slot)
    {
        var price = GetPriceUnlockCharacter(slot);
        // The ownership check keeps a repeated call from charging twice for one unit.
        if (Coins < price || _dataManager.GetCharacterUnlock(DataType.Event, slot)) return;
        _sound.PlayOneShotTargetAudio(_soundUpgrade);
        _dataManager.SpendCoin(DataType.Event, price);
        if (slot == 1) _dataManager.UnlockCharacterSecond(DataType.Event);
        else _dataManager.UnlockCharacterThird(DataType.Event);
        _dataManager.SaveData();
        // Raised after the save, so listeners find the unlock already recorded; they receive the
        // slot, 1 or 2.
        _constant.EventOnUnlockUnit.Invoke(slot);
        UpdateUIVisual(1);
    }

    /// <summary>
    /// One comparison decides colour, press and click state, so the three cannot disagree.
    /// </summary>
    private void Price(ButtonAnimation button, UiLabel text, float price)
    {
        var able = Coins >= price;
        text.Text = CoinPrefix + Constant.ConvertNumber(price);
        text.Color = able ? _constant.EnoughCoinTextColor : _constant.NotEnoughCoinTextColor;
        button.Button.Interactable = able;
        button.AbleClick(able);
    }
}
