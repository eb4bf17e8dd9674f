using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor;

/// <summary>One owned skill on the summon screen's strip: icon, level, pieces toward the next level, equipped mark.</summary>
public sealed class SkillBox
{
    public const float Size = 150f;

    public readonly UiImage _icon;
    public readonly UiLabel _textLevel;
    public readonly UiImage _sliderProgressPiece;
    public readonly UiLabel _textPiece;
    public readonly UiNode _inEquip;
    public readonly UiNode _ableUpgrade;
    public readonly ButtonAnimation _openUpdateSkillPopup;
    private int _idSkill;
    private DataSkill? _dataSkill;

    private SkillBox(UiNode holder, int index)
    {
        var name = "SkillBox" + index;
        var button = holder.Add(Widgets.Button(name, ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor).Sized(Size, Size));
        button.Sliced = true;
        button.SliceSize = 30f;
        View = button;
        button.Add(Widgets.Panel(name + "Fill", ScreenLook.RoundedSprite, ScreenLook.PanelColor, 24f).Stretch(6f, 6f, 6f, 6f)).PassThrough();
        _icon = button.Add(new UiImage(name + "Icon").Stretch(24f, 12f, 24f, 62f));
        _icon.PreserveAspect = true;
        _icon.PassThrough();
        _textLevel = button.Add(Widgets.Label(name + "Level", "", 28f, ScreenLook.TextColor, FontWeight.Bold).Band(Anchor.Bottom, -36f, 30f));
        _textLevel.PassThrough();
        var (fill, text) = HeroPopupLook.PieceBar(button, name + "PieceBar", 26f);
        fill.Parent!.Band(Anchor.Bottom, -6f, 32f, 8f, 8f).PassThrough();
        _sliderProgressPiece = fill;
        _textPiece = text;
        _inEquip = button.Add(Widgets.Image(name + "InEquip", "Check").Place(Anchor.TopLeft, -10f, -10f, 52f, 52f).Hidden()).PassThrough();
        _ableUpgrade = button.Add(Widgets.Image(name + "AbleUpgrade", "UpgradeMark").Place(Anchor.TopRight, 10f, -10f, 52f, 52f).Hidden()).PassThrough();
        _openUpdateSkillPopup = new ButtonAnimation(button, OpenPopup);
    }

    public UiNode View { get; }
    public int IdSkill => _idSkill;

    /// <summary>A new tile at the end of <paramref name="holder"/> (a row).</summary>
    public static SkillBox Create(UiNode holder, int index) => new(holder, index);

    public void Init(int id, DataSkill dataSkill, string? icon, int level, int piece)
    {
        var data = SceneReferences.DataManager;
        _inEquip.Active = data.HasSkillEquipped(id);
        _idSkill = id;
        _dataSkill = dataSkill;
        _icon.Sprite = icon;
        _icon.Active = !string.IsNullOrEmpty(icon);
        _textLevel.Text = "Level " + (level + 1);
        var skills = Skills(data);
        var shown = new DataSkill { ID = id, Level = level, Piece = piece };
        var need = skills.GetNeed(shown);
        var can = skills.CanUpgrade(shown);
        HeroPopupLook.ShowPieces(_sliderProgressPiece, _textPiece, piece, need, can, SceneReferences.Constant);
        _ableUpgrade.Active = can;
    }

    public void Reload() => _inEquip.Active = SceneReferences.DataManager.HasSkillEquipped(_idSkill);

    /// <summary>The skill collection over the loaded piece table.</summary>
    public static SkillCollection Skills(DataManager data) =>
        new(data, SceneReferences.ScriptTableObjectReference.SkillUpgradeCountGoogleConfig
            ?? throw new InvalidOperationException("The skill piece table is not loaded."));

    private void OpenPopup()
    {
        if (_dataSkill is null) return;
        SceneReferences.UIManager.StateReferences.Gacha.OpenUpgradeSkill(_idSkill, _dataSkill);
    }
}
