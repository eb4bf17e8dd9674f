/*
 * Tests the harness that other tests rely on: a step has to fail on an unexpected error, two games
 * have to live side by side on one thread, and a scene has to take content handed to it. Both
 * games are reached through the same static members, such as SceneReferences.Instance and Log, and
 * MakeCurrent on a loop decides which game those lead to.
 */
using Brenmor.Engine;
using Brenmor.Engine.Scenes;

namespace Brenmor.Tests.Support;

public class GameHarnessTests
{
    private sealed class Faulty : Component
    {
        public bool Throws;

        protected override void Update()
        {
            if (Throws) throw new InvalidOperationException("broken part");
            Log.Error("broken part");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_step_in_which_a_component_logs_an_error_or_throws_fails_unless_the_test_expects_it(bool throws)
    {
        var h = GameHarness.Start();
        new SceneObject("faulty", h.Loop.ActiveScene).AddComponent<Faulty>().Throws = throws;

        var e = Assert.Throws<UnexpectedLogErrorException>(() => h.Step());
        Assert.Contains("broken part", Assert.Single(e.Errors));

        // The failed step above has already logged one error. The component that logs adds one for
        // each of these three frames, 1 + 3 = 4, while the one that throws stays at 1.
        h.ExpectErrors("broken part").Step(3);
        // A component that keeps throwing is logged in full once, then only counted.
        Assert.Equal(throws ? 1 : 4, h.Log.Errors.Count);
    }

    [Fact]
    public void Two_games_on_one_thread_keep_their_own_locator_services_generator_and_log()
    {
        var a = GameHarness.Start();
        var b = new GameHarness(seed: 2).Step();

        // The game built last is the current one, so a has to be made current again before the
        // static members are compared with its objects.
        a.Loop.MakeCurrent();
        Assert.Same(a.Scene.References, SceneReferences.Instance);
        Assert.Same(a.Data, SceneReferences.DataManager);
        Assert.Same(a.Loop.Random, Engine.Randomness.SharedRandom.Instance);
        Log.Info("only in a");

        b.Loop.MakeCurrent();
        Assert.Same(b.Scene.References, SceneReferences.Instance);
        Assert.Same(b.Data, SceneReferences.DataManager);
        Assert.DoesNotContain(b.Log.Lines, l => l.Message == "only in a");
        Assert.Contains(a.Log.Lines, l => l.Message == "only in a");
    }

    [Fact]
    public void A_scene_given_content_takes_it_instead_of_loading_the_shipped_files()
    {
        var fixture = DataConfigGame.ContentLoader.LoadDefault();
        var h = new GameHarness(options: new GameSceneOptions { Content = fixture }).Step();
        // Same rather than Equal, because shipped files loaded a second time would give another
        // object with like contents.
        Assert.Same(fixture, h.Scene.References.ScriptTableObjectReferenceInstance.Content);
        Assert.Same(fixture.TimelineConfig, DataConfigGame.ScriptTableObjectReference.Instance!.TimelineConfig);
    }
}
