/*
 * Draws a sprite, or a flat colour without one, as quads or triangles placed by the element's
 * world matrix. DrawUI works out the colour, the drawn rectangle and the texture coordinates, then
 * takes one path: nine-slice, partial fill, outline mesh or plain quad. DrawFilled cuts the
 * rectangle straight for horizontal and vertical fills and builds a triangle fan for radial ones,
 * where Edge finds the points on the rectangle's border and Corner turns points into vertices.
 * Variable-length vertex lists are written to the render context's scratch buffer and drawn before
 * the method returns.
 */
using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// A sprite on a canvas: stretched over the rectangle (simple), cut in nine (sliced, for panels),
/// or partly filled (horizontal, vertical or radial, by <see cref="fillAmount"/>). Without a sprite
/// it is a flat rectangle of its colour.
/// </summary>
public class Image : Graphic
{
    public enum Type { Simple = 0, Sliced = 1, Tiled = 2, Filled = 3 }
    public enum FillMethod { Horizontal = 0, Vertical = 1, Radial90 = 2, Radial180 = 3, Radial360 = 4 }
    /// <summary>Where a fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right (or left for 90), 2 top, 3 left.</summary>
    public enum Origin360 { Bottom = 0, Right = 1, Top = 2, Left = 3 }

    public Sprite? sprite;
    public Type type = Type.Simple;
    public FillMethod fillMethod = FillMethod.Radial360;
    /// <summary>
    /// Its meaning depends on fillMethod; a value that the method has no case for acts as 0.
    /// </summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    public bool preserveAspect;
    /// <summary>Draws a simple image by its sprite's own outline mesh, when the sprite has one, instead of the whole rectangle.</summary>
    public bool useSpriteMesh;
    public bool fillCenter = true;
    public float pixelsPerUnitMultiplier = 1f;

    float fillAmountValue = 1f;

    /// <summary>
    /// Clamped when set, so DrawFilled can use it directly as a share of the width, height or
    /// sweep.
    /// </summary>
    public float fillAmount
    {
        get => fillAmountValue;
        set => fillAmountValue = Mathf.Clamp01(value);
    }

    public Texture? mainTexture => sprite?.texture ?? Texture2D.whiteTexture;

    /// <summary>
    /// Gives one canvas unit to each sprite pixel, whatever the sprite's pixelsPerUnit; without a
    /// sprite the size is left alone.
    /// </summary>
    public override void SetNativeSize()
    {
        if (sprite is null) return;
        rectTransform.sizeDelta = new Vector2(sprite.rect.width, sprite.rect.height);
    }

    /// <summary>The rectangle actually drawn: the element's, or the sprite's shape fitted inside it.</summary>
    internal Rect DrawnRect()
    {
        var r = rectTransform.rect;
        if (!preserveAspect || sprite is null || type is Type.Sliced or Type.Tiled) return r;
        float spriteAspect = sprite.rect.width / MathF.Max(1f, sprite.rect.height);
        float rectAspect = r.width / MathF.Max(1e-6f, r.height);
        var pivot = rectTransform.pivot;
        // A sprite of wider shape than the rectangle keeps the full width and gives up height, and
        // the pivot shares out the gap. A 200 by 100 sprite in a 100 by 100 rectangle is drawn 50
        // high, with 25 free above and below at pivot 0.5.
        if (spriteAspect > rectAspect)
        {
            float h = r.width / spriteAspect;
            return new Rect(r.x, r.y + (r.height - h) * pivot.Y, r.width, h);
        }
        float w = r.height * spriteAspect;
        return new Rect(r.x + (r.width - w) * pivot.X, r.y, w, r.height);
    }

