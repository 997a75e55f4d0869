using BenchmarkDotNet.Attributes;
using Lumaroo.Menu;
using Lumaroo.Scenes;
using Lumaroo.Services;

namespace Lumaroo.Bench;

/// <summary>
/// The first start's screens frame by frame: the splash with its continue button up (sky, rays,
/// floating logo, breathing button), and the birth-year drum turning without a pause (sliding years
/// that change size and colour, a new turn each second).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StartUpBench
{
    HeadlessGame game = null!;
    DatePanelUI? date;

    [Params("Splash", "Tutorial")]
    public string Screen { get; set; } = "Splash";

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame();
        game.Host.Services.Set<IAnalyticsService>(new ScriptedAnalyticsService());
        game.Host.Services.Set<IGamesService>(new ScriptedGamesService());
        game.Host.Services.Set<IAdNetwork>(new ScriptedAdNetwork());
        game.Host.Services.Set<IDevice>(new ScriptedDevice());
        GameScenes.RegisterAll(game.Host);
        game.Start(Screen);
        if (Screen == GameScenes.Splash)
        {
            if (!game.RunUntil(() => GameObject.Find("ContinueButton") is { activeSelf: true }, 15f))
                throw new InvalidOperationException("The splash never showed its continue button.");
            game.Run(1f);
            return;
        }
        game.Frames(3);
        date = EngineObject.FindObjectOfType<DatePanelUI>()!;
        for (int i = 0; i < 240; i++) Frame();
    }

    [Benchmark(Description = "One frame of the screen")]
    public void Frame()
    {
        if (date is not null && !date.IsTurning) date.Swap(true);
        game.Host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
