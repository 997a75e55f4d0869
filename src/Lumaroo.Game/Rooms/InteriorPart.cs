using System.Numerics;

namespace Lumaroo.Rooms;

/// <summary>
/// One piece of a furniture recipe: a soft-lit solid (box, ball, column, capsule, cone, cylinder,
/// torus) in a colour, or, with <see cref="art"/> set, a flat SVG picture <see cref="width"/> units wide.
/// </summary>
[Serializable]
public sealed class InteriorPart
{
    public string name = "Part";
    /// <summary>"box", "ball", "column" (standing on its position), "capsule", "cone", "cylinder", "torus" or "picture".</summary>
    public string shape = "box";
    public Vector3 position;
    /// <summary>Size of a box or ball; for a column x is its diameter and y its height.</summary>
    public Vector3 size = Vector3.One;
    public Vector3 euler;
    public string colour = "#FFFFFF";
    public float rim = 0.35f;
    /// <summary>Shines by itself (a lamp's shade, a screen).</summary>
    public bool glow;
    public string art = "";
    public float width = 1f;
    public int pixels = 256;
}
