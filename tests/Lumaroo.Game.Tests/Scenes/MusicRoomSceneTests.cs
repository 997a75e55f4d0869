/*
 * Plays through the music room by tapping its controls and drums, and checks the current
 * instrument, the pet's animator and props, the sounds and the player data together. House builds
 * a seeded home scene, and each test owns one in a using declaration because the seeds differ. The
 * static properties search the running scene at each access, so they are usable only while a house
 * is alive. Instruments are addressed by index: 0 the drums, 1 the guitar, 2 the piano.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Pet;
using Lumaroo.Rooms;

namespace Lumaroo.Game.Tests.Scenes;

/// <summary>The music room in the real house: the room button, taps on the drums, the carousel and the keys, and a tired pet turned away.</summary>
public class MusicRoomSceneTests
{
    static HomeSceneFixture House(Action<PlayerDataManager>? more = null) => new(data =>
    {
        data.playerData.isCompleteTutorial = true;
        // Past the first start's level-up, which opens the map, and the microphone's question.
        data.playerData.petLevel = 2;
        Preferences.SetInt(TalkBackManager.DesktopGrantKey, 1);
        // The test's own seed runs last, so it can add to the common one or override it.
        more?.Invoke(data);
    });

    static MusicRoomController Music => EngineObject.FindObjectOfType<MusicRoomController>()!;
    static Animator Pet => PetAnimationsManager.Instance!.currentAnimator!;
    static PetEffectsFasad Effects => EngineObject.FindObjectOfType<PetCastomizationManager>()!.currentEffectFasad!;

    static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    static bool Covers(string control, Vector2 point)
    {
        var corners = new Vector3[4];
        // Controls in other canvases may share a name, so only an active one under the music
        // room's canvas counts. First throws if there is none, which keeps a renamed control from
        // passing as "not covered".
        var rt = (RectTransform)EngineObject.FindObjectsOfType<RectTransform>().First(r => r.name == control && r.gameObject.activeInHierarchy && IsInMusicRoom(r)).transform;
        rt.GetWorldCorners(corners);
        // Corner 0 is the bottom left and corner 2 the top right, which is enough for an upright
        // rectangle. The corners are compared with a screen point directly, so the canvas's world
        // units have to be screen pixels.
        return point.X >= corners[0].X && point.X <= corners[2].X && point.Y >= corners[0].Y && point.Y <= corners[2].Y;
    }

    static bool IsInMusicRoom(Transform t)
    {
        // The walk starts at the transform itself and ends past the root, where the parent is
        // null.
        for (; t != null; t = t.parent!) if (t.name == "MusicRoomCanvas") return true;
        return false;
    }

    [Fact]
    public void FromTheLivingRoomThePetDrumsThenTakesUpTheGuitarAndThePianoAsTheCarouselMovesOn()
    {
        using var house = House();
        house.Game.Frames(5);
        house.Tap("MusicRoomButton");
        Assert.Equal(RoomType.MusicRoom, house.Data.CurrentLocation);
        var drums = (DrumsController)Music.instrumentControllers[0]!;
        Assert.Same(drums, Music.currentInstrumentController);
        Assert.True(Effects.drumstiks!.activeSelf);
        house.Game.Run(1.5f);

        // The drum tap does not look at the interface, so every drum stands clear of the room's controls.
        foreach (var drum in drums.drums)
        {
            var at = OnScreen(drum!.transform.position);
            foreach (var control in new[] { "InstrumentCarousel", "FlourishButton", "BackButton" })
                Assert.False(Covers(control, at), $"{drum.name} is under {control}");
        }

        // A tap on the third drum: its own sound, its bounce and the pet's strike.
        house.TapAt(OnScreen(drums.drums[2]!.transform.position));
        // The whole row is compared, so a tap that also set off a neighbouring drum would fail.
        Assert.Equal(new[] { false, false, true, false }, drums.audioSources.Select(s => s!.isPlaying));
        Assert.True(drums.drumObjects[2].drumAnimator!.GetCurrentAnimatorStateInfo(0).IsName("Bounce"));
        // The pet's strike may start a little after the drum's own bounce, so it gets up to half a
        // second.
        Assert.True(house.Game.RunUntil(() => Pet.GetCurrentAnimatorStateInfo(0).IsName("DRUM3"), 0.5f));
        Assert.Equal(1f, Music.currentEntertainment);

        house.Tap("NextInstrument");
        house.Game.Run(1f);
        Assert.Same(Music.instrumentControllers[1], Music.currentInstrumentController);
        Assert.True(Effects.guitar!.activeSelf);
        // Both sides of the swap matter: the new prop appears and the old one goes, or the pet
        // would hold two instruments.
        Assert.False(Effects.drumstiks.activeSelf);
        Assert.True(GameObject.Find("GuitarUI")!.activeSelf);
        Assert.False(drums.instrumentObjects!.activeSelf);
        house.Tap("String1");
        Assert.True(Music.instrumentControllers[1]!.audioSources[0]!.isPlaying);

        house.Tap("NextInstrument");
        house.Game.Run(1f);
        var piano = Music.instrumentControllers[2]!;
        Assert.Same(piano, Music.currentInstrumentController);
        Assert.False(Effects.guitar.activeSelf);
        // The key is pressed and held rather than tapped, because its tint lasts only while the
        // pointer is down: alpha 0.5 here, 0 after the release. Key5 is index 4, as the names
        // count from one.
        house.Input.Press(HomeSceneFixture.Centre("Key5"));
        house.Game.Frames(2);
        Assert.True(piano.audioSources[4]!.isPlaying);
        Assert.Equal(0.5f, piano.buttonImages[4]!.color.a);
        house.Input.Release();
        house.Game.Frames(2);
        Assert.Equal(0f, piano.buttonImages[4]!.color.a);
        Assert.True(Pet.GetBool("PlayPiano"));

        house.Back();
        Assert.Equal(RoomType.Livingroom, house.Data.CurrentLocation);
        Assert.False(Pet.GetBool("MusicRoom"));
        Assert.Equal(2f, house.Data.SicknessCurrent);
        Assert.Empty(house.Errors);
        // The scene's instrument names are parameters the pet's state machines know.
        Assert.DoesNotContain(house.Game.Log.Messages(LogLevel.Warning), w => w.Contains("does not exist on the animator"));
    }

    [Fact]
    public void ATapOnAPanelOpenedOverTheRoomDoesNotBeatTheDrumBehindIt()
    {
        using var house = House();
        house.Game.Frames(5);
        house.Tap("MusicRoomButton");
        var drums = (DrumsController)Music.instrumentControllers[0]!;
        // The point is taken once, before the map opens, so both taps land on the same spot and
        // only the map makes the difference.
        var kick = OnScreen(drums.drums[0]!.transform.position);
        house.Switcher.ActiveMap(true);
        house.Game.Frames(3);
        house.TapAt(kick);
        Assert.All(drums.audioSources, s => Assert.False(s!.isPlaying));
        // The covered tap must not count as play either, not just stay silent.
        Assert.Equal(0f, Music.currentEntertainment);

        house.Switcher.ActiveMap(false);
        house.Game.Frames(3);
        house.TapAt(kick);
        Assert.True(drums.audioSources[0]!.isPlaying);
    }

    [Fact]
    public void ATiredPetIsTurnedAwayWithTheEnergyPopupWhichTheBackKeyCloses()
    {
        using var house = House(d => d.AddPotion(PotionType.Energy));
        house.Game.Frames(5);
        // The energy is drained only after the start, so the room button is what meets the tired
        // pet.
        house.Data.SleepCurrent = 0f;
        house.Tap("MusicRoomButton");
        // The record still names the living room, so the pet was stopped before the change of
        // room.
        Assert.Equal(RoomType.Livingroom, house.Data.CurrentLocation);
        Assert.True(Music.noEnergyPopup!.activeSelf);
        Assert.True(Music.hasPotion!.activeSelf);
        Assert.Equal("1", Music.potionCountTxt!.text);
        house.Back();
        Assert.False(Music.noEnergyPopup.activeSelf);
        Assert.False(Music.popupBack!.activeSelf);

        // The back key closed the pop-up, so the button is tapped again to bring it up. Drinking
        // then fills the energy to 100 and enters the room without another tap on the button.
        house.Tap("MusicRoomButton");
        house.Tap("DrinkButton");
        Assert.Equal(RoomType.MusicRoom, house.Data.CurrentLocation);
        Assert.Equal(100f, house.Data.SleepCurrent);
        Assert.Empty(house.Errors);
    }
}
