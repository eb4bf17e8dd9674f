/*
 * Builds the summon-rate panel and exposes the parts SummoningRateVisual drives. Title, close
 * button, level selector and one row per rarity hang under a centred panel in an inactive popup.
 * Rarity names are written here, while the rates, the level text and the rarity colours stay blank
 * or white until SummoningRateVisual.UpdateVisual fills them. The buttons do nothing until
 * SummoningRateVisual.Build attaches their actions.
 */
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Gacha;

/// <summary>
/// The summon-rate panel's nodes: title and close, the level between its arrows, then one row per rarity (swatch,
/// name "SummonRateName0", rate "SummonRate0").
/// </summary>
public sealed class SummoningRateVisualView
{
    private const float PanelWidth = 820f;
    private const float PanelHeight = 900f;
    private const float TitleTop = 40f;
    private const float TitleHeight = 96f;
    private const float TitleSize = 68f;
    private const float SelectorTop = 160f;
    private const float SelectorWidth = 600f;
    private const float SelectorHeight = 100f;
    /// <summary>
    /// Slightly more than ArrowSize, so the level text keeps 4 units from the arrow on each side
    /// and has 400 of the selector's 600 units.
    /// </summary>
    private const float LevelInset = 100f;
    private const float TextSize = 56f;
    private const float ArrowSize = 96f;
    private const float ArrowRim = 6f;
    private const float RowsTop = 300f;
    private const float RowWidth = 700f;
    private const float RowHeight = 116f;
    private const float RowGap = 20f;
    private const float RowCorner = 24f;
    private const float SwatchInset = 22f;
    private const float SwatchSize = 60f;
    private const float SwatchCorner = 16f;
    private const float NameLeft = 110f;
    /// <summary>
    /// Keeps the name off the right end of the row, where the rate is written: less RateRight, that
    /// leaves 170 units for the figure.
    /// </summary>
    private const float NameRight = 200f;
    private const float RateRight = 30f;
    private const float RowTextSize = 50f;

    /// <summary>
    /// Index = row. The order must match the colour and rate arrays in
    /// SummoningRateVisual.UpdateVisual, and there must be at least SummoningRateVisual.Rarities
    /// entries or the row loop runs past the end.
    /// </summary>
    private static readonly string[] RarityNames = ["Common", "Rare", "Epic", "Legendary"];

    public SummoningRateVisualView()
    {
        Holder = Widgets.Popup(nameof(SummoningRateVisual));
        Holder.Active = false;
        var panel = Holder.Add(ScreenLook.Panel("SummonRatePanel", Theme.Panel).Place(Anchor.Center, 0f, 0f, PanelWidth, PanelHeight).CatchTaps());
        panel.Add(Widgets.Label("SummonRateTitle", "Summon Rates", TitleSize, Theme.Title, FontWeight.Bold).Band(Anchor.Top, TitleTop, TitleHeight))
            .PassThrough();
        // The empty action is only there to satisfy the call; closing is attached later through
        // Exit.ActionOnClick.
        Exit = ScreenLook.CloseButton(panel, () => { }, "SummonRateClose");
        var selector = panel.Add(Widgets.Node("SummonRateLevel").Place(Anchor.Top, 0f, SelectorTop, SelectorWidth, SelectorHeight));
        Level = selector.Add(Widgets.Label("SummonRateLevelText", "", TextSize, Theme.Text, FontWeight.Bold).Stretch(LevelInset, 0f, LevelInset, 0f));
        Previous = Arrow(selector, "PreviousRate", "<", Anchor.Left);
        Next = Arrow(selector, "NextRate", ">", Anchor.Right);
        var count = SummoningRateVisual.Rarities;
        // The height is the rows plus the gaps between them: 4 * 116 + 3 * 20 = 524, so the column
        // runs from 300 to 824 inside the 900-unit panel. A fifth rarity would need 660 and
        // overrun it.
        var rows = panel.Add(Widgets.Column("SummonRateRows", RowGap).Place(Anchor.Top, 0f, RowsTop, RowWidth, count * RowHeight + (count - 1) * RowGap));
        for (var i = 0; i < count; i++)
        {
            var row = rows.Add(ScreenLook.Panel("SummonRateRow" + i, Theme.PanelDark, RowCorner).Sized(RowWidth, RowHeight));
            Swatches[i] = row.Add(Widgets.Panel("SummonRateSwatch" + i, Theme.RoundedSprite, Color4.White, SwatchCorner)
                .Place(Anchor.Left, SwatchInset, 0f, SwatchSize, SwatchSize));
            Names[i] = row.Add(Widgets.Label("SummonRateName" + i, RarityNames[i], RowTextSize, Color4.White, FontWeight.Bold).Stretch(NameLeft, 0f, NameRight, 0f));
            Names[i].HorizontalAlign = HorizontalAlign.Left;
            Rates[i] = row.Add(Widgets.Label("SummonRate" + i, "", RowTextSize, Theme.Text, FontWeight.Bold).Stretch(0f, 0f, RateRight, 0f));
            Rates[i].HorizontalAlign = HorizontalAlign.Right;
        }
    }

    public UiPopup Holder { get; }
    public ButtonAnimation Exit { get; }
    public UiLabel Level { get; }
    public ButtonAnimation Previous { get; }
    public ButtonAnimation Next { get; }
    /// <summary>
    /// These arrays are created by their initialisers, which run before the constructor's body, so
    /// the row loop can fill them by index.
    /// </summary>
    public UiImage[] Swatches { get; } = new UiImage[SummoningRateVisual.Rarities];
    public UiLabel[] Names { get; } = new UiLabel[SummoningRateVisual.Rarities];
    public UiLabel[] Rates { get; } = new UiLabel[SummoningRateVisual.Rarities];

    /// <summary>
    /// Makes a round button from two circles: the 96-unit outline is the button itself and an
    /// 84-unit fill on top leaves a 6-unit ring. Fill and mark are pass-through so that they do not
    /// take the tap from the button beneath them.
    /// </summary>
    private static ButtonAnimation Arrow(UiNode selector, string name, string mark, Anchor side)
    {
        var button = selector.Add(Widgets.Button(name, Theme.CircleSprite, color: Theme.Outline).Place(side, 0f, 0f, ArrowSize, ArrowSize));
        button.Add(Widgets.Image(name + "Fill", Theme.CircleSprite, Theme.Action).Stretch(ArrowRim, ArrowRim, ArrowRim, ArrowRim)).PassThrough();
        button.Add(Widgets.Label(name + "Mark", mark, TextSize, Theme.Text, FontWeight.Bold).Stretch()).PassThrough();
        return new ButtonAnimation(button);
    }
}
