/*
 * Exercises the pet's animation manager in a fixture with player data, an animator, a talk-back
 * and scripted input. Requests go either straight to PlayAnimation, which may refuse them, or onto
 * a queue that is worked off while the pet is at rest; when it runs empty, an idle scene chosen
 * from the pet's needs refills it. Tests observe the log for what was asked to play, the animator
 * state for what is showing, and the queue for what comes next. Player data that the start should
 * see is set before f.Start, and changes made afterwards reach the pet through events or the next
 * idle scene.
 */
using Lumaroo.Core;
using Lumaroo.Pet;
using Lumaroo.Rooms;
using Lumaroo.Shell;
using static Lumaroo.Pet.PetAnimType;

namespace Lumaroo.Game.Tests.Pet;

public class PetAnimationsTests : IDisposable
{
    readonly PetFixture f = new();

    public void Dispose() => f.Dispose();

    PetAnimationsManager Pet => f.Pet;
    PlayerDataManager Player => f.Player;

    /// <summary>
    /// A copy in playing order, so a comparison is not disturbed by frames run later.
    /// </summary>
    PetAnimType[] Queue => Pet.animationQueue.ToArray();

    // ---- the play guard ----

    [Theory]
    // playing, cut, repeating the voice, listening -> played
    [InlineData(false, false, false, false, true)]
    [InlineData(true, false, false, false, false)]
    [InlineData(true, true, false, false, true)]
    [InlineData(false, true, true, false, false)]
    [InlineData(false, false, true, false, false)]
    [InlineData(false, true, false, true, false)]
    [InlineData(true, true, true, true, false)]
    public void ThePlayGuardLetsARequestThroughOnlyWhenNothingMayNotBeCut(bool playing, bool cut, bool voice, bool listening, bool played)
    {
        // The cut flag overrides only a playing animation. A voice being repeated or a pet that is
        // listening refuses the request even with cut set, and even if nothing is playing.
        f.Start();
        f.RunToRest();
        if (playing)
        {
            Pet.PlayAnimation(YAWNS, true);
            f.Game.Frame();
            Assert.True(Pet.AnimatorIsPlaying());
        }
        // A value above zero in this timer is what marks the pet as repeating a voice.
        if (voice) Pet.playVoiceAudioTimer = 2f;
        if (listening) Pet.isListen = true;
        // Emptied so that only the request under test can put a play line into the log.
        f.Log.Clear();

        Pet.PlayAnimation(HUNGRY, cut);

        Assert.Equal(played, f.Log.Contains("Animation Play: HUNGRY"));
        Assert.Equal(played, f.Reaches("HUNGRY"));
    }

    [Fact]
    public void ATimedPlayReturnsToRestWhenItsTimeIsUpAndADelayedPlayStartsLate()
    {
        f.Start();
        f.RunToRest();
        // The float before the cut flag is the playing time in seconds; in the overload used
        // further down, the float after the flag is a delay.
        Pet.PlayAnimation(SAYFUN, 1f, true);
        Assert.True(f.Log.Contains("Animation Play: SAYFUN time 1"));
        f.Game.Frames(3);
        Assert.Equal("SAYFUN", f.State);
        // A talking loop would go on for many passes; the timed play cuts it after one second.
        f.Game.Run(1.05f);
        Assert.True(f.Log.Contains("Animation Stop"));
        Assert.Equal("Idle", f.State);

        f.RunToRest();
        Pet.PlayAnimation(NODSFUN, true, 0.5f);
        // The delay is 0.5 seconds: after 0.4 the pet still rests, and after 0.6 in total the nod
        // has begun.
        f.Game.Run(0.4f);
        Assert.Equal("Idle", f.State);
        f.Game.Run(0.2f);
        Assert.Equal("NODSFUN", f.State);
    }

    [Fact]
    public void StoppingCutsToTheRestStateOfAHealthyOrASickPet()
    {
        f.Start();
        Pet.PlayAnimation(BIRTHDAY, true);
        f.Game.Frames(5);
        Pet.StopCurrentAnimation();
        // The stop shows in the animator only after a frame has run.
        f.Game.Frame();
        Assert.Equal("Idle", f.State);

        Player.MakePetSick(true, SicknessType.Cold);
        Pet.PlayAnimation(BIRTHDAY, true);
        f.Game.Frames(5);
        Pet.StopCurrentAnimation();
        f.Game.Frame();
        Assert.Equal("Idle Sad", f.State);
    }

