using System.Globalization;
using System.Numerics;
using Brenmor.DataConfigGame;
using Brenmor.Engine;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The event's upgrade tab: the event age with its castle and the way into the event ages, the age's three units
/// (the second and third bought with event coins), and the event's own food-production and castle-health levels.
/// Nothing here touches the campaign's record.
/// </summary>
public sealed class PopupEventUpgradeTab
{
    public const string SwordPrefix = "<size=60><voffset=-0.15em><sprite name=\"Sword\"></voffset></size>";
    public const string HeartPrefix = "<size=60><voffset=-0.15em><sprite name=\"Heart\"></voffset></size>";
    public const string CoinPrefix = "<sprite name=\"Coin\"> ";
    public const string UnlockedText = "Unlocked";
    public const string FoodSuffix = "/s";
    /// <summary>Unlock prices of units 2 and 3 at event age 0; each age multiplies them by 8.</summary>
    private static readonly int[] UnlockBase = [0, 150, 450];
    private const float UnlockAgeFactor = 8f;

    public readonly UiNode _holder;
    public readonly EventUnitCard[] _units = new EventUnitCard[3];
    public readonly UiLabel _textCurrentNameAge;
    public readonly UiLabel _textCurrentFoodProduction;
    public readonly UiLabel _textCurrentCastleHealth;
    public readonly ButtonAnimation _buttonUpgradeFoodProduction;
    public readonly ButtonAnimation _buttonUpgradeCastleHealth;
    public readonly ButtonAnimation _buttonEvolve;
    public readonly UiRenderImage _castlePreview;
    public readonly UIAnimationSector _uiAnimationSector;
    public string _soundEvolve = "Victory";
    public string _soundUpgrade = "CoinCollected";
    public PopupEventAgeSummary _popupEventAgeSummary = null!;
    public UIOverlayControl? _uiOverlayControl;
    private PopupEvent _popupEvent = null!;
    private UIManager _uiManager = null!;
    private DataManager _dataManager = null!;

    public PopupEventUpgradeTab(UiNode tabArea)
    {
        _holder = tabArea.Add(Widgets.Node("EventUpgradeTab").Stretch().Hidden());
        var panel = _holder.Add(ScreenLook.Panel("EventUpgradePanel", ScreenLook.PanelColor).Stretch());
        panel.RaycastTarget = true;

        var age = panel.Add(ScreenLook.Panel("EventAgePanel", EventLook.CardColor, 30f).Band(Anchor.Top, 28f, 420f, 28f, 28f));
        var preview = age.Add(ScreenLook.Panel("EventCastleFrame", ScreenLook.PanelDarkColor, 24f).Place(Anchor.Left, 24f, 0f, 370f, 370f)
            .WithPivot(0f, 0.5f)).PassThrough();
        _castlePreview = preview.Add(Widgets.RenderImage("EventCastlePreview", UIRenderTextureHandle.PreviewTexture).Stretch(12f, 12f, 12f, 12f));
        age.Add(Widgets.Label("EventAgeCaption", "Event age", 40f, ScreenLook.TextColor).Band(Anchor.Top, 40f, 50f, 420f, 24f)).PassThrough();
        _textCurrentNameAge = age.Add(Widgets.Label("EventAgeName", "", 62f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 96f, 84f, 420f, 24f));
        _textCurrentNameAge.AutoSize = true;
        _textCurrentNameAge.MinFontSize = 34f;
        _buttonEvolve = EventLook.PriceButton(age, "EventOpenAges", EventLook.EventBlue, null, 52f);
        _buttonEvolve.Button.Place(Anchor.BottomRight, -30f, -34f, 520f, 130f).WithPivot(1f, 1f);
        age.Add(Widgets.Label("EventEvolveCaption", "Evolve", 40f, ScreenLook.TextColor, FontWeight.Bold).Place(Anchor.BottomRight, -30f, -170f, 520f, 50f)
            .WithPivot(1f, 1f)).PassThrough();

        var row = panel.Add(Widgets.Row("EventUnits", spacing: 20f).Band(Anchor.Top, 476f, EventUnitCard.Height, 28f, 28f));
        _units[0] = new EventUnitCard(row, 0, null);
        _units[1] = new EventUnitCard(row, 1, UnlockCharacterTwo);
        _units[2] = new EventUnitCard(row, 2, UnlockCharacterThree);

        (_textCurrentFoodProduction, _buttonUpgradeFoodProduction) = StatRow(panel, "EventFood", "Food production", 1030f, UpgradeRateFood);
        (_textCurrentCastleHealth, _buttonUpgradeCastleHealth) = StatRow(panel, "EventCastle", "Castle health", 1230f, UpgradeHealthCastle);
        _uiAnimationSector = new UIAnimationSector(_holder, 0.25f, 0.2f, UIAnimation.FadeAndMove(panel, new Vector2(0f, 120f)));
        _holder.Updating += _ => GameUpdate();
    }

