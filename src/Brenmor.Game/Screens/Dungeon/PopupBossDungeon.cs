/*
 * Supplies the boss mode's side of the shared dungeon popup, which calls these overrides to draw
 * itself, count entries and dress the battle. Counters and the browsed difficulty live in the data
 * manager, so Init must run before they are read. Build fills the label fields through
 * BuildRewards and BuildInBattle. After that, opening the popup or browsing leads to ShowReward,
 * and the start of a boss battle leads to BattleBegun.
 */
using System.Globalization;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Dungeon;

/// <summary>The boss dungeon's popup: the meat and the number of items a win at the difficulty shown pays.</summary>
public sealed class PopupBossDungeon : PopupDungeon
{
    public const string PlacementKey = "Get Key Boss Dungeon";
    public const string BattlePrefix = "Boss ";

    private const float DifficultyPillWidth = 420f;
    private const float DifficultyTextSize = 50f;
    private const float RewardWidth = 300f;

    private UiLabel _textFoodRewardBossDungeon = null!;
    private UiLabel _textAmountEquipment = null!;
    private UiLabel _textBattleDifficulty = null!;

    public override BattleType BattleType => BattleType.BossDungeon;
    public override string KeySprite => "KeyBoss";
    public override string Placement => PlacementKey;
    public override string Title => "Boss Dungeon";
    public override string Picture => "BossDungeonIcon";
    public override Engine.Tweens.Color4 Accent => Theme.BossAccent;
    /// <summary>
    /// When an extra entry is taken, the base class stores the current date under this key, so the
    /// two modes must not share one.
    /// </summary>
    protected override string DayKey => PreferenceKeys.LastTimeGetKeyBossDungeonReward;
    protected override string BannerText => "BOSS FIGHT!";

    public override int Used => _dataManager.GetKeyBossDungeon();
    public override int Extra => _dataManager.GetKeyBossDungeonGetByRewardAds();
    public override int NewestLevel => _dataManager.GetCurrentLevelBossDungeon();
    public override int NewestStage => _dataManager.GetCurrentSubLevelBossDungeon();
    public override int BrowsedLevel { get => _dataManager.CacheLevelBossDungeon; set => _dataManager.CacheLevelBossDungeon = value; }
    public override int BrowsedStage { get => _dataManager.CacheSubLevelBossDungeon; set => _dataManager.CacheSubLevelBossDungeon = value; }

    /// <summary>
    /// The base class passes -1 once a ticket or advert has paid, which lowers today's wins by one
    /// before the battle starts.
    /// </summary>
    protected override void UpdateKey(int value) => _dataManager.UpdateKeyBossDungeon(value);
    protected override void TakeExtraEntry() => _dataManager.UpdateCurrentKeyBossDungeonGetByRewardAds();
    public override void ResetDaily() => _dataManager.AbleGetKeyBossDungeonByRewardAds();

    protected override void BuildRewards(DungeonPopupView view)
    {
        _textFoodRewardBossDungeon = view.AddReward("MeatReward", "Meat", "", RewardWidth);
        _textAmountEquipment = view.AddReward("EquipmentReward", "EquipmentChest", "", RewardWidth);
    }

    /// <summary>
    /// Both rewards depend on the level alone, so stepping between stages of one level moves only
    /// the pointer. It follows the browsed stage, not the newest one.
    /// </summary>
    protected override void ShowReward(int newestStage, int level, int stage)
    {
        // A win at level c pays 5 x (c + 1) meat and drops c + 1 items.
        _textFoodRewardBossDungeon.Text = Constant.ConvertNumber(Brenmor.BattleControl.BattleBossDungeonControl.MeatReward(level));
        _textAmountEquipment.Text = (level + 1).ToString(CultureInfo.InvariantCulture);
        _holder.PointAt(stage);
    }

    protected override UIAnimation[] BuildInBattle(UiNode inBattle)
    {
        var pill = new DungeonBattlePill(inBattle, "BossDifficulty", Picture, DifficultyPillWidth, DifficultyTextSize);
        _textBattleDifficulty = pill.Text;
        return pill.SlideIn;
    }

    /// <summary>
    /// The browsed pair is the difficulty being fought, so the label is written once here and needs
    /// no update during the battle.
    /// </summary>
    protected override void BattleBegun() => _textBattleDifficulty.Text = BattlePrefix + DungeonLadder.Text(BrowsedLevel, BrowsedStage);
}
