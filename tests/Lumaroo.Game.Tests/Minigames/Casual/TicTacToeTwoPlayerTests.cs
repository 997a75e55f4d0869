/*
 * Covers the board shared by two players and its running tally of X wins, O wins and draws, which
 * lives in the preferences. The helper starts the scene in single-player mode, sets the draw that
 * decides who begins, and taps over to the two-player board. Anything a test wants stored must go
 * in through the helper's callback, which the fixture runs before it builds the scene. Tests then
 * tap or mark cells and compare the board, the labels and the stored counts.
 */
using Lumaroo.Minigames.Casual;
using static Lumaroo.Game.Tests.Minigames.Casual.TicTacToeFixture;

namespace Lumaroo.Game.Tests.Minigames.Casual;

/// <summary>The two-player board of the tic-tac-toe scene, with its tally in the preference store.</summary>
public class TicTacToeTwoPlayerTests
{
    /// <summary>The scene started and switched to two players; a draw of 0 lets X begin, 99 O.</summary>
    static TicTacToeFixture TwoPlayers(int percent, Action? before = null)
    {
        // The start runs on a draw of 50, which keeps the computer from opening. The callback is
        // passed on to the fixture's hook, ahead of the scene's build.
        var f = new TicTacToeFixture(percent: 50, before: _ => before?.Invoke()).Started();
        // Both boards draw from this one object, so the new value reaches the two-player board; it
        // must be set before the tap that switches it on.
        f.Chance.Percent = percent;
        f.TapUi(f.Parts.twoPlayerButton);
        Assert.True(f.TwoPlayers.isActiveAndEnabled);
        return f;
    }

    [Fact]
    public void TheFirstStartStoresAZeroTallyAndABoardPlayedByTapsCountsOnce()
    {
        // Starting from true makes the test fail if the callback never runs.
        bool storedBefore = true;
        using var f = TwoPlayers(0, () => storedBefore = Preferences.HasKey(Manager2P.XWinsKey));
        Assert.False(storedBefore);
        foreach (var key in new[] { Manager2P.XWinsKey, Manager2P.OWinsKey, Manager2P.DrawsKey })
        {
            Assert.True(Preferences.HasKey(key));
            Assert.Equal(0, Preferences.GetInt(key));
        }
        var two = f.TwoPlayers;
        Assert.True(two.Igrac1);
        Assert.True(On(two.TurnZnakX) && !On(two.TurnZnakY));
        Assert.False(On(f.Parts.tabs[0].gameObject));

        // X and O alternate: X takes 0, 1 and 2 while O takes 3 and 4, so the fifth mark wins the
        // top row. No wait is needed, as no computer answers.
        foreach (int cell in new[] { 0, 3, 1, 4, 2 }) f.TapCell(cell, wait: 0f);
        Assert.Equal("XXXOO....", BoardText(two.Stanje));
        Assert.True(On(two.Poruka) && On(two.PobedioText) && On(two.PorukaX) && !On(two.PorukaY));
        Assert.True(On(two.Linije[0]));
        Assert.Equal(1, Preferences.GetInt(Manager2P.XWinsKey));
        Assert.Equal("1", two.Rezultati[0]!.text);

        // The decided board refuses further taps: the same win is not counted again, nor a second result added.
        f.TapCell(5, wait: 0f);
        f.TapCell(6, wait: 0f);
        f.TapCell(7, wait: 0f);
        Assert.Equal("XXXOO....", BoardText(two.Stanje));
        Assert.Equal(1, Preferences.GetInt(Manager2P.XWinsKey));
        // O holds 3 and 4, so an accepted tap on 5 would have completed the middle row and made
        // this count 1.
        Assert.Equal(0, Preferences.GetInt(Manager2P.OWinsKey));

        // X won, so O begins the next board.
        f.TapUi(f.Parts.okButton);
        Assert.False(On(two.Poruka));
        Assert.Equal(".........", BoardText(two.Stanje));
        Assert.False(two.Igrac1);
        Assert.True(On(two.TurnZnakY) && !On(two.TurnZnakX));
        f.TapCell(4, wait: 0f);
        Assert.Equal(TicTacToeLines.O, two.Stanje[4]);

        // The tally is on disk at once, for the next start of the game.
        Preferences.Load(f.Host.DataFolder, f.Host.Clock);
        // The test itself never saves; the value comes from the data folder, loaded afresh.
        Assert.Equal(1, Preferences.GetInt(Manager2P.XWinsKey));
        Assert.Equal(0, Preferences.GetInt(Manager2P.DrawsKey));
    }

