/*
 * Tests how a game's data folder is chosen and made ready, and how a starting game clears out
 * temporary files left by dead processes. All of it runs against real files under a root of its
 * own in the system temp folder; xUnit builds a new instance for each case, so no two cases share
 * that root. The environment is passed in as a lookup function, which keeps the process's own
 * variables out of the results.
 */
namespace Lumaroo.Engine.Tests.Storage;

public class DataFolderTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "lumaroo-datafolder-" + Guid.NewGuid().ToString("N"));

    public DataFolderTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, true);

    /// <summary>
    /// Answers only to the variable name that DataPaths gives for "Lumaroo", so a lookup under
    /// another name gets null. Inside this class the method hides System.Environment, which
    /// therefore needs its full name below.
    /// </summary>
    static Func<string, string?> Environment(string? dataDir) => name => name == DataPaths.EnvironmentVariableFor("Lumaroo") ? dataDir : null;

    [Theory]
    [InlineData("a file", "is a file, not a folder")]
    [InlineData("a folder inside a file", "cannot be created")]
    [InlineData("a NUL in the path", "is not a usable path")]
    [InlineData("a file named by the environment", "is a file, not a folder")]
    public void AFolderThatCannotHoldTheFilesIsOneSentence(string how, string said)
    {
        string file = Path.Combine(root, "save-here");
        File.WriteAllText(file, "not a folder");
        // The environment case falls through to null here, so its folder can only come from the
        // lookup passed in the call.
        string? explicitFolder = how switch
        {
            "a file" => file,
            "a folder inside a file" => Path.Combine(file, "Lumaroo"),
            "a NUL in the path" => root + "/bad\0name",
            _ => null,
        };

        bool ok = DataPaths.TryPrepareDataFolder("Lumaroo", explicitFolder, out _, out string? problem, Environment(how == "a file named by the environment" ? file : null));

        Assert.False(ok);
        Assert.Contains(said, problem);
        Assert.DoesNotContain('\n', problem!);
        Assert.DoesNotContain('\0', problem!);
        // Whatever the failure, the file standing in the way must keep its content.
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    [Fact]
    public void AMissingFolderIsMade()
    {
        string wanted = Path.Combine(root, "deep", "er", "Lumaroo");
        Assert.True(DataPaths.TryPrepareDataFolder("Lumaroo", wanted, out string folder, out string? problem, Environment(null)));
        Assert.Null(problem);
        Assert.Equal(wanted, folder);
        Assert.True(Directory.Exists(wanted));
    }

    [Fact]
    public void AtStartTheTemporaryFilesOfKilledWritesAreRemovedAndNothingElse()
    {
        const int gone = 999_999_999; // no such process
        // The shape to be removed is a dot, the file's name, a dot, the process id and ".tmp". The
        // two ids differ, so the cleaning can't depend on a single dead process.
        string[] stale = { $".prefs.json.{gone}.tmp", $".Qq3mS0sF7lT1wXa2bYc4dE==.sav.{gone - 1}.tmp" };
        // Each of these misses the shape or the condition in one way: no leading dot, no id, an id
        // that is not a number, text after ".tmp", or an id whose process still runs.
        string[] kept =
        {
            "Player.log", "notes.tmp", ".hidden.tmp", $".prefs.json.12ab.tmp", $"prefs.json.{gone}.tmp", $".prefs.json.{gone}.tmp.bak",
            $".prefs.json.{System.Environment.ProcessId}.tmp", // this process: a write of this run
            ".prefs.json.1.tmp", // a process that runs: perhaps another copy of the game writing now
        };
        foreach (var name in stale.Concat(kept)) File.WriteAllText(Path.Combine(root, name), "x");
        Directory.CreateDirectory(Path.Combine(root, "screenshots"));
        // This name would match in the root; it must survive because the cleaning does not go into
        // subfolders.
        File.WriteAllText(Path.Combine(root, "screenshots", $".shot.png.{gone}.tmp"), "x");

        using var game = new HeadlessGame(dataFolder: root).StartEmpty();

        Assert.Equal(kept.Order(StringComparer.Ordinal), Directory.GetFiles(root).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.True(File.Exists(Path.Combine(root, "screenshots", $".shot.png.{gone}.tmp")));
        Assert.Equal(1, game.Log.Count("Removed 2 temporary file(s)"));
    }
}
