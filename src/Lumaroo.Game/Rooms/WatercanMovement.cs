using System.Numerics;
using Lumaroo.Pet;
using Lumaroo.Shell;

namespace Lumaroo.Rooms;

/// <summary>
/// The bathroom's watering can: picked up where the pointer is over it, it hangs five units above
/// the finger within its box and pours while held; put down, it goes back to its place, the pet
/// shakes the water off and the room hears that the can is down.
/// </summary>
public class WatercanMovement : Behaviour
{
    public float moveRange = 5f;
    public float backSpeed = 20f;
    /// <summary>How far above the finger the can hangs, so the finger shows where the water lands.</summary>
    public float pourHeight = 5f;
    public ParticleSystem? waterPartical;
    public ShowerRoomController? showerController;
    public bool isUse;
    public bool canUse;
    public float time = 1f;
    public Vector3 defPos;
    public Vector3 lastPos;
    public Bounds moveLimit;
    Camera? cam;

    protected override void Awake()
    {
        defPos = lastPos = transform.position;
        moveLimit = new Bounds(defPos, new Vector3(moveRange, (moveRange - 0.8f) * 2f, 0f));
        var hover = GetComponent<PointerHover>() ?? gameObject.AddComponent<PointerHover>();
        hover.onPointerEnter += () => canUse = true;
        hover.onPointerExit += () => { if (!isUse) canUse = false; };
    }

    protected override void Start() => cam = Camera.main;

    public bool IsInUse() => isUse;

    protected override void Update()
    {
        var audio = AudioManager.Instance;
        if (canUse)
        {
            if (Input.GetMouseButtonDown(0))
            {
                isUse = true;
                waterPartical?.Play();
                if (audio != null)
                {
                    audio.PlaySoundById(2, AudioManager.SoundType.Area);
                    audio.PlaySoundById(18, AudioManager.SoundType.Area);
                    audio.PlaySoundById(10, AudioManager.SoundType.Area);
                }
            }
            if (isUse && Input.GetMouseButton(0))
            {
                cam ??= Camera.main;
                if (cam != null)
                {
                    var mouse = Input.mousePosition;
                    var p = transform.position;
                    var world = cam.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, p.Z - cam.transform.position.Z));
                    var min = moveLimit.min;
                    var max = moveLimit.max;
                    transform.position = new Vector3(Math.Clamp(world.X, min.X, max.X), Math.Clamp(world.Y + pourHeight, min.Y, max.Y), p.Z);
                }
            }
        }
        if (Input.GetMouseButtonUp(0) && isUse)
        {
            time = 0f;
            if (audio != null)
            {
                audio.StopAllAreaSoundEffects();
                audio.PlaySoundById(9, AudioManager.SoundType.Area);
            }
            PetAnimationsManager.Instance?.PlayAnimation(PetAnimType.SHOWERSHORT, true);
            if (audio != null) audio.PlaySoundById(30, AudioManager.SoundType.Pet);
            waterPartical?.Stop();
            isUse = canUse = false;
            showerController?.EndUsingWatersingCan();
        }
        if (!isUse)
        {
            if (time < 1f)
            {
                time += Time.deltaTime * backSpeed;
                transform.position = Vector3.Lerp(lastPos, defPos, Math.Clamp(time, 0f, 1f));
            }
            if (showerController != null) showerController.isFlushing = false;
        }
    }
}
