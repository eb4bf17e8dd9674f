using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>The new-feature popup's nodes: a heading, two boxes in the same place (icon, glow, name) and Confirm.</summary>
public static class PopupNewFeatureView
{
    public const string Title = "New Feature!";
    public const string Subtitle = "Unlocked";
    public const string ConfirmLabel = "Confirm";
    public const int Boxes = 2;

    private static readonly Color4 BoxColor = ScreenLook.PanelDarkColor;
    private static readonly Color4 GlowColor = ScreenLook.Hex("#FFE7A3");

    public static void Build(PopupNewFeature popup, UiRoot ui)
    {
        var holder = Widgets.Popup(nameof(PopupNewFeature));
        holder.Active = false;
        // Confirm is the one way out, so the feature is seen.
        holder.ClosesOnEscape = false;
        var panel = holder.Add(ScreenLook.Panel("FeaturePanel", ScreenLook.PanelColor).Place(Anchor.Center, 0f, 0f, 880f, 1100f).CatchTaps());
        panel.Add(Widgets.Label("FeatureTitle", Title, 84, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 50f, 120f)).PassThrough();
        popup._boxFeature = new BoxFeatureUnlock[Boxes];
        for (var i = 0; i < Boxes; i++) popup._boxFeature[i] = Box(panel, i);
        popup._buttonConfirm = LaunchLook.Wide(panel, PopupNewFeature.ConfirmName, ConfirmLabel, LaunchLook.ConfirmColor, -70f, Anchor.Bottom,
            150f, 64, width: 520f);
        popup._buttonConfirm.Button.Active = false;
        popup._holder = holder;
        popup._ui = ui;
    }

    private static BoxFeatureUnlock Box(UiNode panel, int index)
    {
        var node = panel.Add(ScreenLook.Panel("FeatureBox" + index, BoxColor, 40f).Place(Anchor.Top, 0f, 220f, 640f, 620f).Hidden()).PassThrough();
        var fade = node.Add(Widgets.Image("FeatureGlow" + index, "TabUpgrade", GlowColor).Place(Anchor.Top, 0f, 70f, 300f, 300f));
        var icon = node.Add(Widgets.Image("FeatureIcon" + index, "TabUpgrade").Place(Anchor.Top, 0f, 70f, 300f, 300f));
        fade.PreserveAspect = icon.PreserveAspect = true;
        node.Add(Widgets.Label("FeatureSubtitle" + index, Subtitle, 48, ScreenLook.GoldColor, FontWeight.Bold).Band(Anchor.Top, 400f, 70f));
        var name = node.Add(Widgets.Label("FeatureName" + index, "", 72, ScreenLook.TextColor, FontWeight.Bold).Band(Anchor.Top, 470f, 110f, 30f, 30f));
        return new BoxFeatureUnlock { _node = node, _iconFade = fade, _iconFeatureUnlock = icon, _textFeatureUnlock = name };
    }
}
