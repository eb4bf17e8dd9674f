using System.Diagnostics;

namespace Brenmor.Desktop.Tests;

/// <summary>
/// A tmpfs of a few KiB mounted for one test, to meet a really full or read-only disk. Null from
/// <see cref="Mount"/> where this user may not mount (not root, or a container that forbids it).
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    public const string SkipReason = "Mounting a small tmpfs needs root (or a system that allows it here).";

    private SmallDisk(string path) => Path = path;

    public string Path { get; }

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public static SmallDisk? Mount(int kib)
    {
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "brenmor-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kib}k", "tmpfs", path)) return new SmallDisk(path);
        Directory.Delete(path);
        return null;
    }

    /// <summary>Takes every byte that is left.</summary>
    public void Fill()
    {
        using var filler = new FileStream(this["filler"], FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var page = new byte[4096];
        try
        {
            while (true) filler.Write(page);
        }
        catch (IOException)
        {
        }
    }

    public void MakeReadOnly()
    {
        if (!Run("mount", "-o", "remount,ro", Path)) throw new InvalidOperationException($"Could not remount {Path} read-only.");
    }

    public void Dispose()
    {
        // Lazily, so a child process that still holds a file cannot keep the mount alive.
        Run("umount", "-l", Path);
        try { Directory.Delete(Path); }
        catch (IOException) { }
    }

    private static bool Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
