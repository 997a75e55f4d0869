using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lumaroo.Core;
using Lumaroo.Minigames.Jumpers.StackJump;
using Lumaroo.Minigames.Jumpers.UnicornDash;
using Lumaroo.Scenes;

namespace Lumaroo.Bench;

/// <summary>
/// The dash runner and the stack-jump mid-game. Dash: the runner on foot in the middle of three chunks
/// with coins, springs and portals, held in place so no chunk comes or goes (the player, the wall ray, the
/// ground check, the chunk check, the camera and one physics step), then a running frame averaged over
/// chunk lays and removals. Stack: twenty blocks stacked and one sliding, the character above them, the
/// camera. Target: under 1 ms a frame, nothing allocated outside chunk and block creation.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class DashStackBench
{
    HeadlessGame dashGame = null!;
    HeadlessGame stackGame = null!;
    DashGameManager dash = null!;

    [GlobalSetup]
    public void Setup()
    {
        dashGame = new HeadlessGame().StartEmpty();
        new GameObject("PlayerData").AddComponent<PlayerDataManager>();
        Preferences.SetInt(ChankManager.TutorialCompleteKey, 1);
        dash = UnicornDashScene.Build(Resources.Load<MiniGameSO>(UnicornDashScene.DefinitionPath)!);
        // Flat, coin-strewn chunks only, so a long run never ends against a spike.
        var chanks = dash.chankManager!;
        chanks.mainChanks = chanks.mainChanks.Where(c => c.name == "Chank spike-row").ToArray();
        foreach (var c in chanks.mainChanks)
            foreach (var t in c.GetComponentsInChildren<Transform>(true).ToArray())
                if (t.name == "Spike") EngineObject.DestroyImmediate(t.gameObject);
        for (int i = 0; i < 60 * 6; i++) dashGame.Host.Step(1f / 60f);
        if (dash.PlayerDied) throw new InvalidOperationException("The runner died on a flat road.");

        stackGame = new HeadlessGame().StartEmpty();
        new GameObject("PlayerData").AddComponent<PlayerDataManager>();
        var manager = StackJumpScene.Build(Resources.Load<MiniGameSO>(StackJumpScene.DefinitionPath)!);
        var control = KontrolaBlokova.instanca!;
        control.tutorijal = false;
        for (int i = 0; i < 60 * 3; i++) stackGame.Host.Step(1f / 60f);
        for (int i = 0; i < 20; i++)
        {
            var block = EngineObject.Instantiate(control.finalObjekat!, control.Container);
            block.SetActive(true);
            block.transform.position = new Vector3(0f, KontrolaBlokova.FirstBlockY + (i + 1) * KontrolaBlokova.BlockStep, 0f);
            block.GetComponent<KretanjeBlokova>()!.StopMoving();
        }
        control.character!.transform.position = new Vector3(0f, 30f, 0f);
        control.instanciranObjekat!.GetComponent<KretanjeBlokova>()!.SetSpeed(0.001f);
        for (int i = 0; i < 120; i++) stackGame.Host.Step(1f / 60f);
        _ = manager;
    }

    [Benchmark(Description = "dash: steady frame (runner held among three chunks)")]
    public void DashSteady()
    {
        var form = dash.playerNormalForm!;
        float speed = form.moveSpeed;
        form.moveSpeed = 0f;
        dashGame.Host.Step(1f / 60f);
        form.moveSpeed = speed;
    }

    [Benchmark(Description = "dash: running frame (chunks laid and removed on the way)")]
    public void DashRunning() => dashGame.Host.Step(1f / 60f);

    [Benchmark(Description = "stack-jump: steady frame (twenty blocks, one sliding)")]
    public void StackSteady() => stackGame.Host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        dashGame.Dispose();
        stackGame.Dispose();
    }
}
