namespace Brenmor;

/// <summary>The developer console's own texts, each written once.</summary>
public static class ConsoleText
{
    public const string BotPrefix = "<color=#A9F16C>Bot</color>: ";
    public const string Greeting = BotPrefix + "You are stupid";
    public const string Nonsense = "I don't understand if what you're putting in is a command or a nonsense sentence.";
    public const string WrongCommand = "<color=#FF0000>(Wrong Command)</color>";
    public const string CheatReportMessage = "User using cheat";
    public const string CheatReportStack = "No stack trace";
    public const string CheatReportPlace = " at Open Cheat";
    /// <summary>What the game log says when the console opens; window tests wait for it.</summary>
    public const string Opened = "Developer console opened";
    /// <summary>Prefix of the game-log copy of every console reply.</summary>
    public const string LogPrefix = "Console: ";
}
