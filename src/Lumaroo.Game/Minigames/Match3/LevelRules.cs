using System.Globalization;

namespace Lumaroo.Minigames.Match3;

/// <summary>The level's arithmetic: whether the target is reached, the win and loss decision, stars, the bar and the limit's text.</summary>
public static class LevelRules
{
    public static int ScoreOfTargetStars(LevelData level) => level.starsTargetCount switch
    {
        2 => level.star2,
        3 => level.star3,
        _ => level.star1,
    };

    public static bool TargetReached(LevelData level, Match3Board board, int score) => level.target switch
    {
        Target.SCORE => score >= ScoreOfTargetStars(level),
        Target.COLLECT or Target.ITEMS => board.ingrTarget.Sum(e => Math.Max(0, e.count)) == 0,
        Target.BLOCKS => board.targetBlocks <= 0,
        Target.CAGES => board.TargetCages <= 0,
        Target.BOMBS => board.TargetBombs >= level.bombsCollect,
        _ => false,
    };

    /// <summary>
    /// With moves or time left, a level is won once its target is reached with at least one star
    /// (a score level needs only its score); at the end of the limit it is won or lost.
    /// </summary>
    public static LevelOutcome Decide(bool reached, int limit, int score, int star1, Target target)
    {
        if (limit > 0) return reached && (score >= star1 || target == Target.SCORE) ? LevelOutcome.Win : LevelOutcome.GoOn;
        if (!reached || (score < star1 && target != Target.SCORE)) return LevelOutcome.Lose;
        return LevelOutcome.Win;
    }

    public static int StarsFor(int score, LevelData level) =>
        score >= level.star3 ? 3 : score >= level.star2 ? 2 : score >= level.star1 ? 1 : 0;

    /// <summary>How much of the bar is full: the next threshold sits at the mark 24, 60 or 97 of 100.</summary>
    public static float BarFraction(int score, LevelData level)
    {
        (int next, int mark) = score < level.star1 ? (level.star1, 24) : score < level.star2 ? (level.star2, 60) : (level.star3, 97);
        if (next <= 0) return 1f;
        return Math.Clamp(score * (float)mark / next / 100f, 0f, 1f);
    }

    /// <summary>Moves as a number; time as minutes and seconds, so two minutes read 2:00.</summary>
    public static string LimitText(LIMIT type, int limit)
    {
        if (type == LIMIT.MOVES) return Math.Max(0, limit).ToString(CultureInfo.InvariantCulture);
        int seconds = Math.Max(0, limit);
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00}");
    }

    /// <summary>The score target's line: "%n" the score to reach, "%s" the stars, brackets as spaces (one space where two meet).</summary>
    public static string ScoreDescription(string template, int score, int stars)
    {
        string text = template.Replace("%n", score.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("%s", stars.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace('[', ' ').Replace(']', ' ');
        while (text.Contains("  ", StringComparison.Ordinal)) text = text.Replace("  ", " ", StringComparison.Ordinal);
        return text.Trim();
    }

    /// <summary>Which praise word a chain earns: 0 none, 1 to 3.</summary>
    public static int PraiseFor(int chainLength) => chainLength >= 12 ? 3 : chainLength >= 9 ? 2 : chainLength >= 6 ? 1 : 0;
}