    // ---- the queue ----

    [Theory]
    [InlineData(false, new[] { IDLE, HUNGRY, WHISTLES, ITCHES }, new[] { IDLE, HUNGRY, WHISTLES, ITCHES })]
    [InlineData(true, new[] { IDLE, HUNGRY, WHISTLES, ITCHES }, new[] { IDLESAD })]
    [InlineData(true, new[] { SHOWSCRATCH, SADHELLO, YAWNS, WCWANT, IDLESAD, DIZZY }, new[] { SHOWSCRATCH, SADHELLO, WCWANT, IDLESAD, DIZZY })]
    public void ASickPetQueuesOnlyTheAnimationsOfASickPetAndRestsSadly(bool sick, PetAnimType[] asked, PetAnimType[] queued)
    {
        f.Start();
        if (sick) Player.MakePetSick(true, SicknessType.Nausea);
        // Falling ill puts animations on the queue itself, so it is emptied before the call under
        // test.
        Pet.ClearQueue();
        Pet.AddAnimationToQueue(asked);
        // For a sick pet the unsuitable entries are left out and the others keep their order, as
        // when YAWNS drops out of the third row. If nothing remains, as in the second row, IDLESAD
        // takes the place of the whole list.
        Assert.Equal(queued, Queue);
    }

    [Theory]
    [InlineData(SWALLOWINGFOOD, RoomType.Kitchen, true)]
    [InlineData(SWALLOWINGFOOD, RoomType.Livingroom, false)]
    [InlineData(SWALLOWINGFOODHARD, RoomType.Toilet, false)]
    [InlineData(ITCHES, RoomType.Livingroom, true)]
    [InlineData(ITCHES, RoomType.Kitchen, false)]
    [InlineData(WHISTLES, RoomType.Toilet, true)]
    [InlineData(WHISTLES, RoomType.Badroom, false)]
    [InlineData(WHISTLES, RoomType.SinkRoom, false)]
    public void QueuedAnimationsThatDoNotSuitTheRoomAreDroppedAndTheQueueGoesOn(PetAnimType queued, RoomType room, bool played)
    {
        Player.CurrentLocation = room;
        f.Start(greet: true);
        f.RunToRest();
        Pet.ClearQueue();
        // NODSFUN follows as a probe: it plays in the next frame only if the dropped animation did
        // not hold up the queue.
        Pet.AddAnimationToQueue(new[] { queued, NODSFUN });
        f.Log.Clear();

        f.Game.Frame();
        Assert.Equal(played, f.Log.Contains("Animation Play: " + queued));
        // The name is logged even when the animation is dropped, so only the "Animation Play" line
        // tells the two cases apart.
        Assert.True(f.Log.Contains(queued.ToString()));
        if (played) return;
        // A dropped animation leaves the pet at rest, so the next frame takes the next one.
        f.Game.Frame();
        Assert.True(f.Log.Contains("Animation Play: NODSFUN"));
    }

    // ---- the idle scenes ----

    public enum Needs { Fine, ToiletAtThreshold, ToiletBelow, Hungry, Starving, HungryInBath, Sleepy, SleepyYawning, Turning, SickToiletAtThreshold, SickSplinterScratch, SickColdOnly }

