using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>
/// A leftover developer aid: N pushes a made-up value through a currency text channel and its shared
/// variable, B shows or hides a debug object. Its channel, variable and object are scene data.
/// </summary>
public sealed class DebugEvent : Component
{
    public TextCurrencyUpdateEventChannel? TextCurrencyUpdateEventChannel;
    public float CustomDataInput;
    public FloatReference? FloatReference;
    public SceneObject? DebugObject;

    public IKeyInput? Keys { get; set; }

    protected override void Update()
    {
        if (Cheating.DebugMode == DebugMode.Release || Keys is not { } keys) return;
        if (keys.GetKeyDown(KeyCode.N))
        {
            TextCurrencyUpdateEventChannel?.RaiseEvent(CustomDataInput, false);
            if (FloatReference?.Variable is { } variable) variable.Value = CustomDataInput;
        }
        if (keys.GetKeyDown(KeyCode.B) && DebugObject is { } o) o.SetActive(!o.ActiveSelf);
    }
}
