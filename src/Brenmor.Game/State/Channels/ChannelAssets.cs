/*
 * Creates the scene's event channels and shared variables as field initialisers, so constructing
 * this object is all the setup they need. Raisers and listeners meet only if they hold the same
 * channel object, so both sides must be wired from one instance of this class; a second instance
 * would be a separate, unconnected set. CreateDataStructure passes the player state the currency,
 * stat, timeline, battle-count and no-ads members, wrapping each variable in a new reference that
 * still points at the variable held here. The battle, call, fade, quest, boss, castle and mission
 * channels are not part of that slice.
 */
namespace Brenmor;

/// <summary>Every channel and shared-variable asset of the scene, one instance each, named for logs.</summary>
public sealed class ChannelAssets
{
    /// <summary>
    /// The battle, fade and call channels share one type, so the compiler cannot tell them apart;
    /// wiring has to go by field name.
    /// </summary>
    public readonly ActionBattleEventChannel BattleBegin = Named<ActionBattleEventChannel>("BattleBegin");
    public readonly ActionBattleEventChannel BattleEnd = Named<ActionBattleEventChannel>("BattleEnd");
    public readonly ActionBattleEventChannel FadeScreen = Named<ActionBattleEventChannel>("FadeScreen");
    public readonly ActionBattleEventChannel CallUnitFirst = Named<ActionBattleEventChannel>("CallUnitFirst");
    public readonly ActionBattleEventChannel CallUnitSecond = Named<ActionBattleEventChannel>("CallUnitSecond");
    public readonly ActionBattleEventChannel CallUnitThird = Named<ActionBattleEventChannel>("CallUnitThird");
    public readonly ActionBattleEventChannel CallHero = Named<ActionBattleEventChannel>("CallHero");
    // The toolbar holds three skill calls that nothing raises.
    public readonly ActionBattleEventChannel[] CallSkill =
        [Named<ActionBattleEventChannel>("CallSkill1"), Named<ActionBattleEventChannel>("CallSkill2"), Named<ActionBattleEventChannel>("CallSkill3")];
    public readonly BattleBeginnerEventChannel BattleBeginner = Named<BattleBeginnerEventChannel>("BattleBeginner");
    public readonly CoinUpdateEventChannel CoinUpdate = Named<CoinUpdateEventChannel>("CoinUpdate");
    /// <summary>
    /// Has the same type as CoinUpdate, so swapping the two still compiles and would send one
    /// currency's changes to the other's listeners.
    /// </summary>
    public readonly CoinUpdateEventChannel EventCoinUpdate = Named<CoinUpdateEventChannel>("EventCoinUpdate");
    public readonly CollectRewardQuestEventChannel CollectRewardQuest = Named<CollectRewardQuestEventChannel>("CollectRewardQuest");
    public readonly FightBattleEventChannel FightBattle = Named<FightBattleEventChannel>("FightBattle");
    public readonly GemUpdateEventChannel GemUpdate = Named<GemUpdateEventChannel>("GemUpdate");
    public readonly NoAdsUpdateEventChannel NoAdsUpdate = Named<NoAdsUpdateEventChannel>("NoAdsUpdate");
    public readonly OnBossHealthUpdateEventChannel BossHealthUpdate = Named<OnBossHealthUpdateEventChannel>("BossHealthUpdate");
    public readonly OnCastleLowHealthEventChannel CastleLowHealth = Named<OnCastleLowHealthEventChannel>("CastleLowHealth");
    public readonly StatUpdateEventChannel StatUpdate = Named<StatUpdateEventChannel>("StatUpdate");
    /// <summary>
    /// Each of the four currencies has a text channel, an update channel and a variable. The text
    /// channels carry a float and a bool, the update channels a float alone. All four text channels
    /// share one type, so check the currency by name when wiring them.
    /// </summary>
    public readonly TextCurrencyUpdateEventChannel CoinText = Named<TextCurrencyUpdateEventChannel>("CoinText");
    public readonly TextCurrencyUpdateEventChannel GemText = Named<TextCurrencyUpdateEventChannel>("GemText");
    public readonly TextCurrencyUpdateEventChannel TicketText = Named<TextCurrencyUpdateEventChannel>("TicketText");
    public readonly TextCurrencyUpdateEventChannel EventCoinText = Named<TextCurrencyUpdateEventChannel>("EventCoinText");
    public readonly TicketUpdateEventChannel TicketUpdate = Named<TicketUpdateEventChannel>("TicketUpdate");
    public readonly TimelineUpdateEventChannel TimelineUpdate = Named<TimelineUpdateEventChannel>("TimelineUpdate");
    public readonly UpdateTextMissionEventChannel UpdateTextMission = Named<UpdateTextMissionEventChannel>("UpdateTextMission");
    public readonly WinBattleEventChannel WinBattle = Named<WinBattleEventChannel>("WinBattle");

    /// <summary>
    /// Variables are named for the bare value, such as "Coin", next to the channels "CoinUpdate"
    /// and "CoinText".
    /// </summary>
    public readonly FloatVariable CoinValue = Named<FloatVariable>("Coin");
    public readonly FloatVariable GemValue = Named<FloatVariable>("Gem");
    public readonly FloatVariable TicketValue = Named<FloatVariable>("Ticket");
    public readonly FloatVariable EventCoinValue = Named<FloatVariable>("EventCoin");
    public readonly FloatVariable TimelineValue = Named<FloatVariable>("Timeline");
    /// <summary>
    /// Shares its asset name with the WinBattle channel, as BattleBeginnerValue does with its own
    /// channel, so a name alone does not identify an asset; the type is needed too.
    /// </summary>
    public readonly IntVariable WinBattleValue = Named<IntVariable>("WinBattle");
    public readonly IntVariable BattleBeginnerValue = Named<IntVariable>("BattleBeginner");
    public readonly BoolVariable NoAdsValue = Named<BoolVariable>("NoAds");

    /// <summary>The player state's slice of the assets.</summary>
    public DataStructure CreateDataStructure() => new()
    {
        TextCurrencyEventChannel = CoinText,
        CoinUpdateEventChannel = CoinUpdate,
        Coin = new FloatReference { Variable = CoinValue },
        GemEventChannel = GemText,
        GemUpdateEventChannel = GemUpdate,
        Gem = new FloatReference { Variable = GemValue },
        TicketEventChannel = TicketText,
        TicketUpdateEventChannel = TicketUpdate,
        Ticket = new FloatReference { Variable = TicketValue },
        StatUpdateEventChannel = StatUpdate,
        WinBattleEventChannel = WinBattle,
        WinBattle = new IntReference { Variable = WinBattleValue },
        BattleBeginnerEventChannel = BattleBeginner,
        BattleBeginner = new IntReference { Variable = BattleBeginnerValue },
        TimelineUpdateEventChannel = TimelineUpdate,
        Timeline = new FloatReference { Variable = TimelineValue },
        NoAdsUpdateEventChannel = NoAdsUpdate,
        NoAds = new BoolReference { Variable = NoAdsValue },
        EventTextCurrencyEventChannel = EventCoinText,
        EventCoinUpdateEventChannel = EventCoinUpdate,
        EventCoin = new FloatReference { Variable = EventCoinValue },
    };

    /// <summary>
    /// Static because field initialisers cannot call instance methods. The name is set after T's
    /// constructor has run, so that constructor cannot read it.
    /// </summary>
    private static T Named<T>(string name) where T : Engine.Assets.DataAsset, new() => new() { AssetName = name };
}
