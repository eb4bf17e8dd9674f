using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Dungeon;

/// <summary>
/// One mode's card on the dungeon screen: its picture, name and what it is, today's entries, the button that opens
/// its popup ("ButtonOpenPopup" and the mode) and the padlock cover while the mode is still locked. Its other nodes
/// are named after the mode.
/// </summary>
public sealed class DungeonCard
{
    private const float ArtSize = 320f;
    private const float ArtLeft = 50f;
    private const float ArtRise = -20f;
    private const float RingInset = 18f;
    private const float PictureInset = 28f;
    private const float TextLeft = 410f;
    private const float KeyWidth = 320f;
    private const float KeyHeight = 100f;
    private const float KeyCorner = 44f;
    private const float EnterInset = -40f;
    private const float EnterWidth = 420f;
    private const float EnterHeight = 140f;
    private const float LockIconSize = 170f;
    /// <summary>The entry button: the screen's main act, with a shine band under its text.</summary>
    private static readonly ButtonStyle EnterStyle = new(Theme.Action, 68f)
    {
        Corner = 42f,
        TextInset = 16f,
        Shine = new ShineBand(14f, 36f, 30f, 30f, 0.22f),
    };

    public DungeonCard(UiNode parent, string name, PopupDungeon mode, float y, string description, string lockText)
    {
        Card = parent.Add(ScreenLook.Panel(name + "Card", Theme.Panel).Place(Anchor.Top, 0f, y, DungeonView.CardWidth, DungeonView.CardHeight));
        Card.RaycastTarget = true;
        DungeonArt.Build(Card, name, mode.Accent, mode.Picture, RingInset, PictureInset).Place(Anchor.Left, ArtLeft, ArtRise, ArtSize, ArtSize)
            .WithPivot(0f, 0.5f);
        var title = Card.Add(Widgets.Label(name + "Title", mode.Title, 72f, Theme.Title, FontWeight.Bold).Place(Anchor.TopLeft, TextLeft, 60f, 510f, 90f));
        title.HorizontalAlign = HorizontalAlign.Left;
        var about = Card.Add(Widgets.Label(name + "About", description, 40f, Theme.Text).Place(Anchor.TopLeft, TextLeft, 160f, 500f, 120f));
        about.HorizontalAlign = HorizontalAlign.Left;
        about.VerticalAlign = VerticalAlign.Top;
        about.Wrap = true;

        var keys = Card.Add(ScreenLook.Panel(name + "KeyPill", Theme.PanelDark, KeyCorner).Place(Anchor.TopLeft, TextLeft, 300f, KeyWidth, KeyHeight))
            .PassThrough();
        keys.Add(Widgets.Label(name + "KeyCaption", DungeonEntries.TodayLabel, 34f, Theme.Title).Place(Anchor.Left, 24f, 0f, 110f, 60f));
        AmountKey = keys.Add(Widgets.Label(name + "KeyText", "", 56f, Theme.Text, FontWeight.Bold).Stretch(130f, 0f, 16f, 0f));

        var enter = ThemeButton.Build(Card, "ButtonOpenPopup" + name, DungeonEntries.EnterLabel, EnterStyle)
            .Place(Anchor.BottomRight, EnterInset, EnterInset, EnterWidth, EnterHeight);
        Enter = enter.Animated();

        // Over everything of the card, and it swallows the taps meant for the button.
        Locked = Card.Add(Widgets.Panel(name + "Locked", Theme.RoundedSprite, Theme.Outline.WithAlpha(0.88f), Theme.Corner).Stretch().Hidden());
        Locked.RaycastTarget = true;
        Locked.Add(Widgets.Image(name + "LockIcon", "Lock").Place(Anchor.Center, 0f, -60f, LockIconSize, LockIconSize)).PassThrough();
        Locked.Add(Widgets.Label(name + "LockText", lockText, 56f, Theme.Text, FontWeight.Bold).Place(Anchor.Center, 0f, 90f, 860f, 80f)).PassThrough();
    }

    public UiNode Card { get; }
    public UiLabel AmountKey { get; }
    /// <summary>Opens the mode's popup; its text tells what entering costs today.</summary>
    public ButtonAnimation Enter { get; }
    /// <summary>The padlock cover of a mode still locked.</summary>
    public UiNode Locked { get; }
}
