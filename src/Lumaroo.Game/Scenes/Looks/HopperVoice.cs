namespace Lumaroo.Scenes.Looks;

/// <summary>Gives the hopper its sounds: its clips call these methods by name at the moments they mark.</summary>
public sealed class HopperVoice : Behaviour
{
    public AudioSource? source;

    /// <summary>The last sound played, for the caption and for tests.</summary>
    public string lastSound = "";
    public int soundsPlayed;

    void HopStart() => Play("boing");
    void Landed() => Play("plop");
    void Giggle() => Play("giggle");

    public void Play(string sound)
    {
        var clip = SynthesisedSounds.Get(sound);
        if (clip is null || source is null) return;
        source.PlayOneShot(clip);
        lastSound = sound;
        soundsPlayed++;
    }
}
