/*
 * Checks the music room from the outside: who is let in, what a visit costs and records, and how
 * the instruments and their panels respond. The gate tests set the pet's needs and potions, ask
 * for the room and compare the pop-ups shown; the visit tests enter, play and read the pet's
 * animator, its props and the entertainment count. A test that needs a room builds its own
 * MusicRoomFixture and disposes it at the end. Notes are numbered from 1, while instruments and
 * array positions count from 0.
 */
using Lumaroo.Core;
using Lumaroo.Rooms;

namespace Lumaroo.Game.Tests.Rooms;

public class MusicRoomGateTests
{
    public enum Sick { No, Scratch, Nausea }

    /// <summary>
    /// The rows fix the order of the checks: a scratch is answered first, then an empty toilet
    /// need, then empty sleep. With sleep 0, toilet 0 and a scratch only SickPopup appears, though
    /// potions for both other cases are at hand. Nausea does not stop the pet, and sleep of 0.01 is
    /// already enough to get in.
    /// </summary>
    [Theory]
    // sleep, toilet, sickness, energy potions, all-stat potions, video → room opens, the pop-ups shown, the count written
    [InlineData(0f, 50f, Sick.No, 0, 0, true, false, "PopupBack NoEnergyPopup NoPotion", "")]
    [InlineData(0.01f, 50f, Sick.No, 0, 0, true, true, "", "")]
    [InlineData(0f, 0f, Sick.Scratch, 2, 2, true, false, "PopupBack SickPopup", "")]
    [InlineData(50f, 50f, Sick.Scratch, 0, 0, true, false, "PopupBack SickPopup", "")]
    [InlineData(50f, 50f, Sick.Nausea, 0, 0, true, true, "", "")]
    [InlineData(0f, 0f, Sick.No, 0, 0, true, false, "PopupBack NoToiletPopup NoAllStatPotion", "")]
    [InlineData(0f, 0f, Sick.No, 0, 2, true, false, "PopupBack NoToiletPopup HasAllStatPotion", "2")]
    [InlineData(0f, 50f, Sick.No, 3, 0, true, false, "PopupBack NoEnergyPopup HasPotion", "3")]
    [InlineData(0f, 50f, Sick.No, 0, 0, false, false, "PopupBack NoEnergyPopup NoPotionNoAd", "")]
    public void TheGateTurnsAwayASickExhaustedOrBurstingPetWithTheMatchingPopup(float sleep, float toilet, Sick sick, int energy, int allStat, bool video, bool opens, string shown, string count)
    {
        using var m = new MusicRoomFixture(videoReady: video, before: d =>
        {
            for (int i = 0; i < energy; i++) d.AddPotion(PotionType.Energy);
            for (int i = 0; i < allStat; i++) d.AddPotion(PotionType.AllStat);
        });
        // Needs are set after construction but before Enter, because the gate judges them at the
        // moment the room is asked for.
        m.Data.SleepCurrent = sleep;
        m.Data.ToiletCurrent = toilet;
        if (sick != Sick.No) m.Data.MakePetSick(true, sick == Sick.Scratch ? SicknessType.Scratch : SicknessType.Nausea);

        m.Enter();

        Assert.Equal(opens ? RoomType.MusicRoom : RoomType.Livingroom, m.Data.CurrentLocation);
        Assert.Equal(shown, string.Join(' ', m.Shown));
        // With an energy potion the first label is the one checked, whatever pop-up is shown. In
        // the row with a scratch and two of each potion it must still be empty, which proves that
        // the sick pop-up writes no energy count.
        Assert.Equal(count, energy > 0 ? m.Room.potionCountTxt!.text : allStat > 0 && toilet == 0f && sick == Sick.No ? m.Room.allStatPotionCountTxt!.text : "");
    }

    [Fact]
    public void AnEnergyPotionWakesThePetFullyAndOpensTheRoom()
    {
        using var m = new MusicRoomFixture(before: d => { d.AddPotion(PotionType.Energy); d.AddPotion(PotionType.Energy); });
        m.Data.SleepCurrent = 0f;
        m.Enter();
        // One of the two potions is used up, sleep goes from 0 to its maximum, and the room opens
        // without a second Enter.
        m.Room.DrinkPotion();
        m.Game.Frames(2);
        Assert.Equal(m.Data.SleepMax, m.Data.SleepCurrent);
        Assert.Equal(1, m.Data.GetPotionCount(PotionType.Energy));
        Assert.Equal(RoomType.MusicRoom, m.Data.CurrentLocation);
        Assert.Empty(m.Shown);
    }

