namespace Lumaroo.Engine;

/// <summary>An output with no device: sources play on silently, in time; with <c>renderSamples</c> it mixes and keeps the level, for tests and benchmarks.</summary>
public sealed class NullAudioOutput(bool renderSamples = false, int sampleRate = 44100) : IAudioOutput
{
    public int SampleRate => sampleRate;
    public bool WantsSamples => renderSamples;

    /// <summary>Stereo frames received in all.</summary>
    public long FramesReceived { get; private set; }

    /// <summary>Loudest sample received since the last <see cref="ResetPeak"/>.</summary>
    public float Peak { get; private set; }

    public void Submit(ReadOnlySpan<float> stereo)
    {
        FramesReceived += stereo.Length / 2;
        foreach (float s in stereo) Peak = MathF.Max(Peak, MathF.Abs(s));
    }

    public void ResetPeak() => Peak = 0f;

    public void Dispose() { }
}
