using System.Numerics;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Navigation;

/// <summary>
/// The bottom tab bar: locks from progress and the tutorial, a notice for a locked tab, the open tab grown and
/// lit, and the screen switch through the UI manager. The tutorial forces the player onto a tab through it.
/// </summary>
public sealed partial class NavigationBar : Component
{
    /// <summary>Seconds of the grow and reset tweens (game time: they pause with the game).</summary>
    public const float TabTweenSeconds = 0.2f;
    public const float OpenTabFlex = 1.5f;
    public const float OpenIconScale = 1.5f;
    public const float OpenIconRise = 50f;
    public const float OpenIconRiseSeconds = 0.1f;
    public const string NoticeUpgrade = "Done tutorial to unlock";
    public const string NoticeBattles = "Play battle 5 time to unlock";
    public const string NoticeDungeon = "Win battle to unlock dungeon";
    /// <summary>What a tab the tutorial holds shut answers: the upgrade step comes first.</summary>
    public const string NoticeTutorial = "Finish the upgrade first";
    /// <summary>Campaign battles finished before the summon and shop tabs open.</summary>
    public const int BattlesToUnlockShop = 5;

    // The neighbouring tabs take a tab's sides, and the banner strip lies under the bar: the hand points down at it.
    private const HandSide TabHandSide = HandSide.Above;

    public CurrentUI CurrentUI = CurrentUI.None;
    private NavigationTab[] _tabs = [];
    private UIManager _uiManager = null!;
    private DataManager _dataManager = null!;
    /// <summary>The screens behind the tabs, in tab order.</summary>
    private StateUIReferences _screens = null!;
    private bool _firstFrameDone;
    // Scene wiring of our own.
    private Constant _constant = null!;
    private TutorialManager _tutorial = null!;
    private SoundManager _sound = null!;

    /// <summary>Makes the bar's nodes over <paramref name="screens"/>' views; runs once, before it wakes.</summary>
    public void Build(ScreenContext context, StateUIReferences screens)
    {
        _screens = screens;
        _constant = context.Constant;
        _tutorial = context.Tutorial;
        _sound = context.Sound;
        var view = new NavigationBarView(context.Ui.Screens, context.Constant, OnTab);
        (_tabs, Holder, NoticeDots) = (view.Tabs, view.Holder, view.NoticeDots);
    }

    /// <summary>The bar's own node, hidden in battles.</summary>
    public UiNode Holder { get; private set; } = null!;
    /// <summary>Each tab's notice dot, in tab order.</summary>
    public IReadOnlyList<UiNode> NoticeDots { get; private set; } = [];
    public bool AbleClickBattle => Tab(NavigationBarType.Battle).AbleClick;
    public IReadOnlyList<NavigationTab> Tabs => _tabs;

    public NavigationTab Tab(NavigationBarType type) => _tabs[(int)type];

    public void Initialized(UIManager uiManager)
    {
        _uiManager = uiManager;
        _dataManager = uiManager.DataManager;
    }

    public void OpenBattleUI() => Open(NavigationBarType.Battle);
    public void OpenUpgradeUI() => Open(NavigationBarType.Upgrade);
    public void OpenGachaUI() => Open(NavigationBarType.Gacha);
    public void OpenShopUI() => Open(NavigationBarType.Shop);
    public void OpenDungeonUI() => Open(NavigationBarType.Dungeon);

    /// <summary>Recomputes which tabs are locked from the tutorial and the battles played and won.</summary>
    public void Reload()
    {
        var d = _dataManager;
        Tab(NavigationBarType.Battle).AbleClick = d.ClickUpgrade != StatusTutorial.NotDone;
        Tab(NavigationBarType.Upgrade).SetLocked(d.ClickBattle == StatusTutorial.NotDone);
        var shopOpen = BattleBeginner > BattlesToUnlockShop - 1;
        Tab(NavigationBarType.Gacha).SetLocked(!shopOpen);
        Tab(NavigationBarType.Shop).SetLocked(!shopOpen);
        Tab(NavigationBarType.Dungeon).SetLocked(WinBattle <= 0);
    }

    /// <summary>The tutorial's forced upgrade visit: home shut, the hand on the upgrade tab.</summary>
    public void ForceClickUpgradeTab()
    {
        Tab(NavigationBarType.Battle).AbleClick = false;
        _uiManager.SetActiveClickHereAnimation(Tab(NavigationBarType.Upgrade).Button.Button, true, false, TabHandSide);
    }

    public void ForceClickGachaTab()
    {
        Tab(NavigationBarType.Battle).AbleClick = false;
        Tab(NavigationBarType.Upgrade).AbleClick = false;
        _uiManager.SetActiveClickHereAnimation(Tab(NavigationBarType.Gacha).Button.Button, true, false, TabHandSide);
    }

    public void OnlyClickShopTab()
    {
        foreach (var t in _tabs) t.AbleClick = t.Type == NavigationBarType.Shop;
    }

    public void Block(int index)
    {
        if (index != 1) return;
        Tab(NavigationBarType.Battle).AbleClick = true;
        Tab(NavigationBarType.Upgrade).AbleClick = false;
        Tab(NavigationBarType.Gacha).AbleClick = false;
        Tab(NavigationBarType.Shop).AbleClick = false;
    }

