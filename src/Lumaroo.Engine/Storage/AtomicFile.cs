using System.Text;

namespace Lumaroo.Engine;

/// <summary>
/// Writes a file whole or not at all: the text goes to a temporary file in the same folder, is
/// flushed to the disk, and is renamed over the old file. A crash at any moment leaves either the
/// old file or the new one.
/// </summary>
public static class AtomicFile
{
    const string TemporarySuffix = ".tmp";

    // ".<file name>.<process id>.tmp", as WriteAllBytes names its temporary files.
    static readonly System.Text.RegularExpressions.Regex temporaryName = new(@"^\..+\.(?<pid>[0-9]{1,10})\.tmp$", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    /// <summary>
    /// Removes the temporary files that writes of an earlier run left in <paramref name="folder"/>
    /// when it was killed mid-write; a file of a process that still runs is left alone, as that may
    /// be another copy of the game writing now. Nothing else is touched. Returns the names removed.
    /// </summary>
    public static List<string> RemoveStaleTemporaryFiles(string folder)
    {
        var removed = new List<string>();
        if (!Directory.Exists(folder)) return removed;
        foreach (var path in Directory.EnumerateFiles(folder, ".*" + TemporarySuffix))
        {
            string name = Path.GetFileName(path);
            var match = temporaryName.Match(name);
            if (!match.Success || !int.TryParse(match.Groups["pid"].Value, out int pid) || IsRunning(pid)) continue;
            try
            {
                File.Delete(path);
                removed.Add(name);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
        return removed;
    }

    static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId) return true;
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public static void WriteAllText(string path, string contents) => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(contents));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        string temp = Path.Combine(folder, "." + Path.GetFileName(full) + "." + Environment.ProcessId + TemporarySuffix);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            try { if (File.Exists(temp)) File.Delete(temp); } catch (IOException) { }
            throw;
        }
    }

    /// <summary>
    /// Moves a damaged file aside under a time-stamped name next to it and returns the new path,
    /// so the player's data is never silently overwritten.
    /// </summary>
    public static string MoveAside(string path, DateTime now, string reason = "damaged")
    {
        string target = AsideName(path, now, reason);
        File.Move(path, target);
        return target;
    }

    /// <summary>
    /// Keeps <paramref name="bytes"/>, the file's content as it was read, under the time-stamped name
    /// <see cref="MoveAside"/> would give, and leaves the file itself where it is; returns the new path.
    /// </summary>
    public static string CopyAside(string path, ReadOnlySpan<byte> bytes, DateTime now, string reason = "damaged")
    {
        string target = AsideName(path, now, reason);
        WriteAllBytes(target, bytes);
        return target;
    }

    static string AsideName(string path, DateTime now, string reason)
    {
        string stamp = now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{path}.{reason}-{stamp}";
        for (int i = 2; File.Exists(target); i++) target = $"{path}.{reason}-{stamp}-{i}";
        return target;
    }
}
