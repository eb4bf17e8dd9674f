using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The live event's header: the event-coin counter, which counts to a new balance like the main header's, its
/// "+" (which does nothing) and the exit button that leaves the event.
/// </summary>
public sealed class PopupEventHeaderUI : Component
{
    public const float _totalTimeTween = HeaderUI.TotalTimeTween;
    public const float _timeDelayTween = HeaderUI.TimeDelayTween;

    public UiNode _view = null!;
    public UiLabel _textCoin = null!;
    /// <summary>The counter's icon, where event coins fly.</summary>
    public UiNode _coinIcon = null!;
    public UiNode _coinPlaceholder = null!;
    public ButtonAnimation _enterShopCoin = null!;
    public ButtonAnimation _buttonExitEvent = null!;
    public PopupEvent _popupEvent = null!;
    public float _cachePreviousCoin;
    private Tween? _tweenCoin;
    private DataManager? _dataManager;

    public void Initialized(DataManager dataManager)
    {
        _dataManager = dataManager;
        _cachePreviousCoin = dataManager.GetCoin(DataType.Event);
        ReloadHeader();
    }

    /// <summary>Hooks the buttons and the view's show; once the view exists.</summary>
    public void WireView()
    {
        _buttonExitEvent.ActionOnClick(ExitEvent);
        _enterShopCoin.ActionOnClick(() => { });
        _view.Enabled += ReloadHeader;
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
