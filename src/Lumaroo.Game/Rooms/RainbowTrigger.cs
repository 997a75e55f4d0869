namespace Lumaroo.Rooms;

/// <summary>The rainbow of the tour's intro: a tap on it opens the gift, once.</summary>
public class RainbowTrigger : Behaviour
{
    public Tutorial? tutorial;
    public Animator? anim;
    public BoxCollider2D? coll;

    protected override void Update()
    {
        if (coll == null || !coll.enabled || !Input.GetMouseButtonDown(0)) return;
        if (TapArea.Hits(coll)) Active();
    }

    bool used;

    public void Active()
    {
        // Only the first tap (or the first skip, or the gift opened) counts: the tap area goes with it.
        if (used) return;
        used = true;
        tutorial?.OpenBox();
        anim?.SetTrigger("click");
        if (coll != null) coll.enabled = false;
    }

    /// <summary>The end of the rainbow's animation: the pet has arrived, the rainbow goes.</summary>
    public void UnicornApear() => gameObject.SetActive(false);
}
