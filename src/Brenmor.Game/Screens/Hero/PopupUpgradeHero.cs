/*
 * Runs the hero popup: it holds a selection, shows that hero's figures and spends meat on levels
 * through HeroUpgrade. Build must run first, because Init passes the boost summary stored there to
 * HeroUpgrade, and both must precede OpenPopup. The selection is a pair, the hero's id and its
 * owned record, which is null for a hero not owned; that null decides between the upgrade buttons
 * and the not-owned note. Opening goes through UpdateData, which resets the selection, refreshes
 * the tiles and ends in UpdateStatHero. A tapped tile or a bought level leads back to
 * UpdateStatHero as well.
 */
using System.Globalization;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor.Screens.Hero;

/// <summary>
/// The hero popup: the configured heroes as tiles, and for the selected one its name, skill, damage and health now
/// and after one more level, and the level bought with meat. The popup always opens and closes on the hero in use.
/// </summary>
public sealed class PopupUpgradeHero
{
    public const string EquippedText = "Equipped";
    public const string EquipHeroText = "Equip Hero";
    /// <summary>
    /// Display text only; whether a level can be bought is left to HeroUpgrade.
    /// </summary>
    public const string MaxLevelSuffix = "/100";

    private UiPopup _holder = null!;
    private UiLabel _textNameHero = null!;
    private UiImage _iconSkill = null!;
    private UiLabel _textDamageCurrent = null!;
    private UiLabel _textDamageUpgrade = null!;
    private UiLabel _textHealthCurrent = null!;
    private UiLabel _textHealthUpgrade = null!;
    private UiLabel _textLevel = null!;
    private UiLabel _textSkillDescription = null!;
    private ButtonAnimation _buttonUpgrade = null!;
    private ButtonAnimation _buttonClose = null!;
    private ButtonAnimation _buttonCloseInBackground = null!;
    private ButtonAnimation _buttonEquipHero = null!;
    private UiNode _contentHeroUI = null!;
    private UiNode _holderButtonUpgradeAndEquip = null!;
    private UiNode _holderButtonBuyHero = null!;
    private UiLabel _textMeat = null!;
    private UiRenderImage _heroPreview = null!;
    /// <summary>
    /// Tiles by position in the configured hero list. They are made on first need and reused at
    /// later openings.
    /// </summary>
    private readonly List<HeroUI> _listHeroUI = [];
    private UiRoot _ui = null!;
    private Constant _constant = null!;
    private BoostSummary _boostSummary = null!;
    /// <summary>
    /// Set together with _dataCurrentHero, in SelectHero and SelectHeroInUse. Changing one alone
    /// would show one hero's name with another's level.
    /// </summary>
    private int _idHeroSelected;
    private DataHero? _dataCurrentHero;
    private GachaHeroTab _gachaHeroTab = null!;
    private DataManager _dataManager = null!;
    private HeroUpgrade _heroUpgrade = null!;
    private ListHeroConfig _listHeroConfig = null!;

    /// <summary>Makes the popup's nodes and takes what it uses from <paramref name="context"/>.</summary>
    public void Build(ScreenContext context)
    {
        (_ui, _constant, _boostSummary) = (context.Ui, context.Constant, context.Boosts);
        // The view is needed just here: its nodes are copied into the fields and the popup works
        // on those from then on.
        var view = new PopupUpgradeHeroView();
        (_holder, _buttonClose, _buttonCloseInBackground) = (view.Frame.Holder, view.Frame.Close, view.Frame.Background);
        (_textNameHero, _textMeat, _heroPreview, _textLevel) = (view.Name, view.Meat, view.Preview, view.Level);
        (_textDamageCurrent, _textDamageUpgrade, _textHealthCurrent, _textHealthUpgrade) = (view.DamageCurrent, view.DamageUpgrade, view.HealthCurrent, view.HealthUpgrade);
        (_iconSkill, _textSkillDescription, _contentHeroUI) = (view.SkillIcon, view.SkillText, view.Tiles);
        (_holderButtonUpgradeAndEquip, _buttonEquipHero, _buttonUpgrade, _holderButtonBuyHero) = (view.UpgradeAndEquip, view.Equip, view.Upgrade, view.BuyHero);
        _buttonClose.ActionOnClick(ClosePopup);
        _buttonCloseInBackground.ActionOnClick(ClosePopup);
        _buttonEquipHero.ActionOnClick(EquipHero);
        _buttonUpgrade.ActionOnClick(UpgradeHero);
    }

    public bool IsOpen => _holder.IsOpen;
    /// <summary>The selected hero's record; none for a hero not owned.</summary>
    public DataHero? DataCurrentHero => _dataCurrentHero;
    public int IdHeroSelected => _idHeroSelected;

