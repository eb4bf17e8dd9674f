namespace Brenmor;

/// <summary>A number of units of one order, spawned a fixed interval apart.</summary>
public sealed class EntitySpawnSequence
{
    public EntityFactory? factory;
    public UnitOrder type = UnitOrder.Medium;
    public int amount = 1;
    public float cooldown = 1f;

    public State Begin() => new(this);

    /// <summary>Progress through one sequence; a copy carries the progress with it.</summary>
    public struct State
    {
        public int count;
        public float cooldown;
        public EntitySpawnSequence sequence;

        // Starting with a full cooldown makes the first unit come at the very first step.
        public State(EntitySpawnSequence sequence)
        {
            this.sequence = sequence;
            count = 0;
            cooldown = sequence.cooldown;
        }

        /// <summary>-1 while the sequence runs; once it has ended, the part of this step left over.</summary>
        public float Progress(float deltaTime)
        {
            cooldown += deltaTime;
            while (cooldown >= sequence.cooldown)
            {
                cooldown -= sequence.cooldown;
                if (count >= sequence.amount) return cooldown;
                count += 1;
                SceneReferences.Game.InstantiateEnemy(sequence.factory!, sequence.type);
            }
            return -1f;
        }
    }
}
