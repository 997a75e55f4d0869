namespace Lumaroo.Minigames.Drawlines;

/// <summary>Gives its object's four sources the stored music and effects volumes.</summary>
public class AudioNovi : Behaviour
{
    public const string MusicVolumeKey = "MusicVolume";
    public const string EffectsVolumeKey = "EffectsVolume";

    protected override void OnEnable()
    {
        Zvuci.MusicVolume = Volume(MusicVolumeKey);
        Zvuci.EffectsVolume = Volume(EffectsVolumeKey);
        var sources = GetComponents<AudioSource>();
        for (int i = 0; i < sources.Length; i++) sources[i].volume = i == 1 ? Zvuci.EffectsVolume : Zvuci.MusicVolume;
    }

    /// <summary>A stored volume, kept within 0 to 1 whatever the preferences say.</summary>
    static float Volume(string key)
    {
        float v = Preferences.GetFloat(key, 1f);
        return float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
    }
}
