/*
 * Applies the controller's decisions to the menu's scene objects and runs the few timed effects
 * among them. Scene references may be unset, in which case the drawing of that element is skipped.
 * The kitchen and toilet buttons have two kinds of update, one that replays the percent label's
 * animation and one that leaves it alone for redraws on every frame. Several pop-ups share
 * popupBack, whose active state also serves as the sign that the microphone question has to wait.
 * StartTransition stores an action, and the covering animation later runs it through
 * ScreenTransitionAction.
 */
using System.Collections;
using System.Globalization;
using Lumaroo.Core;
using Lumaroo.Services;

namespace Lumaroo.Menu;

/// <summary>
/// The main menu's scene objects and their drawing: the level and experience, the four room
/// buttons with their fills, faces, red masks, outlines and percent labels, the buttons beside
/// them, and the pop-ups over the dimmed background. <see cref="MainMenuController"/> decides; this draws.
/// </summary>
public class MainMenuUI : Behaviour
{
    public const string ShowButtonPercent = "ShowButtonPercent";
    /// <summary>
    /// Played when a slow fill or a toilet activity begins, with ShowButtonPercentHide as its
    /// counterpart at the end; ShowButtonPercent is the clip for a single update.
    /// </summary>
    public const string ShowButtonPercentShown = "ShowButtonPercentShown";
    public const string ShowButtonPercentHide = "ShowButtonPercentHide";
    public const string ScreenTransition = "ScreenTransition";

    public Label? petLevelTxt;
    public Label? livingroomPercentText;
    public Label? toiletPercentText;
    public Label? kitchenPercentText;
    public Label? badroomPercentText;
    public Label? boostXPText;

    public Image? kitchenFill;
    public Image? livingroomFill;
    public Image? toiletFill;
    public Image? badroomFill;
    public Image? petLevelFill;
    public Image? toiletPercentIcon;

    public GameObject? suggestMinigames;
    public GameObject? livingroomFaceSmile;
    public GameObject? livingroomFaceMid;
    public GameObject? livingroomFaceSad;
    public GameObject? livingroomRedMask;
    public GameObject? toiletRedMask;
    public GameObject? kitchenRedMask;
    public GameObject? badroomRedMask;
    public GameObject? livingroomOutline;
    public GameObject? toiletOutline;
    public GameObject? kitchenOutline;
    public GameObject? badroomOutline;
    /// <summary>
    /// Shared by the exit, wheel, microphone and denied-permission pop-ups. A pop-up that opens
    /// without it is not noticed by a waiting microphone question.
    /// </summary>
    public GameObject? popupBack;
    public GameObject? progressmapNotification;
    public GameObject? boostXPInfo;
    public GameObject? chestBtn;
    public GameObject? rouletteBtn;
    public GameObject? gameBtn;
    public GameObject? exitPopup;
    public GameObject? dialogPopup;
    public GameObject? roulettePopup;
    public GameObject? microphonePopup;
    /// <summary>The question's text and its allow button, shown while the machine may have a microphone.</summary>
    public GameObject? microphoneQuestion;
    public GameObject? microphoneAllowButton;
    /// <summary>The text shown in their place when it has none.</summary>
    public GameObject? microphoneMissingText;
    public GameObject? sickDialogPopup;
    public GameObject? denyPermissionPopup;

    public Animation? livingroomPercentAnim;
    public Animation? toiletPercentAnim;
    public Animation? kitchenPercentAnim;
    public Animation? badroomPercentAnim;

    public Toggle? roulettePopupToggle;
    public Animator? menuAnim;

    public float buttonPercentIncreaceSpeed = 10f;
    /// <summary>
    /// Room for one pending action only: a second StartTransition before the screen is covered
    /// replaces the first action.
    /// </summary>
    public Action? onScreenTransitionDoActionCullback;
    readonly int screenTransitionHash = Animator.StringToHash(ScreenTransition);

    /// <summary>
    /// Not null while the question waits for another pop-up to close, which keeps repeated requests
    /// from starting a second wait.
    /// </summary>
    Coroutine? waitingMicrophonePopup;
    /// <summary>
    /// The countdown that hides the boost info, kept so that a new boost can restart it.
    /// </summary>
    Coroutine? boostXPTimer;

