using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Scenes.Care;

/// <summary>Whether a sound of the game's sound list is sounding now on any of the sound manager's sources.</summary>
public static class CareSounds
{
    public static bool Sounding(int id)
    {
        var audio = AudioManager.Instance!;
        var sound = audio.GetSoundById(id)!;
        var sources = new List<AudioSource?> { audio.repeatSound };
        sources.AddRange(audio.areaSounds);
        sources.AddRange(audio.petSounds);
        return sources.Any(s => s != null && sound.clips.Any(s.IsSounding));
    }
}
