using Brenmor.DataConfigGame;
using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor;

/// <summary>
/// One owned item in full: slot, rarity, level, pieces, the main-stat gain now and after one more level, and the
/// passive bonus; equip (or take off) and upgrade. Equipping closes the popup, upgrading keeps it open.
/// </summary>
public sealed class PopupUpgradeEquipment
{
    public const float Width = 900f;
    public const float Height = 1240f;
    public const string EquipText = "Equip";
    public const string UnequipText = "Unequip";
    public const string UpgradeText = "Upgrade";

    public readonly UiPopup _holder;
    public UiLabel _textTypeEquipment = null!;
    public UiImage _iconEquipment = null!;
    public UiImage _iconRarity = null!;
    public UiLabel _textNameEquipment = null!;
    public UiLabel _textRarity = null!;
    public UiLabel _textLevelEquipment = null!;
    public UiLabel _textPieceEquipment = null!;
    public UiLabel _textStatBoostOfEquipment = null!;
    public UiLabel _textCurrentStatTotalBoost = null!;
    public UiLabel _textNextStatTotalBoost = null!;
    public UiNode _nextArrow = null!;
    public UiLabel _textStatType = null!;
    public UiLabel _textIconStatType = null!;
    public ButtonAnimation _buttonUpgrade = null!;
    public ButtonAnimation _buttonEquip = null!;
    public ButtonAnimation _buttonClosePopup = null!;
    public ButtonAnimation _buttonCloseInBackgroundPopup = null!;
    public UiImage _pieceLoadBar = null!;
    private readonly UiRoot _ui;
    private readonly Constant _constant;
    private DataEquipment? _dataEquipment;
    private GachaHeroTab _gachaHeroTab = null!;
    private DataManager _dataManager = null!;

    private PopupUpgradeEquipment(ScreenContext context)
    {
        _ui = context.Ui;
        _constant = context.Constant;
        (_holder, var panel, _buttonClosePopup, _buttonCloseInBackgroundPopup) =
            HeroPopupLook.Popup(nameof(PopupUpgradeEquipment), Width, Height, ClosePopup);
        Build(panel);
    }

    public bool IsOpen => _holder.IsOpen;
    /// <summary>The item shown last.</summary>
    public DataEquipment? DataEquipment => _dataEquipment;

    public static PopupUpgradeEquipment Create(ScreenContext context) => new(context);

    public void Init(GachaHeroTab gachaHeroTab, DataManager dataManager)
    {
        _gachaHeroTab = gachaHeroTab;
        _dataManager = dataManager;
    }

    public void OpenPopup()
    {
        _ui.Popups.Show(_holder);
        _holder.Alpha = 0f;
        _holder.TweenAlpha(1f, TileFadeIn.Seconds);
    }

    public void ClosePopup() => _holder.Close();

    public void UpdateData(DataEquipment record)
    {
        _dataEquipment = record;
        var config = Config(record);
        _iconEquipment.Sprite = config.Icon;
        _textTypeEquipment.Text = config.TypeEquipment.ToString();
        if (_constant.GetRarityEquipmentIcon(config.Rarity) is { } frame)
        {
            _iconRarity.Sprite = frame;
            _textRarity.Text = config.Rarity.ToString();
            _textRarity.Color = RarityColor(config.Rarity);
        }
        UpdateTextButtonEquip(_gachaHeroTab.HeroEquipment.IsInUse(record));
        UpdateStat();
    }

    public void UpdateStat()
    {
        var item = _dataEquipment!;
        var equipment = _gachaHeroTab.HeroEquipment;
        _textLevelEquipment.Text = "Lv." + (item.Level + 1);
        _textNameEquipment.Text = Config(item).Name;
        var can = equipment.CanUpgrade(item);
        _buttonUpgrade.AbleClick(can);
        _textNextStatTotalBoost.Active = can;
        _nextArrow.Active = can;
        HeroPopupLook.ShowPieces(_pieceLoadBar, _textPieceEquipment, item.Piece, equipment.GetNeed(item), can, _constant);
        UpdateTextDescription();
    }

    public void UpdateTextDescription()
    {
        _textStatBoostOfEquipment.Text = "";
        var item = _dataEquipment!;
        if (_gachaHeroTab.ListEquipmentConfig.ListEquipmentConfigs.FirstOrDefault(e => e.ID == item.ID) is not { } config) return;
        (_textStatType.Text, _textIconStatType.Text) = StatTypeLabels.MainStat(config.StatBoost);
        var (current, next) = _gachaHeroTab.HeroEquipment.GetMainStatPercents(item);
        _textCurrentStatTotalBoost.Text = "x" + Constant.ConvertNumber(current);
        _textNextStatTotalBoost.Text = "x" + Constant.ConvertNumber(next);
        AddStatToDescription(config.StatPassive.StatBoost, config.StatPassive.BaseValue * 100f);
    }

    public void AddStatToDescription(StatType type, float currentPercent)
    {
        if (StatTypeLabels.Of(type) is { } label) FormAddText(Constant.ConvertNumber(currentPercent), label);
    }

    public void FormAddText(string currentPercent, string typeDescription) =>
        _textStatBoostOfEquipment.Text += "+" + currentPercent + "% " + typeDescription;

    /// <summary>The equip button: the item into its slot (replacing what was there), or out when it is there already.</summary>
    public void EquipEquipment()
    {
        if (_dataEquipment is not { } item) return;
        UpdateTextButtonEquip(_gachaHeroTab.HeroEquipment.EquipEquipment(item));
        _gachaHeroTab.UpdateEquipmentOnHero();
        _gachaHeroTab.UpdateBoostStat();
        _gachaHeroTab.ReloadAllEquipmentUI();
        ClosePopup();
    }

