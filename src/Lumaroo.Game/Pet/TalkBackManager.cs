namespace Lumaroo.Pet;

/// <summary>
/// The talk-back feature. For now the microphone permission the main menu asks for and its two
/// answers, and what the pet's animation driver needs: the recording events it listens to and the
/// switch that allows listening. Listening itself and the pet's voice come with the feature.
/// </summary>
public class TalkBackManager : Behaviour
{
    public const string DontAskAgainKey = "dontAskAgainMicPermition";

    /// <summary>Raised when a recording starts. A plain field: listeners combine into it.</summary>
    public Action? OnRecordingStarted;
    /// <summary>Raised with the recording's length in seconds when it is complete.</summary>
    public Action<float>? OnRecordingComplete;
    /// <summary>The permission was granted.</summary>
    public Action? OnPermissionGranded;
    /// <summary>The permission was refused.</summary>
    public Action? OnPermissionDenied;

    internal bool isRecordActive = true;
    internal float disableRecordTimer;

    /// <summary>
    /// Whether nothing is left to ask: the permission is granted, or the player refused once (the
    /// game never asks again).
    /// </summary>
    public bool HasMicrophonePermission() => permissionGranted || Preferences.GetInt(DontAskAgainKey, 0) == 1;

    /// <summary>
    /// The operating system remembers a granted permission; on the desktop, which stands in for
    /// it, the answer is kept in the preferences.
    /// </summary>
    internal const string DesktopGrantKey = "desktopMicrophoneGranted";

    bool permissionGranted => Preferences.GetInt(DesktopGrantKey, 0) == 1;

    /// <summary>
    /// Asks for the microphone. A desktop has no permission dialog: whoever runs the game has
    /// already let it use the machine's devices, so the answer is yes. It comes in the next frame,
    /// as a system's answer would, so whoever asked has finished asking first.
    /// </summary>
    public void ActiveMicrophonePermission()
    {
        MainThread.Post(() =>
        {
            if (this != null) PermissionCallbacks_PermissionGranted("");
        });
    }

    public void PermissionCallbacks_PermissionGranted(string obj)
    {
        Preferences.SetInt(DesktopGrantKey, 1);
        OnPermissionGranded?.Invoke();
    }

    public void PermissionCallbacks_PermissionDeniedAndDontAskAgain(string obj)
    {
        Preferences.SetInt(DontAskAgainKey, 1);
        OnPermissionDenied?.Invoke();
    }

    /// <summary>Whether listening is allowed now; the animation driver switches it as the pet idles or not.</summary>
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
