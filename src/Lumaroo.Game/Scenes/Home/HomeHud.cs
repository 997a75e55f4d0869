using System.Numerics;
using Lumaroo.Shell;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>The pieces the house's screens share: the top group that makes way for a banner, round buttons, counters, speech bubbles and closed canvases.</summary>
public static class HomeHud
{
    internal static readonly Color Title = Color.Hex("#7A4FB5");

    /// <summary>A screen-wide group for the pieces along the top, listed with the advertising's shifting so they move below a banner.</summary>
    internal static RectTransform TopGroup(RectTransform root, HomeSceneParts home)
    {
        var top = RectTransform.Create("Top", root);
        top.Stretch();
        home.adsController?.uIShiftingComponent?.itemsToShift.Add(top);
        return top;
    }

    internal static Sprite PillSprite => SvgArt.LoadSprite("art/hud/pill", 160, 80, 100f, border: new Vector4(38f, 38f, 38f, 38f))!;

    internal static Label Counter(RectTransform root, string name, string icon, Vector2 position)
    {
        // Solid, so nothing of the room behind (a garland, a shelf) shows through the counts.
        var pill = Box(root, name, PillSprite, Color.white);
        pill.type = Image.Type.Sliced;
        Place(pill.rectTransform, new Vector2(1f, 1f), position, new Vector2(230f, 80f));
        var picture = Box(pill.rectTransform, "Icon", SvgArt.LoadSprite(icon, 96, 96), Color.white);
        Place(picture.rectTransform, new Vector2(0f, 0.5f), new Vector2(10f, 4f), new Vector2(96f, 96f));
        var label = Text(pill.rectTransform, "Count", "0", 44f, Ink, TextAnchor.MiddleCenter, bold: true);
        label.rectTransform.Stretch();
        label.rectTransform.offsetMin = new Vector2(64f, 0f);
        label.rectTransform.offsetMax = new Vector2(-14f, 4f);
        return label;
    }

    /// <summary>
    /// A round white button with an icon that clicks, squashes and runs <paramref name="onClick"/>.
    /// Buttons whose action clicks by itself (the room switcher's panels) do not click twice.
    /// </summary>
    internal static RectTransform RoundButton(RectTransform parent, string name, string icon, Vector2 anchor, Vector2 position, float size, Action onClick, bool click = true)
    {
        var back = Box(parent, name, SvgArt.LoadSprite("art/hud/round", 200, 200), Color.white);
        Place(back.rectTransform, anchor, position, new Vector2(size, size));
        var picture = Box(back.rectTransform, "Icon", SvgArt.LoadSprite(icon, 144, 144), Color.white);
        Place(picture.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(size * 0.68f, size * 0.68f));
        var button = back.gameObject.AddComponent<Button>();
        button.targetGraphic = back;
        var rt = back.rectTransform;
        button.onClick.AddListener(() =>
        {
            if (click) ShellObjects.Click();
            Squash(rt);
            onClick();
        });
        return rt;
    }

    internal static void Squash(RectTransform rt)
    {
        Tween.Kill(rt);
        rt.localScale = new Vector3(1.14f, 0.88f, 1f);
        Tween.Scale(rt, 1f, 0.35f, Ease.OutBack);
    }

    internal static GameObject FaceIcon(RectTransform icon, string name, string art)
    {
        var face = Box(icon, name, SvgArt.LoadSprite(art, 132, 132), Color.white);
        face.rectTransform.Stretch();
        face.gameObject.SetActive(false);
        return face.gameObject;
    }

    /// <summary>A speech bubble of the pet's, hidden; a tap on it puts it away.</summary>
    internal static GameObject SpeechBubble(RectTransform root, string name, string key, Vector2 position)
    {
        var bubble = Box(root, name, SvgArt.LoadSprite("art/hud/bubble", 480, 320), Color.white);
        Place(bubble.rectTransform, new Vector2(0.5f, 0.5f), position, new Vector2(620f, 300f));
        bubble.raycastTarget = true;
        var text = LocalisedText(bubble.rectTransform, "Text", key, 46f, Ink, TextAnchor.MiddleCenter);
        text.rectTransform.Stretch();
        text.rectTransform.offsetMin = new Vector2(40f, 90f);
        text.rectTransform.offsetMax = new Vector2(-40f, -24f);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        var button = bubble.gameObject.AddComponent<Button>();
        button.targetGraphic = bubble;
        var go = bubble.gameObject;
        button.onClick.AddListener(() =>
        {
            ShellObjects.Click();
            go.SetActive(false);
        });
        bubble.gameObject.AddComponent<Bobbing>();
        go.SetActive(false);
        return go;
    }

    internal static (CanvasGroup group, RectTransform root) ClosedCanvas(string name, int order)
    {
        var canvas = Canvas(name, order);
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        CanvasesController.SetCanvas(group, canvas.GetComponent<GraphicRaycaster>(), false);
        return (group, canvas.rectTransform);
    }
}
