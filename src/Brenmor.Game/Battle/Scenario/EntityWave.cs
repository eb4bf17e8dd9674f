using Brenmor.Engine.Assets;

namespace Brenmor;

/// <summary>A chain of spawn sequences that run one after another.</summary>
public sealed class EntityWave : DataAsset
{
    public EntitySpawnSequence[] spawnSequences = { new() };

    public State Begin()
    {
        if (spawnSequences.Length == 0) throw new InvalidOperationException($"Wave '{this}' has no spawn sequence.");
        return new State(this);
    }

    public struct State
    {
        public EntityWave wave;
        public int index;
        public EntitySpawnSequence.State sequence;

        public State(EntityWave wave)
        {
            this.wave = wave;
            index = 0;
            sequence = wave.spawnSequences[0].Begin();
        }

        /// <summary>-1 while the wave runs; once it has ended, the part of this step left over.</summary>
        public float Progress(float deltaTime)
        {
            var t = sequence.Progress(deltaTime);
            while (t >= 0f)
            {
                if (++index >= wave.spawnSequences.Length) return t;
                sequence = wave.spawnSequences[index].Begin();
                t = sequence.Progress(t);
            }
            return -1f;
        }
    }
}
