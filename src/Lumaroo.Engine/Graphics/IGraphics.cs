using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// The drawing seam. Coordinates are pixels of the virtual screen (see <see cref="Screen"/>), origin
/// at the top left, y down. The desktop implements it with its window library; tests record or drop.
/// </summary>
public interface IGraphics
{
    int Width { get; }
    int Height { get; }

    void BeginFrame(int width, int height);
    void EndFrame();

    void Clear(Color color);
    void FillRect(Rect rect, Color color);
    void FillCircle(Vector2 center, float radius, Color color);
    void DrawText(string text, Vector2 position, float size, Color color);
}
