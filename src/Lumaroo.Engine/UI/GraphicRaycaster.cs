namespace Lumaroo.Engine;

/// <summary>Lets its canvas receive touches; switched off, the canvas is drawn but touches go through it.</summary>
public sealed class GraphicRaycaster : UIBehaviour
{
    public bool ignoreReversedGraphics = true;

    /// <summary>The canvas's hits under a screen point, topmost first.</summary>
    public void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is null || !isActiveAndEnabled) return;
        CanvasHits.Collect(canvas, eventData.position, resultAppendList);
    }
}
