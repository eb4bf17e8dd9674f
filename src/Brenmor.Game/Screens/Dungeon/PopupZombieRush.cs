using System.Globalization;
using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>The zombie rush's popup: gems for the difficulty shown, and in battle the zombies defeated against the target.</summary>
public sealed class PopupZombieRush : PopupDungeon
{
    public const string PlacementKey = "Get Key Zombie Rush";
    public const string GemPrefix = "<size=85><voffset=-0.05em><sprite name=\"Gem\"></voffset></size> ";
    public const string KillPrefix = "Zombies defeated ";

    public UiLabel _gemRewardZombieRush = null!;
    public UiNode _progressKillZombieHolder = null!;
    public UiLabel _textProgressKillUnit = null!;

    public override BattleType BattleType => BattleType.ZombieRush;
    public override string KeySprite => "KeyZombie";
    public override string Placement => PlacementKey;
    public override string Title => "Zombie Rush";
    public override string Picture => "ZombieRushIcon";
    public override Engine.Tweens.Color4 Accent => ScreenLook.Hex("#3FA34D");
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

    protected override void BuildRewards(DungeonPopupView view) => _gemRewardZombieRush = view.AddReward("GemReward", "", "", 520f);

    protected override void ShowReward(int newestStage, int level, int stage)
    {
        _gemRewardZombieRush.Text = GemPrefix + ZombieRushReward.Gems(level, stage).ToString(CultureInfo.InvariantCulture);
        _holder.PointAt(newestStage);
    }

    protected override UIAnimation[] BuildInBattle(UiNode inBattle)
    {
        _progressKillZombieHolder = inBattle.Add(ScreenLook.Panel("KillProgress", ScreenLook.PanelDarkColor, 50f)
            .Place(Anchor.TopLeft, 24f, HeaderView.Top + HeaderView.Height + 24f, 720f, 120f).Hidden()).PassThrough();
        var icon = _progressKillZombieHolder.Add(Widgets.Image("KillProgressIcon", Picture).Place(Anchor.Left, 8f, 0f, 100f, 100f).WithPivot(0f, 0.5f));
        icon.PreserveAspect = true;
        _textProgressKillUnit = _progressKillZombieHolder.Add(Widgets.Label("KillProgressText", "", 46f, ScreenLook.TextColor, FontWeight.Bold)
            .Stretch(116f, 0f, 16f, 0f));
        _textProgressKillUnit.HorizontalAlign = HorizontalAlign.Left;
        return [UIAnimation.FadeAndMove(_progressKillZombieHolder, new Vector2(0f, -200f))];
    }

    protected override void BattleBegun()
    {
        _progressKillZombieHolder.Active = true;
        RefreshKills();
    }

    protected override void BattleEnded() => _progressKillZombieHolder.Active = false;

    protected override void Update()
    {
        if (_objectState == ObjectState.NotInitialization || _dataManager.BattleState == BattleState.Lobby
            || _dataManager.BattleType != BattleType.ZombieRush) return;
        RefreshKills();
    }

    private void RefreshKills() =>
        _textProgressKillUnit.Text = KillText(_dataManager.CurrentKillDungeonZombie, _dataManager.TargetKillDungeonZombie);
}
