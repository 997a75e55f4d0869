using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>Scene-wide lighting for the soft-lit shader: ambient light and, when no light is in the scene, a default key light.</summary>
public static class RenderSettings
{
    public static Color ambientLight { get; set; } = new(0.55f, 0.55f, 0.62f);
    public static Vector3 defaultLightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));
    public static Color defaultLightColor { get; set; } = new(0.75f, 0.72f, 0.68f);

    internal static void Reset()
    {
        ambientLight = new Color(0.55f, 0.55f, 0.62f);
        defaultLightDirection = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));
        defaultLightColor = new Color(0.75f, 0.72f, 0.68f);
    }

    /// <summary>The light the shader uses this frame: the main directional light, else the default.</summary>
    public static (Vector3 Direction, Color Color) KeyLight()
    {
        var l = Light.main;
        if (l is null) return (defaultLightDirection, defaultLightColor);
        return (Vector3.Normalize(l.direction), l.color * l.intensity);
    }
}
