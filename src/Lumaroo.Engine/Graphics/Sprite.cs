using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// A picture cut from a texture: its pixel rectangle (x, y from the texture's top left), its pivot
/// (0..1 from the bottom left, (0.5, 0.5) is the centre), how many pixels make one world unit, and
/// the nine-slice borders in pixels (left, bottom, right, top) that a sliced panel keeps unstretched.
/// </summary>
public sealed class Sprite : EngineObject
{
    Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : 100f;
        this.border = border;
        name = texture.name;
    }

    public Texture2D texture { get; }
    public Rect rect { get; }
    /// <summary>Normalised pivot, (0, 0) the bottom left corner.</summary>
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    public Vector4 border { get; }

    /// <summary>The size in world units when drawn by a sprite renderer at scale 1.</summary>
    public Vector2 worldSize => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    public Bounds bounds
    {
        get
        {
            var size = worldSize;
            var centre = new Vector2((0.5f - pivot.X) * size.X, (0.5f - pivot.Y) * size.Y);
            return new Bounds(new Vector3(centre, 0f), new Vector3(size, 0f));
        }
    }

    Vector2[] outline = Array.Empty<Vector2>();
    ushort[] outlineTriangles = Array.Empty<ushort>();

    /// <summary>
    /// Gives the sprite a tight mesh of its own (points in pixels from the rectangle's bottom left,
    /// three indices per triangle), so an image that asks for it draws only the picture's shape.
    /// </summary>
    public void OverrideGeometry(Vector2[] vertices, ushort[] triangles)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangles);
        foreach (var i in triangles)
            if (i >= vertices.Length) throw new ArgumentException($"Triangle index {i} is outside the {vertices.Length} vertices.");
        outline = (Vector2[])vertices.Clone();
        outlineTriangles = (ushort[])triangles.Clone();
    }

    /// <summary>The outline mesh's points in world units around the pivot (empty when it has none).</summary>
    public Vector2[] vertices
    {
        get
        {
            var result = new Vector2[outline.Length];
            for (int i = 0; i < outline.Length; i++)
                result[i] = (outline[i] - new Vector2(pivot.X * rect.width, pivot.Y * rect.height)) / pixelsPerUnit;
            return result;
        }
    }

    public ushort[] triangles => (ushort[])outlineTriangles.Clone();

    public bool hasOutlineMesh => outlineTriangles.Length >= 3;

    internal ReadOnlySpan<Vector2> OutlinePixels => outline;
    internal ReadOnlySpan<ushort> OutlineTriangles => outlineTriangles;

    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(texture, rect, pivot, pixelsPerUnit, border);
    }

    /// <summary>The whole texture, pivot at the centre.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f) =>
        Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit);
}
