using Lumaroo.Core;

namespace Lumaroo.Economy;

/// <summary>One rewarded level: the coins paid on reaching it, whether it is a birthday, and what it unlocks. Read from assets/data/LevelUpRewards/.</summary>
public sealed class LevelUpRewardSO
{
    public int levelToUnlock;
    public int moneyReward;
    public bool isBirthday;
    /// <summary>The payment is always in coins.</summary>
    public MoneyType moneyType = MoneyType.Gold;
    public LevelRevardInfo[] levelRevards = Array.Empty<LevelRevardInfo>();

    public override string ToString() => "Level " + levelToUnlock;
}