    internal override void DrawUI(IGraphics g, RenderContext context, float alpha)
    {
        var c = FinalColor(alpha);
        if (c.a <= 0f) return;
        var m = rectTransform.localToWorldMatrix;
        var r = DrawnRect();
        var tex = sprite?.texture ?? (Texture)Texture2D.whiteTexture;
        float u0 = 0f, v0 = 0f, u1 = 1f, v1 = 1f;
        if (sprite is not null)
        {
            var sr = sprite.rect;
            // Sprite pixels become fractions of the texture: a sprite from x 64 to 128 in a
            // texture 256 wide gets u 0.25 to 0.5. v0 is the picture's upper edge, which is why it
            // is paired with yMax in the quad below.
            u0 = sr.x / tex.width; u1 = sr.xMax / tex.width; v0 = sr.y / tex.height; v1 = sr.yMax / tex.height;
        }

        // A sprite without a border has nothing to slice and goes on to the plain quad.
        if (type == Type.Sliced && sprite is not null && sprite.border != Vector4.Zero)
        {
            // Room for nine quads of four vertices; only the first n, the count Build returns, are
            // drawn.
            var buffer = context.Scratch(36);
            // Scale for the slices: a sprite with 200 pixels per unit gives 0.5, and a multiplier
            // of 2 halves that to 0.25. Both lower limits keep the divisions away from zero.
            float upp = 100f / MathF.Max(1f, sprite.pixelsPerUnit) / MathF.Max(0.01f, pixelsPerUnitMultiplier);
            int n = NineSlice.Build(buffer, sprite, r, upp, c, m);
            g.DrawQuads(tex, buffer[..n]);
            return;
        }

        // A full fill is the whole picture, so it skips the cutting and uses the plain quad.
        if (type == Type.Filled && fillAmountValue < 1f)
        {
            if (fillAmountValue <= 0f) return;
            DrawFilled(g, context, tex, r, new Rect(u0, v0, u1 - u0, v1 - v0), c, m);
            return;
        }

        if (useSpriteMesh && type == Type.Simple && sprite is { hasOutlineMesh: true } shaped)
        {
            DrawSpriteMesh(g, context, shaped, tex, r, c, m);
            return;
        }

        Span<Vertex> q = stackalloc Vertex[4];
        // Corners go top left, bottom left, bottom right, top right; DrawFilled keeps the same
        // order for its quad.
        q[0] = new Vertex(Vector3.Transform(new Vector3(r.xMin, r.yMax, 0f), m), new Vector2(u0, v0), c);
        q[1] = new Vertex(Vector3.Transform(new Vector3(r.xMin, r.yMin, 0f), m), new Vector2(u0, v1), c);
        q[2] = new Vertex(Vector3.Transform(new Vector3(r.xMax, r.yMin, 0f), m), new Vector2(u1, v1), c);
        q[3] = new Vertex(Vector3.Transform(new Vector3(r.xMax, r.yMax, 0f), m), new Vector2(u1, v0), c);
        g.DrawQuads(tex, q);
    }

    /// <summary>
    /// Stretches the sprite's outline triangles over r. Each triangle index gets a vertex of its
    /// own, so the index count sizes the buffer. A point is in pixels within the sprite: divided by
    /// the sprite's size it gives the position in r, and added to the sprite's place in the texture
    /// it gives the uv.
    /// </summary>
    static void DrawSpriteMesh(IGraphics g, RenderContext context, Sprite s, Texture tex, Rect r, Color c, in Matrix4x4 m)
    {
        var points = s.OutlinePixels;
        var tris = s.OutlineTriangles;
        var sr = s.rect;
        var buffer = context.Scratch(tris.Length);
        for (int i = 0; i < tris.Length; i++)
        {
            var p = points[tris[i]];
            float fx = sr.width > 0f ? p.X / sr.width : 0f, fy = sr.height > 0f ? p.Y / sr.height : 0f;
            var at = new Vector3(r.xMin + fx * r.width, r.yMin + fy * r.height, 0f);
            // Pixels count up from the picture's bottom; texture rows count down from its top.
            var uv = new Vector2((sr.x + p.X) / tex.width, (sr.y + sr.height - p.Y) / tex.height);
            buffer[i] = new Vertex(Vector3.Transform(at, m), uv, c);
        }
        g.DrawTriangles(tex, buffer[..tris.Length]);
    }

