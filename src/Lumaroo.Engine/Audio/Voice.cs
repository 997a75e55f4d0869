namespace Lumaroo.Engine;

/// <summary>One clip sounding on a source: the source's clip, or one of its one-shots.</summary>
internal struct Voice
{
    public AudioClip? clip;
    /// <summary>Frames into the clip, with the fraction that pitch and rate conversion leave.</summary>
    public double position;
    /// <summary>Output frames still to wait before it starts (a delayed play).</summary>
    public long delay;
    public float volumeScale;
    public bool active;

    public static Voice Start(AudioClip clip, float volumeScale, long delay = 0) =>
        new() { clip = clip, position = 0, delay = delay, volumeScale = volumeScale, active = true };
}
