namespace Brenmor.Engine.Ui;

/// <summary>The seconds of one interface frame: real (pause and game speed leave it alone) and game time.</summary>
public readonly record struct UiFrameTime(float RealDelta, float GameDelta);
