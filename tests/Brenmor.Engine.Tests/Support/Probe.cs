using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Tests.Support;

/// <summary>Writes each hook it sees into a journal, as "name.Hook"; several probes may share one journal.</summary>
public class Probe : Component
{
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "";
    public Action<Probe>? OnUpdate { get; set; }

    private void Note(string hook) => Journal.Add(Label.Length == 0 ? hook : Label + "." + hook);

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");

    protected internal override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");

    /// <summary>Returns the journal so far and starts a fresh one.</summary>
    public string[] Take()
    {
        var calls = Journal.ToArray();
        Journal.Clear();
        return calls;
    }
}
