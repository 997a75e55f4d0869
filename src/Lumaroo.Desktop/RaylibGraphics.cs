using System.Numerics;
using System.Runtime.InteropServices;
using EngineColor = Lumaroo.Engine.Color;
using EngineMaterial = Lumaroo.Engine.Material;
using EngineMesh = Lumaroo.Engine.Mesh;
using EngineRenderTexture = Lumaroo.Engine.RenderTexture;
using EngineTexture = Lumaroo.Engine.Texture;
using EngineTexture2D = Lumaroo.Engine.Texture2D;
using Material = Raylib_cs.Material;
using Mesh = Raylib_cs.Mesh;
using Raylib_cs;
using Rectangle = Raylib_cs.Rectangle;
using Texture2D = Raylib_cs.Texture2D;

namespace Lumaroo.Desktop;

/// <summary>
/// Draws the virtual screen into an off-screen texture that the window shows letterboxed. Engine
/// textures and meshes are uploaded on first use and again when their version moves. Matrices come
/// from the engine already in the right-handed camera convention (the view turns z round), so they
/// load as they are; the engine's clockwise front faces then show as clockwise on screen, which is
/// why meshes cull the faces the GPU calls front. Colours are premultiplied on the way in.
/// </summary>
internal sealed unsafe class RaylibGraphics : IGraphics, IScreenCapture, IDisposable
{
    readonly Dictionary<EngineTexture2D, (Texture2D Gpu, int Version, int Height)> textures = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<EngineRenderTexture, RenderTexture2D> targets = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<EngineMesh, (Mesh Gpu, int Version)> meshes = new(ReferenceEqualityComparer.Instance);
    readonly Stack<Rect> clips = new();
    readonly Dictionary<object, KeptBackdrop> backdrops = new(ReferenceEqualityComparer.Instance);
    RenderTexture2D screen;
    RenderTexture2D current;
    /// <summary>Target pixels per layout unit on the current target: the screen's scale on the screen and its backdrops, 1 on render textures.</summary>
    float currentScale = 1f;
    RenderTexture2D backdropReturn;
    float backdropReturnScale;
    Shader backdropShader;
    int backdropDepthLoc = -1;
    readonly SoftLitVariant?[] variants = new SoftLitVariant?[64];
    Material litMaterial;
    ViewState view;
    bool shaderReady;
    byte[] uploadBuffer = Array.Empty<byte>();

