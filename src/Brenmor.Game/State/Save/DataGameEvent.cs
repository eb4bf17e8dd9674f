/*
 * Carries the live event's progress between the save text and memory: LoadState obtains it from
 * SaveAndLoadData, SharedRecord.Event reads and changes the fields it shares with the campaign,
 * and SaveData writes it back.
 */
namespace Brenmor;

/// <summary>The live event's save record; the same rules as <see cref="DataGame"/>.</summary>
public sealed class DataGameEvent
{
    public List<string> KeyDataSave = null!;
    public float Coin;
    public int CurrentAge;
    public int CurrentBattle;
    public bool CharacterSecondUnlocked;
    public bool CharacterThirdUnlocked;
    public float CurrentLevelFoodProduction;
    public float CurrentLevelCastleHealth;
    public bool AbleEvolve;
    public List<float> QuestStatus = null!;
    public int BattleCount;
    public List<PlayerRankData> PlayerRankData = null!;
    public float CurrentBossHealth;
    public float PlayerScore;
    public int PlayerRank;
    public bool ClaimReward;
    public int CurrentCoinGetByRewardAds;
}
