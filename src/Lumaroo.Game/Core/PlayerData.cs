
/*
 * Carries the state that PlayerDataManager reads and changes: money, experience, needs,
 * sicknesses, owned items, quest progress and queued achievements. The initializers and the
 * constructor together give a new player's starting state. MendLoadedRecord builds a second, fresh
 * record and takes several fallbacks from it, so a changed default also changes what a damaged
 * save is mended to. The manager uses its arrays and lists without null checks and relies on the
 * constructor having created them.
 */
namespace Lumaroo.Core;

/// <summary>
/// The one saved record of the player and the pet. The field order is the key order of the save
/// file's JSON, so fields are only ever added at the end. Dates are binary date-times of the local
/// clock. Nothing but <see cref="PlayerDataManager"/> touches the fields.
/// </summary>
[Serializable]
public class PlayerData
{
    public bool isCompleteTutorial = false;
    public bool dailyQuestNotification = true;
    public bool sounds = true;
    public bool music = true;
    public bool pushNotification = true;
    public bool notificationSound = true;
    public bool toiletDoor = true;
    public bool isLightOn = true;
    public int goldCount = 0;
    public int cristalsCount = 0;
    public bool isNoAds = false;
    public bool is2X = false;
    public RoomType currentLocation = RoomType.Livingroom;
    public string petName = "Unicorn";
    public int petLevel = 1;
    public float boostXP = 1f;
    /// <summary>
    /// CheckLevel multiplies this by 1.15, or by 1.05 once the new level is 40 or more, and rounds:
    /// 100 becomes 115, then 132.
    /// </summary>
    public float petExperienceeMax = 100f;
    public float petExperienceCurrent = 0f;
    public PetSizeType petSize = PetSizeType.Baby;
    public float hungryCurrent = 70f;
    public float intertainmentCurrent = 70f;
    public float musicEntertainmentCurrent = 0f;
    public float toiletCurrent = 70f;
    public float showerCurrent = 70f;
    public float sleepCurrent = 70f;
    /// <summary>
    /// Entering a new band of 25 points brings a sickness, so a rise from 24 to 26 does and one
    /// from 26 to 30 does not.
    /// </summary>
    public float sicknessCurrent = 0f;
    public bool[] petSickness;
    public long dailyRewardReceived = 0;
    public long gameCloseTimeBinary;
    public long lastShowerTimeBinary;
    public long lastTeethCleaningTimeBinary;
    public int teethCleannessParameter = 25;
    public long nextDayDateBinary;
    public long rouletteAwailableDateBinary;
    public DailyQuest currentQuestData;
    /// <summary>
    /// Indexed by the keys already held when a quest game is won: the first winner goes to slot 0,
    /// the second to slot 1.
    /// </summary>
    public int[] todayQuestsId;
    public int daysInRow = 1;
    public bool isDailyRewardShow = false;
    public bool isDailyOfferShow = false;
    public bool isDailyQuestShow = false;
    public bool isHungryGiftShow = false;
    public List<PlayerFoodParam> playerFoods;
    public List<PlayerPotionParam> playerPotions;
    public List<PlayerInteriorComponent> playerInteriorComponents;
    /// <summary>
    /// Indexed by toothpaste id, with 0 meaning never bought; buying id 2 first leaves zeros at 0
    /// and 1.
    /// </summary>
    public List<long> playerToothpasteBuyDate;
    public List<PetClothesComponent> petCastomozationComponents;
    public List<MinigameData> minigamesStat;
    public int endlessJumperControlType = 0;
    /// <summary>
    /// Lifts only the level requirement; ownership is looked up in playerInteriorComponents.
    /// </summary>
    public List<PlayerInteriorComponent> playerInteriorIgnoreLevelComponents;
    public List<PetClothesComponent> petCastomozationIgnoreLevelComponents;
    // Never created and used by nothing; the save file still carries them as empty arrays.
    public List<PlayerInteriorComponent>? newInteriorComponents;
    public List<PetClothesComponent>? newPetCastomozationComponents;
    public List<string> foodTypeAte;
    public List<string> foodTypeFirstScreenAte;
    /// <summary>
    /// Distinct ids; PlayedMinigame stops adding at eight.
    /// </summary>
    public List<int> minigamesPlayed;
    public List<string> achievementsToUnlock;
    /// <summary>
    /// An id may repeat, since each entry stands for one step still to be sent.
    /// </summary>
    public List<string> achievementsToIncrement;
    public long firstLaunchDateBinary;
    public int timesRewardedVideWasWatched = 0;
    public int ftuAnatyticsSteps = 0;
    public bool retentionDay1 = false;
    public bool retentionDay7 = false;
    public int timesRewardedVideosWasWatchedPerDay = 0;
    public int timesInterstitialWasWatchedPerDay = 0;

    public PlayerData()
    {
        // The flags are indexed by the numeric value of SicknessType, so the length follows the
        // enum.
        petSickness = new bool[Enum.GetValues<SicknessType>().Length];
        // Each date reads the clock on its own, as the record has always been made.
        gameCloseTimeBinary = GameClock.NowBinary;
        lastShowerTimeBinary = GameClock.NowBinary;
        lastTeethCleaningTimeBinary = GameClock.NowBinary;
        nextDayDateBinary = GameClock.NowBinary;
        rouletteAwailableDateBinary = GameClock.NowBinary;
        // -1 means no game carries the key, the same mark CurrentQuestComplete leaves.
        currentQuestData = new DailyQuest(-1);
        todayQuestsId = new[] { -1, -1 };
        playerFoods = new List<PlayerFoodParam>();
        playerPotions = new List<PlayerPotionParam>();
        playerInteriorComponents = new List<PlayerInteriorComponent>();
        playerToothpasteBuyDate = new List<long>();
        petCastomozationComponents = new List<PetClothesComponent>();
        minigamesStat = new List<MinigameData>();
        playerInteriorIgnoreLevelComponents = new List<PlayerInteriorComponent>();
        petCastomozationIgnoreLevelComponents = new List<PetClothesComponent>();
        foodTypeAte = new List<string>();
        foodTypeFirstScreenAte = new List<string>();
        minigamesPlayed = new List<int>();
        achievementsToUnlock = new List<string>();
        achievementsToIncrement = new List<string>();
        firstLaunchDateBinary = GameClock.NowBinary;
    }
}
