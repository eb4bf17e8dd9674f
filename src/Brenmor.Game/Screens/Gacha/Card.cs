/*
 * Builds one tile of the card grid as a tree of nodes under a button, then refills that same tree
 * whenever it is handed a card. The constructor makes the nodes and wires the tap, Init supplies
 * the tab that a tap is sent to, and UpdateData stores the card and redraws everything that
 * depends on it. A tap hands the stored card to the tab, so it needs both Init and UpdateData to
 * have run. The fade-in touches only the button's alpha and scale, not the card's data.
 */
using System.Numerics;
using Brenmor.Data.Card;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor.Screens.Gacha;

/// <summary>
/// One owned card in the card grid: frame, icon, level, piece bar and the can-upgrade mark; a tap opens its upgrade.
/// Its nodes are named after its place: "CardTile3", "CardTile3Level", "CardTile3Piece", ...
/// </summary>
public sealed class Card
{
    public const float Width = 184f;
    public const float Height = 250f;
    public const float FadeSeconds = 0.3f;

    private const float FrameCorner = 26f;
    private const float IconTop = 22f;
    private const float IconSize = 132f;
    private const float LevelSize = 32f;
    private const float BarInset = 12f;
    private const float BarHeight = 38f;
    private const float BarCorner = 14f;
    /// <summary>
    /// Gap on each side between bar and fill: the bar is 184 - 2 * 12 = 160 wide and 38 high, which
    /// leaves 152 by 30 for a full fill.
    /// </summary>
    private const float BarFillInset = 4f;
    private const float PieceSize = 28f;
    private const float MarkSize = 60f;
    private const float StartScale = 0.3f;

    private readonly UiImage _icon;
    private readonly UiLabel _textLevel;
    private readonly UiImage _sliderProgressPiece;
    private readonly UiLabel _textPiece;
    private readonly UiImage _cardRarity;
    private readonly UiNode _ableUpgrade;
    private readonly ButtonAnimation _openUpdateCardPopup;
    private readonly UiNode _canvasGroup;
    private readonly Constant _constant;
    private readonly ListCardConfig _cards;
    /// <summary>
    /// Null until the first UpdateData. The labels show the values read in that call, so a later
    /// change of level or pieces needs another call to appear.
    /// </summary>
    private DataCard? _dataCard;
    private GachaCardTab? _gachaCardTab;

    public Card(UiNode holder, int index, Constant constant, ListCardConfig cards)
    {
        (_constant, _cards) = (constant, cards);
        var name = "CardTile" + index;
        var button = holder.Add(Widgets.Button(name, null).Sized(Width, Height));
        // The button is also the fade's target, so its alpha and scale carry the whole tile.
        _canvasGroup = button;
        _cardRarity = button.Add(Widgets.Panel(name + "Frame", Theme.RoundedSprite, Color4.White, FrameCorner).Stretch()).PassThrough();
        // Drops the sprite the panel was made with; the frame stays without one until UpdateData
        // finds a frame for the rarity.
        _cardRarity.Sprite = null;
        _icon = button.Add(Widgets.Image(name + "Icon", "fallback").Place(Anchor.Top, 0f, IconTop, IconSize, IconSize)).PassThrough();
        _icon.PreserveAspect = true;
        _textLevel = button.Add(Widgets.Label(name + "Level", "", LevelSize, Theme.Text, FontWeight.Bold).Band(Anchor.Bottom, -54f, 40f, 8f, 8f))
            .PassThrough();
        var bar = button.Add(Widgets.Panel(name + "PieceBack", Theme.RoundedSprite, Theme.Outline, BarCorner)
            .Band(Anchor.Bottom, -BarInset, BarHeight, BarInset, BarInset));
        _sliderProgressPiece = bar.Add(Widgets.Box(name + "PieceFill", Color4.White).Stretch(BarFillInset, BarFillInset, BarFillInset, BarFillInset))
            .PassThrough();
        _textPiece = bar.Add(Widgets.Label(name + "Piece", "", PieceSize, Theme.Text, FontWeight.Bold).Stretch()).PassThrough();
        _ableUpgrade = button.Add(Widgets.Image(name + "CanUpgrade", "ArrowUp").Place(Anchor.TopRight, 14f, -14f, MarkSize, MarkSize).Hidden())
            .PassThrough();
        // Bound once: the handler reads the stored card at tap time, so refilling the tile needs
        // no new wiring.
        _openUpdateCardPopup = new ButtonAnimation(button, OpenUpgrade);
    }

    public DataCard? Data => _dataCard;

    public void Init(GachaCardTab tab) => _gachaCardTab = tab;

    public void UpdateData(DataCard dataCard, string? icon, Rarity rarity)
    {
        _dataCard = dataCard;
        _icon.Sprite = icon;
        _textLevel.Text = CardLook.LevelText(dataCard.Level);
        // Pieces needed at the card's present level; text and fill share it so that they agree.
        var need = _cards.GetUpgradeCount(dataCard.Level);
        _textPiece.Text = CardLook.PieceText(dataCard.Piece, need);
        _sliderProgressPiece.FillAmount = PieceProgress.Fill(dataCard.Piece, need);
        // With no frame for this rarity, the tile keeps the one it had.
        if (CardLook.Frame(_constant, rarity) is { } frame) SetFrame(_cardRarity, frame);
        var can = _cards.CanUpgrade(dataCard.Level, dataCard.Piece);
        _sliderProgressPiece.Color = CardLook.PieceColor(_constant, can);
        _ableUpgrade.Active = can;
    }

    /// <summary>Fades and pops in after <paramref name="delay"/> real seconds.</summary>
    public void PlayAnimationFadeIn(float delay)
    {
        var n = _canvasGroup;
        // Stops a fade still running from an earlier call, which would otherwise go on changing
        // the alpha and scale reset below.
        n.KillTweens();
        // Set at once, not after the delay, so the tile is invisible while it waits. With a delay
        // of 0.2 it starts to show at 0.2 s and is done at 0.5 s.
        n.Alpha = 0f;
        n.TweenAlpha(1f, FadeSeconds).SetDelay(delay);
        n.Scale = new Vector2(StartScale);
        n.TweenScale(1f, FadeSeconds).SetDelay(delay).SetEase(Ease.OutBack);
    }

    /// <summary>Frames are nine-sliced, so their corners keep their size on any card shape.</summary>
    public static void SetFrame(UiImage image, string frame)
    {
        image.Sprite = frame;
        image.Sliced = true;
    }

    private void OpenUpgrade()
    {
        // A tap on a tile without a card or a tab does nothing.
        if (_dataCard is not null) _gachaCardTab?.OpenUpgradeCard(_dataCard);
    }
}
