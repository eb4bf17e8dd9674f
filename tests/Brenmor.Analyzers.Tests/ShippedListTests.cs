/*
 * Reads the ban list from the repository root and runs it over one probe compiled against the real
 * game assemblies. The probe uses six shortcuts and then their replacements, and the result must
 * be exactly the six reports. A list entry that no longer resolves would add a BRN0002 line and
 * fail the comparison, while a renamed game member used by the probe fails earlier, in the compile
 * check of Analysis.Run.
 */
namespace Brenmor.Analyzers.Tests;

/// <summary>The repository's own list against the real game: it resolves, and each shortcut names its door.</summary>
public class ShippedListTests
{
    private static readonly string Root = FindRoot();

    [Fact]
    public void The_shipped_list_bans_the_shortcuts_and_leaves_the_context_alone()
    {
        // The probe is never written to disk; its path only places it in the project's Screens
        // folder, where the list applies.
        var project = Path.Combine(Root, "src", "Brenmor.Game") + Path.DirectorySeparatorChar;
        var list = File.ReadAllText(Path.Combine(Root, ScreenServicesAnalyzer.ListFileName));

        var found = Analysis.Run(list, project, (Path.Combine(project, "Screens", "Probe.cs"), """
            using Brenmor.Screens.Core; namespace Brenmor;
            public static class Probe
            {
                public static void Uses(ScreenContext context)
                {
                    _ = SceneReferences.Game;
                    _ = SceneReferences.Instance.DataManagerInstance;
                    Cheating.PauseGame(true);
                    _ = Cheating.BoostedSpeed;
                    _ = Cheating.GetCamera();
                    SoundManager.Instance.PlayButtonClickSoundTapUp();
                    // The doors themselves.
                    context.Play.PauseGame(true);
                    _ = PlayServices.BoostedSpeed + (context.Play.Camera is null ? 0 : 1);
                    context.Sound.PlayButtonClickSoundTapUp();
                    _ = context.World;
                }
            }
            """));

        Assert.Equal(
            [
                "BRN0001 Probe.cs(6): 'SceneReferences.Game' is not for screens: use context.World",
                "BRN0001 Probe.cs(7): 'SceneReferences.DataManagerInstance' is not for screens: use context.DataManager",
                "BRN0001 Probe.cs(8): 'Cheating.PauseGame(bool)' is not for screens: use context.Play, it has the same members",
                "BRN0001 Probe.cs(9): 'Cheating.BoostedSpeed' is not for screens: use PlayServices.BoostedSpeed",
                "BRN0001 Probe.cs(10): 'Cheating.GetCamera()' is not for screens: use context.Play.Camera",
                "BRN0001 Probe.cs(11): 'SoundManager.Instance' is not for screens: use context.Sound",
            ],
            found);
    }

    private static string FindRoot()
    {
        // Climbs from the test's output folder until a folder holds the solution file. Parent is
        // null above the drive's root, which ends the loop and leads to the exception below.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Brenmor.slnx"))) root = root.Parent;
        return root?.FullName ?? throw new InvalidOperationException($"No Brenmor.slnx above {AppContext.BaseDirectory}.");
    }
}
