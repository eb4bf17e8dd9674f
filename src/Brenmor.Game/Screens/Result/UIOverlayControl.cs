using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The looks played behind screens and popups: the victory or defeat burst behind a result popup, and the holders of
/// the castle and hero previews other screens fill. One holder shows at a time.
/// </summary>
public sealed class UIOverlayControl
{
    private readonly UiNode _victoryOrDefeatHolder;
    private readonly UiNode _castleHolder;
    private readonly UiNode _heroHolder;
    private UiNode? _currentUIVictoryOrDefeat;

    public UIOverlayControl()
    {
        _victoryOrDefeatHolder = Widgets.Node("VictoryOrDefeatHolder").Stretch().PassThrough();
        _castleHolder = Widgets.Node("CastleHolder").Stretch().PassThrough();
        _heroHolder = Widgets.Node("HeroHolder").Stretch().PassThrough();
        AnimationVictory = _victoryOrDefeatHolder.Add(ResultBurst.Build("AnimationVictory", VictoryOrDefeatUI.Victory).Hidden());
        AnimationDefeat = _victoryOrDefeatHolder.Add(ResultBurst.Build("AnimationDefeat", VictoryOrDefeatUI.Defeat).Hidden());
    }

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

    public void PlayUICastleOverlay() => ActiveHolder(UIOverlayType.Castle);

    public void PlayUIHeroOverlay(int type) => ActiveHolder(UIOverlayType.Hero);
}
