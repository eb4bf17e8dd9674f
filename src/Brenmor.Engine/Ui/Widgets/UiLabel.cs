using System.Numerics;
using Brenmor.Engine.Tweens;

namespace Brenmor.Engine.Ui;

/// <summary>
/// Text in the interface's rich text (<c>&lt;sprite name="Coin"&gt;</c>, <c>&lt;size=N&gt;</c>,
/// <c>&lt;voffset=0.2em&gt;</c>, <c>&lt;color=#RRGGBB&gt;</c>, line breaks), set in the node's rectangle. It is laid out
/// again only when its text, style or rectangle size changes (or the host's font measures change), so setting the
/// same text every frame costs nothing. Inline sprites are squares sized to the text beside them, drawn untinted. Text is
/// centred both ways unless aligned otherwise, and runs past the rectangle unless it wraps or auto-sizes.
/// </summary>
public sealed class UiLabel : UiNode
{
    /// <summary>An inline icon's side as a share of the capital height of the words it goes with.</summary>
    public const float IconCapShare = 1.6f;
    /// <summary>The margin each side of an inline icon, as a share of its side.</summary>
    public const float IconMargin = 0.12f;

    private readonly TextLayout _layout = new();
    private string _text;
    private float _fontSize;
    private FontWeight _weight;
    private HorizontalAlign _horizontal = HorizontalAlign.Center;
    private VerticalAlign _vertical = VerticalAlign.Middle;
    private bool _wrap;
    private bool _autoSize;
    private float _minFontSize = 10f;
    private float _lineSpacing = 1f;
    private bool _stale = true;
    private Vector2 _laidOutBox;
    private int _laidOutGeneration = -1;
    private IFontMetrics? _laidOutMetrics;

    public UiLabel(string name, string text = "", float fontSize = 40f) : base(name)
    {
        _text = text;
        _fontSize = fontSize;
    }

    public string Text { get => _text; set => Restyle(ref _text, value ?? ""); }
    /// <summary>Font size in canvas units; size tags in the text set their own.</summary>
    public float FontSize { get => _fontSize; set => Restyle(ref _fontSize, value); }
    public FontWeight Weight { get => _weight; set => Restyle(ref _weight, value); }
    public HorizontalAlign HorizontalAlign { get => _horizontal; set => Restyle(ref _horizontal, value); }
    public VerticalAlign VerticalAlign { get => _vertical; set => Restyle(ref _vertical, value); }
    /// <summary>True: lines break at spaces to stay inside the width.</summary>
    public bool Wrap { get => _wrap; set => Restyle(ref _wrap, value); }
    /// <summary>True: the text shrinks (down to <see cref="MinFontSize"/>, every size tag alike) until it fits the rectangle.</summary>
    public bool AutoSize { get => _autoSize; set => Restyle(ref _autoSize, value); }
    public float MinFontSize { get => _minFontSize; set => Restyle(ref _minFontSize, value); }
    /// <summary>Line advance as a share of the line's height.</summary>
    public float LineSpacing { get => _lineSpacing; set => Restyle(ref _lineSpacing, value); }
    /// <summary>
    /// The label's own sprite sheet: an inline sprite named here draws the sprite it maps to, while the text keeps
    /// the name (the same text can show another currency's coin in another label).
    /// </summary>
    public IReadOnlyDictionary<string, string>? SpriteSheet { get; set; }
    /// <summary>The colour of text without a colour tag; changing it lays nothing out again.</summary>
    public Color4 Color { get; set; } = Color4.White;

    /// <summary>The laid-out runs (text slices and sprites), positioned from the label's top-left.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            Root?.EnsureLayout();
            return _layout.Runs;
        }
    }

    /// <summary>The share of its set size the text is drawn at (below 1 when auto-size shrank it).</summary>
    public float FontScale
    {
        get
        {
            Root?.EnsureLayout();
            return _layout.FontScale;
        }
    }

    /// <summary>The laid-out text's width and height, in canvas units.</summary>
    public Vector2 TextSize
    {
        get
        {
            Root?.EnsureLayout();
            return _layout.Size;
        }
    }

    /// <summary>The text of a run (a new string; for tests and logs).</summary>
    public string RunText(int index)
    {
        var run = Runs[index];
        return run.Sprite ?? _text.Substring(run.Start, run.Length);
    }

    private protected override void OnPlaced()
    {
        var metrics = Root?.Metrics;
        if (metrics is null) return;
        var box = Rect.Size;
        if (!_stale && box == _laidOutBox && metrics.Generation == _laidOutGeneration && ReferenceEquals(metrics, _laidOutMetrics)) return;
        _layout.Build(_text, new TextStyle(_fontSize, _weight, _horizontal, _vertical, _wrap, _autoSize, _minFontSize, _lineSpacing), box, metrics);
        _stale = false;
        _laidOutBox = box;
        _laidOutGeneration = metrics.Generation;
        _laidOutMetrics = metrics;
    }

    private protected override void Draw(UiDisplayList list, float alpha)
    {
        var runs = _layout.Runs;
        if (runs.Count == 0) return;
        var own = Color;
        var origin = Rect.Min;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var at = origin + new Vector2(run.X, run.Y);
            if (run.Sprite is { } sprite)
            {
                if (SpriteSheet?.TryGetValue(sprite, out var drawn) == true) sprite = drawn;
                var a = own.A * alpha;
                var square = new UiRect(at.X + (run.Width - run.Size) * 0.5f, at.Y, run.Size, run.Size);
                if (a > 0f) list.AddQuad(UiDrawKind.Sprite, ToCanvas, square, Color4.White.WithAlpha(a), sprite);
                continue;
            }
            var colour = run.HasColor ? run.Color.WithAlpha(run.Color.A * own.A) : own;
            colour = colour.WithAlpha(colour.A * alpha);
            if (colour.A > 0f) list.AddText(ToCanvas, at, run.Width, _text, run.Start, run.Length, run.Size, _weight, colour);
        }
    }

    private void Restyle<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _stale = true;
        Invalidate();
    }
}
