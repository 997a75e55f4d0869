using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// Text standing in the world (score pop-ups, signs): drawn at its object's placement, sorted like
/// sprites. <see cref="characterSize"/> is the height of a line in world units.
/// </summary>
public sealed class WorldText : Renderer
{
    public string text = "";
    public Color color = Color.white;
    public float characterSize = 0.5f;
    /// <summary>The pixel size the glyphs are drawn at; larger is sharper up close.</summary>
    public float fontSize = 96f;
    public FontStyle fontStyle = FontStyle.Normal;
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool richText = true;
    public Color outlineColor = new(0f, 0f, 0f, 0.6f);
    public float outlineWidth;

    TextDrawer? drawer;

    protected internal override void OnCopied()
    {
        base.OnCopied();
        drawer = null;
    }

    protected internal override void Draw(IGraphics g, RenderContext context)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0f) return;
        drawer ??= new TextDrawer();
        var settings = new TextSettings
        {
            fontSize = fontSize, fontStyle = fontStyle, alignment = alignment, horizontalOverflow = HorizontalWrapMode.Overflow,
            verticalOverflow = VerticalWrapMode.Overflow, lineSpacing = 1f, richText = richText,
        };
        drawer.Update(text, settings, new Rect(0, 0, 0, 0));
        var size = drawer.Layout.Size;
        // Place the block around the object by the anchor.
        int col = (int)anchor % 3, row = (int)anchor / 3;
        float left = -size.X * col * 0.5f, top = size.Y * row * 0.5f;
        float atlasLine = FontLibrary.Get((fontStyle & FontStyle.Bold) != 0).AtlasFor(fontSize) is var a ? a.LineHeight * fontSize / a.PixelSize : fontSize;
        float upp = characterSize / MathF.Max(1f, atlasLine);
        var m = Matrix4x4.CreateTranslation(left * upp, top * upp, 0f) * transform.localToWorldMatrix;
        drawer.Draw(g, context, m, color, 1f, outlineColor, outlineWidth, upp, text);
    }
}
