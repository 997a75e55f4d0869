/*
 * Assembles the wheel of fortune's canvas in code and hands its parts to two components on that
 * canvas: RouletteController, which gets the wheel, slots, pointer, sparks and chance list, and
 * RouletteControllerUI, which gets the buttons and the pop-up. Build makes both components first,
 * because the buttons made later are bound to the controller's methods. Slot, Sparks, Chances and
 * RewardPopup each build one part and fill in the fields that belong to it. Elements made later
 * are drawn over earlier ones, so the order of creation is also the order of layers.
 */
using System.Numerics;
using Lumaroo.Economy;
using Lumaroo.Rooms;
using Lumaroo.Shell;
using static Lumaroo.Scenes.HouseLayers;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The wheel of fortune over the house: a wheel of slices with a prize on each, the pointer that
/// ticks against its pegs, sparks while it races, the spin button, the chance list and the reward
/// pop-up with another spin for a video.
/// </summary>
public static class RouletteBuilder
{
    /// <summary>
    /// The Russian wording is itself the key passed to the localised labels and buttons, so
    /// rewording a constant also changes which text is looked up.
    /// </summary>
    public const string ChancesKey = "Шансы";
    public const string PrizeKey = "Твой приз!";
    public const string SpinAgainKey = "Крутить ещё";
    public const string ContinueKey = "Продолжить";

    static readonly Color Title = Color.Hex("#7A4FB5");
    /// <summary>
    /// SlotRadius is measured from the wheel's centre to an icon's centre. With icons 120 wide, the
    /// outer edge lies at 205 + 60 = 265, inside the wheel's half size of 330.
    /// </summary>
    const float WheelSize = 660f, SlotRadius = 205f;

    public static (CanvasGroup, BackButtonStateSaver) Build(RoomSwitcher switcher)
    {
        var canvas = Canvas("RouletteCanvas", PanelOrder);
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        CanvasesController.SetCanvas(group, canvas.GetComponent<GraphicRaycaster>(), false);
        var root = canvas.rectTransform;
        var dim = Box(root, "Dim", null, Color.Hex("#3B2D5C").WithAlpha(0.45f));
        dim.rectTransform.Stretch();
        // The dimmed backdrop takes taps over the whole screen, so they do not fall through to the
        // house behind the window.
        dim.raycastTarget = true;

        var window = Box(root, "Window", PanelSprite, Color.white);
        window.type = Image.Type.Sliced;
        Place(window.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -70f), new Vector2(1000f, 1560f));
        var w = window.rectTransform;
        WindowTitle(w, HouseTexts.WheelKey, 72f, Title, -100f, 110f);
        // The room switcher clicks as it closes the wheel.
        var cross = CloseCross(w, new Vector2(-80f, -90f), 120f, () => switcher.ActiveRoulette(false));
        // The saver sits on the cross and is returned with the canvas group. It starts marked as
        // closed, in step with the false given to SetCanvas above.
        var saver = cross.gameObject.AddComponent<BackButtonStateSaver>();
        saver.availableAtStart = true;
        saver.menuClosed = true;

        var ui = canvas.gameObject.AddComponent<RouletteControllerUI>();
        var controller = canvas.gameObject.AddComponent<RouletteController>();
        controller.rouletteControllerUI = ui;
        ui.exitButton = cross.gameObject;

