/*
 * Turns changes in the pet's data and the active room into calls on the menu's view, and turns
 * button presses into room switches, rewarded videos, permission requests and quitting. Awake
 * publishes the instance and registers the handlers; Init draws the first state, after which a
 * need's change handler recomputes that need's ratio and redraws its button. The flags eatFood and
 * doToiletStaff hold back the ordinary kitchen and toilet redraws while a slow fill or a toilet
 * activity draws those buttons itself. The wheel of fortune is unlocked by a preference written
 * when its video completes, and both wheel buttons and CheckRoulette read it back.
 */
using System.Collections;
using System.Globalization;
using Lumaroo.Ads;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Pet;
using Lumaroo.Rooms;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Menu;

/// <summary>
/// The main menu's logic: it follows the pet's needs, level and experience and the room switcher,
/// and tells <see cref="MainMenuUI"/> what to draw. It is also the home scene's exit pop-up for the
/// back key and the screen that offers the wheel of fortune's rewarded video.
/// </summary>
public class MainMenuController : Behaviour, IVideoStarter, IExitPopup, IToiletMenu
{
    /// <summary>
    /// Preference holding 1 for on and 0 for off; a missing key is read as 1, so the pop-up toggle
    /// starts on.
    /// </summary>
    public const string RouletPopupToggleKey = "RouletPopupToggle";
    /// <summary>
    /// Preference holding 1 once the wheel's video has been watched to the end; a missing key is
    /// read as 0, not watched.
    /// </summary>
    public const string RouletVideoWasWachedKey = "RouletVideoWasWached";
    /// <summary>The rewarded-video slot of the wheel of fortune.</summary>
    public const int RouletteVideoSlot = 4;

    /// <summary>
    /// Set in Awake and null when no menu is alive. MainMenuUI reaches the talk-back manager
    /// through it, so callers must allow for null.
    /// </summary>
    public static MainMenuController? Instance { get; private set; }

    public MainMenuUI? mainMenuUI;
    public RoomSwitcher? roomSwitcher;
    public TalkBackManager? talkBackManager;
    /// <summary>The living room's ratio from which its face smiles.</summary>
    public float happySmilePercent = 0.5f;
    /// <summary>The ratio up to which a room button shows its red mask.</summary>
    public float redMaskPercentPercent = 0.35f;
    /// <summary>Need points per second of the kitchen button's slow fill.</summary>
    public float buttonPercentIncreaceSpeed = 10f;

    /// <summary>
    /// Filled by Init. Read it through Data, which covers the time before that.
    /// </summary>
    PlayerDataManager? playerParam;
    /// <summary>
    /// The running slow fill, or null. It is kept so that a second meal can stop the first meal's
    /// fill.
    /// </summary>
    Coroutine? kitchenSlowFill;
    /// <summary>
    /// Becomes 1 when a wheel video is started and 0 again in VideoComplete, which rewards only the
    /// value 1.
    /// </summary>
    int videoTypeWatch;
    /// <summary>
    /// While true, ToiletChange draws nothing and UpdateToiletMaskEveryFrame is expected to keep
    /// the button current.
    /// </summary>
    bool doToiletStaff;
    /// <summary>
    /// While true, HungryChange draws nothing, because the slow fill owns the kitchen button until
    /// FinishKitchenFill clears this.
    /// </summary>
    bool eatFood;
    bool roulettePopupToggle;
    TalkBackManager? subscribedTalkBack;

    public bool RoulettePopupToggle => roulettePopupToggle;

    protected override void Awake()
    {
        FollowTheHouse();
        // Both thresholds are compared with ratios, so scene values are brought into 0 to 1 before
        // a handler can use them.
        happySmilePercent = Mathf.Clamp01(happySmilePercent);
        redMaskPercentPercent = Mathf.Clamp01(redMaskPercentPercent);
        // The lower bound matters: at zero speed KitchenSlowFill would never reach its target, and
        // eatFood would stay true and block the kitchen's normal updates.
        buttonPercentIncreaceSpeed = Mathf.Clamp(buttonPercentIncreaceSpeed, 0.1f, 1000f);
        Instance = this;
    }

