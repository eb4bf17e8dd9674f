using Brenmor.DataConfigGame;
using Brenmor.Desktop.Art;
using Brenmor.Desktop.Battle;
using Brenmor.Desktop.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brenmor.Desktop.Ui;

/// <summary>
/// The interface's unit pictures: each content look ("stone-small", "hero-warden") drawn once, standing, by the
/// battle's own fighter renderer into a small texture of that name, so a toolbar card shows the very figure it calls.
/// </summary>
public sealed class UnitPortraits : IDisposable
{
    public const int Size = 192;
    private const float PixelsPerUnit = 88f;
    // Heavies and the hero stand taller: drawn smaller, so the whole figure fits its card.
    private const float TallPixelsPerUnit = 66f;
    private const float Baseline = Size - 14f;

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly BatchSink _sink;
    private readonly BattleRenderer _renderer;
    private readonly Dictionary<string, RenderTarget2D> _textures = new(StringComparer.Ordinal);

    public UnitPortraits(GraphicsDevice device, ArtAtlas atlas, Fonts fonts)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _sink = new BatchSink(_batch, atlas.Texture, fonts);
        _renderer = new BattleRenderer(new BattleArt(atlas.Image));
    }

    public IReadOnlyDictionary<string, RenderTarget2D> Textures => _textures;

    /// <summary>Draws every look not drawn yet and hands each texture to <paramref name="register"/> by its look.</summary>
    public void Draw(IEnumerable<string> looks, Action<string, Texture2D> register)
    {
        var previous = _device.GetRenderTargets();
        foreach (var look in looks)
        {
            if (string.IsNullOrEmpty(look) || _textures.ContainsKey(look)) continue;
            var target = new RenderTarget2D(_device, Size, Size);
            _device.SetRenderTarget(target);
            _device.Clear(Color.Transparent);
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
            var view = ViewOf(look);
            var ppu = view.Slot == FighterSlot.Large || view.Kind == FighterKind.Hero ? TallPixelsPerUnit : PixelsPerUnit;
            _renderer.Fighters.Draw(_sink, view, new LaneCamera(Size / ppu, Baseline, Size));
            _batch.End();
            _textures.Add(look, target);
            register(look, target);
        }
        _device.SetRenderTargets(previous);
    }

    /// <summary>Every look the content's units, heroes and bosses name.</summary>
    public static IEnumerable<string> LooksOf(GameContent content)
    {
        foreach (var evolve in content.TimelineConfig.ListEvolveConfig)
        foreach (var age in evolve.AgeConfig)
        foreach (var unit in age.Units) yield return unit.Look;
        foreach (var e in content.EventConfigs)
        foreach (var age in e.EventStoryConfig.EvolveConfig.AgeConfig)
        foreach (var unit in age.Units) yield return unit.Look;
        foreach (var bracket in content.ZombieRushConfig.ZombieRushBrackets)
        foreach (var unit in bracket.PlayerAge.Units) yield return unit.Look;
        foreach (var bracket in content.BossDungeonConfig.BossDungeonBrackets)
        foreach (var unit in bracket.PlayerAge.Units) yield return unit.Look;
        foreach (var hero in content.ListHeroConfig.ListHeroes) yield return hero.UnitConfig.Look;
    }

    /// <summary>The standing figure a look key names: its age style, and its slot or the hero.</summary>
    public static FighterView ViewOf(string look) => new()
    {
        Side = FighterSide.Own,
        Style = LookStyles.Of(look),
        Kind = look.StartsWith("hero", StringComparison.Ordinal) ? FighterKind.Hero : FighterKind.Soldier,
        Slot = look.Contains("large", StringComparison.Ordinal) ? FighterSlot.Large
            : look.Contains("medium", StringComparison.Ordinal) ? FighterSlot.Medium : FighterSlot.Small,
        Pose = PoseKind.Idle,
        PoseTime = 0.25f,
    };

    public void Dispose()
    {
        foreach (var t in _textures.Values) t.Dispose();
        _textures.Clear();
        _batch.Dispose();
    }
}
