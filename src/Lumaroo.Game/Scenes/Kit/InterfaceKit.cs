using System.Numerics;
using Lumaroo.Shell;

namespace Lumaroo.Scenes.Kit;

/// <summary>The house's interface pieces, built the same way on every screen: labels, pictures, buttons and switches in the house's colours.</summary>
public static class InterfaceKit
{
    public static readonly Color Ink = Color.Hex("#4A3F6B");
    public static readonly Color Soft = Color.Hex("#8C7FB0");
    public static readonly Color Pink = Color.Hex("#F0679E");
    public static readonly Color Lilac = Color.Hex("#B78AE0");
    public static readonly Color Row = Color.Hex("#F7F0FD");

    public static Sprite PanelSprite => SvgArt.LoadSprite("art/ui/panel", 160, 160, 100f, border: new Vector4(56f, 56f, 56f, 56f))!;
    public static Sprite ButtonSprite => SvgArt.LoadSprite("art/ui/button", 240, 120, 100f, border: new Vector4(56f, 56f, 56f, 56f))!;
    public static Sprite LilacButtonSprite => SvgArt.LoadSprite("art/ui/button-lilac", 240, 120, 100f, border: new Vector4(56f, 56f, 56f, 56f))!;
    public static Sprite TrackSprite => SvgArt.LoadSprite("art/ui/track", 80, 40, 100f, border: new Vector4(18f, 18f, 18f, 18f))!;

