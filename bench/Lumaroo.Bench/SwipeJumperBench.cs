using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lumaroo.Core;
using Lumaroo.Minigames.Jumpers.InfinitJumper;
using Lumaroo.Scenes;

namespace Lumaroo.Bench;

/// <summary>
/// The swipe jumper mid-run: every terrain piece standing (the starting column and the parked ones, all with
/// their platforms, enemies, coins and pick-ups), the unicorn's look-out casting its disc each frame with an
/// enemy ahead that a warning icon follows, the camera and the physics step. Steady frame: the unicorn held in
/// the air, so nothing starts or ends touching. Target: under 1 ms a frame, nothing allocated. Then a second of
/// play bouncing on the ground (a bounce with its sound about once a second), for the average cost of a frame.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class SwipeJumperBench
{
    HeadlessGame game = null!;
    JumperGameManager manager = null!;
    Player player = null!;
    bool hovering;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame().StartEmpty();
        new GameObject("PlayerData").AddComponent<PlayerDataManager>();
        var definition = Resources.Load<MiniGameSO>(InfinitJumperScene.DefinitionPath)!;
        manager = InfinitJumperScene.Build(definition);
        player = manager.player!;
        game.Run(2.2f);
        // At the ground's left end nothing above is in reach of a bounce: it bounces there for ever.
        Place(-2f, 0.2f);
        var template = manager.levelGenerator!.GetComponentsInChildren<Enemy>(true)[0];
        var ahead = EngineObject.Instantiate(template.gameObject, new Vector3(-1.5f, 12f, 0f), Quaternion.Identity);
        ahead.GetComponent<Enemy>()!.moveSpeed = 0f;
        ahead.SetActive(true);
        for (int i = 0; i < 300; i++) game.Host.Step(1f / 60f);
        hovering = false;
        if (player.isDead) throw new InvalidOperationException("The unicorn fell during the warm-up.");
        if (manager.canvasInfo!.enemys.Count == 0) throw new InvalidOperationException("The look-out found no enemy ahead.");
    }

    void Place(float x, float y)
    {
        player.transform.position = new Vector3(x, y, 0f);
        player.rb!.position = new Vector2(x, y);
        player.rb.velocity = Vector2.Zero;
    }

    // Each benchmark puts the unicorn in its state on its first call, which the warm-up takes.
    void Hover()
    {
        if (hovering) return;
        hovering = true;
        player.rb!.gravityScale = 0f;
        Place(-2f, 4f);
        for (int i = 0; i < 30; i++) game.Host.Step(1f / 60f);
    }

    void Bounce()
    {
        if (!hovering) return;
        hovering = false;
        player.rb!.gravityScale = 1f;
        Place(-2f, 0.2f);
        for (int i = 0; i < 120; i++) game.Host.Step(1f / 60f);
    }

    [Benchmark(Description = "steady frame: look-out, warning, terrain, enemies, camera, physics")]
    public void Frame()
    {
        if (!hovering) Hover();
        game.Host.Step(1f / 60f);
    }

    [Benchmark(Description = "a second of play bouncing on the ground (60 frames)", OperationsPerInvoke = 60)]
    public void SecondOfBouncing()
    {
        if (hovering) Bounce();
        for (int i = 0; i < 60; i++) game.Host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
