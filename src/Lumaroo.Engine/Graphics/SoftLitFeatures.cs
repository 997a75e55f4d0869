namespace Lumaroo.Engine;

/// <summary>
/// The extras of the soft-lit shader that a material switches on. A back end compiles one shader
/// per combination it meets, so a pixel pays only for the extras that show on it.
/// </summary>
[Flags]
public enum SoftLitFeatures
{
    /// <summary>Lit colour and rim light only.</summary>
    None = 0,
    /// <summary>A second picture laid over the first ("_MainTex2").</summary>
    Overlay = 1,
    /// <summary>The queasy green ("_UseNausea").</summary>
    Nausea = 2,
    /// <summary>Dirt spots ("_UseDirt" times "_AlphaDirt").</summary>
    Dirt = 4,
    /// <summary>Claw scratches ("_UseScratch").</summary>
    Scratch = 8,
    /// <summary>The shine of the eyes ("_Blick", unless "_DisableBlick").</summary>
    Blick = 16,
    /// <summary>No light at all: the colour as it is (the unlit shader).</summary>
    Unlit = 32,
}
