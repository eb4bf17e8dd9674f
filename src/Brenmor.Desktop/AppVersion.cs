using System.Reflection;

namespace Brenmor.Desktop;

public static class AppVersion
{
    public const string ProductName = "Brenmor";

    /// <summary>The informational version without the build metadata the SDK appends after '+'.</summary>
    public static string Number { get; } = ReadNumber();

    public static string Label => $"{ProductName} {Number}";

    /// <summary>The web site of the privacy policy and the terms (build property BrenmorWebsite); empty when none.</summary>
    public static string Website { get; } = Metadata("Website");

    /// <summary>The game's store page (build property BrenmorStorePage); empty when none.</summary>
    public static string StorePage { get; } = Metadata("StorePage");

    private static string Metadata(string key) =>
        typeof(AppVersion).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == key)?.Value ?? "";

    private static string ReadNumber()
    {
        var assembly = typeof(AppVersion).Assembly;
        var text = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                   ?? assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        var plus = text.IndexOf('+');
        return plus >= 0 ? text[..plus] : text;
    }
}
