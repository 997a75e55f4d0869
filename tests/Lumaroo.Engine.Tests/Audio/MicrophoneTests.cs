/*
 * Checks microphone recording against a scripted device inside a headless game, so no sound
 * hardware is needed. A test installs the device on the game's host, calls Start through the
 * static Microphone class, then advances frames, which is when samples arrive. The null passed as
 * device name selects the installed one.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Audio;

public class MicrophoneTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a game and its host are not
    /// shared between tests.
    /// </summary>
    readonly HeadlessGame game = new HeadlessGame().StartEmpty();
    public void Dispose() => game.Dispose();

    [Fact]
    public void WithoutABackendThereIsNoMicrophone()
    {
        Assert.Empty(Microphone.devices);
        Assert.Null(Microphone.Start(null, true, 1, 16000));
        Assert.False(Microphone.IsRecording(null));
        Assert.Equal(0, Microphone.GetPosition(null));
    }

    [Fact]
    public void TheClipComesOnceTheDeviceDeliversAndFillsRoundTheRing()
    {
        // The signal depends on the sample's running number, so a value read from the clip tells
        // which sample landed there.
        var mic = new ScriptedMicrophone { Signal = n => n / 100000f };
        Microphone.Install(game.Host, mic);
        Assert.Equal(new[] { mic.Name }, Microphone.devices);

        Assert.Null(Microphone.Start(null, true, 1, 16000));
        game.Frame(0.25f);
        var clip = Microphone.Start(null, true, 1, 16000);
        Assert.NotNull(clip);
        Assert.Equal(16000, clip!.samples);
        // A quarter of a second at 16000 samples a second is 4000.
        Assert.Equal(4000, Microphone.GetPosition(null));

        game.Frames(4, 0.25f); // 1.25 s into a 1 s ring
        Assert.Equal(4000, Microphone.GetPosition(null));
        var latest = new float[4000];
        clip.GetData(latest, 0);
        // 20000 samples have arrived by now, so numbers 16000 to 19999 have overwritten ring
        // places 0 to 3999; from place 4000 on the first round still stands.
        Assert.Equal(mic.SampleAt(16000), latest[0]);
        Assert.Equal(mic.SampleAt(19999), latest[^1]);
        var older = new float[1];
        clip.GetData(older, 4000);
        Assert.Equal(mic.SampleAt(4000), older[0]);
        // The repeated Start picked up the pending recording and did not open the device again.
        Assert.Equal(1, mic.Opens);
    }

    [Fact]
    public void ADeviceThatFailsToOpenGivesNoClipAndSaysWhy()
    {
        var mic = new ScriptedMicrophone { FailsToOpen = true };
        Microphone.Install(game.Host, mic);
        Assert.Null(Microphone.Start(null, true, 1, 16000));
        Assert.Contains("did not open", Microphone.lastError);
        Assert.False(Microphone.IsRecording(null));
    }

    [Fact]
    public void ALostDeviceStopsRecording()
    {
        var mic = new ScriptedMicrophone { amplitude = 0.1f };
        Microphone.Install(game.Host, mic);
        Microphone.Start(null, true, 2, 16000);
        game.Frames(2);
        Assert.True(Microphone.IsRecording(null));
        mic.Lose();
        // The loss is noticed while a frame runs, so one must pass before the state is read.
        game.Frame();
        Assert.False(Microphone.IsRecording(null));
        Assert.False(mic.IsOpen);
        Assert.Contains(game.Log.Messages(LogLevel.Warning), m => m.Contains("stopped delivering"));
    }

    [Fact]
    public void EndClosesTheDevice()
    {
        var mic = new ScriptedMicrophone { amplitude = 0.1f };
        Microphone.Install(game.Host, mic);
        Microphone.Start(null, true, 2, 16000);
        game.Frame();
        Microphone.End(null);
        Assert.False(mic.IsOpen);
        Assert.False(Microphone.IsRecording(null));
    }
}
