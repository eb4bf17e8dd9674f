/*
 * Checks the flat list of draw items that a tree of interface nodes is turned into. The tests add
 * nodes to the harness's screen, popup and overlay layers, call Build, and compare the kind,
 * order, geometry and colour of the items. Nothing is rendered and no frame is stepped: building
 * the list is enough to bring positions up to date. Several tests change a node and build again to
 * see what that one change does.
 */
using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Engine.Tests.Ui;

public sealed class UiDisplayListTests
{
    private readonly UiHarness _ui = new();

    /// <summary>
    /// Builds anew on each call and copies the items to an array, so a test can index and query one
    /// result and then change the tree for the next.
    /// </summary>
    private UiDrawItem[] Build() => _ui.Root.BuildDisplayList().Items.ToArray();

    [Fact]
    public void Screens_draw_in_child_order_under_the_popups_and_the_overlay_draws_over_both()
    {
        var screen = _ui.Screen.Add(Widgets.Node("Home").Stretch());
        screen.Add(Widgets.Box("Back", Color4.Black).Stretch());
        screen.Add(Widgets.Image("Castle", "castle").Place(Anchor.Center, 0, 0, 400, 400));
        screen.Add(Widgets.RenderImage("Preview", "castle-preview-3").Place(Anchor.Top, 0, 0, 300, 300));
        // A button with no sprite is a hotspot: it catches taps and draws nothing.
        screen.Add(Widgets.Button("Hotspot", null).Stretch());
        _ui.Root.Overlay.Add(Widgets.Image("Hand", "hand").Place(Anchor.Center, 0, 0, 100, 100));
        _ui.Root.Popups.Show(Widgets.Popup("Settings")).Add(Widgets.Label("Title", "Settings", 60).Place(Anchor.Center, 0, 0, 600, 100));

        var items = Build();

        // In order: the black box, the castle, the preview, the popup's veil, its title and the
        // hand. The hotspot adds no item. The hand was added before the popup was shown and still
        // comes last, so the layer decides the order, not the time of adding.
        Assert.Equal([UiDrawKind.Rectangle, UiDrawKind.Sprite, UiDrawKind.RenderTexture, UiDrawKind.Rectangle, UiDrawKind.Text, UiDrawKind.Sprite],
            items.Select(i => i.Kind));
        // Sprites and render textures carry a name; the rectangles and the text here leave it
        // null, which is what the filter relies on.
        Assert.Equal(["castle", "castle-preview-3", "hand"], items.Where(i => i.Name is not null).Select(i => i.Name!));
        // The popup's veil covers the whole canvas.
        Assert.Equal(new Vector2(1080, 2280), items[3].Size);
        Assert.Equal(0.6f, items[3].Color.A, 3);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(-90f)]
    public void A_turned_image_inside_a_button_draws_turned_by_its_angle(float degrees)
    {
        var button = _ui.Screen.Add(Widgets.Button("Arrow", "circle").Place(Anchor.Left, 0f, 0f, 120f, 120f).WithPivot(0f, 0.5f));
        var icon = button.Add(Widgets.Image("Mark", "arrow").Stretch(6f, 6f, 6f, 6f));
        icon.Rotation = degrees;

        var mark = Build().Single(i => i.Name == "arrow");

        // Nodes turn in degrees while draw items carry radians, so 90 becomes about 1.5708.
        Assert.Equal(degrees * MathF.PI / 180f, mark.Rotation, 4);
        // The 120-unit button less 6 on either side gives 108. The size is that of the unturned
        // image, as the turn travels separately in Rotation.
        Assert.Equal(new Vector2(108f, 108f), mark.Size);
    }

    [Fact]
    public void Opacity_multiplies_down_the_tree_and_a_hidden_or_transparent_branch_draws_nothing()
    {
        var group = _ui.Screen.Add(Widgets.Node("Group").Stretch());
        group.Alpha = 0.5f;
        group.Add(Widgets.Box("Half", new Color4(1, 1, 1, 0.8f)).Stretch());

        // The group's 0.5 times the box's own 0.8 gives 0.4. Assert.Single also shows that the
        // plain group node adds no item of its own.
        Assert.Equal(0.4f, Assert.Single(Build()).Color.A, 5);
        group.Alpha = 0f;
        Assert.Empty(Build());
        // Opacity goes back to full first, so that the empty list below can come only from the
        // inactive flag.
        group.Alpha = 1f;
        group.Active = false;
        Assert.Empty(Build());
    }

    [Fact]
    public void A_clipping_node_pushes_its_rectangle_cut_to_the_clip_around_it_and_leaves_out_what_lies_outside()
    {
        var outer = _ui.Screen.Add(new UiNode("Outer") { ClipChildren = true }.Place(Anchor.TopLeft, 0, 0, 500, 500));
        // Reaches from 300 to 700 on both axes, but the outer node ends at 500, so its clip is cut
        // to 200 by 200.
        var inner = outer.Add(new UiNode("Inner") { ClipChildren = true }.Place(Anchor.TopLeft, 300, 300, 400, 400));
        inner.Add(Widgets.Box("Seen", Color4.White).Place(Anchor.TopLeft, 0, 0, 100, 100));
        // Starts at 300 + 250 = 550. That is inside the inner node's own rectangle but past the
        // outer edge at 500, so it is left out only if the clips are combined.
        inner.Add(Widgets.Box("CutAway", Color4.White).Place(Anchor.TopLeft, 250, 0, 100, 100));

        var items = Build();

        Assert.Equal([UiDrawKind.PushClip, UiDrawKind.PushClip, UiDrawKind.Rectangle, UiDrawKind.PopClip, UiDrawKind.PopClip],
            items.Select(i => i.Kind));
        Assert.Equal(new UiRect(0, 0, 500, 500), items[0].Clip);
        Assert.Equal(new UiRect(300, 300, 200, 200), items[1].Clip);
        // A PopClip item carries the clip that applies again after it: the outer rectangle once
        // the inner node is done, then the whole canvas.
        Assert.Equal(new UiRect(0, 0, 500, 500), items[3].Clip);
        Assert.Equal(UiCanvas.Rect, items[4].Clip);
    }

