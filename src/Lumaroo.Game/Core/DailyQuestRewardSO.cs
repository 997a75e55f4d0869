namespace Lumaroo.Core;

/// <summary>
/// One prize the daily quest's chest can hold: coins, crystals or one potion. Read from a file
/// under assets/data/DailyQuestRewards/.
/// </summary>
public sealed class DailyQuestRewardSO
{
    public const string Folder = "data/DailyQuestRewards";

    public int id;
    /// <summary>Coins or crystals given; the pop-up shows "+" and this number (1 for a potion, which gives one).</summary>
    public int rewardCount;
    public bool isPotion;
    /// <summary>The prize's picture (an SVG under assets/art/).</summary>
    public string rewardIcon = "";
    public PotionType potionType;
    public MoneyType moneyTypeReward = MoneyType.Gold;

    public Sprite? GetIcon(int pixels) => string.IsNullOrEmpty(rewardIcon) ? null : SvgArt.LoadSprite(rewardIcon, pixels, pixels);

    public static DailyQuestRewardSO[] LoadAll() => Resources.LoadAll<DailyQuestRewardSO>(Folder).OrderBy(r => r.id).ToArray();
}
