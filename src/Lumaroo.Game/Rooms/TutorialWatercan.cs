using System.Numerics;
using Lumaroo.Shell;
using static Lumaroo.Pet.PetAnimType;

namespace Lumaroo.Rooms;

/// <summary>
/// The tour's watering can: picked up, it pours; dragged, it follows the finger from above, within
/// a box round its place; let go (or at any release at all), the water stops and the can is back.
/// </summary>
public class TutorialWatercan : Behaviour
{
    public Tutorial? tutorial;
    public TutorialShowerController? tutorialShowerController;
    public TutorialPetAnimations? tutorialPetAnimations;
    public float moveRange = 5f;
    public float backSpeed = 20f;
    public ParticleSystem? waterPartical;
    public bool isUse, canUse;
    public float time = 1f;
    public Vector3 defPos, lastPos;
    public Bounds moveLimit;
    public Camera? cam;
    /// <summary>The can's tap area, which the tour switches on when the rinsing begins.</summary>
    public BoxCollider2D? coll;
    /// <summary>How far above the finger the can is held, so the water falls where the finger points.</summary>
    public float pointerLift = 5f;

    static AudioManager? Audio => AudioManager.Instance;

    protected override void Awake()
    {
        defPos = lastPos = transform.position;
        moveLimit = new Bounds(defPos, new Vector3(moveRange, (moveRange - 1f) * 2f, 0f));
        coll ??= GetComponent<BoxCollider2D>();
    }

    protected override void Start() => cam = Camera.main;

    public bool IsInUse() => isUse;

    protected override void Update()
    {
        cam ??= Camera.main;
        if (!canUse && Hovered()) canUse = true;

        if (canUse && Input.GetMouseButtonDown(0) && Hovered())
        {
            isUse = true;
            tutorial?.ShowerActive();
            waterPartical?.Play();
            Audio?.PlaySoundById(18, AudioManager.SoundType.Area);
            Audio?.PlaySoundById(2, AudioManager.SoundType.Area);
            Audio?.PlaySoundById(10, AudioManager.SoundType.Area);
        }
        if (isUse && Input.GetMouseButton(0) && PointerWorld() is { } world)
        {
            var target = new Vector3(world.X, world.Y + pointerLift, transform.position.Z);
            var min = moveLimit.min;
            var max = moveLimit.max;
            transform.position = new Vector3(Math.Clamp(target.X, min.X, max.X), Math.Clamp(target.Y, min.Y, max.Y), target.Z);
        }

        if (Input.GetMouseButtonUp(0))
        {
            if (isUse)
            {
                time = 0f;
                tutorialPetAnimations?.PlayAnimation(SHOWERSHORT, true);
                Audio?.StopAllAreaSoundEffects();
                Audio?.PlaySoundById(30, AudioManager.SoundType.Pet);
                lastPos = transform.position;
            }
            waterPartical?.Stop();
            isUse = false;
            canUse = false;
        }

        if (!isUse)
        {
            if (time < 1f)
            {
                time += Time.deltaTime * backSpeed;
                transform.position = Vector3.Lerp(lastPos, defPos, Mathf.Clamp01(time));
            }
            else transform.position = defPos;
            tutorialShowerController?.SetIsFlushing(false);
        }
    }

    bool Hovered()
    {
        if (coll == null || !coll.enabled || PointerWorld() is not { } world) return false;
        return coll.OverlapPoint(new Vector2(world.X, world.Y));
    }

    Vector3? PointerWorld()
    {
        if (cam == null) return null;
        var mouse = Input.mousePosition;
        float depth = Vector3.Dot(transform.position - cam.transform.position, cam.transform.forward);
        return cam.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, depth));
    }
}
