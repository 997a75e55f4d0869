using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lumaroo.Core;
using Lumaroo.Rooms;
using Lumaroo.Scenes;
using Lumaroo.Services;

namespace Lumaroo.Bench;

/// <summary>
/// The tour's bath while the washcloth soaps the pet: the washcloth held on the pet's chest with
/// twenty patches on it, every frame testing the washcloth's disc against the pool. "Soaping" is the
/// bath's own frame (<see cref="TutorialShowerController.CheckBubble"/>), "Whole frame" the scene's
/// step with everything else in it (the pet's machine, the foam, the hands, the interface), of
/// which "Scripted pointer alone" is the test pointer's own share. The disc is the bath's default
/// of 181 points, or the tour's own of 73.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TutorialBathBench
{
    HeadlessGame game = null!;
    TutorialShowerController shower = null!;
    ScriptedInput input = null!;

    [Params(1f, TutorialBathBuilder.WashclothThickness)]
    public float Thickness { get; set; } = 1f;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame();
        game.Host.Services.Set<IAnalyticsService>(new ScriptedAnalyticsService());
        game.Host.Services.Set<IGamesService>(new ScriptedGamesService());
        game.Host.Services.Set<IAdNetwork>(new ScriptedAdNetwork());
        game.Host.Services.Set<IDevice>(new ScriptedDevice());
        GameScenes.RegisterAll(game.Host);
        input = ScriptedInput.Install(game.Host);
        game.Start(TutorialScene.Name);
        game.Frames(3);
        var tour = EngineObject.FindObjectOfType<Tutorial>()!;
        // The year answered: the question makes way and the box drops in.
        tour.livingroom!.GetComponentInChildren<TutorialIntro>(true)!.Begin();
        if (!game.RunUntil(() => tour.rainbowClickHand is { activeSelf: true }, 5f)) throw new InvalidOperationException("The box never landed.");
        tour.OpenBox();
        game.Run(1f);
        while (tour.currentTutorialStep < 7)
        {
            tour.SkipStep();
            game.Frames(2);
        }
        game.Run(1.5f);
        shower = tour.tutorialShowerController!;
        shower.washclothThicknes = Thickness;
        if (Thickness >= 1f) shower.bubbleMinDist = 0.8f;

        // Twenty patches over the pet's front, already soaped, so the frame grows them and makes no more.
        var body = tour.tutorialPetAnimations!.bodyColl!;
        for (int i = 0; i < 20; i++)
        {
            var patch = shower.bubbleChankPool[i];
            patch.gameObject.SetActive(true);
            patch.transform.SetParent(shower.bubbleParent, false);
            float a = i / 20f * MathF.Tau;
            patch.transform.position = body.transform.TransformPoint(body.center + new Vector3(MathF.Cos(a) * 0.3f, MathF.Sin(a) * 0.4f, -body.radius));
            patch.Init(shower);
        }
        shower.bubbleChankCount = 20;
        shower.canWash = true;

        var cam = Camera.main!;
        var chest = cam.WorldToScreenPoint(body.transform.TransformPoint(body.center));
        var cloth = cam.WorldToScreenPoint(shower.washclothColl!.transform.position);
        input.Press(new Vector2(cloth.X, cloth.Y)).MoveTo(new Vector2(chest.X, chest.Y));
        game.Frames(3);
        if (!shower.canUse) throw new InvalidOperationException("The washcloth was not picked up.");
        for (int i = 0; i < 120; i++) WholeFrame();
    }

    [Benchmark(Description = "Soaping")]
    public void Soaping() => shower.CheckBubble();

    [Benchmark(Description = "Whole frame")]
    public void WholeFrame()
    {
        // The pointer stays held on the pet: the scripted input keeps its last state.
        game.Host.Step(1f / 60f);
    }

    /// <summary>The scripted pointer's own part of a whole frame (it copies its held state each frame), which a player's real pointer does not have.</summary>
    [Benchmark(Description = "Scripted pointer alone")]
    public void ScriptedPointer() => input.OnFramePhase(FramePhase.EarlyUpdate);

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
