/*
 * Pulls samples from an IMicrophoneBackend into a mono clip used as a ring, and answers the calls
 * that Microphone forwards. Start opens the device and makes the clip; OnFramePhase then drains
 * the backend through Pull, which writes the clip and moves position on. The open flag ties them
 * together: End, a lost device or a full clip that does not loop clears it, and GetPosition then
 * answers 0 until the next successful Start.
 */
namespace Lumaroo.Engine;

/// <summary>
/// The engine's side of <see cref="Microphone"/>: at the start of each frame it moves what the backend
/// recorded into the looping clip, so every behaviour of the frame sees the same position.
/// </summary>
public sealed class MicrophoneModule : IFrameModule, IDisposable
{
    readonly IMicrophoneBackend backend;
    readonly float[] scratch = new float[4096];
    string? device;
    AudioClip? clip;
    bool loop;
    bool open;
    bool delivered;
    int position;

    internal MicrophoneModule(IMicrophoneBackend backend) => this.backend = backend;

    public string LastError { get; private set; } = "";

    internal string[] Devices => backend.Devices.ToArray();

    /// <summary>
    /// A null or empty name picks the first listed device; an unlisted name gives null rather than
    /// falling back to that one.
    /// </summary>
    string? Resolve(string? name)
    {
        var list = backend.Devices;
        if (list.Count == 0) return null;
        if (string.IsNullOrEmpty(name)) return list[0];
        foreach (var d in list) if (d == name) return d;
        return null;
    }

    internal void GetDeviceCaps(string? name, out int min, out int max)
    {
        min = max = 0;
        if (Resolve(name) is { } d) backend.GetDeviceCaps(d, out min, out max);
    }

    internal AudioClip? Start(string? name, bool loops, int lengthSec, int frequency)
    {
        var d = Resolve(name);
        if (d is null)
        {
            LastError = name is null ? "no recording device is listed" : $"there is no recording device \"{name}\"";
            return null;
        }
        // Asking again for the open device only polls it: loop, length and frequency are ignored
        // until End, so a waiting caller neither reopens the device nor loses the clip.
        if (open && d == device) return delivered ? clip : null;
        if (open) End(device);
        if (frequency < 1000 || lengthSec < 1)
        {
            LastError = $"a recording of {lengthSec} s at {frequency} Hz cannot be made";
            return null;
        }
        if (!backend.Open(d, frequency, out var error))
        {
            LastError = $"the recording device \"{d}\" did not open: {error}";
            return null;
        }
        device = d;
        open = true;
        delivered = false;
        loop = loops;
        position = 0;
        clip = AudioClip.Create("Microphone", lengthSec * frequency, 1, frequency, false);
        LastError = "";
        Pull();
        return delivered ? clip : null;
    }

    internal int GetPosition(string? name) => open && Matches(name) ? position : 0;

    internal bool IsRecording(string? name) => open && Matches(name);

    bool Matches(string? name) => string.IsNullOrEmpty(name) || name == device;

    internal void End(string? name)
    {
        if (!open || !Matches(name)) return;
        open = false;
        backend.Close();
    }

    public void OnFramePhase(FramePhase phase)
    {
        if (phase == FramePhase.EarlyUpdate && open) Pull();
    }

    void Pull()
    {
        var ring = clip!;
        // A frame never takes more than the whole buffer: older samples would only be written over.
        int budget = ring.samples;
        // One read takes at most the 4096 samples that scratch holds, so a backlog needs several:
        // a full 16000-sample clip comes as three reads of 4096 and one of 3712.
        while (budget > 0)
        {
            int n = backend.Read(scratch.AsSpan(0, Math.Min(scratch.Length, budget)));
            if (n < 0)
            {
                LastError = $"the recording device \"{device}\" stopped delivering";
                Debug.LogWarning("Microphone: " + LastError + ".");
                open = false;
                backend.Close();
                return;
            }
            if (n == 0) return;
            delivered = true;
            // Without loop the recording stops at the clip's end: at position 15000 of 16000, a
            // read of 4096 keeps 1000 samples, drops the rest and closes the device.
            if (!loop && position + n >= ring.samples)
            {
                ring.WriteRound(scratch.AsSpan(0, ring.samples - position), position);
                position = ring.samples;
                End(device);
                return;
            }
            ring.WriteRound(scratch.AsSpan(0, n), position);
            position = (position + n) % ring.samples;
            budget -= n;
        }
    }

    public void Dispose()
    {
        if (open) backend.Close();
        open = false;
        backend.Dispose();
    }
}
