/*
 * Checks the desktop analytics service against real files in a headless game's data folder. One
 * half logs events and reads them back as JSON lines. The other half follows configuration values
 * from defaults, through a fetch of the remote file, to activation, including files that cannot be
 * read. Fetching and activating are separate calls, and the values in force change only at the
 * second. The last test covers how a single value's text is read as a number or a flag.
 */
using System.Text.Json;
using Lumaroo.Services;

namespace Lumaroo.Game.Tests.Services;

public class DesktopAnalyticsServiceTests
{
    static List<JsonElement> Lines(DesktopAnalyticsService s) => AnalyticsEventWriter.ReadAll(s.EventsFile);

    [Fact]
    public async Task EveryEventIsOneJsonLineWithItsParametersAndTheUserPropertiesInForce()
    {
        // The zone is fixed so that the offset in the time checked below does not depend on the
        // machine running the test.
        using var game = new HeadlessGame(zone: HouseFixture.Plus3).StartEmpty();
        var service = new DesktopAnalyticsService(game.DataFolder, game.Clock);
        Assert.Equal(DependencyStatus.Available, await service.CheckAndFixDependenciesAsync());

        service.LogEvent("retention_day_01");
        // Set before the second event and cleared with null before the third, so only the middle
        // one carries it. Properties are written as they stood when the event was logged.
        service.SetUserProperty("total_rev_property", "0.6");
        service.LogEvent("ltv_total", new AnalyticsParameter("value", 0.025), new AnalyticsParameter("currency", "USD"), new AnalyticsParameter("count", 3L));
        service.SetUserProperty("total_rev_property", null);
        service.LogEvent("after \"quotes\" и кириллица");

        var lines = Lines(service);
        // The first two events come from the dependency check and not from the test, which is why
        // their source reads "service" and the later ones "game".
        Assert.Equal(new[] { "first_open", "session_start", "retention_day_01", "ltv_total", "after \"quotes\" и кириллица" },
            lines.Select(l => l.GetProperty("event").GetString()));
        Assert.Equal("service", lines[0].GetProperty("source").GetString());
        Assert.Equal("game", lines[2].GetProperty("source").GetString());
        var ltv = lines[3];
        Assert.Equal(0.025, ltv.GetProperty("params").GetProperty("value").GetDouble());
        Assert.Equal("USD", ltv.GetProperty("params").GetProperty("currency").GetString());
        Assert.Equal(3, ltv.GetProperty("params").GetProperty("count").GetInt64());
        Assert.Equal("0.6", ltv.GetProperty("user").GetProperty("total_rev_property").GetString());
        Assert.Empty(lines[4].GetProperty("user").EnumerateObject());
        // Local time of the clock's zone, with its offset.
        Assert.Equal("2026-03-02T12:00:00.000+03:00", lines[2].GetProperty("time").GetString());
        // As many lines in the file as events read: quotes and Cyrillic letters in a name must not
        // break an event over two lines.
        Assert.Equal(lines.Count, File.ReadAllLines(service.EventsFile).Length);
    }

    [Fact]
    public async Task FirstOpenIsRecordedOnlyForANewDataFolderAndNothingWhileCollectionIsOff()
    {
        using var game = new HeadlessGame().StartEmpty();
        await new DesktopAnalyticsService(game.DataFolder, game.Clock).CheckAndFixDependenciesAsync();
        // A second service on the same folder finds it already used, so it logs a session but no
        // first opening. Checking it twice still adds only one session, which makes two in all.
        var second = new DesktopAnalyticsService(game.DataFolder, game.Clock);
        await second.CheckAndFixDependenciesAsync();
        await second.CheckAndFixDependenciesAsync();
        second.SetAnalyticsCollectionEnabled(false);
        second.LogEvent("dropped");
        second.SetAnalyticsCollectionEnabled(true);
        second.LogEvent("kept");
        Assert.Equal(new[] { "first_open", "session_start", "session_start", "kept" }, Lines(second).Select(l => l.GetProperty("event").GetString()));
    }

    /// <summary>
    /// A string, a number and a flag, so the tests cover how each kind of default is turned into
    /// text. The flag is true so that a remote false can be told apart from it.
    /// </summary>
    static Dictionary<string, object> Defaults() => new()
    {
        ["ads_show_AllPositions"] = "{\"isEnabled\":true}",
        ["abTest_number"] = 2.5,
        ["flag"] = true,
    };

