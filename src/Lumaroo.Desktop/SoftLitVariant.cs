/*
 * Compiles the soft-lit shader for one set of extras and feeds it its lighting values. The
 * constructor builds the program and looks up the uniform locations once; after that Set compares
 * each value with the one kept from the last send and passes on only a difference. The kept values
 * hold true only while these uniforms are written through Set alone.
 */
using System.Numerics;
using Raylib_cs;

namespace Lumaroo.Desktop;

/// <summary>
/// One compiled variant of the soft-lit shader, with its uniform locations and the values it
/// already holds, so each uniform is sent only when it changes.
/// </summary>
internal sealed unsafe class SoftLitVariant : IDisposable
{
    readonly int locLightDir, locLightColor, locAmbient, locViewPos, locRimColor, locRimPower, locDirt, locScratch, locNausea, locBlick;
    /// <summary>
    /// NaN equals nothing, not even itself, so the first Set finds each value different and sends
    /// it, even a zero.
    /// </summary>
    Vector3 sentLightDir = new(float.NaN), sentLightColor = new(float.NaN), sentAmbient = new(float.NaN), sentViewPos = new(float.NaN);
    Vector4 sentRim = new(float.NaN);
    float sentRimPower = float.NaN, sentDirt = float.NaN, sentScratch = float.NaN, sentNausea = float.NaN, sentBlick = float.NaN;

    public SoftLitVariant(SoftLitFeatures features)
    {
        Features = features;
        Shader = Raylib.LoadShaderFromMemory(SoftLitShader.Vertex, SoftLitShader.FragmentFor(features));
        locLightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        locLightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        locAmbient = Raylib.GetShaderLocation(Shader, "ambient");
        locViewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        locRimColor = Raylib.GetShaderLocation(Shader, "rimColor");
        locRimPower = Raylib.GetShaderLocation(Shader, "rimPower");
        locDirt = Raylib.GetShaderLocation(Shader, "dirt");
        locScratch = Raylib.GetShaderLocation(Shader, "scratch");
        locNausea = Raylib.GetShaderLocation(Shader, "nausea");
        locBlick = Raylib.GetShaderLocation(Shader, "blick");
    }

    public SoftLitFeatures Features { get; }
    public Shader Shader { get; }

    /// <summary>Sends what differs from the last draw with this variant; extras it leaves out are not sent.</summary>
    public void Set(Vector3 lightDir, Vector3 lightColor, Vector3 ambient, Vector3 viewPos, Vector4 rim, float rimPower, float dirt, float scratch, float nausea, float blick)
    {
        // The unlit branch of the fragment shader reckons no light, rim or highlight, so it needs
        // none of these; the blick test sits inside because its block belongs to the lit branch.
        if (!Features.HasFlag(SoftLitFeatures.Unlit))
        {
            Send(locLightDir, lightDir, ref sentLightDir);
            Send(locLightColor, lightColor, ref sentLightColor);
            Send(locAmbient, ambient, ref sentAmbient);
            Send(locViewPos, viewPos, ref sentViewPos);
            if (rim != sentRim) { sentRim = rim; Raylib.SetShaderValue(Shader, locRimColor, &rim, ShaderUniformDataType.Vec4); }
            Send(locRimPower, rimPower, ref sentRimPower);
            if (Features.HasFlag(SoftLitFeatures.Blick)) Send(locBlick, blick, ref sentBlick);
        }
        // These three tint the surface before the shader splits into lit and unlit, so an unlit
        // variant needs them too.
        if (Features.HasFlag(SoftLitFeatures.Dirt)) Send(locDirt, dirt, ref sentDirt);
        if (Features.HasFlag(SoftLitFeatures.Scratch)) Send(locScratch, scratch, ref sentScratch);
        if (Features.HasFlag(SoftLitFeatures.Nausea)) Send(locNausea, nausea, ref sentNausea);
    }

    void Send(int loc, float v, ref float sent)
    {
        // The comparison is exact, without tolerance, so even the smallest change reaches the
        // shader.
        if (v == sent) return;
        sent = v;
        Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Float);
    }

    void Send(int loc, Vector3 v, ref Vector3 sent)
    {
        if (v == sent) return;
        sent = v;
        Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
