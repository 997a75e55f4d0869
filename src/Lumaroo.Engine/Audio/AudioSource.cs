using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// Plays a clip: volume, pitch (speed and tone together; 2 plays in half the time), loop, mute, stereo
/// pan, and one-shots on top. Sources move on by real time, frame by frame, whether or not a sound device
/// listens, so <see cref="isPlaying"/> and <see cref="time"/> are the same headless as heard. Switching the
/// source or its object off stops it; with <see cref="playOnAwake"/> it starts whenever it is switched on.
/// </summary>
public sealed class AudioSource : Behaviour
{
    AudioClip? clipValue;
    float volumeValue = 1f;
    float pitchValue = 1f;
    float panValue;
    internal Voice main;
    internal readonly List<Voice> shots = new(4);
    internal bool paused;
    internal int liveIndex = -1;

    public bool loop;
    public bool mute;
    public bool playOnAwake = true;
    /// <summary>Plays on while the listener is paused (menus' own sounds).</summary>
    public bool ignoreListenerPause;

    /// <summary>The clip <see cref="Play"/> plays; changing it stops what plays.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value)) return;
            main = default;
            paused = false;
            clipValue = value;
        }
    }

    public float volume
    {
        get => volumeValue;
        set => volumeValue = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>0 to 3; playback speed and tone together.</summary>
    public float pitch
    {
        get => pitchValue;
        set => pitchValue = Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 3f);
    }

    /// <summary>-1 (left) to 1 (right).</summary>
    public float panStereo
    {
        get => panValue;
        set => panValue = Math.Clamp(value, -1f, 1f);
    }

    /// <summary>True while the clip or a one-shot sounds (a paused source is not playing).</summary>
    public bool isPlaying
    {
        get
        {
            if (paused) return false;
            if (main.active) return true;
            foreach (var s in shots) if (s.active) return true;
            return false;
        }
    }

    /// <summary>True while <paramref name="sound"/> sounds here, as the main clip or as a one-shot.</summary>
    public bool IsSounding(AudioClip sound)
    {
        if (paused) return false;
        if (main.active && ReferenceEquals(main.clip, sound)) return true;
        foreach (var s in shots) if (s.active && ReferenceEquals(s.clip, sound)) return true;
        return false;
    }

    /// <summary>Seconds into the clip; setting it seeks.</summary>
    public float time
    {
        get => clipValue is null || !main.active ? 0f : (float)(main.position / clipValue.frequency);
        set
        {
            if (clipValue is null) return;
            SeekFrames(Math.Clamp((double)value * clipValue.frequency, 0, clipValue.samples));
        }
    }

    public int timeSamples
    {
        get => main.active ? (int)main.position : 0;
        set
        {
            if (clipValue is null) return;
            SeekFrames(Math.Clamp(value, 0, clipValue.samples));
        }
    }

    void SeekFrames(double frames)
    {
        if (!main.active) return;
        main.position = frames;
        clipValue!.Restart();
    }

    /// <summary>Plays the clip from its start (again, if it was playing).</summary>
    public void Play() => StartMain(0);

    /// <summary>Plays the clip after <paramref name="delay"/> seconds; it counts as playing while it waits.</summary>
    public void PlayDelayed(float delay)
    {
        var module = AudioModule.Current;
        StartMain(module is null ? 0 : (long)Math.Round(Math.Max(0f, delay) * (double)module.SampleRate));
    }

    void StartMain(long delayFrames)
    {
        if (!CanPlay()) return;
        if (clipValue is null) return;
        paused = false;
        main = Voice.Start(clipValue, 1f, delayFrames);
        clipValue.Restart();
    }

    /// <summary>Plays a clip once on top of whatever plays, at its own volume scale; stopped by <see cref="Stop"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            Debug.LogWarning($"PlayOneShot was called with no clip on '{name}'.", this);
            return;
        }
        if (!CanPlay()) return;
        for (int i = 0; i < shots.Count; i++)
            if (!shots[i].active) { shots[i] = Voice.Start(oneShot, volumeScale); return; }
        shots.Add(Voice.Start(oneShot, volumeScale));
    }

    bool CanPlay()
    {
        if (isActiveAndEnabled) return true;
        Debug.LogWarning($"Can not play a disabled audio source ('{name}').", this);
        return false;
    }

    /// <summary>Stops the clip and every one-shot; the next Play starts from the beginning.</summary>
    public void Stop()
    {
        main = default;
        for (int i = 0; i < shots.Count; i++) shots[i] = default;
        paused = false;
    }

    /// <summary>Holds the clip and one-shots where they are, until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (main.active || shots.Exists(s => s.active)) paused = true;
    }

    public void UnPause() => paused = false;

    /// <summary>Plays a clip once at a place: a short-lived object with its own source, removed when the clip ends.</summary>
    public static AudioSource? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null) return null;
        var go = new GameObject("One shot audio");
        go.transform.position = position;
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.volume = volume;
        source.Play();
        Destroy(go, clip.length + 0.05f);
        return source;
    }

    protected internal override void OnEnable()
    {
        AudioModule.Current?.Add(this);
        if (playOnAwake && clipValue is not null) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        AudioModule.Current?.Remove(this);
    }

    protected internal override void OnCopied()
    {
        liveIndex = -1;
        main = default;
        shots.Clear();
        paused = false;
    }
}
