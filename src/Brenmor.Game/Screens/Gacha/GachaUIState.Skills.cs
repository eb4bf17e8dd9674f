/*
 * Fills the skill strip from the player's skill records and the skill configuration. EnterState
 * calls UpdateSkillContent to make or refill the tiles, then UpdateSkillSlot for the three slots,
 * which ends by reloading the tiles; UpdateState refreshes the summon prices. The nodes come from
 * BuildView, which has to run first. A skill's id is also its index in ActiveSkills, so it is
 * range-checked before it is used as one.
 */
using System.Globalization;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Gacha;

// The skill strip: owned skill tiles, the three slots and the two skill-summon buttons.
public sealed partial class GachaUIState
{
    public const int SkillSlots = 3;
    /// <summary>Blue points one skill summon and ten would cost.</summary>
    public const float SkillSummonOnePrice = 8f;
    public const float SkillSummonTenPrice = 76f;
    public const string EmptySlotText = "Unequip";
    /// <summary>Slot i opens at this timeline index (0-based).</summary>
    public static readonly int[] SlotOpenTimeline = [0, 4, 6];

    private List<SkillBox>? _skills;
    private UiNode _contentSkillHolder = null!;
    private ButtonAnimation _gachaSkillOneTime = null!;
    private ButtonAnimation _gachaSkillTenTime = null!;
    private UpdateSkill _updateSkillPopup = null!;
    private UiLabel _textSummonSkillPriceOneTime = null!;
    private UiLabel _textSummonSkillPriceTenTime = null!;
    private UiImage[] _slotSkills = [];
    private UiLabel[] _textSlotSkills = [];
    private UiNode[] _lockSlotSkills = [];
    private ButtonAnimation[] _slotSkillButton = [];

    /// <summary>
    /// Without a loaded configuration the list is empty, so the range checks fail for every id:
    /// slots show no icon and tiles get a null one.
    /// </summary>
    private IReadOnlyList<ActiveSkillsConfig> ActiveSkills => _content.ScriptableActiveSkillsConfig?.ActiveSkills ?? [];

    public void UpdateSkillContent()
    {
        _skills ??= [];
        var owned = _dataManager.GetAllDataSkill();
        for (var i = 0; i < owned.Count; i++)
        {
            var record = owned[i];
            // Tiles are reused by position: with 3 tiles and 5 records, two are made, and all five
            // are then filled from the current records.
            if (i >= _skills.Count) _skills.Add(new SkillBox(_contentSkillHolder, i, this, _dataManager, _content, _constant));
            _skills[i].Init(record.ID, record, SkillIcon(record.ID), record.Level, record.Piece);
        }
    }

    public void UpdateSkillSlot()
    {
        var slots = _dataManager.GetCurrentSkillSlot();
        var timeline = _dataManager.GetCurrentTimeline();
        for (var i = 0; i < SkillSlots; i++)
        {
            // At timeline 4 the first two slots are open (0 and 4), and the third shows "Timeline
            // 7", its index 6 counted from 1.
            var open = timeline >= SlotOpenTimeline[i];
            // The stored list may be shorter than three; a slot past its end counts as empty.
            var id = i < slots.Count ? slots[i] : Constant.EmptySlot;
            var icon = _slotSkills[i];
            _lockSlotSkills[i].Active = !open;
            if (open && id != Constant.EmptySlot && id >= 0 && id < ActiveSkills.Count)
            {
                icon.Sprite = ActiveSkills[id].Icon;
                icon.Active = true;
                _textSlotSkills[i].Text = ActiveSkills[id].Name;
            }
            else
            {
                icon.Sprite = null;
                icon.Active = false;
                _textSlotSkills[i].Text = open ? EmptySlotText : string.Create(CultureInfo.InvariantCulture, $"Timeline {SlotOpenTimeline[i] + 1}");
            }
        }
        ReloadSkillContent();
    }

    public void ReloadSkillContent()
    {
        // The slots can be refreshed before a tile list exists; then there is nothing to reload.
        if (_skills is null) return;
        foreach (var tile in _skills) tile.Reload();
    }

    public void OpenUpgradeSkill(int idSkill, DataSkill dataSkill)
    {
        _updateSkillPopup.Show();
        _updateSkillPopup.Init(idSkill, dataSkill);
    }

    // No skill summon is defined: the buttons only show whether the blue points would pay.
    public void SummonSkillOneTime() { }

    public void SummonSkillTenTime() { }

    /// <summary>Slot button <paramref name="slot"/>: the skill popup for the skill it holds; an empty slot does nothing.</summary>
    public void OpenSlotSkill(int slot)
    {
        var slots = _dataManager.GetCurrentSkillSlot();
        // The length is tested first, so a short list is never indexed past its end.
        if (slot >= slots.Count || slots[slot] == Constant.EmptySlot) return;
        OpenUpgradeSkill(slots[slot], _dataManager.GetDataSkill(slots[slot]));
    }

    private void UpdateSkillSummonButtons()
    {
        // A balance equal to the price is enough: 8 points pay for x1, while x10 needs 76.
        var blue = _dataManager.GetBluePoint();
        SummonButton.ShowPrice(_constant, _gachaSkillOneTime, _textSummonSkillPriceOneTime, blue >= SkillSummonOnePrice);
        SummonButton.ShowPrice(_constant, _gachaSkillTenTime, _textSummonSkillPriceTenTime, blue >= SkillSummonTenPrice);
    }

    private string? SkillIcon(int id) => id >= 0 && id < ActiveSkills.Count ? ActiveSkills[id].Icon : null;
}
