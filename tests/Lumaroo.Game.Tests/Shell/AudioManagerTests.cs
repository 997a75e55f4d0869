/*
 * Exercises the sound manager's click source, its area pool and its pet pool, which follow
 * different rules for cutting, overlapping and muting. SoundHarness wires a manager with 41 short
 * sounds while its object is inactive, then activates it and runs a frame. The tests ask for
 * sounds by id, let game time pass and read the state of the audio sources. Clips last half a
 * second, so the run times in the tests decide whether a sound is still playing or has ended.
 */
using Lumaroo.Core;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Shell;

/// <summary>A sound manager with small made-up sounds, in a headless game whose output plays nothing but keeps time.</summary>
public sealed class SoundHarness : IDisposable
{
    public readonly HouseFixture House;
    public readonly AudioManager Manager;
    /// <summary>
    /// Holds the same objects as the manager's soundDatas, so a change made here, such as a loop
    /// flag, reaches the manager too.
    /// </summary>
    public readonly Dictionary<int, SoundSO> Sounds = new();

    /// <summary>
    /// Without a player manager there is nowhere to store the switch, so soundOn has no effect when
    /// withManager is false.
    /// </summary>
    public SoundHarness(bool soundOn = true, bool withManager = true)
    {
        House = new HouseFixture(withManager);
        if (withManager) House.Manager.Sound = soundOn;
        var root = new GameObject("AudioManager");
        // The object stays inactive while its fields are filled, so the manager does not wake up
        // with its sources and containers still missing.
        root.SetActive(false);
        Manager = root.AddComponent<AudioManager>();
        Manager.repeatSound = Child(root, "RepeatSound").AddComponent<AudioSource>();
        Manager.repeatSound.playOnAwake = false;
        Manager.backMusic = Child(root, "BackMusic").AddComponent<AudioSource>();
        Manager.backMusic.clip = Clip("music", 4f);
        Manager.backMusic.loop = true;
        Manager.areaSoundsContainer = Child(root, "AreaSounds");
        Manager.petSoundsContainer = Child(root, "PetSounds");
        var list = new List<SoundSO>();
        // Each id equals its place in the array. Volume and pitch grow with the id, so a source's
        // settings tell which sound set them: sound 26 gets volume 0.76 and pitch 1.26.
        for (int id = 0; id <= 40; id++)
        {
            var s = new SoundSO { id = id, name = "sound " + id, volume = 0.5f + id / 100f, pitch = 1f + id / 100f, clips = new[] { Clip("s" + id, 0.5f) } };
            Sounds[id] = s;
            list.Add(s);
        }
        // The petting purr loops; sound 30 has two variants.
        Sounds[33].loop = true;
        // Sound 34 loops as well, which gives the tests an area sound that does not end by itself.
        Sounds[34].loop = true;
        Sounds[30].clips = new[] { Clip("s30a", 0.5f), Clip("s30b", 0.5f) };
        Manager.soundDatas = list.ToArray();
        root.SetActive(true);
        House.Game.Frame();
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    /// <summary>
    /// The length is given in samples of one channel: 0.5 seconds makes 22050.
    /// </summary>
    public static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, (int)(seconds * 44100), 1, 44100, false);

    /// <summary>
    /// Gives the first variant. For sound 30, which has two, the clip being played may be the other
    /// one.
    /// </summary>
    public AudioClip ClipOf(int id) => Sounds[id].clips[0];

    public int PlayingOn(List<AudioSource> pool) => pool.Count(s => s.isPlaying);

    public bool ClickChannelPlays => Manager.repeatSound!.isPlaying;

    public void Dispose() => House.Dispose();
}

public class AudioManagerTests
{
    [Fact]
    public void TheChewingAfterADrinkOrAPotionIsSwallowedOnce()
    {
        using var h = new SoundHarness();
        var m = h.Manager;
        m.StartDrinking();
        // Sound 22 is the chewing. The drink flag makes the manager drop this one request and
        // clear the flag, without even creating a source, so the same call plays the next time.
        m.PlaySoundById(22, AudioManager.SoundType.Pet);
        Assert.Empty(m.petSounds);
        Assert.False(m.isDrink);
        m.PlaySoundById(22, AudioManager.SoundType.Pet);
        Assert.Equal(1, h.PlayingOn(m.petSounds));

        // With sound off the potion plays nothing, but the next chewing is still swallowed and the flag still clears.
        m.StopAllPetSoundEffects();
        m.ChangeSound(false);
        m.PlayPotionSound(PotionType.Hungry);
        Assert.True(m.usingPotion);
        Assert.False(h.ClickChannelPlays);
        // Sound must be back on before the next chewing, or its silence would prove nothing: the
        // off switch alone would explain it.
        m.ChangeSound(true);
        m.PlaySoundById(22, AudioManager.SoundType.Pet);
        Assert.Equal(0, h.PlayingOn(m.petSounds));
        Assert.False(m.usingPotion);
        m.PlaySoundById(22, AudioManager.SoundType.Pet);
        Assert.Equal(1, h.PlayingOn(m.petSounds));
    }

