using System.Numerics;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The event ages popup: the event's three ages as age rows beside a bar that fills up to the current age, a
/// pointer on the chosen age, and the evolve button. Evolving starts the new age afresh: units 2 and 3 locked,
/// both upgrade levels back to 0, the event battle back to 1, and the coins left forfeited.
/// </summary>
public sealed class PopupEventAgeSummary : IAgeRowOwner
{
    public const int LastAge = 2;
    public const string EvolvePrefix = "<size=75><voffset=-0.08em><sprite name=\"Coin\"></voffset></size>";
    public const float FillSeconds = 0.3f;
    private const float BarX = 58f;
    private const float BarWidth = 26f;
    private const float MarkSize = 64f;

    public ObjectState _objectState = ObjectState.NotInitialization;
    public readonly UiPopup _holderPopup;
    public readonly AgeDescription[] _ageDescriptions = new AgeDescription[3];
    public readonly ButtonAnimation _buttonClosePopup;
    public readonly ButtonAnimation _buttonEvolve;
    public readonly UiLabel _textCoinEvolve;
    public readonly UiImage[] _markAgeImage = new UiImage[3];
    public readonly UiScrollView _scrollViewAge;
    public readonly UiNode _contentAgeHolder;
    public readonly UiImage _rectAgeLoading;
    public readonly UiImage _sliderAgeLoading;
    public readonly UiImage _indicateAge;
    public Color4 _unlockColor = ScreenLook.Hex("#FFC83D");
    public Color4 _lockColor = ScreenLook.Hex("#59606B");
    public StatUpdateEventChannel? _statUpdateEventChannel;
    public PopupEventUpgradeTab? _popupEventUpgradeTab;
    public int _cacheTargetAge;
    private UIManager _uiManager = null!;
    private DataManager _dataManager = null!;
    // The bar's fill share of its height, and where a running fill tween is.
    private float _fill;
    private int _pointerAge;
    private bool _scrollPending;

    public PopupEventAgeSummary()
    {
        _holderPopup = Widgets.Popup(nameof(PopupEventAgeSummary));
        _holderPopup.Active = false;
        var panel = _holderPopup.Add(ScreenLook.Panel("EventAgesPanel", ScreenLook.PanelColor).Place(Anchor.Center, 0f, 0f, 980f, 1760f));
        panel.RaycastTarget = true;
        panel.Add(Widgets.Label("EventAgesTitle", "Event Ages", 72f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 40f, 100f)).PassThrough();
        _buttonClosePopup = ScreenLook.CloseButton(panel, ClosePopup);
        _buttonClosePopup.Button.Name = "EventAgesClose";
        _scrollViewAge = panel.Add(Widgets.ScrollView("EventAgesScroll", spacing: 10f, new UiPadding(150f, 10f, 30f, 10f)).Stretch(10f, 160f, 10f, 250f));
        _contentAgeHolder = _scrollViewAge.Content;
        _rectAgeLoading = _contentAgeHolder.Add(Widgets.Panel("EventAgeBar", ScreenLook.RoundedSprite, ScreenLook.PanelDarkColor, 12f)
            .Place(Anchor.TopLeft, BarX, 0f, BarWidth, 0f));
        _rectAgeLoading.IgnoreLayout = true;
        // The first age sits at the foot of the list, so the bar fills upward.
        _sliderAgeLoading = _rectAgeLoading.Add(Widgets.Panel("EventAgeBarFill", ScreenLook.RoundedSprite, _unlockColor, 12f).Place(Anchor.Bottom, 0f, 0f, BarWidth, 0f));
        for (var i = 0; i < _markAgeImage.Length; i++)
        {
            _markAgeImage[i] = _contentAgeHolder.Add(Widgets.Image("EventAgeMark" + i, ScreenLook.CircleSprite, _lockColor)
                .Place(Anchor.TopLeft, BarX + BarWidth / 2f, 0f, MarkSize, MarkSize).WithPivot(0.5f, 0.5f));
            _markAgeImage[i].IgnoreLayout = true;
        }
        _indicateAge = _contentAgeHolder.Add(Widgets.Image("EventAgePointer", "triangle", ScreenLook.TextColor)
            .Place(Anchor.TopLeft, BarX + BarWidth + 52f, 0f, 48f, 48f).WithPivot(0.5f, 0.5f));
        _indicateAge.Rotation = 90f;
        _indicateAge.IgnoreLayout = true;
        for (var i = _ageDescriptions.Length - 1; i >= 0; i--)
        {
            _ageDescriptions[i] = new AgeDescription("EventAge" + i);
            _contentAgeHolder.Add(_ageDescriptions[i].Node);
            _ageDescriptions[i].Init(i, null, this);
        }
        // The bar and its marks draw over the rows' left edge.
        _rectAgeLoading.SetAsLastSibling();
        foreach (var m in _markAgeImage) m.SetAsLastSibling();
        _indicateAge.SetAsLastSibling();
        _buttonEvolve = EventLook.PriceButton(panel, "EventEvolve", EventLook.PriceColor, Evolve, 64f);
        _buttonEvolve.Button.Place(Anchor.Bottom, 0f, -50f, 560f, 150f);
        _textCoinEvolve = _buttonEvolve._textButton!;
        _holderPopup.Updating += _ => GameUpdate();
    }

    private static IReadOnlyList<AgeConfig> Ages => SceneReferences.ScriptTableObjectReference.EventConfigs[0].EventStoryConfig.EvolveConfig.AgeConfig;
    private int Age => _dataManager.GetCurrentAge(DataType.Event);
    public bool IsOpen => _holderPopup.IsOpen;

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
        var constant = SceneReferences.Constant;
        _textCoinEvolve.Color = price <= coins ? constant.EnoughCoinTextColor : constant.NotEnoughCoinTextColor;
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
        _popupEventUpgradeTab?.UpdateUIVisual(0);
        _statUpdateEventChannel?.RaiseEvent();
        var environment = SceneReferences.Game._environmentAndCastleControl;
        environment?.ChangeCastle(EnvironmentAndCastleType.Event);
        environment?.ChangeEnvironment(EnvironmentAndCastleType.Event);
        // What the new age did not cost is forfeited.
        data.SetCoin(DataType.Event, 0f);
        data.SaveData();
        SoundManager.Instance.PlayOneShotTargetAudio(_popupEventUpgradeTab?._soundEvolve ?? "Victory");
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
        Tweening.To(() => _fill, v => _fill = v, Age / (float)LastAge, FillSeconds, _holderPopup.Root?.Loop).SetEase(Ease.Linear).SetUpdate(true).SetTarget(this);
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
        _indicateAge.AnchoredPosition = new Vector2(BarX + BarWidth + 52f, _ageDescriptions[_pointerAge].GetLocalPositionAgeUI().Y);
    }
}
