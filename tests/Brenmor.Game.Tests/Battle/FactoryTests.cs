/*
 * Checks how the factories hand out battle objects and what becomes of them afterwards.
 * Projectiles and effects come from pools that ReleasePool empties, the coin outlives that
 * release, and skills and fading visuals are copies that are destroyed when recycled.
 * EntityFactory copies units from a template into a scene of its own name. Destruction takes
 * effect when a frame runs, so the tests call Frame before they look at IsAlive.
 */
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Time;
using Brenmor.Skills;
using Brenmor.Unit;

namespace Brenmor.Tests.Battle;

public class FactoryTests
{
    private readonly EngineLoop _loop = new();
    private readonly WarFactory _war;

    /// <summary>
    /// Runs before each test, as xUnit makes a new instance of the class for each one, so pools
    /// filled by one test are not seen by another. The three projectile templates have different
    /// names, which lets a test tell which one was used.
    /// </summary>
    public FactoryTests()
    {
        _war = new WarFactory
        {
            AssetName = "War Factory",
            artifactEntityTemplates = Enumerable.Range(0, 3)
                .Select(i => ObjectTemplate.Create<ArtifactEntity>("arrow " + i, o => o.AddComponent<ArtifactEntity>())).ToArray(),
            effectEntityTemplates = new[] { ObjectTemplate.Create<EffectEntity>("death", o => o.AddComponent<EffectEntity>()) },
            skillTemplates = new[] { ObjectTemplate.Create<Skill>("freeze", o => o.AddComponent<Skill>()) },
            coinFallTemplate = ObjectTemplate.Create<CoinFall>("coin", o => o.AddComponent<CoinFall>()),
            instanceVisualEntity = ObjectTemplate.Create<InstanceVisualEntity>("fade", o => o.AddComponent<InstanceVisualEntity>()),
        };
    }

    private void Frame() => _loop.Frame(TimeSpan.FromTicks(GameTime.FrameTicks));

    [Fact]
    public void The_first_projectile_of_a_template_makes_only_that_template_s_pool()
    {
        Assert.False(_war.HasArtifactPools);
        // Takes the last index, so a factory that filled its pools in order up to the one asked
        // for would be caught.
        var arrow = _war.ArtifactEntity(2);
        Assert.True(_war.HasArtifactPools);
        Assert.True(_war.HasArtifactPool(2));
        Assert.False(_war.HasArtifactPool(0));
        Assert.False(_war.HasArtifactPool(1));
        Assert.Equal("arrow 2", arrow.SceneObject.Name);
        Assert.Same(_war.Scene, arrow.SceneObject.Scene);
        Assert.Equal("War Factory", _war.Scene!.Name);
        Assert.Same(_war, arrow.OriginFactory);
    }

    [Fact]
    public void A_recycled_projectile_comes_back_as_the_same_instance_reactivated_with_its_factory()
    {
        var arrow = _war.ArtifactEntity(0);
        arrow.Recycle();
        Assert.False(arrow.SceneObject.ActiveSelf);
        // A second recycle must throw: an instance put back twice could be handed to two owners at
        // once.
        Assert.Throws<InvalidOperationException>(() => arrow.Recycle());
        var again = _war.ArtifactEntity(0);
        Assert.Same(arrow, again);
        Assert.True(again.SceneObject.ActiveSelf);
        Assert.Same(_war, again.OriginFactory);
    }

    [Fact]
    public void Releasing_the_pools_destroys_kept_projectiles_so_the_next_take_is_new()
    {
        // Releasing before anything was taken must do no harm.
        _war.ReleasePool();
        var arrow = _war.ArtifactEntity(1);
        var effect = _war.EffectEntity(0);
        var coin = _war.CoinFall;
        // The three are put back first, because the release destroys what the pools are keeping.
        arrow.Recycle();
        effect.Recycle();
        coin.Recycle();
        _war.ReleasePool();
        Frame();
        Assert.False(arrow.IsAlive);
        Assert.False(effect.IsAlive);
        // The coin is not part of the release, so the same instance is handed out again below.
        Assert.True(coin.IsAlive);
        Assert.NotSame(arrow, _war.ArtifactEntity(1));
        Assert.Same(coin, _war.CoinFall);
    }

    [Fact]
    public void Skills_and_fading_visuals_are_fresh_copies_destroyed_when_they_end()
    {
        var first = _war.Skill(0);
        var second = _war.Skill(0);
        Assert.NotSame(first, second);
        // Die hands out a visual when it is read, so the result is held in a local and not read
        // again.
        var fade = _war.Die;
        Assert.Same(_war, fade.OriginFactory);
        fade.Recycle();
        first.Recycle();
        // Both recycled objects go in this frame. The second skill shares their template but was
        // not recycled, so it stays.
        Frame();
        Assert.False(fade.IsAlive);
        Assert.False(first.IsAlive);
        Assert.True(second.IsAlive);
    }

    [Fact]
    public void Each_factory_puts_what_it_makes_into_a_scene_named_after_it()
    {
        var template = ObjectTemplate.Create<Entity>("swordsman", o => o.AddComponent<Entity>());
        var own = new EntityFactory { AssetName = "Own Units" };
        var enemy = new EntityFactory { AssetName = "Enemy Units" };
        var a = own.GetByTemplate(template, UnitOrder.Small);
        var b = enemy.GetByTemplate(template, UnitOrder.Small);
        Assert.Equal("Own Units", a.SceneObject.Scene.Name);
        Assert.Equal("Enemy Units", b.SceneObject.Scene.Name);
        Assert.NotSame(a.SceneObject.Scene, b.SceneObject.Scene);
        Assert.Same(own, a.OriginFactory);
        Assert.True(a.SceneObject.ActiveSelf);
        // Only the copy is switched on; the template must stay inactive or it would act as a unit
        // itself.
        Assert.False(template.SceneObject.ActiveSelf);
        own.Reclaim(a);
        Frame();
        Assert.False(a.IsAlive);
        Assert.True(b.IsAlive);
    }

    [Fact]
    public void A_copy_has_all_its_components_before_its_first_hook_runs()
    {
        var template = ObjectTemplate.Create<Entity>("archer", o =>
        {
            o.AddComponent<Entity>();
            // The aim point sits on a child object and looks for its fighter when it wakes. This
            // only works if the copy is complete before any part of it is switched on.
            new SceneObject("aim", o.Transform).AddComponent<TargetPoint>();
        });
        // The template itself never wakes: its aim point has not looked for its fighter.
        Assert.Null(template.SceneObject.GetComponentInChildren<TargetPoint>(includeInactive: true)!.Entity);
        var copy = new EntityFactory { AssetName = "Units" }.GetByTemplate(template, UnitOrder.Medium);
        copy.Initialize(new InitStatEntityData { InitiationHealthPoint = 10f }, null!);
        Assert.NotNull(copy.GetMyTargetPoint());
        Assert.Same(copy, copy.GetMyTargetPoint()!.Entity);
    }

    [Fact]
    public void An_entity_factory_hands_out_slots_by_order()
    {
        var f = new EntityFactory();
        // None has no slot of its own and falls back to the small one. For a number outside the
        // enum, GetConfig answers null while Get throws.
        Assert.Same(f.small, f.GetConfig(UnitOrder.None));
        Assert.Same(f.large, f.GetConfig(UnitOrder.Large));
        Assert.Null(f.GetConfig((UnitOrder)7));
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Get((UnitOrder)7));
    }

}
