using Lumaroo.Desktop;

namespace Lumaroo.Game.Tests.Desktop;

/// <summary>
/// The desktop microphone on SDL's disk driver, whose device records from a file of raw floats: the
/// whole path from the sound system to the samples, without sound hardware.
/// </summary>
[Collection(nameof(SdlMicrophoneTests))]
public sealed class SdlMicrophoneTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("lumaroo-sdl").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    string RawFile(int samples, Func<int, float> signal)
    {
        string path = Path.Combine(folder, "in.raw");
        var bytes = new byte[samples * sizeof(float)];
        for (int i = 0; i < samples; i++) BitConverter.TryWriteBytes(bytes.AsSpan(i * 4), signal(i));
        File.WriteAllBytes(path, bytes);
        return path;
    }

    static float Ramp(int i) => (i % 200 - 100) / 200f;

    [Fact]
    public void TheDefaultDeviceDeliversTheFileSamplesInOrderThenSilence()
    {
        // Two steady halves, then the file ends: SDL runs the device in its own format and converts to
        // the game's mono floats, which keeps steady levels and their order.
        using var mic = new SdlMicrophone("disk", RawFile(16000, i => i < 8000 ? 0.25f : -0.5f));
        Assert.Equal(SdlMicrophone.DefaultDeviceName, mic.Devices[0]);
        mic.GetDeviceCaps(mic.Devices[0], out _, out int rate);
        if (rate == 0) rate = 16000;
        Assert.True(mic.Open(mic.Devices[0], rate, out string error), error);

        var got = new List<float>();
        var buffer = new float[4096];
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while ((got.Count == 0 || got[^1] != 0f || got.Count < rate) && DateTime.UtcNow < deadline)
        {
            int n = mic.Read(buffer);
            Assert.True(n >= 0, mic.Problem);
            got.AddRange(buffer.AsSpan(0, n).ToArray());
            if (n == 0) Thread.Sleep(5);
        }
        mic.Close();

        int firstRun = got.FindIndex(v => MathF.Abs(v - 0.25f) > 0.01f);
        int secondStart = got.FindIndex(firstRun, v => MathF.Abs(v + 0.5f) < 0.01f);
        int silence = got.FindIndex(secondStart, v => MathF.Abs(v + 0.5f) > 0.01f);
        Assert.True(firstRun > 1000, $"the first half ran {firstRun} samples");
        Assert.InRange(secondStart - firstRun, 0, 50);
        Assert.InRange(silence - secondStart, firstRun - 50, firstRun + 50);
        Assert.All(got.Skip(silence + 50), v => Assert.Equal(0f, v, 3));
    }

    [Fact]
    public void AListedDeviceThatDoesNotOpenFailsWithItsReasonAndIsNotTriedAgain()
    {
        // The disk driver's device without its file stands for a listed device without hardware.
        using var mic = new SdlMicrophone("disk", Path.Combine(folder, "missing.raw"));
        Assert.NotEmpty(mic.Devices);
        Assert.False(mic.Open(mic.Devices[0], 16000, out string first));
        Assert.NotEmpty(first);
        Assert.False(mic.Open(mic.Devices[0], 16000, out string second));
        Assert.Equal(first, second);
        Assert.Equal(0, mic.Read(new float[16]));
    }

    [Fact]
    public void ASoundSystemThatDoesNotStartListsNoDevice()
    {
        using var mic = new SdlMicrophone("no-such-driver");
        Assert.Empty(mic.Devices);
        Assert.Contains("sound system", mic.Problem);
        Assert.False(mic.Open(SdlMicrophone.DefaultDeviceName, 16000, out string error));
        Assert.NotEmpty(error);
    }

    [Fact]
    public void ADeviceSilentForTwoSecondsAfterDeliveringCountsAsLost()
    {
        long now = 0;
        using var mic = new SdlMicrophone("disk", RawFile(1600, Ramp), () => now);
        Assert.True(mic.Open(mic.Devices[0], 16000, out string error), error);
        var buffer = new float[1 << 16];
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (mic.Read(buffer) == 0 && DateTime.UtcNow < deadline) Thread.Sleep(5);
        // Everything recorded so far taken, the clock jumps past the limit with nothing new.
        while (mic.Read(buffer) > 0) { }
        now += SdlMicrophone.LostAfterMilliseconds + 1;
        Assert.Equal(-1, mic.Read(buffer));
    }
}
