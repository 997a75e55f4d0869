namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>A bonus waiting in a level chunk: the unicorn that touches it takes the bonus.</summary>
public class BonusTrigger : Behaviour
{
    public Bonus? bonus;

    protected override void Awake()
    {
        if (bonus is { available: false }) gameObject.SetActive(false);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (bonus == null) return;
        var controller = other.GetComponent<BonusesController>() ?? other.attachedRigidbody?.GetComponent<BonusesController>();
        if (controller == null) return;
        controller.ActivateBonus(bonus);
        Destroy(gameObject);
    }
}
