namespace Brenmor.Engine.Ui;

/// <summary>
/// A line of text at one size: its height, how far below its top the baseline runs and how tall a capital stands on
/// it, in canvas units.
/// </summary>
public readonly record struct FontLine(float Height, float Baseline, float CapHeight);
