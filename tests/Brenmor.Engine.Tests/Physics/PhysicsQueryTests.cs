/*
 * Checks rays, sphere overlaps and layer masks against small hand-placed scenes whose distances
 * can be worked out on paper. A Fixture supplies a loop, its PhysicsWorld and a ground plane, and
 * Add places one collider at a time. Queries run straight after placement with no frame in
 * between, except where a test is about when a layer change is noticed. Layer names are static
 * state shared by the process, so the test that uses them clears them on both sides.
 */
using System.Numerics;
using Brenmor.Engine.Physics;
using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Tests.Physics;

public class PhysicsQueryTests
{
    private const int GroundLayer = 11;

    private sealed class Fixture
    {
        /// <summary>
        /// Built by the field initializer, so a current loop exists before Add makes its first
        /// SceneObject.
        /// </summary>
        public readonly EngineLoop Loop = new();
        public readonly PhysicsWorld World;

        public Fixture()
        {
            World = PhysicsWorld.Of(Loop);
            World.Ground = new GroundPlane(0f, GroundLayer);
        }

        /// <summary>
        /// Layer and position are set before the collider is attached, so it registers with both in
        /// place; setup runs afterwards, on a collider that is already live.
        /// </summary>
        public T Add<T>(string name, Vector3 at, int layer, Action<T>? setup = null) where T : Collider, new()
        {
            var o = new SceneObject(name) { Layer = layer };
            o.Transform.Position = at;
            var c = o.AddComponent<T>();
            setup?.Invoke(c);
            return c;
        }
    }

    [Fact]
    public void A_ray_down_from_above_a_fighter_finds_the_ground_at_its_height()
    {
        var f = new Fixture();
        // The origin ends up at height 0.25, which is the expected distance to the ground at 0 and
        // the reason a reach of 0.2 falls short below.
        var origin = new Vector3(1f, 0.05f, 0f) + Vector3.UnitY * 0.2f;
        Assert.True(f.World.Raycast(origin, -Vector3.UnitY, 100f, LayerMask.FromLayer(GroundLayer), out var hit));
        Assert.True(hit.IsGround);
        Assert.Equal(0.25f, hit.Distance, 5);
        Assert.Equal(GroundLayer, hit.Layer);
        Assert.False(f.World.Raycast(origin, -Vector3.UnitY, 100f, LayerMask.FromLayer(8), out _));
        Assert.False(f.World.Raycast(origin, Vector3.UnitY, 100f, LayerMask.Everything, out _));
        Assert.False(f.World.Raycast(origin, -Vector3.UnitY, 0.2f, LayerMask.Everything, out _));
    }

    [Fact]
    public void A_ray_takes_the_nearest_collider_on_the_mask_and_all_hits_come_nearest_first()
    {
        var f = new Fixture();
        // Registered far to near, so the order is the sort's, not the list's.
        var far6 = f.Add<SphereCollider>("far6", new Vector3(6f, 1f, 0f), 6);
        // Height counts the rounded ends: 3 tall around y = 0 spans -1.5 to 1.5, so the ray at y =
        // 1 meets the capsule at x = 4 - 0.5 = 3.5.
        var mid7 = f.Add<CapsuleCollider>("mid7", new Vector3(4f, 0f, 0f), 7, c => { c.Radius = 0.5f; c.Height = 3f; });
        var near6 = f.Add<BoxCollider>("near6", new Vector3(2f, 1f, 0f), 6);
        f.Add<SphereCollider>("trigger6", new Vector3(1f, 1f, 0f), 6, c => c.IsTrigger = true);
        var origin = new Vector3(0f, 1f, 0f);

        Assert.True(f.World.Raycast(origin, Vector3.UnitX, 50f, LayerMask.FromLayer(6), out var hit));
        Assert.Same(near6, hit.Collider);
        Assert.Equal(1.5f, hit.Distance, 5);
        Assert.Equal(-Vector3.UnitX, hit.Normal);

        // The direction has length 3, yet the distance stays 3.5: it is measured in world units,
        // not in multiples of the direction.
        Assert.True(f.World.Raycast(origin, Vector3.UnitX * 3f, 50f, LayerMask.FromLayer(7), out hit));
        Assert.Same(mid7, hit.Collider);
        Assert.Equal(3.5f, hit.Distance, 5);

        var hits = new List<RaycastHit>();
        Assert.Equal(3, f.World.RaycastAll(origin, Vector3.UnitX, 50f, LayerMask.FromLayer(6) | LayerMask.FromLayer(7), hits));
        Assert.Equal(new Collider?[] { near6, mid7, far6 }, hits.Select(h => h.Collider));
        Assert.Equal(4, f.World.RaycastAll(origin, Vector3.UnitX, 50f, LayerMask.Everything, hits, includeTriggers: true));
        // A reach of 3 keeps the trigger and the box at 1.5, and drops the capsule at 3.5 and the
        // sphere behind it.
        Assert.Equal(2, f.World.RaycastAll(origin, Vector3.UnitX, 3f, LayerMask.Everything, hits, includeTriggers: true));
    }

