using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lumaroo.Core;
using Lumaroo.Minigames.Jumpers.EndlessJumper;
using Lumaroo.Scenes;
using Lumaroo.Services;

namespace Lumaroo.Bench;

/// <summary>
/// The platform jumper mid-run: four chunks standing, each with enemies, their warning icons and patrols,
/// the unicorn bouncing on a platform of its own (low bounces, so it neither climbs nor spawns), the camera
/// and one fixed physics step a frame. Target: under 1 ms a frame, nothing allocated. Then a chunk spawn
/// (with the frame that removes the oldest), and the frame of a new best height, which advances an
/// achievement on the desktop's games service (its profile file in a temporary folder).
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class JumperBench
{
    HeadlessGame game = null!;
    JumpGameManager manager = null!;
    LevelGenerator generator = null!;
    Player player = null!;
    int spawn;

    [GlobalSetup]
    public void Setup()
    {
        // As on the desktop: the profile is written on the file writer's own thread.
        game = new HeadlessGame(backgroundFileWrites: true).StartEmpty();
        var service = new DesktopGamesService(game.DataFolder, game.Clock, game.Host.Files);
        service.Activate();
        game.Host.Services.Set<IGamesService>(service);
        new GameObject("PlayerData").AddComponent<PlayerDataManager>();
        Preferences.SetInt(JumpGameManager.ControlTypeChosenKey, 1);
        Preferences.SetInt(LevelGenerator.TutorialCompleteKey, 1);
        var definition = Resources.Load<MiniGameSO>(EndlessJumperScene.DefinitionPath)!;
        manager = EndlessJumperScene.Build(definition);
        generator = manager.levelGenerator!;
        player = manager.player!;
        // Only chunks with enemies, so all four carry them.
        generator.chunkLevels = generator.chunkLevels.Where(c => c.GetComponentsInChildren<Enemy>(true).Length > 0).ToArray();
        game.Run(1.2f);
        player.SetControlType(1);

        // A ledge of its own at a height the chunks leave clear, with a low bounce.
        const float y = 40f;
        var ledge = EngineObject.Instantiate(manager.standartPlatform!, new Vector3(0f, y, 0f), Quaternion.Identity);
        ledge.SetActive(true);
        ledge.GetComponent<Platform>()!.jumpForce = 5f;
        foreach (var p in EngineObject.FindObjectsOfType<BoxCollider2D>())
            if (p.gameObject != ledge && MathF.Abs(p.transform.position.Y - y) < 3f && p.gameObject.layer == EndlessJumperScene.PlatformLayer) p.enabled = false;
        player.transform.position = new Vector3(0f, y + 1f, 0f);
        for (int i = 0; i < 600; i++) game.Host.Step(1f / 60f);
        if (generator.spawnedChunks.Count != 4) throw new InvalidOperationException($"{generator.spawnedChunks.Count} chunks stand, not four.");
    }

    [Benchmark(Description = "steady frame: four chunks, enemies, camera, physics")]
    public void Frame() => game.Host.Step(1f / 60f);

    [Benchmark(Description = "a chunk spawn and the frame that removes the oldest")]
    public void Spawn()
    {
        generator.SpawnChunk(generator.chunkLevels[spawn++ % generator.chunkLevels.Length]);
        game.Host.Step(1f / 60f);
    }

    [Benchmark(Description = "a frame with a new best height (an achievement step)")]
    public void NewBest()
    {
        manager.height = 0;
        manager.maxScore = 0;
        game.Host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
