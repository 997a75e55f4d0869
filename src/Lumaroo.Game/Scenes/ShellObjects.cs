using Lumaroo.Core;
using Lumaroo.Shell;

namespace Lumaroo.Scenes;

/// <summary>
/// The shell's objects every screen of the house stands on: the player's data, the sound manager
/// with its music, channels and pools, and the back key. Create them in this order, before the
/// screens, so the stored sound switches and the back key's stack are there when the screens wake.
/// </summary>
public static class ShellObjects
{
    public const string SoundDataFolder = "data/Sounds";

    public static PlayerDataManager CreatePlayerData() => new GameObject("PlayerData").AddComponent<PlayerDataManager>();

    /// <summary>The sound manager, every sound of the house in id order, and <paramref name="music"/> looping behind them.</summary>
    public static AudioManager CreateAudioManager(string music = "home")
    {
        var root = new GameObject("AudioManager");
        var manager = root.AddComponent<AudioManager>();

        var back = Child(root, "BackMusic").AddComponent<AudioSource>();
        back.playOnAwake = false;
        back.loop = true;
        back.volume = 0.55f;
        back.clip = SynthesisedSounds.Music(music);
        manager.backMusic = back;

        var repeat = Child(root, "RepeatSound").AddComponent<AudioSource>();
        repeat.playOnAwake = false;
        manager.repeatSound = repeat;

        manager.areaSoundsContainer = Child(root, "AreaSounds");
        manager.petSoundsContainer = Child(root, "PetSounds");
        manager.soundDatas = Resources.LoadAll<SoundSO>(SoundDataFolder).ToArray();
        // Made now, so no sound is synthesised in the middle of play.
        foreach (var s in manager.soundDatas) _ = s.clips;
        // In a scene being built, the manager wakes before its children, so the music starts already muted for a player who switched it off.
        back.playOnAwake = true;
        return manager;
    }

    public static BackButtonManager CreateBackButtonManager() => new GameObject("BackButtonManager").AddComponent<BackButtonManager>();

    /// <summary>The click, for the handlers of every button.</summary>
    public static void Click()
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlayButtonClick();
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }
}
