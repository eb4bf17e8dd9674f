using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>What a screen, popup or bar may use while it builds its tree (before start-up: read no player state here).</summary>
/// <param name="Keys">The host's keyboard; none on a headless run.</param>
public sealed record ScreenContext(UiRoot Ui, UIManager UIManager, DataManager DataManager, Constant Constant, ChannelAssets Assets,
    IKeyInput? Keys = null);
