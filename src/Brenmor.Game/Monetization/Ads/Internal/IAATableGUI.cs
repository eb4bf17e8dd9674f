/*
 * Holds the state and actions of an advert debug table, leaving the drawing to other code. Awake
 * takes the networks from the IAAController on the same object, sizes the label grid to them and
 * registers the table in the loop's services. The drawing code calls Refresh to have the networks
 * fill the grid, then reads the sizes and texts. The static log methods find the registered table
 * of the current game, so callers need no reference to it.
 */
using System.Globalization;
using System.Numerics;
using Brenmor.Engine.Scenes;

namespace Brenmor.InAppAdvertising.Internal;

/// <summary>
/// The ad wrapper's debug table: one row per network with each format's state, the countdown to the next
/// full-screen advert, "Show" buttons and a log. This is its model; the desktop draws it.
/// </summary>
public sealed class IAATableGUI : Component
{
    /// <summary>
    /// Must equal the length of Headers and cover the columns that FillGUIContent writes.
    /// </summary>
    public const int numCols = 5;
    public const string Title = "ZevezeRavarev is disable";
    public const string LogButton = "LOG";
    public const string ShowButton = "Show";
    public const string ReadyText = "Ready";
    public const string TestPlacement = "test";
    public const int LogCharactersPerLine = 65;
    public static readonly string[] Headers = { "Network", "Open", "Inter", "Reward", "Banner" };

    /// <summary>The current game has its debug table.</summary>
    public static bool IAATableExits => Registered is not null;

    /// <summary>The table's log, newest last; it starts empty with each table.</summary>
    public List<IAALog> logContainer = new();

    public int numRows;
    public float cellWidth = 200f;
    public float cellHeight = 60f;
    public int textSize = 33;
    public float logHeight = 600f;
    public AdsNetworkManager[] networks = Array.Empty<AdsNetworkManager>();
    public string[,] labelContent = new string[0, numCols];
    public IAAController? controller;
    public bool showLog;
    public Vector2 scrollPosition;

    public float TableWidth => numCols * cellWidth;
    /// <summary>
    /// Two rows more than there are networks: with 3 networks and the default height, 60 * 5 = 300.
    /// </summary>
    public float TableHeight => cellHeight * (numRows + 2);
    public int SmallTextSize => (int)(textSize * 2f / 3f);
    public float BackgroundWidth => TableWidth + 4f;
    /// <summary>
    /// With 3 networks this is 90 + 300 = 390, or 990 with the default log open.
    /// </summary>
    public float BackgroundHeight => 1.5f * cellHeight + TableHeight + (showLog ? logHeight : 0f);

    protected override void Awake()
    {
        controller = GetComponent<IAAController>();
        // Read once: a network array assigned to the controller later is not picked up. Without a
        // controller the table has no rows.
        networks = controller?.networks ?? Array.Empty<AdsNetworkManager>();
        numRows = networks.Length;
        labelContent = new string[numRows, numCols];
        Loop.Services.Set(this);
    }

    protected override void OnDestroy() => Loop.Services.Remove(this);

    /// <summary>
    /// Null when no loop is current or its game has no table, and then log lines are dropped.
    /// </summary>
    private static IAATableGUI? Registered => EngineLoop.Current?.Services.Find<IAATableGUI>();

    /// <summary>Asks every network for its row; called once per drawn pass.</summary>
    public void Refresh()
    {
        for (var i = 0; i < networks.Length; i++) networks[i].FillGUIContent(labelContent, i);
    }

    public string CountdownText()
    {
        if (controller is null) return "";
        var seconds = controller.nextTimeShowAds - MonetizationServices.Of(Loop).Now;
        // At or past the due time the text is "Ready"; 12.5 seconds left gives "12.50", and more
        // than 1000 leaves the cell empty.
        if (seconds <= 0f) return ReadyText;
        if (seconds > 1000f) return "";
        return seconds.ToString("0.00", CultureInfo.InvariantCulture);
    }

    public void PressCountdown()
    {
        // Zero puts the due time in the past, so the wait ends at once.
        if (controller is not null) controller.nextTimeShowAds = 0f;
    }

    /// <param name="column">1 app-open, 2 interstitial, 3 rewarded, 4 banner.</param>
    public static void PressShow(int column)
    {
        // Column 0 holds the network name, so it and other numbers do nothing.
        switch (column)
        {
            case 1: IAAController.ShowAppOpenAds(null, TestPlacement); break;
            case 2: IAAController.ShowInterstitialAds(null, TestPlacement); break;
            case 3: IAAController.ShowRewardAds(null, null, TestPlacement); break;
            case 4: IAAController.ShowBanner(0); break;
        }
    }

    public void ToggleLog() => showLog = !showLog;

    /// <summary>Dragging across the table by dx pixels resizes it.</summary>
    public void Resize(float dx)
    {
        // The steps use the new sizes, so their order matters. From the defaults, dx = 10 gives
        // width 210, height 63, text size 35 and log height 630. The factor 0.3 keeps the default
        // 60 to 200 cell shape.
        cellWidth += dx;
        cellHeight += 0.3f * dx;
        textSize = (int)cellWidth / 6;
        logHeight = 10f * cellHeight;
    }

    /// <summary>
    /// One cell height per started 65 characters, counting the "+ " prefix: 65 characters take one
    /// row and 66 take two.
    /// </summary>
    public float LogEntryHeight(IAALog entry) => cellHeight * MathF.Ceiling(entry.content.Length / (float)LogCharactersPerLine);

    public static void Log(string text) => Append(text, IAALogType.Normal);

    public static void LogSuccess(string text) => Append(text, IAALogType.Success);

    public static void LogError(string text)
    {
        var config = IAAController.instance?.baseConfig;
        // Sent before the table lookup, so the error is reported even when no table exists.
        // Without a config it goes only to the log.
        if (config is not null && config.EnableCrashReportDebug()) CrashReporting.LogException(new Exception(text));
        Append(text, IAALogType.Error);
    }

    private static void Append(string text, IAALogType type) => Registered?.logContainer.Add(new IAALog("+ " + text, type));
}
