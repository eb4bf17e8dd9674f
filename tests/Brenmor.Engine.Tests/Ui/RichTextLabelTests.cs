/*
 * Lays out labels and checks the resulting runs: their text, place, width, size and colour. The
 * harness supplies font measures so plain that each expected number can be worked out by hand.
 * Other tests cover icons, wrapping and auto-size, and use a counting wrapper round the same
 * measures to see when a label is laid out again. Reading Runs, FontScale or TextSize straight
 * after a change gives the new layout, without stepping the harness.
 */
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Engine.Tests.Ui;

/// <summary>Labels measured at a fixed advance: a character is half the font size wide, a line as tall as the size.</summary>
public sealed class RichTextLabelTests
{
    private readonly UiHarness _ui = new();

    /// <summary>
    /// Aligned left and top, so run positions count from the corner of the box until a test changes
    /// the alignment.
    /// </summary>
    private UiLabel Label(string text, float width = 1000, float height = 100, float size = 40)
    {
        var label = _ui.Screen.Add(Widgets.Label("Text", text, size).Place(Anchor.TopLeft, 0, 0, width, height));
        label.HorizontalAlign = HorizontalAlign.Left;
        label.VerticalAlign = VerticalAlign.Top;
        return label;
    }

    /// <summary>
    /// Writes each run as its text, position, width and size, so a whole layout can be compared as
    /// one string; sprite runs get a prefix.
    /// </summary>
    private static string Describe(UiLabel label) =>
        string.Join(" | ", label.Runs.Select((r, i) =>
            FormattableString.Invariant($"{(r.IsSprite ? "sprite " : "")}{label.RunText(i)} @{r.X},{r.Y} w{r.Width} s{r.Size}")));

    /// <summary>
    /// At size 40 a character is 20 wide. A sprite tag without a name stays as text, 18 characters
    /// or 360 wide. Small words beside size 60 share its baseline: 0.8 * 60 - 0.8 * 40 = 16 down.
    /// An offset of 0.5em lifts by 20, hence the negative Y. A closing tag with nothing to close
    /// disappears.
    /// </summary>
    [Theory]
    [InlineData("<b>Hi</b> <sprite>", "<b>Hi</b> <sprite> @0,0 w360 s40")]
    [InlineData("<size=abc>x<size=60", "<size=abc>x<size=60 @0,0 w380 s40")]
    [InlineData("<size=60>Big</size> small", "Big @0,0 w90 s60 |  small @90,16 w120 s40")]
    [InlineData("a<voffset=0.5em>up</voffset>b", "a @0,0 w20 s40 | up @20,-20 w40 s40 | b @60,0 w20 s40")]
    [InlineData("one\ntwo", "one @0,0 w60 s40 | two @0,40 w60 s40")]
    [InlineData("</size>x", "x @0,0 w20 s40")]
    public void Rich_text_lays_out_as_sprites_and_styled_runs_and_unknown_tags_stay_as_written(string text, string expected)
    {
        Assert.Equal(expected, Describe(Label(text)));
    }

    // At 40 a capital is 28 tall with its middle 18 below the line's top; at 60, 42 and 27.
    [Theory]
    [InlineData("<sprite name=\"Coin\"> 120", "Coin", 40f)]
    [InlineData("<size=65><sprite name=\"Ticket\"></size>  1/2", "Ticket", 40f)]
    [InlineData("<size=100><voffset=-0.15em><sprite name=\"Heart\"></voffset></size> x1", "Heart", 40f)]
    [InlineData("<sprite name=\"Sword\"><size=60>12</size>", "Sword", 60f)]
    [InlineData("12 <sprite name=Gem>", "Gem", 40f)]
    [InlineData("<sprite name=Gem>", "Gem", 40f)]
    public void An_icon_stands_centred_on_the_capitals_of_its_words_a_little_taller_whatever_tags_wrap_it(string text, string sprite, float wordSize)
    {
        var label = Label(text);
        var runs = label.Runs;
        var icon = runs.Single(r => r.IsSprite);
        var capital = FixedAdvanceFontMetrics.CapShare * wordSize;
        // With no words on the line the top counts as 0, so the icon-only case passes the last
        // check below.
        var top = runs.Where(r => !r.IsSprite).Select(r => r.Y).DefaultIfEmpty(0f).Min();
        // A baseline lies 0.8 of the size below its run's top. An icon on its own is measured as
        // if words of wordSize stood beside it, 0.8 * 40 = 32.
        var baseline = runs.Where(r => !r.IsSprite).Select(r => r.Y + 0.8f * r.Size).DefaultIfEmpty(0.8f * wordSize).Max();

        Assert.Equal(sprite, icon.Sprite);
        // The icon's height follows the words' size and not the tag round it: inside size=65 it is
        // still sized for words at 40.
        Assert.Equal(capital * UiLabel.IconCapShare, icon.Size, 3);
        Assert.Equal(baseline - capital / 2f, icon.Y + icon.Size / 2f, 3);
        // Its margins keep it off the words beside it, and tags round it leave the words' line where it was.
        Assert.Equal(icon.Size * (1f + 2f * UiLabel.IconMargin), icon.Width, 3);
        foreach (var words in runs.Where(r => !r.IsSprite))
            Assert.True(words.X >= icon.X + icon.Width - 0.01f || words.X + words.Width <= icon.X + 0.01f, $"words at {words.X} overlap the icon");
        // An icon wrapped in size=100 must not push the words down from the top of the box.
        Assert.Equal(0f, top);
    }

