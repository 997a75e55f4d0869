/*
 * Plays the single-player tic-tac-toe game in its full scene, from taps on cells and buttons to
 * score, coins, stored best and the frame's game over. Tests either tap a whole game or write a
 * position straight into the board and make the deciding move. A written position needs a matching
 * move count, since the driver keeps that number apart from the cells. The computer's draws come
 * from a script, and a draw of 50 keeps it from opening a board unless it won the last one. Waits
 * cover its delayed answer, the pause before a board accepts taps, and the frame's late game over.
 */
using Lumaroo.Core;
using Lumaroo.Minigames.Casual;
using static Lumaroo.Game.Tests.Minigames.Casual.TicTacToeFixture;

namespace Lumaroo.Game.Tests.Minigames.Casual;

/// <summary>The game against the computer in its real scene and frame.</summary>
public class TicTacToeGameTests
{
    [Fact]
    public void AWinOnEasyByTapsPaysAndANewBoardFollows()
    {
        // The board opens empty (50), then every later draw is 0: easy skips its attack and defence and takes the first free cell.
        using var f = new TicTacToeFixture(percent: 0, before: d => d.SetNewQuest(10));
        // The count is read before play, so the test can ask for exactly one more key.
        int keys = f.Data.currentQuestData.currentKeysCount;
        f.Chance.Percent = 0;
        var script = new ScriptedChance(0, 50);
        f.Manager.random = script;
        f.Started();
        Assert.Equal(".........", BoardText(f.Manager.Stanje));

        f.TapCell(4);
        Assert.Equal("O...X....", BoardText(f.Manager.Stanje));
        f.TapCell(3);
        Assert.Equal("OO.XX....", BoardText(f.Manager.Stanje));
        f.TapCell(5);
        Assert.Equal("OO.XXX...", BoardText(f.Manager.Stanje));

        Assert.True(On(f.Manager.Poruka));
        Assert.True(On(f.Manager.PobedioText) && On(f.Manager.PorukaX) && On(f.Manager.WonCoins));
        Assert.False(On(f.Manager.NereshenoText));
        Assert.True(On(f.Manager.Linije[1]));
        Assert.Equal("+ 2", f.Manager.porukaCoins!.text);
        Assert.Equal(10, f.Manager.CurrentScore);
        Assert.Equal("2", f.Parts.frame.ui.coinTxt!.text);
        Assert.Equal(1, f.Ads.Count(Manager.StartEvent));
        // Today's quest is for this game and its key score is 2: the first win finds the key.
        Assert.Equal(keys + 1, f.Data.currentQuestData.currentKeysCount);

        // A decided board takes no more marks.
        f.TapCell(6);
        Assert.Equal("OO.XXX...", BoardText(f.Manager.Stanje));

        f.TapUi(f.Parts.resetButton);
        Assert.False(On(f.Manager.Poruka));
        // Draws are 0 by now, below the 30 under which the computer opens a board, so an O may
        // already stand there. It is masked, while an X left over from the old board would still
        // fail the test.
        Assert.Equal(".........", BoardText(f.Manager.Stanje).Replace('O', '.'));
        f.Host.Run(1.1f);
        Assert.True(f.Manager.canPlay);
    }

