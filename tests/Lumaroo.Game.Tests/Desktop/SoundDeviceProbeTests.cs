/*
 * Checks the decision whether a Linux machine may have a sound device. File existence, file text
 * and environment variables are passed in as functions, so the result does not depend on the
 * machine running the tests.
 */
using Lumaroo.Desktop;

namespace Lumaroo.Game.Tests.Desktop;

public class SoundDeviceProbeTests
{
    // What a Linux machine shows, and whether the game should try to open a sound device there.
    [Theory]
    [InlineData(null, null, null, false)] // a container: no ALSA, no sound server
    [InlineData("--- no soundcards ---\n", null, null, false)]
    [InlineData(" 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n                      HDA Intel PCH at 0xf7f10000 irq 32\n", null, null, true)]
    [InlineData(null, "/run/user/1000", "pulse/native", true)]
    [InlineData(null, "/run/user/1000", "pipewire-0", true)]
    [InlineData(null, "/run/user/1000", null, false)]
    public void ADeviceIsTriedOnlyWhereTheMachineShowsOne(string? cards, string? runtime, string? socket, bool tried)
    {
        var files = new HashSet<string>();
        // The socket is known only by its joined path, such as /run/user/1000/pulse/native. A
        // runtime folder without a socket leaves the set empty and must give false.
        if (runtime is not null && socket is not null) files.Add(Path.Combine(runtime, socket));
        bool result = SoundDeviceProbe.LinuxMayHaveDevice(files.Contains, path => path == "/proc/asound/cards" ? cards : null,
            name => name == "XDG_RUNTIME_DIR" ? runtime : null);
        Assert.Equal(tried, result);
    }

    /// <summary>
    /// With no file and no card list, PULSE_SERVER alone has to decide.
    /// </summary>
    [Fact]
    public void ANamedSoundServerIsAlwaysTried() =>
        Assert.True(SoundDeviceProbe.LinuxMayHaveDevice(_ => false, _ => null, name => name == "PULSE_SERVER" ? "tcp:host" : null));
}
