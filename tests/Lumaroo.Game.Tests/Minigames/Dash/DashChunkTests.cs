/*
 * Checks how the dash runner's road is made and kept: which chunk templates the files give, in
 * what order they are laid, when old ones go, and what a bad file does. Most tests move no runner;
 * they call UpdatePlayerPosition on the chunk manager with chosen x values and read its queues.
 * The fixture must first run past the one-second opening wait, hence Run(1.1f). With emptyRoad
 * each laid chunk is the same flat one, which makes the distances predictable. The last test needs
 * no dash scene, only a headless game pointed at a temporary assets folder.
 */
using System.Numerics;
using Lumaroo.Minigames.Jumpers.UnicornDash;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Minigames.Dash;

public class DashChunkTests
{
    /// <summary>
    /// Laid chunks are instantiated copies, whose names end in "(Clone)"; cutting that off lets
    /// them be compared with their templates.
    /// </summary>
    static string[] Names(IEnumerable<GameObject> chanks) => chanks.Select(c => c.name.Replace("(Clone)", "")).ToArray();

    [Fact]
    public void The_shipped_files_make_three_tutorial_chunks_in_order_two_starts_and_eight_mains_or_more()
    {
        using var f = new DashFixture();
        Assert.Equal(new[] { "Chank tutorial-spikes", "Chank tutorial-winged", "Chank tutorial-umbrella" }, Names(f.Chanks.tutorialChanks));
        Assert.True(f.Chanks.startChanks.Length >= 2);
        Assert.True(f.Chanks.mainChanks.Length >= 8);
        Assert.DoesNotContain(f.Host.Log.Messages(LogLevel.Error), m => m.Contains("chunk", StringComparison.OrdinalIgnoreCase));
        // Every kind of level object stands somewhere, and every chunk's first child is its end.
        var all = f.Templates;
        // The index matters here: "End" has to be child 0, so a chunk that has it further down
        // fails even though the object exists.
        Assert.All(all, c => Assert.Equal("End", c.transform.GetChild(0).name));
        Assert.Contains(all.SelectMany(c => c.GetComponentsInChildren<JumpPlate>(true)), p => p.isClickable);
        Assert.Contains(all.SelectMany(c => c.GetComponentsInChildren<GravityChanger>(true)), p => p.isClickable);
        Assert.NotEmpty(all.SelectMany(c => c.GetComponentsInChildren<Teleport>(true)));
        Assert.NotEmpty(all.SelectMany(c => c.GetComponentsInChildren<Lumaroo.Minigames.Jumpers.UnicornDash.Coin>(true)));
        Assert.Equal(3, all.SelectMany(c => c.GetComponentsInChildren<Portal>(true)).Select(p => p.switchTo).Distinct().Count());
        Assert.Contains(all.SelectMany(c => c.GetComponentsInChildren<Transform>(true)), t => t.name == "Wall");
        Assert.Contains(all.SelectMany(c => c.GetComponentsInChildren<Transform>(true)), t => t.name == "Spike");
    }

    [Fact]
    public void The_first_play_lays_the_tutorial_chunks_then_main_ones_and_the_first_main_one_marks_the_tutorial_done()
    {
        using var f = new DashFixture(tutorialDone: false);
        // The lessons count as seen while the tutorial-complete key stays unset, so the tutorial
        // chunks are laid but no lesson opens and pauses the run.
        for (int i = 1; i <= 3; i++) Preferences.SetInt(DashTutorialManager.StepKey + i, 1);
        f.Host.Run(1.1f);
        Assert.Equal(new[] { "Chank tutorial-spikes", "Chank tutorial-winged", "Chank tutorial-umbrella" }, Names(f.Chanks.loadedTutorialChanks));
        Assert.Empty(f.Chanks.loadedChanks);
        Assert.Equal(0, Preferences.GetInt(ChankManager.TutorialCompleteKey, 0));
        // The runner nears the tutorial's end: the first main chunk comes, and with it the mark.
        f.Chanks.UpdatePlayerPosition(f.Chanks.lastChankPosition.X - f.Chanks.chankReplaseRange);
        // The position passed in is exactly the replace range short of the road's end, so this
        // also pins the boundary as inclusive.
        Assert.Single(f.Chanks.loadedChanks);
        Assert.Equal(1, Preferences.GetInt(ChankManager.TutorialCompleteKey, 0));
        Assert.Contains(f.Chanks.loadedChanks.Peek().name.Replace("(Clone)", ""), Names(f.Chanks.mainChanks));

        // The next run starts on a start chunk and the tutorial chunks are gone.
        f.Manager.StartGame();
        // The frame after StartGame comes before the queues are read, so the restart has taken
        // effect.
        f.Host.Frame();
        Assert.Empty(f.Chanks.loadedTutorialChanks);
        Assert.Contains(f.Chanks.loadedChanks.Peek().name.Replace("(Clone)", ""), Names(f.Chanks.startChanks));
    }

