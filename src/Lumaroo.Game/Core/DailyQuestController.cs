using System.Collections;
using System.Globalization;
using Lumaroo.Shell;

namespace Lumaroo.Core;

/// <summary>
/// The day's quest in the house: three keys from chosen mini-games, then a chest that opens once.
/// A new day brings a new quest and a first game; each key clears the game, and the next start of
/// the house draws another that the day has not used. The chest on the main menu counts down to
/// midnight, and once a day a reminder names the quest.
/// </summary>
public class DailyQuestController : Behaviour
{
    public delegate void DailyQuestUpdate();

    /// <summary>Keys that complete the day's quest.</summary>
    public static int _maxKeyCount = 3;

    /// <summary>The day whose quest the record holds, as yyyy-MM-dd.</summary>
    /// <remarks>
    /// The close time cannot tell: the splash stamps it as it hands over to the house, so a start on
    /// a new day would always look like a start on the day of the close.
    /// </remarks>
    public const string QuestDayKey = "DailyQuestDay";
    public const string PopupStartKey = "DailyQuestPopupStart";
    public const string HoursKey = "ч";
    public const string MinutesKey = "м";
    public const string SecondsKey = "с";
    public const string QuestCompleteKey = "questComplete";
    public const string CollectKey = "Набери";
    public const string PointsInGameKey = "очков в игре";
    public const int ChestOpenSound = 40;

    static readonly int questCompleteAnimHash = Animator.StringToHash("QuestComplete");

    /// <summary>Developer switch: every start counts as a new day.</summary>
    public bool debug;
    public IStartPopupOrder? startPopupChecker;
    public IMinigameKeyMarks? miniGamesContainer;
    public MiniGameSO[] miniGamesData = Array.Empty<MiniGameSO>();
    public DailyQuestRewardSO[] dailyQuestRewardsSO = Array.Empty<DailyQuestRewardSO>();
    public GameObject? popupBack;
    public GameObject? dailyQuestPopup;
    public GameObject? dailyQuestReward;
    public Animator? dailyQuestAnim;
    public Label? dailyQuestChestTimer;
    public Label? dailyQuestRewardText;
    public Image? dailyQuestRewardIcon;
    /// <summary>The reminder's line that names the quest's game.</summary>
    public Label? dailyQuestPopupText;
    public float dailyQuestNotificationCooldown = 180f;
    public float timerUpdateRate = 60f;

    PlayerDataManager? playerParam;
    Coroutine? questPopupCooldown;
    DateTime questEndDate;
    TimeSpan timeLeft;
    bool popupIsOpen;
    float sec;

    /// <summary>Raised when a new quest has been set.</summary>
    public static event DailyQuestUpdate? DailyQuestUpdateCullback;

    internal static void RaiseDailyQuestUpdate() => DailyQuestUpdateCullback?.Invoke();

    PlayerDataManager? Data => playerParam != null ? playerParam : PlayerDataManager.Instance;

    protected override void Awake() => Listen(() => ChooseLanguage.OnLanguageChange += ResetTimer, () => ChooseLanguage.OnLanguageChange -= ResetTimer);

    /// <summary>Called once by the house's start-up.</summary>
    public void Init()
    {
        playerParam = PlayerDataManager.Instance;
        if (playerParam == null) return;
        questEndDate = ReadQuestEnd(playerParam);
        LoadQuestData();
        if (dailyQuestChestTimer != null) dailyQuestChestTimer.text = GetTimeFormat();
        var quest = playerParam.currentQuestData;
        if (quest.IsComplete() && !quest.isChestOpen) SetChestCallsForAttention(true);
        sec = 0f;
        if (Preferences.GetInt(PopupStartKey, 0) == 1) StartReminder();
    }

    /// <summary>A new day sets a new quest; a quest without a game (a fresh one, or after a key) gets one.</summary>
    public void LoadQuestData()
    {
        var data = Data;
        if (data == null) return;
        if (debug || QuestDayIsOver(data)) SetNewQuest();
        else if (!Preferences.HasKey(QuestDayKey)) RememberQuestDay();

        var quest = data.currentQuestData;
        if (!quest.IsComplete() && quest.currentMinigameId == -1)
        {
            data.ChangeQuestMinigame(GetRandomMinigameIdForQuest());
            miniGamesContainer?.UpdateMinigamesKey();
        }
    }

