/*
 * Exercises BackgroundFileWriter, which takes writes in order, merges those waiting for the same
 * path and is drained by Flush or by the host's Quit. The first test replaces the disk write with
 * a delegate gated by two events, so the state of the queue is known at each step. The others
 * write real files in a folder named uniquely per test and deleted by Dispose. A failed write must
 * keep the previous file, whether the error is logged or thrown.
 */
using System.Text;

namespace Lumaroo.Engine.Tests.Storage;

public class BackgroundFileWriterTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "lumaroo-writer-" + Guid.NewGuid().ToString("N"));

    public BackgroundFileWriterTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    static byte[] Text(string s) => Encoding.UTF8.GetBytes(s);

    [Fact]
    public void FilesAreWrittenInTheOrderHandedOverAndAWaitingFileIsWrittenOnceWithItsNewestBytes()
    {
        var written = new List<string>();
        using var firstStarted = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // Signals that a write has begun, then blocks until release is set. Neither event is
        // reset, so later writes pass straight through.
        using var writer = new BackgroundFileWriter(write: (path, bytes) =>
        {
            firstStarted.Set();
            release.Wait();
            lock (written) written.Add(Path.GetFileName(path) + "=" + Encoding.UTF8.GetString(bytes.Span));
        });
        string a = Path.Combine(folder, "a"), b = Path.Combine(folder, "b");
        writer.Write(a, Text("1"));
        // Without this wait a=1 might still be queued when a=2 arrives and be replaced by it, and
        // the expected list would not hold.
        Assert.True(firstStarted.Wait(TimeSpan.FromSeconds(10)));
        // While a=1 is being written: b waits, then a twice; the later a replaces the earlier one in the line.
        writer.Write(b, Text("1"));
        writer.Write(a, Text("2"));
        writer.Write(a, Text("3"));
        // Flush reports a timeout by returning false and leaves the queue intact, as the second
        // Flush shows.
        Assert.False(writer.Flush(TimeSpan.FromMilliseconds(50)), "a blocked write is still pending");
        release.Set();
        Assert.True(writer.Flush(TimeSpan.FromSeconds(10)));
        Assert.Equal(new[] { "a=1", "b=1", "a=3" }, written);
    }

    [Fact]
    public void ManyQuickSavesLeaveTheLastOneOnTheDiskAndNoTemporaryFiles()
    {
        string path = Path.Combine(folder, "save.dat");
        using (var writer = new BackgroundFileWriter())
        {
            // Saves to one path may be merged while they wait, so just the last of the 201 is sure
            // to reach the disk.
            for (int i = 0; i <= 200; i++) writer.Write(path, Text("save " + i));
            Assert.True(writer.Flush(TimeSpan.FromSeconds(30)));
            Assert.Equal("save 200", File.ReadAllText(path));
        }
        Assert.Equal(new[] { "save.dat" }, Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void AFailedWriteIsLoggedKeepsThePreviousFileAndLaterWritesStillWork()
    {
        string path = Path.Combine(folder, "save.dat");
        File.WriteAllText(path, "the old save");
        // A folder where the temporary file would go makes the write fail even for the superuser.
        string blocker = Path.Combine(folder, ".save.dat." + Environment.ProcessId + ".tmp");
        Directory.CreateDirectory(blocker);
        var log = new CapturingLogSink();
        Debug.AddSink(log);
        try
        {
            using var writer = new BackgroundFileWriter();
            // The third argument names the data in the logged error, which is matched below.
            writer.Write(path, Text("the new save"), "The player's data");
            Assert.True(writer.Flush(TimeSpan.FromSeconds(10)));
            Assert.Equal(1, writer.Failures);
            Assert.Equal("the old save", File.ReadAllText(path));
            Assert.True(log.Contains("The player's data could not be saved to " + path, LogLevel.Error), string.Join("\n", log.Messages()));

            // Frees the temporary name, so the same writer can show that one failure did not stop
            // it.
            Directory.Delete(blocker);
            writer.Write(path, Text("the next save"));
            Assert.True(writer.Flush(TimeSpan.FromSeconds(10)));
            Assert.Equal("the next save", File.ReadAllText(path));
        }
        finally { Debug.RemoveSink(log); }
    }

    [Fact]
    public void QuittingTheHostWaitsForEveryPendingWrite()
    {
        var paths = Enumerable.Range(0, 20).Select(i => Path.Combine(folder, $"file{i}.dat")).ToArray();
        // Twenty files of 1 MiB each make it likely that some are still waiting when Quit is
        // called.
        var big = new byte[1 << 20];
        using (var host = new GameHost(new GameHostOptions { DataFolder = folder, Clock = FakeClock.AtLocal(new DateTime(2026, 12, 31, 12, 0, 0), TimeZoneInfo.Utc), BackgroundFileWrites = true, LogToConsole = false, LogToFile = false }))
        {
            Assert.True(host.Files.IsBackground);
            host.Start(host.RegisterScene("Empty", _ => { }).Name);
            foreach (var p in paths) host.Files.Write(p, big);
            host.Quit();
            // Checked before the host is disposed, so Quit itself must have finished the writes.
            Assert.All(paths, p => Assert.Equal(big.Length, new FileInfo(p).Length));
        }
    }

    [Fact]
    public void WithoutABackgroundThreadTheWriteIsDoneBeforeItReturnsAndAFailureReachesTheCaller()
    {
        using var writer = new BackgroundFileWriter(background: false);
        string path = Path.Combine(folder, "now.dat");
        writer.Write(path, Text("here"));
        Assert.Equal("here", File.ReadAllText(path));
        Directory.CreateDirectory(Path.Combine(folder, ".now.dat." + Environment.ProcessId + ".tmp"));
        // With no background thread the exception leaves Write directly, and no Flush is needed to
        // see it.
        Assert.ThrowsAny<Exception>(() => writer.Write(path, Text("lost")));
        Assert.Equal("here", File.ReadAllText(path));
    }
}
