/*
 * Plays the lessons by sending scripted drags and taps to the started scene, then reads the result
 * from the tutorial, the manager and the saved preferences. tutOpen holds the number of the open
 * step, with 0 for none: 1 to 3 are the base steps, 4 the bonus step and 5 the chain of eight. The
 * static fields of PlayerInputController limit what can be picked while a step is open, so the
 * tests check that they are cleared when it closes.
 */
using System.Numerics;
using Lumaroo.Minigames.Ballpop;

namespace Lumaroo.Game.Tests.Minigames.Ballpop;

/// <summary>The rainbow lessons on a fresh preference store, through the real scene and scripted drags.</summary>
public sealed class BallpopTutorialTests
{
    /// <summary>
    /// Visits the balls from left to right whatever order they come in, which suits balls lying in
    /// one row. The frames run afterwards, one for each point and two more, let the scripted events
    /// play out before the caller asserts.
    /// </summary>
    static void DragAcross(BallpopFixture f, ScriptedInput input, IEnumerable<BallSelection> balls)
    {
        var points = balls.OrderBy(b => b.transform.position.X).Select(f.Screen).ToList();
        input.Press(points[0]);
        foreach (var p in points.Skip(1)) input.MoveTo(p);
        input.Release();
        f.Host.Frames(points.Count + 2);
    }

    [Fact]
    public void The_three_base_steps_are_solved_by_the_drags_the_hand_shows_and_then_the_game_starts()
    {
        using var f = new BallpopFixture(tutorialDone: false, lessonsDone: false).Started();
        var input = ScriptedInput.Install(f.Host.Host);
        Assert.Equal(1, f.Tutorial.tutOpen);
        Assert.Empty(f.Manager.ballsOnScreenList);
        Assert.Equal("Drag your finger across three touching balls of one colour, then let go!", f.Tutorial.infoTxt!.text);
        f.Host.Run(2f);
        Assert.True(f.Tutorial.hand!.activeInHierarchy);
        DragAcross(f, input, f.Tutorial.activrBalls!);

        Assert.Equal(2, f.Tutorial.tutOpen);
        f.Host.Run(2f);
        var step2 = f.Tutorial.activrBalls!;
        Assert.Equal(new[] { BallType.Red, BallType.Red, BallType.Red }, step2.Select(b => b.ballType));
        Assert.IsType<BallTimer>(step2[2]);
        DragAcross(f, input, step2);

        Assert.Equal(3, f.Tutorial.tutOpen);
        f.Host.Run(2f);
        // The timer of step three is in neither activrBalls nor ballTimersList, so it is looked up
        // in the scene and appended to the drag, where the sort by X puts it in its place. Single
        // also fails if a second timer is active.
        var blueTimer = EngineObject.FindObjectsOfType<BallTimer>().Single(t => t.gameObject.activeInHierarchy);
        Assert.Equal(BallType.Blue, blueTimer.ballType);
        Assert.Empty(f.Manager.ballTimersList);
        DragAcross(f, input, f.Tutorial.activrBalls!.Append(blueTimer));

        // Solving the last step saves the base key and drops the full heap of 40, while the
        // practice drags leave the score at 0.
        Assert.Equal(0, f.Tutorial.tutOpen);
        Assert.Equal(1, Preferences.GetInt(BubbleGameManager.BaseTutorialKey));
        Assert.Equal(40, f.Manager.ballsOnScreenList.Count);
        Assert.Equal(0, f.Manager.currentScore);
        Assert.False(f.Tutorial.tutorialBack!.activeSelf);
    }

