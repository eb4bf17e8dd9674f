using System.Collections;
using Brenmor.Engine.Routines;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Loading;

/// <summary>
/// The overlay over the game at launch: it asks once for the privacy policy and the terms, counts the launch, fills
/// its bar for 6 real seconds with a dotted "Loading", then switches itself off and runs the end-of-loading checks
/// (banner layout, the home pack buttons, the previous run's crash, the rating at the third launch, the start pack).
/// </summary>
public sealed class LoadingGame : Component
{
    public const string LoadingText = "Loading";
    public const string VersionPrefix = "Version ";
    public const float LoadingSeconds = 6f;
    public const float DotSeconds = 0.2f;
    public const float CloseSeconds = 0.3f;
    public const int DotSteps = 4;
    public const int RatingSession = 3;
    public const int StartPackSession = 2;
    public const int RatingFromLoading = 1;
    public const int Accepted = 1;
    /// <summary>Logged as the overlay goes; window tests wait for it.</summary>
    public const string ClosedText = "Loading overlay closed";

    private UiImage _fill = null!;
    private UiLabel _textLoading = null!;
    private UiLabel _textVersion = null!;
    private PopupPurchasePack _popupStartPack = null!;
    private UiNode _termsOfServiceHolder = null!;
    private ButtonAnimation _buttonAcceptTermsOfService = null!;
    private ButtonAnimation _buttonPrivacyPolicy = null!;
    private ButtonAnimation _buttonTermsOfService = null!;
    private UIAnimationSector _uiAnimationSector = null!;
    private bool _doneLoading;
    // Scene wiring of our own: the overlay's node, the managers it reports to and the pages it links.
    private UiNode _view = null!;
    private DataManager _dataManager = null!;
    private UIManager _uiManager = null!;
    private RateGame _rateGame = null!;
    private UIRectAdjust _uiRectAdjust = null!;
    private WebPages _webPages = null!;
    private string _appVersion = "";

    /// <summary>Makes the overlay's nodes on top of the canvas and takes what it uses; runs once, before it wakes.</summary>
    public void Build(ScreenContext context, LaunchSettings launch, WebPages pages, RateGame rate, PopupPurchasePack startPack,
        UIRectAdjust rectAdjust)
    {
        _dataManager = context.DataManager;
        _uiManager = context.UIManager;
        _appVersion = launch.AppVersion;
        _webPages = pages;
        _rateGame = rate;
        _popupStartPack = startPack;
        _uiRectAdjust = rectAdjust;
        var view = new LoadingView(context.Ui);
        (_view, _fill, _textLoading, _textVersion) = (view.Root, view.Fill, view.LoadingText, view.Version);
        (_termsOfServiceHolder, _uiAnimationSector) = (view.Terms, view.TermsOpening);
        (_buttonAcceptTermsOfService, _buttonPrivacyPolicy, _buttonTermsOfService) = (view.Accept, view.PrivacyPolicy, view.TermsOfService);
    }

    /// <summary>True from the overlay's waking until the player has accepted the terms (never when it does not run).</summary>
    public bool AwaitsTerms => IsActiveAndEnabled && Store.GetInt(PreferenceKeys.AcceptPrivacy, 0) != Accepted;

    private static readonly WaitForSeconds DotWait = new(DotSeconds);
    private static readonly WaitForSecondsRealtime CloseWait = new(CloseSeconds);

    private Engine.Storage.IPreferenceStore Store => _dataManager.Services.Store;

    protected override void Awake()
    {
        _buttonAcceptTermsOfService.ActionOnClick(AcceptTermsOfService);
        _buttonPrivacyPolicy.ActionOnClick(_webPages.OpenPrivacyPolicy);
        _buttonTermsOfService.ActionOnClick(_webPages.OpenTerms);
        // Without a site there is nothing to read: the links stay, greyed out.
        _buttonPrivacyPolicy.Button.Interactable = _buttonTermsOfService.Button.Interactable = _webPages.HasWebsite;
    }

    protected override void OnEnable()
    {
        _view.Active = true;
        _view.SetAsLastSibling();
    }

    protected override void OnDisable() => _view.Active = false;

    protected override void Start()
    {
        var store = Store;
        store.SetInt(PreferenceKeys.Session, store.HasKey(PreferenceKeys.Session) ? store.GetInt(PreferenceKeys.Session) + 1 : 1);
        if (store.GetInt(PreferenceKeys.AcceptPrivacy, 0) == Accepted)
        {
            Reset();
            _termsOfServiceHolder.Active = false;
        }
        else
        {
            store.SetInt(PreferenceKeys.AcceptPrivacy, 0);
            _termsOfServiceHolder.Active = true;
            _uiAnimationSector.PlayAnimationFadeIn(0f);
        }
        _textVersion.Text = VersionPrefix + _appVersion;
    }

    /// <summary>Fills the bar again from empty.</summary>
    public void Reset() => StartRoutine(IELoading());

    private void AcceptTermsOfService()
    {
        Reset();
        _termsOfServiceHolder.Active = false;
        Store.SetInt(PreferenceKeys.AcceptPrivacy, Accepted);
    }

    private IEnumerator IELoading()
    {
        yield return WaitForEndOfFrame.Instance;
        _doneLoading = false;
        _fill.KillTweens();
        _fill.FillAmount = 0f;
        // Real time: a paused or sped-up game still loads in 6 s.
        _fill.TweenFill(1f, LoadingSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            _doneLoading = true;
            if (IsActiveAndEnabled) StartRoutine(IECloseLoading());
        });
        var dots = 1;
        while (!_doneLoading)
        {
            _textLoading.Text = LoadingText + new string('.', dots - 1);
            dots = dots == DotSteps ? 1 : dots + 1;
            // The dots follow game time, so they run faster when the game is sped up.
            yield return DotWait;
        }
    }

    private IEnumerator IECloseLoading()
    {
        // Held before the overlay goes off: nothing may be looked up from it afterwards.
        var data = _dataManager;
        yield return CloseWait;
        SceneObject.SetActive(false);
        Engine.Log.Info(ClosedText);
        _uiRectAdjust.UpdateUIRect();
        if (_uiManager.StateReferences.Battle is BattleUIState home) home.CheckObjectVisible(BattleUIState.ObjectVisibleType.Pack);
        CrashReportUtils.ReportCrashInPreviousExecution();
        var session = data.Services.Store.GetInt(PreferenceKeys.Session);
        if (session == RatingSession) _rateGame.OpenPopUp(RatingFromLoading);
        else if (session < StartPackSession) yield break;
        _popupStartPack.SetNavigate(PopupPurchasePack.NavigateToPack.NoAds);
        _popupStartPack.OpenPopup();
    }
}