    /// <summary>
    /// The figures are the level, the score and coins for a win, and the score for a draw. Easy
    /// gives 10 points and 2 coins for a win, then 3 more points for a draw, ending at 13 points
    /// and still 2 coins.
    /// </summary>
    [Theory]
    [InlineData(Manager.Easy, 10, 2, 3)]
    [InlineData(Manager.Medium, 25, 3, 6)]
    [InlineData(Manager.Hard, 50, 5, 9)]
    public void AWinAndADrawPayByLevelAndTheBestIsStoredAtOnce(int level, int winScore, int winCoins, int drawScore)
    {
        using var f = new TicTacToeFixture().Started();
        var m = f.Manager;
        m.Tezina = level;
        SetBoard(m.Stanje, "XX.OO....");
        // Four marks stand on the board, and the X at cell 2 completes the top row.
        m.brojPoteza = 4;
        m.Unesi(2, TicTacToeLines.X);
        Assert.Equal(winScore, m.CurrentScore);
        Assert.Equal(winCoins, m.UserCoinsCount);
        Assert.Equal($"+ {winCoins}", m.porukaCoins!.text);
        // The best is already stored here, with no game over or exit in between.
        Assert.Equal(winScore, f.Data.GetMinigameHightScore(f.Definition.id));
        Assert.Equal(winScore.ToString(), f.Parts.frame.ui.maxScoreTxt!.text);

        m.ResetGame();
        f.Host.Run(1.1f);
        // The ninth mark at cell 8 completes neither the bottom row, the right column nor the
        // diagonal, so the game is a draw. Score and level carry over from the win, and the stored
        // best rises with the sum.
        SetBoard(m.Stanje, "XOXXOOOX.");
        m.brojPoteza = 8;
        m.Unesi(8, TicTacToeLines.X);
        Assert.True(m.draw);
        Assert.True(On(m.NereshenoText));
        Assert.False(On(m.WonCoins) || On(m.PobedioText));
        Assert.Same(m.drawCharacterSprite, m.characterImage!.sprite);
        Assert.Equal(winScore + drawScore, m.CurrentScore);
        Assert.Equal(winCoins, m.UserCoinsCount);
        Assert.Equal(winScore + drawScore, f.Data.GetMinigameHightScore(f.Definition.id));
    }

    [Fact]
    public void AContinueAfterALossTakesBackExactlyTheLastOAndXAndGivesTheTurnBack()
    {
        using var f = new TicTacToeFixture(noAds: true).Started();
        var m = f.Manager;
        m.Tezina = Manager.Hard;
        // O already holds 0 and 1. X plays 8 and leaves 2 open, and the hard computer takes it
        // whatever it draws, so the loss is certain.
        SetBoard(m.Stanje, "OO.X.....");
        m.brojPoteza = 3;
        f.TapCell(8);
        Assert.Equal("OOOX....X", BoardText(m.Stanje));
        Assert.True(m.BotPobedio);
        Assert.True(On(m.Linije[0]));
        Assert.False(m.canPlay);

        // The frame's game over comes after the driver's two seconds.
        f.Host.Run(2.2f);
        Assert.True(f.Frame.IsGameOver);
        Assert.True(On(f.Parts.frame.ui.continuePopup));
        f.Frame.ContinueFree();
        // Five marks go back to three: the O at 2 and the X at 8 are gone. The player can now
        // block cell 2, which the last tap does.
        Assert.Equal("OO.X.....", BoardText(m.Stanje));
        Assert.Equal(3, m.brojPoteza);
        Assert.False(On(m.Linije[0]));
        Assert.False(m.BotPobedio);
        f.Host.Run(1.1f);
        Assert.True(m.canPlay);
        f.TapCell(2);
        Assert.Equal(TicTacToeLines.X, m.Stanje[2]);
    }

    [Fact]
    public void ARestartFromTheFinalStatisticsLetsTheComputerOpen()
    {
        using var f = new TicTacToeFixture(noAds: true).Started();
        var m = f.Manager;
        // With no continues allowed, the game over leads straight to the final statistics instead
        // of the continue offer.
        f.Frame.maxContinueCount = 0;
        m.Tezina = Manager.Hard;
        SetBoard(m.Stanje, "OO.X.....");
        m.brojPoteza = 3;
        f.TapCell(8);
        f.Host.Run(2.2f);
        Assert.True(On(f.Parts.frame.ui.finalStatsMenu));
        Assert.Equal(1, f.Ads.Count(Manager.EndEvent));
        f.Frame.Restart();
        // A draw of 50 would not let the computer open; it does so because it won the board
        // before. The restart also clears the score.
        Assert.Equal(1, m.Stanje.Count(v => v == TicTacToeLines.O));
        Assert.Equal(0, m.CurrentScore);
    }

