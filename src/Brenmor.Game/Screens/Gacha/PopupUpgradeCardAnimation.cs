/*
 * Plays a timed sequence on a fixed set of nodes: Init shows the popup and stores the old level,
 * and StartRoutine schedules a launch for each flying copy plus one Finish. A launch calls Fly,
 * which moves its copy along a jittered FlightPath and calls PunchScaleCard on landing. Finish
 * shows the new level and, after a closing punch, the close button. Waits are queued on the
 * holder, so a restart clears its tweens before scheduling again. Because waits and tweens follow
 * different clocks, _finished tells late landings to leave the card alone.
 */
using System.Numerics;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor.Screens.Gacha;

/// <summary>
/// The celebration of a card upgrade: small copies of the card fly in from below along curved, scattered paths, the
/// card punches and flashes at each arrival, then it settles on its new level and the close button appears. Waits
/// follow real time, the tweens game time. The number pad's Enter plays it again from the start while it shows.
/// </summary>
public sealed class PopupUpgradeCardAnimation
{
    public const int TargetsPerSide = 5;
    // Cosmetic scatter has its own stream, so a celebration never shifts a seeded summon.
    private const int ScatterSeed = 6104;

    /// <summary>Real seconds of the closing punch, after which the close button shows.</summary>
    public const float PunchCardDoneSeconds = 0.5f;

    private UiPopup _holder = null!;
    private UiImage _cardIcon = null!;
    private UiImage _cardRarity = null!;
    private ButtonAnimation _buttonClosePopup = null!;
    /// <summary>
    /// Used as a speed, in layout units per second: Fly gives a path 1500 long a duration of 1500 /
    /// 3000 = 0.5 s.
    /// </summary>
    private readonly float _time = 3000f;
    private readonly Ease _ease = Ease.InOutQuad;
    private readonly float _timeDelay = 0.08f;
    private readonly Vector2 _beginPosition = new(0f, 820f);
    private UiImage _loading = null!;
    private readonly float _timeFillLoading = 1.2f;
    private UiImage _doneEffect = null!;
    /// <summary>
    /// Used twice, as the length of the effect's growth in Finish and as the extra wait in
    /// RoutineSeconds, so changing it moves both.
    /// </summary>
    private readonly float _timeActiveEffect = 0.5f;
    private UiLabel _textLevel = null!;
    private readonly float _timePunchCardDoneUpgrade = PunchCardDoneSeconds;
    private UiLabel _textUpgradeStat = null!;
    /// <summary>
    /// Y grows downwards, so 820 is the low start. Fly takes its first point from _beginPosition
    /// instead of this array, so only the later three shape the flight. Both sides end at (-80,
    /// -140).
    /// </summary>
    private readonly Vector2[] _waypointsLeftSide = [new(0f, 820f), new(-520f, 420f), new(-380f, -120f), new(-80f, -140f)];
    private UiImage[] _targetsLeftSide = [];
    private UiImage[] _iconTargetLeftSide = [];
    private UiImage[] _particleLeftSide = [];
    private readonly Vector3[] _randomOffsetLeftSide = Offsets();
    private readonly Vector2[] _waypointsRightSide = [new(0f, 820f), new(520f, 420f), new(380f, -120f), new(-80f, -140f)];
    private UiImage[] _targetsRightSide = [];
    private UiImage[] _iconTargetRightSide = [];
    private UiImage[] _particleRightSide = [];
    private readonly Vector3[] _randomOffsetRightSide = Offsets();
    private readonly Vector2 _punchLevelText = new(0.3f);
    private readonly float _timePunchLevelText = 0.4f;
    private UiNode _card = null!;
    private readonly float _timePunchScale = 0.12f;
    private readonly float _timeFlash = 0.08f;
    private readonly Vector2 _punch = new(0.08f);
    private readonly int _vibrato = 1;
    private readonly float _elasticity = 1f;
    private readonly Ease _easePunchScale = Ease.OutQuad;
    private UiImage _flashCard = null!;
    private int _currentLevel;
    private bool _finished;
    private readonly IRandom _scatter = new SeededRandom(ScatterSeed);
    // Scene wiring of our own.
    private UiRoot _ui = null!;
    private Constant _constant = null!;

    public bool IsOpen => _holder.IsOpen;
    /// <summary>Shown once the celebration has finished.</summary>
    public bool CanClose => _buttonClosePopup.Button.Active;