    [Theory]
    [InlineData(PotionType.Energy, 13)]
    [InlineData(PotionType.Hungry, 14)]
    [InlineData(PotionType.AllStat, 15)]
    public void PotionsPlayTheirEntryOnTheClickChannel(PotionType potion, int entry)
    {
        using var h = new SoundHarness();
        // Energy's entry 13 gets the id 103, which no other sound has. A lookup by id 13 would
        // find nothing and leave the click channel silent.
        h.Manager.soundDatas[entry].id = 90 + entry;   // taken by position, not by id
        h.Manager.PlayPotionSound(potion);
        Assert.True(h.ClickChannelPlays);
        Assert.True(h.Manager.usingPotion);
        Assert.Empty(h.Manager.areaSounds);
    }

    [Fact]
    public void ThePetChannelCutsTheNewestSoundUnlessItIsTheSameClip()
    {
        using var h = new SoundHarness();
        var m = h.Manager;
        m.PlaySoundById(33, AudioManager.SoundType.Pet);
        var purr = m.petSounds.Single();
        Assert.True(purr.loop);
        h.House.Game.Run(0.2f);
        float into = purr.time;
        // Even at pitch 1.33, 0.2 seconds of play reach only about 0.27 into the 0.5 second clip,
        // so the loop has not wrapped round and the position can be compared later.
        Assert.True(into > 0.15f);

        // The same sound again goes on from where it is.
        m.PlaySoundById(33, AudioManager.SoundType.Pet);
        Assert.Single(m.petSounds);
        // A restart would have put the position back to zero, below the value read before.
        Assert.True(purr.time >= into);

        // Another sound cuts the newest one, then takes the first free source: the same one.
        m.PlaySoundById(26, AudioManager.SoundType.Pet);
        Assert.Single(m.petSounds);
        Assert.Same(h.ClipOf(26), purr.clip);
        Assert.True(purr.isPlaying);
        Assert.False(purr.loop);
        Assert.Equal(h.Sounds[26].volume, purr.volume);
        Assert.Equal(h.Sounds[26].pitch, purr.pitch);

        // "Newest" is the source made last, not the one played last: here an idle one, so sound 26 plays on beside 27.
        var later = m.petSoundsContainer!.AddComponent<AudioSource>();
        // The pool did not grow by itself, since each cut freed its one source for the next sound.
        // A second source has to be added by hand to tell the newest from the one that is playing.
        m.petSounds.Add(later);
        m.PlaySoundById(27, AudioManager.SoundType.Pet);
        Assert.True(purr.isPlaying);
        Assert.Same(h.ClipOf(27), later.clip);
        Assert.True(later.isPlaying);
        // Now 27 is the newest: 28 cuts it and takes its source.
        m.PlaySoundById(28, AudioManager.SoundType.Pet);
        Assert.True(later.isPlaying);
        Assert.Same(h.ClipOf(26), purr.clip);
        Assert.Same(h.ClipOf(28), later.clip);
    }

    [Fact]
    public void TheAreaPoolGrowsWithOverlapsAndReusesFreeSources()
    {
        using var h = new SoundHarness();
        var m = h.Manager;
        m.PlaySoundById(1, AudioManager.SoundType.Area);
        m.PlaySoundById(2, AudioManager.SoundType.Area);
        // Sound 1 is asked for again while it still plays. Unlike the pet channel, the area
        // channel lets it overlap itself, so three requests need three sources.
        m.PlaySoundById(1, AudioManager.SoundType.Area);
        Assert.Equal(3, m.areaSounds.Count);
        Assert.Equal(3, h.PlayingOn(m.areaSounds));
        // Longer than the 0.5 second clips, so the sounds end by themselves and leave three idle
        // sources in the pool.
        h.House.Game.Run(0.6f);
        Assert.Equal(0, h.PlayingOn(m.areaSounds));

        m.PlaySoundById(9, AudioManager.SoundType.Area);
        Assert.Equal(3, m.areaSounds.Count);
        // The search for a free source starts at the front of the pool, so the first of the three
        // idle ones is taken.
        Assert.Same(h.ClipOf(9), m.areaSounds[0].clip);
        Assert.True(m.areaSounds[0].isPlaying);

        m.StopAllAreaSoundEffects();
        Assert.Equal(0, h.PlayingOn(m.areaSounds));
        // Stopping silences the sources but leaves them on their container, ready to be used
        // again.
        Assert.All(m.areaSounds, s => Assert.Same(m.areaSoundsContainer, s.gameObject));
    }

