using BenchmarkDotNet.Attributes;
using Lumaroo.Ads;
using Lumaroo.Core;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Bench;

/// <summary>
/// The services' work that runs on the main thread inside a frame: an analytics event appended to
/// the events file, a placement question (which reads its remote value as JSON each time), a price
/// conversion, and a manager waking with its catch-up (load, roll-over, needs, retention).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ServicesBench
{
    HeadlessGame game = null!;
    DesktopAnalyticsService analytics = null!;
    AdMobRemoteConfig rules = null!;
    PlayerDataManager writer = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame();
        analytics = new DesktopAnalyticsService(game.DataFolder, game.Clock);
        game.Host.Services.Set<IAnalyticsService>(analytics);
        game.StartEmpty();
        analytics.SetDefaultsAsync(AdMobRemoteConfig.GetDefaultsValues()).Wait();
        rules = new GameObject("AdMobRemoteConfig").AddComponent<AdMobRemoteConfig>();
        Preferences.SetString(CurrencyConversationHelper.json_currency_prefs_key, CurrencyConversationHelper.GetJsonFromResources());
        CurrencyConversationHelper.ListAllConversions(0f);
        writer = new GameObject("PlayerData").AddComponent<PlayerDataManager>();
        writer.playerData = PlayerDataSaveBench.FullRecord(game.Clock);
        writer.playerData.gameCloseTimeBinary = game.Clock.ToBinary(game.Clock.Now.AddHours(-7));
        writer.SaveData();
        EngineObject.DestroyImmediate(writer.gameObject);
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public void LogEventToFile() => analytics.LogEvent("ltv_total",
        new AnalyticsParameter(AnalyticsParameter.ParameterValue, 0.025), new AnalyticsParameter(AnalyticsParameter.ParameterCurrency, "USD"));

    [Benchmark]
    public bool CanShowRewarded() => rules.CanShow(AdMobRemoteConfig.AdParameterTypes.ads_rv_FoodShop);

    [Benchmark]
    public bool CanShowInterstitial() => rules.CanShow(AdMobRemoteConfig.AdParameterTypes.ads_onLevelUp);

    [Benchmark]
    public float ConvertPrice() => CurrencyConversationHelper.ReturnPriceInUSDollars("EUR", 4.99f);

    /// <summary>A scene's manager waking: the load of a full record and the catch-up of seven hours away.</summary>
    [Benchmark]
    public void WakeWithCatchUp()
    {
        var m = new GameObject("PlayerData").AddComponent<PlayerDataManager>();
        EngineObject.DestroyImmediate(m.gameObject);
    }
}
