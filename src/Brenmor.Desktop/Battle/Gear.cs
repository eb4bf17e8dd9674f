namespace Brenmor.Desktop.Battle;

internal enum WeaponKind
{
    None,
    Club,
    ShortSword,
    Sword,
    Sabre,
    TrenchClub,
    EnergyBlade,
    Sling,
    Bow,
    Crossbow,
    Musket,
    Rifle,
    Blaster,
    BigClub,
    Spear,
    Mace,
    Halberd,
    Sledgehammer,
    PlasmaMace,
    HeroSword,
}

internal enum ShieldKind
{
    None,
    Round,
    Kite,
    Plate,
    Energy,
}

/// <summary>What a soldier carries; a ranged weapon aims rather than swings, and two hands hold long guns.</summary>
internal readonly record struct Gear(WeaponKind Weapon, ShieldKind Shield, bool Ranged, bool TwoHanded);
