namespace Lumaroo.Engine;

/// <summary>
/// The sound seam: where the mixed sound of each frame goes. The desktop plays it through its sound
/// device; without one (tests, CI) the null output drops it, and every source still plays on exactly
/// as if it were heard.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>Output frames per second.</summary>
    int SampleRate { get; }

    /// <summary>False when nobody listens: samples are not computed, only the sources' positions move.</summary>
    bool WantsSamples { get; }

    /// <summary>One frame's sound: interleaved stereo floats.</summary>
    void Submit(ReadOnlySpan<float> stereo);
}
