/*
 * Plays a one-shot clip chosen by number from audioClipDatas, unless the player's sound setting is
 * off. Callers reach it through the static Instance, which Awake sets and OnDestroy clears.
 */
using Lumaroo.Core;

namespace Lumaroo.Minigames.Ballpop;

/// <summary>Plays the bonus sounds by number (0 bomb, 1 cross, 4 lightning, 5 colour bonus, 7 vortex, 9 coin).</summary>
public class RemoteAudioPlayer : Behaviour
{
    [Serializable]
    public class AudioClipData
    {
        public int id;
        public AudioClip? clip;

        public AudioClipData() { }

        public AudioClipData(int id, AudioClip? clip)
        {
            this.id = id;
            this.clip = clip;
        }
    }

    public static RemoteAudioPlayer? Instance;

    public AudioSource? aSource;
    public AudioClipData[] audioClipDatas = Array.Empty<AudioClipData>();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void PlayClipById(int id)
    {
        // Without a PlayerDataManager the sound counts as on.
        bool sound = PlayerDataManager.Instance?.Sound ?? true;
        Debug.Log(sound);
        if (!sound) return;
        foreach (var data in audioClipDatas)
        {
            // The first entry with the id wins; an unknown id plays nothing.
            if (data.id != id) continue;
            aSource?.PlayOneShot(data.clip);
            return;
        }
    }
}
