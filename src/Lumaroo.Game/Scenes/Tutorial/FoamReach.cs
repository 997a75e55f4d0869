namespace Lumaroo.Scenes;

/// <summary>
/// Keeps a soap patch's collider within the water's easy reach however small the foam has shrunk:
/// the water's drops are points, and the last wisps of foam on a small pet would take a child a long
/// search with the can.
/// </summary>
public sealed class FoamReach : Behaviour
{
    public SphereCollider? ball;
    /// <summary>The collider's radius in the patch's own units, as the pool made it.</summary>
    public float reach = 0.45f;
    /// <summary>The smallest radius the water may meet, in world units.</summary>
    public float minWorldRadius = 0.1f;

    protected override void Awake()
    {
        ball ??= GetComponent<SphereCollider>();
        if (ball != null) reach = ball.radius;
    }

    protected override void LateUpdate()
    {
        if (ball == null) return;
        float scale = MathF.Max(1e-4f, MathF.Abs(transform.lossyScale.X));
        ball.radius = MathF.Max(reach, minWorldRadius / scale);
    }
}
