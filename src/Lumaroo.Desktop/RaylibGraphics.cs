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
    RenderTexture2D screen;
    RenderTexture2D current;
    Shader litShader;
    Material litMaterial;
    int locLightDir, locLightColor, locAmbient, locViewPos, locRimColor, locRimPower, locLit, locOverlay, locDirt, locScratch, locNausea, locBlick;
    ViewState view;
    bool shaderReady;
    byte[] uploadBuffer = Array.Empty<byte>();

    public RaylibGraphics(int width, int height) => Resize(width, height);

    public int Width { get; private set; }
    public int Height { get; private set; }
    public RenderTexture2D Target => screen;
    public EngineObject? Source { set { } }

    public void Resize(int width, int height)
    {
        if (width == Width && height == Height) return;
        if (Width > 0) Raylib.UnloadRenderTexture(screen);
        Width = width;
        Height = height;
        screen = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(screen.Texture, TextureFilter.Bilinear);
    }

    void EnsureShader()
    {
        if (shaderReady) return;
        shaderReady = true;
        litShader = Raylib.LoadShaderFromMemory(SoftLitShader.Vertex, SoftLitShader.Fragment);
        litMaterial = Raylib.LoadMaterialDefault();
        litMaterial.Shader = litShader;
        locLightDir = Raylib.GetShaderLocation(litShader, "lightDir");
        locLightColor = Raylib.GetShaderLocation(litShader, "lightColor");
        locAmbient = Raylib.GetShaderLocation(litShader, "ambient");
        locViewPos = Raylib.GetShaderLocation(litShader, "viewPos");
        locRimColor = Raylib.GetShaderLocation(litShader, "rimColor");
        locRimPower = Raylib.GetShaderLocation(litShader, "rimPower");
        locLit = Raylib.GetShaderLocation(litShader, "lit");
        locOverlay = Raylib.GetShaderLocation(litShader, "overlay");
        locDirt = Raylib.GetShaderLocation(litShader, "dirt");
        locScratch = Raylib.GetShaderLocation(litShader, "scratch");
        locNausea = Raylib.GetShaderLocation(litShader, "nausea");
        locBlick = Raylib.GetShaderLocation(litShader, "blick");
    }

    public void BeginFrame(int width, int height)
    {
        Resize(width, height);
        EnsureShader();
        current = screen;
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
    }

    static void Flush() => Rlgl.DrawRenderBatchActive();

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
        Rlgl.Viewport((int)r.x, (int)r.y, (int)r.width, (int)r.height);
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
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)MathF.Floor(c.x), (int)MathF.Floor(h - c.yMax), (int)MathF.Ceiling(c.width), (int)MathF.Ceiling(c.height));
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
        if (uploadBuffer.Length < src.Length) uploadBuffer = new byte[src.Length];
        // The GPU blends premultiplied colour, so edges of shapes filter without dark fringes.
        for (int i = 0; i < src.Length; i += 4)
        {
            int a = src[i + 3];
            uploadBuffer[i] = (byte)((src[i] * a + 127) / 255);
            uploadBuffer[i + 1] = (byte)((src[i + 1] * a + 127) / 255);
            uploadBuffer[i + 2] = (byte)((src[i + 2] * a + 127) / 255);
            uploadBuffer[i + 3] = (byte)a;
        }
        Texture2D gpu;
        fixed (byte* p = uploadBuffer)
        {
            if (textures.TryGetValue(t, out known) && known.Height == t.height)
            {
                gpu = known.Gpu;
                Raylib.UpdateTexture(gpu, p);
            }
            else
            {
                if (textures.TryGetValue(t, out known)) Raylib.UnloadTexture(known.Gpu);
                uint id = Rlgl.LoadTexture(p, t.width, t.height, PixelFormat.UncompressedR8G8B8A8, 1);
                gpu = new Texture2D { Id = id, Width = t.width, Height = t.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            }
        }
        if (t.filterMode == FilterMode.Point) Raylib.SetTextureFilter(gpu, TextureFilter.Point);
        else
        {
            // Mipmaps keep art and text smooth when the window shows the screen smaller than it is.
            Raylib.GenTextureMipmaps(ref gpu);
            Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        }
        textures[t] = (gpu, t.version, t.height);
        return gpu;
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
        float lit = material.shader == EngineMaterial.Unlit ? 0f : 1f;
        var ambient = material.HasProperty("_Ambient") ? ToVec3(material.GetColor("_Ambient")) : new Vector3(amb.r, amb.g, amb.b);
        // Each uniform is sent only when it differs from what the shader already holds.
        SetIfChanged(locLightDir, dir, ref sentLightDir);
        SetIfChanged(locLightColor, new Vector3(light.r, light.g, light.b), ref sentLightColor);
        SetIfChanged(locAmbient, ambient, ref sentAmbient);
        SetIfChanged(locViewPos, view.CameraPosition, ref sentViewPos);
        var rimV = new Vector4(rim.r, rim.g, rim.b, rim.a);
        if (rimV != sentRim) { sentRim = rimV; Raylib.SetShaderValue(litShader, locRimColor, &rimV, ShaderUniformDataType.Vec4); }
        if (rimPower != sentRimPower) { sentRimPower = rimPower; Raylib.SetShaderValue(litShader, locRimPower, &rimPower, ShaderUniformDataType.Float); }
        if (lit != sentLit) { sentLit = lit; Raylib.SetShaderValue(litShader, locLit, &lit, ShaderUniformDataType.Float); }
        float dirt = material.GetFloat("_UseDirt") * (material.HasProperty("_AlphaDirt") ? material.GetFloat("_AlphaDirt") : 1f);
        SetIfChanged(locDirt, Mathf.Clamp01(dirt), ref sentDirt);
        SetIfChanged(locScratch, Mathf.Clamp01(material.GetFloat("_UseScratch")), ref sentScratch);
        SetIfChanged(locNausea, Mathf.Clamp01(material.GetFloat("_UseNausea")), ref sentNausea);
        float blick = material.GetFloat("_DisableBlick") >= 0.5f ? 0f : Mathf.Clamp01(material.GetFloat("_Blick"));
        SetIfChanged(locBlick, blick, ref sentBlick);
        var overlayTexture = material.GetTexture("_MainTex2");
        SetIfChanged(locOverlay, overlayTexture is null ? 0f : 1f, ref sentOverlay);
        litMaterial.Maps[1].Texture = overlayTexture is null ? WhiteTexture
            : overlayTexture is EngineRenderTexture ort ? TargetFor(ort).Texture : Upload((EngineTexture2D)overlayTexture);

        var c = material.color;
        var (r, g, b, a) = c.ToBytes();
        litMaterial.Maps[0].Color = new Raylib_cs.Color(r, g, b, a);
        var tex = material.mainTexture;
        litMaterial.Maps[0].Texture = tex is null
            ? WhiteTexture
            : tex is EngineRenderTexture rt ? TargetFor(rt).Texture : Upload((EngineTexture2D)tex);

        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(0); // the GPU's "front" faces are the engine's back faces
        Raylib.DrawMesh(gpu, litMaterial, Matrix4x4.Transpose(localToWorld));
        Rlgl.SetCullFace(1);
        Rlgl.DisableBackfaceCulling();
    }

    static Vector3 ToVec3(EngineColor c) => new(c.r, c.g, c.b);

    static Texture2D WhiteTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    float sentDirt = float.NaN, sentScratch = float.NaN, sentNausea = float.NaN, sentBlick = float.NaN, sentOverlay = float.NaN;

    void SetIfChanged(int loc, float v, ref float sent)
    {
        if (v == sent) return;
        sent = v;
        Raylib.SetShaderValue(litShader, loc, &v, ShaderUniformDataType.Float);
    }

    Vector3 sentLightDir = new(float.NaN), sentLightColor = new(float.NaN), sentAmbient = new(float.NaN), sentViewPos = new(float.NaN);
    Vector4 sentRim = new(float.NaN);
    float sentRimPower = float.NaN, sentLit = float.NaN;

    void SetIfChanged(int loc, Vector3 v, ref Vector3 sent)
    {
        if (v == sent) return;
        sent = v;
        Raylib.SetShaderValue(litShader, loc, &v, ShaderUniformDataType.Vec3);
    }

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

    /// <summary>Saves the last drawn frame, <paramref name="superSize"/> times the virtual screen's size.</summary>
    public bool SavePng(string path, int superSize)
    {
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
        foreach (var (gpu, _) in meshes.Values) if (gpu.VertexCount > 0) Raylib.UnloadMesh(gpu);
        meshes.Clear();
        if (shaderReady)
        {
            Raylib.UnloadShader(litShader);
            shaderReady = false;
        }
        if (Width > 0) Raylib.UnloadRenderTexture(screen);
        Width = Height = 0;
    }
}
