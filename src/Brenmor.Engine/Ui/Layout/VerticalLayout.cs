namespace Brenmor.Engine.Ui;

/// <summary>Children top to bottom (a list, a scroll view's content); flex weights share the height.</summary>
public sealed class VerticalLayout : LinearLayout
{
    public VerticalLayout() : base(1) { }
}
