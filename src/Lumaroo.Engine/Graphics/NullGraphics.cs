using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>Draws nothing; the headless default.</summary>
public sealed class NullGraphics : IGraphics
{
    public int Width { get; private set; } = Screen.PortraitWidth;
    public int Height { get; private set; } = Screen.PortraitHeight;

    public void BeginFrame(int width, int height) { Width = width; Height = height; }
    public void EndFrame() { }
    public void Clear(Color color) { }
    public void FillRect(Rect rect, Color color) { }
    public void FillCircle(Vector2 center, float radius, Color color) { }
    public void DrawText(string text, Vector2 position, float size, Color color) { }
}
