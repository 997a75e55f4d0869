using System.Collections;
using System.Globalization;
using System.Text;
using Lumaroo.Ads;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Pet;
using Lumaroo.Rooms;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.House;

/// <summary>
/// The sleep window: once the light is off and the pet is short of sleep, a small window counts down
/// to the moment it will be fully rested and offers one way to wake it early: an energy potion when
/// the stock holds one, else a rewarded video when one is ready, else crystals. Waking early fills
/// sleep at once and switches the light back on.
/// </summary>
public class SleepTimerWindowController : Behaviour, IVideoStarter
{
    /// <summary>The rewarded-video slot of skipping sleep.</summary>
    public const int SkipSleepVideoSlot = 0;
    public const string StalePotionError = "Успели потратить зелье и не обновили кнопку рекламы";
    public const string StaleVideoError = "Успели посмотреть рекламу и не обновили кнопку рекламы";

    public SleepTimerWindowUI? sleepTimerWindowUI;
    public StatsUpdateController? statsUpdateController;
    public RoomSwitcher? roomSwitcher;
    public LightController? lightController;
    public int wakeupCrisstalCost = 3;
    /// <summary>Seconds between the light going off and the window, so the pet is seen falling asleep first.</summary>
    public float timerWindowDelay = 1.5f;

    PlayerDataManager? playerParam;
    internal Coroutine? activeSleepWindowCoroutine;
    readonly StringBuilder stringBuilder = new(16);
    internal DateTime sleepEndDate;
    internal bool isSleepPopupActive;

    // The countdown shown last, so a frame within the same second builds no new text.
    long shownSeconds = long.MinValue;
    string shownText = "";

    /// <summary>Whether the window is open.</summary>
    public bool IsSleepPopupActive => isSleepPopupActive;

    PlayerDataManager? Player => playerParam != null ? playerParam : playerParam = PlayerDataManager.Instance;

    protected override void Awake()
    {
        Listen(() => LightController.OnLightChengeEvent += LightIsChange, () => LightController.OnLightChengeEvent -= LightIsChange);
        Listen(() => RoomSwitcher.OnRoomSwitchedCullback += RoomSwitched, () => RoomSwitcher.OnRoomSwitchedCullback -= RoomSwitched);
    }

    protected override void Start()
    {
        playerParam = PlayerDataManager.Instance;
        // The house starts in the dark: the window is there at once.
        if (playerParam != null && !playerParam.IsLightOn && playerParam.SleepCurrent < playerParam.SleepMax) ActiveSleepWindow();
    }

    protected override void Update()
    {
        if (isSleepPopupActive) sleepTimerWindowUI?.UpdateTimer(GetTimeFormat());
    }

    // ---- listeners ----

    public void LightIsChange(bool active)
    {
        var p = Player;
        if (!active && p != null && p.SleepCurrent < p.SleepMax)
            activeSleepWindowCoroutine = StartCoroutine(ActiveSleepWindowWithDelay(timerWindowDelay));
        else DisableSleepWindow();
    }

    public void RoomSwitched(RoomType from, RoomType to)
    {
        if (isSleepPopupActive) DisableSleepWindow();
        if (activeSleepWindowCoroutine != null) StopCoroutine(activeSleepWindowCoroutine);
    }

    // ---- the window ----

    public IEnumerator ActiveSleepWindowWithDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        ActiveSleepWindow();
        activeSleepWindowCoroutine = null;
    }

    /// <summary>Opens the window: the end of sleep is fixed now, at the needs clock's rate in the dark.</summary>
    public void ActiveSleepWindow()
    {
        var p = Player;
        if (p == null)
        {
            Debug.LogError("SleepTimerWindowController: there is no player data; the sleep window stays closed.", this);
            return;
        }
        isSleepPopupActive = true;
        stringBuilder.Clear();
        sleepEndDate = GameClock.Now.AddSeconds(SecondsToFullSleep(p));

        int potions = p.GetPotionCount(PotionType.Energy);
        // An entry with no potion left in it offers nothing to drink.
        int btnType = potions > 0 ? 1 : AdsController.IsVideoLoaded(SkipSleepVideoSlot) ? 2 : 3;

        if (sleepTimerWindowUI == null) return;
        if (!sleepTimerWindowUI.gameObject.activeSelf) sleepTimerWindowUI.gameObject.SetActive(true);
        sleepTimerWindowUI.ActiveWindow(GetTimeFormat(), btnType,
            wakeupCrisstalCost.ToString(CultureInfo.InvariantCulture), potions.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>How long the needs clock takes to fill sleep with the light off.</summary>
    double SecondsToFullSleep(PlayerDataManager p)
    {
        float rate = statsUpdateController?.energyChangeRate ?? 0.01f;
        float step = statsUpdateController?.energyUpdateWhenSleepTime ?? 150f;
        return (p.SleepMax - p.SleepCurrent) / (rate * p.SleepMax / step);
    }

    public void DisableSleepWindow()
    {
        if (sleepTimerWindowUI != null && sleepTimerWindowUI.gameObject.activeSelf) sleepTimerWindowUI.gameObject.SetActive(false);
        isSleepPopupActive = false;
    }

    /// <summary>The time left as hours:minutes:seconds without leading zeros; at the end the pet wakes and the light goes on.</summary>
    public string GetTimeFormat()
    {
        var left = sleepEndDate - GameClock.Now;
        if (left.TotalSeconds <= 0)
        {
            DisableSleepWindow();
            lightController?.SwitchOnNow();
            PetAnimationsManager.Instance?.WakeUp();
        }
        long wholeSeconds = (long)Math.Floor(left.TotalSeconds);
        if (wholeSeconds == shownSeconds) return shownText;
        shownSeconds = wholeSeconds;
        stringBuilder.Clear();
        stringBuilder.Append(left.Hours).Append(':').Append(left.Minutes).Append(':').Append(left.Seconds);
        shownText = stringBuilder.ToString();
        return shownText;
    }

    /// <summary>Ends the sleep early: the pet wakes rested and the light goes on.</summary>
    public void SkipSleep()
    {
        var p = Player;
        if (p == null) return;
        if (!p.IsLightOn) PetAnimationsManager.Instance?.WakeUp();
        p.SleepCurrent = p.SleepMax;
        DisableSleepWindow();
        // The window opens inside the lamp's tap guard; a wake paid for then still lights the room.
        lightController?.SwitchOnNow();
    }

    // ---- the three buttons ----

    public void UseCristals()
    {
        var p = Player;
        if (p == null) return;
        if (!p.IsEnoughMoney(wakeupCrisstalCost, MoneyType.Cristal))
        {
            roomSwitcher?.ActiveIAP(true);
            return;
        }
        p.PlayerCristals -= wakeupCrisstalCost;
        SkipSleep();
    }

    public void UsePotion()
    {
        var p = Player;
        if (p == null) return;
        // The potion went elsewhere while the window was open: nothing is drunk, so nothing is given.
        if (p.GetPotionCount(PotionType.Energy) <= 0)
        {
            Debug.LogError(StalePotionError, this);
            return;
        }
        p.RemovePotion(PotionType.Energy);
        AudioManager.Instance?.PlayPotionSound(PotionType.Energy);
        SkipSleep();
    }

    public void UseAds()
    {
        if (!AdsController.IsVideoLoaded(SkipSleepVideoSlot))
        {
            Debug.LogError(StaleVideoError, this);
            return;
        }
        if (AdMobRemoteConfig.instance is not { } rules || !rules.CanShow(AdMobRemoteConfig.AdParameterTypes.ads_rv_onSkipSleep)) return;
        Analytics.LogEvent("rw_skip_sleep_start");
        AdsController.ShowRewardVideo(this, SkipSleepVideoSlot);
    }

    public void VideoComplete()
    {
        Analytics.LogEvent("rw_skip_sleep_done");
        SkipSleep();
    }

    public void VideoClose() { }
}
