/*
 * Shows one owned record and acts on it. Build makes the nodes and wires the buttons, Init
 * supplies the tab, and UpdateData then stores the record that later refreshes and button presses
 * work on. The rules for equipping and upgrading sit in the tab's HeroEquipment; after either
 * action succeeds the popup has the tab redraw its slots, boost figures and tiles. UpdateData
 * fills the parts fixed by the catalogue entry and calls UpdateStat for those that change with
 * level and pieces.
 */
using System.Globalization;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor.Screens.Hero;

/// <summary>
/// One owned item in full: slot, rarity, level, pieces, the main-stat gain now and after one more level, and the
/// passive bonus; equip (or take off) and upgrade. Equipping closes the popup, upgrading keeps it open.
/// </summary>
public sealed class PopupUpgradeEquipment
{
    public const string EquipText = "Equip";
    public const string UnequipText = "Unequip";
    public const string UpgradeText = "Upgrade";

    private UiPopup _holder = null!;
    private UiLabel _textTypeEquipment = null!;
    private UiImage _iconEquipment = null!;
    private UiImage _iconRarity = null!;
    private UiLabel _textNameEquipment = null!;
    private UiLabel _textRarity = null!;
    private UiLabel _textLevelEquipment = null!;
    private UiLabel _textPieceEquipment = null!;
    private UiLabel _textStatBoostOfEquipment = null!;
    private UiLabel _textCurrentStatTotalBoost = null!;
    private UiLabel _textNextStatTotalBoost = null!;
    private UiNode _nextArrow = null!;
    private UiLabel _textStatType = null!;
    private UiLabel _textIconStatType = null!;
    private ButtonAnimation _buttonUpgrade = null!;
    private ButtonAnimation _buttonEquip = null!;
    private ButtonAnimation _buttonClosePopup = null!;
    private ButtonAnimation _buttonCloseInBackgroundPopup = null!;
    private UiImage _pieceLoadBar = null!;
    private UiRoot _ui = null!;
    private Constant _constant = null!;
    /// <summary>
    /// Null until the first UpdateData and kept after closing. The button actions test it, while
    /// the refresh methods expect it to be set.
    /// </summary>
    private DataEquipment? _dataEquipment;
    private GachaHeroTab _gachaHeroTab = null!;
    private DataManager _dataManager = null!;

    public bool IsOpen => _holder.IsOpen;
    /// <summary>The item shown last.</summary>
    public DataEquipment? DataEquipment => _dataEquipment;

    /// <summary>Makes the popup's nodes and takes what it uses from <paramref name="context"/>.</summary>
    public void Build(ScreenContext context)
    {
        (_ui, _constant) = (context.Ui, context.Constant);
        var view = new PopupUpgradeEquipmentView();
        (_holder, _buttonClosePopup, _buttonCloseInBackgroundPopup) = (view.Frame.Holder, view.Frame.Close, view.Frame.Background);
        (_textTypeEquipment, _iconRarity, _iconEquipment) = (view.Type, view.Rarity, view.Icon);
        (_textNameEquipment, _textRarity, _textLevelEquipment, _pieceLoadBar, _textPieceEquipment) = (view.Name, view.RarityName, view.Level, view.PieceFill, view.Pieces);
        (_textIconStatType, _textStatType) = (view.StatIcon, view.StatLabel);
        (_textCurrentStatTotalBoost, _nextArrow, _textNextStatTotalBoost, _textStatBoostOfEquipment) = (view.Current, view.NextArrow, view.Next, view.Passive);
        (_buttonEquip, _buttonUpgrade) = (view.Equip, view.Upgrade);
        _buttonClosePopup.ActionOnClick(ClosePopup);
        _buttonCloseInBackgroundPopup.ActionOnClick(ClosePopup);
        _buttonEquip.ActionOnClick(EquipEquipment);
        _buttonUpgrade.ActionOnClick(UpgradeEquipment);
    }

    /// <summary>
    /// Must run before UpdateData, which reads both the catalogue and the equipment rules through
    /// the tab at each use instead of keeping its own references.
    /// </summary>
    public void Init(GachaHeroTab gachaHeroTab, DataManager dataManager)
    {
        _gachaHeroTab = gachaHeroTab;
        _dataManager = dataManager;
    }

