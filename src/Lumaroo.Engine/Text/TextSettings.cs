using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>How a text is to be set.</summary>
public struct TextSettings
{
    public float fontSize;
    public FontStyle fontStyle;
    public TextAnchor alignment;
    public HorizontalWrapMode horizontalOverflow;
    public VerticalWrapMode verticalOverflow;
    public float lineSpacing;
    public bool richText;
    /// <summary>The box to set the text in; width 0 or less means no wrapping, height 0 or less no truncation.</summary>
    public Vector2 box;
    public bool bestFit;
    public int bestFitMin, bestFitMax;
    public Color color;
}
