using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Menu;
using Lumaroo.Pet;
using Lumaroo.Shell;
using static Lumaroo.Pet.PetAnimType;

namespace Lumaroo.House.Kitchen;

/// <summary>
/// The dish or potion bottle on one plate of the kitchen table, and its drag to the pet's mouth. A
/// dish let go near the mouth shrinks away and is eaten; a quick tap sends it flying to the mouth by
/// itself; let go elsewhere it slides back to its plate. Whether the pet takes it at all is decided
/// when it is picked up. The plate can instead show the free-cake offer, which a tap opens.
/// </summary>
/// <remarks>
/// Positions called "table" positions are in the frame of <see cref="tableSpace"/> (the world when it
/// is not set): the table is laid out in units of its own, ten to the height of the screen, so its
/// distances and the mouth offset read the same whatever depth the table stands at.
/// </remarks>
public class FoodOnPlate : Behaviour
{
    public SpriteRenderer? iconSR;
    public WorldText? countTxt;
    /// <summary>Largest distance from the mouth point at which a released item is eaten.</summary>
    public float minFeedRadius = 0.35f;
    /// <summary>The automatic flight after a tap lasts 1 / this seconds.</summary>
    public float flyToMouthSpeed = 2f;
    /// <summary>The shrink at the mouth lasts 1 / this seconds.</summary>
    public float foodScaleAnimSpeed = 5f;
    /// <summary>Height of the mouth point above the mouth position.</summary>
    public float mouthOffset = 0.5f;
    public Sprite? adsIcon;
    public GameObject? adsBtn;
    public Transform? foodTransf;
    public GameObject? countGo;
    public BoxCollider2D? adsCollider;
    public BoxCollider2D? foodCollider;
    /// <summary>The frame the table's positions are given in; the world when empty.</summary>
    public Transform? tableSpace;

    public FoodItemSO? foodItem;
    public PotionType potionItem;
    public Action? onNotHungry;
    public Action? onAdsClick;
    public Action<FoodItemSO, Transform>? onFeed;
    public Action<PotionType, Transform>? onUsePotion;
    public Vector3 mouthPos;

    public bool isUse;
    public bool canUse;
    public bool flyToMouth;
    public bool foodScaleAnim;
    public bool isPotion;
    public Vector3 defPos;
    public Vector3 startPosition;
    public Vector3 clickOffset;
    public Vector3 flyToMouthPos;
    public int potionCount;
    public int foodCount;
    public Transform? foodItemPos;
    public float clickTImer;
    public float flyTimer;
    public float foodScaleTimer;
    public bool disableMovement;
    public bool isAds;

    PlayerDataManager? playerData;
    Camera? cam;
    EventSystem? currentES;
    bool awake;

    /// <summary>How long a press may last and still count as a tap.</summary>
    const float TapTime = 0.1f;
    /// <summary>Each frame the dragged item keeps this share of its gap to the finger (so it closes 40 %).</summary>
    const float Follow = 0.6f;

    protected override void Awake()
    {
        Listen(() => PlayerDataManager.HungryChangeCullback += OnHungryChange, () => PlayerDataManager.HungryChangeCullback -= OnHungryChange);
        Wake();
    }

    /// <summary>Records the rest positions once; the table may call it before the object first wakes.</summary>
    void Wake()
    {
        if (awake || foodTransf == null) return;
        awake = true;
        startPosition = foodTransf.localPosition;
        defPos = TablePosition(foodTransf);
        cam = Camera.main;
        foodCollider ??= foodTransf.GetComponent<BoxCollider2D>();
        currentES = EventSystem.current;
        flyToMouthPos = new Vector3(0f, -0.7f, defPos.Z);
    }

    protected override void Start() => playerData = PlayerDataManager.Instance;

    PlayerDataManager? Data => playerData != null ? playerData : playerData = PlayerDataManager.Instance;

    void OnHungryChange()
    {
        // A pet that has just eaten its fill takes no more: every dish goes back on its plate.
        if (Data is { } data && data && data.HungryCurrent == data.HungryMax) ResetPosition();
    }

    // ---- what the table tells the plate ----

    public void Init(FoodItemSO foodParam, int count, Transform foodItemTransform, Action<FoodItemSO, Transform> onFeedCullback, Action notHungryCullback, Vector3 mouth)
    {
        Wake();
        ShowAsItem();
        if (foodTransf != null && foodTransf.GetComponent<Animator>() is { } animator) animator.SetTrigger("NoAnimationNoDelay");
        isAds = false;
        isPotion = false;
        foodItem = foodParam;
        foodCount = count;
        foodItemPos = foodItemTransform;
        onFeed = onFeedCullback;
        onNotHungry = notHungryCullback;
        mouthPos = mouth;
        SetCount(count);
        if (iconSR != null) iconSR.sprite = foodParam.GetIcon(IconPixels, IconPixels / IconUnits);
        if (foodTransf != null) startPosition = foodTransf.localPosition;
    }

