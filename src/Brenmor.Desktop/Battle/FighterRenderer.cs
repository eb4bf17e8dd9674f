/*
 * Turns one FighterView at a time into a list of flat shapes and paints it. Draw calls Layout,
 * which works out the pose and the pixel scale, restarts the shared shape list and sends bosses to
 * BossFigures and everyone else through Soldier; Draw then paints the list with the pose's alpha.
 * Soldier gets its gear and arm angles from the private helpers and adds shapes from back to
 * front, so call order decides what covers what. Figures are laid out facing +X with Y growing
 * upwards.
 */
using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Battle.AgeLook;

namespace Brenmor.Desktop.Battle;

/// <summary>
/// Draws fighters as outlined flat figures: the slot sets the silhouette, the age the gear and colours, the side the
/// tint. <see cref="Layout"/> is pure (it only fills the shape list), so poses can be checked without a graphics card.
/// </summary>
public sealed class FighterRenderer
{
    /// <summary>Figure units per lane unit: a middle-slot soldier (100 units) stands <see cref="BattleLayout.FigureHeight"/> tall.</summary>
    public const float UnitsPerLaneUnit = 100f / BattleLayout.FigureHeight;

    private readonly BattleArt _art;
    /// <summary>
    /// One list serves every fighter: each Layout call replaces the last figure, so draw or read it
    /// before laying out the next.
    /// </summary>
    private readonly ShapeList _shapes = new();

    public FighterRenderer(BattleArt art) => _art = art;

    /// <summary>The shapes of the last layout, for inspection.</summary>
    public ShapeList Shapes => _shapes;

    public void Draw(ISpriteSink sink, in FighterView view, in LaneCamera camera)
    {
        var pose = Layout(view, camera);
        _shapes.Draw(sink, _art, OutlinePixels(view, camera), view.HitFlash, pose.Alpha);
    }

    /// <summary>Figure height in canvas pixels, feet to head top.</summary>
    public static float HeightPixels(in FighterView view, in LaneCamera camera) =>
        camera.ToPixels(BattleLayout.FigureHeight) * SizeScale(view);

    /// <summary>The figure's size against a middle-slot soldier's at body scale 1.</summary>
    public static float SizeScale(in FighterView view) => KindScale(view) * ViewNumbers.Scale(view.BodyScale);

    /// <summary>The canvas point just above the head, where the health bar floats.</summary>
    public static Vector2 BarAnchor(in FighterView view, in LaneCamera camera)
    {
        // Only position and size count here, not the pose, so the bar stays put while the figure
        // bobs or falls. Canvas Y grows downwards, hence the subtraction: a figure 100 pixels tall
        // gets its bar 100 * 1.08 + 10 = 118 pixels above its feet.
        var feet = camera.ToCanvas(view.X, view.Y, view.Depth);
        return feet - new Vector2(0f, HeightPixels(view, camera) * 1.08f + 10f);
    }

    public FighterPose Layout(in FighterView view, in LaneCamera camera)
    {
        var pose = FighterPose.For(view.Pose, view.PoseTime, view.HitFraction);
        // Canvas pixels per figure unit. One figure unit is FigureHeight / 100 lane units,
        // enlarged or shrunk by the figure's own size.
        var unit = camera.ToPixels(1f / UnitsPerLaneUnit) * SizeScale(view);
        var feet = camera.ToCanvas(view.X, view.Y, view.Depth);
        // Falling backwards turns the figure about its feet, away from where it faces.
        var fall = view.FacesLeft ? pose.Fall : -pose.Fall;
        _shapes.Begin(feet, unit, view.FacesLeft, fall);
        var side = view.Kind == FighterKind.Zombie ? SideColors.Zombie : SideColors.Of(view.Side);
        // Bosses are laid out without Slot or Style, so neither changes their look. Soldiers,
        // zombies and the hero share the default branch.
        switch (view.Kind)
        {
            case FighterKind.WorldBoss:
                BossFigures.WorldBoss(_shapes, pose, side, view.Swing);
                break;
            case FighterKind.DungeonBoss:
                BossFigures.DungeonBoss(_shapes, pose, side, view.Swing, view.Variant);
                break;
            default:
                Soldier(view, pose, side);
                break;
        }
        return pose;
    }

