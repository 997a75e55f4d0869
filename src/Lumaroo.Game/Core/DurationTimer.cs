namespace Lumaroo.Core;

/// <summary>Counts game time towards a duration.</summary>
public class DurationTimer
{
    float polledTime;
    float durationTime;

    public DurationTimer(float durationTime)
    {
        this.durationTime = durationTime;
    }

    public void Reset(float newDurationTime)
    {
        polledTime = 0f;
        durationTime = newDurationTime;
    }

    public void Reset() => polledTime = 0f;

    /// <summary>Adds this frame's game time.</summary>
    public void UpdateTimer() => polledTime += Time.deltaTime;

    public bool HasElapsed() => Comparison.TolerantGreaterThanOrEquals(polledTime, durationTime);

    /// <summary>How far the count has come, 0 to 1; a timer of no duration is always done.</summary>
    public float GetRatio()
    {
        if (Comparison.TolerantLesserThanOrEquals(durationTime, 0f)) return 1f;
        return Mathf.Clamp(polledTime / durationTime, 0f, 1f);
    }

    public float GetPolledTime() => polledTime;

    public float GetDurationTime() => durationTime;

    public void EndTimer() => polledTime = durationTime;
}
