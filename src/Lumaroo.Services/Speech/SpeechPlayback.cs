namespace Lumaroo.Services;

/// <summary>Plays speech through the game's sound, on a source of its own that outlives scene changes.</summary>
public sealed class SpeechPlayback
{
    AudioSource? source;

    public void Play(AudioClip clip)
    {
        if (source == null)
        {
            var holder = new GameObject("Speech");
            EngineObject.DontDestroyOnLoad(holder);
            source = holder.AddComponent<AudioSource>();
            source.playOnAwake = false;
        }
        source.clip = clip;
        source.Play();
    }

    public void Stop()
    {
        if (source != null) source.Stop();
    }
}
