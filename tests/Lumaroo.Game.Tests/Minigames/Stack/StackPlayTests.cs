/*
 * Plays one short round in the real scene: a timed tap lands the character on the first block,
 * then the lack of a tap lets the second block end the game. Each stage starts from the state the
 * last one left, so the order of the steps matters.
 */
using System.Numerics;
using Lumaroo.Minigames.Jumpers.StackJump;

namespace Lumaroo.Game.Tests.Minigames.Stack;

public class StackPlayTests
{
    [Fact]
    public void A_tap_as_the_block_comes_jumps_onto_it_and_a_block_that_reaches_a_standing_character_ends_the_game()
    {
        using var f = new StackFixture().Started();
        var block = f.FirstBlock();
        Assert.Equal(1, f.Control.counter);
        Assert.Equal(KontrolaBlokova.FirstBlockY, block.transform.position.Y, 3);
        // With no script, chance draws the lowest value, which brings the block from the left
        // edge.
        Assert.Equal(-f.Control.rightBounds, block.transform.position.X, 1);
        f.JumpWhenNear();
        Assert.Equal(1, f.Manager.currentScore);
        Assert.True(f.Host.RunUntil(() => f.Control.grounded, 3f));
        Assert.False(block.move);
        Assert.Equal(1, f.Manager.userCoinsCount);
        // The next block comes at once, one step higher.
        Assert.Equal(2, f.Control.counter);
        var next = f.Control.instanciranObjekat!;
        Assert.Equal(block.transform.position.Y + KontrolaBlokova.BlockStep, next.transform.position.Y, 3);

        // Standing still, the character is knocked off and the frame hears of it two seconds later.
        Assert.True(f.Host.RunUntil(() => KontrolaBlokova.gameOverStackJump, 10f));
        Assert.False(f.Canvas.IsGameOver);
        f.Host.Run(2.1f);
        Assert.True(f.Canvas.IsGameOver);
        // The one jump's score has become the stored best by then.
        Assert.Equal(1, f.Data.GetMinigameHightScore(f.Definition.id));
    }
}
