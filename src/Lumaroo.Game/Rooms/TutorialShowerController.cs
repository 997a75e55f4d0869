using System.Numerics;
using Lumaroo.Economy;
using Lumaroo.Shell;

namespace Lumaroo.Rooms;

/// <summary>
/// The tour's bath: the washcloth leaves soap patches where it rubs the pet, the duck squeaks, and
/// the watering can rinses the patches away. Soaping and rinsing move the tour on instead of paying
/// anything: the first touch of the washcloth, enough foam (or the step's end, which covers the pet
/// with a ready set of patches), and the last patch rinsed off.
/// </summary>
public class TutorialShowerController : Behaviour, IBubbleController
{
    /// <summary>The most patches the pet carries: 8π, rounded.</summary>
    public const int MaxBubbles = 25;
    public const float RaycastDistance = 30f;

    public Tutorial? tutorial;
    public PetSkinAdapter? unicornSkin;
    public BoxCollider2D? washclothColl;
    public BoxCollider2D? duckColl;
    public Transform? bubbleParent;
    /// <summary>A template holding a ready set of patches that covers the pet.</summary>
    public GameObject? bubblePreset;
    public Animation? duckAnim;
    public float washclothBackSpeed = 20f;
    /// <summary>The washcloth's width, in world units, as a disc of points round the spot it rubs.</summary>
    public float washclothThicknes = 1f;
    public BubbleChank[] bubbleChankPool = Array.Empty<BubbleChank>();
    /// <summary>The instantiated template; empty until used.</summary>
    public Transform? bubblesPreset;
    public Vector3 washclothOriginalPos, washclothLastPos;
    public bool isUse, canUse;
    public Camera? cam;
    public EventSystem? currentES;
    public float time = 1f;
    public float bubbleToCoinPercent = 0.6f;
    public float bubbleMinDist = 0.8f;
    public int bubbleChankCount;
    public bool canWash;
    /// <summary>The washcloth has been picked up once.</summary>
    public bool washUsed;
    public bool isSoaping, isFlushing, isBubbleSoundPlaying;

    int bubbleLayerMask;
    Vector3[] points = Array.Empty<Vector3>();

    static AudioManager? Audio => AudioManager.Instance;

    /// <summary>The number of patches at which the pet counts as soaped.</summary>
    public int SoapedThreshold => (int)MathF.Round(bubbleToCoinPercent * MaxBubbles, MidpointRounding.AwayFromZero);

    protected override void Awake()
    {
        if (washclothColl != null) washclothOriginalPos = washclothLastPos = washclothColl.transform.position;
        bubbleLayerMask = LayerMask.GetMask("BubbleParent");
    }

    protected override void Start()
    {
        cam = Camera.main;
        currentES = EventSystem.current;
    }

    protected override void OnEnable() => bubbleChankCount = 0;

    protected override void OnDisable()
    {
        unicornSkin?.ChangeDirt(false);
        foreach (var patch in bubbleChankPool)
            if (patch != null) patch.gameObject.SetActive(false);
        if (bubblesPreset != null)
        {
            Destroy(bubblesPreset.gameObject);
            bubblesPreset = null;
        }
    }

    public void ActiveWashcloth(bool active)
    {
        if (washclothColl != null) washclothColl.enabled = active;
    }

    protected override void Update()
    {
        cam ??= Camera.main;
        if (cam == null) return;
        if (Input.GetMouseButtonDown(0) && !PointerOverInterface())
        {
            if (PressedOn(duckColl))
            {
                duckAnim?.Play();
                Audio?.PlaySoundById(17, AudioManager.SoundType.Click);
            }
            if (PressedOn(washclothColl))
            {
                isUse = true;
                canUse = true;
                if (!washUsed)
                {
                    washUsed = true;
                    tutorial?.SkipStep();
                }
            }
        }

        var cloth = washclothColl != null ? washclothColl.transform : null;
        if (canUse && Input.GetMouseButton(0))
        {
            CheckBubble();
            if (cloth != null && PointerAt(cloth.position) is { } world) cloth.position = new Vector3(world.X, world.Y, cloth.position.Z);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            isUse = false;
            canUse = false;
            isSoaping = false;
            if (cloth != null) washclothLastPos = cloth.position;
            time = 0f;
        }

        if (!isUse && time < 1f)
        {
            time += Time.deltaTime * washclothBackSpeed;
            if (cloth != null) cloth.position = Vector3.Lerp(washclothLastPos, washclothOriginalPos, Mathf.Clamp01(time));
            Audio?.StopAllAreaSoundEffects();
        }
    }

