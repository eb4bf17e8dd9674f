/*
 * Runs the summon screen as one state of the UI. BuildView makes the nodes, popups and two tabs,
 * Awake links the taps, InitState hands the tabs the player's data, and EnterState opens the card
 * tab and refreshes what is shown. ShowTab swaps the current tab, kept in _currentSubStateUI,
 * which the per-update call, the exit and the notice dots go by. The card tab calls back: its grid
 * rebuild ends in UpdateTextStatInfo, and a paid summon calls UpdateNotice.
 */
using Brenmor.DataConfigGame;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Gacha;

/// <summary>
/// The summon screen, "Support" to the player: the card and hero tabs (skills stay locked), the blue-point counter,
/// the total damage and health factors with the boost popup, the skill strip, and one notice dot per tab.
/// </summary>
public sealed partial class GachaUIState : UIStateBase
{
    /// <summary>
    /// These numbers index the highlight, lock and dot arrays, which GachaView fills by the same
    /// numbers, so they must stay distinct and below GachaView.Tabs.
    /// </summary>
    public const int TabCard = 0;
    public const int TabSkill = 1;
    public const int TabHero = 2;
    /// <summary>The hero tab opens at this timeline index (0-based).</summary>
    public const int HeroTabTimeline = 2;
    /// <summary>
    /// The number is written out: it is HeroTabTimeline + 1, so the two have to change together.
    /// </summary>
    public const string HeroTabLockedNotice = "Unlock in timeline 3";
    /// <summary>The start-pack offer is asked to open on this entry of a run, counted from 0.</summary>
    public const int StartPackEntry = 9;

    private UiLabel _textStatBoostDamage = null!;
    private UiLabel _textStatBoostHealth = null!;
    private ButtonAnimation _buttonOpenStatInfo = null!;
    private PopupTotalBoost _popupTotalBoost = null!;
    private UiLabel _textBluePoint = null!;
    private ButtonAnimation _buttonTabCard = null!;
    private ButtonAnimation _buttonTabSkill = null!;
    private ButtonAnimation _buttonTabHero = null!;
    private UiNode[] _activeButtonTab = [];
    private UiNode[] _lockButtonTab = [];
    private UiNode[] _notice = [];
    private GachaCardTab _subStateCard = null!;
    private GachaHeroTab _subStateHero = null!;
    /// <summary>
    /// Null until the first ShowTab. It is kept on exit, so the next entry calls OnDisableTab on
    /// the same tab a second time, and a tab has to bear that.
    /// </summary>
    private SubStateUI? _currentSubStateUI;
    private int _timeOpenState;
    // Scene wiring of our own.
    private Constant _constant = null!;
    private ScriptTableObjectReference _content = null!;
    private BoostSummary _boostSummary = null!;

    /// <summary>Makes the screen's nodes, its tabs and popups, and takes what it uses from <paramref name="context"/>.</summary>
    protected override void BuildView(UiNode view, ScreenContext context)
    {
        (_constant, _content, _boostSummary) = (context.Constant, context.Content, context.Boosts);
        var v = new GachaView(view);
        _textBluePoint = v.BluePoint;
        (_textStatBoostDamage, _textStatBoostHealth, _buttonOpenStatInfo) = (v.StatBoostDamage, v.StatBoostHealth, v.OpenStatInfo);
        (_buttonTabCard, _buttonTabSkill, _buttonTabHero) = (v.TabCard, v.TabSkill, v.TabHero);
        (_activeButtonTab, _lockButtonTab, _notice) = (v.TabActive, v.TabLock, v.TabNotice);
        (_slotSkills, _textSlotSkills, _lockSlotSkills, _slotSkillButton) = (v.SlotIcons, v.SlotTexts, v.SlotLocks, v.SlotButtons);
        _contentSkillHolder = v.SkillTiles;
        (_gachaSkillOneTime, _textSummonSkillPriceOneTime) = (v.SummonSkillOne.Button, v.SummonSkillOne.Price);
        (_gachaSkillTenTime, _textSummonSkillPriceTenTime) = (v.SummonSkillTen.Button, v.SummonSkillTen.Price);

        _popupTotalBoost = new PopupTotalBoost();
        _popupTotalBoost.Build(context);
        _subStateCard = new GachaCardTab();
        _subStateCard.Build(context, v.TabArea);
        _subStateHero = new GachaHeroTab();
        _subStateHero.Build(context, v.TabArea);
        // Both pages hang in the same area, so both start hidden and ShowTab shows one at a time.
        foreach (var tab in new SubStateUI[] { _subStateCard, _subStateHero })
            if (tab.View is not null) tab.View.Active = false;
        _updateSkillPopup = new UpdateSkill();
        _updateSkillPopup.Build(context, this);
    }

    protected override void Awake()
    {
        _buttonOpenStatInfo.ActionOnClick(_popupTotalBoost.OpenPopup);
        _buttonTabCard.ActionOnClick(ChangeToCardTab);
        _buttonTabHero.ActionOnClick(ChangeToHeroTab);
        _gachaSkillOneTime.ActionOnClick(SummonSkillOneTime);
        _gachaSkillTenTime.ActionOnClick(SummonSkillTenTime);
        for (var i = 0; i < _slotSkillButton.Length; i++)
        {
            // The lambda captures the variable, not its value, and a for loop has one i for all
            // its turns. Without the copy, a tap on any slot would pass the final value, 3.
            var slot = i;
            _slotSkillButton[i].ActionOnClick(() => OpenSlotSkill(slot));
        }
    }

    public override void InitState(UIManager uiManager)
    {
        base.InitState(uiManager);
        // GachaCardTab throws here if the card catalogue is not loaded, so the content has to be
        // ready before this state is initialised.
        _subStateCard.InitSubState(this, _dataManager);
        _subStateHero.InitSubState(this, _dataManager);
    }