    public RaylibGraphics(int width, int height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>The virtual screen's size in layout units (1080 x 1920 in portrait).</summary>
    public int Width { get; private set; }
    public int Height { get; private set; }
    public RenderTexture2D Target => screen;
    public EngineObject? Source { set { } }

    /// <summary>
    /// How many target pixels the screen gets, normally the size it shows at in the window: a
    /// software renderer pays for every pixel, and pixels drawn at 1080 x 1920 only to be scaled down
    /// into a smaller window are wasted. Zero or less means the virtual screen's full size.
    /// </summary>
    public (int Width, int Height) RenderSize { get; set; }

    /// <summary>Draws the current frame again (the render module's frame), for pictures taken at full size.</summary>
    public Action? Redraw { get; set; }

    /// <summary>What the last finished frame sent to the GPU.</summary>
    public FrameStats LastFrame { get; private set; }

    /// <summary>Stopwatch ticks the last frame spent between its begin and end (the draw submission of the render step).</summary>
    public long LastFrameTicks { get; private set; }

    FrameStats stats;
    long frameStart;
    bool fullSize;
    bool batchDirty;
    uint batchTexture = uint.MaxValue;
    uint boundTexture = uint.MaxValue;

    /// <summary>Target pixels per layout unit on the screen target.</summary>
    float scale = 1f;

    void Resize(int width, int height)
    {
        Width = width;
        Height = height;
        var (tw, th) = ScreenTarget.Size(width, height, RenderSize.Width, RenderSize.Height, fullSize);
        if (screen.Id != 0 && screen.Texture.Width == tw && screen.Texture.Height == th) { scale = tw / (float)width; return; }
        if (screen.Id != 0) Raylib.UnloadRenderTexture(screen);
        screen = Raylib.LoadRenderTexture(tw, th);
        Raylib.SetTextureFilter(screen.Texture, TextureFilter.Bilinear);
        scale = tw / (float)width;
    }

    void EnsureShader()
    {
        if (shaderReady) return;
        shaderReady = true;
        litMaterial = Raylib.LoadMaterialDefault();
    }

    /// <summary>The shader variant for these extras, compiled the first time a material needs it.</summary>
    SoftLitVariant Variant(SoftLitFeatures features) => variants[(int)features] ??= new SoftLitVariant(features);

    int frameIndex;
    readonly List<object> idleBackdrops = new();

    public void BeginFrame(int width, int height)
    {
        frameIndex++;
        frameStart = System.Diagnostics.Stopwatch.GetTimestamp();
        stats = default;
        batchDirty = false;
        batchTexture = boundTexture = uint.MaxValue;
        Resize(width, height);
        EnsureShader();
        current = screen;
        currentScale = scale;
        Raylib.BeginTextureMode(screen);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        clips.Clear();
        view = ViewState.Screen(width, height);
    }

    public void EndFrame()
    {
        Flush();
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
        LastFrame = stats;
        ReleaseIdleBackdrops();
        LastFrameTicks = System.Diagnostics.Stopwatch.GetTimestamp() - frameStart;
    }

    void Flush()
    {
        // An empty batch needs no flush; state changes between draws would otherwise each cost one.
        if (!batchDirty) return;
        batchDirty = false;
        batchTexture = uint.MaxValue;
        Rlgl.DrawRenderBatchActive();
    }

    public void SetRenderTarget(EngineRenderTexture? target)
    {
        var next = target is null ? screen : TargetFor(target);
        if (next.Id == current.Id) return;
        Flush();
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(next);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        current = next;
        currentScale = target is null ? scale : 1f;
        clips.Clear();
    }

    RenderTexture2D TargetFor(EngineRenderTexture rt)
    {
        if (!targets.TryGetValue(rt, out var t))
        {
            t = Raylib.LoadRenderTexture(rt.width, rt.height);
            targets[rt] = t;
        }
        return t;
    }

    public void Clear(EngineColor color)
    {
        Flush();
        var (r, g, b, _) = color.ToBytes();
        Raylib.ClearBackground(new Raylib_cs.Color(r, g, b, (byte)255));
    }

    [DllImport("libGL.so.1", EntryPoint = "glClear")]
    static extern void GlClear(uint mask);

    static bool glClearMissing;

    public void ClearDepth()
    {
        Flush();
        if (glClearMissing) return;
        try { GlClear(0x00000100); }
        catch (Exception) { glClearMissing = true; }
    }

    public void SetView(in ViewState v)
    {
        Flush();
        view = v;
        var r = v.Viewport;
        float k = currentScale;
        Rlgl.Viewport((int)MathF.Round(r.x * k), (int)MathF.Round(r.y * k), (int)MathF.Round(r.width * k), (int)MathF.Round(r.height * k));
        var p = v.Projection;
        var m = v.View;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&p);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&m);
    }

    public void SetDepth(bool test, bool write)
    {
        Flush();
        if (test) Rlgl.EnableDepthTest(); else Rlgl.DisableDepthTest();
        if (write) Rlgl.EnableDepthMask(); else Rlgl.DisableDepthMask();
    }

    public void PushClip(Rect pixels)
    {
        if (clips.Count > 0)
        {
            var outer = clips.Peek();
            float x0 = MathF.Max(outer.xMin, pixels.xMin), y0 = MathF.Max(outer.yMin, pixels.yMin);
            pixels = Rect.MinMax(x0, y0, MathF.Max(x0, MathF.Min(outer.xMax, pixels.xMax)), MathF.Max(y0, MathF.Min(outer.yMax, pixels.yMax)));
        }
        clips.Push(pixels);
        ApplyClip();
    }

    public void PopClip()
    {
        if (clips.Count > 0) clips.Pop();
        ApplyClip();
    }

    void ApplyClip()
    {
        Flush();
        if (clips.Count == 0) { Rlgl.DisableScissorTest(); return; }
        var c = clips.Peek();
        int h = current.Texture.Height;
        float k = currentScale;
        // Clips are in layout units; the screen target may hold fewer pixels than that.
        int x0 = (int)MathF.Floor(c.xMin * k), x1 = (int)MathF.Ceiling(c.xMax * k);
        int y0 = (int)MathF.Floor(h - c.yMax * k), y1 = (int)MathF.Ceiling(h - c.yMin * k);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public bool KeepsBackdrops => true;

    public bool HasBackdrop(object key) =>
        backdrops.TryGetValue(key, out var b) && b.Width == current.Texture.Width && b.Height == current.Texture.Height;

    public void BeginBackdrop(object key)
    {
        Flush();
        int w = current.Texture.Width, h = current.Texture.Height;
        if (!backdrops.TryGetValue(key, out var b) || b.Width != w || b.Height != h)
        {
            if (b is not null) Unload(b);
            b = CreateBackdrop(w, h);
            backdrops[key] = b;
        }
        b.LastUsed = frameIndex;
        backdropReturn = current;
        backdropReturnScale = currentScale;
        Raylib.EndTextureMode();
        var target = new RenderTexture2D
        {
            Id = b.Framebuffer,
            Texture = new Texture2D { Id = b.Colour, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Texture2D { Id = b.Depth, Width = w, Height = h, Mipmaps = 1 },
        };
        Raylib.BeginTextureMode(target);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        current = target;
        // The depth buffer clears only where depth writes are on.
        Rlgl.EnableDepthMask();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        SetView(view);
        RestoreClip();
    }

    public void EndBackdrop()
    {
        if (backdropReturn.Id == 0) return;
        Flush();
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(backdropReturn);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        current = backdropReturn;
        currentScale = backdropReturnScale;
        backdropReturn = default;
        SetView(view);
        RestoreClip();
    }

    public void DrawBackdrop(object key)
    {
        if (!backdrops.TryGetValue(key, out var b) || b.Width != current.Texture.Width || b.Height != current.Texture.Height) return;
        Flush();
        b.LastUsed = frameIndex;
        if (backdropShader.Id == 0)
        {
            backdropShader = Raylib.LoadShaderFromMemory(BackdropShader.Vertex, BackdropShader.Fragment);
            backdropDepthLoc = Raylib.GetShaderLocation(backdropShader, "depthMap");
        }
        int w = b.Width, h = b.Height;
        // One quad over the whole target in its own pixels; the shader reads the backdrop texel under each pixel.
        Rlgl.Viewport(0, 0, w, h);
        var ortho = Matrix4x4.CreateOrthographicOffCenter(0, w, 0, h, -1, 1);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&ortho);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Raylib.BeginShaderMode(backdropShader);
        Raylib.SetShaderValueTexture(backdropShader, backdropDepthLoc, new Texture2D { Id = b.Depth, Width = w, Height = h, Mipmaps = 1 });
        Rlgl.SetTexture(b.Colour);
        Rlgl.Begin(0x0007);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(0, 0);
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex2f(0, h);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex2f(w, h);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex2f(w, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        batchTexture = uint.MaxValue;
        stats.DrawCalls++;
        stats.Vertices += 4;
        if (b.Colour != boundTexture) { stats.TextureSwitches++; boundTexture = b.Colour; }
        SetView(view);
    }

    /// <summary>A backdrop not laid down for a second (its room left) gives its GPU memory back; coming back draws it once anew.</summary>
    void ReleaseIdleBackdrops()
    {
        if (backdrops.Count == 0 || frameIndex % 30 != 0) return;
        idleBackdrops.Clear();
        foreach (var (key, b) in backdrops)
            if (frameIndex - b.LastUsed > 60) idleBackdrops.Add(key);
        foreach (var key in idleBackdrops)
        {
            Unload(backdrops[key]);
            backdrops.Remove(key);
        }
    }

    static KeptBackdrop CreateBackdrop(int w, int h)
    {
        var b = new KeptBackdrop { Width = w, Height = h, Framebuffer = Rlgl.LoadFramebuffer() };
        b.Colour = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        b.Depth = Rlgl.LoadTextureDepth(w, h, false);
        Rlgl.FramebufferAttach(b.Framebuffer, b.Colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(b.Framebuffer, b.Depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(b.Framebuffer)) Debug.LogError($"A backdrop's frame buffer of {w} x {h} is incomplete; the room may draw wrongly.");
        return b;
    }

    static void Unload(KeptBackdrop b)
    {
        Rlgl.UnloadFramebuffer(b.Framebuffer);
        Rlgl.UnloadTexture(b.Colour);
        Rlgl.UnloadTexture(b.Depth);
    }

    void RestoreClip()
    {
        if (clips.Count > 0) ApplyClip();
        else Rlgl.DisableScissorTest();
    }

    public void DrawQuads(EngineTexture? texture, ReadOnlySpan<Vertex> corners) => Emit(texture, corners, 4);

    public void DrawTriangles(EngineTexture? texture, ReadOnlySpan<Vertex> vertices) => Emit(texture, vertices, 3);

    public void DrawText(EngineTexture atlas, ReadOnlySpan<Vertex> glyphCorners, string text) => Emit(atlas, glyphCorners, 4);

    /// <summary>
    /// Everything goes out as quads (a triangle repeats its last corner): the batcher keeps one
    /// texture per run of quads, while switching drawing modes would drop the texture.
    /// </summary>
    void Emit(EngineTexture? texture, ReadOnlySpan<Vertex> vertices, int per)
    {
        if (vertices.Length < per) return;
        uint id = TextureId(texture, out bool flipV);
        const int chunk = 4096;
        for (int start = 0; start < vertices.Length; start += chunk)
        {
            int n = Math.Min(chunk, vertices.Length - start);
            n -= n % per;
            if (n <= 0) break;
            Rlgl.CheckRenderBatchLimit(n / per * 4);
            if (id != batchTexture)
            {
                stats.DrawCalls++;
                if (id != boundTexture) { stats.TextureSwitches++; boundTexture = id; }
                batchTexture = id;
            }
            stats.Vertices += per == 3 ? n / 3 * 4 : n;
            batchDirty = true;
            Rlgl.SetTexture(id);
            Rlgl.Begin(0x0007);
            for (int i = start; i < start + n; i++)
            {
                Put(vertices[i], flipV);
                if (per == 3 && (i - start) % 3 == 2) Put(vertices[i], flipV);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    static void Put(in Vertex v, bool flipV)
    {
        var c = v.color;
        float a = Mathf.Clamp01(c.a);
        Rlgl.Color4ub(ToByte(c.r * a), ToByte(c.g * a), ToByte(c.b * a), ToByte(a));
        Rlgl.TexCoord2f(v.uv.X, flipV ? 1f - v.uv.Y : v.uv.Y);
        Rlgl.Vertex3f(v.position.X, v.position.Y, v.position.Z);
    }

    static byte ToByte(float f) => (byte)(Mathf.Clamp01(f) * 255f + 0.5f);

    uint TextureId(EngineTexture? texture, out bool flipV)
    {
        flipV = false;
        switch (texture)
        {
            case null: return Rlgl.GetTextureIdDefault();
            case EngineRenderTexture rt:
                flipV = true;
                return TargetFor(rt).Texture.Id;
            case EngineTexture2D t2: return Upload(t2).Id;
            default: return Rlgl.GetTextureIdDefault();
        }
    }

    Texture2D Upload(EngineTexture2D t)
    {
        if (textures.TryGetValue(t, out var known) && known.Version == t.version && known.Height == t.height) return known.Gpu;
        var src = t.RawPixels;
        bool point = t.filterMode == FilterMode.Point;
        int levels = point ? 1 : MipLevels(t.width, t.height);
        int total = MipChainSize(t.width, t.height, levels);
        if (uploadBuffer.Length < total) uploadBuffer = new byte[total];
        // The GPU blends premultiplied colour, so edges of shapes filter without dark fringes.
        Premultiply(src, uploadBuffer);
        // Mipmaps keep art and text smooth when the window shows the screen smaller than it is. They
        // are averaged here rather than by the GPU: a software renderer makes them by drawing each
        // level, a tenth of a second or more for a large picture, at start and whenever an atlas grows.
        BuildMipChain(uploadBuffer, t.width, t.height, levels);
        if (textures.TryGetValue(t, out known))
        {
            // Quads still waiting in the batch may use the old picture.
            Flush();
            Raylib.UnloadTexture(known.Gpu);
        }
        Texture2D gpu;
        fixed (byte* p = uploadBuffer)
        {
            uint id = Rlgl.LoadTexture(p, t.width, t.height, PixelFormat.UncompressedR8G8B8A8, levels);
            gpu = new Texture2D { Id = id, Width = t.width, Height = t.height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        Raylib.SetTextureFilter(gpu, point ? TextureFilter.Point : TextureFilter.Trilinear);
        textures[t] = (gpu, t.version, t.height);
        return gpu;
    }

    /// <summary>
    /// Straight colour to premultiplied, rounded as (c * a + 127) / 255. Art is mostly fully opaque
    /// or fully clear, so those pixels skip the arithmetic; this runs over every picture before the
    /// first frame, and a checked byte-by-byte loop cost tens of milliseconds of the start.
    /// </summary>
    static void Premultiply(byte[] src, byte[] dst)
    {
        int n = src.Length / 4;
        fixed (byte* sp = src, dp = dst)
        {
            uint* s = (uint*)sp, d = (uint*)dp;
            for (int i = 0; i < n; i++)
            {
                uint p = s[i];
                uint a = p >> 24;
                if (a == 255) { d[i] = p; continue; }
                if (a == 0) { d[i] = 0; continue; }
                uint r = ((p & 0xFF) * a + 127) / 255, g = (((p >> 8) & 0xFF) * a + 127) / 255, b = (((p >> 16) & 0xFF) * a + 127) / 255;
                d[i] = r | (g << 8) | (b << 16) | (a << 24);
            }
        }
    }

    /// <summary>Levels down to one pixel, halving (rounded down, at least 1) as the GPU counts them.</summary>
    static int MipLevels(int w, int h)
    {
        int levels = 1;
        while (w > 1 || h > 1) { w = Math.Max(1, w / 2); h = Math.Max(1, h / 2); levels++; }
        return levels;
    }

    static int MipChainSize(int w, int h, int levels)
    {
        int total = 0;
        for (int i = 0; i < levels; i++) { total += w * h * 4; w = Math.Max(1, w / 2); h = Math.Max(1, h / 2); }
        return total;
    }

    /// <summary>Fills the levels after the first with 2 x 2 averages of the one before (premultiplied, so averaging is right).</summary>
    static void BuildMipChain(byte[] buffer, int w, int h, int levels)
    {
        int srcOffset = 0;
        fixed (byte* basePtr = buffer)
        {
            for (int level = 1; level < levels; level++)
            {
                int dw = Math.Max(1, w / 2), dh = Math.Max(1, h / 2);
                int dstOffset = srcOffset + w * h * 4;
                uint* src = (uint*)(basePtr + srcOffset), dst = (uint*)(basePtr + dstOffset);
                for (int y = 0; y < dh; y++)
                {
                    int y0 = Math.Min(y * 2, h - 1), y1 = Math.Min(y * 2 + 1, h - 1);
                    uint* r0 = src + y0 * w, r1 = src + y1 * w;
                    uint* d = dst + y * dw;
                    for (int x = 0; x < dw; x++)
                    {
                        int x0 = Math.Min(x * 2, w - 1), x1 = Math.Min(x * 2 + 1, w - 1);
                        uint a = r0[x0], b = r0[x1], c = r1[x0], e = r1[x1];
                        if (a == b && a == c && a == e) { d[x] = a; continue; }
                        uint ch0 = ((a & 0xFF) + (b & 0xFF) + (c & 0xFF) + (e & 0xFF) + 2) >> 2;
                        uint ch1 = (((a >> 8) & 0xFF) + ((b >> 8) & 0xFF) + ((c >> 8) & 0xFF) + ((e >> 8) & 0xFF) + 2) >> 2;
                        uint ch2 = (((a >> 16) & 0xFF) + ((b >> 16) & 0xFF) + ((c >> 16) & 0xFF) + ((e >> 16) & 0xFF) + 2) >> 2;
                        uint ch3 = ((a >> 24) + (b >> 24) + (c >> 24) + (e >> 24) + 2) >> 2;
                        d[x] = ch0 | (ch1 << 8) | (ch2 << 16) | (ch3 << 24);
                    }
                }
                srcOffset = dstOffset;
                w = dw;
                h = dh;
            }
        }
    }

    public void DrawMesh(EngineMesh mesh, in Matrix4x4 localToWorld, EngineMaterial material)
    {
        var gpu = UploadMesh(mesh);
        if (gpu.VertexCount == 0) return;
        Flush();
        var (dir, light) = RenderSettings.KeyLight();
        var amb = RenderSettings.ambientLight;
        var rim = material.GetFloat("_DisableRim") >= 0.5f ? EngineColor.clear : material.GetColor("_RimColor");
        float rimPower = material.HasProperty("_RimPower") ? material.GetFloat("_RimPower") : 2.5f;
        var ambient = material.HasProperty("_Ambient") ? ToVec3(material.GetColor("_Ambient")) : new Vector3(amb.r, amb.g, amb.b);
        var features = SoftLitMaterial.Features(material);
        var variant = Variant(features);
        variant.Set(dir, new Vector3(light.r, light.g, light.b), ambient, view.CameraPosition, new Vector4(rim.r, rim.g, rim.b, rim.a), rimPower,
            SoftLitMaterial.Dirt(material), SoftLitMaterial.Scratch(material), SoftLitMaterial.Nausea(material), SoftLitMaterial.Blick(material));
        litMaterial.Shader = variant.Shader;
        var overlayTexture = (features & SoftLitFeatures.Overlay) != 0 ? material.GetTexture("_MainTex2") : null;
        litMaterial.Maps[1].Texture = overlayTexture is null ? WhiteTexture
            : overlayTexture is EngineRenderTexture ort ? TargetFor(ort).Texture : Upload((EngineTexture2D)overlayTexture);

        var c = material.color;
        var (r, g, b, a) = c.ToBytes();
        litMaterial.Maps[0].Color = new Raylib_cs.Color(r, g, b, a);
        var tex = material.mainTexture;
        litMaterial.Maps[0].Texture = tex is null
            ? WhiteTexture
            : tex is EngineRenderTexture rt ? TargetFor(rt).Texture : Upload((EngineTexture2D)tex);

        stats.DrawCalls++;
        stats.Vertices += gpu.VertexCount;
        uint texId = litMaterial.Maps[0].Texture.Id;
        if (texId != boundTexture) { stats.TextureSwitches++; boundTexture = texId; }
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(0); // the GPU's "front" faces are the engine's back faces
        Raylib.DrawMesh(gpu, litMaterial, Matrix4x4.Transpose(localToWorld));
        Rlgl.SetCullFace(1);
        Rlgl.DisableBackfaceCulling();
    }

    static Vector3 ToVec3(EngineColor c) => new(c.r, c.g, c.b);

    static Texture2D WhiteTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    Raylib_cs.Mesh UploadMesh(EngineMesh m)
    {
        if (meshes.TryGetValue(m, out var known) && known.Version == m.version) return known.Gpu;
        if (meshes.TryGetValue(m, out known)) Raylib.UnloadMesh(known.Gpu);
        var verts = m.VertexSpan;
        var tris = m.TriangleSpan;
        if (verts.Length == 0 || tris.Length == 0 || verts.Length > ushort.MaxValue)
        {
            if (verts.Length > ushort.MaxValue) Debug.LogError($"The mesh {m.name} has {verts.Length} vertices; at most {ushort.MaxValue} can be drawn.");
            meshes[m] = (default, m.version);
            return default;
        }
        var normals = m.NormalSpan;
        var uvs = m.UvSpan;
        var colours = m.ColorSpan;
        var gpu = new Mesh
        {
            VertexCount = verts.Length,
            TriangleCount = tris.Length / 3,
            Vertices = (float*)NativeMemory.Alloc((nuint)(verts.Length * 3 * sizeof(float))),
            Normals = (float*)NativeMemory.Alloc((nuint)(verts.Length * 3 * sizeof(float))),
            TexCoords = (float*)NativeMemory.Alloc((nuint)(verts.Length * 2 * sizeof(float))),
            Indices = (ushort*)NativeMemory.Alloc((nuint)(tris.Length * sizeof(ushort))),
        };
        for (int i = 0; i < verts.Length; i++)
        {
            gpu.Vertices[i * 3] = verts[i].X; gpu.Vertices[i * 3 + 1] = verts[i].Y; gpu.Vertices[i * 3 + 2] = verts[i].Z;
            var n = i < normals.Length ? normals[i] : Vector3.UnitY;
            gpu.Normals[i * 3] = n.X; gpu.Normals[i * 3 + 1] = n.Y; gpu.Normals[i * 3 + 2] = n.Z;
            var uv = i < uvs.Length ? uvs[i] : Vector2.Zero;
            gpu.TexCoords[i * 2] = uv.X; gpu.TexCoords[i * 2 + 1] = 1f - uv.Y;
        }
        if (colours.Length == verts.Length)
        {
            gpu.Colors = (byte*)NativeMemory.Alloc((nuint)(verts.Length * 4));
            for (int i = 0; i < verts.Length; i++)
            {
                var (r, g, b, a) = colours[i].ToBytes();
                gpu.Colors[i * 4] = r; gpu.Colors[i * 4 + 1] = g; gpu.Colors[i * 4 + 2] = b; gpu.Colors[i * 4 + 3] = a;
            }
        }
        for (int i = 0; i < tris.Length; i++) gpu.Indices[i] = (ushort)tris[i];
        Raylib.UploadMesh(ref gpu, false);
        meshes[m] = (gpu, m.version);
        return gpu;
    }

    public void FillRect(Rect rect, EngineColor color)
    {
        Span<Vertex> q = stackalloc Vertex[4];
        q[0] = new Vertex(rect.xMin, rect.yMin, 0, 0, color);
        q[1] = new Vertex(rect.xMin, rect.yMax, 0, 1, color);
        q[2] = new Vertex(rect.xMax, rect.yMax, 1, 1, color);
        q[3] = new Vertex(rect.xMax, rect.yMin, 1, 0, color);
        DrawQuads(null, q);
    }

    public void FillCircle(Vector2 center, float radius, EngineColor color)
    {
        const int segments = 64;
        Span<Vertex> tri = stackalloc Vertex[segments * 3];
        for (int i = 0; i < segments; i++)
        {
            float a0 = i / (float)segments * MathF.Tau, a1 = (i + 1) / (float)segments * MathF.Tau;
            tri[i * 3] = new Vertex(center.X, center.Y, 0.5f, 0.5f, color);
            tri[i * 3 + 1] = new Vertex(center.X + MathF.Cos(a1) * radius, center.Y + MathF.Sin(a1) * radius, 0.5f, 0.5f, color);
            tri[i * 3 + 2] = new Vertex(center.X + MathF.Cos(a0) * radius, center.Y + MathF.Sin(a0) * radius, 0.5f, 0.5f, color);
        }
        DrawTriangles(null, tri);
    }

    public static Raylib_cs.Color ToRaylib(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    /// <summary>Saves what the last frame drew, at the virtual screen's full size.</summary>
    public bool SavePng(string path) => SavePng(path, 1);

    /// <summary>
    /// Saves the last drawn frame, <paramref name="superSize"/> times the virtual screen's size. The
    /// window's frame may have been drawn smaller, so the frame is drawn once more at full size first.
    /// </summary>
    public bool SavePng(string path, int superSize)
    {
        if (Redraw is { } redraw && (screen.Texture.Width != Width || screen.Texture.Height != Height))
        {
            fullSize = true;
            try { redraw(); }
            finally { fullSize = false; }
        }
        var image = Raylib.LoadImageFromTexture(screen.Texture);
        Raylib.ImageFlipVertical(ref image);
        if (superSize > 1) Raylib.ImageResize(ref image, Width * superSize, Height * superSize);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return ok;
    }

    public void Dispose()
    {
        foreach (var (gpu, _, _) in textures.Values) Raylib.UnloadTexture(gpu);
        textures.Clear();
        foreach (var t in targets.Values) Raylib.UnloadRenderTexture(t);
        targets.Clear();
        foreach (var b in backdrops.Values) Unload(b);
        backdrops.Clear();
        if (backdropShader.Id != 0) Raylib.UnloadShader(backdropShader);
        backdropShader = default;
        foreach (var (gpu, _) in meshes.Values) if (gpu.VertexCount > 0) Raylib.UnloadMesh(gpu);
        meshes.Clear();
        for (int i = 0; i < variants.Length; i++)
        {
            variants[i]?.Dispose();
            variants[i] = null;
        }
        shaderReady = false;
        if (screen.Id != 0) Raylib.UnloadRenderTexture(screen);
        screen = default;
    }
}