    /// <summary>Real seconds from the start to the finish (the card settling), for a given set of sides.</summary>
    public float RoutineSeconds => (2 * _targetsRightSide.Length + 1) * _timeDelay + _timeActiveEffect;

    /// <summary>Makes the celebration's nodes and takes what it uses from <paramref name="context"/>.</summary>
    public void Build(ScreenContext context)
    {
        (_ui, _constant) = (context.Ui, context.Constant);
        var view = new PopupUpgradeCardAnimationView();
        (_holder, _buttonClosePopup, _doneEffect, _textLevel, _textUpgradeStat) = (view.Holder, view.Close, view.DoneEffect, view.Level, view.Stat);
        (_card, _cardRarity, _cardIcon, _flashCard, _loading) = (view.Card, view.CardFrame, view.CardIcon, view.Flash, view.Loading);
        (_targetsLeftSide, _iconTargetLeftSide, _particleLeftSide) = (view.TargetsLeft, view.IconsLeft, view.ParticlesLeft);
        (_targetsRightSide, _iconTargetRightSide, _particleRightSide) = (view.TargetsRight, view.IconsRight, view.ParticlesRight);
        _buttonClosePopup.ActionOnClick(ClosePopup);
        // Escape closes it only once the close button shows.
        _holder.OnEscape = () => { if (CanClose) ClosePopup(); };
        if (context.Keys is { } keys)
            _holder.Updating += _ =>
            {
                if (keys.GetKeyDown(KeyCode.KeypadEnter)) StartRoutine();
            };
    }

    /// <summary>
    /// Expects the level before the upgrade, since Finish shows it plus one. Hiding the close
    /// button also blocks Escape, because CanClose reads that button's state.
    /// </summary>
    public void Init(int level, string? icon, Rarity rarity)
    {
        _ui.Popups.Show(_holder);
        _buttonClosePopup.Button.Active = false;
        _currentLevel = level;
        _cardIcon.Sprite = icon;
        Card.SetFrame(_cardRarity, CardLook.Frame(_constant, rarity) ?? _constant.CardCommon);
        foreach (var target in _iconTargetLeftSide.Concat(_iconTargetRightSide)) target.Sprite = icon;
        StartRoutine();
    }

    public void UpdateTextStat(string text) => _textUpgradeStat.Text = text;

    public void ClosePopup() => _holder.Close();

    /// <summary>
    /// Resets scale and flash before starting: launches are 0.08 s apart and a punch lasts 0.12 s,
    /// so a landing can interrupt the one before, and its leftover scale would carry into the next.
    /// The flash rises for 0.08 s, then drops to nothing at once.
    /// </summary>
    public void PunchScaleCard()
    {
        _card.KillTweens();
        _flashCard.KillTweens();
        _card.Scale = Vector2.One;
        _flashCard.Color = Color4.White;
        _flashCard.Alpha = 0f;
        _card.PunchScale(_punch, _timePunchScale, _vibrato, _elasticity).SetEase(_easePunchScale).SetUpdate(false);
        _flashCard.TweenAlpha(1f, _timeFlash).SetUpdate(false).OnComplete(() => _flashCard.Alpha = 0f);
    }

    private void StartRoutine()
    {
        // Drops the launches and the Finish still waiting from an earlier run; otherwise a replay
        // would mix the two.
        _holder.KillTweens();
        _finished = false;
        foreach (var t in _targetsLeftSide.Concat(_targetsRightSide))
        {
            t.KillTweens();
            t.Active = false;
        }
        _textLevel.Text = CardLook.LevelText(_currentLevel);
        _doneEffect.Active = false;
        _loading.KillTweens();
        _loading.FillAmount = 1f;
        _loading.TweenFill(0f, _timeFillLoading).SetUpdate(false);

        var left = new FlightJitter(_randomOffsetLeftSide, _targetsLeftSide.Length, _scatter);
        var right = new FlightJitter(_randomOffsetRightSide, _targetsRightSide.Length, _scatter);
        // The sides alternate 0.08 s apart: right at 0, left at 0.08, right at 0.16, up to the
        // fifth left at 0.72. The loop follows the right side's count, so left copies beyond it
        // would not fly.
        for (var t = 0; t < _targetsRightSide.Length; t++)
        {
            // A for loop's variable is shared by its lambdas, which run once the loop has ended
            // with t at 5; without this copy they would index past the arrays.
            var target = t;
            _holder.After(2 * t * _timeDelay, () => Fly(_targetsRightSide[target], _particleRightSide[target], _waypointsRightSide, right, target, false));
            if (t < _targetsLeftSide.Length)
                _holder.After((2 * t + 1) * _timeDelay, () => Fly(_targetsLeftSide[target], _particleLeftSide[target], _waypointsLeftSide, left, target, true));
        }
        // With five a side this is (2 * 5 + 1) * 0.08 + 0.5 = 1.38 s, so the last copy, launched
        // at 0.72 s, has 0.66 s to land first.
        _holder.After(RoutineSeconds, Finish);
    }