    public void Init(GachaHeroTab gachaHeroTab, DataManager dataManager, ListHeroConfig heroes)
    {
        _gachaHeroTab = gachaHeroTab;
        _dataManager = dataManager;
        // Takes the boost summary as it is at this moment, so calling Init before Build would hand
        // over null.
        _heroUpgrade = new HeroUpgrade(dataManager, _boostSummary);
        _listHeroConfig = heroes;
    }

    public void OpenPopup()
    {
        _ui.Popups.Show(_holder);
        UpdateData();
    }

    /// <summary>
    /// The selection goes back to the hero in use before the tab refreshes, so IdHeroSelected and
    /// DataCurrentHero no longer report a hero that was merely being looked at.
    /// </summary>
    public void ClosePopup()
    {
        _holder.Close();
        SelectHeroInUse();
        _gachaHeroTab.UpdateHeroData();
    }

    /// <summary>
    /// Full refresh. The selection is reset before the loop so that a tile asking HasSelectedHero
    /// during its update gets the new answer.
    /// </summary>
    public void UpdateData()
    {
        SelectHeroInUse();
        UpdateTextMeat();
        var heroes = _listHeroConfig.ListHeroes;
        for (var i = 0; i < heroes.Count; i++)
        {
            // Adds a tile just for positions that have none yet: with three heroes the first call
            // makes three, the next call makes none and updates those three.
            if (i >= _listHeroUI.Count)
            {
                var tile = new HeroUI(i, _constant);
                _contentHeroUI.Add(tile.View);
                tile.Init(this);
                _listHeroUI.Add(tile);
            }
            var hero = heroes[i];
            // Ownership is read from the save on each refresh: a hero without a record counts as
            // not owned.
            _listHeroUI[i].UpdateData(hero.ID, hero, _dataManager.GetDataHeroByID(hero.ID) is null ? HeroOwnStatus.NotOwn : HeroOwnStatus.Own);
            // The delay grows with the position, so the first tile starts at once and the third
            // after two staggers.
            _listHeroUI[i].PlayAnimationFadeIn(i * TileFadeIn.Stagger);
        }
        UpdateStatHero();
    }

    /// <summary>A tile was tapped: it becomes the selection and the figures follow.</summary>
    public void SelectHero(int idHero)
    {
        // Has to run before the id is overwritten, since it finds the old tile by the old id.
        // Going from hero 1 to hero 3 unselects tile 1; tapping hero 1 again unselects nothing,
        // because the second test fails.
        foreach (var tile in _listHeroUI)
            if (tile.CurrentHeroID == _idHeroSelected && tile.CurrentHeroID != idHero) tile.UnSelectHero();
        _idHeroSelected = idHero;
        _dataCurrentHero = _dataManager.GetDataHeroByID(idHero);
        UpdateStatHero();
    }

    public bool HasSelectedHero(int idHero) => idHero == _idHeroSelected;

    public bool HasEquippedHero(int idHero) => _dataManager.HasEquippedHero(idHero);

    /// <summary>
    /// Writes the figures for the current selection without changing it. An id missing from the
    /// configuration returns at once and leaves the earlier texts standing.
    /// </summary>
    public void UpdateStatHero()
    {
        if (_listHeroConfig.ListHeroes.FirstOrDefault(h => h.ID == _idHeroSelected) is not { } config) return;
        _textNameHero.Text = config.Name;
        _heroPreview.Texture = config.UnitConfig.Icon;
        _iconSkill.Sprite = config.IconSkill;
        _iconSkill.Active = !string.IsNullOrEmpty(config.IconSkill);
        var hero = _dataCurrentHero;
        if (hero is not null)
        {
            // The description is a format string that receives the skill value as its argument; a
            // literal brace in the configured text must be doubled or Format throws.
            _textSkillDescription.Text = string.Format(CultureInfo.InvariantCulture, config.DescriptionSkillHero, HeroUpgrade.GetSkillValue(hero));
            _textDamageCurrent.Text = Constant.ConvertNumber(GetHeroDamage(StatGetType.Current, config.UnitConfig));
            _textHealthCurrent.Text = Constant.ConvertNumber(GetHeroHealthPoint(StatGetType.Current, config.UnitConfig));
            _textDamageUpgrade.Text = Constant.ConvertNumber(GetHeroDamage(StatGetType.Upgrade, config.UnitConfig));
            _textHealthUpgrade.Text = Constant.ConvertNumber(GetHeroHealthPoint(StatGetType.Upgrade, config.UnitConfig));
            // Both next figures are filled in regardless and then shown or hidden by this one
            // answer. The button state comes from a separate cost comparison in
            // UpdateButtonUpgradeAndEquipHero, so a change to the price rule has to reach both.
            var affordable = _heroUpgrade.CanUpgrade(hero);
            _textDamageUpgrade.Active = affordable;
            _textHealthUpgrade.Active = affordable;
            UpdateButtonUpgradeAndEquipHero();
            // The stored level counts from zero: a record with Level 0 reads "Lv. 1/100" and one
            // with Level 9 reads "Lv. 10/100".
            _textLevel.Text = string.Create(CultureInfo.InvariantCulture, $"Lv. {hero.Level + 1}{MaxLevelSuffix}");
            return;
        }
        // No record: the figures are the Base ones and the level text is fixed at what an owned
        // hero with Level 0 would show.
        UpdateButtonBuyHero();
        _textDamageCurrent.Text = Constant.ConvertNumber(GetHeroDamage(StatGetType.Base, config.UnitConfig));
        _textHealthCurrent.Text = Constant.ConvertNumber(GetHeroHealthPoint(StatGetType.Base, config.UnitConfig));
        _textDamageUpgrade.Active = false;
        _textHealthUpgrade.Active = false;
        _textLevel.Text = "Lv. 1" + MaxLevelSuffix;
        _textSkillDescription.Text = string.Format(CultureInfo.InvariantCulture, config.DescriptionSkillHero, HeroUpgrade.GetSkillValue(null));
    }