    public void InitPotion(PotionType potionType, int count, Sprite? icon, Transform foodItemTransform, Action<PotionType, Transform> usePotionCullback, Vector3 mouth)
    {
        Wake();
        ShowAsItem();
        isAds = false;
        isPotion = true;
        potionItem = potionType;
        potionCount = count;
        foodItemPos = foodItemTransform;
        onUsePotion = usePotionCullback;
        mouthPos = mouth;
        SetCount(count);
        if (iconSR != null) iconSR.sprite = icon;
        if (foodTransf != null) startPosition = foodTransf.localPosition;
    }

    public void InitAds(Action adsClickCullback)
    {
        Wake();
        onAdsClick = adsClickCullback;
        isAds = true;
        foodTransf?.gameObject.SetActive(true);
        countGo?.SetActive(false);
        adsBtn?.SetActive(true);
        if (iconSR != null) iconSR.sprite = adsIcon;
        if (foodCollider != null) foodCollider.enabled = false;
        if (adsCollider != null) adsCollider.enabled = true;
    }

    public void InitEmpty()
    {
        Wake();
        isAds = false;
        onAdsClick = null;
        onNotHungry = null;
        onFeed = null;
        onUsePotion = null;
        foodItem = null;
        if (adsCollider != null) adsCollider.enabled = false;
        foodTransf?.gameObject.SetActive(false);
        countGo?.SetActive(false);
        adsBtn?.SetActive(false);
    }

    void ShowAsItem()
    {
        if (foodCollider != null) foodCollider.enabled = true;
        if (adsCollider != null) adsCollider.enabled = false;
        foodTransf?.gameObject.SetActive(true);
        countGo?.SetActive(true);
        adsBtn?.SetActive(false);
    }

