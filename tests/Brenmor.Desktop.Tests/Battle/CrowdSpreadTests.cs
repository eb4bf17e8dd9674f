/*
 * Checks how fighters crowding one lane place are spread out for drawing. Draw builds one frame's
 * views, passes them through BeginFrame, Spread and EndFrame on the test's one CrowdSpread, and
 * hands back the result. That object remembers fighters between frames, so a test may need several
 * Draw calls in order, the earlier ones settling who arrived first and where each was last drawn.
 */
using Brenmor.Desktop.Battle;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Unit;

namespace Brenmor.Desktop.Tests.Battle;

public sealed class CrowdSpreadTests
{
    private const float Frame = 1f / 64f;

    private readonly EngineLoop _loop = new(new SeededRandom(3));
    private readonly CrowdSpread _crowd = new();
    private readonly List<FighterView> _views = new();
    private readonly List<(Entity Entity, FighterView View)> _drawn = new();

    private Entity Fighter() => new SceneObject("fighter", _loop.ActiveScene).AddComponent<Entity>();

    /// <summary>One drawn frame of one side: the fighters at these lane places, in this list order.</summary>
    private List<FighterView> Draw(float front, params (Entity Entity, float X)[] fighters)
    {
        // The returned list is reused, so a result holds only until the next call.
        _views.Clear();
        _drawn.Clear();
        foreach (var (entity, x) in fighters)
        {
            var view = new FighterView { X = x };
            _views.Add(view);
            _drawn.Add((entity, view));
        }
        _crowd.BeginFrame();
        _crowd.Spread(_views, _drawn, 0, _views.Count, front, Frame);
        _crowd.EndFrame();
        return _views;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Five_fighters_on_one_spot_are_drawn_in_a_file_behind_the_first_to_arrive(float front)
    {
        var fighters = Enumerable.Range(0, 5).Select(_ => Fighter()).ToArray();
        // Arrivals one frame apart; the list itself is in another order, as swap-removal leaves it.
        for (var n = 1; n <= fighters.Length; n++) Draw(front, fighters.Take(n).Select(f => (f, 5f * front)).ToArray());
        // Entry i is the arrival number of the fighter at list place i, so fighter 0 is at place
        // 1; IndexOf below reads the views by arrival.
        var order = new[] { 3, 0, 4, 1, 2 };
        var views = Draw(front, order.Select(i => (fighters[i], 5f * front)).ToArray());

        var byArrival = Enumerable.Range(0, fighters.Length).Select(k => views[Array.IndexOf(order, k)]).ToArray();
        // With front 1 and k = 2 the place is 5 less two spacings; with front -1 it is -5 plus
        // two.
        for (var k = 0; k < byArrival.Length; k++)
            Assert.Equal(5f * front - k * CrowdSpread.Spacing * front, byArrival[k].X, 4);
        Assert.Equal(0f, byArrival[0].Depth);
        // Those held back stand alternately behind and in front, so the crowd reads as a crowd, not a queue.
        Assert.Equal(new[] { 1, -1, 1, -1 }, byArrival.Skip(1).Select(v => MathF.Sign(v.Depth)));
        Assert.Equal(_views, _drawn.Select(d => d.View));
    }

    [Fact]
    public void Fighters_further_apart_than_a_spacing_are_drawn_where_they_stand()
    {
        var (a, b, c) = (Fighter(), Fighter(), Fighter());
        // The second stands 0.01 beyond a spacing from the first, just far enough to be left
        // alone.
        var views = Draw(1f, (a, 5f), (b, 5f - CrowdSpread.Spacing - 0.01f), (c, -2f));
        Assert.Equal(new[] { 5f, 5f - CrowdSpread.Spacing - 0.01f, -2f }, views.Select(v => v.X));
        Assert.All(views, v => Assert.Equal(0f, v.Depth));
    }

    [Fact]
    public void When_the_front_fighter_falls_the_crowd_closes_up_gliding_not_jumping()
    {
        var (first, second, third) = (Fighter(), Fighter(), Fighter());
        Draw(1f, (first, 5f));
        Draw(1f, (first, 5f), (second, 5f));
        Draw(1f, (first, 5f), (second, 5f), (third, 5f));
        var views = Draw(1f, (second, 5f), (third, 5f));
        // One frame after the fall, the second has moved at least 0.01 from its held-back place
        // yet is still at least 0.05 short of the front.
        Assert.InRange(views[0].X, 5f - CrowdSpread.Spacing + 0.01f, 5f - 0.05f);
        for (var i = 0; i < 64; i++) views = Draw(1f, (second, 5f), (third, 5f));
        Assert.Equal(5f, views[0].X, 3);
        Assert.Equal(5f - CrowdSpread.Spacing, views[1].X, 3);
        // The fallen fighter, absent from the later frames, is no longer remembered.
        Assert.Equal(2, _crowd.Count);
    }
}
