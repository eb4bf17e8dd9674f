namespace Brenmor;

/// <summary>Skill pieces of one level row.</summary>
public sealed record UpgradeCountData(int Level, int Count);
