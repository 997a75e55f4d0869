using System.Globalization;
using Lumaroo.Services;
using Lumaroo.Shell;
using static Lumaroo.Ads.AdMobRemoteConfig;

namespace Lumaroo.Ads;

/// <summary>
/// One rewarded-video slot. The adverts of all slots are shared for the run, so a slot loaded in
/// one scene is still loaded in the next. The network's handlers only set the shared flags; the
/// component of the slot shown last turns them into its events in its per-frame update, in a fixed
/// order, so a reward and a close noted in the same frame arrive as reward first, close second.
/// </summary>
public class AdMobRewardVideo : Behaviour
{
    public AdMobRewardVideoEnum rewardVideoNumber;

    public event Action? onAdRewarded;
    public event Action? onAdClosed;
    public event Action? onAdLoaded;
    public event Action? onAdFailedToLoad;
    public event Action? onAdOpening;
    public event Action? onAdFailedToShow;

    /// <summary>A video is on the screen; cleared when the game comes back to the foreground.</summary>
    public static bool showingRewardedVideo
    {
        get => AdsRun.Current.showingRewardedVideo;
        set => AdsRun.Current.showingRewardedVideo = value;
    }

    /// <summary>The network's adverts by slot; made by the first slot that is set up.</summary>
    public static IRewardedAdvert?[]? rewardedAd => AdsRun.Current.rewardedAd;

    public static int maxValue => AdsRun.Current.maxValue;

    /// <summary>The slot shown last.</summary>
    public static int idShowing => AdsRun.Current.idShowing;

    public static bool Rewarded => AdsRun.Current.Rewarded;
    public static bool Closed => AdsRun.Current.Closed;
    public static bool Loaded => AdsRun.Current.Loaded;
    public static bool FailedToLoad => AdsRun.Current.FailedToLoad;
    public static bool Opening => AdsRun.Current.Opening;
    public static bool FailedToShow => AdsRun.Current.FailedToShow;

    public const int LastSlot = 7;

    /// <summary>Makes room for this slot and starts loading it once the analytics service is up.</summary>
    public void AdMobRewardVideoInitialisation()
    {
        var s = AdsRun.Current;
        s.rewardedAd ??= new IRewardedAdvert?[s.maxValue];
        int slot = (int)rewardVideoNumber;
        if (slot + 1 > s.maxValue)
        {
            s.maxValue = slot + 1;
            var longer = s.rewardedAd;
            Array.Resize(ref longer, s.maxValue);
            s.rewardedAd = longer;
        }
        if (FirebaseInitialization.firebaseInitialized) PrecacheRewardVideo(slot);
        else Debug.LogError("InterstitialAds firebase not initialized");
    }

    /// <summary>The slot's advert, or null: a slot outside the list holds none.</summary>
    static IRewardedAdvert? Slot(AdsRun s, int id) =>
        s.rewardedAd is { } ads && id >= 0 && id < ads.Length ? ads[id] : null;

    /// <summary>Starts loading a new advert for the slot unless it holds a loaded one.</summary>
    public static void PrecacheRewardVideo(int id)
    {
        var s = AdsRun.Current;
        if (id < 0 || id > LastSlot)
        {
            Debug.LogError($"There is no rewarded slot {id.ToString(CultureInfo.InvariantCulture)}; nothing is loaded.");
            return;
        }
        if (!AdMobWrapperClass.isDataLoaded) return;
        if (Slot(s, id) is { IsLoaded: true }) return;
        var network = AdMobWrapperClass.Network;
        if (network is null)
        {
            Debug.LogWarning("No advertising network was registered with the host; the rewarded video is not loaded.");
            return;
        }

        // A slot asked for directly before it was set up still gets its place.
        s.rewardedAd ??= new IRewardedAdvert?[Math.Max(s.maxValue, id + 1)];
        if (id >= s.rewardedAd.Length)
        {
            var longer = s.rewardedAd;
            Array.Resize(ref longer, id + 1);
            s.rewardedAd = longer;
            s.maxValue = Math.Max(s.maxValue, id + 1);
        }

        Debugger.Log("Precache Reward Video");
        Debug.Log("HandleRewardedAdLoaded Precache Reward Video " + id.ToString(CultureInfo.InvariantCulture));
        if (s.rewardedAd[id] is { } old)
        {
            // The old advert is given back, so its late answers cannot be taken for the new one's.
            RewardedHandlers.Detach(old);
            old.Destroy();
        }
        var ad = network.CreateRewarded(AdMobWrapperClass.GetAdId(AdType.RewardVideo, id));
        s.rewardedAd[id] = ad;
        RewardedHandlers.Attach(ad, s, id);
        ad.Load(AdMobWrapperClass.CreateAdRequest());
    }

