using Lumaroo.Minigames.Casual;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// Shows which colour and tool the page holds: a ring round the pen's colour and the pink look on
/// the tool in use. It follows the page rather than the last press, because every new picture turns
/// the pen back to red.
/// </summary>
public class ColouringToolsMarker : Behaviour
{
    public ColoringTexture? page;
    public RectTransform? chosen;
    public RectTransform[] swatches = Array.Empty<RectTransform>();
    public Color[] colours = Array.Empty<Color>();
    public Image? brush;
    public Image? fill;

    protected override void LateUpdate()
    {
        if (page == null) return;
        Color32 pen = page.penColor;
        int at = -1;
        for (int i = 0; i < colours.Length && at < 0; i++)
            if (ColoringTexture.ColEquals(colours[i], pen)) at = i;
        if (chosen != null)
        {
            chosen.gameObject.SetActive(at >= 0);
            if (at >= 0)
            {
                var s = swatches[at];
                chosen.anchorMin = s.anchorMin;
                chosen.anchorMax = s.anchorMax;
                chosen.anchoredPosition = s.anchoredPosition;
            }
        }
        if (brush != null) brush.sprite = page.floodFilSelected ? LilacButtonSprite : ButtonSprite;
        if (fill != null) fill.sprite = page.floodFilSelected ? ButtonSprite : LilacButtonSprite;
    }
}
