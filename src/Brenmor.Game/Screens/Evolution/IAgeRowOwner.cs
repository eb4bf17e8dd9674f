namespace Brenmor.Screens.Evolution;

/// <summary>A popup that lists age rows and selects an age when one is tapped.</summary>
public interface IAgeRowOwner
{
    void SetCacheTargetAge(int age);
}
