/*
 * Keeps the kitchen's plate row in step with the player's stock. Init and the room switcher's
 * events rebuild the row; a plate then calls back into FeedPet or UsePotion, which change the
 * player's data and either refill the row or fly the same plate back in. That flight lives in
 * flyFood and flyTimer, which Update advances and a scroll or the next meal cuts short. Both video
 * offers go through AskForVideo, which leaves in videoRewardType what VideoComplete must hand out.
 * Awake has to gather allFoods before a rebuild, because stocked foods are matched against that
 * list.
 */
using System.Numerics;
using Lumaroo.Ads;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Menu;
using Lumaroo.Pet;
using Lumaroo.Rooms;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.House.Kitchen;

/// <summary>
/// The kitchen: the row of plates on the table built from the food and potion stock, what happens
/// when the pet has eaten from one, the fridge and the add-food button that open the shop, and the
/// two offers paid for by a rewarded video (the free cake, and the gift for a pet that has eaten its fill).
/// </summary>
public class KitchenController : PlateTable, IVideoStarter
{
    /// <summary>One plate of the row: a food, a potion kind with its count, or the free-cake offer.</summary>
    public readonly record struct PlateItem(FoodItemSO? food, PlayerPotionParam? potion, bool isPotion, bool isAds);

    /// <summary>The rewarded-video slot of the kitchen and the food shop.</summary>
    public const int VideoSlot = 6;
    public const int NoHungryGiftGold = 20;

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
    /// <summary>
    /// Added to flyTimer per second; a flight ends at 1, so 2 makes it last half a second.
    /// </summary>
    public float foodFlySpeed = 2f;
    public List<FoodItemSO> allFoods = new();
    /// <summary>
    /// The plate in flight, or null when none is; the start and end below are local positions and
    /// mean something only during a flight.
    /// </summary>
    public Transform? flyFood;
    public Vector3 flyFoodStartPos, flyFoodEndPos;
    public PlayerDataManager? playerParam;
    public EventSystem? currentES;
    /// <summary>
    /// The reward the running video pays for: 0 none, 1 the free cake, 2 the gold gift.
    /// </summary>
    public int videoRewardType;
    public float flyTimer;

    /// <summary>Where a plate comes in from when a new portion is served.</summary>
    public static readonly Vector3 ServeFromPos = new(6f, 0f, 0f);

    protected override void Awake()
    {
        // Both lambdas name the same method, which is what lets -= find the handler that += added;
        // an inline lambda as the handler would not be removed.
        Listen(() => RoomSwitcher.OnRoomSwitchedCullback += RoomSwitched, () => RoomSwitcher.OnRoomSwitchedCullback -= RoomSwitched);
        Listen(() => RoomSwitcher.OnRouletteActiveCullback += ActiveRoulette, () => RoomSwitcher.OnRouletteActiveCullback -= ActiveRoulette);
        Listen(() => RoomSwitcher.OnShopActiveCullback += ActiveShop, () => RoomSwitcher.OnShopActiveCullback -= ActiveShop);
        Listen(() => RoomSwitcher.OnRoomSettingsActiveCullback += ActiveRoomSettings, () => RoomSwitcher.OnRoomSettingsActiveCullback -= ActiveRoomSettings);
        cam = Camera.main;
        // Cleared first so that a second run does not double the list. The order of the pages and
        // their items becomes the order of the foods in the row.
        allFoods.Clear();
        foreach (var page in allShops)
            if (page != null) allFoods.AddRange(page.shopItems);
    }

    /// <summary>
    /// Looks the manager up again while the field is null, so callers must still test the result
    /// before using it.
    /// </summary>
    PlayerDataManager? Data => playerParam != null ? playerParam : playerParam = PlayerDataManager.Instance;

    /// <summary>
    /// The slots come first because the layout copies each plate's place from them; the gift check
    /// comes last, once the row stands.
    /// </summary>
    public void Init()
    {
        currentES = EventSystem.current;
        playerParam = PlayerDataManager.Instance;
        LayOutSlots();
        UpdateKitchen();
        CheckNotHungryGift();
    }

