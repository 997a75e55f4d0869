using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// The three steps every interface builder takes, for the game's screens and the services' own
/// overlays alike: a label, a picture and a placing on the parent's anchor.
/// </summary>
public static class UIBuild
{
    public static Label Text(RectTransform parent, string name, string text, float size, Color color, TextAnchor alignment)
    {
        var rt = RectTransform.Create(name, parent);
        var label = rt.gameObject.AddComponent<Label>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        return label;
    }

    public static Image Box(RectTransform parent, string name, Sprite? sprite, Color color)
    {
        var rt = RectTransform.Create(name, parent);
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        return image;
    }

    /// <summary>Puts <paramref name="rt"/> at <paramref name="position"/> from one anchor point of its parent, <paramref name="size"/> large.</summary>
    public static void Place(RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
    }
}
