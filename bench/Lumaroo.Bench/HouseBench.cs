using BenchmarkDotNet.Attributes;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Rooms;
using Lumaroo.Scenes;

namespace Lumaroo.Bench;

/// <summary>
/// The house's hot moments: a whole frame of the home scene in the living room, a round trip
/// through two rooms (the switch, its event to every listener and the main menu's redraw), and a
/// need that changes (its event and the room button's redraw); and a frame with the daily quest's
/// screen open, whose countdown is written once a second.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class HouseBench
{
    HeadlessGame game = null!;
    RoomSwitcher switcher = null!;
    PlayerDataManager data = null!;
    float hunger = 50f;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame(locale: "en_GB.UTF-8");
        GameScenes.RegisterAll(game.Host);
        game.Start(HomeScene.Name);
        game.Frames(10);
        switcher = EngineObject.FindObjectOfType<RoomSwitcher>()!;
        data = PlayerDataManager.Instance!;
        RoundTrip();
        NeedChange();
        game.Frames(10);
    }

    [Benchmark(Description = "home scene frame, living room")]
    public void Frame() => game.Host.Step(1f / 60f);

    [Benchmark(Description = "living room > kitchen > living room")]
    public void RoundTrip()
    {
        switcher.SwitchRoom("Kitchen");
        switcher.SwitchRoom("Livingroom");
    }

    [Benchmark(Description = "hunger changes, kitchen button redrawn")]
    public void NeedChange()
    {
        hunger = hunger > 60f ? 40f : hunger + 1f;
        data.HungryCurrent = hunger;
    }

    [Benchmark(Description = "home scene frame, quest screen open")]
    public void QuestScreenFrame()
    {
        if (questScreen is null)
        {
            questScreen = EngineObject.FindObjectOfType<Lumaroo.Economy.DailyQuestUI>(includeInactive: true)!.gameObject;
            questScreen.SetActive(true);
            game.Frames(2);
        }
        game.Host.Step(1f / 60f);
    }

    GameObject? questScreen;

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
