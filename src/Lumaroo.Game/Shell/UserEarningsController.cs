/*
 * Turns revenue reports into stored totals, floor events and per-session figures, and keeps the
 * session count and play time in the preferences. Awake hooks the handlers of the one live
 * instance to the static delegates that revenue sources invoke; a product's price must be
 * registered before its purchase can count. Gaining focus starts or continues a session, losing it
 * stores the time spent and the end date, and a pause reports and clears the session's revenue.
 * Start also launches the rates download when it is due.
 */
using System.Collections;
using System.Globalization;
using Lumaroo.Core;
using Lumaroo.Services;

namespace Lumaroo.Shell;

/// <summary>
/// The lifetime-value tracker: counts sessions and the time spent in the game, refreshes the
/// currency rates once a day, reports the ending session's revenue when the game pauses, and keeps
/// running revenue totals with one-time floor events. Lives for the whole run.
/// </summary>
public sealed class UserEarningsController : Behaviour
{
    public const string USER_TOTAL_EARNINGS_PREFS_KEY = "USER_TOTAL_EARNINGS_PREFS_KEY";
    public const string USER_ADS_EARNINGS_PREFS_KEY = "USER_ADS_EARNINGS_PREFS_KEY";
    public const string currency_fetch_success_time_prefs_key = "currency_fetch_success_time_prefs_key";
    /// <summary>
    /// In minutes, so 24 hours. The age of the last stored download must be greater: at exactly
    /// 1440 no refresh is due yet.
    /// </summary>
    public const double min_time_diff_between_requests = 1440;
    public const string rev_property_name = "total_rev_property";

    public const string SessionsCountKey = "SessionsCount";
    public const string StartSessionTimestampKey = "StartSessionTimestamp";
    public const string EndSessionTimestampKey = "EndSessionTimestamp";
    public const string TimeSpentInApplicationKey = "TimeSpentInApplication";

    /// <summary>A local price of an in-app product.</summary>
    public sealed class InAppPrice(float inappValue, string isoCurrencyCode)
    {
        /// <summary>
        /// In these initialisers the name means the constructor's parameter; in the properties
        /// below it means the field, so a changed field shows there.
        /// </summary>
        public float inappValue = inappValue;
        public string isoCurrencyCode = isoCurrencyCode;

        public float InappValue => inappValue;
        public string IsoCurrencyCode => isoCurrencyCode;
    }

    static RunMarker run;
    static UserEarningsController? instanceValue;
    static Action<float, bool>? addNewUserEarnings;
    static Action<string, InAppPrice>? addNewInAppPrice;
    static Action<string>? addNewInappToEarningsValue;
    static Dictionary<string, InAppPrice> prices = new(StringComparer.Ordinal);

    /// <summary>
    /// Drops the instance, subscribers and prices of an earlier run as soon as the marker reports a
    /// new one. The static accessors below call it before they touch these fields, so new ones
    /// should do the same.
    /// </summary>
    static void Sync()
    {
        if (!run.IsNewRun()) return;
        instanceValue = null;
        addNewUserEarnings = null;
        addNewInAppPrice = null;
        addNewInappToEarningsValue = null;
        prices = new Dictionary<string, InAppPrice>(StringComparer.Ordinal);
    }

    public static UserEarningsController? instance
    {
        get { Sync(); return instanceValue == null ? null : instanceValue; }
    }

    /// <summary>Revenue in dollars to add; the flag marks ad revenue. A revenue source invokes it.</summary>
    public static Action<float, bool>? addNewUserEarningsEvent
    {
        get { Sync(); return addNewUserEarnings; }
        set { Sync(); addNewUserEarnings = value; }
    }

    /// <summary>Registers a product's local price.</summary>
    public static Action<string, InAppPrice>? addNewInAppPriceEvent
    {
        get { Sync(); return addNewInAppPrice; }
        set { Sync(); addNewInAppPrice = value; }
    }

