namespace Brenmor.Skills;

/// <summary>
/// An active skill in battle: made fresh from the war factory's skill templates, started with the skill's
/// id and ticked with the lane's other objects until it answers false; its effects go with it.
/// </summary>
public class Skill : WarEntity
{
    public virtual void Initialize(int idSkill) { }

    /// <summary>The level of the player's record of the skill, read once at the cast; the skill must be owned.</summary>
    protected static int OwnedLevel(int idSkill) => SceneReferences.DataManager.GetDataSkill(idSkill).Level;

    /// <summary>Game seconds of the running battle tick.</summary>
    protected static float TickDelta => SceneReferences.Game.TickDelta;
}
