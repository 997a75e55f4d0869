namespace Lumaroo.Shell;

/// <summary>Puts the text's renderer on a chosen sorting layer and order.</summary>
public sealed class TextLayer : Behaviour
{
    public string NazivLayera = "Default";
    public int sortingOrder;

    protected override void Start() => RefreshText();

    public void RefreshText()
    {
        var renderer = GetComponent<Renderer>();
        if (renderer is null) return;
        renderer.sortingLayerName = NazivLayera;
        renderer.sortingOrder = sortingOrder;
    }
}