    [Fact]
    public async Task DefaultsServeUntilAFetchedFileIsActivated()
    {
        using var game = new HeadlessGame().StartEmpty();
        var service = new DesktopAnalyticsService(game.DataFolder, game.Clock);
        await service.SetDefaultsAsync(Defaults());
        Assert.Equal(new ConfigValue("2.5", ValueSource.DefaultValue).StringValue, service.GetValue("abTest_number").StringValue);
        Assert.Equal("true", service.GetValue("flag").StringValue);
        Assert.Equal(ValueSource.StaticValue, service.GetValue("unknown").Source);

        // The file mixes an object, a number, plain text and a flag, and leaves out abTest_number
        // so that one default has nothing to replace it.
        File.WriteAllText(service.RemoteConfigFile, """
            {
              "ads_show_AllPositions": { "isEnabled": false },
              "abTest_initialBalance": 250.9,
              "abTest_text": "plain text",
              "flag": false
            }
            """);
        await service.FetchAsync(TimeSpan.Zero);
        Assert.Equal(LastFetchStatus.Success, service.Info.LastFetchStatus);
        Assert.Equal(game.Clock.Now, service.Info.FetchTime);
        // Fetched values wait for activation.
        Assert.Equal(ValueSource.DefaultValue, service.GetValue("ads_show_AllPositions").Source);

        Assert.True(await service.ActivateAsync());
        var master = service.GetValue("ads_show_AllPositions");
        Assert.Equal(ValueSource.RemoteValue, master.Source);
        // An object is handed over as its JSON text, so it is parsed here instead of being
        // compared letter by letter.
        Assert.False(JsonDocument.Parse(master.StringValue).RootElement.GetProperty("isEnabled").GetBoolean());
        Assert.Equal(250.9, service.GetValue("abTest_initialBalance").DoubleValue);
        Assert.Equal("plain text", service.GetValue("abTest_text").StringValue);
        Assert.False(service.GetValue("flag").BooleanValue);
        // A key the file does not name keeps its default.
        Assert.Equal(ValueSource.DefaultValue, service.GetValue("abTest_number").Source);
        // Nothing new has been fetched since the last activation, so a second one reports that it
        // changed nothing.
        Assert.False(await service.ActivateAsync());
    }

    [Fact]
    public async Task WithoutAFileAFetchSucceedsAndChangesNothing()
    {
        using var game = new HeadlessGame().StartEmpty();
        var service = new DesktopAnalyticsService(game.DataFolder, game.Clock);
        await service.SetDefaultsAsync(Defaults());
        await service.FetchAsync(TimeSpan.Zero);
        Assert.Equal(LastFetchStatus.Success, service.Info.LastFetchStatus);
        // A missing file counts as a successful fetch with nothing to apply, so activation returns
        // false and the defaults stay in force.
        Assert.False(await service.ActivateAsync());
        Assert.Equal(ValueSource.DefaultValue, service.GetValue("flag").Source);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"just a string\"")]
    [InlineData("")]
    public async Task AFileThatIsNotAnObjectOfKeysFailsTheFetchWithAReasonAndTheValuesInForceStay(string text)
    {
        using var game = new HeadlessGame().StartEmpty();
        var service = new DesktopAnalyticsService(game.DataFolder, game.Clock);
        await service.SetDefaultsAsync(Defaults());
        // A good file is activated first, giving the flag false where its default is true. The
        // last check can then tell kept remote values from a fall back to the defaults.
        File.WriteAllText(service.RemoteConfigFile, "{\"flag\": false}");
        await service.FetchAsync(TimeSpan.Zero);
        await service.ActivateAsync();

        File.WriteAllText(service.RemoteConfigFile, text);
        await Assert.ThrowsAsync<InvalidDataException>(() => service.FetchAsync(TimeSpan.Zero));
        Assert.Equal(LastFetchStatus.Failure, service.Info.LastFetchStatus);
        Assert.Equal(FetchFailureReason.Error, service.Info.LastFetchFailureReason);
        // Exactly one error line, although the failure is also thrown to the caller and kept in
        // Info.
        Assert.Equal(1, game.Log.Count("remote-config.json could not be read", LogLevel.Error));
        Assert.False(await service.ActivateAsync());
        Assert.Equal("false", service.GetValue("flag").StringValue);
    }

    [Fact]
    public async Task AFolderInThePlaceOfTheFileFailsTheFetchWithOneLine()
    {
        using var game = new HeadlessGame().StartEmpty();
        var service = new DesktopAnalyticsService(game.DataFolder, game.Clock);
        await service.SetDefaultsAsync(Defaults());
        // A folder with the file's name exists but cannot be read as text. It must fail like a bad
        // file, with its own reason in the single log line.
        Directory.CreateDirectory(service.RemoteConfigFile);

        await Assert.ThrowsAsync<InvalidDataException>(() => service.FetchAsync(TimeSpan.Zero));

        Assert.Equal(LastFetchStatus.Failure, service.Info.LastFetchStatus);
        Assert.Equal(1, game.Log.Count("remote-config.json could not be read (it is a folder, not a file)", LogLevel.Error));
        Assert.Equal(ValueSource.DefaultValue, service.GetValue("flag").Source);
    }

    // null: the value cannot be read as that kind.
    [Theory]
    [InlineData("250.9", 250.9, null, null)]
    [InlineData("-3.7", -3.7, null, null)]
    [InlineData("", 0.0, 0L, false)]
    [InlineData("1", 1.0, 1L, true)]
    [InlineData("off", null, null, false)]
    [InlineData("1e3", 1000.0, null, null)]
    public void AValueReadsAsEachKindOrSaysItCannot(string text, double? asDouble, long? asLong, bool? asBool)
    {
        var v = new ConfigValue(text, ValueSource.RemoteValue);
        // A null in the row does not match the pattern, so the else branch expects a
        // FormatException. "1e3", for example, reads as 1000 for a double but must throw for a
        // long and for a flag.
        if (asDouble is double d) Assert.Equal(d, v.DoubleValue); else Assert.Throws<FormatException>(() => v.DoubleValue);
        if (asLong is long l) Assert.Equal(l, v.LongValue); else Assert.Throws<FormatException>(() => v.LongValue);
        if (asBool is bool b) Assert.Equal(b, v.BooleanValue); else Assert.Throws<FormatException>(() => v.BooleanValue);
    }
}
