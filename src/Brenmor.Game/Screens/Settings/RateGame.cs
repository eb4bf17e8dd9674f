using Brenmor.Engine.Tweens;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Settings;

/// <summary>
/// The rating popup: five stars; four or five send the player to the store page, fewer show a thank-you page. Once
/// the player gave five stars only the settings popup asks again; the after-victory ask comes once ever.
/// </summary>
public sealed class RateGame : Component
{
    /// <summary>Types of ask: from the settings popup, the third launch, a victory, the home screen.</summary>
    public const int FromSettings = -1;
    public const int FromLoading = 1;
    public const int FromVictory = 2;
    public const int FromHome = 3;
    /// <summary>The highest star index, stored once the player gave five stars.</summary>
    public const int FiveStars = 4;
    /// <summary>Star indexes above this (four or five stars) go to the store page.</summary>
    public const int StorePageAbove = 2;
    public const float StarSeconds = 0.2f;
    /// <summary>Page values of <see cref="ChangePopup"/>.</summary>
    public const int RatingPage = 2;
    public const int ThankPage = 1;
    /// <summary>Values of <see cref="ClosePopup"/>: the rating page's OK and the thank-you page's.</summary>
    public const int CloseRate = 1;
    public const int CloseBack = 2;

    private UiPopup main = null!;
    private UiButton[] star = [];
    private readonly Color4 starGold = Theme.Gold;
    private readonly Color4 starFail = Theme.Unlit;
    private UiNode PopupThank = null!;
    private UiNode PopupRate = null!;
    private ButtonAnimation _OkRateBtn = null!;
    private ButtonAnimation _OkBackBtn = null!;
    // Scene wiring of our own.
    private UiRoot _ui = null!;
    private DataManager _dataManager = null!;
    private WebPages _webPages = null!;
    private SoundManager _sound = null!;

    /// <summary>Makes the popup's nodes and takes what it uses from <paramref name="context"/>; runs once, before it wakes.</summary>
    public void Build(ScreenContext context, WebPages pages)
    {
        _ui = context.Ui;
        _dataManager = context.DataManager;
        _sound = context.Sound;
        _webPages = pages;
        var view = new RateGameView();
        (main, star, PopupRate, PopupThank) = (view.Popup, view.Stars, view.RatePage, view.ThankPage);
        (_OkRateBtn, _OkBackBtn) = (view.Later, view.ThankOk);
    }

    public bool IsOpen => main.IsOpen;

    protected override void Awake()
    {
        for (var i = 0; i < star.Length; i++)
        {
            var index = i;
            star[i].Clicked += () => ButtonStar(index);
        }
        _OkRateBtn.ActionOnClick(() => ClosePopup(CloseRate));
        _OkBackBtn.ActionOnClick(() => ClosePopup(CloseBack));
    }

    protected override void Start()
    {
        ChangePopup(RatingPage, true);
        foreach (var s in star) s.Color = starFail;
    }

    /// <summary>Asks for a rating; <paramref name="type"/> says who asks (see the From constants).</summary>
    public void OpenPopUp(int type)
    {
        var prefs = _dataManager.Services.Store;
        if (type != FromSettings && prefs.GetInt(PreferenceKeys.Rated, 0) > FiveStars - 1) return;
        if (type == FromVictory)
        {
            if (prefs.GetInt(PreferenceKeys.RateVictory, 0) == 1) return;
            prefs.SetInt(PreferenceKeys.RateVictory, 1);
        }
        _ui.Popups.Show(main);
        ChangePopup(RatingPage, true);
    }

    public void ButtonStar(int index)
    {
        for (var i = 0; i < star.Length; i++) star[i].Color = i <= index ? starGold : starFail;
        _sound.PlayButtonClickSoundTapDown();
        _dataManager.Services.Store.SetInt(PreferenceKeys.Rated, index);
        main.KillTweens();
        main.After(StarSeconds, () =>
        {
            if (index > StorePageAbove)
            {
                _webPages.OpenStorePage();
                main.Close();
            }
            else ChangePopup(ThankPage, true);
        });
    }

    /// <summary>The OK buttons (see the Close constants): each presses, then the popup goes.</summary>
    public void ClosePopup(int value)
    {
        var button = value switch { CloseBack => _OkBackBtn, CloseRate => _OkRateBtn, _ => null };
        button?.PlayAnimation(main.Close);
    }

    /// <summary>Page switch: value 2 shows the rating page when active (else the thanks), value 1 the opposite.</summary>
    public void ChangePopup(int value, bool active)
    {
        if (value is not (RatingPage or ThankPage)) return;
        var rating = value == RatingPage ? active : !active;
        PopupRate.Active = rating;
        PopupThank.Active = !rating;
    }
}
