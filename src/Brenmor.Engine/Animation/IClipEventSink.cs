namespace Brenmor.Engine.Animation;

/// <summary>Receives a clip's events as a player passes them; false stops the rest of that pass.</summary>
internal interface IClipEventSink
{
    bool OnClipEvent(in AnimationEvent e);
}
