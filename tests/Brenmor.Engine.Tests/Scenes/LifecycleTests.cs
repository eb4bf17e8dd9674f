/*
 * Pins down when a component's hooks run as objects are created, switched on and off, moved and
 * destroyed. A Probe writes its hook calls to a journal, and Take() hands over those gathered
 * since the last read, so an assertion covers just the steps in between. AddComponent, SetActive,
 * Enabled and SetParent call Awake, OnEnable or OnDisable at once, whereas Start waits for the
 * next frame and Destroy takes effect at the end of one. xUnit builds a new instance of the class
 * for each test, so each starts with a fresh loop.
 */
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tests.Support;

namespace Brenmor.Engine.Tests.Scenes;

public class LifecycleTests
{
    private readonly EngineLoop _loop = new();

    [Fact]
    public void A_component_sees_its_hooks_in_loop_order_and_dies_at_the_end_of_the_frame()
    {
        var o = new SceneObject("probe");
        var p = o.AddComponent<Probe>();
        Assert.Equal(["Awake", "OnEnable"], p.Take());
        _loop.Frame(TestFrames.Step);
        // Started before this frame's physics step, so its first step comes in the same frame.
        Assert.Equal(["Start", "FixedUpdate", "Update", "LateUpdate"], p.Take());
        _loop.Frame(TestFrames.Step);
        Assert.Equal(["FixedUpdate", "Update", "LateUpdate"], p.Take());

        SceneObject.Destroy(o);
        // Destroy only marks the object. Its hooks run through one more frame, teardown comes at
        // that frame's end, and from then on both references convert to false.
        Assert.True(o.IsAlive);
        _loop.Frame(TestFrames.Step);
        Assert.False(o.IsAlive);
        Assert.False(o);
        Assert.False(p);
        Assert.Equal(["FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy"], p.Take());
        _loop.Frame(TestFrames.Step);
        Assert.Empty(p.Take());
    }

    [Fact]
    public void An_inactive_object_wakes_its_components_only_when_it_and_its_parents_become_active()
    {
        var parent = new SceneObject("parent");
        // The child is created under a parent that is already off, so its component's Awake is
        // held back although the child's own ActiveSelf is true.
        parent.SetActive(false);
        var child = new SceneObject("child", parent.Transform);
        var journal = new List<string>();
        child.AddComponent(new Probe { Journal = journal, Label = "child" });
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        _loop.Frame(TestFrames.Step);
        Assert.Empty(journal);

        parent.SetActive(true);
        Assert.Equal(["child.Awake", "child.OnEnable"], journal);
        journal.Clear();
        _loop.Frame(TestFrames.Step);
        Assert.Equal(["child.Start", "child.FixedUpdate", "child.Update", "child.LateUpdate"], journal);

        journal.Clear();
        parent.SetActive(false);
        Assert.Equal(["child.OnDisable"], journal);
        journal.Clear();
        // The child is already disabled through its parent, so switching it off calls nothing, but
        // it keeps the parent's return from enabling it.
        child.SetActive(false);
        parent.SetActive(true);
        Assert.Empty(journal); // the child itself is still off
        _loop.Frame(TestFrames.Step);
        Assert.Empty(journal);
        child.SetActive(true);
        // Awake ran at the first activation and is not repeated.
        Assert.Equal(["child.OnEnable"], journal);
    }

    [Fact]
    public void A_disabled_component_gets_no_calls_and_starts_on_the_frame_after_it_is_enabled()
    {
        var o = new SceneObject("o");
        // Off while the component is added, so Enabled can be cleared before Awake. Activation
        // then calls Awake in spite of that, but holds back OnEnable and Start.
        o.SetActive(false);
        var p = o.AddComponent<Probe>();
        p.Enabled = false;
        o.SetActive(true);
        Assert.Equal(["Awake"], p.Take());
        Assert.False(p.IsActiveAndEnabled);
        _loop.Run(2);
        Assert.Empty(p.Take());

        p.Enabled = true;
        Assert.Equal(["OnEnable"], p.Take());
        _loop.Frame(TestFrames.Step);
        // FixedUpdate is filtered out so the check does not hang on how many physics steps this
        // frame runs.
        Assert.Equal(["Start", "Update", "LateUpdate"], p.Take().Where(c => c != "FixedUpdate"));
        p.Enabled = false;
        Assert.Equal(["OnDisable"], p.Take());
        p.Enabled = false;
        Assert.Empty(p.Take());
    }

