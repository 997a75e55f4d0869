using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lumaroo.Minigames.Drawlines;
using Lumaroo.Scenes;

namespace Lumaroo.Bench;

/// <summary>
/// The line-drawing scene on its largest board (9 x 9, the last pack's first level) while a finger
/// draws the longest pair's line forward along its path and back again, never letting go: each frame
/// the point query, the step rules, the stroke and the labels. Target: under 1 ms a frame and nothing
/// allocated once warm. Also the progress file's read and write (under 1 ms each) and a board's
/// set-up (cells, covers, elements and lines; quoted).
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class DrawLinesBench
{
    /// <summary>Walks the pointer along the path and back, one cell a frame, the button held.</summary>
    sealed class Walk : IFrameModule
    {
        public Vector2[] points = Array.Empty<Vector2>();
        public bool paused;
        int frame;

        public void OnFramePhase(FramePhase phase)
        {
            if (phase != FramePhase.EarlyUpdate || points.Length < 2 || paused) return;
            int period = 2 * (points.Length - 1);
            int k = frame++ % period;
            // Forward to the last cell but one, so the pair never joins; back again cuts the line.
            int at = k < points.Length - 1 ? k : period - k;
            at = Math.Min(at, points.Length - 2);
            Input.Source.pointer = points[at];
            Input.Source.buttons[0] = true;
        }
    }

    HeadlessGame game = null!;
    Walk? walk;
    DrawLinesGameManager manager = null!;
    byte[] progress = Array.Empty<byte>();
    string progressPath = "";
    List<DataManager.MissionData> records = new();

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame().StartEmpty();
        Preferences.SetString(SelectLevelManualy.TutorialKey, "sss");
        var definition = Resources.Load<Lumaroo.Core.MiniGameSO>(DrawLinesScene.DefinitionPath)!;
        manager = DrawLinesScene.Build(definition);
        game.Run(1.5f);
        UseLargestBoard();
        var level = DrawLinesGameManager.currentLevel!;
        var longest = level.elementsPairs.OrderByDescending(p => p.helpPath.Count).First();
        var cells = DrawLinesGameManager.gridCells!;
        walk = new Walk { points = longest.helpPath.Select(c => new Vector2(cells[c].transform.position.X, cells[c].transform.position.Y)).ToArray() };
        game.Host.InsertModule(0, walk);
        // Ten minutes on the count-down, so the game does not end while it is measured.
        NoviTajmer.SetTimer(600f);
        for (int i = 0; i < 400; i++) Frame();

        records = DataManager.instance!.filterdMissionsData!;
        progress = DrawLinesProgressFormat.Write(records);
        progressPath = Path.Combine(game.DataFolder, "draw-lines-extra.bin");
        File.WriteAllBytes(progressPath, progress);
    }

    void UseLargestBoard()
    {
        Mission.selectedMission = EngineObject.FindObjectsOfType<Mission>(true).Single(m => m.ID == 7);
        var pack = Mission.selectedMission.levelsManagerComponent!;
        pack.levels.RemoveRange(1, pack.levels.Count - 1);
        manager.StartGameDrawLines();
        game.Frame();
    }

    [Benchmark(Description = "one frame, 9 x 9 board, a line drawn along its path and back")]
    public void Frame() => game.Host.Step(1f / 60f);

    [Benchmark(Description = "one frame, 9 x 9 board, no finger")]
    public void Idle()
    {
        Input.Source.buttons[0] = false;
        walk!.paused = true;
        game.Host.Step(1f / 60f);
        walk.paused = false;
    }

    [Benchmark(Description = "progress file read (7 packs, 105 levels)")]
    public int Read() => FileManager.LoadDataFromBinaryFile(progressPath)!.Count;

    [Benchmark(Description = "progress records decoded from bytes")]
    public int Decode() => DrawLinesProgressFormat.Read(progress).Count;

    [Benchmark(Description = "progress records encoded to bytes")]
    public int Encode() => DrawLinesProgressFormat.Write(records).Length;

    [Benchmark(Description = "progress file write (7 packs, 105 levels)")]
    public void Write() => FileManager.SaveDataToBinaryFile(records, progressPath);

    [Benchmark(Description = "board set-up, 9 x 9")]
    public void SetUp()
    {
        manager.CreateNewLevel();
        game.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
