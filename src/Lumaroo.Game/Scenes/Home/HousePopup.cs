using System.Numerics;
using Lumaroo.Scenes.Kit;
using Lumaroo.Shell;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>The house's pop-ups, built one way everywhere: a window that pops in with a picture, a title and a text, and a close cross.</summary>
public static class HousePopup
{
    static readonly Color Title = Color.Hex("#7A4FB5");

    /// <summary>
    /// A pop-up over the dimmed background, switched off. The title and the text sit below the
    /// picture, so a larger picture moves them down; an empty <paramref name="textKey"/> leaves the text out.
    /// </summary>
    public static (GameObject Popup, RectTransform Window) Window(RectTransform root, string name, float height, string picture, string titleKey, string textKey, float pictureSize = 160f)
    {
        var popup = RectTransform.Create(name, root);
        popup.Stretch();
        var window = Box(popup, "Window", PanelSprite, Color.white);
        window.type = Image.Type.Sliced;
        Place(window.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, height));
        window.gameObject.AddComponent<CanvasGroup>();
        var animator = window.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorController.Load("anim/ui/SimpleDialog");
        window.gameObject.AddComponent<DialogOpenAnimation>();
        var w = window.rectTransform;
        int pixels = (int)pictureSize;
        var art = Box(w, "Picture", SvgArt.LoadSprite(picture, pixels, pixels), Color.white);
        Place(art.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -(pictureSize / 2f + 40f)), new Vector2(pictureSize, pictureSize));
        WindowTitle(w, titleKey, 68f, Title, -(pictureSize + 110f), 100f);
        if (textKey.Length > 0)
        {
            var text = LocalisedText(w, "Text", textKey, 46f, Ink, TextAnchor.MiddleCenter);
            Place(text.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -(pictureSize + 240f)), new Vector2(860f, 150f));
            text.horizontalOverflow = HorizontalWrapMode.Wrap;
        }
        popup.gameObject.SetActive(false);
        return (popup.gameObject, w);
    }

    /// <summary>The pop-up's close cross, which the back key presses too.</summary>
    public static void CloseCross(RectTransform window, Action close)
    {
        var button = InterfaceKit.CloseCross(window, new Vector2(-70f, -70f), 110f, () =>
        {
            ShellObjects.Click();
            close();
        });
        MainMenuPopupSaver(button.gameObject);
    }

    /// <summary>The menu's pop-ups go on the back key's stack when they are switched on; one press closes them all.</summary>
    public static void MainMenuPopupSaver(GameObject closeButton) => closeButton.AddComponent<BackButtonStateSaver>().isMainMenuPopup = true;
}
