namespace Lumaroo.Rooms;

/// <summary>The gift box of the tour's intro: a tap opens it and it is gone.</summary>
public class BoxTrigger : Behaviour
{
    public Tutorial? tutorial;
    public Animator? boxAnim;
    public GameObject? boxShadow, boxParticals;
    public BoxCollider2D? coll;

    protected override void Update()
    {
        if (coll == null || !coll.enabled || !Input.GetMouseButtonDown(0)) return;
        if (TapArea.Hits(coll)) Active();
    }

    public void Active()
    {
        if (boxAnim != null) boxAnim.enabled = false;
        boxShadow?.SetActive(false);
        boxParticals?.SetActive(false);
        tutorial?.OpenBox();
        gameObject.SetActive(false);
    }
}
