/*
 * Keeps a score bar's width in step with a fraction of maxWidth, and places the star marks on that
 * same scale when the object is enabled.
 */
using System.Numerics;

namespace Lumaroo.Minigames.Match3;

/// <summary>The score bar: filled to the fraction the driver gives, with the three star marks along it.</summary>
public class ProgressBarScript : Behaviour
{
    public static ProgressBarScript? Instance;

    public RectTransform? slider;
    public float maxWidth = 600f;
    public RectTransform?[] stars = Array.Empty<RectTransform?>();
    public float[] marks = { 0.24f, 0.60f, 0.97f };
    public float fraction;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void OnEnable()
    {
        // With the default width the marks land at x 144, 360 and 582; the shorter array ends the
        // loop.
        for (int i = 0; i < stars.Length && i < marks.Length; i++)
            if (stars[i] is { } s) s.anchoredPosition = new Vector2(marks[i] * maxWidth, s.anchoredPosition.Y);
    }

    public void ResetBar() => UpdateDisplay(0f);

    public void UpdateDisplay(float value)
    {
        // A value of 1.3 is held at 1, so the bar stops at maxWidth.
        fraction = Math.Clamp(value, 0f, 1f);
        if (slider != null) slider.sizeDelta = new Vector2(Math.Max(0f, fraction * maxWidth), slider.sizeDelta.Y);
    }
}
