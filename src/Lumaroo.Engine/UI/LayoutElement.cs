namespace Lumaroo.Engine;

/// <summary>Sizes a child of a layout group, or keeps it out of the layout.</summary>
public sealed class LayoutElement : UIBehaviour
{
    public bool ignoreLayout;
    public float preferredWidth = -1f;
    public float preferredHeight = -1f;
    public float flexibleWidth = -1f;
    public float flexibleHeight = -1f;
}
