/*
 * Supplies the zombie mode's side of the shared dungeon popup, and keeps a live kill counter on
 * screen during its battle. Counters and the browsed difficulty are read from the data manager
 * handed over by Init, while Build creates the labels. The counter pill starts hidden, BattleBegun
 * shows it, Update rewrites its text each frame, and BattleEnded hides it again.
 */
using System.Globalization;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Dungeon;

/// <summary>The zombie rush's popup: gems for the difficulty shown, and in battle the zombies defeated against the target.</summary>
public sealed class PopupZombieRush : PopupDungeon
{
    public const string PlacementKey = "Get Key Zombie Rush";
    /// <summary>
    /// The gem icon is part of the label's rich text, so it is set again with the amount on each
    /// change of difficulty.
    /// </summary>
    public const string GemPrefix = "<size=85><voffset=-0.05em><sprite name=\"Gem\"></voffset></size> ";
    public const string KillPrefix = "Zombies defeated ";

    private const float KillPillWidth = 720f;
    private const float KillTextSize = 46f;
    private const float GemRewardWidth = 520f;

    private UiLabel _gemRewardZombieRush = null!;
    private UiNode _progressKillZombieHolder = null!;
    private UiLabel _textProgressKillUnit = null!;

    public override BattleType BattleType => BattleType.ZombieRush;
    public override string KeySprite => "KeyZombie";
    public override string Placement => PlacementKey;
    public override string Title => "Zombie Rush";
    public override string Picture => "ZombieRushIcon";
    public override Engine.Tweens.Color4 Accent => Theme.Buy;
    protected override string DayKey => PreferenceKeys.LastTimeGetKeyZombieRushReward;
    protected override string BannerText => "ZOMBIE RUSH!";

    public override int Used => _dataManager.GetKeyZombieRush();
    public override int Extra => _dataManager.GetKeyZombieRushGetByRewardAds();
    public override int NewestLevel => _dataManager.GetCurrentLevelZombieRush();
    public override int NewestStage => _dataManager.GetCurrentSubLevelZombieRush();
    public override int BrowsedLevel { get => _dataManager.CacheLevelZombieRush; set => _dataManager.CacheLevelZombieRush = value; }
    public override int BrowsedStage { get => _dataManager.CacheSubLevelZombieRush; set => _dataManager.CacheSubLevelZombieRush = value; }

    /// <summary>"Zombies defeated 3/10".</summary>
    public static string KillText(float kills, float target) =>
        KillPrefix + ((int)kills).ToString(CultureInfo.InvariantCulture) + "/" + ((int)target).ToString(CultureInfo.InvariantCulture);

    protected override void UpdateKey(int value) => _dataManager.UpdateKeyZombieRush(value);
    protected override void TakeExtraEntry() => _dataManager.UpdateCurrentKeyZombieRushGetByRewardAds();
    public override void ResetDaily() => _dataManager.AbleGetKeyZombieRushByRewardAds();

    protected override void BuildRewards(DungeonPopupView view) => _gemRewardZombieRush = view.AddReward("GemReward", "", "", GemRewardWidth);

    protected override void ShowReward(int newestStage, int level, int stage)
    {
        // Gems depend on both level and stage, so each step through the difficulties has to
        // recompute them.
        _gemRewardZombieRush.Text = GemPrefix + ZombieRushReward.Gems(level, stage).ToString(CultureInfo.InvariantCulture);
        _holder.PointAt(newestStage);
    }

    protected override UIAnimation[] BuildInBattle(UiNode inBattle)
    {
        var pill = new DungeonBattlePill(inBattle, "KillProgress", Picture, KillPillWidth, KillTextSize);
        (_progressKillZombieHolder, _textProgressKillUnit) = (pill.Node, pill.Text);
        // The pill stays hidden until BattleBegun, because its text is first written there.
        _progressKillZombieHolder.Active = false;
        return pill.SlideIn;
    }

    protected override void BattleBegun()
    {
        _progressKillZombieHolder.Active = true;
        // Fills the text at once, so the pill doesn't show an old count while waiting for the next
        // Update.
        RefreshKills();
    }

    protected override void BattleEnded() => _progressKillZombieHolder.Active = false;

    protected override void Update()
    {
        // The state test must come first: the data manager is null until Init has run, and the
        // short circuit keeps the other two tests from touching it. They skip the work in the
        // lobby and during other modes' battles.
        if (_objectState == ObjectState.NotInitialization || _dataManager.BattleState == BattleState.Lobby
            || _dataManager.BattleType != BattleType.ZombieRush) return;
        RefreshKills();
    }

    /// <summary>
    /// KillText cuts both numbers to whole ones, so 3.9 kills against a target of 10 reads 3/10,
    /// and a kill shows only once it is complete.
    /// </summary>
    private void RefreshKills() =>
        _textProgressKillUnit.Text = KillText(_dataManager.CurrentKillDungeonZombie, _dataManager.TargetKillDungeonZombie);
}