    /// <summary>
    /// Whether the record's quest belongs to a day before today. A record from before the quest's day
    /// was kept, or a damaged entry, is judged by the close time as before.
    /// </summary>
    bool QuestDayIsOver(PlayerDataManager data)
    {
        var today = GameClock.Now.Date;
        if (Preferences.HasKey(QuestDayKey))
        {
            string text = Preferences.GetString(QuestDayKey, "");
            if (DateTime.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
                return day.Date != today;
            Debug.LogError($"The daily quest's day '{text}' is not a date; the close time decides whether the quest is today's.");
        }
        return !TryReadDate(data.GameCloseTimeBinary, out var closed) || closed.Date != today;
    }

    static void RememberQuestDay()
    {
        Preferences.SetString(QuestDayKey, GameClock.Now.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        Preferences.Save();
    }

    /// <summary>Today's quest: no keys, a first game drawn, the chest shut.</summary>
    public void SetNewQuest()
    {
        var data = Data;
        if (data == null) return;
        Debug.Log("new quest!");
        data.CheckNewDay();
        questEndDate = ReadQuestEnd(data);
        data.TodayQuestsId = new[] { -1, -1 };
        data.SetNewQuest(DrawGame());
        // The record first: should the game end before the day is written down, the next start
        // only draws the quest again.
        data.SaveData();
        RememberQuestDay();
        SetChestCallsForAttention(false);
        DailyQuestUpdateCullback?.Invoke();
        if (dailyQuestChestTimer != null) dailyQuestChestTimer.text = GetTimeFormat();
    }

    /// <summary>A game for the quest that neither of the day's key games was, when there is one.</summary>
    public int GetRandomMinigameIdForQuest()
    {
        int fallback = DrawGame();
        var today = Data?.TodayQuestsId;
        if (fallback == -1 || today is not { Length: 2 }) return fallback;
        var left = new List<int>(miniGamesData.Length);
        foreach (var game in miniGamesData)
            if (game.id != today[0] && game.id != today[1]) left.Add(game.id);
        return left.Count == 0 ? fallback : left[GameRandom.Range(0, left.Count)];
    }

    int DrawGame()
    {
        if (miniGamesData.Length == 0)
        {
            Debug.LogError("The daily quest has no mini-games to choose from; the quest stays without a game.");
            return -1;
        }
        return miniGamesData[GameRandom.Range(0, miniGamesData.Length)].id;
    }

    /// <summary>The chest's countdown to midnight, "5ч:7м"; a countdown that has run out starts the next day's quest first.</summary>
    public string GetTimeFormat()
    {
        timeLeft = questEndDate - GameClock.Now;
        if (timeLeft <= TimeSpan.Zero)
        {
            SetNewQuest();
            timeLeft = questEndDate - GameClock.Now;
        }
        return FormatHoursMinutes(timeLeft);
    }

    internal static string FormatHoursMinutes(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return string.Concat(
            ((int)left.TotalHours).ToString(CultureInfo.InvariantCulture), Localisation.GetString(HoursKey), ":",
            left.Minutes.ToString(CultureInfo.InvariantCulture), Localisation.GetString(MinutesKey));
    }

    /// <summary>The time left on the chest, as last computed.</summary>
    public TimeSpan TimeLeft => timeLeft;

    /// <summary>The end of the quest shown now: the coming midnight.</summary>
    public DateTime QuestEndDate => questEndDate;

    /// <summary>Writes the countdown again on the next frame (the language changed).</summary>
    public void ResetTimer() => sec = timerUpdateRate;

    protected override void Update()
    {
        if (playerParam == null) return;
        sec += Time.deltaTime;
        if (sec < timerUpdateRate) return;
        sec = 0f;
        if (dailyQuestChestTimer != null) dailyQuestChestTimer.text = GetTimeFormat();
        else GetTimeFormat();
    }

    // ---- the reminder ----

    void StartReminder()
    {
        if (questPopupCooldown != null) StopCoroutine(questPopupCooldown);
        questPopupCooldown = StartCoroutine(QuestPopupCooldown());
    }

    IEnumerator QuestPopupCooldown()
    {
        yield return new WaitForSeconds(dailyQuestNotificationCooldown);
        questPopupCooldown = null;
        CheckQuest();
    }

    /// <summary>Shows the reminder once a day, while the quest is under way and the player wants reminding.</summary>
    public void CheckQuest()
    {
        var data = Data;
        if (data == null || !data.DailyQuestNotification || data.IsDailyQuestShow) return;
        var quest = data.currentQuestData;
        if (quest.isChestOpen) return;
        if (!quest.IsComplete()) ShowDailyQuestNotification();
    }

    public void ShowDailyQuestNotification()
    {
        var data = Data;
        if (data != null) data.IsDailyQuestShow = true;
        if (dailyQuestPopupText != null) dailyQuestPopupText.text = QuestText();
        if (popupBack != null) popupBack.SetActive(true);
        if (dailyQuestPopup != null) dailyQuestPopup.SetActive(true);
        popupIsOpen = true;
        Preferences.SetInt(PopupStartKey, 1);
        startPopupChecker?.QuestPopupActive(true);
    }

    /// <summary>What the quest asks now: "Score 50 points in Ball Pop", or that it is done for the day.</summary>
    public string QuestText()
    {
        var data = Data;
        int id = data != null ? data.currentQuestData.currentMinigameId : -1;
        var game = id < 0 ? null : Array.Find(miniGamesData, g => g.id == id);
        if (game is null) return Localisation.GetString(QuestCompleteKey);
        return string.Format(CultureInfo.InvariantCulture, "{0} {1} {2} {3}",
            Localisation.GetString(CollectKey), game.keyScore, Localisation.GetString(PointsInGameKey), game.GetLocalisedName());
    }

    public void DailyQuestNotificationClose()
    {
        Click();
        popupIsOpen = false;
        StartReminder();
    }

    /// <summary>The reminder's close cross: the reminder and its backdrop go, and the start pop-ups move on.</summary>
    public void CloseReminderPopup()
    {
        DailyQuestNotificationClose();
        if (dailyQuestPopup != null) dailyQuestPopup.SetActive(false);
        if (popupBack != null) popupBack.SetActive(false);
        startPopupChecker?.QuestPopupActive(false);
    }

    public bool IsPopupOpen() => popupIsOpen;

    // ---- the chest ----

    public void OpenChest() => OpenDailyQuestPopup();

    /// <summary>A finished quest's shut chest gives one prize and is saved open; any other chest reminds of the quest.</summary>
    public void OpenDailyQuestPopup()
    {
        Click();
        var data = Data;
        if (data == null) return;
        var quest = data.currentQuestData;
        if (!quest.IsComplete() || quest.isChestOpen)
        {
            ShowDailyQuestNotification();
            return;
        }
        SetChestCallsForAttention(false);
        if (AudioManager.Instance != null) AudioManager.Instance.PlaySoundById(ChestOpenSound, AudioManager.SoundType.Area);

        var reward = DrawReward();
        if (reward is not null)
        {
            if (reward.isPotion) data.AddPotion(reward.potionType);
            else if (reward.moneyTypeReward == MoneyType.Gold) data.PlayerGold += reward.rewardCount;
            else if (reward.moneyTypeReward == MoneyType.Cristal) data.PlayerCristals += reward.rewardCount;
            else Debug.LogError("No reward moneey type: " + reward.moneyTypeReward);
        }
        if (popupBack != null) popupBack.SetActive(true);
        if (dailyQuestReward != null) dailyQuestReward.SetActive(true);
        if (dailyQuestRewardText != null) dailyQuestRewardText.text = "+" + (reward?.rewardCount ?? 0).ToString(CultureInfo.InvariantCulture);
        if (dailyQuestRewardIcon != null) dailyQuestRewardIcon.sprite = reward?.GetIcon(256);

        data.SetQuestChestOpen();
        data.SaveData();
        if (questPopupCooldown != null)
        {
            StopCoroutine(questPopupCooldown);
            questPopupCooldown = null;
        }
    }

    DailyQuestRewardSO? DrawReward()
    {
        if (dailyQuestRewardsSO.Length == 0)
        {
            Debug.LogError("The daily quest's chest has no prizes; it opens empty.");
            return null;
        }
        return dailyQuestRewardsSO[GameRandom.Range(0, dailyQuestRewardsSO.Length)];
    }

    /// <summary>The chest's prize pop-up's close cross.</summary>
    public void CloseRewardPopup()
    {
        Click();
        if (dailyQuestReward != null) dailyQuestReward.SetActive(false);
        if (popupBack != null) popupBack.SetActive(false);
    }

    void SetChestCallsForAttention(bool on)
    {
        if (dailyQuestAnim != null) dailyQuestAnim.SetBool(questCompleteAnimHash, on);
    }

    // ---- helpers ----

    static DateTime ReadQuestEnd(PlayerDataManager data)
    {
        if (TryReadDate(data.NextDayDateBinary, out var end)) return end;
        Debug.LogError("The coming midnight in the record is not a date; the quest counts down to the next midnight.");
        return GameClock.Now.Date.AddDays(1);
    }

    static bool TryReadDate(long binary, out DateTime local)
    {
        try
        {
            local = GameClock.Current.FromBinary(binary);
            return true;
        }
        catch (ArgumentException)
        {
            local = default;
            return false;
        }
    }

    static void Click()
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlayButtonClick();
    }
}