    void DrawFilled(IGraphics g, RenderContext context, Texture tex, Rect r, Rect uv, Color c, in Matrix4x4 m)
    {
        float f = fillAmountValue;
        if (fillMethod is FillMethod.Horizontal or FillMethod.Vertical)
        {
            var part = r;
            if (fillMethod == FillMethod.Horizontal)
            {
                float w = r.width * f;
                part = fillOrigin == 1 ? new Rect(r.xMax - w, r.y, w, r.height) : new Rect(r.x, r.y, w, r.height);
            }
            else
            {
                float h = r.height * f;
                part = fillOrigin == 1 ? new Rect(r.x, r.yMax - h, r.width, h) : new Rect(r.x, r.y, r.width, h);
            }
            Span<Vertex> q = stackalloc Vertex[4];
            // Corner measures against the whole of r, not the part, so the picture is cut and not
            // squeezed: a fill of 0.25 from the left shows the sprite's left quarter at its usual
            // scale.
            q[0] = Corner(part.xMin, part.yMax, r, uv, c, m);
            q[1] = Corner(part.xMin, part.yMin, r, uv, c, m);
            q[2] = Corner(part.xMax, part.yMin, r, uv, c, m);
            q[3] = Corner(part.xMax, part.yMax, r, uv, c, m);
            g.DrawQuads(tex, q);
            return;
        }

        // Radial: a fan from the centre of the sweep, cut where the sweep meets the rectangle's edge.
        Vector2 centre;
        // Angles are in degrees, 0 to the right and growing counter-clockwise; dir below turns the
        // sweep the other way for a clockwise fill.
        float startDeg, sweepDeg;
        switch (fillMethod)
        {
            case FillMethod.Radial90:
                // Origin: 0 bottom left, 1 top left, 2 top right, 3 bottom right; the sweep covers the quarter inside the rectangle.
                centre = fillOrigin switch { 1 => new(r.xMin, r.yMax), 2 => new(r.xMax, r.yMax), 3 => new(r.xMax, r.yMin), _ => new(r.xMin, r.yMin) };
                // Both directions cover the same quarter, so a clockwise sweep starts where the
                // other would end: from the bottom left corner it runs from 90 down to 0,
                // otherwise from 0 up to 90.
                startDeg = fillOrigin switch { 1 => fillClockwise ? 0f : 270f, 2 => fillClockwise ? 270f : 180f, 3 => fillClockwise ? 180f : 90f, _ => fillClockwise ? 90f : 0f };
                sweepDeg = 90f;
                break;
            case FillMethod.Radial180:
                // Origin: 0 bottom, 1 left, 2 top, 3 right edge's middle.
                centre = fillOrigin switch { 1 => new(r.xMin, r.center.Y), 2 => new(r.center.X, r.yMax), 3 => new(r.xMax, r.center.Y), _ => new(r.center.X, r.yMin) };
                startDeg = fillOrigin switch { 1 => fillClockwise ? 270f : 90f, 2 => fillClockwise ? 0f : 180f, 3 => fillClockwise ? 90f : 270f, _ => fillClockwise ? 180f : 0f };
                sweepDeg = 180f;
                break;
            default:
                centre = r.center;
                // A full turn starts on the origin's side whichever way it runs, so only dir
                // depends on fillClockwise here.
                startDeg = fillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
                sweepDeg = 360f;
                break;
        }
        float dir = fillClockwise ? -1f : 1f;
        float total = sweepDeg * f;
        // Points along the sweep: its two ends and every rectangle corner passed on the way.
        Span<float> angles = stackalloc float[8];
        int count = 0;
        angles[count++] = 0f;
        Span<Vector2> corners = stackalloc Vector2[] { new(r.xMin, r.yMin), new(r.xMin, r.yMax), new(r.xMax, r.yMax), new(r.xMax, r.yMin) };
        foreach (var corner in corners)
        {
            var d = corner - centre;
            // For Radial90 the centre is itself a corner, and a corner at the centre has no
            // direction to measure.
            if (d.LengthSquared() < 1e-6f) continue;
            float a = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
            // How far along the sweep the corner lies, wrapped to one turn: starting at 90 and
            // going clockwise, a corner at 45 degrees is (45 - 90) * -1 = 45 along.
            float along = Mathf.Repeat((a - startDeg) * dir, 360f);
            // Corners at the very ends would only add empty triangles, since both ends are listed
            // anyway. The count limit keeps a slot free for total.
            if (along > 1e-3f && along < total - 1e-3f && count < 7) angles[count++] = along;
        }
        angles[count++] = total;
        // Corners were found in rectangle order; the fan needs them in sweep order, or its
        // triangles would overlap.
        angles[..count].Sort();
        // One triangle per neighbouring pair of angles. A square half filled by Radial360 has
        // angles 0, 45, 135 and 180, so three triangles and 9 vertices.
        var buffer = context.Scratch((count - 1) * 3);
        int n = 0;
        var cv = Corner(centre.X, centre.Y, r, uv, c, m);
        Vector2 prev = Edge(centre, startDeg + dir * angles[0], r);
        for (int i = 1; i < count; i++)
        {
            var next = Edge(centre, startDeg + dir * angles[i], r);
            buffer[n++] = cv;
            buffer[n++] = Corner(prev.X, prev.Y, r, uv, c, m);
            buffer[n++] = Corner(next.X, next.Y, r, uv, c, m);
            prev = next;
        }
        g.DrawTriangles(tex, buffer[..n]);
    }

    /// <summary>
    /// Follows a ray to the border of r by taking the nearest of the sides it heads for. From the
    /// centre of a 100 by 50 rectangle at 45 degrees, the top is about 35.4 away and the right side
    /// 70.7, so it stops at the top. An axis the ray barely moves along is left out to avoid
    /// dividing by almost zero.
    /// </summary>
    static Vector2 Edge(Vector2 from, float degrees, Rect r)
    {
        var d = new Vector2(MathF.Cos(degrees * Mathf.Deg2Rad), MathF.Sin(degrees * Mathf.Deg2Rad));
        float t = float.PositiveInfinity;
        if (d.X > 1e-6f) t = MathF.Min(t, (r.xMax - from.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, (r.xMin - from.X) / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (r.yMax - from.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, (r.yMin - from.Y) / d.Y);
        if (float.IsInfinity(t)) t = 0f;
        return from + d * MathF.Max(0f, t);
    }

    /// <summary>
    /// Builds a vertex whose uv lies at the same fraction of the sprite as the point does of r; a
    /// rectangle with no width or height uses fraction 0 instead of dividing by zero.
    /// </summary>
    static Vertex Corner(float x, float y, Rect r, Rect uv, Color c, in Matrix4x4 m)
    {
        float tx = r.width > 0 ? (x - r.x) / r.width : 0f, ty = r.height > 0 ? (y - r.y) / r.height : 0f;
        // Texture rows run from the top.
        return new Vertex(Vector3.Transform(new Vector3(x, y, 0f), m), new Vector2(uv.x + tx * uv.width, uv.y + (1f - ty) * uv.height), c);
    }
}
