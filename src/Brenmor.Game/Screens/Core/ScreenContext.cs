using Brenmor.DataConfigGame;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Core;

/// <summary>
/// Everything a screen, popup or bar may use, handed to it when it is built (before start-up: read no player state
/// while building). Screens take their services from here, not from the scene's static shortcuts, so two games in
/// one process never share them.
/// </summary>
/// <param name="Keys">The host's keyboard; none on a headless run.</param>
public sealed record ScreenContext(UiRoot Ui, UIManager UIManager, DataManager DataManager, Constant Constant, ChannelAssets Assets,
    IKeyInput? Keys = null)
{
    /// <summary>The battle world: castles, modes, the pools.</summary>
    public required Game World { get; init; }
    public required SoundManager Sound { get; init; }
    /// <summary>Game speed, pauses, advert rewards, haptics, the battle record and stopwatch, the camera.</summary>
    public required PlayServices Play { get; init; }
    /// <summary>The authored configuration: cards, skills, events, shop tables.</summary>
    public required ScriptTableObjectReference Content { get; init; }
    /// <summary>The stat boosts cards and equipment give.</summary>
    public required BoostSummary Boosts { get; init; }
    public required TutorialManager Tutorial { get; init; }
    public required MissionManager Missions { get; init; }
}
