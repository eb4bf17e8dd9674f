/*
 * Writes a small picture with PngFile and decodes it with StbImageSharp, an independent reader, so
 * the writer is not checked against itself.
 */
using Brenmor.Desktop.Rendering;
using Microsoft.Xna.Framework;
using StbImageSharp;

namespace Brenmor.Desktop.Tests.Rendering;

public sealed class PngFileTests
{
    [Fact]
    public void A_written_picture_decodes_to_the_same_pixels_alpha_and_all()
    {
        const int w = 37, h = 5;
        var pixels = new Color[w * h];
        // The 185 pixels take alpha from 255 down to 71, so a writer that dropped or premultiplied
        // alpha would change the colours read back.
        for (var i = 0; i < pixels.Length; i++) pixels[i] = new Color(i * 7 % 256, i * 13 % 256, i * 29 % 256, 255 - i % 256);
        var file = new MemoryStream();

        PngFile.Write(file, pixels, w, h);

        var image = ImageResult.FromMemory(file.ToArray(), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((w, h), (image.Width, image.Height));
        for (var i = 0; i < pixels.Length; i++)
            Assert.Equal(pixels[i], new Color(image.Data[4 * i], image.Data[4 * i + 1], image.Data[4 * i + 2], image.Data[4 * i + 3]));
    }
}
