/*
 * Builds a hero tile once and then refills it through UpdateData. Init must come first, because
 * UpdateData and a tap both call the popup, which decides what hero is selected or in use. A tap
 * lights the tile and passes its hero's ID to the popup; UnSelectHero puts the light out again.
 */
using Brenmor.DataConfigGame;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Hero;

/// <summary>
/// One configured hero in the hero popup's row: its figure, a highlight while selected, a mark while in use. Its
/// nodes are named after its place: "HeroTile0", its button "HeroTile0Button", "HeroTile0Highlight", "HeroTile0InUse".
/// </summary>
public sealed class HeroUI
{
    public const float Size = 190f;

    private const float Corner = 28f;
    private const float Slice = 34f;
    /// <summary>
    /// Added on each side of the button: 190 plus 8 on either side makes the highlight 206 across,
    /// so it shows as a gold rim.
    /// </summary>
    private const float HighlightSpill = 8f;
    private const float HighlightCorner = 30f;
    private const float MarkSize = 64f;

    private readonly UiRenderImage _iconHero;
    private readonly UiNode _highlight;
    private readonly UiNode _equipped;
    private readonly ButtonAnimation _buttonSelectHero;
    private readonly UiNode _canvasGroup;
    private readonly Constant _constant;
    private HeroOwnStatus _heroOwnStatus;
    private PopupUpgradeHero _popupUpgradeHero = null!;
    private int _idHero;

    public HeroUI(int index, Constant constant)
    {
        _constant = constant;
        var name = "HeroTile" + index;
        _canvasGroup = Widgets.Node(name).Sized(Size, Size);
        var style = new ButtonStyle(Theme.PanelDark, Theme.BodySize) { Rim = Theme.PanelRim, Corner = Corner, Slice = Slice, CanDim = false };
        var b = ThemeButton.Build(_canvasGroup, name + "Button", "", style);
        var button = b.Button.Stretch();
        // The highlight spills round the rim, under the face.
        _highlight = button.Insert(0, Widgets.Panel(name + "Highlight", Theme.RoundedSprite, Theme.Gold, HighlightCorner)
            .Stretch(-HighlightSpill, -HighlightSpill, -HighlightSpill, -HighlightSpill).Hidden());
        // Highlight, figure and mark all lie inside the button, so taps have to pass through them
        // to reach it.
        _highlight.PassThrough();
        _iconHero = button.Add(Widgets.RenderImage(name + "Icon", "").Stretch(10f, 6f, 10f, 14f));
        _iconHero.PassThrough();
        _equipped = button.Add(Widgets.Image(name + "InUse", "Check").Place(Anchor.TopRight, 10f, -10f, MarkSize, MarkSize).Hidden());
        _equipped.PassThrough();
        _buttonSelectHero = b.Animated(SelectHero);
    }

    public UiNode View => _canvasGroup;
    public int CurrentHeroID => _idHero;
    public HeroOwnStatus HeroOwnStatus => _heroOwnStatus;

    public void Init(PopupUpgradeHero popupUpgradeHero) => _popupUpgradeHero = popupUpgradeHero;

    /// <summary>
    /// Only NotOwn darkens the figure; Unknow is drawn in full colour like Own. Highlight and mark
    /// are asked of the popup anew each time, so a tile given another hero does not keep the old
    /// one's.
    /// </summary>
    public void UpdateData(int idHero, HeroUnitConfig config, HeroOwnStatus status)
    {
        _idHero = idHero;
        _heroOwnStatus = status;
        _iconHero.Texture = config.UnitConfig.Icon;
        // A hero not owned shows as a dark figure.
        _iconHero.Color = status == HeroOwnStatus.NotOwn ? _constant.ColorNotOwnHero : Color4.White;
        _highlight.Active = _popupUpgradeHero.HasSelectedHero(idHero);
        _equipped.Active = _popupUpgradeHero.HasEquippedHero(idHero);
    }

    /// <summary>
    /// Lights this tile without clearing the one selected before; that tile stays lit until its own
    /// UnSelectHero or UpdateData runs.
    /// </summary>
    public void SelectHero()
    {
        _highlight.Active = true;
        _popupUpgradeHero.SelectHero(_idHero);
    }

    public void UnSelectHero() => _highlight.Active = false;

    public void PlayAnimationFadeIn(float delay) => TileFadeIn.Play(_canvasGroup, delay);
}
