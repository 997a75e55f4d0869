using Lumaroo.Minigames.Casual;
using static Lumaroo.Game.Tests.Minigames.Casual.TicTacToeFixture;

namespace Lumaroo.Game.Tests.Minigames.Casual;

/// <summary>The computer's move and the opening of a board, on a bare driver with scripted draws.</summary>
public class TicTacToeComputerTests
{
    static (HeadlessGame Game, Manager Manager) Bare(int percent, params int[] script)
    {
        var game = new HeadlessGame();
        game.StartEmpty();
        var manager = new GameObject("Singleplayer").AddComponent<Manager>();
        manager.random = new ScriptedChance(percent, script);
        for (int i = 0; i < 8; i++) manager.Linije[i] = new GameObject("Linija" + i);
        foreach (var line in manager.Linije) line!.SetActive(false);
        return (game, manager);
    }

    [Theory]
    // Easy has no centre and no corner step: it falls through to a random cell (the first free one here).
    [InlineData("X........", Manager.Easy, 99, 1)]
    [InlineData("X........", Manager.Medium, 99, 4)]
    [InlineData("X........", Manager.Hard, 99, 4)]
    [InlineData("....X....", Manager.Easy, 99, 0)]
    [InlineData("....X....", Manager.Medium, 99, 0)]
    [InlineData("....X....", Manager.Hard, 99, 8)]
    // Easy and medium skip winning and blocking below their thresholds.
    [InlineData(".XOX.O...", Manager.Easy, 39, 0)]
    [InlineData(".XOX.O...", Manager.Easy, 40, 8)]
    [InlineData(".XOX.O...", Manager.Medium, 19, 0)]
    [InlineData(".XOX.O...", Manager.Medium, 20, 8)]
    // Hard never misses a win or a block, whatever it draws; a win comes before a block.
    [InlineData("OO.XX....", Manager.Hard, 0, 2)]
    [InlineData("OO.XX....", Manager.Hard, 99, 2)]
    [InlineData("XX..O....", Manager.Hard, 0, 2)]
    [InlineData("XX..O....", Manager.Hard, 99, 2)]
    [InlineData("...XX.O..", Manager.Hard, 0, 5)]
    // Against both ends of a diagonal: an edge for 31 and above (69 draws of 100), else the corner list.
    [InlineData("X...O...X", Manager.Hard, 31, 1)]
    [InlineData("X...O...X", Manager.Hard, 99, 1)]
    [InlineData("X...O...X", Manager.Hard, 30, 2)]
    [InlineData("..X.O.X..", Manager.Hard, 31, 1)]
    [InlineData("..X.O.X..", Manager.Hard, 30, 8)]
    public void TheComputerAnswers(string board, int level, int percent, int expected)
    {
        var (game, manager) = Bare(percent);
        using (game)
        {
            manager.Tezina = level;
            SetBoard(manager.Stanje, board);
            manager.brojPoteza = board.Count(c => c != '.');
            manager.BotIgra();
            var after = BoardText(manager.Stanje);
            var changed = Enumerable.Range(0, 9).Where(i => after[i] != board[i]).ToArray();
            Assert.Equal(new[] { expected }, changed);
            Assert.Equal('O', after[expected]);
        }
    }

    [Fact]
    public void ColumnZeroIsLookedAtBeforeRowOneAndTheWinningLineShows()
    {
        var (game, manager) = Bare(50);
        using (game)
        {
            manager.Tezina = Manager.Hard;
            SetBoard(manager.Stanje, "OXXOO..X.");
            manager.brojPoteza = 6;
            Assert.True(manager.BotIgra());
            Assert.Equal("OXXOO.OX.", BoardText(manager.Stanje));
            Assert.True(manager.BotPobedio);
            Assert.Equal(new[] { 3 }, Enumerable.Range(0, 8).Where(i => manager.Linije[i]!.activeSelf).ToArray());
        }
    }

    [Theory]
    [InlineData(29, false, true)]
    [InlineData(30, false, false)]
    [InlineData(99, true, true)]
    public void TheComputerOpensOnADrawBelowThirtyAndAlwaysAfterItsOwnWin(int percent, bool botWon, bool opens)
    {
        var (game, manager) = Bare(99, percent);
        using (game)
        {
            manager.BotPobedio = botWon;
            manager.Resetuj(3);
            Assert.Equal(Manager.Hard, manager.Tezina);
            Assert.Equal(opens ? 1 : 0, manager.Stanje.Count(v => v == TicTacToeLines.O));
            Assert.Equal(opens ? 1 : 0, manager.brojPoteza);
            Assert.False(manager.BotPobedio);
        }
    }
}
