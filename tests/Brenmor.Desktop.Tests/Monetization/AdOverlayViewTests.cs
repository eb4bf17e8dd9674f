/*
 * Tests AdOverlayView as panels inside the game's interface tree, where taps find their target by
 * hit-testing. A stretched Game button lies in the same tree and counts the taps that reach it,
 * which shows whether the consent question covers the game. Step advances the clock, the engine
 * loop and the interface in that order, then fails on unexpected logged errors. Answers take
 * effect only after the button's press has played out, so the tests step Presses frames before
 * they check them.
 */
using Brenmor.Desktop.Monetization;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;
using Brenmor.Engine.Ui;
using Brenmor.InAppAdvertising;
using Brenmor.InAppAdvertising.StandIns;

namespace Brenmor.Desktop.Tests.Monetization;

public class AdOverlayViewTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
    private readonly EngineLoop _loop = new();
    private readonly LogRecorder _log;
    private readonly MonetizationSetup _setup;
    private readonly UiRoot _ui;

    /// <summary>
    /// Held in memory only, so each test starts with no stored preferences. A missing key gives the
    /// caller's default, while a key read as another type than it was stored as throws
    /// InvalidCastException.
    /// </summary>
    private sealed class Prefs : IPreferenceStore
    {
        private readonly Dictionary<string, object> _v = new();
        public int GetInt(string key, int defaultValue = 0) => _v.TryGetValue(key, out var v) ? (int)v : defaultValue;
        public float GetFloat(string key, float defaultValue = 0f) => _v.TryGetValue(key, out var v) ? (float)v : defaultValue;
        public string GetString(string key, string defaultValue = "") => _v.TryGetValue(key, out var v) ? (string)v : defaultValue;
        public void SetInt(string key, int value) => _v[key] = value;
        public void SetFloat(string key, float value) => _v[key] = value;
        public void SetString(string key, string value) => _v[key] = value;
        public bool HasKey(string key) => _v.ContainsKey(key);
        public void DeleteKey(string key) => _v.Remove(key);
        public void DeleteAll() => _v.Clear();
        public void Save() { }
    }

    public AdOverlayViewTests()
    {
        // Attached before the services are installed, so errors logged during the installation are
        // recorded too.
        _log = new LogRecorder(_loop);
        _setup = MonetizationSetup.Install(_loop, new MonetizationOptions
        {
            DataFolder = _folder.Path,
            Preferences = new Prefs(),
            Random = new SeededRandom(1),
            Clock = _clock,
            Realtime = _clock,
        });
        _ui = new UiRoot(_loop, new FixedAdvanceFontMetrics());
        // A game screen under the adverts, to see whether taps reach it.
        _ui.Screens.Add(Widgets.Button("Game", null, () => _gameTaps++).Stretch());
    }

    private int _gameTaps;

    public void Dispose()
    {
        // The services stop before the loop they were installed on, and the folder goes last, once
        // both have shut down.
        _setup.Shutdown();
        _loop.Shutdown();
        _folder.Dispose();
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _clock.AdvanceSeconds(TestFrames.FrameSeconds);
            _loop.Frame(TestFrames.Frame);
            _ui.Frame((float)TestFrames.FrameSeconds, (float)TestFrames.FrameSeconds);
            // Checked after each frame, so a logged error fails the test at the frame that caused
            // it and not at a later assertion.
            _log.ThrowIfUnexpectedErrors();
        }
    }

    [Fact]
    public void The_consent_question_takes_every_tap_while_open_and_closes_on_agree()
    {
        var overlay = new AdOverlayView(_setup, _ui);
        Step(3);
        Assert.True(_setup.ConsentDialog.IsVisible);
        Assert.True(overlay.BlocksInput);
        // The corner misses both answers but lies over the Game button, so an unchanged counter
        // proves that the panel took the tap.
        _ui.TapAt(new System.Numerics.Vector2(10, 10));
        Assert.True(_setup.ConsentDialog.IsVisible);
        Assert.Equal(0, _gameTaps);
        Assert.Equal("ConsentAgree", _ui.Tap("ConsentAgree")?.Name);
        Step(Presses);
        Assert.False(_setup.ConsentDialog.IsVisible);
        Assert.False(overlay.BlocksInput);
        // The same tree now lets the tap through; the counter going from 0 to 1 shows the button
        // also acted on it.
        Assert.Equal("Game", _ui.TapAt(new System.Numerics.Vector2(540, 1000))?.Name);
        Assert.Equal(1, _gameTaps);
    }

    [Fact]
    public void A_question_held_back_shows_nothing_takes_no_answer_and_opens_with_its_panel_once_released()
    {
        var busy = true;
        // The hold is a callback that reads the captured local, so setting busy to false further
        // down is enough to release the question on a following frame.
        _setup.ConsentDialog.HoldWhile(() => busy);
        var overlay = new AdOverlayView(_setup, _ui);
        Step(3);
        Assert.False(_setup.ConsentDialog.IsVisible);
        Assert.Null(_ui.FindShown("Consent"));
        Assert.False(overlay.BlocksInput);
        // An answer given in code while the question is held must be ignored too; otherwise
        // consent would be recorded for a question the player has not seen.
        _setup.ConsentDialog.Agree();
        Assert.Equal(LocalConsentSdk.Unknown, ((LocalConsentSdk)_setup.Services.Consent!).Status);

        busy = false;
        Step();
        Assert.NotNull(_ui.FindShown("ConsentAgree"));
        Assert.NotNull(_ui.FindShown("ConsentDecline"));
        // The panel is already in the tree after one frame, but its opening has to finish before
        // the tap.
        Step(Presses);
        Assert.Equal("ConsentDecline", _ui.Tap("ConsentDecline")?.Name);
        Step(Presses);
        Assert.False(_setup.ConsentDialog.IsVisible);
        Assert.Equal(LocalConsentSdk.NonPersonalised, ((LocalConsentSdk)_setup.Services.Consent!).Status);
    }

    // Frames for a button's press and a panel's opening to finish.
    private static readonly int Presses = (int)Math.Ceiling(PopupOpening.VeiledInSeconds / TestFrames.FrameSeconds) + 2;
}
