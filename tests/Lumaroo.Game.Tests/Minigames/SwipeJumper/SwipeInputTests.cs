/*
 * Checks how a pointer swipe becomes a sideways push and how that push reaches the player.
 * UserInput holds the push in movement and lets it fade frame by frame, while the player turns it
 * into its own movement scaled by movementSpeed. The tests therefore look at both values, or at
 * the unicorn's position after the push.
 */
using System.Numerics;
using Lumaroo.Minigames.Jumpers.InfinitJumper;

namespace Lumaroo.Game.Tests.Minigames.SwipeJumper;

/// <summary>Swipes read from the pointer in the real scene, and the fading of the push they give.</summary>
public sealed class SwipeInputTests
{
    /// <summary>
    /// The rows mark the limits: 200 across is enough and 199 is not, while 200 across with 250
    /// down is too steep.
    /// </summary>
    [Theory]
    [InlineData(-250f, 50f, -1)]
    [InlineData(300f, -100f, 1)]
    [InlineData(150f, 0f, 0)]
    [InlineData(-200f, -250f, 0)]
    [InlineData(-199f, 0f, 0)]
    [InlineData(200f, 0f, 1)]
    public void A_swipe_steers_only_when_long_enough_and_level_enough(float dx, float dy, int steer)
    {
        using var f = new SwipeJumperFixture().Started();
        f.Hover();
        var input = ScriptedInput.Install(f.Host.Host);
        var from = new Vector2(540f, 900f);
        input.Press(from).MoveTo(from + new Vector2(dx / 2f, dy / 2f)).MoveTo(from + new Vector2(dx, dy)).Release();
        float seen = 0f;
        for (int i = 0; i < 4; i++)
        {
            f.Host.Frame();
            // The push fades within a few frames, so each frame is sampled and the last value
            // other than nought is kept.
            if (f.Input.movement != 0f) seen = f.Input.movement;
        }
        Assert.Equal(steer, MathF.Sign(seen));
        if (steer == 0) Assert.Equal(0f, f.Player.movement);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_push_fades_at_ten_a_second_and_rests_at_exactly_nought(float start)
    {
        using var f = new SwipeJumperFixture().Started();
        f.Input.movement = start;
        f.Host.Frame();
        // The frame of the swipe steers at full strength.
        Assert.Equal(start * f.Player.movementSpeed, f.Player.movement, 4);
        Assert.Equal(start * (1f - 10f / 60f), f.Input.movement, 4);
        // Seven frames in all would take off 7/6 of the push, so it must stop at nought and not
        // swing to the other side.
        f.Host.Frames(6);
        Assert.Equal(0f, f.Input.movement);
        // The player uses the value from before the frame's fade, so the nought reaches it one
        // frame later.
        f.Host.Frame();
        Assert.Equal(0f, f.Player.movement);
    }

    [Fact]
    public void A_drag_across_the_screen_sends_the_unicorn_that_way_and_back()
    {
        using var f = new SwipeJumperFixture().Started();
        f.Hover();
        f.PlaceAt(0f, 0.5f);
        var input = ScriptedInput.Install(f.Host.Host);
        input.Drag(new Vector2(700f, 900f), new Vector2(300f, 920f), 8);
        f.Host.Run(0.5f);
        float left = f.Player.transform.position.X;
        // The swipe gives a short shove of about half a unit, not a lasting run.
        Assert.InRange(left, -0.7f, -0.3f);
        Assert.True(f.Player.faces[0].flipX);
        input.Drag(new Vector2(300f, 900f), new Vector2(700f, 880f), 8);
        f.Host.Run(0.5f);
        // Measured from where the first drag ended, since the unicorn is not put back in between.
        Assert.InRange(f.Player.transform.position.X, left + 0.3f, left + 0.7f);
        Assert.False(f.Player.faces[0].flipX);
    }
}
