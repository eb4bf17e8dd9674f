/*
 * Builds a screen that logs its lifecycle hooks into a list shared with other screens, so a test
 * can read the order of calls across screens as one sequence.
 */
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens;

/// <summary>A screen that writes each hook it hears into a shared trace, as "Name.Hook".</summary>
internal sealed class TracingScreen : UIStateBase
{
    public List<string> Trace = new();

    public static TracingScreen Make(GameHarness h, string name, List<string> trace)
    {
        var s = new SceneObject(name, h.Loop.ActiveScene).AddComponent<TracingScreen>();
        // Goes in before Build, so hooks that run from then on write to the shared list and not to
        // the screen's own empty one.
        s.Trace = trace;
        s.Build(h.Ui.Screens.Add(Widgets.Node(name).Stretch()), null!);
        return s;
    }

    public override void InitState(UIManager uiManager)
    {
        base.InitState(uiManager);
        Trace.Add(Name + ".Init");
    }

    public override void EnterState()
    {
        base.EnterState();
        Trace.Add(Name + ".Enter");
    }

    public override void ExitState() => Trace.Add(Name + ".Exit");

    public override void SetActiveState(bool active)
    {
        base.SetActiveState(active);
        Trace.Add($"{Name}.SetActive({active})");
    }
}