    [Fact]
    public void ATabOfTheCurrentLevelChangesNothingAndAnotherClearsTheBoard()
    {
        using var f = new TicTacToeFixture().Started();
        var m = f.Manager;
        f.TapCell(0);
        var before = BoardText(m.Stanje);
        Assert.Equal(2, before.Count(c => c != '.'));

        // Tab 0 is Easy, the level a new game starts on, so this tap must leave both marks in
        // place.
        f.TapUi(f.Parts.tabs[0]);
        Assert.Equal(before, BoardText(m.Stanje));
        Assert.Equal(Manager.Easy, m.Tezina);

        f.TapUi(f.Parts.tabs[2]);
        Assert.Equal(Manager.Hard, m.Tezina);
        // The board is truly empty because the draw of 50 keeps the computer from opening it.
        Assert.Equal(".........", BoardText(m.Stanje));
        Assert.True(On(m.whiteTexts[2]) && !On(m.regularTexts[2]) && On(m.tabovi[2]));
        Assert.False(On(m.whiteTexts[0]) || On(m.tabovi[0]));

        f.TapUi(f.Parts.tabs[1]);
        Assert.Equal(Manager.Medium, m.Tezina);
        Assert.True(On(m.whiteTexts[1]));
    }

    [Fact]
    public void TheBackKeyOpensAndClosesThePauseScreenAndOnlyThat()
    {
        using var f = new TicTacToeFixture().Started();
        f.Input.PressKey(KeyCode.Escape);
        // A few frames pass after the key so that both the pause screen and the frame have had the
        // chance to react; the exit pop-up must stay shut.
        f.Host.Frames(6);
        Assert.True(On(f.Manager.pauzaDialog));
        Assert.False(f.Frame.IsExitMenuActive());
        Assert.False(f.Manager.canPlay);

        f.Input.PressKey(KeyCode.Escape);
        f.Host.Frames(6);
        Assert.False(On(f.Manager.pauzaDialog));
        Assert.False(f.Frame.IsExitMenuActive());
        Assert.True(f.Manager.canPlay);

        // The pause screen's exit asks through the frame.
        f.Parts.gamePlay.TogglePause();
        f.Host.Frames(6);
        f.Parts.gamePlay.ExitFromPause();
        Assert.False(On(f.Manager.pauzaDialog));
        Assert.True(f.Frame.IsExitMenuActive());
    }

    [Fact]
    public void ResumingDuringTheComputersTurnDoesNotHandThePlayerAMove()
    {
        using var f = new TicTacToeFixture().Started();
        // After 0.1 seconds the X is placed but the computer has not answered yet.
        f.TapCell(0, wait: 0.1f);
        Assert.True(f.Manager.BotThinking);
        f.Manager.PauseGame(true);
        f.Manager.PauseGame(false);
        // If resuming simply gave the turn back, the player could place a second X before the O.
        // The turn returns only with the computer's mark, when two marks are on the board.
        Assert.False(f.Manager.canPlay);
        f.Host.Run(0.6f);
        Assert.True(f.Manager.canPlay);
        Assert.Equal(2, f.Manager.Stanje.Count(v => v != TicTacToeLines.Empty));
    }

    [Fact]
    public void TheHubStartsBothBoardGames()
    {
        using var game = new HeadlessGame();
        // A game can be started only if its definition's name is also the name of a registered
        // scene, so both sides are checked for each name.
        Lumaroo.Scenes.GameScenes.RegisterAll(game.Host);
        var definitions = Resources.LoadAll<MiniGameSO>("data/Minigames").ToArray();
        foreach (var name in new[] { "TicTacToe", "MatchOne" })
        {
            Assert.Contains(definitions, d => d.gameName == name);
            Assert.NotNull(game.Host.Scenes.Find(name));
        }
    }
}
