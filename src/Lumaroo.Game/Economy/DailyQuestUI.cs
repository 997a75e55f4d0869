/*
 * Draws the daily quest from the player record and counts down to the end date stored there.
 * Enabling the screen loads the record, the date and the day of the series, and only then does
 * Update run the countdown. When the time is up, Update asks the quest controller for a new quest,
 * unless the record already holds a later date. The controller's update event leads back into
 * SetNewQuest, which reads the date again and redraws through UpdateQuestInfo. The chest and play
 * buttons only pass the request on to the quest and mini-game controllers.
 */
using System.Globalization;
using Lumaroo.Core;
using Lumaroo.Minigames.Hub;
using Lumaroo.Rooms;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Economy;

/// <summary>
/// The quest screen: what the quest asks, the keys so far, the time left to midnight to the
/// second, the row of the series' day chests, and the button that starts the quest's game.
/// </summary>
public class DailyQuestUI : Behaviour
{
    public const int DayChestSound = 21;

    public RoomSwitcher? roomSwitcher;
    public DailyQuestController? dailyQuestController;
    public MiniGamesController? miniGamesController;
    public Label? scoreTxt;
    public Label? keyCount;
    public Label? timeLeftTxt;
    public Image? gameIcon;
    /// <summary>
    /// The three day arrays run in parallel, with index 0 for day 1. The length of this one drives
    /// the redraw; a shorter chest or icon array just leaves its later days untouched.
    /// </summary>
    public GameObject[] dayInfoBack = Array.Empty<GameObject>();
    public Button[] dayInfoChests = Array.Empty<Button>();
    public Image[] dayInfoChestsIcons = Array.Empty<Image>();
    public Sprite? chestOpenIcon;
    public Sprite? chestOpenWithGoldIcon;
    public Sprite? chestCloseIcon;
    public MiniGameSO[] miniGamesData = Array.Empty<MiniGameSO>();

    DateTime questEndDate;
    TimeSpan timeLeft;
    PlayerDataManager? playerParam;
    /// <summary>
    /// Counted from 1 and copied from the record only in OnEnable, so a redraw in between uses the
    /// same day.
    /// </summary>
    int dayInRow;
    bool isEnable;
    /// <summary>The whole seconds left that the label shows; the text is built again only when they change.</summary>
    long shownSeconds = -1;

    protected override void Awake()
    {
        // Each handler is passed with its own removal. The events are static, so a handler left on
        // them would keep this screen reachable.
        Listen(() => DailyQuestController.DailyQuestUpdateCullback += SetNewQuest, () => DailyQuestController.DailyQuestUpdateCullback -= SetNewQuest);
        Listen(() => ChooseLanguage.OnLanguageChange += LanguageChanged, () => ChooseLanguage.OnLanguageChange -= LanguageChanged);
    }

    protected override void OnEnable()
    {
        playerParam ??= PlayerDataManager.Instance;
        if (playerParam == null) return;
        questEndDate = ReadQuestEnd(playerParam);
        dayInRow = playerParam.DaysInRow;
        // An odd day is logged but not corrected: the row compares indexes with it, so 0 lights no
        // day and 7 on a row of five lights all five.
        if (dayInRow < 1 || dayInRow > dayInfoBack.Length)
            Debug.LogError($"The day in the reward series ({dayInRow.ToString(CultureInfo.InvariantCulture)}) is outside the quest screen's {dayInfoBack.Length.ToString(CultureInfo.InvariantCulture)} days; the row shows what it can.");
        // No real count is -1, so the next Update writes the label even if the seconds match those
        // last shown.
        shownSeconds = -1;
        UpdateQuestInfo();
        isEnable = true;
        // The step number makes each event go out once: opening at 31 logs and moves to 32, and
        // OnDisable at 32 logs and moves to 33. The reward pop-up's closing is what moves 30 to
        // 31.
        if (playerParam.FtuAnatyticsSteps == 31)
        {
            Debug.Log("Analytics ftu1_tut23_daily_rew_imp");
            Analytics.LogEvent("ftu1_tut23_daily_rew_imp");
            playerParam.FtuAnatyticsSteps = 32;
        }
    }

    protected override void OnDisable()
    {
        isEnable = false;
        if (playerParam != null && playerParam.FtuAnatyticsSteps == 32)
        {
            Debug.Log("Analytics ftu1_tut24_daily_rew_click");
            Analytics.LogEvent("ftu1_tut24_daily_rew_click");
            playerParam.FtuAnatyticsSteps = 33;
        }
    }

    protected override void Update()
    {
        if (!isEnable) return;
        timeLeft = questEndDate - GameClock.Now;
        if (timeLeft <= TimeSpan.Zero)
        {
            // Whichever countdown reaches midnight first starts the new quest; the other only follows.
            if (playerParam != null) questEndDate = ReadQuestEnd(playerParam);
            // Still past after the fresh read means nobody has moved the date yet, so the quest is
            // asked for here. The time left is then taken again, because either step may have
            // changed the date.
            if (questEndDate <= GameClock.Now) dailyQuestController?.SetNewQuest();
            timeLeft = questEndDate - GameClock.Now;
        }
        // Rounds down and stops at zero: 59.9 seconds gives 59, and -0.2 gives 0 rather than the
        // -1 that marks a stale label.
        long seconds = Math.Max(0L, (long)Math.Floor(timeLeft.TotalSeconds));
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        if (timeLeftTxt != null) timeLeftTxt.text = GetTimeFormat();
    }

