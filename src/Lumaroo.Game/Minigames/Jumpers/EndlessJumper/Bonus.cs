namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>
/// A timed bonus the unicorn picks up (double jump, magnet, rocket), a data asset in
/// <c>assets/data/EndlessJumper/Bonuses/</c>. Its run state (the timer) lives on the asset, so the scene
/// loads its own copy. The controller gives it its frame step; it ends itself when the time is up.
/// </summary>
public abstract class Bonus
{
    /// <summary>Which kind of bonus the file describes: the class name.</summary>
    public string kind = "";
    public bool available = true;
    public float bonusDuration = 1f;
    /// <summary>The pick-up's picture, an art path.</summary>
    public string bonusSprite = "";
    /// <summary>Sound ids of the synthesiser: taking it, and the loop while it lasts.</summary>
    public string takeBonusSoundEffect = "";
    public string activeBonusSoundEffect = "";
    public float takeBonusSondVolume = 1f;

    [NonSerialized] public float bonusTimer;
    [NonSerialized] public BonusesController? bonusesController;
    [NonSerialized] public AudioClip? takeBonusClip;
    [NonSerialized] public AudioClip? activeBonusClip;

    public virtual void ActivateBonus(Player player, BonusesController bonusesController, AudioSource? activeBonusAudioSource)
    {
        if (activeBonusAudioSource != null)
        {
            activeBonusAudioSource.clip = activeBonusClip;
            activeBonusAudioSource.loop = true;
            if (activeBonusClip != null) activeBonusAudioSource.Play();
        }
        this.bonusesController = bonusesController;
        bonusTimer = 0f;
    }

    public virtual void ResetBonusTimer() => bonusTimer = 0f;

    public virtual void DeactivateBonus() => bonusesController?.BonusTimeEnded(this);

    public virtual void Update()
    {
        bonusTimer += Time.deltaTime;
        if (bonusTimer >= bonusDuration) DeactivateBonus();
    }
}
