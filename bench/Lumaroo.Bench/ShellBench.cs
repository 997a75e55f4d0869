using BenchmarkDotNet.Attributes;
using Lumaroo.Scenes;
using Lumaroo.Shell;

namespace Lumaroo.Bench;

/// <summary>
/// The shell's hot calls: a text lookup in the loaded table, and the house's sounds played by id on
/// the area and pet channels once their pools have grown (then nothing is allocated).
/// </summary>
[MemoryDiagnoser]
public class ShellBench
{
    HeadlessGame game = null!;
    AudioManager sounds = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame();
        game.Host.RegisterScene("Sounds", _ =>
        {
            ShellObjects.CreatePlayerData();
            ShellObjects.CreateAudioManager();
        });
        game.Start("Sounds");
        game.Frame();
        sounds = AudioManager.Instance!;
        Localisation.GetString("Настройки");
        PlayRoom();
    }

    [Benchmark(Description = "Localisation.GetString, a key of the table")]
    public string Lookup() => Localisation.GetString("Закрывать дверь туалета");

    /// <summary>A busy moment in a room: four area sounds and two pet sounds, then all stopped.</summary>
    [Benchmark(Description = "6 sounds by id on the area and pet channels, then stopped")]
    public void PlayRoom()
    {
        sounds.PlaySoundById(1, AudioManager.SoundType.Area);
        sounds.PlaySoundById(2, AudioManager.SoundType.Area);
        sounds.PlaySoundById(18, AudioManager.SoundType.Area);
        sounds.PlaySoundById(10, AudioManager.SoundType.Area);
        sounds.PlaySoundById(33, AudioManager.SoundType.Pet);
        sounds.PlaySoundById(30, AudioManager.SoundType.Pet);
        sounds.StopAllAreaSoundEffects();
        sounds.StopAllPetSoundEffects();
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
