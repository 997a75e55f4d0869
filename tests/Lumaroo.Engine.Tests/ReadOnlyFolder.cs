using System.Diagnostics;

namespace Lumaroo.Engine.Tests;

/// <summary>
/// Makes an existing folder one in which nothing can be created, renamed or removed, as far as
/// this machine lets a test: without write permission for an ordinary user, immutable for root
/// (whom permissions do not stop). <see cref="TryMake"/> gives null where neither works, and the
/// test then has nothing to check.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    readonly string path;
    readonly bool immutable;

    ReadOnlyFolder(string path, bool immutable)
    {
        this.path = path;
        this.immutable = immutable;
    }

    public static ReadOnlyFolder? TryMake(string path)
    {
        if (OperatingSystem.IsWindows()) return null;
        SetMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute);
        if (!CanWrite(path)) return new ReadOnlyFolder(path, false);
        if (RunChattr("+i", path) && !CanWrite(path)) return new ReadOnlyFolder(path, true);
        RunChattr("-i", path);
        SetMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return null;
    }

    static void SetMode(string folder, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, mode);
    }

    static bool CanWrite(string folder)
    {
        string probe = Path.Combine(folder, ".probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static bool RunChattr(string flag, string folder)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("chattr", new[] { flag, folder }) { RedirectStandardError = true, RedirectStandardOutput = true });
            if (p is null) return false;
            p.WaitForExit(5000);
            return p.HasExited && p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public void Dispose()
    {
        if (immutable) RunChattr("-i", path);
        SetMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
