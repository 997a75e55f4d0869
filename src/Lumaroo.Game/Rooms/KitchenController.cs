using System.Numerics;
using Lumaroo.Ads;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Rooms;

/// <summary>
/// The kitchen: the row of plates on the table built from the food and potion stock, what happens
/// when the pet has eaten from one, the fridge and the add-food button that open the shop, and the
/// two offers paid for by a rewarded video (the free cake, and the gift for a pet that has eaten its fill).
/// </summary>
/// <remarks>
/// The table is laid out in the frame of <see cref="tableSpace"/> (ten units to the screen's height,
/// the origin at the middle of the screen); every plate position below is a local position in it.
/// </remarks>
public class KitchenController : Behaviour, IVideoStarter
{
    /// <summary>One plate of the row: a food, a potion kind with its count, or the free-cake offer.</summary>
    public readonly record struct PlateItem(FoodItemSO? food, PlayerPotionParam? potion, bool isPotion, bool isAds);

    /// <summary>The rewarded-video slot of the kitchen and the food shop.</summary>
    public const int VideoSlot = 6;
    public const int NoHungryGiftGold = 20;
    /// <summary>Distance between neighbouring plates.</summary>
    public const float FOODOFFSET = 2f;
    public const float PlateHeight = -2.44f;

    // ---- the table ----
    public GameObject[] platesWithFood = new GameObject[4];
    public GameObject? buyFoodItem;
    public Transform? petMouth;
    /// <summary>Finds the mouth of the pet as it is now (it changes models as it grows); when set, it is asked at every layout.</summary>
    public Func<Transform?>? mouthOf;
    public Sprite? energyPotionIcon, hungryPotionIcon, allPotionIcon;
    public float foodChengePositionSpeed = 2f;
    public List<PlateItem> currentFood = new();
    public Vector3 plateFromLeftPos = new(-7f, PlateHeight, 0f);
    public Vector3 plateFromRightPos = new(7f, PlateHeight, 0f);
    public Vector3[] foodsOnPlateDefPos = new Vector3[4];
    public Vector3[] foodsOnPlateStartPos = new Vector3[4];
    public Vector3[] foodsOnPlateEndPos = new Vector3[4];
    public Transform?[] platesWithFoodTemp = new Transform?[4];
    public GameObject?[] platesWithFoodTemp2 = new GameObject?[4];
    public FoodOnPlate?[] foodOnPlates = new FoodOnPlate?[4];
    public bool isFoodChengePosition;
    public int midFoodId = 1;
    float changePositionTimer;
    /// <summary>The frame the table is laid out in; see the remarks.</summary>
    public Transform? tableSpace;

    // ---- the kitchen ----
    public RoomSwitcher? roomSwitcher;
    public GameObject? popupBack;
    public GameObject? noHungryPopup;
    public GameObject? noHungryGiftPopup;
    public GameObject? freeCakePopup;
    public FoodItemSO? freeCakeItem;
    public NoHungryGiftUI? noHungryGiftUI;
    public ShopTypeSO[] allShops = Array.Empty<ShopTypeSO>();
    public BoxCollider2D? freedge;
    public BoxCollider2D? addFoodBtn;
    public Sprite? goldIcon;
    public GameObject? left, right;
    public GameObject? kitchenFoods;
    public float foodFlySpeed = 2f;
    public List<FoodItemSO> allFoods = new();
    public Transform? flyFood;
    public Vector3 flyFoodStartPos, flyFoodEndPos;
    public PlayerDataManager? playerParam;
    public EventSystem? currentES;
    public Camera? cam;
    public int videoRewardType;
    public float flyTimer;

    /// <summary>Where a plate comes in from when a new portion is served.</summary>
    public static readonly Vector3 ServeFromPos = new(6f, 0f, 0f);

    protected override void Awake()
    {
        cam = Camera.main;
        allFoods.Clear();
        foreach (var page in allShops)
            if (page != null) allFoods.AddRange(page.shopItems);
    }

    protected override void OnEnable()
    {
        RoomSwitcher.OnRoomSwitchedCullback += RoomSwitched;
        RoomSwitcher.OnRouletteActiveCullback += ActiveRoulette;
        RoomSwitcher.OnShopActiveCullback += ActiveShop;
        RoomSwitcher.OnRoomSettingsActiveCullback += ActiveRoomSettings;
    }

    protected override void OnDisable()
    {
        RoomSwitcher.OnRoomSwitchedCullback -= RoomSwitched;
        RoomSwitcher.OnRouletteActiveCullback -= ActiveRoulette;
        RoomSwitcher.OnShopActiveCullback -= ActiveShop;
        RoomSwitcher.OnRoomSettingsActiveCullback -= ActiveRoomSettings;
    }

