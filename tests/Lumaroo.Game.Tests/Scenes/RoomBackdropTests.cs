/*
 * Counts how often a room's StaticBackdrop is redrawn, by reading its rebuilds counter after
 * scripted changes in the real house scene. Each test opens its own house through House(), acts on
 * it, lets game time pass and compares the counter with an exact number, so one redraw too many
 * fails just like one too few. The counter adds up within a test, so each expected number depends
 * on the steps before it.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Scenes;

/// <summary>The house's rooms kept as backdrops: drawn anew exactly when the room, its light or its furnishing changes.</summary>
public class RoomBackdropTests
{
    static StaticBackdrop Backdrop(string room) => GameObject.Find("House")!.transform.Find(room)!.GetComponent<StaticBackdrop>()!;

    static HomeSceneFixture House()
    {
        var house = new HomeSceneFixture(d => d.SleepCurrent = 50f);
        // Set before the two frames below, so that the living room's picture is already kept and
        // its counter stands at 1 when a test takes over.
        house.Recorder.KeepsBackdrops = true;
        house.Game.Frames(2);
        return house;
    }

    [Fact]
    public void TheLivingRoomIsDrawnOnceWhileThePetAndTheMenuMove()
    {
        using var house = House();
        var living = Backdrop("LivingRoom");
        Assert.Equal(1, living.rebuilds);
        house.Game.Run(3f);
        Assert.Equal(1, living.rebuilds);
        // The pet is drawn every frame in front of the picture; the walls are not.
        Assert.Single(house.Recorder.Of(DrawKind.Backdrop));
        Assert.Empty(house.Recorder.By("BackWall"));
        Assert.Contains(house.Recorder.Of(DrawKind.Mesh), c => c.SourceObject is Component m && m.transform.IsChildOf(house.Unicorn));
        Assert.Empty(house.Errors);
    }

    [Fact]
    public void SwitchingRoomsDrawsTheNewRoomOnceAndTheOldOneIsKept()
    {
        using var house = House();
        house.Switcher.SwitchRoom(nameof(RoomType.Kitchen));
        house.Game.Run(2f);
        Assert.Equal(1, Backdrop("Kitchen").rebuilds);
        house.Switcher.SwitchRoom(nameof(RoomType.Livingroom));
        house.Game.Run(2f);
        Assert.Equal(1, Backdrop("LivingRoom").rebuilds);
        // A back end that let the picture go draws it anew once.
        house.Recorder.ForgetBackdrops();
        // The living room is the room on show, so the forgotten picture is needed again and its
        // counter goes from 1 to 2.
        house.Game.Run(1f);
        Assert.Equal(2, Backdrop("LivingRoom").rebuilds);
        Assert.Empty(house.Errors);
    }

    [Fact]
    public void PuttingTheLightOutAndOnDrawsTheBedroomAnewEachTime()
    {
        using var house = House();
        house.Tap("BadroomButton");
        house.Game.Frames(5);
        var bedroom = Backdrop("Bedroom");
        Assert.Equal(1, bedroom.rebuilds);
        house.TapInRoom("LampTapArea");
        house.Game.Run(1f);
        Assert.False(house.Data.IsLightOn);
        Assert.Equal(2, bedroom.rebuilds);
        house.Game.Run(2f);
        EngineObject.FindObjectOfType<Lumaroo.Rooms.LightController>()!.SwitchOnNow();
        house.Game.Run(1f);
        Assert.True(house.Data.IsLightOn);
        // 1 on entering, 2 with the light out, 3 with it on again: the first lit picture is not
        // brought back after the dark one.
        Assert.Equal(3, bedroom.rebuilds);
        Assert.Empty(house.Errors);
    }

    [Fact]
    public void NewFurnitureOrWallpaperDrawsTheRoomAnewOnce()
    {
        using var house = House();
        var living = Backdrop("LivingRoom");
        var armchair = GameObject.Find("Кресло")!.transform;
        var stool = RoomKit.Box(armchair, "Footstool", new Vector3(0.6f, 0.2f, -0.8f), new Vector3(0.4f, 0.4f, 0.4f), RoomKit.Paint("#FFD45C"));
        // A whole second of frames passes, so exactly 2 means one redraw for the new box and not
        // one for each frame.
        house.Game.Run(1f);
        Assert.Equal(2, living.rebuilds);

        var wall = GameObject.Find("BackWall")!.GetComponent<MeshRenderer>()!;
        // Only a colour on the existing material changes here; no object is added or removed, yet
        // the count must still rise to 3.
        wall.sharedMaterial!.color = Color.Hex("#DDEEFF");
        house.Game.Run(1f);
        Assert.Equal(3, living.rebuilds);

        EngineObject.Destroy(stool);
        house.Game.Run(1f);
        Assert.Equal(4, living.rebuilds);
        Assert.Empty(house.Errors);
    }
}
