using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Dungeon;

/// <summary>
/// What a dungeon battle shows under the header: a dark pill with the mode's picture and a line of text (the
/// zombies defeated, the boss's difficulty). Its nodes are <c>name</c>, + "Icon" and + "Text", in a slot named + "Slot";
/// it slides in from above.
/// </summary>
public sealed class DungeonBattlePill
{
    private const float Left = 24f;
    private const float Top = HeaderView.Top + HeaderView.Height + 24f;
    private const float Height = 120f;
    private const float Corner = 50f;
    private const float IconSize = 100f;
    private const float IconInset = 8f;
    private const float TextLeft = 116f;
    private const float TextRight = 16f;
    private static readonly Vector2 SlideFrom = new(0f, -200f);

    public DungeonBattlePill(UiNode inBattle, string name, string picture, float width, float textSize)
    {
        var slot = inBattle.Add(Widgets.Node(name + "Slot").Stretch());
        Node = slot.Add(ScreenLook.Panel(name, Theme.PanelDark, Corner).Place(Anchor.TopLeft, Left, Top, width, Height)).PassThrough();
        var icon = Node.Add(Widgets.Image(name + "Icon", picture).Place(Anchor.Left, IconInset, 0f, IconSize, IconSize).WithPivot(0f, 0.5f));
        icon.PreserveAspect = true;
        Text = Node.Add(Widgets.Label(name + "Text", "", textSize, Theme.Text, FontWeight.Bold).Stretch(TextLeft, 0f, TextRight, 0f));
        Text.HorizontalAlign = HorizontalAlign.Left;
        // Going out it slides up over the header: its slot fades all the way, so nothing of it stays there.
        SlideIn = [UIAnimation.FadeAndMove(Node, SlideFrom), UIAnimation.Fade(slot)];
    }

    public UiNode Node { get; }
    public UiLabel Text { get; }
    /// <summary>Its part of the in-battle section.</summary>
    public UIAnimation[] SlideIn { get; }
}