    [Fact]
    public void AnAllStatPotionMeetsEveryNeedAndOpensTheRoom()
    {
        using var m = new MusicRoomFixture(before: d => d.AddPotion(PotionType.AllStat));
        m.Data.SleepCurrent = 0f;
        m.Data.ToiletCurrent = 0f;
        m.Data.HungryCurrent = 10f;
        m.Data.MinigameEntertainmentCurrent = 10f;
        m.Enter();
        m.Room.DrinkAllStatPotion();
        m.Game.Frames(2);
        Assert.Equal(new[] { 100f, 100f, 100f, 100f }, new[] { m.Data.SleepCurrent, m.Data.ToiletCurrent, m.Data.HungryCurrent, m.Data.MinigameEntertainmentCurrent });
        Assert.True(m.Data.GetPotionCount(PotionType.AllStat) <= 0);
        Assert.Equal(RoomType.MusicRoom, m.Data.CurrentLocation);
    }

    [Fact]
    public void AWatchedVideoSetsSleepToExactlyFiftyAndOpensTheRoomAndAClosedOneGivesNothing()
    {
        using var m = new MusicRoomFixture(videoReady: true);
        m.Data.SleepCurrent = 0f;
        m.Enter();
        m.Room.WatchVideo();
        Assert.Empty(m.Shown);
        // An abandoned video leaves sleep at 0, so the pet is still shut out and has to ask for
        // the room again.
        m.Ads.Network.CloseEarly();
        m.Game.Frames(3);
        Assert.Equal(0f, m.Data.SleepCurrent);
        Assert.Equal(RoomType.Livingroom, m.Data.CurrentLocation);

        m.Game.Run(1f);
        m.Enter();
        m.Room.WatchVideo();
        m.Ads.Network.WatchToEnd();
        m.Game.Frames(3);
        Assert.Equal(50f, m.Data.SleepCurrent);
        Assert.Equal(RoomType.MusicRoom, m.Data.CurrentLocation);
    }

    [Fact]
    public void APotionButtonLeftOverWithoutAPotionGivesNoFreeSleep()
    {
        using var m = new MusicRoomFixture();
        m.Data.SleepCurrent = 0f;
        m.Data.ToiletCurrent = 0f;
        m.Room.DrinkPotion();
        m.Room.DrinkAllStatPotion();
        Assert.Equal(0f, m.Data.SleepCurrent);
        Assert.Equal(0f, m.Data.ToiletCurrent);
        Assert.Equal(RoomType.Livingroom, m.Data.CurrentLocation);
        // Both drinks are refused and each logs one error, hence two.
        Assert.Equal(2, m.Game.Log.Messages(LogLevel.Error).Count(e => e.Contains("potion left")));
    }
}

