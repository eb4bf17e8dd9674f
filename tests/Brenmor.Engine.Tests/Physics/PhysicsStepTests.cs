/*
 * Checks how rigid bodies move in fixed steps: forces, speed caps, ground and lane limits,
 * friction, kinematic motion and yaw. Tests feed the loop exact frame lengths, so they know how
 * many steps have run when they read a body. Lane builds a row of differing walkers, and RunSteps
 * plays that row at a chosen frame rate and captures it after a given step. The loop has to be
 * constructed before the scene objects, which join the current loop.
 */
using Brenmor.Engine.Time;
using System.Numerics;
using Brenmor.Engine.Physics;
using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Tests.Physics;

public class PhysicsStepTests
{
    private const int Ground = 11;

    // Walks toward a point the way a fighter does: push, cap the speed, turn at most 200 degrees a second.
    private sealed class Walker : Component
    {
        /// <summary>
        /// Lane sets this and Target after AddComponent, which is soon enough because FixedUpdate
        /// first runs in a later frame.
        /// </summary>
        public Rigidbody Body = null!;
        public Vector3 Target;
        public float TopSpeed = 0.8f;

        protected internal override void FixedUpdate()
        {
            var d = Target - Body.Position;
            d.Y = 0f;
            // Normalizing a zero vector gives NaN, which would spread into the velocity, so a
            // walker on its target gets no direction.
            var dir = d.Length() > 1e-5f ? Vector3.Normalize(d) : Vector3.Zero;
            // Multiplying by the mass cancels the division inside AddForce, so light and heavy
            // walkers speed up alike, by 16 units per second squared.
            Body.AddForce(dir * Body.Mass * 16f);
            var v = Body.Velocity;
            var cap = TopSpeed * Time.TimeScale;
            // AddForce has already changed the velocity, so this cap sees the push of the same
            // step. The length includes the vertical part, and the downward push below comes after
            // the cap and is not limited by it.
            if (v.Length() > cap) Body.Velocity = v * (cap / v.Length());
            Body.MoveRotation(YawMath.RotateTowards(Body.Yaw, YawMath.LookYaw(d), 200f * GameTime.FixedDeltaTime));
            if (Body.Position.Y > 0.1f) Body.AddForce(new Vector3(0f, -100f, 0f));
        }
    }

    /// <summary>
    /// Start point, mass, facing and target differ with i, so bodies mixed up or sharing state
    /// would show in a comparison. Units start 1.5 above the ground and have to land.
    /// </summary>
    private static (EngineLoop Loop, Rigidbody[] Bodies) Lane(int count)
    {
        var loop = new EngineLoop();
        PhysicsWorld.Of(loop).Ground = new GroundPlane(0f, Ground);
        var bodies = new Rigidbody[count];
        for (var i = 0; i < count; i++)
        {
            var o = new SceneObject("unit" + i);
            o.Transform.Position = new Vector3(-5f + i, 1.5f, i * 0.3f);
            o.Transform.Yaw = i % 2 == 0 ? 0f : 180f;
            var b = o.AddComponent<Rigidbody>();
            b.Mass = 1f + i;
            var w = o.AddComponent<Walker>();
            w.Body = b;
            w.Target = new Vector3(6f - i, 0f, -1f);
        }
        // Relies on the scene's roots being these units in the order of their creation.
        for (var i = 0; i < count; i++) bodies[i] = loop.ActiveScene.Roots[i].GetComponent<Rigidbody>()!;
        return (loop, bodies);
    }

    /// <summary>
    /// Returns the state after exactly the given step, even when further steps run in the same
    /// frame.
    /// </summary>
    private static (Vector3 P, Vector3 V, float Yaw)[] RunSteps(double fps, long steps)
    {
        var (loop, bodies) = Lane(4);
        var world = PhysicsWorld.Of(loop);
        (Vector3, Vector3, float)[]? seen = null;
        // Read the state right after step N, whatever frame it falls in.
        loop.AddSystem(FramePhase.PhysicsStep, () =>
        {
            // ToArray reads the bodies now; a lazy Select would read them after later steps had
            // moved them.
            if (world.StepCount == steps) seen = bodies.Select(b => (b.Position, b.Velocity, b.Yaw)).ToArray();
        });
        // The loop runs Start after a frame's steps, so a walker made before a long first frame would miss
        // that frame's steps; an empty frame starts everyone before time moves.
        loop.Frame(TimeSpan.Zero);
        var frame = TimeSpan.FromSeconds(1.0 / fps);
        while (seen is null) loop.Frame(frame);
        return seen;
    }

