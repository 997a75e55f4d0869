namespace Lumaroo.Engine;

/// <summary>
/// Appends every line to Player.log in the data folder. The log of the previous run is kept as
/// Player-prev.log, so a crash report survives one restart.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly StreamWriter? writer;

    public string Path { get; }

    public FileLogSink(string dataFolder)
    {
        Path = System.IO.Path.Combine(dataFolder, "Player.log");
        try
        {
            Directory.CreateDirectory(dataFolder);
            if (File.Exists(Path)) File.Move(Path, System.IO.Path.Combine(dataFolder, "Player-prev.log"), overwrite: true);
            writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine($"Cannot open the log file {Path}: {ex.Message}");
        }
    }

    public void Write(in LogEntry entry)
    {
        try { writer?.WriteLine(LogFormat.Line(entry)); }
        catch (IOException) { /* a full disk must not take the game down */ }
    }

    public void Dispose() => writer?.Dispose();
}