    void SetCount(int count)
    {
        if (countTxt != null) countTxt.text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdatePos()
    {
        if (foodTransf != null) defPos = TablePosition(foodTransf);
    }

    public void UpdateFoodItemPos(Transform foodItemTransform) => foodItemPos = foodItemTransform;

    /// <summary>Switches dragging off (<paramref name="active"/> true) or on, cancelling whatever the item was doing.</summary>
    public void ChangeMovement(bool active)
    {
        disableMovement = active;
        if (flyToMouth)
        {
            if (foodTransf != null) SetTablePosition(foodTransf, defPos);
            PetAnimationsManager.Instance?.StopCurrentAnimation();
        }
        flyToMouth = false;
        isUse = false;
        canUse = false;
        foodScaleAnim = false;
        flyTimer = 0f;
        foodScaleTimer = 0f;
        if (foodTransf != null) foodTransf.localScale = Vector3.One;
        if (!active) UpdatePos();
    }

    public void ResetPosition()
    {
        if (foodTransf != null) foodTransf.localPosition = startPosition;
        ChangeMovement(false);
    }

    // ---- the player's finger ----

    protected override void Update()
    {
        if (disableMovement || foodTransf == null) return;
        float dt = Time.deltaTime;

        if (Input.GetMouseButtonDown(0) && !PointerOverInterface() && HitsMe()) Pressed();

        if (clickTImer > 0f) clickTImer -= dt;

        if (canUse) Drag();

        if (!isUse && foodTransf.localPosition != startPosition)
            foodTransf.localPosition = startPosition + Follow * (foodTransf.localPosition - startPosition);

        if (flyToMouth)
        {
            flyTimer += dt * flyToMouthSpeed;
            float f = Mathf.Clamp01(flyTimer);
            SetTablePosition(foodTransf, Vector3.Lerp(defPos, flyToMouthPos, f));
            foodTransf.localScale = Vector3.One * (1f - f);
            if (flyTimer >= 1f)
            {
                flyToMouth = false;
                Feed();
            }
        }

        if (foodScaleAnim)
        {
            foodScaleTimer += dt * foodScaleAnimSpeed;
            foodTransf.localScale = Vector3.One * (1f - Mathf.Clamp01(foodScaleTimer));
            if (foodScaleTimer >= 1f)
            {
                foodScaleAnim = false;
                Feed();
            }
        }
    }

    bool PointerOverInterface()
    {
        currentES ??= EventSystem.current;
        return currentES != null && (currentES.IsPointerOverGameObject(0) || currentES.IsPointerOverGameObject());
    }

    bool HitsMe()
    {
        var world = PointerAtItemDepth();
        if (world is null) return false;
        var hit = Physics2D.Raycast(new Vector2(world.Value.X, world.Value.Y), Vector2.Zero);
        return hit.collider != null && (hit.collider == foodCollider || hit.collider == adsCollider);
    }

    void Pressed()
    {
        if (isAds)
        {
            onAdsClick?.Invoke();
            return;
        }
        var pet = PetAnimationsManager.Instance;
        if (CanStartFeed())
        {
            isUse = true;
            canUse = true;
            pet?.ClearQueue();
            pet?.PlayAnimation(FOODNEARMOUTH, true);
            return;
        }
        var audio = AudioManager.Instance;
        audio?.StopAllAreaSoundEffects();
        audio?.PlaySoundById(12, AudioManager.SoundType.Click);
        bool sick = Data is { } data && data && data.IsPetSick();
        // A cheerful pet that is well shakes its head playfully; a bored or poorly one sadly, as in the other rooms.
        bool cheerful = Data is { } d && d && d.IsSad && !sick;
        pet?.PlayAnimation(cheerful ? SHAKESHEADFUN : SHAKESHEADSAD, true);
        if (sick) MainMenuController.Instance?.ActiveSickDialogPopup(true);
        onNotHungry?.Invoke();
    }

    void Drag()
    {
        var item = foodTransf!;
        if (Input.GetMouseButton(0))
        {
            var world = PointerAtItemDepth();
            if (world is not null)
            {
                var current = TablePosition(item);
                var pointer = ToTable(world.Value);
                pointer.Z = current.Z;
                if (Input.GetMouseButtonDown(0))
                {
                    clickOffset = current - pointer;
                    clickOffset.Z = 0f;
                    clickTImer = TapTime;
                }
                var target = pointer + clickOffset;
                SetTablePosition(item, target + Follow * (current - target));
            }
        }
        if (Input.GetMouseButtonUp(0))
        {
            if (IsFoodNearMouth())
            {
                foodScaleTimer = 0f;
                foodScaleAnim = true;
            }
            else if (clickTImer > 0f)
            {
                flyToMouth = true;
                flyTimer = 0f;
            }
            else
            {
                PetAnimationsManager.Instance?.StopCurrentAnimation();
                isUse = false;
                canUse = false;
            }
        }
    }

    /// <summary>Whether the item stands within <see cref="minFeedRadius"/> of the point just above the mouth.</summary>
    public bool IsFoodNearMouth()
    {
        if (foodTransf == null) return false;
        var p = TablePosition(foodTransf);
        var mouth = new Vector2(mouthPos.X, mouthPos.Y + mouthOffset);
        return Vector2.Distance(mouth, new Vector2(p.X, p.Y)) <= minFeedRadius;
    }

    /// <summary>Whether the pet takes the item now; read when it is picked up.</summary>
    public bool CanStartFeed()
    {
        var data = Data;
        if (data == null || !data) return false;
        if (isPotion)
        {
            switch (potionItem)
            {
                case PotionType.Energy:
                    if (data.SleepCurrent >= data.SleepMax) return false;
                    break;
                case PotionType.Hungry:
                    if (data.HungryCurrent <= 0f) return false;
                    break;
                case PotionType.AllStat:
                    if (data.SleepCurrent >= data.SleepMax && data.HungryCurrent >= data.HungryMax
                        && data.MinigameEntertainmentCurrent >= data.MinigameEntertainmentMax && data.ToiletCurrent >= data.ToiletMax) return false;
                    break;
                default:
                    Debug.LogError("No potion type " + potionItem);
                    break;
            }
        }
        return (data.HungryCurrent < data.HungryMax || isPotion) && !data.IsPetSick(HealthReduceReason.Food);
    }

    /// <summary>The item has reached the mouth: the pet eats or drinks it and the plate reports it.</summary>
    public void Feed()
    {
        flyTimer = 0f;
        foodScaleTimer = 0f;
        canUse = false;
        PetAnimationsManager.Instance?.PlayAnimation(DRINK, true);
        var audio = AudioManager.Instance;
        if (isPotion || foodItem is { isDrink: true }) audio?.StartDrinking();
        audio?.StopAllAreaSoundEffects();
        audio?.PlaySoundById(32, AudioManager.SoundType.Area);
        if (foodTransf != null) foodTransf.localPosition = startPosition;
        int left;
        if (isPotion)
        {
            Debug.Log("Выпили " + potionItem);
            left = --potionCount;
            SetCount(left);
            if (foodItemPos != null) onUsePotion?.Invoke(potionItem, foodItemPos);
        }
        else
        {
            left = --foodCount;
            SetCount(left);
            if (foodItem != null && foodItemPos != null) onFeed?.Invoke(foodItem, foodItemPos);
        }
        // The last portion stays out of sight until the table lays the plate anew.
        if (left > 0 && foodTransf != null) foodTransf.localScale = Vector3.One;
    }

    // ---- the table's frame ----

    /// <summary>The picture is drawn this many pixels wide, to stand <see cref="IconUnits"/> table units wide.</summary>
    public const int IconPixels = 288;
    public const float IconUnits = 1.3f;

    Vector3? PointerAtItemDepth()
    {
        cam ??= Camera.main;
        if (cam == null || foodTransf == null) return null;
        var mouse = Input.mousePosition;
        float depth = Vector3.Dot(foodTransf.position - cam.transform.position, cam.transform.forward);
        return cam.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, depth));
    }

    Vector3 ToTable(Vector3 world) => tableSpace == null ? world : tableSpace.InverseTransformPoint(world);

    /// <summary>Where a transform stands in the table's frame.</summary>
    public Vector3 TablePosition(Transform t) => ToTable(t.position);

    public void SetTablePosition(Transform t, Vector3 p) => t.position = tableSpace == null ? p : tableSpace.TransformPoint(p);
}
