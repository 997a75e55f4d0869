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
    /// <summary>The house's key light; when unset, the scene's main light. Set where another light may stand in for it (the bedroom's moonlight).</summary>
    public Light? sun;

    protected override void OnEnable() => Apply();

    /// <summary>Gives the house's ambient and key light this room's colours.</summary>
    public void Apply()
    {
        RenderSettings.ambientLight = ambient;
        var sun = this.sun != null ? this.sun : Light.main;
        if (sun == null) return;
        sun.color = sunColor;
        sun.intensity = sunIntensity;
        sun.transform.rotation = Quaternion.Euler(sunEuler.X, sunEuler.Y, sunEuler.Z);
    }
}
