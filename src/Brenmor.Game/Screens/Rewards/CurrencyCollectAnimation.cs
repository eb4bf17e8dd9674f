using System.Numerics;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Rewards;

/// <summary>
/// Credits a reward and saves at once, then flies up to <see cref="NumberCoin"/> currency icons from mid-screen to
/// the counter that shows it: each pops up from its own cell of a small grid, rises, punches, flies and lands.
/// The credit never waits for the flight, so a cut-short or restarted flight loses and doubles nothing.
/// All of it runs in real time.
/// </summary>
public sealed class CurrencyCollectAnimation : Component
{
    /// <summary>Canvas units each icon rises before it flies.</summary>
    public const float RiseHeight = 200f;
    public const float PunchStrength = 0.3f;
    public const float LandPunchSeconds = 0.2f;
    /// <summary>Rows of the start grid; cells fill a column before the next.</summary>
    public const int GridRows = 4;
    public const string SpawnSound = "CoinSpawn";
    public const string CollectSound = "CoinCollect";
    /// <summary>Seconds between one icon's start and the next's.</summary>
    public const float StaggerSeconds = 0.04f;
    /// <summary>Seconds of the first rise, of the punch after it and of the flight to the counter.</summary>
    public const float RiseSeconds = 0.35f;
    public const float PunchSeconds = 0.15f;
    public const float FlightSeconds = 0.45f;

    private DataManager _dataManager = null!;
    // The widget's own node, centred on the canvas: shown while icons fly.
    private UiNode _view = null!;
    private UiImage[] CoinVisual = [];
    private CurrencyCollectType _currencyCollectType;
    private readonly string _coinSpawnSound = SpawnSound;
    private readonly string _coinCollectSound = CollectSound;
    // Where icons fly in the lobby: the header's counter.
    private UiNode _targetPosition = null!;
    // Where icons fly during a battle, with the counter brought in for the flight; the lobby target when unset.
    private UiNode? _targetPositionInBattle;
    private UIAnimationSector? _targetPositionInBattleAnimation;
    private UiNode? _targetPositionInBattleHolder;
    private readonly float _scaleTimeStep1 = 0.3f;
    private readonly float _fadeTimeStep1 = 0.2f;
    private readonly float _moveTimeStep1 = RiseSeconds;
    private readonly float _moveTimeStep2 = FlightSeconds;
    private readonly float _width = 70f;
    private readonly float _height = 70f;
    private readonly Vector2 _startScale = new(0.5f);
    private readonly float _offsetRandomX = 20f;
    private readonly float _offsetRandomY = 20f;
    private readonly float _delayAfterCoin = StaggerSeconds;
    private readonly float _timePunchScale = PunchSeconds;
    /// <summary>How many icons fly at most.</summary>
    public int NumberCoin = 10;
    private IRandom _random = new SeededRandom(0);
    private readonly List<int> _cells = new();
    private SoundManager _sound = null!;

    /// <summary>
    /// Makes the fly-in's nodes under the overlay layer and takes what it uses from <paramref name="context"/>: it
    /// credits <paramref name="type"/>, its icons show <paramref name="icon"/> and fly to <paramref name="target"/>,
    /// and they start from cells drawn from <paramref name="random"/>. Runs once, before it wakes.
    /// </summary>
    public void Build(ScreenContext context, string name, CurrencyCollectType type, string icon, UiNode target, IRandom random)
    {
        _dataManager = context.DataManager;
        _sound = context.Sound;
        _currencyCollectType = type;
        _targetPosition = target;
        _random = random;
        var view = new CurrencyCollectView(context.Ui.Overlay, name, icon);
        (_view, CoinVisual) = (view.Root, view.Icons);
    }

    /// <summary>
    /// During a battle icons fly to <paramref name="target"/>, in <paramref name="holder"/> brought in by <paramref name="animation"/>.
    /// </summary>
    public void UseBattleCounter(UiNode holder, UiNode target, UIAnimationSector animation)
    {
        _targetPositionInBattleHolder = holder;
        _targetPositionInBattle = target;
        _targetPositionInBattleAnimation = animation;
    }

    /// <summary>Icons fly to <paramref name="target"/> in the lobby from now on (a counter built after this fly-in).</summary>
    public void FlyTo(UiNode target) => _targetPosition = target;

