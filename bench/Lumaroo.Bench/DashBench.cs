using BenchmarkDotNet.Attributes;
using Lumaroo.Core;
using Lumaroo.Minigames.Jumpers.UnicornDash;
using Lumaroo.Scenes;

namespace Lumaroo.Bench;

/// <summary>
/// The dash runner mid-run on coin-strewn ground: a frame with the runner held among its chunks (the form,
/// the wall ray, the ground check, the chunk check, the camera, one physics step), then a running frame,
/// averaged over the chunks laid and removed on the way. Target: under 1 ms a frame, nothing allocated
/// outside chunk creation.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class DashBench
{
    HeadlessGame game = null!;
    DashGameManager dash = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame().StartEmpty();
        new GameObject("PlayerData").AddComponent<PlayerDataManager>();
        Preferences.SetInt(ChankManager.TutorialCompleteKey, 1);
        dash = UnicornDashScene.Build(Resources.Load<MiniGameSO>(UnicornDashScene.DefinitionPath)!);
        // Flat chunks with coins only, so a long run never ends against a spike.
        var chanks = dash.chankManager!;
        chanks.mainChanks = chanks.mainChanks.Where(c => c.name == "Chank spike-row").ToArray();
        foreach (var c in chanks.mainChanks)
            foreach (var t in c.GetComponentsInChildren<Transform>(true).ToArray())
                if (t.name == "Spike") EngineObject.DestroyImmediate(t.gameObject);
        chanks.startChanks = chanks.mainChanks;
        for (int i = 0; i < 60 * 6; i++) game.Host.Step(1f / 60f);
        if (dash.PlayerDied) throw new InvalidOperationException("The runner died on a flat road.");
    }

    [Benchmark(Description = "dash: steady frame (runner held among its chunks)")]
    public void Steady()
    {
        var form = dash.playerNormalForm!;
        float speed = form.moveSpeed;
        form.moveSpeed = 0f;
        game.Host.Step(1f / 60f);
        form.moveSpeed = speed;
    }

    [Benchmark(Description = "dash: running frame (chunks laid and removed on the way)")]
    public void Running() => game.Host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
