namespace Brenmor.Screens.Core;

public sealed partial class UIManager
{
    /// <summary>The castle previews and age icons the upgrade screen and the age popups show.</summary>
    public UIRenderTextureHandle UIRenderTextureHandle = null!;
}
