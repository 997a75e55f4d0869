using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// Text on a canvas: size, colour, alignment, wrapping, best fit, an outline and the rich-text
/// subset (<see cref="RichText"/>). The text is set once and kept until something about it changes.
/// </summary>
public sealed class Label : Graphic
{
    public string text = "";
    public float fontSize = 40f;
    public FontStyle fontStyle = FontStyle.Normal;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;
    public float lineSpacing = 1f;
    public bool supportRichText = true;
    public bool resizeTextForBestFit;
    public int resizeTextMinSize = 10;
    public int resizeTextMaxSize = 40;
    public Color outlineColor = new(0f, 0f, 0f, 0.6f);
    /// <summary>Outline thickness in canvas pixels; 0 draws none.</summary>
    public float outlineWidth;

    TextDrawer? drawer;

    public Label() => raycastTarget = false;

    protected internal override void OnCopied()
    {
        base.OnCopied();
        drawer = null;
    }

    TextDrawer Drawer => drawer ??= new TextDrawer();

    TextSettings Settings() => new()
    {
        fontSize = fontSize,
        fontStyle = fontStyle,
        alignment = alignment,
        horizontalOverflow = horizontalOverflow,
        verticalOverflow = verticalOverflow,
        lineSpacing = lineSpacing,
        richText = supportRichText,
        bestFit = resizeTextForBestFit,
        bestFitMin = resizeTextMinSize,
        bestFitMax = resizeTextMaxSize,
    };

    /// <summary>Sets the text now (normally done when it is drawn), so its size can be asked.</summary>
    public TextLayout Rebuild()
    {
        Drawer.Update(text, Settings(), rectTransform.rect);
        return Drawer.Layout;
    }

    /// <summary>The size the text needs without wrapping.</summary>
    public Vector2 preferredSize
    {
        get
        {
            var layout = new TextLayout();
            var s = Settings();
            s.horizontalOverflow = HorizontalWrapMode.Overflow;
            s.verticalOverflow = VerticalWrapMode.Overflow;
            s.bestFit = false;
            layout.Build(text, s);
            return layout.Size;
        }
    }

    public float preferredWidth => preferredSize.X;
    public float preferredHeight => preferredSize.Y;

    /// <summary>The font size in use (best fit may choose a smaller one than <see cref="fontSize"/>).</summary>
    public float usedFontSize => Rebuild().UsedFontSize;

    internal override void DrawUI(IGraphics g, RenderContext context, float alpha)
    {
        if (string.IsNullOrEmpty(text)) return;
        var c = FinalColor(alpha);
        if (c.a <= 0f) return;
        var d = Drawer;
        d.Update(text, Settings(), rectTransform.rect);
        var oc = outlineColor * CurrentTint;
        d.Draw(g, context, rectTransform.localToWorldMatrix, c, 1f, oc, outlineWidth, 1f, text, alpha);
    }
}
