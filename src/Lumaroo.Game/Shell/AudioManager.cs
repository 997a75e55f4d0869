using System.Collections;
using Lumaroo.Core;

namespace Lumaroo.Shell;

/// <summary>
/// The one way the house plays its sound effects: by id, on one of three channels. The click
/// channel plays one-shots on a single source; the area channel plays room sounds on a pool that
/// grows as sounds overlap; the pet channel plays the pet's own sounds on a second pool, where a new
/// pet sound cuts off the newest one unless it is the very same clip. It also holds the background
/// music and the two switches of the settings panel. One per scene: a second copy destroys itself.
/// </summary>
public sealed class AudioManager : Behaviour
{
    public enum SoundType
    {
        Click = 0,
        Area = 1,
        Pet = 2,
    }

    /// <summary>The pet's chewing: the one after a potion or a drink is swallowed.</summary>
    public const int ChewingSoundId = 22;

    public static AudioManager? Instance { get; private set; }

    public AudioSource? backMusic;
    /// <summary>The click channel.</summary>
    public AudioSource? repeatSound;
    public GameObject? areaSoundsContainer;
    public GameObject? petSoundsContainer;
    public List<AudioSource> areaSounds = new();
    public List<AudioSource> petSounds = new();
    /// <summary>Every sound of the scene. Entry 0 is the button click and entries 13, 14 and 15 the potions (Energy, Hungry, AllStat); the rest are found by id.</summary>
    public SoundSO[] soundDatas = Array.Empty<SoundSO>();
    public bool usingPotion;
    public bool isDrink;
    public PlayerDataManager? playerData;
    public bool isMusicOn = true;
    public bool isSoundOn = true;

