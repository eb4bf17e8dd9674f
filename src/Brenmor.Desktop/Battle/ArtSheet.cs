/*
 * Renders the battle art into two off-screen targets and writes each as a PNG, using the renderers
 * that draw a battle frame. Save is the way in: DrawSheet walks down the tall sheet with a running
 * y, each row method placing its cells from a top edge, and then a sample battle is drawn at
 * canvas size. Rows work in sheet pixels, while the renderers expect lane units, so Fighter,
 * Castle and FlyingRow convert between the two. All drawing goes through one shared sprite batch,
 * which must be open for ordinary rows and closed before SceneryRows and Miniature, since those
 * open clipped batches of their own.
 */
using System.Globalization;
using Brenmor.Desktop.Art;
using Brenmor.Desktop.Rendering;
using Brenmor.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brenmor.Desktop.Battle;

/// <summary>
/// The developer's contact sheet of the battle art (every fighter per age, slot and side in a few poses, castles per
/// age and level, scenery per age and mode, icons, projectiles, effects, coins), and a sample battle frame next to it.
/// </summary>
public sealed class ArtSheet : IDisposable
{
    public const int Width = 2 * ReferenceCanvas.Width;
    /// <summary>
    /// Fixed, not measured: DrawSheet's y steps have to add up to no more than this, and whatever
    /// lies lower is cut off. A new row needs both its y step and a look at this number.
    /// </summary>
    public const int Height = 6000;

    /// <summary>
    /// Labels are centred in this left strip, at x 85; cells start to the right of it.
    /// </summary>
    private const float LabelColumn = 170f;
    private const float FighterPixelsPerUnit = 60f;
    private const float BossPixelsPerUnit = 48f;
    private const float CastlePixelsPerUnit = 40f;
    private const float SceneryScale = 0.3f;
    /// <summary>
    /// The slice of the battle canvas shown per scenery, in canvas pixels: 1900 - 560 = 1340 high,
    /// which at a scale of 0.3 gives 402 sheet pixels.
    /// </summary>
    private const float SceneryTop = 560f;
    private const float SceneryBottom = 1900f;

    private static readonly Color Background = new(40, 46, 54);
    private static readonly Color Cell = new(52, 60, 70);
    private static readonly Color Ground = new(70, 80, 92);
    private static readonly Color Label = new(226, 232, 238);

    /// <summary>
    /// One cell per entry, for each slot and side. Another pose would widen a side by 90 + 105 +
    /// 135 = 330 pixels, so check the row still fits the sheet's width.
    /// </summary>
    private static readonly (PoseKind Pose, float Time)[] Poses = [(PoseKind.Idle, 0.25f), (PoseKind.Walk, 0.25f), (PoseKind.Attack, 0.5f)];

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly BatchSink _sink;
    private readonly BattleRenderer _renderer;
    private readonly BattleArt _art;
    private readonly AtlasImage _image;

