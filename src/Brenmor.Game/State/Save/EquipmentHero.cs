using Brenmor.DataConfigGame;

namespace Brenmor;

/// <summary>The hero's six equipment slots: six locks, then six item ids (-1 is empty).</summary>
public sealed class EquipmentHero
{
    public bool WeaponLock = true;
    public bool ArmorLock = true;
    public bool HelmetLock = true;
    public bool NeckLock = true;
    public bool RingLock = true;
    public bool BeltLock = true;
    public int WeaponID = Constant.EmptySlot;
    public int ArmorID = Constant.EmptySlot;
    public int HelmetID = Constant.EmptySlot;
    public int NeckID = Constant.EmptySlot;
    public int RingID = Constant.EmptySlot;
    public int BeltID = Constant.EmptySlot;

    /// <summary>Whether the hero may wear an item of the slot yet.</summary>
    public bool IsUnlocked(TypeEquipment slot) => slot switch
    {
        TypeEquipment.Weapon => !WeaponLock,
        TypeEquipment.Armor => !ArmorLock,
        TypeEquipment.Helmet => !HelmetLock,
        TypeEquipment.Neck => !NeckLock,
        TypeEquipment.Ring => !RingLock,
        TypeEquipment.Belt => !BeltLock,
        _ => false,
    };
}
