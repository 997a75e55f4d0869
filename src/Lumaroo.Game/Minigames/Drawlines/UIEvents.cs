/*
 * Handles button and slider events for the line-drawing screens. Each handler looks up what it
 * needs at the moment of the call (a dialog by name, the game manager, or an indexed audio source)
 * and does nothing when the lookup finds none. The sliders write to the live sources, to the
 * static volumes in Zvuci and to Preferences, so all three hold the same value. Level and mission
 * choices are left in static fields of TableLevel and Mission for other code to read.
 */
namespace Lumaroo.Minigames.Drawlines;

/// <summary>What the line-drawing screens' buttons and sliders do.</summary>
public class UIEvents : Behaviour
{
    public GameObject? pauzaEkran;
    /// <summary>The store page the rate button opens (configuration).</summary>
    public string rateAddress = "";

    static DrawLinesGameManager? Manager => FindObjectOfType<DrawLinesGameManager>(true);

    /// <summary>
    /// GameObject.Find sees active objects only, so a dialog that is still hidden is found by the
    /// second search, which includes inactive ones and compares names. Renaming a dialog object in
    /// the scene breaks its handlers silently, because a null result is skipped.
    /// </summary>
    static Dialog? FindDialog(string name) => GameObject.Find(name)?.GetComponent<Dialog>() ?? FindObjectsOfType<Dialog>(true).FirstOrDefault(d => d.name == name);

    public void ChangeMusicLevel(AudioSourceSlider? audioSourceSlider)
    {
        if (audioSourceSlider?.slider is not { } slider) return;
        float value = slider.value;
        // The music slider drives sources 0, 2 and 3, so the interface sounds on source 3 follow
        // it too; source 1 alone belongs to the effects slider.
        foreach (int i in new[] { 0, 2, 3 }) if (AudioSources.Source(i) is { } s) s.volume = value;
        audioSourceSlider.SetVolumePercentageText(value);
        Zvuci.MusicVolume = value;
        Preferences.SetFloat(AudioNovi.MusicVolumeKey, value);
    }

    public void ChangeEffectsLevel(AudioSourceSlider? audioSourceSlider)
    {
        if (audioSourceSlider?.slider is not { } slider) return;
        float value = slider.value;
        if (AudioSources.Source(1) is { } s) s.volume = value;
        audioSourceSlider.SetVolumePercentageText(value);
        Zvuci.EffectsVolume = value;
        Preferences.SetFloat(AudioNovi.EffectsVolumeKey, value);
    }

    public void ShowResetGameConfirmDialog() => FindDialog("ResetGameConfirmDialog")?.Show();

    public void ShowExitConfirmDialog() => FindDialog("ExitConfirmDialog")?.Show();

    public void ResetGameConfirmDialogEvent(GameObject? value)
    {
        if (value != null && value.name == "YesButton") DataManager.instance?.ResetGameData();
        FindDialog("ResetGameConfirmDialog")?.Hide();
    }

    /// <summary>
    /// Jumps the scroll list to the clicked pointer's group. DisableCurrentPointer runs while
    /// currentGroupIndex still holds the old group; the new index must be in place before
    /// GoToCurrentGroup.
    /// </summary>
    public void PointerButtonEvent(Pointer? pointer)
    {
        if (pointer?.group == null || FindObjectOfType<ScrollSlider>() is not { } slider) return;
        slider.DisableCurrentPointer();
        slider.currentGroupIndex = pointer.group.Index;
        slider.GoToCurrentGroup();
    }

    public void MissionButtonEvent(Mission? mission)
    {
        if (mission == null) { Debug.Log("Mission event parameter is undefined"); return; }
        // A locked mission leaves the earlier selection in place.
        if (!mission.isLocked) Mission.selectedMission = mission;
    }

    public void LevelButtonEvent(TableLevel? tableLevel)
    {
        if (tableLevel == null) { Debug.Log("TableLevel Event parameter is undefined"); return; }
        var zvuci = FindObjectOfType<Zvuci>();
        var ui = AudioSources.Source(3);
        // A locked level plays zvuk1 and returns before selectedLevel is written, so the earlier
        // choice survives. A missing clip or source only makes the press silent.
        if (tableLevel.isLocked)
        {
            if (zvuci?.zvuk1 != null) ui?.PlayOneShot(zvuci.zvuk1);
            return;
        }
        if (zvuci?.playButtonSound != null) ui?.PlayOneShot(zvuci.playButtonSound);
        TableLevel.selectedLevel = tableLevel;
    }

