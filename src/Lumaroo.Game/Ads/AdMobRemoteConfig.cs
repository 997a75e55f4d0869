/*
 * Decides for each placement whether an advert may show and which unit it uses. Static readers
 * take a placement's JSON text from the analytics service and fall back to a lazily built table of
 * defaults, while the one live component adds the state that plain values lack: seconds gathered
 * in Update and a record per queried placement. The instance CanShow applies the master switch,
 * the daily cap and then the record's own rule; the unit lookups skip those rules and only read
 * the values. Static state belongs to one run, so code that uses it must pass through Sync first.
 */
using System.Globalization;
using Lumaroo.Core;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Ads;

/// <summary>
/// The placement rules: whether an advert of a placement may show now and which unit it uses, from
/// remote configuration (one JSON value per placement key, with built-in defaults), the day's
/// counters and the real time since a placement was last granted. Also serves the A/B numbers.
/// Nothing here throws to its callers: an empty or unreadable value falls back to its default.
/// </summary>
public sealed class AdMobRemoteConfig : Behaviour
{
    /// <summary>The placements looked up by name; each name is also its remote-configuration key.</summary>
    public enum AdParameterTypes
    {
        /// <summary>
        /// Names and numbers both matter. The name is the key sent to remote configuration, so
        /// renaming a member changes the key that is read. The numbers split the placements: 0 to 4
        /// are interstitial or app-open, 5 to 12 are rewarded, and the slot lookups below compute
        /// with that border.
        /// </summary>
        ads_onLevelUp = 0,
        ads_onMiniGames = 1,
        ads_onResume = 2,
        ads_onLightsOff = 3,
        ads_onMovingToBedroom = 4,
        ads_rv_onSkipSleep = 5,
        ads_rv_onLevelUp = 6,
        ads_rv_inGameShop = 7,
        ads_rv_onPresent = 8,
        ads_rv_onSpinTheWheel = 9,
        ads_rv_onDressUp = 10,
        ads_rv_FoodShop = 11,
        ads_rv_MiniGames = 12,
    }

    public const string AllPositionsKey = "ads_show_AllPositions";
    public const string OnStartKey = "ads_onStart";
    public const string ScreenTopKey = "ads_onScreenTop";
    /// <summary>
    /// This key and the three after it hold plain numbers, not records. They have no entry in the
    /// defaults table, so an absent value reads as 0.
    /// </summary>
    public const string InterstitialRewardCappingKey = "abTest_interstitialRewardCapping";
    public const string RewardedVideoCappingKey = "abTest_rewardedVideoCapping";
    public const string InitialBalanceKey = "abTest_initialBalance";
    public const string RewardTypeAmountKey = "abTest_rewardTypeAmount";

    /// <summary>
    /// ads_onResume is left out on purpose of the checks that use this list: CanShow names it
    /// separately for the master switch, and the daily interstitial cap does not apply to it.
    /// </summary>
    public static readonly IReadOnlyList<AdParameterTypes> interstitialAds = new[]
    {
        AdParameterTypes.ads_onLevelUp, AdParameterTypes.ads_onMiniGames, AdParameterTypes.ads_onLightsOff, AdParameterTypes.ads_onMovingToBedroom,
    };

    /// <summary>
    /// Kept in slot order: position 0 is rewarded slot 0 (value 5), position 7 is slot 7 (value
    /// 12).
    /// </summary>
    public static readonly IReadOnlyList<AdParameterTypes> rewardVideosAds = new[]
    {
        AdParameterTypes.ads_rv_onSkipSleep, AdParameterTypes.ads_rv_onLevelUp, AdParameterTypes.ads_rv_inGameShop, AdParameterTypes.ads_rv_onPresent,
        AdParameterTypes.ads_rv_onSpinTheWheel, AdParameterTypes.ads_rv_onDressUp, AdParameterTypes.ads_rv_FoodShop, AdParameterTypes.ads_rv_MiniGames,
    };

    /// <summary>Whether the advertising data asks for the network's test units (the wrapper's data file says so); tests may replace it.</summary>
    public static Func<bool> TestMode { get; set; } = DataFileTestMode;

    /// <summary>
    /// Gives false while no ad data has been loaded, since a null record never equals true.
    /// </summary>
    public static bool DataFileTestMode() => AdMobWrapperClass.adMobData?.TestMode == true;

    static RunMarker run;
    static Dictionary<string, object>? defaultsValue;
    static AdMobRemoteConfig? instanceValue;
    static HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>
    /// Drops what an earlier run left in the static fields once the marker reports a new run.
    /// TestMode is not reset here, so a replacement stays until it is set again.
    /// </summary>
    static void Sync()
    {
        if (!run.IsNewRun()) return;
        defaultsValue = null;
        instanceValue = null;
        reported = new HashSet<string>(StringComparer.Ordinal);
    }

