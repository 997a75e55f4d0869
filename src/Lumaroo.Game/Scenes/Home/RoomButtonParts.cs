namespace Lumaroo.Scenes;

/// <summary>What a room button of the bottom bar is made of, for the main menu to show a room's need on.</summary>
public sealed class RoomButtonParts
{
    public Image fill = null!;
    public GameObject redMask = null!, outline = null!;
    public Label percentText = null!;
    public Animation percentAnim = null!;
    public RectTransform icon = null!;

    /// <summary>Hands the button's pieces to the menu's fields of its room, all at once, so no room misses one.</summary>
    public void Wire(out Image? fill, out GameObject? redMask, out GameObject? outline, out Label? percentText, out Animation? percentAnim)
    {
        fill = this.fill;
        redMask = this.redMask;
        outline = this.outline;
        percentText = this.percentText;
        percentAnim = this.percentAnim;
    }
}
