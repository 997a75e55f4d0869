/*
 * Tests the matching board first by itself, on small layouts written as digits, and then in its
 * scene through taps. Select gathers the group of equal cells round a cell into selected, Remove
 * empties those cells and adds to the score, and GameFinished tells whether a move is left. The
 * scene test follows the same path through the manager, which also redraws the cells and shows the
 * finished panel.
 */
using System.Numerics;
using Lumaroo.Game.Tests.Ads;
using Lumaroo.Minigames.Casual;
using Lumaroo.Rooms;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Minigames.Casual;

public class MatchOneTests
{
    /// <summary>A board from rows of digits (a type each) and '.' for an empty cell.</summary>
    static Board Laid(params string[] rows)
    {
        // With no rows there is no rows[0] to measure, so the width is 0. The first row sets the
        // width for all, so every row must be as long.
        var board = new Board(rows.Length, rows.Length == 0 ? 0 : rows[0].Length);
        for (int r = 0; r < board.rows; r++)
            for (int c = 0; c < board.cols; c++)
                board.board[r, c] = new Cell(r, c, rows[r][c] == '.' ? Cell.Empty : rows[r][c] - '0');
        return board;
    }

    /// <summary>
    /// An empty cell neither matches nor bridges: "0.0" is finished, although "0.0" over "0.."
    /// still has a pair in its first column. Corners do not count, and a board without cells is
    /// finished.
    /// </summary>
    [Theory]
    [InlineData(false, "000")]
    [InlineData(false, "0.0", "0..")]
    [InlineData(true, "0.0")]
    [InlineData(true, "0", ".", "0")]
    [InlineData(true, "010", "101")]
    [InlineData(false, "010", "100")]
    [InlineData(true)]
    public void ABoardIsFinishedWhenNoCellHasAnEqualNeighbour(bool finished, params string[] rows) =>
        Assert.Equal(finished, Laid(rows).GameFinished());

    [Fact]
    public void ALoneCellSelectsItselfAndAGroupFollowsItsSidesOnly()
    {
        var board = Laid("01", "10");
        board.Select(board.board[0, 0]);
        Assert.Equal(new[] { new Cell(0, 0, 0) }, board.selected);

        // The walk goes down the first column before it turns right, and the expected order
        // follows that. The 0 at row 1, column 2 stays out because it meets the group at a corner.
        board = Laid("001", "010", "011");
        board.Select(board.board[0, 0]);
        Assert.Equal(new[] { new Cell(0, 0, 0), new Cell(1, 0, 0), new Cell(2, 0, 0), new Cell(0, 1, 0) }, board.selected);
    }

    [Fact]
    public void GroupsOfSevenAndOfTwoScoreTheSameTenAndAnEmptyListNothing()
    {
        var board = Laid("000", "000", "011");
        board.Select(board.board[1, 1]);
        Assert.Equal(7, board.selected.Count);
        board.Remove(board.selected);
        Assert.Equal(10, board.totalScore);
        Assert.True(board.board[0, 0].IsEmpty);

        // Emptying the list by hand makes the next count of 2 stand for the new group alone.
        board.selected.Clear();
        board.Select(board.board[2, 2]);
        Assert.Equal(2, board.selected.Count);
        board.Remove(board.selected);
        Assert.Equal(20, board.totalScore);

        board.Remove(Array.Empty<Cell>());
        Assert.Equal(20, board.totalScore);
        Assert.True(board.GameFinished());
    }

    [Fact]
    public void ADealComesFromTheSeededChanceInFourTypesAndStartsTheScoreAgain()
    {
        int[] Deal(int seed)
        {
            using var game = new HeadlessGame(seed: seed);
            game.StartEmpty();
            var board = new Board(10, 8);
            // A score left from an earlier board, so that the 0 after Initialize proves a reset.
            board.totalScore = 30;
            board.Initialize();
            Assert.Equal(0, board.totalScore);
            return board.board.Cast<Cell>().Select(c => c.Type).ToArray();
        }
        var first = Deal(7);
        Assert.Equal(first, Deal(7));
        Assert.NotEqual(first, Deal(8));
        Assert.All(first, t => Assert.InRange(t, 0, 3));
        Assert.Equal(4, first.Distinct().Count());
    }

    [Fact]
    public void ATapClearsAGroupInTheRealSceneAndAFinishedBoardIsSaidSoAndDealtAgain()
    {
        RoomSwitcher.cameFromMinigame = false;
        using var ads = new AdsGame();
        ads.Game.Host.RegisterScene(HomeScene.Name, _ => { });
        var parts = MatchOneScene.Build();
        var input = ScriptedInput.Install(ads.Game.Host);
        ads.Game.Frames(2);
        var m = parts.manager;
        Assert.Equal(80, m.board.board.Cast<Cell>().Count(c => !c.IsEmpty));

        // A known board: two groups at the bottom, the rest without an equal neighbour.
        var laid = new[] { "01230123", "12301230", "23012301", "30123012", "01230123", "12301230", "23012301", "30123012", "01230123", "11301200" };
        // Writing the cells changes the data alone, so Redraw must follow to bring the images in
        // line. In the bottom row the 1s at columns 0 and 1 join the 1 above column 1, and the 0s
        // at columns 6 and 7 make a pair. Those two groups are the moves left.
        for (int r = 0; r < MatchOneScene.Rows; r++)
            for (int c = 0; c < MatchOneScene.Cols; c++)
                m.board.board[r, c] = new Cell(r, c, laid[r][c] - '0');
        m.Redraw();

        void Tap(int r, int c)
        {
            var rt = (RectTransform)parts.cells[r, c].transform;
            var corners = new Vector3[4];
            rt.GetWorldCorners(corners);
            input.Tap(new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
            ads.Game.Frames(3);
        }

        // This cell has no equal neighbour, so the tap selects one cell, and a lone cell is
        // neither removed nor scored.
        Tap(0, 0);
        Assert.Equal(0, m.board.totalScore);
        Assert.False(m.board.board[0, 0].IsEmpty);

        Tap(9, 1);
        Assert.True(m.board.board[9, 0].IsEmpty && m.board.board[9, 1].IsEmpty);
        Assert.False(m.cellImages[9, 0]!.enabled);
        Assert.Equal("10", m.scoreText!.text);
        Assert.False(m.finishedPanel!.activeSelf);

        // Clearing the last group takes the score from 10 to 20 and leaves no equal neighbours, so
        // the finished panel opens in the same move.
        Tap(9, 7);
        Assert.Equal(20, m.board.totalScore);
        Assert.True(m.finishedPanel.activeSelf);
        Assert.Equal("20", m.finishedScoreText!.text);

        parts.newBoardButton.onClick.Invoke();
        Assert.False(m.finishedPanel.activeSelf);
        Assert.Equal(0, m.board.totalScore);
        Assert.Equal(80, m.board.board.Cast<Cell>().Count(c => !c.IsEmpty));

        // The back key takes the player home, and the house knows where from.
        input.PressKey(KeyCode.Escape);
        ads.Game.Frames(5);
        Assert.True(RoomSwitcher.cameFromMinigame);
        Assert.Equal(HomeScene.Name, SceneManager.GetActiveScene().name);
        RoomSwitcher.cameFromMinigame = false;
    }
}
