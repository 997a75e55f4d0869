using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>Cuts a sprite into nine quads so its corners keep their size while the middle stretches.</summary>
internal static class NineSlice
{
    /// <summary>
    /// Writes up to 36 corners for <paramref name="area"/> (local units, y up) into <paramref name="output"/>;
    /// <paramref name="unitsPerPixel"/> sizes the borders. Returns the number of corners written.
    /// </summary>
    public static int Build(Span<Vertex> output, Sprite s, Rect area, float unitsPerPixel, Color color, in Matrix4x4 m)
    {
        var tex = s.texture;
        float tw = tex.width, th = tex.height;
        var r = s.rect;
        var b = s.border; // left, bottom, right, top in pixels
        float l = b.X * unitsPerPixel, bo = b.Y * unitsPerPixel, ri = b.Z * unitsPerPixel, to = b.W * unitsPerPixel;
        // Borders larger than the area shrink together.
        float sx = l + ri > area.width && l + ri > 0 ? area.width / (l + ri) : 1f;
        float sy = bo + to > area.height && bo + to > 0 ? area.height / (bo + to) : 1f;
        l *= sx; ri *= sx; bo *= sy; to *= sy;

        Span<float> xs = stackalloc float[] { area.x, area.x + l, area.xMax - ri, area.xMax };
        Span<float> ys = stackalloc float[] { area.y, area.y + bo, area.yMax - to, area.yMax };
        Span<float> us = stackalloc float[] { r.x / tw, (r.x + b.X) / tw, (r.xMax - b.Z) / tw, r.xMax / tw };
        // Texture rows run from the top: v grows downwards while y grows upwards.
        Span<float> vs = stackalloc float[] { r.yMax / th, (r.yMax - b.Y) / th, (r.y + b.W) / th, r.y / th };
        int n = 0;
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                if (xs[i + 1] - xs[i] <= 0f || ys[j + 1] - ys[j] <= 0f) continue;
                output[n++] = new Vertex(Vector3.Transform(new Vector3(xs[i], ys[j + 1], 0f), m), new Vector2(us[i], vs[j + 1]), color);
                output[n++] = new Vertex(Vector3.Transform(new Vector3(xs[i], ys[j], 0f), m), new Vector2(us[i], vs[j]), color);
                output[n++] = new Vertex(Vector3.Transform(new Vector3(xs[i + 1], ys[j], 0f), m), new Vector2(us[i + 1], vs[j]), color);
                output[n++] = new Vertex(Vector3.Transform(new Vector3(xs[i + 1], ys[j + 1], 0f), m), new Vector2(us[i + 1], vs[j + 1]), color);
            }
        return n;
    }
}
