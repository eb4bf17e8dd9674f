using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Result;

/// <summary>
/// The looks played behind screens and popups: the victory or defeat burst behind a result popup (with the player's
/// castle and hero), the castle preview and the hero previews. The three holders hang under one root that the screen
/// playing them hosts; one holder shows at a time.
/// </summary>
public sealed class UIOverlayControl
{
    private const float CastlePreviewSize = 520f;

    private readonly UiNode _victoryOrDefeatHolder;
    private readonly UiNode _castleHolder;
    private readonly UiNode _heroHolder;
    private readonly UIHeroOverlay _uiHeroOverlay;
    private readonly UiRenderImage[] _castles;
    private readonly UiRenderImage[] _heroes;
    private UiNode? _currentUIVictoryOrDefeat;

    /// <param name="humanLook">Picture of the human hero (hero 0).</param>
    /// <param name="elfLook">Picture of the elf hero (hero 1).</param>
    public UIOverlayControl(string humanLook = "", string elfLook = "")
    {
        Root = Widgets.Node("UIOverlay").Stretch().PassThrough();
        _victoryOrDefeatHolder = Root.Add(Widgets.Node("VictoryOrDefeatHolder").Stretch().PassThrough());
        _castleHolder = Root.Add(Widgets.Node("CastleHolder").Stretch().PassThrough().Hidden());
        _heroHolder = Root.Add(Widgets.Node("HeroHolder").Stretch().PassThrough().Hidden());
        _castleHolder.Add(Widgets.RenderImage("CastleOverlayPreview", UIRenderTextureHandle.PreviewTexture)
            .Place(Anchor.Center, 0f, 0f, CastlePreviewSize, CastlePreviewSize)).PassThrough();
        _uiHeroOverlay = new UIHeroOverlay(_heroHolder, humanLook, elfLook);
        var won = ResultBurst.Build("AnimationVictory", VictoryOrDefeatUI.Victory, out var castleWon, out var heroWon);
        var lost = ResultBurst.Build("AnimationDefeat", VictoryOrDefeatUI.Defeat, out var castleLost, out var heroLost);
        AnimationVictory = _victoryOrDefeatHolder.Add(won.Hidden());
        AnimationDefeat = _victoryOrDefeatHolder.Add(lost.Hidden());
        _castles = [castleWon, castleLost];
        _heroes = [heroWon, heroLost];
    }

    /// <summary>The node holding the three holders; the screen that plays the overlay hosts it.</summary>
    public UiNode Root { get; }
    public UIHeroOverlay UIHeroOverlay => _uiHeroOverlay;

    public UiNode AnimationVictory { get; }
    public UiNode AnimationDefeat { get; }
    public UiNode VictoryOrDefeatHolder => _victoryOrDefeatHolder;
    public UiNode CastleHolder => _castleHolder;
    public UiNode HeroHolder => _heroHolder;
    /// <summary>The animation shown last, or none.</summary>
    public UiNode? Current => _currentUIVictoryOrDefeat;

    public void ActiveHolder(UIOverlayType type)
    {
        _victoryOrDefeatHolder.Active = type == UIOverlayType.VictoryOrDefeat;
        _castleHolder.Active = type == UIOverlayType.Castle;
        _heroHolder.Active = type == UIOverlayType.Hero;
    }

    /// <summary>Shows the burst of the result; showing an animation starts it again. The flag is not used.</summary>
    public void PlayVictoryOrDefeat(VictoryOrDefeatUI type, bool active)
    {
        if (_currentUIVictoryOrDefeat is { } shown) shown.Active = false;
        ActiveHolder(UIOverlayType.VictoryOrDefeat);
        var next = type == VictoryOrDefeatUI.Defeat ? AnimationDefeat : AnimationVictory;
        // Shown again from hidden, so it starts from its first frame.
        next.Active = false;
        next.Active = true;
        _currentUIVictoryOrDefeat = next;
    }

    /// <summary>The castle and hero pictures both result animations show.</summary>
    public void SetResultStage(string castle, string hero)
    {
        foreach (var c in _castles) c.Texture = castle;
        foreach (var h in _heroes) h.Texture = hero;
    }

    public void PlayUICastleOverlay() => ActiveHolder(UIOverlayType.Castle);

    public void PlayUIHeroOverlay(int type)
    {
        ActiveHolder(UIOverlayType.Hero);
        _uiHeroOverlay.Play(type);
    }
}
