/*
 * Loads two font files whole into a FontSystem each, which CanvasFont asks for glyphs at window
 * size; both live until Dispose.
 */
using FontStashSharp;

namespace Brenmor.Desktop.Rendering;

/// <summary>The bundled fonts (DejaVu Sans, regular and bold), rasterised on demand at any size.</summary>
public sealed class Fonts : IDisposable
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    public Fonts(string folder)
    {
        Regular = Load(Path.Combine(folder, RegularFile));
        Bold = Load(Path.Combine(folder, BoldFile));
    }

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Fonts");

    public FontSystem Regular { get; }
    public FontSystem Bold { get; }

    private static FontSystem Load(string path)
    {
        // CanvasFont already asks for the size in window pixels, so a factor of 1 and no kernel
        // keep glyphs at that size, without oversampling.
        var system = new FontSystem(new FontSystemSettings { FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0 });
        system.AddFont(File.ReadAllBytes(path));
        return system;
    }

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
