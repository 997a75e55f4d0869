using System.Collections;
using Lumaroo.Rooms;

namespace Lumaroo.Scenes;

/// <summary>Opens the tour at a step for looking (see <see cref="LookingAids.TourStep"/>): the year answered, the gift opened, then on a step at a time.</summary>
public sealed class TourStepForLooking : Behaviour
{
    public Tutorial? tutorial;
    public TutorialIntro? intro;
    public int step;

    protected override void Start() => StartCoroutine(Walk());

    IEnumerator Walk()
    {
        yield return null;
        intro?.Begin();
        while (tutorial != null && tutorial.rainbowClickHand is not { activeSelf: true }) yield return null;
        tutorial?.OpenBox();
        yield return new WaitForSeconds(1f);
        while (tutorial != null && tutorial.currentTutorialStep < step)
        {
            tutorial.SkipStep();
            yield return new WaitForSeconds(0.1f);
        }
    }
}
