namespace Brenmor.Tests.Screens;

/// <summary>A sound manager that only writes down the clicks and one-shots asked of it.</summary>
internal sealed class RecordingSound : SoundManager
{
    public readonly List<string> Played = new();

    public static RecordingSound Install()
    {
        var s = new RecordingSound();
        Instance = s;
        return s;
    }

    public override void PlayButtonClickSoundTapDown() => Played.Add(_btnClickSoundTapDown);

    public override void PlayOneShotTargetAudio(string audioClip) => Played.Add(audioClip);
}
