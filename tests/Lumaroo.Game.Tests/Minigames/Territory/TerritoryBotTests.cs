using System.Numerics;
using Lumaroo.Minigames.Territory;

namespace Lumaroo.Game.Tests.Minigames.Territory;

public class TerritoryBotTests : IDisposable
{
    readonly TerritoryFixture f = new TerritoryFixture().Started();
    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(2, 0, 0f, 135f)]
    [InlineData(2, 1, 135f, 270f)]
    [InlineData(3, 2, 180f, 270f)]
    public void EachLegTakesItsOwnSectorOfTheFan(int legs, int leg, float from, float to)
    {
        var bot = f.Bot(0);
        bot.positionsTillReturning = legs;
        bot.curPosition = leg;
        for (int i = 0; i < 200; i++)
        {
            var d = bot.GetRandomVector();
            Assert.Equal(1f, d.Length(), 4);
            float angle = MathF.Atan2(d.Z, d.X) * 180f / MathF.PI;
            if (angle < -1e-3f) angle += 360f;
            Assert.InRange(angle, from - 1e-3f, to + 1e-3f);
        }
    }

    [Fact]
    public void ATargetAcrossItsOwnTrailIsUnreachableAndHomeBehindItWaitsOneMoreLeg()
    {
        var bot = f.Duel(0f, 0f);
        f.Human.PauseGame(true);
        FieldPlane.Place(f.Human.transform, new Vector3(-15f, 0f, -15f));
        bot.PauseGame(false);
        bot.targetPos = new Vector3(10f, 0f, 0f);
        bot.curPosition = 0;
        f.Host.Run(1.6f);
        bot.PauseGame(true);
        var p = bot.Position;
        Assert.True(bot.trailColls.Count > 4);
        // Straight back over the line just laid: its own trail is in the way.
        Assert.True(bot.TargetUnreacable(new Vector3(-5f, 0f, p.Z)));
        Assert.False(bot.TargetUnreacable(new Vector3(p.X + 5f, 0f, p.Z)));

        // Time to go home, but home lies behind that trail: one more excursion, a step away, first.
        bot.positionsTillReturning = 2;
        bot.curPosition = 2;
        bot.targetPos = p;
        f.Host.Frame();
        Assert.Equal(1, bot.curPosition);
        Assert.Equal(1f, Vector3.Distance(bot.targetPos, p), 2);
    }

    [Fact]
    public void AHuntChanceOfOneHuntsAtTheFirstCheckAndZeroNever()
    {
        // The bot stands still: its targeting runs while paused, its own trail cannot get in the way.
        var bot = f.Duel(6f, 6f);
        f.Steer((0f, -1f, 1.6f));
        Assert.NotEmpty(f.Human.trailColls);
        f.Human.PauseGame(true);
        bot.PauseGame(true);
        bot.huntingCheckTime = 0.1f;
        bot.huntingChance = 0f;
        // The hunt trigger is too far from the human's trail here.
        f.Host.Run(0.5f);
        Assert.False(bot.isHunting);
        bot.huntingChance = 1f;
        f.Host.Run(0.2f);
        Assert.True(bot.isHunting, $"{bot.isDead} {bot.Position} {bot.targetPos} {f.Human.trailColls.Count} {f.Human.Position}");
        f.Human.GetClosestPointInTrail(bot.Position, out var nearest);
        Assert.Equal(nearest, bot.targetPos);
        // The human closing its loop calls the hunt off.
        f.Human.PauseGame(false);
        f.Steer((1f, 0f, 0.5f), (0f, 1f, 1.3f), (-1f, 0f, 0.8f));
        Assert.False(f.Human.IsDying);
        Assert.Empty(f.Human.trailColls);
        Assert.False(bot.isHunting);
    }

    [Fact]
    public void TheHumansTrailComingNearStartsAHuntWhateverTheChance()
    {
        var bot = f.Duel(4.5f, -5f);
        bot.huntingChance = 0f;
        // South, out of the home circle and past the bot, within its hunt trigger.
        f.Steer((0f, -1f, 1.6f));
        Assert.True(bot.isHunting, $"{bot.isDead} {bot.Position} {bot.targetPos} {f.Human.trailColls.Count} {f.Human.Position}");
        Assert.True(f.Human.GetClosestPointInTrail(bot.Position, out _));
    }
}