    public void CloseNoConnectionDialog()
    {
        Manager?.Resume();
        FindDialog("NoConnectionDialog")?.Hide();
    }

    public void CloseLockedDialog() => FindDialog("LockedDialog")?.Hide();

    public void GameNextButtonEvent() => Manager?.NextLevel();

    public void GameBackButtonEvent() => Manager?.PreviousLevel();

    public void GameRefreshButtonEvent() => Manager?.RefreshGrid();

    public void GameHelpButtonEvent() => Manager?.Help();

    public void RewaradsDialog() => FindDialog("RewardReceived")?.Show();

    public void OkRewardsDialog()
    {
        FindDialog("RewardReceived")?.Hide();
        Manager?.Resume();
    }

    /// <summary>
    /// Undoes the mute that Zvuci.PustiPauseZvuk puts on source 2, then resumes the game.
    /// </summary>
    public void ResumeGameButtonEvent()
    {
        if (AudioSources.Source(2) is { } music) music.mute = false;
        Manager?.Resume();
    }

    public void WinDialogNextButtonEvent()
    {
        GameObject.Find("BlackArea")?.GetComponent<BlackArea>()?.Hide();
        // WinDialog.Hide stops any stars still lighting and unmutes the music, so it runs before
        // the next level begins.
        FindObjectOfType<WinDialog>(true)?.Hide();
        Manager?.NextLevel();
    }

    /// <summary>
    /// Loads no scene: it switches on the TutorialHolder child. The child is reached through its
    /// canvas's transform because GameObject.Find would miss it while inactive; UICanvas itself
    /// must be active.
    /// </summary>
    public void LoadHowToPlayScene()
    {
        var canvas = GameObject.Find("UICanvas");
        var holder = canvas?.transform.Find("TutorialHolder");
        holder?.gameObject.SetActive(true);
    }

    public void LoadMissionsScene()
    {
        // Only the click sound is played here, and only when the active scene has build index 1.
        if (SceneManager.GetActiveScene().buildIndex == 1 && FindObjectOfType<Zvuci>() is { playButtonSound: { } clip }) AudioSources.Source(3)?.PlayOneShot(clip);
    }

    public void RateUsButtonEvent(string appID)
    {
        // The id is escaped before it is appended, so "a b" becomes "a%20b". An empty address or
        // id opens nothing.
        if (!string.IsNullOrEmpty(rateAddress) && !string.IsNullOrEmpty(appID)) Application.OpenURL(rateAddress + Uri.EscapeDataString(appID));
    }

    public void OpenLink(string? link)
    {
        if (!string.IsNullOrEmpty(link)) Application.OpenURL(link);
    }

    public void RateUs()
    {
        var rate = GameObject.Find("RateUsButton");
        // Without an active rate button nothing is moved and the "R" mark is not stored.
        if (rate == null) return;
        rate.SetActive(false);
        // The two remaining buttons go to fixed places 70 units apart, at -185 and -255.
        if (GameObject.Find("VisitOurPageButton") is { } visit) visit.transform.localPosition = new System.Numerics.Vector3(1.6f, -185f, 0f);
        if (GameObject.Find("PrivacyPolicyButton") is { } privacy) privacy.transform.localPosition = new System.Numerics.Vector3(1.6f, -255f, 0f);
        Preferences.SetInt("R", 1);
    }

    public void ExitConfirmDialogEvent(GameObject? value) { }
    public void NeedHelpDialogEvent(GameObject? value) { }
    public void LoadGameScene() { }
    public void PauseButtonEvent() { }
    public void LoadMainScene() { }
    public void LoadOptionsScene() { }
    public void LoadLevelsScene() { }
    public void AdMobLoaded() { }
    public void LoadLanguageScene() { }
    public void VisiotOurPage() { }
    public void PrivacyPolicy() { }
    public void ShowAchievements() { }
    public void ShowLeaderboard() { }
    public void LanguageFlagPressed(int senderID) { }
}
