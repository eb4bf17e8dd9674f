using System.Collections;
using System.Globalization;
using Brenmor.DataConfigGame;
using Brenmor.Engine;
using Brenmor.Engine.Routines;
using Brenmor.Engine.Scenes;

namespace Brenmor.Screens.Framing;

/// <summary>
/// The castle previews the interface shows: one per age of the campaign timeline and one per live-event age, each
/// under its own placeholder, of which at most one is shown and seen by the preview camera. It also captures every
/// age's preview into an icon texture of its own, at start-up and after each timeline change.
/// </summary>
public sealed class UIRenderTextureHandle : Component
{
    /// <summary>The render texture the preview camera draws into (the upgrade screen's and popups' castle picture).</summary>
    public const string PreviewTexture = "CastlePreview";
    public const int CampaignAges = 6;
    public const int EventAges = 3;
    public const int PreviewSize = 512;
    /// <summary>Degrees an age is turned for its icon, so the castle reads in depth.</summary>
    public const float IconYaw = 45f;
    /// <summary>Real seconds between capture steps.</summary>
    public const float CaptureStepSeconds = 0.1f;
    /// <summary>Folder under the data folder for the developer pictures.</summary>
    public const string SaveFolder = "Save Icon Castle";
    public const string DoneMessage = "All done! Always happy to help you :)";

    private Game? _game;
    private TimelineConfig? _timelineConfig;
    private DataManager? _dataManager;
    /// <summary>The live-event story ages; none when the content has no event.</summary>
    private IReadOnlyList<AgeConfig> _eventAges = [];
    /// <summary>Castle looks the developer's capture tool goes through.</summary>
    private string[] _castle = [];
    /// <summary>The host's picture writer; without one the developer tools only log.</summary>
    public ICastleSnapshotWriter? Snapshots;
    /// <summary>The host's keyboard for the in-game capture key; none headless.</summary>
    private IKeyInput? _keys;
    private PlayServices? _play;
    /// <summary>The preview last asked for, shown again when a capture ends.</summary>
    private int _currentActiveCastle;

    private readonly string?[] _castleUIPreviewPool = new string?[CampaignAges];
    private readonly string?[] _castleEventUIPreviewPool = new string?[EventAges];
    private readonly CastlePreviewPlaceholder[] _castlePlaceholder = NewPlaceholders(CampaignAges);
    private readonly CastlePreviewPlaceholder[] _castleEventPlaceholder = NewPlaceholders(EventAges);
    private readonly CastleIconTexture?[] _textureIconAge = new CastleIconTexture?[CampaignAges];
    private readonly CastleIconTexture?[] _textureIconAgeEvent = new CastleIconTexture?[EventAges];
    private bool _initialized;

    /// <summary>Takes the world, the campaign timeline and the live event's ages from <paramref name="context"/>.</summary>
    public void Build(ScreenContext context)
    {
        _game = context.World;
        _dataManager = context.DataManager;
        var content = context.Content;
        _timelineConfig = content.TimelineConfig;
        _eventAges = content.EventConfigs is { Count: > 0 } events ? events[0].EventStoryConfig.EvolveConfig.AgeConfig : [];
        _castle = content.TimelineConfig?.ListEvolveConfig.SelectMany(e => e.AgeConfig).Select(a => a.CastleTemplate)
            .Distinct(StringComparer.Ordinal).ToArray() ?? [];
        _keys = context.Keys;
        _play = context.Play;
    }

    /// <summary>The render texture holding captured icon <paramref name="age"/> of the campaign or the live-event set.</summary>
    public static string IconTexture(int age, bool eventSet) => (eventSet ? "CastleIconEvent" : "CastleIconAge") + age;

    public IReadOnlyList<CastlePreviewPlaceholder> Placeholders => _castlePlaceholder;
    public IReadOnlyList<CastlePreviewPlaceholder> EventPlaceholders => _castleEventPlaceholder;
    public bool Initialized => _initialized;
    /// <summary>True while an icon capture runs (about 0.1 s a step).</summary>
    public bool Capturing { get; private set; }
    /// <summary>The preview camera's target size, in pixels.</summary>
    public int TargetWidth { get; set; } = PreviewSize;
    public int TargetHeight { get; set; } = PreviewSize;

    /// <summary>The captured icons made so far, campaign then live event.</summary>
    public IEnumerable<CastleIconTexture> Icons => _textureIconAge.Concat(_textureIconAgeEvent).OfType<CastleIconTexture>();

    /// <summary>What the preview camera sees now: the first shown placeholder's castle, or nothing.</summary>
    public CastlePreviewShot View()
    {
        foreach (var p in _castlePlaceholder.Concat(_castleEventPlaceholder))
            if (p.Active) return new CastlePreviewShot(p.Preview, p.Yaw);
        return new CastlePreviewShot(null, 0f);
    }

    public CastleIconTexture? GetIconAge(int index) => PlayingEvent ? _textureIconAgeEvent[index] : _textureIconAge[index];

    public void InitCastleVisual()
    {
        var ages = CampaignAgeConfigs;
        for (var age = 0; age < CampaignAges; age++)
        {
            _castleUIPreviewPool[age] = age < ages.Count ? ages[age].CastleTemplate : null;
            _castlePlaceholder[age].Preview = _castleUIPreviewPool[age];
        }
    }

