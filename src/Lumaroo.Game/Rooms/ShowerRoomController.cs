using Lumaroo.Core;
using Lumaroo.Shell;

namespace Lumaroo.Rooms;

/// <summary>
/// The bathroom. For now only its exit button, which stands on the back key's stack while the
/// room is open; the washing comes with the room's own work.
/// </summary>
public class ShowerRoomController : Behaviour
{
    public BackButtonStateSaver? showerExitBtn;

    protected override void Awake() => Listen(() => RoomSwitcher.OnRoomSwitchedCullback += RoomSwitched, () => RoomSwitcher.OnRoomSwitchedCullback -= RoomSwitched);

    void RoomSwitched(RoomType switchFrom, RoomType switchedTo)
    {
        if (switchedTo == RoomType.Bathroom && switchFrom != RoomType.Bathroom) ActiveShower(true);
        else if (switchFrom == RoomType.Bathroom && switchedTo != RoomType.Bathroom) ActiveShower(false);
    }

    public void ActiveShower(bool active) => showerExitBtn?.ActiveMenu(active);
}
