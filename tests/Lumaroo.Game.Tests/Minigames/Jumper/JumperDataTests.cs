/*
 * Reads the jumper's chunk and bonus files as the game does and checks that the levels made from
 * them can be played. The tests on shipped data need a running HeadlessGame, because Resources and
 * the loaders work through it. They compare positions with the camera's view and with Reach, the
 * height of one bounce. The tests on damaged data write their own files to a temporary folder,
 * start a game on it and expect null plus an error in the log.
 */
using Lumaroo.Minigames.Jumpers.EndlessJumper;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Minigames.Jumper;

/// <summary>The shipped chunk and bonus files, and what a damaged one does.</summary>
public sealed class JumperDataTests
{
    /// <summary>
    /// These kinds count as footing when gaps are measured. Coins, enemies, bonuses and tutorial
    /// items are left out, as none of them may be relied on to bridge a gap.
    /// </summary>
    static readonly string[] Standing = { "platform", "breakable", "push", "cloud" };
    static readonly string[] Kinds = { "platform", "breakable", "push", "cloud", "coin", "enemy", "bonus", "tutorial" };
    /// <summary>How high a bounce of force 10 carries the unicorn, with a margin for the landing's crouch.</summary>
    static readonly float Reach = 10f * 10f / (2f * 9.81f) - 0.5f;

    /// <summary>
    /// The game is disposed on return, so the list is filled by ToList while it is still running; a
    /// lazy query would read the files too late.
    /// </summary>
    static List<(string Path, ChunkFile File)> Shipped()
    {
        using var game = new HeadlessGame().StartEmpty();
        return Resources.List(ChunkTemplates.Folder).Select(p => (p, ChunkTemplates.Read(p)!)).ToList();
    }

    [Fact]
    public void Every_chunk_loads_with_known_things_within_the_view_and_within_a_bounce_of_the_next()
    {
        var chunks = Shipped();
        Assert.True(chunks.Count(c => !c.File.tutorial) >= 8);
        Assert.InRange(chunks.Count(c => c.File.tutorial), 1, 4);
        // Half the view's width on a 1080 by 1920 portrait screen: the camera's half height times
        // 0.5625. Items keep 0.6 clear of either edge.
        float half = EndlessJumperScene.CameraSize * 1080f / 1920f;
        foreach (var (path, file) in chunks)
        {
            Assert.NotNull(file);
            foreach (var item in file.objects)
            {
                Assert.Contains(item.kind, Kinds);
                Assert.InRange(item.x, -half + 0.6f, half - 0.6f);
                // A coin over the top platform may hang into the next chunk's first unit.
                Assert.InRange(item.y, 0f, file.height + 1f);
            }
            var heights = file.objects.Where(o => Standing.Contains(o.kind)).Select(o => o.y).OrderBy(y => y).ToList();
            // Reach is about 4.6, so each end of a chunk may leave about 2.3. Two such ends
            // meeting make one bounce at most, which lets any chunk follow any other.
            Assert.True(heights[0] <= Reach / 2f, $"{path}: the first platform at {heights[0]} is out of reach from a chunk below");
            Assert.True(file.height - heights[^1] <= Reach / 2f, $"{path}: the last platform at {heights[^1]} leaves too much to the next chunk");
            for (int i = 1; i < heights.Count; i++)
                Assert.True(heights[i] - heights[i - 1] <= Reach, $"{path}: {heights[i - 1]} to {heights[i]} is beyond a bounce");
        }
    }

    [Fact]
    public void The_chunk_that_goes_when_a_fifth_arrives_is_already_below_the_view()
    {
        // The fifth comes when the unicorn is 20 below the top; the camera is at most at the unicorn.
        var heights = Shipped().Select(c => c.File.height).OrderBy(h => h).ToList();
        // When the fifth chunk arrives, three lie between the top of the first and the top of the
        // fourth. Their sum must exceed the 20 units down to the unicorn plus the half view below
        // it, with 1 to spare, or the first would vanish in sight.
        float threeShortest = heights.Take(3).Sum();
        Assert.True(threeShortest > LevelGenerator.DISTANCE_TO_LAST_CHUNK + EndlessJumperScene.CameraSize + 1f, $"three chunks of {threeShortest} units");
    }

