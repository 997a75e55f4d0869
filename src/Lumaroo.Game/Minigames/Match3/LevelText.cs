/*
 * Turns a level's text into a LevelData in one pass over its lines. Parse tells a line by its
 * opening word, hands the remainder to Int or Values for its numbers and stores what fits; a line
 * no word claims is a board row. Settings act as they are met, so the mode has to stand before the
 * collect lines and the size before the rows. Faults go through Problem and reading carries on.
 * After the last line the goals are counted from the finished cells and levelLoaded is set, which
 * Buildable checks.
 */
using System.Globalization;

namespace Lumaroo.Minigames.Match3;

/// <summary>
/// Reads a level text line by line into a <see cref="LevelData"/>. A level text is hand-written data,
/// so nothing in it may break the board: every fault is logged with the level and the line, rows and
/// tokens past the size are ignored, a bad token is a plain cell, and a text without a usable size
/// line is reported unbuildable (the driver then plays level 1).
/// </summary>
public static class LevelText
{
    public const string Folder = "Connect3/Levels/";

    /// <summary>The ingredient kinds every level may ask for, in their numbered order.</summary>
    public static readonly IReadOnlyList<CollectedIngredients> DefaultIngredients = new[]
    {
        new CollectedIngredients("Acorn", "art/match3/ingredient-acorn"),
        new CollectedIngredients("Cherry", "art/match3/ingredient-cherry"),
        new CollectedIngredients("Mushroom", "art/match3/ingredient-mushroom"),
        new CollectedIngredients("Shell", "art/match3/ingredient-shell"),
    };

    /// <summary>
    /// Parse sets levelLoaded only on its last step, so a null text or one without a valid size
    /// line fails here.
    /// </summary>
    public static bool Buildable(LevelData data) => data.levelLoaded && data.levelSquaresFile.Length > 0;

