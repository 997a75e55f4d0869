namespace Lumaroo.Minigames.Territory;

/// <summary>A footprint a character leaves in another's area; it goes when its owner's trail closes or the area's owner is gone.</summary>
public class StepController : Behaviour
{
    public Character? stepOwner;
    public Character? steppedOnHim;

    public void SetValues(Character owner, Character target)
    {
        stepOwner = owner;
        steppedOnHim = target;
        target.AddToEnemyStepList(this);
    }

    public void TrailFinished()
    {
        steppedOnHim?.RemoveFromEnemyStepList(this);
        Release();
    }

    public void TargetDestroyed()
    {
        stepOwner?.RemoveFromMyStepList(this);
        Release();
    }

    // Footprints are pooled: one is idle exactly while it is switched off.
    void Release()
    {
        stepOwner = steppedOnHim = null;
        gameObject.SetActive(false);
    }
}