    /// <summary>"5ч 7м 3с": hours, minutes and seconds of the time left.</summary>
    public string GetTimeFormat()
    {
        // Hours come from the total, so a day or more is not lost: 1 day, 2 hours and 5 minutes
        // gives 26 hours and 5 minutes.
        var left = timeLeft < TimeSpan.Zero ? TimeSpan.Zero : timeLeft;
        return string.Concat(
            ((int)left.TotalHours).ToString(CultureInfo.InvariantCulture), Localisation.GetString(DailyQuestController.HoursKey), " ",
            left.Minutes.ToString(CultureInfo.InvariantCulture), Localisation.GetString(DailyQuestController.MinutesKey), " ",
            left.Seconds.ToString(CultureInfo.InvariantCulture), Localisation.GetString(DailyQuestController.SecondsKey));
    }

    /// <summary>
    /// Only marks the label stale; the next Update builds it in the new language.
    /// </summary>
    void LanguageChanged() => shownSeconds = -1;

    /// <summary>A new quest was set: the screen follows it.</summary>
    public void SetNewQuest()
    {
        // The record is missing until an OnEnable has found it. A quest set before that can be
        // skipped, since OnEnable reads everything itself.
        if (playerParam == null) return;
        questEndDate = ReadQuestEnd(playerParam);
        Debug.Log("The quest screen counts down to " + questEndDate.ToString(CultureInfo.InvariantCulture));
        shownSeconds = -1;
        UpdateQuestInfo();
    }

    public void UpdateQuestInfo()
    {
        if (playerParam == null) return;
        var quest = playerParam.currentQuestData;
        // A negative game id stands for a finished quest, which has no game to show.
        if (quest.currentMinigameId < 0)
        {
            if (gameIcon != null) gameIcon.sprite = chestOpenWithGoldIcon;
            if (scoreTxt != null) scoreTxt.text = Localisation.GetString(DailyQuestController.QuestCompleteKey, this);
        }
        else if (miniGamesData.Length > 0)
        {
            // An unknown id gives index 0, which exists only because the branch has checked that
            // the list is not empty.
            var game = miniGamesData[GetIndexFromGameId(quest.currentMinigameId)];
            if (gameIcon != null) gameIcon.sprite = game.GetIcon(256);
            if (scoreTxt != null)
                scoreTxt.text = string.Format(CultureInfo.InvariantCulture, "{0} {1} {2} {3}",
                    Localisation.GetString(DailyQuestController.CollectKey, this), game.keyScore,
                    Localisation.GetString(DailyQuestController.PointsInGameKey, this), game.GetLocalisedName());
        }
        if (keyCount != null)
            keyCount.text = quest.currentKeysCount.ToString(CultureInfo.InvariantCulture) + "/" + DailyQuestController._maxKeyCount.ToString(CultureInfo.InvariantCulture);

        bool complete = quest.IsComplete();
        bool rewardToday = playerParam.IsDailyRewardShow;
        for (int i = 0; i < dayInfoBack.Length; i++)
        {
            // With day 3, indexes 0, 1 and 2 are reached. Their chests can be pressed only while
            // the quest is complete and its chest unopened, whereas their pictures follow the
            // daily reward flag instead.
            bool reached = i < dayInRow;
            if (dayInfoBack[i] != null) dayInfoBack[i].SetActive(reached);
            if (i < dayInfoChests.Length && dayInfoChests[i] != null) dayInfoChests[i].interactable = reached && complete && !quest.isChestOpen;
            if (i < dayInfoChestsIcons.Length && dayInfoChestsIcons[i] != null)
                dayInfoChestsIcons[i].sprite = reached && rewardToday ? chestOpenIcon : chestCloseIcon;
        }
    }

    /// <summary>The index of the game in the screen's list; an id it does not hold gives the first (logged).</summary>
    public int GetIndexFromGameId(int gameId)
    {
        // The fallback of 0 is returned for an empty list too, so callers must check the length
        // before indexing.
        for (int i = 0; i < miniGamesData.Length; i++)
            if (miniGamesData[i].id == gameId) return i;
        Debug.LogError("No game ID find " + gameId.ToString(CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>A day chest: it opens on the row, then the quest's chest is asked.</summary>
    public void OpenChest()
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlaySoundById(DayChestSound, AudioManager.SoundType.Area);
        // Turns the day into an index: day 3 is index 2. A day outside the row changes no chest,
        // but the quest pop-up is still asked for.
        int i = dayInRow - 1;
        if (i >= 0 && i < dayInfoChests.Length && dayInfoChests[i] != null) dayInfoChests[i].interactable = false;
        if (i >= 0 && i < dayInfoChestsIcons.Length && dayInfoChestsIcons[i] != null) dayInfoChestsIcons[i].sprite = chestOpenIcon;
        dailyQuestController?.OpenDailyQuestPopup();
    }

    /// <summary>The play button: the quest's game, or the mini-game list when the pet cannot play now.</summary>
    public void StartMinigame()
    {
        if (playerParam == null) return;
        int id = playerParam.currentQuestData.currentMinigameId;
        if (id == -1) return;
        if (AudioManager.Instance != null) AudioManager.Instance.PlayButtonClick();
        if (miniGamesController == null) return;
        if (!miniGamesController.CanStartMinigame()) roomSwitcher?.ActiveMiniGames(true);
        miniGamesController.StartGame(id);
    }

    static DateTime ReadQuestEnd(PlayerDataManager data)
    {
        // A stored number that cannot be turned into a date counts as ending at the next midnight;
        // the record itself is not rewritten.
        try
        {
            return GameClock.Current.FromBinary(data.NextDayDateBinary);
        }
        catch (ArgumentException)
        {
            return GameClock.Now.Date.AddDays(1);
        }
    }
}
