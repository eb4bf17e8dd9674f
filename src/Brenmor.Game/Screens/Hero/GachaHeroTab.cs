/*
 * Runs the tab in three stages: Build makes the nodes and both popups, InitSubState hands them the
 * player's data and the catalogues, and OnEnableTab redraws picture, grid and slots each time the
 * tab is shown. A filter button picks and sorts the owned records, and FillTiles writes them into
 * a list of tiles that is kept and reused between filters. The slot widgets are drawn separately
 * by UpdateEquipmentOnHero from the hero's equipment record. The item popup calls back into the
 * tab after an equip or upgrade, so slots, boost figures and tiles follow the change.
 */
using Brenmor.DataConfigGame;
using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor.Screens.Hero;

/// <summary>
/// The summon screen's hero tab: the hero's picture with the button to the hero popup, the six equipment slots with
/// their locks, and the owned items as a grid with seven filters (all, or one slot type). A tap on an item or a filled
/// slot opens the item's popup. Showing the tab clears the new-item mark.
/// </summary>
public sealed class GachaHeroTab : SubStateUI
{
    /// <summary>The filter buttons in order: all items, then one slot type each.</summary>
    public static readonly IReadOnlyList<TypeEquipment?> FilterTypes =
        [null, TypeEquipment.Helmet, TypeEquipment.Armor, TypeEquipment.Weapon, TypeEquipment.Neck, TypeEquipment.Belt, TypeEquipment.Ring];

    /// <summary>The slot widgets in the order they are refreshed.</summary>
    public static readonly IReadOnlyList<TypeEquipment> SlotOrder =
        [TypeEquipment.Armor, TypeEquipment.Weapon, TypeEquipment.Ring, TypeEquipment.Helmet, TypeEquipment.Neck, TypeEquipment.Belt];

    private PopupUpgradeEquipment _popupUpgradeEquipment = null!;
    private UiNode _contentEquipmentHolder = null!;
    private EquipmentUI _equipmentUIWeapon = null!;
    private EquipmentUI _equipmentUIArmor = null!;
    private EquipmentUI _equipmentUIRing = null!;
    private EquipmentUI _equipmentUIHelmet = null!;
    private EquipmentUI _equipmentUINeck = null!;
    private EquipmentUI _equipmentUIBelt = null!;
    private ListEquipmentConfig _listEquipmentConfig = null!;
    private ButtonAnimation _buttonOpenPopupUpgradeHero = null!;
    private PopupUpgradeHero _popupUpgradeHero = null!;
    private ListHeroConfig _listHeroConfig = null!;
    private BoostSummary _boostSummary = null!;
    private ButtonAnimation[] _buttonSearchEquipmentType = [];
    private UiNode[] _activeSearchEquipmentType = [];
    private UiNode _boxNoEquipment = null!;
    /// <summary>The hero's picture (the hero's figure, drawn by the host under its look's name).</summary>
    private UiRenderImage _heroPreview = null!;
    private UiScrollView _scrollEquipment = null!;
    /// <summary>
    /// Null until the first filter runs, then it only grows: tiles a type filter does not need are
    /// hidden, not removed, and the next fill reuses them from index 0.
    /// </summary>
    private List<EquipmentUI>? _listEquipmentUI;
    private GachaUIState _gachaUIState = null!;
    private Constant _constant = null!;
    private ScriptTableObjectReference _content = null!;
    /// <summary>
    /// Made in InitSubState; the item popup reads it through the HeroEquipment property, so that
    /// popup cannot be filled before then.
    /// </summary>
    private HeroEquipment _heroEquipment = null!;

    public ListEquipmentConfig ListEquipmentConfig => _listEquipmentConfig;
    public Constant Constant => _constant;
    public HeroEquipment HeroEquipment => _heroEquipment;
    /// <summary>The inventory tiles made so far, shown or not.</summary>
    public IReadOnlyList<EquipmentUI> Tiles => _listEquipmentUI ?? [];
    /// <summary>The item popup the tiles and slots open.</summary>
    public PopupUpgradeEquipment EquipmentPopup => _popupUpgradeEquipment;
    /// <summary>The hero popup the hero button opens.</summary>
    public PopupUpgradeHero HeroPopup => _popupUpgradeHero;

