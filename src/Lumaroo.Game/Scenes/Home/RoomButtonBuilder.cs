/*
 * Assembles one round button from stacked images and returns the pieces that must change later in
 * a RoomButtonParts, whose Wire method hands them on to the main menu. The layers are made from
 * back to front: ring, disc, coloured fill, icon, gloss and red mask, then the percentage label
 * above the disc. What signals a state starts out of sight, the ring and mask as inactive objects
 * and the label through zero alpha. Nothing here follows a room's need: whoever holds the parts
 * sets the fill, shows the mask and plays the label's clips.
 */
using System.Numerics;
using Lumaroo.Menu;
using static Lumaroo.Scenes.HomeHud;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>The room buttons of the main menu's bottom bar.</summary>
public static class RoomButtonBuilder
{
    /// <summary>
    /// A room button of the bottom bar: a white disc that fills from below in the room's colour as
    /// its need is met, an icon, a red ring when the need is urgent, a golden ring for the room
    /// the pet is in, and a little label that pops up with the percentage.
    /// </summary>
    public static RoomButtonParts Build(RectTransform root, string name, int index, Color fillColour, string? icon, Action onClick)
    {
        var parts = new RoomButtonParts();
        // The centres stand 270 apart from the left edge: index 0 at 135, index 1 at 405, index 3
        // at 945. A holder is 212 wide, so 58 units stay free between neighbours.
        float x = 135f + index * 270f;
        var holder = RectTransform.Create(name, root);
        Place(holder, new Vector2(0f, 0f), new Vector2(x, 150f), new Vector2(212f, 212f));

        var outline = Box(holder, "Outline", SvgArt.LoadSprite("art/hud/ring", 240, 240), Color.white);
        Place(outline.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(246f, 246f));
        // At 25 degrees a second the ring needs 14.4 seconds for a full turn.
        outline.gameObject.AddComponent<Spinner>().degreesPerSecond = new Vector3(0f, 0f, 25f);
        outline.gameObject.SetActive(false);
        parts.outline = outline.gameObject;

        var back = Box(holder, "Button", SvgArt.LoadSprite("art/hud/round", 200, 200), Color.white);
        back.rectTransform.Stretch();
        var fill = Box(back.rectTransform, "Fill", SvgArt.LoadSprite("art/hud/disc", 200, 200), fillColour);
        fill.rectTransform.Stretch();
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Vertical;
        fill.fillOrigin = 0;
        fill.fillAmount = 1f;
        parts.fill = fill;
        var iconRect = RectTransform.Create("Icon", back.rectTransform);
        Place(iconRect, new Vector2(0.5f, 0.5f), new Vector2(0f, 6f), new Vector2(132f, 132f));
        // Without an icon path the rectangle stays empty but is still handed out as parts.icon, so
        // that field is set either way.
        if (icon is not null)
        {
            var picture = iconRect.gameObject.AddComponent<Image>();
            picture.sprite = SvgArt.LoadSprite(icon, 132, 132);
        }
        parts.icon = iconRect;
        var gloss = Box(back.rectTransform, "Gloss", SvgArt.LoadSprite("art/hud/gloss", 200, 200), Color.white);
        gloss.rectTransform.Stretch();
        var red = Box(back.rectTransform, "RedMask", SvgArt.LoadSprite("art/hud/red-mask", 200, 200), Color.white);
        red.rectTransform.Stretch();
        // Pulse restarts its phase when enabled and restores the scale when disabled, so switching
        // the mask on begins a fresh beat and switching it off leaves no odd size behind. With its
        // default values the mask swells by at most 6 percent.
        red.gameObject.AddComponent<Pulse>();
        red.gameObject.SetActive(false);
        parts.redMask = red.gameObject;

        var button = back.gameObject.AddComponent<Button>();
        button.targetGraphic = back;
        var rt = holder;
        button.onClick.AddListener(() =>
        {
            ShellObjects.Click();
            // The holder is squashed rather than the disc, so the ring and the percentage label
            // move along with it.
            Squash(rt);
            onClick();
        });

        var pill = Box(holder, "Percent", PillSprite, Color.white);
        pill.type = Image.Type.Sliced;
        Place(pill.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, 46f), new Vector2(170f, 76f));
        var pillGroup = pill.gameObject.AddComponent<CanvasGroup>();
        // The label is hidden by alpha and not by deactivating it, so its object stays active for
        // the clips to play on. Since it lets raycasts through, it takes no taps while unseen.
        pillGroup.alpha = 0f;
        pillGroup.blocksRaycasts = false;
        var label = Text(pill.rectTransform, "Text", "100%", 44f, Ink, TextAnchor.MiddleCenter, bold: true);
        label.rectTransform.Stretch();
        label.rectTransform.offsetMin = new Vector2(0f, 6f);
        parts.percentText = label;
        var anim = pill.gameObject.AddComponent<Animation>();
        // Without this the label could show itself as soon as the bar appears; it is left to the
        // menu to start one of the three clips added below.
        anim.playAutomatically = false;
        foreach (var clip in new[] { MainMenuUI.ShowButtonPercent, MainMenuUI.ShowButtonPercentShown, MainMenuUI.ShowButtonPercentHide })
            anim.clips.Add(AnimationClip.Load("anim/ui/" + clip)!);
        parts.percentAnim = anim;
        return parts;
    }
}
