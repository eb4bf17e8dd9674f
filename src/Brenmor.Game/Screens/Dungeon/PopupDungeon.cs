using System.Numerics;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Text;
using Brenmor.Engine.Ui;
using Brenmor.InAppAdvertising;

namespace Brenmor.Screens.Dungeon;

/// <summary>
/// A dungeon mode's popup: browse the difficulties reached so far, read the reward of the one shown, and fight it.
/// The first two wins of a day are free; after them each fight takes an extra entry, paid by a ticket or an
/// advert, at most two a day. It also switches the dungeon screen between its lobby and battle looks when a battle
/// of its own mode begins and ends. The two modes differ only in their counters, rewards and battle dressing.
/// </summary>
public abstract class PopupDungeon : Component
{
    protected const float SectorIn = 0.25f;
    protected const float SectorOut = 0.25f;
    private const float SlideAside = 300f;

    private FightBattleEventChannel? _fightBattleEventChannel;
    protected DungeonPopupView _holder = null!;
    private ButtonAnimation _buttonFight = null!;
    private ButtonAnimation _buttonClose = null!;
    private ButtonAnimation _buttonCloseInBackground = null!;
    private ButtonAnimation _buttonNextDifficultBattle = null!;
    private ButtonAnimation _buttonPreviousDifficultBattle = null!;
    /// <summary>The battle's dressing, over the lane while this mode's battle runs.</summary>
    private UiNode _inBattleHolder = null!;
    private BattleBanner _skeletalAnimationBeginBattle = null!;
    private UIAnimationSector _animationObjectOutBattle = null!;
    private UIAnimationSector _animationObjectInBattle = null!;
    private UIAnimationSector _animationObjectOpenPopup = null!;
    protected ObjectState _objectState = ObjectState.NotInitialization;
    protected UIManager _uiManager = null!;
    protected DataManager _dataManager = null!;
    protected DungeonUIState _dungeonUIState = null!;
    private Constant _constant = null!;
    private PlayServices _play = null!;

    /// <summary>The battle this popup starts and dresses.</summary>
    public abstract BattleType BattleType { get; }
    /// <summary>The key sprite of the mode's counters.</summary>
    public abstract string KeySprite { get; }
    /// <summary>The advert placement of an extra entry.</summary>
    public abstract string Placement { get; }
    public abstract string Title { get; }
    /// <summary>The mode's picture on the popup and the screen.</summary>
    public abstract string Picture { get; }
    public abstract Engine.Tweens.Color4 Accent { get; }
    /// <summary>The preference key holding the day of the mode's counters.</summary>
    protected abstract string DayKey { get; }
    protected abstract string BannerText { get; }

    /// <summary>Wins today.</summary>
    public abstract int Used { get; }
    /// <summary>Extra entries taken today.</summary>
    public abstract int Extra { get; }
    public abstract int NewestLevel { get; }
    public abstract int NewestStage { get; }
    /// <summary>The difficulty shown, and then fought.</summary>
    public abstract int BrowsedLevel { get; set; }
    public abstract int BrowsedStage { get; set; }

    public bool IsOpen => _holder.Popup.IsOpen;
    /// <summary>The battle dressing's section, which the boss battle fades out at its end.</summary>
    public UIAnimationSector InBattle => _animationObjectInBattle;

    /// <summary>Counts <paramref name="value"/> more wins today (negative gives an entry back).</summary>
    protected abstract void UpdateKey(int value);
    protected abstract void TakeExtraEntry();
    /// <summary>The mode's counters start again on a new day.</summary>
    public abstract void ResetDaily();
    /// <summary>The reward texts and the marker for the difficulty shown.</summary>
    protected abstract void ShowReward(int newestStage, int level, int stage);
    /// <summary>Adds the mode's reward items to the popup's reward row.</summary>
    protected abstract void BuildRewards(DungeonPopupView view);
    /// <summary>Adds the mode's own battle dressing; its nodes join the in-battle section.</summary>
    protected virtual UIAnimation[] BuildInBattle(UiNode inBattle) => [];

