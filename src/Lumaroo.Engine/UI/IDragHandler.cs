/*
 * Lets a component take a pointer's drag through OnDrag.
 */
namespace Lumaroo.Engine;

public interface IDragHandler : IEventSystemHandler { void OnDrag(PointerEventData eventData); }
