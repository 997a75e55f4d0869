using System.Numerics;
using Raylib_cs;
using EngineColor = Lumaroo.Engine.Color;

namespace Lumaroo.Desktop;

/// <summary>Draws the virtual screen into an off-screen texture that the window shows letterboxed.</summary>
internal sealed class RaylibGraphics : IGraphics, IDisposable
{
    RenderTexture2D target;

    public RaylibGraphics(int width, int height) => Resize(width, height);

    public int Width { get; private set; }
    public int Height { get; private set; }
    public RenderTexture2D Target => target;

    public void Resize(int width, int height)
    {
        if (width == Width && height == Height) return;
        if (Width > 0) Raylib.UnloadRenderTexture(target);
        Width = width;
        Height = height;
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    public void BeginFrame(int width, int height)
    {
        Resize(width, height);
        Raylib.BeginTextureMode(target);
    }

    public void EndFrame() => Raylib.EndTextureMode();

    public void Clear(EngineColor color) => Raylib.ClearBackground(ToRaylib(color));

    public void FillRect(Rect rect, EngineColor color) =>
        Raylib.DrawRectangleRec(new Rectangle(rect.x, rect.y, rect.width, rect.height), ToRaylib(color));

    public void FillCircle(Vector2 center, float radius, EngineColor color) =>
        Raylib.DrawCircleV(center, radius, ToRaylib(color));

    public void DrawText(string text, Vector2 position, float size, EngineColor color) =>
        Raylib.DrawTextEx(Raylib.GetFontDefault(), text, position, size, size / 10f, ToRaylib(color));

    public static Raylib_cs.Color ToRaylib(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    /// <summary>Saves what the last frame drew, at the virtual screen's full size.</summary>
    public bool SavePng(string path)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return ok;
    }

    public void Dispose()
    {
        if (Width > 0) Raylib.UnloadRenderTexture(target);
        Width = Height = 0;
    }
}
