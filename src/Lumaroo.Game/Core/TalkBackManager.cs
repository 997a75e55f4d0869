namespace Lumaroo.Core;

/// <summary>
/// The pet's talk-back: listens to the player in the living room and repeats what was said. So far
/// only what the pet's animation driver needs: the recording events it listens to and the switch that
/// allows listening.
/// </summary>
public class TalkBackManager : Behaviour
{
    /// <summary>Raised when a recording starts.</summary>
    public Action? OnRecordingStarted;
    /// <summary>Raised with the recording's length in seconds when it is complete.</summary>
    public Action<float>? OnRecordingComplete;

    internal bool isRecordActive = true;
    internal float disableRecordTimer;

    public void ActiveRecord(bool active)
    {
        Debug.Log("ActiveRecord " + active);
        isRecordActive = active;
    }

    /// <summary>A short pause in listening, for instance after the pet was kicked.</summary>
    public void DisableRecordForTime(float disableTime)
    {
        disableRecordTimer = disableTime;
        isRecordActive = false;
    }
}