    public void UnlockDungeon() => Tab(NavigationBarType.Dungeon).SetLocked(false);

    /// <summary>The bar's first frame: open home with the flags as they stand, then lock what must be locked.</summary>
    protected override void Update()
    {
        if (_firstFrameDone || _uiManager is null) return;
        _firstFrameDone = true;
        CurrentUI = CurrentUI.None;
        OpenBattleUI();
        Reload();
    }

    private int BattleBeginner => _dataManager._dataStructure.BattleBeginner.Value;
    private int WinBattle => _dataManager._dataStructure.WinBattle.Value;

    private void Open(NavigationBarType type)
    {
        if (Notice(type) is { } notice) _uiManager.OpenPopupNotice(notice);
        var ui = ToCurrentUI(type);
        var tab = Tab(type);
        if (CurrentUI == ui || CurrentUI == CurrentUI.Transition || !tab.AbleClick) return;
        if (type == NavigationBarType.Upgrade) UpgradeTutorialStep();
        CurrentUI = ui;
        foreach (var t in _tabs) ResetLook(t);
        GrowLook(tab);
        _uiManager.EnableTransitionPanel(() => _uiManager.ChangeState(Screen(type)), null);
    }

    private string? Notice(NavigationBarType type) => type switch
    {
        NavigationBarType.Upgrade when _dataManager.ClickBattle != StatusTutorial.Done => NoticeUpgrade,
        NavigationBarType.Gacha or NavigationBarType.Shop when BattleBeginner <= BattlesToUnlockShop - 1 => NoticeBattles,
        NavigationBarType.Dungeon when WinBattle <= 0 => NoticeDungeon,
        _ => null,
    };

    // Both statuses are read before either changes, so the visit that finishes one step does not finish the next.
    private void UpgradeTutorialStep()
    {
        var tutorial = _tutorial;
        var upgrade = _dataManager.ClickUpgrade;
        var evolve = _dataManager.ClickEvolve;
        if (upgrade == StatusTutorial.NotDone)
        {
            Analytics.TrackingEvent.Tutorial("Click Upgrade", 4);
            tutorial.ClickUpgradeDone();
            _uiManager.SetActiveClickHereAnimation(null, false, false);
            Tab(NavigationBarType.Battle).AbleClick = true;
        }
        if (evolve == StatusTutorial.NotDone)
        {
            Analytics.TrackingEvent.Tutorial("Click Evolve", 4);
            tutorial.ClickEvolveDone();
            _uiManager.SetActiveClickHereAnimation(null, false, false);
            Tab(NavigationBarType.Battle).AbleClick = true;
        }
    }

    private void ResetLook(NavigationTab t)
    {
        t.Layout.KillTweens();
        t.Layout.TweenFlex(1f, TabTweenSeconds).SetUpdate(false);
        t.Icon.KillTweens();
        t.Icon.TweenScale(1f, TabTweenSeconds).SetUpdate(false);
        t.Icon.TweenOffset(Vector2.Zero, TabTweenSeconds).SetUpdate(false);
        t.Highlight.Color = _constant.HiddenNavigationBar;
        t.EnableIcon.Active = false;
    }

    private void GrowLook(NavigationTab t)
    {
        // The reset's 0.2 s move back would outlast this 0.1 s lift and pull the icon down again.
        t.Icon.KillTweens();
        t.EnableIcon.Active = true;
        t.Layout.TweenFlex(OpenTabFlex, TabTweenSeconds).SetUpdate(false);
        t.Icon.TweenScale(OpenIconScale, TabTweenSeconds).SetUpdate(false);
        t.Icon.TweenOffset(new Vector2(0f, -OpenIconRise), OpenIconRiseSeconds).SetUpdate(false);
        t.Highlight.Color = _constant.HighlightNavigationBar;
    }

    // The tab plays its click at once and opens (the shop first scrolls back to its top). A tab the tutorial holds
    // shut (not one locked by progress, which has its own notice) says why rather than nothing.
    private void OnTab(NavigationBarType type)
    {
        _sound.PlayButtonClickSoundTapDown();
        if (!Tab(type).AbleClick && Notice(type) is null) _uiManager.OpenPopupNotice(NoticeTutorial);
        switch (type)
        {
            case NavigationBarType.Battle: OpenBattleUI(); break;
            case NavigationBarType.Upgrade: OpenUpgradeUI(); break;
            case NavigationBarType.Gacha: OpenGachaUI(); break;
            case NavigationBarType.Shop:
                _screens.Shop.ScrollToCoin(-1);
                OpenShopUI();
                break;
            default: OpenDungeonUI(); break;
        }
    }

    private UIStateBase Screen(NavigationBarType type) => type switch
    {
        NavigationBarType.Battle => _screens.Battle,
        NavigationBarType.Upgrade => _screens.Upgrade,
        NavigationBarType.Gacha => _screens.Gacha,
        NavigationBarType.Shop => _screens.Shop,
        _ => _screens.Dungeon,
    };

    private static CurrentUI ToCurrentUI(NavigationBarType type) => (CurrentUI)((int)type + 1);
}
