using Brenmor.Cheat;
using Brenmor.Engine;
using Brenmor.Engine.Scenes;

namespace Brenmor;

// The hidden developer console: opened by a run of quick taps on a hidden button, it pauses the game and
// offers a text command line with a chat-style log and a page of preset buttons. Nothing of it is saved.
// It works only outside the Release debug mode: a desktop has a keyboard and a mouse, a phone had neither.
public sealed partial class Cheating
{
    /// <summary>Counted taps that open the console.</summary>
    public const int OpenTapCount = 5;
    /// <summary>Seconds of real time allowed between two counted taps.</summary>
    public const float OpenTapGap = 0.5f;

    public readonly List<CommandList> CommandLists = new();
    private readonly List<Func<string[], bool>> _methodInfo = new();
    internal SceneObject? _cheatingPlaceholder;
    internal SceneObject? _quickCommandTab;
    internal SceneObject? _textCommandTab;
    private bool _quickAccessCheat;
    private int _clickCheating;
    private float _currentTimeClickCheating;
    private string _inputFieldCommand = "";
    private string _textGuild = "";
    private string _textLogPost = "";
    private string _currentLogPost = "";
    private string _previousCommand = "";
    /// <summary>What "disableui" hides and shows.</summary>
    internal readonly List<SceneObject> _uiDisable = new();

    public bool IsConsoleOpen => _cheatingPlaceholder is { } root && root.ActiveInHierarchy;
    public bool IsQuickCommandTabShown => _quickCommandTab is { ActiveSelf: true };
    public QuickCommand? QuickCommandPage => _quickCommandTab?.GetComponent<QuickCommand>();
    public string InputText => _inputFieldCommand;
    public string HintText => _textGuild;
    public string LogText => _textLogPost;
    /// <summary>Grows with every reply, so the window knows to scroll the log to its end.</summary>
    public int LogPostCount { get; private set; }
    public bool QuickAccess => _quickAccessCheat;

    /// <summary>The console's objects, as the scene holds them: a root with the two tabs, the text tab shown.</summary>
    private void BuildConsoleObjects()
    {
        if (_cheatingPlaceholder is not null) return;
        _cheatingPlaceholder = new SceneObject("Cheating Placeholder", Transform);
        _cheatingPlaceholder.SetActive(false);
        _textCommandTab = new SceneObject("Text Command Tab", _cheatingPlaceholder.Transform);
        _quickCommandTab = new SceneObject("Quick Command Tab", _cheatingPlaceholder.Transform);
        _quickCommandTab.SetActive(false);
        _quickCommandTab.AddComponent<QuickCommand>();
    }

    /// <summary>A tap on the hidden open button.</summary>
    public void OnClickOpenCheating()
    {
        if (!DeveloperToolsOn) return;
        if (_quickAccessCheat)
        {
            OpenCheating();
            return;
        }
        if (_currentTimeClickCheating > OpenTapGap)
        {
            _clickCheating = 0;
            _currentTimeClickCheating = 0f;
            return;
        }
        _currentTimeClickCheating = 0f;
        _clickCheating++;
        if (_clickCheating >= OpenTapCount) OpenCheating();
    }

    /// <summary>Pauses the game, reports the use and shows the console; false in Release, where it stays shut.</summary>
    public bool OpenCheating()
    {
        if (!DeveloperToolsOn) return false;
        PauseGame(true);
        _clickCheating = 0;
        CrashReporting.LogException(new CustomException(ConsoleText.CheatReportMessage, ConsoleText.CheatReportStack, ConsoleText.CheatReportPlace));
        _cheatingPlaceholder?.SetActive(true);
        Log.Info(ConsoleText.Opened);
        return true;
    }

    /// <summary>The close button: leaves the pause as any pausing popup does, restoring the player's speed boost.</summary>
    public void CloseCheating()
    {
        PauseGame(false);
        if (_dataManager?.GetBoostSpeedGame() == true) BoostSpeedGame(true);
        _cheatingPlaceholder?.SetActive(false);
    }

    public void ShowQuickCommandTab()
    {
        _quickCommandTab?.SetActive(true);
        _textCommandTab?.SetActive(false);
    }

    public void ShowTextCommandTab()
    {
        _textCommandTab?.SetActive(true);
        _quickCommandTab?.SetActive(false);
    }

    public void SwitchOnQuickAccess() => _quickAccessCheat = true;

    /// <summary>The recall button: the last command line that ran comes back into the input.</summary>
    public void RecallPreviousCommand() => _inputFieldCommand = _previousCommand;

    private void TickOpenTimer()
    {
        if (_currentTimeClickCheating <= OpenTapGap) _currentTimeClickCheating += Time.UnscaledDeltaTime;
    }

    /// <summary>
    /// Runs a command line: the word and its parameters, split at every single space (two spaces make an
    /// empty parameter). A line that names no command, or a parameter the command refuses, leaves the input
    /// as it is so it can be corrected.
    /// </summary>
    public void ProcessingCommand(string line)
    {
        var pieces = line.Split(' ');
        var index = CommandLists.FindIndex(c => string.Equals(c.CommandString, pieces[0], StringComparison.Ordinal)
                                                && c.AmountParameter == pieces.Length - 1);
        _refused = false;
        if (index < 0 || !_methodInfo[index](pieces[1..]))
        {
            _inputFieldCommand = line;
            // A tool that refused has said why already.
            if (!_refused) LogToPost(ConsoleText.Nonsense);
            return;
        }
        _inputFieldCommand = "";
        _textGuild = "";
        _previousCommand = line;
    }

    /// <summary>The hint under the input: the word being typed, or a warning when the line names no command.</summary>
    public void OnTextChange(string text)
    {
        _inputFieldCommand = text;
        if (text.Length == 0)
        {
            _textGuild = "";
            return;
        }
        var pieces = text.Split(' ');
        if (pieces.Length == 1)
        {
            _textGuild = CommandLists.LastOrDefault(c => c.CommandString.StartsWith(text, StringComparison.Ordinal))?.CommandString ?? text;
            return;
        }
        var known = CommandLists.Exists(c => string.Equals(c.CommandString, pieces[0], StringComparison.Ordinal));
        _textGuild = known ? text : text + ConsoleText.WrongCommand;
    }

    /// <summary>The complete button: a single word becomes the first command word that starts with it.</summary>
    public void FillCommand(string text)
    {
        if (text.Contains(' ')) return;
        _inputFieldCommand = CommandLists.FirstOrDefault(c => c.CommandString.StartsWith(text, StringComparison.Ordinal))?.CommandString ?? text;
    }

    /// <summary>Adds a reply to the log; the game log gets a plain copy.</summary>
    public void LogToPost(string message)
    {
        _currentLogPost += ConsoleText.BotPrefix + message + "\n";
        _textLogPost = _currentLogPost;
        LogPostCount++;
        Log.Info(ConsoleText.LogPrefix + message);
    }
}
