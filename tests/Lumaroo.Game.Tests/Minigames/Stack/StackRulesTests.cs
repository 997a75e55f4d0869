using System.Numerics;
using Lumaroo.Minigames.Jumpers.StackJump;

namespace Lumaroo.Game.Tests.Minigames.Stack;

public class StackRulesTests
{
    /// <summary>
    /// Hangs bare objects in the container, one BlockStep apart from FirstBlockY upwards. They
    /// carry no block component, so they never slide; they only make the stack as tall as the speed
    /// and height rules need.
    /// </summary>
    static void FillContainer(StackFixture f, int blocks)
    {
        for (int i = 0; i < blocks; i++)
        {
            var go = new GameObject("Stand-in " + i);
            go.transform.SetParent(f.Control.Container, false);
            go.transform.localPosition = new Vector3(0f, KontrolaBlokova.FirstBlockY + i * KontrolaBlokova.BlockStep, 0f);
        }
    }

    /// <summary>
    /// Each row gives a stack height, the two ends of its speed range and the expected speedDown.
    /// With 6 blocks, for example, a fraction of 0 gives 3.2 and a fraction of 1 gives 4.0.
    /// </summary>
    [Theory]
    [InlineData(1, 2.8f, 3.0f, 4f)]
    [InlineData(3, 3.0f, 3.2f, 4f)]
    [InlineData(6, 3.2f, 4.0f, 4f)]
    [InlineData(20, 4.0f, 5.5f, 4f)]
    [InlineData(30, 5.5f, 6.0f, 4.5f)]
    public void A_block_slides_faster_the_taller_the_stack(int blocks, float low, float high, float down)
    {
        using var f = new StackFixture();
        FillContainer(f, blocks);
        foreach (var (fraction, expected) in new[] { (0f, low), (1f, high) })
        {
            f.Chance.Fraction = fraction;
            // 10 lies above the fastest range, which ends at 6, so the limit set by the previous
            // block does not act in this loop.
            f.Control.previousSpeed = 10f;
            Assert.Equal(expected, f.Control.returnSpeed(), 4);
            Assert.Equal(down, f.Control.speedDown);
        }
        // Within a run of blocks, none is faster than the one before it.
        f.Control.previousSpeed = low;
        f.Chance.Fraction = 1f;
        // Although the draw asks for the top of the range, the result is 0.5 below the previous
        // speed: for 3 blocks, 2.5 instead of 3.2.
        Assert.Equal(low - 0.5f, f.Control.returnSpeed(), 4);
    }

    [Fact]
    public void The_next_block_slides_at_the_stack_top_and_landings_pay_one_coin_or_three_for_a_perfect_one()
    {
        using var f = new StackFixture();
        Assert.Equal(-0.09f, f.Control.ReturnPos(), 4);
        f.Control.counter = 1;
        FillContainer(f, 1);
        // One block in the stack lifts the next one by a single step, from -0.09 to 0.62.
        Assert.Equal(-0.09f + 0.71f, f.Control.ReturnPos(), 4);

        KontrolaBlokova.pauseGameStackJump = false;
        var below = new GameObject("Below");
        var above = new GameObject("Above");
        // An offset of 0.069 still counts as perfect and pays 3 coins. The later 0.075 does not
        // and pays 1, which brings the running total to 4.
        above.transform.localPosition = new Vector3(0.069f, 0f, 0f);
        f.Control.ProveriZaPinPointEfekat(below, above);
        Assert.Equal(3, f.Manager.userCoinsCount);
        Assert.True(f.Control.efekatPinPoint!.activeSelf);
        above.transform.localPosition = new Vector3(0.075f, 0f, 0f);
        f.Control.ProveriZaPinPointEfekat(below, above);
        Assert.Equal(4, f.Manager.userCoinsCount);
        // The perfect landing's sparkle goes by itself.
        f.Host.Run(1f);
        Assert.False(f.Control.efekatPinPoint!.activeSelf);
    }

