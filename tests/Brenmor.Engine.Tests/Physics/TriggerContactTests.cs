/*
 * Flies a trigger sphere through a solid wall and records the enter and exit calls on both
 * objects. Scene builds the loop, the shot and the wall, and returns a Recorder for each side. The
 * tests then choose how many fixed steps to run, which decides whether the shot is before, inside
 * or past the wall.
 */
using Brenmor.Engine.Time;
using System.Numerics;
using Brenmor.Engine.Physics;
using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Tests.Physics;

public class TriggerContactTests
{
    private sealed class Recorder : Component, ITriggerHandler
    {
        public readonly List<string> Calls = new();
        public void OnTriggerEnter(Collider other) => Calls.Add("enter " + other.Name);
        public void OnTriggerExit(Collider other) => Calls.Add("exit " + other.Name);
    }

    /// <summary>
    /// The shot starts at x = 0 on layer 3 with speed 10; the wall fills x = 0.9 to 1.1 on layer 4.
    /// </summary>
    private static (EngineLoop Loop, Rigidbody Shot, Recorder ShotLog, Recorder WallLog) Scene()
    {
        var loop = new EngineLoop();
        var shot = new SceneObject("shot") { Layer = 3 };
        var body = shot.AddComponent<Rigidbody>();
        body.Velocity = new Vector3(10f, 0f, 0f);
        shot.AddComponent<SphereCollider>().IsTrigger = true;
        var shotLog = shot.AddComponent<Recorder>();
        var wall = new SceneObject("wall") { Layer = 4 };
        wall.Transform.Position = new Vector3(1f, 0f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 2f, 2f);
        var wallLog = wall.AddComponent<Recorder>();
        return (loop, body, shotLog, wallLog);
    }

    [Fact]
    public void A_trigger_passing_through_a_solid_enters_and_exits_once_on_both_objects()
    {
        var (loop, _, shotLog, wallLog) = Scene();
        loop.Frames(15, GameTime.FixedStepSeconds);
        Assert.Equal(new[] { "enter wall", "exit wall" }, shotLog.Calls);
        Assert.Equal(new[] { "enter shot", "exit shot" }, wallLog.Calls);
    }

    [Fact]
    public void Ignored_layer_pairs_and_disabled_colliders_make_no_contact()
    {
        var (loop, _, shotLog, _) = Scene();
        PhysicsWorld.Of(loop).IgnoreLayerCollision(3, 4);
        loop.Frames(15, GameTime.FixedStepSeconds);
        Assert.Empty(shotLog.Calls);

        var (loop2, body2, log2, _) = Scene();
        // Five steps leave the shot overlapping the wall, so it has entered but not left.
        loop2.Frames(5, GameTime.FixedStepSeconds);
        Assert.Equal(new[] { "enter wall" }, log2.Calls);
        // Switching the collider off in mid-contact ends the contact without an exit call.
        body2.GetComponent<SphereCollider>()!.Enabled = false;
        loop2.Frames(15, GameTime.FixedStepSeconds);
        Assert.Equal(new[] { "enter wall" }, log2.Calls);
    }
}
