/*
 * Drives the line board with scripted presses and checks what each gesture leaves behind. A test
 * builds the scene, waits in Started until the game runs, swaps in the Rows board with Play, and
 * only then drags or taps, because Play starts a fresh board. Drag and Tap queue the input and run
 * the frames that consume it, so the asserts can read the result straight away. Results are read
 * from the static cells and lines as well as from the manager, which is why each test disposes its
 * fixture to reset that shared state.
 */
using Lumaroo.Minigames.Drawlines;

namespace Lumaroo.Game.Tests.Minigames.Drawlines;

/// <summary>The finger on the board, scripted through the real scene: pair k stands at both ends of row k.</summary>
public class DrawLinesDragTests
{
    // Cells of the 5 x 5 board: row 0 is 0-4 (pair 0 on 0 and 4), row 1 is 5-9 (pair 1 on 5 and 9).
    [Theory]
    [InlineData("start on an element", false, false, new[] { 0 }, false, "0", true)]
    [InlineData("extend through neighbours", false, false, new[] { 0, 1, 2 }, false, "0 1 2", true)]
    [InlineData("back over its own cells cuts the line there", false, false, new[] { 0, 1, 2, 3, 2 }, false, "0 1 2", true)]
    [InlineData("onto its own start cuts back to the start and goes on", false, false, new[] { 0, 1, 0, 1 }, false, "0 1", true)]
    [InlineData("a diagonal is no neighbour with four ways", false, false, new[] { 0, 6 }, false, "0", true)]
    [InlineData("a diagonal is a neighbour with eight ways", true, false, new[] { 0, 6 }, false, "0 6", true)]
    [InlineData("a jump over a cell is ignored", false, false, new[] { 0, 2 }, false, "0", true)]
    [InlineData("another pair's element is not entered", false, false, new[] { 0, 5 }, false, "0", true)]
    [InlineData("the target joins the pair with the finger still down", false, false, new[] { 0, 1, 2, 3, 4 }, false, "0 1 2 3 4", false)]
    [InlineData("lifting early erases the line", false, false, new[] { 0, 1, 2 }, true, "", false)]
    [InlineData("a press on an empty cell starts nothing", false, false, new[] { 2, 3 }, false, "", false)]
    [InlineData("through a completed line clears that whole line", false, true, new[] { 0, 1, 6 }, false, "0 1 6", true)]
    [InlineData("onto a completed line's element clears it and does not enter", false, true, new[] { 0, 5 }, false, "0", true)]
    public void DragRules(string what, bool eightWay, bool rowOneJoined, int[] cells, bool release, string pathOfPairZero, bool stillDrawing)
    {
        using var f = new DrawLinesFixture().Started();
        f.Play(DrawLinesFixture.Rows(), eightWay: eightWay);
        if (rowOneJoined)
        {
            // Row 1 is joined and the finger lifted first, so the drag under test begins with a
            // new press.
            f.Drag(release: true, 5, 6, 7, 8, 9);
            Assert.True(DrawLinesFixture.Lines[1].completedLine);
        }
        f.Drag(release, cells);
        // The path is compared in drawing order, so 0 1 2 3 2 must come out as 0 1 2: stepping
        // back to 2 drops 3 and does not add 2 again.
        Assert.True(string.Join(" ", DrawLinesFixture.Lines[0].path) == pathOfPairZero, $"{what}: pair 0 runs {string.Join(" ", DrawLinesFixture.Lines[0].path)}");
        // clickMoving drops on a join as well as on a lift, so the case that reaches cell 4
        // expects false although the finger is still down.
        Assert.True(stillDrawing == f.Manager.clickMoving, $"{what}: drawing {f.Manager.clickMoving}");
        if (rowOneJoined)
        {
            // Crossing or touching the joined line clears it: its cells and covers free again.
            Assert.False(DrawLinesFixture.Lines[1].completedLine, what);
            Assert.Empty(DrawLinesFixture.Lines[1].path);
            // Only 7 and 8 are checked, because pair 0's new line may itself hold cell 6, as in
            // the case 0 1 6.
            Assert.All(new[] { 7, 8 }, c => Assert.False(DrawLinesFixture.Cells[c].currentlyUsed));
            Assert.All(new[] { 7, 8 }, c => Assert.False(DrawLinesFixture.Cells[c].cover!.enabled));
        }
        // Every cell on the line is marked used, and no other.
        var used = DrawLinesFixture.Cells.Where(c => c.currentlyUsed).Select(c => c.index).OrderBy(i => i);
        // Both sides are sorted lists, not sets, so a cell held by two lines would appear twice on
        // the left and fail too.
        Assert.Equal(DrawLinesFixture.Lines.SelectMany(l => l.path).OrderBy(i => i), used);
    }

    [Fact]
    public void AJoinedPairScoresShowsItsCoversAndTheJoinedLookAndATapClearsIt()
    {
        using var f = new DrawLinesFixture().Started();
        f.Play(DrawLinesFixture.Rows());
        // The finger stays down, so the score, covers and sprite below come from reaching cell 4
        // and not from the lift.
        f.Drag(release: false, 0, 1, 2, 3, 4);
        var line = DrawLinesFixture.Lines[0];
        Assert.True(line.completedLine);
        Assert.Equal(1, f.Manager.currentScore);
        Assert.Equal("1/5", f.Manager.flowsText!.text);
        Assert.All(line.path, c => Assert.True(DrawLinesFixture.Cells[c].cover!.enabled));
        var pair = DrawLinesGameManager.currentLevel!.elementsPairs[0];
        Assert.Same(pair.connectSprite, DrawLinesFixture.Cells[0].content!.GetComponent<Image>()!.sprite);

        // The drag left the finger down; it has to lift before the tap can count as a new press.
        f.Input.Release();
        // Cell 2 is the middle of the line, so a tap on any part of it, not just an end, has to
        // clear all five cells.
        f.Tap(2);
        Assert.False(line.completedLine);
        Assert.Empty(line.path);
        Assert.Equal("0/5", f.Manager.flowsText!.text);
        Assert.Same(pair.sprite, DrawLinesFixture.Cells[0].content!.GetComponent<Image>()!.sprite);
        Assert.All(Enumerable.Range(0, 5), c => Assert.False(DrawLinesFixture.Cells[c].cover!.enabled));

        // A tap on a cell no line uses does nothing; joining again scores again.
        f.Tap(12);
        Assert.All(DrawLinesFixture.Cells, c => Assert.False(c.currentlyUsed));
        f.Drag(release: true, 0, 1, 2, 3, 4);
        // Clearing the line took "1/5" back to "0/5" but kept its point, so the second join makes
        // 1 + 1 = 2.
        Assert.Equal(2, f.Manager.currentScore);
    }

    [Theory]
    [InlineData(0, false, 2)]
    [InlineData(4, false, 2)]
    [InlineData(2, false, 3)]
    [InlineData(12, false, 4)]
    [InlineData(0, true, 3)]
    [InlineData(2, true, 5)]
    [InlineData(12, true, 8)]
    public void NeighboursOfCornersEdgesAndMiddles(int cell, bool eightWay, int neighbours)
    {
        using var f = new DrawLinesFixture().Started();
        f.Play(DrawLinesFixture.Rows(), eightWay: eightWay);
        // Cell 0 touches 1 and 5, plus 6 with eight ways; cell 2 touches 1, 3 and 7, plus 6 and 8;
        // cell 12 has four sides and four corners.
        Assert.Equal(neighbours, DrawLinesFixture.Cells[cell].adjacents!.Count);
    }
}