    /// <summary>Shows the slot's loaded advert; does nothing when it has none.</summary>
    public static void ShowRewardVideo(int id)
    {
        var s = AdsRun.Current;
        if (Slot(s, id) is not { IsLoaded: true } ad) return;
        s.showingRewardedVideo = true;
        ad.Show();
        s.idShowing = id;
    }

    /// <summary>Whether the slot's button may be offered and its advert is loaded. Never fails for a slot outside the list.</summary>
    public static bool IsVideoLoaded(int id)
    {
        var s = AdsRun.Current;
        var placement = GetRewardedType(id);
        var rules = _instance;
        bool allowed = rules is not null && rules.ShowRewardVideoButton(placement, "");
        var ad = Slot(s, id);
        bool result = allowed && ad is { IsLoaded: true };
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "IsVideoLoaded {0} {1}; 1 {2}; 2 {3}", id, result, s.rewardedAd is not null, ad is not null));
        return result;
    }

    protected override void Update()
    {
        var s = AdsRun.Current;
        if ((int)rewardVideoNumber != s.idShowing) return;
        if (s.FailedToLoad)
        {
            s.FailedToLoad = false;
            onAdFailedToLoad?.Invoke();
        }
        if (s.Loaded)
        {
            s.Loaded = false;
            onAdLoaded?.Invoke();
        }
        if (s.Rewarded)
        {
            s.Rewarded = false;
            onAdRewarded?.Invoke();
        }
        if (s.Closed)
        {
            s.Closed = false;
            PrecacheRewardVideo((int)rewardVideoNumber);
            onAdClosed?.Invoke();
        }
        if (s.Opening)
        {
            s.Opening = false;
            onAdOpening?.Invoke();
        }
        if (s.FailedToShow)
        {
            s.FailedToShow = false;
            onAdFailedToShow?.Invoke();
        }
    }

    /// <summary>The network's handlers of one advert: each notes what happened in the run it was made for.</summary>
    sealed class RewardedHandlers
    {
        static readonly System.Runtime.CompilerServices.ConditionalWeakTable<IRewardedAdvert, RewardedHandlers> attached = new();

        readonly Action loaded, opening, closed;
        readonly Action<AdReward> rewarded;
        readonly Action<AdError> failedToShow, failedToLoad;
        readonly Action<AdValue> paid;

        RewardedHandlers(IRewardedAdvert ad, AdsRun s, int slot)
        {
            loaded = () =>
            {
                s.DebugLog("HandleRewardedAdLoaded event received " + ad.UnitId);
                Debug.Log("HandleRewardedAdLoaded event received");
                s.Loaded = true;
            };
            opening = () =>
            {
                s.DebugLog("HandleRewardedAdOpening event received");
                s.Opening = true;
            };
            rewarded = _ =>
            {
                Debug.Log("HandleRewardedAdRewarded event received for ");
                s.DebugLog("HandleRewardedAdRewarded event received for ");
                s.Rewarded = true;
            };
            closed = () =>
            {
                s.DebugLog("HandleRewardedAdClosed event received");
                s.Closed = true;
                Detach(ad);
            };
            failedToShow = error =>
            {
                s.DebugLog("HandleRewardedAdFailedToShow event received with message: " + error.Message);
                s.FailedToShow = true;
            };
            // A failed load is only noted in the log: the slot stays unloaded until it is set up again.
            failedToLoad = error => s.DebugLog($"The rewarded video of slot {slot.ToString(CultureInfo.InvariantCulture)} did not load: {error.Message}");
            paid = value =>
            {
                s.DebugLog("HandleOnPaidEvent event received");
                AdRevenue.Report(value);
            };
        }

        public static void Attach(IRewardedAdvert ad, AdsRun s, int slot)
        {
            var h = new RewardedHandlers(ad, s, slot);
            attached.AddOrUpdate(ad, h);
            ad.Loaded += h.loaded;
            ad.Opening += h.opening;
            ad.UserEarnedReward += h.rewarded;
            ad.Closed += h.closed;
            ad.FailedToShow += h.failedToShow;
            ad.FailedToLoad += h.failedToLoad;
            ad.Paid += h.paid;
        }

        public static void Detach(IRewardedAdvert ad)
        {
            if (!attached.TryGetValue(ad, out var h)) return;
            attached.Remove(ad);
            ad.Loaded -= h.loaded;
            ad.Opening -= h.opening;
            ad.UserEarnedReward -= h.rewarded;
            ad.Closed -= h.closed;
            ad.FailedToShow -= h.failedToShow;
            ad.FailedToLoad -= h.failedToLoad;
            ad.Paid -= h.paid;
        }
    }
}