    public void InitCastleEventVisual()
    {
        for (var age = 0; age < EventAges; age++)
        {
            _castleEventUIPreviewPool[age] = age < _eventAges.Count ? _eventAges[age].CastleTemplate : null;
            _castleEventPlaceholder[age].Preview = _castleEventUIPreviewPool[age];
        }
    }

    /// <summary>Starts capturing the age icons; the first capture also takes the live-event ages.</summary>
    public void CaptureTextureIconAge() => StartRoutine(IECaptureTextureIconAge());

    /// <summary>Shows preview <paramref name="index"/> of the live-event set during a live-event battle, else of the campaign set.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The index is not an age of that set.</exception>
    public void ActiveCastle(int index)
    {
        var set = PlayingEvent ? _castleEventPlaceholder : _castlePlaceholder;
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, set.Length);
        ResetActiveCastle();
        set[index].Active = true;
        _currentActiveCastle = index;
    }

    public void ResetActiveCastle()
    {
        foreach (var p in _castlePlaceholder) p.Active = false;
        foreach (var p in _castleEventPlaceholder) p.Active = false;
    }

    public void SetActiveCameraPreviewUI(bool active) { }

    /// <summary>Developer tool: the battle camera's picture as "Ingame.png".</summary>
    public void CaptureTextureInGame()
    {
        Snapshots?.Write(null, "Ingame.png");
        Log.Info(DoneMessage);
    }

    /// <summary>Developer tool: the preview camera's picture as "BaseCreative.png".</summary>
    public void CaptureTextureIconCastle()
    {
        Snapshots?.Write(View(), "BaseCreative.png");
        Log.Info(DoneMessage);
    }

    /// <summary>Developer tool: every castle look of <see cref="_castle"/> in turn, as "Castle N.png".</summary>
    public void CaptureCastle() => StartRoutine(IECaptureCastle());

    protected override void Start() => StartRoutine(IEFirstCapture());

    protected override void Update()
    {
        // A player's build writes no files on a key press.
        if (_play is { DebugMode: not DebugMode.Release } && _keys is { } keys && keys.GetKeyDown(KeyCode.Alpha0)) CaptureTextureInGame();
    }

    private bool PlayingEvent => _game?.LoadedDataManager is not null && _game.PlayEvent;

    private IReadOnlyList<AgeConfig> CampaignAgeConfigs =>
        _timelineConfig is { } t && _dataManager is { } d && d.GetCurrentTimeline() < t.ListEvolveConfig.Count
            ? t.ListEvolveConfig[d.GetCurrentTimeline()].AgeConfig
            : [];

    private static CastlePreviewPlaceholder[] NewPlaceholders(int count)
    {
        var all = new CastlePreviewPlaceholder[count];
        for (var i = 0; i < count; i++) all[i] = new CastlePreviewPlaceholder();
        return all;
    }

    private IEnumerator IEFirstCapture()
    {
        yield return WaitForEndOfFrame.Instance;
        InitCastleVisual();
        InitCastleEventVisual();
        yield return IECaptureTextureIconAge();
    }

    private IEnumerator IECaptureTextureIconAge()
    {
        Capturing = true;
        yield return new WaitForSecondsRealtime(CaptureStepSeconds);
        yield return IECaptureSet(_castlePlaceholder, _textureIconAge, eventSet: false);
        if (!_initialized)
        {
            yield return IECaptureSet(_castleEventPlaceholder, _textureIconAgeEvent, eventSet: true);
            _initialized = true;
        }
        // The age the screen asked for before or during the capture, not always the first: a jump to another
        // timeline keeps its age, and the upgrade screen must not show the first age's castle under its own name.
        var shown = PlayingEvent ? _castleEventPlaceholder : _castlePlaceholder;
        ActiveCastle(_currentActiveCastle < shown.Length ? _currentActiveCastle : 0);
        Capturing = false;
    }

    private IEnumerator IECaptureSet(CastlePreviewPlaceholder[] placeholders, CastleIconTexture?[] icons, bool eventSet)
    {
        for (var age = 0; age < placeholders.Length; age++)
        {
            var p = placeholders[age];
            p.AnimatorPlaying = false;
            p.Yaw = IconYaw;
            p.Active = true;
            icons[age] ??= new CastleIconTexture(IconTexture(age, eventSet), TargetWidth, TargetHeight);
            icons[age]!.Apply(new CastlePreviewShot(p.Preview, p.Yaw));
            yield return new WaitForSecondsRealtime(CaptureStepSeconds);
            p.AnimatorPlaying = true;
            p.Active = false;
        }
    }

    private IEnumerator IECaptureCastle()
    {
        var first = _castlePlaceholder[0];
        var kept = first.Preview;
        ResetActiveCastle();
        first.Active = true;
        for (var i = 0; i < _castle.Length; i++)
        {
            first.Preview = _castle[i];
            yield return new WaitForSecondsRealtime(CaptureStepSeconds);
            Snapshots?.Write(View(), string.Create(CultureInfo.InvariantCulture, $"Castle {i}.png"));
        }
        first.Preview = kept;
        ActiveCastle(0);
        Log.Info(DoneMessage);
    }
}
