/*
 * Starts the service in two separate chains. Initializate checks the dependencies and, if they are
 * available, runs InitializeFirebase, which turns on collection and starts the rewarded videos.
 * InitializeRemoteConfig sets the default values, then fetches, and FetchComplete activates what a
 * successful fetch brought. The outcome is kept in static fields that Sync resets at the first
 * access of a new run. Each asynchronous step remembers the run it began in, and its continuation
 * does nothing once that run is over.
 */
using System.Globalization;
using Lumaroo.Ads;
using Lumaroo.Core;
using Lumaroo.Services;

namespace Lumaroo.Shell;

/// <summary>
/// Brings up the analytics and remote-configuration service at launch and publishes the two
/// flags the rest of the game polls. Every continuation runs on the main thread.
/// </summary>
public static class FirebaseInitialization
{
    static RunMarker run;
    static bool firebaseInitializedValue;
    static bool remoteConfigInitializedValue;
    /// <summary>
    /// The value before any check has finished is the same as after a failed one, so this status
    /// alone does not tell the two apart.
    /// </summary>
    static DependencyStatus dependencyStatusValue = DependencyStatus.UnavailableOther;

    /// <summary>
    /// Every accessor below calls this before touching its field. In the setters the order matters:
    /// storing first would let the next read notice the new run and reset the value just written.
    /// </summary>
    static void Sync()
    {
        if (!run.IsNewRun()) return;
        firebaseInitializedValue = false;
        remoteConfigInitializedValue = false;
        dependencyStatusValue = DependencyStatus.UnavailableOther;
    }

    /// <summary>The service may be used: events can be logged and adverts prepared. Never cleared during a run.</summary>
    public static bool firebaseInitialized
    {
        get { Sync(); return firebaseInitializedValue; }
        private set { Sync(); firebaseInitializedValue = value; }
    }

    /// <summary>The defaults are set and a fetch has been started (not necessarily finished).</summary>
    public static bool remoteConfigInitialized
    {
        get { Sync(); return remoteConfigInitializedValue; }
        private set { Sync(); remoteConfigInitializedValue = value; }
    }

    public static DependencyStatus dependencyStatus
    {
        get { Sync(); return dependencyStatusValue; }
        private set { Sync(); dependencyStatusValue = value; }
    }

    /// <summary>
    /// Looked up on each use and not cached, so each method tests for null itself.
    /// </summary>
    static IAnalyticsService? Service => Analytics.Service;

