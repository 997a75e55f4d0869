namespace Lumaroo.Rooms;

/// <summary>
/// A room's interior settings screen. For now only what the room switcher asks of it when the
/// screen opens; the screen itself comes with the room interiors.
/// </summary>
public class RoomUIController : Behaviour
{
    /// <summary>Called as the screen opens, to refresh what it shows of the room.</summary>
    public virtual void ActiveRoom()
    {
    }
}