    /// <summary>
    /// A bar separates the queues that are equally acceptable, because the scene varies its choice.
    /// For a healthy pet the toilet need starts below 35, so 35 is still fine and 34.99 is not; a
    /// sick pet already asks at 35.
    /// </summary>
    [Theory]
    [InlineData(Needs.Fine, "IDLE WHISTLES ITCHES|IDLE ITCHES WHISTLES")]
    [InlineData(Needs.ToiletAtThreshold, "IDLE WHISTLES ITCHES|IDLE ITCHES WHISTLES")]
    [InlineData(Needs.ToiletBelow, "WCWANT")]
    [InlineData(Needs.Hungry, "HUNGRY")]
    [InlineData(Needs.Starving, "HUNGRYVERY")]
    [InlineData(Needs.HungryInBath, "IDLE")]
    [InlineData(Needs.Sleepy, "SLEEP1 ITCHES|SLEEP1 WHISTLES")]
    [InlineData(Needs.SleepyYawning, "YAWNS|DOSTRETCHING")]
    [InlineData(Needs.Turning, "IDLE")]
    [InlineData(Needs.SickToiletAtThreshold, "WCWANT IDLESAD")]
    [InlineData(Needs.SickSplinterScratch, "SHOWSPLINTER IDLESAD SHOWSCRATCH IDLESAD")]
    [InlineData(Needs.SickColdOnly, "")]
    public void TheIdleSceneFollowsThePetsNeeds(Needs needs, string expected)
    {
        f.Start();
        var p = Player;
        // With all three needs at 80 none of them calls for attention, so each case changes only
        // what it tests.
        p.ToiletCurrent = p.HungryCurrent = p.SleepCurrent = 80f;
        switch (needs)
        {
            case Needs.ToiletAtThreshold: p.ToiletCurrent = 35f; break;
            case Needs.ToiletBelow: p.ToiletCurrent = 34.99f; break;
            case Needs.Hungry: p.HungryCurrent = 20f; break;
            case Needs.Starving: p.HungryCurrent = 0f; break;
            case Needs.HungryInBath: p.HungryCurrent = 0f; Pet.isShowerActive = true; break;
            // The sleep timer separates the two tired scenes: while it runs the pet looks sleepy,
            // and at zero it yawns or stretches and the timer goes back to its full cooldown.
            case Needs.Sleepy: p.SleepCurrent = 20f; Pet.sleepTimer = 5f; break;
            case Needs.SleepyYawning: p.SleepCurrent = 20f; Pet.sleepTimer = 0f; break;
            // A turning pet only idles, even with the toilet need at its lowest.
            case Needs.Turning: p.ToiletCurrent = 0f; Pet.isPetRotate = true; break;
            case Needs.SickToiletAtThreshold: p.ToiletCurrent = 35f; p.MakePetSick(true, SicknessType.Cold); break;
            // The scratch comes first here but the splinter is shown first, so the order does not
            // follow the order of falling ill.
            case Needs.SickSplinterScratch: p.MakePetSick(true, SicknessType.Scratch); p.MakePetSick(true, SicknessType.Splinter); break;
            case Needs.SickColdOnly: p.MakePetSick(true, SicknessType.Cold); break;
        }
        Pet.ClearQueue();
        // Called directly and without a frame, so the queue is read before anything is taken from
        // it.
        Pet.MainСycle();

        Assert.Contains(string.Join(" ", Queue), expected.Split('|'));
        if (needs == Needs.SleepyYawning) Assert.Equal(Pet.sleepAnimationCooldown, Pet.sleepTimer);
        // The expected sick pose is read from the case's name, so a new case with a sick pet must
        // begin with "Sick".
        bool sick = needs.ToString().StartsWith("Sick");
        Assert.Equal(sick, f.Animator.GetBool("IsSick"));
    }

    [Fact]
    public void WithAnimationsOnTheQueueKeepsThePetBusyFromItsNeeds()
    {
        // Hunger is there from the start, yet the greeting plays first; the need is shown
        // afterwards, and recording is off while it is.
        Player.HungryCurrent = 10f;
        f.Start(greet: true);
        Assert.True(f.Log.Contains("Animation Play: FUNHELLO"));
        Assert.True(f.Game.RunUntil(() => f.State == "HUNGRY", 10f));
        Assert.False(f.TalkBack.isRecordActive);
        Player.HungryCurrent = 80f;
        Assert.True(f.Game.RunUntil(() => f.State is "WHISTLES" or "ITCHES", 20f));
    }

    [Fact]
    public void TheGreetingIsSadForABoredOrSickPetAndASickPetShowsItsSickness()
    {
        Player.MinigameEntertainmentCurrent = 34f;
        f.Start(greet: true);
        Assert.True(f.Log.Contains("Animation Play: SADHELLO"));

        f.Log.Clear();
        Player.MinigameEntertainmentCurrent = 90f;
        // Written straight into the data, which bypasses the reaction to MakePetSick. The splinter
        // on the queue must therefore come from StartPopupsClose.
        Player.playerData.petSickness[(int)SicknessType.Splinter] = true;
        Pet.ClearQueue();
        Pet.StartPopupsClose();
        Assert.True(f.Log.Contains("Animation Play: SADHELLO"));
        Assert.Equal(new[] { SHOWSPLINTER }, Queue);
        Assert.True(f.Animator.GetBool("IsSick"));
    }

