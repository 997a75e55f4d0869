using System.Globalization;
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Services;
using Lumaroo.Shell;
using static Lumaroo.Pet.PetAnimType;

namespace Lumaroo.Rooms;

/// <summary>
/// The tour's one dish, dragged to the pet's mouth (or tapped, and it flies there) and eaten once;
/// afterwards the pet only shakes its head at it. It feeds nobody: it moves the tour on.
/// </summary>
/// <remarks>Positions are in the frame of <see cref="tableSpace"/> (the world when it is not set), as on the kitchen's table.</remarks>
public class TutorialFoodOnPlate : Behaviour
{
    public Tutorial? tutorial;
    public TutorialPetAnimations? tutorialPetAnimations;
    public Transform? unicornMauth;
    public SpriteRenderer? iconSR;
    public WorldText? countTxt;
    public FoodItemSO? foodItem;
    public int count = 1;
    public float minFeedRadius = 0.35f;
    public float flyToMouthSpeed = 2f;
    public float mouthOffset = 0.5f;
    public Vector3 mouthPos;
    public bool isUse, canUse;
    /// <summary>The dish has been eaten.</summary>
    public bool notHungry;
    public bool flyToMouth;
    public float clickTImer, flyTimer;
    public Vector3 defPos, clickOffset, flyToMouthPos;
    public Camera? cam;
    public BoxCollider2D? coll;
    public EventSystem? currentES;
    /// <summary>The frame positions are given in; the world when empty.</summary>
    public Transform? tableSpace;
    /// <summary>The picture's size in pixels and in table units.</summary>
    public int iconPixels = 288;
    public float iconUnits = 1.3f;

    const float TapTime = 0.1f;
    const float Follow = 0.6f;

    protected override void Start()
    {
        if (countTxt != null) countTxt.text = count.ToString(CultureInfo.InvariantCulture);
        if (iconSR != null && foodItem != null) iconSR.sprite = foodItem.GetIcon(iconPixels, iconPixels / iconUnits);
        UpdateMouth();
        defPos = TablePosition(transform);
        cam = Camera.main;
        coll ??= GetComponent<BoxCollider2D>();
        currentES = EventSystem.current;
        flyToMouthPos = new Vector3(0f, -0.7f, defPos.Z);
    }

    /// <summary>
    /// The mouth as the dish sees it: where the line from the camera through the mouth meets the
    /// dish's plane, so that "near the mouth" means near it on the screen. The pet walks from room to
    /// room, so it is found again each time the dish is picked up.
    /// </summary>
    void UpdateMouth()
    {
        if (unicornMauth == null) return;
        var world = unicornMauth.position;
        cam ??= Camera.main;
        if (cam != null)
        {
            var screen = cam.WorldToScreenPoint(world);
            float depth = Vector3.Dot(transform.position - cam.transform.position, cam.transform.forward);
            if (screen.Z > 0f) world = cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, depth));
        }
        mouthPos = ToTable(world);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (Input.GetMouseButtonDown(0) && !PointerOverInterface() && HitsMe()) Pressed();
        if (clickTImer > 0f) clickTImer -= dt;
        if (canUse) Drag();

        if (!isUse && !flyToMouth)
        {
            var p = TablePosition(transform);
            if (p != defPos) SetTablePosition(transform, defPos + Follow * (p - defPos));
        }

        if (flyToMouth)
        {
            flyTimer += dt * flyToMouthSpeed;
            float f = Mathf.Clamp01(flyTimer);
            SetTablePosition(transform, Vector3.Lerp(defPos, flyToMouthPos, f));
            transform.localScale = Vector3.One * (1f - f);
            if (flyTimer >= 1f)
            {
                flyToMouth = false;
                Feed();
            }
        }
    }

    void Pressed()
    {
        if (notHungry)
        {
            tutorialPetAnimations?.PlayAnimation(SHAKESHEADFUN, true);
            return;
        }
        UpdateMouth();
        isUse = true;
        canUse = true;
        tutorialPetAnimations?.ClearQueue();
        tutorialPetAnimations?.PlayAnimation(FOODNEARMOUTH, true);
        tutorial?.ShowHandInKitchen(false);
    }

    void Drag()
    {
        if (Input.GetMouseButton(0) && PointerAtDepth() is { } world)
        {
            var current = TablePosition(transform);
            var pointer = ToTable(world);
            pointer.Z = current.Z;
            if (Input.GetMouseButtonDown(0))
            {
                clickOffset = current - pointer;
                clickOffset.Z = 0f;
                clickTImer = TapTime;
            }
            var target = pointer + clickOffset;
            SetTablePosition(transform, target + Follow * (current - target));
        }
        if (!Input.GetMouseButtonUp(0)) return;
        if (IsFoodNearMouth()) Feed();
        else if (clickTImer > 0f) flyToMouth = true;
        else
        {
            tutorial?.ShowHandInKitchen(true);
            tutorialPetAnimations?.StopCurrentAnimation();
        }
        isUse = false;
        canUse = false;
    }

    public bool IsFoodNearMouth()
    {
        var p = TablePosition(transform);
        var mouth = new Vector2(mouthPos.X, mouthPos.Y + mouthOffset);
        return Vector2.Distance(mouth, new Vector2(p.X, p.Y)) <= minFeedRadius;
    }

    public void Feed()
    {
        Debug.Log("Analytics ftu1_tut4_kitchen_drag");
        Analytics.LogEvent("ftu1_tut4_kitchen_drag");
        if (PlayerDataManager.Instance is { } data && data && data.FtuAnatyticsSteps < 13) data.FtuAnatyticsSteps = 13;
        isUse = false;
        canUse = false;
        notHungry = true;
        if (countTxt != null) countTxt.text = (count - 1).ToString(CultureInfo.InvariantCulture);
        AudioManager.Instance?.PlaySoundById(32, AudioManager.SoundType.Pet);
        tutorialPetAnimations?.PlayAnimation(DRINK, true);
        Debug.Log("Скушали в обучении");
        tutorial?.FeedPet();
        tutorial?.ShowHandInKitchen(false);
        SetTablePosition(transform, defPos);
        transform.localScale = Vector3.One;
    }

    bool PointerOverInterface()
    {
        currentES ??= EventSystem.current;
        return currentES != null && (currentES.IsPointerOverGameObject(0) || currentES.IsPointerOverGameObject());
    }

    bool HitsMe()
    {
        if (coll == null || !coll.enabled || PointerAtDepth() is not { } world) return false;
        return Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero).collider == coll;
    }

    Vector3? PointerAtDepth()
    {
        cam ??= Camera.main;
        if (cam == null) return null;
        var mouse = Input.mousePosition;
        float depth = Vector3.Dot(transform.position - cam.transform.position, cam.transform.forward);
        return cam.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, depth));
    }

    Vector3 ToTable(Vector3 world) => tableSpace == null ? world : tableSpace.InverseTransformPoint(world);

    Vector3 TablePosition(Transform t) => ToTable(t.position);

    void SetTablePosition(Transform t, Vector3 p) => t.position = tableSpace == null ? p : tableSpace.TransformPoint(p);
}
