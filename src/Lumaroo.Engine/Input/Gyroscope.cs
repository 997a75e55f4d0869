using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>The phone's gyroscope; on the desktop it follows the simulated tilt.</summary>
public sealed class Gyroscope
{
    public bool enabled { get; set; }
    public Quaternion attitude { get; internal set; } = Quaternion.Identity;
    public Vector3 rotationRate { get; internal set; }
    public Vector3 rotationRateUnbiased => rotationRate;
    public Vector3 gravity { get; internal set; } = new(0f, -1f, 0f);
    public Vector3 userAcceleration { get; internal set; }
    public float updateInterval { get; set; } = 1f / 60f;
}