    public override void EnterState()
    {
        base.EnterState();
        UpdateTextBluePoint(_dataManager.GetBluePoint());
        // Each entry starts on the cards, whichever tab was open before. Enabling the tab rebuilds
        // its grid and recomputes the card factors.
        ChangeToCardTab();
        UpdateNotice();
        UpdateSkillContent();
        UpdateSkillSlot();
        UpdateTextStatInfo();
        CheckTimeOpenState();
        _uiManager.UpdateNotice();
    }

    public override void UpdateState()
    {
        base.UpdateState();
        // The card tab compares its prices with the gems here, at each update, so a changed
        // balance needs no call to this screen.
        _currentSubStateUI?.OnUpdateTab();
        UpdateSkillSummonButtons();
    }

    public override void ExitState()
    {
        base.ExitState();
        _uiManager.UpdateNotice();
        _currentSubStateUI?.OnDisableTab();
    }

    public SubStateUI? CurrentTab => _currentSubStateUI;
    public GachaCardTab CardTab => _subStateCard;
    public GachaHeroTab HeroTab => _subStateHero;

    /// <summary>The total-boost popup, which the upgrade screen's boost line opens too.</summary>
    public void OpenPopupTotalBoost() => _popupTotalBoost.OpenPopup();

    public void UpdateTextBluePoint(float amount) => _textBluePoint.Text = "<sprite name=\"Blue\">" + Constant.ConvertNumber(amount);

    /// <summary>The combined card and equipment factor of <paramref name="stat"/> (1 = no boost), then <paramref name="descriptions"/>.</summary>
    public string FormStatInfo(StatType stat, string descriptions) =>
        Constant.ConvertNumber(_boostSummary.GetStringStatModifiersByDefault(stat)) + descriptions;

    /// <summary>
    /// Reads the factors as they stand. The card tab calls this after UpdateStatModifiersByCard;
    /// the other way round, the labels would show the old card factors.
    /// </summary>
    public void UpdateTextStatInfo()
    {
        _textStatBoostDamage.Text = "<size=80><voffset=-0.12em><sprite name=\"Sword\"></voffset></size> x" + FormStatInfo(StatType.UnitDamageMultiplier, "");
        _textStatBoostHealth.Text = "<size=100><voffset=-0.15em><sprite name=\"Heart\"></voffset></size> x" + FormStatInfo(StatType.UnitHealthMultiplier, "");
    }

    /// <summary>
    /// Sets the ground state of the tab row: no highlight, and the hero lock read afresh from the
    /// timeline. ShowTab calls it first and then lights one highlight, which this would otherwise
    /// put out.
    /// </summary>
    public void LockAllTab()
    {
        _lockButtonTab[TabCard].Active = false;
        _lockButtonTab[TabSkill].Active = true;
        _lockButtonTab[TabHero].Active = HeroTabLocked;
        foreach (var highlight in _activeButtonTab) highlight.Active = false;
    }

    public void ChangeToCardTab() => ShowTab(TabCard, _subStateCard);

    public void ChangeToHeroTab()
    {
        if (HeroTabLocked)
        {
            _uiManager.OpenPopupNotice(HeroTabLockedNotice);
            return;
        }
        ShowTab(TabHero, _subStateHero);
    }

    // The skill tab stays locked: nothing summons skills yet.
    public void ChangeToSkillTab() { }

    public void UpdateNotice()
    {
        // A dot points to a tab that is not open, so opening the card tab puts its dot out even
        // with enough gems.
        _notice[TabCard].Active = _dataManager.GetGem() >= UIManager.GemsForGachaNotice && !ReferenceEquals(_currentSubStateUI, _subStateCard);
        _notice[TabSkill].Active = true;
        _notice[TabHero].Active = !ReferenceEquals(_currentSubStateUI, _subStateHero) && (HasNewEquipment || HeroUpgradeAffordable);
    }

    public void CheckTimeOpenState()
    {
        // The old count is compared, then raised: entries 0 to 8 pass, the tenth matches 9, and
        // later ones are beyond it, so the offer is asked for once.
        if (_timeOpenState++ == StartPackEntry) _uiManager.PopupStartPack.OpenPopup();
    }

    /// <summary>
    /// Read from the timeline at each use: indices 0 and 1 are locked, 2 and up are open.
    /// </summary>
    private bool HeroTabLocked => _dataManager.GetCurrentTimeline() < HeroTabTimeline;

    private bool HasNewEquipment => _dataManager.Services.Store.GetInt(PreferenceKeys.HasNewEquipment) == 1;

    private bool HeroUpgradeAffordable
    {
        get
        {
            // The player state always holds hero 0; a missing record just lights no dot.
            var hero = _dataManager.GetDataHeroByID(_dataManager.GetCurrentHero());
            return hero is not null && Balancing.HeroUpgradeCost(hero.Level) <= _dataManager.GetMeat();
        }
    }

    /// <summary>
    /// Choosing the open tab again runs the whole path: it is disabled, hidden, shown and enabled,
    /// so a second tap on the card tab rebuilds its grid.
    /// </summary>
    private void ShowTab(int index, SubStateUI tab)
    {
        LockAllTab();
        _activeButtonTab[index].Active = true;
        if (_currentSubStateUI is not null)
        {
            _currentSubStateUI.OnDisableTab();
            if (_currentSubStateUI.View is not null) _currentSubStateUI.View.Active = false;
        }
        _currentSubStateUI = tab;
        if (tab.View is not null) tab.View.Active = true;
        tab.OnEnableTab();
        // The dots are judged against _currentSubStateUI, so this must follow its assignment
        // above.
        UpdateNotice();
    }
}
