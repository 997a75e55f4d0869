/*
 * Checks a foam patch's size rules: growth up to a limit, shrinking by water or by time, and
 * hiding once it is too small. Shown builds a house with one pooled patch, activates it and then
 * hands it a Room, which records the patch's calls in order so that tests can compare the whole
 * sequence. Tests then call the patch directly or run frames of an eighth of a second.
 */
using System.Numerics;
using Lumaroo.Rooms;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Rooms;

public class BubbleChankTests
{
    sealed class Room : IBubbleController
    {
        public readonly List<string> calls = new();
        public void SetIsFlushing(bool value) => calls.Add("flushing " + value);
        public void DisableBubbleChank() => calls.Add("gone");
    }

    static (HouseFixture House, BubbleChank Patch, Room Room) Shown(bool decreaseByTime = false)
    {
        var house = new HouseFixture(withManager: false);
        // Coarse frames make the timed steps large: at ten units a second, one frame takes 1.25
        // from a patch.
        house.Game.FrameTime = 0.125f;
        var parent = new GameObject("Body").transform;
        var patch = BubblePatches.Pool(parent, 1, decreaseByTime)[0];
        var room = new Room();
        patch.gameObject.SetActive(true);
        patch.Init(room);
        return (house, patch, room);
    }

    [Fact]
    public void APatchStartsSmallGrowsToItsLimitAndThenRefusesAndRestartsItsWait()
    {
        var (house, patch, _) = Shown(decreaseByTime: true);
        // The tuple itself is not disposable, so the house gets a using variable of its own.
        using var _h = house;
        Assert.Equal(0.25f, patch.GetSize(), 5);
        Assert.Equal(0.25f, patch.transform.localScale.Z, 5);
        int grew = 0;
        while (patch.IncreaseSize(0.05f)) grew++;
        // From 0.25, five steps of 0.05 reach the limit of 0.5, and the sixth call is refused.
        Assert.Equal(5, grew);
        Assert.Equal(0.5f, patch.GetSize(), 4);
        // Nearly run out on purpose, to show that even a refused growth puts the wait back to
        // three seconds.
        patch.decreaseTimeOut = 0.1f;
        Assert.False(patch.IncreaseSize(0.05f));
        Assert.Equal(3f, patch.decreaseTimeOut);
    }

    [Fact]
    public void ShrinkingReportsWaterAndAShrinkToAFifthOfItsStartSizeOrBelowHidesThePatchNeverTurningItInsideOut()
    {
        var (house, patch, room) = Shown();
        using var _h = house;
        // 0.25 → 0.07 in three 0.06 steps; the fourth would leave 0.01, at or below 0.05, so it hides the patch.
        for (int i = 0; i < 3; i++) patch.DecreaseSize(0.06f);
        Assert.True(patch.gameObject.activeSelf);
        Assert.Equal(0.07f, patch.GetSize(), 4);
        patch.DecreaseSize(0.06f);
        Assert.False(patch.gameObject.activeSelf);
        // The fourth step reports water before it hides the patch, and its size is not applied, so
        // 0.07 stays.
        Assert.Equal(Enumerable.Repeat("flushing True", 4).Append("gone"), room.calls);
        Assert.Equal(0.07f, patch.GetSize(), 4);
    }

    [Fact]
    public void ASinkPatchWaitsItsDelayThenShrinksAwayByItselfWhileABathPatchStays()
    {
        var (house, sink, room) = Shown(decreaseByTime: true);
        using var _h = house;
        var bath = BubblePatches.Pool(new GameObject("Bath").transform, 1, false)[0];
        bath.gameObject.SetActive(true);
        bath.Init(new Room());
        // Just short of the three second wait, so nothing may have been reported yet.
        house.Game.Run(2.9f);
        Assert.Empty(room.calls);
        // Ten units a second: 0.25 is gone a frame or two after the wait.
        house.Game.Run(0.5f);
        Assert.False(sink.gameObject.activeSelf);
        Assert.Contains("gone", room.calls);
        house.Game.Run(5f);
        Assert.True(bath.gameObject.activeSelf);
    }

    [Fact]
    public void WaterParticlesShrinkThePatchTheyMeet()
    {
        var (house, patch, room) = Shown();
        using var _h = house;
        patch.transform.position = new Vector3(0f, 0f, 4f);
        var water = new GameObject("Water");
        // Kept inactive while it is set up, so the system first runs with its final settings.
        water.SetActive(false);
        var ps = water.AddComponent<ParticleSystem>();
        ps.shape.enabled = false;
        // At 20 units a second the water covers the 4 units to the patch in 0.2 seconds. This
        // patch does not shrink by time, so only the particles can hide it.
        ps.main.startSpeed = 20f;
        ps.main.startLifetime = 1f;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 40f;
        ps.collision.enabled = true;
        ps.collision.collidesWith = 1 << BubblePatches.BubbleLayer;
        water.SetActive(true);
        house.Game.Run(1.5f);
        Assert.False(patch.gameObject.activeSelf);
        Assert.Equal("gone", room.calls[^1]);
        Assert.Contains("flushing True", room.calls);
    }

    [Fact]
    public void AWholeFrameOfWaterBiggerThanThePatchHidesItAtOnce()
    {
        var (house, patch, room) = Shown();
        using var _h = house;
        // One frame's worth, 10 * 0.125, against a size of 0.25; applied as it is, it would leave
        // -1.
        patch.DecreaseSize(1.25f);
        Assert.False(patch.gameObject.activeSelf);
        Assert.True(patch.GetSize() > 0f);
        Assert.Equal(new[] { "flushing True", "gone" }, room.calls);
    }
}
