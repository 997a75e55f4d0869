using System.Text;
using Lumaroo.Services;
using Tarvik.Utility.Encryptor;

namespace Lumaroo.Core;

/// <summary>
/// The single owner of the player record: the maxima, one typed property per value, the static
/// change events every screen listens to, and the save file. The first manager to wake is in
/// charge; a later copy destroys itself while that one exists. After a scene change the next
/// scene's manager loads the file again, so anything that must survive it is saved first.
/// </summary>
public partial class PlayerDataManager : Behaviour
{
    public delegate void PetLevelup(int level);
    public delegate void PetExperienceChange();
    public delegate void HungryChange();
    public delegate void IntertainmentChange();
    public delegate void MusicEntertainmentChange();
    public delegate void ToiletChange();
    public delegate void ShowerChange();
    public delegate void SleepChange();
    public delegate void SicknessChange();
    public delegate void AddSicknessChange(bool value, SicknessType sickness);
    public delegate void GoldChange(int count);
    public delegate void CristalsChange(int count);
    public delegate void NoAdshange(bool active);

    public static event PetLevelup? PetLevelupCullback;
    public static event PetExperienceChange? PetExperienceChangeCullback;
    public static event HungryChange? HungryChangeCullback;
    public static event IntertainmentChange? IntertainmentChangeCullback;
#pragma warning disable CS0067 // The music share cannot change, so nothing raises its event; the main menu still listens.
    public static event MusicEntertainmentChange? MusicEntertainmentChangeCallback;
#pragma warning restore CS0067
    public static event ToiletChange? ToiletChangeCullback;
    public static event ShowerChange? ShowerChangeCullback;
    public static event SleepChange? SleepChangeCullback;
    public static event SicknessChange? SicknessChangeCallback;
    public static event AddSicknessChange? AddSicknessChangeCallback;
    public static event GoldChange? PlayerGoldChangeCullback;
    public static event CristalsChange? PlayerCristalsChangeCullback;
    public static event NoAdshange? NoAdshangeCullback;

    /// <summary>The manager in charge, or null.</summary>
    public static PlayerDataManager? Instance { get; private set; }

    // Play time of this run of the application; they survive scene changes.
    public static bool gamePaused;
    public static float timeSpent;
    public static bool spent600sec;
    public static bool spent900sec;
    public static bool spent1200sec;

    public readonly float HungryMax = 100f;
    public readonly float MaximumEntertainment = 100f;
    public readonly float MusicEntertainmentMax = 0f;
    public readonly float ToiletMax = 100f;
    public readonly float ShowerMax = 100f;
    public readonly int TeethCleannessMax = 25;
    public readonly float SleepMax = 100f;
    public readonly float SicknessMax = 100f;
    public readonly int PetLevelMax = 60;
    public readonly int AdultPetLevelup = 46;
    public readonly int TeenagerPetLevelup = 21;

    /// <summary>The current record; only <see cref="LoadData"/> replaces it.</summary>
    public PlayerData playerData = new();

    // ---- the instance rule ----

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        LoadData();
        WakeUp();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>A copy that lost the instance rule does nothing at all until it is gone.</summary>
    bool InCharge => ReferenceEquals(Instance, this);

    // ---- values ----

    public float MinigameEntertainmentMax => MaximumEntertainment - MusicEntertainmentMax;

    public bool IsCompleteTutorial { get => playerData.isCompleteTutorial; set => playerData.isCompleteTutorial = value; }
    public bool DailyQuestNotification { get => playerData.dailyQuestNotification; set => playerData.dailyQuestNotification = value; }
    public bool Sound { get => playerData.sounds; set => playerData.sounds = value; }
    public bool Music { get => playerData.music; set => playerData.music = value; }
    public bool PushNotification { get => playerData.pushNotification; set => playerData.pushNotification = value; }
    public bool NotificationSound { get => playerData.notificationSound; set => playerData.notificationSound = value; }
    public bool ToiletDoor { get => playerData.toiletDoor; set => playerData.toiletDoor = value; }
    public bool IsLightOn { get => playerData.isLightOn; set => playerData.isLightOn = value; }

    /// <summary>Stored as given: callers test <see cref="IsEnoughMoney"/> before they charge.</summary>
    public int PlayerGold
    {
        get => playerData.goldCount;
        set
        {
            playerData.goldCount = value;
            PlayerGoldChangeCullback?.Invoke(value);
        }
    }

    public int PlayerCristals
    {
        get => playerData.cristalsCount;
        set
        {
            playerData.cristalsCount = value;
            PlayerCristalsChangeCullback?.Invoke(value);
        }
    }

