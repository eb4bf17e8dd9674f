using Brenmor.DataConfigGame;
using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor;

/// <summary>
/// The hero popup: the configured heroes as tiles, and for the selected one its name, skill, damage and health now
/// and after one more level, and the level bought with meat. The popup always opens and closes on the hero in use.
/// </summary>
public sealed class PopupUpgradeHero
{
    public const float Width = 940f;
    public const float Height = 1640f;
    public const string EquippedText = "Equipped";
    public const string EquipHeroText = "Equip Hero";
    public const string MaxLevelSuffix = "/100";

    public readonly UiPopup _holder;
    public UiLabel _textNameHero = null!;
    public UiImage _iconSkill = null!;
    public UiLabel _textDamageCurrent = null!;
    public UiLabel _textDamageUpgrade = null!;
    public UiLabel _textHealthCurrent = null!;
    public UiLabel _textHealthUpgrade = null!;
    public UiLabel _textLevel = null!;
    public UiLabel _textSkillDescription = null!;
    public ButtonAnimation _buttonUpgrade = null!;
    public ButtonAnimation _buttonClose = null!;
    public ButtonAnimation _buttonCloseInBackground = null!;
    public ButtonAnimation _buttonEquipHero = null!;
    public UiNode _contentHeroUI = null!;
    public UiNode _holderButtonUpgradeAndEquip = null!;
    public UiNode _holderButtonBuyHero = null!;
    public UiLabel _textMeat = null!;
    public UiRenderImage _heroPreview = null!;
    public readonly List<HeroUI> _listHeroUI = [];
    private readonly UiRoot _ui;
    private int _idHeroSelected;
    private DataHero? _dataCurrentHero;
    private GachaHeroTab _gachaHeroTab = null!;
    private DataManager _dataManager = null!;
    private HeroUpgrade _heroUpgrade = null!;
    private ListHeroConfig _listHeroConfig = null!;

    private PopupUpgradeHero(ScreenContext context)
    {
        _ui = context.Ui;
        (_holder, var panel, _buttonClose, _buttonCloseInBackground) = HeroPopupLook.Popup(nameof(PopupUpgradeHero), Width, Height, ClosePopup);
        Build(panel);
    }

    public static PopupUpgradeHero Create(ScreenContext context) => new(context);

    public bool IsOpen => _holder.IsOpen;
    /// <summary>The selected hero's record; none for a hero not owned.</summary>
    public DataHero? DataCurrentHero => _dataCurrentHero;
    public int IdHeroSelected => _idHeroSelected;

    public void Init(GachaHeroTab gachaHeroTab, DataManager dataManager)
    {
        _gachaHeroTab = gachaHeroTab;
        _dataManager = dataManager;
        _heroUpgrade = new HeroUpgrade(dataManager, gachaHeroTab._boostSummary);
        _listHeroConfig = gachaHeroTab._listHeroConfig;
    }

    public void OpenPopup()
    {
        _ui.Popups.Show(_holder);
        _holder.Alpha = 0f;
        _holder.TweenAlpha(1f, TileFadeIn.Seconds);
        UpdateData();
    }

    public void ClosePopup()
    {
        _holder.Close();
        SelectHeroInUse();
        _gachaHeroTab.UpdateHeroData();
    }

    public void UpdateData()
    {
        SelectHeroInUse();
        UpdateTextMeat();
        var heroes = _listHeroConfig.ListHeroes;
        for (var i = 0; i < heroes.Count; i++)
        {
            if (i >= _listHeroUI.Count)
            {
                var tile = new HeroUI(i);
                _contentHeroUI.Add(tile.View);
                tile.Init(this);
                _listHeroUI.Add(tile);
            }
            var hero = heroes[i];
            _listHeroUI[i].UpdateData(hero.ID, hero, _dataManager.GetDataHeroByID(hero.ID) is null ? HeroOwnStatus.NotOwn : HeroOwnStatus.Own);
            _listHeroUI[i].PlayAnimationFadeIn(i * TileFadeIn.Stagger);
        }
        UpdateStatHero();
    }

    /// <summary>A tile was tapped: it becomes the selection and the figures follow.</summary>
    public void SelectHero(int idHero)
    {
        foreach (var tile in _listHeroUI)
            if (tile.CurrentHeroID == _idHeroSelected && tile.CurrentHeroID != idHero) tile.UnSelectHero();
        _idHeroSelected = idHero;
        _dataCurrentHero = _dataManager.GetDataHeroByID(idHero);
        UpdateStatHero();
    }