    [Fact]
    public void SoundOffMutesTheClickAndAreaChannelsButNotThePet()
    {
        using var h = new SoundHarness();
        var m = h.Manager;
        // Both sounds loop, so they outlast the one second run below and a stop could not be
        // mistaken for a natural end.
        m.PlaySoundById(34, AudioManager.SoundType.Area);
        m.PlaySoundById(33, AudioManager.SoundType.Pet);
        m.ChangeSound(false);
        Assert.True(m.areaSounds[0].mute);
        Assert.True(m.repeatSound!.mute);
        Assert.False(m.petSounds[0].mute);
        h.House.Game.Run(1f);
        Assert.True(m.petSounds[0].isPlaying);

        // Nothing new plays while sound is off.
        m.PlayButtonClick();
        m.PlaySoundById(5);
        m.PlaySoundById(6, AudioManager.SoundType.Pet);
        Assert.False(h.ClickChannelPlays);
        // The one source is the purr from before; the refused sound 6 has not added another.
        Assert.Single(m.petSounds);

        m.ChangeSound(true);
        Assert.False(m.areaSounds[0].mute);
        m.ChangeMusic(false);
        Assert.True(m.backMusic!.mute);
        Assert.False(m.isMusicOn);
    }

    [Fact]
    public void StoppingThePettingLetsItsOwnLoopEndAndStopsTheRest()
    {
        using var h = new SoundHarness();
        var m = h.Manager;
        m.PlaySoundById(33, AudioManager.SoundType.Pet);
        var purr = m.petSounds[0];
        // The second source is filled and started by hand, because asking the pet channel for
        // sound 29 would have cut the purr first.
        m.petSounds.Add(m.petSoundsContainer!.AddComponent<AudioSource>());
        m.petSounds[1].clip = h.ClipOf(29);
        m.petSounds[1].Play();
        m.StopAllPetSoundEffectsWithDelayOnClip(33);
        // The matching source just loses its loop flag and plays its clip to the end, while the
        // other is stopped at once. The 0.6 seconds below cover whatever is left of the clip.
        Assert.False(purr.loop);
        Assert.True(purr.isPlaying);
        Assert.False(m.petSounds[1].isPlaying);
        h.House.Game.Run(0.6f);
        Assert.False(purr.isPlaying);
    }

    [Fact]
    public void StoppingBySoundStopsOnlyTheFirstPlayingSource()
    {
        using var h = new SoundHarness();
        var m = h.Manager;
        for (int i = 0; i < 3; i++)
        {
            var s = m.petSoundsContainer!.AddComponent<AudioSource>();
            // Sources 0 and 1 hold the first variant and source 2 the second. Source 0 is left
            // idle, so the search has to pass over a matching clip that is not playing.
            s.clip = h.Sounds[30].clips[i == 2 ? 1 : 0];
            m.petSounds.Add(s);
        }
        m.petSounds[1].Play();
        m.petSounds[2].Play();
        m.StopSoundPetEffectById(30);
        Assert.False(m.petSounds[1].isPlaying);
        // Source 2 also belongs to sound 30, yet it plays on: one call stops one source.
        Assert.True(m.petSounds[2].isPlaying);
    }

    [Fact]
    public void ADelayedSoundWaitsItsTime()
    {
        using var h = new SoundHarness();
        h.Manager.StartCoroutine(h.Manager.PlaySoundByIdWithDealy(12, 0.5f, AudioManager.SoundType.Area));
        // The two runs land on either side of the 0.5 second delay, at 0.4 and about 0.6 seconds
        // of game time.
        h.House.Game.Run(0.4f);
        Assert.Empty(h.Manager.areaSounds);
        h.House.Game.Run(0.2f);
        Assert.Single(h.Manager.areaSounds);
    }

