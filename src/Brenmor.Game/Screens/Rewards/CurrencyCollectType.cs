/*
 * Picks the balance a reward credits; Coin takes the default branch of Credit.
 */
namespace Brenmor.Screens.Rewards;

public enum CurrencyCollectType
{
    Coin = 0,
    Gem = 1,
    Ticket = 2,
}