    /// <summary>The upgrade button: one level for its pieces; nothing at the top level or short of pieces.</summary>
    public void UpgradeEquipment()
    {
        if (_dataEquipment is not { } item || !_gachaHeroTab.HeroEquipment.UpgradeEquipment(item)) return;
        _gachaHeroTab.UpdateBoostStat();
        _gachaHeroTab.ReloadAllEquipmentUI();
        UpdateStat();
    }

    private void UpdateTextButtonEquip(bool inUse) => _buttonEquip.UpdateTextButton(inUse ? UnequipText : EquipText);

    private Engine.Tweens.Color4 RarityColor(Rarity rarity) => rarity switch
    {
        Rarity.Uncommon => _constant.UncommonColor,
        Rarity.Rare => _constant.RareColor,
        Rarity.Epic => _constant.EpicColor,
        Rarity.Legendary => _constant.LegendaryColor,
        _ => _constant.CommonColor,
    };

    private EquipmentConfig Config(DataEquipment item) => _gachaHeroTab.ListEquipmentConfig.ListEquipmentConfigs[item.ID];

    private void Build(UiImage panel)
    {
        _textTypeEquipment = panel.Add(Widgets.Label("EquipmentType", "", 72f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 40f, 100f));
        _textTypeEquipment.PassThrough();

        var frame = panel.Add(Widgets.Node("EquipmentPicture").Place(Anchor.TopLeft, 60f, 170f, 290f, 290f)).PassThrough();
        _iconRarity = frame.Add(Widgets.Image("EquipmentRarityFrame", "EquipmentCommon").Stretch());
        _iconEquipment = frame.Add(new UiImage("EquipmentIcon").Stretch(36f, 36f, 36f, 36f));
        _iconEquipment.PreserveAspect = true;

        var info = panel.Add(Widgets.Column("EquipmentInfo", 10f).Place(Anchor.TopLeft, 390f, 170f, 450f, 290f)).PassThrough();
        _textNameEquipment = info.Add(Left(Widgets.Label("EquipmentName", "", 60f, ScreenLook.TextColor, FontWeight.Bold).Sized(450f, 80f)));
        _textNameEquipment.AutoSize = true;
        _textRarity = info.Add(Left(Widgets.Label("EquipmentRarity", "", 50f, ScreenLook.TextColor, FontWeight.Bold).Sized(450f, 64f)));
        _textLevelEquipment = info.Add(Left(Widgets.Label("EquipmentLevel", "", 50f, ScreenLook.TextColor).Sized(450f, 64f)));
        var (fill, pieces) = HeroPopupLook.PieceBar(info, "EquipmentPieceBar", 40f);
        fill.Parent!.Sized(450f, 56f);
        _pieceLoadBar = fill;
        _textPieceEquipment = pieces;

        var stat = panel.Add(ScreenLook.Panel("MainStatBox", ScreenLook.PanelDarkColor).Band(Anchor.Top, 500f, 250f, 50f, 50f));
        var head = stat.Add(Widgets.Row("MainStatHead", 16f, crossAlign: LayoutAlign.Center).Band(Anchor.Top, 24f, 80f, 40f, 40f)).PassThrough();
        _textIconStatType = head.Add(Widgets.Label("MainStatIcon", "", 70f).Sized(80f, 80f));
        _textStatType = head.Add(Left(Widgets.Label("MainStatLabel", "", 52f, ScreenLook.TextColor, FontWeight.Bold).Flex(1f)));
        var figures = stat.Add(Widgets.Node("MainStatFigures").Band(Anchor.Bottom, -24f, 110f, 40f, 40f)).PassThrough();
        _textCurrentStatTotalBoost = figures.Add(Widgets.Label("MainStatCurrent", "", 76f, ScreenLook.TextColor, FontWeight.Bold)
            .Place(Anchor.Left, 40f, 0f, 300f, 110f));
        _nextArrow = figures.Add(Widgets.Label("MainStatArrow", ">>", 64f, ScreenLook.TitleColor, FontWeight.Bold).Place(Anchor.Center, 0f, 0f, 120f, 110f));
        _textNextStatTotalBoost = figures.Add(Widgets.Label("MainStatNext", "", 76f, HeroPopupLook.NextFigureColor, FontWeight.Bold)
            .Place(Anchor.Right, -40f, 0f, 300f, 110f));

        var passive = panel.Add(ScreenLook.Panel("PassiveBox", ScreenLook.PanelDarkColor).Band(Anchor.Top, 780f, 180f, 50f, 50f));
        passive.Add(Left(Widgets.Label("PassiveTitle", "Bonus", 44f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 20f, 60f, 40f, 40f)));
        _textStatBoostOfEquipment = passive.Add(Left(Widgets.Label("PassiveText", "", 50f, ScreenLook.TextColor, FontWeight.Bold)
            .Band(Anchor.Bottom, -24f, 80f, 40f, 40f)));
        _textStatBoostOfEquipment.AutoSize = true;

        var buttons = panel.Add(Widgets.Row("EquipmentButtons", 40f).Band(Anchor.Bottom, -50f, 150f, 60f, 60f));
        (_buttonEquip, _) = HeroPopupLook.BigButton(buttons, "ButtonEquipEquipment", HeroPopupLook.EquipColor, EquipEquipment);
        _buttonEquip.Button.Flex(1f);
        (_buttonUpgrade, var upgrade) = HeroPopupLook.BigButton(buttons, "ButtonUpgradeEquipment", HeroPopupLook.UpgradeColor, UpgradeEquipment);
        _buttonUpgrade.Button.Flex(1f);
        upgrade.Text = UpgradeText;
    }

    private static UiLabel Left(UiLabel label)
    {
        label.HorizontalAlign = HorizontalAlign.Left;
        return label;
    }
}
