/*
 * Builds a strip of three shortcut buttons on the home scene's main menu, and a star button that
 * opens and closes it. Build needs the room switcher and the main menu controller to exist
 * already, and it adds a DropdownNotificationChekker to the menu object and returns it. The
 * shortcuts and the star button all go through Round for their look and click, then through Badge
 * for a counter. The badges start hidden, and the checker holds the references through which they
 * can be shown and filled.
 */
using System.Numerics;
using Lumaroo.Economy;
using Lumaroo.Rooms;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The main menu's drop-down of shortcuts under the interior button: the shop, this room's interior
/// settings and the wardrobe, each with a badge of what is new there, and the sum on its own button.
/// </summary>
public static class MenuDropdownBuilder
{
    public static DropdownNotificationChekker Build(HomeSceneParts home)
    {
        var switcher = home.roomSwitcher!;
        var menu = home.mainMenuController!.transform;
        // The drop-down goes under the parent of RoomSettingsButton; if that name is not found, or
        // it has no parent, the menu itself is used, so the drop-down is still built.
        var top = (RectTransform)(FindDeep(menu, "RoomSettingsButton")?.parent ?? menu);
        var checker = menu.gameObject.AddComponent<DropdownNotificationChekker>();
        checker.petCastomizationManager = home.castomizationManager;
        checker.interiors = home.interiors.Values.ToArray();
        checker.shops = ShopTypeSO.LoadFoodPages();

        var list = RectTransform.Create("DropdownList", top);
        Place(list, new Vector2(0f, 1f), new Vector2(330f, -600f), new Vector2(420f, 140f));
        var back = Box(list, "Back", SvgArt.LoadSprite("art/hud/pill", 160, 80, 100f, border: new Vector4(38f, 38f, 38f, 38f)), Color.white.WithAlpha(0.92f));
        back.type = Image.Type.Sliced;
        back.rectTransform.Stretch();
        (checker.shopsInfoIcon, checker.shopsInfoIconText) = Shortcut(list, "DropdownShop", "art/icons/cupcake", new Vector2(-135f, 0f), () => { Close(list); switcher.ActiveShop(true); });
        (checker.interiorItemsInfoIcon, checker.interiorItemsInfoIconText) = Shortcut(list, "DropdownInterior", "art/hud/roller", Vector2.Zero, () => { Close(list); switcher.ActiveRoomSettings(true); });
        (checker.wardrobeInfoIcon, checker.wardrobeInfoIconText) = Shortcut(list, "DropdownWardrobe", "art/hud/hanger", new Vector2(135f, 0f), () => { Close(list); switcher.ActiveWardrobe(true); });
        // Starts closed; the star button flips activeSelf, so one tap opens the list and the next
        // closes it.
        list.gameObject.SetActive(false);

        var button = Round(top, "DropdownButton", "art/icons/star", new Vector2(100f, -600f), 130f, () =>
        {
            ShellObjects.Click();
            list.gameObject.SetActive(!list.gameObject.activeSelf);
        });
        (checker.allInfoIcon, checker.allInfoIconText) = Badge(button);
        return checker;
    }

    /// <summary>
    /// Shortcuts run this before asking the switcher for a screen, so the list is already shut when
    /// the menu is seen again.
    /// </summary>
    static void Close(RectTransform list)
    {
        ShellObjects.Click();
        list.gameObject.SetActive(false);
    }

    static (GameObject, Label) Shortcut(RectTransform list, string name, string icon, Vector2 at, Action onClick)
    {
        // Anchored to the strip's centre instead of Round's default top left; 116 wide and set 135
        // apart, neighbours keep a gap of 19.
        var b = Round(list, name, icon, at, 116f, onClick, new Vector2(0.5f, 0.5f));
        return Badge(b);
    }

    static RectTransform Round(RectTransform parent, string name, string icon, Vector2 at, float size, Action onClick, Vector2? anchor = null)
    {
        var image = Box(parent, name, SvgArt.LoadSprite("art/hud/round", 200, 200), Color.white);
        Place(image.rectTransform, anchor ?? new Vector2(0f, 1f), at, new Vector2(size, size));
        var picture = Box(image.rectTransform, "Icon", SvgArt.LoadSprite(icon, 110, 110), Color.white);
        // The picture takes 0.62 of the button's size: 80.6 on the 130 star button, about 71.9 on
        // a 116 shortcut.
        Place(picture.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.62f, size * 0.62f));
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
        return image.rectTransform;
    }

    static (GameObject, Label) Badge(RectTransform button)
    {
        var badge = Box(button, "Badge", SvgArt.LoadSprite("art/hud/dot", 64, 64), Color.white);
        Place(badge.rectTransform, new Vector2(1f, 1f), new Vector2(-12f, -12f), new Vector2(52f, 52f));
        var count = Text(badge.rectTransform, "Count", "0", 30f, Color.white, TextAnchor.MiddleCenter, bold: true);
        count.rectTransform.Stretch();
        // Hidden from the start, so the "0" is not seen before a real count is written.
        badge.gameObject.SetActive(false);
        return (badge.gameObject, count);
    }

    /// <summary>
    /// Depth-first search that tests the starting transform before its children, so the first match
    /// in child order wins; null when nothing matches.
    /// </summary>
    static Transform? FindDeep(Transform t, string name)
    {
        if (t.name == name) return t;
        for (int i = 0; i < t.childCount; i++)
            if (FindDeep(t.GetChild(i), name) is { } found) return found;
        return null;
    }
}