    public bool IsNoAds
    {
        get => playerData.isNoAds;
        set
        {
            playerData.isNoAds = value;
            NoAdshangeCullback?.Invoke(value);
        }
    }

    public bool Is2X { get => playerData.is2X; set => playerData.is2X = value; }
    public RoomType CurrentLocation { get => playerData.currentLocation; set => playerData.currentLocation = value; }
    public string PetName { get => playerData.petName; set => playerData.petName = value; }

    /// <summary>Always within 1 and <see cref="PetLevelMax"/>; no event.</summary>
    public int PetLevel
    {
        get => playerData.petLevel;
        set => playerData.petLevel = Mathf.Clamp(value, 1, PetLevelMax);
    }

    public float BoostXP { get => playerData.boostXP; set => playerData.boostXP = value; }
    public float PetExperienceeMax { get => playerData.petExperienceeMax; set => playerData.petExperienceeMax = value; }
    public PetSizeType PetSize { get => playerData.petSize; set => playerData.petSize = value; }

    public float HungryCurrent
    {
        get => playerData.hungryCurrent;
        set
        {
            playerData.hungryCurrent = NeedRule(value, HungryMax);
            HungryChangeCullback?.Invoke();
        }
    }

    public float MinigameEntertainmentCurrent
    {
        get => playerData.intertainmentCurrent;
        set
        {
            playerData.intertainmentCurrent = NeedRule(value, MaximumEntertainment - MusicEntertainmentMax);
            IntertainmentChangeCullback?.Invoke();
        }
    }

    /// <summary>The music share has a maximum of 0, so a write changes nothing and tells no one.</summary>
    public float MusicEntertainmentCurrent
    {
        get => playerData.musicEntertainmentCurrent;
        set { }
    }

    public float TotalCurrentEntertainment => playerData.intertainmentCurrent + playerData.musicEntertainmentCurrent;

    /// <summary>True above 35 points of entertainment: callers play their cheerful variant then.</summary>
    public bool IsSad => playerData.intertainmentCurrent > 35f;

    public float ToiletCurrent
    {
        get => playerData.toiletCurrent;
        set
        {
            playerData.toiletCurrent = NeedRule(value, ToiletMax);
            ToiletChangeCullback?.Invoke();
        }
    }

    public float ShowerCurrent
    {
        get => playerData.showerCurrent;
        set
        {
            playerData.showerCurrent = NeedRule(value, ShowerMax);
            ShowerChangeCullback?.Invoke();
        }
    }

    public float SleepCurrent
    {
        get => playerData.sleepCurrent;
        set
        {
            playerData.sleepCurrent = NeedRule(value, SleepMax);
            SleepChangeCullback?.Invoke();
        }
    }

    public float SicknessCurrent
    {
        get => playerData.sicknessCurrent;
        set
        {
            playerData.sicknessCurrent = NeedRule(value, SicknessMax);
            SicknessChangeCallback?.Invoke();
        }
    }

    /// <summary>
    /// Stored as given and announced, without a level check (that is <see cref="CheckLevel"/>);
    /// at the top level there is nothing to gather, so it stays 0.
    /// </summary>
    public float PetExperienceCurrent
    {
        get => playerData.petExperienceCurrent;
        set
        {
            if (playerData.petLevel == PetLevelMax)
            {
                playerData.petExperienceCurrent = 0f;
                return;
            }
            playerData.petExperienceCurrent = value;
            PetExperienceChangeCullback?.Invoke();
        }
    }

    public long DailyRewardReceived { get => playerData.dailyRewardReceived; set => playerData.dailyRewardReceived = value; }
    public long GameCloseTimeBinary { get => playerData.gameCloseTimeBinary; set => playerData.gameCloseTimeBinary = value; }
    public long LastShowerTimeBinary { get => playerData.lastShowerTimeBinary; set => playerData.lastShowerTimeBinary = value; }
    public long LastTeethCleaningTimeBinary { get => playerData.lastTeethCleaningTimeBinary; set => playerData.lastTeethCleaningTimeBinary = value; }

    public int TeethCleannessParameter
    {
        get => playerData.teethCleannessParameter;
        set
        {
            playerData.teethCleannessParameter = Mathf.Clamp(value, 0, TeethCleannessMax);
            Debug.LogFormat("TeethCleannessParameter {0}", playerData.teethCleannessParameter);
        }
    }

    public long NextDayDateBinary { get => playerData.nextDayDateBinary; set => playerData.nextDayDateBinary = value; }
    public long RouletteAwailableDateBinary { get => playerData.rouletteAwailableDateBinary; set => playerData.rouletteAwailableDateBinary = value; }

    /// <summary>A copy: the quest changes only through the quest operations.</summary>
    public DailyQuest currentQuestData => playerData.currentQuestData;

