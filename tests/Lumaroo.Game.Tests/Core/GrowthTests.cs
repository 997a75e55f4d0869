/*
 * Checks how the pet gains experience, levels and size, and how sicknesses are given, cured and
 * consulted. Each test drives the PlayerDataManager of a fresh house, and an EventRecorder notes
 * what it announces. Starting values are often written straight into playerData, so that the
 * recorded events come from the call under test. GrowTo is the shared way to a given level, and
 * leaves no experience over.
 */
using Lumaroo.Core;
using Lumaroo.Services;

namespace Lumaroo.Game.Tests.Core;

public class GrowthTests
{
    /// <summary>Raises the pet level by level, each time with exactly the experience the level asks for.</summary>
    static void GrowTo(PlayerDataManager m, int level)
    {
        while (m.PetLevel < level) m.AddExpirience(m.PetExperienceeMax);
    }

    /// <summary>
    /// The rows fit a rise of 15 percent a level up to level 39 and 5 percent after it, rounded to
    /// a whole number at each step. Level 3 needs 115 x 1.15 = 132.25, so 132; level 40 needs 20232
    /// x 1.05 = 21243.6, so 21244.
    /// </summary>
    [Theory]
    [InlineData(1, 100f)]
    [InlineData(2, 115f)]
    [InlineData(3, 132f)]
    [InlineData(10, 352f)]
    [InlineData(20, 1423f)]
    [InlineData(21, 1636f)]
    [InlineData(39, 20232f)]
    [InlineData(40, 21244f)]
    [InlineData(46, 28469f)]
    [InlineData(59, 53683f)]
    public void EachLevelAsksForTheExperienceOfTheTable(int level, float needed)
    {
        using var house = new HouseFixture();
        GrowTo(house.Manager, level);
        Assert.Equal(level, house.Manager.PetLevel);
        Assert.Equal(needed, house.Manager.PetExperienceeMax);
        Assert.Equal(0f, house.Manager.PetExperienceCurrent);
    }

    [Fact]
    public void AFullLevelGivesOneLevelUpAndStartsTheNextFromNothing()
    {
        using var house = new HouseFixture();
        using var events = new EventRecorder();
        var m = house.Manager;
        // Goes into the data directly, so the level-up and both events below come from CheckLevel.
        // The experience event is expected before the level-up event.
        m.playerData.petExperienceCurrent = 100f;
        m.CheckLevel();
        Assert.Equal((2, 0f, 115f), (m.PetLevel, m.PetExperienceCurrent, m.PetExperienceeMax));
        Assert.Equal(new[] { 2 }, events.Levels);
        Assert.Equal(new[] { "PetExperience", "PetLevelup" }, events.Events);
    }

    /// <summary>
    /// At level 1 the maximum is 100, so 350 leaves a surplus of 250, which is cut to 100. One
    /// check gives one level, and the second does nothing because 100 is below the new maximum of
    /// 115.
    /// </summary>
    [Fact]
    public void OneCheckCarriesOverAtMostTheOldMaximum()
    {
        using var house = new HouseFixture();
        var m = house.Manager;
        m.PetExperienceCurrent = 350f;
        m.CheckLevel();
        Assert.Equal((2, 100f), (m.PetLevel, m.PetExperienceCurrent));
        m.CheckLevel();
        Assert.Equal((2, 100f), (m.PetLevel, m.PetExperienceCurrent));
    }

    /// <summary>
    /// 10 x 1.5 gives 15, well short of the 100 needed, so the level stays at 1.
    /// </summary>
    [Fact]
    public void ExperienceIsMultipliedByTheBoost()
    {
        using var house = new HouseFixture();
        house.Manager.BoostXP = 1.5f;
        house.Manager.AddExpirience(10f);
        Assert.Equal(15f, house.Manager.PetExperienceCurrent);
        Assert.Equal(1, house.Manager.PetLevel);
    }

    /// <summary>
    /// The rows sit on both sides of each boundary: 20 and 21, 45 and 46.
    /// </summary>
    [Theory]
    [InlineData(6, PetSizeType.Baby)]
    [InlineData(20, PetSizeType.Baby)]
    [InlineData(21, PetSizeType.Teenager)]
    [InlineData(45, PetSizeType.Teenager)]
    [InlineData(46, PetSizeType.Adult)]
    [InlineData(60, PetSizeType.Adult)]
    public void ThePetGrowsAtLevels21And46(int level, PetSizeType size)
    {
        using var house = new HouseFixture();
        GrowTo(house.Manager, level);
        Assert.Equal(size, house.Manager.PetSize);
    }

    [Fact]
    public void LevelSevenIsReportedOnceAndSixtyIsTheEnd()
    {
        using var house = new HouseFixture();
        using var events = new EventRecorder();
        var m = house.Manager;
        GrowTo(m, 60);
        Assert.Equal(1, house.AnalyticsService.EventNames.Count(n => n == "Level_006_completed"));
        // The second argument is a count: 59 numbers from 2 end at 60, so each level is announced
        // once and in order.
        Assert.Equal(Enumerable.Range(2, 59), events.Levels);
        Assert.Equal(0f, m.PetExperienceCurrent);

        // Clears the climb from the record, so the empty list below speaks only for level 60,
        // where further experience is dropped without an event.
        events.Clear();
        m.AddExpirience(1000000f);
        m.CheckLevel();
        Assert.Equal(60, m.PetLevel);
        Assert.Equal(0f, m.PetExperienceCurrent);
        Assert.Empty(events.Events);
    }

