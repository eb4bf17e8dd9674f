/*
 * Checks the painted art atlas as plain pixels in memory, with no window or graphics device. One
 * atlas is painted when the class is first used and the tests only read from it, looking up a
 * region by name and then sampling pixels inside that region's source rectangle. The last two
 * tests work on their own: one drives a small builder directly, and the other paints a second
 * atlas to compare with the shared one.
 */
using Brenmor.Desktop.Art;
using Brenmor.Engine;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Tests;

public sealed class ArtAtlasTests
{
    private static readonly AtlasImage Image = ArtAtlas.Generate();

    [Fact]
    public void Regions_lie_inside_the_atlas_and_never_overlap_even_with_their_gaps()
    {
        var regions = Image.Regions.Values.ToList();
        var bounds = new Rectangle(0, 0, Image.Width, Image.Height);
        foreach (var r in regions) Assert.True(bounds.Contains(r.Source), $"{r.Name} leaves the atlas");
        for (var i = 0; i < regions.Count; i++)
        for (var j = i + 1; j < regions.Count; j++)
        {
            // Rectangle is a struct, so inflating this copy leaves the atlas's own region as it
            // was. Growing one of the pair by a pixel demands one free pixel between them: a
            // region ending at 10 becomes 11, so a neighbour starting at 10 fails and one starting
            // at 11 passes.
            var a = regions[i].Source;
            a.Inflate(1, 1);
            Assert.False(a.Intersects(regions[j].Source), $"{regions[i].Name} touches {regions[j].Name}");
        }
    }

    [Fact]
    public void An_unknown_name_draws_the_checker_fallback_and_is_logged_once()
    {
        var log = LogRecorder.OnThisThread();
        // The caller holds the set of names already reported. Both lookups must get the same set,
        // or the second would log the name again.
        var reported = new HashSet<string>();
        var first = ArtAtlas.Find(Image, "no-such-art", reported);
        var second = ArtAtlas.Find(Image, "no-such-art", reported);

        Assert.Same(Image.Regions[ArtNames.Fallback], first);
        Assert.Same(first, second);
        Assert.Single(log.Lines, l => l.Message.Contains("no-such-art"));
        var f = Image.Regions[ArtNames.Fallback].Source;
        Assert.Equal(Color.Magenta, Image.At(f.X, f.Y));
        // Eight pixels along the same row the colour must have changed, which tells a checker from
        // a plain magenta block.
        Assert.Equal(Color.Black, Image.At(f.X + 8, f.Y));
    }

    [Theory]
    [InlineData(ArtNames.Circle)]
    [InlineData(ArtNames.RoundedRectangle)]
    public void Round_shapes_are_solid_in_the_middle_and_clear_in_the_corners(string name)
    {
        var s = Image.Regions[name].Source;

        Assert.Equal(Color.White, Image.At(s.Center.X, s.Center.Y));
        Assert.Equal(Color.Transparent, Image.At(s.X, s.Y));
        // Right and Bottom lie just outside the rectangle, so the last pixel is one less on each
        // axis.
        Assert.Equal(Color.Transparent, Image.At(s.Right - 1, s.Bottom - 1));
    }

    [Theory]
    [InlineData(ArtNames.IconCoin)]
    [InlineData(ArtNames.IconGem)]
    [InlineData(ArtNames.IconTicket)]
    [InlineData(ArtNames.IconMeat)]
    [InlineData(ArtNames.IconKeyZombie)]
    [InlineData(ArtNames.IconKeyBoss)]
    [InlineData(ArtNames.IconAds)]
    [InlineData(ArtNames.IconSword)]
    [InlineData(ArtNames.IconHeart)]
    [InlineData(ArtNames.IconRewind)]
    public void Icons_are_outlined_glyphs_on_a_clear_ground(string name)
    {
        var s = Image.Regions[name].Source;
        var opaque = 0;
        var dark = 0;
        for (var y = s.Top; y < s.Bottom; y++)
        for (var x = s.Left; x < s.Right; x++)
        {
            var c = Image.At(x, y);
            // Only full alpha counts here, so softened edge pixels do not add to the filled share.
            if (c.A == 255) opaque++;
            if (c == Palette.Outline) dark++;
        }

        Assert.Equal(0, Image.At(s.X, s.Y).A);
        Assert.InRange(opaque / (float)(s.Width * s.Height), 0.2f, 0.9f);
        // The outline must scale with the icon: one 64 pixels wide needs more than 128 pixels of
        // exactly the outline colour.
        Assert.True(dark > s.Width * 2, $"{name} has no outline");
    }

    [Theory]
    [InlineData(ArtNames.Bar)]
    [InlineData(ArtNames.Box)]
    [InlineData(ArtNames.Triangle)]
    [InlineData(ArtNames.Dome)]
    [InlineData(ArtNames.Star)]
    public void Primitives_are_white_in_the_middle_with_soft_clear_edges(string name)
    {
        var s = Image.Regions[name].Source;
        // A dome is sampled four rows above its bottom edge, the other shapes four rows below
        // their centre.
        var middle = name == ArtNames.Dome ? Image.At(s.Center.X, s.Bottom - 4) : Image.At(s.Center.X, s.Center.Y + 4);

        Assert.Equal(Color.White, middle);
        Assert.True(Image.At(s.X, s.Y).A < 128, $"{name} is not clear at its corner");
    }

    [Fact]
    public void The_sky_darkens_from_the_horizon_up()
    {
        var s = Image.Regions[ArtNames.Sky].Source;

        Assert.Equal(Palette.SkyTop, Image.At(s.X, s.Y));
        Assert.Equal(Palette.SkyHorizon, Image.At(s.X, s.Bottom - 1));
    }

    [Fact]
    public void A_stretched_region_samples_its_own_edge_beyond_its_border()
    {
        // Linear filtering reads one texel past the edge; that texel must repeat the edge, not a neighbour.
        var s = Image.Regions[ArtNames.Sky].Source;

        Assert.Equal(Image.At(s.X, s.Y), Image.At(s.X - 1, s.Y - 1));
        Assert.Equal(Image.At(s.Right - 1, s.Bottom - 1), Image.At(s.Right, s.Bottom));
    }

    [Fact]
    public void A_region_name_may_be_added_only_once()
    {
        var b = new AtlasBuilder(64, 64);
        b.Add("a", 4, 4, Shapes.Solid(Color.White));

        Assert.Throws<ArgumentException>(() => b.Add("a", 4, 4, Shapes.Solid(Color.White)));
        // The region is 100 wide and the builder only 64, so it cannot fit however the rest is
        // packed. This is a different exception from the one for a repeated name.
        Assert.Throws<InvalidOperationException>(() => b.Add("big", 100, 4, Shapes.Solid(Color.White)));
    }

    [Fact]
    public void Painting_the_pictures_side_by_side_gives_the_same_atlas_every_time()
    {
        // A painter that shared what it changes with another picture's would differ between runs.
        var again = ArtAtlas.Generate();

        Assert.True(Image.Pixels.AsSpan().SequenceEqual(again.Pixels), "two paintings of the atlas differ");
    }
}