    public bool HasSelectedHero(int idHero) => idHero == _idHeroSelected;

    public bool HasEquippedHero(int idHero) => _dataManager.HasEquippedHero(idHero);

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
            _textSkillDescription.Text = string.Format(config.DescriptionSkillHero, HeroUpgrade.GetSkillValue(hero));
            _textDamageCurrent.Text = Constant.ConvertNumber(GetHeroDamage(StatGetType.Current, config.UnitConfig));
            _textHealthCurrent.Text = Constant.ConvertNumber(GetHeroHealthPoint(StatGetType.Current, config.UnitConfig));
            _textDamageUpgrade.Text = Constant.ConvertNumber(GetHeroDamage(StatGetType.Upgrade, config.UnitConfig));
            _textHealthUpgrade.Text = Constant.ConvertNumber(GetHeroHealthPoint(StatGetType.Upgrade, config.UnitConfig));
            var affordable = _heroUpgrade.CanUpgrade(hero);
            _textDamageUpgrade.Active = affordable;
            _textHealthUpgrade.Active = affordable;
            UpdateButtonUpgradeAndEquipHero();
            _textLevel.Text = "Lv. " + (hero.Level + 1) + MaxLevelSuffix;
            return;
        }
        UpdateButtonBuyHero();
        _textDamageCurrent.Text = Constant.ConvertNumber(GetHeroDamage(StatGetType.Base, config.UnitConfig));
        _textHealthCurrent.Text = Constant.ConvertNumber(GetHeroHealthPoint(StatGetType.Base, config.UnitConfig));
        _textDamageUpgrade.Active = false;
        _textHealthUpgrade.Active = false;
        _textLevel.Text = "Lv. 1" + MaxLevelSuffix;
        _textSkillDescription.Text = string.Format(config.DescriptionSkillHero, HeroUpgrade.GetSkillValue(null));
    }

    public void UpdateButtonUpgradeAndEquipHero()
    {
        _holderButtonBuyHero.Active = false;
        _holderButtonUpgradeAndEquip.Active = true;
        var inUse = HasEquippedHero(_idHeroSelected);
        _buttonEquipHero.UpdateTextButton(inUse ? EquippedText : EquipHeroText);
        _buttonEquipHero.AbleClick(!inUse);
        var cost = HeroUpgrade.GetCost(_dataCurrentHero!);
        _buttonUpgrade.UpdateTextButton(MeatTag(85) + Constant.ConvertNumber(cost));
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
        if (_dataCurrentHero is not { } hero || !_heroUpgrade.UpgradeHero(hero.ID)) return;
        UpdateStatHero();
        UpdateTextMeat();
    }

    // Nothing switches heroes: the hero in use never changes.
    public void EquipHero() { }

    public float GetHeroDamage(StatGetType type, UnitConfig unit) => _heroUpgrade.GetHeroDamage(type, _dataCurrentHero, unit);

    public float GetHeroHealthPoint(StatGetType type, UnitConfig unit) => _heroUpgrade.GetHeroHealthPoint(type, _dataCurrentHero, unit);

    private void SelectHeroInUse()
    {
        _idHeroSelected = _dataManager.GetCurrentHero();
        _dataCurrentHero = _dataManager.GetDataHeroByID(_idHeroSelected);
    }

    private void UpdateTextMeat() =>
        _textMeat.Text = "<size= 70><voffset=-0.1em><sprite name=\"Meat\"></voffset></size> " + Constant.ConvertNumber(MathF.Floor(_dataManager.GetMeat()));

    private static string MeatTag(int size) => "<size=" + size + "><voffset=-0.1em><sprite name=\"Meat\"></voffset></size> ";

    private void Build(UiImage panel)
    {
        _textNameHero = panel.Add(Widgets.Label("HeroName", "", 72f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 40f, 100f, 150f, 150f));
        _textNameHero.AutoSize = true;
        _textNameHero.PassThrough();
        var meat = panel.Add(ScreenLook.Panel("HeroMeatPill", ScreenLook.PanelDarkColor, 40f).Place(Anchor.TopLeft, 40f, 160f, 280f, 96f));
        _textMeat = meat.Add(Widgets.Label("HeroMeat", "", 52f, ScreenLook.TextColor, FontWeight.Bold).Stretch(12f, 0f, 12f, 0f));

        panel.Add(Widgets.Image("HeroPreviewGlow", "glow", ScreenLook.GoldColor.WithAlpha(0.35f)).Place(Anchor.Top, 0f, 150f, 420f, 420f)).PassThrough();
        _heroPreview = panel.Add(Widgets.RenderImage("HeroPopupPreview", "").Place(Anchor.Top, 0f, 160f, 380f, 380f));
        _heroPreview.PassThrough();
        _textLevel = panel.Add(Widgets.Label("HeroLevel", "", 54f, ScreenLook.TextColor, FontWeight.Bold).Band(Anchor.Top, 550f, 70f));

        var stats = panel.Add(ScreenLook.Panel("HeroStats", ScreenLook.PanelDarkColor).Band(Anchor.Top, 640f, 240f, 50f, 50f));
        (_textDamageCurrent, _textDamageUpgrade) = StatRow(stats, "HeroDamage", "<size=70><sprite name=\"Sword\"></size>", 28f);
        (_textHealthCurrent, _textHealthUpgrade) = StatRow(stats, "HeroHealth", "<size=70><sprite name=\"Heart\"></size>", 128f);

        var skill = panel.Add(ScreenLook.Panel("HeroSkill", ScreenLook.PanelDarkColor).Band(Anchor.Top, 900f, 200f, 50f, 50f));
        var frame = skill.Add(Widgets.Panel("HeroSkillFrame", ScreenLook.RoundedSprite, ScreenLook.OutlineColor, 24f).Place(Anchor.Left, 24f, 0f, 150f, 150f));
        _iconSkill = frame.Add(new UiImage("HeroSkillIcon").Stretch(12f, 12f, 12f, 12f));
        _iconSkill.PreserveAspect = true;
        _textSkillDescription = skill.Add(Widgets.Label("HeroSkillText", "", 44f, ScreenLook.TextColor).Stretch(200f, 16f, 24f, 16f));
        _textSkillDescription.Wrap = true;
        _textSkillDescription.AutoSize = true;
        _textSkillDescription.HorizontalAlign = HorizontalAlign.Left;

        _contentHeroUI = panel.Add(Widgets.Row("HeroTiles", 20f).Band(Anchor.Top, 1130f, HeroUI.Size, 60f, 60f));

        _holderButtonUpgradeAndEquip = panel.Add(Widgets.Row("HeroButtons", 40f).Band(Anchor.Bottom, -50f, 150f, 60f, 60f));
        (_buttonEquipHero, _) = HeroPopupLook.BigButton(_holderButtonUpgradeAndEquip, "ButtonEquipHero", HeroPopupLook.EquipColor, EquipHero);
        _buttonEquipHero.Button.Flex(1f);
        (_buttonUpgrade, _) = HeroPopupLook.BigButton(_holderButtonUpgradeAndEquip, "ButtonUpgradeHero", HeroPopupLook.UpgradeColor, UpgradeHero);
        _buttonUpgrade.Button.Flex(1f);
        _holderButtonBuyHero = panel.Add(Widgets.Node("HeroBuyArea").Band(Anchor.Bottom, -50f, 150f, 60f, 60f).Hidden());
        _holderButtonBuyHero.Add(Widgets.Label("HeroNotOwned", "Not owned yet", 52f, ScreenLook.TextColor.WithAlpha(0.7f), FontWeight.Bold).Stretch());
    }

    private static (UiLabel Current, UiLabel Upgrade) StatRow(UiNode parent, string name, string icon, float y)
    {
        var row = parent.Add(Widgets.Node(name).Band(Anchor.Top, y, 90f, 40f, 40f)).PassThrough();
        row.Add(Widgets.Label(name + "Icon", icon, 60f).Place(Anchor.Left, 0f, 0f, 90f, 90f));
        var current = row.Add(Widgets.Label(name + "Current", "", 64f, ScreenLook.TextColor, FontWeight.Bold).Place(Anchor.Left, 110f, 0f, 280f, 90f));
        current.HorizontalAlign = HorizontalAlign.Left;
        row.Add(Widgets.Label(name + "Arrow", ">>", 56f, ScreenLook.TitleColor, FontWeight.Bold).Place(Anchor.Center, 60f, 0f, 100f, 90f));
        var upgrade = row.Add(Widgets.Label(name + "Upgrade", "", 64f, HeroPopupLook.NextFigureColor, FontWeight.Bold)
            .Place(Anchor.Right, 0f, 0f, 280f, 90f));
        upgrade.HorizontalAlign = HorizontalAlign.Right;
        return (current, upgrade);
    }
}
