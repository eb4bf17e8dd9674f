/*
 * Lays out the total-boost popup in its constructor and exposes the frame and the two labels that
 * PopupTotalBoost writes to. Section builds one box with its heading and text label, and runs once
 * for the cards and once for the equipment, so the boxes differ only in name, heading and height.
 * The close button and the background come from CollectionPopupFrame, and no clicks are wired
 * here.
 */
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Gacha;

/// <summary>The total-boost popup's nodes: its title over two boxes, the cards' boosts ("TotalBoostCardsText") and the equipment's.</summary>
public sealed class PopupTotalBoostView
{
    public const float Width = 920f;
    public const float Height = 1560f;

    private const float TitleTop = 40f;
    private const float TitleHeight = 100f;
    private const float TitleSize = 72f;
    private const float BoxWidth = 820f;
    private const float BoxGap = 20f;
    private const float CardsTop = 170f;
    private const float CardsHeight = 820f;
    private const float EquipmentHeight = 500f;
    private const float HeadingTop = 20f;
    private const float HeadingHeight = 70f;
    private const float HeadingSize = 52f;
    private const float TextSize = 46f;
    private const float TextInset = 40f;
    private const float TextTop = 100f;
    private const float TextBottom = 20f;
    // Fourteen boosted stats still fit, smaller.
    private const float MinTextSize = 24f;

    public PopupTotalBoostView()
    {
        Frame = new CollectionPopupFrame(nameof(PopupTotalBoost), Width, Height);
        var panel = Frame.Panel;
        panel.Add(Widgets.Label("TotalBoostTitle", "Total Boost", TitleSize, Theme.Title, FontWeight.Bold).Band(Anchor.Top, TitleTop, TitleHeight))
            .PassThrough();
        // The column is as high as its content: 820 + 20 + 500 = 1340. Starting at 170 it ends at
        // 1510, which leaves 50 of the 1560 height.
        var boxes = panel.Add(Widgets.Column("TotalBoostBoxes", BoxGap, crossAlign: LayoutAlign.Center)
            .Band(Anchor.Top, CardsTop, CardsHeight + BoxGap + EquipmentHeight));
        ByCard = Section(boxes, "Cards", CardsHeight);
        ByEquipment = Section(boxes, "Equipment", EquipmentHeight);
    }

    public CollectionPopupFrame Frame { get; }
    public UiLabel ByCard { get; }
    public UiLabel ByEquipment { get; }

    /// <summary>
    /// The heading is both the shown title and part of the node names: "Cards" yields
    /// TotalBoostCards, TotalBoostCardsHeading and TotalBoostCardsText, so rewording a heading
    /// renames its nodes.
    /// </summary>
    private static UiLabel Section(UiNode boxes, string heading, float height)
    {
        var box = boxes.Add(ScreenLook.Panel("TotalBoost" + heading, Theme.PanelDark).Sized(BoxWidth, height));
        box.Add(Widgets.Label("TotalBoost" + heading + "Heading", heading, HeadingSize, Theme.Title, FontWeight.Bold).Band(Anchor.Top, HeadingTop, HeadingHeight))
            .PassThrough();
        var text = box.Add(Widgets.Label("TotalBoost" + heading + "Text", "", TextSize, Theme.Text, FontWeight.Bold)
            .Stretch(TextInset, TextTop, TextInset, TextBottom));
        text.HorizontalAlign = HorizontalAlign.Left;
        text.VerticalAlign = VerticalAlign.Top;
        // Lets a long list shrink from 46 down to 24. The equipment box needs it soonest, as its
        // text area is only 500 - 100 - 20 = 380 high.
        text.AutoSize = true;
        text.MinFontSize = MinTextSize;
        text.PassThrough();
        return text;
    }
}
