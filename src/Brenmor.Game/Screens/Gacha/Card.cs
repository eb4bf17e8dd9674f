using System.Numerics;
using Brenmor.Data.Card;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor;

/// <summary>One owned card in the card grid: frame, icon, level, piece bar and the can-upgrade mark; a tap opens its upgrade.</summary>
public sealed class Card
{
    public const float Width = 184f;
    public const float Height = 250f;
    public const float FadeSeconds = 0.3f;

    public readonly UiImage _icon;
    public readonly UiLabel _textLevel;
    public readonly UiImage _sliderProgressPiece;
    public readonly UiLabel _textPiece;
    public readonly UiImage _cardRarity;
    public readonly UiNode _ableUpgrade;
    public readonly ButtonAnimation _openUpdateCardPopup;
    public readonly UiNode _canvasGroup;
    private DataCard? _dataCard;
    private GachaCardTab? _gachaCardTab;

    public Card(UiNode holder, int index)
    {
        var name = "CardTile" + index;
        var button = holder.Add(Widgets.Button(name, null).Sized(Width, Height));
        _canvasGroup = button;
        _cardRarity = button.Add(Widgets.Panel(name + "Frame", ScreenLook.RoundedSprite, Color4.White, 26f).Stretch()).PassThrough();
        _cardRarity.Sprite = null;
        _icon = button.Add(Widgets.Image(name + "Icon", "fallback").Place(Anchor.Top, 0f, 22f, 132f, 132f)).PassThrough();
        _icon.PreserveAspect = true;
        _textLevel = button.Add(Widgets.Label(name + "Level", "", 32f, ScreenLook.TextColor, FontWeight.Bold).Band(Anchor.Bottom, -54f, 40f, 8f, 8f))
            .PassThrough();
        var bar = button.Add(Widgets.Panel(name + "PieceBack", ScreenLook.RoundedSprite, ScreenLook.OutlineColor, 14f)
            .Band(Anchor.Bottom, -12f, 38f, 12f, 12f)).PassThrough();
        _sliderProgressPiece = bar.Add(Widgets.Box(name + "PieceFill", Color4.White).Stretch(4f, 4f, 4f, 4f)).PassThrough();
        _textPiece = bar.Add(Widgets.Label(name + "Piece", "", 28f, ScreenLook.TextColor, FontWeight.Bold).Stretch()).PassThrough();
        _ableUpgrade = button.Add(Widgets.Image(name + "CanUpgrade", "ArrowUp").Place(Anchor.TopRight, 14f, -14f, 60f, 60f).Hidden()).PassThrough();
        _openUpdateCardPopup = new ButtonAnimation(button, () => { if (_dataCard is not null) _gachaCardTab?.OpenUpgradeCard(_dataCard); });
    }

    public DataCard? Data => _dataCard;

    public void Init(GachaCardTab tab) => _gachaCardTab = tab;

    public void UpdateData(DataCard dataCard, string? icon, Rarity rarity)
    {
        _dataCard = dataCard;
        var constant = SceneReferences.Constant;
        var cards = SceneReferences.ScriptTableObjectReference.ListCardConfig!;
        _icon.Sprite = icon;
        _textLevel.Text = CardLook.LevelText(dataCard.Level);
        var need = cards.GetUpgradeCount(dataCard.Level);
        _textPiece.Text = CardLook.PieceText(dataCard.Piece, need);
        _sliderProgressPiece.FillAmount = PieceProgress.Fill(dataCard.Piece, need);
        if (CardLook.Frame(constant, rarity) is { } frame) SetFrame(_cardRarity, frame);
        var can = cards.CanUpgrade(dataCard.Level, dataCard.Piece);
        _sliderProgressPiece.Color = CardLook.PieceColor(constant, can);
        _ableUpgrade.Active = can;
    }

    /// <summary>Fades and pops in after <paramref name="delay"/> real seconds.</summary>
    public void PlayAnimationFadeIn(float delay)
    {
        var n = _canvasGroup;
        n.KillTweens();
        n.Alpha = 0f;
        n.TweenAlpha(1f, FadeSeconds).SetDelay(delay);
        n.Scale = new Vector2(0.3f);
        n.TweenScale(1f, FadeSeconds).SetDelay(delay).SetEase(Ease.OutBack);
    }

    /// <summary>Frames are nine-sliced, so their corners keep their size on any card shape.</summary>
    public static void SetFrame(UiImage image, string frame)
    {
        image.Sprite = frame;
        image.Sliced = true;
    }
}