    /// <summary>
    /// Makes the popup and, under the dungeon screen's view, its battle dressing; takes what it uses from
    /// <paramref name="context"/>. <paramref name="outOfBattleParts"/> slide aside, in turn left and right, as a battle begins.
    /// </summary>
    public void Build(ScreenContext context, UiNode screenView, UiNode outOfBattle, params UiNode[] outOfBattleParts)
    {
        (_constant, _play, _fightBattleEventChannel) = (context.Constant, context.Play, context.Assets.FightBattle);
        var name = GetType().Name;
        _holder = new DungeonPopupView(name, Title, Picture, Accent);
        (_buttonClose, _buttonCloseInBackground, _buttonFight) = (_holder.Close, _holder.CloseInBackground, _holder.Fight);
        (_buttonPreviousDifficultBattle, _buttonNextDifficultBattle) = (_holder.Previous, _holder.Next);
        _animationObjectOpenPopup = _holder.Opening;
        BuildRewards(_holder);

        _inBattleHolder = screenView.Add(Widgets.Node(name + "InBattle").Stretch().PassThrough().Hidden());
        _animationObjectInBattle = new UIAnimationSector(_inBattleHolder, SectorIn, SectorOut, BuildInBattle(_inBattleHolder));
        _skeletalAnimationBeginBattle = new BattleBanner(_inBattleHolder, name + "Banner", BannerText, Accent);
        _animationObjectOutBattle = new UIAnimationSector(outOfBattle, SectorIn, SectorOut,
            outOfBattleParts.Select((p, i) => UIAnimation.FadeAndMove(p, new Vector2(i % 2 == 0 ? -SlideAside : SlideAside, 0f))).ToArray());
    }

    protected override void Awake()
    {
        _buttonClose.ActionOnClick(ClosePopup);
        _buttonCloseInBackground.ActionOnClick(ClosePopup);
        _buttonPreviousDifficultBattle.ActionOnClick(OnClickPreviousDifficultBattle);
        _buttonNextDifficultBattle.ActionOnClick(OnClickNextDifficultBattle);
        _buttonFight.ActionOnClick(OnClickButtonFight);
    }

    public void Init(UIManager uiManager, DataManager dataManager, DungeonUIState dungeonUIState)
    {
        _uiManager = uiManager;
        _dataManager = dataManager;
        _dungeonUIState = dungeonUIState;
        _objectState = ObjectState.Initialization;
    }

    /// <summary>The newest difficulty reached becomes the one shown.</summary>
    public void JumpToNewestLevel()
    {
        BrowsedLevel = NewestLevel;
        BrowsedStage = NewestStage;
    }

    public void OpenPopup()
    {
        // Showing pops the panel in.
        _uiManager.Ui.Popups.Show(_holder.Popup);
        ResetDaily();
        UpdateVisualPopup();
        RefreshEntries();
    }

    /// <summary>The fight label, the key counter and whether the fight button answers, from today's counters.</summary>
    private void RefreshEntries()
    {
        var ticket = _dataManager.GetTicketRewardAds() > 0f;
        _holder.TextFight.Text = DungeonEntries.FightButtonLabel(Used, Extra, ticket);
        _holder.TextAmountKey.Text = DungeonEntries.PopupKeyCounter(KeySprite, Used);
        var able = DungeonEntries.CanFight(Used, Extra);
        _buttonFight.Button.Interactable = able;
        _buttonFight.AbleClick(able);
    }

    public void ClosePopup() => _holder.Popup.Close();

    public void UpdateVisualPopup()
    {
        var newestStage = NewestStage;
        var (level, stage) = (BrowsedLevel, BrowsedStage);
        var shown = DungeonLadder.Linear(level, stage);
        _holder.TextLevelDifficult.Text = DungeonLadder.Text(level, stage);
        var c = _constant;
        _holder.NextIcon.Sprite = shown < DungeonLadder.Linear(NewestLevel, newestStage) ? c.EnableIconArrow : c.DisableIconArrow;
        _holder.PreviousIcon.Sprite = shown < 1 ? c.DisableIconArrow : c.EnableIconArrow;
        ShowReward(newestStage, level, stage);
        // The marks follow the newest stage, whichever level is shown.
        for (var i = 0; i < DungeonLadder.StagesPerLevel; i++) SetStateMark(DungeonLadder.MarkState(i, newestStage), i);
    }

