/*
 * Assembles the birth-year card from plain interface parts and wires it to the DatePanelUI that
 * Build returns. Each tap goes from a button to that component: the arrows call Swap, OK calls
 * CheckYear, the privacy line calls PrivaciP, and the hidden Confirm button runs OkBtn and then
 * the caller's callback. The year labels are created empty and handed over as fields, while a
 * DrumLook on the window restyles four of them from their distance to the middle. Year and Arrow
 * hold the set-up that the labels and the two arrows share.
 */
using System.Numerics;
using Lumaroo.Menu;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The birth-year question on a card: the title, the drum of years between two arrows that wave
/// when the player has not turned it yet, the OK button and the privacy policy's link.
/// </summary>
public static class BirthYearPanel
{
    /// <summary>
    /// The Russian wording is itself the key handed to the localised texts, so rewording one here
    /// changes what is looked up, not only what is read.
    /// </summary>
    public const string TitleKey = "В каком году ты родился?";
    public const string HintKey = "Выбери год стрелками";
    public const string OkKey = "ОК";
    public const string PrivacyKey = "Политика конфиденциальности";

    /// <summary>
    /// The distance from the middle of the drum to a side year. The labels' starting places and
    /// DrumLook's sideDistance both use it, so a side year at rest gets exactly the smallest size
    /// and the softest colour.
    /// </summary>
    const float SideX = 270f;

    /// <summary>Builds the card under <paramref name="parent"/>; <paramref name="confirmed"/> runs after the year is confirmed.</summary>
    public static DatePanelUI Build(RectTransform parent, Action confirmed)
    {
        var panel = Box(parent, "DatePanel", PanelSprite, Color.white);
        panel.type = Image.Type.Sliced;
        Place(panel.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(960f, 1180f));
        var p = panel.rectTransform;
        // Added before the arrows and buttons because their handlers capture it.
        var date = panel.gameObject.AddComponent<DatePanelUI>();

        var cake = Box(p, "Cupcake", SvgArt.LoadSprite("art/icons/cupcake", 220, 220), Color.white);
        Place(cake.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, 10f), new Vector2(220f, 220f));

        WindowTitle(p, TitleKey, 64f, Color.Hex("#7A4FB5"), -225f, 170f);
        var hint = LocalisedText(p, "Hint", HintKey, 42f, Soft, TextAnchor.MiddleCenter);
        Place(hint.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -350f), new Vector2(860f, 64f));

        // The drum: a soft window the years slide through.
        var window = Box(p, "Drum", TrackSprite, Row);
        window.type = Image.Type.Sliced;
        Place(window.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -530f), new Vector2(840f, 230f));
        // Clips the labels at the window's edges. A side year is 420 wide around 270, so its box
        // reaches 480, past the window's half width of 420.
        window.gameObject.AddComponent<RectMask2D>();
        var d = window.rectTransform;
        date.backDateTxt = Year(d, "BackDate", 0f);
        date.topDateTxt = Year(d, "TopDate", SideX);
        date.midDateTxt = Year(d, "MidDate", 0f);
        date.botDateTxt = Year(d, "BotDate", -SideX);
        // Starts at the same place as TopDate, on the right side.
        date.backBotDateText = Year(d, "BackBotDate", SideX);
        // The year after next waits behind the drum and is never shown.
        date.backDateTxt.color = Color.clear;
        var look = window.gameObject.AddComponent<DrumLook>();
        // BackDate is left out on purpose: DrumLook writes a colour to each label in this list,
        // which would undo the clear colour set above. Halfway to a side, at 135, a listed year
        // gets size 88, between 112 and 64.
        look.years = new[] { date.topDateTxt, date.midDateTxt, date.botDateTxt, date.backBotDateText };
        look.sideDistance = SideX;

        var animators = new List<Animator>();
        // The names run against the pictures: ToRightButton stands on the left with the left arrow
        // and passes false to Swap, and ToLeftButton is its mirror with true. Each call also
        // appends its animator to the list, so the list is turned into an array only after both.
        date.toRightBtn = Arrow(p, "ToRightButton", "art/ui/arrow-left", -170f, () => date.Swap(false), animators);
        date.toLeftBtn = Arrow(p, "ToLeftButton", "art/ui/arrow-right", 170f, () => date.Swap(true), animators);
        date.buttonsAnimators = animators.ToArray();

        var ok = Button(p, "OkButton", OkKey, new Vector2(0.5f, 1f), new Vector2(0f, -950f), new Vector2(520f, 150f), date.CheckYear);
        ok.GetComponentInChildren<Label>(true)!.fontSize = 60f;

        // The confirmation itself: a button no one sees, pressed by the OK button once the drum has turned.
        var confirm = RectTransform.Create("Confirm", p);
        confirm.gameObject.SetActive(false);
        date.okButton = confirm.gameObject.AddComponent<Button>();
        // OkBtn is registered ahead of the callback, so the panel handles the confirmation before
        // the caller hears of it.
        date.okButton.onClick.AddListener(date.OkBtn);
        date.okButton.onClick.AddListener(() => confirmed());

        var privacy = LocalisedText(p, "PrivacyPolicy", PrivacyKey, 36f, Lilac, TextAnchor.MiddleCenter);
        Place(privacy.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(700f, 60f));
        // The text is the link's only graphic, so it has to receive the taps itself.
        privacy.raycastTarget = true;
        var link = privacy.gameObject.AddComponent<Button>();
        link.targetGraphic = privacy;
        link.onClick.AddListener(() =>
        {
            ShellObjects.Click();
            date.PrivaciP();
        });
        return date;
    }

    /// <summary>
    /// Makes one empty year label at x from the drum's centre. The size and pink given here are
    /// only a start for the labels DrumLook handles, and the overflow lets a wide year run past its
    /// box instead of wrapping.
    /// </summary>
    static Label Year(RectTransform drum, string name, float x)
    {
        var label = Text(drum, name, "", 104f, Pink, TextAnchor.MiddleCenter, bold: true);
        Place(label.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(420f, 200f));
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.outlineWidth = 4f;
        label.outlineColor = Color.white;
        return label;
    }

    static Button Arrow(RectTransform parent, string name, string art, float x, Action onClick, List<Animator> animators)
    {
        // The clear root is the tap area and stays still, while the animator sits on the picture
        // inside it. The picture ignores raycasts so the root gets the tap, yet it is the button's
        // target graphic, so the button's state shows on the visible arrow.
        var root = Box(parent, name, null, Color.clear);
        Place(root.rectTransform, new Vector2(0.5f, 1f), new Vector2(x, -760f), new Vector2(160f, 160f));
        var picture = Box(root.rectTransform, "Arrow", SvgArt.LoadSprite(art, 150, 150), Color.white);
        picture.rectTransform.Stretch();
        picture.raycastTarget = false;
        var animator = picture.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorController.Load("anim/ui/ArrowHint");
        animators.Add(animator);
        var button = root.gameObject.AddComponent<Button>();
        button.targetGraphic = picture;
        button.onClick.AddListener(() =>
        {
            ShellObjects.Click();
            onClick();
        });
        return button;
    }
}
