using System.Numerics;
using Brenmor.Engine;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;

namespace Brenmor.Utilities;

/// <summary>
/// Fits a panel to the device's safe area (its bottom edge stays on the screen's bottom) and, once start-up has run,
/// keeps the banner strip free under a panel that has been moved off its rest position. A desktop window has no
/// notch: the safe area is the whole canvas unless the host says otherwise.
/// </summary>
public sealed class SafeArea : Component
{
    public const string AppliedMessage = "New safe area applied to {0}: x={1}, y={2}, w={3}, h={4} on full extents w={5}, h={6}";

    /// <summary>Set by the start-up sequence; the banner offset waits for it.</summary>
    public bool Initialized;
    private UiNode? _panel;
    private UiRect _lastSafeArea;
    private (int Width, int Height) _lastScreenSize;
    private readonly bool _conformX = true;
    private readonly bool _conformY = true;
    private readonly bool _logging = false;
    private Vector2 _cacheSizeDelta;
    public UiRect DebugRect;
    private DataManager? _dataManager;
    /// <summary>The host's safe area in canvas units; the whole canvas when none is given.</summary>
    public Func<UiRect>? DeviceSafeArea;

    private static (int Width, int Height) ScreenSize => (ReferenceCanvas.Width, ReferenceCanvas.Height);

    /// <summary>The panel fitted to the safe area, and the player state whose no-ads flag the banner offset reads.</summary>
    public void Build(UiNode panel, DataManager dataManager)
    {
        _panel = panel;
        _dataManager = dataManager;
    }

    protected override void Awake()
    {
        Initialized = false;
        if (_panel is null)
        {
            Log.Error("Cannot apply safe area - no RectTransform found on " + Name);
            Engine.Scenes.SceneObject.Destroy(SceneObject);
            return;
        }
        Refresh();
    }

    public void Refresh()
    {
        var r = GetSafeArea();
        if (r == _lastSafeArea && ScreenSize == _lastScreenSize) return;
        _lastScreenSize = ScreenSize;
        ApplySafeArea(r);
    }

    public UiRect GetSafeArea() => DeviceSafeArea?.Invoke() ?? new UiRect(0f, 0f, ScreenSize.Width, ScreenSize.Height);

    public void ApplySafeArea(UiRect r)
    {
        _lastSafeArea = r;
        var (width, height) = ScreenSize;
        if (!_conformX) r = r with { X = 0f, Width = width };
        if (!_conformY) r = r with { Y = 0f, Height = height };
        if (width < 1 || height < 1 || _panel is not { } panel) return;
        var min = new Vector2(r.X / width, r.Y / height);
        var max = new Vector2(r.Right / width, 1f);
        if (min.X < 0f || min.Y < 0f || max.X < 0f) return;
        panel.AnchorMin = min;
        panel.AnchorMax = max;
        _cacheSizeDelta = panel.SizeDelta;
        if (_logging)
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, AppliedMessage, Name, r.X, r.Y, r.Width, r.Height, width, height));
    }

    protected override void Update()
    {
        if (_panel is not { } panel) return;
        DebugRect = panel.CanvasRect;
        // A panel at rest is never moved for the banner; one the banner layout has moved is kept in step with it.
        if (Initialized && panel.AnchoredPosition != Vector2.Zero && _dataManager is { } data)
        {
            if (data.GetNoAds()) panel.AnchoredPosition = Vector2.Zero;
            else
            {
                panel.AnchoredPosition = new Vector2(0f, -UIRectAdjust.BannerStrip / 2f);
                panel.SizeDelta = _cacheSizeDelta - new Vector2(0f, UIRectAdjust.BannerStrip);
            }
        }
        Refresh();
    }
}
