/*
 * Times the audio module's mixing by calling its Advance directly, without stepping the game.
 * Setup adds the module to an empty scene, then starts fifteen looping effect sources and one
 * looping music source. Since they all loop, the number of voices stays the same for the whole
 * run.
 */
using BenchmarkDotNet.Attributes;

namespace Lumaroo.Bench;

/// <summary>Mixing one frame (1/60 s) of 16 playing sources at assorted pitches, pans and volumes into the stereo output.</summary>
[MemoryDiagnoser]
public class AudioMixBench
{
    HeadlessGame game = null!;
    AudioModule module = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame();
        game.StartEmpty();
        module = new AudioModule(new NullAudioOutput(renderSamples: true));
        game.Host.AddModule(module);
        var clips = new[] { "chime", "purr", "munch", "whistle" }.Select(n => SynthesisedSounds.Get(n)!).ToArray();
        // Pitch climbs from 0.75 to 1.45, while pan cycles through -1, -0.5, 0, 0.5 and 1; source
        // 7 gets clip 3, pitch 1.1 and pan 0.
        for (int i = 0; i < 15; i++)
        {
            var source = new GameObject("Source" + i).AddComponent<AudioSource>();
            source.clip = clips[i % clips.Length];
            source.loop = true;
            source.pitch = 0.75f + 0.05f * i;
            source.panStereo = (i % 5 - 2) / 2f;
            source.volume = 0.3f;
            source.Play();
        }
        var music = new GameObject("Music").AddComponent<AudioSource>();
        music.clip = SynthesisedSounds.Music("home");
        music.loop = true;
        music.Play();
    }

    [Benchmark(Description = "16 sources, one 1/60 s frame of stereo")]
    public void MixFrame() => module.Advance(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
