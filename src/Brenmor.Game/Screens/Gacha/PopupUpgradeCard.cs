/*
 * Shows one card and lets the player raise its level when CanUpgrade allows it. Build runs first,
 * Init links the grid tab, and UpdateData stores the card and fills the popup; OpenPopup only
 * shows it. UpdateData sets the name, picture and rarity, then hands over to UpdateCardVisual,
 * which refreshes level, pieces and button and ends in UpdateTextDescription. UpgradeLevelCard
 * starts the celebration, applies the upgrade through CardUpgrade, then refreshes the popup and
 * the grid. The stored card and the _ableUpgradeCard flag tie these steps together.
 */
using Brenmor.Data.Card;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor.Screens.Gacha;

/// <summary>
/// A card's upgrade popup: its picture, name, rarity and description, the level and piece bar, and what each of its
/// stats gives now and (in green) at the next level. Upgrading plays the celebration and rebuilds the grid.
/// </summary>
public sealed class PopupUpgradeCard
{
    public const string UpgradeCompleteSound = "UpgradeComplete";

    private UiPopup _holder = null!;
    private UiImage _iconCard = null!;
    private UiLabel _textName = null!;
    private UiLabel _textRare = null!;
    private UiLabel _textDescription = null!;
    private UiImage _rareVisual = null!;
    private UiLabel _textLevel = null!;
    private UiImage _sliderProgressPiece = null!;
    private UiLabel _textProgressPiece = null!;
    private UiNode _ableUpdateVisual = null!;
    private UiLabel _textDescriptionStatUpdate = null!;
    private ButtonAnimation _buttonUpgradeCard = null!;
    private ButtonAnimation _buttonClosePopup = null!;
    private ButtonAnimation _buttonCloseInBackgroundPopup = null!;
    private PopupUpgradeCardAnimation _popupUpgradeCardAnimation = null!;
    /// <summary>
    /// The last answer of CanUpgrade, stored by UpdateCardVisual. It gates UpgradeLevelCard and
    /// decides whether FormAddText adds the green figure, so it must be refreshed whenever the
    /// level or the pieces change.
    /// </summary>
    private bool _ableUpgradeCard;
    /// <summary>
    /// Null until Init; an upgrade then still goes through but rebuilds no grid.
    /// </summary>
    private GachaCardTab? _gachaCardTab;
    private DataCard? _dataCard;
    // Scene wiring of our own.
    private UiRoot _ui = null!;
    private DataManager _dataManager = null!;
    private Constant _constant = null!;
    private ScriptTableObjectReference _content = null!;
    private BoostSummary _boostSummary = null!;
    private SoundManager _sound = null!;

    public bool IsOpen => _holder.IsOpen;
    public DataCard? Data => _dataCard;
    /// <summary>The celebration an upgrade plays.</summary>
    public PopupUpgradeCardAnimation Celebration => _popupUpgradeCardAnimation;

    private ListCardConfig Cards => _content.ListCardConfig!;

    /// <summary>Makes the popup's nodes and its celebration, and takes what they use from <paramref name="context"/>.</summary>
    public void Build(ScreenContext context)
    {
        (_ui, _dataManager, _constant, _content) = (context.Ui, context.DataManager, context.Constant, context.Content);
        (_boostSummary, _sound) = (context.Boosts, context.Sound);
        var view = new PopupUpgradeCardView();
        (_holder, _buttonClosePopup, _buttonCloseInBackgroundPopup) = (view.Frame.Holder, view.Frame.Close, view.Frame.Background);
        (_textName, _textRare, _rareVisual, _iconCard, _textLevel) = (view.Name, view.Rarity, view.CardFrame, view.Icon, view.Level);
        (_sliderProgressPiece, _textProgressPiece, _ableUpdateVisual) = (view.PieceFill, view.Pieces, view.CanUpgrade);
        (_textDescription, _textDescriptionStatUpdate, _buttonUpgradeCard) = (view.Description, view.Stats, view.Upgrade);
        _popupUpgradeCardAnimation = new PopupUpgradeCardAnimation();
        _popupUpgradeCardAnimation.Build(context);
        _buttonClosePopup.ActionOnClick(ClosePopup);
        _buttonCloseInBackgroundPopup.ActionOnClick(ClosePopup);
        _buttonUpgradeCard.ActionOnClick(UpgradeLevelCard);
    }

    public void Init(GachaCardTab tab) => _gachaCardTab = tab;

    public void OpenPopup() => _ui.Popups.Show(_holder);

    public void ClosePopup() => _holder.Close();

