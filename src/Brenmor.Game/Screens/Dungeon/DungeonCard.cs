using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>One mode's card on the dungeon screen.</summary>
public sealed class DungeonCard
{
    public DungeonCard(UiNode parent, string name, PopupDungeon mode, float y, string description, string lockText, Action onEnter)
    {
        Card = parent.Add(ScreenLook.Panel(name + "Card", ScreenLook.PanelColor).Place(Anchor.Top, 0f, y, DungeonView.CardWidth, DungeonView.CardHeight));
        Card.RaycastTarget = true;
        var art = Card.Add(Widgets.Image(name + "PictureBack", ScreenLook.CircleSprite, mode.Accent).Place(Anchor.Left, 50f, -20f, 320f, 320f)
            .WithPivot(0f, 0.5f)).PassThrough();
        art.Add(Widgets.Image(name + "PictureRing", ScreenLook.CircleSprite, ScreenLook.OutlineColor.WithAlpha(0.35f)).Stretch(18f, 18f, 18f, 18f));
        var picture = art.Add(Widgets.Image(name + "Picture", mode.Picture).Stretch(28f, 28f, 28f, 28f));
        picture.PreserveAspect = true;
        var title = Card.Add(Widgets.Label(name + "Title", mode.Title, 72f, ScreenLook.TitleColor, FontWeight.Bold).Place(Anchor.TopLeft, 410f, 60f, 510f, 90f));
        title.HorizontalAlign = HorizontalAlign.Left;
        var about = Card.Add(Widgets.Label(name + "About", description, 40f, ScreenLook.TextColor).Place(Anchor.TopLeft, 410f, 160f, 500f, 120f));
        about.HorizontalAlign = HorizontalAlign.Left;
        about.VerticalAlign = VerticalAlign.Top;
        about.Wrap = true;

        var keys = Card.Add(ScreenLook.Panel(name + "KeyPill", ScreenLook.PanelDarkColor, 44f).Place(Anchor.TopLeft, 410f, 300f, 320f, 100f)).PassThrough();
        keys.Add(Widgets.Label(name + "KeyCaption", "Today", 34f, ScreenLook.TitleColor).Place(Anchor.Left, 24f, 0f, 110f, 60f));
        AmountKey = keys.Add(Widgets.Label(name + "KeyText", "", 56f, ScreenLook.TextColor, FontWeight.Bold).Stretch(130f, 0f, 16f, 0f));

        var enter = Card.Add(Widgets.Button("ButtonOpenPopup" + name, ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor)
            .Place(Anchor.BottomRight, -40f, -40f, 420f, 140f));
        enter.Sliced = true;
        enter.SliceSize = 48f;
        enter.Add(Widgets.Panel(name + "EnterFill", ScreenLook.RoundedSprite, DungeonView.EnterColor, 42f).Stretch(7f, 7f, 7f, 7f)).PassThrough();
        enter.Add(Widgets.Panel(name + "EnterShine", ScreenLook.RoundedSprite, Color4.White.WithAlpha(0.22f), 30f).Band(Anchor.Top, 14f, 36f, 30f, 30f))
            .PassThrough();
        EnterText = enter.Add(Widgets.Label(name + "EnterText", DungeonEntries.EnterLabel, 68f, ScreenLook.TextColor, FontWeight.Bold).Stretch(16f, 0f, 16f, 0f));
        EnterText.PassThrough();
        Enter = new ButtonAnimation(enter, onEnter);

        // Over everything of the card, and it swallows the taps meant for the button.
        Locked = Card.Add(Widgets.Panel(name + "Locked", ScreenLook.RoundedSprite, ScreenLook.OutlineColor.WithAlpha(0.88f), ScreenLook.Corner).Stretch().Hidden());
        Locked.RaycastTarget = true;
        Locked.Add(Widgets.Image(name + "LockIcon", "Lock").Place(Anchor.Center, 0f, -60f, 170f, 170f)).PassThrough();
        Locked.Add(Widgets.Label(name + "LockText", lockText, 56f, ScreenLook.TextColor, FontWeight.Bold).Place(Anchor.Center, 0f, 90f, 860f, 80f)).PassThrough();
    }

    public UiNode Card { get; }
    public UiLabel AmountKey { get; }
    public ButtonAnimation Enter { get; }
    public UiLabel EnterText { get; }
    /// <summary>The padlock cover of a mode still locked.</summary>
    public UiNode Locked { get; }
}
