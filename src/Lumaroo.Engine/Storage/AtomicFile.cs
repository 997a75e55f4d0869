using System.Text;

namespace Lumaroo.Engine;

/// <summary>
/// Writes a file whole or not at all: the text goes to a temporary file in the same folder, is
/// flushed to the disk, and is renamed over the old file. A crash at any moment leaves either the
/// old file or the new one.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string contents) => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(contents));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        string temp = Path.Combine(folder, "." + Path.GetFileName(full) + "." + Environment.ProcessId + ".tmp");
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
        string stamp = now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{path}.{reason}-{stamp}";
        for (int i = 2; File.Exists(target); i++) target = $"{path}.{reason}-{stamp}-{i}";
        File.Move(path, target);
        return target;
    }
}
