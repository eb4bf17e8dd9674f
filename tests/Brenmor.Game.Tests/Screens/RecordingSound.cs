namespace Brenmor.Tests.Screens;

/// <summary>A sound manager that only writes down the clicks and one-shots asked of it.</summary>
internal sealed class RecordingSound : SoundManager
{
    public readonly List<string> Played = new();

    /// <summary>The harness's game plays through it: the battle's sounds and its buttons' clicks.</summary>
    public static RecordingSound Install(GameHarness h)
    {
        var s = new RecordingSound();
        Use(h.Loop, s);
        h.Ui.PressSound = s.PlayButtonClickSoundTapDown;
        return s;
    }

    public override void PlayButtonClickSoundTapDown() => Played.Add(ButtonTapDownClip);

    public override void PlayOneShotTargetAudio(string audioClip) => Played.Add(audioClip);
}