    // ---- listeners ----

    [Theory]
    [InlineData(SicknessType.Scratch, SHOWSCRATCH)]
    [InlineData(SicknessType.Splinter, SHOWSPLINTER)]
    [InlineData(SicknessType.Nausea, NAUSEA)]
    [InlineData(SicknessType.Cold, DIZZY)]
    public void FallingIllShowsTheSicknessAndACureOfTheLastOneEndsTheSickPoses(SicknessType sickness, PetAnimType shown)
    {
        f.Start();
        // A queued whistle shows that falling ill replaces the queue and does not add to it.
        Pet.AddAnimationToQueue(new[] { WHISTLES });
        Player.MakePetSick(true, sickness);
        Assert.Equal(new[] { shown, IDLESAD }, Queue);
        Assert.True(f.Animator.GetBool("IsSick"));

        // The second illness is Cold, or Nausea when Cold is the one under test, so that two
        // different ones are present. Curing the first empties the queue but leaves the sick pose,
        // which ends only with the second cure.
        Player.MakePetSick(true, SicknessType.Cold == sickness ? SicknessType.Nausea : SicknessType.Cold);
        Player.MakePetSick(false, sickness);
        Assert.Empty(Queue);
        Assert.True(f.Animator.GetBool("IsSick"));
        Player.MakePetSick(false, SicknessType.Cold == sickness ? SicknessType.Nausea : SicknessType.Cold);
        Assert.False(f.Animator.GetBool("IsSick"));
    }

    [Theory]
    [InlineData(34f, "FALLSASLEEPFAST")]
    [InlineData(35f, "FALLSASLEEP")]
    [InlineData(99f, "FALLSASLEEP")]
    public void TheLightGoingOffInTheBedroomPutsThePetToSleepBySleepLevel(float sleep, string falls)
    {
        Player.CurrentLocation = RoomType.Badroom;
        f.Start(greet: true);
        Player.SleepCurrent = sleep;
        // The stored light and the event are separate, so the test sets the value first and then
        // announces it.
        Player.IsLightOn = false;
        LightController.RaiseLightChenge(false);
        f.Game.Frame();
        Assert.Equal(falls, f.State);
        Assert.True(Pet.IsPetSleep());
        // Asleep, the pet stays out of the rest states, so no idle scene wakes it.
        Assert.True(f.Game.RunUntil(() => f.State == "Sleeping" && !f.Animator.IsInTransition(0), 5f));
        // Six seconds are long enough for an idle scene to cut in if the pet counted as resting.
        // AnimatorIsPlaying stays true during sleep.
        f.Game.Run(6f);
        Assert.Equal("Sleeping", f.State);
        Assert.True(Pet.AnimatorIsPlaying());

        Player.IsLightOn = true;
        LightController.RaiseLightChenge(true);
        f.Game.Frame();
        Assert.Equal("WAKESUP", f.State);
        Assert.False(Pet.IsPetSleep());
    }

    [Theory]
    [InlineData(RoomType.Badroom, 100f)]
    [InlineData(RoomType.Livingroom, 20f)]
    public void TheLightChangesNothingWithFullSleepOrOutsideTheBedroom(RoomType room, float sleep)
    {
        Player.CurrentLocation = room;
        f.Start();
        // The two rows each break one condition: a full sleep level of 100 in the bedroom, and a
        // tired pet of 20 in the living room.
        Player.SleepCurrent = sleep;
        f.Game.Frame();
        string before = f.State;
        LightController.RaiseLightChenge(false);
        f.Game.Frame();
        Assert.Equal(before, f.State);
        Assert.False(Pet.IsPetSleep());
    }

    [Fact]
    public void StartingInTheDarkBedroomTheSleepyPetSleepsAndARestedOneWakes()
    {
        Player.CurrentLocation = RoomType.Badroom;
        Player.IsLightOn = false;
        Player.SleepCurrent = 50f;
        f.Start();
        f.Game.Frame();
        // In a room already dark the pet is asleep at once, without the falling-asleep animation,
        // and its animations stay active.
        Assert.Equal("Sleeping", f.State);
        Assert.True(Pet.IsPetSleep());
        Assert.True(Pet.isAnimationsActive);

        Player.SleepCurrent = Player.SleepMax;
        // Init is run again with the light still off, so the full sleep level alone wakes the pet.
        Pet.Init();
        f.Game.Frame();
        Assert.Equal("WAKESUP", f.State);
        Assert.False(Pet.IsPetSleep());
    }