    /// <summary>
    /// Layers run from back to front: cape, back arm, back leg, torso and armour, a shield bearer's
    /// weapon, front leg, head and headgear, any other weapon, front arm, shield. Moving a block
    /// changes what hides what.
    /// </summary>
    private void Soldier(in FighterView view, in FighterPose pose, SideColors side)
    {
        var s = _shapes;
        // The hero has the medium body whatever slot the view carries, and the armour and headgear
        // calls get this slot too.
        var slot = view.Kind == FighterKind.Hero ? FighterSlot.Medium : view.Slot;
        var body = Body.Of(slot);
        var look = Of(view.Style);
        var zombie = view.Kind == FighterKind.Zombie;
        if (zombie) look = look with { Skin = new Color(141, 190, 106) };
        // How far the legs are spread. Walking swings it between -0.42 and 0.42 with the stride,
        // an attack widens it from 0.28 to 0.44 at full strike, and other poses stand at 0.13.
        var stance = view.Pose switch
        {
            PoseKind.Walk => pose.Stride * 0.42f,
            PoseKind.Attack => 0.28f + pose.Strike * 0.16f,
            _ => 0.13f,
        };
        var k = Skeleton.Of(body, pose, stance, zombie ? 0.28f : 0f);
        var cloth = zombie ? Darken(side.Base, 0.35f) : look.Cloth;
        var boots = look.MetalDark;

        var gear = GearFor(view, slot);
        // A shield occupies the front arm, so its bearer swings the weapon with the back arm
        // instead.
        var weaponInBack = gear.Shield != ShieldKind.None;
        var frontArm = ArmAngle(view, gear, pose, zombie);
        var backArm = weaponInBack ? HeavyBackArm(gear, pose) : frontArm * 0.3f - 0.2f - pose.Stride * 0.25f;
        if (view.Kind == FighterKind.Hero) Cape(s, k, body, side);

        // Back arm and leg, in shade.
        var backShoulder = k.Shoulder + new Vector2(-2f, 0f);
        var backHand = backShoulder + Skeleton.Dir(backArm) * body.ArmLength;
        // Must come before the arm and hand are drawn from backHand. GearFor gives no two-handed
        // weapon together with a shield, so this does not move a hand that swings a weapon.
        if (gear.TwoHanded) backHand = TwoHandGrip(k, body, frontArm);
        s.Capsule(backShoulder.X, backShoulder.Y, backHand.X, backHand.Y, body.ArmRadius, Darken(side.Base, 0.3f));
        s.Circle(backHand.X, backHand.Y, body.ArmRadius + 0.8f, Darken(look.Skin, 0.2f));
        // The leg stops one leg radius above the foot point, so its rounded end just reaches the
        // foot's level instead of sinking below it.
        s.Capsule(k.Hip.X - 2f, k.Hip.Y, k.BackFoot.X, k.BackFoot.Y + body.LegRadius, body.LegRadius, Darken(cloth, 0.25f));
        s.Capsule(k.BackFoot.X, k.BackFoot.Y + body.LegRadius * 0.8f, k.BackFoot.X + body.LegRadius * 1.2f,
            k.BackFoot.Y + body.LegRadius * 0.8f, body.LegRadius * 0.95f, Darken(boots, 0.2f));

        // Torso with a belt and one highlight down its front.
        s.Capsule(k.Hip.X, k.Hip.Y + 2f, k.Neck.X, k.Neck.Y - body.TorsoRadius * 0.5f, body.TorsoRadius, side.Base);
        s.Capsule(k.Hip.X + body.TorsoRadius * 0.45f, k.Hip.Y + 6f, k.Neck.X + body.TorsoRadius * 0.45f,
            k.Neck.Y - body.TorsoRadius * 0.7f, body.TorsoRadius * 0.28f, side.Highlight, detail: true);
        s.Box(k.Hip.X, k.Hip.Y + 3f, body.TorsoRadius * 2.05f, 5f, -k.Lean, zombie ? Darken(cloth, 0.3f) : look.Wood, detail: true);
        Armour(s, view.Style, k, body, look, side, slot, zombie);
        // The heavy's weapon shows in front of the body (it swings over the shield) but behind the head.
        if (weaponInBack)
            Weapons.Draw(s, gear.Weapon, backHand, backArm, backArm + Grip(pose), body, view, pose, look, side, behind: false);

        // Front leg.
        s.Capsule(k.Hip.X + 2f, k.Hip.Y, k.FrontFoot.X, k.FrontFoot.Y + body.LegRadius, body.LegRadius, cloth);
        s.Capsule(k.FrontFoot.X, k.FrontFoot.Y + body.LegRadius * 0.8f, k.FrontFoot.X + body.LegRadius * 1.2f,
            k.FrontFoot.Y + body.LegRadius * 0.8f, body.LegRadius * 0.95f, boots);

        // Head.
        s.Circle(k.Head.X, k.Head.Y, body.HeadRadius, look.Skin, outlined: true);
        Headgear.Draw(s, view.Style, slot, view.Kind, k, body, look, side);

        // Front arm with its weapon, or the shield in front of everything.
        var hand = k.Shoulder + Skeleton.Dir(frontArm) * body.ArmLength;
        // Drawn before the front arm so that the hand closes over the handle. A ranged weapon
        // keeps a right angle to the arm, while a melee one follows Grip through the blow. Zombies
        // carry nothing and show the bare arm.
        if (!weaponInBack && gear.Weapon != WeaponKind.None)
            Weapons.Draw(s, gear.Weapon, hand, frontArm, frontArm + (gear.Ranged ? MathHelper.PiOver2 : Grip(pose)), body, view,
                pose, look, side, behind: false);
        s.Capsule(k.Shoulder.X, k.Shoulder.Y, hand.X, hand.Y, body.ArmRadius, side.Base, outlined: true);
        s.Circle(hand.X, hand.Y, body.ArmRadius + 0.8f, look.Skin);
        if (gear.Shield != ShieldKind.None) Shields.Draw(s, gear.Shield, k, body, look, side, pose);
    }

