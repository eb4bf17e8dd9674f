using Brenmor.Engine;
using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>Money purchases grant directly: no store, no payment dialog, no price.</summary>
public sealed class GrantAtOncePurchaseGate : IPurchaseGate
{
    public bool Approve(string product)
    {
        Log.Info("Purchase granted: " + product);
        return true;
    }

    /// <summary>The gate of the game on <paramref name="loop"/>; granting at once unless another was set.</summary>
    public static IPurchaseGate Of(EngineLoop loop) => loop.Services.GetOrAdd<IPurchaseGate>(static _ => new GrantAtOncePurchaseGate());
}