    /// <summary>0: neither mark, 1: the current mark, 2: the not-reached mark.</summary>
    public void SetStateMark(int state, int index)
    {
        _holder.MarkCurrentLevel[index].Active = state == 1;
        _holder.MarkDisableLevel[index].Active = state == 2;
    }

    public void OnClickNextDifficultBattle()
    {
        var (level, stage) = (BrowsedLevel, BrowsedStage);
        if (!DungeonLadder.Next(ref level, ref stage, DungeonLadder.Linear(NewestLevel, NewestStage)))
        {
            _holder.NextIcon.Sprite = _constant.DisableIconArrow;
            return;
        }
        (BrowsedLevel, BrowsedStage) = (level, stage);
        UpdateVisualPopup();
    }

    public void OnClickPreviousDifficultBattle()
    {
        var (level, stage) = (BrowsedLevel, BrowsedStage);
        if (!DungeonLadder.Previous(ref level, ref stage))
        {
            _holder.PreviousIcon.Sprite = _constant.DisableIconArrow;
            return;
        }
        (BrowsedLevel, BrowsedStage) = (level, stage);
        UpdateVisualPopup();
    }

    /// <summary>
    /// Free entries start at once. Past them an extra entry is counted before anything is paid (an advert closed early
    /// keeps it counted), then a ticket or a watched advert gives one win back and starts the battle.
    /// </summary>
    public void OnClickButtonFight()
    {
        var data = _dataManager;
        if (DungeonEntries.NeedsExtraEntry(Used, Extra))
        {
            TakeExtraEntry();
            data.Services.Store.SetString(DayKey, DateText.Write(data.Services.Clock.Now));
            data.SaveData();
            if (data.UseTicketRewardAds())
            {
                UpdateKey(-1);
                StartBattle();
            }
            else
                IAAController.ShowRewardAds(null, () => _play.EnqueueRewardAds(() =>
                {
                    UpdateKey(-1);
                    StartBattle();
                }), Placement);
            // An advert that does not pay leaves the popup open on the counters as they now stand.
            if (IsOpen) RefreshEntries();
            return;
        }
        if (Used >= DungeonEntries.FreeEntries) return;
        StartBattle();
    }

    private void StartBattle()
    {
        ClosePopup();
        _dungeonUIState.SetActiveHolder(false);
        _fightBattleEventChannel?.RaiseEvent(BattleType);
        _play.StartTimer();
    }

    public void OnBattleBegin()
    {
        if (_dataManager.BattleType != BattleType) return;
        _animationObjectOutBattle.OnComplete(() =>
        {
            _inBattleHolder.Active = true;
            _animationObjectInBattle.PlayAnimationFadeIn(0f);
            BattleBegun();
            _skeletalAnimationBeginBattle.Play();
            _uiManager.ToolbarBattle?.PlayGame();
            _uiManager.ToolbarBattle?.View?.Show();
            _uiManager.HideNavigationBar();
        }).PlayAnimationFadeOut(0f);
    }

    public void OnBattleEnd()
    {
        if (_dataManager.BattleType != BattleType) return;
        _animationObjectOutBattle.OnComplete(() =>
        {
            _animationObjectInBattle.PlayAnimationFadeOut(0f);
            _inBattleHolder.Active = false;
            _uiManager.ShowNavigationBar();
            _dungeonUIState.SetActiveHolder(true);
            BattleEnded();
            _uiManager.ToolbarBattle?.View?.Hide();
            OpenPopup();
        }).PlayAnimationFadeIn(0f);
    }

    /// <summary>The mode's own part of the battle-begin look.</summary>
    protected virtual void BattleBegun() { }

    protected virtual void BattleEnded() { }
}
