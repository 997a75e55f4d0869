/*
 * Passes a touching player to Player.Die, runs a sound from the object's visibility, and owns one
 * warning icon under the danger panel. The visibility callbacks start and stop the sound and keep
 * isVisble. The manager's pause, continue and game over events then act on the sound while that
 * flag is set. The icon is a child of the panel and not of this object, so OnDestroy has to remove
 * it.
 */
using Lumaroo.Core;

namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>
/// A creature in a chunk: touching it is death (unless a rocket burns). It hums while it is on screen, and
/// puts a warning icon at the top of the screen while it is just above it.
/// </summary>
public class Enemy : Behaviour
{
    public GameObject? dangerTemplate;
    public AudioClip? killAudioClip;
    public float audioVolume = 1f;
    public PlayerDataManager? playerParam;
    public AudioSource? soundWhileVisible;
    public GameObject? dangerObject;
    public bool isVisble;

    Action? onGameOver, onContinue;
    Action<bool>? onPause;

    /// <summary>
    /// With no player data at all this is true, because null does not match the pattern Sound:
    /// false.
    /// </summary>
    bool SoundOn => (playerParam != null ? playerParam : PlayerDataManager.Instance) is not { Sound: false };

    protected override void Awake()
    {
        playerParam ??= PlayerDataManager.Instance;
        var panel = FindObjectOfType<EnemyDangerPanel>();
        if (dangerTemplate != null && panel != null)
        {
            dangerObject = Instantiate(dangerTemplate, panel.transform);
            if (dangerObject.GetComponent<EnemyDanger>() is { } danger) danger.enemy = this;
            dangerObject.SetActive(true);
        }
        // Kept in fields so that the unsubscribing half of Listen passes the same delegates; a new
        // lambda given to -= would remove nothing.
        onPause = paused => { if (paused) StopSound(); else PlaySound(); };
        onContinue = PlaySound;
        onGameOver = StopSound;
        Listen(() =>
        {
            JumpGameManager.OnPauseGame += onPause;
            JumpGameManager.OnContinueGame += onContinue;
            JumpGameManager.OnGameOver += onGameOver;
        }, () =>
        {
            JumpGameManager.OnPauseGame -= onPause;
            JumpGameManager.OnContinueGame -= onContinue;
            JumpGameManager.OnGameOver -= onGameOver;
        });
    }

    void PlaySound()
    {
        // The isPlaying test keeps an unpause followed by a continue from starting the sound over.
        if (isVisble && SoundOn && soundWhileVisible != null && !soundWhileVisible.isPlaying) soundWhileVisible.Play();
    }

    void StopSound()
    {
        if (isVisble && SoundOn) soundWhileVisible?.Stop();
    }

    protected override void OnBecameVisible()
    {
        if (soundWhileVisible != null && !SoundOn) return;
        soundWhileVisible?.Play();
        isVisble = true;
    }

    protected override void OnBecameInvisible()
    {
        if (soundWhileVisible != null && !SoundOn) return;
        soundWhileVisible?.Stop();
        isVisble = false;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var player = other.GetComponent<Player>();
        if (player == null) return;
        player.Die(gameObject, killAudioClip, audioVolume);
    }

    protected override void OnDestroy()
    {
        if (dangerObject != null) Destroy(dangerObject);
    }
}
