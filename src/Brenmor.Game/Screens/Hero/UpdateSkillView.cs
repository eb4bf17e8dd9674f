/*
 * Builds the skill popup's node tree once, in the constructor, and offers the parts through
 * read-only properties. UpdateSkill.Build makes the view, copies those nodes into its own fields
 * and wires the clicks. The labels start empty here: UpdateSkill.Init and Reset fill them for the
 * chosen skill, so this class holds no skill data.
 */
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Hero;

/// <summary>The skill popup's nodes: the name, the framed icon with its upgrade mark, level, piece bar, the effect box and the two buttons.</summary>
public sealed class UpdateSkillView
{
    public const float Width = 880f;
    public const float Height = 1060f;

    /// <summary>
    /// The rows are placed by hand from the panel's top: name 40 to 140, icon frame 170 to 450,
    /// level 470 to 540, piece bar 550 to 614, effect box 650 to 820. A taller row means moving
    /// those under it.
    /// </summary>
    private const float NameTop = 40f;
    private const float NameHeight = 100f;
    private const float NameInset = 150f;
    private const float NameSize = 72f;
    private const float FrameTop = 170f;
    private const float FrameSize = 280f;
    private const float FrameCorner = 30f;
    private const float BackCorner = 24f;
    private const float IconInset = 30f;
    private const float MarkInset = 20f;
    private const float MarkSize = 80f;
    private const float LevelTop = 470f;
    private const float LevelHeight = 70f;
    private const float LevelSize = 54f;
    private const float BarTop = 550f;
    private const float BarHeight = 64f;
    private const float BarInset = 180f;
    private const float BarTextSize = 42f;
    private const float EffectTop = 650f;
    private const float EffectHeight = 170f;
    private const float EffectInset = 50f;
    private const float EffectSize = 50f;

    public UpdateSkillView()
    {
        Frame = new CollectionPopupFrame(nameof(UpdateSkill), Width, Height);
        var panel = Frame.Panel;
        // Insets of 150 on both sides leave 580 of the 880 width for the name.
        Name = panel.Add(Widgets.Label("SkillName", "", NameSize, Theme.Title, FontWeight.Bold).Band(Anchor.Top, NameTop, NameHeight, NameInset, NameInset));
        Name.AutoSize = true;
        var frame = panel.Add(Widgets.Panel("SkillIconFrame", Theme.RoundedSprite, Theme.Outline, FrameCorner).Place(Anchor.Top, 0f, FrameTop, FrameSize, FrameSize));
        var rim = Theme.PanelRim;
        frame.Add(Widgets.Panel("SkillIconBack", Theme.RoundedSprite, Theme.PanelDark, BackCorner).Stretch(rim, rim, rim, rim));
        // An inset of 30 in the 280 frame gives the icon a 220 square; the sprite is set later, so
        // its aspect is kept whatever its shape.
        Icon = frame.Add(new UiImage("SkillIcon").Stretch(IconInset, IconInset, IconInset, IconInset));
        Icon.PreserveAspect = true;
        // The negative y lifts the mark past the frame's top edge. It starts hidden, and
        // UpdateSkill.Reset shows it only while the skill can be upgraded.
        CanUpgrade = frame.Add(Widgets.Image("SkillAbleUpgrade", "UpgradeMark").Place(Anchor.TopRight, MarkInset, -MarkInset, MarkSize, MarkSize).Hidden());
        Level = panel.Add(Widgets.Label("SkillLevel", "", LevelSize, Theme.Text, FontWeight.Bold).Band(Anchor.Top, LevelTop, LevelHeight));
        (PieceFill, Pieces) = HeroPopupLook.PieceBar(panel, "SkillPieceBar", BarTextSize);
        // PieceBar returns the fill, but the bar around it is what needs placing, so the band goes
        // on the fill's parent. The fill must therefore already have one.
        PieceFill.Parent!.Band(Anchor.Top, BarTop, BarHeight, BarInset, BarInset);
        var effect = panel.Add(ScreenLook.Panel("SkillEffectBox", Theme.PanelDark).Band(Anchor.Top, EffectTop, EffectHeight, EffectInset, EffectInset));
        Effect = effect.Add(Widgets.Label("SkillEffect", "", EffectSize, Theme.Text, FontWeight.Bold).Stretch(30f, 10f, 30f, 10f));
        Effect.Wrap = true;
        Effect.AutoSize = true;

        (_, Equip, EquipLabel, Upgrade) = HeroPopupLook.Foot(panel, "SkillButtons", "ButtonEquipSkill", "ButtonUpgradeSkill", UpdateSkill.UpgradeText);
    }

    public CollectionPopupFrame Frame { get; }
    public UiLabel Name { get; }
    public UiImage Icon { get; }
    public UiNode CanUpgrade { get; }
    public UiLabel Level { get; }
    public UiImage PieceFill { get; }
    public UiLabel Pieces { get; }
    /// <summary>The skill's effect at its level.</summary>
    public UiLabel Effect { get; }
    public ButtonAnimation Equip { get; }
    /// <summary>The equip button's text: "Equip" or "Unequip".</summary>
    public UiLabel EquipLabel { get; }
    /// <summary>Greyed while the pieces fall short.</summary>
    public ButtonAnimation Upgrade { get; }
}
