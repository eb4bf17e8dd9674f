namespace Brenmor.Cheat;

/// <summary>One preset button of a quick command: its label and the value it chooses.</summary>
public readonly record struct QuickPreset(string Label, float Value);
