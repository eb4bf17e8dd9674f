using Brenmor.Engine.Tweens;

namespace Brenmor.Screens.Kit;

/// <summary>
/// How a <see cref="ThemeButton"/> looks: its face colour and text size, its rim and corners, an optional shine band
/// and whether it can show that it cannot act. The presets are the game's buttons; vary one with <c>with</c>.
/// </summary>
public sealed record ButtonStyle(Color4 Face, float FontSize)
{
    public float Rim { get; init; } = Theme.ButtonRim;
    /// <summary>The face's corner; the rim's follows it.</summary>
    public float Corner { get; init; } = Theme.ButtonCorner;
    /// <summary>The rim's slice size; by default the face's corner plus the rim, less a pixel of overlap.</summary>
    public float? Slice { get; init; }
    /// <summary>Space from the button's sides to its text.</summary>
    public float TextInset { get; init; } = 12f;
    public ShineBand? Shine { get; init; }
    /// <summary>False: no cover is built, so the button always looks able.</summary>
    public bool CanDim { get; init; } = true;
    public Color4 Cover { get; init; } = Theme.Disabled;
    /// <summary>The cover hides the shine too (a flat grey face) instead of lying under it.</summary>
    public bool CoverOverShine { get; init; }

    public float SliceSize => Slice ?? Corner + Rim - 1f;

    /// <summary>The wide labelled button of the launch, settings, rating and new-feature popups.</summary>
    public static ButtonStyle Wide(Color4 face, float fontSize) =>
        new(face, fontSize) { Rim = Theme.PanelRim, Slice = 40f, TextInset = 16f };

    /// <summary>The big foot and price buttons of the live event: a shine band under the text.</summary>
    public static ButtonStyle Event(Color4 face, float fontSize) =>
        new(face, fontSize) { TextInset = 14f, Shine = new ShineBand(12f, 26f, 20f, 24f, 0.2f) };

    /// <summary>The upgrade screen's pill of <paramref name="corner"/>: its shine scales with the corner.</summary>
    public static ButtonStyle Pill(Color4 face, float corner, float fontSize) =>
        new(face, fontSize)
        {
            Corner = corner,
            Shine = new ShineBand(2f * Theme.ButtonRim, corner, corner * 0.7f, corner * 0.7f, 0.2f),
            CoverOverShine = true,
        };

    /// <summary>The daily popups' claim button: a plain filled face.</summary>
    public static ButtonStyle Claim(Color4 face, float fontSize = 56f) => new(face, fontSize) { Corner = 38f, TextInset = 10f };
}

/// <summary>A light band along a button's top: its offset from the top, height, corner, side insets and opacity.</summary>
public sealed record ShineBand(float Top, float Height, float Corner, float Inset, float Alpha);