    [Fact]
    public void PanelsFreezeThePetAndRoomsSetTheBathAndWardrobeFlags()
    {
        f.Start(greet: true);
        Pet.AddAnimationToQueue(new[] { NODSFUN });
        RoomSwitcher.RaiseMapActive(true);
        Assert.False(Pet.isAnimationsActive);
        // Opening the map throws away what was queued, and it does not come back when the map
        // closes; only the animations and the recording resume.
        Assert.Empty(Queue);
        Assert.False(f.TalkBack.isRecordActive);
        RoomSwitcher.RaiseMapActive(false);
        Assert.True(Pet.isAnimationsActive);
        Assert.True(f.TalkBack.isRecordActive);

        // The arguments are the room left and the room entered. Entering one room has to clear the
        // flag of the other, so the bath flag goes off as the wardrobe flag goes on.
        RoomSwitcher.RaiseRoomSwitched(RoomType.Livingroom, RoomType.Bathroom);
        Assert.True(Pet.isShowerActive);
        RoomSwitcher.RaiseRoomSwitched(RoomType.Bathroom, RoomType.Wardrobe);
        Assert.False(Pet.isShowerActive);
        Assert.True(Pet.isWardrobeActive);

        Player.MakePetSick(true, SicknessType.Cold);
        RoomSwitcher.RaiseRoomSwitched(RoomType.Wardrobe, RoomType.Livingroom);
        f.Game.Frame();
        Assert.False(Pet.isWardrobeActive);
        Assert.Equal("Idle Sad", f.State);
    }

    [Fact]
    public void TheBirthdayShowPlaysItsQueueAndKeepsThePetIdling()
    {
        f.Start(greet: true);
        RoomSwitcher.RaiseHappyBirthdayActive(true);
        Assert.True(Pet.happyBirthdayActive);
        Assert.Equal(new[] { IDLE }, Queue);
        // Added after the show has started, because the start of the show sets the queue to a
        // single IDLE.
        Pet.AddAnimationToQueue(new[] { APPLOSE });
        Assert.True(f.Game.RunUntil(() => f.State == "APPLOSE", 10f));
        // The show's own queue refills with idling; the needs are not asked.
        Player.HungryCurrent = 0f;
        f.Game.Run(6f);
        Assert.False(f.Log.Contains("Animation Play: HUNGRYVERY"));
        RoomSwitcher.RaiseHappyBirthdayActive(false);
        Assert.Empty(Queue);
    }

    [Theory]
    [InlineData(20, PetSizeType.Teenager)]
    [InlineData(45, PetSizeType.Adult)]
    public void GrowingToLevel21Or46SwapsTheModelAndOtherLevelsKeepIt(int fromLevel, PetSizeType grown)
    {
        Player.playerData.petLevel = fromLevel;
        // The size has to suit the level before the start, or the swap under test would not begin
        // from the right model.
        Player.playerData.petSize = fromLevel < 21 ? PetSizeType.Baby : PetSizeType.Teenager;
        f.Start(greet: true);
        var before = f.Current;
        // One full bar of experience gives exactly one level: 20 becomes 21 and 45 becomes 46.
        Player.AddExpirience(Player.PetExperienceeMax);
        Assert.Equal(fromLevel + 1, Player.PetLevel);
        Assert.Equal(grown, f.Current.size);
        Assert.False(before.gameObject.activeSelf);
        // The manager and the look keep references to parts of the model. Animator, body collider
        // and effects must all move to the new one, or the pet would be driven and touched through
        // the hidden model.
        Assert.Same(f.Current.animator, Pet.currentAnimator);
        Assert.Same(f.Current.colliders!.bodyColl, Pet.bodyColl);
        Assert.Same(f.Current.effects, f.Look.currentEffectFasad);
        Assert.False(Pet.isAnimationsActive);

        // One level more changes nothing.
        var now = f.Current;
        Player.AddExpirience(Player.PetExperienceeMax);
        Assert.Equal(fromLevel + 2, Player.PetLevel);
        Assert.Same(now, f.Current);
    }

