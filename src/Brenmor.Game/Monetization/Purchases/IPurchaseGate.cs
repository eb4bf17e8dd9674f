namespace Brenmor;

/// <summary>
/// The one door every money purchase passes before it grants. A store would ask for payment here; the desktop
/// build has none, so <see cref="GrantAtOncePurchaseGate"/> approves every product.
/// </summary>
public interface IPurchaseGate
{
    /// <summary>True when <paramref name="product"/> may be granted now.</summary>
    bool Approve(string product);
}
