/*
 * Drives the main menu inside a headless home scene and checks what the player would see. A test
 * writes a need to the player data, switches rooms, taps a named object or presses back, then
 * reads the fills, masks, labels and pop-ups of the menu. Changes that come from events are
 * asserted straight after the assignment, while timed effects and queued pop-ups need game frames
 * to run first. The fixture owns the scene and its data, and a scripted analytics service records
 * the funnel events in order.
 */
using Lumaroo.Ads;
using Lumaroo.Core;
using Lumaroo.Game.Tests.Scenes;
using Lumaroo.Menu;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Menu;

/// <summary>The main menu in the real home scene: its room buttons follow the needs, its pop-ups follow the back key.</summary>
public class MainMenuTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no scene state or recorded event carries
    /// over from one case to the next through these fields.
    /// </summary>
    readonly HomeSceneFixture house = new();
    readonly ScriptedAnalyticsService analytics = new();

    /// <summary>
    /// Field initialisers run before this body, so the scripted service is put in after the fixture
    /// has been constructed. The funnel tests therefore depend on events going to the service
    /// registered at the time they are sent.
    /// </summary>
    public MainMenuTests() => house.Game.Host.Services.Set<IAnalyticsService>(analytics);

    public void Dispose() => house.Dispose();

    /// <summary>
    /// These read through the fixture on each access instead of keeping a reference, which matters
    /// to a test that loads the home scene again halfway through.
    /// </summary>
    MainMenuUI Ui => house.Ui;
    MainMenuController Menu => house.Menu;
    PlayerDataManager Data => house.Data;

    /// <summary>
    /// The halves are the cases to watch: 12.5 goes down to 12 and 37.5 goes up to 38, both to the
    /// even neighbour. Rounding halves upwards would break the first of them.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0.994f, "99%")]
    [InlineData(1f, "100%")]
    public void APercentLabelRoundsToTheNearestWholeNumberWithHalvesToEven(float ratio, string text) =>
        Assert.Equal(text, MainMenuUI.PercentText(ratio));

    /// <summary>
    /// Red includes the threshold itself: 35 is red and 35.5 is not.
    /// </summary>
    [Theory]
    [InlineData(35f, true)]
    [InlineData(35.5f, false)]
    [InlineData(80f, false)]
    [InlineData(0f, true)]
    public void TheKitchenButtonFollowsHunger(float hunger, bool red)
    {
        Data.HungryCurrent = hunger;
        Assert.Equal(hunger / 100f, Ui.kitchenFill!.fillAmount, 4);
        Assert.Equal(red, Ui.kitchenRedMask!.activeSelf);
        Assert.Equal(MainMenuUI.PercentText(hunger / 100f), Ui.kitchenPercentText!.text);
        // The change of hunger must also start the percent animation, not just move the fill.
        Assert.True(Ui.kitchenPercentAnim!.IsPlaying(MainMenuUI.ShowButtonPercent));
    }

    /// <summary>
    /// The three faces exclude one another. A smile needs at least 50, the sad face begins at 35
    /// and below together with the red mask, and 49 and 36 mark the two ends of the middle face.
    /// </summary>
    [Theory]
    [InlineData(50f, "smile", false)]
    [InlineData(49f, "mid", false)]
    [InlineData(36f, "mid", false)]
    [InlineData(35f, "sad", true)]
    [InlineData(10f, "sad", true)]
    public void TheLivingRoomFaceFollowsEntertainment(float entertainment, string face, bool red)
    {
        Data.MinigameEntertainmentCurrent = entertainment;
        Assert.Equal(entertainment / 100f, Ui.livingroomFill!.fillAmount, 4);
        Assert.Equal(face == "smile", Ui.livingroomFaceSmile!.activeSelf);
        Assert.Equal(face == "mid", Ui.livingroomFaceMid!.activeSelf);
        Assert.Equal(face == "sad", Ui.livingroomFaceSad!.activeSelf);
        Assert.Equal(red, Ui.livingroomRedMask!.activeSelf);
    }

    [Fact]
    public void TheToiletButtonShowsTheToiletAndTheBathTogetherAndTheBedroomButtonSleep()
    {
        // Kept so that the next assertion can show the fill did not move at all, whatever value
        // the scene starts with.
        float before = Ui.toiletFill!.fillAmount;
        Data.ShowerCurrent = 20f;
        // The shower has no listener of its own; the next toilet change draws both halves.
        Assert.Equal(before, Ui.toiletFill.fillAmount);
        Data.ToiletCurrent = 100f;
        // The button shows the average of the two needs: (100 + 20) / 2 = 60, so the fill is 0.6.
        Assert.Equal(0.6f, Ui.toiletFill.fillAmount, 4);
        Assert.Equal("60%", Ui.toiletPercentText!.text);
        Data.ShowerCurrent = 40f;
        Data.ToiletCurrent = 20f;
        // Here the average is (20 + 40) / 2 = 30, which is under the red threshold although the
        // shower alone at 40 would not be.
        Assert.Equal(0.3f, Ui.toiletFill.fillAmount, 4);
        Assert.True(Ui.toiletRedMask!.activeSelf);

        Data.SleepCurrent = 20f;
        Assert.Equal(0.2f, Ui.badroomFill!.fillAmount, 4);
        Assert.True(Ui.badroomRedMask!.activeSelf);
        Assert.Equal("20%", Ui.badroomPercentText!.text);
    }

    // Averages and quotients of floats land a hair either side of the threshold; the colour follows the label.
    [Theory]
    [InlineData(30f, 40f, "35%", true)]
    [InlineData(40f, 30f, "35%", true)]
    [InlineData(30f, 42f, "36%", false)]
    [InlineData(20f, 40f, "30%", true)]
    public void AToiletButtonReadingThirtyFivePercentIsRed(float toilet, float shower, string label, bool red)
    {
        // The shower is set first because the toilet's change is what redraws the button; in the
        // other order the label would be drawn from the old shower value. With 30 and 42 the
        // average is 36, the first whole percent that is not red.
        Data.ShowerCurrent = shower;
        Data.ToiletCurrent = toilet;
        Assert.Equal(label, Ui.toiletPercentText!.text);
        Assert.Equal(red, Ui.toiletRedMask!.activeSelf);
        // The redraw used during the toilet activity must reach the same colour as the event's
        // redraw, or the mask would flicker at the threshold.
        Menu.UpdateToiletMaskEveryFrame();
        Assert.Equal(red, Ui.toiletRedMask.activeSelf);
    }

    /// <summary>
    /// The activity takes over the button: change events are ignored until it ends, and the fill
    /// moves when the per-frame redraw is called.
    /// </summary>
    [Fact]
    public void WhileTheToiletActivityRunsOnlyItsOwnRedrawMovesTheToiletButton()
    {
        Data.ShowerCurrent = 100f;
        Data.ToiletCurrent = 40f;
        Menu.DoToiletStaff(true);
        Assert.True(Ui.toiletPercentAnim!.IsPlaying(MainMenuUI.ShowButtonPercentShown));

        Data.ToiletCurrent = 60f;
        // Still (40 + 100) / 2 = 70 although the toilet is already at 60; the explicit redraw
        // below then gives (60 + 100) / 2 = 80.
        Assert.Equal(0.7f, Ui.toiletFill!.fillAmount, 4);
        Menu.UpdateToiletMaskEveryFrame();
        Assert.Equal(0.8f, Ui.toiletFill.fillAmount, 4);
        Assert.Equal("80%", Ui.toiletPercentText!.text);

        Menu.DoToiletStaff(false);
        // With the activity over, a plain change of the need draws the button again without the
        // per-frame call.
        Data.ToiletCurrent = 100f;
        Assert.Equal(1f, Ui.toiletFill.fillAmount, 4);
    }

    /// <summary>
    /// The argument of the slow update is the gain from the meal. Hunger is already 70 when it is
    /// called, so the fill climbs from 0.4 to 0.7 over about three seconds.
    /// </summary>
    [Fact]
    public void AfterAMealTheKitchenButtonFillsSlowlyAndHungerChangesWaitTillItIsFull()
    {
        Data.HungryCurrent = 40f;
        Data.HungryCurrent = 70f;
        Menu.UpdateKitchenMaskSlow(30f);
        Assert.True(Ui.kitchenPercentAnim!.IsPlaying(MainMenuUI.ShowButtonPercentShown));

        house.Game.Run(1.5f);
        // Halfway through, 0.4 plus half of 0.3 gives 0.55; the range leaves room for the length
        // of a frame.
        Assert.InRange(Ui.kitchenFill!.fillAmount, 0.53f, 0.57f);
        Data.HungryCurrent = 90f;
        Assert.InRange(Ui.kitchenFill.fillAmount, 0.53f, 0.58f);

        house.Game.Run(1.6f);
        // The fill ends at the target fixed when it began, not at the 90 set meanwhile. That value
        // appears after hunger is assigned again.
        Assert.Equal(0.7f, Ui.kitchenFill.fillAmount, 4);
        Assert.True(Ui.kitchenPercentAnim.IsPlaying(MainMenuUI.ShowButtonPercentHide));

        // Once full, the button follows hunger again.
        Data.HungryCurrent = 90f;
        Assert.Equal(0.9f, Ui.kitchenFill.fillAmount, 4);
    }

    [Fact]
    public void LevelAndExperienceFollowTheirEventsAndABoostShowsForThreeSeconds()
    {
        Data.BoostXP = 1.5f;
        Data.PetExperienceCurrent = Data.PetExperienceeMax / 2f;
        Assert.Equal(0.5f, Ui.petLevelFill!.fillAmount, 3);
        Assert.True(Ui.boostXPInfo!.activeSelf);
        // The label shows the part of the multiplier above one, so 1.5 reads as x0.5.
        Assert.Equal("x0.5", Ui.boostXPText!.text);
        house.Game.Run(3.1f);
        Assert.False(Ui.boostXPInfo.activeSelf);

        // A multiplier of one is no boost, so gaining a level must leave the boost label hidden.
        // Half a level was already earned, and a full one on top passes the limit once.
        Data.BoostXP = 1f;
        Data.AddExpirience(Data.PetExperienceeMax);
        Assert.Equal("2", Ui.petLevelTxt!.text);
        Assert.False(Ui.boostXPInfo.activeSelf);
    }

    [Fact]
    public void TheSelectedRoomIsOutlinedAndTheMiniGamesButtonBelongsToTheLivingRoom()
    {
        // The scene starts in the living room, so its outline and the mini games button are on
        // before any switch.
        Assert.True(Ui.livingroomOutline!.activeSelf);
        Assert.True(Ui.gameBtn!.activeSelf);

        house.Switcher.SwitchRoom("Kitchen");
        Assert.True(Ui.kitchenOutline!.activeSelf);
        Assert.False(Ui.livingroomOutline.activeSelf);
        Assert.False(Ui.gameBtn.activeSelf);
        Assert.True(Ui.kitchenPercentAnim!.IsPlaying(MainMenuUI.ShowButtonPercent));

        // The sink room has no claim on the toilet's outline: entering it must clear that outline
        // rather than leave the last one lit.
        house.Switcher.SwitchRoom("Toilet");
        house.Switcher.SwitchRoom("SinkRoom");
        Assert.False(Ui.toiletOutline!.activeSelf);
        Assert.False(Ui.kitchenOutline.activeSelf);
    }

    [Fact]
    public void TheBedroomAsksForTheDoctorWhileThePetIsSick()
    {
        // Room names are matched as strings, so the spelling used here has to stay the same as the
        // one the room switcher knows.
        Data.MakePetSick(true, SicknessType.Cold);
        house.Switcher.SwitchRoom("Badroom");
        Assert.True(Ui.sickDialogPopup!.activeSelf);
        house.Switcher.SwitchRoom("Kitchen");
        Assert.False(Ui.sickDialogPopup.activeSelf);

        Data.MakePetSick(false, SicknessType.Cold);
        house.Switcher.SwitchRoom("Badroom");
        Assert.False(Ui.sickDialogPopup.activeSelf);
    }

    [Fact]
    public void TheWheelButtonShowsOnceItsVideoWasWatchedButEnteringTheWardrobeDoesNotLook()
    {
        Assert.False(Ui.rouletteBtn!.activeSelf);
        // Writing the preference does not itself refresh the button. It is read again on leaving
        // the wardrobe, which is why the first check below still finds the button hidden.
        Preferences.SetInt(MainMenuController.RouletVideoWasWachedKey, 1);

        house.Switcher.ActiveWardrobe(true);
        Assert.False(Ui.rouletteBtn.activeSelf);
        house.Switcher.ActiveWardrobe(false);
        Assert.True(Ui.rouletteBtn.activeSelf);

        // With the video watched, the button opens the wheel at once.
        house.Tap("RouletteButton");
        Assert.True(HomeSceneFixture.Shown(house.Canvases.rouletteCanvas));
    }

    [Fact]
    public void AVideoCompletedForNoKnownReasonIsOnlyLogged()
    {
        // No video was requested beforehand, so the type is still 0. The completion must then
        // neither open the wheel nor record its video as watched.
        Menu.VideoComplete();
        Assert.Contains(house.Game.Log.Messages(), m => m.Contains("No VideoType: 0"));
        Assert.False(HomeSceneFixture.Shown(house.Canvases.rouletteCanvas));
        Assert.Equal(0, Preferences.GetInt(MainMenuController.RouletVideoWasWachedKey, 0));
    }

    [Fact]
    public void TheWheelPopupsToggleIsOnUntilThePlayerTurnsItOff()
    {
        Assert.True(Menu.RoulettePopupToggle);
        Assert.True(Ui.roulettePopupToggle!.isOn);

        Ui.ActiveRouletePopup(true);
        house.Game.Frames(30);
        house.Tap("RemindToggle");
        Assert.False(Menu.RoulettePopupToggle);
        // The default of 1 makes this check strict: a key that was never written would read as on,
        // so 0 proves the choice was stored.
        Assert.Equal(0, Preferences.GetInt(MainMenuController.RouletPopupToggleKey, 1));

        // A fresh scene has to take the toggle from the stored preference, both in the controller
        // and in the control the player sees.
        SceneManager.LoadScene(Lumaroo.Scenes.HomeScene.Name);
        house.Game.Frames(3);
        Assert.False(Menu.RoulettePopupToggle);
        Assert.False(house.Ui.roulettePopupToggle!.isOn);
    }

    [Fact]
    public void TheProgressMapMarkShowsUntilTheDaysQuestIsDoneAndWithEveryNewQuest()
    {
        Assert.True(Ui.progressmapNotification!.activeSelf);
        Ui.DisableProgressmapNotification();
        DailyQuestController.RaiseDailyQuestUpdate();
        Assert.True(Ui.progressmapNotification.activeSelf);

        // The quest is written back after the change, so the count reaches the player's record
        // even if reading it gave a copy. Init then looks at the record and finds the quest
        // complete.
        var quest = Data.playerData.currentQuestData;
        quest.currentKeysCount = DailyQuestController._maxKeyCount;
        Data.playerData.currentQuestData = quest;
        Menu.Init();
        Assert.False(Ui.progressmapNotification.activeSelf);
    }

    [Fact]
    public void TheBackKeyOpensTheExitPopupAndOnePressClosesEveryPopupOfTheMenu()
    {
        house.Back();
        Assert.True(Ui.exitPopup!.activeSelf);
        Ui.ActiveRouletePopup(true);
        Ui.OnDeniedPermision(true);
        // The pop-ups register with the back button as they come up, so a frame runs before they
        // are counted.
        house.Game.Frames(1);
        Assert.Equal(3, house.BackButton.stateSavers.Count);
        Assert.All(house.BackButton.stateSavers, s => Assert.True(s.isMainMenuPopup));

        // The three savers are all marked as belonging to the main menu, which lets one press
        // close them together with the shared backdrop.
        house.Back();
        Assert.False(Ui.exitPopup.activeSelf);
        Assert.False(Ui.roulettePopup!.activeSelf);
        Assert.False(Ui.denyPermissionPopup!.activeSelf);
        Assert.False(Ui.popupBack!.activeSelf);
        Assert.Empty(house.BackButton.stateSavers);
    }

    [Fact]
    public void TheMicrophoneQuestionWaitsForAnOpenPopupAndIsCountedWhenItShows()
    {
        // Back with nothing open brings up the exit pop-up, which here is the one standing in the
        // way of the question.
        house.Back();
        Ui.ActiveMicrophonePopup(true);
        house.Game.Frames(5);
        Assert.False(Ui.microphonePopup!.activeSelf);
        // Neither the funnel step nor the event may be recorded on request; a question the player
        // has not yet seen must not count as shown.
        Assert.NotEqual(34, Data.FtuAnatyticsSteps);
        Assert.Empty(analytics.Events);

        // This second press closes the exit pop-up, and the waiting question appears within the
        // next two frames.
        house.Back();
        house.Game.Frames(2);
        Assert.True(Ui.microphonePopup.activeSelf);
        Assert.True(Ui.popupBack!.activeSelf);
        Assert.Equal(34, Data.FtuAnatyticsSteps);
        Assert.Equal(new[] { "ftu1_tut25_mic_perm_imp" }, analytics.Events.Select(e => e.Name));
        Assert.True(house.BackButton.CheckLastMenu(Ui.microphonePopup.GetComponentInChildren<BackButtonStateSaver>()!));
    }

    [Fact]
    public void AllowingTheMicrophoneLeadsToTheMiniGamesInTheFunnelsOrder()
    {
        Microphone.Install(house.Game.Host, new ScriptedMicrophone());
        Ui.ActiveMicrophonePopup(true);
        house.Game.Frames(30);
        house.Tap("AllowButton");
        house.Game.Frames(2);

        Assert.False(Ui.microphonePopup!.activeSelf);
        Assert.True(Ui.suggestMinigames!.activeSelf);
        // The saved step runs nine ahead of the number in the event name: tut25 goes with 34,
        // tut27 with 36 and tut28 with 37. Adding or moving a step has to keep both sequences in
        // line.
        Assert.Equal(new[] { "ftu1_tut25_mic_perm_imp", "ftu1_tut26_mic_perm_click", "ftu1_tut27_minigames_imp" }, analytics.Events.Select(e => e.Name));
        Assert.Equal(36, Data.FtuAnatyticsSteps);

        house.Tap("MiniGamesButton");
        Assert.False(Ui.suggestMinigames.activeSelf);
        Assert.Equal("ftu1_tut28_minigames_click", analytics.Events.Last().Name);
        Assert.Equal(37, Data.FtuAnatyticsSteps);
    }

    [Fact]
    public void ARefusedMicrophoneOffersTheSettingsPageWhichADesktopOnlyLogs()
    {
        var talkBack = Menu.talkBackManager!;
        // Permission is reported as granted here, so the refusal is produced by calling the
        // callback directly.
        talkBack.PermissionCallbacks_PermissionDeniedAndDontAskAgain("");
        Assert.True(Ui.denyPermissionPopup!.activeSelf);
        Assert.True(Ui.popupBack!.activeSelf);
        Assert.True(talkBack.HasMicrophonePermission());

        // Raised by hand so the test can see that going to the settings page lowers it again. The
        // flag is static and would otherwise outlive this test.
        AdMobRewardVideo.showingRewardedVideo = true;
        house.Game.Frames(30);
        house.Tap("OpenSettingsButton");
        Assert.False(AdMobRewardVideo.showingRewardedVideo);
        Assert.False(Ui.denyPermissionPopup.activeSelf);
        Assert.False(Ui.popupBack.activeSelf);
        Assert.Contains(house.Game.Log.Messages(), m => m.Contains("application settings page"));
        Assert.Empty(house.Errors);
    }

    [Fact]
    public void TheSettingsOpenFromTheMenuAndTheBackKeyClosesThem()
    {
        house.Tap("SettingsButton");
        var settings = GameObject.FindObjectOfType<Lumaroo.Scenes.Kit.SettingsPopup>()!;
        Assert.True(settings.IsOpen);
        // Opening an open panel must not register it a second time, or one back press would leave
        // an entry behind.
        settings.Open();
        Assert.Single(house.BackButton.stateSavers);

        house.Back();
        Assert.False(settings.IsOpen);
        Assert.Empty(house.BackButton.stateSavers);
    }

    [Fact]
    public void TheCoinsAndCrystalsFollowTheirEvents()
    {
        Data.PlayerGold = 1234;
        Data.PlayerCristals = 56;
        Assert.Equal("1234", GameObject.Find("Coins/Count")!.GetComponent<Label>()!.text);
        Assert.Equal("56", GameObject.Find("Crystals/Count")!.GetComponent<Label>()!.text);
    }
}
