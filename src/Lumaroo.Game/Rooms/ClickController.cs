namespace Lumaroo.Rooms;

/// <summary>
/// Turns presses in the music room into drum hits: a ray from the camera through the pointer, and
/// the collider it meets goes to the drums. The room keeps its own controls clear of the drums; a
/// press on a panel or pop-up opened over the room (the map after a level-up) is that panel's.
/// </summary>
public class ClickController : Behaviour
{
    public DrumsController? drumsController;
    public Camera? mainCamera;

    protected override void Awake() => mainCamera ??= Camera.main;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || drumsController == null) return;
        // Without this a tap on the map opened over the room would beat the drum behind it.
        if (EventSystem.current is { } events && (events.IsPointerOverGameObject(0) || events.IsPointerOverGameObject())) return;
        var camera = mainCamera != null ? mainCamera : Camera.main;
        if (camera == null) return;
        if (Physics.Raycast(camera.ScreenPointToRay(Input.mousePosition), out var hit)) drumsController.ClickedOnDrum(hit.collider);
    }
}
