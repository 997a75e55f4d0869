using Lumaroo.Services;

namespace Lumaroo.Ads;

/// <summary>
/// The base of the advertising wrapper: the ad data read once per run, the start of the network
/// with the data's request settings, the choice of advert unit for every format and slot, and the
/// common request. While <see cref="isDataLoaded"/> is false no advert of any kind is asked for.
/// </summary>
public static class AdMobWrapperClass
{
    public static bool isDataLoaded
    {
        get => AdsRun.Current.isDataLoaded;
        private set => AdsRun.Current.isDataLoaded = value;
    }

    public static AdMobData? adMobData
    {
        get => AdsRun.Current.adMobData;
        private set => AdsRun.Current.adMobData = value;
    }

    /// <summary>The network the host was given; without one no advert loads (a warning says so once).</summary>
    public static IAdNetwork? Network => AdsRun.Network;

    /// <summary>Reads the ad data, once, and starts the network with it. A missing or unreadable file means no adverts for the run.</summary>
    public static void LoadDataFromFile()
    {
        if (isDataLoaded) return;
        AdMobData data;
        try { data = Serializer.LoadSettings(); }
        catch (Exception ex)
        {
            adMobData = null;
            Debug.LogError($"The advertising data \"{Serializer.ResourcePath}\" could not be read ({ex.Message}); the game runs without adverts.");
            return;
        }
        adMobData = data;
        Debugger.debugging = data.debugMode;
        if (!data.Enabled) return;

        var rating = data.rating switch
        {
            "G" => MaxAdContentRating.G,
            "PG" => MaxAdContentRating.PG,
            "T" => MaxAdContentRating.T,
            "MA" => MaxAdContentRating.MA,
            _ => MaxAdContentRating.Unspecified,
        };
        var network = Network;
        if (network is null)
        {
            Debug.LogWarning("No advertising network was registered with the host; no advert will load.");
        }
        else
        {
            var testDevices = AdUnitSettings.Current.testDeviceIds.Where(id => !string.IsNullOrWhiteSpace(id)).ToArray();
            network.SetRequestConfiguration(new AdRequestConfiguration(rating, testDevices, data.childContent));
            network.Initialize();
        }
        Debugger.Log("rating: " + rating);
        Debugger.Log("childContent: " + (data.childContent ? "True" : "False"));
        isDataLoaded = true;
    }

    /// <summary>The unit of a format and slot: the network's test unit in test mode, else the placement rules' choice.</summary>
    public static string GetAdId(AdType type, int id)
    {
        var data = adMobData;
        if (data?.TestMode == true)
        {
            return type switch
            {
                AdType.Banner => AdMobFakeIds.AndroidBannerId,
                AdType.Interstitial => AdMobFakeIds.AndroidInterstitialId,
                AdType.RewardVideo => AdMobFakeIds.AndroidRewardVideoId,
                AdType.AppOpen => AdMobFakeIds.AndroidAppOpenId,
                AdType.appId => data.androidAppId ?? "",
                _ => "",
            };
        }
        return type switch
        {
            AdType.Banner => AdMobRemoteConfig.GetBannerAdUnitId(),
            AdType.Interstitial => AdMobRemoteConfig.GetInterstitialAdUnitId(id),
            AdType.RewardVideo => AdMobRemoteConfig.GetRewardedAdUnitId(id),
            AdType.appId => data?.androidAppId ?? "",
            AdType.AppOpen => AdMobRemoteConfig.GetAppOpenAdUnitId(),
            _ => "",
        };
    }

    /// <summary>The request of banners, interstitials and rewarded videos.</summary>
    public static AdRequest CreateAdRequest() => new AdRequest().AddKeyword("game");

    /// <summary>Writes the current record into an assets folder (a tool for editing the project).</summary>
    public static void SaveDataToFile(string assetsFolder)
    {
        if (adMobData is { } data) Serializer.SaveSettings(data, assetsFolder);
    }
}
