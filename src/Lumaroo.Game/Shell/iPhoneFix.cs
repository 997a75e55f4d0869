namespace Lumaroo.Shell;

/// <summary>Keeps a panel's top edge clear of a notch, or of the top of a very tall old phone.</summary>
public sealed class iPhoneFix : Behaviour
{
    public RectTransform? thisPanel;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (Screen.safeArea.height < Screen.height || IsOldAndBig()) ApplySafeArea();
    }

    public bool IsOldAndBig() => getSDKInt() <= 27 && (float)Screen.height / Screen.width > 2f;

    public void ApplySafeArea()
    {
        thisPanel = transform as RectTransform;
        if (thisPanel is null) return;
        thisPanel.offsetMax = new System.Numerics.Vector2(thisPanel.offsetMax.X, -100f);
    }

    /// <summary>The phone system's version; the desktop is none, so it says 0.</summary>
    public int getSDKInt()
    {
        const int desktop = 0;
        Debug.Log("getSDKInt: " + desktop);
        return desktop;
    }
}
