namespace Lumaroo.Engine.Tests.Physics;

/// <summary>Writes down the 3D trigger hooks it receives.</summary>
public sealed class GroundTriggerLog : Behaviour
{
    public static readonly List<string> lines = new();

    protected internal override void OnTriggerEnter(Collider other) => lines.Add($"{name} enter {other.name}");
    protected internal override void OnTriggerExit(Collider other) => lines.Add($"{name} exit {other.name}");
}
