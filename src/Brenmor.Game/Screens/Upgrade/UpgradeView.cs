/*
 * Builds the upgrade screen's whole node tree in one constructor pass and hands out the parts that
 * change as read-only properties. Labels start with empty text and the hint starts hidden, so
 * whoever owns the view fills and shows them through those properties. The parts sit in fixed
 * bands measured from the top of one content node, and the four that slide are then handed to a
 * single entry animation. The one behaviour wired here is the evolve arrow, which dims whenever
 * its button's cover is active; everything else is driven from outside.
 */
using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Upgrade;

/// <summary>
/// The upgrade screen's nodes, top to bottom under the header: the age panel (name, castle preview, evolve button and
/// its hint), the three unit cards, the boost line, and the food and castle upgrade panels with their hold hints.
/// </summary>
internal sealed class UpgradeView
{
    /// <summary>
    /// Taken from the panel's own constant, so the wording is kept in one place.
    /// </summary>
    public const string HoldHintText = UpgradePanelView.HoldHintText;
    public const string EvolveHintText = "Evolve to a new age!";
    public const string EvolveText = "EVOLVE";
    /// <summary>
    /// Ends in a space, so the age's name can be appended as it is.
    /// </summary>
    public const string NextAgePrefix = "Next: ";
    /// <summary>The cover of a unit or upgrade button the coins do not pay for.</summary>
    public static readonly Color4 Unaffordable = Theme.Unaffordable.WithAlpha(0.9f);
    private const float EnterSeconds = 0.25f;
    private const float ExitSeconds = 0.2f;
    // How far each part slides in from as the screen enters.
    private const float EnterSlide = 120f;
    private const float AgeEnterSlide = 80f;
    private const float Side = 30f;
    private const float AgeTop = 200f;
    private const float AgeHeight = 690f;
    private const float AgeNameTop = 22f;
    private const float AgeNameHeight = 88f;
    private const float AgeNameSize = 72f;
    private const float AgeTextSide = 40f;
    /// <summary>
    /// The name's box ends at 22 + 88 = 110 and this caption's at 106 + 44 = 150, which leaves 6
    /// units before the castle frame at 156.
    /// </summary>
    private const float NextAgeTop = 106f;
    private const float NextAgeHeight = 44f;
    private const float NextAgeSize = 36f;
    private const float CastleTop = 156f;
    private const float CastleCorner = 30f;
    private const float CastleInset = 10f;
    /// <summary>
    /// The frame is the rendered scene plus the inset on both sides, so the preview stretched
    /// inside it gets exactly the scene's size and is not scaled. Width follows the same sum.
    /// </summary>
    private const float CastleHeight = UpgradeUIState.CastleSceneHeight + 2f * CastleInset;
    private const float CastleWidth = UpgradeUIState.CastleSceneWidth + 2f * CastleInset;
    private const float EvolveBottom = -36f;
    private const float EvolveWidth = 480f;
    private const float EvolveHeight = 130f;
    private const float EvolveCorner = 42f;
    private const float EvolveTextSize = 64f;
    /// <summary>
    /// Of the button's 480 units the text keeps 480 - 120 - 30 = 330, pushed to the right to leave
    /// the left end to the arrow.
    /// </summary>
    private const float EvolveTextLeft = 120f;
    private const float EvolveTextRight = 30f;
    private const float EvolveIconLeft = 40f;
    private const float EvolveIconSize = 90f;
    private const float EvolveIconDimmed = 0.35f;
    // Between the castle's frame and the button, so it hides neither.
    private const float EvolveHintBottom = -176f;
    private const float EvolveHintWidth = 560f;
    private const float CardsTop = 910f;
    private const float CardHeight = 500f;
    private const float CardGap = 18f;
    private const float BoostTop = 1424f;
    private const float BoostHeight = 86f;
    private const float BoostSide = 170f;
    private const float BoostCorner = 40f;
    private const float BoostTextSize = 48f;
    private const float BoostTextHeight = 80f;
    private const float BoostDamageLeft = 40f;
    private const float BoostDamageWidth = 300f;
    /// <summary>
    /// Equals the damage label's left plus its width, 40 + 300, so the two labels meet without
    /// overlapping; widen one and this must move too.
    /// </summary>
    private const float BoostHealthLeft = 340f;
    private const float BoostHealthWidth = 260f;
    private const float InfoSize = 70f;
    private const float InfoRight = -14f;
    private const float InfoRim = 5f;
    private const float InfoTextSize = 46f;
    private const float UpgradesTop = 1524f;
    private const float UpgradesHeight = 326f;
    private const float UpgradesGap = 20f;
    private const float HintHeight = 84f;
    private const float TailHeight = 30f;
    private const float HintCorner = 30f;
    private const float HintTextSize = 38f;
    private const float HintTextInset = 14f;
    /// <summary>
    /// The tail is 30 high and drops 22 below the bubble, so 8 units stay inside it and the two
    /// shapes join without a gap.
    /// </summary>
    private const float TailWidth = 44f;
    private const float TailDrop = 22f;

