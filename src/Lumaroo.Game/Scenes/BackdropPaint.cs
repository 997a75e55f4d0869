using System.Numerics;

namespace Lumaroo.Scenes;

/// <summary>The strokes the painted backdrops share: a sky that fades through its colours, and stars that twinkle.</summary>
public static class BackdropPaint
{
    /// <summary>Clears to the first colour, then blends the colours in thin bands down to <paramref name="depth"/> of the screen.</summary>
    public static void Sky(IGraphics g, Color[] colours, float depth)
    {
        float w = g.Width, h = g.Height;
        g.Clear(colours[0]);
        const int bands = 64;
        float band = h * depth / bands;
        for (int i = 0; i < bands; i++)
        {
            float t = i / (float)(bands - 1) * (colours.Length - 1);
            int k = Math.Min((int)t, colours.Length - 2);
            g.FillRect(new Rect(0f, i * band, w, band + 1f), Color.Lerp(colours[k], colours[k + 1], t - k));
        }
    }

    /// <summary>White stars at fractions of the screen, each twinkling at its own moment.</summary>
    public static void Stars(IGraphics g, Vector2[] stars, float phase, float speed, float grow, float alpha)
    {
        float w = g.Width, h = g.Height;
        foreach (var s in stars)
        {
            float twinkle = 0.55f + 0.45f * MathF.Sin(phase * speed + s.X * speed * 8f);
            g.FillCircle(new Vector2(s.X * w, s.Y * h), 7f + grow * twinkle, Color.white.WithAlpha(alpha + (0.9f - alpha) * twinkle));
        }
    }
}
