using System.Numerics;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Event;

/// <summary>
/// The event ages popup: the event's three ages as age rows beside a bar that fills up to the current age, a
/// pointer on the chosen age, and the evolve button. Evolving starts the new age afresh: units 2 and 3 locked,
/// both upgrade levels back to 0, the event battle back to 1, and the coins left forfeited.
/// </summary>
public sealed class PopupEventAgeSummary : IAgeRowOwner
{
    public const int LastAge = PopupEventAgeSummaryView.AgeCount - 1;
    public const string EvolvePrefix = "<size=75><voffset=-0.08em><sprite name=\"Coin\"></voffset></size>";
    public const float FillSeconds = 0.3f;
    private const float BarX = PopupEventAgeSummaryView.BarX;
    private const float BarWidth = PopupEventAgeSummaryView.BarWidth;
    private const float PointerX = BarX + BarWidth + PopupEventAgeSummaryView.PointerGap;

    private readonly UiPopup _holderPopup;
    private readonly AgeDescription[] _ageDescriptions;
    private readonly ButtonAnimation _buttonClosePopup;
    private readonly ButtonAnimation _buttonEvolve;
    private readonly UiLabel _textCoinEvolve;
    private readonly UiImage[] _markAgeImage;
    private readonly UiScrollView _scrollViewAge;
    private readonly UiNode _contentAgeHolder;
    private readonly UiImage _rectAgeLoading;
    private readonly UiImage _sliderAgeLoading;
    private readonly UiImage _indicateAge;
    private readonly Color4 _unlockColor = Theme.Gold;
    private readonly Color4 _lockColor = Theme.Disabled;
    private readonly StatUpdateEventChannel? _statUpdateEventChannel;
    private readonly PopupEventUpgradeTab _popupEventUpgradeTab;
    private readonly string _soundEvolve;
    private readonly ScriptTableObjectReference _content;
    private readonly Constant _constant;
    private readonly SoundManager _sound;
    private readonly Game _world;
    private ObjectState _objectState = ObjectState.NotInitialization;
    private int _cacheTargetAge;
    private UIManager _uiManager = null!;
    private DataManager _dataManager = null!;
    // The bar's fill share of its height, and where a running fill tween is.
    private float _fill;
    private int _pointerAge;
    private bool _scrollPending;

    public PopupEventAgeSummary(ScreenContext context, PopupEventUpgradeTab upgradeTab, string soundEvolve)
    {
        (_content, _constant, _sound, _world) = (context.Content, context.Constant, context.Sound, context.World);
        _statUpdateEventChannel = context.Assets.StatUpdate;
        (_popupEventUpgradeTab, _soundEvolve) = (upgradeTab, soundEvolve);
        var view = new PopupEventAgeSummaryView();
        (_holderPopup, _buttonClosePopup, _scrollViewAge, _contentAgeHolder) = (view.Holder, view.Close, view.List, view.List.Content);
        (_rectAgeLoading, _sliderAgeLoading, _markAgeImage, _indicateAge) = (view.Bar, view.BarFill, view.Marks, view.Pointer);
        _ageDescriptions = view.Rows;
        (_buttonEvolve, _textCoinEvolve) = (view.Evolve, view.EvolvePrice);
        for (var i = 0; i < _ageDescriptions.Length; i++) _ageDescriptions[i].Init(i, null, this);
        _buttonClosePopup.ActionOnClick(ClosePopup);
        _buttonEvolve.ActionOnClick(Evolve);
        _holderPopup.Updating += _ => GameUpdate();
    }

    private IReadOnlyList<AgeConfig> Ages => _content.EventConfigs[0].EventStoryConfig.EvolveConfig.AgeConfig;
    private int Age => _dataManager.GetCurrentAge(DataType.Event);
    public bool IsOpen => _holderPopup.IsOpen;
    /// <summary>The age rows, by age.</summary>
    public IReadOnlyList<AgeDescription> Rows => _ageDescriptions;

    public void Initialized(UIManager uiManager, DataManager dataManager)
    {
        _uiManager = uiManager;
        _dataManager = dataManager;
        _objectState = ObjectState.Initialization;
    }

    public void OpenPopup()
    {
        _uiManager.Ui.Popups.Show(_holderPopup);
        _cacheTargetAge = Age;
        Reload(false);
    }

    public void ClosePopup() => _holderPopup.Close();

    /// <summary>Picks a reached age; ages ahead cannot be picked.</summary>
    public void SetCacheTargetAge(int age)
    {
        if (age > Age) return;
        _cacheTargetAge = age;
        Reload(false);
    }

    public void Reload(bool ignoreAgeUpdate)
    {
        var ages = Ages;
        for (var i = 0; i < _ageDescriptions.Length; i++)
        {
            var row = _ageDescriptions[i];
            row.SetState(i > Age ? 2 : i == _cacheTargetAge ? 0 : 1);
            row.UpdateAge(ages[i]);
            row.RestoreAnimation();
        }
        if (!ignoreAgeUpdate) UpdateLoadingAgeUI();
        _scrollPending = true;
        ScrollToSelected();
    }

