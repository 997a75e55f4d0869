/*
 * Paints the whole backdrop anew in each Draw, from back to front: sky, stars, clouds, then hills.
 * Update only adds up the time in phase, which moves the clouds and feeds the stars. Places are
 * fractions of the screen, so the layout follows its size.
 */
using System.Numerics;

namespace Lumaroo.Scenes;

/// <summary>A soft evening sky over the hills, with clouds drifting by and little stars that twinkle.</summary>
public sealed class ShellBackdrop : ScreenRenderer
{
    static readonly Color[] sky = { Color.Hex("#CFE6FF"), Color.Hex("#DCE4FF"), Color.Hex("#E8E0FF"), Color.Hex("#F3DDF6"), Color.Hex("#FBE0EE") };
    /// <summary>
    /// X and Y are the place, and Z scales both size and speed, so small clouds look farther away.
    /// </summary>
    static readonly Vector3[] clouds = { new(0.18f, 0.16f, 1f), new(0.78f, 0.27f, 0.8f), new(0.4f, 0.4f, 0.65f) };
    static readonly Vector2[] stars = { new(0.1f, 0.07f), new(0.86f, 0.1f), new(0.64f, 0.05f), new(0.3f, 0.3f), new(0.92f, 0.4f), new(0.06f, 0.46f) };

    float phase;

    protected override void Update() => phase += Time.deltaTime;

    protected override void Draw(IGraphics g, RenderContext context)
    {
        float w = g.Width, h = g.Height;
        BackdropPaint.Sky(g, sky, 0.72f);
        BackdropPaint.Stars(g, stars, phase, 2.2f, 3f, 0.5f);

        foreach (var c in clouds)
        {
            // The remainder wraps at 1.3 and the shift of 0.15 puts both ends off screen, so x
            // runs from -0.15 to 1.15 widths. The largest cloud takes about 108 seconds for a
            // round (1.3 / 0.012).
            float x = ((c.X + phase * 0.012f * c.Z) % 1.3f - 0.15f) * w;
            float y = c.Y * h;
            float r = 70f * c.Z;
            var white = Color.white.WithAlpha(0.85f);
            g.FillCircle(new Vector2(x, y), r, white);
            g.FillCircle(new Vector2(x + r * 0.9f, y + r * 0.2f), r * 0.8f, white);
            g.FillCircle(new Vector2(x - r * 0.9f, y + r * 0.25f), r * 0.7f, white);
            g.FillRect(new Rect(x - r * 1.5f, y + r * 0.25f, r * 3.1f, r * 0.6f), white);
        }

        // Two rows of round hills, the nearer one brighter.
        g.FillRect(new Rect(0f, h * 0.7f, w, h * 0.3f), Color.Hex("#F6DCEB"));
        g.FillCircle(new Vector2(w * 0.12f, h * 0.86f), w * 0.42f, Color.Hex("#C9EBD9"));
        g.FillCircle(new Vector2(w * 0.9f, h * 0.88f), w * 0.48f, Color.Hex("#BFE6D2"));
        // The centre lies below the screen, so only a flat cap shows in front of the other two.
        g.FillCircle(new Vector2(w * 0.5f, h * 1.12f), w * 0.75f, Color.Hex("#D5F2E2"));
    }
}