    [Fact]
    public void A_special_run_sends_its_blocks_from_one_side_slowly_one_step_above_another()
    {
        using var f = new StackFixture().Started();
        var first = f.FirstBlock();
        f.JumpWhenNear();
        // The landing draws 80 (a special run), 10 (from the left) and then 4 blocks.
        f.Chance.Then(80, 10, 4);
        Assert.True(f.Host.RunUntil(() => f.Control.specijalBlokova, 3f));
        Assert.True(f.Control.specijalSmer);
        // Out of the blocks' way, so the run is not cut short by a knock.
        f.Character.transform.position = new Vector3(0f, 50f, 0f);
        f.Host.Run(0.2f);
        Assert.Equal(4, f.Control.preskociNaredneSkokove);
        // Together with the 0.2 seconds above, this leaves time for all four blocks of the run to
        // appear.
        f.Host.Run(3.2f);
        // Child 0 is the block already landed on, so the run is children 1 to 4.
        var blocks = Enumerable.Range(1, 4).Select(i => f.Control.Container!.GetChild(i).GetComponent<KretanjeBlokova>()!).ToArray();
        Assert.All(blocks, b => Assert.Equal(3f, b.speed));
        Assert.All(blocks, b => Assert.Equal(1f, b.direction));
        for (int i = 0; i < 4; i++)
            Assert.Equal(first.transform.position.Y + (i + 1) * KontrolaBlokova.BlockStep, blocks[i].transform.position.Y, 3);
        // One block from before plus the four of the run.
        Assert.Equal(5, f.Control.counter);
    }

    [Fact]
    public void A_tap_jumps_only_on_the_ground_in_play_with_a_block_coming_and_each_one_scores()
    {
        using var f = new StackFixture().Started();
        // Before the first block exists.
        f.Tap();
        Assert.Equal(0, f.Manager.currentScore);
        f.FirstBlock();
        // Set by hand, so the pause alone stops the tap: the block is there and the character
        // stands on the ground.
        KontrolaBlokova.pauseGameStackJump = true;
        f.Tap();
        Assert.Equal(0, f.Manager.currentScore);
        KontrolaBlokova.pauseGameStackJump = false;
        f.Tap();
        // The score rises with the jump itself, before any landing.
        Assert.Equal(1, f.Manager.currentScore);
        Assert.False(f.Control.grounded);
        // In the air.
        f.Tap();
        Assert.Equal(1, f.Manager.currentScore);
        f.Control.ResetCharacter();
        // Set only after ResetCharacter, so that the last tap meets the game-over flag and not the
        // jump still under way.
        KontrolaBlokova.gameOverStackJump = true;
        f.Tap();
        Assert.Equal(1, f.Manager.currentScore);
    }

    [Fact]
    public void Two_side_contacts_end_the_game_once()
    {
        using var f = new StackFixture().Started();
        f.FirstBlock();
        float funBefore = f.Data.PetExperienceCurrent;
        f.Control.GameOverStackJump(true, false);
        // The second call differs in its first argument. The velocity checked below must still be
        // the positive push of the first call.
        f.Control.GameOverStackJump(false, false);
        f.Host.Frames(2);
        Assert.Equal(0.4f * f.Control.playerJumpHeight, f.Body.velocity.X, 3);
        f.Host.Run(2.1f);
        Assert.True(f.Canvas.IsGameOver);
        Assert.True(f.Data.PetExperienceCurrent >= funBefore);
        Assert.Equal(-1, f.Manager.currentLevel);
    }

