using Lumaroo.Core;
using Lumaroo.Shell;

namespace Lumaroo.Rooms;

/// <summary>
/// The sink room. For now its canvases and its exit button as the room opens and closes; the
/// tooth brushing comes with the room's own work.
/// </summary>
public class SinkRoomController : Behaviour
{
    public CanvasesController? canvasesController;
    public BackButtonStateSaver? sinkroomExitBtn;

    protected override void Awake() => Listen(() => RoomSwitcher.OnRoomSwitchedCullback += RoomSwitched, () => RoomSwitcher.OnRoomSwitchedCullback -= RoomSwitched);

    void RoomSwitched(RoomType switchFrom, RoomType switchedTo)
    {
        if (switchedTo == RoomType.SinkRoom && switchFrom != RoomType.SinkRoom)
        {
            sinkroomExitBtn?.ActiveMenu(true);
            canvasesController?.ActiveMainMenuCanvas(false);
            canvasesController?.ActiveSinkRoomCanvas(true);
        }
        else if (switchFrom == RoomType.SinkRoom && switchedTo != RoomType.SinkRoom)
        {
            sinkroomExitBtn?.ActiveMenu(false);
            canvasesController?.ActiveMainMenuCanvas(true);
            canvasesController?.ActiveSinkRoomCanvas(false);
        }
    }
}