    [Fact]
    public void A_component_added_during_update_starts_on_the_next_frame()
    {
        var journal = new List<string>();
        var o = new SceneObject("o");
        var first = o.AddComponent(new Probe { Journal = journal, Label = "first" });
        first.OnUpdate = self =>
        {
            // Clears itself first, or each later Update would add one more probe.
            self.OnUpdate = null;
            self.SceneObject.AddComponent(new Probe { Journal = journal, Label = "late" });
        };
        _loop.Frame(TestFrames.Step);
        // AddComponent runs Awake and OnEnable on the spot, right after first.Update is logged,
        // but the newcomer has not started and so gets no LateUpdate in this frame. In the next
        // one late.Start precedes first.Update, because starts come ahead of the updates.
        Assert.Equal(["first.Awake", "first.OnEnable", "first.Start", "first.Update", "late.Awake", "late.OnEnable", "first.LateUpdate"],
            journal.Where(c => !c.EndsWith("FixedUpdate")));
        journal.Clear();
        _loop.Frame(TestFrames.Step);
        Assert.Equal(["late.Start", "first.Update", "late.Update", "first.LateUpdate", "late.LateUpdate"],
            journal.Where(c => !c.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_and_a_never_woken_component_gets_no_on_destroy()
    {
        var journal = new List<string>();
        var parent = new SceneObject("parent");
        parent.AddComponent(new Probe { Journal = journal, Label = "parent" });
        var child = new SceneObject("child", parent.Transform);
        var asleep = new SceneObject("asleep", parent.Transform);
        // Switched off before the component is added, so Awake never runs and neither OnDisable
        // nor OnDestroy is owed.
        asleep.SetActive(false);
        asleep.AddComponent(new Probe { Journal = journal, Label = "asleep" });
        child.AddComponent(new Probe { Journal = journal, Label = "child" });
        _loop.Frame(TestFrames.Step);
        journal.Clear();

        SceneObject.Destroy(parent);
        // A second request in the same frame must not bring a second set of hooks.
        SceneObject.Destroy(parent);
        _loop.Frame(TestFrames.Step);
        Assert.False(child.IsAlive);
        Assert.False(asleep.IsAlive);
        Assert.Empty(_loop.ActiveScene.Roots);
        // "OnD" picks out both OnDisable and OnDestroy. The child's pair comes first although the
        // parent's component was added earlier: teardown goes from the children up.
        var ends = journal.Where(c => c.Contains("OnD")).ToList();
        Assert.Equal(["child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy"], ends);
        Assert.Equal(0, _loop.ComponentCount);
    }

    private sealed class AddsOnTheWayOut : Probe
    {
        protected internal override void OnDisable()
        {
            // The base logs "OnDisable" before the new probe is added, and both write to one
            // journal, so their order can be read from it.
            base.OnDisable();
            SceneObject.AddComponent(new Probe { Journal = Journal, Label = "added" });
        }
    }

    [Fact]
    public void A_component_added_while_its_object_is_destroyed_is_destroyed_with_it()
    {
        var o = new SceneObject("o");
        var p = o.AddComponent<AddsOnTheWayOut>();
        p.Take();
        SceneObject.Destroy(o);
        _loop.Frame(TestFrames.Step);
        // Teardown disables the object's components, the newcomer included, before it destroys
        // them, so the late addition gets both ending hooks.
        Assert.Equal(["OnDisable", "added.Awake", "added.OnEnable", "added.OnDisable", "OnDestroy", "added.OnDestroy"],
            p.Take().Where(c => !c.EndsWith("Update") && c != "Start"));
        Assert.Equal(0, _loop.ComponentCount);
    }

    [Fact]
    public void A_component_destroyed_alone_leaves_its_object_and_stops_being_found()
    {
        var o = new SceneObject("o");
        var p = o.AddComponent<Probe>();
        Component.Destroy(p);
        // A marked component is still found until the end of the frame, when it leaves its object.
        Assert.Same(p, o.GetComponent<Probe>());
        _loop.Frame(TestFrames.Step);
        Assert.Null(o.GetComponent<Probe>());
        Assert.True(o.IsAlive);
        Assert.False(p.IsAlive);
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnDestroy"], p.Take().Where(c => c != "FixedUpdate"));
    }

    /// <summary>Destroys, in its creation hook, what the case names.</summary>
    private sealed class DestroysOnAwake : Probe
    {
        public string What = "";

        /// <summary>
        /// `What` is set by the object initializer, before AddComponent calls this. The request
        /// only marks its target, so OnEnable still follows and the ending hooks come at the end of
        /// the first frame.
        /// </summary>
        protected internal override void Awake()
        {
            base.Awake();
            switch (What)
            {
                case "its object": SceneObject.Destroy(SceneObject); break;
                case "its parent": SceneObject.Destroy(Transform.Parent!.SceneObject); break;
                case "itself": Destroy(this); break;
            }
        }
    }

    [Theory]
    [InlineData("its object")]
    [InlineData("its parent")]
    [InlineData("itself")]
    public void A_component_destroyed_before_its_first_frame_never_starts_or_updates(string what)
    {
        var parent = new SceneObject("parent");
        var o = new SceneObject("o", parent.Transform);
        var p = o.AddComponent(new DestroysOnAwake { What = what });
        // Joins `o` after the destruction was asked for, so it shows whether the mark also covers
        // late arrivals.
        var sibling = o.AddComponent(new Probe { Label = "sibling" });
        _loop.Run(2);
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnDestroy"], p.Take());
        Assert.False(p.IsAlive);
        // What goes with its object goes unstarted too; a component destroyed alone leaves its siblings be.
        Assert.Equal(what == "itself" ? ["sibling.Start", "sibling.Update", "sibling.LateUpdate"] : [],
            sibling.Take().Where(c => c is "sibling.Start" or "sibling.Update" or "sibling.LateUpdate").Distinct());
    }

    [Fact]
    public void Moving_an_object_under_an_inactive_parent_disables_it()
    {
        var off = new SceneObject("off");
        off.SetActive(false);
        var o = new SceneObject("o");
        var p = o.AddComponent<Probe>();
        p.Take();
        // The hooks answer to the move itself, with no frame in between.
        o.Transform.SetParent(off.Transform);
        Assert.Equal(["OnDisable"], p.Take());
        Assert.DoesNotContain(o, _loop.ActiveScene.Roots);
        o.Transform.SetParent(null);
        Assert.Equal(["OnEnable"], p.Take());
        var child = new SceneObject("child", o.Transform);
        // `child` hangs below `o`, so this move would close a circle in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => o.Transform.SetParent(child.Transform));
    }

    [Fact]
    public void Find_sees_active_objects_by_name_or_path_and_find_of_type_can_include_inactive_ones()
    {
        var scene = _loop.ActiveScene;
        var ui = new SceneObject("UI");
        var home = new SceneObject("Home", ui.Transform);
        var popup = new SceneObject("Popup", home.Transform);
        popup.AddComponent<Probe>();
        popup.SetActive(false);

        // A bare name matches below the top level too, while a path is followed from a root.
        Assert.Same(home, scene.Find("Home"));
        Assert.Same(home, scene.Find("UI/Home"));
        Assert.Null(scene.Find("Popup"));
        Assert.Null(scene.Find("UI/Home/Popup"));
        Assert.Null(scene.Find("Home/Popup/Missing"));
        Assert.Null(scene.FindObjectOfType<Probe>());
        Assert.NotNull(scene.FindObjectOfType<Probe>(includeInactive: true));
        popup.SetActive(true);
        Assert.Same(popup, scene.Find("UI/Home/Popup"));
        Assert.Single(scene.FindObjectsOfType<Probe>());

        var other = _loop.CreateScene("Pool");
        // Moving a root takes its whole subtree along, so popup, two levels down, changes scene as
        // well. Home sits under a parent and cannot be moved by itself.
        other.MoveObject(ui);
        Assert.Null(scene.Find("Home"));
        Assert.Same(other, popup.Scene);
        Assert.Throws<InvalidOperationException>(() => other.MoveObject(home));
    }
}
