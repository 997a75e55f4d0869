/*
 * Lets a component react to selection, as InputField does to start editing.
 */
namespace Lumaroo.Engine;

public interface ISelectHandler : IEventSystemHandler { void OnSelect(BaseEventData eventData); }