    /// <summary>
    /// Fill hands this object's FeedPet, UsePotion, OpenFreeCakePopup and CheckNotHungryGift to the
    /// plates as callbacks.
    /// </summary>
    protected override KitchenController? Owner => this;

    // ---- the list of plate items ----

    public void LoadFoods()
    {
        Debug.Log("Debug Food");
        var data = Data;
        // Items are only appended, so callers clear the list first. The offer takes index 0, the
        // left slot of a fresh layout: with a video loaded, two foods and one potion, the row is
        // offer, food, food, potion.
        if (AdsController.IsVideoLoaded(VideoSlot)) currentFood.Add(new PlateItem(null, null, false, true));
        if (data == null || !data) return;
        // The outer loop runs over the shop's foods, so a stocked name that no shop page lists
        // gets no plate, nor does an entry with a count below 1.
        foreach (var food in allFoods)
            foreach (var entry in data.PlayerFoods)
                if (entry.count >= 1 && entry.fName == food.foodName)
                    currentFood.Add(new PlateItem(food, null, false, false));
        foreach (var potion in data.PlayerPotions)
            currentFood.Add(new PlateItem(null, potion, true, false));
    }

    /// <summary>A full layout from the stock.</summary>
    public void UpdateKitchen()
    {
        // LayOutRow sets the middle index back to 1, so a rebuild by this path loses the scroll
        // position.
        currentFood.Clear();
        LoadFoods();
        LayOutRow();
    }

    /// <summary>The row rebuilt from the stock and the plates filled again around the middle item.</summary>
    public void UpdatePlates()
    {
        // The middle index is kept and wrapped into the shorter row: with index 3 and a row cut
        // from four items to three, the slots in view show items 2, 0 and 1.
        currentFood.Clear();
        LoadFoods();
        RefillRow();
    }

    protected override void ShowArrows(int n)
    {
        // The count includes the free-cake offer: the offer with two foods just fills the three
        // slots in view, and one more item brings the arrows up.
        left?.SetActive(n > 3);
        right?.SetActive(n > 3);
    }

    // ---- scrolling ----

    public void MoveFood(bool left)
    {
        AudioManager.Instance?.PlaySoundById(6, AudioManager.SoundType.Click);
        // Lets the next Update land the plate and drop it. Update does this before it moves the
        // scroll, so the scroll has the last word on the plate's position.
        if (flyFood != null) flyTimer = 1f;
        SwapFood(left);
    }

