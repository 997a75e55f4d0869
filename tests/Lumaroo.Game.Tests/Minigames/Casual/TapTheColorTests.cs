/*
 * Drives the tap-the-colour minigame through its real scene and frame, on a host whose time moves
 * only when a test runs frames. The fixture sets the static flags, builds the scene and steps one
 * frame; most tests then call Started, which carries the game to the point where its clock runs.
 * From there they tap frogs, through scripted input or straight on the driver, and read back
 * score, coins, difficulty and timer. Because the intro flag and the time scale are static and
 * outlive a scene, the fixture must be disposed before another is made.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Game.Tests.Ads;
using Lumaroo.Minigames.Casual;
using Lumaroo.Minigames.Hub;
using Lumaroo.Rooms;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Minigames.Casual;

/// <summary>The real tap-the-colour scene in the frame, on the fake clock and a seeded chance.</summary>
public sealed class TapFixture : IDisposable
{
    public TapFixture(bool introShown = true, int keyScore = 10)
    {
        // Both flags are static, so they are set before the scene is built and its first frame
        // runs; a value left by an earlier test would otherwise decide whether the intro shows.
        PodesiNaPocetkuTapTheColor.prikazaoTut = introShown;
        RoomSwitcher.cameFromMinigame = false;
        Ads = new AdsGame();
        // The home scene is registered with an empty builder, so its name is known to the host
        // without building the real room.
        Ads.Game.Host.RegisterScene(HomeScene.Name, _ => { });
        Input = ScriptedInput.Install(Ads.Game.Host);
        Definition = new MiniGameSO { id = 9, gameName = TapTheColorScene.Name, keyScore = keyScore, energyCost = 1 };
        Driver = TapTheColorScene.Build(Definition);
        Frame = Driver.miniGameUI!;
        Host.Frame();
    }

    public AdsGame Ads { get; }
    public ScriptedInput Input { get; }
    public MiniGameSO Definition { get; }
    public TapTheColorKontroler Driver { get; }
    public MinigameCanvasController Frame { get; }
    public HeadlessGame Host => Ads.Game;
    public PlayerDataManager Data => Ads.Manager;

    public TapFixture Started()
    {
        // The clock does not run from the first frame. The assertion stops a test here if the
        // start-up ever takes longer than 2.1 seconds, instead of letting it fail later on a
        // puzzling timer value.
        Host.Run(2.1f);
        Assert.True(Driver.TimerRuns);
        return this;
    }

    /// <summary>
    /// The query is lazy and reads the board anew on each use, so after a new board is laid out it
    /// yields that board's frogs.
    /// </summary>
    public IEnumerable<StanjeElementa> Active => Driver.holder.Select(t => t.GetComponent<StanjeElementa>()!).Where(s => s.VratiDaLiJeAktivan());
    public int[] ActiveIndices => Driver.holder.Select((t, i) => (t, i)).Where(p => p.t.gameObject.activeSelf).Select(p => p.i).ToArray();

    /// <summary>Flips every frog that is not in the first frog's state, then waits for the check.</summary>
    public void Solve()
    {
        // The target colour is copied as a bool before any tap. On a board of blue, red, blue, red
        // the target is blue and two taps solve it, each adding a point.
        var first = Active.First().plavoStanje;
        foreach (var (t, i) in Driver.holder.Select((t, i) => (t, i)).ToList())
        {
            var s = t.GetComponent<StanjeElementa>()!;
            if (s.VratiDaLiJeAktivan() && s.plavoStanje != first) Driver.KlikNaElement(i);
        }
        // The driver looks for a solved board only after a short delay, so the next board and its
        // difficulty can be read once this wait has passed.
        Host.Run(0.4f);
    }

    /// <summary>The screen point (bottom left, y up) of frog <paramref name="index"/>.</summary>
    public Vector2 ScreenOf(int index)
    {
        var p = Camera.main!.WorldToScreenPoint(Driver.holder[index].position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>An object of the game's interface layer, also one that is switched off.</summary>
    public GameObject Layer(string name) => Driver.introScreen!.transform.parent!.Find(name)!.gameObject;

    public void Dispose()
    {
        // A test may end while the pause dialog holds the time scale at 0, which would freeze the
        // clock of the next test's scene.
        Time.timeScale = 1f;
        PodesiNaPocetkuTapTheColor.prikazaoTut = false;
        Ads.Dispose();
    }
}

public class TapTheColorTests
{
    [Fact]
    public void TheFirstBoardIsTwoFrogsOfTwoColoursInTheMiddleRowsAndPaysNothing()
    {
        // Cells are numbered column * 4 + row, so 5 and 6 are rows 1 and 2 of column 1. Exactly
        // one of the two is blue, hence the other is red and a single tap solves the board.
        using var f = new TapFixture().Started();
        Assert.Equal(new[] { 5, 6 }, f.ActiveIndices);
        Assert.Single(f.Active, s => s.plavoStanje);
        Assert.Equal(0, f.Driver.Coins);
        Assert.NotEqual(f.Driver.boje[0], f.Driver.boje[1]);
    }

    /// <summary>
    /// Columns give the difficulty, the least width, the least and greatest height, and the coins
    /// paid when the board is laid out. Only difficulty 3 varies in width, from 2 to 3.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1, 2, 3)]
    [InlineData(3, 2, 2, 4, 3)]
    [InlineData(4, 3, 2, 4, 3)]
    [InlineData(5, 3, 2, 4, 4)]
    [InlineData(6, 3, 3, 4, 4)]
    [InlineData(7, 3, 4, 4, 4)]
    [InlineData(8, 3, 4, 4, 5)]
    public void EachDifficultyLaysOutItsBoardPaysItsCoinsAndLeavesBothColours(int tezina, int minColumns, int minRows, int maxRows, int coins)
    {
        using var f = new TapFixture().Started();
        int maxColumns = tezina == 3 ? 3 : minColumns;
        // Size and colours are drawn by chance, so one layout proves little; twenty are checked
        // against the allowed ranges. Coins add up over the draws, which is why the difference is
        // compared.
        for (int draw = 0; draw < 20; draw++)
        {
            int before = f.Driver.Coins;
            f.Driver.tezina = tezina;
            f.Driver.PodesiElementeIBoje();
            Assert.Equal(coins, f.Driver.Coins - before);
            Assert.InRange(f.Driver.sirina, minColumns, maxColumns);
            Assert.InRange(f.Driver.visina, minRows, maxRows);
            var lit = f.ActiveIndices;
            Assert.Equal(f.Driver.sirina * f.Driver.visina, lit.Length);
            // Boards of one or two rows start at row 1 and taller ones at row 0. A board 2 wide
            // and 2 high therefore lights 1, 2, 5 and 6.
            int firstRow = f.Driver.visina > 2 ? 0 : 1;
            var columns = f.Driver.sirina == 1 ? new[] { 1 } : Enumerable.Range(0, f.Driver.sirina).ToArray();
            var expected = columns.SelectMany(c => Enumerable.Range(firstRow, f.Driver.visina).Select(r => c * 4 + r)).OrderBy(i => i);
            Assert.Equal(expected, lit);
            // Both colours on every board, each frog tinted as its state says.
            Assert.Contains(f.Active, s => s.plavoStanje);
            Assert.Contains(f.Active, s => s.crvenoStanje);
            // Colour 0 belongs to the blue state and colour 1 to the other.
            foreach (var s in f.Active) Assert.Equal(f.Driver.boje[s.plavoStanje ? 0 : 1], s.PartColour(0));
        }
    }

    /// <summary>
    /// The sum is held between 3 and 10: 0.5 + 1 is raised to 3, 5 + 1 stays 6, and 9.6 + 1 is cut
    /// to 10.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3)]
    [InlineData(5f, 6)]
    [InlineData(9.6f, 10)]
    public void ASolvedBoardAddsASecondWithinThreeToTen(float left, int after)
    {
        using var f = new TapFixture().Started();
        f.Driver.timer = left;
        f.Driver.PovecajVreme(1f);
        Assert.Equal(after, f.Driver.timer, 3);
        Assert.Equal(after.ToString(), f.Driver.timerText!.text);
        // Adding time halts the clock for a moment; it has to be running again within a quarter of
        // a second.
        Assert.False(f.Driver.TimerRuns);
        f.Host.Run(0.25f);
        Assert.True(f.Driver.TimerRuns);
    }

    [Fact]
    public void SolvingBoardsClimbsToEightThenCyclesFromTwoToSixAndSpeedsTheClockKeptByANewGame()
    {
        using var f = new TapFixture().Started();
        for (int board = 1; board <= 7; board++)
        {
            Assert.Equal(board, f.Driver.tezina);
            // Refilling the timer keeps the clock from ending the game while the boards are
            // solved.
            f.Driver.timer = 10f;
            f.Solve();
        }
        Assert.Equal(8, f.Driver.tezina);
        Assert.Equal(1.1f, f.Driver.faktorUbrzanja, 3);
        var seen = new HashSet<int>();
        for (int i = 0; i < 30; i++)
        {
            // Difficulty is put back to 8 each round, because only the step after 8 draws a random
            // value from 2 to 6. Thirty rounds must show at least three different values.
            f.Driver.tezina = 8;
            f.Driver.timer = 10f;
            f.Solve();
            seen.Add(f.Driver.tezina);
            Assert.InRange(f.Driver.tezina, 2, 6);
        }
        Assert.True(seen.Count >= 3);
        float factor = f.Driver.faktorUbrzanja;
        // A new game returns to difficulty 1 but keeps the speed factor gained so far.
        f.Driver.StartGame();
        Assert.Equal(factor, f.Driver.faktorUbrzanja);
        Assert.Equal(1, f.Driver.tezina);
    }

    [Fact]
    public void EveryTapScoresAlsoOneThatUndoesAndATapAfterTheTimeOutChangesNothing()
    {
        using var f = new TapFixture().Started();
        int frog = f.ActiveIndices[0];
        var state = f.Driver.holder[frog].GetComponent<StanjeElementa>()!;
        bool was = state.plavoStanje;
        // Two taps in a row, with no frame between them, bring the frog back to its colour, yet
        // both count for the score.
        f.Driver.KlikNaElement(frog);
        f.Driver.KlikNaElement(frog);
        Assert.Equal(2, f.Driver.CurrentScore);
        Assert.Equal(was, state.plavoStanje);
        Assert.Equal("2", f.Frame.miniGameUI!.scoreTxt!.text);

        // The clock starts at 10 seconds and no solved board adds to it, so 10.5 seconds run it
        // out.
        f.Host.Run(10.5f);
        Assert.True(f.Driver.IsOver);
        Assert.False(EventSystem.current!.IsPointerOverGameObject());
        var p = f.ScreenOf(frog);
        f.Input.Tap(p);
        f.Host.Frames(3);
        // The tap did reach the frog, and no interface element covered it, so the unchanged score
        // and colour come from the game being over and not from a missed tap.
        Assert.Equal("Zaba" + frog, f.Driver.LastHit);
        Assert.Equal(2, f.Driver.CurrentScore);
        Assert.Equal(was, state.plavoStanje);
    }

    [Fact]
    public void TheGameOverWaitsForTheExitPopUpAndStoresTheBest()
    {
        using var f = new TapFixture().Started();
        f.Driver.KlikNaElement(f.ActiveIndices[0]);
        f.Driver.timer = 0.05f;
        f.Host.Frames(10);
        Assert.True(f.Driver.IsOver);
        Assert.False(f.Driver.tajmerGame!.activeSelf);
        // With the exit pop-up open, even three seconds do not bring the frame's game over; it
        // follows within two frames of closing. The best score and the played list use id 9, the
        // one in the fixture's definition.
        f.Frame.ExitGamePopup(true);
        f.Host.Run(3f);
        Assert.False(f.Frame.IsGameOver);
        f.Frame.ExitGamePopup(false);
        f.Host.Frames(2);
        Assert.True(f.Frame.IsGameOver);
        Assert.Equal(1, f.Data.GetMinigameHightScore(9));
        Assert.Contains(9, f.Data.playerData.minigamesPlayed);
    }

    [Fact]
    public void TheQuestKeyIsShownOnceAtTheKeyScore()
    {
        using var f = new TapFixture(keyScore: 3);
        // The quest is set before the game starts. Six taps give six points and so pass the key
        // score of 3, after which game 9 no longer has a quest.
        f.Data.SetNewQuest(9);
        f.Started();
        int frog = f.ActiveIndices[0];
        for (int i = 0; i < 6; i++) f.Driver.KlikNaElement(frog);
        Assert.False(f.Data.currentQuestData.IsMinigameHasQuest(9));
    }

    [Fact]
    public void ScriptedTapsSolveTheFirstBoardAndTheNextOneComes()
    {
        using var f = new TapFixture().Started();
        // Of the two frogs only one is blue; tapping it turns both to the same colour.
        var odd = f.ActiveIndices.First(i => f.Driver.holder[i].GetComponent<StanjeElementa>()!.plavoStanje);
        var p = f.ScreenOf(odd);
        f.Input.Tap(p);
        f.Host.Run(0.5f);
        Assert.Equal(1, f.Driver.CurrentScore);
        Assert.Equal(2, f.Driver.tezina);
        Assert.Equal(2, f.Driver.CurrentLevel);
        // The first board pays nothing, so these 3 coins are the pay of difficulty 2, whose board
        // is two columns wide and one or two rows high.
        Assert.Equal(3, f.Driver.Coins);
        Assert.Equal(2 * f.Driver.visina, f.Driver.ActiveCount());
        Assert.InRange(f.Driver.visina, 1, 2);
    }

    [Fact]
    public void TheIntroShowsOncePerRunAndHoldsTheClock()
    {
        using (var f = new TapFixture(introShown: false))
        {
            var intro = f.Driver.introScreen!;
            Assert.True(intro.activeSelf);
            // Three seconds are longer than the usual start-up, so a timer still at 10 shows that
            // the intro holds it. The tap that closes the intro must not score.
            f.Host.Run(3f);
            Assert.Equal(10f, f.Driver.timer, 3);
            f.Input.Tap(new Vector2(540, 900));
            f.Host.Frames(3);
            Assert.False(intro.activeSelf);
            Assert.Equal(0, f.Driver.CurrentScore);
            f.Host.Run(1f);
            Assert.True(f.Driver.timer < 9.5f);
        }
        // Disposing the first fixture clears the static flag, so this one sets it again through
        // its own argument.
        using (var again = new TapFixture(introShown: true))
        {
            again.Host.Frames(2);
            Assert.False(again.Driver.introScreen!.activeSelf);
        }
    }

    [Fact]
    public void ThePauseDialogStopsTheClockAndTheBackKeyResumesWithoutTheExitPopUp()
    {
        using var f = new TapFixture().Started();
        var dialog = f.Layer("PauseDialog");
        var pause = f.Layer("PauseButton");
        var hud = GameObject.Find("HUD")!;
        // Screen points count from the bottom left, so the button lies 88 from the right edge and
        // 490 below the top of a 1080 by 1920 screen.
        f.Input.Tap(new Vector2(1080 - 88, 1920 - 490));
        f.Host.Frames(2);
        Assert.True(dialog.activeSelf);
        Assert.False(hud.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        float t = f.Driver.timer;
        // The host still steps frames here; the timer stands still because the time scale is 0.
        f.Host.Run(2f);
        Assert.Equal(t, f.Driver.timer, 3);

        f.Input.PressKey(KeyCode.Escape);
        f.Host.Frames(3);
        Assert.False(dialog.activeSelf);
        Assert.True(hud.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(f.Frame.IsExitMenuActive());
        Assert.Equal(1, f.Ads.Log.Count("Odpauziraj"));
        f.Host.Run(1f);
        Assert.True(f.Driver.timer < t - 0.5f);
        Assert.NotNull(pause);
    }

    [Fact]
    public void ThePauseDialogsExitOpensTheFramesExitPopUp()
    {
        using var f = new TapFixture().Started();
        var script = f.Layer("PauseDialog").GetComponent<PauseScript>()!;
        script.Open();
        // Leaving through the dialog must close it and restore the time scale as well as open the
        // frame's pop-up.
        script.Press(PauseScript.Exit);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(script.IsOpen);
        Assert.True(f.Frame.IsExitMenuActive());
    }
}
