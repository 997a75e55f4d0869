using BenchmarkDotNet.Attributes;
using Lumaroo.Pet;

namespace Lumaroo.Bench;

/// <summary>
/// Talk-back's listening frame at 48 kHz: the level over the last half second (24,000 samples read
/// round the 15 s ring), alone and with the host's frame that pulls the microphone's 800 new samples.
/// The voice stays below the start level, so every frame is a listening one.
/// </summary>
[MemoryDiagnoser]
public class ListeningBench
{
    HeadlessGame game = null!;
    MicrophoneHandler handler = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame();
        game.StartEmpty();
        Microphone.Install(game.Host, new ScriptedMicrophone(minFrequency: 48000, maxFrequency: 48000) { amplitude = 0.005f });
        var talkBack = new GameObject("TalkBack").AddComponent<TalkBackManager>();
        handler = new MicrophoneHandler(new MicSettingsSO(), talkBack);
        handler.AcquireMicrophone();
        // Twenty seconds in, so the ring has come round and the level's window straddles its end at times.
        for (int i = 0; i < 1200; i++)
        {
            game.Host.Step(1f / 60f);
            handler.UpdateStates();
        }
        if (!Microphone.IsRecording(handler.device) || handler.micState != MicState.StartListen) throw new InvalidOperationException("the microphone is not listening");
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark(Description = "listening: level over 24,000 samples")]
    public void Listen() => handler.UpdateStates();

    [Benchmark(Description = "listening frame: host step with the pull, then the level")]
    public void Frame()
    {
        game.Host.Step(1f / 60f);
        handler.UpdateStates();
    }
}
