namespace Brenmor;

/// <summary>One game's advert rewards waiting for its main thread (<see cref="Cheating.ActionCallbackRewardAds"/>).</summary>
public sealed class RewardActionQueue : Queue<Action>
{
    /// <summary>Adds under the queue's lock; safe from any thread that holds this game's queue.</summary>
    public void Add(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (this) Enqueue(action);
    }
}
