using System.Numerics;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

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

    public DataManager _dataManager = null!;
    /// <summary>The widget's own node, centred on the canvas: shown while icons fly.</summary>
    public UiNode _view = null!;
    public UiImage[] CoinVisual = [];
    public CurrencyCollectType _currencyCollectType;
    public string _coinSpawnSound = "CoinSpawn";
    public string _coinCollectSound = "CoinCollect";
    /// <summary>Where icons fly in the lobby: the header's counter.</summary>
    public UiNode _targetPosition = null!;
    /// <summary>Where icons fly during a battle, with the counter brought in for the flight; the lobby target when unset.</summary>
    public UiNode? _targetPositionInBattle;
    public UIAnimationSector? _targetPositionInBattleAnimation;
    public UiNode? _targetPositionInBattleHolder;
    public float _scaleTimeStep1 = 0.3f;
    public float _fadeTimeStep1 = 0.2f;
    public float _moveTimeStep1 = 0.35f;
    public float _moveTimeStep2 = 0.45f;
    public float _width = 70f;
    public float _height = 70f;
    public Vector2 _startScale = new(0.5f);
    public float _offsetRandomX = 20f;
    public float _offsetRandomY = 20f;
    public float _delayAfterCoin = 0.04f;
    public float _timePunchScale = 0.15f;
    public int NumberCoin = 10;
    public IRandom _random = new SeededRandom(0);
    private readonly List<int> _cells = new();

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
        SoundManager.Instance.PlayOneShotTargetAudio(_coinSpawnSound);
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
        if (!test) SoundManager.Instance.PlayOneShotTargetAudio(_coinCollectSound);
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
