namespace Lumaroo.Engine;

/// <summary>
/// Reads a material the way the soft-lit shader does: which extras it uses and how strongly. The
/// back end draws with the shader variant <see cref="Features"/> names and sends the strengths.
/// </summary>
public static class SoftLitMaterial
{
    public static float Dirt(Material m) =>
        Mathf.Clamp01(m.GetFloat("_UseDirt") * (m.HasProperty("_AlphaDirt") ? m.GetFloat("_AlphaDirt") : 1f));

    public static float Scratch(Material m) => Mathf.Clamp01(m.GetFloat("_UseScratch"));

    public static float Nausea(Material m) => Mathf.Clamp01(m.GetFloat("_UseNausea"));

    public static float Blick(Material m) => m.GetFloat("_DisableBlick") >= 0.5f ? 0f : Mathf.Clamp01(m.GetFloat("_Blick"));

    public static bool IsUnlit(Material m) => m.shader == Material.Unlit;

    /// <summary>The extras that change what this material's pixels show; an extra at strength 0 is left out.</summary>
    public static SoftLitFeatures Features(Material m)
    {
        var f = SoftLitFeatures.None;
        if (m.GetTexture("_MainTex2") is not null) f |= SoftLitFeatures.Overlay;
        if (Nausea(m) > 0f) f |= SoftLitFeatures.Nausea;
        if (Dirt(m) > 0f) f |= SoftLitFeatures.Dirt;
        if (Scratch(m) > 0f) f |= SoftLitFeatures.Scratch;
        if (IsUnlit(m)) f |= SoftLitFeatures.Unlit;
        // The eyes' shine sits on the lit colour, which an unlit material never shows.
        else if (Blick(m) > 0f) f |= SoftLitFeatures.Blick;
        return f;
    }
}
