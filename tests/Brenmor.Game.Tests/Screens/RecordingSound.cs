namespace Brenmor.Tests.Screens;

/// <summary>A sound manager that only writes down the clicks and one-shots asked of it.</summary>
internal sealed class RecordingSound : SoundManager
{
    public readonly List<string> Played = new();

    public static RecordingSound Install()
    {
        // For the game of this thread's current loop (the test's harness).
        var s = new RecordingSound();
        Use(Engine.Scenes.EngineLoop.Current ?? throw new InvalidOperationException("No game runs on this thread."), s);
        return s;
    }

    public override void PlayButtonClickSoundTapDown() => Played.Add(ButtonTapDownClip);

    public override void PlayOneShotTargetAudio(string audioClip) => Played.Add(audioClip);
}