    [Fact]
    public void The_same_number_of_steps_gives_the_same_state_at_any_frame_rate()
    {
        // At 30 frames a second a frame outlasts a step, so some frames run two; at 144 some run
        // none. The floats still have to match exactly.
        var at64 = RunSteps(64, 150);
        Assert.Equal(at64, RunSteps(30, 150));
        Assert.Equal(at64, RunSteps(144, 150));
        // The walkers did move, land and turn, so the comparison means something.
        Assert.All(at64, s => Assert.InRange(s.P.Y, 0f, 0.1f));
        // Walkers start at yaw 0 or 180, so a value strictly between shows one that has turned.
        Assert.Contains(at64, s => MathF.Abs(s.Yaw) > 1f && MathF.Abs(s.Yaw) < 179f);
    }

    [Fact]
    public void A_push_then_a_cap_makes_the_cap_the_top_speed_and_the_transform_follows_the_body()
    {
        var (loop, bodies) = Lane(1);
        // The target is about 11 units away and these steps cover under 2, so the walker is still
        // pushing at its cap when it is measured.
        loop.Frames(100, GameTime.FixedStepSeconds);
        var b = bodies[0];
        Assert.Equal(0.8f, new Vector2(b.Velocity.X, b.Velocity.Z).Length(), 4);
        Assert.Equal(b.Position, b.Transform.Position);
        Assert.Equal(b.Yaw, b.Transform.Yaw);
    }

    [Theory]
    [InlineData(ForceMode.Force, 10f / 2f * GameTime.FixedDeltaTime)]
    [InlineData(ForceMode.Acceleration, 10f * GameTime.FixedDeltaTime)]
    [InlineData(ForceMode.Impulse, 5f)]          // 10 / 2
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void A_force_changes_the_velocity_at_once_by_its_mode(ForceMode mode, float expected)
    {
        // Makes a current loop for the object to join. No frame is run, so the velocity can only
        // come from AddForce itself.
        _ = new EngineLoop();
        var b = new SceneObject("b").AddComponent<Rigidbody>();
        b.Mass = 2f;
        b.AddForce(new Vector3(10f, 0f, 0f), mode);
        Assert.Equal(expected, b.Velocity.X, 5);
        b.IsKinematic = true;
        // A kinematic body drops the push, so the velocity keeps its earlier value.
        b.AddForce(new Vector3(10f, 0f, 0f), mode);
        Assert.Equal(expected, b.Velocity.X, 5);
    }

    [Fact]
    public void A_step_moves_by_the_velocity_and_keeps_the_last_position_for_drawing_between_steps()
    {
        var loop = new EngineLoop();
        var b = new SceneObject("b").AddComponent<Rigidbody>();
        b.Velocity = new Vector3(1f, 0f, 0f);
        loop.Frame(TimeSpan.FromTicks(GameTime.FixedStepTicks * 3 / 2)); // one step, half a step left over
        Assert.Equal(GameTime.FixedDeltaTime, b.Position.X, 6);
        Assert.Equal(0f, b.PreviousPosition.X);
        Assert.Equal(0.5f, loop.Time.StepAlpha, 4);
        Assert.Equal(GameTime.FixedDeltaTime / 2f, b.InterpolatedPosition(loop.Time.StepAlpha).X, 5);
        b.Position = new Vector3(3f, 0f, 0f); // a placement is not a motion
        // Setting Position also moves the previous position; otherwise a blend of 0.3 would draw
        // the body partway along the jump.
        Assert.Equal(b.Position, b.InterpolatedPosition(0.3f));
        Assert.Equal(new Vector3(3f, 0f, 0f), b.Transform.Position);
    }

    [Fact]
    public void No_step_runs_at_time_scale_zero_and_a_disabled_body_stands_still()
    {
        var loop = new EngineLoop();
        var b = new SceneObject("b").AddComponent<Rigidbody>();
        b.Velocity = Vector3.UnitX;
        loop.Time.TimeScale = 0f;
        loop.Frames(10, 0.05);
        Assert.Equal(Vector3.Zero, b.Position);
        loop.Time.TimeScale = 1f;
        // Disabling takes the body out of the world, as the body count of 0 shows, so its velocity
        // of 1 no longer moves it.
        b.Enabled = false;
        loop.Frames(10, 0.05);
        Assert.Equal(Vector3.Zero, b.Position);
        Assert.Equal(0, PhysicsWorld.Of(loop).BodyCount);
    }

