using Lumaroo.Core;

namespace Lumaroo.Minigames.Jumpers.UnicornDash;

/// <summary>The level objects' own sources follow the player's sound switch.</summary>
internal static class LevelObjectSound
{
    public static void Follow(AudioSource? source)
    {
        if (source != null && PlayerDataManager.Instance is { } data) source.mute = !data.Sound;
    }

    public static void Play(AudioSource? source)
    {
        if (source != null && source.clip != null && !source.mute) source.PlayOneShot(source.clip);
    }
}
