using System.Numerics;

namespace Lumaroo.Scenes;

/// <summary>Beats softly while it is shown, to call the player's eye (a room whose need is urgent).</summary>
public sealed class Pulse : Behaviour
{
    public float amount = 0.06f;
    public float speed = 5f;

    float phase;

    protected override void OnEnable() => phase = 0f;

    protected override void OnDisable() => transform.localScale = Vector3.One;

    protected override void Update()
    {
        phase += Time.deltaTime * speed;
        float s = 1f + amount * MathF.Max(0f, MathF.Sin(phase));
        transform.localScale = new Vector3(s, s, 1f);
    }
}
