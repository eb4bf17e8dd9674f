/*
 * Fills two labels with boost percentages, one for the cards and one for the hero's equipment.
 * Build must run before the other methods, since it creates the nodes and stores the services they
 * read. OpenPopup shows the popup and works out both texts from the current data; while it stays
 * open they change only when a Recalculate method is called again.
 */
using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor.Screens.Gacha;

/// <summary>The total-boost popup: every boosted stat from cards and from the hero's equipment, as percentages.</summary>
public sealed class PopupTotalBoost
{
    private UiPopup _holder = null!;
    private UiLabel _textTotalBoostByCard = null!;
    private UiLabel _textTotalBoostByEquipment = null!;
    private ButtonAnimation _buttonClose = null!;
    private ButtonAnimation _buttonCloseInBackground = null!;
    // Scene wiring of our own.
    private UiRoot _ui = null!;
    private DataManager _dataManager = null!;
    private BoostSummary _boostSummary = null!;

    public bool IsOpen => _holder.IsOpen;

    /// <summary>Makes the popup's nodes and takes what it uses from <paramref name="context"/>.</summary>
    public void Build(ScreenContext context)
    {
        (_ui, _dataManager, _boostSummary) = (context.Ui, context.DataManager, context.Boosts);
        var view = new PopupTotalBoostView();
        (_holder, _buttonClose, _buttonCloseInBackground) = (view.Frame.Holder, view.Frame.Close, view.Frame.Background);
        (_textTotalBoostByCard, _textTotalBoostByEquipment) = (view.ByCard, view.ByEquipment);
        _buttonClose.ActionOnClick(ClosePopup);
        _buttonCloseInBackground.ActionOnClick(ClosePopup);
    }

    public void OpenPopup()
    {
        _ui.Popups.Show(_holder);
        RecalculateTotalBoostsByCard();
        RecalculateTotalBoostsByEquipment();
    }

    public void ClosePopup() => _holder.Close();

    /// <summary>
    /// Owning no cards gives the fixed no-enhancement text; otherwise BoostSummary is asked for
    /// each stat in turn.
    /// </summary>
    public void RecalculateTotalBoostsByCard() =>
        _textTotalBoostByCard.Text = _dataManager.GetAllDataCard().Count == 0 ? StatText.NoEnhancement : Lines(_boostSummary.GetStringStatModifierByCard);

    public void RecalculateTotalBoostsByEquipment() =>
        _textTotalBoostByEquipment.Text = EquipmentSlots.AllEmpty(_dataManager.GetEquipmentHero())
            ? StatText.NoEnhancement
            : Lines(_boostSummary.GetStringStatModifierByEquipment);

    /// <summary>
    /// Walks the stats by number, from 0 to StatText.Count - 1, so StatType must stay numbered from
    /// 0 without gaps, and Count must cover a new stat before it can show here. No separator is
    /// added, so line breaks have to come from BoostLine.
    /// </summary>
    private static string Lines(Func<StatType, float> percent)
    {
        var text = "";
        for (var s = 0; s < StatText.Count; s++) text += StatText.BoostLine((StatType)s, percent((StatType)s));
        return text;
    }
}
