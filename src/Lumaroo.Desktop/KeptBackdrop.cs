namespace Lumaroo.Desktop;

/// <summary>One backdrop's frame buffer on the GPU: a colour texture and a depth texture of the target's size.</summary>
internal sealed class KeptBackdrop
{
    public uint Framebuffer;
    public uint Colour;
    public uint Depth;
    public int Width;
    public int Height;
    /// <summary>The last frame that drew or laid it down; one unused for a while is let go (a room's picture is a few megabytes).</summary>
    public int LastUsed;
}