    PlayerDataManager? Data => playerParam != null ? playerParam : playerParam = PlayerDataManager.Instance;

    public void Init()
    {
        currentES = EventSystem.current;
        playerParam = PlayerDataManager.Instance;
        LayOutSlots();
        UpdateKitchen();
        CheckNotHungryGift();
    }

    /// <summary>Slots 0 to 2 in view, slot 3 waiting off the right edge.</summary>
    void LayOutSlots()
    {
        for (int i = 0; i < 3; i++)
        {
            foodsOnPlateDefPos[i] = new Vector3((i - 1) * FOODOFFSET, PlateHeight, 0f);
            Place(platesWithFood[i], foodsOnPlateDefPos[i]);
            foodOnPlates[i] = platesWithFood[i]?.GetComponent<FoodOnPlate>();
        }
        foodsOnPlateDefPos[3] = plateFromRightPos;
        Place(platesWithFood[3], plateFromRightPos);
        foodOnPlates[3] = platesWithFood[3]?.GetComponent<FoodOnPlate>();
    }

    static void Place(GameObject? plate, Vector3 at)
    {
        if (plate != null) plate.transform.localPosition = at;
    }

    // ---- the list of plate items ----

    public void LoadFoods()
    {
        Debug.Log("Debug Food");
        var data = Data;
        if (AdsController.IsVideoLoaded(VideoSlot)) currentFood.Add(new PlateItem(null, null, false, true));
        if (data == null || !data) return;
        foreach (var food in allFoods)
            foreach (var entry in data.PlayerFoods)
                if (entry.count >= 1 && entry.fName == food.foodName)
                    currentFood.Add(new PlateItem(food, null, false, false));
        foreach (var potion in data.PlayerPotions)
            currentFood.Add(new PlateItem(null, potion, true, false));
    }

    /// <summary>A full layout from the stock: the middle slot shows the second item.</summary>
    public void UpdateKitchen()
    {
        currentFood.Clear();
        LoadFoods();
        int n = currentFood.Count;
        midFoodId = 1;
        PlaceBuyStand(n);
        for (int i = 0; i < 4; i++)
        {
            var plate = platesWithFood[i];
            if (plate == null) continue;
            plate.SetActive(true);
            platesWithFoodTemp2[i] = plate;
            plate.transform.localPosition = foodsOnPlateDefPos[i];
            foodOnPlates[i] = plate.GetComponent<FoodOnPlate>();
            foodOnPlates[i]?.UpdatePos();
            foodsOnPlateStartPos[i] = foodsOnPlateDefPos[i];
        }
        if (platesWithFood[3] is { } waiting)
        {
            waiting.transform.localPosition = plateFromRightPos;
            foodOnPlates[3]?.UpdatePos();
        }
        foodsOnPlateStartPos[3] = plateFromRightPos;
        for (int k = 0; k < 4; k++)
        {
            if (k < n) Fill(k, currentFood[k]);
            else foodOnPlates[k]?.InitEmpty();
        }
        ShowArrows(n);
    }

    /// <summary>Fills the plates anew after a kind has run out, keeping the middle item's index.</summary>
    public void UpdatePlates()
    {
        currentFood.Clear();
        LoadFoods();
        int n = currentFood.Count;
        PlaceBuyStand(n);
        for (int i = 0; i < 4; i++)
        {
            if (i < n)
            {
                platesWithFoodTemp2[i]?.SetActive(true);
                Fill(i, currentFood[Wrap(midFoodId + i - 1, n)]);
            }
            else foodOnPlates[i]?.InitEmpty();
        }
        ShowArrows(n);
    }

    /// <summary>An index into a row of <paramref name="n"/> items, wrapped round; 0 for an empty row.</summary>
    public static int Wrap(int index, int n)
    {
        // An empty row has nothing to wrap into; callers fill no plate from it.
        if (n <= 0) return 0;
        int j = index % n;
        return j < 0 ? j + n : j;
    }

    void PlaceBuyStand(int n)
    {
        if (buyFoodItem == null) return;
        buyFoodItem.SetActive(n < 3);
        if (n < 3) buyFoodItem.transform.localPosition = new Vector3(n == 2 ? 2f : 0f, 0.5f, 0f);
    }

    void ShowArrows(int n)
    {
        left?.SetActive(n > 3);
        right?.SetActive(n > 3);
    }

