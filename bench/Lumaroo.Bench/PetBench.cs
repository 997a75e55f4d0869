using BenchmarkDotNet.Attributes;
using Lumaroo.Core;
using Lumaroo.Pet;
using Lumaroo.Scenes;
using Lumaroo.Scenes.Looks;

namespace Lumaroo.Bench;

/// <summary>
/// The pet's cost: a whole frame of the living room with the pet idling through its queue (driver,
/// its three-layer state machine over the rig, effects, drawing submitted to the null back end), the
/// cut back to rest that room switches and stops make (a rebind of the state machine), and building
/// one size model, which a scene load does three times.
/// </summary>
[MemoryDiagnoser]
public class PetBench
{
    HeadlessGame game = null!;
    PetAnimationsManager pet = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame();
        GameScenes.RegisterAll(game.Host);
        game.Start(PetScene.Name);
        // Past the tour's start and a few idle scenes, so every clip in use is bound and warm.
        var input = ScriptedInput.Install(game.Host);
        input.PressKey(KeyCode.Space);
        game.Frames(600);
        pet = PetAnimationsManager.Instance!;
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark(Description = "living room frame, pet idling")]
    public void Frame() => game.Host.Step(1f / 60f);

    [Benchmark(Description = "StopCurrentAnimation (reset and rest)")]
    public void Stop() => pet.StopCurrentAnimation();

    [Benchmark(Description = "build the adult model")]
    public void Build()
    {
        var figure = PetModelBuilder.Build(PetSizeType.Adult);
        EngineObject.DestroyImmediate(figure.gameObject);
    }
}