    [Fact]
    public void A_continue_trims_the_stack_to_the_last_landing_and_a_fall_after_it_still_ends_the_game()
    {
        using var f = new StackFixture().Started();
        f.FirstBlock();
        f.JumpWhenNear();
        // Waiting for counter 2 as well makes sure the second block exists, so the continue has
        // something to trim.
        Assert.True(f.Host.RunUntil(() => f.Control.grounded && f.Control.counter == 2, 3f));
        float landedY = f.Character.transform.position.Y;
        // Knocked off by the second block.
        Assert.True(f.Host.RunUntil(() => KontrolaBlokova.gameOverStackJump, 10f));
        f.Host.Run(2.1f);
        Assert.True(f.Canvas.IsGameOver);
        f.Canvas.ContinueFree();
        f.Host.Frame();
        // The second block is gone and the counter is back to the one landed on, while the coin
        // earned there is kept.
        Assert.Equal(1, f.Control.counter);
        Assert.Equal(1, f.Control.Container!.childCount);
        Assert.Equal(landedY, f.Character.transform.position.Y, 3);
        Assert.Equal(RigidbodyType2D.Static, f.Body.bodyType);
        Assert.Equal(1, f.Manager.userCoinsCount);

        // Knocked off again and falling fast: the fall is seen again after the continue.
        f.Host.Run(1.2f);
        // The continue left the body static, and a static body would not fall, so it is made
        // dynamic before it gets its speed.
        f.Body.bodyType = RigidbodyType2D.Dynamic;
        f.Body.velocity = new Vector2(0f, -150f);
        f.Host.Frame();
        Assert.True(KontrolaBlokova.gameOverStackJump);
        Assert.False(f.Control.jednomZoviGameOver);
    }

    [Fact]
    public void The_camera_only_rises_and_the_far_sky_moves_only_above_forty()
    {
        using var f = new StackFixture();
        f.Host.Run(1.2f);
        var follow = f.Manager.cameraFollowScript!;
        var sky = follow.backgroundImage!;
        var start = sky.anchoredPosition;
        f.Character.transform.position = new Vector3(0f, 10f, 0f);
        f.Host.Run(2f);
        float high = f.Camera.transform.position.Y;
        // The camera settles more than one unit above the character, which stands at 10.
        Assert.True(high > 11f);
        Assert.Equal(start, sky.anchoredPosition);
        f.Character.transform.position = new Vector3(0f, -20f, 0f);
        f.Host.Run(1f);
        // Exact equality: a fall of the character must not lower the camera at all.
        Assert.Equal(high, f.Camera.transform.position.Y);
        f.Character.transform.position = new Vector3(0f, 60f, 0f);
        f.Host.Run(2f);
        Assert.True(sky.anchoredPosition.Y > start.Y);
        follow.ResetCamera();
        // Only the reset brings the camera down again, and the sky must return with it.
        Assert.Equal(StackJumpSceneStart(), f.Camera.transform.position.Y);
        Assert.Equal(start, sky.anchoredPosition);
    }

    static float StackJumpSceneStart() => Lumaroo.Scenes.StackJumpScene.CameraStartY;

    [Fact]
    public void The_background_groups_leapfrog_as_the_camera_climbs_sectors()
    {
        using var f = new StackFixture();
        var g1 = f.Control.grupa1Poz!;
        var g2 = f.Control.grupa2Poz!;
        float y1 = g1.localPosition.Y, y2 = g2.localPosition.Y;
        // No frame runs in this test after the camera is moved, so nothing but the direct
        // PodesiPozadinu calls can shift the groups. At 14 nothing moves, at 16 the first group
        // leaps, at 31 the second.
        f.Camera.transform.localPosition = new Vector3(0f, 14f, -10f);
        f.Control.PodesiPozadinu();
        Assert.Equal((y1, y2), (g1.localPosition.Y, g2.localPosition.Y));
        f.Camera.transform.localPosition = new Vector3(0f, 16f, -10f);
        f.Control.PodesiPozadinu();
        Assert.Equal(y1 + KontrolaBlokova.GroupLeap, g1.localPosition.Y);
        f.Camera.transform.localPosition = new Vector3(0f, 31f, -10f);
        f.Control.PodesiPozadinu();
        Assert.Equal(y2 + KontrolaBlokova.GroupLeap, g2.localPosition.Y);
        // A repeated call at the same height must not leap again.
        f.Control.PodesiPozadinu();
        Assert.Equal(y2 + KontrolaBlokova.GroupLeap, g2.localPosition.Y);
    }
}
