namespace Lumaroo.Menu;

/// <summary>Sits on a carousel's scroll view and tells the carousel when the player starts and ends a drag.</summary>
public sealed class SnapScrollingDrag : Behaviour, IBeginDragHandler, IEndDragHandler
{
    public SnapScrolling? snapScrolling;

    public void OnBeginDrag(PointerEventData eventData) => snapScrolling?.Scrolling(true);

    public void OnEndDrag(PointerEventData eventData) => snapScrolling?.Scrolling(false);
}
