/*
 * Builds seven packs of puzzles and writes each as one JSON file. For each PackPlan a seeded
 * Random feeds a PuzzleGenerator, whose pieces become the pairs of a level: the two ends are the
 * elements and the whole piece is the help path. The output path is relative, so the working
 * directory decides where the files land.
 */
using System.Text.Json;
using Lumaroo.DrawLinesPacks;

// Writes the line-drawing game's level packs into assets/data/DrawLines/, the same ones every time
// (each pack has its own seed). Run from the repository root:
//   dotnet run --project tools/Lumaroo.DrawLinesPacks [-- LEVELS_PER_PACK]
int levelsPerPack = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 15;
// MinPairs times three must not exceed the cell count, or Cut would return null on every attempt
// and Next would loop for ever.
var packs = new[]
{
    new PackPlan(1, 5, false, 4, 5, false),
    new PackPlan(2, 6, false, 5, 6, false),
    new PackPlan(3, 7, false, 6, 7, false),
    new PackPlan(4, 7, true, 5, 6, false),
    new PackPlan(5, 8, false, 7, 8, true),
    new PackPlan(6, 9, false, 8, 9, true),
    new PackPlan(7, 9, false, 9, 11, true),
};
// The largest plan asks for 11 pairs, so no look repeats within a level; a thirteenth pair would
// start over.
const int Styles = 12;
string folder = Path.Combine("assets", "data", "DrawLines");
Directory.CreateDirectory(folder);
foreach (var plan in packs)
{
    // Puzzles and style shuffles draw from this one sequence, so an added or moved draw changes
    // the levels after it, while a higher level count keeps the earlier ones.
    var random = new Random(7919 * plan.Number);
    var generator = new PuzzleGenerator(plan.Size, plan.EightWay, random);
    var levels = new List<object>();
    for (int l = 0; l < levelsPerPack; l++)
    {
        var pieces = generator.Next(plan.MinPairs, plan.MaxPairs);
        // Each pair its own look, the looks shuffled per level.
        var styles = Enumerable.Range(0, Styles).OrderBy(_ => random.Next()).ToArray();
        // These property names become the JSON keys as written, so renaming one changes the file
        // format.
        levels.Add(new
        {
            elementsPairs = pieces.Select((p, k) => new
            {
                showPair = false,
                style = styles[k % Styles],
                firstElement = new { index = p[0] },
                secondElement = new { index = p[^1] },
                helpPath = p,
            }).ToList(),
            bombsIndexes = Array.Empty<int>(),
            showGridOnCreate = false,
            foldOutBombs = false,
        });
    }
    var pack = new
    {
        missionTitle = $"{plan.Size}x{plan.Size}" + (plan.EightWay ? "+" : ""),
        rowsNumber = plan.Size,
        colsNumber = plan.Size,
        allowedMovements = plan.EightWay ? 1 : 0,
        applyColorOnSprite = true,
        enablePairsNumber = plan.Numbers,
        missionColor = "#FFFFFF",
        levels,
    };
    string file = Path.Combine(folder, $"mission-{plan.Number}.json");
    File.WriteAllText(file, JsonSerializer.Serialize(pack, new JsonSerializerOptions { WriteIndented = false }) + "\n");
    Console.WriteLine($"{file}: {levelsPerPack} levels of {plan.Size}x{plan.Size}{(plan.EightWay ? ", eight-way" : "")}");
}
