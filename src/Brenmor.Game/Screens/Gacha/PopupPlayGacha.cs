using Brenmor.Data.Card;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor.Screens.Gacha;

/// <summary>
/// The summon reveal: one face or ten, opened one after another in real time; it closes only once every face has
/// finished opening (one summon: its single face).
/// </summary>
public sealed class PopupPlayGacha
{
    public const int Faces = 10;
    /// <summary>Real seconds before the first face opens.</summary>
    public const float FirstFaceDelay = 0.2f;
    /// <summary>Real seconds between two faces of a ten-summon.</summary>
    public const float FaceStep = 0.1f;
    public const string Title = "Summon";
    /// <summary>The developer's reveal test: real seconds before its first face, and after each face by its rarity.</summary>
    public const float TestFirstDelay = 0.1f;
    public const float TestAfterLegendary = 2.5f;
    public const float TestAfterLong = 0.45f;
    public const float TestAfterShort = 0.2f;

    private UiPopup _holder = null!;
    private CardGacha[] _cardGacha = [];
    private ButtonAnimation _buttonClosePopup = null!;
    private int _cacheCardPlayGachaDone;
    private bool _canClosePopup;
    private PlayGachaType _playGachaType;
    // Scene wiring of our own.
    private UiRoot _ui = null!;
    private DataManager _dataManager = null!;
    private ScriptTableObjectReference _content = null!;

    /// <summary>Makes the reveal's nodes and takes what it uses from <paramref name="context"/>.</summary>
    public void Build(ScreenContext context)
    {
        (_ui, _dataManager, _content) = (context.Ui, context.DataManager, context.Content);
        var view = new PopupPlayGachaView(context.Constant, context.Sound);
        (_holder, _cardGacha, _buttonClosePopup) = (view.Holder, view.Faces, view.Close);
        _buttonClosePopup.ActionOnClick(ClosePopup);
        // Escape obeys the same rule as the button.
        _holder.OnEscape = ClosePopup;
    }

    public bool IsOpen => _holder.IsOpen;

    /// <summary>Shows the drawn cards (already credited) and opens them face by face.</summary>
    public void PlayGachaAnimation(PlayGachaType type, int[] cardID)
    {
        _ui.Popups.Show(_holder);
        _playGachaType = type;
        _cacheCardPlayGachaDone = 0;
        SetCanClose(false);
        DisableCardGacha();
        _holder.KillTweens();
        var faces = type == PlayGachaType.OneTime ? 1 : Faces;
        for (var i = 0; i < faces && i < cardID.Length; i++) Fill(_cardGacha[i], cardID[i]);
        if (type == PlayGachaType.OneTime)
            _holder.After(FirstFaceDelay, () => _cardGacha[0].UnlockCardTween(DoneOpenCardCount));
        else
            for (var i = 0; i < faces; i++)
            {
                var face = _cardGacha[i];
                _holder.After(FirstFaceDelay + i * FaceStep, () => face.UnlockCardTween(DoneOpenCardCount));
            }
    }

    /// <summary>
    /// The developer's reveal test: every face an empty Common card, opened one after another in real time, each
    /// after the last one's wait (2.5 s after a legendary, else 0.45 s or 0.2 s at even odds). It closes as a
    /// ten-summon does.
    /// </summary>
    public void PlayTestReveal(IRandom random)
    {
        _ui.Popups.Show(_holder);
        _playGachaType = PlayGachaType.TenTime;
        _cacheCardPlayGachaDone = 0;
        SetCanClose(false);
        _holder.KillTweens();
        var at = TestFirstDelay;
        foreach (var face in _cardGacha)
        {
            face.Active = true;
            face.UpdateDataEmpty(Rarity.Common);
            _holder.After(at, () => face.UnlockCardTween(DoneOpenCardCount));
            at += face.GetTypeCard() == Rarity.Legendary ? TestAfterLegendary : random.Value() < 0.5f ? TestAfterLong : TestAfterShort;
        }
    }

    public void DoneOpenCardCount()
    {
        _cacheCardPlayGachaDone++;
        if (_playGachaType == PlayGachaType.OneTime || _cacheCardPlayGachaDone >= Faces) SetCanClose(true);
    }

    public void DisableCardGacha()
    {
        foreach (var face in _cardGacha) face.Active = false;
    }

    public void ClosePopup()
    {
        if (_canClosePopup) _holder.Close();
    }

    private void SetCanClose(bool can)
    {
        _canClosePopup = can;
        _buttonClosePopup.AbleClick(can);
    }

    private void Fill(CardGacha face, int id)
    {
        var config = _content.ListCardConfig!.GetCard(id);
        var record = _dataManager.GetAllDataCard().Find(c => c.ID == id);
        face.Active = true;
        face.UpdateData(config?.Rarity ?? Rarity.Common, config?.Icon, record?.Level ?? 0, false);
    }
}