    /// <summary>The live array of the games that gave today's first and second key.</summary>
    public int[] TodayQuestsId { get => playerData.todayQuestsId; set => playerData.todayQuestsId = value; }

    public int DaysInRow { get => playerData.daysInRow; set => playerData.daysInRow = value; }
    public bool IsDailyRewardShow { get => playerData.isDailyRewardShow; set => playerData.isDailyRewardShow = value; }
    public bool IsDailyOfferShow { get => playerData.isDailyOfferShow; set => playerData.isDailyOfferShow = value; }
    public bool IsDailyQuestShow { get => playerData.isDailyQuestShow; set => playerData.isDailyQuestShow = value; }
    public bool IsHungryGiftShow { get => playerData.isHungryGiftShow; set => playerData.isHungryGiftShow = value; }
    public int EndlessJumperControlType { get => playerData.endlessJumperControlType; set => playerData.endlessJumperControlType = value; }
    public List<PlayerFoodParam> PlayerFoods => playerData.playerFoods;
    public List<PlayerPotionParam> PlayerPotions => playerData.playerPotions;
    public long FirstLaunchDateBinary => playerData.firstLaunchDateBinary;
    public int TimesRewardedVideWasWatched { get => playerData.timesRewardedVideWasWatched; set => playerData.timesRewardedVideWasWatched = value; }

    public int FtuAnatyticsSteps
    {
        get => playerData.ftuAnatyticsSteps;
        set
        {
            playerData.ftuAnatyticsSteps = value;
            Debug.Log("Analytics " + value);
        }
    }

    public int TimesRewardedVideosWasWatchedPerDay
    {
        get => playerData.timesRewardedVideosWasWatchedPerDay;
        set
        {
            playerData.timesRewardedVideosWasWatchedPerDay = value;
            Debug.Log("A/B Testing timesRewardedVideosWasWatchedPerDay " + playerData.timesRewardedVideosWasWatchedPerDay);
        }
    }

    public int TimesInterstitialWasWatchedPerDay
    {
        get => playerData.timesInterstitialWasWatchedPerDay;
        set
        {
            playerData.timesInterstitialWasWatchedPerDay = value;
            Debug.Log("A/B Testing timesInterstitialWasWatchedPerDay " + playerData.timesInterstitialWasWatchedPerDay);
        }
    }

    public void SetPetSize(PetSizeType id) => playerData.petSize = id;

    /// <summary>
    /// Every need is kept within 0 and its maximum and to two decimals, rounded in double precision
    /// with halves to the even neighbour.
    /// </summary>
    static float NeedRule(float value, float max) =>
        (float)Math.Round((double)Mathf.Clamp(value, 0f, max), 2, MidpointRounding.ToEven);

    // ---- the save file ----

    /// <summary>The save file in the data folder; empty when no usable file name is configured.</summary>
    public string GetSavesPath()
    {
        string? name = SaveFileName;
        return name is null ? "" : Path.Combine(Application.persistentDataPath, name);
    }

    static string? saveFileName;
    static bool saveFileNameRead;

    static string? SaveFileName
    {
        get
        {
            if (saveFileNameRead) return saveFileName;
            saveFileNameRead = true;
            string? name = SaveFileSettings.Load()?.saveFileName;
            // The name must stay a plain name in the data folder, never a path of its own.
            if (string.IsNullOrWhiteSpace(name) || name != Path.GetFileName(name) || name.Contains('/') || name.Contains('\\') || name is "." or "..")
                Debug.LogError($"The save-file settings give no usable file name ('{name}'); the player's data can be neither read nor written.");
            else saveFileName = name;
            return saveFileName;
        }
    }

    // A save that fails once (a read-only folder) would fail at every tap; one line says it.
    bool saveFailureTold;

    // Set when a damaged file could not be moved aside: a save would write over the only copy of it.
    bool keepOffTheFile;

    /// <summary>
    /// Writes the record whole: the old file stays until the new text is on the disk. A failure is
    /// logged once until a save succeeds, and leaves the record in memory as it was. In the window the
    /// writing happens on the host's file writer, so the frame never waits for the disk.
    /// </summary>
    public void SaveData()
    {
        string path = GetSavesPath();
        try
        {
            if (path.Length == 0) throw new InvalidOperationException("no save file is configured");
            if (keepOffTheFile) throw new InvalidOperationException("the damaged file there could not be moved aside, and it is not to be written over");
            string json = JsonSerialiser.ToJson(playerData);
            string text = Decipher.Encrypt_text(json);
            // The record is turned into bytes here, as it is now; syncing them to the disk may happen
            // off the main thread (a failure there is logged by the writer, the old file kept).
            var bytes = Encoding.ASCII.GetBytes(text);
            if (GameHost.Current?.Files is { } files) files.Write(path, bytes, "The player's data");
            else AtomicFile.WriteAllBytes(path, bytes);
            saveFailureTold = false;
        }
        catch (Exception ex)
        {
            if (saveFailureTold) return;
            saveFailureTold = true;
            Debug.LogError($"The player's data could not be saved to {path}: {ex.Message.TrimEnd('.')}. The game goes on, and this is not said again until a save succeeds.");
        }
    }

