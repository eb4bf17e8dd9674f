namespace Brenmor.Tests.Runtime;

internal static class ConsoleReply
{
    /// <summary>Runs a command line through the console and answers its newest reply.</summary>
    public static string Run(this Cheating console, string line)
    {
        console.ProcessingCommand(line);
        return Last(console);
    }

    public static string Last(Cheating console) => console.LogText.Split(ConsoleText.BotPrefix)[^1].TrimEnd('\n');
}
