/*
 * Drives the consent question through AdOverlayRenderer by handing it click points directly,
 * without a window. The constructor installs the advert services on a fresh engine loop with a
 * manual clock and a seeded random source, Step moves time and loop together, and the test reads
 * the outcome from ConsentDialog and from what HandleClick returns. Static advert state is reset
 * before and after each test, because it would otherwise carry over into the next one.
 */
using Brenmor.Desktop.Monetization;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;
using Brenmor.InAppAdvertising;
using Brenmor.InAppAdvertising.StandIns;

namespace Brenmor.Desktop.Tests.Monetization;

public class AdOverlayRendererTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brenmor-overlay-" + Guid.NewGuid().ToString("N"));
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
    private readonly EngineLoop _loop = new();
    private readonly MonetizationSetup _setup;

    /// <summary>
    /// Values are boxed, so a key must be read back as the type it was written with; an int read
    /// through GetFloat throws InvalidCastException.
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

    public AdOverlayRendererTests()
    {
        MonetizationStatics.ResetAll();
        // Install is not handed a loop below, so this one is made current first.
        _loop.MakeCurrent();
        _setup = MonetizationSetup.Install(new MonetizationOptions
        {
            DataFolder = _folder,
            Preferences = new Prefs(),
            Random = new SeededRandom(1),
            Clock = _clock,
            Realtime = _clock,
        });
    }

    public void Dispose()
    {
        _setup.Shutdown();
        _loop.Shutdown();
        MonetizationStatics.ResetAll();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // Time moves before the frame runs, so code in the frame already sees the new time.
            _clock.AdvanceSeconds(GameTime.FrameSeconds);
            _loop.Frame(TimeSpan.FromTicks(GameTime.FrameTicks));
        }
    }

    [Fact]
    public void The_consent_question_on_first_start_takes_every_tap_and_closes_on_agree()
    {
        var overlay = new AdOverlayRenderer(_setup);
        Step(3);
        Assert.True(_setup.ConsentDialog.IsVisible);
        Assert.True(overlay.BlocksInput);
        // This point is on neither answer: the click is swallowed, yet the question stays open.
        Assert.True(overlay.HandleClick(new Microsoft.Xna.Framework.Point(10, 10)));
        Assert.True(_setup.ConsentDialog.IsVisible);
        Assert.True(overlay.HandleClick(AdOverlayRenderer.AgreeButton.Center));
        Assert.False(_setup.ConsentDialog.IsVisible);
        Assert.False(overlay.BlocksInput);
        // With the question closed a click is reported as not handled, which leaves it for the
        // game.
        Assert.False(overlay.HandleClick(new Microsoft.Xna.Framework.Point(540, 1000)));
    }
}
