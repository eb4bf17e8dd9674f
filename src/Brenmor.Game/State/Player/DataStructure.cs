/*
 * Groups the event channels and shared variables that carry player values to their readers. A
 * channel is null until it is wired, while each reference starts as an object, so LoadState can
 * hand it to Write at once. Write sets only the variable and raises no channel.
 */
namespace Brenmor;

/// <summary>The channels and shared variables the player state raises and writes; wired by the composition root.</summary>
public sealed class DataStructure
{
    public TextCurrencyUpdateEventChannel? TextCurrencyEventChannel;
    public CoinUpdateEventChannel? CoinUpdateEventChannel;
    public FloatReference Coin = new();
    public TextCurrencyUpdateEventChannel? GemEventChannel;
    public GemUpdateEventChannel? GemUpdateEventChannel;
    public FloatReference Gem = new();
    public TextCurrencyUpdateEventChannel? TicketEventChannel;
    public TicketUpdateEventChannel? TicketUpdateEventChannel;
    /// <summary>
    /// The saved ticket count is an int, so LoadState casts it to float before writing it here;
    /// Timeline is handled the same way.
    /// </summary>
    public FloatReference Ticket = new();
    public StatUpdateEventChannel? StatUpdateEventChannel;
    public WinBattleEventChannel? WinBattleEventChannel;
    public IntReference WinBattle = new();
    public BattleBeginnerEventChannel? BattleBeginnerEventChannel;
    public IntReference BattleBeginner = new();
    public TimelineUpdateEventChannel? TimelineUpdateEventChannel;
    public FloatReference Timeline = new();
    public NoAdsUpdateEventChannel? NoAdsUpdateEventChannel;
    public BoolReference NoAds = new();
    public TextCurrencyUpdateEventChannel? EventTextCurrencyEventChannel;
    public CoinUpdateEventChannel? EventCoinUpdateEventChannel;
    public FloatReference EventCoin = new();

    /// <summary>Writes the variable behind a reference, whatever its constant flag says; unwired is skipped.</summary>
    public static void Write<T, TVariable>(Reference<T, TVariable> reference, T value) where TVariable : Variable<T>
    {
        // With no variable wired the value is dropped, not kept for later, so wiring must come
        // before LoadState for the starting values to arrive.
        if (reference.Variable is not null) reference.Variable.Value = value;
    }
}