    private static void Cape(ShapeList s, in Skeleton k, in Body body, SideColors side)
    {
        s.Triangle(k.Hip.X - body.TorsoRadius * 1.3f, (k.Hip.Y + k.Neck.Y) / 2f - 6f, body.TorsoRadius * 2.6f,
            k.Neck.Y - 6f, 0.25f, Darken(side.Shadow, 0.15f));
    }

    /// <summary>
    /// Lies on the torso, so it must be added after it. Zombies leave early and get neither age
    /// armour nor a shoulder pad; the hero gets its age's armour but, as a medium figure, no pad.
    /// </summary>
    private static void Armour(ShapeList s, AgeStyle style, in Skeleton k, in Body body, in AgeLook look, SideColors side,
        FighterSlot slot, bool zombie)
    {
        if (zombie)
        {
            // Torn shirt: a ragged dark patch.
            s.Triangle(k.Hip.X + 2f, k.Hip.Y + 10f, body.TorsoRadius * 1.2f, 12f, 3.1f, Darken(side.Base, 0.45f), detail: true);
            return;
        }
        var mid = (k.Hip + k.Neck) / 2f;
        switch (style)
        {
            case AgeStyle.Stone:
                // Hide over one shoulder.
                s.Capsule(k.Neck.X - 4f, k.Neck.Y - 4f, k.Hip.X + body.TorsoRadius * 0.6f, k.Hip.Y + 5f, body.TorsoRadius * 0.45f,
                    look.Cloth, detail: true);
                break;
            case AgeStyle.Bronze:
                s.Box(mid.X, mid.Y + 2f, body.TorsoRadius * 1.7f, 10f, -k.Lean, look.Metal, detail: true);
                break;
            case AgeStyle.Iron:
                s.Box(mid.X, mid.Y, body.TorsoRadius * 1.8f, body.TorsoLength * 0.55f, -k.Lean, look.Metal, detail: true);
                s.Capsule(mid.X, mid.Y - 6f, mid.X, mid.Y + 6f, 1.6f, side.Base, detail: true);
                break;
            case AgeStyle.Powder:
                // Crossed white belts over the coat.
                s.Capsule(k.Neck.X - 5f, k.Neck.Y - 5f, k.Hip.X + 6f, k.Hip.Y + 4f, 2.2f, look.Cloth, detail: true);
                // The strap's middle falls at mid.X + 0.5, mid.Y - 0.5, so the disc sits on it at
                // mid-chest.
                s.Circle(mid.X + 1f, mid.Y, 2.6f, look.Accent, detail: true);
                break;
            case AgeStyle.Industrial:
                s.Box(mid.X + 2f, mid.Y - 1f, body.TorsoRadius * 1.4f, 8f, -k.Lean, look.Cloth, detail: true);
                s.Box(mid.X + 2f, mid.Y + 7f, body.TorsoRadius * 1.2f, 4f, -k.Lean, Darken(look.Cloth, 0.3f), detail: true);
                break;
            case AgeStyle.Future:
                s.Box(mid.X + 1f, mid.Y + 1f, body.TorsoRadius * 1.6f, body.TorsoLength * 0.5f, -k.Lean, look.Metal, detail: true);
                s.Capsule(mid.X + 3f, mid.Y - 3f, mid.X + 3f, mid.Y + 5f, 1.8f, look.Accent, detail: true);
                break;
        }
        if (slot == FighterSlot.Large)
        {
            var pad = style is AgeStyle.Stone ? look.Metal : style is AgeStyle.Powder ? look.Accent : look.Metal;
            s.Dome(k.Shoulder.X, k.Shoulder.Y + 1f, body.TorsoRadius * 1.8f, body.TorsoRadius * 0.9f, -k.Lean, pad, outlined: true);
        }
    }

