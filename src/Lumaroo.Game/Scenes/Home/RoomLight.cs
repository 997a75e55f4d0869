using System.Numerics;

namespace Lumaroo.Scenes;

/// <summary>A room's own light: as the room is switched on, the house's ambient and key light take its colours.</summary>
public sealed class RoomLight : Behaviour
{
    public Color ambient = new(0.52f, 0.5f, 0.6f);
    public Color sunColor = new(1f, 0.96f, 0.9f);
    public float sunIntensity = 0.6f;
    /// <summary>The key light comes from above and in front, a little from the left, so both side walls keep some light.</summary>
    public Vector3 sunEuler = new(42f, 8f, 0f);

    protected override void OnEnable()
    {
        RenderSettings.ambientLight = ambient;
        var sun = Light.main;
        if (sun == null) return;
        sun.color = sunColor;
        sun.intensity = sunIntensity;
        sun.transform.rotation = Quaternion.Euler(sunEuler.X, sunEuler.Y, sunEuler.Z);
    }
}
