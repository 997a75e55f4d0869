using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lumaroo.Engine;

namespace Lumaroo.Bench;

/// <summary>
/// 200 balls heaped in a walled box, every one with a contact hook; every 20 steps five of them go
/// back to the top and fall again, so the heap never quite sleeps. One fixed step should stay under
/// a millisecond and allocate nothing once warm; so should a disc query.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class PhysicsBench
{
    HeadlessGame game = null!;
    readonly List<Rigidbody2D> balls = new();
    readonly Collider2D[] results = new Collider2D[32];
    int stepIndex;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame().StartEmpty();
        Physics2D.autoSimulation = false;
        Wall(new Vector2(0f, -1f), new Vector2(12f, 2f));
        Wall(new Vector2(-6f, 8f), new Vector2(2f, 20f));
        Wall(new Vector2(6f, 8f), new Vector2(2f, 20f));
        for (int i = 0; i < 200; i++)
        {
            var go = new GameObject("Ball " + i);
            go.transform.position = new Vector3(-4.5f + (i % 18) * 0.5f + (i / 18 % 2) * 0.2f, 0.5f + (i / 18) * 0.55f, 0f);
            go.AddComponent<CircleCollider2D>().radius = 0.24f;
            balls.Add(go.AddComponent<Rigidbody2D>());
            go.AddComponent<BumpCounter>();
        }
        game.Frame();
        for (int i = 0; i < 400; i++) Step();
    }

    static void Wall(Vector2 centre, Vector2 size)
    {
        var go = new GameObject("Wall");
        go.transform.position = new Vector3(centre, 0f);
        go.AddComponent<BoxCollider2D>().size = size;
    }

    [Benchmark(Description = "one fixed step, 200 balls, hooks on")]
    public void Step()
    {
        if (++stepIndex % 20 == 0)
            for (int k = 0; k < 5; k++)
            {
                var b = balls[(stepIndex / 20 * 5 + k) % balls.Count];
                b.position = new Vector2(-4f + k * 2f, 9f);
                b.velocity = Vector2.Zero;
            }
        Physics2D.Simulate(0.02f);
    }

    [Benchmark(Description = "OverlapCircleNonAlloc in the heap")]
    public int Overlap() => Physics2D.OverlapCircleNonAlloc(new Vector2(0f, 1f), 1f, results, Physics2D.AllLayers);

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
