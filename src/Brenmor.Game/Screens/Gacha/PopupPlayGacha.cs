using Brenmor.Data.Card;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor;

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

    public readonly UiPopup _holder;
    public readonly CardGacha[] _cardGacha = new CardGacha[Faces];
    public readonly ButtonAnimation _buttonClosePopup;
    private readonly UiNode _closeDisabled;
    private readonly UIManager _uiManager;
    public int _cacheCardPlayGachaDone;
    public bool _canClosePopup;
    public PlayGachaType _playGachaType;

    private PopupPlayGacha(ScreenContext context)
    {
        _uiManager = context.UIManager;
        _holder = Widgets.Popup(nameof(PopupPlayGacha));
        _holder.Active = false;
        _holder.DimColor = ScreenLook.OutlineColor.WithAlpha(0.85f);
        // Escape obeys the same rule as the button.
        _holder.OnEscape = ClosePopup;
        var panel = _holder.Add(ScreenLook.Panel("PlayGachaPanel", ScreenLook.PanelColor).Place(Anchor.Center, 0f, -40f, 1040f, 880f));
        panel.RaycastTarget = true;
        panel.Add(Widgets.Label("PlayGachaTitle", Title, 72f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 34f, 100f)).PassThrough();
        var faces = panel.Add(Widgets.Grid("PlayGachaFaces", new System.Numerics.Vector2(CardGacha.Width, CardGacha.Height), 5, 16f, 24f)
            .Place(Anchor.Top, 0f, 160f, 5 * CardGacha.Width + 4 * 16f, 2 * CardGacha.Height + 24f));
        ((GridLayout)faces.Layout!).Align = LayoutAlign.Center;
        for (var i = 0; i < Faces; i++) _cardGacha[i] = new CardGacha(faces, i);

        var close = panel.Add(Widgets.Button("ButtonClosePlayGacha", ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor)
            .Place(Anchor.Bottom, 0f, -40f, 420f, 130f));
        close.Sliced = true;
        close.SliceSize = 40f;
        close.Add(Widgets.Panel("ClosePlayGachaFill", ScreenLook.RoundedSprite, ScreenLook.Hex("#4CC26B"), 34f).Stretch(6f, 6f, 6f, 6f)).PassThrough();
        _closeDisabled = close.Add(Widgets.Panel("ClosePlayGachaDisabled", ScreenLook.RoundedSprite, Theme.Shut, 34f)
            .Stretch(6f, 6f, 6f, 6f)).PassThrough();
        close.Add(Widgets.Label("ClosePlayGachaText", "OK", 64f, ScreenLook.TextColor, FontWeight.Bold).Stretch()).PassThrough();
        _buttonClosePopup = new ButtonAnimation(close, ClosePopup);
    }

    public bool IsOpen => _holder.IsOpen;

    public static PopupPlayGacha Create(ScreenContext context) => new(context);

    /// <summary>Shows the drawn cards (already credited) and opens them face by face.</summary>
    public void PlayGachaAnimation(PlayGachaType type, int[] cardID)
    {
        _uiManager.Ui.Popups.Show(_holder);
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
        _uiManager.Ui.Popups.Show(_holder);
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
        _closeDisabled.Active = !can;
    }

    private static void Fill(CardGacha face, int id)
    {
        var cards = SceneReferences.ScriptTableObjectReference.ListCardConfig!;
        var config = cards.GetCard(id);
        var record = SceneReferences.DataManager.GetAllDataCard().Find(c => c.ID == id);
        face.Active = true;
        face.UpdateData(config?.Rarity ?? Rarity.Common, config?.Icon, record?.Level ?? 0, false);
    }
}