    protected override void OnDestroy()
    {
        // Only the registered menu clears the reference. If a new menu has woken before the old
        // one is destroyed, the new one stays registered.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>
    /// Falls back to the current player data when Init has not run or found none. The result can
    /// still be null, so the callers check it.
    /// </summary>
    PlayerDataManager? Data => playerParam != null ? playerParam : PlayerDataManager.Instance;

    // ---- start-up ----

    /// <summary>Called once by the home scene's start-up.</summary>
    public void Init()
    {
        playerParam = PlayerDataManager.Instance;
        var data = Data;
        // Without player data or a view the whole first drawing is skipped, the stored toggle
        // value included.
        if (data == null || mainMenuUI == null) return;
        UpdateSelectedButtonOutline(data.CurrentLocation);
        mainMenuUI.UpdatePetLevel(data.PetLevel.ToString(CultureInfo.InvariantCulture));
        mainMenuUI.UpdatePetExperience(ExperienceRatio(data));

        float living = LivingroomRatio(data);
        mainMenuUI.UpdateLivengroomMask(living, happySmilePercent <= living, IsRed(living));
        float kitchen = KitchenRatio(data);
        mainMenuUI.UpdateKitchenMask(kitchen, IsRed(kitchen));
        float toilet = ToiletRatio(data);
        mainMenuUI.UpdateToiletMask(toilet, IsRed(toilet));
        float bedroom = BadroomRatio(data);
        mainMenuUI.UpdateBadroomMask(bedroom, IsRed(bedroom));

        // Only the first state is decided here. Later quest updates reach
        // EnableProgressmapNotification, which can only switch the mark on.
        if (data.currentQuestData.IsComplete()) mainMenuUI.DisableProgressmapNotification();
        else mainMenuUI.EnableProgressmapNotification();

        roulettePopupToggle = Preferences.GetInt(RouletPopupToggleKey, 1) == 1;
        mainMenuUI.ChengeRoulettePopupToggle(roulettePopupToggle);
        CheckRoulette();
    }

    // ---- ratios ----

    /// <summary>
    /// Red up to the threshold, judged on the whole percents the label shows: averages of floats land a hair
    /// above 0.35 when the need is at 35 %, and a button reading "35%" must be red.
    /// </summary>
    bool IsRed(float ratio) => ShownPercent(ratio) <= ShownPercent(redMaskPercentPercent);

    /// <summary>
    /// Must round exactly as MainMenuUI.PercentText does, or label and mask would disagree. With a
    /// threshold of 0.35, a ratio of 0.354 gives 35 and is red, while 0.356 gives 36 and is not.
    /// </summary>
    static int ShownPercent(float ratio) => (int)Math.Round(ratio * 100f, MidpointRounding.ToEven);

    /// <summary>
    /// A maximum of zero gives an empty bar instead of a division by zero, whose NaN or infinity
    /// would end up in the fill.
    /// </summary>
    static float ExperienceRatio(PlayerDataManager d) => d.PetExperienceeMax > 0f ? d.PetExperienceCurrent / d.PetExperienceeMax : 0f;
    static float LivingroomRatio(PlayerDataManager d) => d.MinigameEntertainmentCurrent / d.MinigameEntertainmentMax;
    /// <summary>
    /// Mini-game and music points count against one shared maximum: 30 and 20 points with a maximum
    /// of 100 give 0.5.
    /// </summary>
    static float EntertainmentRatio(PlayerDataManager d) => (d.MinigameEntertainmentCurrent + d.MusicEntertainmentCurrent) / d.MaximumEntertainment;
    static float KitchenRatio(PlayerDataManager d) => d.HungryCurrent / d.HungryMax;
    /// <summary>
    /// The plain average of two needs, so one can hide the other: a toilet ratio of 0.2 and a
    /// shower ratio of 0.8 give 0.5, which is not red at a threshold of 0.35.
    /// </summary>
    static float ToiletRatio(PlayerDataManager d) => (d.ToiletCurrent / d.ToiletMax + d.ShowerCurrent / d.ShowerMax) * 0.5f;
    static float BadroomRatio(PlayerDataManager d) => d.SleepCurrent / d.SleepMax;

    // ---- subscriptions ----

    void FollowTheHouse()
    {
        // Each Listen call takes a subscribing action and its exact opposite. The events belong to
        // types, not to this menu, so a handler left attached would keep the menu referenced and
        // be called after it is gone. A new handler needs both halves.
        Listen(() => DailyQuestController.DailyQuestUpdateCullback += EnableProgressmapNotification, () => DailyQuestController.DailyQuestUpdateCullback -= EnableProgressmapNotification);
        Listen(() => PlayerDataManager.PetLevelupCullback += PetLevelup, () => PlayerDataManager.PetLevelupCullback -= PetLevelup);
        Listen(() => PlayerDataManager.PetExperienceChangeCullback += ExperienceChange, () => PlayerDataManager.PetExperienceChangeCullback -= ExperienceChange);
        Listen(() => PlayerDataManager.HungryChangeCullback += HungryChange, () => PlayerDataManager.HungryChangeCullback -= HungryChange);
        Listen(() => PlayerDataManager.IntertainmentChangeCullback += EntertainmentChange, () => PlayerDataManager.IntertainmentChangeCullback -= EntertainmentChange);
        // Shares its handler with the line above, since EntertainmentRatio adds both kinds of
        // points and either change moves the same button.
        Listen(() => PlayerDataManager.MusicEntertainmentChangeCallback += EntertainmentChange, () => PlayerDataManager.MusicEntertainmentChangeCallback -= EntertainmentChange);
        Listen(() => PlayerDataManager.ToiletChangeCullback += ToiletChange, () => PlayerDataManager.ToiletChangeCullback -= ToiletChange);
        Listen(() => PlayerDataManager.SleepChangeCullback += SleepChange, () => PlayerDataManager.SleepChangeCullback -= SleepChange);
        Listen(() => RoomSwitcher.OnRoomSwitchedCullback += RoomSwitched, () => RoomSwitcher.OnRoomSwitchedCullback -= RoomSwitched);
        Listen(() => RoomSwitcher.OnMapActiveCullback += ActiveMap, () => RoomSwitcher.OnMapActiveCullback -= ActiveMap);
        Listen(() => RoomSwitcher.OnRouletteActiveCullback += ActiveRoulette, () => RoomSwitcher.OnRouletteActiveCullback -= ActiveRoulette);
        Listen(() => RoomSwitcher.OnShopActiveCullback += ActiveShop, () => RoomSwitcher.OnShopActiveCullback -= ActiveShop);
        Listen(() => RoomSwitcher.OnMiniGamesActiveCullback += ActiveMiniGames, () => RoomSwitcher.OnMiniGamesActiveCullback -= ActiveMiniGames);
        Listen(() => RoomSwitcher.OnIAPActiveCullback += ActiveIAP, () => RoomSwitcher.OnIAPActiveCullback -= ActiveIAP);
        Listen(() => RoomSwitcher.OnRoomSettingsActiveCullback += ActiveRoomSettings, () => RoomSwitcher.OnRoomSettingsActiveCullback -= ActiveRoomSettings);
        // The talk-back set at enable time is the one let go at disable, even if the field changes between.
        Listen(() =>
        {
            // With no manager at this moment nothing is subscribed, and the disabling half finds
            // subscribedTalkBack null and returns.
            if (talkBackManager == null) return;
            subscribedTalkBack = talkBackManager;
            talkBackManager.OnPermissionGranded += OnPermissionGranded;
            talkBackManager.OnPermissionDenied += OnPermissionDenied;
            talkBackManager.OnMicrophoneMissing += OnMicrophoneMissing;
        }, () =>
        {
            if (subscribedTalkBack == null) return;
            subscribedTalkBack.OnPermissionGranded -= OnPermissionGranded;
            subscribedTalkBack.OnPermissionDenied -= OnPermissionDenied;
            subscribedTalkBack.OnMicrophoneMissing -= OnMicrophoneMissing;
            subscribedTalkBack = null;
        });
    }

    // ---- handlers ----

    void EnableProgressmapNotification() => mainMenuUI?.EnableProgressmapNotification();

    void PetLevelup(int level) => mainMenuUI?.UpdatePetLevel(level.ToString(CultureInfo.InvariantCulture));

    void ExperienceChange()
    {
        var data = Data;
        if (data == null || mainMenuUI == null) return;
        // A factor of 1 means no boost and leaves the info alone. Otherwise only the part above 1
        // is passed on, rounded to two decimals to drop float residue: 1.2f minus 1 is about
        // 0.20000005 and becomes "0.2".
        if (data.BoostXP != 1f)
            mainMenuUI.ActiveBoostXP(Math.Round(data.BoostXP - 1f, 2).ToString(CultureInfo.InvariantCulture));
        mainMenuUI.UpdatePetExperience(ExperienceRatio(data));
    }

    void HungryChange()
    {
        var data = Data;
        // During a slow fill an ordinary redraw would jump straight to the new value and restart
        // the label's animation, so it is skipped.
        if (eatFood || data == null || mainMenuUI == null) return;
        float ratio = KitchenRatio(data);
        mainMenuUI.UpdateKitchenMask(ratio, IsRed(ratio));
    }

    void EntertainmentChange()
    {
        var data = Data;
        if (data == null || mainMenuUI == null) return;
        float ratio = EntertainmentRatio(data);
        // The smile's limit is inclusive: with happySmilePercent at 0.5, a ratio of exactly 0.5
        // already smiles.
        mainMenuUI.UpdateLivengroomMask(ratio, happySmilePercent <= ratio, IsRed(ratio));
    }

    void ToiletChange()
    {
        var data = Data;
        // Skipped during a toilet activity, when the per-frame update draws the same ratio without
        // restarting the label's animation.
        if (doToiletStaff || data == null || mainMenuUI == null) return;
        float ratio = ToiletRatio(data);
        mainMenuUI.UpdateToiletMask(ratio, IsRed(ratio));
    }

    void SleepChange()
    {
        var data = Data;
        if (data == null || mainMenuUI == null) return;
        float ratio = BadroomRatio(data);
        mainMenuUI.UpdateBadroomMask(ratio, IsRed(ratio));
    }

    void RoomSwitched(RoomType from, RoomType to)
    {
        // Outlines follow the event's target room, while CheckMinigameBtn below reads the stored
        // CurrentLocation and has the last word on the mini-games button. CurrentLocation must
        // therefore be up to date before the switch event is raised.
        UpdateSelectedButtonOutline(to);
        mainMenuUI?.ShowSleepDialogPopup(false);
        CheckMinigameBtn();
        if (to != RoomType.Wardrobe)
        {
            CheckRoulette();
            // ActiveShower hides the chest on entering the bathroom. In the bedroom the sick
            // dialog follows IsPetSick, so entering with a healthy pet also hides a dialog left
            // open.
            if (to == RoomType.Bathroom) ActiveShower(true);
            else if (to == RoomType.Badroom && Data is { } data && data) mainMenuUI?.ActiveSickDialogPopup(data.IsPetSick());
        }
        // The room being left is cleaned up whatever the target is. Going from the bathroom to the
        // wardrobe skips the block above, yet still brings the chest back and refreshes the wheel
        // button here.
        if (from == RoomType.Bathroom) ActiveShower(false);
        else if (from == RoomType.Badroom) mainMenuUI?.ActiveSickDialogPopup(false);
    }

    void ActiveMap(bool active) => PanelHandler(active);
    void ActiveRoulette(bool active) => PanelHandler(active);
    void ActiveRoomSettings(bool active) => PanelHandler(active);
    void ActiveShop(bool active) => mainMenuUI?.ShowSleepDialogPopup(false);
    void ActiveIAP(bool active) => mainMenuUI?.ShowSleepDialogPopup(false);

    void PanelHandler(bool active)
    {
        mainMenuUI?.ShowSleepDialogPopup(false);
        // The wheel button depends on a loaded video and a stored flag, and either can change
        // while a panel is open, so it is judged again on closing.
        if (!active) CheckRoulette();
    }

    void ActiveMiniGames(bool active)
    {
        mainMenuUI?.ShowSleepDialogPopup(false);
        // Opening the mini-games answers the suggestion; if it was showing, the view also logs the
        // click before hiding it.
        if (active) mainMenuUI?.SuggestMinigames(false);
        else CheckRoulette();
    }

    void OnPermissionGranded()
    {
        mainMenuUI?.SuggestMinigames(true);
        Debug.Log("Analytics ftu1_tut27_minigames_imp");
        Analytics.LogEvent("ftu1_tut27_minigames_imp");
        // Counts one step on. In the full sequence the question sets 34, its allow button makes
        // 35, this makes 36, and the click on the suggestion sets 37.
        if (Data is { } data && data) data.FtuAnatyticsSteps += 1;
    }

    void OnPermissionDenied() => mainMenuUI?.OnDeniedPermision(true);

    /// <summary>
    /// The player allowed the microphone in this run and it turned out not to work: the question comes
    /// back once, saying so. A microphone missing at a later start stays a log line.
    /// </summary>
    void OnMicrophoneMissing()
    {
        // Only an answer given through this menu's pop-up may reopen it. The flag is used up
        // first, so a second report stays silent until the player presses allow again.
        if (!microphoneAllowedThisRun) return;
        microphoneAllowedThisRun = false;
        mainMenuUI?.ActiveMicrophonePopup(true);
    }

    /// <summary>
    /// Set by the pop-up's allow button and cleared by the first report of a missing microphone. It
    /// is held in memory only, so a new menu starts with false.
    /// </summary>
    bool microphoneAllowedThisRun;

    // ---- for other parts ----

    /// <summary>The toilet button follows the toilet activity every frame, without its label popping.</summary>
    public void UpdateToiletMaskEveryFrame()
    {
        var data = Data;
        if (data == null || mainMenuUI == null) return;
        float ratio = ToiletRatio(data);
        mainMenuUI.UpdateToiletMaskWithoutAnimation(ratio, IsRed(ratio));
    }

    /// <summary>
    /// Calls come in pairs: true hands the button to UpdateToiletMaskEveryFrame and holds the
    /// label, false releases both. Without the closing call, ToiletChange would go on being
    /// ignored.
    /// </summary>
    public void DoToiletStaff(bool active)
    {
        doToiletStaff = active;
        mainMenuUI?.toiletPercentAnim?.Play(active ? MainMenuUI.ShowButtonPercentShown : MainMenuUI.ShowButtonPercentHide);
    }

    /// <summary>After a meal the kitchen button fills up slowly from where it was, so the player sees the meal count.</summary>
    public void UpdateKitchenMaskSlow(float add)
    {
        // Call this after the meal has been added to HungryCurrent, since the starting point is
        // found by subtracting add. With 60 points after a meal of 20, the fill runs from 40 to
        // 60, two seconds at 10 points per second.
        var data = Data;
        if (data == null) return;
        eatFood = true;
        mainMenuUI?.kitchenPercentAnim?.Play(MainMenuUI.ShowButtonPercentShown);
        // Two fills at once would draw different values in turn, so the latest meal replaces the
        // one still running.
        if (kitchenSlowFill != null) StopCoroutine(kitchenSlowFill);
        kitchenSlowFill = gameObject.activeInHierarchy
            ? StartCoroutine(KitchenSlowFill(data.HungryCurrent - add, data.HungryCurrent, data.HungryMax))
            : null;
        // An inactive object cannot run a coroutine. The final value is then drawn at once, which
        // also clears eatFood.
        if (kitchenSlowFill == null) FinishKitchenFill(data.HungryCurrent, data.HungryMax);
    }

    IEnumerator KitchenSlowFill(float current, float to, float max)
    {
        // Stops at the meal's target or at the maximum, whichever comes first. The last step may
        // overshoot by up to one frame's worth, and FinishKitchenFill then draws the exact target.
        while (current < to && current < max)
        {
            yield return null;
            // Comes after the yield, so each step uses the time of the frame in which it is drawn.
            current += Time.deltaTime * buttonPercentIncreaceSpeed;
            float ratio = current / max;
            mainMenuUI?.UpdateKitchenMaskWithoutAnimation(ratio, IsRed(ratio));
        }
        // Cleared before finishing, so the field does not point to a fill that has ended.
        kitchenSlowFill = null;
        FinishKitchenFill(to, max);
    }

    /// <summary>
    /// Ends both paths, slow and immediate. It draws the values taken when the fill began; later
    /// changes show with the next HungryChange, which works again once eatFood is false.
    /// </summary>
    void FinishKitchenFill(float to, float max)
    {
        float ratio = to / max;
        mainMenuUI?.UpdateKitchenMaskWithoutAnimation(ratio, IsRed(ratio));
        eatFood = false;
        mainMenuUI?.kitchenPercentAnim?.Play(MainMenuUI.ShowButtonPercentHide);
    }

    public void StartTransitionScreenAnimation(Action action) => mainMenuUI?.StartTransition(action);

    public void ActiveSickDialogPopup(bool active) => mainMenuUI?.ActiveSickDialogPopup(active);
    public void ShowSleepDialogPopup(bool active) => mainMenuUI?.ShowSleepDialogPopup(active);

    /// <summary>What the back key opens when nothing else is open: "leaving already?".</summary>
    public void ActiveExit() => mainMenuUI?.ActiveExit();

    // ---- the menu's own controls ----

    /// <summary>The wheel-of-fortune button: the wheel at once when its video was watched, else the video first.</summary>
    public void ActiveRoulette()
    {
        if (Preferences.GetInt(RouletVideoWasWachedKey, 0) == 1)
        {
            roomSwitcher?.ActiveRoulette(true);
            return;
        }
        // When the advert rules refuse, the press has no effect.
        if (!CanShowWheelVideo()) return;
        StartWheelVideo();
    }

    /// <summary>The wheel-of-fortune pop-up's button: as the menu's button, closing the pop-up before a video.</summary>
    public void ActiveRouletteFromPopup()
    {
        if (Preferences.GetInt(RouletVideoWasWachedKey, 0) == 1)
        {
            roomSwitcher?.ActiveRoulette(true);
            return;
        }
        if (!CanShowWheelVideo()) return;
        // Closed only once a video is allowed; after a refusal the pop-up stays open.
        mainMenuUI?.ActiveRouletePopup(false);
        StartWheelVideo();
    }

    /// <summary>
    /// Without loaded advert rules the answer is no, so no wheel video starts before the
    /// configuration exists.
    /// </summary>
    static bool CanShowWheelVideo() =>
        AdMobRemoteConfig._instance is { } rules && rules.CanShow(AdMobRemoteConfig.AdParameterTypes.ads_rv_onSpinTheWheel);

    void StartWheelVideo()
    {
        // Set before the video is requested, so that a completion reported during that call
        // already finds the type.
        videoTypeWatch = 1;
        AdsController.ShowRewardVideo(this, RouletteVideoSlot);
        Analytics.LogEvent("rw_button_spin_start");
    }

    public void VideoComplete()
    {
        if (videoTypeWatch == 1)
        {
            // Stored before the wheel opens, so code that runs on opening and reads the key
            // already finds the video watched.
            Preferences.SetInt(RouletVideoWasWachedKey, 1);
            roomSwitcher?.ActiveRoulette(true);
            Analytics.LogEvent("rw_button_spin_done");
        }
        else Debug.Log("No VideoType: " + videoTypeWatch);
        videoTypeWatch = 0;
    }

    /// <summary>
    /// Closing unlocks nothing: the wheel is granted in VideoComplete alone.
    /// </summary>
    public void VideoClose()
    {
    }

    public void ToggleInRouletteNotificationPopup(bool toggle)
    {
        // Written as 1 or 0 to match Init, which treats only 1 as on.
        Preferences.SetInt(RouletPopupToggleKey, toggle ? 1 : 0);
        roulettePopupToggle = toggle;
    }

    /// <summary>The microphone pop-up's button.</summary>
    public void ActiveMicrophonePermition()
    {
        mainMenuUI?.ActiveMicrophonePopup(false);
        // Set before the permission is requested, because the missing-microphone event may be
        // raised within that call and is ignored while this is false.
        microphoneAllowedThisRun = true;
        talkBackManager?.ActiveMicrophonePermission();
        Debug.Log("Analytics ftu1_tut26_mic_perm_click");
        Analytics.LogEvent("ftu1_tut26_mic_perm_click");
        if (Data is { } data && data) data.FtuAnatyticsSteps += 1;
    }

    /// <summary>
    /// The denied-permission pop-up's button. A phone opens the system's page of this application;
    /// a desktop has no such page, so the request is only written to the log.
    /// </summary>
    public void OpenGameSettings()
    {
        // A failure is logged instead of reaching the button's caller. The pop-up closes only when
        // the steps before it succeeded.
        try
        {
            AdMobRewardVideo.showingRewardedVideo = false;
            Debug.Log("The application settings page opens on a phone; the desktop has none to open.");
            mainMenuUI?.OnDeniedPermision(false);
        }
        catch (Exception ex)
        {
            Debug.LogException(ex);
        }
    }

    /// <summary>The exit pop-up's confirm button.</summary>
    public void ExitGame() => Application.Quit();

    // ---- drawing rules ----

    void UpdateSelectedButtonOutline(RoomType roomType)
    {
        var data = Data;
        if (data == null || mainMenuUI == null) return;
        // Texts for all four rooms are handed over, and the view uses the one belonging to the
        // selected room.
        mainMenuUI.UpdateSelectedButtonOutline(roomType,
            MainMenuUI.PercentText(LivingroomRatio(data)),
            MainMenuUI.PercentText(KitchenRatio(data)),
            MainMenuUI.PercentText(ToiletRatio(data)),
            MainMenuUI.PercentText(BadroomRatio(data)));
    }

    void CheckMinigameBtn()
    {
        if (Data is { } data && data) mainMenuUI?.ActiveMinigameBtn(data.CurrentLocation == RoomType.Livingroom);
    }

    /// <summary>
    /// Either condition is enough: a loaded video can be offered now, and a watched one opens the
    /// wheel without another.
    /// </summary>
    void CheckRoulette() =>
        mainMenuUI?.ActiveRouletteBtn(AdsController.IsVideoLoaded(RouletteVideoSlot) || Preferences.GetInt(RouletVideoWasWachedKey, 0) == 1);

    /// <summary>The chest makes way for the bathroom's own controls.</summary>
    void ActiveShower(bool active)
    {
        mainMenuUI?.ActiveChestBtn(!active);
        // Only leaving refreshes the wheel button; on entering, RoomSwitched has already done so.
        if (!active) CheckRoulette();
    }
}