    [Theory]
    [InlineData("id", "No sound by Id: 99")]
    [InlineData("channel", "No sound Type 7")]
    [InlineData("potion", "No potion type: 9")]
    [InlineData("stop-delay", "No sound by Id: 77")]
    [InlineData("stop-id", "No sound by Id: 78")]
    public void UnknownIdsChannelsAndPotionsAreLoggedAndPlayNothing(string what, string error)
    {
        using var h = new SoundHarness();
        var m = h.Manager;
        // The looping purr is the witness: a request that cannot be met must neither stop it nor
        // take away its loop.
        m.PlaySoundById(33, AudioManager.SoundType.Pet);
        switch (what)
        {
            case "id": m.PlaySoundById(99, AudioManager.SoundType.Area); break;
            case "channel": m.PlaySoundById(3, (AudioManager.SoundType)7); break;
            case "potion": m.PlayPotionSound((PotionType)9); break;
            case "stop-delay": m.StopAllPetSoundEffectsWithDelayOnClip(77); break;
            case "stop-id": m.StopSoundPetEffectById(78); break;
        }
        Assert.True(h.House.Log.Contains(error, LogLevel.Error), string.Join("\n", h.House.Log.Messages()));
        Assert.Empty(m.areaSounds);
        Assert.False(h.ClickChannelPlays);
        Assert.True(m.petSounds[0].isPlaying);
        Assert.True(m.petSounds[0].loop);
    }

    [Fact]
    public void ASecondManagerStepsAside()
    {
        using var h = new SoundHarness();
        var copy = new GameObject("Another").AddComponent<AudioManager>();
        h.House.Game.Frame();
        Assert.Same(h.Manager, AudioManager.Instance);
        // The comparison uses the component's own == operator, which reports a destroyed object as
        // null, where the plain reference still points to it. The frame before gives the removal
        // time to happen.
        Assert.True(copy == null);
    }

    [Fact]
    public void TheStoredSwitchesHoldFromTheFirstFrame()
    {
        using var house = new HouseFixture();
        house.Manager.Sound = false;
        house.Manager.Music = false;
        // The switches have to be on disk before the second game opens the same data folder, since
        // that is how they travel from one game to the other.
        house.Manager.SaveData();
        using var game = new HeadlessGame(dataFolder: house.Game.DataFolder);
        var output = new NullAudioOutput(renderSamples: true);
        game.Host.AddModule(new AudioModule(output));
        game.Host.RegisterScene("Sounds", _ =>
        {
            // Player data comes first, so the stored switches are there when the audio manager
            // wakes up.
            Lumaroo.Scenes.ShellObjects.CreatePlayerData();
            Lumaroo.Scenes.ShellObjects.CreateAudioManager();
        });
        game.Start("Sounds");
        var m = AudioManager.Instance!;
        Assert.True(m.backMusic!.mute);
        Assert.True(m.repeatSound!.mute);
        // Switched-off music still runs, only muted. The silent peak below therefore comes from
        // the muting and not from a track that was never started.
        Assert.True(m.backMusic.isPlaying);
        game.Frames(30);
        Assert.Equal(0f, output.Peak);
        Assert.False(m.isSoundOn);
    }

    [Fact]
    public void WithoutPlayerDataBothSwitchesAreOn()
    {
        // With no player data there is nothing to read the switches from, so both must fall back
        // to on.
        using var h = new SoundHarness(withManager: false);
        Assert.True(h.Manager.isSoundOn);
        Assert.True(h.Manager.isMusicOn);
        Assert.Null(h.Manager.playerData);
    }

    [Fact]
    public void ALevelUpStopsTheRoomsSounds()
    {
        using var h = new SoundHarness();
        h.Manager.PlaySoundById(34, AudioManager.SoundType.Area);
        h.Manager.PlaySoundById(33, AudioManager.SoundType.Pet);
        var data = h.House.Manager;
        // Adding the full experience needed lifts the pet to level 2. Both sounds loop, so the
        // area sound can only have fallen silent because the level-up stopped it.
        data.AddExpirience(data.PetExperienceeMax);
        Assert.Equal(2, data.PetLevel);
        Assert.Equal(0, h.PlayingOn(h.Manager.areaSounds));
        Assert.True(h.Manager.petSounds[0].isPlaying);
    }

    [Fact]
    public void AVariantIsDrawnForEachPlay()
    {
        using var h = new SoundHarness();
        var seen = new HashSet<AudioClip>();
        // If both variants are equally likely, forty draws miss one of them about twice in a
        // trillion runs, so chance hardly ever fails this test.
        for (int i = 0; i < 40; i++)
        {
            h.Manager.PlaySoundById(30, AudioManager.SoundType.Area);
            seen.Add(h.Manager.areaSounds.Last(s => s.isPlaying).clip!);
            h.Manager.StopAllAreaSoundEffects();
        }
        Assert.Equal(2, seen.Count);
    }
}
