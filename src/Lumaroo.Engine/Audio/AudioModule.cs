namespace Lumaroo.Engine;

/// <summary>
/// Moves every playing source on by each frame's real time and mixes them into the output. It runs at
/// the start of a frame (before Update) for the time that frame took, so a clip of one second started
/// in some frame's Update has ended by the Update one second of frames later. Added to the running
/// host with a null output by the first source that needs it, unless the desktop added one with its device.
/// </summary>
public sealed class AudioModule : IFrameModule, IDisposable
{
    /// <summary>The longest frame mixed in one go (the engine caps frame time at a third of a second).</summary>
    const float MaxFrameSeconds = 0.5f;

    static GameHost? cachedHost;
    static AudioModule? cachedModule;

    readonly LiveList<AudioSource> sources = new(static s => s.liveIndex, static (s, i) => s.liveIndex = i);
    float[] mix;
    double framesDue;

    public AudioModule(IAudioOutput output)
    {
        Output = output;
        mix = new float[2 * (int)MathF.Ceiling(MaxFrameSeconds * output.SampleRate + 2)];
    }

    public IAudioOutput Output { get; }
    public int SampleRate => Output.SampleRate;
    public int SourceCount => sources.Count;

    /// <summary>The running host's module, added with a null output on first use; null without a host.</summary>
    public static AudioModule? Current
    {
        get
        {
            var host = GameHost.Current;
            if (host is null) return null;
            if (ReferenceEquals(host, cachedHost) && cachedModule is not null) return cachedModule;
            var module = host.GetModule<AudioModule>();
            if (module is null)
            {
                module = new AudioModule(new NullAudioOutput());
                host.AddModule(module);
            }
            cachedHost = host;
            cachedModule = module;
            return module;
        }
    }

    internal void Add(AudioSource s) => sources.Add(s);
    internal void Remove(AudioSource s) => sources.Remove(s);

    public void OnFramePhase(FramePhase phase)
    {
        if (phase == FramePhase.EarlyUpdate) Advance(Time.unscaledDeltaTime);
    }

    /// <summary>Plays <paramref name="seconds"/> of sound: every source moves on, and the mix goes to the output.</summary>
    public void Advance(float seconds)
    {
        if (!(seconds > 0f)) return;
        framesDue += Math.Min(seconds, MaxFrameSeconds) * (double)Output.SampleRate;
        // A hair of tolerance, so 60 frames of 1/60 s make exactly one second of frames.
        int frames = (int)Math.Floor(framesDue + 1e-6);
        if (frames <= 0) return;
        framesDue = Math.Max(0, framesDue - frames);
        Mix(frames, Output.WantsSamples);
    }

    /// <summary>Mixes <paramref name="frames"/> output frames; without <paramref name="render"/> only the positions move.</summary>
    internal void Mix(int frames, bool render)
    {
        var buffer = render ? mix.AsSpan(0, frames * 2) : Span<float>.Empty;
        buffer.Clear();
        currentFrames = frames;
        currentRender = render;
        sources.Run(mixSource);
        if (!render) return;
        for (int i = 0; i < buffer.Length; i++) buffer[i] = SoftClip(buffer[i]);
        Output.Submit(buffer);
    }

    int currentFrames;
    bool currentRender;
    Action<AudioSource>? mixSourceCache;
    Action<AudioSource> mixSource => mixSourceCache ??= MixSource;

    void MixSource(AudioSource s)
    {
        if (s.paused) return;
        bool listenerPaused = AudioListener.pause && !s.ignoreListenerPause;
        if (listenerPaused) return;
        float gain = s.mute ? 0f : s.volume * AudioListener.volume;
        float angle = (s.panStereo + 1f) * MathF.PI / 4f;
        float left = gain * MathF.Cos(angle) * MathF.Sqrt(2f), right = gain * MathF.Sin(angle) * MathF.Sqrt(2f);
        var buffer = currentRender ? mix.AsSpan(0, currentFrames * 2) : Span<float>.Empty;
        if (s.main.active)
            Play(ref s.main, currentFrames, buffer, left, right, s.pitch, s.loop);
        var shots = s.shots;
        for (int i = 0; i < shots.Count; i++)
        {
            if (!shots[i].active) continue;
            var v = shots[i];
            Play(ref v, currentFrames, buffer, left * v.volumeScale, right * v.volumeScale, s.pitch, false);
            shots[i] = v;
        }
    }

