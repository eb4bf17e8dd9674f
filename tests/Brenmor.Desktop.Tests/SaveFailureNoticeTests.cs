/*
 * Plays seconds of engine frames against a preference store whose writes are made to fail or
 * succeed, and counts the notices the player sees. The store is attached to the loop and
 * SaveFailureNotice is given both, so running frames is what drives saving and reporting. One
 * failing second that recovers must stay silent, while a longer run of failures gives one toast
 * and one error line.
 */
using Brenmor.Engine;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;
using Brenmor.InAppAdvertising;

namespace Brenmor.Desktop.Tests;

[Collection(ProcessLog.Name)]
public sealed class SaveFailureNoticeTests
{
    private sealed class Toasts : IToastPresenter
    {
        public readonly List<string> Shown = new();
        public void Show(string text) => Shown.Add(text);
    }

    // Seconds of play, each either with the store unable to write ("fail 3") or able to ("ok 1").
    [Theory]
    [InlineData("fail 3", 1)]
    [InlineData("fail 1, ok 1", 0)]
    [InlineData("fail 30", 1)]
    [InlineData("fail 3, ok 1, fail 3", 2)]
    public void A_save_that_keeps_failing_is_shown_to_the_player_once_per_run_of_failures(string play, int toasts)
    {
        using var temp = new TempFolder();
        var loop = new EngineLoop();
        using var store = new PreferenceStore(temp.Path, new ManualClock());
        store.AttachTo(loop);
        var shown = new Toasts();
        _ = new SaveFailureNotice(store, shown, loop);
        var errors = new List<string>();
        loop.LogSink = (level, m) => { if (level == LogLevel.Error) errors.Add(m); };
        try
        {
            // Something in the way of the temp file refuses every write, as a full or read-only disk does.
            var blocker = temp[PreferenceStore.FileName + SafeFile.TempSuffix];
            // Counts on through all parts of the play, so each frame stores a value different from
            // the last one, also after a change between failing and working.
            var frame = 0;
            foreach (var part in play.Split(", "))
            {
                var failing = part.StartsWith("fail", StringComparison.Ordinal);
                if (failing) Directory.CreateDirectory(blocker);
                else if (Directory.Exists(blocker)) Directory.Delete(blocker);
                // Each second is 64 frames, so "fail 3" runs 192 of them with the blocker in
                // place.
                for (var i = 0; i < int.Parse(part.Split(' ')[1]) * 64; i++)
                {
                    store.SetInt("Coin", frame++);
                    loop.Frame(DesktopGame.FrameTime);
                }
            }
            loop.LogSink = null;

            Assert.Equal(Enumerable.Repeat(SaveFailureNotice.Text, toasts), shown.Shown);
            Assert.Equal(toasts, errors.Count(e => e.Contains("the player was told")));
        }
        finally
        {
            loop.Shutdown();
        }
    }
}
