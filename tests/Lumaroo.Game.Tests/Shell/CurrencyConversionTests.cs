/*
 * Checks how prices in other currencies become US dollars, and how the daily download replaces the
 * stored rates. The conversion tests put a rates text into Preferences, call
 * CurrencyConversationHelper and compare the dollars. The download tests use the nested
 * Downloading harness, which registers a downloader over a chosen message handler, starts the
 * game, seeds the rates, and then adds the UserEarningsController that makes the request. Progress
 * is seen through the log, the stored text and the success stamp. Rates must be seeded before the
 * first conversion, because the parsed table is then kept for the run.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using Lumaroo.Game.Tests.Services;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Shell;

public class CurrencyConversionTests
{
    /// <summary>
    /// With these rates 99 RUB is 99 / 99.0 * 1.1 = 1.1 dollars, and 321 JPY is 321 / 160.5 * 1.1 =
    /// 2.2.
    /// </summary>
    const string RubRates = "{\"base\":\"EUR\",\"rates\":{\"USD\":1.1,\"RUB\":99.0,\"JPY\":160.5}}";

    static HeadlessGame Fresh(string? stored = null)
    {
        // The game starts before the preference is written, so the text lands in this run's own
        // Preferences. Passing null leaves the key absent, which is how a fresh install is
        // represented.
        var game = new HeadlessGame().StartEmpty();
        if (stored is not null) Preferences.SetString(CurrencyConversationHelper.json_currency_prefs_key, stored);
        return game;
    }

    /// <summary>
    /// The dollar value is price / rate[code] * rate[USD]. A code that is not in the table yields 0
    /// and no exception, and so does a code in the wrong case.
    /// </summary>
    [Theory]
    [InlineData("RUB", 99f, 1.1f)]
    [InlineData("RUB", 0f, 0f)]
    [InlineData("JPY", 321f, 2.2f)]
    [InlineData("GBP", 10f, 0f)]   // not in the file
    [InlineData("rub", 99f, 0f)]   // codes are matched exactly
    public void APriceConvertsWithTheStoredRates(string code, float price, float dollars)
    {
        using var game = Fresh(RubRates);
        Assert.Equal(dollars, CurrencyConversationHelper.ReturnPriceInUSDollars(code, price), 5);
    }

    /// <summary>
    /// The USD rate is 1.0842, 1 and 147.3 in turn, so a conversion that assumed one fixed base
    /// would fail at least one row. Dividing and multiplying by the same rate must give the price
    /// back.
    /// </summary>
    [Theory]
    [InlineData("{\"rates\":{\"USD\":1.0842,\"EUR\":1}}")]
    [InlineData("{\"rates\":{\"EUR\":0.92,\"USD\":1}}")]
    [InlineData("{\"rates\":{\"USD\":147.3,\"JPY\":1}}")]
    public void DollarsConvertToThemselvesWhateverTheBase(string rates)
    {
        using var game = Fresh(rates);
        foreach (float price in new[] { 0.99f, 4.99f, 12.5f, 99.99f })
            Assert.Equal(price, CurrencyConversationHelper.ReturnPriceInUSDollars("USD", price), 5);
    }

    [Fact]
    public void TheFirstConversionOnAFreshInstallStoresTheDeliveredRates()
    {
        using var game = Fresh();
        Assert.False(Preferences.HasKey(CurrencyConversationHelper.json_currency_prefs_key));
        // The dictionary is static, so a null here also shows that a new game run does not inherit
        // the table parsed by an earlier one.
        Assert.Null(CurrencyConversationHelper.currencyConversationsDictionary);
        float dollars = CurrencyConversationHelper.ReturnPriceInUSDollars("EUR", 8.59f);
        // 8.59 EUR giving 10 dollars ties this test to the delivered rates, so changing that
        // resource means changing the numbers here and in the damaged-text test below.
        Assert.Equal(10f, dollars, 4);
        // The first conversion writes the delivered text to Preferences unchanged, as well as
        // filling the dictionary.
        Assert.Equal(CurrencyConversationHelper.GetJsonFromResources(), Preferences.GetString(CurrencyConversationHelper.json_currency_prefs_key));
        Assert.NotNull(CurrencyConversationHelper.currencyConversationsDictionary);
        Assert.True(game.Log.Contains("Conversion: {"));
        Assert.True(game.Log.Contains("ratesNode: {"));
    }

    [Fact]
    public void NewRatesStoredDuringARunApplyFromTheNextRun()
    {
        // Both runs share this folder, so the preferences saved by the first are read by the
        // second. The GUID keeps parallel or repeated test runs apart.
        string folder = Path.Combine(Path.GetTempPath(), "lumaroo-rates-" + Guid.NewGuid().ToString("N"));
        using (var first = new HeadlessGame(dataFolder: folder).StartEmpty())
        {
            Preferences.SetString(CurrencyConversationHelper.json_currency_prefs_key, RubRates);
            Assert.Equal(1.1f, CurrencyConversationHelper.ReturnPriceInUSDollars("RUB", 99f), 5);
            CurrencyConversationHelper.StoreJsonInMemory("{\"rates\":{\"USD\":1,\"RUB\":50}}");
            // Under the new rates 99 RUB would be 1.98. Still getting 1.1 shows that
            // StoreJsonInMemory changes the stored text but not the table already parsed.
            Assert.Equal(1.1f, CurrencyConversationHelper.ReturnPriceInUSDollars("RUB", 99f), 5);
        }
        using var second = new HeadlessGame(dataFolder: folder).StartEmpty();
        // The new run parses the stored text afresh: 100 / 50 * 1 = 2.
        Assert.Equal(2f, CurrencyConversationHelper.ReturnPriceInUSDollars("RUB", 100f), 5);
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// The rows cover text that is no JSON, JSON without rates, a rate that is a string, a zero
    /// rate that could not be divided by, rates given as an array, and an empty rates object.
    /// </summary>
    [Theory]
    [InlineData("<html>502 Bad Gateway</html>")]
    [InlineData("{\"error\":\"quota\"}")]
    [InlineData("{\"rates\":{\"USD\":\"one\",\"RUB\":99}}")]
    [InlineData("{\"rates\":{\"USD\":1,\"RUB\":0}}")]
    [InlineData("{\"rates\":[1,2]}")]
    [InlineData("{\"rates\":{}}")]
    [InlineData("")]
    public void StoredTextThatIsNotARatesFileIsLoggedOnceAndTheDeliveredRatesServe(string stored)
    {
        using var game = Fresh(stored);
        float first = CurrencyConversationHelper.ReturnPriceInUSDollars("EUR", 8.59f);
        // A second conversion is made so that the count below can show the error is logged once
        // per run and not once per conversion. 17.18 is twice 8.59, hence 20.
        float second = CurrencyConversationHelper.ReturnPriceInUSDollars("EUR", 17.18f);
        Assert.Equal(10f, first, 4);
        Assert.Equal(20f, second, 4);
        Assert.Equal(1, game.Log.Count("The stored currency rates cannot be read", LogLevel.Error));
        // What was stored is left for the next good download to replace.
        Assert.Equal(stored, Preferences.GetString(CurrencyConversationHelper.json_currency_prefs_key));
    }

    // ---- the daily download ----

    sealed class Downloading : IDisposable
    {
        public readonly HeadlessGame Game = new();
        readonly HttpDownloader downloader;
        public UserEarningsController? Earnings;

        /// <summary>
        /// Order matters: the services are registered before the game starts, and the preference is
        /// written after it, when this run's Preferences are in place. No request is made until
        /// StartTracker, so a test can still change preferences in between.
        /// </summary>
        public Downloading(HttpMessageHandler handler, string? stored = RubRates)
        {
            downloader = new HttpDownloader(handler, TimeSpan.FromSeconds(5));
            Game.Host.Services.Set(downloader);
            Game.Host.Services.Set<IAnalyticsService>(new ScriptedAnalyticsService());
            Game.StartEmpty();
            if (stored is not null) Preferences.SetString(CurrencyConversationHelper.json_currency_prefs_key, stored);
        }

        public void StartTracker()
        {
            Earnings = new GameObject("UserEarningsController").AddComponent<UserEarningsController>();
            // One frame is run so that the new component gets its first update before the test
            // looks at it.
            Game.Frame();
        }

        /// <summary>Frames on real time: the answer comes over a real socket.</summary>
        public bool FramesUntil(Func<bool> done, double seconds = 10)
        {
            // The limit is measured on a real stopwatch because game time advances per frame and
            // says nothing about how long the socket takes. A timeout returns false, so callers
            // must assert the result.
            var watch = Stopwatch.StartNew();
            while (!done())
            {
                if (watch.Elapsed.TotalSeconds > seconds) return false;
                Game.Frame();
                Thread.Sleep(2);
            }
            return true;
        }

        /// <summary>
        /// The prefix is shared by the success line and the failure line, so this means the attempt
        /// has ended, not that it worked. Tests check the rest of the line for the outcome.
        /// </summary>
        public bool Finished => Game.Log.Contains("Conversion CurrencyRefresher");

        public string Stored => Preferences.GetString(CurrencyConversationHelper.json_currency_prefs_key);

        public void Dispose()
        {
            // The game goes first, so no frame can use the downloader after it is disposed.
            Game.Dispose();
            downloader.Dispose();
        }
    }

    const string FreshRates = "{\"base\":\"EUR\",\"rates\":{\"USD\":1.2,\"RUB\":96.0}}";

    [Fact]
    public void AGoodAnswerReplacesTheStoredRatesAndMarksTheDay()
    {
        using var server = new LocalHttpServer { Status = 200, Body = FreshRates };
        using var d = new Downloading(server.Redirecting());
        d.StartTracker();
        Assert.True(d.FramesUntil(() => d.Finished));
        Assert.Equal(1, server.Requests);
        Assert.Equal("/latest.json", server.LastPath);
        Assert.True(d.Game.Log.Contains("Conversion CurrencyRefresher finished download"));
        Assert.Equal(FreshRates, d.Stored);
        // The stamp is the game clock's binary form written as an invariant decimal string. It
        // must be read back through the same clock before it can be compared with Now.
        var stamp = long.Parse(Preferences.GetString(UserEarningsController.currency_fetch_success_time_prefs_key), CultureInfo.InvariantCulture);
        Assert.Equal(d.Game.Clock.Now, d.Game.Clock.FromBinary(stamp), TimeSpan.FromSeconds(5));
        Assert.False(d.Earnings!.CheckIfCurrencyRefreshIsRequired());
        // On the disk, not only in memory.
        Assert.Contains("currency_fetch_success_time_prefs_key", File.ReadAllText(Path.Combine(d.Game.DataFolder, Preferences.FileName)));
    }

    /// <summary>
    /// The 503 row carries a valid rates body, which proves that the status is judged before the
    /// content. The 200 rows do the reverse: a good status with a body that holds no usable rates.
    /// </summary>
    [Theory]
    [InlineData(404, "<html>Not Found</html>", "answered 404")]
    [InlineData(500, "Internal Server Error", "answered 500")]
    [InlineData(503, FreshRates, "answered 503")]
    [InlineData(200, "{\"rates\": not json", "not a rates file")]
    [InlineData(200, "{\"message\":\"rate limit\"}", "not a rates file")]
    [InlineData(200, "{\"rates\":{\"USD\":null}}", "not a rates file")]
    public void AnErrorAnswerKeepsTheOldRatesAndTheNextStartTriesAgain(int status, string body, string logged)
    {
        using var server = new LocalHttpServer { Status = status, Body = body };
        using var d = new Downloading(server.Redirecting());
        d.StartTracker();
        Assert.True(d.FramesUntil(() => d.Finished));
        Assert.True(d.Game.Log.Contains(logged, LogLevel.Warning), logged);
        Assert.False(d.Game.Log.Contains("finished download"));
        Assert.Equal(RubRates, d.Stored);
        // Without a stamp the refresh still counts as due, which is what makes the next start try
        // again.
        Assert.False(Preferences.HasKey(UserEarningsController.currency_fetch_success_time_prefs_key));
        Assert.True(d.Earnings!.CheckIfCurrencyRefreshIsRequired());
        Assert.Equal(1.1f, CurrencyConversationHelper.ReturnPriceInUSDollars("RUB", 99f), 5);
    }

    [Fact]
    public void NoServerKeepsTheOldRates()
    {
        int closedPort;
        // The server is opened only to learn a free port and is closed at once, so a connection to
        // that port finds no listener.
        using (var gone = new LocalHttpServer()) closedPort = gone.Port;
        using var d = new Downloading(new RedirectTo(closedPort));
        d.StartTracker();
        Assert.True(d.FramesUntil(() => d.Finished));
        Assert.True(d.Game.Log.Contains("Conversion CurrencyRefresher failed", LogLevel.Warning));
        Assert.Equal(RubRates, d.Stored);
    }

    sealed class RedirectTo(int port) : DelegatingHandler(new SocketsHttpHandler())
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Only scheme, host and port are replaced. The path and query of the request stay as
            // the game built them.
            request.RequestUri = new UriBuilder(request.RequestUri!) { Scheme = "http", Host = "127.0.0.1", Port = port }.Uri;
            return base.SendAsync(request, cancellationToken);
        }
    }

    [Fact]
    public void TheDownloadNeverHoldsUpAFrame()
    {
        // The handler withholds its response until Answer is called, so the download stays in
        // flight for as long as the test wants.
        var handler = new HeldHandler();
        using var d = new Downloading(handler);
        d.StartTracker();
        int frameBefore = Time.frameCount;
        Assert.True(d.FramesUntil(() => handler.Requests == 1));
        // If the game waited for the download inside a frame, these 120 frames could not complete,
        // because the answer is given only after them.
        d.Game.Frames(120);
        Assert.True(Time.frameCount >= frameBefore + 120);
        Assert.False(d.Finished);
        Assert.Equal("https://rates.lumaroo.invalid/latest.json", handler.LastUri!.ToString());
        Assert.Equal(RubRates, d.Stored);

        handler.Answer(HttpStatusCode.OK, FreshRates);
        Assert.True(d.FramesUntil(() => d.Finished));
        Assert.Equal(FreshRates, d.Stored);
    }

    [Fact]
    public void NoRefreshIsMadeWithinADayOfTheLastOne()
    {
        var handler = new HeldHandler();
        using var d = new Downloading(handler);
        // The stamp has to be stored before the tracker starts, in the format the tracker reads.
        // At 23 hours old it is one hour short of making a refresh due.
        Preferences.SetString(UserEarningsController.currency_fetch_success_time_prefs_key,
            d.Game.Clock.ToBinary(d.Game.Clock.Now.AddHours(-23)).ToString(CultureInfo.InvariantCulture));
        d.StartTracker();
        d.Game.Frames(10);
        Assert.Equal(0, handler.Requests);
    }
}