    public static LevelData Parse(string? text, int level, IReadOnlyList<CollectedIngredients>? ingredients = null)
    {
        ingredients ??= DefaultIngredients;
        var data = new LevelData { level = level };
        if (text is null)
        {
            Problem(data, 0, "there is no level text");
            return data;
        }
        // Empty lines vanish before the numbering, so a logged line number counts only the lines
        // kept. With CRLF endings an empty line survives as a lone carriage return and does get a
        // number.
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        data.ingrTarget = new List<CollectedIngredients>();
        bool sized = false;
        int row = 0;
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n];
            int lineNo = n + 1;
            if (line.StartsWith("MODE", StringComparison.Ordinal))
            {
                // The cast is reached only for 0 to 5. Otherwise the target keeps its earlier
                // value, and text that is no number is logged by Int as well as here.
                if (Int(data, lineNo, line[4..], out int mode) && mode is >= 0 and <= 5) data.target = (Target)mode;
                else Problem(data, lineNo, "the target is not one of 0 to 5");
            }
            else if (line.StartsWith("SIZE ", StringComparison.Ordinal))
            {
                var v = Values(data, lineNo, line[5..]);
                if (v is { Length: >= 2 } && v[0] is >= 1 and <= LevelData.MaxSide && v[1] is >= 1 and <= LevelData.MaxSide)
                {
                    data.maxCols = v[0];
                    data.maxRows = v[1];
                    data.levelSquaresFile = new SquareBlocks[data.maxCols * data.maxRows];
                    // Cells start as base 1 with no obstacle, so whatever a short, missing or
                    // faulty row leaves unset stays a plain cell.
                    Array.Fill(data.levelSquaresFile, new SquareBlocks(1, 0));
                    sized = true;
                }
                else Problem(data, lineNo, $"the size is not columns/rows from 1 to {LevelData.MaxSide}");
            }
            else if (line.StartsWith("LIMIT", StringComparison.Ordinal))
            {
                var v = Values(data, lineNo, line[5..]);
                if (v is { Length: >= 2 } && v[0] is 0 or 1 && v[1] > 0)
                {
                    data.limitType = (LIMIT)v[0];
                    data.Limit = v[1];
                }
                else Problem(data, lineNo, "the limit is not type/amount");
            }
            else if (line.StartsWith("COLOR LIMIT ", StringComparison.Ordinal))
            {
                if (Int(data, lineNo, line["COLOR LIMIT".Length..], out int colours))
                {
                    // A number out of range is logged but still used at the nearest bound: 8
                    // becomes 6 and 2 becomes 3.
                    if (colours is < 3 or > 6) Problem(data, lineNo, "the colour limit lies outside 3 to 6");
                    data.colorLimit = Math.Clamp(colours, 3, 6);
                }
            }
            else if (line.StartsWith("STARS", StringComparison.Ordinal))
            {
                var v = Values(data, lineNo, line[5..]);
                if (v is { Length: >= 3 })
                {
                    (data.star1, data.star2, data.star3) = (v[0], v[1], v[2]);
                    // Scores that do not rise are only reported; they have already been stored as
                    // written.
                    if (!(v[0] > 0 && v[1] > v[0] && v[2] > v[1])) Problem(data, lineNo, "the star scores do not rise");
                }
                else Problem(data, lineNo, "the stars are not three scores");
            }
            else if (line.StartsWith("COLLECT COUNT ", StringComparison.Ordinal))
            {
                var v = Values(data, lineNo, line["COLLECT COUNT ".Length..]) ?? Array.Empty<int>();
                for (int j = 0; j < v.Length; j++)
                {
                    if (data.target == Target.COLLECT)
                    {
                        if (j >= ingredients.Count)
                        {
                            Problem(data, lineNo, "more ingredient counts than ingredients");
                            break;
                        }
                        // The new entry keeps the shared ingredient table untouched when its
                        // count, name or sprite changes later. Counts pair with ingredients by
                        // position: with the default table, 3/2 asks for 3 Acorn and 2 Cherry.
                        data.ingrTarget.Add(new CollectedIngredients(ingredients[j].name, ingredients[j].sprite) { count = v[j] });
                    }
                    else data.ingrTarget.Add(new CollectedIngredients { count = v[j] });
                }
            }
            else if (line.StartsWith("COLLECT ITEMS ", StringComparison.Ordinal))
            {
                var v = Values(data, lineNo, line["COLLECT ITEMS ".Length..]) ?? Array.Empty<int>();
                for (int j = 0; j < v.Length; j++)
                {
                    if (data.target == Target.ITEMS)
                    {
                        // Stored one higher than written, because Match3Board compares the entry
                        // with a piece's COLOR + 1: a 2 in the text is stored as 3 and matches
                        // pieces of COLOR 2. Position j also pairs the colour with the j-th count.
                        if (j < data.collectItems.Length && v[j] is >= 0 and < 6) data.collectItems[j] = (CollectItems)(v[j] + 1);
                        else Problem(data, lineNo, "a colour to collect is not one of 0 to 5");
                    }
                    else if (data.target == Target.COLLECT && j < data.ingrTarget.Count)
                    {
                        if (v[j] >= 0 && v[j] < ingredients.Count)
                        {
                            // Renames the entry made by the count line and leaves its count alone:
                            // after counts 3/2, items 2/0 ask for 3 Mushroom and 2 Acorn. Without
                            // an earlier count line there are no entries, and the items are passed
                            // over silently.
                            var entry = data.ingrTarget[j];
                            entry.check = true;
                            entry.name = ingredients[v[j]].name;
                            entry.sprite = ingredients[v[j]].sprite;
                        }
                        else Problem(data, lineNo, "an ingredient number is not one of the ingredients");
                    }
                }
            }
            else if (line.StartsWith("CAGE ", StringComparison.Ordinal))
            {
                if (Int(data, lineNo, line[5..], out int hp) && hp > 0) data.cageHP = hp;
                else Problem(data, lineNo, "the cage's hit points are not a number above 0");
            }
            else if (line.StartsWith("BOMBS ", StringComparison.Ordinal))
            {
                var v = Values(data, lineNo, line[6..]);
                // Zero bombs is a valid setting, but the timer must be above 0 even then.
                if (v is { Length: >= 2 } && v[0] >= 0 && v[1] > 0) (data.bombsCollect, data.bombTimer) = (v[0], v[1]);
                else Problem(data, lineNo, "the bombs are not count/timer");
            }
            else if (line.StartsWith("GETSTARS ", StringComparison.Ordinal))
            {
                if (Int(data, lineNo, line[9..], out int stars) && stars is >= 1 and <= 3) data.starsTargetCount = stars;
                else Problem(data, lineNo, "the stars to get are not 1 to 3");
            }
            else if (line.Trim().Length == 0)
            {
                // A line of a blank and a carriage return is no row: counting it would shift the board.
                Problem(data, lineNo, "a blank line");
            }
            else
            {
                if (!sized)
                {
                    Problem(data, lineNo, "a board row before the size line");
                    continue;
                }
                // Without this check the cell index below would run past the end of the array.
                if (row >= data.maxRows)
                {
                    Problem(data, lineNo, "a board row past the size");
                    continue;
                }
                var tokens = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                int cols = 0;
                for (int j = 0; j < tokens.Length; j++)
                {
                    // Split cuts only at spaces, so the last token of a CRLF line still carries
                    // its carriage return. A token made of nothing else ends up empty and must not
                    // count as a cell.
                    string token = tokens[j].TrimEnd('\r', '\t');
                    if (token.Length == 0) continue;
                    if (cols >= data.maxCols)
                    {
                        Problem(data, lineNo, "cells past the size");
                        break;
                    }
                    // The first digit is the base and the second the obstacle; further characters
                    // are ignored. Cells lie row by row, the layout Match3Board also uses: with 9
                    // columns, column 2 of row 1 is index 11.
                    if (token.Length >= 2 && char.IsAsciiDigit(token[0]) && char.IsAsciiDigit(token[1]))
                        data.levelSquaresFile[cols + row * data.maxCols] = new SquareBlocks(token[0] - '0', token[1] - '0');
                    else Problem(data, lineNo, $"the cell '{token}' is not two digits");
                    // A bad token still takes its column, so the cells after it do not shift left.
                    cols++;
                }
                if (cols < data.maxCols) Problem(data, lineNo, "a row shorter than the size");
                row++;
            }
        }
        data.rowsRead = row;
        if (!sized)
        {
            Problem(data, 0, "there is no size line");
            return data;
        }
        if (row < data.maxRows) Problem(data, lines.Length, "fewer rows than the size");
        // The block goal counts layers, not cells: three cells of base 2 and one of base 6 make 5.
        // Match3Board gives blocksLeft the same 1 and 2, so change both together.
        foreach (var cell in data.levelSquaresFile)
        {
            if (cell.block == 2) data.targetBlocks += 1;
            else if (cell.block == 6) data.targetBlocks += 2;
            // Only a cage that is built counts: one on a hole or an unknown base would be a goal no one can reach.
            if (cell.obstacle == 3 && BoardBuilds(cell.block)) data.TargetCages++;
            else if (cell.obstacle == 3) Problem(data, 0, "a cage where no cage is built");
        }
        data.levelLoaded = true;
        return data;
    }

    /// <summary>Whether a base digit builds a cell that carries an obstacle.</summary>
    public static bool BoardBuilds(int block) => block is 1 or 2 or 6;

    static void Problem(LevelData data, int line, string what)
    {
        string message = line > 0 ? $"Match-three level {data.level}, line {line}: {what}." : $"Match-three level {data.level}: {what}.";
        data.problems.Add(message);
        Debug.LogWarning(message);
    }

    /// <summary>
    /// The invariant culture makes a text read the same on every machine. A number too large for an
    /// int fails like any other bad text, leaving value at 0.
    /// </summary>
    static bool Int(LevelData data, int line, string text, out int value)
    {
        if (int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return true;
        Problem(data, line, $"'{text.Trim()}' is not a number");
        return false;
    }

    /// <summary>
    /// One bad part makes the whole result null, so no caller acts on half a list. Empty parts are
    /// dropped: 3//5 and 3/5/ both give 3 and 5, and blank text gives an empty array, hence the
    /// callers' length checks.
    /// </summary>
    static int[]? Values(LevelData data, int line, string text)
    {
        var parts = text.Trim().Split('/', StringSplitOptions.RemoveEmptyEntries);
        var values = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (!Int(data, line, parts[i], out values[i])) return null;
        return values;
    }
}
