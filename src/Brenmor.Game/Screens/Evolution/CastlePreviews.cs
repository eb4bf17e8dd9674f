namespace Brenmor;

/// <summary>The castle pictures of the interface: the current age's on the upgrade screen, and the age icons.</summary>
internal static class CastlePreviews
{
    /// <summary>The render texture the upgrade screen shows.</summary>
    public const string PreviewTexture = "CastlePreview";

    /// <summary>Shows the current age's castle in the preview.</summary>
    public static void ShowCurrent(UIManager uiManager, DataManager data)
    {
    }

    /// <summary>Remakes the previews and age icons for a new timeline.</summary>
    public static void Rebuild(UIManager uiManager)
    {
    }
}
