using Brenmor.Engine.Tweens;

namespace Brenmor.Engine.Ui;

/// <summary>A picture the host renders and names (a castle preview), stretched over the node's rectangle.</summary>
public sealed class UiRenderImage : UiNode
{
    public UiRenderImage(string name, string texture) : base(name) => Texture = texture;

    public string Texture { get; set; }
    public Color4 Color { get; set; } = Color4.White;

    private protected override void Draw(UiDisplayList list, float alpha)
    {
        var colour = Color.WithAlpha(Color.A * alpha);
        if (colour.A > 0f) list.AddQuad(UiDrawKind.RenderTexture, ToCanvas, Rect, colour, Texture);
    }
}
