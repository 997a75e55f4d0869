/*
 * Plays the guided tour in its real scene and checks what a player would see, what is logged and
 * what is stored. Nearly all tests build a TutorialSceneFixture, open the gift to reach step 1,
 * use AdvanceTo to reach the step under test, then tap, press or call the tour and run the fake
 * clock before asserting. Time passes only when the game is run, so seconds and frame counts are
 * part of what is tested. The tests read three records: the scene's own objects, the analytics
 * events, and the player's data with its funnel counter. The washcloth test needs only a bare
 * HeadlessGame.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Game.Tests.Scenes.Care;
using Lumaroo.Rooms;
using Lumaroo.Scenes;
using Lumaroo.Services;

namespace Lumaroo.Game.Tests.Scenes;

/// <summary>The tour's steps, waits, fills, stroking, funnel, skip, name and loading, in the real scene on the fake clock.</summary>
public class TutorialStepTests
{
    /// <summary>A record of a player long past the first run, who opens the tour again from the map.</summary>
    static Action<PlayerDataManager> Replay(int counter) => d =>
    {
        // The completed flag is what sets a replay apart from a first run. The tests pass counters
        // of 30 and 33, above the 27 a first run ends on, so a counter the tour wrongly wrote
        // would show.
        d.IsCompleteTutorial = true;
        d.FtuAnatyticsSteps = counter;
        d.playerData.petLevel = 3;
    };

    /// <summary>
    /// Gives the tour ten seconds to arrive. The message is built after the wait, because arguments
    /// are evaluated left to right, so it names the step where the tour really stopped.
    /// </summary>
    static void RunUntilStep(TutorialSceneFixture f, int step) => Assert.True(f.Game.RunUntil(() => f.Step == step, 10f), $"stuck at step {f.Step}");

    [Fact]
    public void TheGreetingSpeaksAtTwoSecondsTheKitchenButtonComesAtSixAndAHalfAndItsHandHalfASecondLater()
    {
        using var f = new TutorialSceneFixture();
        f.AnswerBirthYear();
        var tour = f.Tour;
        f.Input.Tap(f.OnScreen(GameObject.Find("GiftBox")!.GetComponent<BoxCollider2D>()!));
        RunUntilStep(f, 1);

        // Times count from the frame in which step 1 began. The checks stand on both sides of each
        // moment: 1.9 s and 2.1 s around the greeting, 6.3 s and 6.6 s around the button, then 7.1
        // s for the hand.
        f.Game.Run(1.9f);
        Assert.False(tour.dialogPopup!.activeSelf);
        f.Game.Run(0.2f);
        Assert.True(tour.dialogPopup.activeSelf);
        Assert.Equal("Hello! I'm so happy to meet you!", tour.dialogTxt!.text);
        f.Game.Run(4.2f); // 6.3 s
        Assert.False(tour.kitchenButton!.activeSelf);
        f.Game.Run(0.3f); // 6.6 s
        Assert.True(tour.kitchenButton.activeSelf);
        Assert.False(tour.hand!.activeSelf);
        f.Game.Run(0.5f); // 7.1 s
        Assert.True(tour.hand.activeSelf);
        // The pet is hungry by then and says so.
        Assert.True(tour.tutorialPetAnimations!.playHungry);
        Assert.Equal("Oh, my tummy is rumbling... Let's go to the kitchen!", tour.dialogTxt.text);
    }

    [Fact]
    public void TappingTheRainbowTwiceOpensTheGiftOnceAndTakesTheBoxAway()
    {
        using var f = new TutorialSceneFixture();
        f.AnswerBirthYear();
        f.Game.Run(1f);
        var rainbow = f.Tour.rainbowTrigger!;
        // The spot is given in the rainbow's own space and turned into a screen point once, before
        // the first tap, so both taps land in the same place even if the trigger has gone inactive
        // by then.
        var top = f.OnScreen(rainbow.transform.TransformPoint(new Vector3(0f, 1.45f, 0f)));
        f.Tap(top, 0.1f);
        f.Tap(top, 1.5f);
        Assert.Equal(1, f.Step);
        // Assert.Single fails on no match as well as on two, so this proves the second tap neither
        // logged the click again nor replaced the first.
        Assert.Single(f.Events, e => e == "ftu1_rainbow_click");
        Assert.Equal(10, f.Data.FtuAnatyticsSteps);
        Assert.False(rainbow.gameObject.activeInHierarchy);
        Assert.Null(GameObject.Find("GiftBox"));
    }

    [Fact]
    public void TheKitchenFillsInAboutASecondAndHoldsAnotherTheToiletStopsAtHalf()
    {
        using var f = new TutorialSceneFixture();
        f.OpenGift();
        f.AdvanceTo(2);
        var tour = f.Tour;
        var dish = EngineObject.FindObjectOfType<TutorialFoodOnPlate>()!;
        // Feeding directly skips the drag, so the clock starts here: at 0.8 s the bar is still
        // rising, at 1.15 s it is full, at 1.85 s step 2 still holds, and at 2.15 s step 3 has
        // come.
        dish.Feed();
        f.Game.Run(0.8f);
        Assert.InRange(tour.kitchenButtonMask!.fillAmount, 0.7f, 0.95f);
        Assert.True(tour.kitchenButtonText!.transform.parent!.gameObject.activeSelf);
        f.Game.Run(0.35f);
        Assert.Equal(1f, tour.kitchenButtonMask.fillAmount);
        Assert.Equal("100%", tour.kitchenButtonText.text);
        f.Game.Run(0.7f);
        Assert.Equal(2, f.Step);
        f.Game.Run(0.3f);
        Assert.Equal(3, f.Step);

        f.AdvanceTo(4);
        f.Game.Run(1.5f);
        // Compared exactly, without a tolerance, so the bar must come to rest on one half and not
        // merely pass near it. The step is still 4 at this point because the wait is not over.
        Assert.Equal(0.5f, tour.toiletButtonMask!.fillAmount);
        Assert.Equal("50%", tour.toiletButtonText!.text);
        Assert.Equal(4, f.Step);
        // Two seconds in all, then the screen's curtain, whose middle brings the toilet room.
        RunUntilStep(f, 5);
        Assert.Equal(0.5f, tour.toiletButtonMask.fillAmount);
    }

    [Fact]
    public void HalfASecondOfStrokingFillsTheLivingRoomAndALetGoKeepsWhatWasReached()
    {
        using var f = new TutorialSceneFixture();
        f.OpenGift();
        f.AdvanceTo(11);
        var tour = f.Tour;
        f.Game.Run(1f);
        // The gesture is scripted first and played by the frames that follow: 14 frames held, and
        // 16 run so that the release is handled too.
        f.Input.Press(f.Chest).Wait(14).Release();
        f.Game.Frames(16);
        float reached = tour.livingroomButtonMask!.fillAmount;
        Assert.InRange(reached, 0.4f, 0.6f);
        Assert.False(tour.heartStreamEffect!.activeSelf);
        f.Game.Run(1f);
        // The fill must be exactly the same a second later: letting go neither drains the bar nor
        // lets it go on rising.
        Assert.Equal(reached, tour.livingroomButtonMask.fillAmount);
        Assert.Equal(11, f.Step);

        // At the first stroke's pace, 0.4 to 0.6 in 14 frames, 40 frames are worth more than 1.1,
        // so the bar is sure to reach its end. The exact 1 below shows that it stops there.
        f.Input.Press(f.Chest).Wait(40).Release();
        f.Game.Frames(42);
        Assert.Equal(12, f.Step);
        Assert.Equal(1f, tour.livingroomButtonMask.fillAmount);
        Assert.Equal("100%", tour.livingroomButtonText!.text);
        Assert.True(tour.tutorialPetAnimations!.playSleepe);
    }

    [Fact]
    public void InputsAtTheWrongStepAreIgnored()
    {
        using var f = new TutorialSceneFixture();
        f.OpenGift();
        var tour = f.Tour;
        // These four calls belong to later steps and are made straight on the tour during step 1.
        // The step, the kitchen hand's flag and the living room's bar must all come through
        // unchanged.
        tour.ShowerActive();
        tour.PlayWithPet();
        tour.ShowHandInKitchen(false);
        tour.ScreenTransitionAction();
        f.Game.Frames(3);
        Assert.Equal(1, f.Step);
        Assert.True(tour.showHandInKitchen);
        Assert.Equal(0f, tour.livingroomButtonMask!.fillAmount);
        // The bath's area does not answer before the toilet room's step.
        f.AdvanceTo(4);
        f.Tap(f.OnScreen(tour.bathTrigger!), 0.2f);
        Assert.Equal(4, f.Step);

        f.AdvanceTo(14);
        // Step 14 is the last, so neither a skip nor another tap on the light may start the
        // bedroom again. The single lights-off event checked at the end is the one logged on the
        // way here.
        tour.SkipStep();
        f.Tap(f.OnScreen(tour.lightColl!), 0.2f);
        Assert.Equal(14, f.Step);
        // The light is out and the pet falls asleep, and stays so.
        f.Game.Run(4f);
        var state = tour.tutorialPetAnimations!.levelOneAnim!.GetCurrentAnimatorStateInfo(0);
        // Either state will do, since after four seconds the falling asleep may have finished or
        // may still be playing.
        Assert.True(state.IsName("FALLSASLEEP") || state.IsName("Sleeping"));
        Assert.Single(f.Events, e => e == "ftu1_tut16_bedroom_lightsoff_click");
    }

    /// <summary>
    /// These numbers hold for the route AdvanceTo takes. Steps 2 and 3 share 12 here, yet a dish
    /// dragged to the mouth already reads 13 within step 2. Change a row only together with the
    /// events sent on that route.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 12)]
    [InlineData(3, 12)]
    [InlineData(4, 15)]
    [InlineData(6, 16)]
    [InlineData(8, 17)]
    [InlineData(10, 19)]
    [InlineData(11, 21)]
    [InlineData(12, 22)]
    [InlineData(13, 24)]
    [InlineData(14, 25)]
    public void EachStepLeavesTheFunnelCounterAtItsNumber(int step, int counter)
    {
        using var f = new TutorialSceneFixture();
        f.OpenGift();
        f.AdvanceTo(step);
        Assert.Equal(counter, f.Data.FtuAnatyticsSteps);
    }

    /// <summary>
    /// The counter tells the skip which event came last: 10 gives the living room's first one, 24
    /// the lights-off click. A null name stands for a replay, which must send no skip event at all.
    /// </summary>
    [Theory]
    [InlineData(1, false, 10, "ftu1_tut1_livingroom_imp")]
    [InlineData(13, false, 24, "ftu1_tut16_bedroom_lightsoff_click")]
    [InlineData(5, true, 30, null)]
    public void ASkipReportsWhereItCameFrom(int atStep, bool replay, int counterBefore, string? after)
    {
        using var f = new TutorialSceneFixture(replay ? Replay(30) : null);
        f.OpenGift();
        f.AdvanceTo(atStep);
        Assert.Equal(counterBefore, f.Data.FtuAnatyticsSteps);
        f.Tap("SkipButton", 2.5f);

        Assert.Equal(14, f.Step);
        Assert.True(f.Tour.badroom!.activeSelf);
        // Joined with "or" inside one False, so a single room left active beside the bedroom fails
        // the test.
        Assert.False(f.Tour.livingroom!.activeSelf || f.Tour.kitchen!.activeSelf || f.Tour.toilet!.activeSelf || f.Tour.shower!.activeSelf);
        Assert.True(f.Tour.changeNamePopup!.activeInHierarchy);
        var skips = f.Analytics.Events.Where(e => e.Name == "Skip_tutorial").ToList();
        if (after is null) Assert.Empty(skips);
        else Assert.Equal(after, (string?)Assert.Single(skips)["Skiped_after"]);
        bool lightsOff = f.Events.Contains("ftu1_tut16_bedroom_lightsoff_click");
        // Only the row that starts at 24 has put the light out before skipping. In the other two
        // the skip jumps over that moment and must not report it.
        Assert.Equal(counterBefore == 24, lightsOff);
        // Order matters because the skip event names the lights-off click as the one before it, so
        // that click has to be in the log first.
        if (lightsOff) Assert.True(f.Events.ToList().IndexOf("ftu1_tut16_bedroom_lightsoff_click") < f.Events.ToList().IndexOf("Skip_tutorial"));
        // The skip leaves 25, and the name's pop-up takes it to 26; a replay's counter stays where it was.
        Assert.Equal(replay ? 30 : 26, f.Data.FtuAnatyticsSteps);
    }

    [Fact]
    public void AReplaySendsTheStepsAgainButKeepsTheCounterTheNextDayAndSendsNoLightsOff()
    {
        var nextDay = new DateTime(2026, 3, 3, 0, 0, 0, DateTimeKind.Local);
        using var f = new TutorialSceneFixture(d =>
        {
            // Replay returns an action, which is called at once on this record. The name and the
            // next day are then added, so that the test can see the first change and the second
            // stay.
            Replay(33)(d);
            d.PetName = "Old";
            d.NextDayDateBinary = GameClock.Current.ToBinary(nextDay);
        });
        // Read once the scene is up and compared after the name is entered, so the check covers
        // the tour from the gift to its end.
        long nextDayBefore = f.Data.NextDayDateBinary;
        f.OpenGift();
        f.AdvanceTo(14);
        f.Game.Run(2.5f);
        f.Tour.EnterName("New");
        Assert.Contains("ftu1_tut2_livingroom_click", f.Events);
        Assert.Contains("ftu1_tut15_bedroom_imp", f.Events);
        Assert.Contains("ftu1_tut18_bedroom_name_click", f.Events);
        // AdvanceTo(14) passes the bedroom's light as in a first run, where the event is logged.
        // Its absence here comes from the replay alone.
        Assert.DoesNotContain("ftu1_tut16_bedroom_lightsoff_click", f.Events);
        Assert.Equal(33, f.Data.FtuAnatyticsSteps);
        Assert.Equal("New", f.Data.PetName);
        Assert.Equal(nextDayBefore, f.Data.NextDayDateBinary);
        // The shower and closing times are stamped in a replay too, unlike the next day. Exact
        // equality works because the fake clock does not move between EnterName and this line.
        Assert.Equal(GameClock.NowBinary, f.Data.LastShowerTimeBinary);
        Assert.Equal(GameClock.NowBinary, f.Data.GameCloseTimeBinary);
    }

    [Fact]
    public void TheFirstNameIsSavedWithTheLastStepSoTheHouseFindsTwentySeven()
    {
        using var f = new TutorialSceneFixture();
        f.OpenGift();
        f.AdvanceTo(14);
        f.Game.Run(2.5f);
        // Step 14 begins at 25, the name's pop-up makes it 26 within these 2.5 seconds, and
        // entering the name makes it 27.
        Assert.Equal(26, f.Data.FtuAnatyticsSteps);
        f.Tour.EnterName("Pip");
        // A second manager loads the record from storage, so the checks below see what was really
        // written and not the live object, which would pass even without a save.
        var saved = new GameObject("SavedRecord").AddComponent<PlayerDataManager>();
        saved.LoadData();
        Assert.Equal(27, saved.FtuAnatyticsSteps);
        Assert.Equal("Pip", saved.PetName);
        Assert.True(saved.IsCompleteTutorial);
        // A first run stamps the next day with the present moment, whereas a replay leaves the old
        // value alone.
        Assert.Equal(GameClock.NowBinary, saved.NextDayDateBinary);
    }

    [Fact]
    public void AnEmptyNameShakesTheFieldEachTimeAndSavesNothing()
    {
        using var f = new TutorialSceneFixture();
        f.OpenGift();
        f.AdvanceTo(14);
        f.Game.Run(2.5f);
        var tour = f.Tour;
        var shake = tour.emptyInputWarningAnim!;
        // The second pass shows that the warning can play again after it has ended: it is running
        // just after the tap and over 0.6 seconds later.
        for (int i = 0; i < 2; i++)
        {
            f.Tap("DoneButton", 0.05f);
            Assert.True(shake.IsPlaying(tour.emptyInputWarningClip));
            f.Game.Run(0.6f);
            Assert.False(shake.IsPlaying(tour.emptyInputWarningClip));
        }
        Assert.True(tour.changeNamePopup!.activeInHierarchy);
        Assert.False(f.Data.IsCompleteTutorial);
        Assert.DoesNotContain("ftu1_tut18_bedroom_name_click", f.Events);
        // The live record was checked above. This reads the stored one, so a save made without
        // setting the live flag would be caught as well.
        Assert.False(SavedComplete(f));
    }

    /// <summary>
    /// Reads the completed flag back from storage through a fresh manager. Each call adds a
    /// GameObject to the running game, so it can only be used while the fixture is alive.
    /// </summary>
    static bool SavedComplete(TutorialSceneFixture f)
    {
        var saved = new GameObject("SavedRecord").AddComponent<PlayerDataManager>();
        saved.LoadData();
        return saved.IsCompleteTutorial;
    }

    [Fact]
    public void OnlineWithoutTheVideoTheBarRisesATenthFromSixTenthsEveryTwoSecondsFourTimesAtMost()
    {
        using var f = new TutorialSceneFixture();
        f.OpenGift();
        f.AdvanceTo(14);
        f.Game.Run(2.5f);
        var tour = f.Tour;
        tour.EnterName("Pip");
        Assert.True(tour.loadingPanel!.activeSelf);
        // The load stops at 90 %, which the bar shows as 0.6; the first wait adds its tenth at once.
        Assert.True(f.Game.RunUntil(() => tour.loadingMask!.fillAmount >= 0.69f, 5f));
        // The wait above stops at 0.69 and the comparison uses three decimals, because 0.6 plus a
        // tenth need not be exactly 0.7 in floating point.
        Assert.Equal(0.7f, tour.loadingMask!.fillAmount, 3);
        var seen = new List<float>();
        // Half a second moves the samples away from the ticks. With rises two seconds apart, the
        // bar is read about 2.5, 4.5 and 6.5 seconds after the first one, well clear of the frame
        // in which it changes.
        f.Game.Run(0.5f);
        for (int i = 0; i < 3; i++)
        {
            f.Game.Run(2f);
            // Rounding to two places removes the small error that adding tenths builds up, so the
            // list can be compared exactly.
            seen.Add(MathF.Round(tour.loadingMask.fillAmount, 2));
        }
        Assert.Equal(new[] { 0.8f, 0.9f, 1f }, seen);
        Assert.True(f.Game.RunUntil(() => SceneManager.GetActiveScene().name == HomeScene.Name, 2.5f));
    }

    [Fact]
    public void OfflineTheHouseLoadsAtOnce()
    {
        using var f = new TutorialSceneFixture();
        f.Device.internetReachability = NetworkReachability.NotReachable;
        f.OpenGift();
        f.AdvanceTo(14);
        f.Game.Run(2.5f);
        f.Tour.EnterName("Pip");
        // The panel stays closed right after the name is entered, and the house must be active
        // within three seconds. Online, the bar alone needs about six seconds to go from 0.7 to 1.
        Assert.False(f.Tour.loadingPanel!.activeSelf);
        Assert.True(f.Game.Log.Contains("Complete"));
        Assert.True(f.Game.RunUntil(() => SceneManager.GetActiveScene().name == HomeScene.Name, 3f));
    }

    // ---- the pet ----

    [Fact]
    public void ThePetsQueueFollowsItsMoodAndAnAnimationAskedWithoutCuttingWhileOnePlaysIsDropped()
    {
        using var f = new TutorialSceneFixture();
        f.OpenGift();
        var pet = f.Tour.tutorialPetAnimations!;
        var animator = pet.levelOneAnim!;
        f.Game.Run(6f);
        Assert.True(pet.playHungry);
        Assert.True(f.Game.RunUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName("HUNGRY") && CareSounds.Sounding(34), 8f));

        // A precondition for the next call: a request made without cutting is dropped only while
        // something is playing, so an idle animator would make the test meaningless.
        Assert.True(pet.AnimatorIsPlaying());
        pet.PlayAnimation(Lumaroo.Pet.PetAnimType.YAWNS, false);
        f.Game.Frames(2);
        Assert.False(animator.GetCurrentAnimatorStateInfo(0).IsName("YAWNS"));
        // The state alone could just be late after two frames. Looking in the queue as well shows
        // that the request was dropped and not put off until later.
        Assert.DoesNotContain(Lumaroo.Pet.PetAnimType.YAWNS, pet.animationQueue);
        pet.PlayAnimation(Lumaroo.Pet.PetAnimType.YAWNS, true);
        f.Game.Frames(20);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("YAWNS"));

        // The new mood replaces the old one's flag at once, but the animation may have to wait for
        // the yawn, hence up to six seconds for it to appear.
        pet.PlayToiletAnim();
        Assert.True(pet.playToilet && !pet.playHungry);
        Assert.True(f.Game.RunUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName("WCWANT"), 6f));
    }

    [Fact]
    public void AStrokeThatBeginsOverAControlIsIgnored()
    {
        using var f = new TutorialSceneFixture();
        f.OpenGift();
        f.AdvanceTo(11);
        // A nearly invisible sheet is stretched over the tour and takes raycasts, so the press on
        // the chest begins over a control. The 40 frames match the stroke that fills the bar
        // elsewhere, so a fill of 0 means none of it counted.
        var cover = UIBuild.Box((RectTransform)f.Tour.transform, "Cover", null, Color.white.WithAlpha(0.01f));
        cover.rectTransform.Stretch();
        cover.raycastTarget = true;
        f.Input.Press(f.Chest).Wait(40).Release();
        f.Game.Frames(42);
        Assert.Equal(0f, f.Tour.livingroomButtonMask!.fillAmount);
        Assert.False(f.Tour.tutorialPetAnimations!.isTouching);
        Assert.Equal(11, f.Step);
    }

    // ---- the dish ----

    [Fact]
    public void ADishDroppedFarShowsTheHandAgainAndOnceEatenOnlyMakesThePetShakeItsHead()
    {
        using var f = new TutorialSceneFixture();
        f.OpenGift();
        f.AdvanceTo(2);
        var tour = f.Tour;
        f.Game.Run(2f);
        Assert.True(tour.wordSpaceHand!.activeSelf);
        var dish = EngineObject.FindObjectOfType<TutorialFoodOnPlate>()!;
        // Taken before the press, because the dish moves with the drag and the drop is measured
        // from where it first stood.
        var from = f.OnScreen(dish);
        f.Input.Press(from);
        f.Game.Frames(2);
        Assert.False(tour.wordSpaceHand.activeSelf);
        f.Input.Drag(from, from + new Vector2(-300f, 250f), 20);
        f.Game.Frames(24);
        Assert.True(tour.wordSpaceHand.activeSelf);
        Assert.False(dish.notHungry);

        f.Game.Run(1f);
        // The dish's place is read again after a second's pause, since the failed drop moved it.
        // This time the drag ends just above the mouth, and 34 frames cover its 30.
        f.Input.Drag(f.OnScreen(dish), f.Mouth + new Vector2(0f, 12f), 30);
        f.Game.Frames(34);
        Assert.True(dish.notHungry);
        Assert.Equal(13, f.Data.FtuAnatyticsSteps);
        Assert.Single(f.Events, e => e == "ftu1_tut4_kitchen_drag");
        Assert.Equal("0", dish.countTxt!.text);

        f.Game.Run(0.5f);
        f.Tap(f.OnScreen(dish), 0.3f);
        Assert.True(tour.tutorialPetAnimations!.levelOneAnim!.GetCurrentAnimatorStateInfo(0).IsName("SHAKESHEADFUN"));
        // Still one event after the second touch: an eaten dish answers with the shaken head and
        // does not count as another feeding.
        Assert.Single(f.Events, e => e == "ftu1_tut4_kitchen_drag");
    }

    // ---- the bath ----

    [Fact]
    public void EndingTheSoapingWithTooLittleFoamCoversThePetAndTheLastRinsedPatchLeavesTheBathOnce()
    {
        using var f = new TutorialSceneFixture();
        f.OpenGift();
        f.AdvanceTo(7);
        var shower = f.Tour.tutorialShowerController!;
        Assert.Equal(0, shower.bubbleChankCount);
        // Patches rinsed before the pet is soaped end nothing.
        shower.bubbleChankCount = 2;
        shower.DisableBubbleChank();
        shower.DisableBubbleChank();
        f.Game.Run(3f);
        Assert.Equal(7, f.Step);

        f.AdvanceTo(8);
        Assert.NotNull(shower.bubblesPreset);
        // The count starts anew from the ready set's own number of patches. The rinse counts down
        // from it, so it must match the patches really present.
        Assert.Equal(TutorialBathBuilder.PresetPatches, shower.bubbleChankCount);
        Assert.True(shower.canWash);
        var patches = shower.bubblesPreset!.GetComponentsInChildren<BubbleChank>();
        // Without this link a patch could not tell the controller that it is gone, and the count
        // would never reach zero.
        Assert.All(patches, p => Assert.Same(shower, p.bubbleController));

        f.AdvanceTo(9);
        // A decrease of 10 is enough to remove a patch at once, so the loop brings the count from
        // PresetPatches to 0 and ends the washing.
        foreach (var p in patches) p.DecreaseSize(10f);
        Assert.Equal(0, shower.bubbleChankCount);
        Assert.False(shower.canWash);
        // One call too many, after the count has reached zero. The bath must not be left twice,
        // which the later step and the single event confirm.
        shower.DisableBubbleChank();
        RunUntilStep(f, 10);
        f.Game.Run(3f);
        Assert.Equal(10, f.Step);
        Assert.Single(f.Events, e => e == "ftu1_tut10_bathroom2_imp");
        // Leaving the bath takes its foam and the ready set with it.
        Assert.Null(shower.bubblesPreset);
    }

    [Fact]
    public void EnoughFoamOfThePlayersOwnIsKeptAtTheSoapingsEnd()
    {
        using var f = new TutorialSceneFixture();
        f.OpenGift();
        f.AdvanceTo(7);
        var shower = f.Tour.tutorialShowerController!;
        // Exactly the threshold, set directly instead of by soaping, so the limit is inclusive:
        // this much foam is enough and no ready set is laid over the pet.
        shower.bubbleChankCount = shower.SoapedThreshold;
        f.AdvanceTo(8);
        Assert.Null(shower.bubblesPreset);
        Assert.Equal(shower.SoapedThreshold, shower.bubbleChankCount);
    }

    [Fact]
    public void AnyReleaseStopsTheCansWater()
    {
        using var f = new TutorialSceneFixture();
        f.OpenGift();
        f.AdvanceTo(9);
        f.Game.Run(1f);
        var can = EngineObject.FindObjectOfType<TutorialWatercan>()!;
        var water = can.waterPartical!;
        f.Input.Press(f.OnScreen(f.Tour.waretingcanColl!));
        f.Game.Frames(3);
        Assert.True(can.isUse && water.isEmitting);
        // The finger lets go at another point than the one it pressed, so stopping must not depend
        // on where the release happens.
        f.Input.MoveTo(new Vector2(100f, 300f)).Release();
        f.Game.Frames(3);
        Assert.False(can.isUse || water.isEmitting);

        // Pouring by itself, with the can not held: a release anywhere stops it all the same.
        water.Play();
        f.Tap(new Vector2(900f, 1500f), 0.1f);
        Assert.False(water.isEmitting);
    }

    /// <summary>
    /// Points are 36 times the rings plus one for the centre: 5 rings give 181, 2 give 73, 1 gives
    /// 37, and a thickness of 0 leaves the centre alone.
    /// </summary>
    [Theory]
    [InlineData(1f, 181)]
    [InlineData(TutorialBathBuilder.WashclothThickness, 73)]
    [InlineData(0.2f, 37)]
    [InlineData(0f, 1)]
    public void TheWashclothsDiscHasThirtySixPointsARingAndTheSpotItself(float thickness, int points)
    {
        using var game = new HeadlessGame();
        game.StartEmpty();
        var shower = new GameObject("Shower").AddComponent<TutorialShowerController>();
        var disc = shower.GetPoints(new Vector3(1f, 2f, 3f), thickness);
        Assert.Equal(points, disc.Length);
        Assert.Equal(new Vector3(1f, 2f, 3f), disc[0]);
        Assert.All(disc, p => Assert.Equal(3f, p.Z));
        // Strictly less, so no point may lie on the edge itself. The floor of 0.001 is for a
        // thickness of 0, where the centre's distance of 0 could not be less than 0.
        Assert.All(disc, p => Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(1f, 2f)) < MathF.Max(thickness, 1e-3f)));
    }
}