    [Fact]
    public void Every_bonus_file_loads_as_its_kind_and_every_bonus_a_chunk_names_exists()
    {
        using var game = new HeadlessGame().StartEmpty();
        // Keyed by file name without its folder, which is how chunks refer to a bonus.
        // ToDictionary throws if two files share a name.
        var names = Resources.List(BonusLoader.Folder).ToDictionary(p => p[(p.LastIndexOf('/') + 1)..], p => BonusLoader.Load(p));
        Assert.IsType<BonusJumpMultiplier>(names["double-jump"]);
        Assert.IsType<BonusMagnet>(names["magnet"]);
        Assert.IsType<BonusRocket>(names["rocket"]);
        foreach (var path in Resources.List(ChunkTemplates.Folder))
            foreach (var item in ChunkTemplates.Read(path)!.objects.Where(o => o.kind == "bonus"))
                Assert.True(names.ContainsKey(item.bonus), $"{path} names the bonus '{item.bonus}'");
    }

    /// <summary>
    /// Three ways to fail: text that breaks off, a height of 0, and a height that is a word instead
    /// of a number.
    /// </summary>
    [Theory]
    [InlineData("{ \"name\": \"broken\", \"height\": ")]
    [InlineData("{ \"name\": \"flat\", \"height\": 0 }")]
    [InlineData("{ \"name\": \"sky\", \"height\": \"tall\" }")]
    public void A_chunk_file_that_does_not_load_is_logged_by_name_and_left_out(string text)
    {
        // Declared before the game, so it is disposed after it and the folder outlives everything
        // that reads from it.
        using var assets = new TempAssets();
        assets.Write("data/EndlessJumper/Chunks/00-bad.json", text);
        assets.Write("data/EndlessJumper/Chunks/01-good.json", "{ \"name\": \"good\", \"height\": 12, \"objects\": [ { \"kind\": \"platform\", \"x\": 0, \"y\": 1 } ] }");
        using var game = new HeadlessGame(assetsFolder: assets.Folder).StartEmpty();
        Assert.Null(ChunkTemplates.Read("data/EndlessJumper/Chunks/00-bad"));
        Assert.Contains(game.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("data/EndlessJumper/Chunks/00-bad"));
        // The good file beside the damaged one must still load, so one bad chunk does not cost the
        // player the others.
        Assert.NotNull(ChunkTemplates.Read("data/EndlessJumper/Chunks/01-good"));
    }

    /// <summary>
    /// The first text breaks off, the second names an unknown kind and the third has a negative
    /// duration; the last two are valid JSON, so the loader has to check values as well.
    /// </summary>
    [Theory]
    [InlineData("{ \"kind\": \"BonusRocket\", \"bonusDuration\": ")]
    [InlineData("{ \"kind\": \"BonusTeleport\", \"bonusDuration\": 3 }")]
    [InlineData("{ \"kind\": \"BonusMagnet\", \"bonusDuration\": -1 }")]
    public void A_bonus_file_that_does_not_load_is_logged_by_name_and_left_out(string text)
    {
        using var assets = new TempAssets();
        assets.Write("data/EndlessJumper/Bonuses/odd.json", text);
        using var game = new HeadlessGame(assetsFolder: assets.Folder).StartEmpty();
        Assert.Null(BonusLoader.Load("data/EndlessJumper/Bonuses/odd"));
        Assert.Contains(game.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("data/EndlessJumper/Bonuses/odd"));
    }

    sealed class TempAssets : IDisposable
    {
        /// <summary>
        /// A fresh Guid gives each instance its own folder, so tests running side by side cannot
        /// meet each other's files.
        /// </summary>
        public readonly string Folder = Path.Combine(Path.GetTempPath(), "lumaroo-jumper-" + Guid.NewGuid().ToString("N"));

        public void Write(string path, string text)
        {
            var full = Path.Combine(Folder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }

        public void Dispose()
        {
            // The folder comes into being with the first Write, so there may be nothing to delete.
            if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        }
    }
}