    /// <summary>A purchase of that product happened.</summary>
    public static Action<string>? addNewInappToEarnings
    {
        get { Sync(); return addNewInappToEarningsValue; }
        set { Sync(); addNewInappToEarningsValue = value; }
    }

    public static Dictionary<string, InAppPrice> inappPricesDictionary
    {
        get { Sync(); return prices; }
    }

    /// <summary>The address of the rates file: "latest.json" at the root of the configured host.</summary>
    public static string jsonCurrencyLink => "https://" + ServiceSettings.Current.currencyRatesHost.Trim() + "/latest.json";

    public DateTime currentDate;
    public DateTime oldDate;
    /// <summary>
    /// Keep this in ascending order of value, because FireAppropriateFBEvents stops at the first
    /// floor the total has not passed.
    /// </summary>
    public List<UserEarningsFloors> _userEarningsFloorList = new()
    {
        new UserEarningsFloors(0.05f, "ltv_0005"),
        new UserEarningsFloors(0.1f, "ltv_0010"),
        new UserEarningsFloors(0.5f, "ltv_0050"),
        new UserEarningsFloors(1f, "ltv_0100"),
        new UserEarningsFloors(5f, "ltv_0500"),
        new UserEarningsFloors(10f, "ltv_1000"),
    };
    public float currentSessionRevenue;
    public float currentSessionRevenueForAds;
    /// <summary>
    /// Loaded from the preferences by StartNewSession; a session that merely goes on leaves it
    /// unchanged.
    /// </summary>
    public TimeSpan totalTimeSpan;
    public TimeSpan currentSessionTimeSpan;
    public DateTime currentSessionStartTime;

    CancellationTokenSource? download;

    static IClock Clock => GameClock.Current;

    protected override void Awake()
    {
        // A second copy leaves before it subscribes; otherwise each revenue report would be added
        // twice.
        if (instance != null)
        {
            Destroy(gameObject);
            return;
        }
        instanceValue = this;
        DontDestroyOnLoad(gameObject);
        addNewUserEarningsEvent += AddNewUserEarningsHandler;
        addNewInAppPriceEvent += AddNewInAppPriceHandler;
        addNewInappToEarnings += AddNewInAppToEarningsHandler;
    }

    /// <summary>
    /// Turns the engine callbacks of a rejected copy into no-ops, so it cannot write session dates
    /// or report revenue.
    /// </summary>
    bool IsInstance => ReferenceEquals(instance, this);

    protected override void Start()
    {
        if (!IsInstance) return;
        // The phone reports focus as the game opens; the desktop host does not, so the first session starts here.
        if (Application.isFocused) CheckIfNewSession();
        if (CheckIfCurrencyRefreshIsRequired()) StartCoroutine(CurrencyRefresher());
    }

