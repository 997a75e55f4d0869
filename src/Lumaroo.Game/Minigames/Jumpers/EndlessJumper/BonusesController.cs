using Lumaroo.Core;

namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>
/// Keeps the unicorn's running bonuses: a new kind starts, a kind already running only starts its time
/// again, each gets its frame step until its time is up, and all end at death. The looping sound of the
/// running bonuses stops when the last one ends and at death.
/// </summary>
public class BonusesController : Behaviour
{
    public Player? player;
    public JumpGameManager? gameManager;
    public AudioSource? activeBonusAudioSource;
    public List<Bonus> activatedBonuses = new();

    readonly List<Bonus> stepping = new();
    Player.OnPlayerDeath? onDeath;

    protected override void Awake()
    {
        onDeath = DeactivateBonuses;
        Listen(() => { if (player != null) player.onPlayerDeath += onDeath; }, () => { if (player != null) player.onPlayerDeath -= onDeath; });
    }

    protected override void Start()
    {
        if (activeBonusAudioSource == null) return;
        activeBonusAudioSource.playOnAwake = false;
        if (PlayerDataManager.Instance is { Sound: false }) activeBonusAudioSource.mute = true;
    }

    protected override void Update()
    {
        if (player == null || player.Dead || activatedBonuses.Count == 0) return;
        // A bonus that ends leaves the list; the others still get this frame's step.
        stepping.Clear();
        stepping.AddRange(activatedBonuses);
        for (int i = 0; i < stepping.Count; i++) stepping[i].Update();
    }

    public void ActivateBonus(Bonus bonus)
    {
        foreach (var running in activatedBonuses)
        {
            if (running.GetType() != bonus.GetType()) continue;
            running.ResetBonusTimer();
            return;
        }
        if (player == null) return;
        activatedBonuses.Add(bonus);
        bonus.ActivateBonus(player, this, activeBonusAudioSource);
        gameManager?.PlaySoundEffect(bonus.takeBonusClip, bonus.takeBonusSondVolume);
    }

    public void BonusTimeEnded(Bonus bonus)
    {
        activatedBonuses.Remove(bonus);
        if (activatedBonuses.Count == 0) activeBonusAudioSource?.Stop();
    }

    public void DeactivateBonuses()
    {
        stepping.Clear();
        stepping.AddRange(activatedBonuses);
        foreach (var bonus in stepping) bonus.DeactivateBonus();
        activatedBonuses.Clear();
        activeBonusAudioSource?.Stop();
    }
}
