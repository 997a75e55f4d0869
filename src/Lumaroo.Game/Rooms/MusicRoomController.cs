namespace Lumaroo.Rooms;

/// <summary>
/// The music room. For now only the question the room switcher asks before every switch to the
/// room; the instruments and the gate for a tired or sick pet come with the room itself.
/// </summary>
public class MusicRoomController : Behaviour
{
    /// <summary>Whether the pet may go into the music room now; false cancels the switch.</summary>
    public virtual bool CanOpenMusicRoom() => true;
}
