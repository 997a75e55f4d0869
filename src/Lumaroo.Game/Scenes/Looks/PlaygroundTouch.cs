/*
 * Update does two separate jobs: a timer shows the idle burst, even with no camera set, and a tap
 * is turned into a world point around which dynamic bodies are pushed.
 */
using System.Numerics;
using Lumaroo.Minigames.Jumpers;

namespace Lumaroo.Scenes.Looks;

/// <summary>A tap on the playground scatters the balls near it and shows a pooled burst there; now and then a burst shows by itself.</summary>
public sealed class PlaygroundTouch : Behaviour
{
    public Camera? view;
    public VisualEffectsPool? effects;
    public float scatterRadius = 3f;
    public float push = 2.5f;
    public Vector3 idleBurstAt;

    /// <summary>
    /// Reused for each tap to avoid allocating; its length caps a tap at 64 colliders.
    /// </summary>
    readonly Collider2D[] near = new Collider2D[64];
    float sinceBurst;

    protected override void Update()
    {
        sinceBurst += Time.deltaTime;
        if (sinceBurst > 1.2f)
        {
            sinceBurst = 0f;
            effects?.SpawnVisualEffect(1, idleBurstAt, true);
        }
        if (view is null || !Input.GetMouseButtonDown(0)) return;
        var world = view.ScreenToWorldPoint(new Vector3(Input.mousePosition.X, Input.mousePosition.Y, 10f));
        var at = new Vector2(world.X, world.Y);
        int n = Physics2D.OverlapCircleNonAlloc(at, scatterRadius, near, Physics2D.AllLayers);
        for (int i = 0; i < n; i++)
        {
            if (near[i].attachedRigidbody is not { bodyType: RigidbodyType2D.Dynamic } rb) continue;
            var away = rb.position - at;
            // A ball centred on the tap has no direction to normalise, so it is sent straight up.
            var dir = away.LengthSquared() > 1e-6f ? Vector2.Normalize(away) : Vector2.UnitY;
            // The added upward part makes balls beside the tap hop as well as slide.
            rb.AddForce((dir + Vector2.UnitY) * push, ForceMode2D.Impulse);
        }
        effects?.SpawnVisualEffect(1, new Vector3(at, 0f), true);
    }
}
