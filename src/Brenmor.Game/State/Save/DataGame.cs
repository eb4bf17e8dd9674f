namespace Brenmor;

/// <summary>
/// The main save record. Public fields only, in the order the JSON text lists them. No initialisers:
/// a member missing from the text must stay at 0/false/null, and only the key list decides which
/// fields get their defaults (<see cref="SaveAndLoadData.VerifyData"/>).
/// </summary>
public sealed class DataGame
{
    public List<string> KeyDataSave = null!;
    public float Coin;
    public float Gem;
    public float BluePoint;
    public bool CharacterSecondUnlocked;
    public bool CharacterThirdUnlocked;
    public float CurrentLevelFoodProduction;
    public float CurrentLevelCastleHealth;
    public List<DataCard> DataCards = null!;
    public int CurrentBattle;
    public int BattleUnlocked;
    public int CurrentAge;
    public int CurrentTimeline;
    public int CurrentMission;
    public float CurrentProgressMission;
    public float BoostSpeedGameTime;
    public bool BoostSpeedGame;
    public int CurrentGemGetByRewardAds;
    public int CurrentCoinGetByRewardAds;
    public int CurrentFoodGetByRewardAds;
    public int KeyZombieRushGetByRewardAds;
    public int KeyZombieRush;
    public int CurrentLevelZombieRush;
    public int CurrentSubLevelZombieRush;
    public int CurrentLevelLegendsDungeon;
    public int CurrentSubLevelLegendsDungeon;
    public int CurrentLevelBossDungeon;
    public int CurrentSubLevelBossDungeon;
    public List<DataSkill> DataSkills = null!;
    public List<int> CurrentSkillSlot = null!;
    public bool NoAds;
    public int TicketRewardAds;
    public bool BoostSpeedForever;
    public List<DataHero> DataHeroes = null!;
    public List<DataEquipment> DataEquipments = null!;
    public EquipmentHero EquipmentHero = null!;
    public int CurrentHero;
    public int KeyBossDungeonGetByRewardAds;
    public int KeyBossDungeon;
    public int KeyLegendsDungeonGetByRewardAds;
    public int KeyLegendsDungeon;
    public int LevelGachaCard;
    public int CountNumberGachaCard;
    public float Meat;
    public ContentUnlock ContentUnlock = null!;
}
