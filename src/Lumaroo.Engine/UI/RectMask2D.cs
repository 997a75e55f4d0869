namespace Lumaroo.Engine;

/// <summary>A rectangular mask that needs no image of its own.</summary>
public sealed class RectMask2D : UIBehaviour
{
}