    /// <summary>One frame of rubbing: foam where the washcloth is on the pet.</summary>
    public void CheckBubble()
    {
        if (bubbleChankCount >= MaxBubbles)
        {
            isSoaping = false;
            return;
        }
        if (bubbleChankCount >= SoapedThreshold && !canWash)
        {
            unicornSkin?.ChangeDirt(false);
            tutorial?.SkipStep();
            canWash = true;
        }
        if (cam == null || !Physics.Raycast(cam.ScreenPointToRay(Input.mousePosition), out var hit, RaycastDistance, bubbleLayerMask))
        {
            isSoaping = false;
            if (isBubbleSoundPlaying)
            {
                isBubbleSoundPlaying = false;
                Audio?.StopAllAreaSoundEffects();
            }
            return;
        }
        var disc = GetPoints(hit.point, washclothThicknes);
        float grow = Time.deltaTime * 0.5f;
        for (int i = 0; i < disc.Length; i++)
        {
            var point = disc[i];
            if (!isBubbleSoundPlaying)
            {
                isBubbleSoundPlaying = true;
                Audio?.PlaySoundById(1, AudioManager.SoundType.Area);
            }
            var near = GetClosestChank(point);
            if (near != null)
            {
                isSoaping = near.IncreaseSize(grow);
                continue;
            }
            var patch = GetDeactiveChank();
            if (patch == null) continue;
            patch.gameObject.SetActive(true);
            patch.transform.SetParent(bubbleParent, true);
            patch.transform.position = point;
            patch.Init(this);
            bubbleChankCount++;
            isSoaping = true;
        }
    }

    /// <summary>
    /// The spot itself, then rings round it: every ten degrees, at radii 0, 0.2, 0.4 and so on while
    /// under <paramref name="thickness"/>. The array is kept and filled again on the next call.
    /// </summary>
    public Vector3[] GetPoints(Vector3 origin, float thickness)
    {
        int radii = 0;
        while (0.2f * radii < thickness) radii++;
        int n = 1 + 36 * radii;
        if (points.Length != n) points = new Vector3[n];
        points[0] = origin;
        int k = 1;
        for (int a = 0; a < 36; a++)
        {
            float angle = a * 10f * (MathF.PI / 180f);
            float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
            for (int r = 0; r < radii; r++)
            {
                float radius = 0.2f * r;
                points[k++] = new Vector3(origin.X + radius * cos, origin.Y + radius * sin, origin.Z);
            }
        }
        return points;
    }

    /// <summary>The nearest shown patch within <see cref="bubbleMinDist"/> of the point, if any.</summary>
    public BubbleChank? GetClosestChank(Vector3 clickPos)
    {
        BubbleChank? best = null;
        float bestDistance = bubbleMinDist * bubbleMinDist;
        foreach (var patch in bubbleChankPool)
        {
            if (patch == null || !patch.gameObject.activeSelf) continue;
            float d = Vector3.DistanceSquared(patch.transform.position, clickPos);
            if (d <= bestDistance)
            {
                bestDistance = d;
                best = patch;
            }
        }
        return best;
    }

    public BubbleChank? GetDeactiveChank()
    {
        foreach (var patch in bubbleChankPool)
            if (patch != null && !patch.gameObject.activeSelf) return patch;
        return null;
    }

    public void SetIsFlushing(bool value) => isFlushing = value;

    /// <summary>A patch was rinsed away; the last one of a soaped pet ends the bath.</summary>
    public void DisableBubbleChank()
    {
        bubbleChankCount--;
        isFlushing = false;
        if (bubbleChankCount > 0 || !canWash) return;
        canWash = false;
        tutorial?.ExitShower();
    }

    /// <summary>The soaping step is over: a pet the player did not soap enough is covered with the ready set of patches.</summary>
    public void AddAllBubbleChanks()
    {
        if (bubbleChankCount >= SoapedThreshold) return;
        canWash = true;
        unicornSkin?.ChangeDirt(false);
        foreach (var patch in bubbleChankPool)
            if (patch != null) patch.gameObject.SetActive(false);
        if (bubblePreset == null) return;
        var copy = Instantiate(bubblePreset, bubbleParent);
        copy.SetActive(true);
        bubblesPreset = copy.transform;
        bubbleChankCount = bubblesPreset.childCount;
        for (int i = 0; i < bubblesPreset.childCount; i++)
            bubblesPreset.GetChild(i).GetComponent<BubbleChank>()?.Init(this);
    }

    /// <summary>Puts every patch of the pool back under this object, hidden.</summary>
    public void ShowerClose()
    {
        foreach (var patch in bubbleChankPool)
        {
            if (patch == null) continue;
            patch.transform.SetParent(transform, false);
            patch.gameObject.SetActive(false);
        }
    }

    bool PointerOverInterface()
    {
        currentES ??= EventSystem.current;
        return currentES != null && (currentES.IsPointerOverGameObject(0) || currentES.IsPointerOverGameObject());
    }

    bool PressedOn(BoxCollider2D? area)
    {
        if (area == null || !area.enabled || PointerAt(area.transform.position) is not { } world) return false;
        return Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero).collider == area;
    }

    Vector3? PointerAt(Vector3 depthOf)
    {
        if (cam == null) return null;
        var mouse = Input.mousePosition;
        float depth = Vector3.Dot(depthOf - cam.transform.position, cam.transform.forward);
        return cam.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, depth));
    }
}
