namespace Lumaroo.Engine;

/// <summary>
/// The ears of the scene. Its static <see cref="volume"/> scales everything heard and <see cref="pause"/>
/// holds every source (except those that ignore it) where it is. Both start afresh with each host.
/// </summary>
public sealed class AudioListener : Behaviour
{
    static GameHost? host;
    static float volumeValue = 1f;
    static bool pauseValue;

    static void Sync()
    {
        if (ReferenceEquals(host, GameHost.Current)) return;
        host = GameHost.Current;
        volumeValue = 1f;
        pauseValue = false;
    }

    public static float volume
    {
        get { Sync(); return volumeValue; }
        set { Sync(); volumeValue = Math.Clamp(value, 0f, 1f); }
    }

    public static bool pause
    {
        get { Sync(); return pauseValue; }
        set { Sync(); pauseValue = value; }
    }
}
