using Brenmor.Engine;
using Brenmor.Engine.Ui;
using Brenmor.Tests.Screens.Upgrade;

namespace Brenmor.Tests.Screens.Kit;

public class PopupPlacementTests
{
    private static IEnumerable<UiNode> Below(UiNode node) => node.Children.SelectMany(c => Below(c).Prepend(c));

    [Fact]
    public void Popups_stand_between_the_header_and_the_banner_strip()
    {
        // Popups join the tree when first shown: the age popup from the upgrade screen, then the settings over it.
        var h = UpgradeScreens.OnUpgradeScreen(UpgradeScreens.At(0, 2, 0f, 3, false, _ => { }));
        h.Tap("Evolve");
        h.UIManager.HeaderUI.OpenSetting();
        h.StepSeconds(PopupOpening.InSeconds + 0.1);
        var popups = Below(h.Ui.Canvas).OfType<UiPopup>().Where(p => p.ActiveInHierarchy).ToList();
        Assert.Contains(popups, p => p.Name == nameof(PopupAgeSummary));
        Assert.Contains(popups, p => p.Name == nameof(PopupSetting));

        var header = HeaderView.Top + HeaderView.Height;
        var strip = ReferenceCanvas.Height - Theme.BannerHeight;
        // A veil or a frame over the whole canvas is no panel.
        var wrong = popups.SelectMany(p => p.Children.Where(c => c.Active && c.CanvasRect.Height < ReferenceCanvas.Height - 1f)
                .Select(c => (Where: p.Name + "/" + c.Name, c.CanvasRect)))
            .Where(c => c.CanvasRect.Y < header || c.CanvasRect.Y + c.CanvasRect.Height > strip)
            .Select(c => $"{c.Where}: {c.CanvasRect.Y:0} to {c.CanvasRect.Y + c.CanvasRect.Height:0}");
        Assert.Empty(wrong);
    }
}
