/*
 * Builds the tour's interface once, in code, and hands each piece the tour will drive to the
 * fields of Tutorial and TutorialIntro. Build makes the Hud object first, with the room buttons,
 * bubble, help line, lamp, hands and skip button inside it, then lays the name pop-up, loading
 * panel, curtain and birth-year question over it as later children of the same root. Most pieces
 * start hidden and wait for the tour to show them. The animator controllers made at the end reach
 * objects by path and triggers by name, so the names given here must match in both places.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Rooms;
using static Lumaroo.Scenes.Kit.InterfaceKit;
using static Lumaroo.Scenes.TutorialMotion;

namespace Lumaroo.Scenes;

/// <summary>
/// The tour's head-up display, on the tour's own canvas: the four room buttons with their fills and
/// percentages, the pet's speech bubble, the help line, the two pointing hands and the rainbow's,
/// the lamp's switch, the skip button, the name pop-up, the loading bar and the screen transition;
/// then the birth-year question over all of it, which starts the intro once answered.
/// </summary>
public static class TutorialHudBuilder
{
    /// <summary>
    /// These phrases serve as the keys for the captions, so rewording one here also changes the key
    /// its translations are looked up by.
    /// </summary>
    public const string SkipKey = "Пропустить";
    public const string NameTitleKey = "Как назовём малыша?";
    public const string NameHintKey = "Придумай имя";
    public const string DoneKey = "Готово";
    public const string LoadingKey = "Загрузка...";

    /// <summary>The speech bubble's places in the rooms, from the middle of the screen, clear of the pet, the bath and the lamp.</summary>
    public static readonly Vector3 DialogLiving = new(170f, 330f, 0f), DialogKitchen = new(170f, 380f, 0f),
        DialogToilet = new(-170f, 330f, 0f), DialogBedroom = new(190f, 480f, 0f);
    /// <summary>The help line's places: along the top, under the skip button.</summary>
    public static readonly Vector3 HelpTop = new(0f, 680f, 0f);

    /// <summary>
    /// The order matters: the entry at index i gets the hand position of room button i, so it must
    /// follow the indices RoomBar gives its buttons. Each name is used as trigger, state and clip
    /// name alike.
    /// </summary>
    static readonly string[] HudHints = { "shakeLivingroom", "shakeKitchen", "shakeToilet", "shakeBadroom" };

    /// <summary>
    /// Needs parts to be filled beforehand: the tutorial, the intro, the living room, the lamp's
    /// place on screen and the room hints are all read here. The tourObject must carry a
    /// RectTransform, or the cast below fails.
    /// </summary>
    public static void Build(TutorialSceneParts parts, GameObject tourObject)
    {
        var t = parts.tutorial;
        var root = (RectTransform)tourObject.transform;

        var hud = RectTransform.Create("Hud", root);
        hud.Stretch();
        // The whole display stays hidden while the birth-year question is up. The intro gets the
        // same object as parts, so it can show it later.
        hud.gameObject.SetActive(false);
        parts.hud = hud.gameObject;
        parts.intro.hud = hud.gameObject;
        RoomBar(parts, hud);
        Dialog(parts, hud);

        var help = Text(hud, "HelpText", "", 54f, Color.white, TextAnchor.MiddleCenter, bold: true);
        Place(help.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(HelpTop.X, HelpTop.Y), new Vector2(960f, 180f));
        help.horizontalOverflow = HorizontalWrapMode.Wrap;
        help.resizeTextForBestFit = true;
        help.resizeTextMinSize = 34;
        help.resizeTextMaxSize = 54;
        help.outlineWidth = 5f;
        help.outlineColor = Color.Hex("#7A4FB5");
        help.raycastTarget = false;
        help.gameObject.SetActive(false);
        t.helpTxt = help;
        // The food, bath and shower steps each have a place of their own in the tour, but here all
        // three share the line along the top.
        t.helpTxtFoodPos = t.helpTxtBathPos = t.helpTxtShowerPos = HelpTop;

        var lamp = Box(hud, "LightOnButton", SvgArt.LoadSprite("art/tutorial/lamp-glow", 200, 200), Color.white);
        // The lamp's place is measured from the lower left corner, so the button is anchored there
        // to lie over the lamp in the room behind it.
        Place(lamp.rectTransform, new Vector2(0f, 0f), parts.lampOnScreen, new Vector2(230f, 230f));
        var lampButton = lamp.gameObject.AddComponent<Button>();
        lampButton.targetGraphic = lamp;
        // A tap on the lamp finishes the current step. The button starts both hidden and not
        // interactable, so showing the object alone is not enough to make it respond.
        lampButton.onClick.AddListener(t.SkipStep);
        lampButton.interactable = false;
        lamp.gameObject.AddComponent<Pulse>();
        lamp.gameObject.SetActive(false);
        t.lightOnBtn = lampButton;

        // The hands: one over the room buttons, one in the room, one at the rainbow.
        var hand = Hand(hud, "Hand", 180f);
        // Turned by 180 degrees, this hand points down at the buttons. Its name and its place
        // under Hud form the path "Hud/Hand" that TurnedHand animates.
        t.hand = hand.gameObject;
        var roomHand = Hand(hud, "RoomHand", 0f);
        // This animator sits on the hand itself, which is why its clips use an empty path, while
        // the other two hands are driven from the tour object.
        var roomAnim = roomHand.gameObject.AddComponent<Animator>();
        roomAnim.runtimeAnimatorController = RoomHandController(parts);
        t.wordSpaceHand = roomHand.gameObject;
        t.tutorialWordSpaceHandAnim = roomAnim;
        var rainbowHand = Hand(hud, "RainbowClickHand", 0f);
        // The point lies a little up, to the right and in front of the pet's parent, turned into
        // canvas units once, here. The hand does not follow if the pet or the camera moves
        // afterwards.
        Place(rainbowHand, new Vector2(0f, 0f), parts.OnCanvas(parts.living.unicornParent.position + new Vector3(0.35f, 0.35f, -0.7f)), new Vector2(150f, 150f));
        t.rainbowClickHand = rainbowHand.gameObject;

        var skip = Button(hud, "SkipButton", SkipKey, new Vector2(1f, 1f), new Vector2(-230f, -90f), new Vector2(420f, 110f), t.SkipRoom, icon: "art/tutorial/skip", lilac: true);
        // One long word in some languages ("Überspringen"): it shrinks rather than breaks.
        var skipCaption = skip.GetComponentInChildren<Label>(true)!;
        skipCaption.resizeTextMaxSize = 42;
        skipCaption.resizeTextMinSize = 26;
        skip.gameObject.SetActive(false);
        t.skipPanel = skip.gameObject;

        // The pop-up and the loading panel hang from the root and not from the Hud, so they can be
        // shown while the Hud is hidden, and they are drawn over it.
        NamePopup(parts, root);
        Loading(parts, root);

        // The screen transition: a soft curtain over everything, whose middle moves the tour on.
        var cover = Box(root, "Transition", SvgArt.LoadSprite("art/hud/cover", 200, 200), Color.white);
        cover.rectTransform.Stretch();
        var coverGroup = cover.gameObject.AddComponent<CanvasGroup>();
        // The curtain starts clear and lets taps through. Its clip changes only the alpha, so taps
        // still pass while it is opaque.
        coverGroup.alpha = 0f;
        coverGroup.blocksRaycasts = false;
        // The animator must be on the tour object, since its clip paths, "Transition" and
        // "Hud/...", are looked up from there.
        var animator = tourObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = HudController();
        t.tutorialAnims = animator;

        // The birth-year question comes first; its answer opens the tour.
        var intro = parts.intro;
        // Made last so that it lies above everything else, the curtain included. Answering it
        // calls Begin on the intro, which also holds the panel through datePanel.
        var date = BirthYearPanel.Build(root, intro.Begin);
        intro.datePanel = (RectTransform)date.transform;
        date.transform.localScale = new Vector3(0.7f, 0.7f, 1f);
        Tween.Scale((RectTransform)date.transform, 1f, 0.45f, Ease.OutBack);
    }

    // ---- the room buttons ----

    static void RoomBar(TutorialSceneParts parts, RectTransform hud)
    {
        var t = parts.tutorial;
        // The bar is made before the buttons and is their sibling, not their parent: it is drawn
        // behind them, and hiding it does not hide them.
        var bar = Box(hud, "RoomBar", PanelSprite, Color.white.WithAlpha(0.88f));
        bar.type = Image.Type.Sliced;
        bar.rectTransform.anchorMin = new Vector2(0f, 0f);
        bar.rectTransform.anchorMax = new Vector2(1f, 0f);
        bar.rectTransform.pivot = new Vector2(0.5f, 0f);
        // With the anchors at both side edges, the width is the parent's less 30, which leaves 15
        // units free on each side at any screen width.
        bar.rectTransform.sizeDelta = new Vector2(-30f, 270f);
        bar.rectTransform.anchoredPosition = new Vector2(0f, 14f);

        (GameObject Button, Image Fill, Label Text) Room(string name, int index, string colour, string? icon)
        {
            // Inside this local function, parts is the built button and hides the outer parameter
            // of the same name. A tap on any of the four buttons skips the current step.
            var parts = RoomButtonBuilder.Build(hud, name, index, Color.Hex(colour), icon, t.SkipStep);
            parts.fill.fillAmount = 0f;
            var pill = parts.percentText.transform.parent!.gameObject;
            // The percentage pill is made fully opaque and then switched off, so activating its
            // object is enough to show it.
            if (pill.GetComponent<CanvasGroup>() is { } group) group.alpha = 1f;
            pill.SetActive(false);
            // The holder, two levels above the icon, is the whole button. It is what the tour
            // switches on and what ShownWithAny watches.
            var holder = parts.icon.parent!.parent!.gameObject;
            holder.SetActive(false);
            return (holder, parts.fill, parts.percentText);
        }

        var living = Room("LivingroomButton", 0, "#FFB8D6", null);
        // The living room passes no icon, so a smiling face fills the empty Icon slot. This relies
        // on the button's second child holding an object named "Icon"; a change to that layout
        // breaks the lookup.
        var face = Box((RectTransform)living.Button.transform.GetChild(1).Find("Icon")!, "FaceSmile", SvgArt.LoadSprite("art/hud/face-smile", 132, 132), Color.white);
        face.rectTransform.Stretch();
        var kitchen = Room("KitchenButton", 1, "#FFD58F", "art/icons/cupcake");
        var toilet = Room("ToiletButton", 2, "#A9DCFA", "art/hud/toilet");
        var bedroom = Room("BadroomButton", 3, "#CDBEFF", "art/hud/bed");
        (t.livingroomButton, t.livingroomButtonMask, t.livingroomButtonText) = living;
        (t.kitchenButton, t.kitchenButtonMask, t.kitchenButtonText) = kitchen;
        (t.toiletButton, t.toiletButtonMask, t.toiletButtonText) = toilet;
        // The bedroom keeps only its button; its fill and percentage are not handed to the tour.
        t.badroomButton = bedroom.Button;
        // The watcher sits on the Hud and not on the bar, because the bar is switched off and an
        // inactive object gets no LateUpdate to switch itself back on.
        var shown = hud.gameObject.AddComponent<ShownWithAny>();
        shown.target = bar.gameObject;
        shown.others = new[] { living.Button, kitchen.Button, toilet.Button, bedroom.Button };
        bar.gameObject.SetActive(false);
    }

    // ---- the speech bubble ----

    static void Dialog(TutorialSceneParts parts, RectTransform hud)
    {
        var t = parts.tutorial;
        var bubble = Box(hud, "DialogPopup", SvgArt.LoadSprite("art/tutorial/bubble", 600, 360), Color.white);
        Place(bubble.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(DialogLiving.X, DialogLiving.Y), new Vector2(640f, 384f));
        bubble.raycastTarget = false;
        // The first child holds the text, so a mirrored bubble can turn its words back round.
        var holder = RectTransform.Create("TextHolder", bubble.rectTransform);
        holder.Stretch();
        // The larger gap at the bottom keeps the words in the upper part of the bubble: of 640 by
        // 384 units, 568 by 238 are left for text.
        holder.offsetMin = new Vector2(36f, 120f);
        holder.offsetMax = new Vector2(-36f, -26f);
        var text = Text(holder, "Text", "", 46f, Ink, TextAnchor.MiddleCenter);
        text.rectTransform.Stretch();
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 30;
        text.resizeTextMaxSize = 46;
        text.raycastTarget = false;
        bubble.gameObject.AddComponent<Bobbing>();
        bubble.gameObject.SetActive(false);
        t.dialogPopup = bubble.gameObject;
        t.dialogTxt = text;
        t.dialogNormalPos = DialogLiving;
        t.dialogKitchenRoomPos = DialogKitchen;
        t.dialogToiletRoomPos = DialogToilet;
        t.dialogBadRoomPos = DialogBedroom;
    }

    static RectTransform Hand(RectTransform parent, string name, float turn)
    {
        var hand = Box(parent, name, SvgArt.LoadSprite("art/hud/hand", 150, 150), Color.white);
        // Both anchors are at the parent's lower left corner, so an animated anchoredPosition is a
        // plain distance from that corner.
        hand.rectTransform.anchorMin = hand.rectTransform.anchorMax = Vector2.Zero;
        hand.rectTransform.sizeDelta = new Vector2(150f, 150f);
        // The fingertip is the hand's point: at the top of the picture, or at the bottom once turned.
        hand.rectTransform.pivot = new Vector2(0.42f, 1f);
        // The turn is about the pivot, so the fingertip stays put while the picture swings round
        // it; at 180 degrees the hand lies above the point it shows.
        hand.rectTransform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f);
        // The hand lies over the things it points at, so it must not catch the tap meant for them.
        hand.raycastTarget = false;
        hand.gameObject.SetActive(false);
        return hand.rectTransform;
    }

    // ---- the name and the way into the house ----

    static void NamePopup(TutorialSceneParts parts, RectTransform root)
    {
        var t = parts.tutorial;
        var (popup, window) = HousePopup.Window(root, "ChangeNamePopup", 700f, "art/icons/unicorn", NameTitleKey, "", pictureSize: 160f);
        var fieldImage = Box(window, "NameField", SvgArt.LoadSprite("art/ui/track", 80, 40, 100f, border: new Vector4(18, 18, 18, 18)), Color.Hex("#FFF1F7"));
        fieldImage.type = Image.Type.Sliced;
        Place(fieldImage.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -390f), new Vector2(820f, 110f));
        var field = fieldImage.gameObject.AddComponent<InputField>();
        field.targetGraphic = fieldImage;
        var fieldText = Text(fieldImage.rectTransform, "Text", "", 50f, Ink, TextAnchor.MiddleLeft);
        fieldText.rectTransform.Stretch();
        fieldText.rectTransform.offsetMin = new Vector2(34f, 0f);
        // Typed tags show as ordinary characters instead of styling the name.
        fieldText.supportRichText = false;
        var hint = LocalisedText(fieldImage.rectTransform, "Placeholder", NameHintKey, 46f, Ink.WithAlpha(0.45f), TextAnchor.MiddleLeft);
        hint.rectTransform.Stretch();
        hint.rectTransform.offsetMin = new Vector2(34f, 0f);
        field.textComponent = fieldText;
        field.placeholder = hint;
        field.characterLimit = 24;
        field.contentType = InputField.ContentType.Name;
        var shake = fieldImage.gameObject.AddComponent<Animation>();
        shake.playAutomatically = false;
        // The curve sets absolute positions around 0, the x the field is placed at above. If the
        // field is moved sideways, the curve must move with it, or the shake will make it jump.
        var clip = Clip("NameFieldShake", false,
            ("", typeof(RectTransform), "anchoredPosition.x", Curve(0f, 0f, 0.06f, -26f, 0.14f, 22f, 0.22f, -16f, 0.3f, 10f, 0.38f, 0f)));
        // The Animation component plays legacy clips, and the tour gets the clip's name as well as
        // the component so that it can start it by name.
        clip.legacy = true;
        shake.clips.Add(clip);
        t.emptyInputWarningAnim = shake;
        t.emptyInputWarningClip = clip.name;
        t.nameInputField = field;
        // The text is read at the moment of the tap and passed on as typed; any check of an empty
        // name is left to EnterName.
        Button(window, "DoneButton", DoneKey, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(440f, 130f), () => t.EnterName(field.text), icon: "art/icons/heart");
        t.changeNamePopup = popup;
    }

    static void Loading(TutorialSceneParts parts, RectTransform root)
    {
        var t = parts.tutorial;
        var panel = Box(root, "LoadingPanel", null, Color.Hex("#F6E6F8"));
        panel.rectTransform.Stretch();
        // The panel covers the screen and catches taps, so nothing beneath it can be pressed while
        // it is shown.
        panel.raycastTarget = true;
        var halo = Box(panel.rectTransform, "Halo", SvgArt.LoadSprite("art/ui/halo", 300, 300), Color.white);
        Place(halo.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 180f), new Vector2(620f, 620f));
        var unicorn = Box(panel.rectTransform, "Unicorn", SvgArt.LoadSprite("art/icons/unicorn", 520, 520), Color.white);
        Place(unicorn.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 180f), new Vector2(440f, 440f));
        unicorn.gameObject.AddComponent<Bobbing>();
        var words = LocalisedText(panel.rectTransform, "LoadingText", LoadingKey, 58f, Color.Hex("#7A4FB5"), TextAnchor.MiddleCenter, bold: true);
        Place(words.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -200f), new Vector2(900f, 110f));
        var track = Box(panel.rectTransform, "Track", SvgArt.LoadSprite("art/ui/bar-track", 800, 84), Color.white);
        Place(track.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -330f), new Vector2(800f, 84f));
        var fill = Box(track.rectTransform, "Fill", SvgArt.LoadSprite("art/ui/bar-fill", 772, 52), Color.white);
        // The fill is smaller than its 800 by 84 track, leaving 14 units at each end. Progress is
        // shown through fillAmount, from 0 to 1, and the size stays the same.
        Place(fill.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 1f), new Vector2(772f, 52f));
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        panel.gameObject.SetActive(false);
        t.loadingPanel = panel.gameObject;
        t.loadingMask = fill;
    }

    // ---- the state machines of the hands and the transition ----

    static Vector2 ButtonTop(int index) => new(135f + index * 270f + 20f, 150f + 120f);

    /// <summary>The transition (layer 0), the hand over the room buttons (layer 1) and the rainbow's hand (layer 2).</summary>
    static AnimatorController HudController()
    {
        var controller = new AnimatorController { name = "TutorialHud" };
        controller.AddParameter("Switch", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("rainbowClick", AnimatorControllerParameterType.Bool);

        var transition = controller.AddLayer("Transition");
        var idle = transition.AddState("Idle", new AnimationClip("Idle"));
        // The curtain closes by 0.4 s, stays opaque until 0.6 s and is clear again at 1 s.
        var curtain = Clip("Switch", false, ("Transition", typeof(CanvasGroup), "alpha", Curve(0f, 0f, 0.4f, 1f, 0.6f, 1f, 1f, 0f)));
        // The event falls in the middle of the opaque stretch, so whatever the tour changes in
        // ScreenTransitionAction happens out of sight. It is found by method name on the
        // animator's own object.
        curtain.AddEvent(new AnimationEvent(0.5f, nameof(Tutorial.ScreenTransitionAction)));
        var switching = transition.AddState("Switch", curtain);
        var go = transition.AddAnyStateTransition(switching);
        go.AddCondition(AnimatorConditionMode.If, 0f, "Switch");
        go.duration = 0f;
        // A second "Switch" cannot restart the curtain halfway; the layer has to leave this state
        // for Idle before it can play again.
        go.canTransitionToSelf = false;
        Then(switching, idle);

        var hands = controller.AddLayer("Hand");
        // Layers after the first have no weight by default, so without this the hand's clips would
        // play with no visible effect.
        hands.defaultWeight = 1f;
        hands.AddState("Rest", new AnimationClip("Rest"));
        for (int i = 0; i < HudHints.Length; i++)
        {
            controller.AddParameter(HudHints[i], AnimatorControllerParameterType.Trigger);
            // For the kitchen, index 1, the point is x = 135 + 270 + 20 = 425 and y = 270. The
            // hand starts at 310, touches 270 at 0.3 s, lifts to 280, touches again at 0.6 s and
            // is back at 310 after 1 s.
            var state = hands.AddState(HudHints[i], TurnedHand(HudHints[i], ButtonTop(i)));
            // Leaving from any state with no blend lets one hint replace another at once, without
            // the hand sliding between buttons.
            var to = hands.AddAnyStateTransition(state);
            to.AddCondition(AnimatorConditionMode.If, 0f, HudHints[i]);
            to.duration = 0f;
        }

        var rainbow = controller.AddLayer("Rainbow");
        rainbow.defaultWeight = 1f;
        var still = rainbow.AddState("Rest", new AnimationClip("Rest"));
        var poke = rainbow.AddState("RainbowClick", Clip("RainbowClick", true,
            ("Hud/RainbowClickHand", typeof(RectTransform), "localScale.x", Curve(0f, 1f, 0.3f, 0.86f, 0.6f, 1f, 1f, 1f)),
            ("Hud/RainbowClickHand", typeof(RectTransform), "localScale.y", Curve(0f, 1f, 0.3f, 0.86f, 0.6f, 1f, 1f, 1f))));
        // A bool and not a trigger drives this hand: it keeps poking while the value is true and
        // goes back to rest when it turns false.
        still.AddTransition(poke).AddCondition(AnimatorConditionMode.If, 0f, "rainbowClick");
        poke.AddTransition(still).AddCondition(AnimatorConditionMode.IfNot, 0f, "rainbowClick");
        return controller;
    }

    /// <summary>The hand over a room button points down at it, so it comes from above.</summary>
    static AnimationClip TurnedHand(string name, Vector2 at) => Clip(name, true,
        ("Hud/Hand", typeof(RectTransform), "anchoredPosition.x", Curve(0f, at.X, 1f, at.X)),
        ("Hud/Hand", typeof(RectTransform), "anchoredPosition.y", Curve(0f, at.Y + 40f, 0.3f, at.Y, 0.45f, at.Y + 10f, 0.6f, at.Y, 1f, at.Y + 40f)));

    /// <summary>One state per hint in the rooms, the hand going to (or dragging between) the places the builders found.</summary>
    static AnimatorController RoomHandController(TutorialSceneParts parts) =>
        Triggered("TutorialRoomHand", parts.roomHints.Select(h => (h.Key, TutorialMotion.Hand(h.Key, "", h.Value.From, h.Value.To))), blend: 0f);
}
