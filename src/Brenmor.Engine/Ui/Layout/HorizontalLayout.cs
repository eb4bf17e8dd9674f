namespace Brenmor.Engine.Ui;

/// <summary>Children left to right (a tab bar, a row of cards); flex weights share the width.</summary>
public sealed class HorizontalLayout : LinearLayout
{
    public HorizontalLayout() : base(0) { }
}
