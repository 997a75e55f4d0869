namespace Lumaroo.Shell;

/// <summary>The games service's identifiers of the achievements the game reports.</summary>
public static class AchievementIds
{
    /// <summary>Unlocked at the first start of the house after the tutorial.</summary>
    public const string FirstStart = "achievement_first_start";
    /// <summary>Unlocked when the pet is named at the end of the first-time tour.</summary>
    public const string TutorialComplete = "achievement_tutorial_complete";
    /// <summary>One step per distinct food eaten.</summary>
    public const string FoodVariety = "achievement_food_variety";
    /// <summary>One step per distinct first-screen food eaten.</summary>
    public const string FirstScreenFood = "achievement_first_screen_food";
    /// <summary>One step per distinct mini-game played.</summary>
    public const string MinigameVariety = "achievement_minigame_variety";
    /// <summary>Unlocked when a mini-game starts.</summary>
    public const string MinigameStarted = "achievement_minigame_started";
    /// <summary>Unlocked when a mini-game counts coins.</summary>
    public const string MinigameCoins = "achievement_minigame_coins";
    /// <summary>One step per kick on one of the pet's feet.</summary>
    public const string FootKick = "achievement_foot_kick";
    /// <summary>One step per recording the pet repeats.</summary>
    public const string TalkBack = "achievement_talk_back";
    /// <summary>Clothes, shoes or a hat bought in the wardrobe.</summary>
    public const string BuyClothes = "achievement_buy_clothes";
    /// <summary>A hairstyle bought in the wardrobe.</summary>
    public const string BuyHairstyle = "achievement_buy_hairstyle";
    /// <summary>A variant of a room's furniture bought on its settings screen.</summary>
    public const string BuyInterior = "achievement_buy_interior";
    /// <summary>One step per shower completed in the bathroom.</summary>
    public const string WashPet = "achievement_wash_pet";
}
