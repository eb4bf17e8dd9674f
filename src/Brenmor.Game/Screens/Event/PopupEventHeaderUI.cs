using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Event;

/// <summary>
/// The live event's header: the event-coin counter, which counts to a new balance like the main header's, its
/// "+" (which does nothing) and the exit button that leaves the event.
/// </summary>
public sealed class PopupEventHeaderUI : Component
{
    private const float _totalTimeTween = HeaderUI.TotalTimeTween;
    private const float _timeDelayTween = HeaderUI.TimeDelayTween;

    private UiNode _view = null!;
    private UiLabel _textCoin = null!;
    private UiNode _coinIcon = null!;
    private UiNode _coinPlaceholder = null!;
    private ButtonAnimation _enterShopCoin = null!;
    private ButtonAnimation _buttonExitEvent = null!;
    private PopupEvent _popupEvent = null!;
    private float _cachePreviousCoin;
    private Tween? _tweenCoin;
    private DataManager? _dataManager;

    /// <summary>Takes the header's nodes from the event popup's view; runs once, before it wakes.</summary>
    public void Build(PopupEventHeaderView view, PopupEvent popupEvent)
    {
        (_view, _textCoin, _coinIcon, _coinPlaceholder) = (view.View, view.TextCoin, view.CoinIcon, view.CoinPlaceholder);
        (_enterShopCoin, _buttonExitEvent) = (view.EnterShopCoin, view.ExitEvent);
        _popupEvent = popupEvent;
    }

    /// <summary>The counter's icon, where event coins fly.</summary>
    public UiNode CoinIcon => _coinIcon;

    protected override void Awake()
    {
        _buttonExitEvent.ActionOnClick(ExitEvent);
        _enterShopCoin.ActionOnClick(() => { });
        _view.Enabled += ReloadHeader;
    }

    public void Initialized(DataManager dataManager)
    {
        _dataManager = dataManager;
        _cachePreviousCoin = dataManager.GetCoin(DataType.Event);
        ReloadHeader();
    }

    public void ReloadHeader()
    {
        if (_dataManager is null) return;
        _tweenCoin?.Kill();
        _cachePreviousCoin = _dataManager.GetCoin(DataType.Event);
        _textCoin.Text = Constant.ConvertNumber(_cachePreviousCoin);
    }

    /// <summary>Counts from the value last asked for to <paramref name="amount"/> over 1 s, after 0.7 s when delayed.</summary>
    public void UpdateTextCoin(float amount, bool delay)
    {
        _tweenCoin?.Kill();
        var value = _cachePreviousCoin;
        _cachePreviousCoin = amount;
        _tweenCoin = Tweening.To(() => value, v =>
        {
            value = v;
            _textCoin.Text = Constant.ConvertNumber(MathF.Floor(v));
        }, amount, _totalTimeTween, Loop);
        _tweenCoin.SetEase(Ease.Linear).SetTarget(this);
        if (delay) _tweenCoin.SetDelay(_timeDelayTween);
    }

    public void ExitEvent() => _popupEvent.ClosePopup();
}
