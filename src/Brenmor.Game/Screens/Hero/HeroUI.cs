using Brenmor.DataConfigGame;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>One configured hero in the hero popup's row: its figure, a highlight while selected, a mark while in use.</summary>
public sealed class HeroUI
{
    public const float Size = 190f;

    public readonly UiRenderImage _iconHero;
    public readonly UiNode _highlight;
    public readonly UiNode _equipped;
    public readonly ButtonAnimation _buttonSelectHero;
    public readonly UiNode _canvasGroup;
    private HeroOwnStatus _heroOwnStatus;
    private PopupUpgradeHero _popupUpgradeHero = null!;
    private int _idHero;

    public HeroUI(int index)
    {
        var name = "HeroTile" + index;
        _canvasGroup = Widgets.Node(name).Sized(Size, Size);
        var button = _canvasGroup.Add(Widgets.Button(name + "Button", ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor).Stretch());
        button.Sliced = true;
        button.SliceSize = 34f;
        _highlight = button.Add(Widgets.Panel("Highlight", ScreenLook.RoundedSprite, ScreenLook.GoldColor, 30f).Stretch(-8f, -8f, -8f, -8f).Hidden());
        _highlight.PassThrough();
        button.Add(Widgets.Panel("Fill", ScreenLook.RoundedSprite, ScreenLook.PanelDarkColor, 28f).Stretch(6f, 6f, 6f, 6f)).PassThrough();
        _iconHero = button.Add(Widgets.RenderImage("Icon", "").Stretch(10f, 6f, 10f, 14f));
        _iconHero.PassThrough();
        _equipped = button.Add(Widgets.Image("InUse", "Check").Place(Anchor.TopRight, 10f, -10f, 64f, 64f).Hidden());
        _equipped.PassThrough();
        _buttonSelectHero = new ButtonAnimation(button, SelectHero);
    }

    public UiNode View => _canvasGroup;
    public int CurrentHeroID => _idHero;
    public HeroOwnStatus HeroOwnStatus => _heroOwnStatus;
    public bool IsHighlighted => _highlight.Active;

    public void Init(PopupUpgradeHero popupUpgradeHero) => _popupUpgradeHero = popupUpgradeHero;

    public void UpdateData(int idHero, HeroUnitConfig config, HeroOwnStatus status)
    {
        _idHero = idHero;
        _heroOwnStatus = status;
        _iconHero.Texture = config.UnitConfig.Icon;
        // A hero not owned shows as a dark figure.
        _iconHero.Color = status == HeroOwnStatus.NotOwn ? SceneReferences.Constant.ColorNotOwnHero : Engine.Tweens.Color4.White;
        _highlight.Active = _popupUpgradeHero.HasSelectedHero(idHero);
        _equipped.Active = _popupUpgradeHero.HasEquippedHero(idHero);
    }

    public void SelectHero()
    {
        _highlight.Active = true;
        _popupUpgradeHero.SelectHero(_idHero);
    }

    public void UnSelectHero() => _highlight.Active = false;

    public void PlayAnimationFadeIn(float delay) => TileFadeIn.Play(_canvasGroup, delay);
}
