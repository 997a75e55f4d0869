using BenchmarkDotNet.Attributes;
using Lumaroo.Economy;
using Lumaroo.Rooms;
using Lumaroo.Scenes;

namespace Lumaroo.Bench;

/// <summary>
/// The progress map open over the house: a frame while the road scrolls (its 59 marks, the steps
/// between them and the pet's icon moving under the mask), and a frame during the icon's jump to a
/// new mark (slowed down, so every measured frame is one of the jump's).
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class ProgressMapBench
{
    HeadlessGame game = null!;
    ScrollRect scroll = null!;
    float direction = 1f;

    HeadlessGame jumpGame = null!;

    [GlobalSetup(Target = nameof(ScrollFrame))]
    public void Setup()
    {
        game = Open();
        var map = EngineObject.FindObjectOfType<ProgressMapController>()!;
        scroll = map.progressMapUI!.scrollViewContent!.parent!.GetComponent<ScrollRect>()!;
        for (int i = 0; i < 240; i++) ScrollFrame();
    }

    static HeadlessGame Open()
    {
        var game = new HeadlessGame(locale: "en_GB.UTF-8");
        GameScenes.RegisterAll(game.Host);
        game.Start(HomeScene.Name);
        game.Frames(10);
        EngineObject.FindObjectOfType<RoomSwitcher>()!.ActiveMap(true);
        game.Frames(10);
        return game;
    }

    [Benchmark(Description = "map open, road scrolling")]
    public void ScrollFrame()
    {
        // Flung up and down the whole road, turning at its ends.
        float y = scroll.content!.anchoredPosition.Y;
        if (y <= 1f) direction = 1f;
        else if (y >= ProgressMapController.LowLevelsScroll - 1f) direction = -1f;
        scroll.velocity = new System.Numerics.Vector2(0f, 2400f * direction);
        game.Host.Step(1f / 60f);
    }

    [GlobalSetup(Target = nameof(JumpFrame))]
    public void SetupJump()
    {
        jumpGame = Open();
        var map = EngineObject.FindObjectOfType<ProgressMapController>()!;
        map.petJumpDelay = 0f;
        map.petJumpTimeMultiplayer = 1e-6f;
        map.PetLevelup(2);
        // Past the pop-up's five seconds: from here on the icon is in the air.
        jumpGame.Run(5.2f);
        for (int i = 0; i < 240; i++) JumpFrame();
    }

    [Benchmark(Description = "map open, pet's icon jumping")]
    public void JumpFrame() => jumpGame.Host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        game?.Dispose();
        jumpGame?.Dispose();
    }
}
