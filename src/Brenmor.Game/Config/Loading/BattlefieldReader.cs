/*
 * Builds the BattlefieldConfig from the file's root node: castle positions, spawn points of both
 * sides, lane bounds, and projectile and effect templates. Read hands each repeated shape to a
 * small helper. The helpers note violations on their nodes and return defaults, so Read yields a
 * config even for a faulty file, and the loader decides afterwards whether to throw.
 */
using System.Globalization;
using System.Numerics;

namespace Brenmor.DataConfigGame;

/// <summary>Reads the lane geometry.</summary>
internal static class BattlefieldReader
{
    /// <summary>Spawn code takes default points 0 and 2 by index.</summary>
    public const int MinDefaultPoints = 3;

    public static BattlefieldConfig Read(ContentNode root)
    {
        // If one of these three objects is missing, the reads below it all report that object's
        // path, which ends up as a single violation.
        var own = root["own"];
        var enemy = root["enemy"];
        var bounds = root["bounds"];
        return new BattlefieldConfig
        {
            AssetName = "Battlefield",
            OwnCastlePosition = root["ownCastle"].Vector3(),
            EnemyCastlePosition = root["enemyCastle"].Vector3(),
            PointAppearDefaultOwn = Points(own["default"], MinDefaultPoints),
            PointAppearMeleeOwn = Points(own["melee"], 1),
            PointAppearRangeOwn = Points(own["range"], 1),
            PointAppearDefaultEnemy = Points(enemy["default"], MinDefaultPoints),
            PointAppearMeleeEnemy = Points(enemy["melee"], 1),
            PointAppearRangeEnemy = Points(enemy["range"], 1),
            PointAppearBoss = root["boss"].Vector3(),
            PointAppearEnemyDungeon = Points(root["zombiePoints"], 1),
            BoundBattleDefault = Bounds(bounds["default"]),
            BoundBattleDungeon = Bounds(bounds["dungeon"]),
            BoundBattleEvent = Bounds(bounds["event"]),
            Projectiles = root["projectiles"].Items(atLeast: 1).Select(Projectile).ToList(),
            Effects = root["effects"].Items(atLeast: 1).Select(Effect).ToList(),
        };
    }

    // Speed and distance divide the flight; zero would hang a projectile or make its height NaN.
    private static ProjectileTemplate Projectile(ContentNode n) => new()
    {
        MoveType = n["moveType"].Int(min: 0) is var m && m <= 3 ? m : Fail(n["moveType"], "must be 0 to 3"),
        Speed = n["speed"].Positive(),
        Offset = n["offset"].FloatOr(1f),
        PercentDistance = n["percentDistance"].Exists ? n["percentDistance"].Positive() : 4f,
        RotateTime = n["rotateTime"].Exists ? n["rotateTime"].Positive() : 0.5f,
    };

    /// <summary>
    /// An absent offset means the zero vector; a present one must hold three numbers.
    /// </summary>
    private static EffectTemplate Effect(ContentNode n) => new()
    {
        Kind = n["kind"].Enum<EffectKind>(),
        Duration = n["duration"].Positive(),
        Offset = n["offset"].Exists ? n["offset"].Vector3() : default,
    };

    /// <summary>
    /// Lets a conditional expression note a violation and still give a value; 0 lies inside the
    /// accepted range of 0 to 3.
    /// </summary>
    private static int Fail(ContentNode n, string message)
    {
        n.Fail(message);
        return 0;
    }

    /// <summary>
    /// ToList runs the reads at once. A lazy Select would note its violations only when someone
    /// walked the points, perhaps after the loader's check.
    /// </summary>
    private static IReadOnlyList<Vector3> Points(ContentNode n, int atLeast) =>
        n.Items(atLeast: atLeast).Select(p => p.Vector3()).ToList();

    private static LaneBounds Bounds(ContentNode n)
    {
        var xs = n.Items(exactly: 2);
        // Items has already noted a wrong count, so the order check is skipped.
        if (xs.Count != 2) return default;
        var b = new LaneBounds(xs[0].Float(), xs[1].Float());
        // Equal ends fail too: [-5, 5] passes, [5, 5] does not.
        if (b.MinX >= b.MaxX) n.Fail(string.Create(CultureInfo.InvariantCulture,
            $"the first x must lie left of the second ({b.MinX} is not below {b.MaxX})"));
        return b;
    }
}
