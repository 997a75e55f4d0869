namespace Lumaroo.Engine;

/// <summary>
/// A renderer that draws straight in pixels of the virtual screen (top left origin, y down), above
/// the cameras' pictures and among the overlay canvases by sorting order: for hand-drawn cards.
/// </summary>
public abstract class ScreenRenderer : Renderer
{
}
