namespace Lumaroo.Engine;

/// <summary>Clips everything below it to its rectangle (touches outside it miss the children too).</summary>
public class Mask : UIBehaviour
{
    /// <summary>Whether the mask's own image is drawn.</summary>
    public bool showMaskGraphic = true;
}

/// <summary>A rectangular mask that needs no image of its own.</summary>
public sealed class RectMask2D : UIBehaviour
{
}
