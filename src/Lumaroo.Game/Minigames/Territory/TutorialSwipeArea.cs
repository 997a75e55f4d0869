namespace Lumaroo.Minigames.Territory;

/// <summary>The help's page area: a press and a release on it page the help by the swipe's direction.</summary>
public class TutorialSwipeArea : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public DadudUDTutorialManager? tutorial;

    public void OnPointerDown(PointerEventData eventData) => tutorial?.SwipePointerDown();

    public void OnPointerUp(PointerEventData eventData) => tutorial?.SwipePointerUp();
}