    [Fact]
    public void A_ray_misses_what_it_starts_inside_what_it_passes_by_and_with_no_direction()
    {
        var f = new Fixture();
        f.Add<SphereCollider>("around", new Vector3(0f, 1f, 0f), 6, c => c.Radius = 1f);
        // Its centre is 0.6 to the side of the ray and its radius 0.5, so the ray passes with 0.1
        // to spare.
        var beside = f.Add<SphereCollider>("beside", new Vector3(3f, 1f, 0.6f), 6, c => c.Radius = 0.5f);
        var mask = LayerMask.FromLayer(6);
        Assert.False(f.World.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitX, 10f, mask, out _));
        Assert.False(f.World.Raycast(new Vector3(0f, 1f, 0f), Vector3.Zero, 10f, mask, out _));
        // The offset brings the centre to 0.4 from the ray. Half the chord is then sqrt(0.25 -
        // 0.16) = 0.3, so the hit comes at 3 - 0.3 = 2.7.
        beside.Center = new Vector3(0f, 0f, -0.2f);
        Assert.True(f.World.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitX, 10f, mask, out var hit));
        Assert.Same(beside, hit.Collider);
        Assert.Equal(3f - MathF.Sqrt(0.25f - 0.16f), hit.Distance, 4);
    }

    [Fact]
    public void A_capsule_is_struck_on_its_rounded_ends_as_well_as_its_side()
    {
        var f = new Fixture();
        // Spans y = 1 to 3, with the straight side from 1.5 to 2.5. The ray at 2.4 therefore still
        // strikes the side, at x = -0.5.
        var cap = f.Add<CapsuleCollider>("cap", new Vector3(0f, 2f, 0f), 6, c => { c.Radius = 0.5f; c.Height = 2f; });
        var mask = LayerMask.FromLayer(6);
        Assert.True(f.World.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, mask, out var top));
        Assert.Equal(2f, top.Distance, 4); // the top of the capsule is at 3
        Assert.True(f.World.Raycast(new Vector3(-2f, 2.4f, 0f), Vector3.UnitX, 10f, mask, out var side));
        Assert.Equal(1.5f, side.Distance, 4);
        // Scaling X by 2 makes the radius 1, so the same kind of side ray now stops at x = -1.
        cap.Transform.LocalScale = new Vector3(2f, 1f, 1f); // radius grows with the flat scale
        Assert.True(f.World.Raycast(new Vector3(-2f, 2f, 0f), Vector3.UnitX, 10f, mask, out side));
        Assert.Equal(1f, side.Distance, 4);
    }

    [Fact]
    public void An_overlap_sphere_finds_the_colliders_it_touches_on_the_mask()
    {
        var f = new Fixture();
        var a = f.Add<SphereCollider>("a", new Vector3(1f, 0f, 0f), 8, c => c.Radius = 0.5f);
        f.Add<SphereCollider>("b", new Vector3(1f, 0f, 0f), 9, c => c.Radius = 0.5f);
        // The box reaches from x = -3 to -1, so it only just touches the query sphere of radius 1,
        // and touching counts.
        var box = f.Add<BoxCollider>("box", new Vector3(-2f, 0f, 0f), 8, c => c.Size = new Vector3(2f, 2f, 2f));
        f.Add<SphereCollider>("far", new Vector3(5f, 0f, 0f), 8);
        var found = new List<Collider>();
        Assert.Equal(2, f.World.OverlapSphere(Vector3.Zero, 1f, LayerMask.FromLayer(8), found));
        Assert.Equal(new Collider[] { a, box }, found);
        // The centres are 0.9 apart. A probe of 0.5 reaches and one of 0.3 does not, which holds
        // the default sphere radius between 0.4 and 0.6.
        Assert.True(f.World.CheckSphere(new Vector3(4.1f, 0f, 0f), 0.5f, LayerMask.FromLayer(8)));
        Assert.False(f.World.CheckSphere(new Vector3(4.1f, 0f, 0f), 0.3f, LayerMask.FromLayer(8)));
        a.Enabled = false;
        // The list still held a and box from the first query; finding box at index 0 shows that
        // the query empties the list before filling it.
        Assert.Equal(1, f.World.OverlapSphere(Vector3.Zero, 1f, LayerMask.FromLayer(8), found));
        Assert.Same(box, found[0]);
    }

    [Fact]
    public void A_layer_change_counts_for_queries_from_the_next_frame_or_a_sync()
    {
        var f = new Fixture();
        var unit = f.Add<SphereCollider>("unit", new Vector3(2f, 1f, 0f), 0);
        var mask = LayerMask.FromLayer(8);
        // The collider was registered on layer 0, and the world goes on using that layer until
        // SyncLayers or a frame reads the new one.
        unit.SceneObject.Layer = 8;
        f.World.SyncLayers();
        Assert.True(f.World.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitX, 5f, mask, out _));
        unit.SceneObject.Layer = 9;
        f.Loop.Frame(TimeSpan.FromSeconds(0.01));
        Assert.False(f.World.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitX, 5f, mask, out _));
        unit.SceneObject.Layer = 40; // no mask holds it
        f.World.SyncLayers();
        Assert.False(f.World.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitX, 5f, LayerMask.Everything, out _));
        unit.SceneObject.Layer = 8;
        f.World.SyncLayers();
        Assert.True(f.World.CheckSphere(new Vector3(2f, 1f, 0f), 0.1f, mask));
    }

    [Fact]
    public void Layer_names_map_to_bits_and_a_name_belongs_to_one_layer()
    {
        // Names outlive a test, so leftovers could make SetLayerName throw here, and the finally
        // block keeps these names from reaching other tests.
        LayerMask.ClearNames();
        try
        {
            LayerMask.SetLayerName(6, "EnemyFront");
            LayerMask.SetLayerName(11, "Ground");
            // An unknown name adds no bit, so the mask is 64 + 2048 = 2112.
            Assert.Equal((1 << 6) | (1 << 11), LayerMask.GetMask("EnemyFront", "Ground", "Unknown").Value);
            Assert.Equal(11, LayerMask.NameToLayer("Ground"));
            Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
            Assert.Equal("EnemyFront", LayerMask.LayerToName(6));
            Assert.Throws<ArgumentException>(() => LayerMask.SetLayerName(7, "Ground"));
            Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.FromLayer(32));
            Assert.True(LayerMask.Everything.Contains(31));
            Assert.False((~LayerMask.FromLayer(3)).Contains(3));
        }
        finally
        {
            LayerMask.ClearNames();
        }
    }
}