    private void Fly(UiImage target, UiImage particle, Vector2[] waypoints, FlightJitter jitter, int index, bool faceAlong)
    {
        target.KillTweens();
        target.Active = true;
        particle.Active = true;
        target.Scale = Vector2.Zero;
        target.TweenScale(1f, 0.05f).SetUpdate(false);
        target.AnchoredPosition = _beginPosition;
        target.Rotation = 0f;
        var points = new Vector2[waypoints.Length];
        points[0] = _beginPosition;
        // Starts at 1 so that the copies leave from the same point; the jitter goes to the later
        // points, the landing included.
        for (var j = 1; j < waypoints.Length; j++) points[j] = waypoints[j] + jitter.At(index, j);
        var path = new FlightPath(points);
        var u = 0f;
        // Drives u from 0 to 1 along the path, for at least 0.01 s even when the path has no
        // length. SetTarget ties the flight to the copy, so killing the copy's tweens stops it.
        Tweening.To(() => u, v =>
            {
                u = v;
                var at = path.At(v);
                if (faceAlong)
                {
                    // Looks 0.01 further along for the direction; at v = 1 nothing lies ahead, so
                    // the last rotation stays. Flying straight up is (0, -1), an angle of -90
                    // degrees, and adding 90 leaves the picture unturned.
                    var ahead = path.At(Math.Min(v + 0.01f, 1f)) - at;
                    if (ahead.LengthSquared() > 0f) target.Rotation = MathF.Atan2(ahead.Y, ahead.X) * 180f / MathF.PI + 90f;
                }
                target.AnchoredPosition = at;
            }, 1f, Math.Max(path.Length / _time, 0.01f), _holder.Root?.Loop)
            .SetEase(_ease).SetTarget(target).OnComplete(() =>
            {
                target.Active = false;
                particle.Active = false;
                // A late arrival must not cut the closing punch short, or the close button never shows.
                if (!_finished) PunchScaleCard();
            });
    }

    private void Finish()
    {
        _finished = true;
        _flashCard.KillTweens();
        _flashCard.Alpha = 0f;
        _card.KillTweens();
        // The card shrinks for 0.2 s, snaps back and punches for 0.5 s, and only the end of that
        // punch shows the close button, 0.7 s of game time after Finish. Killing the card's tweens
        // in between would break the chain.
        _card.TweenScale(0.8f, 0.2f).SetUpdate(false).OnComplete(() =>
        {
            _card.Scale = Vector2.One;
            _card.PunchScale(_punchLevelText, _timePunchCardDoneUpgrade, _vibrato, _elasticity).SetEase(_easePunchScale).SetUpdate(false)
                .OnComplete(() => _buttonClosePopup.Button.Active = true);
        });
        _doneEffect.Active = true;
        _doneEffect.Scale = new Vector2(0.5f);
        _doneEffect.TweenScale(1.2f, _timeActiveEffect).SetUpdate(false);
        _textLevel.Text = CardLook.LevelText(_currentLevel + 1);
        _textLevel.KillTweens();
        _textLevel.Scale = Vector2.One;
        _textLevel.PunchScale(_punchLevelText, _timePunchLevelText, _vibrato, _elasticity).SetUpdate(false);
    }

    // Target 0 flies the authored path; the others scatter within 120 by 120 around it, 30 apart.
    private static Vector3[] Offsets() => [.. Enumerable.Range(0, TargetsPerSide).Select(i => i == 0 ? Vector3.Zero : new Vector3(30f, 120f, 120f))];
}
