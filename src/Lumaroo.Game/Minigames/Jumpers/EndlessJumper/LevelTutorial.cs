namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>A line across a tutorial chunk: the unicorn that reaches it opens that step of the lesson.</summary>
public class LevelTutorial : Behaviour
{
    public int tutorialType;
    public Transform? handPosition;
    public bool animateHand;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<Player>() == null) return;
        JumpTutorialManager.instace?.ShowTutorialById(tutorialType, handPosition, animateHand);
    }
}
