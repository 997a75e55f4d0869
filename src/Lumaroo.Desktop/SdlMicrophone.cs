using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Lumaroo.Desktop;

/// <summary>
/// The desktop's recording devices, through SDL3's audio streams: the default recording device first,
/// then the machine's own. SDL records on a thread of its own into the stream, converted to mono floats
/// at the rate asked for; the engine takes what has come each frame. Nothing is written anywhere: the
/// samples go into the engine's looping clip in memory.
/// <para>
/// The sound system is started only when the game first asks for the devices, which it does once the
/// player has allowed the microphone, so a player who never did never has the machine's recording
/// devices touched. SDL lists a default device even where there is no sound hardware; opening it then
/// fails, and that device is not tried again in the run (the game then says there is no microphone).
/// </para>
/// </summary>
internal sealed unsafe class SdlMicrophone : IMicrophoneBackend
{
    public const string DefaultDeviceName = "Default microphone";

    /// <summary>A real device delivers every few milliseconds, silence included; this long without a sample means it has gone.</summary>
    public const int LostAfterMilliseconds = 2000;

    readonly string? driver;
    readonly string? diskInputFile;
    readonly Func<long> milliseconds;
    readonly Dictionary<string, string> failedToOpen = new();
    List<(string Name, SDL_AudioDeviceID Id)>? devices;
    bool audioStarted;
    SDL_AudioStream* stream;
    bool delivered;
    long lastDelivery;

    /// <param name="driver">SDL's audio driver to use ("disk" reads a file of raw floats); null lets SDL choose.</param>
    /// <param name="diskInputFile">The file the disk driver records from.</param>
    /// <param name="milliseconds">A steady clock in milliseconds; the process's own by default.</param>
    public SdlMicrophone(string? driver = null, string? diskInputFile = null, Func<long>? milliseconds = null)
    {
        this.driver = driver;
        this.diskInputFile = diskInputFile;
        this.milliseconds = milliseconds ?? (() => Stopwatch.GetTimestamp() * 1000 / Stopwatch.Frequency);
    }

    /// <summary>Why the sound system could not be started, or the last device failed; empty when nothing failed.</summary>
    public string Problem { get; private set; } = "";

    public IReadOnlyList<string> Devices
    {
        get
        {
            if (devices is null) devices = List();
            var names = new string[devices.Count];
            for (int i = 0; i < names.Length; i++) names[i] = devices[i].Name;
            return names;
        }
    }

    List<(string, SDL_AudioDeviceID)> List()
    {
        var found = new List<(string, SDL_AudioDeviceID)>();
        if (!StartAudio()) return found;
        found.Add((DefaultDeviceName, SDL_AUDIO_DEVICE_DEFAULT_RECORDING));
        int count;
        SDL_AudioDeviceID* ids = SDL_GetAudioRecordingDevices(&count);
        if (ids is null) return found;
        try
        {
            for (int i = 0; i < count; i++)
            {
                string? name = SDL_GetAudioDeviceName(ids[i]);
                if (string.IsNullOrEmpty(name) || name == DefaultDeviceName || found.Exists(d => d.Item1 == name)) continue;
                found.Add((name, ids[i]));
            }
        }
        finally { SDL_free(ids); }
        return found;
    }

    bool StartAudio()
    {
        if (audioStarted) return true;
        try
        {
            // SDL would otherwise take over Ctrl+C from the runtime.
            SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
            if (driver is not null) SDL_SetHint(SDL_HINT_AUDIO_DRIVER, driver);
            if (diskInputFile is not null) SDL_SetHint(SDL_HINT_AUDIO_DISK_INPUT_FILE, diskInputFile);
            SoundDeviceProbe.QuietenAlsa();
            if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            {
                Problem = "the sound system did not start: " + SDL_GetError();
                return false;
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Problem = "the sound library could not be loaded: " + ex.Message;
            return false;
        }
        audioStarted = true;
        return true;
    }

    SDL_AudioDeviceID? Find(string device)
    {
        devices ??= List();
        foreach (var d in devices) if (d.Name == device) return d.Id;
        return null;
    }

    public void GetDeviceCaps(string device, out int minFrequency, out int maxFrequency)
    {
        minFrequency = maxFrequency = 0;
        if (Find(device) is not { } id) return;
        SDL_AudioSpec spec;
        int frames;
        // The device's own rate, so SDL need not convert; a rate beyond speech's needs only costs memory.
        if (SDL_GetAudioDeviceFormat(id, &spec, &frames) && spec.freq > 0)
            minFrequency = maxFrequency = Math.Clamp(spec.freq, 8000, 48000);
    }

    public bool Open(string device, int frequency, out string error)
    {
        Close();
        if (failedToOpen.TryGetValue(device, out var before))
        {
            error = before;
            return false;
        }
        if (Find(device) is not { } id)
        {
            error = Problem.Length > 0 ? Problem : $"there is no recording device \"{device}\"";
            return false;
        }
        var spec = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = frequency };
        var opened = SDL_OpenAudioDeviceStream(id, &spec, null, IntPtr.Zero);
        if (opened is null)
        {
            error = SDL_GetError() is { Length: > 0 } why ? why : "the device did not open";
            failedToOpen[device] = error;
            Problem = error;
            return false;
        }
        // A stream on a device starts paused.
        if (!SDL_ResumeAudioStreamDevice(opened))
        {
            error = SDL_GetError() is { Length: > 0 } why ? why : "the device did not start";
            SDL_DestroyAudioStream(opened);
            failedToOpen[device] = error;
            Problem = error;
            return false;
        }
        stream = opened;
        delivered = false;
        lastDelivery = milliseconds();
        error = "";
        return true;
    }

    public int Read(Span<float> destination)
    {
        if (stream is null || destination.IsEmpty) return 0;
        int got;
        fixed (float* p = destination)
            got = SDL_GetAudioStreamData(stream, (IntPtr)p, destination.Length * sizeof(float));
        if (got < 0)
        {
            Problem = SDL_GetError() ?? "the device failed";
            return -1;
        }
        int n = got / sizeof(float);
        long now = milliseconds();
        if (n > 0)
        {
            delivered = true;
            lastDelivery = now;
        }
        else if (delivered && now - lastDelivery > LostAfterMilliseconds)
        {
            Problem = $"nothing recorded for {LostAfterMilliseconds / 1000} s";
            return -1;
        }
        return n;
    }

    public void Close()
    {
        if (stream is null) return;
        SDL_DestroyAudioStream(stream);
        stream = null;
    }

    public void Dispose()
    {
        Close();
        if (audioStarted) SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        audioStarted = false;
        devices = null;
    }
}