    [Fact]
    public void A_colour_tag_colours_its_run_and_the_rest_takes_the_labels_colour()
    {
        var label = Label("<color=#FF0000>Red</color> plain");

        Assert.Equal(2, label.Runs.Count);
        Assert.True(label.Runs[0].HasColor);
        Assert.Equal(new Color4(1, 0, 0), label.Runs[0].Color);
        // A run outside the tag carries no colour of its own.
        Assert.False(label.Runs[1].HasColor);
    }

    [Fact]
    public void Wrapped_text_breaks_at_spaces_and_each_line_is_aligned_without_its_trailing_space()
    {
        // All 14 characters would take 280 of the 200 available. The first line is 180 wide
        // without its trailing space, so centring leaves 10 on the left; the second is 80 wide and
        // leaves 60. Two lines of 40 at the bottom of a box 200 tall start at 120 and 160.
        var label = Label("aaaa bbbb cccc", width: 200, height: 200);
        label.Wrap = true;
        label.HorizontalAlign = HorizontalAlign.Center;
        label.VerticalAlign = VerticalAlign.Bottom;

        Assert.Equal("aaaa bbbb @10,120 w180 s40 | cccc @60,160 w80 s40", Describe(label));
    }

    [Fact]
    public void Auto_size_shrinks_every_size_alike_until_the_text_fits()
    {
        var label = Label("abcdefghij", width: 100, height: 100);
        label.AutoSize = true;

        // Ten characters are 200 wide in a box of 100, so half size just fits. The scale may end
        // slightly under that but not over it.
        Assert.InRange(label.FontScale, 0.49f, 0.5f);
        Assert.True(label.TextSize.X <= 100f, $"{label.TextSize.X} is wider than the box");

        // 80 + 40 wide at full size: 100 / 120 of it fits.
        label.Text = "<size=80>ab</size>cd";
        Assert.InRange(label.FontScale, 0.82f, 100f / 120f);
        Assert.Equal(80f * label.FontScale, label.Runs[0].Size, 3);
    }

    [Fact]
    public void A_label_is_laid_out_again_only_when_its_text_style_or_box_changes()
    {
        var metrics = new CountingMetrics();
        var ui = new UiHarness(metrics);
        var label = ui.Screen.Add(Widgets.Label("Coins", "120", 40).Place(Anchor.TopLeft, 0, 0, 300, 60));
        ui.Step();
        // The count after the first layout is the mark that later steps are compared with.
        var measured = metrics.Calls;

        // Concat builds a new string with the same characters, so the text has to be compared by
        // content. Colour and offset change neither line breaks nor widths.
        label.Text = string.Concat("12", "0");
        label.Color = new Color4(1, 0, 0);
        label.Offset = new System.Numerics.Vector2(0, 30);
        ui.Steps(3);
        Assert.Equal(measured, metrics.Calls);

        label.Text = "121";
        ui.Step();
        Assert.True(metrics.Calls > measured);
        measured = metrics.Calls;
        // The text stays as it is here; the wider box alone must cause a new layout.
        label.SizeDelta = new System.Numerics.Vector2(400, 60);
        ui.Step();
        Assert.True(metrics.Calls > measured);
    }

    [Fact]
    public void Measures_swapped_in_later_lay_every_label_out_again()
    {
        var label = Label("abcd");
        Assert.Equal(80f, label.Runs[0].Width);

        _ui.Root.Metrics = new FixedAdvanceFontMetrics(advance: 0.6f);

        // Four characters at 0.6 * 40 = 24 each are 96 wide, where the default measures gave 80.
        Assert.Equal(96f, label.Runs[0].Width, 3);
    }

    /// <summary>
    /// Passes calls on to the fixed measures and counts the width measurements, which stand for
    /// layout work.
    /// </summary>
    private sealed class CountingMetrics : IFontMetrics
    {
        private readonly FixedAdvanceFontMetrics _inner = new();
        public int Calls;
        public int Generation => 0;

        public float MeasureWidth(ReadOnlySpan<char> text, float size, FontWeight weight)
        {
            Calls++;
            return _inner.MeasureWidth(text, size, weight);
        }

        public FontLine Line(float size, FontWeight weight) => _inner.Line(size, weight);
    }
}