    public UpgradeView(UiNode view)
    {
        // The backdrop is added to the view itself and not to the content node, so it stays put
        // while the parts slide over it.
        view.Add(Widgets.Box("Backdrop", Theme.Backdrop).Stretch()).CatchTaps();
        var content = view.Add(Widgets.Node("UpgradeContent").Stretch());

        var age = content.Add(ScreenLook.Panel("AgePanel", Theme.Panel).Band(Anchor.Top, AgeTop, AgeHeight, Side, Side));
        AgeName = age.Add(Widgets.Label("AgeName", "", AgeNameSize, Theme.Title, FontWeight.Bold)
            .Band(Anchor.Top, AgeNameTop, AgeNameHeight, AgeTextSide, AgeTextSide));
        NextAge = age.Add(Widgets.Label("NextAge", "", NextAgeSize, Theme.MutedText)
            .Band(Anchor.Top, NextAgeTop, NextAgeHeight, AgeTextSide, AgeTextSide));
        var frame = age.Add(ScreenLook.Panel("CastleFrame", Theme.PanelDark, CastleCorner).Place(Anchor.Top, 0f, CastleTop, CastleWidth, CastleHeight));
        // The age's castle on its own ground under its own sky, as the battle draws it.
        CastlePreview = frame.Add(Widgets.RenderImage("CastlePreview", UpgradeUIState.CastleSceneTexture)
            .Stretch(CastleInset, CastleInset, CastleInset, CastleInset));
        var evolve = ThemeButton.Build(age, "Evolve", EvolveText, ButtonStyle.Pill(Theme.Confirm, EvolveCorner, EvolveTextSize) with { CoverOverShine = true })
            .Place(Anchor.Bottom, 0f, EvolveBottom, EvolveWidth, EvolveHeight);
        evolve.Text.Stretch(EvolveTextLeft, 0f, EvolveTextRight, 0f);
        // The pivot on the left edge makes the offset of 40 the arrow's left side instead of its
        // centre. PassThrough leaves taps on the arrow to the button beneath.
        var arrow = evolve.Button.Add(Widgets.Image("EvolveIcon", "TabUpgrade").Place(Anchor.Left, EvolveIconLeft, 0f, EvolveIconSize, EvolveIconSize)
            .WithPivot(0f, 0.5f)).PassThrough();
        Evolve = evolve.Animated();
        // The theme's cannot-act look: grey face, dimmed text, and the arrow faded with them.
        var cover = evolve.Cover!;
        // The arrow is an extra child that the button's own styling does not know about, so its
        // alpha follows the cover through this binding: 0.35 while the cover is active, 1
        // otherwise. The cover must exist for this style, since the binding reads it without a
        // null check.
        evolve.Button.Bind(() => cover.Active, dim => arrow.Color = Color4.White.WithAlpha(dim ? EvolveIconDimmed : 1f));
        EvolveHint = Hint(age, "EvolveHint", EvolveHintText, EvolveHintBottom, EvolveHintWidth, tail: true);

        var cards = content.Add(Widgets.Row("UnitCards", CardGap).Band(Anchor.Top, CardsTop, CardHeight, Side, Side));
        ((LinearLayout)cards.Layout!).Align = LayoutAlign.Center;
        // One card per unit slot, with the array index equal to the slot number passed to the
        // card, so callers can address a card by its slot.
        Cards = new UnitCardView[UpgradeUIState.UnitSlots];
        for (var slot = 0; slot < Cards.Length; slot++) Cards[slot] = new UnitCardView(cards, slot);

        var boost = content.Add(ScreenLook.Panel("BoostLine", Theme.PanelDark, BoostCorner).Band(Anchor.Top, BoostTop, BoostHeight, BoostSide, BoostSide));
        BoostDamage = boost.Add(Widgets.Label("BoostDamage", "", BoostTextSize, Theme.Text, FontWeight.Bold)
            .Place(Anchor.Left, BoostDamageLeft, 0f, BoostDamageWidth, BoostTextHeight).WithPivot(0f, 0.5f));
        BoostHealth = boost.Add(Widgets.Label("BoostHealth", "", BoostTextSize, Theme.Text, FontWeight.Bold)
            .Place(Anchor.Left, BoostHealthLeft, 0f, BoostHealthWidth, BoostTextHeight).WithPivot(0f, 0.5f));
        var info = boost.Add(Widgets.Button("BoostInformation", Theme.CircleSprite, color: Theme.Outline).Place(Anchor.Right, InfoRight, 0f, InfoSize, InfoSize));
        // The fill lies 5 units inside the 70-unit button, so a 60-unit disc covers the
        // outline-coloured circle and leaves a ring of it as the rim. The fill and the mark let
        // taps through to the button.
        info.Add(Widgets.Image("BoostInformationFill", Theme.CircleSprite, Theme.Link).Stretch(InfoRim, InfoRim, InfoRim, InfoRim)).PassThrough();
        info.Add(Widgets.Label("BoostInformationMark", "i", InfoTextSize, Theme.Text, FontWeight.Bold).Stretch()).PassThrough();
        BoostInformation = new ButtonAnimation(info);

        var upgrades = content.Add(Widgets.Row("Upgrades", UpgradesGap).Band(Anchor.Top, UpgradesTop, UpgradesHeight, Side, Side));
        Food = new UpgradePanelView(upgrades, "Food", "Food Production", "Meat");
        Castle = new UpgradePanelView(upgrades, "Castle", "Castle Health", "Heart");

        // Offsets are start positions relative to rest, with y growing downwards: the age panel
        // comes from 80 above, the cards from 120 to the right, the boost line from 120 to the
        // left and the upgrade panels from 120 below.
        Entry = new UIAnimationSector(content, EnterSeconds, ExitSeconds,
            UIAnimation.FadeAndMove(age, new Vector2(0f, -AgeEnterSlide)), UIAnimation.FadeAndMove(cards, new Vector2(EnterSlide, 0f)),
            UIAnimation.FadeAndMove(boost, new Vector2(-EnterSlide, 0f)), UIAnimation.FadeAndMove(upgrades, new Vector2(0f, EnterSlide)));
    }

