using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>Scales a screen canvas so a layout made for <see cref="referenceResolution"/> fits the screen.</summary>
public sealed class CanvasScaler : UIBehaviour
{
    public enum ScaleMode { ConstantPixelSize = 0, ScaleWithScreenSize = 1 }
    public enum ScreenMatchMode { MatchWidthOrHeight = 0, Expand = 1, Shrink = 2 }

    public ScaleMode uiScaleMode = ScaleMode.ScaleWithScreenSize;
    /// <summary>The screen the layout was made for: the screen as it is when the canvas is made (1920 x 1080 in a landscape scene).</summary>
    public Vector2 referenceResolution = new(Screen.width, Screen.height);
    public ScreenMatchMode screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
    /// <summary>0 matches the width, 1 the height, in between a blend.</summary>
    public float matchWidthOrHeight;
    public float scaleFactor = 1f;

    internal float ComputeScale(int width, int height)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize) return scaleFactor;
        float sx = width / MathF.Max(1f, referenceResolution.X), sy = height / MathF.Max(1f, referenceResolution.Y);
        return screenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(sx, sy),
            ScreenMatchMode.Shrink => MathF.Max(sx, sy),
            _ => MathF.Pow(2f, Mathf.Lerp(MathF.Log2(sx), MathF.Log2(sy), matchWidthOrHeight)),
        };
    }
}
