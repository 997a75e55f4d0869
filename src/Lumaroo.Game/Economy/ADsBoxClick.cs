/*
 * Polls for a press each frame, projects it into the 2D world and calls OfferPlay when it lands on
 * this box's collider.
 */
using System.Numerics;

namespace Lumaroo.Economy;

/// <summary>On each present box: a tap on the box offers the present's video.</summary>
public class ADsBoxClick : Behaviour
{
    public DailyOfferController? dailyOfferController;
    public Collider2D? boxCollider;

    EventSystem? currentES;
    Camera? cam;

    protected override void Start()
    {
        currentES = EventSystem.current;
        cam = Camera.main;
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || boxCollider == null) return;
        currentES ??= EventSystem.current;
        // Pointer 0 is the first touch, the call without an id the mouse; a press over the
        // interface must not reach the box behind it.
        if (currentES != null && (currentES.IsPointerOverGameObject(0) || currentES.IsPointerOverGameObject())) return;
        cam ??= Camera.main;
        if (cam == null) return;
        var mouse = Input.mousePosition;
        // Z is the depth from the camera: a camera at -10 and a box at 0 give 10.
        var world = cam.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, boxCollider.transform.position.Z - cam.transform.position.Z));
        // A zero direction tests a single point; another collider returned there blocks the offer.
        var hit = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero);
        if (hit.collider == boxCollider) dailyOfferController?.OfferPlay();
    }
}
