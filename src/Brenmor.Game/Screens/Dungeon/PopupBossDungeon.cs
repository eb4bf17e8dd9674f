using System.Globalization;
using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>The boss dungeon's popup: the meat and the number of items a win at the difficulty shown pays.</summary>
public sealed class PopupBossDungeon : PopupDungeon
{
    public const string PlacementKey = "Get Key Boss Dungeon";
    public const string BattlePrefix = "Boss ";

    public UiLabel _textFoodRewardBossDungeon = null!;
    public UiLabel _textAmountEquipment = null!;
    private UiLabel _textBattleDifficulty = null!;

    public override BattleType BattleType => BattleType.BossDungeon;
    public override string KeySprite => "KeyBoss";
    public override string Placement => PlacementKey;
    public override string Title => "Boss Dungeon";
    public override string Picture => "BossDungeonIcon";
    public override Engine.Tweens.Color4 Accent => ScreenLook.Hex("#B8463A");
    protected override string DayKey => PreferenceKeys.LastTimeGetKeyBossDungeonReward;
    protected override string BannerText => "BOSS FIGHT!";

    public override int Used => _dataManager.GetKeyBossDungeon();
    public override int Extra => _dataManager.GetKeyBossDungeonGetByRewardAds();
    public override int NewestLevel => _dataManager.GetCurrentLevelBossDungeon();
    public override int NewestStage => _dataManager.GetCurrentSubLevelBossDungeon();
    public override int BrowsedLevel { get => _dataManager.CacheLevelBossDungeon; set => _dataManager.CacheLevelBossDungeon = value; }
    public override int BrowsedStage { get => _dataManager.CacheSubLevelBossDungeon; set => _dataManager.CacheSubLevelBossDungeon = value; }

    protected override void UpdateKey(int value) => _dataManager.UpdateKeyBossDungeon(value);
    protected override void TakeExtraEntry() => _dataManager.UpdateCurrentKeyBossDungeonGetByRewardAds();
    public override void ResetDaily() => _dataManager.AbleGetKeyBossDungeonByRewardAds();

    protected override void BuildRewards(DungeonPopupView view)
    {
        _textFoodRewardBossDungeon = view.AddReward("MeatReward", "Meat", "", 300f);
        _textAmountEquipment = view.AddReward("EquipmentReward", "EquipmentChest", "", 300f);
    }

    protected override void ShowReward(int newestStage, int level, int stage)
    {
        // A win at level c pays 5 x (c + 1) meat and drops c + 1 items.
        _textFoodRewardBossDungeon.Text = Constant.ConvertNumber(Brenmor.BattleControl.BattleBossDungeonControl.MeatReward(level));
        _textAmountEquipment.Text = (level + 1).ToString(CultureInfo.InvariantCulture);
        _holder.PointAt(stage);
    }

    protected override UIAnimation[] BuildInBattle(UiNode inBattle)
    {
        var pill = inBattle.Add(ScreenLook.Panel("BossDifficulty", ScreenLook.PanelDarkColor, 50f)
            .Place(Anchor.TopLeft, 24f, HeaderView.Top + HeaderView.Height + 24f, 420f, 120f)).PassThrough();
        var icon = pill.Add(Widgets.Image("BossDifficultyIcon", Picture).Place(Anchor.Left, 8f, 0f, 100f, 100f).WithPivot(0f, 0.5f));
        icon.PreserveAspect = true;
        _textBattleDifficulty = pill.Add(Widgets.Label("BossDifficultyText", "", 50f, ScreenLook.TextColor, FontWeight.Bold).Stretch(116f, 0f, 16f, 0f));
        _textBattleDifficulty.HorizontalAlign = HorizontalAlign.Left;
        return [UIAnimation.FadeAndMove(pill, new Vector2(0f, -200f))];
    }

    protected override void BattleBegun() => _textBattleDifficulty.Text = BattlePrefix + DungeonLadder.Text(BrowsedLevel, BrowsedStage);
}
