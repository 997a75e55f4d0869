using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>Text straight onto the screen for hand-drawn cards (screen-space renderers).</summary>
public static class GraphicsTextExtensions
{
    static readonly Dictionary<(string, float, TextAnchor, bool), TextDrawer> cache = new();
    static readonly RenderContext scratchContext = new();

    /// <summary>
    /// Draws a line of text in screen pixels (top left origin, y down) centred on, or starting at,
    /// <paramref name="anchorPoint"/> according to <paramref name="alignment"/>. The layout is kept per text and size.
    /// </summary>
    public static void DrawString(this IGraphics g, string text, Vector2 anchorPoint, float size, Color color,
        TextAnchor alignment = TextAnchor.UpperLeft, bool bold = false)
    {
        var key = (text, size, alignment, bold);
        if (!cache.TryGetValue(key, out var drawer))
        {
            if (cache.Count > 256) cache.Clear();
            cache[key] = drawer = new TextDrawer();
        }
        var settings = new TextSettings
        {
            fontSize = size, fontStyle = bold ? FontStyle.Bold : FontStyle.Normal, alignment = TextAnchor.UpperLeft,
            horizontalOverflow = HorizontalWrapMode.Overflow, verticalOverflow = VerticalWrapMode.Overflow, lineSpacing = 1f, richText = true,
        };
        drawer.Update(text, settings, new Rect(0, 0, 0, 0));
        var measured = drawer.Layout.Size;
        int col = (int)alignment % 3, row = (int)alignment / 3;
        float left = anchorPoint.X - measured.X * col * 0.5f;
        float top = anchorPoint.Y - measured.Y * row * 0.5f;
        // Local space is y up; the screen is y down, so the matrix flips y about the text's top.
        var m = Matrix4x4.CreateScale(1f, -1f, 1f) * Matrix4x4.CreateTranslation(left, top, 0f);
        drawer.Draw(g, scratchContext, m, color, 1f, Color.clear, 0f, 1f, text);
    }

    /// <summary>The size a line of text takes at a font size, in pixels.</summary>
    public static Vector2 MeasureString(string text, float size, bool bold = false)
    {
        var layout = new TextLayout();
        layout.Build(text, new TextSettings { fontSize = size, fontStyle = bold ? FontStyle.Bold : FontStyle.Normal, horizontalOverflow = HorizontalWrapMode.Overflow, verticalOverflow = VerticalWrapMode.Overflow, lineSpacing = 1f, richText = true });
        return layout.Size;
    }
}