    public void UpdateData(DataCard dataCard)
    {
        _dataCard = dataCard;
        var config = Cards.GetCard(dataCard.ID);
        _iconCard.Sprite = config?.Icon;
        _textName.Text = config?.Name ?? "";
        _textDescription.Text = config?.Description ?? "";
        var rarity = config?.Rarity ?? Rarity.Common;
        _textRare.Text = rarity.ToString();
        _textRare.Color = CardLook.RarityColor(_constant, rarity);
        // With no frame for this rarity the image keeps the one it had, such as that of the card
        // shown before.
        if (CardLook.Frame(_constant, rarity) is { } frame) Card.SetFrame(_rareVisual, frame);
        UpdateCardVisual();
    }

    public void UpdateCardVisual()
    {
        if (_dataCard is not { } card) return;
        // At MaxLevel the button disappears; below it the button stays visible and is only made
        // unclickable when CanUpgrade says no.
        _buttonUpgradeCard.Button.Active = card.Level < ListCardConfig.MaxLevel;
        _textLevel.Text = CardLook.LevelText(card.Level);
        var need = Cards.GetUpgradeCount(card.Level);
        _textProgressPiece.Text = CardLook.PieceText(card.Piece, need);
        _sliderProgressPiece.FillAmount = PieceProgress.Fill(card.Piece, need);
        // Must be set before UpdateTextDescription below, which reads the flag through
        // FormAddText; the other way round, the green figures would follow the previous state.
        _ableUpgradeCard = Cards.CanUpgrade(card.Level, card.Piece);
        _sliderProgressPiece.Color = CardLook.PieceColor(_constant, _ableUpgradeCard);
        _ableUpdateVisual.Active = _ableUpgradeCard;
        _buttonUpgradeCard.AbleClick(_ableUpgradeCard);
        UpdateTextDescription();
    }

    public void UpdateTextDescription()
    {
        // Cleared first because the lines are appended one by one; without this a refresh would
        // add to the old text.
        _textDescriptionStatUpdate.Text = "";
        if (_dataCard is null) return;
        foreach (var figure in Upgrade.GetStatFigures(_dataCard))
            AddStatToDescription(figure.StatType, figure.CurrentPercent, figure.NextPercent);
    }

    public void AddStatToDescription(StatType type, float currentPercent, float nextPercent)
    {
        // A stat outside 0 to StatText.Count - 1 is skipped before StatText.Label is asked for it,
        // and adds no line.
        if ((int)type < 0 || (int)type >= StatText.Count) return;
        FormAddText(Constant.ConvertNumber(currentPercent), Constant.ConvertNumber(nextPercent), StatText.Label(type));
    }

    /// <summary>The green figure is the stat's whole percentage at the next level, not the difference.</summary>
    public void FormAddText(string currentPercent, string nextPercent, string typeDescription) =>
        _textDescriptionStatUpdate.Text += _ableUpgradeCard
            ? "\n+" + currentPercent + "% " + CardLook.ColorTag(Theme.StatUp) + " (+" + nextPercent + "%)</color> " + typeDescription
            : "\n+" + currentPercent + "% " + typeDescription;

    public void UpgradeLevelCard()
    {
        // Tested here as well as on the button, since the method is public and can be called
        // without a click.
        if (!_ableUpgradeCard || _dataCard is not { } card) return;
        var rarity = Cards.GetCard(card.ID)?.Rarity ?? Rarity.Common;
        // Comes before the upgrade because the celebration needs the old level: for a card at
        // level 3 it shows 3 and turns to 4 when it finishes.
        _popupUpgradeCardAnimation.Init(card.Level, _iconCard.Sprite, rarity);
        Upgrade.UpgradeLevelCard(card);
        UpdateCardVisual();
        // Comes after the upgrade so the figures are those of the new level. Both this and
        // UpdateCardVisual read the stored card again, so they depend on CardUpgrade changing that
        // same object.
        _popupUpgradeCardAnimation.UpdateTextStat(GetTextDescriptionLevel());
        _sound.PlayOneShotTargetAudio(UpgradeCompleteSound);
        _gachaCardTab?.UpdateCardUIData();
    }

    /// <summary>Each stat's gain at the card's (new) level, one line each.</summary>
    public string GetTextDescriptionLevel()
    {
        var text = "";
        if (_dataCard is null) return text;
        foreach (var figure in Upgrade.GetStatFigures(_dataCard)) text += GetTextAddStatToDescription(figure.StatType, figure.CurrentPercent);
        return text;
    }

    public static string GetTextAddStatToDescription(StatType type, float currentPercent) =>
        GetFormAddText(Constant.ConvertNumber(currentPercent), StatText.Label(type));

    /// <summary>
    /// The line break comes first, so joined lines need no separator and the whole text opens with
    /// an empty line.
    /// </summary>
    public static string GetFormAddText(string currentPercent, string typeDescription) => "\n+" + currentPercent + "% " + typeDescription;

    /// <summary>
    /// Each use makes a new CardUpgrade from the fields as they stand, so this class keeps none
    /// between calls.
    /// </summary>
    private CardUpgrade Upgrade => new(_dataManager, Cards, _boostSummary);
}
