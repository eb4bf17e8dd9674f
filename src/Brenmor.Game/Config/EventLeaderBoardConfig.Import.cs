using System.Globalization;

namespace Brenmor.DataConfigGame;

// The developer's rival-name import: one name a line (the text before the first comma), numbered from 0. It
// holds for the run. A list the leaderboard cannot draw from changes nothing: too few names, a blank or a repeat.
public sealed partial class EventLeaderBoardConfig
{
    /// <summary>The file the import reads, a plain name in the data folder.</summary>
    public string fileName = "";

    /// <summary>
    /// Replaces <see cref="PlayerNickname"/> from <see cref="fileName"/>; false, changing nothing, with the reason.
    /// <paramref name="namesInUse"/> is how many names the player's saved board already points into.
    /// </summary>
    public bool LoadData(string? dataFolder, int namesInUse, out string report)
    {
        if (!DeveloperFiles.TryResolve(dataFolder, fileName, out var path, out report)
            || !DeveloperFiles.TryReadLines(path, out var lines, out _, out report))
            return false;
        var names = new List<ListPlayerNickname>(lines.Count);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < lines.Count; i++)
        {
            var name = DeveloperFiles.FirstField(lines[i]);
            var fault = string.IsNullOrWhiteSpace(name) ? "is blank" : !seen.Add(name) ? $"repeats \"{name}\"" : null;
            if (fault is not null)
            {
                report = string.Create(CultureInfo.InvariantCulture, $"{fileName} line {i + 1} {fault}; rivals must be told apart; nothing changed");
                return false;
            }
            names.Add(new ListPlayerNickname(i, name));
        }
        var needed = Math.Max(RivalCount, namesInUse);
        if (names.Count < needed)
        {
            report = string.Create(CultureInfo.InvariantCulture, $"{fileName} holds {names.Count} names, but the leaderboard needs at least {needed}; nothing changed");
            return false;
        }
        _playerNickname = names;
        report = string.Create(CultureInfo.InvariantCulture, $"Rival names set from {fileName} ({names.Count} names)");
        return true;
    }
}