    public void Initialized(DataManager dataManager) => _dataManager = dataManager;

    /// <summary>Credits <paramref name="amountReward"/>, saves, then flies the icons.</summary>
    public void PlayAnimation(float amountReward)
    {
        _view.Active = true;
        Credit(amountReward);
        _dataManager.SaveData();
        if (InBattle)
        {
            if (_targetPositionInBattleHolder is not null) _targetPositionInBattleHolder.Active = true;
            _targetPositionInBattleAnimation?.PlayAnimationFadeIn(0f);
        }
        else if (_targetPositionInBattleHolder is not null) _targetPositionInBattleHolder.Active = false;
        _sound.PlayOneShotTargetAudio(_coinSpawnSound);
        Fly(test: false);
    }

    /// <summary>The flight alone, to the lobby counter, with no credit and no sound (the developer console's test).</summary>
    public void TestAnimation()
    {
        _view.Active = true;
        Fly(test: true);
    }

    private bool InBattle => _dataManager.BattleState != BattleState.Lobby;

    private void Credit(float amount)
    {
        var data = _dataManager;
        switch (_currencyCollectType)
        {
            case CurrencyCollectType.Ticket:
                data.PurchaseTicket((int)amount);
                break;
            case CurrencyCollectType.Gem:
                data.CollectGem(amount);
                break;
            default:
                data.CollectCoin(data.BattleType == BattleType.Event ? DataType.Event : DataType.Default, amount);
                break;
        }
    }

    private void Fly(bool test)
    {
        var n = Math.Min(NumberCoin, CoinVisual.Length);
        _cells.Clear();
        for (var c = 0; c < n; c++) _cells.Add(c);
        for (var i = 0; i < n; i++)
        {
            var icon = CoinVisual[i];
            var pick = _random.Range(0, _cells.Count);
            var cell = _cells[pick];
            _cells.RemoveAt(pick);
            icon.KillTweens();
            icon.Offset = new Vector2(
                _width * (cell / GridRows) - _width + _random.Range(-_offsetRandomX, _offsetRandomX),
                _height * (cell % GridRows) - _height + _random.Range(-_offsetRandomY, _offsetRandomY));
            icon.Scale = _startScale;
            icon.Color = Color4.White.WithAlpha(0f);
            var last = i == n - 1;
            var delay = _delayAfterCoin * i;
            icon.TweenOffset(icon.Offset - new Vector2(0f, RiseHeight), _moveTimeStep1).SetEase(Ease.Linear).SetDelay(delay)
                .OnComplete(() => Punch(icon, last, test));
            icon.TweenScale(1f, _scaleTimeStep1).SetEase(Ease.OutBack).SetDelay(delay);
            icon.TweenColor(Color4.White, _fadeTimeStep1).SetEase(Ease.OutBack).SetDelay(delay);
        }
    }

    private void Punch(UiImage icon, bool last, bool test) =>
        icon.PunchScale(new Vector2(PunchStrength), _timePunchScale, vibrato: 10).OnComplete(() =>
        {
            // The target is read now: a flight that began in the lobby lands on the battle's counter if one started.
            var target = !test && InBattle && _targetPositionInBattle is not null ? _targetPositionInBattle : _targetPosition;
            var to = target.CanvasCenter - _view.CanvasCenter;
            icon.TweenOffset(to, _moveTimeStep2).SetEase(Ease.Linear).OnComplete(() =>
                icon.PunchScale(new Vector2(PunchStrength), LandPunchSeconds, vibrato: 10).OnComplete(() => Land(icon, last, test)));
        });

    private void Land(UiImage icon, bool last, bool test)
    {
        if (!test) _sound.PlayOneShotTargetAudio(_coinCollectSound);
        else icon.KillTweens();
        icon.Offset = Vector2.Zero;
        icon.Scale = Vector2.Zero;
        icon.Color = Color4.White.WithAlpha(0f);
        if (!last) return;
        _view.Active = false;
        if (test || !InBattle || _targetPositionInBattleAnimation is not { } sector) return;
        sector.OnComplete(() =>
        {
            if (_targetPositionInBattleHolder is not null) _targetPositionInBattleHolder.Active = false;
        }).PlayAnimationFadeOut(0f);
    }
}
