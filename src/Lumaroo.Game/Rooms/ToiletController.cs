using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Shell;

namespace Lumaroo.Rooms;

/// <summary>
/// The toilet room, the hub of the bathroom, the sink room and the health-care room: a tap on the
/// bath, the sink or the first-aid kit takes the pet there. The toilet activity itself comes with
/// the room's own work.
/// </summary>
public class ToiletController : Behaviour
{
    public RoomSwitcher? roomSwitcher;
    public Collider2D? bathColl;
    public Collider2D? sinkCollider;
    public Collider2D? firstAidKitCollider;
    public Transform? unicorn;

    PlayerDataManager? playerParam;
    Camera? cam;
    EventSystem? currentES;

    protected override void Awake()
    {
        cam = Camera.main;
        currentES = EventSystem.current;
    }

    public void Init() => playerParam = PlayerDataManager.Instance;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || bathColl == null) return;
        currentES ??= EventSystem.current;
        if (currentES != null && (currentES.IsPointerOverGameObject(0) || currentES.IsPointerOverGameObject())) return;
        cam ??= Camera.main;
        if (cam == null) return;
        var mouse = Input.mousePosition;
        var world = cam.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, bathColl.transform.position.Z - cam.transform.position.Z));
        var hit = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero);
        if (hit.collider == null) return;
        if (hit.collider == bathColl) OpenBathScreen();
        else if (hit.collider == sinkCollider) OpenSinkScreen();
        else if (hit.collider == firstAidKitCollider) OpenHealthCareScreen();
    }

    internal void OpenBathScreen() => Open(nameof(RoomType.Bathroom));
    internal void OpenSinkScreen() => Open(nameof(RoomType.SinkRoom));
    internal void OpenHealthCareScreen() => Open(nameof(RoomType.HealthCareRoom));

    void Open(string room)
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlayButtonClick();
        roomSwitcher?.SwitchRoom(room);
    }
}