    void Fill(int slot, PlateItem item)
    {
        var plate = foodOnPlates[slot];
        if (plate == null) return;
        // Each plate object carries its own dish, so the plate handed back with each portion is the dish's own.
        var plateObject = plate.gameObject;
        var mouth = MouthPoint();
        if (item.isPotion && item.potion is { } potion)
        {
            Sprite? icon = potion.potionType switch
            {
                PotionType.Energy => energyPotionIcon,
                PotionType.Hungry => hungryPotionIcon,
                PotionType.AllStat => allPotionIcon,
                _ => null,
            };
            if (potion.potionType is not (PotionType.Energy or PotionType.Hungry or PotionType.AllStat))
            {
                Debug.LogError("No potion type: " + potion.potionType);
                return;
            }
            plate.InitPotion(potion.potionType, potion.count, icon, plateObject.transform, UsePotion, mouth);
        }
        else if (item.isAds) plate.InitAds(OpenFreeCakePopup);
        else if (item.food is { } food)
        {
            var data = Data;
            int count = data != null && data ? data.GetFoodCount(food.foodName) : 0;
            plate.Init(food, count, plateObject.transform, FeedPet, CheckNotHungryGift, mouth);
        }
        plate.ChangeMovement(false);
    }

    /// <summary>
    /// The pet's mouth as the table sees it: where the line from the camera through the mouth meets
    /// the table's plane, so that "near the mouth" means near it on the screen.
    /// </summary>
    public Vector3 MouthPoint()
    {
        if (mouthOf?.Invoke() is { } mouth) petMouth = mouth;
        if (petMouth == null) return Vector3.Zero;
        var world = petMouth.position;
        if (tableSpace == null) return world;
        cam ??= Camera.main;
        if (cam != null)
        {
            var screen = cam.WorldToScreenPoint(world);
            float depth = Vector3.Dot(tableSpace.position - cam.transform.position, cam.transform.forward);
            if (screen.Z > 0f) world = cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, depth));
        }
        var p = tableSpace.InverseTransformPoint(world);
        return new Vector3(p.X, p.Y, 0f);
    }

    // ---- scrolling ----

    public void MoveFood(bool left)
    {
        AudioManager.Instance?.PlaySoundById(6, AudioManager.SoundType.Click);
        if (flyFood != null) flyTimer = 1f;
        SwapFood(left);
    }

    void SwapFood(bool toLeft)
    {
        int n = currentFood.Count;
        if (n == 0) return;
        changePositionTimer = 0f;
        for (int i = 0; i < 4; i++)
        {
            platesWithFoodTemp[i] = platesWithFoodTemp2[i]?.transform;
            foodOnPlates[i]?.ChangeMovement(true);
        }
        if (toLeft)
        {
            foodsOnPlateEndPos[0] = foodsOnPlateStartPos[1];
            foodsOnPlateEndPos[1] = foodsOnPlateStartPos[2];
            foodsOnPlateEndPos[2] = plateFromRightPos;
            foodsOnPlateEndPos[3] = foodsOnPlateStartPos[0];
            if (platesWithFoodTemp2[3] is { } waiting) waiting.transform.localPosition = plateFromLeftPos;
            foodsOnPlateStartPos[3] = plateFromLeftPos;
            platesWithFoodTemp2 = new[] { platesWithFoodTemp2[3], platesWithFoodTemp2[0], platesWithFoodTemp2[1], platesWithFoodTemp2[2] };
            FillEntering(Wrap(midFoodId - 2, n));
            midFoodId = midFoodId - 1 < 0 ? n - 1 : midFoodId - 1;
            foodOnPlates = new[] { foodOnPlates[3], foodOnPlates[0], foodOnPlates[1], foodOnPlates[2] };
        }
        else
        {
            foodsOnPlateEndPos[0] = plateFromLeftPos;
            foodsOnPlateEndPos[1] = foodsOnPlateStartPos[0];
            foodsOnPlateEndPos[2] = foodsOnPlateStartPos[1];
            foodsOnPlateEndPos[3] = foodsOnPlateStartPos[2];
            if (platesWithFoodTemp2[3] is { } waiting) waiting.transform.localPosition = plateFromRightPos;
            foodsOnPlateStartPos[3] = plateFromRightPos;
            platesWithFoodTemp2 = new[] { platesWithFoodTemp2[1], platesWithFoodTemp2[2], platesWithFoodTemp2[3], platesWithFoodTemp2[0] };
            FillEntering(Wrap(midFoodId + 2, n));
            midFoodId = Wrap(midFoodId + 1, n);
            foodOnPlates = new[] { foodOnPlates[1], foodOnPlates[2], foodOnPlates[3], foodOnPlates[0] };
        }
        isFoodChengePosition = true;
    }

    /// <summary>The plate that slides into view (the last plate, before the plates are turned) takes item <paramref name="j"/>.</summary>
    void FillEntering(int j)
    {
        Fill(3, currentFood[j]);
        foodOnPlates[3]?.ChangeMovement(true);
    }

    public void MovePlates()
    {
        changePositionTimer += Time.deltaTime * foodChengePositionSpeed;
        float t = Mathf.Clamp01(changePositionTimer);
        for (int i = 0; i < 4; i++)
            if (platesWithFoodTemp[i] is { } moved) moved.localPosition = Vector3.Lerp(foodsOnPlateStartPos[i], foodsOnPlateEndPos[i], t);
        if (changePositionTimer < 1f) return;
        isFoodChengePosition = false;
        changePositionTimer = 0f;
        for (int j = 0; j < 4; j++)
        {
            var plate = foodOnPlates[j];
            if (plate == null) continue;
            if (platesWithFoodTemp2[j] is { } go) plate.UpdateFoodItemPos(go.transform);
            plate.ChangeMovement(false);
        }
    }

    // ---- the frame ----

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && !PointerOverInterface() && TappedShop()) return;

        if (flyFood != null)
        {
            flyTimer += Time.deltaTime * foodFlySpeed;
            flyFood.localPosition = VectorExtensions.Slerp(flyFoodStartPos, flyFoodEndPos, Mathf.Clamp01(flyTimer));
            if (flyTimer >= 1f)
            {
                flyFood = null;
                flyTimer = 0f;
            }
        }

        if (isFoodChengePosition) MovePlates();
    }

    bool PointerOverInterface()
    {
        currentES ??= EventSystem.current;
        return currentES != null && (currentES.IsPointerOverGameObject(0) || currentES.IsPointerOverGameObject());
    }

    bool TappedShop()
    {
        if (Hit(addFoodBtn))
        {
            roomSwitcher?.ActiveShop(true);
            return true;
        }
        // The plates stand in front of the fridge: a press on a dish is the dish's, not the fridge's.
        if (!OverTable() && Hit(freedge))
        {
            AudioManager.Instance?.PlaySoundById(16, AudioManager.SoundType.Click);
            roomSwitcher?.ActiveShop(true);
        }
        return false;
    }

    /// <summary>Whether the pointer is on something of the table (a dish, an offer) that hides what is behind it.</summary>
    bool OverTable()
    {
        cam ??= Camera.main;
        if (cam == null || tableSpace == null) return false;
        var mouse = Input.mousePosition;
        float depth = Vector3.Dot(tableSpace.position - cam.transform.position, cam.transform.forward);
        var world = cam.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, depth));
        var hit = Physics2D.OverlapPoint(new Vector2(world.X, world.Y));
        return hit != null && hit.transform.IsChildOf(tableSpace);
    }

    bool Hit(BoxCollider2D? target)
    {
        if (target == null || !target.isActiveAndEnabled) return false;
        cam ??= Camera.main;
        if (cam == null) return false;
        var mouse = Input.mousePosition;
        float depth = Vector3.Dot(target.transform.position - cam.transform.position, cam.transform.forward);
        var world = cam.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, depth));
        return Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero).collider == target;
    }

    // ---- what the plates report ----

    void FinishServing()
    {
        if (flyFood == null) return;
        flyFood.localPosition = flyFoodEndPos;
        flyFood = null;
        flyTimer = 0f;
    }

    public void FeedPet(FoodItemSO food, Transform foodPos)
    {
        FinishServing();
        var data = Data;
        if (data == null || !data) return;
        float h = data.HungryCurrent;
        float shown = Mathf.Clamp(h + food.staminaValue, h, data.HungryMax) - h;
        data.HungryCurrent = h + food.staminaValue;
        data.AddExpirience(food.experience);
        MainMenuController.Instance?.UpdateKitchenMaskSlow(shown);
        data.RemoveFood(food.foodName);
        bool full = false;
        if (data.HungryCurrent >= data.HungryMax)
        {
            data.HungryCurrent = data.HungryMax;
            if (AdsController.IsVideoLoaded(VideoSlot) && !data.IsHungryGiftShow) OpenNotHungryGiftPopup();
            full = true;
        }
        PetAnimationsManager.Instance?.SwallowFoodState(full);
        if (data.GetFoodCount(food.foodName) <= 0)
        {
            UpdatePlates();
            return;
        }
        ServeAgain(foodPos);
    }

    /// <summary>The plate comes back in from the right with the next portion.</summary>
    void ServeAgain(Transform plate)
    {
        flyFood = plate;
        flyFoodEndPos = plate.localPosition;
        flyFoodStartPos = ServeFromPos;
        plate.localPosition = ServeFromPos;
    }

    public void UsePotion(PotionType potionType, Transform potionTr)
    {
        FinishServing();
        AudioManager.Instance?.PlayPotionSound(potionType);
        var data = Data;
        if (data == null || !data) return;
        switch (potionType)
        {
            case PotionType.Energy:
                data.SleepCurrent = data.SleepMax;
                break;
            case PotionType.Hungry:
                data.HungryCurrent = 0f;
                break;
            case PotionType.AllStat:
                data.SleepCurrent = data.SleepMax;
                data.HungryCurrent = data.HungryMax;
                data.ToiletCurrent = data.ToiletMax;
                data.MinigameEntertainmentCurrent = data.MinigameEntertainmentMax;
                data.MusicEntertainmentCurrent = data.MusicEntertainmentMax;
                break;
            default:
                Debug.Log("No potion type: " + potionType);
                break;
        }
        data.RemovePotion(potionType);
        data.SaveData();
        PetAnimationsManager.Instance?.SwallowFoodState(data.HungryCurrent >= data.HungryMax);
        if (data.GetPotionCount(potionType) <= 0)
        {
            UpdatePlates();
            return;
        }
        ServeAgain(potionTr);
    }

    // ---- the gift for a full pet ----

    public void CheckNotHungryGift()
    {
        var data = Data;
        if (data == null || !data) return;
        if (data.HungryCurrent >= data.HungryMax && AdsController.IsVideoLoaded(VideoSlot) && !data.IsHungryGiftShow)
            OpenNotHungryGiftPopup();
    }

    public void OpenNotHungryGiftPopup()
    {
        if (Data is { } data && data) data.IsHungryGiftShow = true;
        popupBack?.SetActive(true);
        noHungryPopup?.SetActive(true);
    }

    public void NotHungryGift() => AskForVideo(2);

    public void GetNoHungryGift()
    {
        if (Data is { } data && data) data.PlayerGold += NoHungryGiftGold;
        popupBack?.SetActive(true);
        noHungryGiftPopup?.SetActive(true);
        noHungryGiftUI?.ShowGift(goldIcon, NoHungryGiftGold);
    }

    // ---- the free cake ----

    public void OpenFreeCakePopup()
    {
        AudioManager.Instance?.PlayButtonClick();
        popupBack?.SetActive(true);
        freeCakePopup?.SetActive(true);
    }

    public void FreeCake() => AskForVideo(1);

    public void AddFreeCake()
    {
        Debug.Log("Посмотрели рекламу - получили тортик");
        if (freeCakeItem != null && Data is { } data && data) data.AddFood(freeCakeItem.foodName, 1);
        UpdateKitchen();
    }

    void AskForVideo(int rewardType)
    {
        var rules = AdMobRemoteConfig.instance;
        if (rules == null || !rules.CanShow(AdMobRemoteConfig.AdParameterTypes.ads_rv_FoodShop)) return;
        AudioManager.Instance?.PlayButtonClick();
        videoRewardType = rewardType;
        AdsController.ShowRewardVideo(this, VideoSlot);
        Analytics.LogEvent("rw_food_shop_start");
    }

    public void VideoComplete()
    {
        if (videoRewardType == 2) GetNoHungryGift();
        else if (videoRewardType == 1) AddFreeCake();
        videoRewardType = 0;
        Analytics.LogEvent("rw_food_shop_done");
    }

    public void VideoClose() { }

    // ---- the room switcher's events ----

    public void RoomSwitched(RoomType switchFrom, RoomType switchedTo)
    {
        if (switchedTo == RoomType.Kitchen) UpdateKitchen();
        else if (switchFrom == RoomType.Kitchen)
            foreach (var plate in platesWithFood)
                plate?.GetComponent<FoodOnPlate>()?.ResetPosition();
    }

    public void ActiveRoulette(bool active)
    {
        if (!active && InKitchen) UpdateKitchen();
    }

    public void ActiveShop(bool active)
    {
        if (!active && InKitchen) UpdateKitchen();
    }

    public void ActiveRoomSettings(bool active)
    {
        if (!InKitchen) return;
        kitchenFoods?.SetActive(!active);
        foreach (var plate in platesWithFood) plate?.SetActive(!active);
    }

    bool InKitchen => Data is { } data && data && data.CurrentLocation == RoomType.Kitchen;
}
