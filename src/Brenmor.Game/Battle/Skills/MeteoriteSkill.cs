/*
 * Runs a meteor shower from a list of landing points that is used up as balls are dropped.
 * Initialize refills that list and drops the first ball within the cast itself. Each GameUpdate
 * then moves the balls in the air, lands those that have arrived, and only afterwards drops a new
 * one if its gap has run out. A fresh ball therefore stays at its start until the next tick.
 * Landing, not dropping, advances the count that ends the skill.
 */
using System.Numerics;
using Brenmor.DataConfigGame;
using Brenmor.Engine;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Unit;

namespace Brenmor.Skills;

/// <summary>
/// Drops one ball on each landing point, in random order, 0.3 to 0.5 game seconds apart. A ball falls for
/// 0.8 s; where it lands every enemy within 0.8 takes a multiple of the current age's small unit's damage,
/// dealt by the own castle. The skill ends when the last ball has landed.
/// </summary>
public sealed class MeteoriteSkill : Skill
{
    public const float FlightSeconds = 0.8f;
    public const float HitRadius = 0.8f;
    public const float MinimumGap = 0.3f;
    public const float MaximumGap = 0.5f;
    public const int ImpactEffectIndex = 8;

    internal SceneObject? _ball;
    internal Transform[] _transformSpawnRandom = [];
    internal float _randomPosition;
    internal Vector2 _addPosition;
    internal Vector3 _scale = Vector3.One;
    private int _amountBallDone;
    private int _idSkill;
    private DataSkill? _dataSkill;
    private readonly List<Transform> _pointsLeft = new();
    private readonly List<MeteorBall> _falling = new();
    private float _nextBallIn;

    /// <summary>
    /// Level 0 gives 1.34 times the small unit's damage, level 4 gives 1.5 times.
    /// </summary>
    public static float DamageFactorAt(int level) => (level + 1) * 0.04f + 1.3f;

    public int AmountBallDone => _amountBallDone;
    public IReadOnlyList<MeteorBall> Falling => _falling;

    public override void Initialize(int idSkill)
    {
        _idSkill = idSkill;
        _dataSkill = SceneReferences.DataManager.GetDataSkill(idSkill);
        _amountBallDone = 0;
        _pointsLeft.Clear();
        _pointsLeft.AddRange(_transformSpawnRandom);
        _nextBallIn = 0f;
        DropDueBalls(0f);
    }

    public override bool GameUpdate()
    {
        var dt = TickDelta;
        // Runs backwards because a landed ball is removed from the list inside the loop.
        for (var i = _falling.Count - 1; i >= 0; i--)
        {
            if (!_falling[i].Fly(dt, FlightSeconds)) continue;
            var ball = _falling[i];
            _falling.RemoveAt(i);
            Land(ball);
        }
        DropDueBalls(dt);
        // With four points the last ball drops 0.9 to 1.5 s after the cast, so the skill ends
        // after roughly 1.7 to 2.3 s; with no points it ends at the first update.
        return _amountBallDone < _transformSpawnRandom.Length;
    }

    private void DropDueBalls(float dt)
    {
        if (_pointsLeft.Count == 0) return;
        _nextBallIn -= dt;
        if (_nextBallIn > 0f) return;
        var random = SharedRandom.Instance;
        var point = _pointsLeft[random.Range(0, _pointsLeft.Count)];
        // A drawn point leaves the list, so each one receives a single ball.
        _pointsLeft.Remove(point);
        var target = point.Position;
        // Only the start is scattered; the ball still lands exactly on its point. With a jitter of
        // 0.5 and an offset of (-2, 8), a point at x 3, y 0 gives a start at x 0.5 to 1.5, y 7.5
        // to 8.5.
        var start = new Vector3(
            target.X + random.Range(-_randomPosition, _randomPosition) + _addPosition.X,
            target.Y + random.Range(-_randomPosition, _randomPosition) + _addPosition.Y,
            target.Z);
        var ball = (_ball?.GetComponent<ObjectTemplate>()?.Instantiate() ?? new SceneObject("Meteor Ball")).Transform;
        ball.SetParent(Transform, false);
        ball.LocalScale = _scale;
        var flight = ball.SceneObject.GetComponent<MeteorBall>() ?? ball.SceneObject.AddComponent<MeteorBall>();
        flight.Launch(start, target);
        _falling.Add(flight);
        // Adding to the overshoot keeps the rhythm independent of tick length: at -0.02, a gap of
        // 0.4 leaves 0.38 to wait.
        _nextBallIn += random.Range(MinimumGap, MaximumGap);
    }

    private void Land(MeteorBall ball)
    {
        _amountBallDone++;
        var at = ball.To;
        SceneObject.Destroy(ball.SceneObject);
        var game = SceneReferences.Game;
        // The count was raised above, so the warning appears only for a cast's first landing.
        if (ImpactEffectIndex < game._warFactory.effectEntityTemplates.Length) game.InstantiateEffect(ImpactEffectIndex).Initialize(at);
        else if (_amountBallDone == 1) Log.Warning($"The meteor's impact effect {ImpactEffectIndex} is not in the content.");
        // Worked out at each landing, so the age that counts is the one current at impact.
        var damage = DamageFactorAt(_dataSkill?.Level ?? 0) * SmallUnitDamage(SceneReferences.DataManager);
        if (TargetPoint.GetBufferedInRange(at, TypeEntity.Enemy, HitRadius) is not { } struck) return;
        foreach (var point in struck)
            point?.Entity?.ApplyDamage(damage, game.OwnCastle);
    }

    /// <summary>The configured damage of the small unit of the player's current campaign age.</summary>
    private static float SmallUnitDamage(DataManager data)
    {
        var timelines = ScriptTableObjectReference.Instance?.TimelineConfig
            ?? throw new InvalidOperationException("The timeline configuration is not loaded.");
        return timelines.ListEvolveConfig[data.GetCurrentTimeline()].AgeConfig[data.GetCurrentAge(DataType.Default)].Units[0].Damage;
    }
}