    [Fact]
    public void A_filled_bar_shows_its_share_from_the_left()
    {
        var bar = _ui.Screen.Add(Widgets.Box("Food", Color4.White).Place(Anchor.TopLeft, 100, 0, 400, 40));
        var icon = _ui.Screen.Add(Widgets.Image("Boss", "bar").Place(Anchor.TopLeft, 100, 100, 400, 40));
        bar.FillAmount = 0.25f;
        icon.FillAmount = 0.25f;

        var items = Build();

        // A plain box is shortened itself: a quarter of 400 is 100 wide, and with the left edge
        // kept at 100 the centre moves to 150.
        Assert.Equal(new Vector2(150, 20), items[0].Center);
        Assert.Equal(new Vector2(100, 40), items[0].Size);
        // A sprite keeps its full rectangle and hands the share on in Fill, so whatever draws the
        // item has to do the cutting.
        Assert.Equal(0.25f, items[1].Fill);
        Assert.Equal(new Vector2(400, 40), items[1].Size);
    }

    [Fact]
    public void Text_runs_and_inline_sprites_are_placed_as_the_label_laid_them_out_and_follow_its_scale_and_turn()
    {
        var label = _ui.Screen.Add(Widgets.Label("Reward", "<sprite name=\"Coin\"> 120", 40, new Color4(1, 1, 0)).Place(Anchor.TopLeft, 100, 200, 120, 40));

        var items = Build();
        // The icon: a square of 1.6 capitals (0.7 of 40) centred on their middle 18 below the line's top; with its
        // margins the line is wider than the box, which centres it, so the icon's centre stays at the box's.
        var icon = 0.7f * 40f * UiLabel.IconCapShare;
        var room = icon * (1f + 2f * UiLabel.IconMargin);
        // The 80 is the run " 120": four characters, each half of the font size 40 wide under the
        // harness's fixed measures. Half of the negative remainder moves the line's start left of
        // the box.
        var left = 100f + (120f - (room + 80f)) / 2f;
        Assert.Equal(left + room / 2f, items[0].Center.X, 3);
        Assert.Equal(218f, items[0].Center.Y, 3);
        Assert.Equal(icon, items[0].Size.X, 3);
        Assert.Equal(icon, items[0].Size.Y, 3);
        // The icon stays white although the label is yellow; the label's colour goes to the text
        // run below.
        Assert.Equal(Color4.White, items[0].Color);
        Assert.Equal(left + room, items[1].Position.X, 3);
        Assert.Equal(200f, items[1].Position.Y, 3);
        // Start and Length point into the label's raw text: the sprite tag takes the first 20
        // characters, and the run is the 4 after it, leading space included.
        Assert.Equal((20, 4), (items[1].Start, items[1].Length));
        Assert.Equal(new Color4(1, 1, 0), items[1].Color);

        // Doubled and turned a quarter about its centre (160, 220): the text's top-left, dx left of and 20 above the
        // centre, lands at (200, 220 - 2 dx).
        label.Pivot = new Vector2(0.5f);
        // With the pivot at its centre, (160, 220) is the middle of the same 120 by 40 box at
        // (100, 200), so the rectangle has not moved and the differences below come from scale and
        // turn alone.
        label.AnchoredPosition = new Vector2(160, 220);
        label.Scale = new Vector2(2f);
        label.Rotation = 90f;
        var turned = Build()[1];
        Assert.Equal(200f, turned.Position.X, 3);
        Assert.Equal(220f - 2f * (160f - (left + room)), turned.Position.Y, 3);
        Assert.Equal(2f, turned.TextScale.X, 3);
        Assert.Equal(MathF.PI / 2f, turned.Rotation, 3);
        // Scaling leaves the font size at 40 and is passed on in TextScale, so the two have to be
        // multiplied to get the drawn size.
        Assert.Equal(40f, turned.FontSize);
    }

    [Fact]
    public void A_labels_sprite_sheet_draws_its_own_sprite_for_a_name_and_leaves_other_names_and_the_text_alone()
    {
        const string text = "<sprite name=\"Coin\"> 120 <sprite name=\"Gem\">";
        // Has no entry for Gem, which therefore falls back to the name written in the tag.
        var sheet = new Dictionary<string, string> { ["Coin"] = "CoinEvent" };
        _ui.Screen.Add(Widgets.Label("Plain", text, 40).Place(Anchor.TopLeft, 0, 0, 400, 40));
        var own = _ui.Screen.Add(Widgets.Label("Own", text, 40).Place(Anchor.TopLeft, 0, 100, 400, 40));
        own.SpriteSheet = sheet;

        var sprites = Build().Where(i => i.Kind == UiDrawKind.Sprite).Select(i => i.Name!).ToArray();
        // The first two names come from the label without a sheet, the last two from the one that
        // has it.
        Assert.Equal(["Coin", "Gem", "CoinEvent", "Gem"], sprites);
        // The sheet changes the name in the draw item only; the label's text and its run still say
        // Coin.
        Assert.Equal(text, own.Text);
        Assert.Equal("Coin", own.RunText(0));
    }
}
