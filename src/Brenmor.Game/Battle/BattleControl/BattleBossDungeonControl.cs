using Brenmor.Engine.Tweens;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;

namespace Brenmor.BattleControl;

/// <summary>
/// The boss dungeon: one boss of the chosen level and stage, stronger by both. A win drops equipment by
/// rarity, pays meat and moves the dungeon on; a loss simply goes home.
/// </summary>
public class BattleBossDungeonControl : BattleControl
{
    public const float MeatPerLevel = 5f;
    public const float MeatBase = 5f;

    public UIAnimationSector? _fadeInObject;
    public EntityFactory? _ownEntityFactory;
    public EntityFactory? _enemyEntityFactory;
    public PopupVictoryAndDefeat _popupVictory = new(true);
    public SceneObject? _bossHealthBar;
    public BossDungeonConfig? _bossDungeonConfig;
    public Transform? _pointAppearBoss;
    public EnvironmentAndCastleControl? _environmentAndCastleControl;
    public ListEquipmentConfig? _listEquipmentConfig;

    /// <summary>Where the drops' draws come from; the game's shared generator unless a test gives its own.</summary>
    public IRandom? DropRandom { get; set; }

    private BossDungeonConfig Config => _bossDungeonConfig ?? ScriptTableObjectReference.Instance?.Content?.BossDungeonConfig
        ?? throw new InvalidOperationException("The boss dungeon has no configuration.");

    private ListEquipmentConfig Equipment => _listEquipmentConfig ?? ScriptTableObjectReference.Instance?.ListEquipmentConfig
        ?? throw new InvalidOperationException("The boss dungeon has no equipment catalogue.");

    /// <summary>Meat a win at a level pays.</summary>
    public static float MeatReward(int level) => level * MeatPerLevel + MeatBase;

    public override void PlayBattle()
    {
        SetupBattle();
        _onBattleBeginEventChannel?.RaiseEvent();
    }

    // No start sound, stopwatch, recording or start delay: the boss stands there from the first frame.
    private void SetupBattle()
    {
        var data = Data;
        var game = World;
        _bossHealthBar?.SetActive(true);
        data.BattleType = BattleType.BossDungeon;
        data.BattleState = BattleState.Begin;
        game.SetupEnvironment(BattleType.BossDungeon);
        game.ResetCoinCollected();
        data.ResetTotalUnitCalled();
        _environmentAndCastleControl?.ChangeEnvironment(EnvironmentAndCastleType.BossDungeon);
        game.UpdateStatFoodProductionAndCastleHealth();
        _environmentAndCastleControl?.ChangeCastle(EnvironmentAndCastleType.BossDungeon);
        game.OwnCastle.AdjustDataCastle(true);
        InstantiateEnemy(_enemyEntityFactory ?? game.EnemyEntityFactory, UnitOrder.Large);
        Cheating.LeaveBattleOutOfRecord();
    }

    public override void GameUpdate() => WinWhenNoEnemyIsLeft();

    public override void InstantiateEnemy(EntityFactory factory, UnitOrder type)
    {
        if (BattleOver) return;
        var data = Data;
        var game = World;
        var level = data.CacheLevelBossDungeon;
        var stage = data.CacheSubLevelBossDungeon;
        var b = Config.BossDungeonBrackets[level].BossConfigs[0];
        var unit = factory.GetByTemplate(Template(b), type);
        unit.OnInstantiate(_pointAppearBoss?.Position ?? game.EnemyCastle.Position, 180f);
        var health = Balancing.BossDungeonHealthPoint(new FormulaData { StatDefault = b.HealthPoint }, stage, level);
        var damage = Balancing.BossDungeonDamage(new FormulaData { StatDefault = b.Damage }, stage, level);
        unit.Initialize(Record(b, health, damage, TypeEntity.Enemy, type, Color4.White, BossWalkSpeed), game);
        game.AddEnemyEntity(unit);
    }

    public override void InstantiateOwn(UnitOrder type)
    {
        if (BattleOver) return;
        // The army follows the player's own dungeon level, the boss the chosen one.
        var age = Config.BossDungeonBrackets[Data.GetCurrentLevelBossDungeon()].PlayerAge;
        var c = age.Units[(int)type];
        var (health, damage) = OwnStats(new FormulaData { Timeline = 0, Age = 0, Battle = 0 }, c, type);
        SpawnOwn(_ownEntityFactory ?? World._ownEntityFactory, c, type, health, damage, age.PlayerUnitColor);
    }

    public override void DoneBattle(BattleResult result)
    {
        var game = World;
        if (BattleOver) return;
        Cheating.PauseGame(false);
        Data.BattleState = BattleState.End;
        game.OwnCastle.DoneGame();
        ClearLosers(result);
        _bossHealthBar?.SetActive(false);
        StartResult(result);
    }

    protected override void ShowResult(BattleResult result)
    {
        var data = Data;
        _fadeInObject?.PlayAnimationFadeOut(0f);
        if (result == BattleResult.Defeat)
        {
            // A lost fight costs no entry and shows no result.
            BackToHome(false);
            return;
        }
        data.UpdateKeyBossDungeon(1);
        _popupVictory.OpenPopup();
        var level = data.CacheLevelBossDungeon;
        var drops = DropEquipment(level + 1);
        var meat = MeatReward(level);
        _popupVictory.ExtraDataBossDungeon(drops, meat);
        data.UpdateMeat(meat);
        if (level * 10 + data.CacheSubLevelBossDungeon == data.GetCurrentLevelBossDungeon() * 10 + data.GetCurrentSubLevelBossDungeon())
            data.UpdateLevelBossDungeon();
        data.CacheLevelBossDungeon = data.GetCurrentLevelBossDungeon();
        data.CacheSubLevelBossDungeon = data.GetCurrentSubLevelBossDungeon();
        data.SaveData();
    }

    /// <summary>
    /// Each item: a draw in [0, 1] picks a rarity by the rates of the player's dungeon level, then a random item
    /// of it for an unlocked slot, or item 0 when none fits. Every item goes to the player.
    /// </summary>
    private int[] DropEquipment(int count)
    {
        var data = Data;
        var catalogue = Equipment;
        var rates = Config.DropEquipmentRate[data.GetCurrentLevelBossDungeon()];
        var random = DropRandom ?? SharedRandom.Instance;
        var slots = data.GetEquipmentHero();
        var ids = new int[count];
        for (var i = 0; i < count; i++)
        {
            var rarity = rates.GetRarity(random.Value());
            var item = catalogue.GetRandomEquipmentConfig(rarity, slots.IsUnlocked, random) ?? catalogue.ListEquipmentConfigs[0];
            data.AddEquipment(item.ID);
            ids[i] = item.ID;
        }
        return ids;
    }

    public override void BackToHome(bool extraCoin)
    {
        _popupVictory.ClosePopup();
        ReturnFromDungeon();
    }
}
