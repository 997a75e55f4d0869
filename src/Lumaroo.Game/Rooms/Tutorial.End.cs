using System.Collections;
using Lumaroo.Ads;
using Lumaroo.Core;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Rooms;

// The tour's end: the name, the skip to the bedroom and the way into the house.
public partial class Tutorial
{
    /// <summary>The funnel's steps up to the lights going off, by number; what a skip reports it came after.</summary>
    public static readonly string[] FunnelSteps =
    {
        "null", "ftu1_loading_screen", "ftu1_cont_button_imp", "ftu1_cont_button_click", "ftu1_birthyear_imp",
        "ftu1_birthyear_click", "ftu1_gender_imp", "ftu1_gender_click", "ftu1_rainbow_imp", "ftu1_rainbow_click",
        "ftu1_tut1_livingroom_imp", "ftu1_tut2_livingroom_click", "ftu1_tut3_kitchen_imp", "ftu1_tut4_kitchen_drag",
        "ftu1_tut5_kitchen_click", "ftu1_tut6_bathroom_imp", "ftu1_tut7_bathroom_bath_click",
        "ftu1_tut8_bathroom_sponging_finished", "ftu1_tut9_bathroom_bath_finished", "ftu1_tut10_bathroom2_imp",
        "ftu1_tut11_bathroom2_click", "ftu1_tut12_livingroom_imp", "ftu1_tut13_livingroom_pet_me_finished",
        "ftu1_tut14_livingroom_click", "ftu1_tut15_bedroom_imp", "ftu1_tut16_bedroom_lightsoff_click",
    };

    public const int NameShownStep = 26;
    public const int NameEnteredStep = 27;
    /// <summary>How many two-second waits the loading bar gives the level-up video at most.</summary>
    public const int VideoWaits = 4;

    public AsyncOperation? loading;

    /// <summary>The skip button: straight to the bedroom with the light going off, then the name.</summary>
    public void SkipRoom()
    {
        if (nameDone) return;
        rainbowClickHand?.SetActive(false);
        tutorialPetAnimations?.StopCurrentAnimation();
        heartStreamEffect?.SetActive(false);

        ShowButton(livingroomButton);
        ShowButton(toiletButton);
        ShowButton(kitchenButton);
        ShowButton(badroomButton, controlChild: 1);
        HideFillBubbles();

        livingroom?.SetActive(false);
        kitchen?.SetActive(false);
        toilet?.SetActive(false);
        shower?.SetActive(false);
        badroom?.SetActive(true);
        HideHelp();
        unicorn?.gameObject.SetActive(true);
        PlacePet(unicornBadroomPos);
        PlaceDialog(dialogBadRoomPos);
        MirrorDialog(false);
        HidePrompts();

        StopAllCoroutines();
        currentTutorialStep = LastStep;
        SwitchStep(LastStep);

        var data = Data;
        int counter = data?.FtuAnatyticsSteps ?? -1;
        if (counter < 0 || counter >= FunnelSteps.Length) return;
        string after = FunnelSteps[counter];
        Debug.Log("Analytics Skiped tutorial after " + after);
        Analytics.LogEvent("Skip_tutorial", new AnalyticsParameter("Skiped_after", after));
        RaiseCounter(FunnelSteps.Length - 1);
    }

    IEnumerator NameDelay()
    {
        yield return new WaitForSeconds(2f);
        Debug.Log("Analytics ftu1_tut17_bedroom_name_imp");
        Analytics.LogEvent("ftu1_tut17_bedroom_name_imp");
        RaiseCounter(NameShownStep);
        changeNamePopup?.SetActive(true);
        nameInputField?.ActivateInputField();
    }

    /// <summary>The name pop-up's confirmation: an empty name shakes the field; any other ends the tour.</summary>
    public void EnterName(string? name)
    {
        if (nameDone) return;
        if (string.IsNullOrEmpty(name))
        {
            if (emptyInputWarningAnim != null)
            {
                emptyInputWarningAnim.Stop();
                emptyInputWarningAnim.Play(emptyInputWarningClip);
            }
            return;
        }
        nameDone = true;
        var data = Data;
        if (data != null)
        {
            data.PetName = name;
            data.IsCompleteTutorial = true;
            long now = GameClock.NowBinary;
            // A replay keeps the day the house rolls over on: moving it to now would give the day's
            // reward again and clear the day's advert counts at the next start.
            if (!replay) data.NextDayDateBinary = now;
            data.LastShowerTimeBinary = now;
            data.GameCloseTimeBinary = now;
        }
        AchievementsController.UnlockAchievement(completeAchievementId);
        Debug.Log("Analytics ftu1_tut18_bedroom_name_click");
        Analytics.LogEvent("ftu1_tut18_bedroom_name_click");
        RaiseCounter(NameEnteredStep);
        // Saved after the last step, so the house (which reads the file afresh) finds it.
        data?.SaveData();

        if (Application.internetReachability == NetworkReachability.NotReachable || VideoReady())
        {
            SceneManager.LoadSceneAsync(HomeSceneName);
            Debug.Log("Complete");
            return;
        }
        Audio?.StopAllPetSoundEffects();
        StartCoroutine(LoadHouse());
    }

    static bool VideoReady() => AdMobRewardVideoList.instance is { } videos && videos && videos.IsVideoOnLevelUpLoaded();

    IEnumerator LoadHouse()
    {
        loadingPanel?.SetActive(true);
        loading = SceneManager.LoadSceneAsync(HomeSceneName);
        loading.allowSceneActivation = false;
        while (loading.progress < 0.9f)
        {
            if (loadingMask != null) loadingMask.fillAmount = Mathf.Clamp01(loading.progress / 1.5f);
            yield return null;
        }
        if (loadingMask != null) loadingMask.fillAmount = Mathf.Clamp01(loading.progress / 1.5f);
        for (int waits = 0; !VideoReady() && waits < VideoWaits; waits++)
        {
            if (loadingMask != null) loadingMask.fillAmount += 0.1f;
            yield return new WaitForSeconds(2f);
        }
        loading.allowSceneActivation = true;
    }
}
