namespace Brenmor.Screens.Home;

/// <summary>A screen that runs the timed speed boost's countdown during its battles (home, and the dungeon screen).</summary>
public interface ISpeedBoostScreen
{
    void BoostSpeedGame();
    void RestoreBoostSpeedGameForever();
}