    /// <summary>Makes the tab's page inside <paramref name="area"/> (hidden until shown) and its popups, and takes what it uses from <paramref name="context"/>.</summary>
    public void Build(ScreenContext context, UiNode area)
    {
        (_constant, _content, _boostSummary) = (context.Constant, context.Content, context.Boosts);
        var view = new GachaHeroTabView(area);
        View = view.Page;
        var slots = view.Slots;
        (_equipmentUIWeapon, _equipmentUIArmor, _equipmentUIRing) = (slots[TypeEquipment.Weapon], slots[TypeEquipment.Armor], slots[TypeEquipment.Ring]);
        (_equipmentUIHelmet, _equipmentUINeck, _equipmentUIBelt) = (slots[TypeEquipment.Helmet], slots[TypeEquipment.Neck], slots[TypeEquipment.Belt]);
        (_heroPreview, _buttonOpenPopupUpgradeHero) = (view.HeroPreview, view.OpenHero);
        (_buttonSearchEquipmentType, _activeSearchEquipmentType) = (view.Filters, view.FilterActive);
        (_scrollEquipment, _contentEquipmentHolder, _boxNoEquipment) = (view.Grid, view.Grid.Content, view.NoEquipment);
        _popupUpgradeEquipment = new PopupUpgradeEquipment();
        _popupUpgradeEquipment.Build(context);
        _popupUpgradeHero = new PopupUpgradeHero();
        _popupUpgradeHero.Build(context);

        _buttonOpenPopupUpgradeHero.ActionOnClick(OpenPopupUpgradeHero);
        // Entry i is the action of button i, and the view makes its buttons from FilterTypes, so
        // this array must keep that list's order and length. With the first two slot entries
        // swapped, the helmet button would list armour and light the armour highlight.
        Action[] filters =
        [
            UpdateEquipmentUIByAll, UpdateEquipmentUIByHelmet, UpdateEquipmentUIByArmor, UpdateEquipmentUIByWeapon, UpdateEquipmentUIByNeck,
            UpdateEquipmentUIByBelt, UpdateEquipmentUIByRing,
        ];
        for (var i = 0; i < _buttonSearchEquipmentType.Length; i++) _buttonSearchEquipmentType[i].ActionOnClick(filters[i]);
    }

    public IEnumerable<EquipmentUI> SlotWidgets =>
        [_equipmentUIArmor, _equipmentUIWeapon, _equipmentUIRing, _equipmentUIHelmet, _equipmentUINeck, _equipmentUIBelt];

    /// <summary>
    /// Belt is the fallback arm, so a slot type added to the enum without its own case here would
    /// get the belt widget.
    /// </summary>
    public EquipmentUI SlotWidget(TypeEquipment slot) => slot switch
    {
        TypeEquipment.Weapon => _equipmentUIWeapon,
        TypeEquipment.Armor => _equipmentUIArmor,
        TypeEquipment.Ring => _equipmentUIRing,
        TypeEquipment.Helmet => _equipmentUIHelmet,
        TypeEquipment.Neck => _equipmentUINeck,
        _ => _equipmentUIBelt,
    };

    /// <summary>
    /// Needs Build to have run, because it passes data to the slot widgets and popups made there.
    /// The cast ties the tab to a GachaUIState, and a missing catalogue stops it with an exception
    /// before any slot or popup is initialised.
    /// </summary>
    public override void InitSubState(UIStateBase stateBase, DataManager dataManager)
    {
        base.InitSubState(stateBase, dataManager);
        _gachaUIState = (GachaUIState)stateBase;
        _listEquipmentConfig = _content.ListEquipmentConfig ?? throw new InvalidOperationException("The equipment catalogue is not loaded.");
        _listHeroConfig = _content.ListHeroConfig ?? throw new InvalidOperationException("The hero catalogue is not loaded.");
        // Made before the slots and popups are initialised, since they are handed this tab, whose
        // HeroEquipment property returns this object.
        _heroEquipment = new HeroEquipment(dataManager, _listEquipmentConfig, _boostSummary);
        foreach (var slot in SlotWidgets) slot.Init(this, dataManager);
        _popupUpgradeEquipment.Init(this, dataManager);
        _popupUpgradeHero.Init(this, dataManager, _listHeroConfig);
    }

