namespace Lumaroo.Desktop;

/// <summary>What one frame sent to the GPU: draw calls, vertices and texture switches.</summary>
internal struct FrameStats
{
    public int DrawCalls;
    public int Vertices;
    public int TextureSwitches;
}
