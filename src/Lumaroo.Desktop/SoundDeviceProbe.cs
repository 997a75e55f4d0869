using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lumaroo.Desktop;

/// <summary>
/// Whether the machine has anywhere to play sound, asked before the sound library opens a device:
/// opening one where there is none fills the console with the sound system's own complaints. On
/// Linux a sound server (PulseAudio, PipeWire) or an ALSA card is looked for; elsewhere the device
/// is simply tried.
/// </summary>
internal static unsafe class SoundDeviceProbe
{
    /// <summary>Whether a playback device may be there, from what the machine shows.</summary>
    public static bool MayHaveDevice() => !OperatingSystem.IsLinux() || LinuxMayHaveDevice(File.Exists, ReadOrNull, Environment.GetEnvironmentVariable);

    /// <summary>The Linux rule, with the machine's files and environment handed in.</summary>
    internal static bool LinuxMayHaveDevice(Func<string, bool> exists, Func<string, string?> read, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(environment("PULSE_SERVER"))) return true;
        string? runtime = environment("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (exists(Path.Combine(runtime, "pulse", "native")) || exists(Path.Combine(runtime, "pipewire-0")))) return true;
        // ALSA lists its cards one a line, each starting with its number; a machine without any says so in words.
        string? cards = read("/proc/asound/cards");
        return cards is not null && cards.Split('\n').Any(l => l.TrimStart().Length > 0 && char.IsDigit(l.TrimStart()[0]));
    }

    static string? ReadOrNull(string path)
    {
        try { return File.Exists(path) ? File.ReadAllText(path) : null; }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>
    /// Keeps ALSA's own error lines off the console while a device is tried (the game says in one line
    /// when there is no sound). Without ALSA there is nothing to quieten.
    /// </summary>
    public static void QuietenAlsa()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { snd_lib_error_set_handler(&IgnoreAlsaError); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }

    // ALSA's handler takes a format and its arguments; this one ignores them all.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void IgnoreAlsaError(byte* file, int line, byte* function, int error, byte* format) { }

    [DllImport("libasound.so.2")]
    static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}
