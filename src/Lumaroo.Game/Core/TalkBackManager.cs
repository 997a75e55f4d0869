namespace Lumaroo.Core;

/// <summary>
/// The talk-back feature. For now only the microphone permission the main menu asks for and the
/// two answers it listens to; listening and the pet's voice come with the feature itself.
/// </summary>
public class TalkBackManager : Behaviour
{
    public const string DontAskAgainKey = "dontAskAgainMicPermition";

    /// <summary>The permission was granted. A plain field: listeners combine into it.</summary>
    public Action? OnPermissionGranded;
    /// <summary>The permission was refused.</summary>
    public Action? OnPermissionDenied;

    /// <summary>
    /// Whether nothing is left to ask: the permission is granted, or the player refused once (the
    /// game never asks again).
    /// </summary>
    public bool HasMicrophonePermission() => permissionGranted || Preferences.GetInt(DontAskAgainKey, 0) == 1;

    bool permissionGranted;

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
        permissionGranted = true;
        OnPermissionGranded?.Invoke();
    }

    public void PermissionCallbacks_PermissionDeniedAndDontAskAgain(string obj)
    {
        Preferences.SetInt(DontAskAgainKey, 1);
        OnPermissionDenied?.Invoke();
    }
}
