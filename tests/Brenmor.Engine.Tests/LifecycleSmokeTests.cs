/*
 * Walks one component through its whole life and compares the order of the hooks it recorded. The
 * EngineLoop has to exist before the SceneObject, which is given no loop and joins the current
 * one. The call list is cleared between phases, so each assertion sees only the hooks since the
 * last clear.
 */
using System.Collections;
using Brenmor.Engine.Routines;
using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Tests;

public class LifecycleSmokeTests
{
    private sealed class Probe : Component
    {
        public readonly List<string> Calls = new();
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void Update() => Calls.Add("Update");
        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");

        public IEnumerator IEWait()
        {
            Calls.Add("R0");
            yield return new WaitForSeconds(0.05f);
            Calls.Add("R1");
        }
    }

    [Fact]
    public void A_component_sees_its_hooks_in_loop_order_and_dies_at_the_end_of_the_frame()
    {
        var loop = new EngineLoop();
        var o = new SceneObject("probe");
        var p = o.AddComponent<Probe>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, p.Calls);
        p.Calls.Clear();
        // No FixedUpdate shows here, because a frame runs its fixed steps before Start.
        loop.Frame(TimeSpan.FromSeconds(0.02));
        Assert.Equal(new[] { "Start", "Update", "LateUpdate" }, p.Calls);
        p.Calls.Clear();
        loop.Frame(TimeSpan.FromSeconds(0.02));
        Assert.Equal(new[] { "FixedUpdate", "Update", "LateUpdate" }, p.Calls);
        p.StartRoutine(p.IEWait());
        p.Calls.Clear();
        // Game time reaches 0.02, 0.04, then 0.06, so the 0.05 wait ends in the third frame.
        for (var i = 0; i < 3; i++) loop.Frame(TimeSpan.FromSeconds(0.02));
        Assert.Contains("R1", p.Calls);
        p.Calls.Clear();
        SceneObject.Destroy(o);
        Assert.True(o.IsAlive);
        // Destroy only marks the object, so it still gets this frame's updates; 0.01 is too short
        // for a fixed step.
        loop.Frame(TimeSpan.FromSeconds(0.01));
        Assert.False(o.IsAlive);
        Assert.Equal(new[] { "Update", "LateUpdate", "OnDisable", "OnDestroy" }, p.Calls);
    }
}
