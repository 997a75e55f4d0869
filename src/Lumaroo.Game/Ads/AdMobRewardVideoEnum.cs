namespace Lumaroo.Ads;

/// <summary>
/// Rewarded slots: 0 skip sleep, 1 level-up, 2 in-game shop, 3 present, 4 wheel of fortune,
/// 5 dress-up, 6 food shop, 7 mini-games.
/// </summary>
public enum AdMobRewardVideoEnum
{
    RewardVideo0 = 0,
    RewardVideo1 = 1,
    RewardVideo2 = 2,
    RewardVideo3 = 3,
    RewardVideo4 = 4,
    RewardVideo5 = 5,
    RewardVideo6 = 6,
    RewardVideo7 = 7,
}