    /// <summary>Per frame while shown: the button follows the purse, and the bar and marks follow the rows.</summary>
    public void GameUpdate()
    {
        if (_objectState != ObjectState.Initialization || !_holderPopup.ActiveInHierarchy) return;
        CheckEvolveButtonStatus();
        PlaceBar();
        ScrollToSelected();
    }

    public void CheckEvolveButtonStatus()
    {
        if (_objectState != ObjectState.Initialization) return;
        var price = Balancing.CoinEvolve(0, Age);
        var coins = _dataManager.GetCoin(DataType.Event);
        _textCoinEvolve.Color = price <= coins ? _constant.EnoughCoinTextColor : _constant.NotEnoughCoinTextColor;
        _buttonEvolve.Button.Interactable = price <= coins;
        _buttonEvolve.AbleClick(price <= coins);
        _buttonEvolve.Button.Active = Age < LastAge;
        if (Age < LastAge) _textCoinEvolve.Text = EvolvePrefix + Constant.ConvertNumber(price);
    }

    public void Evolve()
    {
        var price = Balancing.CoinEvolve(0, Age);
        var data = _dataManager;
        if (data.GetCoin(DataType.Event) < price || Age >= LastAge) return;
        data.SpendCoin(DataType.Event, price);
        data.EvolveAgeEvent();
        data.LockCharacterSecond(DataType.Event);
        data.LockCharacterThird(DataType.Event);
        data.SetLevelFoodProduction(DataType.Event, 0);
        data.SetLevelCastleHealth(DataType.Event, 0);
        data.SetCurrentBattle(DataType.Event, 1);
        var previous = _cacheTargetAge;
        _cacheTargetAge = Age;
        _popupEventUpgradeTab.UpdateUIVisual(0);
        _statUpdateEventChannel?.RaiseEvent();
        var environment = _world._environmentAndCastleControl;
        environment?.ChangeCastle(EnvironmentAndCastleType.Event);
        environment?.ChangeEnvironment(EnvironmentAndCastleType.Event);
        // What the new age did not cost is forfeited.
        data.SetCoin(DataType.Event, 0f);
        data.SaveData();
        _sound.PlayOneShotTargetAudio(_soundEvolve);
        Reload(true);
        _ageDescriptions[previous].PlayAnimation(AgeDescriptionAnimationType.FadeOut, null);
        _ageDescriptions[_cacheTargetAge].PlayAnimation(AgeDescriptionAnimationType.FadeIn, PlayAnimationAgeEvolve);
    }

    public void PlayAnimationAgeEvolve() => UpdateLoadingAgeUIByAnimation();

    /// <summary>The bar filled to the current age, the pointer on the chosen one.</summary>
    public void UpdateLoadingAgeUI()
    {
        _pointerAge = _cacheTargetAge;
        _fill = Age / (float)LastAge;
        PlaceBar();
    }

    /// <summary>The pointer on the current age and the fill running up from the previous age in 0.3 s.</summary>
    public void UpdateLoadingAgeUIByAnimation()
    {
        _pointerAge = Age;
        _fill = Math.Max(0, Age - 1) / (float)LastAge;
        Tweening.To(() => _fill, v => _fill = v, Age / (float)LastAge, FillSeconds, _holderPopup.Root?.Loop).SetEase(Ease.Linear).SetUpdate(true)
            .SetTarget(this);
        PlaceBar();
    }

    // The list's size is known only once laid out, so the scroll waits for the first frame that has one.
    private void ScrollToSelected()
    {
        if (!_scrollPending || _scrollViewAge.MaxScroll.Y <= 0f) return;
        _scrollPending = false;
        var content = _contentAgeHolder.Rect.Height;
        _scrollViewAge.VerticalPosition = _cacheTargetAge switch
        {
            0 => 0f,
            LastAge => 1f,
            _ => content > 0f ? 1f - _ageDescriptions[_cacheTargetAge].Node.Rect.Height / content : 0.5f,
        };
    }

    // The bar runs from the last age's row down to the first one's; each mark sits on its row.
    private void PlaceBar()
    {
        var top = _ageDescriptions[LastAge].GetLocalPositionAgeUI().Y;
        var bottom = _ageDescriptions[0].GetLocalPositionAgeUI().Y;
        var height = MathF.Max(0f, bottom - top);
        _rectAgeLoading.AnchoredPosition = new Vector2(BarX, top);
        _rectAgeLoading.SizeDelta = new Vector2(BarWidth, height);
        _sliderAgeLoading.SizeDelta = new Vector2(BarWidth, height * _fill);
        for (var i = 0; i < _markAgeImage.Length; i++)
        {
            _markAgeImage[i].AnchoredPosition = new Vector2(BarX + BarWidth / 2f, _ageDescriptions[i].GetLocalPositionAgeUI().Y);
            _markAgeImage[i].Color = i > Age ? _lockColor : _unlockColor;
        }
        _indicateAge.AnchoredPosition = new Vector2(PointerX, _ageDescriptions[_pointerAge].GetLocalPositionAgeUI().Y);
    }
}
