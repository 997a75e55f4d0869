namespace Lumaroo.Engine;

/// <summary>
/// A machine's recording devices, as <see cref="Microphone"/> reaches them. The engine pulls the samples
/// once a frame on the main thread; a backend that records on a thread of its own keeps them until then.
/// </summary>
public interface IMicrophoneBackend : IDisposable
{
    /// <summary>The devices the machine lists. A listed device may still fail to open.</summary>
    IReadOnlyList<string> Devices { get; }

    /// <summary>The sample rates a device offers; 0 and 0 when it does not say.</summary>
    void GetDeviceCaps(string device, out int minFrequency, out int maxFrequency);

    /// <summary>Starts a device recording mono samples at <paramref name="frequency"/>; false, with the reason, when it cannot.</summary>
    bool Open(string device, int frequency, out string error);

    /// <summary>
    /// Moves the samples recorded since the last call into <paramref name="destination"/> and says how many;
    /// -1 once the device has gone (unplugged, or its driver failed).
    /// </summary>
    int Read(Span<float> destination);

    /// <summary>Stops the open device, if any.</summary>
    void Close();
}
