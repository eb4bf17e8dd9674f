using System.Numerics;
using System.Text.Json.Nodes;
using Brenmor.Desktop.Monetization;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;
using Brenmor.Engine.Ui;

namespace Brenmor.Desktop.Tests.Screens;

/// <summary>
/// The real program under X, played with the mouse as a new player would: the terms accepted, consent given, Play on the home screen, unit cards until
/// the first battle is won, then home from the result popup, where the battle's coins are credited and saved. Every
/// click is confirmed by the log line of the tap it must cause and repeated when that line does not come.
/// </summary>
public sealed class BattleOneWindowTests
{
    private static readonly TimeSpan BattleLimit = TimeSpan.FromMinutes(8);

    [SkippableFact]
    public void Battle_one_is_played_with_clicks_from_home_to_the_reward_and_its_coins_are_saved()
    {
        using var display = XvfbDisplay.Open();
        Skip.If(display is null, "No DISPLAY is set and Xvfb is not installed (apt-get install xvfb).");
        var xdo = XDoTool.Find(display.Name);
        Skip.If(xdo is null, "xdotool is not installed (apt-get install xdotool).");
        var at = NodeCentres("AcceptTermsOfService", "Play", ToolbarBattleView.CardName(UnitOrder.Small), "BackHome");
        var agree = Monetization.FirstLaunchButtons.Centres().Agree;
        using var temp = new TempFolder();
        var data = temp["data"];
        var log = new GameLog(Path.Combine(data, "logs", "game.log"));
        using var program = DesktopProgram.Start(DesktopProgram.DllPath, ["--debug-mode", "Editor", "--seed", "2", "--data-dir", data],
            temp.Path, display.Name);
        var stderr = program.StandardError.ReadToEndAsync();
        _ = program.StandardOutput.ReadToEndAsync();
        try
        {
            var window = xdo.WaitForWindow(AppVersion.ProductName);
            var box = Letterbox.Fit(DesktopGame.DefaultWindowWidth, DesktopGame.DefaultWindowHeight);
            void Click(Vector2 canvas)
            {
                var p = box.ToWindow(new Microsoft.Xna.Framework.Vector2(canvas.X, canvas.Y)).ToPoint();
                xdo.Click(window, p.X, p.Y);
            }

            // A first launch asks for the terms, then for consent, and loads for six seconds from the accept.
            ClickUntil(() => Click(at["AcceptTermsOfService"]), log, Tap("AcceptTermsOfService"), 5);
            log.WaitFor("Consent dialog shown", TimeSpan.FromSeconds(30));
            ClickUntil(() => Click(agree), log, "Consent dialog closed", 5);
            log.WaitFor(LoadingGame.ClosedText, TimeSpan.FromSeconds(30));
            ClickUntil(() => Click(at["Play"]), log, Tap("Play"), 5);

            // A unit whenever the food allows; each accepted tap is logged whether or not the food paid for it.
            var deadline = DateTime.UtcNow + BattleLimit;
            while (!log.Text().Contains("Result popup PopupVictory opened"))
            {
                Assert.False(log.Text().Contains("Result popup PopupDefeat opened"), "battle 1 was lost");
                Assert.True(DateTime.UtcNow < deadline, $"battle 1 not won within {BattleLimit}; log:\n{log.Text()}");
                ClickUntil(() => Click(at[ToolbarBattleView.CardName(UnitOrder.Small)]), log, Tap(ToolbarBattleView.CardName(UnitOrder.Small)), 5,
                    stopWhen: "Result popup");
            }
            // The home button fades in after 3.5 s; clicks before it are not taps.
            ClickUntil(() => Click(at["BackHome"]), log, Tap("BackHome"), 20);
            Assert.True(log.WaitFor(() => Coins(data) > 0f, TimeSpan.FromSeconds(15)), "the battle's coins were not saved");
        }
        finally
        {
            if (!program.HasExited) program.Kill(entireProcessTree: true);
            program.WaitForExit();
        }
        Assert.DoesNotContain("Error:", stderr.Result);
    }

    private static string Tap(string node) => UIManager.TapLogPrefix + node;

    /// <summary>Clicks until the log has one more <paramref name="line"/> than before (a busy machine drops input).</summary>
    private static void ClickUntil(Action click, GameLog log, string line, int tries, string? stopWhen = null)
    {
        var before = log.Count(line);
        for (var i = 0; i < tries; i++)
        {
            click();
            if (log.WaitFor(() => log.Count(line) > before || (stopWhen is not null && log.Text().Contains(stopWhen)), TimeSpan.FromSeconds(1.5)))
                return;
        }
        Assert.Fail($"no \"{line}\" after {tries} clicks; log:\n{log.Text()}");
    }

    /// <summary>The campaign purse in the saved record.</summary>
    private static float Coins(string data)
    {
        var prefs = Path.Combine(data, "prefs.json");
        if (!File.Exists(prefs)) return 0f;
        try
        {
            var record = JsonNode.Parse(File.ReadAllText(prefs))?["strings"]?["datagame"]?.GetValue<string>();
            return record is null ? 0f : JsonNode.Parse(record)?["Coin"]?.GetValue<float>() ?? 0f;
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException or InvalidOperationException)
        {
            return 0f;
        }
    }

    /// <summary>Where the named buttons sit on the canvas, from the same tree the window draws, laid out headless.</summary>
    private static Dictionary<string, Vector2> NodeCentres(params string[] names)
    {
        var game = new GameHarness(seed: 1);
        var (loop, scene) = (game.Loop, game.Scene);
        // A second of frames: start-up, then the home screen's entry animation settles.
        game.Step(64);
        foreach (var popup in scene.References.UIManagerInstance.PopupVictoryDefeats) scene.Ui.Popups.Show(popup.View.Popup);
        // Their panels pop in as they open: measure where they come to rest.
        game.StepSeconds(PopupOpening.InSeconds + 0.1);
        var centres = new Dictionary<string, Vector2>();
        foreach (var name in names)
        {
            var node = scene.Ui.Find(name) ?? throw new InvalidOperationException($"No node is called '{name}'.");
            for (var n = node; n is not null; n = n.Parent) n.Active = true;
            centres[name] = node.CanvasCenter;
        }
        loop.Shutdown();
        return centres;
    }

}