        // The prizes come from the loaded wheel asset; the slots built below hold only an empty
        // icon and a zero count until something fills them.
        controller.rouletteSlot = RouletteWheelSO.Load();
        var wheel = Box(w, "Wheel", SvgArt.LoadSprite("art/wheel/wheel", 640, 640), Color.white);
        Place(wheel.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -620f), new Vector2(WheelSize, WheelSize));
        // Only the wheel is listed as turning. The slots are its children and turn with it, while
        // the pointer and the sparks hang on the window and stay still.
        controller.rotatingObjects = new Transform[] { wheel.rectTransform };
        var views = new List<RouletteItemUI>();
        // The wheel's art has eight slices, the first at the top and the rest counter-clockwise.
        for (int i = 0; i < 8; i++) views.Add(Slot(wheel.rectTransform, i, i * 45f));
        // Array order is slot order, and the controller's index relies on it: slot i stands i * 45
        // degrees counter-clockwise from the top, so slot 2 is at 90 degrees, on the left.
        controller.rouletteItemsUI = views.ToArray();

        var stopper = Box(w, "Stopper", SvgArt.LoadSprite("art/wheel/pointer", 120, 160), Color.white);
        // The pointer swings about a point 0.72 of the way up its picture, near its upper end, so
        // the lower tip makes the wider movement. At a height of 140 that point is about 101 units
        // above the foot.
        stopper.rectTransform.pivot = new Vector2(0.5f, 0.72f);
        Place(stopper.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -260f), new Vector2(105f, 140f));
        var animator = stopper.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorController.Load("anim/wheel/Stopper");
        stopper.gameObject.AddComponent<RouletteSoundEvents>();
        controller.stopperRollAnim = animator;
        controller.stopperRollPartical = Sparks(w);

        var start = Button(w, "StartButton", HouseTexts.SpinKey, new Vector2(0.5f, 1f), new Vector2(0f, -1040f), new Vector2(420f, 140f), controller.StartRoulette);
        ui.startButton = start.gameObject;
        var hint = LocalisedText(w, "GetRewardText", HouseTexts.WheelTextKey, 44f, Ink, TextAnchor.MiddleCenter, bold: true);
        Place(hint.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -1150f), new Vector2(860f, 80f));
        ui.getRewardText = hint.gameObject;

        Chances(w, controller);
        // Built last and on the canvas root instead of the window, so that the exit area and the
        // pop-up cover the window with its cross and spin button.
        RewardPopup(root, w, ui, controller, switcher);
        return (group, saver);
    }

    static RouletteItemUI Slot(RectTransform wheel, int index, float angle)
    {
        // The holder sits at the wheel's centre and only turns; its children are pushed out along
        // its own up axis, so the turn carries them round the rim. At 45 degrees the icon's offset
        // (0, 205) lands at about (-145, 145). Icon and count turn with the holder, so they stand
        // upright only when their slot is at the top.
        var holder = RectTransform.Create("Slot" + index, wheel);
        Place(holder, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
        // The angle arrives in degrees and the quaternion wants radians. A positive turn about z
        // is counter-clockwise, which matches the order of slices in the art.
        holder.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        var view = holder.gameObject.AddComponent<RouletteItemUI>();
        view.icon = Box(holder, "Icon", null, Color.white);
        Place(view.icon.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, SlotRadius), new Vector2(120f, 120f));
        view.icon.raycastTarget = false;
        view.count = Text(holder, "Count", "0", 44f, Title, TextAnchor.MiddleCenter, bold: true);
        // The count lies nearer the centre than the icon, at 205 - 95 = 110, so it reads below the
        // picture when the slot is at the top.
        Place(view.count.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, SlotRadius - 95f), new Vector2(140f, 56f));
        view.count.outlineWidth = 3f;
        view.count.outlineColor = Color.white;
        return view;
    }

    static GameObject Sparks(RectTransform window)
    {
        var sparks = RectTransform.Create("Sparks", window);
        Place(sparks, new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(220f, 120f));
        (Vector2 at, float size)[] places = { (new Vector2(-80f, 10f), 56f), (new Vector2(85f, 20f), 46f), (new Vector2(-40f, -40f), 34f), (new Vector2(50f, -45f), 40f) };
        for (int i = 0; i < places.Length; i++)
        {
            var spark = Box(sparks, "Spark" + i, SvgArt.LoadSprite("art/wheel/spark", 80, 80), Color.white);
            Place(spark.rectTransform, new Vector2(0.5f, 0.5f), places[i].at, new Vector2(places[i].size, places[i].size));
            spark.raycastTarget = false;
            // Each spark loops its own copy of the clip's playback, so the four can differ in
            // place and size while sharing one animation.
            var twinkle = spark.gameObject.AddComponent<Animation>();
            twinkle.clip = AnimationClip.Load("anim/wheel/WheelSparks");
            twinkle.wrapMode = WrapMode.Loop;
        }
        // Hidden through the parent, so the controller can show or hide all the sparks with the
        // one object it is given.
        sparks.gameObject.SetActive(false);
        return sparks.gameObject;
    }

    static void Chances(RectTransform window, RouletteController controller)
    {
        var title = LocalisedText(window, "ChancesTitle", ChancesKey, 46f, Title, TextAnchor.MiddleCenter, bold: true);
        Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -1230f), new Vector2(600f, 70f));
        var list = RectTransform.Create("Chances", window);
        Place(list, new Vector2(0.5f, 1f), new Vector2(0f, -1380f), new Vector2(920f, 220f));
        var grid = list.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(220f, 100f);
        grid.spacing = new Vector2(10f, 10f);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        // Four columns of 220 with three gaps of 10 take 910 of the list's 920 width, and two rows
        // take 210 of its 220 height. That fits eight entries, one per slice; a ninth would start
        // a row that runs out of the list.
        grid.constraintCount = 4;
        grid.childAlignment = TextAnchor.MiddleCenter;
        controller.chancesContent = list;

        // The row template: a picture, the chance, and the amount under it.
        var row = Box(window, "ChanceRow", TrackSprite, Row);
        row.type = Image.Type.Sliced;
        row.rectTransform.sizeDelta = new Vector2(220f, 100f);
        var chance = row.gameObject.AddComponent<RouletteChanceUI>();
        chance.image = Box(row.rectTransform, "Icon", null, Color.white);
        Place(chance.image.rectTransform, new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(76f, 76f));
        chance.text = Text(row.rectTransform, "Chance", "", 32f, Ink, TextAnchor.MiddleCenter, bold: true);
        Place(chance.text.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(50f, 16f), new Vector2(130f, 44f));
        chance.text.resizeTextForBestFit = true;
        chance.text.resizeTextMinSize = 22;
        chance.text.resizeTextMaxSize = 32;
        chance.quantety = Text(row.rectTransform, "Amount", "", 28f, Soft, TextAnchor.MiddleCenter, bold: true);
        Place(chance.quantety.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(50f, -22f), new Vector2(130f, 36f));
        // The template hangs on the window, outside the list, so the grid does not give it a cell,
        // and it is switched off so that it does not show by itself.
        row.gameObject.SetActive(false);
        controller.rouletteChancesUIPrefab = row.gameObject;
    }

    static void RewardPopup(RectTransform root, RectTransform window, RouletteControllerUI ui, RouletteController controller, RoomSwitcher switcher)
    {
        // Once the prize is paid and no video is ready, a tap anywhere outside the pop-up leaves.
        var exit = Box(root, "ExitBackground", null, Color.clear);
        exit.rectTransform.Stretch();
        // The area is fully transparent, so it has to be a raycast target to catch taps. While it
        // is active it lies over the window and takes the taps meant for the cross and the spin
        // button too.
        exit.raycastTarget = true;
        exit.gameObject.AddComponent<Button>().onClick.AddListener(() => switcher.ActiveRoulette(false));
        exit.gameObject.SetActive(false);
        ui.exitBackground = exit.gameObject;

        // Made after the exit area, so its buttons are reached first. Measured from the canvas
        // centre, its top edge is at -250 + 360 = 110, while the top slot's count ends at -70 +
        // 780 - 620 + 110 - 28 = 172, which leaves the winning slot uncovered.
        var popup = Box(root, "RewardPopup", PanelSprite, Color.white);
        popup.type = Image.Type.Sliced;
        // Low enough that the slot under the pointer stays in sight above it.
        Place(popup.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -250f), new Vector2(760f, 720f));
        var p = popup.rectTransform;
        var title = LocalisedText(p, "Heading", PrizeKey, 66f, Title, TextAnchor.MiddleCenter, bold: true);
        Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(660f, 100f));
        // Halo and prize icon share one centre; the halo is made first so that it glows behind the
        // icon.
        var halo = Box(p, "Halo", SvgArt.LoadSprite("art/ui/halo", 300, 300), Color.white);
        Place(halo.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(320f, 320f));
        ui.rewardIcon = Box(p, "RewardIcon", null, Color.white);
        Place(ui.rewardIcon.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(200f, 200f));
        ui.rewardCount = Text(p, "RewardCount", "0", 70f, Pink, TextAnchor.MiddleCenter, bold: true);
        Place(ui.rewardCount.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -470f), new Vector2(400f, 90f));
        // This button and the continue button stand on the same spot, 110 above the pop-up's foot,
        // so just one of them may be shown at a time. Both start hidden below, together with the
        // text above them.
        ui.doubleRewardBtn = Button(p, "DoubleRewardButton", SpinAgainKey, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(520f, 130f), controller.DoubleReward, icon: "art/hud/video").gameObject;
        ui.continueBtn = Button(p, "ContinueButton", ContinueKey, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(440f, 130f), controller.Continue, lilac: true).gameObject;
        var doubleText = LocalisedText(p, "RewardDoubleText", SpinAgainKey, 40f, Soft, TextAnchor.MiddleCenter);
        Place(doubleText.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(600f, 60f));
        ui.rewardDoubleText = doubleText.gameObject;
        foreach (var o in new[] { ui.doubleRewardBtn, ui.continueBtn, ui.rewardDoubleText }) o.SetActive(false);
        popup.gameObject.SetActive(false);
        ui.rewardPopup = popup.gameObject;
    }
}
