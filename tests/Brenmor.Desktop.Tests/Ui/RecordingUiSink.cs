/*
 * Stands in for the window's drawing surface: each call from the renderer becomes one Drawn record
 * in a single list, so tests can check order as well as content.
 */
using Brenmor.Desktop.Ui;
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Tests.Ui;

/// <summary>Keeps what the interface renderer drew, in order, so it can be checked without a graphics card.</summary>
internal sealed class RecordingUiSink : IUiDrawSink
{
    /// <summary>
    /// One shape serves all kinds of call, and Kind tells which fields were filled; the others keep
    /// their defaults. A null Clip therefore means a lifted clip only when Kind is "clip".
    /// </summary>
    public readonly record struct Drawn(string Kind, Rectangle Source, Vector2 Centre, Vector2 Size, float Rotation, Color Color,
        string? Name = null, SpriteFontBase? Font = null, string? Text = null, Vector2 Position = default, Vector2 Scale = default,
        Rectangle? Clip = null);

    public List<Drawn> Items { get; } = new();
    /// <summary>The textures the host has rendered.</summary>
    public HashSet<string> Textures { get; } = new();

    public IEnumerable<Drawn> OfKind(string kind) => Items.Where(i => i.Kind == kind);

    public void Sprite(Rectangle source, Vector2 centre, Vector2 size, float rotation, Color color) =>
        Items.Add(new Drawn("sprite", source, centre, size, rotation, color));

    public bool Texture(string name, Vector2 centre, Vector2 size, float rotation, Color color)
    {
        // A name not put in Textures beforehand is refused and leaves no record, which lets a test
        // see what the renderer draws in its place.
        if (!Textures.Contains(name)) return false;
        Items.Add(new Drawn("texture", default, centre, size, rotation, color, name));
        return true;
    }

    public void Text(SpriteFontBase font, StringSegment text, Vector2 position, float rotation, Vector2 scale, Color color) =>
        Items.Add(new Drawn("text", default, default, default, rotation, color, Font: font, Text: text.ToString(), Position: position, Scale: scale));

    public void Clip(Rectangle? window) => Items.Add(new Drawn("clip", default, default, default, 0f, default, Clip: window));
}
