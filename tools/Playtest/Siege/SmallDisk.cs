using System.Diagnostics;

namespace Emberway.Playtest.Siege;

/// <summary>
/// A disk of a few megabytes: a file system in memory of that size where the system lets this process mount one, and
/// otherwise a folder of the machine's disk with the server's budget set to that size.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private readonly bool _isMounted;

    private SmallDisk(string folder, bool isMounted, string[] options)
    {
        (Folder, _isMounted, Options) = (folder, isMounted, options);
    }

    public string Folder { get; }

    /// <summary>What the server is told of its disk.</summary>
    public string[] Options { get; }

    public long FreeBytes => new DriveInfo(Folder).AvailableFreeSpace;

    public static SmallDisk Make(int megabytes, Action<string> say)
    {
        var folder = Directory.CreateTempSubdirectory("emberway-disk-").FullName;
        if (OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess && Mount(folder, megabytes))
        {
            say($"The server's disk is a file system of {megabytes} MB.");
            return new SmallDisk(folder, isMounted: true, []);
        }

        say($"No file system could be mounted: the server's budget is {megabytes} MB of a larger disk.");
        return new SmallDisk(folder, isMounted: false, ["--store-mb", $"{megabytes}"]);
    }

    public void Dispose()
    {
        // Lazily: the server that used it may take a moment to let go.
        if (_isMounted && !Run("umount", Folder) && !Run("umount", "--lazy", Folder))
        {
            throw new PlaytestException($"{Folder} stays mounted.");
        }

        Directory.Delete(Folder, recursive: true);
    }

    private static bool Mount(string folder, int megabytes) => Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", folder);

    private static bool Run(string command, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true });
            process?.WaitForExit();
            return process?.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
