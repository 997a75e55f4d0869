namespace Lumaroo.Desktop;

/// <summary>
/// Stereo samples handed from the game's thread (which mixes each frame) to the sound device's thread
/// (which plays them). One writer and one reader, no lock: each side owns its own index.
/// </summary>
internal sealed class SampleRing(int capacityFrames)
{
    readonly float[] buffer = new float[capacityFrames * 2];
    long written;   // in floats; only the writer moves it
    long read;      // in floats; only the reader moves it

    public int CapacityFrames => buffer.Length / 2;

    public int BufferedFrames => (int)((Volatile.Read(ref written) - Volatile.Read(ref read)) / 2);

    /// <summary>Writes what fits; returns the frames written.</summary>
    public int Write(ReadOnlySpan<float> stereo)
    {
        long w = written, r = Volatile.Read(ref read);
        int free = buffer.Length - (int)(w - r);
        int n = Math.Min(free, stereo.Length) & ~1;
        for (int i = 0; i < n; i++) buffer[(w + i) % buffer.Length] = stereo[i];
        Volatile.Write(ref written, w + n);
        return n / 2;
    }

    /// <summary>Fills <paramref name="destination"/>; what is missing is silence. Returns false on running dry.</summary>
    public bool Read(Span<float> destination)
    {
        long r = read, w = Volatile.Read(ref written);
        int available = (int)(w - r);
        int n = Math.Min(available, destination.Length);
        for (int i = 0; i < n; i++) destination[i] = buffer[(r + i) % buffer.Length];
        destination[n..].Clear();
        Volatile.Write(ref read, r + n);
        return n == destination.Length;
    }
}
