using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor;

/// <summary>The total-boost popup: every boosted stat from cards and from the hero's equipment, as percentages.</summary>
public sealed class PopupTotalBoost
{
    public UiPopup _holder = null!;
    public UiLabel _textTotalBoostByCard = null!;
    public UiLabel _textTotalBoostByEquipment = null!;
    public ButtonAnimation _buttonClose = null!;
    public UiButton _buttonCloseInBackground = null!;
    public UIAnimationSector _uiAnimationSector = null!;
    private UIManager _uiManager = null!;

    public bool IsOpen => _holder.IsOpen;

    public static PopupTotalBoost Create(ScreenContext context)
    {
        var p = new PopupTotalBoost();
        (p._holder, p._buttonCloseInBackground, var panel, p._buttonClose) = GachaView.ClosablePopup(nameof(PopupTotalBoost), p.ClosePopup, 920f, 1560f);
        panel.Add(Widgets.Label("TotalBoostTitle", "Total Boost", 72f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 40f, 100f))
            .PassThrough();
        p._textTotalBoostByCard = Section(panel, "Cards", 170f, 820f);
        p._textTotalBoostByEquipment = Section(panel, "Equipment", 1010f, 500f);
        p._uiAnimationSector = new UIAnimationSector(panel, 0.25f, 0.2f, UIAnimation.PunchScale(panel));
        return p;
    }

    public void Initialized(UIManager uiManager) => _uiManager = uiManager;

    public void OpenPopup()
    {
        _uiAnimationSector.PlayAnimationFadeIn(0f);
        _uiManager.Ui.Popups.Show(_holder);
        RecalculateTotalBoostsByCard();
        RecalculateTotalBoostsByEquipment();
    }

    public void ClosePopup() => _holder.Close();

    public void RecalculateTotalBoostsByCard() =>
        _textTotalBoostByCard.Text = SceneReferences.DataManager.GetAllDataCard().Count == 0
            ? StatText.NoEnhancement
            : Lines(SceneReferences.GetStringStatModifierByCard);

    public void RecalculateTotalBoostsByEquipment() =>
        _textTotalBoostByEquipment.Text = EquipmentSlots.AllEmpty(SceneReferences.DataManager.GetEquipmentHero())
            ? StatText.NoEnhancement
            : Lines(SceneReferences.GetStringStatModifierByEquipment);

    private static string Lines(Func<StatType, float> percent)
    {
        var text = "";
        for (var s = 0; s < StatText.Count; s++) text += StatText.BoostLine((StatType)s, percent((StatType)s));
        return text;
    }

    private static UiLabel Section(UiNode panel, string heading, float y, float height)
    {
        var box = panel.Add(ScreenLook.Panel("TotalBoost" + heading, ScreenLook.PanelDarkColor).Place(Anchor.Top, 0f, y, 820f, height));
        box.Add(Widgets.Label("TotalBoost" + heading + "Heading", heading, 52f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 20f, 70f))
            .PassThrough();
        var text = box.Add(Widgets.Label("TotalBoost" + heading + "Text", "", 46f, ScreenLook.TextColor, FontWeight.Bold).Stretch(40f, 100f, 40f, 20f));
        text.HorizontalAlign = HorizontalAlign.Left;
        text.VerticalAlign = VerticalAlign.Top;
        // Fourteen boosted stats still fit, smaller.
        text.AutoSize = true;
        text.MinFontSize = 24f;
        text.PassThrough();
        return text;
    }
}
