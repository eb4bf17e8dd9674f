using System.Text.Json;
using Brenmor.Engine;
using Brenmor.Engine.Storage;

namespace Brenmor.Desktop;

/// <summary>
/// The desktop's own settings file in the data folder ("window.json"): where the window was and how large, so the
/// next launch opens it there. Not part of the player's records. A file that does not read as such is ignored with
/// one warning, and the next save replaces it.
/// </summary>
public static class WindowSettings
{
    public const string FileName = "window.json";
    /// <summary>Smaller than this on either side is no window a player left on purpose.</summary>
    public const int MinSide = 64;
    public const int MaxSide = 16384;
    private const long MaxBytes = 64 * 1024;

    /// <summary>The remembered geometry, or null when there is none or it is unusable (then warned once).</summary>
    public static WindowGeometry? Load(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            if (new FileInfo(path).Length > MaxBytes) throw new FormatException("it is far too large");
            return Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is FormatException or JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window settings in {path} are unusable ({e.Message.TrimEnd('.')}); the window opens at its first size.");
            return null;
        }
    }

    /// <exception cref="FormatException">Not an object of four whole numbers of a window's size.</exception>
    /// <exception cref="JsonException">Not JSON.</exception>
    public static WindowGeometry Parse(ReadOnlySpan<byte> json)
    {
        using var document = JsonDocument.Parse(json.ToArray());
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("it is not an object");
        var g = new WindowGeometry(Number(root, "x"), Number(root, "y"), Number(root, "width"), Number(root, "height"));
        if (g.Width is < MinSide or > MaxSide || g.Height is < MinSide or > MaxSide)
            throw new FormatException($"a size of {g.Width}x{g.Height} is out of range");
        return g;
    }

    /// <summary>Writes the geometry through the safe-write path; a failure is logged, never thrown (it is only a convenience).</summary>
    public static bool Save(string path, WindowGeometry geometry)
    {
        var text = JsonSerializer.Serialize(new { x = geometry.X, y = geometry.Y, width = geometry.Width, height = geometry.Height });
        try
        {
            SafeFile.WriteAllText(path, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep the window's size in {path}: {e.Message}");
            return false;
        }
    }

    private static int Number(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n)
            ? n
            : throw new FormatException($"\"{name}\" is not a whole number");
}
