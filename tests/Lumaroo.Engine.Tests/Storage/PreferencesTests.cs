namespace Lumaroo.Engine.Tests.Storage;

public class PreferencesTests : IDisposable
{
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
            Preferences.SetFloat("odd", float.NaN);
            Preferences.SetString("name", "Луна \"the\" unicorn");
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

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"coins\": 5}")]
    [InlineData("{\"coins\": {\"t\": \"q\", \"v\": 5}}")]
    [InlineData("")]
    public void ADamagedFileIsKeptAsideAndTheGameStartsEmpty(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, Preferences.FileName), content);
        using var game = new HeadlessGame(dataFolder: folder);
        game.StartEmpty();

        Assert.False(Preferences.HasKey("coins"));
        Assert.True(game.Log.Contains("could not be read", LogLevel.Error));
        var aside = Directory.GetFiles(folder, Preferences.FileName + ".damaged-*").Single();
        Assert.Equal(content, File.ReadAllText(aside));

        Preferences.SetInt("coins", 1);
        Preferences.Save();
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void GoingToTheBackgroundWritesThePreferences()
    {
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
        Assert.Equal(new[] { Preferences.FileName }, Directory.GetFiles(folder).Select(Path.GetFileName));
    }
}
