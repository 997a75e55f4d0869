namespace Lumaroo.Minigames.Jumpers.UnicornDash;

/// <summary>A line in a tutorial chunk that opens its step when the runner reaches it (the hand points at the line, or at its parent).</summary>
public class TutorialTrigger : Behaviour
{
    public int tutId;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var at = tutId == 1 ? transform : transform.parent ?? transform;
        DashTutorialManager.Instance?.CheckTutorial(tutId, at);
    }
}
