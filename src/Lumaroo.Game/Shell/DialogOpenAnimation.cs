using System.Collections;

namespace Lumaroo.Shell;

/// <summary>Fits a dialog to the screen's width and plays its opening animation each time it is shown.</summary>
public sealed class DialogOpenAnimation : Behaviour
{
    public const string OpenTrigger = "OpenSimpleDialog";
    const float ExpandedHeight = 1682f;

    public bool instructionsDialog;
    public bool dailyRewardDialog;

    protected override void OnEnable()
    {
        SetDialogSize();
        OpenDialogAnim();
    }

    public void SetDialogSize()
    {
        if (transform is not RectTransform rt) return;
        float aspect = (float)Screen.width / Screen.height;
        float width = instructionsDialog ? 916f : aspect * 1900f + 6f;
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, MathF.Min(width, 1100f));
    }

    public void OpenDialogAnim()
    {
        var animator = GetComponent<Animator>();
        if (animator is null) return;
        animator.speed = 1f;
        animator.SetTrigger(OpenTrigger);
    }

    public void ExpandDialog() => StartCoroutine(ExpandDailyRewardDialog(0.5f));

    /// <summary>Grows the dialog to its full height over <paramref name="time"/> seconds, easing in and out.</summary>
    public IEnumerator ExpandDailyRewardDialog(float time)
    {
        if (transform is not RectTransform rt) yield break;
        float start = rt.rect.height;
        float t = 0f;
        while (t < 1f)
        {
            t += Time.deltaTime / time;
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, start + (ExpandedHeight - start) * SmoothStep(t));
            yield return null;
        }
    }

    /// <summary>Brings the header's three parts from 70 % to full alpha over <paramref name="time"/> seconds.</summary>
    public IEnumerator LerpHeaderElementsAlpha(float time)
    {
        float t = 0f;
        while (t < 1f)
        {
            t += Time.deltaTime / time;
            float alpha = 0.7f + 0.3f * SmoothStep(t);
            for (int i = 0; i < 3 && i < transform.childCount; i++)
                if (transform.GetChild(i).GetComponent<CanvasGroup>() is { } group) group.alpha = alpha;
            yield return null;
        }
    }

    internal static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