    /// <summary>
    /// Columns are the starting points, the points added, the reason and the sicknesses expected in
    /// order. Bands are 25 points wide and each new band entered gives one sickness: 20 + 48 = 68
    /// enters the bands at 25 and 50, so two. Adding 500 gives four, like adding 100. An undefined
    /// reason such as 7 starts with Nausea, as Food does.
    /// </summary>
    public static TheoryData<float, float, HealthReduceReason, SicknessType[]> Bands => new()
    {
        { 24f, 1f, HealthReduceReason.Food, new[] { SicknessType.Nausea } },
        { 25.5f, 1f, HealthReduceReason.Food, new SicknessType[0] },
        { 24.99f, 0.005f, HealthReduceReason.Food, new SicknessType[0] }, // rounds to 24.99 again
        { 74f, 2f, HealthReduceReason.Food, new[] { SicknessType.Nausea } },
        { 99f, 1f, HealthReduceReason.BeingAway, new[] { SicknessType.Cold } }, // 100 is a band of its own
        { 20f, 48f, HealthReduceReason.BeingAway, new[] { SicknessType.Cold, SicknessType.Scratch } },
        { 0f, 100f, HealthReduceReason.BeingAway, new[] { SicknessType.Cold, SicknessType.Scratch, SicknessType.Splinter, SicknessType.Nausea } },
        { 0f, 500f, HealthReduceReason.Food, new[] { SicknessType.Nausea, SicknessType.Scratch, SicknessType.Splinter, SicknessType.Cold } },
        { 10f, 40f, (HealthReduceReason)7, new[] { SicknessType.Nausea, SicknessType.Scratch } },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void EnteringANewBandGivesTheReasonsSicknessThenTheFirstMissingOnes(float start, float added, HealthReduceReason reason, SicknessType[] given)
    {
        using var house = new HouseFixture();
        var m = house.Manager;
        // Written before the recorder exists, so setting the start cannot add to the recorded
        // events.
        m.playerData.sicknessCurrent = start;
        using var events = new EventRecorder();

        m.AddSickness(added, reason);

        Assert.Equal(given.Select(s => (true, s)), events.Sicknesses);
        // The points change is announced once, however many sicknesses were given.
        Assert.Equal(1, events.Count("Sickness"));
        // Points alone do not make the pet sick: the row ending at 26.5 gives no sickness, and the
        // pet counts as well.
        Assert.Equal(given.Length > 0, m.IsPetSick());
    }

    /// <summary>
    /// 24 + 2 = 26 enters one band, so each seed yields exactly one sickness. The seeds are fixed,
    /// which keeps the result repeatable, and across the twenty both outcomes must turn up.
    /// </summary>
    [Fact]
    public void GamesGiveAScratchOrASplinterByChance()
    {
        var seen = new HashSet<SicknessType>();
        for (int seed = 0; seed < 20; seed++)
        {
            using var house = new HouseFixture(seed: seed);
            house.Manager.playerData.sicknessCurrent = 24f;
            using var events = new EventRecorder();
            house.Manager.AddSickness(2f, HealthReduceReason.Games);
            var (value, sickness) = Assert.Single(events.Sicknesses);
            Assert.True(value);
            Assert.Contains(sickness, new[] { SicknessType.Scratch, SicknessType.Splinter });
            seen.Add(sickness);
        }
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void GivingAndCuringSicknessesMovesTheirPoints()
    {
        using var house = new HouseFixture();
        using var events = new EventRecorder();
        var m = house.Manager;

        m.AddSickness(SicknessType.Cold);
        // Giving the same sickness again raises a second event but adds no points: the total stays
        // at 25.
        m.AddSickness(SicknessType.Cold);
        Assert.Equal(25f, m.SicknessCurrent);
        Assert.Equal(new[] { (true, SicknessType.Cold), (true, SicknessType.Cold) }, events.Sicknesses);

        // The pet has no splinter, yet the cure still takes its points, so the 25 that came with
        // the cold are gone.
        m.CureSickness(SicknessType.Splinter);
        Assert.Equal(0f, m.SicknessCurrent);
        // The points are already 0 and must not fall below it, while the cold itself is now
        // removed.
        m.CureSickness(SicknessType.Cold);
        Assert.Equal(0f, m.SicknessCurrent);
        Assert.False(m.IsPetSick());
        Assert.Equal((false, SicknessType.Cold), events.Sicknesses[^1]);
    }

    /// <summary>
    /// A cold bars all three named reasons. Scratch and Splinter bar Games, and Nausea bars Food
    /// but neither Games nor BeingAway. An undefined reason such as 5 is not barred even by a cold.
    /// </summary>
    [Theory]
    [InlineData(SicknessType.Cold, HealthReduceReason.Games, true)]
    [InlineData(SicknessType.Scratch, HealthReduceReason.Games, true)]
    [InlineData(SicknessType.Splinter, HealthReduceReason.Games, true)]
    [InlineData(SicknessType.Nausea, HealthReduceReason.Games, false)]
    [InlineData(SicknessType.Cold, HealthReduceReason.Food, true)]
    [InlineData(SicknessType.Nausea, HealthReduceReason.Food, true)]
    [InlineData(SicknessType.Scratch, HealthReduceReason.Food, false)]
    [InlineData(SicknessType.Cold, HealthReduceReason.BeingAway, true)]
    [InlineData(SicknessType.Nausea, HealthReduceReason.BeingAway, false)]
    [InlineData(SicknessType.Cold, (HealthReduceReason)5, false)]
    public void EachReasonIsBarredByItsOwnSicknesses(SicknessType has, HealthReduceReason reason, bool sick)
    {
        using var house = new HouseFixture();
        house.Manager.MakePetSick(true, has);
        Assert.Equal(sick, house.Manager.IsPetSick(reason));
        // The overload that takes a sickness asks only whether the pet has it, so it is true in
        // each row whatever the reason.
        Assert.True(house.Manager.IsPetSick(has));
    }
}
