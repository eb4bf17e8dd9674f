/*
 * Plays a coin's flight on a clock of unscaled seconds, so the time scale does not affect it.
 * Initialize picks the landing and bounce points and resets the clock; Fly turns the elapsed time
 * into a position in one of four stages: jump, bounce, rest, flight to the counter. With the
 * defaults these take 0.5 + 0.35 + 0.5 + 0.3 = 1.65 s. Once Fly sets _done, the next GameUpdate
 * adds the amount to the battle, raises the earn event and returns false to end the coin.
 */
using System.Numerics;
using Brenmor.Engine.Pools;
using Brenmor.Engine.Randomness;

namespace Brenmor;

/// <summary>
/// A dropped coin: jumps away, bounces, then flies to the coin counter, all in real time; its amount counts
/// for the battle only when it lands.
/// </summary>
public class CoinFall : WarEntity
{
    public const float MaxX = 6f;
    public const float FlyDelay = 0.5f;
    public const float FlyDuration = 0.3f;

    public ObjectPool<CoinFall>? objectPool;
    public float JumpPower = 1.2f;
    public float DurationJump = 0.5f;
    public float OffsetJump = 0.8f;
    public float DurationJumpPunch = 0.35f;
    public float JumpPowerPunch = 0.4f;
    public float OffsetJumpPunch = 0.3f;
    public string _coinCollectedSound = "CoinCollected";
    public string _coinCollectInit = "CoinInit";
    private Vector3 _launchPoint;
    private Vector3 _landPoint;
    private Vector3 _bouncePoint;
    private Vector3 _targetEndPointPosition;
    private bool _done;
    private float _coinAdding;
    private float _time;

    public bool CastShadows { get; private set; }
    public bool Done => _done;
    public float Amount => _coinAdding;
    /// <summary>The coin model's position (it leaves the coin's own spot to fly to the counter).</summary>
    public Vector3 VisualPosition { get; private set; }

    public void Initialize(Vector3 launchPoint, float coinAdding)
    {
        CastShadows = true;
        _done = false;
        _coinAdding = coinAdding;
        _time = 0f;
        Transform.Position = launchPoint;
        _launchPoint = launchPoint;
        _targetEndPointPosition = SceneReferences.Game.CoinTargetWorldPoint;
        var random = SharedRandom.Instance;
        var d = random.Value() > 0.5f ? 1f : -1f;
        var r1 = random.Range(0f, 0.6f);
        var r2 = random.Range(0f, 0.6f);
        // r1 is added whichever way d points: from x = 0 the coin lands between 0.8 and 1.4, or
        // between -0.8 and -0.2.
        _landPoint = launchPoint + new Vector3(r1 + OffsetJump * d, 0f, r2);
        _landPoint.X = Math.Clamp(_landPoint.X, -MaxX, MaxX);
        // Added after the clamp, so with the default offset the bounce may end up to 0.3 beyond
        // MaxX.
        _bouncePoint = _landPoint + new Vector3(OffsetJumpPunch * d, 0f, 0f);
        VisualPosition = launchPoint;
        var flat = new Vector3(_landPoint.X - launchPoint.X, 0f, _landPoint.Z - launchPoint.Z);
        // With no ground movement there is no direction to face, so the yaw is left alone.
        if (flat.Length() >= 0.00001f) Transform.Yaw = MathF.Atan2(-flat.Z, flat.X) * (180f / MathF.PI);
        SoundManager.Instance.PlayOneShotTargetAudio(_coinCollectInit);
    }

    public void SetPool(ObjectPool<CoinFall> pool) => objectPool = pool;

    public override bool GameUpdate()
    {
        if (!_done)
        {
            Fly(Time.UnscaledDeltaTime);
            return true;
        }
        SoundManager.Instance.PlayOneShotTargetAudio(_coinCollectedSound);
        SceneReferences.Game.AddCoinCollected(_coinAdding);
        SceneReferences.Constant.EventOnEarnCoin.Invoke(_coinAdding);
        return false;
    }

    /// <summary>Moves the flight on by real seconds.</summary>
    public void Fly(float realDelta)
    {
        _time += realDelta;
        var t = _time;
        if (t < DurationJump)
        {
            Transform.Position = Jump(_launchPoint, _landPoint, JumpPower, 1, t / DurationJump);
        }
        else if ((t -= DurationJump) < DurationJumpPunch)
        {
            Transform.Position = Jump(_landPoint, _bouncePoint, JumpPowerPunch, 2, t / DurationJumpPunch);
        }
        else if ((t -= DurationJumpPunch) < FlyDelay)
        {
            Transform.Position = _bouncePoint;
        }
        else
        {
            CastShadows = false;
            // The conditions above have already taken the earlier stages off t: at 1.5 s, t is
            // 0.65 and k is 0.15 / 0.3 = 0.5.
            var k = MathF.Min(1f, (t - FlyDelay) / FlyDuration);
            Transform.Position = _bouncePoint;
            VisualPosition = Vector3.Lerp(_bouncePoint, _targetEndPointPosition, k);
            if (k >= 1f) _done = true;
            // Only the model flies to the counter; returning here keeps the last line from setting
            // it back to the coin's own spot.
            return;
        }
        VisualPosition = Transform.Position;
    }

    // Eased out-quad progress along the ground with hops of the given height.
    private static Vector3 Jump(Vector3 from, Vector3 to, float power, int jumps, float t)
    {
        // Fast at first, then slowing: half the time covers 0.75 of the way.
        var eased = 1f - (1f - t) * (1f - t);
        var p = Vector3.Lerp(from, to, eased);
        // Each hop runs from 0 to 1: with two jumps, t = 0.25 gives hop 0.5 and the full height,
        // and t = 0.5 is back on the ground line.
        var hop = t * jumps % 1f;
        p.Y += power * 4f * hop * (1f - hop);
        return p;
    }

    public override void Recycle()
    {
        if (objectPool is null) base.Recycle();
        else objectPool.Release(this);
    }
}
