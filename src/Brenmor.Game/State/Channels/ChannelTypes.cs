/*
 * Closes the generic channel bases into separate named types that add no members, so coin and gem
 * updates both carry a float yet cannot be assigned to each other, while helpers written for the
 * base types accept either.
 */
namespace Brenmor;

// One type per use, so the composition root cannot hand a listener the wrong kind of channel.

public sealed class ActionBattleEventChannel : EventChannel;
public sealed class BattleBeginnerEventChannel : EventChannel<IntEvent>;
public sealed class CoinUpdateEventChannel : EventChannel<float>;
public sealed class CollectRewardQuestEventChannel : EventChannel;
public sealed class FightBattleEventChannel : EventChannel<BattleType>;
public sealed class GemUpdateEventChannel : EventChannel<float>;
public sealed class NoAdsUpdateEventChannel : EventChannel<bool>;
/// <summary>
/// Both payloads are floats, so raiser and listener must agree on their order; the compiler cannot
/// catch a swap.
/// </summary>
public sealed class OnBossHealthUpdateEventChannel : EventChannel<float, float>;
public sealed class OnCastleLowHealthEventChannel : EventChannel<BoolEvent>;
public sealed class StatUpdateEventChannel : EventChannel;
public sealed class TextCurrencyUpdateEventChannel : EventChannel<float, bool>;
public sealed class TicketUpdateEventChannel : EventChannel<float>;
public sealed class TimelineUpdateEventChannel : EventChannel<float>;
public sealed class UpdateTextMissionEventChannel : EventChannel<StringEvent>;
public sealed class WinBattleEventChannel : EventChannel<int>;
