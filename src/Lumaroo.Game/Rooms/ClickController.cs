namespace Lumaroo.Rooms;

/// <summary>
/// Turns presses in the music room into drum hits: a ray from the camera through the pointer, and
/// the collider it meets goes to the drums. It does not look at the interface, so the room keeps its
/// controls clear of the drums.
/// </summary>
public class ClickController : Behaviour
{
    public DrumsController? drumsController;
    public Camera? mainCamera;

    protected override void Awake() => mainCamera ??= Camera.main;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || drumsController == null) return;
        var camera = mainCamera != null ? mainCamera : Camera.main;
        if (camera == null) return;
        if (Physics.Raycast(camera.ScreenPointToRay(Input.mousePosition), out var hit)) drumsController.ClickedOnDrum(hit.collider);
    }
}