    public UiNode Holder => _holder;
    public ButtonAnimation UpgradeFood => _buttonUpgradeFoodProduction;
    public ButtonAnimation UpgradeCastle => _buttonUpgradeCastleHealth;

    private static AgeConfig EventAge(int age) => SceneReferences.ScriptTableObjectReference.EventConfigs[0].EventStoryConfig.EvolveConfig.AgeConfig[age];
    private int Age => _dataManager.GetCurrentAge(DataType.Event);
    private float Coins => _dataManager.GetCoin(DataType.Event);

    public void Initialized(PopupEvent popupEvent, UIManager uiManager, DataManager dataManager)
    {
        _popupEvent = popupEvent;
        _uiManager = uiManager;
        _dataManager = dataManager;
        _uiOverlayControl = uiManager.UIOverlayControl;
        _popupEventAgeSummary.Initialized(uiManager, dataManager);
        _popupEventAgeSummary._popupEventUpgradeTab = this;
        _buttonEvolve.ActionOnClick(_popupEventAgeSummary.OpenPopup);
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
            case 0:
                _textCurrentNameAge.Text = EventAge(Age).Name;
                var previews = _uiManager.UIRenderTextureHandle;
                previews.SetActiveCameraPreviewUI(true);
                previews.ActiveCastle(Age);
                break;
            case 1:
                for (var i = 0; i < _units.Length; i++) UICharacter(i);
                break;
            case 2:
                var stat = _dataManager.StatFoodAndHealth;
                var food = stat?.CurrentFoodProduction ?? Balancing.EventFoodProduction(_dataManager.GetLevelFoodProduction(DataType.Event));
                var health = stat?.CurrentCastleHealth ?? Balancing.EventCastleHealth(Age, _dataManager.GetLevelCastleHealth(DataType.Event));
                _textCurrentFoodProduction.Text = food.ToString("N2", CultureInfo.InvariantCulture) + FoodSuffix;
                _textCurrentCastleHealth.Text = Constant.ConvertNumber(MathF.Truncate(health));
                UIStat();
                break;
            default:
                Log.Warning("Wrong type UI update");
                break;
        }
        CheckEvolveButtonStatus();
    }

    /// <summary>The whole price of unlocking unit slot 1 or 2 at the event age; 0 for any other slot.</summary>
    public int GetPriceUnlockCharacter(int characterIndex) =>
        characterIndex is 1 or 2 ? (int)(UnlockBase[characterIndex] * MathF.Pow(UnlockAgeFactor, Age)) : 0;

    public void UICharacter(int characterIndex)
    {
        var card = _units[characterIndex];
        var unit = EventAge(Age).Units[characterIndex];
        card._textCharacterName.Text = unit.UnitName;
        card._iconCharacter.Texture = unit.Icon;
        var unlocked = characterIndex == 0 || _dataManager.GetCharacterUnlock(DataType.Event, characterIndex);
        var price = GetPriceUnlockCharacter(characterIndex);
        var constant = SceneReferences.Constant;
        if (unlocked)
        {
            card._characterUnlock.Unlock();
            card._textCoinUnlockCharacter.Text = UnlockedText;
            card._textCoinUnlockCharacter.Color = constant.EnoughCoinTextColor;
            card._buttonUnlockCharacter.Button.Interactable = false;
            card._buttonUnlockCharacter.AbleClick(true);
        }
        else
        {
            card._characterUnlock.Lock();
            card._textCoinUnlockCharacter.Text = CoinPrefix + Constant.ConvertNumber(price);
            card._textCoinUnlockCharacter.Color = Coins < price ? constant.NotEnoughCoinTextColor : constant.EnoughCoinTextColor;
            card._buttonUnlockCharacter.Button.Interactable = Coins >= price;
            card._buttonUnlockCharacter.AbleClick(Coins >= price);
        }
        var at = new FormulaData { Timeline = 0, Age = Age, Battle = 0 };
        var damage = Balancing.OwnDamage(at with
        {
            Boost = 1f + SceneReferences.GetStatModifiers(StatType.UnitDamageMultiplier),
            StatDefault = unit.Damage,
        }, (UnitOrder)characterIndex);
        var health = Balancing.OwnHealthPoint(at with
        {
            Boost = 1f + SceneReferences.GetStatModifiers(StatType.UnitHealthMultiplier),
            StatDefault = unit.HealthPoint,
        });
        card._textCharacterDamage.Text = SwordPrefix + Constant.ConvertNumber(MathF.Ceiling(damage));
        card._textCharacterHealth.Text = HeartPrefix + Constant.ConvertNumber(MathF.Ceiling(health));
    }

    public void UIStat()
    {
        Price(_buttonUpgradeFoodProduction, _dataManager.GetCoinUpgradeFoodProduction(DataType.Event));
        Price(_buttonUpgradeCastleHealth, _dataManager.GetCoinUpgradeCastleHealth(DataType.Event));
    }

    /// <summary>The way into the event ages: clickable when the evolve price is covered, hidden at the last age.</summary>
    public void CheckEvolveButtonStatus()
    {
        var price = Balancing.CoinEvolve(0, Age);
        var able = price <= Coins;
        _buttonEvolve.Button.Active = Age < PopupEventAgeSummary.LastAge;
        _buttonEvolve.UpdateTextButton(CoinPrefix + Constant.ConvertNumber(price));
        _buttonEvolve._textButton!.Color = able ? SceneReferences.Constant.EnoughCoinTextColor : SceneReferences.Constant.NotEnoughCoinTextColor;
        _buttonEvolve.AbleClick(able);
    }

    public void UpgradeRateFood()
    {
        var price = _dataManager.GetCoinUpgradeFoodProduction(DataType.Event);
        if (Coins < price) return;
        SoundManager.Instance.PlayOneShotTargetAudio(_soundUpgrade);
        _dataManager.SpendCoin(DataType.Event, price);
        _dataManager.UpdateLevelFoodProduction(DataType.Event);
        _dataManager.SaveData();
        UpdateUIVisual(2);
    }

    public void UpgradeHealthCastle()
    {
        var price = _dataManager.GetCoinUpgradeCastleHealth(DataType.Event);
        if (Coins < price) return;
        SoundManager.Instance.PlayOneShotTargetAudio(_soundUpgrade);
        _dataManager.SpendCoin(DataType.Event, price);
        _dataManager.UpdateLevelCastleHealth(DataType.Event);
        _dataManager.SaveData();
        UpdateUIVisual(2);
    }

    public void UnlockCharacterTwo() => Unlock(1);

    public void UnlockCharacterThree() => Unlock(2);

    public void HideAgeSummary() => _popupEventAgeSummary.ClosePopup();

    // Per frame while shown: the prices follow the purse.
    private void GameUpdate()
    {
        if (_dataManager is null || !_holder.ActiveInHierarchy) return;
        UpdateUIVisual(1);
        UpdateUIVisual(2);
        _popupEventAgeSummary.CheckEvolveButtonStatus();
    }

    private void Unlock(int slot)
    {
        var price = GetPriceUnlockCharacter(slot);
        if (Coins < price || _dataManager.GetCharacterUnlock(DataType.Event, slot)) return;
        SoundManager.Instance.PlayOneShotTargetAudio(_soundUpgrade);
        _dataManager.SpendCoin(DataType.Event, price);
        if (slot == 1) _dataManager.UnlockCharacterSecond(DataType.Event);
        else _dataManager.UnlockCharacterThird(DataType.Event);
        _dataManager.SaveData();
        SceneReferences.Constant.EventOnUnlockUnit.Invoke(slot);
        UpdateUIVisual(1);
    }

    private void Price(ButtonAnimation button, float price)
    {
        var able = Coins >= price;
        button.UpdateTextButton(CoinPrefix + Constant.ConvertNumber(price));
        button._textButton!.Color = able ? SceneReferences.Constant.EnoughCoinTextColor : SceneReferences.Constant.NotEnoughCoinTextColor;
        button.Button.Interactable = able;
        button.AbleClick(able);
    }

    // A stat line: what it is, its current value and the button that buys the next level (held, it repeats).
    private static (UiLabel, ButtonAnimation) StatRow(UiNode panel, string name, string title, float y, Action upgrade)
    {
        var row = panel.Add(ScreenLook.Panel(name + "Row", EventLook.CardColor, 30f).Band(Anchor.Top, y, 176f, 28f, 28f));
        var caption = row.Add(Widgets.Label(name + "Caption", title, 44f, ScreenLook.TextColor, FontWeight.Bold).Band(Anchor.Top, 24f, 60f, 36f, 480f));
        caption.HorizontalAlign = HorizontalAlign.Left;
        var value = row.Add(Widgets.Label(name + "Value", "", 54f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 86f, 66f, 36f, 480f));
        value.HorizontalAlign = HorizontalAlign.Left;
        var button = EventLook.PriceButton(row, name + "Upgrade", EventLook.PriceColor, upgrade, 50f);
        button.Button.Place(Anchor.Right, -24f, 0f, 420f, 126f).WithPivot(1f, 0.5f).RepeatWhileHeld(0.4f, 0.15f);
        return (value, button);
    }
}
