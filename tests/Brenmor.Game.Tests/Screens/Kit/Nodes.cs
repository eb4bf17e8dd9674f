using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens;

/// <summary>Tests reach a screen's nodes by name through the tree, as taps do, never through its fields.</summary>
internal static class Nodes
{
    /// <summary>The node named <paramref name="name"/> anywhere in the interface, shown or not; fails when it is missing or of another kind.</summary>
    public static T Node<T>(this GameHarness h, string name) where T : UiNode =>
        Assert.IsType<T>(h.Ui.Find(name) ?? throw new Xunit.Sdk.XunitException($"No node named {name}"), exactMatch: false);
}
