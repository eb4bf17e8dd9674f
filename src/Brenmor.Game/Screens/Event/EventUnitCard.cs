using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Event;

/// <summary>
/// One unit slot of the event's upgrade tab: the unit's picture with its padlock cover, name, damage and health, and
/// its unlock price button. Its nodes are named "EventUnit" and the slot, the button "EventUnlockUnit" and the slot.
/// </summary>
public sealed class EventUnitCard
{
    public const float Width = 300f;
    public const float Height = 520f;
    private const float FrameTop = 24f;
    private const float FrameWidth = 230f;
    private const float FrameHeight = 200f;
    private const float FrameInset = 14f;
    private const float PadlockSize = 96f;
    private const float LineSize = 40f;
    private const float LineInset = 10f;
    private const float ButtonInset = 18f;
    private const float ButtonHeight = 100f;
    private const float PriceSize = 42f;

    public EventUnitCard(UiNode row, int slot)
    {
        const float rim = Theme.PanelRim;
        var name = "EventUnit" + slot;
        var card = row.Add(ScreenLook.Panel(name, Theme.Card, 30f).Sized(Width, Height));
        var frame = card.Add(ScreenLook.Panel(name + "Frame", Theme.PanelDark, 24f).Place(Anchor.Top, 0f, FrameTop, FrameWidth, FrameHeight))
            .PassThrough();
        // The unit's figure, drawn by the host from its look.
        Icon = frame.Add(Widgets.RenderImage(name + "Icon", "").Stretch(FrameInset, FrameInset, FrameInset, FrameInset));
        var locked = frame.Add(Widgets.Panel(name + "Locked", Theme.RoundedSprite, Theme.Outline.WithAlpha(0.7f), 20f).Stretch(rim, rim, rim, rim))
            .PassThrough();
        locked.Add(Widgets.Image(name + "Padlock", "Lock").Place(Anchor.Center, 0f, 0f, PadlockSize, PadlockSize)).PassThrough();
        UnitName = card.Add(Widgets.Label(name + "Name", "", LineSize, Theme.Title, FontWeight.Bold).Band(Anchor.Top, 232f, 56f, LineInset, LineInset));
        UnitName.AutoSize = true;
        UnitName.MinFontSize = 26f;
        Damage = card.Add(Widgets.Label(name + "Damage", "", LineSize, Theme.Text, FontWeight.Bold).Band(Anchor.Top, 292f, 54f, LineInset, LineInset));
        Health = card.Add(Widgets.Label(name + "Health", "", LineSize, Theme.Text, FontWeight.Bold).Band(Anchor.Top, 346f, 54f, LineInset, LineInset));
        var unlock = EventPriceButton.Build(card, "EventUnlockUnit" + slot, Theme.Buy, PriceSize);
        var button = unlock.Button.Band(Anchor.Bottom, -ButtonInset, ButtonHeight, ButtonInset, ButtonInset);
        Unlock = unlock.Animated();
        Price = unlock.Text;
        Badge = new CharacterUnlock(button, locked, button);
    }

    public UiLabel UnitName { get; }
    public UiRenderImage Icon { get; }
    public UiLabel Damage { get; }
    public UiLabel Health { get; }
    public UiLabel Price { get; }
    public ButtonAnimation Unlock { get; }
    /// <summary>The padlock over the figure and the unlock button.</summary>
    public CharacterUnlock Badge { get; }
}