    /// <summary>An overlay canvas of the virtual screen's size, drawn above those of lower <paramref name="sortingOrder"/>.</summary>
    public static Canvas Canvas(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>();
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    public static Label Text(RectTransform parent, string name, string text, float size, Color color, TextAnchor alignment, bool bold = false)
    {
        var label = UIBuild.Text(parent, name, text, size, color, alignment);
        if (bold) label.fontStyle = FontStyle.Bold;
        return label;
    }

    /// <summary>A label whose text is a key: it shows the text of the current language and follows every switch.</summary>
    public static Label LocalisedText(RectTransform parent, string name, string key, float size, Color color, TextAnchor alignment, bool bold = false)
    {
        var label = Text(parent, name, key, size, color, alignment, bold);
        // Long words of some languages shrink to fit rather than run over.
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = (int)(size * 0.6f);
        label.resizeTextMaxSize = (int)size;
        label.gameObject.AddComponent<LocalisedUIText>();
        return label;
    }

    /// <summary>How far a long title may shrink before it wraps to a second line, as a share of its size.</summary>
    public const float TitleFloor = 0.6f;

    /// <summary>A title keeps this far from the window's edges, and this far from the close cross.</summary>
    const float TitleEdge = 40f, TitleGap = 24f;

    /// <summary>
    /// A window's localised title, centred in a band across its top at <paramref name="centreY"/>
    /// from the top edge. A long title shrinks down to <see cref="TitleFloor"/> of its size, then
    /// wraps to two lines; it stays clear of the window's close cross (<see cref="CloseCross"/>),
    /// whichever of the two is made first.
    /// </summary>
    public static Label WindowTitle(RectTransform window, string key, float size, Color color, float centreY, float height)
    {
        var title = LocalisedText(window, "Title", key, size, color, TextAnchor.MiddleCenter, bold: true);
        int floor = (int)MathF.Round(size * TitleFloor);
        title.resizeTextMinSize = floor;
        title.resizeTextMaxSize = (int)size;
        title.horizontalOverflow = HorizontalWrapMode.Wrap;
        title.verticalOverflow = VerticalWrapMode.Truncate;
        title.lineSpacing = 0.9f;
        var rt = title.rectTransform;
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = new Vector2(1f, 1f);
        // Tall enough for two lines at the floor size, so wrapping is the last resort after shrinking.
        rt.sizeDelta = new Vector2(-2f * TitleEdge, MathF.Max(height, floor * 2.2f));
        rt.anchoredPosition = new Vector2(0f, centreY);
        KeepTitleClear(window);
        return title;
    }

    /// <summary>The window's close cross, <paramref name="size"/> large, its centre <paramref name="fromCorner"/> from the top right corner; a title of the window keeps clear of it.</summary>
    public static Button CloseCross(RectTransform window, Vector2 fromCorner, float size, Action onClick)
    {
        var image = Box(window, "CloseButton", SvgArt.LoadSprite("art/ui/close", 120, 120), Color.white);
        Place(image.rectTransform, new Vector2(1f, 1f), fromCorner, new Vector2(size, size));
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
        KeepTitleClear(window);
        return button;
    }

    /// <summary>
    /// Narrows the title's band on both sides (so it stays centred) where it runs level with the
    /// cross. Both hang from the window's top edge.
    /// </summary>
    static void KeepTitleClear(RectTransform window)
    {
        if (window.Find("Title") is not RectTransform title || window.Find("CloseButton") is not RectTransform cross) return;
        float titleTop = title.anchoredPosition.Y + title.sizeDelta.Y / 2f, titleBottom = titleTop - title.sizeDelta.Y;
        float crossTop = cross.anchoredPosition.Y + cross.sizeDelta.Y / 2f, crossBottom = crossTop - cross.sizeDelta.Y;
        float inset = TitleEdge;
        if (titleBottom < crossTop && crossBottom < titleTop)
            inset = MathF.Max(inset, -cross.anchoredPosition.X + cross.sizeDelta.X / 2f + TitleGap);
        title.sizeDelta = new Vector2(-2f * inset, title.sizeDelta.Y);
    }

    public static Image Box(RectTransform parent, string name, Sprite? sprite, Color color) => UIBuild.Box(parent, name, sprite, color);

    public static void Place(RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size) => UIBuild.Place(rt, anchor, position, size);

    /// <summary>A pink button with a localised caption (and an icon before it when given) that clicks when tapped (unless <paramref name="click"/> is false), then runs <paramref name="onClick"/>.</summary>
    public static Button Button(RectTransform parent, string name, string key, Vector2 anchor, Vector2 position, Vector2 size, Action onClick, string? icon = null, bool lilac = false, bool click = true)
    {
        var image = Box(parent, name, lilac ? LilacButtonSprite : ButtonSprite, Color.white);
        image.type = Image.Type.Sliced;
        Place(image.rectTransform, anchor, position, size);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        float left = 0f;
        if (icon is not null)
        {
            var picture = Box(image.rectTransform, "Icon", SvgArt.LoadSprite(icon, 72, 72), Color.white);
            Place(picture.rectTransform, new Vector2(0f, 0.5f), new Vector2(70f, 4f), new Vector2(72f, 72f));
            left = 70f;
        }
        var caption = LocalisedText(image.rectTransform, "Text", key, 52f, Color.white, TextAnchor.MiddleCenter, bold: true);
        caption.rectTransform.Stretch();
        caption.rectTransform.offsetMin = new Vector2(24f + left, 10f);
        caption.rectTransform.offsetMax = new Vector2(-24f, -4f);
        caption.outlineWidth = 2f;
        caption.outlineColor = lilac ? Color.Hex("#805BBF") : Color.Hex("#C94C80");
        button.onClick.AddListener(() =>
        {
            // An action that clicks by itself does not click twice.
            if (click) ShellObjects.Click();
            onClick();
        });
        return button;
    }

    /// <summary>
    /// A row of the settings: an icon, a localised name and an on/off switch; a tap anywhere on the
    /// row flips it. The switch starts on, as in the scene.
    /// </summary>
    public static Toggle SwitchRow(RectTransform parent, string name, string key, string icon, float y)
    {
        var row = Box(parent, name, TrackSprite, Row);
        row.type = Image.Type.Sliced;
        row.rectTransform.anchorMin = new Vector2(0f, 1f);
        row.rectTransform.anchorMax = new Vector2(1f, 1f);
        row.rectTransform.pivot = new Vector2(0.5f, 1f);
        row.rectTransform.sizeDelta = new Vector2(-80f, 118f);
        row.rectTransform.anchoredPosition = new Vector2(0f, y);

        var picture = Box(row.rectTransform, "Icon", SvgArt.LoadSprite(icon, 88, 88), Color.white);
        Place(picture.rectTransform, new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(88f, 88f));
        var label = LocalisedText(row.rectTransform, "Label", key, 46f, Ink, TextAnchor.MiddleLeft);
        label.rectTransform.Stretch();
        label.rectTransform.offsetMin = new Vector2(136f, 0f);
        label.rectTransform.offsetMax = new Vector2(-220f, 0f);

        var off = Box(row.rectTransform, "Switch", SvgArt.LoadSprite("art/ui/switch-off", 150, 85), Color.white);
        Place(off.rectTransform, new Vector2(1f, 0.5f), new Vector2(-105f, 0f), new Vector2(150f, 85f));
        var on = Box(off.rectTransform, "On", SvgArt.LoadSprite("art/ui/switch-on", 150, 85), Color.white);
        on.rectTransform.Stretch();

        var toggle = row.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = row;
        toggle.graphic = on;
        return toggle;
    }
}