    /// <summary>
    /// Holds "0%" to "100%", so the index is the percent itself.
    /// </summary>
    static readonly string[] percents = Enumerable.Range(0, 101).Select(p => p.ToString(CultureInfo.InvariantCulture) + "%").ToArray();

    /// <summary>A ratio as the percent labels show it: times 100, to the nearest whole number (halves to even), and "%".</summary>
    public static string PercentText(float ratio)
    {
        // The cached text is used for 0 to 100 only. The cast to uint turns a negative percent
        // into a huge number, so one comparison rejects both ends: 1.2 gives 120 and is built as
        // "120%". Halves go to the even neighbour: 0.125 gives "12%" and 0.375 gives "38%".
        int percent = (int)Math.Round(ratio * 100f, MidpointRounding.ToEven);
        // The labels change many times a minute; the usual texts are made once.
        return (uint)percent < (uint)percents.Length ? percents[percent] : percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    // ---- plain views ----

    public void UpdatePetLevel(string level)
    {
        if (petLevelTxt != null) petLevelTxt.text = level;
    }

    public void UpdatePetExperience(float ratio)
    {
        if (petLevelFill != null) petLevelFill.fillAmount = ratio;
    }

    public void EnableProgressmapNotification() => Show(progressmapNotification, true);
    public void DisableProgressmapNotification() => Show(progressmapNotification, false);

    /// <summary>
    /// Sets the toggle without raising its change event, so drawing the stored value is not taken
    /// for a choice by the player.
    /// </summary>
    public void ChengeRoulettePopupToggle(bool value) => roulettePopupToggle?.SetIsOnWithoutNotify(value);

    public void ActiveMinigameBtn(bool active) => Show(gameBtn, active);
    public void ActiveRouletteBtn(bool active) => Show(rouletteBtn, active);
    public void ActiveChestBtn(bool active) => Show(chestBtn, active);
    /// <summary>
    /// This dialog and the sick dialog below leave popupBack alone, so they do not delay the
    /// microphone question.
    /// </summary>
    public void ShowSleepDialogPopup(bool active) => Show(dialogPopup, active);
    public void ActiveSickDialogPopup(bool active) => Show(sickDialogPopup, active);

    public void OnDeniedPermision(bool active)
    {
        // Background and pop-up change together; a background left on would keep the microphone
        // question waiting.
        Show(popupBack, active);
        Show(denyPermissionPopup, active);
    }

    public void ActiveExit()
    {
        Show(popupBack, true);
        Show(exitPopup, true);
    }

    public void DisableBoostXP() => Show(boostXPInfo, false);

    public void ActiveRouletePopup(bool active)
    {
        Show(popupBack, active);
        Show(roulettePopup, active);
    }

    // ---- the room buttons ----

    public void UpdateLivengroomMask(float persent, bool IsSmileHappy, bool activeRedMask)
    {
        if (livingroomFill != null) livingroomFill.fillAmount = persent;
        // The smile is tested first and wins if the limits overlap, hiding the red mask too. With
        // limits of 0.5 and 0.35, a ratio of 0.6 smiles, 0.4 shows the middle face, and 0.3 the
        // sad face with the mask. Each branch sets all three faces, so none is left over from the
        // previous state.
        if (IsSmileHappy)
        {
            Show(livingroomFaceSmile, true);
            Show(livingroomFaceMid, false);
            Show(livingroomFaceSad, false);
            Show(livingroomRedMask, false);
        }
        else if (activeRedMask)
        {
            Show(livingroomFaceSad, true);
            Show(livingroomRedMask, true);
            Show(livingroomFaceSmile, false);
            Show(livingroomFaceMid, false);
        }
        else
        {
            Show(livingroomFaceMid, true);
            Show(livingroomFaceSmile, false);
            Show(livingroomFaceSad, false);
            Show(livingroomRedMask, false);
        }
        RewindAndPlay(livingroomPercentAnim);
        SetText(livingroomPercentText, persent);
    }

    public void UpdateKitchenMask(float persent, bool activeRedMask)
    {
        Show(kitchenRedMask, activeRedMask);
        RewindAndPlay(kitchenPercentAnim);
        if (kitchenFill != null) kitchenFill.fillAmount = persent;
        SetText(kitchenPercentText, persent);
    }

    public void UpdateToiletMask(float persent, bool activeRedMask)
    {
        if (toiletFill != null) toiletFill.fillAmount = persent;
        Show(toiletRedMask, activeRedMask);
        RewindAndPlay(toiletPercentAnim);
        SetText(toiletPercentText, persent);
    }

    public void UpdateBadroomMask(float persent, bool activeRedMask)
    {
        if (badroomFill != null) badroomFill.fillAmount = persent;
        Show(badroomRedMask, activeRedMask);
        // Unlike the other room buttons, Play is not called while a clip is running on this label.
        if (badroomPercentAnim != null)
        {
            badroomPercentAnim.Rewind(ShowButtonPercent);
            // The sleep value changes every few seconds while the pet sleeps; a label already showing keeps going.
            if (!badroomPercentAnim.isPlaying) badroomPercentAnim.Play(ShowButtonPercent);
        }
        SetText(badroomPercentText, persent);
    }

    /// <summary>
    /// Meant for calls on every frame: replaying the animation each time would keep throwing the
    /// label back to its start.
    /// </summary>
    public void UpdateToiletMaskWithoutAnimation(float persent, bool activeRedMask)
    {
        if (toiletFill != null) toiletFill.fillAmount = persent;
        Show(toiletRedMask, activeRedMask);
        SetText(toiletPercentText, persent);
    }

    /// <summary>
    /// Used by the slow fill after a meal, which holds the label with its own pair of clips.
    /// </summary>
    public void UpdateKitchenMaskWithoutAnimation(float persent, bool activeRedMask)
    {
        if (kitchenFill != null) kitchenFill.fillAmount = persent;
        Show(kitchenRedMask, activeRedMask);
        SetText(kitchenPercentText, persent);
    }

    public void ActiveKitchenMask(bool active) => kitchenPercentAnim?.Play(active ? ShowButtonPercentShown : ShowButtonPercentHide);

    /// <summary>
    /// Marks the button of the room the pet is in and shows its percent label; the mini-games
    /// button belongs to the living room.
    /// </summary>
    public void UpdateSelectedButtonOutline(RoomType roomType, string livingroomPercent, string kitchenPercent, string toiletPercent, string badroomPercent)
    {
        // All outlines go off before one goes on, so the previous room needs no tracking. A room
        // without a case below, such as the wardrobe, leaves none marked.
        Show(livingroomOutline, false);
        Show(kitchenOutline, false);
        Show(toiletOutline, false);
        Show(badroomOutline, false);
        Show(gameBtn, roomType == RoomType.Livingroom);
        switch (roomType)
        {
            case RoomType.Livingroom: Select(livingroomOutline, livingroomPercentAnim, livingroomPercentText, livingroomPercent); break;
            case RoomType.Kitchen: Select(kitchenOutline, kitchenPercentAnim, kitchenPercentText, kitchenPercent); break;
            case RoomType.Toilet: Select(toiletOutline, toiletPercentAnim, toiletPercentText, toiletPercent); break;
            case RoomType.Badroom: Select(badroomOutline, badroomPercentAnim, badroomPercentText, badroomPercent); break;
        }
    }

    static void Select(GameObject? outline, Animation? anim, Label? label, string text)
    {
        Show(outline, true);
        // A clip already running is left to finish, so selecting a room right after an update does
        // not make its label jump.
        if (anim != null && !anim.IsPlaying(ShowButtonPercent)) anim.Play(ShowButtonPercent);
        if (label != null) label.text = text;
    }

    public void ActiveBoostXP(string boostXP)
    {
        Show(boostXPInfo, true);
        if (boostXPText != null) boostXPText.text = "x" + boostXP;
        // A coroutine cannot start on an inactive object, so the countdown begins only while the
        // menu is active.
        if (!gameObject.activeInHierarchy) return;
        // Without this an older countdown would hide the info too early; the three seconds count
        // from the latest boost.
        if (boostXPTimer != null) StopCoroutine(boostXPTimer);
        boostXPTimer = StartCoroutine(HideBoostXPLater());
    }

    IEnumerator HideBoostXPLater()
    {
        yield return new WaitForSeconds(3f);
        // Cleared once the wait is over, so the next boost does not try to stop a finished
        // countdown.
        boostXPTimer = null;
        DisableBoostXP();
    }

    // ---- pop-ups ----

    /// <summary>
    /// Shows or hides the microphone question. Asked while another pop-up is open, it waits until
    /// that one has closed, so two pop-ups never stand over one dimmed background.
    /// </summary>
    public void ActiveMicrophonePopup(bool active)
    {
        // Only showing has to wait; a request to hide goes straight through.
        if (active && popupBack != null && popupBack.activeSelf)
        {
            if (waitingMicrophonePopup == null && gameObject.activeInHierarchy)
                waitingMicrophonePopup = StartCoroutine(ShowMicrophonePopupWhenFree());
            return;
        }
        // The texts are chosen before the pop-up becomes visible, so the wrong one never appears
        // first.
        if (active) DressMicrophonePopup();
        Show(popupBack, active);
        Show(microphonePopup, active);
        if (active) MicrophonePopupShown();
    }

    /// <summary>Without a microphone there is nothing to allow: the question says none was found.</summary>
    void DressMicrophonePopup()
    {
        // Counts as found when there is no menu or talk-back manager to ask, so the normal
        // question is the default and the missing text needs a definite no.
        bool found = MainMenuController.Instance?.talkBackManager is not { } talkBack || talkBack.MicrophoneFound;
        Show(microphoneQuestion, found);
        Show(microphoneAllowButton, found);
        Show(microphoneMissingText, !found);
    }

    /// <summary>
    /// Looks once per frame whether the shared background has gone, then takes it over for the
    /// question.
    /// </summary>
    IEnumerator ShowMicrophonePopupWhenFree()
    {
        while (popupBack != null && popupBack.activeSelf) yield return null;
        waitingMicrophonePopup = null;
        // Chosen after the wait, not when the question was requested, so it reflects the
        // microphone's state at the moment of showing.
        DressMicrophonePopup();
        Show(popupBack, true);
        Show(microphonePopup, true);
        MicrophonePopupShown();
    }

    static void MicrophonePopupShown()
    {
        Debug.Log("Analytics ftu1_tut25_mic_perm_imp");
        Analytics.LogEvent("ftu1_tut25_mic_perm_imp");
        // Sets a fixed step rather than adding one, so showing the question again returns the
        // count to 34 and the later additions start from there.
        if (PlayerDataManager.Instance is { } data && data) data.FtuAnatyticsSteps = 34;
    }

    public void SuggestMinigames(bool value)
    {
        // A suggestion still visible at this call is logged as clicked. When it is already hidden,
        // as when the mini-games are opened without a hint, nothing is logged.
        if (suggestMinigames != null && suggestMinigames.activeSelf)
        {
            Debug.Log("Analytics ftu1_tut28_minigames_click");
            Analytics.LogEvent("ftu1_tut28_minigames_click");
            if (PlayerDataManager.Instance is { } data && data) data.FtuAnatyticsSteps = 37;
        }
        Show(suggestMinigames, value);
    }

    // ---- the screen transition ----

    public void StartTransition(Action action)
    {
        // Stored before the trigger is set, since the animation calls ScreenTransitionAction to
        // fetch it. Without an animator nothing would make that call, so the action runs at once.
        onScreenTransitionDoActionCullback = action;
        if (menuAnim != null) menuAnim.SetTrigger(screenTransitionHash);
        else ScreenTransitionAction();
    }

    /// <summary>Called by the transition's animation when the screen is covered.</summary>
    public void ScreenTransitionAction()
    {
        var action = onScreenTransitionDoActionCullback;
        // Cleared before the action runs. An action that starts another transition then keeps its
        // own new entry, and a repeated animation event finds null and does nothing.
        onScreenTransitionDoActionCullback = null;
        action?.Invoke();
    }

    // ---- helpers ----

    static void RewindAndPlay(Animation? anim)
    {
        if (anim == null) return;
        // Puts the clip back to its start, so a label halfway through its animation shows the new
        // value for the full length.
        anim.Rewind(ShowButtonPercent);
        anim.Play(ShowButtonPercent);
    }

    static void SetText(Label? label, float ratio)
    {
        if (label != null) label.text = PercentText(ratio);
    }

    static void Show(GameObject? go, bool active)
    {
        // Touches the object only when its state really changes, so the per-frame updates can call
        // this freely. An unset reference is ignored.
        if (go != null && go.activeSelf != active) go.SetActive(active);
    }
}
