using System.Numerics;

namespace Lumaroo.Scenes;

/// <summary>Turns its object steadily and bobs it gently, so a still screenshot still shows the light on its sides.</summary>
public sealed class Spinner : Behaviour
{
    public Vector3 degreesPerSecond = new(0f, 40f, 0f);
    public float bobHeight;
    public float bobSpeed = 2f;

    Vector3 rest;
    float phase;

    protected override void Start() => rest = transform.localPosition;

    protected override void Update()
    {
        phase += Time.deltaTime;
        transform.Rotate(degreesPerSecond * Time.deltaTime, Space.World);
        if (bobHeight != 0f) transform.localPosition = rest + new Vector3(0f, MathF.Sin(phase * bobSpeed) * bobHeight, 0f);
    }
}
