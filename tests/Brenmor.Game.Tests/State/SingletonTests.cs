/*
 * Checks how a Singleton component is found, kept and given up through its static Instance. An
 * EngineLoop is built for each test before any scene object is made, and a frame is run before the
 * asserts on which objects are still alive.
 */
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Time;

namespace Brenmor.Tests.State;

public class SingletonTests
{
    public sealed class Locator : Singleton<Locator>
    {
        public string Wired = "";
    }

    private readonly EngineLoop _loop = new();

    [Fact]
    public void Instance_asked_before_the_creation_hook_finds_the_scene_component_which_then_stays()
    {
        var o = new SceneObject("locator");
        // Inactive, so that the creation hook has not run yet and Instance has to find the
        // component in the scene.
        o.SetActive(false);
        var c = o.AddComponent<Locator>();

        Assert.Same(c, Locator.Instance);
        o.SetActive(true);
        _loop.Frame(TimeSpan.FromTicks(GameTime.FrameTicks));

        Assert.True(o.IsAlive);
        Assert.Same(c, Locator.Instance);
    }

    [Fact]
    public void A_second_component_destroys_its_own_object_and_the_first_stays_registered()
    {
        var first = new SceneObject("first").AddComponent<Locator>();
        first.Wired = "yes";
        var second = new SceneObject("second").AddComponent<Locator>();
        _loop.Frame(TimeSpan.FromTicks(GameTime.FrameTicks));

        Assert.False(second.SceneObject.IsAlive);
        Assert.Equal("yes", Locator.Instance.Wired);
    }

    [Fact]
    public void Instance_with_none_in_the_scene_creates_an_object_named_after_the_type_and_destroy_clears_it()
    {
        var made = Locator.Instance;

        Assert.Equal(nameof(Locator), made.Name);
        Assert.Equal("", made.Wired);
        SceneObject.Destroy(made.SceneObject);
        _loop.Frame(TimeSpan.FromTicks(GameTime.FrameTicks));
        // This has to be read before Instance is asked again, because asking creates and registers
        // a new object.
        Assert.False(Locator.HasInstance);
        Assert.NotSame(made, Locator.Instance);
    }
}