    /// <summary>The built-in defaults, key to JSON text; built once.</summary>
    public static Dictionary<string, object>? defaults
    {
        get { Sync(); return defaultsValue; }
    }

    public static AdMobRemoteConfig? _instance
    {
        // An instance that compares equal to null is handed out as a real null, so callers can
        // rely on "is not null" as well as on "== null".
        get { Sync(); return instanceValue == null ? null : instanceValue; }
    }

    public static AdMobRemoteConfig? instance => _instance;

    /// <summary>Placement records, each built at its first query and kept for the run.</summary>
    public Dictionary<AdParameterTypes, AdParameters> parametersDictionary = new();
    /// <summary>Real seconds not yet added to the placements' timers.</summary>
    public float timeBetweenCalls;

    protected override void Awake()
    {
        // Reading the property runs Sync before the field is written below; otherwise a later Sync
        // could wipe the instance just stored. A second component destroys its own object and
        // leaves the first in place.
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            Destroy(gameObject);
            return;
        }
        instanceValue = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        // The check matters for a duplicate: its destruction must not clear the instance that is
        // still in use.
        if (ReferenceEquals(instanceValue, this)) instanceValue = null;
    }

    // Unscaled, so a placement's interval runs on while the game's time is stopped.
    protected override void Update() => timeBetweenCalls += Time.unscaledDeltaTime;

    // ---- defaults ----

    public static Dictionary<string, object> GetDefaultsValues()
    {
        Sync();
        // Callers get the shared table itself, not a copy. The unit settings are read only while
        // it is built, so changing them later in the run does not alter it.
        if (defaultsValue is not null) return defaultsValue;
        var u = AdUnitSettings.Current;
        var table = new Dictionary<string, object>(StringComparer.Ordinal);
        void Add(string key, AdEnabled value) => table[key] = JsonSerialiser.ToJson(value);
        Add(AllPositionsKey, new AdEnabled(true));
        Add(OnStartKey, new AdParametersEnabled(true, u.startInterstitialUnit, 0, 0));
        Add(nameof(AdParameterTypes.ads_onLevelUp), new AdParametersEnabled(true, u.unitA, 60, 10));
        Add(nameof(AdParameterTypes.ads_onMiniGames), new AdParametersEnabled(true, u.miniGameUnit, 60, 5));
        Add(nameof(AdParameterTypes.ads_onResume), new AdParametersEnabled(false, u.appOpenUnit, 300, 2));
        Add(nameof(AdParameterTypes.ads_onLightsOff), new AdParametersEnabled(true, u.unitA, 60, 10));
        Add(nameof(AdParameterTypes.ads_onMovingToBedroom), new AdParametersEnabled(false, u.unitA, 60, 10));
        Add(ScreenTopKey, new AdUnitIdEnabled(true, u.bannerUnit));
        Add(nameof(AdParameterTypes.ads_rv_onSkipSleep), new AdParametersEnabled(true, u.skipSleepUnit, 120, 2));
        Add(nameof(AdParameterTypes.ads_rv_onLevelUp), new AdParametersEnabled(true, u.levelUpVideoUnit, 60, 6));
        Add(nameof(AdParameterTypes.ads_rv_inGameShop), new AdParametersEnabled(true, u.shopUnit, 300, 3));
        Add(nameof(AdParameterTypes.ads_rv_onPresent), new AdParametersEnabled(true, u.presentUnit, 300, 3));
        // The wheel uses the same unit as the present placement, and the food shop below shares
        // the dress-up unit.
        Add(nameof(AdParameterTypes.ads_rv_onSpinTheWheel), new AdParametersEnabled(true, u.presentUnit, 300, 3));
        Add(nameof(AdParameterTypes.ads_rv_onDressUp), new AdParametersEnabled(true, u.dressUpUnit, 300, 10));
        Add(nameof(AdParameterTypes.ads_rv_FoodShop), new AdParametersEnabled(true, u.dressUpUnit, 300, 10));
        Add(nameof(AdParameterTypes.ads_rv_MiniGames), new AdParametersEnabled(true, u.miniGameVideoUnit, 90, 10));
        defaultsValue = table;
        return table;
    }

    // ---- value readers ----

    /// <summary>The key's value as a record; its default when the value is empty or not such a record (logged once).</summary>
    static T Read<T>(string key, out bool fromDefault) where T : AdEnabled, new()
    {
        string text = "";
        try
        {
            // With no service the text stays empty, which leads to the default without any log
            // entry.
            text = Analytics.Service?.GetValue(key).StringValue ?? "";
            if (text.Length > 0)
            {
                // Set before parsing, but a parse that throws falls through to the code below the
                // catch, which sets it to true.
                fromDefault = false;
                return JsonSerialiser.FromJson<T>(text);
            }
        }
        catch (Exception ex)
        {
            // The bad text is part of the report key, so a different unreadable value for the same
            // key is logged again.
            ReportOnce(key + "\n" + text, $"The remote value of {key} is not a readable {typeof(T).Name} ({ex.Message}); its built-in default is used.");
        }
        fromDefault = true;
        return DefaultOf<T>(key);
    }

    static T Read<T>(string key) where T : AdEnabled, new() => Read<T>(key, out _);

    static T DefaultOf<T>(string key) where T : AdEnabled, new()
    {
        if (GetDefaultsValues().TryGetValue(key, out var json) && json is string text)
        {
            // A default that fails to parse, like a missing one, ends in a blank record instead of
            // an exception.
            try { return JsonSerialiser.FromJson<T>(text); }
            catch (FormatException ex) { ReportOnce("default\n" + key, $"The built-in default of {key} cannot be read: {ex.Message}"); }
        }
        else ReportOnce("default\n" + key, $"There is no built-in default for {key}.");
        return new T();
    }

    /// <summary>A number value cut to a whole number toward zero; 0 when absent, and 0 with the error when unreadable.</summary>
    static int ReadNumber(string key, string error)
    {
        string text = "";
        try
        {
            var value = Analytics.Service?.GetValue(key) ?? new ConfigValue("", ValueSource.StaticValue);
            text = value.StringValue;
            double d = value.DoubleValue;
            // The bounds are those of int after cutting toward zero: 2147483647.9 passes and
            // becomes 2147483647, while 2147483648 is refused. NaN and infinity are refused too,
            // as the cast would give no meaningful number.
            if (!double.IsFinite(d) || d >= 2147483648d || d <= -2147483649d) throw new OverflowException($"{text} is out of range");
            return (int)d;
        }
        catch (Exception)
        {
            ReportOnce(key + "\n" + text, error);
            return 0;
        }
    }

    static void ReportOnce(string what, string message)
    {
        Sync();
        // Add returns false for a key already in the set, so repeated queries do not flood the
        // log.
        if (reported.Add(what)) Debug.LogError(message);
    }

    static string KeyOf(AdParameterTypes adType) => adType.ToString();

    /// <summary>The master switch.</summary>
    public static bool CanShow() => Read<AdEnabled>(AllPositionsKey).isEnabled;

    /// <summary>
    /// The start advert has no placement record, so neither an interval nor the daily cap is
    /// checked here.
    /// </summary>
    public static bool CanShowStartAd() => CanShow() && Read<AdParametersEnabled>(OnStartKey).isEnabled;

    public static bool CanShowBannner() => CanShow() && Read<AdUnitIdEnabled>(ScreenTopKey).isEnabled;

    public static int GetInterstitialRewardCapping() => ReadNumber(InterstitialRewardCappingKey, "Can't get Interstitial Reward Capping");

    public static int GetRewardedVideoCapping() => ReadNumber(RewardedVideoCappingKey, "Can't get Rewarded Video Capping");

    public static int GetInitialBalance() => ReadNumber(InitialBalanceKey, "Can't get Initial Balance");

    public static int GetRewardTypeAmount() => ReadNumber(RewardTypeAmountKey, "Can't get Reward type/amount");

    /// <summary>
    /// Reads the value afresh at each call and leaves out the master switch.
    /// </summary>
    public static bool IsRewardedVideoEnabled(AdParameterTypes adType) => Read<AdParametersEnabled>(KeyOf(adType)).isEnabled;

    public static AdParameters GetAdParameters(AdParameterTypes adType)
    {
        var value = Read<AdParametersEnabled>(KeyOf(adType));
        return new AdParameters(value.frequency, value.capping, value.isEnabled);
    }

    // ---- placement rules ----

    /// <summary>May an advert of this placement show now? A grant starts the placement's interval again, shown or not.</summary>
    public bool CanShow(AdParameterTypes adType)
    {
        bool isInterstitial = interstitialAds.Contains(adType);
        // Rewarded videos skip this test, so the master switch does not turn them off.
        if ((adType == AdParameterTypes.ads_onResume || isInterstitial) && !CanShow()) return false;

        int cap = GetInterstitialRewardCapping();
        // A cap of 0 means no cap. With a cap of 5, the fourth interstitial of the day still
        // leaves room for one more; after the fifth this refuses.
        if (cap != 0 && isInterstitial && InterstitialsToday >= cap) return false;

        // Rewarded placements leave here, before any record is built or timer moved.
        if (rewardVideosAds.Contains(adType)) return IsRewardedVideoEnabled(adType);

        // The record copies the configured values, so a remote change made after the first query
        // does not reach it.
        if (!parametersDictionary.ContainsKey(adType)) parametersDictionary[adType] = GetAdParameters(adType);
        // The gathered time goes to every record, not just the one asked about, and is then zeroed
        // so no second counts twice. With 20 seconds gathered, a level-up query also moves the
        // mini-game record on by 20. Refusals above return earlier and keep the time for the next
        // query.
        foreach (var record in parametersDictionary.Values) record.timeAfterLastAd += timeBetweenCalls;
        timeBetweenCalls = 0f;

        return parametersDictionary[adType].CanShow(Now);
    }

    /// <summary>May a button offering this rewarded video be shown?</summary>
    public bool ShowRewardVideoButton(AdParameterTypes adType, string reason)
    {
        // No button is offered until remote configuration is ready, even where a built-in default
        // would allow it.
        if (!FirebaseInitialization.remoteConfigInitialized) return false;
        int cap = GetRewardedVideoCapping();
        if (cap != 0 && RewardedVideosToday >= cap) return false;
        if (parametersDictionary.TryGetValue(adType, out var record))
            return record.adIsEnabled && record.capping >= record.timesAdShowed.Count;
        return Read<AdParametersEnabled>(KeyOf(adType)).isEnabled;
    }

    static DateTime Now => GameClock.Now;

    /// <summary>
    /// Without a player data manager the count is 0, so a positive cap does not block.
    /// </summary>
    static int InterstitialsToday => PlayerDataManager.Instance is { } m && m != null ? m.TimesInterstitialWasWatchedPerDay : 0;

    static int RewardedVideosToday => PlayerDataManager.Instance is { } m && m != null ? m.TimesRewardedVideosWasWatchedPerDay : 0;

    // ---- advert units ----

    public static string GetAdUnitId(AdParameterTypes adType)
    {
        var units = AdUnitSettings.Current;
        if (TestMode())
        {
            if (adType == AdParameterTypes.ads_onResume) return units.testAppOpenUnit;
            // Values above 4 are the rewarded placements; the rest use the interstitial test unit.
            return (int)adType > 4 ? units.testRewardedUnit : units.testInterstitialUnit;
        }
        GetDefaultsValues();
        string key = KeyOf(adType);
        string raw = Analytics.Service?.GetValue(key).StringValue ?? "";
        var value = Read<AdUnitIdEnabled>(key, out bool fromDefault);
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "GetAdUnitId 3 adType {0}; rewarded {1}; unitId {2}", adType, fromDefault, raw));
        return value.adUnitID ?? "";
    }

    /// <summary>
    /// Slot 0 has its own key outside the enum. An unknown slot gets the test interstitial unit
    /// instead of an empty one.
    /// </summary>
    public static string GetInterstitialAdUnitId(int id) => id switch
    {
        0 => GetOnStartInterstitialAdUnitId(),
        1 => GetAdUnitId(AdParameterTypes.ads_onLevelUp),
        2 => GetAdUnitId(AdParameterTypes.ads_onMiniGames),
        3 => GetAdUnitId(AdParameterTypes.ads_onLightsOff),
        4 => GetAdUnitId(AdParameterTypes.ads_onMovingToBedroom),
        _ => AdUnitSettings.Current.testInterstitialUnit,
    };

    public static string GetOnStartInterstitialAdUnitId() => Read<AdParametersEnabled>(OnStartKey).adUnitID ?? "";

    public static string GetRewardedAdUnitId(int id)
    {
        if (id is < 0 or > 7)
        {
            ReportOnce("rewarded slot\n" + id.ToString(CultureInfo.InvariantCulture), $"There is no rewarded slot {id.ToString(CultureInfo.InvariantCulture)}; it has no advert unit.");
            return "";
        }
        // Rewarded placements start at 5, so slot 0 gives 5 (skip sleep) and slot 7 gives 12
        // (mini-games).
        return GetAdUnitId((AdParameterTypes)(5 + id));
    }

    /// <summary>
    /// Same mapping as above, but slot 0 and any slot out of range both give skip sleep, with
    /// nothing logged.
    /// </summary>
    public static AdParameterTypes GetRewardedType(int id) =>
        id is >= 1 and <= 7 ? (AdParameterTypes)(id + 5) : AdParameterTypes.ads_rv_onSkipSleep;

    public static string GetBannerAdUnitId() => Read<AdUnitIdEnabled>(ScreenTopKey).adUnitID ?? "";

    public static string GetAppOpenAdUnitId() => GetAdUnitId(AdParameterTypes.ads_onResume);
}