    [Fact]
    public void AnUnknownSizeIsReportedAndTheModelKept()
    {
        f.Start();
        var before = f.Current;
        // 7 stands for a size that has no model. The manager logs an error and leaves the current
        // figure as the only active one.
        Player.playerData.petSize = (PetSizeType)7;
        Pet.UpdatePetSize();
        Assert.True(f.Log.Contains("No pet size! 7", LogLevel.Error));
        Assert.Same(before, f.Current);
        Assert.Single(f.Figures, x => x.gameObject.activeSelf);
    }

    // ---- petting and kicks ----

    [Fact]
    public void HoldingThePetRaisesEntertainmentOneStepASecondAndAHalfStepIsLost()
    {
        Player.MinigameEntertainmentCurrent = 50f;
        f.Start(greet: true);
        f.RunToRest();
        var hearts = f.Effects.heartStreamEffect!;

        // The script is worked off as frames run. At sixty frames a second the hold lasts about
        // 3.5 seconds, which gives three whole steps, from 50 to 53; the rest is lost.
        f.Input.Press(f.BodyPoint).Wait(209).Release();
        f.Game.Frame();
        Assert.True(Pet.isTouching);
        Assert.True(f.Animator.GetBool("isTouching"));
        Assert.True(hearts.activeSelf);
        Assert.Equal("CARESS", f.State);
        Assert.False(f.TalkBack.isRecordActive);
        f.Game.Frames(209);
        Assert.Equal(53f, Player.MinigameEntertainmentCurrent);
        // This frame delivers the release, which ends the touch and allows recording again at
        // once.
        f.Game.Frame();
        Assert.False(Pet.isTouching);
        Assert.False(f.Animator.GetBool("isTouching"));
        Assert.True(f.TalkBack.isRecordActive);
        // The hearts fade out over half a second.
        Assert.True(hearts.activeSelf);
        f.Game.Run(0.55f);
        Assert.False(hearts.activeSelf);

        // The half second held before the release does not count towards the next press.
        f.Input.Press(f.BodyPoint).Wait(35).Release();
        f.Game.Frames(37);
        Assert.Equal(53f, Player.MinigameEntertainmentCurrent);
        Assert.True(f.Game.RunUntil(() => f.State == "Idle", 3f));
    }

    [Theory]
    [InlineData(RoomType.Livingroom, false, true)]
    [InlineData(RoomType.Toilet, false, true)]
    [InlineData(RoomType.Kitchen, false, false)]
    [InlineData(RoomType.Livingroom, true, false)]
    public void PettingWorksInTheLivingRoomAndToiletAndNotForASickPet(RoomType room, bool sick, bool pets)
    {
        Player.CurrentLocation = room;
        f.Start(greet: true);
        // The illness is set after the start and before the press, so it is the touch itself that
        // is refused, in a room that otherwise allows it.
        if (sick) Player.MakePetSick(true, SicknessType.Scratch);
        f.Input.Press(f.BodyPoint);
        f.Game.Frame();
        Assert.Equal(pets, Pet.isTouching);
        Assert.Equal(pets, f.Effects.heartStreamEffect!.activeSelf);
    }

    [Fact]
    public void PettingInTheWardrobeOrInTheBathDoesNothing()
    {
        f.Start(greet: true);
        // The flags are set by hand while the location stays the living room, where petting is
        // otherwise allowed, so each flag alone must block it.
        Pet.isWardrobeActive = true;
        f.Input.Press(f.BodyPoint).Release();
        f.Game.Frames(2);
        Assert.False(f.Log.Contains("Animation Play: CARESS"));
        Pet.isWardrobeActive = false;
        Pet.isShowerActive = true;
        f.Input.Press(f.BodyPoint).Release();
        f.Game.Frames(2);
        Assert.False(f.Log.Contains("Animation Play: CARESS"));
    }

