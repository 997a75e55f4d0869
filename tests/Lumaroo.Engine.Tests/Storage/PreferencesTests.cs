/*
 * Runs Preferences through whole game sessions on a real folder: values that return after a
 * restart, damaged files, and folders that refuse a write. Preferences is used through static
 * calls that act on the running game, so a test starts a HeadlessGame first and ends it before
 * opening a second. Quitting and going to the background save as well as Save does. Failures must
 * show up in the game's log and never as an exception from Save.
 */
namespace Lumaroo.Engine.Tests.Storage;

public class PreferencesTests : IDisposable
{
    /// <summary>
    /// Only a name at this point: some tests create the folder themselves and others leave that to
    /// the game, so Dispose checks that it exists.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "lumaroo-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    [Fact]
    public void ValuesRoundTripThroughTheFileWithTheirKinds()
    {
        using (var game = new HeadlessGame(dataFolder: folder).StartEmpty())
        {
            Preferences.SetInt("coins", 42);
            Preferences.SetFloat("volume", 0.1f);
            // JSON has no number for NaN, so this value shows that the file format finds its own
            // way to keep it.
            Preferences.SetFloat("odd", float.NaN);
            Preferences.SetString("name", "Луна \"the\" unicorn");
            // Set and deleted before any save, so the key must be missing in the second session.
            Preferences.SetInt("gone", 1);
            Preferences.DeleteKey("gone");
        } // quitting saves

        using (var game = new HeadlessGame(dataFolder: folder).StartEmpty())
        {
            Assert.Equal(42, Preferences.GetInt("coins"));
            Assert.Equal(0.1f, Preferences.GetFloat("volume"));
            Assert.True(float.IsNaN(Preferences.GetFloat("odd")));
            Assert.Equal("Луна \"the\" unicorn", Preferences.GetString("name"));
            Assert.False(Preferences.HasKey("gone"));
            // A key read as another kind gives the default.
            Assert.Equal(7, Preferences.GetInt("name", 7));
            Assert.Equal("x", Preferences.GetString("coins", "x"));
            Preferences.DeleteAll();
            Assert.False(Preferences.HasKey("coins"));
        }
    }

    /// <summary>
    /// The rows go from text that is no JSON, through a wrong top level, a bare value without its
    /// kind and a kind of "q", to an empty file. Each one counts as damage to the whole file.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"coins\": 5}")]
    [InlineData("{\"coins\": {\"t\": \"q\", \"v\": 5}}")]
    [InlineData("")]
    public void ADamagedFileIsKeptAsideAndTheGameStartsEmpty(string content)
    {
        Directory.CreateDirectory(folder);
        // Has to be in place before the game starts, because the preferences are read at the
        // start.
        File.WriteAllText(Path.Combine(folder, Preferences.FileName), content);
        using var game = new HeadlessGame(dataFolder: folder);
        game.StartEmpty();

        Assert.False(Preferences.HasKey("coins"));
        Assert.True(game.Log.Contains("could not be read", LogLevel.Error));
        // Single fails unless there is exactly one copy set aside.
        var aside = Directory.GetFiles(folder, Preferences.FileName + ".damaged-*").Single();
        Assert.Equal(content, File.ReadAllText(aside));

        Preferences.SetInt("coins", 1);
        Preferences.Save();
        // The later save goes to the usual name and must leave the copy as it was.
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void GoingToTheBackgroundWritesThePreferences()
    {
        // Disposed by hand at the end, after the file is read: quitting saves too and would hide a
        // missing save in EnterBackground.
        var game = new HeadlessGame(dataFolder: folder).StartEmpty();
        Preferences.SetInt("steps", 3);
        game.Host.EnterBackground();
        // Read the file as a second process would, before the game has quit.
        Assert.Contains("steps", File.ReadAllText(Path.Combine(folder, Preferences.FileName)));
        game.Dispose();
    }

    [Fact]
    public void SavingLeavesNoTemporaryFileBehind()
    {
        using var game = new HeadlessGame(dataFolder: folder).StartEmpty();
        Preferences.SetInt("a", 1);
        Preferences.Save();
        // The whole listing is compared, so a leftover under any name fails the test.
        Assert.Equal(new[] { Preferences.FileName }, Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("the folder is read-only")]
    [InlineData("a folder has the name the copy would take")]
    public void ADamagedFileThatCannotBeMovedAsideIsOneWarningAndTheGameRunsOnDefaults(string how)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, Preferences.FileName);
        File.WriteAllText(path, "{ damaged");
        ReadOnlyFolder? readOnly = null;
        // The other case puts a folder at the exact name of the copy, time stamp included, so it
        // relies on the headless game's clock giving that stamp at the start.
        if (how == "the folder is read-only")
        {
            readOnly = ReadOnlyFolder.TryMake(folder);
            // Where the folder can't be made read-only, this case ends without checking anything.
            if (readOnly is null) return;
        }
        else Directory.CreateDirectory(path + ".damaged-20260302-090000");
        try
        {
            // An inner block, so that the game has quit, with its last chance to write, before the
            // file is compared.
            using (var game = new HeadlessGame(dataFolder: folder))
            {
                game.StartEmpty();
                Assert.True(game.Log.Contains("could not be read", LogLevel.Error));
                Assert.Equal(1, game.Log.Count("could not be moved aside", LogLevel.Warning));
                Assert.True(game.Log.Contains("cannot save its preferences", LogLevel.Warning));

                Preferences.SetInt("coins", 3);
                Preferences.Save();
                Preferences.SetInt("coins", 4);
                Preferences.Save();
                // Saving is off but the values still live in memory for the session.
                Assert.Equal(4, Preferences.GetInt("coins"));
                game.Host.Quit();
                // One warning in total, so the two texts looked for above belong to the same
                // message, and neither the two saves nor the quit add another.
                Assert.Single(game.Log.Messages(LogLevel.Warning));
            }
            // The player's old file is the only copy there is, so nothing was written over it.
            Assert.Equal("{ damaged", File.ReadAllText(path));
        }
        finally
        {
            // Has to come before the class's own Dispose, which deletes the folder and needs it
            // writable again.
            readOnly?.Dispose();
        }
    }

    [Fact]
    public void AStoreThatCannotBeWrittenSaysSoOnceUntilAWriteSucceeds()
    {
        using var game = new HeadlessGame(dataFolder: folder);
        game.StartEmpty();
        string path = Path.Combine(folder, Preferences.FileName);
        Directory.CreateDirectory(path); // nothing can be renamed over a folder

        for (int i = 0; i < 5; i++)
        {
            Preferences.SetInt("coins", i);
            var ex = Record.Exception(Preferences.Save);
            Assert.Null(ex);
        }
        Assert.Equal(1, game.Log.Count("could not be written", LogLevel.Warning));
        // The last of the five values, 0 to 4, is kept although none of the saves reached the
        // disk.
        Assert.Equal(4, Preferences.GetInt("coins"));

        Directory.Delete(path);
        // With the folder gone this write succeeds, which arms the warning again.
        Preferences.Save();
        Assert.True(File.Exists(path));
        Directory.CreateDirectory(path + ".in-the-way");
        File.Delete(path);
        Directory.Move(path + ".in-the-way", path);
        Preferences.SetInt("coins", 9);
        Preferences.Save();
        // One warning for the first run of five failures and one for the failure after the good
        // write.
        Assert.Equal(2, game.Log.Count("could not be written", LogLevel.Warning));
    }
}