    [Fact]
    public void An_old_chunk_goes_only_while_more_than_two_are_queued_and_it_is_destroyed()
    {
        using var f = new DashFixture(emptyRoad: true);
        f.Host.Run(1.1f);
        var c = f.Chanks;
        // A start chunk at -6, 36 long; the next ones are laid 16 ahead of the runner.
        Assert.Single(c.loadedChanks);
        var oldest = c.loadedChanks.Peek();
        // The first chunk covers -6 to 30, so the next is due at 30 - 16 = 14. That one ends at
        // 66, which makes the third due at 50.
        c.UpdatePlayerPosition(14f);
        Assert.Equal(2, c.loadedChanks.Count);
        c.UpdatePlayerPosition(50f);
        Assert.Equal(3, c.loadedChanks.Count);
        // Three chunks are queued and the road ends at 102, so no fourth is due before 86. The
        // pair 81.5 and 82 brackets the point where the oldest goes.
        c.UpdatePlayerPosition(81.5f);
        Assert.Equal(3, c.loadedChanks.Count);
        c.UpdatePlayerPosition(82f);
        Assert.Equal(2, c.loadedChanks.Count);
        // Still short of 86, so nothing is added; with two left in the queue, nothing is removed
        // either.
        c.UpdatePlayerPosition(85f);
        Assert.Equal(2, c.loadedChanks.Count);
        f.Host.Frame();
        // The variable still holds a reference, but a destroyed engine object converts to false.
        // This tells destruction apart from merely leaving the queue.
        Assert.False(oldest);
    }

    [Fact]
    public void Long_runs_and_restarts_keep_the_scene_bounded()
    {
        using var f = new DashFixture(emptyRoad: true);
        f.Host.Run(1.1f);
        // Counts transforms at every depth, inactive ones and the parent itself included, so
        // leftovers inside a chunk show up where childCount would miss them.
        int Objects() => f.Chanks.chankParent!.GetComponentsInChildren<Transform>(true).Length;
        // At 36 units a chunk, 2000 units cross about 55 chunks, yet three at most may remain
        // under the parent.
        for (float x = 0f; x < 2000f; x += 1f) f.Chanks.UpdatePlayerPosition(x);
        f.Host.Frame();
        int afterLongRun = Objects();
        Assert.InRange(f.Chanks.chankParent!.childCount, 1, 3);
        for (int i = 0; i < 10; i++)
        {
            f.Manager.StartGame();
            for (float x = 0f; x < 300f; x += 1f) f.Chanks.UpdatePlayerPosition(x);
            f.Host.Frame();
        }
        Assert.InRange(f.Chanks.chankParent!.childCount, 1, 3);
        // The allowance of 40 covers a different number of chunks standing at the two moments,
        // while objects left behind by each of ten restarts would add up.
        Assert.InRange(Objects(), 1, afterLongRun + 40);
    }

    /// <summary>
    /// Each case fails for its own reason: JSON cut off before a value, a length of 30, and an
    /// unknown role with a length of 40, so that length is not the complaint.
    /// </summary>
    [Theory]
    [InlineData("{ \"name\": \"broken\", \"role\": \"main\", \"length\": ", "not readable")]
    [InlineData("{ \"name\": \"stub\", \"role\": \"main\", \"length\": 30 }", "too short")]
    [InlineData("{ \"name\": \"odd\", \"role\": \"sideways\", \"length\": 40 }", "role 'sideways'")]
    public void A_chunk_file_that_does_not_load_is_logged_by_name_and_left_out(string text, string said)
    {
        // A fresh GUID keeps runs at the same time out of each other's folder.
        string folder = Path.Combine(Path.GetTempPath(), "lumaroo-dash-" + Guid.NewGuid().ToString("N"));
        try
        {
            var full = Path.Combine(folder, DashChunkTemplates.Folder, "zz-bad.json");
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
            // Declared inside the try, the game is disposed when that block ends, before the
            // finally deletes the folder it reads from.
            using var game = new HeadlessGame(assetsFolder: folder).StartEmpty();
            // The path is relative to the assets folder and has no extension. A bad file must give
            // null, not an exception, and the log must name both file and reason.
            Assert.Null(DashChunkTemplates.Read(DashChunkTemplates.Folder + "/zz-bad"));
            Assert.Contains(game.Log.Messages(LogLevel.Error), m => m.Contains("zz-bad") && m.Contains(said));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
