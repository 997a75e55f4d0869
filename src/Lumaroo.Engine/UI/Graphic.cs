using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// Something drawn on a canvas (an image, a label). Its colour is multiplied by the alpha of the
/// canvas groups above it and by the tint its control gives it while hovered or pressed. With
/// <see cref="raycastTarget"/> it catches touches inside its rectangle.
/// </summary>
public abstract class Graphic : UIBehaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    Color tintFrom = Color.white, tintTo = Color.white;
    float tintStart, tintDuration;
    float alphaFrom = 1f, alphaTo = 1f, alphaStart, alphaDuration;

    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>The tint from a control's transition, as it is now.</summary>
    internal Color CurrentTint
    {
        get
        {
            Color c = tintDuration <= 0f ? tintTo : Color.Lerp(tintFrom, tintTo, (Time.unscaledTime - tintStart) / tintDuration);
            float a = alphaDuration <= 0f ? alphaTo : Mathf.Lerp(alphaFrom, alphaTo, (Time.unscaledTime - alphaStart) / alphaDuration);
            c.a *= a;
            return c;
        }
    }

    /// <summary>Fades the tint to <paramref name="targetColor"/> over <paramref name="duration"/> seconds of real time.</summary>
    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        var now = CurrentTint;
        if (!useAlpha) targetColor.a = tintTo.a;
        tintFrom = new Color(now.r, now.g, now.b, tintTo.a);
        tintTo = targetColor;
        tintStart = Time.unscaledTime;
        tintDuration = MathF.Max(0f, duration);
    }

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        alphaFrom = alphaDuration <= 0f ? alphaTo : Mathf.Lerp(alphaFrom, alphaTo, (Time.unscaledTime - alphaStart) / alphaDuration);
        alphaTo = alpha;
        alphaStart = Time.unscaledTime;
        alphaDuration = MathF.Max(0f, duration);
    }

    public virtual void SetAllDirty() { }
    public virtual void SetVerticesDirty() { }
    public virtual void SetNativeSize() { }

    /// <summary>Whether a touch at a point in this element's own space lands on it.</summary>
    public virtual bool Raycast(Vector2 localPoint) => rectTransform.ContainsLocal(localPoint);

    /// <summary>Draws into the canvas's space; <paramref name="alpha"/> is the canvas groups' combined alpha.</summary>
    internal abstract void DrawUI(IGraphics g, RenderContext context, float alpha);

    internal Color FinalColor(float alpha)
    {
        var c = color * CurrentTint;
        c.a *= alpha;
        return c;
    }
}