    protected override void OnDestroy()
    {
        download?.Cancel();
        // Works on the fields, not the properties, so that Sync does not run during teardown. A
        // rejected copy, or an instance that Sync has already forgotten, stops here and leaves the
        // current instance and its subscriptions alone.
        if (!ReferenceEquals(instanceValue, this)) return;
        addNewUserEarnings -= AddNewUserEarningsHandler;
        addNewInAppPrice -= AddNewInAppPriceHandler;
        addNewInappToEarningsValue -= AddNewInAppToEarningsHandler;
        instanceValue = null;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!IsInstance) return;
        if (hasFocus)
        {
            CheckIfNewSession();
            return;
        }
        // The total is written anew instead of being added to the stored one, so losing focus
        // repeatedly in one session counts no time twice: with 600 s from before and 90 s in this
        // session it stores 690, and 20 s later 710.
        double seconds = (totalTimeSpan + GetCurrentSessionTimeSpan()).TotalSeconds;
        Preferences.SetString(TimeSpentInApplicationKey, seconds.ToString("R", CultureInfo.InvariantCulture));
        // Starts the 30-second window that CheckIfNewSession measures when focus returns.
        WriteDate(EndSessionTimestampKey, Clock.Now);
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (!IsInstance || !pauseStatus) return;
        Debug.Log("EFLOGS currentSessionRevenue: " + currentSessionRevenue.ToString(CultureInfo.InvariantCulture));
        Debug.Log("EFLOGS currentSessionRevenueForAds: " + currentSessionRevenueForAds.ToString(CultureInfo.InvariantCulture));
        if (EventLoggingController.instance is { } facade)
        {
            facade.LogEventForCurrentSessionEarnings(currentSessionRevenue);
            facade.LogEventForCurrentSessionEarningsForAds(currentSessionRevenueForAds);
        }
        // Runs with or without a logging controller, so the next pause covers only revenue that
        // came in after this one.
        ResetRevenueForCurrentSession();
    }

    // ---- totals ----

    public float UserTotalEarningsInUsDollars
    {
        get => Preferences.GetFloat(USER_TOTAL_EARNINGS_PREFS_KEY, 0f);
        set
        {
            Preferences.SetFloat(USER_TOTAL_EARNINGS_PREFS_KEY, value);
            Preferences.Save();
        }
    }

    public float UserAdsEarningsInUsDollars
    {
        get => Preferences.GetFloat(USER_ADS_EARNINGS_PREFS_KEY, 0f);
        set
        {
            Preferences.SetFloat(USER_ADS_EARNINGS_PREFS_KEY, value);
            Preferences.Save();
        }
    }

    public float getUserTotalEarningsInUsDollarsForLevelComplete(int levelIndex) =>
        EarningsSinceLevel(USER_TOTAL_EARNINGS_PREFS_KEY, UserTotalEarningsInUsDollars, levelIndex);

    public float getUserAdsEarningsInUsDollarsForLevelComplete(int levelIndex) =>
        EarningsSinceLevel(USER_ADS_EARNINGS_PREFS_KEY, UserAdsEarningsInUsDollars, levelIndex);

    /// <summary>
    /// Stores the current total under the level's own key and subtracts the total stored for the
    /// level before. With 0.30 stored for level 3 and a total of 0.45 now, level 4 gives 0.15.
    /// Level 0 or below, or a level whose predecessor was not stored, gives the whole total. Asking
    /// again for the same level overwrites its stored total, which moves the base for the next
    /// level.
    /// </summary>
    static float EarningsSinceLevel(string prefix, float current, int levelIndex)
    {
        Preferences.SetFloat(prefix + levelIndex.ToString(CultureInfo.InvariantCulture), current);
        float previous = levelIndex <= 0 ? 0f : Preferences.GetFloat(prefix + (levelIndex - 1).ToString(CultureInfo.InvariantCulture), 0f);
        return current - previous;
    }

    public void AddNewUserEarningsHandler(float newEarnings, bool isAd)
    {
        // Must come before the property and floor calls, which both read the total back from the
        // preferences. An ad reward of 0.02 raises the total, the session figure and both ad
        // figures by 0.02; a purchase leaves the ad figures alone.
        UserTotalEarningsInUsDollars += newEarnings;
        currentSessionRevenue += newEarnings;
        SetUserTotalRevProperty();
        FireAppropriateFBEvents();
        if (isAd)
        {
            currentSessionRevenueForAds += newEarnings;
            UserAdsEarningsInUsDollars += newEarnings;
        }
    }

    public void AddNewInAppPriceHandler(string inappId, InAppPrice inappPrice)
    {
        if (inappId is null || inappPrice is null) return;
        // The first price registered for a product holds for the run; a later one under the same
        // id is ignored.
        inappPricesDictionary.TryAdd(inappId, inappPrice);
    }

    public void AddNewInAppToEarningsHandler(string inappID)
    {
        // A purchase without a registered price adds nothing and sends no event.
        if (inappID is null || !inappPricesDictionary.TryGetValue(inappID, out var price)) return;
        float dollars = CurrencyConversationHelper.ReturnPriceInUSDollars(price.IsoCurrencyCode, price.InappValue);
        // Calls the handler directly, so purchases update the same totals and floors as reported
        // revenue, but other subscribers of addNewUserEarningsEvent are not told.
        AddNewUserEarningsHandler(dollars, false);
        EventLoggingController.instance?.LogEventForCurrentSessionEarningsInApp(dollars);
    }

    public void SetUserTotalRevProperty()
    {
        EventLoggingController.instance?.SetUserProperty(rev_property_name, UserTotalEarningsInUsDollars.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Every floor the total has passed is reported once in a lifetime, lowest first.</summary>
    public void FireAppropriateFBEvents()
    {
        float total = UserTotalEarningsInUsDollars;
        foreach (var floor in _userEarningsFloorList)
        {
            // A total equal to the floor has not passed it. At 0.6 the floors 0.05, 0.1 and 0.5
            // are visited and the loop ends at 1; those already reported are skipped by their own
            // stored key. The negated test also stops at once if the total is not a number.
            if (!(total > floor.UserFloorValue)) break;
            floor.LogAppropriateEventIfNeeded();
        }
    }

    public void ResetRevenueForCurrentSession()
    {
        currentSessionRevenue = 0f;
        currentSessionRevenueForAds = 0f;
    }

    // ---- sessions ----

    public int GetSessionsCount() => Preferences.HasKey(SessionsCountKey) ? Preferences.GetInt(SessionsCountKey, 1) : 1;

    /// <summary>
    /// Meaningful only after CheckIfNewSession has set the start time.
    /// </summary>
    public TimeSpan GetCurrentSessionTimeSpan() => currentSessionTimeSpan + (Clock.Now - currentSessionStartTime);

    public TimeSpan GetTimeSpentInApplication() => totalTimeSpan + GetCurrentSessionTimeSpan();

    /// <summary>A return more than 30 seconds after the game lost focus is a new session; sooner, the session goes on.</summary>
    public void CheckIfNewSession()
    {
        var now = Clock.Now;
        // With no usable end date, one 31 seconds old is stored, just past the limit, so a first
        // launch counts as a new session.
        if (ReadDate(EndSessionTimestampKey) is null) WriteDate(EndSessionTimestampKey, now.AddSeconds(-31));
        var end = ReadDate(EndSessionTimestampKey) ?? now.AddSeconds(-31);
        // Focus lost at 12:00:00 and regained at 12:00:30 continues the session; at 12:00:31 a new
        // one starts. When it continues, the stored start is used again, so the seconds away count
        // as session time.
        if ((now - end).TotalSeconds > 30) StartNewSession(now);
        else currentSessionStartTime = ReadDate(StartSessionTimestampKey) ?? now;
    }

    void StartNewSession(DateTime now)
    {
        currentSessionStartTime = now;
        currentSessionTimeSpan = TimeSpan.Zero;
        // Tests the start key before the line below writes it, since its absence marks the very
        // first session, which has no earlier time to load.
        totalTimeSpan = Preferences.HasKey(StartSessionTimestampKey) ? TimeSpan.FromSeconds(ReadSecondsSpent()) : TimeSpan.Zero;
        WriteDate(StartSessionTimestampKey, now);
        Preferences.SetInt(SessionsCountKey, Preferences.HasKey(SessionsCountKey) ? Preferences.GetInt(SessionsCountKey, 0) + 1 : 1);
    }

    static double ReadSecondsSpent()
    {
        string text = Preferences.GetString(TimeSpentInApplicationKey, "0");
        // TimeSpan.FromSeconds throws on NaN and on values out of range, and the parser can accept
        // both, so they are refused here.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) && double.IsFinite(seconds) && seconds >= 0
            && seconds < TimeSpan.MaxValue.TotalSeconds)
            return seconds;
        Debug.LogWarning($"The stored time spent in the game '{text}' is not a number of seconds; it counts from 0.");
        return 0;
    }

    /// <summary>A stored date, or null when absent or unreadable (logged).</summary>
    static DateTime? ReadDate(string key)
    {
        if (!Preferences.HasKey(key)) return null;
        string text = Preferences.GetString(key, "");
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long binary))
        {
            // A number that parses but is no valid date ends up with the unparsable text below.
            try { return Clock.FromBinary(binary); }
            catch (ArgumentException) { }
        }
        Debug.LogWarning($"The stored date {key} '{text}' cannot be read; it counts as absent.");
        // Removing the bad value makes later HasKey tests agree with the null returned here, and
        // the warning is not repeated for it.
        Preferences.DeleteKey(key);
        return null;
    }

    /// <summary>
    /// The kind is set to local whatever the caller passed, then the encoded number is stored as
    /// culture-independent text for ReadDate to parse.
    /// </summary>
    static void WriteDate(string key, DateTime local) =>
        Preferences.SetString(key, Clock.ToBinary(DateTime.SpecifyKind(local, DateTimeKind.Local)).ToString(CultureInfo.InvariantCulture));

    // ---- currency rates ----

    public bool CheckIfCurrencyRefreshIsRequired()
    {
        var last = ReadDate(currency_fetch_success_time_prefs_key);
        // No readable date means no download is known to have succeeded, so one is due.
        if (last is null) return true;
        double minutes = (Clock.Now - last.Value).TotalMinutes;
        Debug.LogWarning("difference.Minutes: " + minutes.ToString(CultureInfo.InvariantCulture));
        return minutes > min_time_diff_between_requests;
    }

    /// <summary>
    /// Downloads the rates file without holding up any frame. Only a 2xx answer that is a rates
    /// file replaces the stored copy; anything else keeps it and the next start tries again.
    /// </summary>
    public IEnumerator CurrencyRefresher()
    {
        var downloader = GameHost.Current?.Services.Get<HttpDownloader>();
        if (downloader is null)
        {
            Debug.LogWarning("Conversion CurrencyRefresher: no network access was given to the game; the stored rates stay.");
            yield break;
        }
        string url = jsonCurrencyLink;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Debug.LogError("Conversion CurrencyRefresher: the rates host in the service settings does not make an HTTPS address; the stored rates stay.");
            yield break;
        }

        // A newer refresh cancels one still under way. The source stays in the field so that
        // OnDestroy can cancel the request too.
        download?.Cancel();
        download = new CancellationTokenSource();
        var request = downloader.GetAsync(url, download.Token);
        yield return new WaitUntil(() => request.IsCompleted);

        // Result would throw for a faulted or cancelled task, so those become a failed result
        // instead; a cancelled task carries no exception and gets the general message.
        var result = request.IsCompletedSuccessfully ? request.Result : HttpDownloadResult.Failed(request.Exception?.GetBaseException().Message ?? "the request failed");
        if (result.NetworkError)
        {
            Debug.LogWarning($"Conversion CurrencyRefresher failed: {result.Error}; the stored rates stay.");
            yield break;
        }
        if (!result.IsSuccessStatus)
        {
            Debug.LogWarning($"Conversion CurrencyRefresher: the server answered {result.StatusCode.ToString(CultureInfo.InvariantCulture)}; the stored rates stay.");
            yield break;
        }
        // Parsed only as a check: the rates are discarded and the raw body is what gets stored.
        if (!CurrencyConversationHelper.TryReadRates(result.Body, out _, out var reason))
        {
            Debug.LogWarning($"Conversion CurrencyRefresher: the answer is not a rates file ({reason}); the stored rates stay.");
            yield break;
        }
        CurrencyConversationHelper.StoreJsonInMemory(result.Body);
        Debug.Log("Conversion CurrencyRefresher finished download");
        // Written after the body, so the date cannot vouch for rates that were not stored; a fresh
        // date holds off the next download for a day.
        WriteDate(currency_fetch_success_time_prefs_key, Clock.Now);
        Preferences.Save();
    }
}
