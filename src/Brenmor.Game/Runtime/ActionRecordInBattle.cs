namespace Brenmor;

/// <summary>One recorded action and the moment it happened, in seconds on the battle record's clock.</summary>
public readonly record struct ActionRecordInBattle(ActionRecord ActionRecord, float MomentRecord);