    /// <summary>
    /// Front arm angle in radians. Windup and Strike each pull it from rest towards their own
    /// target, and the pulls add up: a melee swing reaches 3.4 at full wind-up, 1.55 at full
    /// strike, and 0.75 + 1.325 + 0.4 = 2.475 at half of both. The Appear pose sets Windup too, so
    /// it also moves the arm.
    /// </summary>
    private static float ArmAngle(in FighterView view, in Gear gear, in FighterPose pose, bool zombie)
    {
        if (zombie) return 1.45f + 0.1f * MathF.Sin(pose.Phase * MathHelper.TwoPi) + pose.Strike * 0.3f - pose.Windup * 0.4f;
        if (gear.Ranged)
        {
            var aim = gear.Weapon == WeaponKind.Sling ? 0f : 1.5f;
            // The sling arm swings rather than aims: 0.6 at rest, 3.6 at full wind-up, 1.9 at full
            // strike.
            if (gear.Weapon == WeaponKind.Sling)
                return 0.6f + pose.Windup * (3.6f - 0.6f) + pose.Strike * (1.9f - 0.6f) - pose.Stride * 0.25f;
            // Bows and guns hold their aim through the wind-up; only Strike and Flinch shift the
            // arm a little.
            return aim + pose.Strike * 0.12f - pose.Flinch * 0.3f;
        }
        const float rest = 0.75f;
        return rest + pose.Windup * (3.4f - rest) + pose.Strike * (1.55f - rest) - pose.Stride * 0.3f + pose.Flinch * 0.5f;
    }

    /// <summary>
    /// Weapon arm of a shield bearer. A spear is thrust, so its arm ignores the wind-up and moves
    /// only from 1.45 to 1.55; other weapons go from 1.0 at rest to 3.4 at full wind-up and 1.5 at
    /// full strike.
    /// </summary>
    private static float HeavyBackArm(in Gear gear, in FighterPose pose)
    {
        if (gear.Weapon == WeaponKind.Spear) return 1.45f + pose.Strike * 0.1f;
        const float rest = 1.0f;
        return rest + pose.Windup * (3.4f - rest) + pose.Strike * (1.5f - rest) - pose.Stride * 0.15f;
    }

    /// <summary>
    /// The angle between the arm and what it holds: raised at rest, laid back over the shoulder in the wind-up,
    /// in line with the arm as the blow lands.
    /// </summary>
    private static float Grip(in FighterPose pose) => 1.25f + pose.Windup * (0.7f - 1.25f) + pose.Strike * (0.15f - 1.25f);