    /// <summary>Moves one voice on by <paramref name="frames"/> output frames, adding its sound to <paramref name="mixBuffer"/> when given.</summary>
    void Play(ref Voice v, int frames, Span<float> mixBuffer, float left, float right, float pitch, bool loop)
    {
        var clip = v.clip!;
        int start = 0;
        if (v.delay > 0)
        {
            long wait = Math.Min(v.delay, frames);
            v.delay -= wait;
            start = (int)wait;
            if (start >= frames) return;
        }
        int count = frames - start;
        double step = clip.frequency / (double)Output.SampleRate * pitch;
        double length = clip.samples;
        if (length <= 0) { v = default; return; }
        double from = v.position;
        double to = from + count * step;

        if (!mixBuffer.IsEmpty && (left != 0f || right != 0f)) Render(clip, from, step, count, mixBuffer[(start * 2)..], left, right, loop);

        if (to < length) v.position = to;
        else if (loop) v.position = step > 0 ? to - Math.Floor(to / length) * length : 0;
        else v = default;
    }

    static void Render(AudioClip clip, double from, double step, int count, Span<float> mixBuffer, float left, float right, bool loop)
    {
        if (!clip.isStream && clip.channels == 1)
        {
            RenderMono(clip.data, from, step, count, mixBuffer, left, right, loop);
            return;
        }
        double length = clip.samples;
        bool stereo = clip.channels == 2;
        double p = from;
        for (int i = 0; i < count; i++)
        {
            if (p >= length)
            {
                if (!loop) break;
                p -= length * Math.Floor(p / length);
            }
            long index = (long)p;
            float frac = (float)(p - index);
            long nextIndex = index + 1 < clip.samples ? index + 1 : (loop ? 0 : -1);
            float l0 = clip.Sample(index, 0);
            float l1 = nextIndex >= 0 && frac > 0f ? clip.Sample(nextIndex, 0) : 0f;
            float l = frac > 0f ? l0 + (l1 - l0) * frac : l0;
            float r = l;
            if (stereo)
            {
                float r0 = clip.Sample(index, 1);
                float r1 = nextIndex >= 0 && frac > 0f ? clip.Sample(nextIndex, 1) : 0f;
                r = frac > 0f ? r0 + (r1 - r0) * frac : r0;
            }
            mixBuffer[2 * i] += l * left;
            mixBuffer[2 * i + 1] += r * right;
            p += step;
        }
    }

    // The common case (a synthesised mono clip in memory) straight from its samples.
    static void RenderMono(float[] data, double from, double step, int count, Span<float> mixBuffer, float left, float right, bool loop)
    {
        int length = data.Length;
        double p = from;
        for (int i = 0; i < count; i++)
        {
            if (p >= length)
            {
                if (!loop) break;
                p -= length * Math.Floor(p / length);
            }
            int index = (int)p;
            float frac = (float)(p - index);
            float s = data[index];
            if (frac > 0f)
            {
                int next = index + 1 < length ? index + 1 : (loop ? 0 : -1);
                s += ((next >= 0 ? data[next] : 0f) - s) * frac;
            }
            mixBuffer[2 * i] += s * left;
            mixBuffer[2 * i + 1] += s * right;
            p += step;
        }
    }

    // Loud moments bend softly instead of cracking; everything below 0.8 passes untouched.
    static float SoftClip(float x)
    {
        float a = MathF.Abs(x);
        if (a <= 0.8f) return x;
        return MathF.CopySign(0.8f + 0.2f * MathF.Tanh((a - 0.8f) / 0.2f), x);
    }

    public void Dispose() => Output.Dispose();
}
