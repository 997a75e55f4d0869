/*
 * Checks when the toilet room seats the pet, how the need and the experience grow while it sits,
 * and what pauses or ends the visit. House builds a real home scene with a chosen need and
 * starting room, and Go switches rooms and runs the one frame in which the room reacts. A higher
 * ToiletCurrent means less need: below 65 the pet sits down, and at 100 the visit is over. The
 * tests change that value in the record directly to reach the state they want.
 */
using Lumaroo.Core;
using Lumaroo.Rooms;

namespace Lumaroo.Game.Tests.Scenes.Care;

/// <summary>The toilet room of the real house: the pet on the toilet, its pauses and the way back.</summary>
public class ToiletRoomTests
{
    static HomeSceneFixture House(float toilet, RoomType from = RoomType.Kitchen) => new(d =>
    {
        d.ToiletCurrent = toilet;
        d.CurrentLocation = from;
    });

    static ToiletController Toilet => EngineObject.FindObjectOfType<ToiletController>()!;

    /// <summary>
    /// The frame run here already counts as time in the new room, so timed tests must allow for it.
    /// </summary>
    static void Go(HomeSceneFixture house, RoomType room)
    {
        house.Switcher.SwitchRoom(room.ToString());
        house.Game.Frames(1);
    }

    [Theory]
    [InlineData(RoomType.Kitchen, 64f, true, false)]
    [InlineData(RoomType.Kitchen, 65f, false, false)]
    [InlineData(RoomType.Livingroom, 65f, false, false)]
    [InlineData(RoomType.Bathroom, 64f, true, false)]
    [InlineData(RoomType.Bathroom, 65f, false, true)]
    [InlineData(RoomType.HealthCareRoom, 65f, false, true)]
    public void ComingInBelow65SeatsThePetAndComingBackFromACareRoomWithoutNeedShakesItsHead(RoomType from, float toilet, bool seated, bool shakes)
    {
        using var house = House(toilet, from == RoomType.Bathroom || from == RoomType.HealthCareRoom ? RoomType.Toilet : from);
        if (from is RoomType.Bathroom or RoomType.HealthCareRoom)
        {
            // The care rooms are reached through the toilet room; the first visit there is the one under test only on the way back.
            house.Data.ToiletCurrent = 100f;
            Go(house, from);
            // Set only once the pet is in the care room, so the value under test is first met on
            // the way back.
            house.Data.ToiletCurrent = toilet;
        }
        Go(house, RoomType.Toilet);
        Assert.Equal(seated, Toilet.doToiletStaff);
        Assert.Equal(seated ? "ToiletSeat" : "UnicornParent", house.Unicorn.parent!.name);
        Assert.Equal(shakes, CareSounds.Sounding(12));
        if (seated) Assert.True(CareSounds.Sounding(4));
        Assert.Empty(house.Errors);
    }

    /// <summary>
    /// One second is run in both cases. At 1/16 s the tenth is passed on every second frame and the
    /// rest is not carried over, so 16 frames give 8 points, 64 to 72. At 0.25 s each frame gives
    /// just one point, so 4 frames reach 68. Both frame times are exact in binary, so the
    /// experience second is hit exactly.
    /// </summary>
    [Theory]
    [InlineData(1f / 16f, 72f)]
    [InlineData(0.25f, 68f)]
    public void TheNeedRisesAPointPerStepOfATenthAtMostOncePerFrameWhileExperienceComesBySecond(float frame, float after)
    {
        using var house = House(64f);
        house.Game.FrameTime = frame;
        float exp = house.Data.PetExperienceCurrent;
        Go(house, RoomType.Toilet);
        house.Game.Run(1f - frame);
        Assert.Equal(after, house.Data.ToiletCurrent);
        Assert.Equal(exp + house.Data.playerData.boostXP, house.Data.PetExperienceCurrent, 3);
    }

    [Fact]
    public void TheShopPausesTheVisitAndClosingItResumesItWithTheExperienceTimerKept()
    {
        using var house = House(50f);
        house.Game.FrameTime = 0.125f;
        Go(house, RoomType.Toilet);
        house.Game.Run(0.5f);
        float need = house.Data.ToiletCurrent;
        float timer = Toilet.expTimer;
        // A timer at zero would make the later comparison meaningless, since a reset one would
        // pass as well.
        Assert.True(timer > 0f);

        house.Switcher.ActiveShop(true);
        house.Game.Run(1f);
        Assert.False(Toilet.doToiletStaff);
        Assert.Equal(need, house.Data.ToiletCurrent);
        Assert.Equal(timer, Toilet.expTimer);

        house.Switcher.ActiveShop(false);
        house.Game.Frames(2);
        Assert.True(Toilet.doToiletStaff);
        Assert.True(house.Data.ToiletCurrent > need);
        Assert.Equal("ToiletSeat", house.Unicorn.parent!.name);
    }

    [Fact]
    public void LeavingEndsTheVisitAtOnceAndTheNeedKeepsWhatItReached()
    {
        using var house = House(40f);
        house.Game.FrameTime = 0.125f;
        Go(house, RoomType.Toilet);
        house.Game.Run(1f);
        // Compared for exact equality later, so even the frame of leaving may not add a point.
        float need = house.Data.ToiletCurrent;
        Go(house, RoomType.Livingroom);
        house.Game.Run(1f);
        Assert.False(Toilet.doToiletStaff);
        Assert.Equal(need, house.Data.ToiletCurrent);
        Assert.Equal("LivingRoom", house.PetRoom);
    }

    [Fact]
    public void AtAHundredTheCurtainBringsThePetBackToItsPlaceWithTheFlush()
    {
        using var house = House(60f);
        house.Game.FrameTime = 0.125f;
        Go(house, RoomType.Toilet);
        // Raised only after the pet has sat down; entering with 96 would not seat it. From here
        // four frames of 0.125 s add a point each, and the limit of 20 keeps a stuck need from
        // looping forever.
        house.Data.ToiletCurrent = 96f;
        int frames = 0;
        while (house.Data.ToiletCurrent < 100f && frames++ < 20) house.Game.Frames(1);
        Assert.Equal(4, frames);
        Assert.False(Toilet.doToiletStaff);
        Assert.True(CareSounds.Sounding(3));
        // The pet stays seated until the curtain covers the screen.
        Assert.Equal("ToiletSeat", house.Unicorn.parent!.name);
        house.Game.Run(2f);
        Assert.Equal("UnicornParent", house.Unicorn.parent!.name);
        Assert.Equal("ToiletRoom", house.PetRoom);
        Assert.Empty(house.Errors);
    }
}
