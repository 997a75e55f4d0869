/*
 * Paints the whole backdrop afresh on each draw, from back to front, with drift as the only state
 * carried from Update to move the clouds.
 */
using System.Numerics;

namespace Lumaroo.Scenes.Looks;

/// <summary>A soft sky, a meadow and a few clouds behind the motion demo.</summary>
public sealed class MotionBackdrop : ScreenRenderer
{
    float drift;

    protected override void Update() => drift += Time.deltaTime * 18f;

    protected override void Draw(IGraphics g, RenderContext context)
    {
        g.Clear(Color.Hex("#CDEBFF"));
        g.FillRect(new Rect(0, g.Height * 0.35f, g.Width, g.Height * 0.4f), Color.Hex("#DDF2FF"));
        g.FillRect(new Rect(0, Blob.GroundY - 10f, g.Width, g.Height - Blob.GroundY + 10f), Color.Hex("#BDE8B4"));
        g.FillRect(new Rect(0, Blob.GroundY - 10f, g.Width, 14f), Color.Hex("#A8DC9E"));
        // The remainder brings a cloud back at -150 after it passes width + 150. A full-size cloud
        // reaches at most 118 from its centre, so the jump happens out of sight. The second cloud
        // moves at 0.6 of the speed, which makes it seem farther away.
        Cloud(g, new Vector2((180f + drift) % (g.Width + 300f) - 150f, 420f), 1f);
        Cloud(g, new Vector2((720f + drift * 0.6f) % (g.Width + 300f) - 150f, 600f), 0.7f);
    }

    static void Cloud(IGraphics g, Vector2 at, float size)
    {
        var white = Color.Hex("#FFFFFF").WithAlpha(0.9f);
        g.FillCircle(at, 60f * size, white);
        g.FillCircle(at + new Vector2(70f, 15f) * size, 48f * size, white);
        g.FillCircle(at + new Vector2(-65f, 18f) * size, 42f * size, white);
        // Fills the gaps beneath the three circles to give a flat base.
        g.FillRect(new Rect(at.X - 65f * size, at.Y + 10f * size, 135f * size, 50f * size), white);
    }
}