    public override void OnEnableTab()
    {
        if (View is { } view)
        {
            // A fade still running from an earlier showing is stopped first, so that it cannot go
            // on changing the alpha after the reset to 0.
            view.KillTweens();
            view.Alpha = 0f;
            view.TweenAlpha(1f, TileFadeIn.Seconds);
        }
        // The hero popup is refreshed first because UpdateHeroData reads the current hero from it.
        _popupUpgradeHero.UpdateData();
        UpdateHeroData();
        // Each showing starts again at the All filter, whichever one was on before.
        UpdateEquipmentUIByAll();
        UpdateEquipmentOnHero();
        _heroPreview.Active = true;
        var store = _dataManager.Services.Store;
        // Written only when the mark is set, so an ordinary showing makes no store write.
        if (store.GetInt(PreferenceKeys.HasNewEquipment) == 1) store.SetInt(PreferenceKeys.HasNewEquipment, 0);
    }

    public override void OnUpdateTab()
    {
        // The button counts as able while the cost at the hero's present level is no more than the
        // meat held, so holding exactly the cost is enough. Without a current hero the button
        // keeps its last state.
        if (_popupUpgradeHero.DataCurrentHero is { } hero)
            _buttonOpenPopupUpgradeHero.AbleClick(Balancing.HeroUpgradeCost(hero.Level) <= _dataManager.GetMeat());
    }

    /// <summary>The picture shows the hero the popup holds.</summary>
    public void UpdateHeroData()
    {
        // While the popup holds no hero, the data manager's current hero ID is used instead.
        var id = _popupUpgradeHero.DataCurrentHero?.ID ?? _dataManager.GetCurrentHero();
        var heroes = _listHeroConfig.ListHeroes;
        // The ID is used as an index into the hero list; one outside it gives an empty texture
        // name instead of an exception.
        _heroPreview.Texture = id >= 0 && id < heroes.Count ? heroes[id].UnitConfig.Icon : "";
    }

    public void UpdateEquipmentUIByAll()
    {
        LockSearchEquipmentTypeButton();
        _activeSearchEquipmentType[0].Active = true;
        _listEquipmentUI ??= [];
        var owned = _dataManager.GetAllDataEquipment();
        _boxNoEquipment.Active = owned.Count == 0;
        if (owned.Count == 0) return;
        // Legendary first; the player's order within a rarity.
        var shown = owned.Where(e => ConfigOf(e) is not null).OrderByDescending(e => (int)ConfigOf(e)!.Rarity).ToList();
        // Items whose ID has no catalogue entry were dropped above, which FillTiles relies on. The
        // sort is stable: from Common, Legendary, Common the second item moves to the front and
        // the two commons stay in their order.
        FillTiles(shown);
        ReloadAllEquipmentUI();
    }

    public void UpdateEquipmentUIByHelmet() => UpdateEquipmentUIByType(TypeEquipment.Helmet);
    public void UpdateEquipmentUIByArmor() => UpdateEquipmentUIByType(TypeEquipment.Armor);
    public void UpdateEquipmentUIByWeapon() => UpdateEquipmentUIByType(TypeEquipment.Weapon);
    public void UpdateEquipmentUIByNeck() => UpdateEquipmentUIByType(TypeEquipment.Neck);
    public void UpdateEquipmentUIByBelt() => UpdateEquipmentUIByType(TypeEquipment.Belt);
    public void UpdateEquipmentUIByRing() => UpdateEquipmentUIByType(TypeEquipment.Ring);

    /// <summary>
    /// Turns the highlights off without lighting one, so the caller must light its own straight
    /// after; together the two steps keep a single filter lit.
    /// </summary>
    public void LockSearchEquipmentTypeButton()
    {
        foreach (var highlight in _activeSearchEquipmentType) highlight.Active = false;
    }

    public void UpdateEquipmentOnHero()
    {
        var hero = _dataManager.GetEquipmentHero();
        foreach (var slot in SlotOrder)
        {
            var widget = SlotWidget(slot);
            var locked = EquipmentSlots.IsLocked(hero, slot);
            var id = EquipmentSlots.GetItemId(hero, slot);
            // Three cases draw as an empty slot: no item ID, an ID the player has no record of,
            // and a record whose ID lies outside the catalogue. The tests run left to right, so no
            // record is looked up for the empty-slot ID.
            if (id == Constant.EmptySlot || _dataManager.GetDataEquipmentByID(id) is not { } item || ConfigOf(item) is not { } config)
            {
                // The lock is passed on here too, so a slot can be both empty and locked.
                widget.UpdateContent(null, Rarity.Common, 0, null, false, locked);
                continue;
            }
            widget.UpdateContent(item, config.Rarity, item.Level, config.Icon, true, locked);
        }
    }

