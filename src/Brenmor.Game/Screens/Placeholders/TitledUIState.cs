using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>A screen whose own page is still to come: its title as a heading, between the header and the tab bar.</summary>
public class TitledUIState : UIStateBase
{
    public string Title { get; set; } = "";

    protected override void BuildView(UiNode view, ScreenContext context) => ScreenLook.Heading(view, Title);
}
