namespace Brenmor.Desktop.Art;

/// <summary>Names of the generated atlas regions.</summary>
public static class ArtNames
{
    public const string Pixel = "pixel";
    public const string Circle = "circle";
    public const string RoundedRectangle = "rounded-rect";
    public const string Sky = "sky";
    public const string HillsFar = "hills-far";
    public const string HillsNear = "hills-near";
    public const string Fallback = "fallback";
}
