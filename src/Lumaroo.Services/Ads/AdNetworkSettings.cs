namespace Lumaroo.Services;

/// <summary>
/// How the desktop's simulated network behaves, read from assets/Settings/AdNetworkSettings.json:
/// how long a load takes, how often it finds no advert, how long each format stays on the screen,
/// how often a banner refreshes, and what every paid event reports.
/// </summary>
public sealed class AdNetworkSettings
{
    public const string ResourcePath = "Settings/AdNetworkSettings";

    public float loadDelaySeconds = 1.5f;
    /// <summary>The chance, 0 to 1, that a load finds no advert.</summary>
    public float loadFailureChance = 0.1f;
    public float interstitialSeconds = 5f;
    public float rewardedSeconds = 10f;
    public float appOpenSeconds = 4f;
    public float bannerRefreshSeconds = 60f;
    public string paidCurrencyCode = "USD";
    /// <summary>Millionths of the currency per paid event.</summary>
    public long paidValueMicros = 2500;
    public string rewardType = "coins";
    public double rewardAmount = 1;

    /// <summary>The file's values, or the built-in ones when it is missing or unreadable (logged).</summary>
    public static AdNetworkSettings Load() => (Resources.Load<AdNetworkSettings>(ResourcePath) ?? new AdNetworkSettings()).Checked();

    /// <summary>Values out of range are brought back into it, with one line for each.</summary>
    public AdNetworkSettings Checked()
    {
        var s = (AdNetworkSettings)MemberwiseClone();
        s.loadDelaySeconds = Fix(nameof(loadDelaySeconds), loadDelaySeconds, 0f, 60f, 1.5f);
        s.loadFailureChance = Fix(nameof(loadFailureChance), loadFailureChance, 0f, 1f, 0.1f);
        s.interstitialSeconds = Fix(nameof(interstitialSeconds), interstitialSeconds, 0.5f, 120f, 5f);
        s.rewardedSeconds = Fix(nameof(rewardedSeconds), rewardedSeconds, 0.5f, 120f, 10f);
        s.appOpenSeconds = Fix(nameof(appOpenSeconds), appOpenSeconds, 0.5f, 120f, 4f);
        s.bannerRefreshSeconds = Fix(nameof(bannerRefreshSeconds), bannerRefreshSeconds, 5f, 3600f, 60f);
        if (string.IsNullOrWhiteSpace(s.paidCurrencyCode)) s.paidCurrencyCode = "USD";
        if (s.paidValueMicros < 0)
        {
            Debug.LogWarning($"The advert network's paidValueMicros ({s.paidValueMicros}) is negative; 0 is used.");
            s.paidValueMicros = 0;
        }
        return s;
    }

    static float Fix(string name, float value, float min, float max, float fallback)
    {
        if (float.IsFinite(value) && value >= min && value <= max) return value;
        float result = float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
        Debug.LogWarning($"The advert network's {name} ({value}) is outside {min} to {max}; {result} is used.");
        return result;
    }
}
