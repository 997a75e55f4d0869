using System.Numerics;
using Lumaroo.Pet;

namespace Lumaroo.Rooms;

/// <summary>
/// The sink room's toothbrush: picked up once a press on it has been held half a second or has moved
/// the pointer, it follows the finger within a box before the mouth, turns upright and leads the
/// pet's eyes; let go, it slides back into its cup. It cannot be picked up while the pet opens its
/// mouth or finishes a clean.
/// </summary>
public class ToothbrushMovement : Behaviour, IEyesTarget
{
    public Animator? unicornAnimator;
    public float moveRangeX = 5f;
    public float moveRangeY = 5f;
    public float handleOffset = 1.25f;
    public float moveSpeed = 20f;
    public float backSpeed = 20f;
    public Transform? mouthCenter;
    public Transform? lookAtPoint;
    public float lookAtPointOffset;
    public Action? startUsingToothbrush;
    public Action? stopUsingToothbrush { get; set; }
    public bool isUse { get; set; }
    public bool canUse;
    public bool startClickTimer;
    public Vector3 clickPosition;
    public float clickTime;
    public float time = 1f;
    public Vector3 defPos;
    public Vector3 lastPos;
    public Quaternion defaultQuaternion;
    public Bounds moveLimit;
    Camera? cam;

    public const string OpenMouthClip = "Open_mouth";
    public const string FinishCleaningClip = "Finish_cleaning";

    protected override void Awake()
    {
        defPos = lastPos = transform.position;
        defaultQuaternion = transform.rotation;
        var centre = (mouthCenter != null ? mouthCenter.position : defPos) + new Vector3(handleOffset, 0f, 0f);
        moveLimit = new Bounds(centre, new Vector3(moveRangeX, moveRangeY, 0f));
        var hover = GetComponent<PointerHover>() ?? gameObject.AddComponent<PointerHover>();
        hover.onPointerEnter += () => { if (!IsAnimationGoing()) canUse = true; };
        hover.onPointerExit += () => { if (!isUse) canUse = false; };
    }

    protected override void Start() => cam = Camera.main;

    public bool IsInUse() => isUse;

    /// <summary>Whether the pet is opening its mouth or finishing a clean, when the brush stays put.</summary>
    public bool IsAnimationGoing()
    {
        if (unicornAnimator == null || !unicornAnimator.isActiveAndEnabled) return false;
        var state = unicornAnimator.GetCurrentAnimatorStateInfo(0);
        return state.IsName(OpenMouthClip) || state.IsName(FinishCleaningClip);
    }

    protected override void Update()
    {
        if (canUse && Input.GetMouseButtonDown(0))
        {
            startClickTimer = true;
            clickTime = Time.deltaTime;
            clickPosition = Input.mousePosition;
        }
        else if (startClickTimer && Input.GetMouseButton(0))
        {
            clickTime += Time.deltaTime;
            if (clickTime > 0.5f || Vector2.Distance(new Vector2(Input.mousePosition.X, Input.mousePosition.Y), new Vector2(clickPosition.X, clickPosition.Y)) > 1f)
            {
                isUse = true;
                startClickTimer = false;
                clickTime = 0f;
                startUsingToothbrush?.Invoke();
            }
        }
        else if (canUse && isUse && Input.GetMouseButton(0))
        {
            cam ??= Camera.main;
            if (cam != null)
            {
                var p = transform.position;
                var mouse = Input.mousePosition;
                var world = cam.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, p.Z - cam.transform.position.Z));
                var min = moveLimit.min;
                var max = moveLimit.max;
                var target = new Vector3(Math.Clamp(world.X, min.X, max.X), Math.Clamp(world.Y, min.Y, max.Y), p.Z);
                float k = Math.Clamp(Time.deltaTime * moveSpeed, 0f, 1f);
                transform.position = Vector3.Lerp(p, target, k);
                transform.rotation = Quaternion.Slerp(transform.rotation, Quaternion.Identity, k);
                if (lookAtPoint != null)
                {
                    var b = transform.position;
                    lookAtPoint.position = new Vector3(b.X - handleOffset, b.Y - lookAtPointOffset, lookAtPoint.position.Z);
                }
                lastPos = transform.position;
            }
        }
        else if (Input.GetMouseButtonUp(0) && isUse)
        {
            time = 0f;
            isUse = canUse = false;
            stopUsingToothbrush?.Invoke();
        }
        else if (Input.GetMouseButtonUp(0) && startClickTimer)
        {
            clickTime = 0f;
            startClickTimer = false;
        }

        if (!isUse && time < 1f)
        {
            time += Time.deltaTime * backSpeed;
            transform.position = Vector3.Lerp(lastPos, defPos, Math.Clamp(time, 0f, 1f));
            transform.rotation = Quaternion.Slerp(transform.rotation, defaultQuaternion, Math.Clamp(time, 0f, 1f));
        }
    }
}
