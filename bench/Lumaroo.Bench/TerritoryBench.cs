using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lumaroo.Core;
using Lumaroo.Minigames.Territory;
using Lumaroo.Scenes;

namespace Lumaroo.Bench;

/// <summary>
/// The round territory field. The ear clipping of a 5,000-point territory, round and spiky (target:
/// under 2 ms); one frame with the human and five bots out of their areas, laying trails, their
/// bodies tested against six areas of 1,000 to 5,000 points (target: under 1 ms, nothing allocated;
/// each iteration puts everyone back at home, so no loop closes while it is measured); and a loop
/// closed into a 5,000-point area (the merge, its mesh and its measure).
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class TerritoryBench
{
    const int FramesPerIteration = 100;

    HeadlessGame game = null!;
    DadudUDGameManager manager = null!;
    Triangulator round = null!, spiky = null!;
    readonly List<int> triangles = new();
    List<Vector3> bigOutline = null!;
    List<Vector3> loop = null!;

    static List<Vector2> Ring(int n, float radius, float spike)
    {
        var points = new List<Vector2>(n);
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            float r = radius - (i % 2 == 1 ? spike : 0f);
            points.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        return points;
    }

    static List<Vector3> Outline(Vector3 centre, int n, float radius) =>
        Ring(n, radius, 0f).Select(p => centre + new Vector3(p.X, 0f, p.Y)).ToList();

    [GlobalSetup]
    public void Setup()
    {
        round = new Triangulator(Ring(5000, 10f, 0f));
        spiky = new Triangulator(Ring(5000, 10f, 4f));
        game = new HeadlessGame().StartEmpty();
        Preferences.SetInt(DadudUDGameManager.TutorialKey, 1);
        manager = TerritoryRoundScene.Build(Resources.Load<MiniGameSO>(TerritoryRoundScene.DefinitionPath)!);
        game.Run(2.5f);
        bigOutline = Outline(Vector3.Zero, 5000, 4f);
        // Out of the big area to the east and back in: 120 points a tenth apart.
        loop = new List<Vector3>();
        for (int i = 0; i <= 40; i++) loop.Add(new Vector3(4.05f + i * 0.1f, 0f, -2f));
        for (int i = 1; i <= 40; i++) loop.Add(new Vector3(8.05f, 0f, -2f + i * 0.1f));
        for (int i = 1; i <= 40; i++) loop.Add(new Vector3(8.05f - i * 0.1f, 0f, 2f));
        // Warm every pool and list once.
        Home();
        for (int i = 0; i < FramesPerIteration; i++) Frame();
        Home();
        for (int i = 0; i < FramesPerIteration; i++) Frame();
    }

    /// <summary>Everyone at home on a ring, heading out, with areas of 5,000 (the human) and 1,000 points.</summary>
    void Home()
    {
        var players = manager.players;
        for (int i = 0; i < players.Count; i++)
        {
            var c = players[i];
            float a = i * MathF.Tau / players.Count;
            var home = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 11f;
            c.DestroyObjects();
            c.gameObject.SetActive(true);
            FieldPlane.Place(c.transform, home);
            c.Reborn();
            c.areaVertices.Clear();
            c.areaVertices.AddRange(Outline(home, i == 0 ? 5000 : 1000, 3f));
            c.UpdateArea();
            var outward = Vector3.Normalize(home);
            c.curDir = outward;
            c.facing = outward;
            if (c is EnemyMovement bot)
            {
                bot.huntingChance = 0f;
                bot.positionsTillReturning = 1000;
                bot.targetPos = home + outward * 10f;
                bot.curPosition = 0;
            }
        }
        manager.PauseGame(false);
    }

    [IterationSetup(Target = nameof(Frames))]
    public void Back()
    {
        Home();
        // The areas and pieces switched back on join the physics world here, not in the first measured frame.
        Physics2D.SyncTransforms();
    }

    [Benchmark(Description = "100 frames, six characters laying trails (per-frame = /100)", OperationsPerInvoke = FramesPerIteration)]
    [InvocationCount(1)]
    public void Frames()
    {
        for (int i = 0; i < FramesPerIteration; i++) Frame();
    }

    void Frame() => game.Host.Step(1f / 50f);

    [Benchmark(Description = "ear clipping, 5,000 points, round")]
    public int Round()
    {
        round.TriangulateInto(triangles, false);
        return triangles.Count;
    }

    [Benchmark(Description = "ear clipping, 5,000 points, spiky")]
    public int Spiky()
    {
        spiky.TriangulateInto(triangles, false);
        return triangles.Count;
    }

    [Benchmark(Description = "a loop closed into a 5,000-point area")]
    public int CloseLoop()
    {
        var human = manager.mainPlayerController!;
        human.areaVertices.Clear();
        human.areaVertices.AddRange(bigOutline);
        DadudUDGameManager.DeformCharacterArea(human, loop);
        return human.areaVertices.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
