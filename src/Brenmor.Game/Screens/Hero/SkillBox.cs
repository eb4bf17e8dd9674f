/*
 * Makes one skill tile as a themed button and fills it from a skill's data. The constructor builds
 * the nodes and leaves both marks hidden; Init then supplies the skill and can be called again to
 * show another one. A tap passes the last skill given to Init to the summon screen, which opens
 * its popup. Reload is the light refresh for when just the equipped skills have changed.
 */
using Brenmor.DataConfigGame;
using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor.Screens.Hero;

/// <summary>
/// One owned skill on the summon screen's strip: icon, level, pieces toward the next level, equipped mark. Its nodes
/// are named after its place: "SkillBox0" (the button), "SkillBox0Text" (the level), "SkillBox0PieceBar", ...
/// </summary>
public sealed class SkillBox
{
    public const float Size = 150f;

    private const float Corner = 24f;
    private const float Slice = 30f;
    private const float LevelSize = 28f;
    private const float LevelBottom = 36f;
    private const float LevelHeight = 30f;
    private const float BarTextSize = 26f;
    private const float BarBottom = 6f;
    private const float BarHeight = 32f;
    private const float BarInset = 8f;
    private const float MarkSize = 52f;

    private readonly UiImage _icon;
    private readonly UiLabel _textLevel;
    private readonly UiImage _sliderProgressPiece;
    private readonly UiLabel _textPiece;
    private readonly UiNode _inEquip;
    private readonly UiNode _ableUpgrade;
    private readonly ButtonAnimation _openUpdateSkillPopup;
    private readonly GachaUIState _screen;
    private readonly DataManager _dataManager;
    private readonly ScriptTableObjectReference _content;
    private readonly Constant _constant;
    private int _idSkill;
    /// <summary>
    /// Null until Init has run, which is how OpenPopup knows the tile has nothing to open.
    /// </summary>
    private DataSkill? _dataSkill;

    /// <summary>A new tile at the end of <paramref name="holder"/> (a row); a tap opens the skill on <paramref name="screen"/>.</summary>
    public SkillBox(UiNode holder, int index, GachaUIState screen, DataManager data, ScriptTableObjectReference content, Constant constant)
    {
        (_screen, _dataManager, _content, _constant) = (screen, data, content, constant);
        var name = "SkillBox" + index;
        var style = new ButtonStyle(Theme.Panel, LevelSize) { Rim = Theme.PanelRim, Corner = Corner, Slice = Slice, CanDim = false };
        var b = ThemeButton.Build(holder, name, "", style).Sized(Size, Size);
        var button = b.Button;
        View = button;
        // Inserted before the button's last child, so that child stays in front of the icon. The
        // insets leave 102 by 76 of the 150 square, keeping the lower part for level and pieces.
        _icon = button.Insert(button.Children.Count - 1, new UiImage(name + "Icon").Stretch(24f, 12f, 24f, 62f));
        _icon.PreserveAspect = true;
        _icon.PassThrough();
        _textLevel = b.Text;
        // The button's own caption serves as the level text, moved into a band near the bottom
        // edge.
        _textLevel.Band(Anchor.Bottom, -LevelBottom, LevelHeight);
        var (fill, text) = HeroPopupLook.PieceBar(button, name + "PieceBar", BarTextSize);
        // The band is set on the fill's parent, the bar itself, because the fill is what shows
        // progress.
        fill.Parent!.Band(Anchor.Bottom, -BarBottom, BarHeight, BarInset, BarInset);
        _sliderProgressPiece = fill;
        _textPiece = text;
        // The negative offsets let the mark stick out 10 past the corner; passing taps through
        // keeps that corner of the button usable.
        _inEquip = button.Add(Widgets.Image(name + "InEquip", "Check").Place(Anchor.TopLeft, -10f, -10f, MarkSize, MarkSize).Hidden()).PassThrough();
        _ableUpgrade = button.Add(Widgets.Image(name + "AbleUpgrade", "UpgradeMark").Place(Anchor.TopRight, 10f, -10f, MarkSize, MarkSize).Hidden()).PassThrough();
        _openUpdateSkillPopup = b.Animated(OpenPopup);
    }

    public UiNode View { get; }

    /// <summary>
    /// The level and pieces shown come from the arguments, while dataSkill is kept for the tap.
    /// Throws through Skills when the piece table is not loaded.
    /// </summary>
    public void Init(int id, DataSkill dataSkill, string? icon, int level, int piece)
    {
        _inEquip.Active = _dataManager.HasSkillEquipped(id);
        _idSkill = id;
        _dataSkill = dataSkill;
        _icon.Sprite = icon;
        _icon.Active = !string.IsNullOrEmpty(icon);
        _textLevel.Text = CardLook.LevelText(level);
        var skills = Skills(_dataManager, _content);
        // A temporary record with the numbers on display, so that the need and the upgrade answer
        // agree with what the tile shows.
        var shown = new DataSkill { ID = id, Level = level, Piece = piece };
        var need = skills.GetNeed(shown);
        var can = skills.CanUpgrade(shown);
        HeroPopupLook.ShowPieces(_sliderProgressPiece, _textPiece, piece, need, can, _constant);
        // The same answer that was given to the piece bar, so mark and bar cannot disagree.
        _ableUpgrade.Active = can;
    }

    /// <summary>
    /// Refreshes the equipped mark alone; a changed level or piece count needs Init.
    /// </summary>
    public void Reload() => _inEquip.Active = _dataManager.HasSkillEquipped(_idSkill);

    /// <summary>The skill collection over the loaded piece table.</summary>
    public static SkillCollection Skills(DataManager data, ScriptTableObjectReference content) =>
        new(data, content.SkillUpgradeCountGoogleConfig ?? throw new InvalidOperationException("The skill piece table is not loaded."));

    private void OpenPopup()
    {
        if (_dataSkill is null) return;
        _screen.OpenUpgradeSkill(_idSkill, _dataSkill);
    }
}
