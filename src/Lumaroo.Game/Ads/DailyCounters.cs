namespace Lumaroo.Ads;

/// <summary>The day's advert counts that the placement rules cap.</summary>
internal static class DailyCounters
{
    // Until the player record is here, nothing has been shown today.
    public static int InterstitialsToday => 0;
    public static int RewardedVideosToday => 0;
}
