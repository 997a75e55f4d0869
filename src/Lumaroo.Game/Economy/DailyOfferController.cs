using System.Collections;
using Lumaroo.Ads;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Rooms;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Economy;

/// <summary>
/// The present box in the living room and in the toilet room: there while a rewarded video is
/// ready, it pays crystals for a watched video. The box of the room the player is in jumps to be
/// noticed: soon after the house opens, after a while in a room, and then not again until a
/// pause has passed and the player has changed room.
/// </summary>
public class DailyOfferController : Behaviour, IVideoStarter
{
    public const int PresentSlot = 3;
    static readonly int jumpHash = Animator.StringToHash("jump");
    static readonly WaitForSeconds jumpDelay = new(1.5f);

    public CanvasesController? canvasesController;
    public GameObject? livingroomBox;
    public GameObject? toiletBox;
    public GameObject? popupBack;
    public GameObject? dailyOfferRewardPopup;
    public Animator? livingroomBoxAnim;
    public Animator? toiletBoxAnim;
    /// <summary>Seconds in a room before its box jumps.</summary>
    public int boxJumpCooldown = 10;
    /// <summary>Seconds after a jump before the next can happen.</summary>
    public int boxGlobalJumpCooldown = 60;
    public int offerRewardCristal = 10;

    public bool updateBoxGlobalJumpCooldown;
    public bool roomChanged = true;

    PlayerDataManager? playerParam;
    DurationTimer livingroomBoxTimer = new(10f);
    DurationTimer toiletBoxTimer = new(10f);
    DurationTimer globalBoxTimer = new(60f);
    RoomType currentLocation;
    bool initialised;
    /// <summary>Whether the present slot's advert was loaded at the last look.</summary>
    bool presentAdvertLoaded;
    int jumps;

    /// <summary>How many times a box has jumped, shown or not.</summary>
    public int Jumps => jumps;

    protected override void Awake()
    {
        Listen(() => RoomSwitcher.OnRoomSwitchedCullback += RoomSwitched, () => RoomSwitcher.OnRoomSwitchedCullback -= RoomSwitched);
        Listen(() => RoomSwitcher.OnMapActiveCullback += ActiveMap, () => RoomSwitcher.OnMapActiveCullback -= ActiveMap);
        Listen(() => RoomSwitcher.OnRouletteActiveCullback += ActiveRoulette, () => RoomSwitcher.OnRouletteActiveCullback -= ActiveRoulette);
        Listen(() => RoomSwitcher.OnMiniGamesActiveCullback += ActiveMiniGames, () => RoomSwitcher.OnMiniGamesActiveCullback -= ActiveMiniGames);
        Listen(() => RoomSwitcher.OnIAPActiveCullback += ActiveIAP, () => RoomSwitcher.OnIAPActiveCullback -= ActiveIAP);
        Listen(() => RoomSwitcher.OnHappyBirthdayActiveCullback += ActiveHappyBirthday, () => RoomSwitcher.OnHappyBirthdayActiveCullback -= ActiveHappyBirthday);
        Listen(() => RoomSwitcher.OnRoomSettingsActiveCullback += ActiveRoomSettings, () => RoomSwitcher.OnRoomSettingsActiveCullback -= ActiveRoomSettings);
    }

    /// <summary>Called once by the house's start-up.</summary>
    public void Init()
    {
        playerParam = PlayerDataManager.Instance;
        livingroomBoxTimer = new DurationTimer(boxJumpCooldown);
        toiletBoxTimer = new DurationTimer(boxJumpCooldown);
        globalBoxTimer = new DurationTimer(boxGlobalJumpCooldown);
        StartCoroutine(JumpSoon());
        currentLocation = playerParam != null ? playerParam.CurrentLocation : RoomType.Livingroom;
        initialised = true;
        presentAdvertLoaded = PresentAdvertLoaded();
        CheckBox();
    }

    /// <summary>Each box shows in its own room while the present's video is ready and the room's settings screen is shut.</summary>
    public void CheckBox()
    {
        if (AdsController.IsVideoLoaded(PresentSlot))
        {
            Show(livingroomBox, currentLocation == RoomType.Livingroom && !(canvasesController?.IsLivingroomSettingsOn() ?? false));
            Show(toiletBox, currentLocation == RoomType.Toilet && !(canvasesController?.IsToiletRoomSettingsOn() ?? false));
        }
        else HideBoxes();
    }

    static bool PresentAdvertLoaded() =>
        AdsController.isAdsDataLoaded && AdMobRewardVideo.rewardedAd is { } adverts && adverts.Length > PresentSlot && adverts[PresentSlot] is { IsLoaded: true };

    void HideBoxes()
    {
        Show(livingroomBox, false);
        Show(toiletBox, false);
    }

    static void Show(GameObject? box, bool show)
    {
        if (box != null && box.activeSelf != show) box.SetActive(show);
    }

    // ---- the room switcher ----

