/*
 * Lets a component take a pointer's release through OnPointerUp.
 */
namespace Lumaroo.Engine;

public interface IPointerUpHandler : IEventSystemHandler { void OnPointerUp(PointerEventData eventData); }
