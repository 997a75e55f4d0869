namespace Lumaroo.Shell;

/// <summary>Fits a wide dialog to the screen's aspect each time it is shown.</summary>
public sealed class DialogScaleFix : Behaviour
{
    protected override void OnEnable()
    {
        if (transform is not RectTransform rt) return;
        float aspect = (float)Screen.width / Screen.height;
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, MathF.Min(aspect * 2060f - 21.6f, 1132f));
    }
}
