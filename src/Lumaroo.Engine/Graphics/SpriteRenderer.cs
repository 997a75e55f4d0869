/*
 * Turns a sprite into textured quads placed by the object's matrix. Draw takes the texture
 * coordinates from the sprite's pixel rectangle, then either hands a bordered sprite to NineSlice
 * or builds one quad itself. Both paths work in local units around the pivot and submit
 * world-space vertices, while bounds gives the matching world box from the sprite's own extents.
 */
using System.Numerics;

namespace Lumaroo.Engine;

public enum SpriteDrawMode { Simple = 0, Sliced = 1 }

/// <summary>Draws a sprite in the world at its object's placement: tinted, flipped, sorted by layer and order.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;
    public SpriteDrawMode drawMode = SpriteDrawMode.Simple;
    /// <summary>The drawn size in world units for sliced drawing.</summary>
    public Vector2 size = Vector2.One;

    public override Bounds bounds
    {
        get
        {
            if (sprite is null) return new Bounds(transform.position, Vector3.Zero);
            var local = sprite.bounds;
            var m = transform.localToWorldMatrix;
            var b = new Bounds(Vector3.Transform(local.center, m), Vector3.Zero);
            var e = local.extents;
            // Bit 0 of i picks the x side and bit 1 the y side, so i = 2 is (-e.X, +e.Y).
            // Transforming all four corners keeps a rotated sprite enclosed.
            for (int i = 0; i < 4; i++)
                b.Encapsulate(Vector3.Transform(local.center + new Vector3((i & 1) == 0 ? -e.X : e.X, (i & 2) == 0 ? -e.Y : e.Y, 0f), m));
            return b;
        }
    }

    protected internal override void Draw(IGraphics g, RenderContext context)
    {
        var s = sprite;
        if (s is null || color.a <= 0f) return;
        var m = transform.localToWorldMatrix;
        var tex = s.texture;
        float tw = tex.width, th = tex.height;
        var r = s.rect;
        float u0 = r.x / tw, u1 = (r.x + r.width) / tw, v0 = r.y / th, v1 = (r.y + r.height) / th;
        // Swapping the ends mirrors the picture while the corners stay put.
        if (flipX) (u0, u1) = (u1, u0);
        if (flipY) (v0, v1) = (v1, v0);

        // Without a border, sliced mode falls through to the plain quad, which ignores size.
        if (drawMode == SpriteDrawMode.Sliced && s.border != Vector4.Zero)
        {
            var pivotOffset = new Vector2(-s.pivot.X * size.X, -s.pivot.Y * size.Y);
            // Nine quads of four vertices.
            var buffer = context.Scratch(36);
            int n = NineSlice.Build(buffer, s, new Rect(pivotOffset.X, pivotOffset.Y, size.X, size.Y), 1f / s.pixelsPerUnit, color, m);
            g.DrawQuads(tex, buffer[..n]);
            return;
        }

        var ws = s.worldSize;
        // Pivot 0.5 with a world width of 2 gives x from -1 to 1.
        float x0 = -s.pivot.X * ws.X, y0 = -s.pivot.Y * ws.Y, x1 = x0 + ws.X, y1 = y0 + ws.Y;
        Span<Vertex> q = stackalloc Vertex[4];
        q[0] = new Vertex(Vector3.Transform(new Vector3(x0, y1, 0f), m), new Vector2(u0, v0), color);
        q[1] = new Vertex(Vector3.Transform(new Vector3(x0, y0, 0f), m), new Vector2(u0, v1), color);
        q[2] = new Vertex(Vector3.Transform(new Vector3(x1, y0, 0f), m), new Vector2(u1, v1), color);
        q[3] = new Vertex(Vector3.Transform(new Vector3(x1, y1, 0f), m), new Vector2(u1, v0), color);
        g.DrawQuads(tex, q);
    }
}
