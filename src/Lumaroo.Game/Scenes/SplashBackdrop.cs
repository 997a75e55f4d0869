using System.Numerics;

namespace Lumaroo.Scenes;

/// <summary>A morning sky behind the splash: soft rays turning slowly behind the logo, twinkling stars and round hills.</summary>
public sealed class SplashBackdrop : ScreenRenderer
{
    static readonly Color[] sky = { Color.Hex("#BFDDFF"), Color.Hex("#D5DDFF"), Color.Hex("#E9D9FF"), Color.Hex("#F8DDF3"), Color.Hex("#FFE6EC") };
    static readonly Vector2[] stars = { new(0.08f, 0.06f), new(0.9f, 0.05f), new(0.7f, 0.11f), new(0.2f, 0.36f), new(0.93f, 0.42f), new(0.05f, 0.52f), new(0.82f, 0.58f) };

    /// <summary>Where the rays turn, as a fraction of the screen from the top left.</summary>
    public Vector2 raysCentre = new(0.5f, 0.25f);

    float phase;

    protected override void Update() => phase += Time.deltaTime;

    protected override void Draw(IGraphics g, RenderContext context)
    {
        float w = g.Width, h = g.Height;
        BackdropPaint.Sky(g, sky, 0.75f);

        // Twelve wide rays, every other one a little lighter, turning once a minute.
        var centre = new Vector2(raysCentre.X * w, raysCentre.Y * h);
        float reach = h * 1.1f;
        var ray = Color.white.WithAlpha(0.22f);
        Span<Vertex> rays = stackalloc Vertex[18];
        for (int i = 0; i < 6; i++)
        {
            float a0 = phase * 0.1f + i * MathF.PI / 3f, a1 = a0 + MathF.PI / 6f;
            rays[i * 3] = new Vertex(centre.X, centre.Y, 0.5f, 0.5f, ray);
            rays[i * 3 + 1] = new Vertex(centre.X + MathF.Cos(a0) * reach, centre.Y + MathF.Sin(a0) * reach, 0.5f, 0.5f, ray);
            rays[i * 3 + 2] = new Vertex(centre.X + MathF.Cos(a1) * reach, centre.Y + MathF.Sin(a1) * reach, 0.5f, 0.5f, ray);
        }
        g.DrawTriangles(null, rays);
        g.FillCircle(centre, w * 0.36f, Color.white.WithAlpha(0.18f));
        g.FillCircle(centre, w * 0.26f, Color.white.WithAlpha(0.2f));

        BackdropPaint.Stars(g, stars, phase, 2.4f, 4f, 0.45f);

        g.FillRect(new Rect(0f, h * 0.74f, w, h * 0.26f), Color.Hex("#FBE3EE"));
        g.FillCircle(new Vector2(w * 0.1f, h * 0.9f), w * 0.45f, Color.Hex("#C9EBD9"));
        g.FillCircle(new Vector2(w * 0.92f, h * 0.92f), w * 0.5f, Color.Hex("#BFE6D2"));
        g.FillCircle(new Vector2(w * 0.5f, h * 1.16f), w * 0.78f, Color.Hex("#D5F2E2"));
    }
}
