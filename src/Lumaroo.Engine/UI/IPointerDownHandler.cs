/*
 * Lets a component take a pointer's press through OnPointerDown.
 */
namespace Lumaroo.Engine;

public interface IPointerDownHandler : IEventSystemHandler { void OnPointerDown(PointerEventData eventData); }
