/*
 * Paints a full-screen card from plain shapes: Update adds up frame time in phase, and Draw turns
 * it into the star's height, then paints sky, ground, star and text, later shapes covering earlier
 * ones.
 */
using System.Numerics;

namespace Lumaroo.Scenes;

/// <summary>A soft sky with a bobbing star and two lines of text.</summary>
public sealed class TitleCard : ScreenRenderer
{
    public string title = "";
    public string subtitle = "";

    float phase;

    protected override void Update() => phase += Time.deltaTime;

    protected override void Draw(IGraphics g, RenderContext context)
    {
        g.Clear(Color.Hex("#BFE3FF"));
        g.FillRect(new Rect(0, g.Height * 0.72f, g.Width, g.Height * 0.28f), Color.Hex("#B8E8B0"));
        // The star swings 24 units either way, once in about 3.14 seconds.
        float bob = MathF.Sin(phase * 2f) * 24f;
        var centre = new Vector2(g.Width / 2f, g.Height * 0.38f + bob);
        g.FillCircle(centre, 150f, Color.Hex("#FFD6F0"));
        g.FillCircle(centre, 110f, Color.Hex("#FFF4B8"));
        g.DrawString(title, new Vector2(g.Width / 2f, g.Height * 0.52f), 120f, Color.Hex("#7A4FB5"), TextAnchor.UpperCenter, bold: true);
        g.DrawString(subtitle, new Vector2(g.Width / 2f, g.Height * 0.6f), 56f, Color.Hex("#5B6C8F"), TextAnchor.UpperCenter);
    }
}