    [Theory]
    [InlineData(true, RoomType.Livingroom, "KNOCKLEFTFOOT")]
    [InlineData(false, RoomType.Toilet, "KNOCKRIGHTFOOT")]
    [InlineData(true, RoomType.Kitchen, null)]
    public void AKickOnAFrontFootMakesThePetHopAndCountsForTheAchievement(bool left, RoomType room, string? kick)
    {
        Player.CurrentLocation = room;
        f.Start(greet: true);
        f.RunToRest();
        f.Input.Tap(f.FootPoint(left));
        f.Game.Frames(2);
        // A null kick marks a room where the tap must do nothing: neither a hop nor a step towards
        // the achievement.
        if (kick is null)
        {
            Assert.False(f.Log.Contains("Animation Play: KNOCK"));
            Assert.DoesNotContain(f.House.GamesService.Requests, r => r.Id == Lumaroo.Shell.AchievementIds.FootKick);
            return;
        }
        Assert.True(f.Reaches(kick));
        Assert.False(f.TalkBack.isRecordActive);
        Assert.Equal(0.5f, f.TalkBack.disableRecordTimer);
        // One tap reports exactly one kick, although two frames have run since.
        Assert.Contains(f.House.GamesService.Requests, r => r.Id == Lumaroo.Shell.AchievementIds.FootKick && r.Value == 1);
    }

    // ---- listening and talking ----

    [Fact]
    public void WhileThePetListensOrRepeatsTheVoiceNothingInterruptsIt()
    {
        f.Start(greet: true);
        f.RunToRest();
        // The talk-back's callbacks are invoked directly, so no sound or microphone is needed.
        f.TalkBack.OnRecordingStarted!.Invoke();
        Assert.True(Pet.isListen);
        Assert.True(f.Reaches("LISTEN"));
        // Even with cut set the request is refused, and the pose lasts the whole three seconds.
        Pet.PlayAnimation(BIRTHDAY, true);
        f.Game.Run(3f);
        Assert.Equal("LISTEN", f.State);

        // The argument is the length of the recording in seconds, and the pet talks for as long.
        // After 2 seconds it is still speaking; after 3.2 it has finished and takes requests
        // again.
        f.TalkBack.OnRecordingComplete!.Invoke(3f);
        Assert.False(Pet.isListen);
        Assert.True(f.Log.Contains("Stop333"));
        Assert.True(f.Reaches("SAYFUN"));
        Pet.PlayAnimation(BIRTHDAY, true);
        f.Game.Run(2f);
        Assert.Equal("SAYFUN", f.State);
        f.Game.Run(1.2f);
        Assert.NotEqual("SAYFUN", f.State);
        Pet.PlayAnimation(NODSFUN, true);
        Assert.True(f.Reaches("NODSFUN"));
    }

    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(3f, false)]
    public void AShortRecordingOrOneWithTheSoundOffMakesThePetNodSleepily(float length, bool soundOn)
    {
        Player.Sound = soundOn;
        f.Start(greet: true);
        f.RunToRest();
        f.TalkBack.OnRecordingStarted!.Invoke();
        Assert.True(f.Reaches("LISTEN"));
        // A recording of 0.4 seconds and one of 3 seconds with the sound off end in the same
        // branch. No voice timer is started, so the next request gets through straight away.
        f.TalkBack.OnRecordingComplete!.Invoke(length);
        Assert.True(f.Log.Contains("Stop111"));
        Assert.True(f.Reaches("NODSSLEEPY"));
        Assert.Equal(0f, Pet.playVoiceAudioTimer);
        Pet.PlayAnimation(NODSFUN, true);
        Assert.True(f.Reaches("NODSFUN"));
    }

    [Fact]
    public void ATiredOrBoredPetAnswersSadlyAndStopListenLeavesThePose()
    {
        // A sleep level of 20 is enough to turn the answer from SAYFUN into SAYSAD. The one-second
        // recording is long enough to be repeated.
        Player.SleepCurrent = 20f;
        f.Start(greet: true);
        f.RunToRest();
        f.TalkBack.OnRecordingStarted!.Invoke();
        f.TalkBack.OnRecordingComplete!.Invoke(1f);
        Assert.True(f.Log.Contains("Stop444"));
        Assert.True(f.Reaches("SAYSAD"));

        // Waits out the one second of repeated voice before the next recording begins.
        f.Game.Run(1.2f);
        f.TalkBack.OnRecordingStarted!.Invoke();
        Assert.True(f.Reaches("LISTEN"));
        // Ends the listening without a finished recording, so the pet gives no answer and the
        // animator goes to "None".
        Pet.StopListen();
        Assert.False(Pet.isListen);
        Assert.True(f.Reaches("None"));
    }
}