    /// <summary>
    /// Needs a selected hero that is owned, because the cost is taken from its record;
    /// UpdateStatHero calls it after its null check.
    /// </summary>
    public void UpdateButtonUpgradeAndEquipHero()
    {
        _holderButtonBuyHero.Active = false;
        _holderButtonUpgradeAndEquip.Active = true;
        var inUse = HasEquippedHero(_idHeroSelected);
        _buttonEquipHero.UpdateTextButton(inUse ? EquippedText : EquipHeroText);
        _buttonEquipHero.AbleClick(!inUse);
        var cost = HeroUpgrade.GetCost(_dataCurrentHero!);
        _buttonUpgrade.UpdateTextButton(MeatTag(85) + Constant.ConvertNumber(cost));
        // Exactly enough is enough: a cost of 50 with 50 meat leaves the button on.
        _buttonUpgrade.AbleClick(cost <= _dataManager.GetMeat());
    }

    public void UpdateButtonBuyHero()
    {
        _holderButtonBuyHero.Active = true;
        _holderButtonUpgradeAndEquip.Active = false;
    }

    /// <summary>The upgrade button: one level for its meat; nothing with too little.</summary>
    public void UpgradeHero()
    {
        // A hero not owned stops at the first test, and a refused upgrade at the second, so the
        // texts are redrawn just after a real purchase. The record is not fetched again; the new
        // level shows through the object already held.
        if (_dataCurrentHero is not { } hero || !_heroUpgrade.UpgradeHero(hero.ID)) return;
        UpdateStatHero();
        UpdateTextMeat();
    }

    // Nothing switches heroes: the hero in use never changes.
    public void EquipHero() { }

    /// <summary>
    /// Passes the selected record along, which is null for a hero not owned; UpdateStatHero asks
    /// for Base in that case.
    /// </summary>
    public float GetHeroDamage(StatGetType type, UnitConfig unit) => _heroUpgrade.GetHeroDamage(type, _dataCurrentHero, unit);

    public float GetHeroHealthPoint(StatGetType type, UnitConfig unit) => _heroUpgrade.GetHeroHealthPoint(type, _dataCurrentHero, unit);

    /// <summary>
    /// Moves the selection only; tiles and texts stay as they are until the caller refreshes them.
    /// </summary>
    private void SelectHeroInUse()
    {
        _idHeroSelected = _dataManager.GetCurrentHero();
        _dataCurrentHero = _dataManager.GetDataHeroByID(_idHeroSelected);
    }

    /// <summary>
    /// Rounded down so the pill does not promise more than is held: 99.9 meat is passed on as 99,
    /// which agrees with a cost of 100 being out of reach.
    /// </summary>
    private void UpdateTextMeat() =>
        _textMeat.Text = "<size= 70><voffset=-0.1em><sprite name=\"Meat\"></voffset></size> " + Constant.ConvertNumber(MathF.Floor(_dataManager.GetMeat()));

    private static string MeatTag(int size) => string.Create(CultureInfo.InvariantCulture, $"<size={size}><voffset=-0.1em><sprite name=\"Meat\"></voffset></size> ");
}