    const int ClickEntry = 0;
    const int FirstPotionEntry = 13;

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        // The stored switches hold from the scene's first frame, not only once a settings panel has run.
        ApplyStoredSwitches();
    }

    protected override void Start()
    {
        if (!ReferenceEquals(Instance, this)) return;
        ApplyStoredSwitches();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    void ApplyStoredSwitches()
    {
        playerData = PlayerDataManager.Instance;
        isMusicOn = playerData is null || playerData.Music;
        isSoundOn = playerData is null || playerData.Sound;
        ChangeSound(isSoundOn);
        ChangeMusic(isMusicOn);
    }

    // ---- playing ----

    /// <summary>The button click, when sound is on; every screen's buttons call it.</summary>
    public void PlayButtonClick()
    {
        if (!isSoundOn) return;
        PlayOnce(EntryAt(ClickEntry));
    }

    /// <summary>The potion's sound; the pet's next chewing sound is swallowed, also when sound is off.</summary>
    public void PlayPotionSound(PotionType potionType)
    {
        usingPotion = true;
        if (!isSoundOn) return;
        switch (potionType)
        {
            case PotionType.Energy: PlayOnce(EntryAt(FirstPotionEntry)); break;
            case PotionType.Hungry: PlayOnce(EntryAt(FirstPotionEntry + 1)); break;
            case PotionType.AllStat: PlayOnce(EntryAt(FirstPotionEntry + 2)); break;
            default: Debug.LogError("No potion type: " + potionType); break;
        }
    }

    /// <summary>A drink is served: the pet's next chewing sound is swallowed.</summary>
    public void StartDrinking() => isDrink = true;

    public void PlaySoundById(int id) => PlaySoundById(id, SoundType.Click);

    public void PlaySoundById(int id, SoundType soundType)
    {
        // Before the switch, so the flags clear with sound off too.
        if (id == ChewingSoundId && (usingPotion || isDrink))
        {
            usingPotion = false;
            isDrink = false;
            return;
        }
        if (!isSoundOn) return;
        var sound = GetSoundById(id);
        if (sound is null) return;

        switch (soundType)
        {
            case SoundType.Click:
                PlayOnce(sound);
                break;
            case SoundType.Area:
                {
                    var source = FreeSource(areaSounds, areaSoundsContainer);
                    Play(source, sound, sound.GetClip());
                    break;
                }
            case SoundType.Pet:
                {
                    var newClip = sound.GetClip();
                    StopLastPetSoundEffect(newClip);
                    foreach (var s in petSounds)
                    {
                        if (s == null || s.clip is null || s.clip != newClip) continue;
                        // The same sound still sounding goes on from where it is.
                        s.loop = sound.loop;
                        if (!s.isPlaying) s.Play();
                        return;
                    }
                    var source = FreeSource(petSounds, petSoundsContainer);
                    Play(source, sound, sound.GetClip());
                    break;
                }
            default:
                Debug.LogError("No sound Type " + soundType);
                break;
        }
    }

    /// <summary>A routine for the caller to start: waits, then plays the sound.</summary>
    public IEnumerator PlaySoundByIdWithDealy(int id, float delay, SoundType soundType)
    {
        yield return new WaitForSeconds(delay);
        PlaySoundById(id, soundType);
    }

    /// <summary>The first sound with the id, or null (logged).</summary>
    public SoundSO? GetSoundById(int id)
    {
        foreach (var s in soundDatas)
            if (s is not null && s.id == id) return s;
        Debug.LogError("No sound by Id: " + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return null;
    }

    // ---- stopping ----

    /// <summary>Stops the newest pet source unless it holds <paramref name="newClip"/>.</summary>
    public void StopLastPetSoundEffect(AudioClip? newClip)
    {
        if (petSounds.Count == 0) return;
        var last = petSounds[^1];
        if (last != null && last.clip != newClip) last.Stop();
    }

    public void StopLastPetSoundEffect()
    {
        if (petSounds.Count == 0) return;
        var last = petSounds[^1];
        if (last != null) last.Stop();
    }

    public void StopAllAreaSoundEffects()
    {
        foreach (var s in areaSounds) if (s != null) s.Stop();
    }

    public void StopAllPetSoundEffects()
    {
        foreach (var s in petSounds) if (s != null) s.Stop();
    }

    /// <summary>The sound's own sources stop looping and end by themselves; every other pet sound stops now.</summary>
    public void StopAllPetSoundEffectsWithDelayOnClip(int id)
    {
        var sound = GetSoundById(id);
        if (sound is null) return;
        foreach (var s in petSounds)
        {
            if (s == null) continue;
            if (s.clip is not null && s.clip == sound.GetClip()) s.loop = false;
            else s.Stop();
        }
    }

    /// <summary>Stops the first playing pet source that holds one of the sound's clips.</summary>
    public void StopSoundPetEffectById(int id)
    {
        var sound = GetSoundById(id);
        if (sound is null) return;
        foreach (var s in petSounds)
        {
            if (s == null) continue;
            foreach (var clip in sound.clips)
            {
                if (s.clip == clip && s.isPlaying)
                {
                    s.Stop();
                    return;
                }
            }
        }
    }

    public void StopAllSoundEffect()
    {
        StopAllAreaSoundEffects();
        if (backMusic != null) backMusic.Stop();
        if (repeatSound != null) repeatSound.Stop();
    }

    // ---- the switches ----

    /// <summary>Mutes or unmutes the click channel and every area source; the pet's own sounds are left alone.</summary>
    public void ChangeSound(bool active)
    {
        isSoundOn = active;
        if (repeatSound != null) repeatSound.mute = !active;
        foreach (var s in areaSounds) if (s != null) s.mute = !active;
    }

    public void ChangeMusic(bool active)
    {
        isMusicOn = active;
        if (backMusic != null) backMusic.mute = !active;
    }

    // ---- helpers ----

    SoundSO? EntryAt(int index)
    {
        if (index < soundDatas.Length && soundDatas[index] is { } s) return s;
        Debug.LogError($"The sound manager has no sound at entry {index}.");
        return null;
    }

    void PlayOnce(SoundSO? sound)
    {
        if (sound is null || repeatSound == null) return;
        if (sound.GetClip() is { } clip) repeatSound.PlayOneShot(clip, sound.volume);
    }

    /// <summary>The first source of the pool that is not playing, else a new one; sources are never taken away.</summary>
    AudioSource FreeSource(List<AudioSource> pool, GameObject? container)
    {
        foreach (var s in pool)
            if (s != null && !s.isPlaying) return s;
        var holder = container != null ? container : gameObject;
        var source = holder.AddComponent<AudioSource>();
        source.playOnAwake = false;
        pool.Add(source);
        return source;
    }

    static void Play(AudioSource source, SoundSO sound, AudioClip? clip)
    {
        source.clip = clip;
        source.volume = sound.volume;
        source.pitch = sound.pitch;
        source.loop = sound.loop;
        source.Play();
    }
}
