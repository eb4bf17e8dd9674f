namespace Brenmor.Desktop.Rendering;

/// <summary>One slice of the picture (scenery, a screen, an overlay), drawn in order onto the reference canvas.</summary>
public interface ICanvasLayer
{
    void Draw(DrawContext context);
}