public class MusicRoomVisitTests
{
    [Fact]
    public void EveryEntryCostsTwoSicknessPointsOnceAndTheDrumsAreTakenUp()
    {
        using var m = new MusicRoomFixture();
        m.Enter();
        Assert.Equal(2f, m.Data.SicknessCurrent);
        Assert.Same(m.Room.Drums(), m.Room.currentInstrumentController);
        Assert.True(m.Animator.GetBool("MusicRoom"));
        Assert.True(m.Animator.GetBool("Drums"));
        Assert.True(m.Effects.drumstiks!.activeSelf);

        // Asked again while in the room, the switcher changes nothing.
        m.Enter();
        Assert.Equal(2f, m.Data.SicknessCurrent);

        m.Leave();
        Assert.Null(m.Room.currentInstrumentController);
        Assert.False(m.Animator.GetBool("MusicRoom"));
        Assert.False(m.Effects.drumstiks.activeSelf);
        m.Enter();
        // 2 for the first entry, 0 for the repeated request, 2 for the return: the charge belongs
        // to an actual change of room.
        Assert.Equal(4f, m.Data.SicknessCurrent);
        // Every parameter the room sets is one the pet's state machine knows.
        Assert.Empty(m.Game.Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void NotesCountOnlyFromTheCurrentInstrumentAndOnlyUpToTheLimitAndChangeNoNeed()
    {
        using var m = new MusicRoomFixture();
        m.Enter();
        float music = m.Data.MusicEntertainmentCurrent, fun = m.Data.MinigameEntertainmentCurrent;
        for (int i = 0; i < 5; i++) m.Guitar.PlayInstrument(1);
        Assert.Equal(0f, m.Room.currentEntertainment);
        // i % 4 spreads the hits over drums 1 to 4. Each counted hit is worth 1, so 70 hits would
        // give 70 if the limit of 50 did not hold.
        for (int i = 0; i < 70; i++) m.Drums.PlayInstrument(1 + i % 4);
        Assert.Equal(50f, m.Room.currentEntertainment);
        Assert.Equal(music, m.Data.MusicEntertainmentCurrent);
        Assert.Equal(fun, m.Data.MinigameEntertainmentCurrent);

        // A new visit counts afresh.
        m.Leave();
        m.Enter();
        Assert.Equal(0f, m.Room.currentEntertainment);
    }

    [Fact]
    public void ThePlayingPoseHoldsUntilASecondAfterTheLastNote()
    {
        using var m = new MusicRoomFixture();
        m.Enter();
        m.Room.InstrumentWasSelected(1);
        Assert.True(m.Effects.guitar!.activeSelf);
        Assert.False(m.Effects.drumstiks!.activeSelf);
        m.Guitar.PlayInstrument(1);
        m.Game.Run(0.5f);
        m.Guitar.PlayInstrument(2);
        // Time is counted from the last note: after 0.5 s and 0.9 s the first note is 1.4 s old
        // but the second only 0.9 s, so the pose holds. A further 0.2 s makes it 1.1 s and the
        // pose ends.
        m.Game.Run(0.9f);
        Assert.True(m.Animator.GetBool("PlayGuitar"));
        m.Game.Run(0.2f);
        Assert.False(m.Animator.GetBool("PlayGuitar"));
    }

    [Fact]
    public void PuttingAnInstrumentAwayMidTuneEndsItsPlayingPose()
    {
        using var m = new MusicRoomFixture();
        m.Enter();
        m.Drums.PlayInstrument(2);
        Assert.True(m.Animator.GetBool("PlayDrums"));
        // No frame runs between the selection and the checks, so the change must end the pose at
        // once rather than wait out the second after the last note.
        m.Room.InstrumentWasSelected(2);
        Assert.False(m.Animator.GetBool("PlayDrums"));
        Assert.False(m.Animator.GetBool("Drums"));
        Assert.True(m.Animator.GetBool("Piano"));
        Assert.True(m.Piano.pianoUI!.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANoteLightsItsKeyAndSoundsOnlyWithTheSoundOn(bool sound)
    {
        using var m = new MusicRoomFixture();
        m.Data.Sound = sound;
        m.Enter();
        m.Room.InstrumentWasSelected(2);
        // Note 3 is position 2 in both arrays. Its key lights to 0.5 whether or not the sound is
        // on, its neighbour stays dark, and ResetAlpha takes the same 1-based number.
        m.Piano.PlayInstrument(3);
        Assert.Equal(sound, m.Piano.audioSources[2]!.isPlaying);
        Assert.Equal(0.5f, m.Piano.buttonImages[2]!.color.a);
        Assert.Equal(0f, m.Piano.buttonImages[1]!.color.a);
        Assert.True(m.Animator.GetBool("PlayPiano"));
        m.Piano.ResetAlpha(3);
        Assert.Equal(0f, m.Piano.buttonImages[2]!.color.a);
    }

    [Theory]
    [InlineData(-5, 1)]
    [InlineData(0, 1)]
    [InlineData(6, 6)]
    [InlineData(99, 6)]
    public void ANoteOutsideTheInstrumentIsClampedToItsNearestString(int id, int played)
    {
        using var m = new MusicRoomFixture();
        m.Guitar.PlayInstrument(id);
        // Comparing all six sources shows that exactly one string sounds: -5 and 0 give string 1,
        // 99 gives string 6. No room was entered, so sounding a note does not depend on the guitar
        // being current.
        Assert.Equal(Enumerable.Range(1, 6).Select(i => i == played), m.Guitar.audioSources.Select(s => s!.isPlaying));
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(7, 2)]
    public void ASelectionOutsideTheCarouselIsClampedToTheInstruments(int id, int chosen)
    {
        using var m = new MusicRoomFixture();
        m.Enter();
        m.Room.InstrumentWasSelected(id);
        Assert.Same(m.Room.instrumentControllers[chosen], m.Room.currentInstrumentController);
    }

    [Fact]
    public void ACarouselThatSettlesAfterThePetLeftHandsItNothing()
    {
        using var m = new MusicRoomFixture();
        m.Enter();
        m.Leave();
        // The selection comes after Leave, so it must neither make the guitar current, nor show
        // it, nor put the pet back into the room's stance.
        m.Room.InstrumentWasSelected(1);
        Assert.Null(m.Room.currentInstrumentController);
        Assert.False(m.Effects.guitar!.activeSelf);
        Assert.False(m.Animator.GetBool("MusicRoom"));
    }

    [Fact]
    public void AHitDrumSoundsBouncesAndIsStruckByThePetAndOtherCollidersAreIgnored()
    {
        using var m = new MusicRoomFixture();
        m.Enter();
        // The collider alone identifies the drum: DrumObjects[2] leads to source 2, the pet's
        // DRUM3 parameter and that drum's own bounce, and counts one note.
        m.Drums.ClickedOnDrum(m.DrumObjects[2].GetComponent<Collider>());
        Assert.Equal(new[] { false, false, true, false }, m.Drums.audioSources.Select(s => s!.isPlaying));
        Assert.True(m.Animator.GetBool("DRUM3"));
        Assert.True(m.DrumObjects[2].GetComponent<Animator>()!.GetBool("Play"));
        Assert.Equal(1f, m.Room.currentEntertainment);

        m.Drums.ClickedOnDrum(new GameObject("Stool").AddComponent<BoxCollider>());
        m.Drums.ClickedOnDrum(null);
        Assert.Equal(1f, m.Room.currentEntertainment);
        // The strike waits for the blend into the room's stance, then plays.
        Assert.True(m.Game.RunUntil(() => m.Animator.GetCurrentAnimatorStateInfo(0).IsName("DRUM3"), 0.6f));
        Assert.Empty(m.Game.Log.Messages(LogLevel.Warning));
    }
}

public class InstrumentPanelLayoutTests
{
    /// <summary>
    /// The limit is a height of twice the width: 1920 / 1080 is about 1.78 and counts as a tablet,
    /// 2160 / 1080 is exactly 2 and does not. A width of 0 gives false.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, true)]
    [InlineData(1080, 2340, false)]
    [InlineData(1536, 2048, true)]
    [InlineData(1080, 2160, false)]
    [InlineData(0, 1920, false)]
    public void TheTabletLayoutIsForScreensLessThanTwiceAsTallAsWide(int width, int height, bool tablet) =>
        Assert.Equal(tablet, InstrumentController.IsTabletScreen(width, height));

    [Fact]
    public void OnTheGamesScreenTheGuitarPanelTakesItsTabletHeightAndPicture()
    {
        using var m = new MusicRoomFixture();
        m.Enter();
        m.Room.InstrumentWasSelected(1);
        // Only the height changes, from 900 to 700. The test relies on the headless screen being
        // less than twice as tall as wide.
        Assert.Equal(new System.Numerics.Vector2(1000f, 700f), m.Guitar.guitarUI_iPad!.sizeDelta);
        Assert.Same(m.TabletGuitar, m.Guitar.guitarImage_iPad!.sprite);
        Assert.True(m.Guitar.guitarUI!.activeSelf);
    }
}

static class MusicRoomTestExtensions
{
    /// <summary>
    /// Depends on the fixture listing the drums first; the base type is enough, as the result is
    /// only compared by reference.
    /// </summary>
    public static InstrumentController Drums(this MusicRoomController room) => room.instrumentControllers[0]!;
}
