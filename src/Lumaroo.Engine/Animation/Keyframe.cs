namespace Lumaroo.Engine;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes on either side.</summary>
public struct Keyframe
{
    public float time;
    public float value;
    public float inTangent;
    public float outTangent;

    public Keyframe(float time, float value)
    {
        this.time = time;
        this.value = value;
        inTangent = outTangent = 0f;
    }

    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
    }

    public override readonly string ToString() => $"Key({time}, {value}, in {inTangent}, out {outTangent})";
}

/// <summary>How the slopes of a curve's keys are chosen when the curve is built from bare values.</summary>
public enum TangentMode
{
    /// <summary>Slopes that ease through each key (flat at the ends and at turning points), for soft motion.</summary>
    Smooth = 0,
    /// <summary>Straight lines from key to key.</summary>
    Linear = 1,
    /// <summary>Each key holds its value until the next (steps), for switches and pictures.</summary>
    Constant = 2,
}