    public ArtSheet(GraphicsDevice device, ArtAtlas atlas, Fonts fonts)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        // The sink's scale stays at 1 because sheet and sample battle are drawn pixel for pixel;
        // only the miniatures shrink text that was rasterised at full size.
        _sink = new BatchSink(_batch, atlas.Texture, fonts);
        _image = atlas.Image;
        _art = new BattleArt(atlas.Image);
        _renderer = new BattleRenderer(_art);
    }

    /// <summary>Where the sample battle goes: the sheet's name with "-battle" before its extension.</summary>
    public static string BattlePath(string sheetPath)
    {
        // A bare file name has no folder, and combining with an empty one leaves the name alone:
        // "art.png" gives "art-battle.png", "out/art.png" gives "art-battle.png" inside "out".
        var folder = Path.GetDirectoryName(sheetPath) ?? "";
        return Path.Combine(folder, Path.GetFileNameWithoutExtension(sheetPath) + "-battle" + Path.GetExtension(sheetPath));
    }

    /// <summary>
    /// Only the batch is made here and so released here. The device, atlas and fonts belong to the
    /// caller and must outlive this object.
    /// </summary>
    public void Dispose() => _batch.Dispose();

    /// <summary>
    /// Writes both pictures, replacing existing files. File errors pass to the caller, and if the
    /// second picture fails the first is already on disk.
    /// </summary>
    public void Save(string path)
    {
        var folder = Path.GetDirectoryName(path);
        // The folder is empty for a bare file name, and creating a directory with an empty name
        // throws.
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using (var sheet = new RenderTarget2D(_device, Width, Height))
        {
            // The target has the default usage, which discards its contents when it is set again,
            // so the whole sheet must be drawn without switching to another target in between.
            _device.SetRenderTarget(sheet);
            _device.Clear(Background);
            DrawSheet();
            // Unbound before saving, because a texture cannot be read back while it is still the
            // render target.
            _device.SetRenderTarget(null);
            using var file = File.Create(path);
            sheet.SaveAsPng(file, Width, Height);
        }
        // This target is exactly one canvas in size, so the frame needs neither transform nor
        // clipping.
        using (var battle = new RenderTarget2D(_device, ReferenceCanvas.Width, ReferenceCanvas.Height))
        {
            _device.SetRenderTarget(battle);
            _device.Clear(Color.Black);
            var frame = new BattleViewFrame();
            SampleBattle.Fill(frame);
            Begin();
            _renderer.Draw(_sink, frame);
            _batch.End();
            _device.SetRenderTarget(null);
            using var file = File.Create(BattlePath(path));
            battle.SaveAsPng(file, battle.Width, battle.Height);
        }
    }

    /// <summary>
    /// Each row's y step is its band's height plus a gap, such as 180 + 10 for fighters and 250 +
    /// 12 for castles. Change a band's height and its step together, or the rows overlap.
    /// </summary>
    private void DrawSheet()
    {
        Begin();
        var y = 20f;
        Heading("Fighters: idle, walk, attack at the hit; own then enemy; small, medium, large", ref y);
        foreach (var style in Enum.GetValues<AgeStyle>())
        {
            FighterRow(style, y);
            y += 190f;
        }
        SpecialRow(y);
        y += 300f;
        WorldBossRow(y);
        y += 310f;
        DungeonBossRow(y);
        y += 310f;
        Heading("Castles by age (columns) and level 0..4 (rows)", ref y);
        for (var level = 0; level <= CastleRenderer.TopLevel; level++)
        {
            CastleRow(level, y);
            y += 262f;
        }
        Heading("Scenery by age, then the event, zombie rush and boss dungeon", ref y);
        // A sprite batch cannot be begun twice, so the sheet's batch closes before the scenery
        // opens one per cell, and reopens afterwards.
        _batch.End();
        SceneryRows(ref y);
        Begin();
        Heading("Icons (full and half size), projectiles, effects over time, coins spinning", ref y);
        IconsRow(y);
        y += 150f;
        FlyingRow(y);
        y += 300f;
        Heading("The boss battles at the default window size (540 x 1140)", ref y);
        _batch.End();
        // One frame serves both bosses: the first must be drawn before the second fill changes it.
        var frame = new BattleViewFrame();
        SampleBattle.FillBoss(frame, worldBoss: true);
        Miniature(frame, LabelColumn + 200f, y);
        SampleBattle.FillBoss(frame, worldBoss: false);
        // Half a canvas is the first miniature's width, so this leaves a gap of 60 pixels between
        // the two.
        Miniature(frame, LabelColumn + 200f + ReferenceCanvas.Width / 2f + 60f, y);
    }

    // A whole battle frame drawn at half the canvas size, clipped to its place.
    private void Miniature(BattleViewFrame frame, float left, float top)
    {
        const float scale = 0.5f;
        // The scissor is in target pixels and ignores the batch's matrix, so it is scaled here by
        // hand. It must hold until End, when the deferred sprites are really drawn.
        _device.ScissorRectangle = new Rectangle((int)left, (int)top, (int)(ReferenceCanvas.Width * scale), (int)(ReferenceCanvas.Height * scale));
        // Scales first and moves second: canvas point (100, 200) lands at left + 50, top + 100.
        // The other order would halve the offset too.
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null,
            new RasterizerState { ScissorTestEnable = true, CullMode = CullMode.None }, null,
            Matrix.CreateScale(scale) * Matrix.CreateTranslation(left, top, 0f));
        _renderer.Draw(_sink, frame);
        _batch.End();
    }

    private void WorldBossRow(float top)
    {
        var baseline = Band("Event", top, 300f, 280f);
        var x = LabelColumn + 40f;
        // Draws one boss in the middle of a 236-pixel cell, then moves the captured x to the next;
        // the calls below therefore set the order from left to right.
        void Next(PoseKind pose, float time, int swing, float hit = 0.6f)
        {
            Fighter(new FighterView
            {
                Kind = FighterKind.WorldBoss, Side = FighterSide.Enemy, FacesLeft = true, Pose = pose, PoseTime = time, Swing = swing,
                HitFraction = hit,
            }, x + 118f, baseline, BossPixelsPerUnit);
            x += 236f;
        }
        Next(PoseKind.Appear, 0.35f, 0);
        Next(PoseKind.Walk, 0.3f, 0);
        // Swings 0 and 1 each appear twice, before the blow and at the moment it lands, where the
        // pose time equals the hit fraction (0.6 and 0.64). Swing 2 is shown only as it lands.
        Next(PoseKind.Attack, 0.3f, 0);
        Next(PoseKind.Attack, 0.6f, 0);
        Next(PoseKind.Attack, 0.35f, 1, 0.64f);
        Next(PoseKind.Attack, 0.64f, 1, 0.64f);
        Next(PoseKind.Attack, 0.64f, 2, 0.64f);
        Next(PoseKind.Die, 0.3f, 0);
    }

    private void DungeonBossRow(float top)
    {
        var baseline = Band("Dungeon", top, 300f, 280f);
        var x = LabelColumn + 40f;
        void Next(PoseKind pose, float time, int swing, int variant, float hit = 0.6f)
        {
            Fighter(new FighterView
            {
                Kind = FighterKind.DungeonBoss, Side = FighterSide.Enemy, FacesLeft = true, Pose = pose, PoseTime = time, Swing = swing,
                Variant = variant, HitFraction = hit,
            }, x + 118f, baseline, BossPixelsPerUnit);
            x += 236f;
        }
        // Variants 0 to 4 stand idle and variant 5 attacks, at 0.6, which is also the default hit
        // fraction. Two cells of variant 1's other swing follow, making eight cells as in the
        // world boss row.
        for (var variant = 0; variant < 6; variant++) Next(variant == 5 ? PoseKind.Attack : PoseKind.Idle, 0.6f, 0, variant);
        Next(PoseKind.Attack, 0.35f, 1, 1, 0.64f);
        Next(PoseKind.Attack, 0.64f, 1, 1, 0.64f);
    }

    private void FighterRow(AgeStyle style, float top)
    {
        var baseline = Band(style.ToString(), top, 180f, 165f);

        // Heavies need the most room, so the cells widen with the slot.
        var x = LabelColumn + 10f;
        // The nesting sets the order: side, then slot, then pose. A side takes 3 × (90 + 105 +
        // 135) = 990 pixels, so the enemy half starts 990 to the right of the own half.
        foreach (var side in new[] { FighterSide.Own, FighterSide.Enemy })
        foreach (var slot in new[] { FighterSlot.Small, FighterSlot.Medium, FighterSlot.Large })
        foreach (var (pose, time) in Poses)
        {
            var cell = slot switch { FighterSlot.Small => 90f, FighterSlot.Medium => 105f, _ => 135f };
            Fighter(new FighterView
            {
                Side = side, Slot = slot, Style = style, Pose = pose, PoseTime = time, FacesLeft = side == FighterSide.Enemy,
            }, x + cell / 2f, baseline, FighterPixelsPerUnit);
            x += cell;
        }
    }

    private void SpecialRow(float top)
    {
        var baseline = Band("Specials", top, 290f, 270f);
        var x = LabelColumn + 60f;
        // Cells here differ in width, so each call passes its own and the fighter stands in the
        // middle of it.
        void Next(FighterView v, float width)
        {
            Fighter(v, x + width / 2f, baseline, FighterPixelsPerUnit);
            x += width;
        }
        Next(new FighterView { Kind = FighterKind.Zombie, Side = FighterSide.Enemy, FacesLeft = true, Pose = PoseKind.Walk, PoseTime = 0.3f }, 100f);
        Next(new FighterView { Kind = FighterKind.Zombie, Side = FighterSide.Enemy, FacesLeft = true, Pose = PoseKind.Attack, PoseTime = 0.5f }, 100f);
        Next(new FighterView { Kind = FighterKind.Hero, Side = FighterSide.Own, Style = AgeStyle.Iron, Pose = PoseKind.Idle }, 110f);
        Next(new FighterView { Kind = FighterKind.Hero, Side = FighterSide.Own, Style = AgeStyle.Iron, Pose = PoseKind.Attack, PoseTime = 0.5f }, 120f);
        Next(new FighterView { Slot = FighterSlot.Medium, Side = FighterSide.Own, Style = AgeStyle.Powder, Pose = PoseKind.Hit, PoseTime = 0.2f, HitFlash = 0.9f }, 100f);
        Next(new FighterView { Slot = FighterSlot.Large, Side = FighterSide.Own, Style = AgeStyle.Bronze, Pose = PoseKind.Attack, PoseTime = 0.25f }, 120f);
        foreach (var t in new[] { 0.2f, 0.45f, 0.8f })
            Next(new FighterView { Slot = FighterSlot.Medium, Side = FighterSide.Enemy, Style = AgeStyle.Industrial, FacesLeft = true, Pose = PoseKind.Die, PoseTime = t }, 120f);
    }

    private void CastleRow(int level, float top)
    {
        var baseline = Band("Level " + level.ToString(CultureInfo.InvariantCulture), top, 250f, 240f);
        // The 6 is the number of ages; a seventh would run off the right edge unless this divisor
        // grows with the enum.
        var cell = (Width - LabelColumn - 20f) / 6f;
        var i = 0;
        foreach (var style in Enum.GetValues<AgeStyle>())
        {
            var x = LabelColumn + cell * (i + 0.5f);
            // Each age's column holds a pair, own castle left and enemy right, 0.24 of a cell
            // either side of the column's centre.
            Castle(new CastleView { Side = FighterSide.Own, Style = style, Level = level }, x - cell * 0.24f, baseline);
            Castle(new CastleView { Side = FighterSide.Enemy, Style = style, Level = level }, x + cell * 0.24f, baseline);
            i++;
        }
    }

    /// <summary>
    /// Draws nine sceneries, six to a row: the six ages fill the first row, and the three special
    /// modes, all in the Iron style, start the second. Expects no open batch and leaves none open.
    /// </summary>
    private void SceneryRows(ref float y)
    {
        var w = ReferenceCanvas.Width * SceneryScale;
        var h = (SceneryBottom - SceneryTop) * SceneryScale;
        var views = new List<SceneryView>();
        foreach (var style in Enum.GetValues<AgeStyle>()) views.Add(new SceneryView { Style = style });
        views.Add(new SceneryView { Style = AgeStyle.Iron, Mode = SceneryMode.Event });
        views.Add(new SceneryView { Style = AgeStyle.Iron, Mode = SceneryMode.ZombieRush });
        views.Add(new SceneryView { Style = AgeStyle.Iron, Mode = SceneryMode.BossDungeon });
        var camera = new LaneCamera(BattleLayout.DefaultLaneSpan, BattleLayout.GroundLineY);
        for (var i = 0; i < views.Count; i++)
        {
            var column = i % 6;
            var row = i / 6;
            var left = LabelColumn + column * (w + 14f);
            var top = y + row * (h + 20f);
            var clip = new Rectangle((int)left, (int)top, (int)w, (int)h);
            // Moves the slice's top to 0, shrinks it, then shifts it to the cell: canvas y 560
            // lands on top and 1900 lands 402 pixels below.
            var transform = Matrix.CreateTranslation(0f, -SceneryTop, 0f) * Matrix.CreateScale(SceneryScale) *
                            Matrix.CreateTranslation(left, top, 0f);
            // Each cell needs a batch of its own, since clip and transform apply to a whole batch
            // and the sprites are only drawn at End.
            _device.ScissorRectangle = clip;
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null,
                new RasterizerState { ScissorTestEnable = true, CullMode = CullMode.None }, null, transform);
            // The camera centre moves 3 lane units per cell, so the cells show different
            // stretches. Back and ground must get the same centre to line up.
            _renderer.Scenery.DrawBack(_sink, views[i], camera with { CenterX = i * 3f });
            _renderer.Scenery.DrawGroundFront(_sink, views[i], camera with { CenterX = i * 3f });
            _batch.End();
        }
        // Counts two rows whatever the list holds, which is enough for twelve views.
        y += 2f * (h + 20f) + 10f;
    }

    private void IconsRow(float top)
    {
        var x = LabelColumn + 60f;
        foreach (var (name, _) in Icons.All())
        {
            _sink.Draw(_image.Regions[name], new Vector2(x, top + 60f), new Vector2(Icons.Size), 0f, Color.White);
            _sink.Draw(_image.Regions[name], new Vector2(x + 80f, top + 84f), new Vector2(Icons.Size / 2f), 0f, Color.White);
            x += 170f;
        }
    }

    private void FlyingRow(float top)
    {
        var baseline = top + 150f;
        var camera = new LaneCamera(Width / FighterPixelsPerUnit, baseline, Width);
        // Turns a sheet x into lane units from the sheet's middle: 120 pixels right of it is lane
        // 2 at 60 pixels a unit. It must use the same scale as the camera above.
        float Lane(float canvasX) => (canvasX - Width / 2f) / FighterPixelsPerUnit;
        var x = LabelColumn + 60f;
        foreach (var kind in Enum.GetValues<ProjectileKind>())
        {
            _renderer.Projectiles.Draw(_sink, new ProjectileView { Kind = kind, X = Lane(x), Y = 1.2f, Angle = 0.15f, Scale = 2f }, camera);
            x += 110f;
        }
        x += 40f;
        for (var i = 0; i < 5; i++)
        {
            _renderer.Coins.Draw(_sink, new CoinView { X = Lane(x), Y = 1f, Spin = i * 0.06f }, camera);
            x += 50f;
        }
        // The effects take a line of their own below.
        var below = camera with { GroundLineY = baseline + 150f };
        x = LabelColumn + 60f;
        foreach (var kind in Enum.GetValues<EffectKind>())
        foreach (var t in new[] { 0.15f, 0.45f, 0.75f })
        {
            // The area blow's ring spans twelve lane units and a boss's smoke its height; they are shown small here.
            var scale = kind switch { EffectKind.Shockwave => 0.12f, EffectKind.Summon => 0.35f, _ => 1f };
            _renderer.Effects.Draw(_sink, new EffectView { Kind = kind, X = Lane(x), Y = 1f, Time = t, Scale = scale }, below);
            x += 78f;
        }
    }

    /// <summary>
    /// Stands a fighter at a sheet position by building a camera whose lane spans the full sheet at
    /// ppu pixels a unit. Any X in the view is replaced, in a copy, so callers leave it unset.
    /// </summary>
    private void Fighter(in FighterView view, float x, float baseline, float ppu)
    {
        var camera = new LaneCamera(Width / ppu, baseline, Width);
        _renderer.Fighters.Draw(_sink, view with { X = (x - Width / 2f) / ppu }, camera);
    }

    private void Castle(in CastleView view, float x, float baseline)
    {
        var camera = new LaneCamera(Width / CastlePixelsPerUnit, baseline, Width);
        _renderer.Castles.Draw(_sink, view with { X = (x - Width / 2f) / CastlePixelsPerUnit }, camera);
    }

    /// <summary>A labelled grey band with a ground line; answers the ground line's y.</summary>
    private float Band(string label, float top, float height, float ground)
    {
        Rect(LabelColumn - 6f, top, Width - LabelColumn - 14f, height, Cell);
        Rect(LabelColumn - 6f, top + ground, Width - LabelColumn - 14f, 4f, Ground);
        _sink.DrawText(label, new Vector2(LabelColumn / 2f, top + height / 2f), 30f, Label, Palette.Outline);
        return top + ground;
    }

    private void Heading(string text, ref float y)
    {
        _sink.DrawText(text, new Vector2(Width / 2f, y + 20f), 34f, Label, Palette.Outline);
        y += 50f;
    }

    /// <summary>
    /// Takes a top-left corner, as the rows do, and converts it to the centre that the sink
    /// expects.
    /// </summary>
    private void Rect(float x, float y, float w, float h, Color color) =>
        _sink.Draw(_art.Pixel, new Vector2(x + w / 2f, y + h / 2f), new Vector2(w, h), 0f, color);

    /// <summary>
    /// Deferred sorting keeps the call order, so later sprites cover earlier ones: a band must be
    /// drawn before its fighters. The blend expects premultiplied colours.
    /// </summary>
    private void Begin() => _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
}
