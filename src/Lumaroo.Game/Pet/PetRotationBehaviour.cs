using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Rooms;

namespace Lumaroo.Pet;

/// <summary>
/// In the wardrobe a swipe over the pet spins it about its vertical axis, and the spin runs down once the
/// finger lifts. Sits on a child of the turned pet with the swipe area; the wardrobe may also turn it by
/// <see cref="Spin"/>.
/// </summary>
public class PetRotationBehaviour : Behaviour
{
    public Collider? rotationColl;
    /// <summary>Degrees per frame while swiping.</summary>
    public float rotationSpeed = 10f;
    /// <summary>Degrees per frame, per second, that the spin loses once the finger is up.</summary>
    public float rotationMomentDecreaseSpeed = 1f;
    public PetAnimationsManager? petAnimationsManager;
    internal Quaternion defaultRotation;
    internal bool isWardrobeActive;
    internal bool canRotate;
    internal bool isRotationStart;
    internal bool isColliderEnter;
    internal float currentRotationMoment;
    PointerHover? hover;

    PetAnimationsManager? Driver => petAnimationsManager ?? PetAnimationsManager.Instance;

    protected override void Awake()
    {
        Listen(() => RoomSwitcher.OnRoomSwitchedCullback += RoomSwitched, () => RoomSwitcher.OnRoomSwitchedCullback -= RoomSwitched);
        if (rotationColl is not null)
        {
            hover = rotationColl.GetComponent<PointerHover>() ?? rotationColl.gameObject.AddComponent<PointerHover>();
            hover.onPointerEnter += PointerEnter;
            hover.onPointerExit += PointerExit;
        }
    }

    protected override void Start()
    {
        defaultRotation = transform.parent?.rotation ?? Quaternion.Identity;
        if (rotationColl is not null) rotationColl.enabled = isWardrobeActive;
    }

    public void RoomSwitched(RoomType switchFrom, RoomType switchedTo)
    {
        isWardrobeActive = switchedTo == RoomType.Wardrobe;
        if (rotationColl is not null) rotationColl.enabled = isWardrobeActive;
        if (isWardrobeActive) return;
        ResetRotation();
        Driver?.PetRotarionActive(false);
    }

    public void ResetRotation()
    {
        if (transform.parent is { } parent) parent.rotation = defaultRotation;
        currentRotationMoment = 0f;
        canRotate = false;
        isRotationStart = false;
    }

    void PointerEnter()
    {
        canRotate = true;
        isColliderEnter = true;
    }

    void PointerExit()
    {
        if (!isRotationStart)
        {
            if (currentRotationMoment == 0f) Driver?.PetRotarionActive(false);
            canRotate = false;
            isRotationStart = false;
        }
        isColliderEnter = false;
    }

    /// <summary>Sets the pet spinning as a swipe would (degrees per frame; the sign gives the way), running down from there.</summary>
    public void Spin(float degreesPerFrame)
    {
        if (degreesPerFrame == 0f) return;
        Driver?.PetRotarionActive(true);
        currentRotationMoment = degreesPerFrame;
    }

    protected override void Update()
    {
        if (!isWardrobeActive) return;
        // Know the pointer before reading it, whatever the order of this frame's behaviours.
        hover?.Test();
        if (canRotate) TouchInput();
        if (currentRotationMoment != 0f) PetRotation();
    }

    internal void TouchInput()
    {
        if (Input.touchCount == 0) return;
        var touch = Input.GetTouch(0);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                isRotationStart = true;
                Driver?.PetRotarionActive(true);
                break;
            case TouchPhase.Moved:
                float d = -touch.deltaPosition.X;
                currentRotationMoment = rotationSpeed * MathF.Sign(d);
                break;
            case TouchPhase.Stationary:
                currentRotationMoment = 0f;
                break;
            case TouchPhase.Ended:
                isRotationStart = false;
                if (currentRotationMoment == 0f) Driver?.PetRotarionActive(false);
                if (!isColliderEnter) canRotate = false;
                break;
        }
    }

    internal void PetRotation()
    {
        if (transform.parent is { } parent)
            parent.localRotation = parent.localRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, currentRotationMoment * MathF.PI / 180f);
        if (isRotationStart) return;
        float before = currentRotationMoment;
        float step = Time.deltaTime * rotationMomentDecreaseSpeed;
        currentRotationMoment = before > 0f ? before - step : before + step;
        if (MathF.Sign(currentRotationMoment) != MathF.Sign(before))
        {
            currentRotationMoment = 0f;
            Driver?.PetRotarionActive(false);
        }
    }
}
