namespace Brenmor.DataConfigGame;

/// <summary>Base coin price of evolving out of the age that is this record's index.</summary>
public sealed record EvolveCostAndReward(float Cost, float Reward);
