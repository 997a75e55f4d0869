using System.Numerics;

namespace Lumaroo.Scenes.Looks;

/// <summary>
/// A soft round shape drawn where its object is: an ellipse of <see cref="radiusX"/> by <see cref="radiusY"/>
/// world units, stretched by the object's scale, so squash and stretch in a clip show as they should.
/// World units map to the screen around a ground line (y up).
/// </summary>
public sealed class Blob : ScreenRenderer
{
    public const float PixelsPerUnit = 150f;
    public const float GroundY = 1320f;

    public Color color = Color.white;
    public float radiusX = 1f;
    public float radiusY = 1f;

    public static Vector2 ToScreen(Vector3 world) => new(Screen.width / 2f + world.X * PixelsPerUnit, GroundY - world.Y * PixelsPerUnit);

    protected override void Draw(IGraphics g, RenderContext context)
    {
        if (color.a <= 0.003f) return;
        var scale = transform.lossyScale;
        var centre = ToScreen(transform.position);
        float rx = MathF.Abs(radiusX * scale.X) * PixelsPerUnit;
        float ry = MathF.Abs(radiusY * scale.Y) * PixelsPerUnit;
        if (rx < 0.5f || ry < 0.5f) return;
        if (MathF.Abs(rx - ry) < 0.5f)
        {
            g.FillCircle(centre, rx, color);
            return;
        }
        // An ellipse as thin rows; at the game's size the rows are finer than the window's pixels.
        const float row = 3f;
        for (float dy = -ry; dy < ry; dy += row)
        {
            float mid = dy + row / 2f;
            float k = 1f - mid * mid / (ry * ry);
            if (k <= 0f) continue;
            float half = rx * MathF.Sqrt(k);
            g.FillRect(new Rect(centre.X - half, centre.Y + dy, half * 2f, row + 0.5f), color);
        }
    }
}
