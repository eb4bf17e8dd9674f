namespace Brenmor.Desktop.Battle;

/// <summary>
/// Reads the age style out of a content look key ("env-iron", "castle-steam", "star-small"). Keys of the live
/// event's ages borrow the campaign style closest to their theme; an unknown key draws as the first age.
/// </summary>
public static class LookStyles
{
    private static readonly (string Token, AgeStyle Style)[] Tokens =
    [
        ("stone", AgeStyle.Stone),
        ("bronze", AgeStyle.Bronze),
        ("iron", AgeStyle.Iron),
        ("powder", AgeStyle.Powder),
        ("steam", AgeStyle.Industrial),
        ("star", AgeStyle.Future),
        ("camp", AgeStyle.Bronze),
        ("harbor", AgeStyle.Powder),
        ("lantern", AgeStyle.Industrial),
    ];

    public static AgeStyle Of(string? key, AgeStyle fallback = AgeStyle.Stone)
    {
        if (string.IsNullOrEmpty(key)) return fallback;
        foreach (var (token, style) in Tokens)
            if (key.Contains(token, StringComparison.Ordinal)) return style;
        return fallback;
    }
}