    /// <summary>
    /// In the first case X at 8 closes the diagonal 0-4-8 on a full board, which must count as a
    /// win and not a draw. In the second the same cell completes no line. In the third O at 6
    /// closes 2-4-6.
    /// </summary>
    [Theory]
    [InlineData("XOXOXOOX.", 8, "x")]
    [InlineData("XOXXOOOX.", 8, "draw")]
    [InlineData("OXOXOX.X.", 6, "o")]
    public void TheNinthMarkIsAWinWhenItCompletesALineElseADraw(string board, int last, string result)
    {
        using var f = TwoPlayers(0);
        var two = f.TwoPlayers;
        SetBoard(two.Stanje, board);
        // The count has to match the marks written: eight in the two X cases, seven in the O case,
        // whose move is therefore the eighth. The player flag must also be set first, since it
        // decides whose mark is placed.
        two.brojPoteza = 8;
        two.Igrac1 = result != "o";
        if (result == "o") two.brojPoteza = 7;
        two.Mark(last);
        Assert.True(two.Decided);
        Assert.Equal(result == "x" ? 1 : 0, Preferences.GetInt(Manager2P.XWinsKey));
        Assert.Equal(result == "o" ? 1 : 0, Preferences.GetInt(Manager2P.OWinsKey));
        Assert.Equal(result == "draw" ? 1 : 0, Preferences.GetInt(Manager2P.DrawsKey));
        Assert.Equal(result == "draw", On(two.NereshenoText));
        Assert.Equal(result != "draw", On(two.PobedioText));
    }

    [Fact]
    public void TheTallyIsKeptAndShownOnTheStatsScreen()
    {
        using var f = TwoPlayers(99, () =>
        {
            // These values are stored before the scene is built, as if left by an earlier run. The
            // negative one is replaced by 0 and logged once, while the other two are kept.
            Preferences.SetInt(Manager2P.XWinsKey, 4);
            Preferences.SetInt(Manager2P.OWinsKey, 2);
            Preferences.SetInt(Manager2P.DrawsKey, -3);
        });
        var two = f.TwoPlayers;
        Assert.Equal(new[] { "4", "2", "0" }, two.Rezultati.Select(l => l!.text).ToArray());
        Assert.Equal(1, f.Ads.Log.Count("a count below zero starts again from 0"));
        // A draw of 99 lets O begin.
        Assert.False(two.Igrac1);

        f.TapUi(f.Parts.statsButton);
        Assert.True(On(f.Parts.statsScreen));
        Assert.Equal("4", f.Parts.tally.xWins!.text);
        Assert.Equal("2", f.Parts.tally.oWins!.text);
        Assert.Equal("0", f.Parts.tally.draws!.text);
        // The back key leaves the tally screen, and opens no pause screen with it.
        f.Input.PressKey(KeyCode.Escape);
        f.Host.Frames(6);
        Assert.False(On(f.Parts.statsScreen));
        Assert.False(On(f.Manager.pauzaDialog));
        Assert.True(On(f.Parts.statsButton.gameObject));
        f.Parts.glavni.UkljuciEkran("seven");
        Assert.True(On(f.Parts.statsButton.gameObject));
    }

    [Fact]
    public void OnePlayerReturnsToAFreshEasyBoardWithTheFirstTab()
    {
        using var f = new TicTacToeFixture().Started();
        f.TapUi(f.Parts.tabs[2]);
        // Leaves marks on a hard board, so the later checks show that both the level and the cells
        // are reset.
        f.TapCell(0);
        f.TapUi(f.Parts.twoPlayerButton);
        Assert.False(f.Manager.isActiveAndEnabled);
        // This tap goes to the two-player board, as the single-player driver is off; the
        // single-player board must not show it later.
        f.TapCell(8, wait: 0f);

        f.TapUi(f.Parts.onePlayerButton);
        Assert.False(f.TwoPlayers.gameObject.activeSelf);
        Assert.True(f.Manager.isActiveAndEnabled);
        Assert.Equal(Manager.Easy, f.Manager.Tezina);
        Assert.True(On(f.Manager.whiteTexts[0]) && !On(f.Manager.whiteTexts[2]));
        Assert.True(On(f.Parts.tabs[0].gameObject));
        Assert.Equal(".........", BoardText(f.Manager.Stanje));
        // The player may move as soon as the frames of the button tap have passed, and the draw of
        // 50 has kept the computer from opening.
        Assert.True(f.Manager.canPlay);
        f.TapCell(4);
        Assert.Equal(TicTacToeLines.X, f.Manager.Stanje[4]);
    }
}
