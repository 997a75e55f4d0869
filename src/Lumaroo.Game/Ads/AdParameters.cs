namespace Lumaroo.Ads;

/// <summary>
/// The run-time record of one interstitial or app-open placement: its rules as read at its first
/// query, and the real seconds since it was last granted.
/// </summary>
public sealed class AdParameters
{
    public int frequency;
    public int capping;
    public bool adIsEnabled;
    public Queue<DateTime> timesAdShowed = new();
    /// <summary>Starts at the interval, so the first request of a placement may be granted at once.</summary>
    public float timeAfterLastAd;

    public AdParameters(int frequency, int capping, bool adIsEnabled)
    {
        this.frequency = frequency;
        this.capping = capping;
        this.adIsEnabled = adIsEnabled;
        timeAfterLastAd = frequency;
    }

    /// <summary>Grants when enabled and the interval has passed; a grant starts the interval again.</summary>
    public bool CanShow(DateTime now)
    {
        if (!adIsEnabled) return false;
        if (timeAfterLastAd < frequency) return false;
        while (timesAdShowed.Count > 0 && (now - timesAdShowed.Peek()).TotalHours > 1.0) timesAdShowed.Dequeue();
        timeAfterLastAd = 0f;
        return true;
    }
}