    /// <summary>
    /// A point 62 percent along the front arm and 4 units to its side, so the back hand travels
    /// with the gun.
    /// </summary>
    private static Vector2 TwoHandGrip(in Skeleton k, in Body body, float frontArm) =>
        k.Shoulder + Skeleton.Dir(frontArm) * body.ArmLength * 0.62f + Skeleton.Dir(frontArm + MathHelper.PiOver2) * -4f;

    private static Gear GearFor(in FighterView view, FighterSlot slot)
    {
        if (view.Kind == FighterKind.Zombie) return new Gear(WeaponKind.None, ShieldKind.None, false, false);
        if (view.Kind == FighterKind.Hero) return new Gear(WeaponKind.HeroSword, ShieldKind.None, false, false);
        // Each slot's last row also serves AgeStyle.Future and any style not listed, and the final
        // one any other slot. The flags steer the pose as well: Ranged picks the aiming angles,
        // TwoHanded moves the back hand, and a shield puts the weapon in the back arm.
        return (slot, view.Style) switch
        {
            (FighterSlot.Small, AgeStyle.Stone) => new(WeaponKind.Club, ShieldKind.None, false, false),
            (FighterSlot.Small, AgeStyle.Bronze) => new(WeaponKind.ShortSword, ShieldKind.None, false, false),
            (FighterSlot.Small, AgeStyle.Iron) => new(WeaponKind.Sword, ShieldKind.None, false, false),
            (FighterSlot.Small, AgeStyle.Powder) => new(WeaponKind.Sabre, ShieldKind.None, false, false),
            (FighterSlot.Small, AgeStyle.Industrial) => new(WeaponKind.TrenchClub, ShieldKind.None, false, false),
            (FighterSlot.Small, _) => new(WeaponKind.EnergyBlade, ShieldKind.None, false, false),
            (FighterSlot.Medium, AgeStyle.Stone) => new(WeaponKind.Sling, ShieldKind.None, true, false),
            (FighterSlot.Medium, AgeStyle.Bronze) => new(WeaponKind.Bow, ShieldKind.None, true, false),
            (FighterSlot.Medium, AgeStyle.Iron) => new(WeaponKind.Crossbow, ShieldKind.None, true, true),
            (FighterSlot.Medium, AgeStyle.Powder) => new(WeaponKind.Musket, ShieldKind.None, true, true),
            (FighterSlot.Medium, AgeStyle.Industrial) => new(WeaponKind.Rifle, ShieldKind.None, true, true),
            (FighterSlot.Medium, _) => new(WeaponKind.Blaster, ShieldKind.None, true, true),
            (FighterSlot.Large, AgeStyle.Stone) => new(WeaponKind.BigClub, ShieldKind.None, false, false),
            (FighterSlot.Large, AgeStyle.Bronze) => new(WeaponKind.Spear, ShieldKind.Round, false, false),
            (FighterSlot.Large, AgeStyle.Iron) => new(WeaponKind.Mace, ShieldKind.Kite, false, false),
            (FighterSlot.Large, AgeStyle.Powder) => new(WeaponKind.Halberd, ShieldKind.None, false, false),
            (FighterSlot.Large, AgeStyle.Industrial) => new(WeaponKind.Sledgehammer, ShieldKind.Plate, false, false),
            _ => new(WeaponKind.PlasmaMace, ShieldKind.Energy, false, false),
        };
    }

    /// <summary>
    /// Soldiers and zombies take their slot's body scale; the hero and the bosses have fixed ones,
    /// so Slot does not affect their size.
    /// </summary>
    private static float KindScale(in FighterView view) => view.Kind switch
    {
        // Bosses tower over the soldiers, but stay inside the field between the header and the toolbar.
        FighterKind.WorldBoss => 1.9f,
        FighterKind.DungeonBoss => 1.8f,
        FighterKind.Hero => 1.12f,
        _ => Body.Of(view.Slot).Scale,
    };

    /// <summary>
    /// The outline is 3.5 percent of the height within limits: 100 pixels give 3.5, anything under
    /// about 71 stays at 2.5 and anything over about 143 at 5.
    /// </summary>
    private static float OutlinePixels(in FighterView view, in LaneCamera camera) =>
        Math.Clamp(HeightPixels(view, camera) * 0.035f, 2.5f, 5f);
}
