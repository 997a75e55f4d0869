namespace Lumaroo.Engine;

/// <summary>
/// Fades and switches a whole branch of the interface: <see cref="alpha"/> multiplies the alpha of
/// everything below, <see cref="interactable"/> off makes the controls below refuse input, and
/// <see cref="blocksRaycasts"/> off lets touches pass through. Nested groups combine (alpha
/// multiplies, the switches must all be on) unless a group ignores its parents.
/// </summary>
public sealed class CanvasGroup : UIBehaviour
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;

    /// <summary>Whether the groups from <paramref name="t"/> upwards let touches reach it, and let its controls act.</summary>
    internal static (bool Blocks, bool Interactable, float Alpha) Combined(Transform t)
    {
        bool blocks = true, inter = true;
        float a = 1f;
        for (var p = t; p is not null; p = p.parent)
        {
            var g = p.gameObject.GetComponent<CanvasGroup>();
            if (g is not null && g.enabled)
            {
                blocks &= g.blocksRaycasts;
                inter &= g.interactable;
                a *= g.alpha;
                if (g.ignoreParentGroups) break;
            }
        }
        return (blocks, inter, a);
    }
}
