namespace Lumaroo.Minigames.Drawlines;

/// <summary>
/// The scene's four sound sources by position: 0 and 2 music, 1 effects, 3 the interface. They
/// belong to the game's scene and go with it, so nothing of the game plays on at home.
/// </summary>
public class AudioSources : Behaviour
{
    public const string ObjectName = "AudioSources";

    public static AudioSources? audioSourcesInstance;

    protected override void Awake()
    {
        if (audioSourcesInstance != null && audioSourcesInstance != this)
        {
            Destroy(gameObject);
            return;
        }
        audioSourcesInstance = this;
    }

    protected override void OnDestroy()
    {
        if (audioSourcesInstance == this) audioSourcesInstance = null;
    }

    /// <summary>The source at <paramref name="index"/> of the live holder, if there is one.</summary>
    public static AudioSource? Source(int index)
    {
        var holder = audioSourcesInstance;
        if (holder == null) return null;
        var sources = holder.GetComponents<AudioSource>();
        return (uint)index < (uint)sources.Length ? sources[index] : null;
    }
}