    [Fact]
    public void Ground_lane_ends_and_frozen_axes_hold_a_body_in_place()
    {
        var loop = new EngineLoop();
        var world = PhysicsWorld.Of(loop);
        world.Ground = new GroundPlane(-0.5f, Ground);
        world.LaneBounds = (-6f, 6f);
        var b = new SceneObject("b").AddComponent<Rigidbody>();
        b.Position = new Vector3(5.9f, 2f, 0f);
        // At these speeds the lane end is 0.01 s away and the ground 0.05 s, well within ten
        // steps. Each limit also clears the velocity along its axis, and the frozen Z drops the 3,
        // so the velocity ends at zero without friction.
        b.Velocity = new Vector3(10f, -50f, 3f);
        b.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeYaw;
        b.YawVelocity = 90f;
        loop.Frames(10, GameTime.FixedStepSeconds);
        Assert.Equal(new Vector3(6f, -0.5f, 0f), b.Position);
        Assert.Equal(Vector3.Zero, b.Velocity);
        Assert.True(b.IsGrounded);
        Assert.Equal(0f, b.Yaw);
    }

    [Fact]
    public void Friction_slows_a_grounded_body_only_in_steps_without_a_push()
    {
        var loop = new EngineLoop();
        PhysicsWorld.Of(loop).Ground = new GroundPlane(0f, Ground);
        var b = new SceneObject("b").AddComponent<Rigidbody>();
        b.Friction = 3f;
        b.Velocity = new Vector3(1f, 0f, 0f);
        loop.Frame(TimeSpan.FromTicks(GameTime.FixedStepTicks)); // lands: grounded from now on
        loop.Frame(TimeSpan.FromTicks(GameTime.FixedStepTicks));
        Assert.Equal(1f - b.Friction * GameTime.FixedDeltaTime, b.Velocity.X, 5);
        // Even a zero push marks the step as driven, so friction skips it and the speed stays as
        // it was.
        b.AddForce(Vector3.Zero);
        loop.Frame(TimeSpan.FromTicks(GameTime.FixedStepTicks));
        Assert.Equal(1f - b.Friction * GameTime.FixedDeltaTime, b.Velocity.X, 5);
        // Friction takes a fixed amount a step and stops at exactly 0, never turning the body
        // back.
        loop.Frames(30, GameTime.FixedStepSeconds);
        Assert.Equal(0f, b.Velocity.X);
    }

    [Fact]
    public void A_kinematic_body_follows_its_object_and_ignores_pushes()
    {
        var loop = new EngineLoop();
        var b = new SceneObject("b").AddComponent<Rigidbody>();
        b.IsKinematic = true;
        // For a kinematic body the step copies the transform to the body, the reverse of a dynamic
        // one.
        b.Transform.Position = new Vector3(2f, 1f, 0f);
        loop.Frame(TimeSpan.FromTicks(GameTime.FixedStepTicks));
        Assert.Equal(new Vector3(2f, 1f, 0f), b.Position);
        b.MovePosition(new Vector3(4f, 1f, 0f));
        loop.Frame(TimeSpan.FromTicks(GameTime.FixedStepTicks));
        Assert.Equal(new Vector3(4f, 1f, 0f), b.Transform.Position);
        // MovePosition counts as motion: the old place is kept as the previous position, so
        // drawing can blend between the two, unlike after setting Position.
        Assert.Equal(new Vector3(2f, 1f, 0f), b.PreviousPosition);
    }

    [Theory]
    [InlineData(0f, 90f, 4f, 4f)]
    [InlineData(0f, 90f, 200f, 90f)]
    [InlineData(170f, -170f, 5f, 175f)]  // the short way, across 180
    [InlineData(-170f, 170f, 50f, -190f)]
    public void Turning_goes_the_short_way_and_no_further_than_allowed(float from, float to, float max, float expected)
    {
        // From 170 to -170 the short way is +20, cut to 5, giving 175. From -170 to 170 it is -20,
        // giving -190: the result is not wrapped back into the range of 180 either way.
        Assert.Equal(expected, YawMath.RotateTowards(from, to, max), 4);
    }

    [Fact]
    public void Look_yaw_matches_the_transform_forward()
    {
        var loop = new EngineLoop();
        var o = new SceneObject("o");
        foreach (var dir in new[] { new Vector3(1, 0, 0), new Vector3(-1, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, -1) })
        {
            // LookYaw takes directions of any length, such as (1, 0, -1); only the comparison
            // needs a normalized one.
            o.Transform.Yaw = YawMath.LookYaw(dir);
            var f = o.Transform.Forward;
            Assert.True(Vector3.Distance(Vector3.Normalize(dir), f) < 1e-5f, $"{dir} -> {f}");
        }
        loop.Shutdown();
    }

    [Fact]
    public void A_body_refuses_a_mass_that_is_not_above_zero()
    {
        _ = new EngineLoop();
        var b = new SceneObject("b").AddComponent<Rigidbody>();
        Assert.Throws<ArgumentOutOfRangeException>(() => b.Mass = 0f);
        // NaN needs its own case because it fails every comparison, so a plain test for "zero or
        // less" would let it in.
        Assert.Throws<ArgumentOutOfRangeException>(() => b.Mass = float.NaN);
    }
}
