namespace Lumaroo.Engine;

/// <summary>
/// Recording from the machine's microphone into a looping clip: <see cref="Start"/> gives the clip that the
/// engine fills once a frame, <see cref="GetPosition"/> where the next sample goes, <see cref="End"/> stops.
/// Without a backend (<see cref="Install"/>) the machine has no microphone. One device records at a time.
/// </summary>
public static class Microphone
{
    /// <summary>Gives the running host its recording devices; the host owns the backend from then on.</summary>
    public static MicrophoneModule Install(GameHost host, IMicrophoneBackend backend)
    {
        var old = host.GetModule<MicrophoneModule>();
        if (old is not null)
        {
            host.RemoveModule(old);
            old.Dispose();
        }
        var module = new MicrophoneModule(backend);
        host.AddModule(module);
        return module;
    }

    static MicrophoneModule? Module => GameHost.Current?.GetModule<MicrophoneModule>();

    public static string[] devices => Module?.Devices ?? Array.Empty<string>();

    public static void GetDeviceCaps(string? deviceName, out int minFreq, out int maxFreq)
    {
        minFreq = maxFreq = 0;
        Module?.GetDeviceCaps(deviceName, out minFreq, out maxFreq);
    }

    /// <summary>
    /// Starts recording into a clip of <paramref name="lengthSec"/> seconds. The clip comes back only once
    /// the device has delivered its first samples: until then (and when it cannot be opened) the answer is
    /// null, and asking again on a later frame goes on waiting for the same device.
    /// </summary>
    public static AudioClip? Start(string? deviceName, bool loop, int lengthSec, int frequency) =>
        Module?.Start(deviceName, loop, lengthSec, frequency);

    public static int GetPosition(string? deviceName) => Module?.GetPosition(deviceName) ?? 0;

    public static bool IsRecording(string? deviceName) => Module?.IsRecording(deviceName) ?? false;

    /// <summary>Why the last start or the recording failed; empty when nothing failed.</summary>
    public static string lastError => Module?.LastError ?? "no microphone on this machine";

    public static void End(string? deviceName) => Module?.End(deviceName);
}
