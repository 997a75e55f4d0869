using System.Globalization;
using Lumaroo.Core;
using Lumaroo.Rooms;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Economy;

/// <summary>
/// The reward of the first house start of each day: a table of five days that rises on days in a
/// row and starts again at day 1 after day 5 or after a day away. The pop-up waits behind a
/// full-screen panel (the map the first level-up opens) and shows when the panel closes, so the
/// first-start steps go out in their order; closing it lets the start pop-ups move on.
/// </summary>
public class DailyRewardController : Behaviour
{
    /// <summary>One row of the reward table.</summary>
    [Serializable]
    public struct DayInRowReward
    {
        public int day;
        public int rewardCount;
        public MoneyType moneyType;
        /// <summary>The picture shown in the pop-up (an SVG under assets/art/).</summary>
        public string moneyIcon;

        public DayInRowReward(int day, int rewardCount, MoneyType moneyType, string moneyIcon)
        {
            this.day = day;
            this.rewardCount = rewardCount;
            this.moneyType = moneyType;
            this.moneyIcon = moneyIcon;
        }
    }

    public const int DaysInSeries = 5;
    public const int RewardSound = 46;
    /// <summary>The keys of the days are this and the day's number.</summary>
    public const string DayKeyPrefix = "День ";

    /// <summary>The series the game ships with: coins rising, crystals on the second and the last day.</summary>
    public static readonly DayInRowReward[] DefaultRewards =
    {
        new(1, 50, MoneyType.Gold, "art/icons/coin"),
        new(2, 3, MoneyType.Cristal, "art/icons/crystal"),
        new(3, 100, MoneyType.Gold, "art/icons/coin"),
        new(4, 150, MoneyType.Gold, "art/icons/coin"),
        new(5, 10, MoneyType.Cristal, "art/icons/crystal"),
    };

    public IStartPopupOrder? startPopupChecker;
    public DailyQuestController? dailyQuestManager;
    public DailyRewardPopupUI? dailyRewardPopupUI;
    public GameObject? popupBack;
    public GameObject? dailyRewardPopup;
    public DayInRowReward[] dayInRowRewards = DefaultRewards;

    PlayerDataManager? playerParam;
    /// <summary>The full-screen panels open now, one bit each.</summary>
    int panelsOpen;
    /// <summary>The pop-up is due but a panel stands in front of it.</summary>
    bool waitingBehindPanel;
    bool popupShown;

    PlayerDataManager? Data => playerParam != null ? playerParam : PlayerDataManager.Instance;

    protected override void Awake()
    {
        Listen(() => RoomSwitcher.OnMapActiveCullback += MapActive, () => RoomSwitcher.OnMapActiveCullback -= MapActive);
        Listen(() => RoomSwitcher.OnRouletteActiveCullback += RouletteActive, () => RoomSwitcher.OnRouletteActiveCullback -= RouletteActive);
        Listen(() => RoomSwitcher.OnShopActiveCullback += ShopActive, () => RoomSwitcher.OnShopActiveCullback -= ShopActive);
        Listen(() => RoomSwitcher.OnMiniGamesActiveCullback += MiniGamesActive, () => RoomSwitcher.OnMiniGamesActiveCullback -= MiniGamesActive);
        Listen(() => RoomSwitcher.OnIAPActiveCullback += IAPActive, () => RoomSwitcher.OnIAPActiveCullback -= IAPActive);
        Listen(() => RoomSwitcher.OnHappyBirthdayActiveCullback += HappyBirthdayActive, () => RoomSwitcher.OnHappyBirthdayActiveCullback -= HappyBirthdayActive);
    }

    /// <summary>Called once by the house's start-up: gives the day's reward when it is due.</summary>
    public void Init()
    {
        playerParam = PlayerDataManager.Instance;
        if (playerParam == null) return;
        int dayInRow = playerParam.DaysInRow;
        if (dayInRow is < 1 or > DaysInSeries)
            Debug.LogError($"The record's day in the reward series ({dayInRow.ToString(CultureInfo.InvariantCulture)}) is outside 1 to {DaysInSeries}; the series starts again at day 1.");

        var now = GameClock.Now;
        var received = ReadReceived(playerParam.DailyRewardReceived);
        if (received.Date != now.Date)
        {
            double days = Math.Floor((now - received).TotalDays);
            playerParam.DaysInRow = days <= 1 && dayInRow + 1 <= DaysInSeries ? dayInRow + 1 : 1;
            ShowReward();
        }
        else if (playerParam.IsDailyRewardShow)
        {
            if (Preferences.GetInt(DailyQuestController.PopupStartKey, 0) == 0) dailyQuestManager?.CheckQuest();
        }
        else
        {
            Debug.LogError("Зашли в игру первый раз и не получить награду" + received.ToString(CultureInfo.InvariantCulture) + "  " + now.Date.ToString(CultureInfo.InvariantCulture));
            ShowReward();
        }
    }

