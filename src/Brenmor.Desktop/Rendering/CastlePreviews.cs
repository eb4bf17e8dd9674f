using Brenmor.Desktop.Art;
using Brenmor.Desktop.Battle;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brenmor.Desktop.Rendering;

/// <summary>
/// The castle pictures of the interface: what the preview camera sees (the shown age's castle, as the lane draws it),
/// the upgrade screen's scene of it (that castle at its battle size on its age's ground under its sky, a slice of the
/// battlefield) and each captured age icon, each drawn into a texture of its name, again only when what it shows
/// changed.
/// </summary>
public sealed class CastlePreviews : IDisposable
{
    public const int Size = UIRenderTextureHandle.PreviewSize;
    private const float PixelsPerUnit = 76f;
    private const float Baseline = Size - 56f;
    private static readonly Color Shadow = new(0, 0, 0, 70);
    // The scene is laid out on a strip of the battle's canvas width, the feet this far above its bottom, and shows
    // this much more of the lane than a battle does, so the tallest castle stands whole in it.
    private const float SceneFootRise = 40f;
    private const float SceneWiden = 1.35f;

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly BatchSink _sink;
    private readonly BattleArt _art;
    private readonly BattleRenderer _renderer;
    private readonly Dictionary<string, (RenderTarget2D Target, string? Look, int Level, int Version)> _drawn = new(StringComparer.Ordinal);

    public CastlePreviews(GraphicsDevice device, ArtAtlas atlas, Fonts fonts)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _sink = new BatchSink(_batch, atlas.Texture, fonts);
        _art = new BattleArt(atlas.Image);
        _renderer = new BattleRenderer(_art);
    }

    /// <summary>Redraws what changed; <paramref name="level"/> is the own castle's look level.</summary>
    public void Update(UIRenderTextureHandle previews, int level, Action<string, Texture2D> register)
    {
        var look = previews.View().Look;
        Draw(UIRenderTextureHandle.PreviewTexture, look, level, 0, register);
        Draw(UpgradeUIState.CastleSceneTexture, look, level, 0, register, scene: true);
        foreach (var icon in previews.Icons) Draw(icon.Name, icon.Look, level, icon.Version, register);
    }

    /// <summary>One castle look drawn into a new texture the caller owns (the developer's pictures).</summary>
    public RenderTarget2D Picture(string? look, int level)
    {
        var target = new RenderTarget2D(_device, Size, Size);
        Paint(target, look, level);
        return target;
    }

    private void Draw(string name, string? look, int level, int version, Action<string, Texture2D> register, bool scene = false)
    {
        if (_drawn.TryGetValue(name, out var had) && had.Look == look && had.Level == level && had.Version == version) return;
        var target = had.Target ?? (scene
            ? new RenderTarget2D(_device, UpgradeUIState.CastleSceneWidth, UpgradeUIState.CastleSceneHeight)
            : new RenderTarget2D(_device, Size, Size));
        if (scene) PaintScene(target, look, level);
        else Paint(target, look, level);
        _drawn[name] = (target, look, level, version);
        register(name, target);
    }

    private void Paint(RenderTarget2D target, string? look, int level)
    {
        var previous = _device.GetRenderTargets();
        _device.SetRenderTarget(target);
        _device.Clear(Color.Transparent);
        if (look is not null)
        {
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
            _sink.Draw(_art.Glow, new Vector2(Size / 2f, Baseline + 6f), new Vector2(Size * 0.8f, 70f), 0f, Shadow);
            var camera = new LaneCamera(Size / PixelsPerUnit, Baseline, Size);
            _renderer.Castles.Draw(_sink, new CastleView { Style = LookStyles.Of(look), Level = level, ShowHealth = false }, camera);
            _batch.End();
        }
        _device.SetRenderTargets(previous);
    }

    // Drawn as the battle draws it, on a strip of the canvas scaled down to the texture.
    private void PaintScene(RenderTarget2D target, string? look, int level)
    {
        var previous = _device.GetRenderTargets();
        _device.SetRenderTarget(target);
        _device.Clear(Color.Transparent);
        if (look is not null)
        {
            var scale = target.Width / (float)Engine.ReferenceCanvas.Width;
            var style = LookStyles.Of(look);
            var camera = BattleLayout.Camera(BattleLayout.DefaultLaneSpan * SceneWiden, target.Height / scale - SceneFootRise);
            var scenery = new SceneryView { Style = style, Mode = SceneryMode.Default };
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, transformMatrix: Matrix.CreateScale(scale));
            _renderer.Scenery.DrawBack(_sink, scenery, camera);
            _renderer.Castles.Draw(_sink, new CastleView { Style = style, Level = level, ShowHealth = false }, camera);
            _renderer.Scenery.DrawGroundFront(_sink, scenery, camera);
            _batch.End();
        }
        _device.SetRenderTargets(previous);
    }

    public void Dispose()
    {
        foreach (var (target, _, _, _) in _drawn.Values) target.Dispose();
        _drawn.Clear();
        _batch.Dispose();
    }
}