    // ---- the frame ----

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && !PointerOverInterface() && TappedShop()) return;

        if (flyFood != null)
        {
            flyTimer += Time.deltaTime * foodFlySpeed;
            // The clamp holds the plate at its slot when a long frame overshoots: 0.95 plus 0.1
            // gives 1.05, which is drawn as 1 and then ends the flight.
            flyFood.localPosition = VectorExtensions.Slerp(flyFoodStartPos, flyFoodEndPos, Mathf.Clamp01(flyTimer));
            if (flyTimer >= 1f)
            {
                flyFood = null;
                // ServeAgain does not reset the timer, so it must be back at 0 whenever a flight
                // ends.
                flyTimer = 0f;
            }
        }

        if (isFoodChengePosition) MovePlates();
    }

    bool PointerOverInterface()
    {
        currentES ??= EventSystem.current;
        // Asks for finger 0 and for the mouse, so touch and mouse presses on the interface are
        // both kept from the room behind it. Without an event system nothing counts as covered.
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
        // Reached after a fridge press too, so the flight and the scroll still advance in that
        // frame; only the add-food button makes Update stop early.
        return false;
    }

    /// <summary>Whether the pointer is on something of the table (a dish, an offer) that hides what is behind it.</summary>
    bool OverTable()
    {
        cam ??= Camera.main;
        if (cam == null || tableSpace == null) return false;
        var mouse = Input.mousePosition;
        // ScreenToWorldPoint needs the distance along the camera's view, not a world Z: a camera
        // at Z -10 looking along +Z at a table at Z 0 gives 10.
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
        // A ray of no length tests just the point under the pointer. The target counts only if it
        // is the collider returned, so another one returned there blocks the press.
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
        // Lands a plate still in flight, since ServeAgain reads the plate's current position as
        // its slot and would otherwise store a point in mid-air.
        FinishServing();
        var data = Data;
        if (data == null || !data) return;
        float h = data.HungryCurrent;
        // The mask gets the gain that fits, not the new total: at 90 of 100, a food worth 30 shows
        // 10, while the stored value goes to 120 and is cut to 100 below.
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
        // Read after RemoveFood, so 0 means the last portion is gone and the kind must leave the
        // row. With two portions, the first meal flies the plate back in and the second refills
        // the row.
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
        // The slot has to be read before the plate is moved off to the right, or the flight would
        // end where it starts.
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
                // A higher value means a fuller pet, so this potion empties it and makes room for
                // food again.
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
                // Fill refuses other kinds before a plate gets this callback, so a new potion kind
                // needs a case both there and here.
                Debug.LogError("No potion type: " + potionType);
                break;
        }
        data.RemovePotion(potionType);
        data.SaveData();
        // Judged after the potion has worked, so an energy potion given to a full pet still
        // reports it as full.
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
        // Set when the pop-up opens, not when the gift is paid out, so turning the video down also
        // stops both checks from offering it again.
        if (Data is { } data && data) data.IsHungryGiftShow = true;
        popupBack?.SetActive(true);
        noHungryPopup?.SetActive(true);
    }

    public void NotHungryGift() => AskForVideo(2);

    public void GetNoHungryGift()
    {
        if (Data is { } data && data) data.AddGold(NoHungryGiftGold);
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
        // Rebuilds the whole row, so the new cake gets its plate and the offer stays only if a
        // video is loaded at that moment.
        UpdateKitchen();
    }

    void AskForVideo(int rewardType)
    {
        var rules = AdMobRemoteConfig.instance;
        // Without the remote rules, or when they forbid this placement, the press does nothing and
        // the pending reward stays as it was.
        if (rules == null || !rules.CanShow(AdMobRemoteConfig.AdParameterTypes.ads_rv_FoodShop)) return;
        AudioManager.Instance?.PlayButtonClick();
        // Set before the video is asked for, so that VideoComplete finds it however soon it is
        // called.
        videoRewardType = rewardType;
        AdsController.ShowRewardVideo(this, VideoSlot);
        Analytics.LogEvent("rw_food_shop_start");
    }

    public void VideoComplete()
    {
        if (videoRewardType == 2) GetNoHungryGift();
        else if (videoRewardType == 1) AddFreeCake();
        // Cleared so that a second completion without a new request pays nothing.
        videoRewardType = 0;
        Analytics.LogEvent("rw_food_shop_done");
    }

    /// <summary>
    /// Closing pays nothing; the reward comes through VideoComplete alone.
    /// </summary>
    public void VideoClose() { }

    // ---- the room switcher's events ----

    public void RoomSwitched(RoomType switchFrom, RoomType switchedTo)
    {
        // Entering rebuilds from the stock, which may have changed elsewhere; leaving only sends
        // the plates back to their places.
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
        // Closing the shop is the moment bought food can appear; outside the kitchen the rebuild
        // waits until the room is entered.
        if (!active && InKitchen) UpdateKitchen();
    }

    public void ActiveRoomSettings(bool active)
    {
        if (!InKitchen) return;
        // The flag is turned round: open settings hide the food and closed ones show it. The row
        // is not rebuilt, so its scroll position survives.
        kitchenFoods?.SetActive(!active);
        foreach (var plate in platesWithFood) plate?.SetActive(!active);
    }

    /// <summary>
    /// False when there is no player data, which makes the handlers above do nothing.
    /// </summary>
    bool InKitchen => Data is { } data && data && data.CurrentLocation == RoomType.Kitchen;
}
