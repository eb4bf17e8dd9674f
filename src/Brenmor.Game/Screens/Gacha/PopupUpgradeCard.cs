using Brenmor.Data.Card;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor;

/// <summary>
/// A card's upgrade popup: its picture, name, rarity and description, the level and piece bar, and what each of its
/// stats gives now and (in green) at the next level. Upgrading plays the celebration and rebuilds the grid.
/// </summary>
public sealed class PopupUpgradeCard
{
    public const string UpgradeCompleteSound = "UpgradeComplete";
    public const string NextLevelColor = "#0BCF07";

    public UiPopup _holder = null!;
    public UiImage _iconCard = null!;
    public UiLabel _textName = null!;
    public UiLabel _textRare = null!;
    public UiLabel _textDescription = null!;
    public UiImage _rareVisual = null!;
    public UiLabel _textLevel = null!;
    public UiImage _sliderProgressPiece = null!;
    public UiLabel _textProgressPiece = null!;
    public UiNode _ableUpdateVisual = null!;
    public UiLabel _textDescriptionStatUpdate = null!;
    public ButtonAnimation _buttonUpgradeCard = null!;
    public ButtonAnimation _buttonClosePopup = null!;
    public UiButton _buttonCloseInBackgroundPopup = null!;
    public PopupUpgradeCardAnimation _popupUpgradeCardAnimation = null!;
    public bool _ableUpgradeCard;
    private GachaCardTab? _gachaCardTab;
    private DataCard? _dataCard;
    private UIManager _uiManager = null!;

    public bool IsOpen => _holder.IsOpen;
    public DataCard? Data => _dataCard;

    private static ListCardConfig Cards => SceneReferences.ScriptTableObjectReference.ListCardConfig!;
    private static Constant Look => SceneReferences.Constant;

    public static PopupUpgradeCard Create(ScreenContext context)
    {
        var p = new PopupUpgradeCard { _uiManager = context.UIManager };
        PopupUpgradeCardView.Build(p, context);
        return p;
    }

    public void Init(GachaCardTab tab) => _gachaCardTab = tab;

    public void OpenPopup()
    {
        _uiManager.Ui.Popups.Show(_holder);
    }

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
        _textRare.Color = CardLook.RarityColor(Look, rarity);
        if (CardLook.Frame(Look, rarity) is { } frame) Card.SetFrame(_rareVisual, frame);
        UpdateCardVisual();
    }

    public void UpdateCardVisual()
    {
        if (_dataCard is not { } card) return;
        _buttonUpgradeCard.Button.Active = card.Level < ListCardConfig.MaxLevel;
        _textLevel.Text = CardLook.LevelText(card.Level);
        var need = Cards.GetUpgradeCount(card.Level);
        _textProgressPiece.Text = CardLook.PieceText(card.Piece, need);
        _sliderProgressPiece.FillAmount = PieceProgress.Fill(card.Piece, need);
        _ableUpgradeCard = Cards.CanUpgrade(card.Level, card.Piece);
        _sliderProgressPiece.Color = CardLook.PieceColor(Look, _ableUpgradeCard);
        _ableUpdateVisual.Active = _ableUpgradeCard;
        _buttonUpgradeCard.AbleClick(_ableUpgradeCard);
        UpdateTextDescription();
    }

    public void UpdateTextDescription()
    {
        _textDescriptionStatUpdate.Text = "";
        if (_dataCard is null) return;
        foreach (var figure in Upgrade.GetStatFigures(_dataCard))
            AddStatToDescription(figure.StatType, figure.CurrentPercent, figure.NextPercent);
    }

    public void AddStatToDescription(StatType type, float currentPercent, float nextPercent)
    {
        if ((int)type < 0 || (int)type >= StatText.Count) return;
        FormAddText(Constant.ConvertNumber(currentPercent), Constant.ConvertNumber(nextPercent), StatText.Label(type));
    }

    /// <summary>The green figure is the stat's whole percentage at the next level, not the difference.</summary>
    public void FormAddText(string currentPercent, string nextPercent, string typeDescription) =>
        _textDescriptionStatUpdate.Text += _ableUpgradeCard
            ? "\n+" + currentPercent + "% <color=" + NextLevelColor + "> (+" + nextPercent + "%)</color> " + typeDescription
            : "\n+" + currentPercent + "% " + typeDescription;

    public void UpgradeLevelCard()
    {
        if (!_ableUpgradeCard || _dataCard is not { } card) return;
        var rarity = Cards.GetCard(card.ID)?.Rarity ?? Rarity.Common;
        _popupUpgradeCardAnimation.Init(card.Level, _iconCard.Sprite, rarity);
        Upgrade.UpgradeLevelCard(card);
        UpdateCardVisual();
        _popupUpgradeCardAnimation.UpdateTextStat(GetTextDescriptionLevel());
        SceneReferences.Instance.PlayOneShotTargetAudio(UpgradeCompleteSound);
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

    public static string GetFormAddText(string currentPercent, string typeDescription) => "\n+" + currentPercent + "% " + typeDescription;

    private CardUpgrade Upgrade => new(SceneReferences.DataManager, Cards, SceneReferences.Instance._boostSummary);
}
