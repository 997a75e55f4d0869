namespace Lumaroo.Minigames.Match3;

/// <summary>
/// The game's two tunes (0 the map, 1 the play), kept across a restart of the scene so the tune
/// does not start over at every reload; it goes with the player when they leave the game.
/// </summary>
public class MusicBase : Behaviour
{
    public static MusicBase? Instance;

    public AudioClip?[] music = Array.Empty<AudioClip?>();
    public AudioSource? source;
    int playing = -1;

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
        source ??= gameObject.GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = true;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Loops tune <paramref name="index"/>; one already playing goes on without a restart.</summary>
    public void PlayLooped(int index)
    {
        if (source == null || index < 0 || index >= music.Length || music[index] == null) return;
        if (playing == index && source.isPlaying) return;
        playing = index;
        source.clip = music[index];
        source.loop = true;
        source.Play();
    }

    public void Stop()
    {
        playing = -1;
        source?.Stop();
    }

    /// <summary>Leaving the game: the tune goes with it.</summary>
    public static void Leave()
    {
        if (Instance == null) return;
        Instance.Stop();
        Destroy(Instance.gameObject);
        Instance = null;
    }
}
