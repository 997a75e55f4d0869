namespace Lumaroo.Minigames.Drawlines;

/// <summary>
/// Whether a level keeps the board's rules: its elements on the board and each on one cell only, and
/// every help path running from its pair's first element to its second through neighbours under
/// the pack's rule, the paths apart from each other and together covering every cell.
/// </summary>
public static class LevelCheck
{
    /// <summary>What is wrong with <paramref name="level"/>, or null when it keeps every rule.</summary>
    public static string? Problem(Level level, int rows, int cols, LevelsManager.Movements rule)
    {
        int cells = rows * cols;
        if (rows <= 0 || cols <= 0) return "the board has no cells";
        if (level.elementsPairs.Count == 0) return "it has no pairs";
        var owner = new int[cells];
        Array.Fill(owner, -1);
        var elements = new HashSet<int>();
        for (int k = 0; k < level.elementsPairs.Count; k++)
        {
            var pair = level.elementsPairs[k];
            int a = pair.firstElement.index, b = pair.secondElement.index;
            if ((uint)a >= (uint)cells || (uint)b >= (uint)cells) return $"pair {k + 1} has an element off the board";
            if (a == b || !elements.Add(a) || !elements.Add(b)) return $"pair {k + 1} shares a cell with another element";
            var path = pair.helpPath;
            if (path.Count < 2 || path[0] != a || path[^1] != b) return $"pair {k + 1}'s help path does not run from its first element to its second";
            for (int i = 0; i < path.Count; i++)
            {
                int c = path[i];
                if ((uint)c >= (uint)cells) return $"pair {k + 1}'s help path leaves the board";
                if (owner[c] != -1) return $"pair {k + 1}'s help path crosses cell {c}, which is already used";
                owner[c] = k;
                if (i > 0 && !Neighbours(path[i - 1], c, cols, rule)) return $"pair {k + 1}'s help path jumps from {path[i - 1]} to {c}";
            }
        }
        for (int c = 0; c < cells; c++)
            if (owner[c] == -1) return $"cell {c} is on no help path";
        foreach (var pair in level.elementsPairs)
            for (int i = 1; i < pair.helpPath.Count - 1; i++)
                if (elements.Contains(pair.helpPath[i])) return $"a help path runs over another pair's element at {pair.helpPath[i]}";
        return null;
    }

    public static bool Neighbours(int a, int b, int cols, LevelsManager.Movements rule)
    {
        int dr = Math.Abs(a / cols - b / cols), dc = Math.Abs(a % cols - b % cols);
        return rule == LevelsManager.Movements.EIGHT_MOVEMENTS ? Math.Max(dr, dc) == 1 : dr + dc == 1;
    }
}
