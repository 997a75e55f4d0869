/*
 * Checks how terrain pieces are read from JSON files. One test writes a bad and a good file to a
 * temporary assets folder, starts a headless game on it and reads both; the other builds the real
 * scene and compares the loaded pieces with the files listed.
 */
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Minigames.SwipeJumper;

/// <summary>The terrain files: a damaged one is logged by name and left out.</summary>
public sealed class SwipeTerrainFileTests
{
    /// <summary>
    /// The cases are JSON cut off in the middle, a height of zero, and a height given as text.
    /// </summary>
    [Theory]
    [InlineData("{ \"name\": \"broken\", \"height\": 14, \"objects\": [ { \"kind\": ")]
    [InlineData("{ \"name\": \"flat\", \"height\": 0 }")]
    [InlineData("{ \"name\": \"sky\", \"height\": \"tall\" }")]
    public void A_terrain_file_that_does_not_load_is_logged_by_name_and_left_out(string text)
    {
        var folder = Path.Combine(Path.GetTempPath(), "lumaroo-swipe-" + Guid.NewGuid().ToString("N"));
        try
        {
            Write(folder, "data/InfinitJumper/00-bad.json", text);
            Write(folder, "data/InfinitJumper/01-good.json", "{ \"name\": \"good\", \"start\": 1, \"height\": 12, \"objects\": [ { \"kind\": \"platform\", \"type\": \"Normal\", \"x\": 0, \"y\": 1 } ] }");
            // The game is declared inside the try block, so it is disposed before the finally
            // block deletes the folder it reads from.
            using var game = new HeadlessGame(assetsFolder: folder).StartEmpty();
            Assert.Null(TerrainPieces.Read("data/InfinitJumper/00-bad"));
            Assert.Contains(game.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("data/InfinitJumper/00-bad"));
            Assert.NotNull(TerrainPieces.Read("data/InfinitJumper/01-good"));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    static void Write(string folder, string path, string text)
    {
        var full = Path.Combine(folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    [Fact]
    public void Every_shipped_terrain_file_loads_with_nothing_left_out()
    {
        using var f = new SwipeJumperFixture();
        Assert.DoesNotContain(f.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Terrain piece"));
        // Comparing the counts also catches a file that was dropped without an error in the log.
        Assert.Equal(Resources.List(TerrainPieces.Folder).Count, f.Generator.moveBgs.Length);
    }
}
