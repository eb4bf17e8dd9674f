using System.Diagnostics;

namespace Brenmor.Desktop.Tests;

/// <summary>Runs the built desktop program as a child process, the way a player's shell would.</summary>
internal static class DesktopProgram
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    /// <summary>The desktop's own build output, of the same configuration as this test build.</summary>
    public static string DllPath
    {
        get
        {
            var testBin = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var framework = testBin.Name;
            var configuration = testBin.Parent!.Name;
            var root = testBin;
            while (root is not null && !File.Exists(Path.Combine(root.FullName, "Brenmor.slnx"))) root = root.Parent;
            if (root is null) throw new InvalidOperationException($"No Brenmor.slnx above {AppContext.BaseDirectory}.");
            var dll = Path.Combine(root.FullName, "src", "Brenmor.Desktop", "bin", configuration, framework, "Brenmor.Desktop.dll");
            if (!File.Exists(dll)) throw new FileNotFoundException("The desktop program is not built.", dll);
            return dll;
        }
    }

    public static ProgramRun Run(IReadOnlyList<string> args, string workingDirectory, string? display) =>
        Run(DllPath, args, workingDirectory, display);

    public static ProgramRun Run(string dll, IReadOnlyList<string> args, string workingDirectory, string? display)
    {
        using var process = Start(dll, args, workingDirectory, display);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The desktop program did not exit within {Timeout}. stderr: {stderr.Result}");
        }
        return new ProgramRun(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Starts the program and returns at once; the caller reads its output and waits for it.</summary>
    public static Process Start(string dll, IReadOnlyList<string> args, string workingDirectory, string? display)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        // The game's window is an X one; a Wayland session of the runner must not stand in for a missing display.
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        return Process.Start(start)!;
    }
}

internal sealed record ProgramRun(int ExitCode, string StandardOutput, string StandardError);
