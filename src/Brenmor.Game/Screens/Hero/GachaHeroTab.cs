using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>The summon screen's hero and equipment tab; for now an empty page.</summary>
public sealed class GachaHeroTab : SubStateUI
{
    /// <summary>Builds the tab's page inside <paramref name="area"/> (the summon screen's tab area, hidden until shown).</summary>
    public static GachaHeroTab Create(UiNode area, ScreenContext context)
    {
        var tab = new GachaHeroTab();
        tab.View = area.Add(Widgets.Node("HeroTab").Stretch());
        return tab;
    }
}
