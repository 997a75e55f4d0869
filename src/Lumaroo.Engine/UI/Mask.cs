namespace Lumaroo.Engine;

/// <summary>Clips everything below it to its rectangle (touches outside it miss the children too).</summary>
public class Mask : UIBehaviour
{
    /// <summary>Whether the mask's own image is drawn.</summary>
    public bool showMaskGraphic = true;
}
