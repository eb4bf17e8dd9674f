namespace Brenmor.Skills;

// filled by its owner
public class Skill : WarEntity
{
    public virtual void Initialize(int idSkill) { }
}
