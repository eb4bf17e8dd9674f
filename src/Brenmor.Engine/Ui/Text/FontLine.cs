namespace Brenmor.Engine.Ui;

/// <summary>A line of text at one size: its height and how far below its top the baseline runs, in canvas units.</summary>
public readonly record struct FontLine(float Height, float Baseline);
