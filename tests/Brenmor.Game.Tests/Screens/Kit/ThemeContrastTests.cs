/*
 * Holds the theme's colours to its own minimum contrast and checks the contrast formula against
 * known values. Pairs gathers the button faces, each with the text colour the theme picks for it,
 * and the listed labels, so a new entry in either list is tested without a change here.
 */
using Brenmor.Engine.Tweens;

namespace Brenmor.Tests.Screens.Kit;

public class ThemeContrastTests
{
    public static TheoryData<string, Color4, Color4> Pairs()
    {
        var pairs = new TheoryData<string, Color4, Color4>();
        foreach (var (name, face) in Theme.Faces) pairs.Add("a button's text on " + name, Theme.TextOn(face), face);
        foreach (var (what, text, under) in Theme.Labels) pairs.Add(what, text, under);
        return pairs;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Every_text_the_theme_pairs_with_a_surface_stands_out_from_it(string what, Color4 text, Color4 under)
    {
        var contrast = Theme.Contrast(text, under);
        Assert.True(contrast >= Theme.MinContrast, $"{what}: {contrast:0.00} : 1");
    }

    /// <summary>
    /// White on black gives (1 + 0.05) / (0 + 0.05) = 21, and a colour on itself gives 1. Results
    /// are compared to two decimals.
    /// </summary>
    [Theory]
    [InlineData("#FFFFFF", "#000000", 21f)]
    [InlineData("#777777", "#FFFFFF", 4.48f)]
    [InlineData("#FF0000", "#FF0000", 1f)]
    public void Contrast_is_the_ratio_of_the_lifted_relative_luminances(string a, string b, float expected) =>
        Assert.Equal(expected, Theme.Contrast(Theme.Hex(a), Theme.Hex(b)), 2);
}
