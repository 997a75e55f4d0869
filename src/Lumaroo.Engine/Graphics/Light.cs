using System.Numerics;

namespace Lumaroo.Engine;

public enum LightType { Spot = 0, Directional = 1, Point = 2 }

/// <summary>The scene's light. The soft-lit shader uses the first enabled directional light, shining along its forward axis.</summary>
public sealed class Light : Behaviour
{
    internal static readonly List<Light> live = new();

    public LightType type = LightType.Directional;
    public Color color = Color.white;
    public float intensity = 1f;

    protected internal override void OnEnable() { if (!live.Contains(this)) live.Add(this); }
    protected internal override void OnDisable() => live.Remove(this);

    /// <summary>The light that the soft-lit shader uses, or null.</summary>
    public static Light? main
    {
        get
        {
            foreach (var l in live) if (l.type == LightType.Directional && l) return l;
            return null;
        }
    }

    public Vector3 direction => transform.forward;
}