    [Fact]
    public void A_chain_of_eight_opens_its_step_once_and_only_its_chain_can_be_picked()
    {
        using var f = new BallpopFixture(lessonsDone: false).Started();
        // With "6BallTut" already set, the step that opens below is the one saved under
        // "8BallTut".
        Preferences.SetInt("6BallTut", 1);
        foreach (var b in f.Manager.ballsOnScreenList.ToList()) b.gameObject.SetActive(false);
        f.Manager.ballsOnScreenList.Clear();
        // Lays five balls at x -3.2 to 3.2 on the lower row and three above the first of them,
        // each 1.6 from the next, so that all eight touch as one chain.
        for (int i = 0; i < 8; i++) f.Manager.ballsOnScreenList.Add(f.Place(BallType.Green, -3.2f + 1.6f * (i % 5), -4.2f + 1.6f * (i / 5)));
        var other = f.Place(BallType.Red, 4f, -2.6f);
        f.Manager.ballsOnScreenList.Add(other);
        f.Manager.WaitNewBubbleDisable();
        Assert.Equal(5, f.Tutorial.tutOpen);
        Assert.Equal(1, Preferences.GetInt("8BallTut"));
        Assert.Equal(8, PlayerInputController.tutorialBallsList!.Count);
        Assert.All(f.Manager.ballsOnScreenList, b => Assert.Equal(RigidbodyType2D.Static, b.rb2D!.bodyType));

        var input = ScriptedInput.Install(f.Host.Host);
        input.Press(f.Screen(other)).Release();
        f.Host.Frames(3);
        Assert.Equal(5, f.Tutorial.tutOpen);
        DragAcross(f, input, PlayerInputController.tutorialBallsList!.Take(4));
        Assert.Equal(5, f.Tutorial.tutOpen);
        // The hand traces the chain in order; the whole chain bursts it.
        var chain = PlayerInputController.tutorialBallsList!.ToList();
        // The chain was copied because finishing the step sets tutorialBallsList to null. It is
        // traced in list order, since DragAcross would sort by X and jump between the two rows.
        input.Press(f.Screen(chain[0]));
        foreach (var b in chain.Skip(1)) input.MoveTo(f.Screen(b));
        input.Release();
        f.Host.Frames(chain.Count + 2);
        // The chain's bonus may open its own lesson at once.
        Assert.NotEqual(5, f.Tutorial.tutOpen);
        Assert.Null(PlayerInputController.tutorialBallsList);
        Assert.Contains("Balls Pop 8", f.Ads.Log.Messages());
        // Closes the bonus lesson that the burst may have opened, so that nothing of it is left
        // when chains are looked for again.
        f.Tutorial.CompleteBonusActivationTut();
        PlayerInputController.isTutorialBonus = false;

        int shown = f.Ads.Log.Messages().Count(m => m == "Find 8");
        f.Manager.WaitNewBubbleDisable();
        Assert.Equal(shown, f.Ads.Log.Messages().Count(m => m == "Find 8"));
    }

    [Fact]
    public void No_chain_step_opens_after_the_losing_move_and_a_restart_closes_an_open_one()
    {
        using var f = new BallpopFixture(lessonsDone: false).Started();
        f.Manager.isGameOver = true;
        f.Manager.WaitNewBubbleDisable();
        Assert.Equal(0, f.Tutorial.tutOpen);
        Assert.DoesNotContain("Start", f.Ads.Log.Messages());
        f.Manager.isGameOver = false;

        // The step is opened directly on eight balls of whatever colour, as the restart is what
        // matters: it must drop the pick list and free the frozen balls.
        var chain = f.Manager.ballsOnScreenList.Take(8).ToList();
        f.Manager.FreezeBalls(true);
        f.Tutorial.ShowBallComboTutorial(chain, 8);
        Assert.NotNull(PlayerInputController.tutorialBallsList);
        f.Manager.StartGame();
        Assert.Null(PlayerInputController.tutorialBallsList);
        Assert.Equal(0, f.Tutorial.tutOpen);
        Assert.All(f.Manager.ballsOnScreenList, b => Assert.Equal(RigidbodyType2D.Dynamic, b.rb2D!.bodyType));
    }

    [Fact]
    public void The_first_bonus_of_a_kind_opens_its_step_the_second_does_not_and_a_tap_on_it_closes_and_fires_it()
    {
        using var f = new BallpopFixture(lessonsDone: false).Started();
        var first = f.Spawn.SpawnBonus(new Vector2(0f, -4.2f), BallType.BonusCoin)!;
        Assert.Equal(4, f.Tutorial.tutOpen);
        Assert.True(PlayerInputController.isTutorialBonus);
        Assert.Equal(1, Preferences.GetInt("BonusCoin"));
        // The test lists the bonus itself, and the static body set next holds it still so that the
        // tap lands on it.
        f.Manager.bonusesOnScreenList.Add(first);
        ((Component)first).GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Static;
        f.Host.Run(1.1f);
        var input = ScriptedInput.Install(f.Host.Host);
        input.Tap(f.Screen((Component)first));
        f.Host.Frames(3);
        Assert.Equal(0, f.Tutorial.tutOpen);
        Assert.False(PlayerInputController.isTutorialBonus);
        Assert.Equal(10, f.Manager.userCoinsCount);

        // A second coin finds "BonusCoin" already saved and opens nothing. The green point bonus
        // opens its step because it is saved under a key of its own, which is not its type name.
        f.Spawn.SpawnBonus(new Vector2(0f, 0f), BallType.BonusCoin);
        Assert.Equal(0, f.Tutorial.tutOpen);
        f.Spawn.SpawnBonus(new Vector2(0f, 0f), BallType.BonusPointGreen);
        Assert.Equal(4, f.Tutorial.tutOpen);
        Assert.Equal(1, Preferences.GetInt("RainbowBonusPointComplete"));
    }
}
