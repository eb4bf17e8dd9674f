/*
 * Builds the node tree of one unit card and hands out the parts the upgrade screen changes later.
 * The constructor does all the work: it adds the name, picture, padlock cover, figures and unlock
 * button under the given row, with the texts and the picture left empty. UpgradeUIState copies the
 * exposed parts into its slot arrays and fills them whenever the cards are drawn, so this class
 * holds no game state and makes no decision about price or ownership.
 */
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Upgrade;

/// <summary>
/// One unit card of the upgrade screen: the unit's name, its picture under a padlock while locked, its damage and
/// health, and the unlock button with its price. Its nodes are named with the card's number, from 1.
/// </summary>
internal sealed class UnitCardView
{
    public const float Width = 326f;
    /// <summary>
    /// The top bands stack without overlapping: the name ends at 20 + 52 = 72, the picture at 78 +
    /// 178 = 256, and damage at 262 + 56 = 318, where health begins. Changing one height means
    /// moving the tops below it.
    /// </summary>
    private const float NameTop = 20f;
    private const float NameHeight = 52f;
    private const float NameSize = 40f;
    private const float NameSmallest = 28f;
    private const float TextSide = 16f;
    private const float IconTop = 78f;
    private const float IconHeight = 178f;
    private const float IconSide = 50f;
    private const float IconCorner = 24f;
    private const float IconInset = 20f;
    private const float PadlockSize = 100f;
    private const float LockAlpha = 0.62f;
    private const float DamageTop = 262f;
    private const float HealthTop = 318f;
    private const float StatHeight = 56f;
    private const float StatSize = 44f;
    private const float UnlockBottom = -20f;
    private const float UnlockHeight = 86f;
    private const float UnlockSide = 22f;
    private const float UnlockCorner = 30f;
    private const float UnlockTextSize = 44f;

    /// <summary>
    /// The slot counts from 0 and the node names from 1, so slot 0 yields "UnitCard1" and
    /// "UnlockUnit1".
    /// </summary>
    public UnitCardView(UiNode row, int slot)
    {
        var n = slot + 1;
        var card = row.Add(ScreenLook.Panel("UnitCard" + n, Theme.CardLight).Sized(Width, 0f));
        Name = card.Add(Widgets.Label("UnitName" + n, "", NameSize, Theme.Title, FontWeight.Bold).Band(Anchor.Top, NameTop, NameHeight, TextSide, TextSide));
        // A long name shrinks from 40 to fit its band, but not below 28.
        Name.AutoSize = true;
        Name.MinFontSize = NameSmallest;
        var iconBack = card.Add(Widgets.Panel("UnitIconBack" + n, Theme.RoundedSprite, Theme.IconBack, IconCorner)
            .Band(Anchor.Top, IconTop, IconHeight, IconSide, IconSide));
        Icon = iconBack.Add(Widgets.RenderImage("UnitIcon" + n, "").Stretch(IconInset, 0f, IconInset, 0f));
        // Added after the picture so that it lies over it, and hidden at first; Lock receives this
        // node together with the button.
        var cover = iconBack.Add(Widgets.Panel("UnitLocked" + n, Theme.RoundedSprite, Theme.Outline.WithAlpha(LockAlpha), IconCorner).Stretch().Hidden());
        cover.Add(Widgets.Image("UnitPadlock" + n, "Lock").Place(Anchor.Center, 0f, 0f, PadlockSize, PadlockSize)).PassThrough();
        cover.PassThrough();
        Damage = card.Add(Widgets.Label("UnitDamage" + n, "", StatSize, Theme.Text, FontWeight.Bold).Band(Anchor.Top, DamageTop, StatHeight, TextSide, TextSide));
        Health = card.Add(Widgets.Label("UnitHealth" + n, "", StatSize, Theme.Text, FontWeight.Bold).Band(Anchor.Top, HealthTop, StatHeight, TextSide, TextSide));

        // The first unit is owned from the start.
        var face = slot == 0 ? Theme.Owned : Theme.Action;
        var unlock = ThemeButton.Build(card, "UnlockUnit" + n, "", ButtonStyle.Pill(face, UnlockCorner, UnlockTextSize) with { Cover = UpgradeView.Unaffordable });
        unlock.Button.Band(Anchor.Bottom, UnlockBottom, UnlockHeight, UnlockSide, UnlockSide);
        (Face, Price) = (unlock.Face, unlock.Text);
        Unlock = unlock.Animated();
        Lock = new CharacterUnlock(unlock.Button, cover, unlock.Button);
    }

    public UiLabel Name { get; }
    public UiRenderImage Icon { get; }
    public UiLabel Damage { get; }
    public UiLabel Health { get; }
    public ButtonAnimation Unlock { get; }
    /// <summary>The unlock button's face: gold to buy, green once owned.</summary>
    public UiImage Face { get; }
    public UiLabel Price { get; }
    public CharacterUnlock Lock { get; }
}