    /// <summary>
    /// Replaces the record by the saved one, or by a fresh record when there is none or it cannot
    /// be read. A file that cannot be read is moved aside under a time-stamped name first, so the
    /// fresh record never overwrites it. In a file that reads, a field that does not takes its
    /// default and the file is copied aside as it was; values out of their range are mended.
    /// </summary>
    public void LoadData()
    {
        string path = GetSavesPath();
        if (path.Length == 0 || !File.Exists(path))
        {
            Debug.Log("ResetStats");
            playerData = new PlayerData();
            return;
        }
        var problems = new List<string>();
        try
        {
            string text = File.ReadAllText(path, Encoding.UTF8);
            string json = Decipher.Decrypt_text(text);
            playerData = JsonSerialiser.FromJsonFieldByField<PlayerData>(json, problems);
        }
        catch (Exception ex)
        {
            string where = KeepAside(path);
            Debug.LogError($"The player's data in {path} could not be read ({ex.GetType().Name}: {ex.Message}); {where}");
            playerData = new PlayerData();
            Debug.Log("ResetStats");
            return;
        }
        if (problems.Count > 0)
        {
            foreach (var problem in problems)
                Debug.LogError($"A saved field could not be read and takes its default: {problem}");
            Debug.LogError($"The player's data in {path} was read with {problems.Count} field(s) at their defaults; {KeepCopyAside(path)}");
        }
        MendLoadedRecord();
    }

    /// <summary>The file stays in place for the mended record to be saved over; the copy is the player's file as it was.</summary>
    string KeepCopyAside(string path)
    {
        try
        {
            // Read again, byte for byte: this is rare, and a load that reads cleanly need not hold the bytes.
            string aside = AtomicFile.CopyAside(path, File.ReadAllBytes(path), GameClock.Now);
            return $"the file as it was is kept as {aside}.";
        }
        catch (Exception ex)
        {
            keepOffTheFile = true;
            return $"the file could not be copied aside ({ex.Message}), so nothing is saved over it in this run.";
        }
    }

    string KeepAside(string path)
    {
        // Without a key nothing can be read or written, so the file is not to blame: leave it be.
        if (!Decipher.HasKey) return "the file is left as it is.";
        try
        {
            string aside = AtomicFile.MoveAside(path, GameClock.Now);
            return $"the file was kept as {aside}.";
        }
        catch (Exception ex)
        {
            keepOffTheFile = true;
            return $"the file could not be moved aside ({ex.Message}), so nothing is saved over it in this run.";
        }
    }

    // ---- play time and the application's state ----

    protected override void Update()
    {
        if (!InCharge || gamePaused) return;
        timeSpent += Time.deltaTime;
        // One event per frame at most, so the three arrive in order.
        if (timeSpent >= 600f && !spent600sec)
        {
            Debug.Log("Analytics timeSpent time_spent_600_sec");
            Analytics.LogEvent("time_spent_600_sec");
            spent600sec = true;
        }
        else if (timeSpent >= 900f && !spent900sec)
        {
            Debug.Log("Analytics timeSpent time_spent_900_sec");
            Analytics.LogEvent("time_spent_900_sec");
            spent900sec = true;
        }
        else if (timeSpent >= 1200f && !spent1200sec)
        {
            Debug.Log("Analytics timeSpent time_spent_1200_sec");
            Analytics.LogEvent("time_spent_1200_sec");
            spent1200sec = true;
        }
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (!InCharge) return;
        Debug.Log($"OnApplicationPause {pauseStatus}");
        gamePaused = pauseStatus;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!InCharge) return;
        Debug.Log($"OnApplicationFocus {hasFocus}");
        if (hasFocus) return;
        // A game ended in the background never reaches the quit handler; without this, the next start
        // would measure the time away from the close before this game and count this game twice.
        GameCloseTimeBinary = GameClock.NowBinary;
        SaveData();
    }

    protected override void OnApplicationQuit()
    {
        if (!InCharge) return;
        GameCloseTimeBinary = GameClock.NowBinary;
        Preferences.SetInt("DailyOfferPopupStart", 0);
        Preferences.SetInt("DailyQuestPopupStart", 0);
        SaveData();
    }
}
