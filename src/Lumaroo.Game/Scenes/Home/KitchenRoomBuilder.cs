/*
 * Builds what the player uses in the kitchen and connects it to a single KitchenController. Build
 * creates the controller on an inactive object, fills its fields with what the helper methods
 * return, then switches the object on and returns the controller. The plates and the buy stand
 * hang from a table frame fitted to the camera, while the fridge's tap area and the worktop food
 * hang from the room itself. Popups returns nothing and writes its windows straight into the
 * controller. Taps on arrows and pop-up buttons come back as calls on the same controller.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.House.Kitchen;
using Lumaroo.Pet;
using static Lumaroo.Scenes.HousePopup;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The kitchen's working parts: the table of plates in front of the pet, the buy stand, the fridge's
/// tap area, the scroll arrows, the food on the worktop and the kitchen's pop-ups, all wired to one
/// <see cref="KitchenController"/>. Runs after the rooms, the pet and the interface are built.
/// </summary>
public static class KitchenRoomBuilder
{
    public const string FreeCakeKey = "Бесплатный тортик!";
    public const string FreeCakeTextKey = "Посмотри видео и получи вкусный тортик.";
    public const string WatchKey = "Смотреть";
    public const string FullKey = "Я наелся!";
    public const string FullTextKey = "Посмотри видео и получи подарок.";
    public const string GiftKey = "Подарок!";
    public const string TakeKey = "Забрать";

    /// <summary>How far in front of the camera the table stands: in front of the pet, so dishes pass over it.</summary>
    public const float TableDistance = 5.5f;
    /// <summary>The table's frame has this many units from the bottom of the screen to the top.</summary>
    public const float TableUnitsHigh = 10f;

    const int PopupCanvasOrder = 31;
    /// <summary>
    /// In table units. The plate art is loaded at 240 / 1.65, about 145 pixels per unit, so its 240
    /// pixels come out 1.65 units wide, or 16.5% of the ten-unit screen height.
    /// </summary>
    const float PlateWidth = 1.65f;

    /// <summary>
    /// The kitchen must already be in home.rooms and home.camera must be set, since the table is
    /// measured from the camera here and is not measured again afterwards.
    /// </summary>
    public static KitchenController Build(HomeSceneParts home)
    {
        var room = home.rooms[RoomType.Kitchen].root.transform;
        var go = new GameObject("KitchenController");
        // The controller is added to an inactive object so that its start-up callbacks wait until
        // every field below is filled. Anything it needs at start-up has to be assigned before the
        // SetActive(true) near the end.
        go.SetActive(false);
        var kitchen = go.AddComponent<KitchenController>();
        kitchen.roomSwitcher = home.roomSwitcher;
        kitchen.allShops = ShopTypeSO.LoadFoodPages();
        kitchen.freeCakeItem = Resources.Load<FoodItemSO>("data/Foods/cake");
        kitchen.tableSpace = Table(room, home.camera);
        // Looked up afresh on each call, so it follows whichever pet animator is current. Any
        // missing link in the chain gives null, and callers have to be ready for that.
        kitchen.mouthOf = () => PetAnimationsManager.Instance?.currentAnimator?.GetComponent<PetFigure>()?.mouth;
        kitchen.energyPotionIcon = Icon("art/food/potion-energy");
        kitchen.hungryPotionIcon = Icon("art/food/potion-hungry");
        kitchen.allPotionIcon = Icon("art/food/potion-all");
        kitchen.goldIcon = SvgArt.LoadSprite("art/icons/coin", 200, 200);

        // Needs platesWithFood to have at least four slots already. Plate sets no position on the
        // plate itself, so all four start at the table's origin.
        for (int i = 0; i < 4; i++) kitchen.platesWithFood[i] = Plate(kitchen.tableSpace, i);
        (kitchen.buyFoodItem, kitchen.addFoodBtn) = BuyStand(kitchen.tableSpace);
        // These two are children of the room, not of the table, so their positions are in room
        // units and ignore the table's scale.
        kitchen.freedge = FridgeTapArea(room);
        kitchen.kitchenFoods = Worktop(room);

        // Without a kitchen canvas the arrows are skipped and kitchen.left and kitchen.right are
        // not assigned here; everything else is still built.
        if (home.canvasesController?.kitchenCanvas is { } kitchenCanvas)
        {
            var root = (RectTransform)kitchenCanvas.transform;
            kitchen.left = Arrow(root, "LeftArrow", "art/ui/arrow-left", 0f, () => kitchen.MoveFood(true));
            kitchen.right = Arrow(root, "RightArrow", "art/ui/arrow-right", 1f, () => kitchen.MoveFood(false));
        }
        Popups(kitchen);
        // From here the controller is live, with the table, stand, arrows and pop-ups all in
        // place.
        go.SetActive(true);
        if (LookingAids.FillPantry) new GameObject("PantryForLooking").AddComponent<PantryForLooking>().kitchen = kitchen;
        return kitchen;
    }

    /// <summary>
    /// Dividing the pixels by IconUnits gives the pixels per unit, so an icon is exactly IconUnits
    /// wide whatever IconPixels is. That keeps it the same size as the tap areas made in Plate.
    /// </summary>
    static Sprite? Icon(string art) => SvgArt.LoadSprite(art, FoodOnPlate.IconPixels, FoodOnPlate.IconPixels, FoodOnPlate.IconPixels / FoodOnPlate.IconUnits);

    /// <summary>The frame the table is laid out in: at the middle of the screen, ten units high.</summary>
    internal static Transform Table(Transform room, Camera camera)
    {
        // Parented first and placed afterwards, because position and rotation are world values:
        // the table faces the camera squarely even if the room is turned.
        var table = new GameObject("KitchenTable").transform;
        table.SetParent(room, false);
        var cam = camera.transform;
        table.position = cam.position + cam.forward * TableDistance;
        table.rotation = cam.rotation;
        // Height of the camera's view at the table's distance, from the vertical field of view in
        // degrees. With 60 degrees: 2 * 5.5 * tan(30°) is about 6.35 world units.
        float high = 2f * TableDistance * MathF.Tan(camera.fieldOfView * 0.5f * MathF.PI / 180f);
        // Makes TableUnitsHigh table units fill that height; in the 60 degree example the scale is
        // about 0.635. It is a local scale, so it holds for a room that is not scaled itself.
        table.localScale = Vector3.One * (high / TableUnitsHigh);
        return table;
    }

    /// <summary>
    /// Builds one plate: the dish at the bottom, the food with its badge as a movable child, and
    /// the count and the advert's tap area fixed to the plate. Sorting orders stack them: plate 20,
    /// food 24, badge and bubble 26, number 27. The index is used for the name only.
    /// </summary>
    static GameObject Plate(Transform table, int index)
    {
        var plate = new GameObject("Plate" + index);
        plate.transform.SetParent(table, false);
        var dish = plate.AddComponent<SpriteRenderer>();
        dish.sprite = SvgArt.LoadSprite("art/food/plate", 240, 240, 240 / PlateWidth);
        dish.sortingOrder = 20;

        var food = new GameObject("Food").transform;
        food.SetParent(plate.transform, false);
        food.localPosition = new Vector3(0f, 0.55f, -0.05f);
        var icon = food.gameObject.AddComponent<SpriteRenderer>();
        icon.sortingOrder = 24;
        var foodArea = food.gameObject.AddComponent<BoxCollider2D>();
        foodArea.size = new Vector2(FoodOnPlate.IconUnits, FoodOnPlate.IconUnits);

        // A second tap area with the food's place and size, but on the plate instead of the food,
        // so moving the food leaves it behind. It starts disabled, which leaves the food's own
        // collider as the one that answers.
        var adsArea = new GameObject("AdsTapArea").AddComponent<BoxCollider2D>();
        adsArea.transform.SetParent(plate.transform, false);
        adsArea.transform.localPosition = food.localPosition;
        adsArea.size = new Vector2(FoodOnPlate.IconUnits, FoodOnPlate.IconUnits);
        adsArea.enabled = false;

        // A child of the food, so it moves and hides together with it.
        var badge = new GameObject("AdsBadge");
        badge.transform.SetParent(food, false);
        badge.transform.localPosition = new Vector3(0.5f, -0.42f, -0.02f);
        var badgeArt = badge.AddComponent<SpriteRenderer>();
        badgeArt.sprite = SvgArt.LoadSprite("art/food/video-badge", 120, 120, 120 / 0.7f);
        badgeArt.sortingOrder = 26;

        // The count stays on the plate while the dish travels.
        var count = new GameObject("Count");
        count.transform.SetParent(plate.transform, false);
        count.transform.localPosition = new Vector3(0.55f, 0.12f, -0.07f);
        var bubble = count.AddComponent<SpriteRenderer>();
        bubble.sprite = SvgArt.LoadSprite("art/food/count-bubble", 120, 120, 120 / 0.5f);
        bubble.sortingOrder = 26;
        var number = new GameObject("CountText").AddComponent<WorldText>();
        number.transform.SetParent(count.transform, false);
        number.transform.localPosition = new Vector3(0f, 0.02f, -0.01f);
        number.characterSize = 0.28f;
        number.fontSize = 96f;
        number.fontStyle = FontStyle.Bold;
        number.color = Color.white;
        number.sortingOrder = 27;

        // Added last, when all the objects it refers to exist. It receives the two tap areas and
        // the badge separately, so it can switch between ordinary food and the advert's cake.
        var onPlate = plate.AddComponent<FoodOnPlate>();
        onPlate.tableSpace = table;
        onPlate.iconSR = icon;
        onPlate.countTxt = number;
        onPlate.countGo = count;
        onPlate.adsBtn = badge;
        onPlate.adsIcon = Icon("art/food/cake");
        onPlate.foodTransf = food;
        onPlate.foodCollider = foodArea;
        onPlate.adsCollider = adsArea;
        // The mouth transform sits on the lips; the point food is eaten at is just above them.
        onPlate.mouthOffset = 0.15f;
        return plate;
    }

    static (GameObject, BoxCollider2D) BuyStand(Transform table)
    {
        var anchor = new GameObject("BuyStandAnchor").transform;
        anchor.SetParent(table, false);
        // The anchor is half a unit below PlateHeight and the stand half a unit above the anchor,
        // so the stand ends up exactly at PlateHeight. Change both offsets together, or the stand
        // leaves the row of plates.
        anchor.localPosition = new Vector3(0f, KitchenController.PlateHeight - 0.5f, 0f);
        var stand = new GameObject("BuyFoodItem");
        stand.transform.SetParent(anchor, false);
        stand.transform.localPosition = new Vector3(0f, 0.5f, 0f);
        // The basket stands on the plate's place, a little raised as the dishes are.
        var basket = new GameObject("Basket");
        basket.transform.SetParent(stand.transform, false);
        basket.transform.localPosition = new Vector3(0f, 0.45f, 0f);
        var art = basket.AddComponent<SpriteRenderer>();
        art.sprite = SvgArt.LoadSprite("art/food/buy-stand", 260, 260, 260 / 1.5f);
        art.sortingOrder = 22;
        var area = stand.AddComponent<BoxCollider2D>();
        area.size = new Vector2(1.5f, 1.5f);
        // Matches the basket's own raise of 0.45, and the 1.5 size matches the art's width (260
        // pixels at 260 / 1.5 per unit), so the tap area lies over the picture.
        area.offset = new Vector2(0f, 0.45f);
        return (stand, area);
    }

    /// <summary>The fridge's tap area: a box over its door, at the depth of the door.</summary>
    static BoxCollider2D FridgeTapArea(Transform room)
    {
        var area = new GameObject("FridgeTapArea").AddComponent<BoxCollider2D>();
        area.transform.SetParent(room, false);
        // Only the part above the table: the table and its plates stand in front of the rest.
        area.transform.localPosition = new Vector3(-1.25f, 1.55f, 2.04f);
        // Around the centre above, this covers x from -1.75 to -0.75 and y from 0.8 to 2.3 in room
        // units.
        area.size = new Vector2(1.0f, 1.5f);
        return area;
    }

    /// <summary>Something good to eat waiting on the worktop, hidden with the plates while the room is redecorated.</summary>
    static GameObject Worktop(Transform room)
    {
        // Parent of the bowl and all the food pictures, so switching this one object off hides the
        // whole set.
        var foods = new GameObject("KitchenFoods");
        foods.transform.SetParent(room, false);
        var bowl = RoomKit.Solid(foods.transform, PrimitiveType.Sphere, "FruitBowl", new Vector3(-0.1f, 1.04f, 2.4f), new Vector3(0.62f, 0.2f, 0.5f), RoomKit.Paint("#8EC9F5"));
        _ = bowl;
        // Each entry is picture, position and width. The three fruits are gathered around the
        // bowl's centre at x -0.1; the milk stands apart at 1.6.
        foreach (var (art, at, width) in new[]
        {
            ("art/food/apple", new Vector3(-0.28f, 1.24f, 2.3f), 0.3f),
            ("art/food/banana", new Vector3(0.02f, 1.26f, 2.28f), 0.34f),
            ("art/food/strawberry", new Vector3(-0.12f, 1.2f, 2.2f), 0.22f),
            ("art/food/milk", new Vector3(1.6f, 1.22f, 2.3f), 0.36f),
        })
            RoomKit.Picture(foods.transform, "Food", art, at, width, 160, order: 1);
        return foods;
    }

    /// <summary>
    /// Side is the horizontal anchor, 0 for the left edge and 1 for the right, and it also picks
    /// the sign of the inset, so the arrow always sits 70 units inside its own edge.
    /// </summary>
    static GameObject Arrow(RectTransform root, string name, string art, float side, Action onClick)
    {
        var image = Box(root, name, SvgArt.LoadSprite(art, 130, 130), Color.white);
        // Between the outer plates' counts and the percentage that rises over a room button.
        Place(image.rectTransform, new Vector2(side, 0f), new Vector2(side == 0f ? 70f : -70f, 400f), new Vector2(110f, 110f));
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
        // Starts hidden; whoever holds the returned object has to show it.
        image.gameObject.SetActive(false);
        return image.gameObject;
    }

    // ---- the pop-ups ----

    static void Popups(KitchenController kitchen)
    {
        // All three pop-ups share this canvas and one dark backdrop. The backdrop is created first
        // so that the windows, being later siblings, are drawn over it.
        var root = Canvas("KitchenPopupCanvas", PopupCanvasOrder).rectTransform;
        var back = Box(root, "PopupBack", null, Color.Hex("#3B2D5C").WithAlpha(0.5f));
        back.rectTransform.Stretch();
        // Lets the backdrop catch taps, so they don't reach the interface behind an open pop-up.
        back.raycastTarget = true;
        back.gameObject.SetActive(false);
        kitchen.popupBack = back.gameObject;

        // Closes a pop-up together with the shared backdrop. This relies on one pop-up being open
        // at a time: closing one takes the backdrop away from any other.
        void Hide(GameObject popup)
        {
            popup.SetActive(false);
            back.gameObject.SetActive(false);
        }

        var (cake, cakeWindow) = Window(root, "FreeCakePopup", 900f, "art/food/cake", FreeCakeKey, FreeCakeTextKey, pictureSize: 200f);
        Button(cakeWindow, "WatchButton", WatchKey, new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(480f, 136f), () =>
        {
            // Hiding comes before the call, here and in the pop-up below. The other way round,
            // Hide would switch off a backdrop that the call had just turned on for a new pop-up.
            Hide(cake);
            kitchen.FreeCake();
        }, icon: "art/food/video-badge");
        CloseCross(cakeWindow, () => Hide(cake));
        kitchen.freeCakePopup = cake;

        var (full, fullWindow) = Window(root, "NoHungryPopup", 900f, "art/icons/heart", FullKey, FullTextKey, pictureSize: 200f);
        Button(fullWindow, "WatchButton", WatchKey, new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(480f, 136f), () =>
        {
            Hide(full);
            kitchen.NotHungryGift();
        }, icon: "art/food/video-badge");
        CloseCross(fullWindow, () => Hide(full));
        kitchen.noHungryPopup = full;

        var (gift, giftWindow) = Window(root, "NoHungryGiftPopup", 820f, "art/hud/chest", GiftKey, "", pictureSize: 200f);
        // The picture and the count are left empty here and handed to NoHungryGiftUI, since what
        // the gift is isn't known while building.
        var ui = giftWindow.gameObject.AddComponent<NoHungryGiftUI>();
        ui.image = Box(giftWindow, "GiftIcon", null, Color.white);
        Place(ui.image.rectTransform, new Vector2(0.5f, 1f), new Vector2(-70f, -420f), new Vector2(130f, 130f));
        ui.text = Text(giftWindow, "GiftCount", "", 84f, Pink, TextAnchor.MiddleLeft, bold: true);
        Place(ui.text.rectTransform, new Vector2(0.5f, 1f), new Vector2(90f, -420f), new Vector2(200f, 130f));
        // Does the same as the cross: it only closes the window and grants nothing, so a player
        // who leaves by the cross loses nothing.
        Button(giftWindow, "TakeButton", TakeKey, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(420f, 136f), () => Hide(gift));
        CloseCross(giftWindow, () => Hide(gift));
        kitchen.noHungryGiftPopup = gift;
        kitchen.noHungryGiftUI = ui;
    }
}
