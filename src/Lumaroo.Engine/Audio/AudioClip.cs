namespace Lumaroo.Engine;

/// <summary>
/// Sound as PCM samples (floats from -1 to 1, channels interleaved), or a stream whose samples a reader
/// makes on demand (<see cref="Create(string, int, int, int, bool, PCMReaderCallback?, PCMSetPositionCallback?)"/>),
/// for music that is generated as it plays. A streamed clip plays on one source at a time.
/// </summary>
public sealed class AudioClip : EngineObject
{
    public delegate void PCMReaderCallback(float[] data);
    public delegate void PCMSetPositionCallback(int position);

    const int StreamChunkFrames = 4096;

    internal float[] data;
    readonly PCMReaderCallback? reader;
    readonly PCMSetPositionCallback? setPosition;
    float[]? window;
    long windowStart = -1;
    long nextRead;

    AudioClip(string name, int frames, int channels, int frequency, bool stream, PCMReaderCallback? reader, PCMSetPositionCallback? setPosition)
    {
        if (frames < 0) throw new ArgumentOutOfRangeException(nameof(frames));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "Clips have one or two channels.");
        if (frequency < 1000) throw new ArgumentOutOfRangeException(nameof(frequency));
        this.name = name;
        samples = frames;
        this.channels = channels;
        this.frequency = frequency;
        isStream = stream && reader is not null;
        this.reader = reader;
        this.setPosition = setPosition;
        data = isStream ? Array.Empty<float>() : new float[(long)frames * channels];
    }

    /// <summary>Length in sample frames (one sample per channel).</summary>
    public int samples { get; }
    public int channels { get; }
    /// <summary>Samples per second.</summary>
    public int frequency { get; }
    public float length => samples / (float)frequency;
    public bool isStream { get; }

    /// <summary>A silent clip to fill with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency, bool stream) =>
        new(name, lengthSamples, channels, frequency, stream, null, null);

    /// <summary>
    /// A clip whose samples <paramref name="pcmreadercallback"/> writes, block by block, as it plays;
    /// <paramref name="pcmsetpositioncallback"/> hears where reading jumps to (a start, a loop, a seek).
    /// Without <paramref name="stream"/> the reader is asked once, now, for the whole clip.
    /// </summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency, bool stream,
        PCMReaderCallback? pcmreadercallback, PCMSetPositionCallback? pcmsetpositioncallback = null)
    {
        var clip = new AudioClip(name, lengthSamples, channels, frequency, stream, pcmreadercallback, pcmsetpositioncallback);
        if (!clip.isStream && pcmreadercallback is not null)
        {
            pcmsetpositioncallback?.Invoke(0);
            pcmreadercallback(clip.data);
        }
        return clip;
    }

    /// <summary>A mono clip holding a copy of <paramref name="pcm"/>.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> pcm, int frequency, int channels = 1)
    {
        var clip = new AudioClip(name, pcm.Length / channels, channels, frequency, false, null, null);
        pcm[..(clip.samples * channels)].CopyTo(clip.data);
        return clip;
    }

    /// <summary>Copies samples out from frame <paramref name="offsetSamples"/>, wrapping at the end.</summary>
    public bool GetData(float[] destination, int offsetSamples)
    {
        if (isStream || samples == 0 || destination is null) return false;
        CopyRound(data, (int)(((long)Math.Max(0, offsetSamples) % samples) * channels), destination);
        return true;
    }

    /// <summary>
    /// Copies <paramref name="destination"/>'s length of samples out of a ring from <paramref name="start"/>,
    /// in whole blocks: a level meter reads half a second of a recording buffer every frame.
    /// </summary>
    static void CopyRound(float[] ring, int start, Span<float> destination)
    {
        int done = 0;
        while (done < destination.Length)
        {
            int n = Math.Min(destination.Length - done, ring.Length - start);
            ring.AsSpan(start, n).CopyTo(destination[done..]);
            done += n;
            start = 0;
        }
    }

    /// <summary>Copies samples in from frame <paramref name="offsetSamples"/>, wrapping at the end (a looping recording buffer).</summary>
    public bool SetData(float[] source, int offsetSamples)
    {
        if (isStream || samples == 0 || source is null) return false;
        WriteRound(source, ((long)Math.Max(0, offsetSamples) % samples) * channels);
        return true;
    }

    /// <summary>Writes samples into the clip as a ring, from sample <paramref name="start"/> (a microphone's looping buffer).</summary>
    internal void WriteRound(ReadOnlySpan<float> source, long start)
    {
        int at = (int)(start % data.Length);
        while (source.Length > 0)
        {
            int n = Math.Min(source.Length, data.Length - at);
            source[..n].CopyTo(data.AsSpan(at, n));
            source = source[n..];
            at = 0;
        }
    }

    /// <summary>The largest absolute sample value.</summary>
    public float PeakLevel()
    {
        float peak = 0f;
        foreach (float s in data) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>One sample of one channel at a frame (0 past the end); streams are read through their reader.</summary>
    internal float Sample(long frame, int channel)
    {
        if (frame < 0 || frame >= samples) return 0f;
        if (!isStream) return data[frame * channels + channel];
        if (window is null || frame < windowStart || frame >= windowStart + StreamChunkFrames) Fill(frame);
        return window![(frame - windowStart) * channels + channel];
    }

    void Fill(long frame)
    {
        window ??= new float[StreamChunkFrames * channels];
        if (frame != nextRead) setPosition?.Invoke((int)frame);
        Array.Clear(window);
        try { reader!(window); }
        catch (Exception ex) { Debug.LogException(ex); }
        windowStart = frame;
        nextRead = frame + StreamChunkFrames;
    }

    /// <summary>Tells a stream that playing starts again (a new play or a seek), so its reader hears the new position.</summary>
    internal void Restart()
    {
        if (!isStream) return;
        windowStart = -1;
        nextRead = -1;
    }
}