    public static void Initializate()
    {
        Sync();
        var service = Service;
        if (service is null)
        {
            // A host given no service (a bare test host) runs without one, as a phone without the service's dependencies would.
            dependencyStatus = DependencyStatus.UnavailableMissing;
            Debug.LogWarning($"No analytics service was registered with the host; it stays off ({dependencyStatus}).");
            return;
        }
        // Taken before the check starts, so that the continuation can tell whether the same run is
        // still going when the answer arrives.
        var host = RunMarker.CurrentRun;
        Task<DependencyStatus> check;
        // An exception thrown by the call itself becomes a faulted task, so it reaches the
        // continuation like a failure that comes later. The other service calls here are wrapped
        // in the same way.
        try { check = service.CheckAndFixDependenciesAsync(); }
        catch (Exception ex) { check = Task.FromException<DependencyStatus>(ex); }
        check.ContinueWithOnMainThread(task =>
        {
            if (!RunMarker.StillRunning(host)) return;
            // Result is read only after success, because on a faulted or cancelled task it would
            // throw. Both of those cases count as UnavailableOther.
            dependencyStatus = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            if (dependencyStatus != DependencyStatus.Available)
            {
                Debug.LogError($"Could not resolve all Firebase dependencies: {dependencyStatus}");
                return;
            }
            InitializeFirebase();
            firebaseInitialized = true;
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "InterstitialAds Enabling data collection. {0}", firebaseInitialized));
        });
    }

    public static void InitializeFirebase()
    {
        var service = Service;
        Debug.Log("Enabling data collection.");
        service?.SetAnalyticsCollectionEnabled(true);
        // Raised before the videos are started, so code that polls the flag during their start
        // already sees true.
        firebaseInitialized = true;
        // Adverts may be prepared from here on; the rewarded videos start loading now.
        if (AdMobRewardVideoList.instance is { } videos) videos.AdMobRewardVideosInitialisation();
        service?.EnsureDefaultApp();
        // The trailing 2 tells this line from the similar one that Initializate logs just
        // afterwards.
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "InterstitialAds Enabling data collection. {0} 2", firebaseInitialized));
    }

    public static void InitializeRemoteConfig()
    {
        var service = Service;
        if (service is null)
        {
            Debug.LogError("Remote configuration cannot start: there is no analytics service.");
            return;
        }
        var defaults = AdMobRemoteConfig.GetDefaultsValues();
        var host = RunMarker.CurrentRun;
        Task setDefaults;
        try { setDefaults = service.SetDefaultsAsync(defaults); }
        catch (Exception ex) { setDefaults = Task.FromException(ex); }
        // The outcome of setting the defaults is not examined: a faulted task still leads to the
        // fetch.
        setDefaults.ContinueWithOnMainThread(_ =>
        {
            if (!RunMarker.StillRunning(host)) return;
            FetchDataAsync();
            // FetchDataAsync returns while the fetch is still under way, so true here does not
            // mean that fetched values are in use.
            remoteConfigInitialized = true;
        });
    }

    /// <summary>
    /// The returned task ends after FetchComplete has run but does not wait for the activation
    /// started there. A failed fetch is logged and not passed on to the caller.
    /// </summary>
    public static Task FetchDataAsync()
    {
        Debug.Log("Fetching data...");
        var service = Service;
        if (service is null) return Task.CompletedTask;
        var host = RunMarker.CurrentRun;
        Task fetch;
        try { fetch = service.FetchAsync(TimeSpan.Zero); }
        catch (Exception ex) { fetch = Task.FromException(ex); }
        return fetch.ContinueWithOnMainThread(task =>
        {
            if (RunMarker.StillRunning(host)) FetchComplete(task);
        });
    }

    public static void FetchComplete(Task fetchTask)
    {
        // The order of the tests matters: IsCompleted is also true for cancelled and faulted
        // tasks, so it has to come last. The task decides only this log line; what happens next
        // depends on the status the service reports.
        if (fetchTask.IsCanceled) Debug.Log("Fetch canceled.");
        else if (fetchTask.IsFaulted) Debug.Log("Fetch encountered an error.");
        else if (fetchTask.IsCompleted) Debug.Log("Fetch completed successfully!");

        var service = Service;
        if (service is null) return;
        var info = service.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                {
                    var host = RunMarker.CurrentRun;
                    Task<bool> activate;
                    // Fetched values take effect only through this activation, which is attempted
                    // for the Success status alone.
                    try { activate = service.ActivateAsync(); }
                    catch (Exception ex) { activate = Task.FromException<bool>(ex); }
                    activate.ContinueWithOnMainThread(task =>
                    {
                        if (!RunMarker.StillRunning(host)) return;
                        // The task wraps its error in an AggregateException; GetBaseException
                        // reaches the message of the underlying one.
                        if (task.IsFaulted) Debug.LogError($"The fetched remote configuration could not be activated: {task.Exception?.GetBaseException().Message}");
                        else Debug.Log(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", info.FetchTime));
                    });
                    break;
                }
            case LastFetchStatus.Failure:
                // Only these two reasons add a line of their own; another reason leaves just the
                // outcome logged at the top.
                switch (info.LastFetchFailureReason)
                {
                    case FetchFailureReason.Throttled:
                        Debug.Log("Fetch throttled until " + info.ThrottledEndTime.ToString(CultureInfo.InvariantCulture));
                        break;
                    case FetchFailureReason.Error:
                        Debug.Log("Fetch failed for unknown reason");
                        break;
                }
                break;
            case LastFetchStatus.Pending:
                Debug.Log("Latest Fetch call still pending.");
                break;
        }
    }
}
