namespace Lumaroo.Engine;

public enum DrawKind { Clear, Quads, Triangles, Text, Mesh, FillRect, FillCircle, Backdrop }

/// <summary>One thing a frame drew: what, with which texture or text, by which object, and where on the target.</summary>
public sealed record DrawCommand(
    DrawKind Kind,
    string? Source,
    EngineObject? SourceObject,
    Texture? Texture,
    string? Text,
    Color Color,
    Rect Bounds,
    Rect? Clip,
    RenderTexture? Target,
    int Count,
    Material? Material = null,
    Mesh? Mesh = null);
