/*
 * Builds a playable music room out of bare scene objects, so that tests can enter it, play notes
 * and read the results. The constructor creates the game, the pet, the switcher and the
 * instruments, wires them by hand, and only then activates and initialises them. A test calls
 * Enter and Leave, which go through the real room switcher, and then looks at Data, Animator,
 * Effects and Shown. Data and Game read through the game held in Ads, so Ads is created before the
 * rest, and Dispose ends the fixture by disposing it.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Game.Tests.Ads;
using Lumaroo.Pet;
using Lumaroo.Rooms;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Rooms;

/// <summary>
/// A music room on its own: the pet with its three sizes and its state machines, a room switcher
/// that knows only the living room and the music room, the controller with its pop-ups as bare
/// objects, and the three instruments (four drums with colliders and bouncing animators, six strings,
/// eight keys), each note with a sound source. The advertising is the scripted network; with
/// <c>videoReady</c> the room's video slot is loaded.
/// </summary>
public sealed class MusicRoomFixture : IDisposable
{
    public readonly AdsGame Ads;
    public readonly PetAnimationsManager Pet;
    public readonly PetCastomizationManager Look;
    public readonly RoomSwitcher Switcher;
    public readonly MusicRoomController Room;
    public readonly DrumsController Drums;
    public readonly GuitarController Guitar;
    public readonly PianoController Piano;
    public readonly GameObject[] DrumObjects;
    /// <summary>
    /// One instance per fixture, so a test can prove by reference that the guitar panel took this
    /// very picture.
    /// </summary>
    public readonly Sprite TabletGuitar = Sprite.Create(Texture2D.whiteTexture, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f));

    public MusicRoomFixture(bool videoReady = false, Action<PlayerDataManager>? before = null)
    {
        Ads = new AdsGame();
        // The flag is static and outlives a test, so a value left by an earlier one is cleared
        // before the switcher starts.
        RoomSwitcher.cameFromMinigame = false;
        if (videoReady) Ads.Home();
        // Runs before the pet and the rooms exist, so saved data such as potions is in place when
        // the managers initialise.
        before?.Invoke(Data);

        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 1f, -6f);
        var pet = PetBuilder.Build();
        Pet = pet.animations;
        Look = pet.look;

        // The controllers are added under an inactive parent, so none of them is active while its
        // fields are still empty; SetActive(true) further down brings them up together, fully
        // wired.
        var inactive = new GameObject("MusicRoomParts");
        inactive.SetActive(false);
        var room = new GameObject("MusicRoom");
        var anchor = new GameObject("UnicornParent").transform;
        anchor.SetParent(room.transform, false);
        Switcher = new GameObject("RoomSwitcher").AddComponent<RoomSwitcher>();
        Switcher.gamingRoom = new GameObject("Livingroom");
        Switcher.musicRoom = room;
        Switcher.musicRoomUnicornParent = anchor;
        Switcher.unicorn = pet.unicorn.transform;

        // The drums stand at x = -3, -1, 1 and 3. Array position i - 1 belongs to drum i, and the
        // audio sources below keep the same order, so a hit on DrumObjects[2] sounds source 2.
        DrumObjects = Enumerable.Range(1, 4).Select(i =>
        {
            var drum = new GameObject("Drum" + i);
            drum.transform.SetParent(room.transform, false);
            drum.transform.localPosition = new Vector3(-3f + 2f * (i - 1), 0f, 0f);
            drum.AddComponent<BoxCollider>();
            drum.AddComponent<Animator>().runtimeAnimatorController = AnimatorController.Load("anim/music/Drum");
            return drum;
        }).ToArray();
        var drumsGo = Child(inactive, "Drums");
        Drums = drumsGo.AddComponent<DrumsController>();
        Drums.instrumentAnimationName = "Drums";
        Drums.drums = DrumObjects;
        Drums.audioSources = DrumObjects.Select((d, i) => Source(d, "drum-" + (i + 1))).ToArray();
        Drums.instrumentObjects = Child(room, "DrumKit");
        Drums.petCastomizationManager = Look;

        Guitar = Child(inactive, "Guitar").AddComponent<GuitarController>();
        Guitar.instrumentAnimationName = "Guitar";
        Guitar.audioSources = Enumerable.Range(1, 6).Select(i => Source(Guitar.gameObject, "guitar-" + i)).ToArray();
        Guitar.buttonImages = Enumerable.Range(1, 6).Select(i => Key("String" + i)).ToArray();
        Guitar.guitarUI = new GameObject("GuitarUI");
        Guitar.guitarUI_iPad = RectTransform.Create("GuitarPanel", null);
        // The panel starts 900 high while the tablet height is 700, so a test can tell whether the
        // tablet layout was applied; the width of 1000 must survive it.
        Guitar.guitarUI_iPad.sizeDelta = new Vector2(1000f, 900f);
        Guitar.guitarImage_iPad = Guitar.guitarUI_iPad.gameObject.AddComponent<Image>();
        Guitar.guitarSprite_iPad = TabletGuitar;
        Guitar.guitarUI_iPadHeight = 700;
        Guitar.petCastomizationManager = Look;

        Piano = Child(inactive, "Piano").AddComponent<PianoController>();
        Piano.instrumentAnimationName = "Piano";
        Piano.audioSources = Enumerable.Range(1, 8).Select(i => Source(Piano.gameObject, "piano-" + i)).ToArray();
        Piano.buttonImages = Enumerable.Range(1, 8).Select(i => Key("Key" + i)).ToArray();
        Piano.pianoUI = new GameObject("PianoUI");

        foreach (var i in new InstrumentController[] { Drums, Guitar, Piano }) i.petAnimationsManager = Pet;

        Room = Child(inactive, "MusicRoomController").AddComponent<MusicRoomController>();
        Room.roomSwitcher = Switcher;
        Room.petAnimationsManager = Pet;
        // This order is the numbering InstrumentWasSelected works with: 0 is the drums, 1 the
        // guitar, 2 the piano.
        Room.instrumentControllers = new InstrumentController[] { Drums, Guitar, Piano };
        Room.popupBack = Off("PopupBack");
        Room.noEnergyPopup = Off("NoEnergyPopup");
        // The variants are left active themselves and are hidden through their inactive pop-up,
        // which is why Shown looks at the whole hierarchy.
        Room.noPotion = Child(Room.noEnergyPopup, "NoPotion");
        Room.hasPotion = Child(Room.noEnergyPopup, "HasPotion");
        Room.noPotionNoAd = Child(Room.noEnergyPopup, "NoPotionNoAd");
        Room.potionCountTxt = RectTransform.Create("PotionCount", null).gameObject.AddComponent<Label>();
        Room.noToiletPopup = Off("NoToiletPopup");
        Room.hasAllStatPotion = Child(Room.noToiletPopup, "HasAllStatPotion");
        Room.noAllStatPotion = Child(Room.noToiletPopup, "NoAllStatPotion");
        Room.allStatPotionCountTxt = RectTransform.Create("AllStatPotionCount", null).gameObject.AddComponent<Label>();
        Room.sickPopup = Off("SickPopup");
        Switcher.musicRoomController = Room;
        inactive.SetActive(true);

        // Look, animations and switcher are initialised in this order once the parts are wired and
        // active; two frames then run so a test starts from a settled scene.
        Look.Init();
        Pet.Init();
        Switcher.Init();
        Game.Frames(2);
    }

    public HeadlessGame Game => Ads.Game;
    public PlayerDataManager Data => Ads.Manager;
    /// <summary>
    /// Read afresh on each access, so an assertion sees the animator that is current at that
    /// moment, not the one from construction.
    /// </summary>
    public Animator Animator => Pet.currentAnimator!;
    public PetEffectsFasad Effects => Look.currentEffectFasad!;

    /// <summary>The names of the pop-ups and their variants that are seen (the variants are the pop-ups' children).</summary>
    public string[] Shown => new[] { Room.popupBack, Room.sickPopup, Room.noToiletPopup, Room.hasAllStatPotion, Room.noAllStatPotion, Room.noEnergyPopup, Room.hasPotion, Room.noPotion, Room.noPotionNoAd }
        .Where(p => p!.activeInHierarchy).Select(p => p!.name).ToArray();

    /// <summary>Asks the room switcher for the music room and lets the one-frame selection happen.</summary>
    public void Enter()
    {
        Switcher.SwitchRoom(nameof(RoomType.MusicRoom));
        Game.Frames(2);
    }

    public void Leave()
    {
        Switcher.SwitchRoom(nameof(RoomType.Livingroom));
        Game.Frames(2);
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    static GameObject Off(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    static AudioSource Source(GameObject on, string note)
    {
        var source = on.AddComponent<AudioSource>();
        // Without this a source could count as playing from the start, and isPlaying would no
        // longer prove that a note was struck.
        source.playOnAwake = false;
        source.clip = SynthesisedSounds.Get("sounds/instruments/" + note);
        return source;
    }

    static Image Key(string name)
    {
        var image = RectTransform.Create(name, null).gameObject.AddComponent<Image>();
        // Fully transparent at first, so an alpha above 0 shows that a note lit this key.
        image.color = Color.white.WithAlpha(0f);
        return image;
    }

    public void Dispose() => Ads.Dispose();
}
