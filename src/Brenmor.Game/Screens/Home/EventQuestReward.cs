namespace Brenmor;

/// <summary>What the home screen keeps of an event quest finished in battle: its name and the gems it pays.</summary>
public sealed record EventQuestReward(string NameMission, int GemReward);