    public UiLabel AgeName { get; }
    /// <summary>The caption under the age name: the age an evolve leads to; hidden at the last age.</summary>
    public UiLabel NextAge { get; }
    public UiRenderImage CastlePreview { get; }
    public ButtonAnimation Evolve { get; }
    public UiNode EvolveHint { get; }
    public UnitCardView[] Cards { get; }
    public UiLabel BoostDamage { get; }
    public UiLabel BoostHealth { get; }
    public ButtonAnimation BoostInformation { get; }
    public UpgradePanelView Food { get; }
    public UpgradePanelView Castle { get; }
    /// <summary>The parts sliding in as the screen is entered.</summary>
    public UIAnimationSector Entry { get; }

    /// <summary>
    /// A speech bubble <paramref name="bottom"/> above its parent's bottom edge, with a tail pointing down at the
    /// control under it when asked; hidden until the screen shows it.
    /// </summary>
    public static UiNode Hint(UiNode parent, string name, string text, float bottom, float width, bool tail)
    {
        // The root carries the hidden state and the position, so showing or hiding this one node
        // takes the bubble, tail and text with it.
        var bubble = parent.Add(Widgets.Node(name).Place(Anchor.Bottom, 0f, bottom, width, HintHeight).Hidden());
        bubble.Add(ScreenLook.Panel(name + "Bubble", Theme.Hint, HintCorner).Stretch()).PassThrough();
        if (tail)
        {
            var point = bubble.Add(Widgets.Image(name + "Tail", "triangle", Theme.Hint).Place(Anchor.Bottom, 0f, TailDrop, TailWidth, TailHeight));
            // Half a turn makes the triangle sprite point down, towards the control.
            point.Rotation = 180f;
            point.PassThrough();
        }
        var label = bubble.Add(Widgets.Label(name + "Text", text, HintTextSize, Theme.HintText, FontWeight.Bold).Stretch(HintTextInset, 0f, HintTextInset, 0f));
        label.PassThrough();
        // The root and its children are all set to pass taps through, so a visible hint does not
        // block the control it covers or points at.
        bubble.PassThrough();
        return bubble;
    }
}
