namespace Lumaroo.Engine;

// What a user-interface object can be told about the pointer. The event system finds the nearest
// object, from the one under the pointer upwards, whose components take the event.
public interface IEventSystemHandler { }
