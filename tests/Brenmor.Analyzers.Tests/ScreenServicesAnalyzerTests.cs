/*
 * Pins down which symbols the analyzer reports, in which folders, and with what text. Each case
 * goes through Uses, which wraps its statements in a Probe class, compiles that beside Shortcuts
 * and passes a ban list to Analysis.Run. Shortcuts itself uses a listed member,
 * Instance.GameInstance, but sits in a State folder, so it adds no reports of its own. The
 * expected strings hold line numbers, so the layout of the probe and of the lists is part of what
 * is tested.
 */
namespace Brenmor.Analyzers.Tests;

public class ScreenServicesAnalyzerTests
{
    // A small stand-in for the scene's shortcuts: a singleton locator with an inherited Instance.
    private const string Shortcuts = """
        namespace Brenmor;
        public class Singleton<T> where T : class { public static T Instance => null!; }
        public sealed class SceneReferences : Singleton<SceneReferences>
        {
            public World GameInstance = null!;
            public static World Game => Instance.GameInstance;
            public static int Constant => 1;
            public void Play(string clip) { }
        }
        public sealed class World { public int Level; }
        public sealed class SoundManager
        {
            public static SoundManager Instance => null!;
            public static SoundManager Silent => null!;
            public void Play() { }
        }
        """;

    /// <summary>
    /// An entry is a documentation ID (T for a type, P a property, F a field), then a semicolon and
    /// the advice shown in the report. SoundManager is listed only through its Instance property,
    /// which leaves Silent free to use.
    /// </summary>
    private const string List = """
        // screens take these from their context
        T:Brenmor.SceneReferences;take it from the context
        P:Brenmor.SceneReferences.Game;use context.World
        F:Brenmor.SceneReferences.GameInstance;use context.World
        P:Brenmor.SoundManager.Instance;use context.Sound
        """;

    private const string Project = "/repo/src/Brenmor.Game/";

    private static IReadOnlyList<string> Uses(string statements, string path = Project + "Screens/Home/Probe.cs",
        string list = List, string? projectDir = Project) =>
        Analysis.Run(list, projectDir, ("/repo/src/Brenmor.Game/State/Shortcuts.cs", Shortcuts),
            (path, $$"""
                namespace Brenmor;
                public static class Probe
                {
                    public static void Uses()
                    {
                        {{statements}}
                    }
                }
                """));

    /// <summary>
    /// In a chain, a member with its own entry wins over the type's entry:
    /// Instance?.GameInstance?.Level is reported once, for GameInstance. Where no member has one,
    /// as in Instance.Play, the report names Instance, the member taken directly from the listed
    /// type.
    /// </summary>
    public static TheoryData<string, string[]> UseCases => new()
    {
        // A member's own entry gives its own door, over its type's.
        { "_ = SceneReferences.Game;", ["BRN0001 Probe.cs(6): 'SceneReferences.Game' is not for screens: use context.World"] },
        { "_ = SceneReferences.Constant;", ["BRN0001 Probe.cs(6): 'SceneReferences.Constant' is not for screens: take it from the context"] },
        // Instance is declared on the unlisted base; naming the listed type is what counts. One report a chain.
        { "SceneReferences.Instance.Play(\"x\");", ["BRN0001 Probe.cs(6): 'SceneReferences.Instance' is not for screens: take it from the context"] },
        { "SceneReferences.Instance?.Play(\"x\");", ["BRN0001 Probe.cs(6): 'SceneReferences.Instance' is not for screens: take it from the context"] },
        { "_ = SceneReferences.Instance?.GameInstance?.Level;", ["BRN0001 Probe.cs(6): 'SceneReferences.GameInstance' is not for screens: use context.World"] },
        { "System.Action<string> play = SceneReferences.Instance.Play;", ["BRN0001 Probe.cs(6): 'SceneReferences.Instance' is not for screens: take it from the context"] },
        { "SoundManager.Instance.Play();", ["BRN0001 Probe.cs(6): 'SoundManager.Instance' is not for screens: use context.Sound"] },
        // An unlisted member of an unlisted type, and the world reached without the locator.
        { "SoundManager.Silent.Play();", [] },
        { "_ = new World().Level;", [] },
    };

    /// <summary>
    /// The whole result is compared, so a case expecting an empty array also shows that each entry
    /// in List resolves against Shortcuts; an unresolved one would add a BRN0002 line.
    /// </summary>
    [Theory]
    [MemberData(nameof(UseCases))]
    public void A_listed_symbol_is_reported_in_a_screen_with_its_door(string statements, string[] expected) =>
        Assert.Equal(expected, Uses(statements));

    /// <summary>
    /// A null projectDir leaves the build property absent, and a Screens folder anywhere in these
    /// paths then has to be enough. ScreensOld shows that the whole folder name must match, not its
    /// beginning. Only the number of reports is compared, so the backslash paths do not depend on
    /// how the running system splits a file name.
    /// </summary>
    [Theory]
    [InlineData(Project, Project + "Screens/Home/Probe.cs", true)]
    [InlineData(Project, Project + "Battle/Probe.cs", false)]
    [InlineData(Project, Project + "Screens/Probe.cs", true)]
    // Where the repository is checked out does not count, only the folders inside the project.
    [InlineData("/home/Screens/src/Brenmor.Game/", "/home/Screens/src/Brenmor.Game/Battle/Probe.cs", false)]
    [InlineData("C:\\repo\\src\\Brenmor.Game\\", "C:\\repo\\src\\Brenmor.Game\\Screens\\Probe.cs", true)]
    [InlineData(null, "/repo/src/Brenmor.Game/Screens/Probe.cs", true)]
    [InlineData(null, "/repo/src/Brenmor.Game/Battle/Probe.cs", false)]
    [InlineData(Project, Project + "ScreensOld/Probe.cs", false)]
    public void Only_files_under_a_Screens_folder_are_checked(string? projectDir, string path, bool reported) =>
        Assert.Equal(reported, Uses("_ = SceneReferences.Game;", path, projectDir: projectDir).Count == 1);

    [Fact]
    public void Comments_are_skipped_and_an_entry_naming_nothing_is_reported_on_the_list()
    {
        // Covers the reading of the list: a comment line containing a semicolon is no entry, blank
        // lines are skipped, the double slash inside an address stays in the advice, and a
        // trailing comment is cut from an ID. The entry without advice gets the default text.
        const string list = """
            // a comment line; with a semicolon
            P:Brenmor.SceneReferences.Game;see https://example.org/doors

            P:Brenmor.SoundManager.Nowhere;renamed long ago
            M:Brenmor.SoundManager.Play // no reason given
            not an id
            """;

        Assert.Equal(
            [
                "BRN0001 Probe.cs(6): 'SceneReferences.Game' is not for screens: see https://example.org/doors",
                "BRN0001 Probe.cs(6): 'SoundManager.Play()' is not for screens: take it from the screen's ScreenContext",
                $"BRN0002 {ScreenServicesAnalyzer.ListFileName}(4): 'P:Brenmor.SoundManager.Nowhere' in {ScreenServicesAnalyzer.ListFileName} names no symbol of this compilation",
                $"BRN0002 {ScreenServicesAnalyzer.ListFileName}(6): 'not an id' in {ScreenServicesAnalyzer.ListFileName} names no symbol of this compilation",
            ],
            Uses("_ = SceneReferences.Game; SoundManager.Silent.Play();", list: list));
    }
}
