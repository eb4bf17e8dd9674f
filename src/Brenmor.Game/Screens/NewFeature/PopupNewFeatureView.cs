using Brenmor.Engine.Ui;

namespace Brenmor.Screens.NewFeature;

/// <summary>The new-feature popup's nodes: a heading, two boxes in the same place (icon, glow, name) and Confirm.</summary>
public sealed class PopupNewFeatureView
{
    public const string Title = "New Feature!";
    public const string ConfirmLabel = "Confirm";
    public const int BoxCount = 2;

    public PopupNewFeatureView()
    {
        Holder = Widgets.Popup(nameof(PopupNewFeature));
        Holder.Active = false;
        // Confirm is the one way out, so the feature is seen.
        Holder.ClosesOnEscape = false;
        var panel = Holder.Add(ScreenLook.Panel("FeaturePanel", Theme.Panel).Place(Anchor.Center, 0f, 0f, 880f, 1100f).CatchTaps());
        panel.Add(Widgets.Label("FeatureTitle", Title, 84, Theme.Title, FontWeight.Bold).Band(Anchor.Top, 50f, 120f)).PassThrough();
        Boxes = new BoxFeatureUnlock[BoxCount];
        for (var i = 0; i < BoxCount; i++) Boxes[i] = new BoxFeatureUnlock(panel, i);
        Confirm = ThemeButton.Build(panel, PopupNewFeature.ConfirmName, ConfirmLabel, ButtonStyle.Wide(Theme.Confirm, Theme.ButtonTextSize))
            .Place(Anchor.Bottom, 0f, -70f, 520f, 150f).Animated(dimWhileNotInteractable: true);
        Confirm.Button.Active = false;
    }

    public UiPopup Holder { get; }
    public BoxFeatureUnlock[] Boxes { get; }
    public ButtonAnimation Confirm { get; }
}
