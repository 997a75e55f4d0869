/*
 * Plays interface clips through audio source 3 and holds the music and effects volumes that the
 * option sliders set. The public methods each pass one clip to Play, which stays silent when the
 * clip or the source is missing. Music on source 2 is unmuted at start and muted by the pause
 * sound.
 */
namespace Lumaroo.Minigames.Drawlines;

/// <summary>The interface's sounds, each played once on the interface source.</summary>
public class Zvuci : Behaviour
{
    public AudioClip? zvuk1;
    public AudioClip? zvuk2;
    public AudioClip? playButtonSound;
    public AudioClip? backButtonSound;
    public AudioClip? buttonSound;
    public AudioClip? switchButtonSound;
    public AudioClip? pauseButtonSound;
    public AudioClip? playLevelButtonSound;

    /// <summary>
    /// Static, so the values outlast any one instance. UIEvents writes both from its sliders, and
    /// WinDialog reads EffectsVolume for its star sounds.
    /// </summary>
    public static float MusicVolume = 0.5f;
    public static float EffectsVolume = 0.5f;

    protected override void Start()
    {
        if (AudioSources.Source(2) is { } music) music.mute = false;
    }

    static void Play(AudioClip? clip)
    {
        if (clip != null && AudioSources.Source(3) is { } ui) ui.PlayOneShot(clip);
    }

    public void PustiZvuk2() => Play(zvuk2);
    public void PustiPlayZvuk() => Play(playButtonSound);
    public void PustiBackZvuk() => Play(backButtonSound);
    public void PustiZvukButton() => Play(buttonSound);
    public void PustiSwitchZvuk() => Play(switchButtonSound);

    public void PustiPauseZvuk()
    {
        // Only source 2 is muted, so the pause clip on source 3 can still be heard.
        // UIEvents.ResumeGameButtonEvent lifts the mute.
        if (AudioSources.Source(2) is { } music) music.mute = true;
        Play(pauseButtonSound);
    }

    public void PustiPlayLevelZvuk() => Play(playLevelButtonSound);
}
