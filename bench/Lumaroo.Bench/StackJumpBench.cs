/*
 * Builds one game scene, arranges it by hand and lets it settle, then measures single steps of
 * that same scene. Nothing is reset between calls of Steady, so the state Setup leaves has to last
 * the whole run. Setup throws if no block came or the game is over, so neither state gets
 * measured.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lumaroo.Core;
using Lumaroo.Minigames.Jumpers.StackJump;
using Lumaroo.Scenes;

namespace Lumaroo.Bench;

/// <summary>
/// The stack-jump mid-game: twenty blocks stacked, one sliding (slowly, so it never arrives), the
/// character standing above, the camera and the physics step. Target: under 1 ms a frame, nothing
/// allocated outside block creation.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class StackJumpBench
{
    HeadlessGame game = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame().StartEmpty();
        new GameObject("PlayerData").AddComponent<PlayerDataManager>();
        StackJumpScene.Build(Resources.Load<MiniGameSO>(StackJumpScene.DefinitionPath)!);
        var control = KontrolaBlokova.instanca!;
        control.tutorijal = false;
        // Four seconds of game time (240 steps) for the game to bring its own first block, which
        // is kept as the sliding one.
        for (int i = 0; i < 60 * 4; i++) game.Host.Step(1f / 60f);
        var sliding = control.instanciranObjekat ?? throw new InvalidOperationException("No block came.");
        for (int i = 0; i < 20; i++)
        {
            var block = EngineObject.Instantiate(control.finalObjekat!, control.Container);
            block.SetActive(true);
            // Counting from i + 1 puts the first copy one BlockStep above FirstBlockY and the last
            // twenty above.
            block.transform.position = new Vector3(0f, KontrolaBlokova.FirstBlockY + (i + 1) * KontrolaBlokova.BlockStep, 0f);
            block.GetComponent<KretanjeBlokova>()!.StopMoving();
        }
        control.character!.transform.position = new Vector3(0f, 30f, 0f);
        sliding.GetComponent<KretanjeBlokova>()!.SetSpeed(0.001f);
        // Two more seconds with everything in place, so that a game over shows before the check
        // below.
        for (int i = 0; i < 120; i++) game.Host.Step(1f / 60f);
        if (KontrolaBlokova.gameOverStackJump) throw new InvalidOperationException("The game ended while setting up.");
    }

    [Benchmark(Description = "stack-jump: steady frame (twenty blocks, one sliding)")]
    public void Steady() => game.Host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
