namespace Brenmor.Engine.Ui;

public enum UiDrawKind : byte
{
    /// <summary>A plain filled rectangle.</summary>
    Rectangle,
    /// <summary>A named sprite of the host's art.</summary>
    Sprite,
    /// <summary>A run of text in one font size and colour.</summary>
    Text,
    /// <summary>A texture the host draws by name (a castle preview).</summary>
    RenderTexture,
    /// <summary>From here on, draw only inside <see cref="UiDrawItem.Clip"/> (already cut to any clip around it).</summary>
    PushClip,
    /// <summary>Back to the clip before the matching push.</summary>
    PopClip,
}
