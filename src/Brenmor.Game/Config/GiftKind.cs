namespace Brenmor.DataConfigGame;

/// <summary>The currency a gift pays.</summary>
public enum GiftKind
{
    Coin,
    Gem,
    Ticket,
}
