using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Art;

/// <summary>A named rectangle of the atlas; <see cref="Corner"/> is the inset kept unscaled when nine-sliced.</summary>
public sealed record AtlasRegion(string Name, Rectangle Source, int Corner = 0);