    /// <summary>Gives the reward of the record's day of the series and opens the pop-up (or has it wait behind an open panel).</summary>
    public void ShowReward()
    {
        var data = Data;
        if (data == null) return;
        var row = GetRewardByDay(data.DaysInRow);
        // A day the table does not know gives the first row; the record and the pop-up say so too.
        if (row.day != data.DaysInRow && row.day >= 1) data.DaysInRow = row.day;

        if (row.moneyType == MoneyType.Gold) data.PlayerGold += row.rewardCount;
        else if (row.moneyType == MoneyType.Cristal) data.PlayerCristals += row.rewardCount;
        else Debug.LogError("Not correct MoneyType: " + row.moneyType);

        if (data.PetLevel != 1 && AudioManager.Instance != null) AudioManager.Instance.PlaySoundById(RewardSound, AudioManager.SoundType.Area);

        data.IsDailyRewardShow = true;
        data.DailyRewardReceived = GameClock.Current.ToBinary(GameClock.Now.Date);
        startPopupChecker?.RewardPopupActive(true);

        if (panelsOpen == 0) ShowPopup(true);
        else waitingBehindPanel = true;
        dailyRewardPopupUI?.ShowReward(DayKeyPrefix + data.DaysInRow.ToString(CultureInfo.InvariantCulture),
            row.rewardCount.ToString(CultureInfo.InvariantCulture), IconOf(row));
    }

    static Sprite? IconOf(DayInRowReward row) =>
        string.IsNullOrEmpty(row.moneyIcon) ? null : SvgArt.LoadSprite(row.moneyIcon, 256, 256);

    /// <summary>The pop-up's close button.</summary>
    public void CloseRewardPopup()
    {
        startPopupChecker?.RewardPopupActive(false);
        waitingBehindPanel = false;
        ShowPopup(false);
        if (AudioManager.Instance != null) AudioManager.Instance.StopAllAreaSoundEffects();
        var data = Data;
        if (data != null && data.FtuAnatyticsSteps == 30)
        {
            Debug.Log("Analytics ftu1_tut22_day_one_click");
            Analytics.LogEvent("ftu1_tut22_day_one_click");
            data.FtuAnatyticsSteps += 1;
        }
        startPopupChecker?.CheckPopups();
    }

    /// <summary>The table's row of that day; a day it does not hold gives the first row (logged).</summary>
    public DayInRowReward GetRewardByDay(int day)
    {
        foreach (var row in dayInRowRewards)
            if (row.day == day) return row;
        Debug.LogError("No day found: " + day.ToString(CultureInfo.InvariantCulture));
        return dayInRowRewards.Length > 0 ? dayInRowRewards[0] : new DayInRowReward(1, 0, MoneyType.Gold, "");
    }

    /// <summary>Whether the reward's pop-up is on the screen now.</summary>
    public bool IsPopupShown => popupShown;

    /// <summary>Whether the reward's pop-up is due but waits behind a panel.</summary>
    public bool IsWaitingBehindPanel => waitingBehindPanel;

    void ShowPopup(bool show)
    {
        popupShown = show;
        if (popupBack != null) popupBack.SetActive(show);
        if (dailyRewardPopup != null) dailyRewardPopup.SetActive(show);
    }

    // ---- the full-screen panels ----

    void MapActive(bool active) => PanelActive(1, active);
    void RouletteActive(bool active) => PanelActive(2, active);
    void ShopActive(bool active) => PanelActive(4, active);
    void MiniGamesActive(bool active) => PanelActive(8, active);
    void IAPActive(bool active) => PanelActive(16, active);
    void HappyBirthdayActive(bool active) => PanelActive(32, active);

    void PanelActive(int bit, bool active)
    {
        panelsOpen = active ? panelsOpen | bit : panelsOpen & ~bit;
        if (active && popupShown)
        {
            ShowPopup(false);
            waitingBehindPanel = true;
        }
        else if (!active && panelsOpen == 0 && waitingBehindPanel)
        {
            waitingBehindPanel = false;
            ShowPopup(true);
        }
    }

    static DateTime ReadReceived(long binary)
    {
        try
        {
            return GameClock.Current.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            Debug.LogError($"The date of the last daily reward ({binary.ToString(CultureInfo.InvariantCulture)}) is not a date; the reward is due.");
            return DateTime.MinValue;
        }
    }
}
