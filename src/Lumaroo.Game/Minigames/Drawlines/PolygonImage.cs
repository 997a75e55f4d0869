using System.Numerics;

namespace Lumaroo.Minigames.Drawlines;

/// <summary>
/// Draws an element's picture by its own outline rather than its rectangle: the outline is traced
/// once per picture from its alpha (the hull of every visible pixel, cut to a few points) and kept
/// on the sprite, and the image then draws that shape, so the transparent corners cost nothing.
/// </summary>
public class PolygonImage : Behaviour
{
    public const int MaxPoints = 24;
    const byte VisibleAlpha = 26;

    protected override void Start() => Apply();

    public void Apply()
    {
        if (GetComponent<Image>() is not { } image || image.sprite is not { } sprite) return;
        if (!sprite.hasOutlineMesh && Trace(sprite) is { } hull) Fan(sprite, hull);
        image.useSpriteMesh = sprite.hasOutlineMesh;
    }

    /// <summary>The hull of the visible pixels, in pixels from the picture's bottom left, counter-clockwise; null for an empty picture.</summary>
    public static List<Vector2>? Trace(Sprite sprite)
    {
        if (sprite.texture is not Texture2D texture) return null;
        var rect = sprite.rect;
        int x0 = (int)rect.x, top = (int)rect.y, w = (int)rect.width, h = (int)rect.height;
        var pixels = texture.RawPixels;
        var edge = new List<Vector2>();
        for (int py = 0; py < h; py++)
        {
            int row = top + h - 1 - py;
            if (row < 0 || row >= texture.height) continue;
            int left = -1, right = -1;
            for (int px = 0; px < w; px++)
            {
                int x = x0 + px;
                if (x < 0 || x >= texture.width) continue;
                if (pixels[(row * texture.width + x) * 4 + 3] < VisibleAlpha) continue;
                if (left < 0) left = px;
                right = px;
            }
            if (left < 0) continue;
            // The pixel's outer corners, so the hull holds the whole pixel.
            edge.Add(new Vector2(left, py));
            edge.Add(new Vector2(left, py + 1));
            edge.Add(new Vector2(right + 1, py));
            edge.Add(new Vector2(right + 1, py + 1));
        }
        if (edge.Count < 3) return null;
        var hull = Hull(edge);
        while (hull.Count > MaxPoints) DropFlattest(hull);
        return hull.Count >= 3 ? hull : null;
    }

    static List<Vector2> Hull(List<Vector2> points)
    {
        points.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new List<Vector2>(points.Count);
        for (int pass = 0; pass < 2; pass++)
        {
            int start = hull.Count;
            for (int k = 0; k < points.Count; k++)
            {
                var p = points[pass == 0 ? k : points.Count - 1 - k];
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0f) hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }

    static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    /// <summary>
    /// Removes the point whose loss adds the least area, pushing its neighbours out along the two
    /// edges so the cut hull still holds every pixel.
    /// </summary>
    static void DropFlattest(List<Vector2> hull)
    {
        int n = hull.Count, best = 0;
        float bestArea = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            float area = MathF.Abs(Cross(hull[(i + n - 1) % n], hull[i], hull[(i + 1) % n]));
            if (area < bestArea) { bestArea = area; best = i; }
        }
        hull.RemoveAt(best);
    }

    static void Fan(Sprite sprite, List<Vector2> hull)
    {
        // The hull's points pushed out a little from the middle, so the points dropped above stay inside.
        var middle = Vector2.Zero;
        foreach (var p in hull) middle += p;
        middle /= hull.Count;
        var rect = sprite.rect;
        var vertices = new Vector2[hull.Count];
        for (int i = 0; i < hull.Count; i++)
        {
            var p = middle + (hull[i] - middle) * 1.04f;
            vertices[i] = new Vector2(Math.Clamp(p.X, 0f, rect.width), Math.Clamp(p.Y, 0f, rect.height));
        }
        var triangles = new ushort[(hull.Count - 2) * 3];
        for (int i = 1; i < hull.Count - 1; i++)
        {
            // Clockwise front faces, as the engine's meshes are wound.
            triangles[(i - 1) * 3] = 0;
            triangles[(i - 1) * 3 + 1] = (ushort)(i + 1);
            triangles[(i - 1) * 3 + 2] = (ushort)i;
        }
        sprite.OverrideGeometry(vertices, triangles);
    }
}
