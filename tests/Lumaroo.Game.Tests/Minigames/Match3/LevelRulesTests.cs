/*
 * Pins down the match-three rules as tables of plain values, with no board needed: the outcome,
 * the score bar and stars, and the texts for limit and score.
 */
using Lumaroo.Minigames.Match3;

namespace Lumaroo.Game.Tests.Minigames.Match3;

public class LevelRulesTests
{
    /// <summary>
    /// A reached SCORE target wins whatever the stars; other targets also need the first star. A
    /// spent limit, 0 or below, turns "go on" into a loss but does not take away a win.
    /// </summary>
    [Theory]
    // reached, limit left, score, star1, target => outcome
    [InlineData(true, 5, 50, 100, Target.SCORE, LevelOutcome.Win)]
    [InlineData(true, 5, 50, 100, Target.BLOCKS, LevelOutcome.GoOn)]   // target met below one star: play on
    [InlineData(true, 5, 150, 100, Target.BLOCKS, LevelOutcome.Win)]
    [InlineData(false, 5, 500, 100, Target.CAGES, LevelOutcome.GoOn)]
    [InlineData(false, 0, 500, 100, Target.CAGES, LevelOutcome.Lose)]
    [InlineData(true, 0, 50, 100, Target.COLLECT, LevelOutcome.Lose)]  // met below one star at the end
    [InlineData(true, 0, 50, 100, Target.SCORE, LevelOutcome.Win)]
    [InlineData(true, -1, 150, 100, Target.BOMBS, LevelOutcome.Win)]
    public void TheOutcomeFollowsTargetLimitAndStars(bool reached, int limit, int score, int star1, Target target, LevelOutcome outcome) =>
        Assert.Equal(outcome, LevelRules.Decide(reached, limit, score, star1, target));

    /// <summary>
    /// A star is earned at its exact score. The bar is not a plain share: 100 of 300 reads 0.30,
    /// 300 reads 0.97, and it stops at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0)]
    [InlineData(50, 0.12f, 0)]
    [InlineData(100, 0.30f, 1)]
    [InlineData(150, 0.45f, 1)]
    [InlineData(200, 0.6467f, 2)]
    [InlineData(300, 0.97f, 3)]
    [InlineData(900, 1f, 3)]
    public void TheBarAndTheStarsFollowTheScore(int score, float fraction, int stars)
    {
        var level = new LevelData { star1 = 100, star2 = 200, star3 = 300 };
        Assert.Equal(fraction, LevelRules.BarFraction(score, level), 3);
        Assert.Equal(stars, LevelRules.StarsFor(score, level));
    }

    /// <summary>
    /// Moves below zero read "0"; seconds are padded to two digits, minutes are not.
    /// </summary>
    [Theory]
    [InlineData(LIMIT.MOVES, 25, "25")]
    [InlineData(LIMIT.MOVES, -2, "0")]
    [InlineData(LIMIT.TIME, 120, "2:00")]
    [InlineData(LIMIT.TIME, 75, "1:15")]
    [InlineData(LIMIT.TIME, 9, "0:09")]
    public void TheLimitReadsMovesOrMinutesAndSeconds(LIMIT type, int limit, string text) =>
        Assert.Equal(text, LevelRules.LimitText(type, limit));

    [Fact]
    public void TheScoreLineNamesScoreAndStars() =>
        Assert.Equal("Get 3000 points for 2 stars", LevelRules.ScoreDescription("Get %n points for [%s] stars", 3000, 2));
}
