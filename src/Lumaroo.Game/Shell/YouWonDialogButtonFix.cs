namespace Lumaroo.Shell;

/// <summary>Widens a button of the end-of-game dialog with the screen's aspect, its collider with it.</summary>
public sealed class YouWonDialogButtonFix : Behaviour
{
    public bool leaderboardButton;

    protected override void Start()
    {
        if (transform is not RectTransform rt) return;
        float aspect = (float)Screen.width / Screen.height;
        float w = leaderboardButton ? aspect * 373.33334f + 86.26667f : aspect * 260f + 357.4f;
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, w);
        if (GetComponent<BoxCollider>() is { } box) box.size = new System.Numerics.Vector3(w, box.size.Y, 1f);
    }
}
