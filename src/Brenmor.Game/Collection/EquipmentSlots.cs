using Brenmor.DataConfigGame;

namespace Brenmor.Gacha;

/// <summary>Reads the hero's six slots by item type; the record keeps them as named fields.</summary>
public static class EquipmentSlots
{
    /// <summary>The order the stat sums walk the slots in.</summary>
    public static readonly IReadOnlyList<TypeEquipment> SumOrder =
        [TypeEquipment.Weapon, TypeEquipment.Armor, TypeEquipment.Helmet, TypeEquipment.Neck, TypeEquipment.Ring, TypeEquipment.Belt];

    /// <summary>The item id in a slot, <see cref="Constant.EmptySlot"/> when empty or for a type outside the six.</summary>
    public static int GetItemId(EquipmentHero hero, TypeEquipment slot) => slot switch
    {
        TypeEquipment.Weapon => hero.WeaponID,
        TypeEquipment.Armor => hero.ArmorID,
        TypeEquipment.Helmet => hero.HelmetID,
        TypeEquipment.Neck => hero.NeckID,
        TypeEquipment.Ring => hero.RingID,
        TypeEquipment.Belt => hero.BeltID,
        _ => Constant.EmptySlot,
    };

    public static bool IsLocked(EquipmentHero hero, TypeEquipment slot) => slot switch
    {
        TypeEquipment.Weapon => hero.WeaponLock,
        TypeEquipment.Armor => hero.ArmorLock,
        TypeEquipment.Helmet => hero.HelmetLock,
        TypeEquipment.Neck => hero.NeckLock,
        TypeEquipment.Ring => hero.RingLock,
        TypeEquipment.Belt => hero.BeltLock,
        _ => true,
    };

    /// <summary>Puts an item id into a slot through the player state; a type outside the six changes nothing.</summary>
    public static void SetItemId(DataManager data, TypeEquipment slot, int id)
    {
        switch (slot)
        {
            case TypeEquipment.Weapon: data.EquipWeaponHero(id); break;
            case TypeEquipment.Armor: data.EquipArmorHero(id); break;
            case TypeEquipment.Helmet: data.EquipHelmetHero(id); break;
            case TypeEquipment.Neck: data.EquipNeckHero(id); break;
            case TypeEquipment.Ring: data.EquipRingHero(id); break;
            case TypeEquipment.Belt: data.EquipBeltHero(id); break;
        }
    }

    public static bool AllEmpty(EquipmentHero hero) => SumOrder.All(s => GetItemId(hero, s) == Constant.EmptySlot);

    /// <summary>True when any of the six slots holds the item.</summary>
    public static bool IsEquipped(EquipmentHero hero, int id) =>
        id != Constant.EmptySlot && SumOrder.Any(s => GetItemId(hero, s) == id);
}
