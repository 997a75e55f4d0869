namespace Lumaroo.Scenes;

/// <summary>Shows its object while any of <see cref="others"/> is shown: the room bar comes with the first room button.</summary>
public sealed class ShownWithAny : Behaviour
{
    public GameObject[] others = Array.Empty<GameObject>();
    public GameObject? target;

    protected override void LateUpdate()
    {
        if (target == null) return;
        bool any = false;
        foreach (var o in others)
            if (o != null && o.activeSelf) { any = true; break; }
        if (target.activeSelf != any) target.SetActive(any);
    }
}
