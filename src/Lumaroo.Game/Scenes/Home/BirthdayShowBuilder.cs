/*
 * Assembles the objects of the birthday celebration once and leaves the playing of it to
 * HappyBirthdayController. Build adds that controller to a closed canvas, has BuildRoom make the
 * living-room props, then adds the canvas pieces and stores a reference to each part in the
 * controller's fields. Pieces that appear during the show are created inactive, so activating them
 * is what reveals them. Two animators split the motion, one on the canvas and one on the room's
 * party props. The house's rooms and canvases controller must exist before Build runs.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Rooms;
using Lumaroo.Shell;
using static Lumaroo.Scenes.HomeHud;
using static Lumaroo.Scenes.HouseLayers;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The birthday show: in the living room the balloons, a table that brings the cake and a gift box
/// that drops and wiggles (all moving, so out of the room's backdrop); over the room a clear canvas
/// with the streamer, the grown-up panel, the sparkles round the pet, the confetti, the continue
/// button and the birthday's own level-up panel.
/// </summary>
public static class BirthdayShowBuilder
{
    /// <summary>
    /// The Russian wording is itself the key passed to LocalisedText, WindowTitle and Button, so
    /// editing a phrase here also changes the key that is looked up.
    /// </summary>
    public const string HappyBirthdayKey = "С днём рождения!";
    public const string GrownUpKey = "Единорог подрос!";
    public const string GrownUpTextKey = "Теперь он больше и сильнее. Загляни в гардероб за новыми нарядами!";
    public const string GiftHintKey = "Открой подарок!";
    public const string ContinueKey = "Продолжить";

    static readonly string[] ConfettiColours = { "#F0679E", "#FFD166", "#8FD3E8", "#B78AE0", "#7ED8A4", "#FF9F6B" };

    /// <summary>
    /// Fills in home as well as the scene: the canvas group goes to the canvases controller, the
    /// show to home, and the reward panel to the progress map. It dereferences
    /// home.canvasesController without a check, so that must be set first.
    /// </summary>
    public static void Build(HomeSceneParts home, LevelUpRewardSO[] rewards)
    {
        var canvases = home.canvasesController!;
        var (group, root) = ClosedCanvas("HappyBirthdayCanvas", PanelOrder);
        canvases.happyBirthdayCanvas = group;
        var show = group.gameObject.AddComponent<HappyBirthdayController>();
        show.roomSwitcher = home.roomSwitcher;
        // Stored before the pieces are made, since BuildRoom and the continue button below both
        // need the controller instance.
        home.happyBirthdayController = show;

        BuildRoom(home, show);

        // The confetti falls behind the panels.
        var confetti = RectTransform.Create("Confetti", root);
        confetti.Stretch();
        for (int i = 0; i < 16; i++)
        {
            // The modulo cycles the six colours through sixteen pieces, so P6 is pink again like
            // P0 and P15 takes the fourth colour.
            var piece = Box(confetti, "P" + i, SvgArt.LoadSprite("art/levelup/confetti", 32, 32), Color.Hex(ConfettiColours[i % ConfettiColours.Length]));
            // Starts each piece 1100 above the centre. The i % 3 term makes the spacing uneven: P0
            // to P3 sit at -500, -422, -344 and -302, and P15 ends the row at 490.
            Place(piece.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(-500f + i * 66f + (i % 3) * 12f, 1100f), new Vector2(34f, 34f));
            // Decoration must not catch taps meant for what lies beneath it, such as the gift box
            // in the room.
            piece.raycastTarget = false;
        }
        var fall = confetti.gameObject.AddComponent<Animation>();
        fall.clip = AnimationClip.Load("anim/birthday/Confetti");
        fall.playAutomatically = true;
        fall.clips.Add(fall.clip!);
        // An inactive object does not animate, so the automatic clip waits until confetyEffect is
        // activated.
        confetti.gameObject.SetActive(false);
        show.confetyEffect = confetti.gameObject;

        // The sparkles round the pet as it grows.
        var sparkles = RectTransform.Create("GrowupEffect", root);
        Place(sparkles, new Vector2(0.5f, 0.5f), new Vector2(0f, -80f), new Vector2(700f, 700f));
        var sparkleArt = SvgArt.LoadSprite("art/levelup/sparkle", 128, 128);
        var spots = new[] { new Vector2(-260f, 200f), new Vector2(250f, 240f), new Vector2(-220f, -180f), new Vector2(270f, -150f), new Vector2(0f, 320f) };
        for (int i = 0; i < spots.Length; i++)
        {
            var s = Box(sparkles, "Sparkle" + i, sparkleArt, Color.white);
            // The fifth spot, top centre at (0, 320), gets the one larger sparkle: 150 across
            // against 110 for the others.
            Place(s.rectTransform, new Vector2(0.5f, 0.5f), spots[i], new Vector2(i == 4 ? 150f : 110f, i == 4 ? 150f : 110f));
            s.raycastTarget = false;
        }
        var twinkle = sparkles.gameObject.AddComponent<Animation>();
        twinkle.clip = AnimationClip.Load("anim/birthday/GrowupSparkle");
        twinkle.playAutomatically = true;
        twinkle.clips.Add(twinkle.clip!);
        sparkles.gameObject.SetActive(false);
        show.growupEffect = sparkles.gameObject;

        // The streamer comes down from the top.
        var streamer = Box(root, "Streamer", SvgArt.LoadSprite("art/levelup/streamer", 400, 120), Color.white);
        Place(streamer.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, 260f), new Vector2(1000f, 300f));
        var wish = LocalisedText(streamer.rectTransform, "Text", HappyBirthdayKey, 70f, Color.white, TextAnchor.MiddleCenter, bold: true);
        wish.rectTransform.Stretch();
        // One line across the ribbon's band: a long wish shrinks rather than wraps.
        wish.rectTransform.offsetMin = new Vector2(150f, 100f);
        // With the lower-left inset above, the 1000 by 300 ribbon leaves the wish a box of 700 by
        // 120.
        wish.rectTransform.offsetMax = new Vector2(-150f, -80f);
        wish.resizeTextMinSize = 30;
        wish.outlineWidth = 3f;
        wish.outlineColor = Color.Hex("#C94C80");
        streamer.gameObject.SetActive(false);
        // Sits on the canvas itself rather than on the streamer, so its clips can reach every
        // piece under the canvas.
        var canvasAnim = group.gameObject.AddComponent<Animator>();
        canvasAnim.runtimeAnimatorController = AnimatorController.Load("anim/birthday/BirthdayCanvas");
        show.canvasAnim = canvasAnim;

        // The panel that says the pet has grown.
        var info = Box(root, "PetGrowupInfo", PanelSprite, Color.white);
        info.type = Image.Type.Sliced;
        Place(info.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -420f), new Vector2(940f, 420f));
        var cup = Box(info.rectTransform, "Picture", SvgArt.LoadSprite("art/icons/cupcake", 140, 140), Color.white);
        Place(cup.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(140f, 140f));
        WindowTitle(info.rectTransform, GrownUpKey, 66f, Title, -180f, 90f);
        var infoText = LocalisedText(info.rectTransform, "Text", GrownUpTextKey, 42f, Ink, TextAnchor.MiddleCenter);
        Place(infoText.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(860f, 120f));
        infoText.horizontalOverflow = HorizontalWrapMode.Wrap;
        info.gameObject.SetActive(false);
        show.petGrowupInfo = info.gameObject;

        // The way on, once the gift box has landed.
        var end = Button(root, "BirthdayContinueButton", ContinueKey, new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(520f, 136f), show.ContinueGameplay);
        end.gameObject.AddComponent<BackButtonStateSaver>();
        // A child of the button, so it appears and disappears with it.
        var hint = LocalisedText((RectTransform)end.transform, "Hint", GiftHintKey, 50f, Color.white, TextAnchor.MiddleCenter, bold: true);
        Place(hint.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, 70f), new Vector2(900f, 80f));
        hint.outlineWidth = 3f;
        hint.outlineColor = Color.Hex("#C94C80");
        // The hint is 900 wide over a 520 wide button; left as a raycast target, it would catch
        // taps well outside the button.
        hint.raycastTarget = false;
        end.gameObject.SetActive(false);
        show.endBtn = end.gameObject;

        var panel = LevelRewardPanelBuilder.Build(home, root, "BirthdayLevelupReward", rewards, birthday: true);
        show.levelupRewardController = panel;
        show.levelUpRevardPopup = panel.gameObject;
        // The progress map gets the same panel as the show, but only if it was built earlier;
        // otherwise this link is skipped silently.
        if (home.progressMapController != null) home.progressMapController.birthdayLevelupRewardController = panel;
    }

    /// <summary>The living room's part: the decorations, the table with the cake and the gift box, and the room's clip that moves them.</summary>
    static void BuildRoom(HomeSceneParts home, HappyBirthdayController show)
    {
        // Without a living room the canvas is still built, but hbObj, boxColl and roomAnim stay
        // unset on the controller.
        if (!home.rooms.TryGetValue(RoomType.Livingroom, out var living)) return;
        var decorations = RoomKit.Empty(living.root.transform, "HappyBirthday", Vector3.Zero);
        decorations.AddComponent<LiveInBackdrop>();
        var d = decorations.transform;
        RoomKit.Picture(d, "BalloonsLeft", "art/levelup/balloons", new Vector3(-1.75f, 1.55f, 0.6f), 0.8f, 240, order: 4);
        RoomKit.Picture(d, "BalloonsRight", "art/levelup/balloons", new Vector3(1.75f, 1.65f, 0.6f), 0.8f, 240, order: 4);
        show.hbObj = decorations;

        var party = RoomKit.Empty(d, "Party", Vector3.Zero);
        var table = RoomKit.Empty(party.transform, "Table", new Vector3(-1.05f, 0f, -0.9f));
        RoomKit.Picture(table.transform, "Top", "art/levelup/table", new Vector3(0f, 0.32f, 0f), 1.1f, 256, order: 6);
        // The slightly negative depth and the higher sorting order (7 over 6) both put the cake in
        // front of the table.
        var cake = RoomKit.Empty(table.transform, "Cake", new Vector3(0f, 0.62f, -0.02f));
        RoomKit.Picture(cake.transform, "Picture", "art/food/cake", new Vector3(0f, 0.22f, 0f), 0.5f, 200, order: 7);
        cake.SetActive(false);
        // Table and cake are hidden separately, so activating the table alone brings it in empty.
        table.SetActive(false);

        var box = RoomKit.Empty(party.transform, "Box", new Vector3(0.85f, 0f, -1.2f));
        var pivot = RoomKit.Empty(box.transform, "Art", Vector3.Zero);
        RoomKit.Picture(pivot.transform, "Picture", "art/daily/present", new Vector3(0f, 0.32f, 0f), 0.62f, 220, order: 8);
        // Placed in room coordinates over the box's picture, then moved under the box with its
        // world position kept. It follows any motion of Box, but not motion given to the inner Art
        // pivot alone.
        var tap = HomeRooms.TapArea(living.root.transform, "GiftBoxTapArea", new Vector3(0.85f, 0.32f, -1.2f), new Vector3(0.62f, 0.62f, 0.4f), -0.03f);
        tap.transform.SetParent(box.transform, true);
        box.SetActive(false);
        show.boxColl = tap;

        // On Party rather than on the decorations root, so the table and the gift box are within
        // its reach and the balloons are not.
        var animator = party.AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorController.Load("anim/birthday/BirthdayRoom");
        // The props live under the room and the controller on the canvas, so the link is handed
        // over directly.
        party.AddComponent<HappyBirthdayAnimationTrigger>().happyBirthdayController = show;
        party.AddComponent<HappyBirthdayWorldSoundEvents>();
        show.roomAnim = animator;
        // Hides the whole set. Activating hbObj shows just the balloons at first, because the
        // table, cake and box each keep their own inactive state.
        decorations.SetActive(false);
    }
}
