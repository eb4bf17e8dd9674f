/*
 * Chooses the colours and horizon landmark of the battle backdrop from an age style and a battle
 * kind. For looks at the mode first and falls through to Style, which holds one palette per age,
 * when the mode has none of its own. The result is an immutable value built anew on each call.
 */
using Brenmor.Desktop.Art;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Battle;

/// <summary>What the backdrop shows on the horizon.</summary>
public enum Landmark
{
    Volcano,
    Pyramids,
    Pines,
    Windmills,
    Chimneys,
    Towers,
    /// <summary>
    /// This and the cave belong to a battle kind; the landmarks above them come from the ages.
    /// </summary>
    DeadTrees,
    Cave,
}

/// <summary>The backdrop colours of one age and battle kind.</summary>
public readonly record struct SceneryPalette(
    Color SkyTop, Color SkyHorizon, Color Sun, Color Far, Color Near, Color Grass, Color GrassLight, Color Soil,
    Color SoilDark, Landmark Landmark, bool Clouds, bool Sharp)
{
    private static Color C(string hex) => HexColor.Parse(hex);

    /// <summary>
    /// Event replaces the colours but keeps the age's landmark, so an Iron event shows pines under
    /// its own sky. Zombie rush and boss dungeon ignore the style altogether.
    /// </summary>
    public static SceneryPalette For(AgeStyle style, SceneryMode mode) => mode switch
    {
        SceneryMode.Event => new(C("#3B2A6B"), C("#F59A5B"), C("#FFD27A"), C("#7A4C7E"), C("#5B3A63"), C("#6E8F4A"),
            C("#94B35E"), C("#6A4636"), C("#4E3228"), Style(style).Landmark, true, false),
        SceneryMode.ZombieRush => new(C("#2F3B2A"), C("#B8C58A"), C("#E8F0C0"), C("#5E6B4E"), C("#43503A"), C("#6E7A3E"),
            C("#8E9A52"), C("#4E4432"), C("#3A3226"), Landmark.DeadTrees, false, false),
        SceneryMode.BossDungeon => new(C("#120C12"), C("#7A2E1A"), C("#FF8A1F"), C("#3A2A30"), C("#2A1E24"), C("#4A3A3A"),
            C("#6A4E48"), C("#2E2226"), C("#1E161A"), Landmark.Cave, false, true),
        _ => Style(style),
    };

    /// <summary>
    /// Stone has no arm and takes the last one, as does an unlisted value, so changing the shared
    /// Palette colours changes that backdrop too. The nine colours are positional and of one type:
    /// swapping two still compiles.
    /// </summary>
    private static SceneryPalette Style(AgeStyle style) => style switch
    {
        AgeStyle.Bronze => new(C("#3C7FC4"), C("#F4E2B8"), C("#FFF1C0"), C("#D9B67C"), C("#C79A5A"), C("#D8B46A"),
            C("#EACB86"), C("#A87A48"), C("#87603A"), Landmark.Pyramids, true, false),
        AgeStyle.Iron => new(C("#4A74A8"), C("#D2E2EE"), C("#FFF4D0"), C("#7E9CA0"), C("#4E7E5A"), C("#5E9A4A"),
            C("#86BC62"), C("#6E5440"), C("#56402E"), Landmark.Pines, true, false),
        AgeStyle.Powder => new(C("#4C78B8"), C("#F8D9A0"), C("#FFE7A8"), C("#A79A6A"), C("#8E8A3E"), C("#8EA448"),
            C("#B4C466"), C("#7E5A3A"), C("#62442C"), Landmark.Windmills, true, false),
        AgeStyle.Industrial => new(C("#6E7480"), C("#D8CDB4"), C("#F4E4C0"), C("#8A8678"), C("#6A6A58"), C("#7A7A50"),
            C("#9A9A66"), C("#5E5040"), C("#4A3E32"), Landmark.Chimneys, true, false),
        AgeStyle.Future => new(C("#2A1E5E"), C("#6CD8E0"), C("#E8FBFF"), C("#5A6EA8"), C("#3E4E86"), C("#4E6A8A"),
            C("#7AA0C0"), C("#34405A"), C("#262E44"), Landmark.Towers, false, false),
        _ => new(Palette.SkyTop, Palette.SkyHorizon, Palette.Sun, Palette.HillsFar, Palette.HillsNear, Palette.Grass,
            Palette.GrassHighlight, Palette.Soil, Palette.SoilDeep, Landmark.Volcano, true, false),
    };
}
