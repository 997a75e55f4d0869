using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lumaroo.Core;
using Lumaroo.Rooms;
using Lumaroo.Scenes;

namespace Lumaroo.Bench;

/// <summary>
/// A rinsing frame in the real house's bathroom: the watering can's water (about seventy drops in
/// flight, each tested against the colliders along its way) falling on 25 soap patches, and the
/// washcloth's ray through the pointer onto the pet's soap body with the nearest patch looked up.
/// The patches are kept from shrinking away so every run rinses the same 25. For comparison, a
/// whole frame of the house in the bathroom with the water on.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class BathBench
{
    HeadlessGame game = null!;
    ShowerRoomController shower = null!;
    ParticleSystem water = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame(locale: "en_GB.UTF-8");
        GameScenes.RegisterAll(game.Host);
        var input = ScriptedInput.Install(game.Host);
        game.Start(HomeScene.Name);
        game.Frames(10);
        EngineObject.FindObjectOfType<RoomSwitcher>()!.SwitchRoom(nameof(RoomType.Toilet));
        EngineObject.FindObjectOfType<RoomSwitcher>()!.SwitchRoom(nameof(RoomType.Bathroom));
        game.Frames(5);
        shower = EngineObject.FindObjectOfType<ShowerRoomController>()!;
        water = shower.watercanMovement!.waterPartical!;

        // 25 patches over the front of the pet's soap body, where the washcloth's ray finds it.
        var cam = Camera.main!;
        var mask = LayerMask.GetMask("BubbleParent");
        var body = EngineObject.FindObjectsOfType<CapsuleCollider>().First(c => c.gameObject.layer == BubblePatches.BubbleParentLayer && c.gameObject.activeInHierarchy);
        var centre = cam.WorldToScreenPoint(body.bounds.center);
        int shown = 0;
        for (int y = -2; y <= 2; y++)
            for (int x = -2; x <= 2; x++)
            {
                var p = new Vector3(centre.X + x * 45f, centre.Y + y * 70f, 0f);
                if (!Physics.Raycast(cam.ScreenPointToRay(p), out var hit, 30f, mask)) continue;
                var patch = shower.bubbleChankPool[shown++];
                patch.gameObject.SetActive(true);
                patch.transform.SetParent(shower.bubbleParent, false);
                patch.transform.position = hit.point;
                patch.Init(shower);
                patch.decreaseSpeed = 0f;
            }
        if (shown != 25) throw new InvalidOperationException($"only {shown} patches on the pet");
        // One patch short of the full count, so the cloth's ray is cast and the nearest patch looked up.
        shower.bubbleChankCount = 24;

        // The can held over the pet, pouring, and the cloth on the pet.
        var can = shower.watercanMovement!.transform;
        can.position = new Vector3(body.bounds.center.X + 0.5f, body.bounds.center.Y + 1.2f, can.position.Z);
        water.Play();
        input.Press(new Vector2(centre.X, centre.Y));
        for (int i = 0; i < 60; i++) { input.MoveTo(new Vector2(centre.X, centre.Y)); game.Frames(1); }
        RinseFrame();
    }

    [Benchmark(Description = "rinsing: the water on 25 patches and the washcloth's ray")]
    public void RinseFrame()
    {
        water.Simulate(1f / 60f);
        shower.CheckBubble();
    }

    [Benchmark(Description = "house frame in the bathroom, water on 25 patches")]
    public void HouseFrame() => game.Host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
