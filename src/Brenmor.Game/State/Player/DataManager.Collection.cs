using System.Globalization;

namespace Brenmor;

// What the player owns: cards, skills, heroes, equipment, the six equipment slots, the three skill
// slots and the summon counters. Nothing here saves or checks a cost; callers do both.
public sealed partial class DataManager
{
    /// <summary>Cards stop at this level; a card below it still collects pieces.</summary>
    public const int MaxCardLevel = 19;

    public void AddCard(int id, out bool isNew)
    {
        var card = FirstCard(id);
        isNew = card is null;
        if (card is null) _data.DataCards.Add(new DataCard(id));
        else if (card.Level < MaxCardLevel) card.Piece = Saturating.Add(card.Piece, 1);
    }

    /// <summary>Raises the level by <paramref name="level"/> and spends <paramref name="piece"/> pieces.</summary>
    public void UpdateLevelCard(int id, int level, int piece)
    {
        var card = FirstCard(id);
        if (card is null) return;
        card.Level = Saturating.Add(card.Level, level);
        card.Piece = Saturating.Add(card.Piece, -piece);
    }

    public void SetLevelCard(int id, int level)
    {
        var card = FirstCard(id);
        if (card is not null) card.Level = level;
    }

    public void UpdatePieceCard(int id, int piece)
    {
        var card = FirstCard(id);
        if (card is not null) card.Piece = Saturating.Add(card.Piece, piece);
    }

    public void SetPieceCard(int id, int piece)
    {
        var card = FirstCard(id);
        if (card is not null) card.Piece = piece;
    }

    /// <summary>A copy of the owned card, after dropping any further entries with its id.</summary>
    public DataCard GetDataCardByID(int id) => new(KeepOnlyFirst(_data.DataCards, c => c.ID, id, "card"));

    public List<DataCard> GetAllDataCard() => _data.DataCards;

    public void AddNewSkill(int id, out bool isNew)
    {
        var skill = _data.DataSkills.Find(s => s.ID == id);
        isNew = skill is null;
        if (skill is null) _data.DataSkills.Add(new DataSkill(id));
        else UpdatePieceSkill(id, Saturating.Add(skill.Piece, 1));
    }

    /// <summary>Sets, not adds, the pieces of an owned skill.</summary>
    public void UpdatePieceSkill(int id, int piece) => KeepOnlyFirst(_data.DataSkills, s => s.ID, id, "skill").Piece = piece;

    /// <summary>Sets, not adds, the level of an owned skill.</summary>
    public void UpdateLevelSkill(int id, int level) => KeepOnlyFirst(_data.DataSkills, s => s.ID, id, "skill").Level = level;

    public DataSkill GetDataSkill(int id) => new(KeepOnlyFirst(_data.DataSkills, s => s.ID, id, "skill"));

    public List<DataSkill> GetAllDataSkill() => _data.DataSkills;

    /// <summary>Slots open with the timeline: one below 4, two at 4 and 5, three from 6 on.</summary>
    public void EquipSkill(int id)
    {
        var slots = _data.CurrentSkillSlot;
        if (slots.Contains(id)) return;
        while (slots.Count < 3) slots.Add(Constant.EmptySlot);
        var timeline = _data.CurrentTimeline;
        if (timeline >= 6)
        {
            var empty = slots.IndexOf(Constant.EmptySlot);
            if (empty >= 0) slots[empty] = id;
            else
            {
                slots.Insert(0, id);
                slots.RemoveRange(3, slots.Count - 3);
            }
        }
        else if (timeline < 4)
        {
            slots.Clear();
            slots.AddRange([id, Constant.EmptySlot, Constant.EmptySlot]);
        }
        else
        {
            int first = slots[0], second = slots[1];
            if (first == Constant.EmptySlot) first = id;
            else if (second == Constant.EmptySlot) second = id;
            else (first, second) = (id, first);
            for (var i = 0; i < slots.Count; i++) slots[i] = i == 0 ? first : i == 1 ? second : Constant.EmptySlot;
        }
    }