    public void RoomSwitched(RoomType from, RoomType to)
    {
        roomChanged = true;
        currentLocation = to;
        Debug.LogFormat("Box jumped {0}", globalBoxTimer.HasElapsed() ? "True" : "False");
        if (to == RoomType.Wardrobe)
        {
            HideBoxes();
            return;
        }
        if (to is RoomType.Toilet or RoomType.Livingroom)
        {
            (to == RoomType.Toilet ? toiletBoxTimer : livingroomBoxTimer).Reset();
            if (globalBoxTimer.HasElapsed()) StartCoroutine(JumpSoon());
        }
        CheckBox();
    }

    public void ActiveMap(bool active) => PanelThatLeavesTheBoxes(active);
    public void ActiveRoulette(bool active) => PanelThatLeavesTheBoxes(active);
    public void ActiveMiniGames(bool active) => PanelThatLeavesTheBoxes(active);
    public void ActiveIAP(bool active) => PanelThatLeavesTheBoxes(active);
    public void ActiveHappyBirthday(bool active) => PanelThatHidesTheBoxes(active);
    public void ActiveRoomSettings(bool active) => PanelThatHidesTheBoxes(active);

    void PanelThatLeavesTheBoxes(bool active)
    {
        if (!active) CheckBox();
    }

    void PanelThatHidesTheBoxes(bool active)
    {
        if (active) HideBoxes();
        else CheckBox();
    }

    // ---- the jumps ----

    IEnumerator JumpSoon()
    {
        yield return jumpDelay;
        if (currentLocation == RoomType.Livingroom) Jump(livingroomBoxAnim, livingroomBoxTimer);
        else if (currentLocation == RoomType.Toilet) Jump(toiletBoxAnim, toiletBoxTimer);
    }

    void Jump(Animator? box, DurationTimer roomTimer)
    {
        // A hidden box has nothing to show; its animator is not running then.
        if (box != null && box.isActiveAndEnabled) box.SetTrigger(jumpHash);
        jumps++;
        roomTimer.Reset();
        Debug.Log("Box jumped");
    }

    protected override void Update()
    {
        if (!initialised) return;
        // The video usually loads after the house has opened, and the next one after a reward. The
        // slot's own state is read here, quietly; the full test (which logs) runs only when it changes.
        bool advertLoaded = PresentAdvertLoaded();
        if (advertLoaded != presentAdvertLoaded)
        {
            presentAdvertLoaded = advertLoaded;
            if (currentLocation != RoomType.Wardrobe) CheckBox();
        }

        if (updateBoxGlobalJumpCooldown)
        {
            globalBoxTimer.UpdateTimer();
            if (!globalBoxTimer.HasElapsed()) return;
            livingroomBoxTimer.EndTimer();
            toiletBoxTimer.EndTimer();
            globalBoxTimer.EndTimer();
            updateBoxGlobalJumpCooldown = false;
        }
        if (!roomChanged) return;
        if (currentLocation == RoomType.Livingroom) TickRoom(livingroomBoxAnim, livingroomBoxTimer);
        else if (currentLocation == RoomType.Toilet) TickRoom(toiletBoxAnim, toiletBoxTimer);
    }

    void TickRoom(Animator? box, DurationTimer roomTimer)
    {
        roomTimer.UpdateTimer();
        if (!roomTimer.HasElapsed()) return;
        Jump(box, roomTimer);
        globalBoxTimer.Reset();
        updateBoxGlobalJumpCooldown = true;
        roomChanged = false;
    }

    // ---- the video ----

    /// <summary>A tap on a box offers the present's video, when the placement rules allow it.</summary>
    public void OfferPlay()
    {
        if (AdMobRemoteConfig.instance is not { } rules || !rules.CanShow(AdMobRemoteConfig.AdParameterTypes.ads_rv_onPresent)) return;
        if (AudioManager.Instance != null) AudioManager.Instance.PlayButtonClick();
        AdsController.ShowRewardVideo(this, PresentSlot);
        Analytics.LogEvent("rw_present_start");
    }

    public void VideoComplete()
    {
        Debug.Log("Посмотрели рекламу.");
        var data = playerParam != null ? playerParam : PlayerDataManager.Instance;
        if (data != null)
        {
            data.PlayerCristals += offerRewardCristal;
            // The player watched an advert for these; a crash before the next save must not take them.
            data.SaveData();
        }
        if (popupBack != null) popupBack.SetActive(true);
        if (dailyOfferRewardPopup != null) dailyOfferRewardPopup.SetActive(true);
        CheckBox();
        Analytics.LogEvent("rw_present_done");
    }

    public void VideoClose() { }

    /// <summary>The reward pop-up's close cross.</summary>
    public void CloseRewardPopup()
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlayButtonClick();
        if (dailyOfferRewardPopup != null) dailyOfferRewardPopup.SetActive(false);
        if (popupBack != null) popupBack.SetActive(false);
    }
}
