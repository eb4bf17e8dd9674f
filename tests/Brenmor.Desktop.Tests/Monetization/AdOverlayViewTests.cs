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
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brenmor-overlay-" + Guid.NewGuid().ToString("N"));
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
    private readonly EngineLoop _loop = new();
    private readonly MonetizationSetup _setup;
    private readonly UiRoot _ui;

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
        MonetizationStatics.ResetAll();
        _loop.MakeCurrent();
        _setup = MonetizationSetup.Install(new MonetizationOptions
        {
            DataFolder = _folder,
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
        _setup.Shutdown();
        _loop.Shutdown();
        MonetizationStatics.ResetAll();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _clock.AdvanceSeconds(1 / 64.0);
            _loop.Frame(TimeSpan.FromSeconds(1 / 64.0));
            _ui.Frame(1 / 64f, 1 / 64f);
        }
    }

    private static System.Numerics.Vector2 Centre(Microsoft.Xna.Framework.Rectangle r) => new(r.Center.X, r.Center.Y);

    [Fact]
    public void The_consent_question_on_first_start_takes_every_tap_and_closes_on_agree()
    {
        var overlay = new AdOverlayView(_setup, _ui);
        Step(3);
        Assert.True(_setup.ConsentDialog.IsVisible);
        Assert.True(overlay.BlocksInput);
        _ui.TapAt(new System.Numerics.Vector2(10, 10));
        Assert.True(_setup.ConsentDialog.IsVisible);
        Assert.Equal(0, _gameTaps);
        Assert.Equal("ConsentAgree", _ui.TapAt(Centre(AdOverlayView.AgreeButton))?.Name);
        Step();
        Assert.False(_setup.ConsentDialog.IsVisible);
        Assert.False(overlay.BlocksInput);
        Assert.Equal("Game", _ui.TapAt(new System.Numerics.Vector2(540, 1000))?.Name);
        Assert.Equal(1, _gameTaps);
    }
}