    /// <summary>The equipment factors and the screen's damage and health figures.</summary>
    public void UpdateBoostStat()
    {
        // The factors are recomputed before the screen rewrites its figures, so text drawn from
        // them is not one change behind.
        _boostSummary.UpdateStatModifiersByEquipment();
        _gachaUIState.UpdateTextStatInfo();
    }

    public void ReloadAllEquipmentUI()
    {
        // There is nothing to reload until a filter has made the list. After that, hidden tiles
        // are reloaded along with the visible ones.
        if (_listEquipmentUI is null) return;
        foreach (var tile in _listEquipmentUI) tile.Reload();
    }

    public void OpenPopupEquipmentDetail(int id)
    {
        // The empty-slot ID and IDs without an owned record are ignored, so neither opens the
        // popup.
        if (id == Constant.EmptySlot || _dataManager.GetDataEquipmentByID(id) is not { } item) return;
        _popupUpgradeEquipment.OpenPopup();
        _popupUpgradeEquipment.UpdateData(item);
    }

    public void OpenPopupUpgradeHero() => _popupUpgradeHero.OpenPopup();

    /// <summary>
    /// A record without a catalogue entry gives null for its type, which equals no slot type, so it
    /// drops out of the query without a separate test.
    /// </summary>
    private void UpdateEquipmentUIByType(TypeEquipment type)
    {
        LockSearchEquipmentTypeButton();
        _activeSearchEquipmentType[FilterIndex(type)].Active = true;
        _listEquipmentUI ??= [];
        // Common first; the player's order within a rarity.
        var shown = _dataManager.GetAllDataEquipment().Where(e => ConfigOf(e)?.TypeEquipment == type)
            .OrderBy(e => (int)ConfigOf(e)!.Rarity).ToList();
        _boxNoEquipment.Active = shown.Count == 0;
        FillTiles(shown);
        // Tiles past the filtered items still hold an earlier fill: with 10 tiles made and 3
        // helmets owned, tiles 0 to 2 are rewritten and 3 to 9 are hidden.
        for (var i = shown.Count; i < _listEquipmentUI.Count; i++) _listEquipmentUI[i].View.Active = false;
        for (var i = 0; i < shown.Count; i++) _listEquipmentUI[i].Reload();
    }

    private static int FilterIndex(TypeEquipment type)
    {
        // The null at index 0 stands for all items and equals no slot type, so Helmet gives 1 and
        // Ring gives 6. A type missing from the list falls back to 0, the All button.
        for (var i = 0; i < FilterTypes.Count; i++)
            if (FilterTypes[i] == type) return i;
        return 0;
    }

    /// <summary>
    /// Writes item i into tile i, making a tile only when the list is too short. Callers must have
    /// created the tile list and dropped items without a catalogue entry, as neither is checked
    /// here.
    /// </summary>
    private void FillTiles(List<DataEquipment> items)
    {
        var tiles = _listEquipmentUI!;
        for (var i = 0; i < items.Count; i++)
        {
            if (i >= tiles.Count)
            {
                // The index rises by one per pass, so at most one tile is missing at a time, and
                // the number in its name equals its place in the list.
                var tile = new EquipmentUI(EquipmentUIType.Inventory, "EquipmentTile" + i);
                _contentEquipmentHolder.Add(tile.View);
                tile.Init(this, _dataManager);
                tiles.Add(tile);
            }
            var item = items[i];
            var config = ConfigOf(item)!;
            // A type filter may have hidden this tile earlier.
            tiles[i].View.Active = true;
            tiles[i].UpdateContent(item, config.Rarity, item.Level, config.Icon, false, false);
            // The delay grows by one stagger step per tile: tile 0 starts at once, tile 3 after
            // three steps.
            tiles[i].PlayAnimationFadeIn(i * TileFadeIn.Stagger);
        }
        // Moves back by the whole current offset, so each fill starts at the grid's beginning: at
        // offset 300 it scrolls by -300.
        _scrollEquipment.ScrollBy(-_scrollEquipment.ScrollOffset);
    }

    /// <summary>
    /// A record's ID doubles as its index in the catalogue list, so the list's order must match the
    /// IDs. A negative or too large ID gives null, which lets the callers skip such records.
    /// </summary>
    private EquipmentConfig? ConfigOf(DataEquipment item)
    {
        var list = _listEquipmentConfig.ListEquipmentConfigs;
        return item.ID >= 0 && item.ID < list.Count ? list[item.ID] : null;
    }
}
