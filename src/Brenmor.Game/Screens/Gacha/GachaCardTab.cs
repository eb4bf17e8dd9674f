using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>The summon screen's card tab: summon cards for gems, see and upgrade the collection.</summary>
public sealed class GachaCardTab : SubStateUI
{
    public static GachaCardTab Create(UiNode area, ScreenContext context)
    {
        var tab = new GachaCardTab();
        tab.View = area.Add(Widgets.Node("CardTab").Stretch().PassThrough());
        return tab;
    }
}