    public void UnequipSkill(int id)
    {
        var slots = _data.CurrentSkillSlot;
        if (!slots.Remove(id)) return;
        slots.Add(Constant.EmptySlot);
        if (slots.Count > 3) slots.RemoveRange(3, slots.Count - 3);
    }

    public bool HasSkillEquipped(int id) => _data.CurrentSkillSlot.Contains(id);
    public List<int> GetCurrentSkillSlot() => _data.CurrentSkillSlot;

    public int GetCurrentHero() => _data.CurrentHero;
    public bool HasEquippedHero(int idHero) => idHero == _data.CurrentHero;
    public DataHero? GetDataHeroByID(int id) => _data.DataHeroes.Find(h => h.ID == id);

    public void UpgradeLevelHero(int id, int value)
    {
        var hero = GetDataHeroByID(id);
        if (hero is not null) hero.Level = Saturating.Add(hero.Level, value);
    }

    /// <summary>A new item raises the new-equipment mark; a known one adds a piece.</summary>
    public void AddEquipment(int id)
    {
        var item = GetDataEquipmentByID(id);
        if (item is not null)
        {
            item.Piece = Saturating.Add(item.Piece, 1);
            return;
        }
        _data.DataEquipments.Add(new DataEquipment { ID = id });
        Services.Store.SetInt(PreferenceKeys.HasNewEquipment, 1);
    }

    /// <summary>Pieces before levels, the reverse of <see cref="UpdateLevelCard"/>.</summary>
    public void UpgradeLevelEquipment(int id, int piece, int level)
    {
        var item = GetDataEquipmentByID(id);
        if (item is null) return;
        item.Level = Saturating.Add(item.Level, level);
        item.Piece = Saturating.Add(item.Piece, -piece);
    }

    public DataEquipment? GetDataEquipmentByID(int id) => _data.DataEquipments.Find(e => e.ID == id);
    public List<DataEquipment> GetAllDataEquipment() => _data.DataEquipments;
    public EquipmentHero GetEquipmentHero() => _data.EquipmentHero;

    // The slot locks are not consulted; the screens only offer open slots.
    public void EquipWeaponHero(int id) => _data.EquipmentHero.WeaponID = id;
    public void EquipArmorHero(int id) => _data.EquipmentHero.ArmorID = id;
    public void EquipHelmetHero(int id) => _data.EquipmentHero.HelmetID = id;
    public void EquipNeckHero(int id) => _data.EquipmentHero.NeckID = id;
    public void EquipRingHero(int id) => _data.EquipmentHero.RingID = id;
    public void EquipBeltHero(int id) => _data.EquipmentHero.BeltID = id;

    public int GetLevelGachaCard() => _data.LevelGachaCard;
    public void UpdateLevelGachaCard(int value) => _data.LevelGachaCard = Saturating.Add(_data.LevelGachaCard, value);
    public int GetCountNumberGachaCard() => _data.CountNumberGachaCard;
    public void UpdateCountNumberGachaCard(int value) => _data.CountNumberGachaCard = Saturating.Add(_data.CountNumberGachaCard, value);
    public void SetCountNumberGachaCard(int value) => _data.CountNumberGachaCard = value;

    private DataCard? FirstCard(int id) => _data.DataCards.Find(c => c.ID == id);

    /// <summary>
    /// Drops every entry after the first with the id, each by moving the list's last entry into its
    /// place, and answers the first. Asking for an id the player does not own is a caller's fault.
    /// </summary>
    private static T KeepOnlyFirst<T>(List<T> owned, Func<T, int> idOf, int id, string what) where T : class
    {
        var matches = owned.FindAll(e => idOf(e) == id);
        if (matches.Count == 0) throw new KeyNotFoundException(string.Create(CultureInfo.InvariantCulture, $"No owned {what} has id {id}."));
        for (var i = 1; i < matches.Count; i++)
        {
            var at = owned.IndexOf(matches[i]);
            var last = owned.Count - 1;
            owned[at] = owned[last];
            owned.RemoveAt(last);
        }
        return matches[0];
    }
}
