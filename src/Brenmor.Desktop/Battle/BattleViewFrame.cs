namespace Brenmor.Desktop.Battle;

/// <summary>
/// Everything a battle frame shows, as plain view data. The battle side clears and refills the lists every frame;
/// the lists keep their capacity, so a running battle fills them without allocating.
/// </summary>
public sealed class BattleViewFrame
{
    public LaneCamera Camera { get; set; } = BattleLayout.Camera(BattleLayout.DefaultLaneSpan, BattleLayout.GroundLineY);
    public SceneryView Scenery { get; set; } = new();
    public List<CastleView> Castles { get; } = new(2);
    public List<FighterView> Fighters { get; } = new(128);
    public List<ProjectileView> Projectiles { get; } = new(64);
    public List<EffectView> Effects { get; } = new(64);
    public List<CoinView> Coins { get; } = new(32);
    public List<DamageNumberView> DamageNumbers { get; } = new(32);

    public void Clear()
    {
        Castles.Clear();
        Fighters.Clear();
        Projectiles.Clear();
        Effects.Clear();
        Coins.Clear();
        DamageNumbers.Clear();
    }
}
