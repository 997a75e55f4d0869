namespace Lumaroo.Engine;

/// <summary>
/// A microphone for tests: one device whose signal a test sets (a steady <see cref="amplitude"/>, or any
/// function of the sample's number), delivering the frame's time worth of samples each frame. It can fail
/// to open, deliver nothing, or be lost.
/// </summary>
public sealed class ScriptedMicrophone : IMicrophoneBackend
{
    int frequency;
    int lastFrame = -1;
    long produced;
    double owed;

    public ScriptedMicrophone(string name = "Scripted microphone", int minFrequency = 16000, int maxFrequency = 16000)
    {
        Name = name;
        MinFrequency = minFrequency;
        MaxFrequency = maxFrequency;
    }

    public string Name { get; }
    public int MinFrequency { get; set; }
    public int MaxFrequency { get; set; }

    /// <summary>The mean absolute value of the steady signal: samples alternate between plus and minus it.</summary>
    public float amplitude;
    /// <summary>When set, sample number n (counted from the first one delivered) is Signal(n).</summary>
    public Func<long, float>? Signal;
    /// <summary>Open fails, as a listed device without hardware behind it does.</summary>
    public bool FailsToOpen;
    /// <summary>Opens but never delivers a sample.</summary>
    public bool Silent;
    /// <summary>Lists no device at all.</summary>
    public bool Unlisted;

    public bool IsOpen { get; private set; }
    public int Opens { get; private set; }
    public int OpenAttempts { get; private set; }
    /// <summary>How many samples have been delivered since the start.</summary>
    public long Produced => produced;
    bool lost;

    public IReadOnlyList<string> Devices => Unlisted ? Array.Empty<string>() : new[] { Name };

    public void GetDeviceCaps(string device, out int minFrequency, out int maxFrequency)
    {
        minFrequency = MinFrequency;
        maxFrequency = MaxFrequency;
    }

    public bool Open(string device, int frequency, out string error)
    {
        OpenAttempts++;
        if (FailsToOpen || lost)
        {
            error = "no sound hardware";
            return false;
        }
        this.frequency = frequency;
        IsOpen = true;
        Opens++;
        lastFrame = Time.frameCount;
        owed = 0;
        error = "";
        return true;
    }

    /// <summary>The device goes away: the next read says so, and it does not open again.</summary>
    public void Lose() => lost = true;

    /// <summary>The samples it would give: n from the start of the whole run.</summary>
    public float SampleAt(long n) => Signal?.Invoke(n) ?? ((n & 1) == 0 ? amplitude : -amplitude);

    public int Read(Span<float> destination)
    {
        if (!IsOpen) return 0;
        if (lost) return -1;
        if (Silent) return 0;
        if (Time.frameCount != lastFrame)
        {
            lastFrame = Time.frameCount;
            owed += Time.unscaledDeltaTime * (double)frequency;
        }
        int n = (int)Math.Min(destination.Length, Math.Floor(owed));
        for (int i = 0; i < n; i++) destination[i] = SampleAt(produced + i);
        produced += n;
        owed -= n;
        return n;
    }

    public void Close() => IsOpen = false;

    public void Dispose() => IsOpen = false;
}
