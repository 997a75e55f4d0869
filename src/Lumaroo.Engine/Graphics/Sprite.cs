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

    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(texture, rect, pivot, pixelsPerUnit, border);
    }

    /// <summary>The whole texture, pivot at the centre.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f) =>
        Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit);
}
