using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lumaroo.Desktop;

/// <summary>
/// Plays the game's mix through the sound device: the engine mixes each frame on the game's thread and
/// hands the samples over; the device's thread takes them from a small ring as it needs them. About
/// 50 ms are kept queued, so a slow frame does not crackle; a queue that grows (the game ran ahead)
/// drops the excess, so sound never lags behind the picture.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    const int Rate = 44100;
    const int DeviceBufferFrames = 1024;
    const int TargetFrames = Rate / 20;
    const int MaxFrames = Rate / 5;

    static SampleRing? ring;
    static volatile bool ranDry = true;

    AudioStream stream;
    bool open;

    RaylibAudioOutput() { }

    public int SampleRate => Rate;
    public bool WantsSamples => true;

    /// <summary>Opens the sound device; null when the machine has none (the caller falls back to the null output).</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        if (!SoundDeviceProbe.MayHaveDevice()) return null;
        try
        {
            SoundDeviceProbe.QuietenAlsa();
            // A device that will not open is said in the game's one line, not in the library's warning.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            try { Raylib.InitAudioDevice(); }
            finally { Raylib.SetTraceLogLevel(TraceLogLevel.Warning); }
            if (!Raylib.IsAudioDeviceReady()) return null;
            ring = new SampleRing(Rate / 2);
            ranDry = true;
            Raylib.SetAudioStreamBufferSizeDefault(DeviceBufferFrames);
            var output = new RaylibAudioOutput { stream = Raylib.LoadAudioStream(Rate, 32, 2), open = true };
            Raylib.SetAudioStreamCallback(output.stream, &Fill);
            Raylib.PlayAudioStream(output.stream);
            return output;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Debug.LogWarning($"Sound is off: {ex.Message}");
            return null;
        }
    }

    public void Submit(ReadOnlySpan<float> stereo)
    {
        var r = ring;
        if (r is null) return;
        if (ranDry)
        {
            // Start (or restart after a stall) with a little silence in hand.
            ranDry = false;
            Span<float> silence = stackalloc float[512];
            silence.Clear();
            int queued = r.BufferedFrames;
            while (queued < TargetFrames)
            {
                int n = Math.Min(256, TargetFrames - queued);
                r.Write(silence[..(n * 2)]);
                queued += n;
            }
        }
        int room = MaxFrames - r.BufferedFrames;
        if (room <= 0) return;
        r.Write(stereo[..Math.Min(stereo.Length, room * 2)]);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Fill(void* buffer, uint frames)
    {
        var destination = new Span<float>(buffer, (int)frames * 2);
        var r = ring;
        if (r is null) { destination.Clear(); return; }
        if (!r.Read(destination)) ranDry = true;
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        ring = null;
    }
}