    public void OpenPopup() => _ui.Popups.Show(_holder);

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
            _textRarity.Color = CardLook.RarityColor(_constant, config.Rarity);
        }
        UpdateTextButtonEquip(_gachaHeroTab.HeroEquipment.IsInUse(record));
        UpdateStat();
    }

    /// <summary>
    /// Needs a stored record. One answer from CanUpgrade drives the button, the next value, the
    /// arrow and the bar's colour, so they cannot disagree.
    /// </summary>
    public void UpdateStat()
    {
        var item = _dataEquipment!;
        var equipment = _gachaHeroTab.HeroEquipment;
        // Levels are stored from 0 and shown from 1: a stored level 0 reads Lv.1 and 4 reads Lv.5.
        _textLevelEquipment.Text = string.Create(CultureInfo.InvariantCulture, $"Lv.{item.Level + 1}");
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
        // FormAddText appends, so without this reset each refresh would repeat the bonus.
        _textStatBoostOfEquipment.Text = "";
        var item = _dataEquipment!;
        if (_gachaHeroTab.ListEquipmentConfig.ListEquipmentConfigs.FirstOrDefault(e => e.ID == item.ID) is not { } config) return;
        (_textStatType.Text, _textIconStatType.Text) = StatText.MainStat(config.StatBoost);
        var (current, next) = _gachaHeroTab.HeroEquipment.GetMainStatPercents(item);
        _textCurrentStatTotalBoost.Text = "x" + Constant.ConvertNumber(current);
        // UpdateStat decides whether this label is visible; its text is set either way.
        _textNextStatTotalBoost.Text = "x" + Constant.ConvertNumber(next);
        // The base value is a fraction: 0.05 is passed on as 5 and shown as a percentage before
        // the stat's label. The item's level plays no part in it.
        AddStatToDescription(config.StatPassive.StatBoost, config.StatPassive.BaseValue * 100f);
    }

    /// <summary>
    /// A stat whose label is null or empty adds no text.
    /// </summary>
    public void AddStatToDescription(StatType type, float currentPercent)
    {
        if (StatText.Label(type) is { Length: > 0 } label) FormAddText(Constant.ConvertNumber(currentPercent), label);
    }

    public void FormAddText(string currentPercent, string typeDescription) =>
        _textStatBoostOfEquipment.Text += "+" + currentPercent + "% " + typeDescription;

    /// <summary>The equip button: the item into its slot (replacing what was there), or out when it is there already.</summary>
    public void EquipEquipment()
    {
        if (_dataEquipment is not { } item) return;
        // The returned flag is the item's new in-use state, true after equipping and false after
        // taking it off, and it picks the caption.
        UpdateTextButtonEquip(_gachaHeroTab.HeroEquipment.EquipEquipment(item));
        // The change is already made by now, so slots, figures and tiles are all redrawn from the
        // new state.
        _gachaHeroTab.UpdateEquipmentOnHero();
        _gachaHeroTab.UpdateBoostStat();
        _gachaHeroTab.ReloadAllEquipmentUI();
        ClosePopup();
    }

    /// <summary>The upgrade button: one level for its pieces; nothing at the top level or short of pieces.</summary>
    public void UpgradeEquipment()
    {
        // The upgrade itself runs inside this test: a false result means no level was bought, and
        // every redraw below is skipped.
        if (_dataEquipment is not { } item || !_gachaHeroTab.HeroEquipment.UpgradeEquipment(item)) return;
        // The item's slot shows its new level now, as its tile does.
        _gachaHeroTab.UpdateEquipmentOnHero();
        _gachaHeroTab.UpdateBoostStat();
        _gachaHeroTab.ReloadAllEquipmentUI();
        // The popup stays open, so its own figures need refreshing too. UpdateStat is enough,
        // because icon, type and rarity come from the catalogue entry, which a new level does not
        // change.
        UpdateStat();
    }

    /// <summary>
    /// The caption names what the next press will do, not the present state: an item in use reads
    /// Unequip.
    /// </summary>
    private void UpdateTextButtonEquip(bool inUse) => _buttonEquip.UpdateTextButton(inUse ? UnequipText : EquipText);

    /// <summary>
    /// Uses the record's ID as an index without a range check, so an ID outside the list throws.
    /// The tab fills its slots and tiles only with records whose ID is inside it.
    /// </summary>
    private EquipmentConfig Config(DataEquipment item) => _gachaHeroTab.ListEquipmentConfig.ListEquipmentConfigs[item.ID];
}
