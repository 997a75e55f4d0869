namespace Lumaroo.Engine;

/// <summary>
/// How a mesh is drawn: a shader name, a colour, a main texture and named float, int, colour and
/// texture properties. Properties are plain data, so tests read them without a window. The soft-lit
/// shader reads "_Color", "_MainTex", "_RimColor", "_RimPower" and "_Ambient"; other names are kept
/// for game code and animation.
/// </summary>
public sealed class Material : EngineObject
{
    public const string SoftLit = "Lumaroo/SoftLit";
    public const string Unlit = "Lumaroo/Unlit";

    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);

    public Material(string shaderName = SoftLit)
    {
        shader = shaderName;
        colors["_Color"] = Color.white;
        colors["_RimColor"] = new Color(1f, 1f, 1f, 0.35f);
        floats["_RimPower"] = 2.5f;
        name = "Material";
    }

    /// <summary>A copy with every property, as a renderer's own material starts.</summary>
    public Material(Material source)
    {
        shader = source.shader;
        foreach (var (k, v) in source.floats) floats[k] = v;
        foreach (var (k, v) in source.ints) ints[k] = v;
        foreach (var (k, v) in source.colors) colors[k] = v;
        foreach (var (k, v) in source.textures) textures[k] = v;
        renderQueue = source.renderQueue;
        name = source.name;
    }

    public string shader { get; set; }

    /// <summary>Counts property changes (for back ends and caches).</summary>
    public int version { get; private set; }

    /// <summary>Below 3000 draws as opaque (depth written); from 3000 as transparent, sorted back to front.</summary>
    public int renderQueue { get; set; } = 2000;

    public Color color
    {
        get => GetColor("_Color");
        set => SetColor("_Color", value);
    }

    public Texture? mainTexture
    {
        get => GetTexture("_MainTex");
        set => SetTexture("_MainTex", value);
    }

    public bool HasProperty(string name) =>
        floats.ContainsKey(name) || ints.ContainsKey(name) || colors.ContainsKey(name) || textures.ContainsKey(name);

    public void SetFloat(string name, float value) { floats[name] = value; version++; }
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : ints.TryGetValue(name, out var i) ? i : 0f;

    public void SetInt(string name, int value) { ints[name] = value; version++; }
    public int GetInt(string name) => ints.TryGetValue(name, out var v) ? v : floats.TryGetValue(name, out var f) ? (int)f : 0;

    public void SetColor(string name, Color value) { colors[name] = value; version++; }
    public Color GetColor(string name) => colors.TryGetValue(name, out var v) ? v : Color.clear;

    public void SetTexture(string name, Texture? value) { textures[name] = value; version++; }
    public Texture? GetTexture(string name) => textures.TryGetValue(name, out var v) ? v : null;

    public IEnumerable<string> FloatNames => floats.Keys;
    public IEnumerable<string> TextureNames => textures.Keys;

    /// <summary>
    /// Folds what a picture drawn with this material depends on into <paramref name="h"/>; false when
    /// a texture is a render texture, whose picture changes without the material knowing.
    /// </summary>
    internal bool AddBackdropState(ref StaticBackdrop.Fnv h)
    {
        h.Add(GetInstanceID());
        h.Add(version);
        h.Add(renderQueue);
        h.Add(shader.GetHashCode());
        foreach (var (_, t) in textures)
        {
            if (t is null) { h.Add(0); continue; }
            if (t is RenderTexture) return false;
            h.Add(t.GetInstanceID());
            h.Add(t.version);
            h.Add(t.width);
            h.Add(t.height);
        }
        return true;
    }

    /// <summary>Copies every property of another material into this one.</summary>
    public void CopyPropertiesFromMaterial(Material other)
    {
        foreach (var (k, v) in other.floats) floats[k] = v;
        foreach (var (k, v) in other.ints) ints[k] = v;
        foreach (var (k, v) in other.colors) colors[k] = v;
        foreach (var (k, v) in other.textures) textures[k] = v;
        version++;
    }
}
