/*
 * Lets a component hear through OnPointerExit that the pointer left.
 */
namespace Lumaroo.Engine;

public interface IPointerExitHandler : IEventSystemHandler { void OnPointerExit(PointerEventData eventData); }
