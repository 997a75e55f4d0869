/*
 * Plays the pointer through the real scene: ScriptedInput queues presses, moves and releases, and
 * running frames lets the game take them in turn. Board prepares a started game with its heap
 * cleared, so the balls a test places are the ones the pointer can meet. The tests run at least as
 * many frames as they queue steps, for example four for a press and three moves. Results are read
 * from the input controller's selection, the balls, the manager and the log.
 */
using System.Numerics;
using Lumaroo.Minigames.Ballpop;

namespace Lumaroo.Game.Tests.Minigames.Ballpop;

/// <summary>Scripted pointer input through the real scene, on balls held still at known places.</summary>
public sealed class BallpopInputTests
{
    sealed class Board : IDisposable
    {
        public readonly BallpopFixture F;
        public readonly ScriptedInput Input;

        public Board()
        {
            F = new BallpopFixture().Started();
            // The old balls are switched off as well as unlisted, since an active one could still
            // lie under the pointer.
            foreach (var b in F.Manager.ballsOnScreenList.ToList()) b.gameObject.SetActive(false);
            F.Manager.ballsOnScreenList.Clear();
            Input = ScriptedInput.Install(F.Host.Host);
        }

        public BallSelection Ball(BallType type, float x, float y)
        {
            var ball = F.Place(type, x, y);
            F.Manager.ballsOnScreenList.Add(ball);
            return ball;
        }

        public void Run(int frames = 1) => F.Host.Frames(frames);

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void A_chain_branches_from_any_of_its_balls_and_bursts_on_release()
    {
        using var b = new Board();
        var a = b.Ball(BallType.Red, -1.6f, -4.2f);
        var c = b.Ball(BallType.Red, 0f, -4.2f);
        // This ball is 1.6 from a but about 2.26 from c, so it can join the chain through a and
        // not through c.
        var up = b.Ball(BallType.Red, -1.6f, -2.6f);
        b.Ball(BallType.Blue, 1.6f, -4.2f);
        // a -> c, then back over a to the ball above a: it touches a, not the newest ball.
        b.Input.Press(b.F.Screen(a)).MoveTo(b.F.Screen(c)).MoveTo(b.F.Screen(a)).MoveTo(b.F.Screen(up));
        b.Run(4);
        Assert.Equal(new[] { a, c, up }, b.F.Input.selectedBallList);
        Assert.True(a.outline!.activeSelf, "a");
        Assert.True(c.outline!.activeSelf, "c");
        Assert.True(up.outline!.activeSelf, "up");
        // The last ball taken is drawn 5% larger, and a, taken earlier, is back at its own size.
        Assert.Equal(a.defScale * 1.05f, up.look!.localScale);
        Assert.Equal(a.defScale, a.look!.localScale);
        b.Input.Release();
        b.Run();
        // The burst copies go back to their pools and may come straight back as the refill.
        Assert.Contains("Balls Pop 3", b.F.Ads.Log.Messages());
        Assert.Equal(24, b.F.Manager.currentScore);
        Assert.Empty(b.F.Input.selectedBallList);
    }

    [Fact]
    public void Dragging_back_over_a_selected_ball_and_over_another_colour_changes_nothing()
    {
        using var b = new Board();
        var a = b.Ball(BallType.Red, -1.6f, -4.2f);
        var c = b.Ball(BallType.Red, 0f, -4.2f);
        var blue = b.Ball(BallType.Blue, 1.6f, -4.2f);
        // Five steps: red, red, back over the first, blue, release. The selection still holds two,
        // one short of a chain that bursts.
        b.Input.Press(b.F.Screen(a)).MoveTo(b.F.Screen(c)).MoveTo(b.F.Screen(a)).MoveTo(b.F.Screen(blue)).Release();
        b.Run(5);
        Assert.Empty(b.F.Input.selectedBallList);
        Assert.False(a.IsPop() || c.IsPop() || blue.IsPop());
        Assert.Equal(0, b.F.Manager.currentScore);
    }

    [Fact]
    public void Two_balls_released_on_a_bonus_fire_it_and_burst_nothing_of_the_selection()
    {
        using var b = new Board();
        var a = b.Ball(BallType.Red, -1.6f, -4.2f);
        var c = b.Ball(BallType.Red, 0f, -4.2f);
        var bomb = b.F.Spawn.SpawnBonus(new Vector2(1.6f, -4.2f), BallType.BonusBomb)!;
        ((Component)bomb).GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Static;
        b.F.Manager.bonusesOnScreenList.Add(bomb);
        // A bonus cannot fire in its first second, so that time has to pass before the pointer
        // starts.
        b.Run(70);
        b.Input.Press(b.F.Screen(a)).MoveTo(b.F.Screen(c)).MoveTo(b.F.Screen((Component)bomb)).Release();
        b.Run(5);
        Assert.False(((Component)bomb).gameObject.activeSelf);
        Assert.Contains("Bomb Pop", b.F.Ads.Log.Messages());
        // The bomb's reach of 1.0 meets the red ball beside it: burst by the bomb, not by the selection.
        Assert.True(c.IsPop());
        // This ball lies 3.2 from the bomb, out of its reach, so it would be burst only if the
        // selection had been played as a chain.
        Assert.False(a.IsPop());
    }

    [Fact]
    public void A_paused_game_ignores_even_the_release_and_keeps_the_selection()
    {
        using var b = new Board();
        var a = b.Ball(BallType.Red, -1.6f, -4.2f);
        var c = b.Ball(BallType.Red, 0f, -4.2f);
        var d = b.Ball(BallType.Red, 1.6f, -4.2f);
        b.Input.Press(b.F.Screen(a)).MoveTo(b.F.Screen(c)).MoveTo(b.F.Screen(d));
        b.Run(3);
        Assert.Equal(3, b.F.Input.selectedBallList.Count);
        b.F.Canvas.TutorialPauseGame(true);
        b.Input.Release();
        // The release is used up while the game is paused, so the selection is still there when
        // play resumes; the next press then starts a new one with a single ball.
        b.Run(2);
        Assert.Equal(3, b.F.Input.selectedBallList.Count);
        Assert.False(a.IsPop());
        b.F.Canvas.TutorialPauseGame(false);
        b.Input.Press(b.F.Screen(a));
        b.Run();
        Assert.Single(b.F.Input.selectedBallList);
    }

    [Fact]
    public void A_ball_that_falls_out_of_the_container_drops_in_again_from_above()
    {
        using var b = new Board();
        // Spawned directly and not through Ball, which would hold it still: it has to be free to
        // move.
        var ball = b.F.Spawn.SpawnBallByType(BallType.Green, new Vector3(9f, -11f, 0f))!;
        b.F.Host.Run(0.4f);
        Assert.True(ball.transform.position.Y > 10f, ball.transform.position.ToString());
        Assert.InRange(ball.transform.position.X, -1f, 1f);
    }
}
