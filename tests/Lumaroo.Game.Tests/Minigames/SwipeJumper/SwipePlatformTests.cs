/*
 * Checks what happens when the unicorn meets platforms, enemies and thorns, using real collisions
 * instead of calling the handlers. Each test starts the scene, goes aloft, puts the objects near
 * the height Y, and only then places the unicorn above or below them with a chosen speed. Frames
 * then run until contact has had time to happen, and the result is read from the unicorn's
 * velocity and hit state and from whether the object is still active.
 */
using System.Numerics;
using Lumaroo.Minigames.Jumpers.InfinitJumper;

namespace Lumaroo.Game.Tests.Minigames.SwipeJumper;

/// <summary>Platforms and enemies met through the physics of the real scene, high above the terrain.</summary>
public sealed class SwipePlatformTests
{
    const float Y = SwipeJumperFixture.Clear;

    /// <summary>Runs until the unicorn's upward speed reaches the push, or the time is up; true when it did.</summary>
    static bool RunUntilPushed(SwipeJumperFixture f, float push, float seconds)
    {
        for (float t = 0f; t < seconds; t += f.Host.FrameTime)
        {
            f.Host.Frame();
            // The half unit of slack accepts 15.5 for a push of 16, well above the speed a rising
            // unicorn is given at the start, so that speed alone cannot pass for a push.
            if (f.Player.rb!.velocity.Y >= push - 0.5f) return true;
        }
        return false;
    }

    /// <summary>
    /// From above, a breakable platform goes without pushing, while unstable, star and coin
    /// platforms push once and go. From below, normal and breakable platforms neither push nor go,
    /// but stars and coins act as they do from above.
    /// </summary>
    [Theory]
    [InlineData(PlatformType.Normal, false, true, true)]
    [InlineData(PlatformType.Direction, false, true, true)]
    [InlineData(PlatformType.Trampoline, false, true, true)]
    [InlineData(PlatformType.Unstable, false, true, false)]
    [InlineData(PlatformType.Breakable, false, false, false)]
    [InlineData(PlatformType.Star, false, true, false)]
    [InlineData(PlatformType.Coin, false, true, false)]
    [InlineData(PlatformType.Star, true, true, false)]
    [InlineData(PlatformType.Coin, true, true, false)]
    [InlineData(PlatformType.Normal, true, false, true)]
    [InlineData(PlatformType.Breakable, true, false, true)]
    public void Each_kind_of_platform_pushes_and_stays_or_goes_as_it_is_met(PlatformType type, bool fromBelow, bool pushes, bool stays)
    {
        using var f = new SwipeJumperFixture().Started().Aloft();
        var platform = f.Platform(type, 0f, Y);
        platform.jumpForce = 16f;
        // Only the upward part of the jump direction counts here, so a slanted platform is
        // expected to give less than the full 16 upwards.
        float push = 16f * platform.jumpDirection.Y;
        // From below the unicorn rises at 6 into it; from above it drops onto it.
        f.PlaceAt(0f, fromBelow ? Y - 1.2f : Y + 1.2f, fromBelow ? 4f : 0f);
        bool pushed = RunUntilPushed(f, push, 1.2f);
        Assert.Equal(pushes, pushed);
        Assert.Equal(stays, platform.gameObject.activeSelf);
        // Precision 0 compares the speeds rounded to whole numbers.
        if (pushed) Assert.Equal(push, f.Player.rb!.velocity.Y, 0);
        if (type == PlatformType.Breakable && !fromBelow) Assert.True(f.Player.transform.position.Y < Y, "the unicorn fell on through");
    }

    [Theory]
    [InlineData(EnemyType.Cloud, false, true)]
    [InlineData(EnemyType.Cloud, true, true)]
    [InlineData(EnemyType.Monster, false, false)]
    [InlineData(EnemyType.Monster, true, true)]
    public void A_cloud_hits_however_it_is_met_and_a_monster_only_from_below(EnemyType type, bool fromBelow, bool hits)
    {
        using var f = new SwipeJumperFixture().Started().Aloft();
        var enemy = f.Enemy(type, 0f, Y);
        f.PlaceAt(0f, fromBelow ? Y - 1.2f : Y + 1.3f, fromBelow ? 4f : 0f);
        f.Host.Run(0.6f);
        Assert.Equal(hits, f.Player.hitEnemyFall);
        // A hit turns the unicorn's collider into a trigger, which is why it no longer lands on
        // anything on the way down.
        Assert.Equal(hits, f.Player.col!.isTrigger);
        Assert.True(enemy.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(EnemyType.Cloud)]
    [InlineData(EnemyType.Monster)]
    public void Under_the_magnifier_an_enemy_met_is_swept_away(EnemyType type)
    {
        using var f = new SwipeJumperFixture().Started().Aloft();
        var enemy = f.Enemy(type, 0f, Y);
        // The magnifier has to be active before the unicorn is sent up, as contact follows within
        // the 0.6 seconds run below.
        f.Player.ActiveMagnifier(5f, 0.5f);
        f.PlaceAt(0f, Y - 1.4f, 6f);
        f.Host.Run(0.6f);
        Assert.False(enemy.gameObject.activeSelf);
        Assert.False(f.Player.hitEnemyFall);
    }

    [Fact]
    public void A_hit_unicorn_falls_through_the_platforms_to_the_fall_trigger_and_the_run_ends()
    {
        using var f = new SwipeJumperFixture().Started().Aloft();
        f.Enemy(EnemyType.Cloud, 0f, Y);
        // This platform lies three units under the enemy, straight in the path of the fall. A
        // unicorn that was still solid would be pushed up by it and the run would not end.
        var below = f.Platform(PlatformType.Normal, 0f, Y - 3f);
        f.PlaceAt(0f, Y - 1.2f, 6f);
        f.Host.Run(0.5f);
        Assert.True(f.Player.hitEnemyFall);
        Assert.True(f.Host.RunUntil(() => f.Player.isDead, 4f));
        Assert.True(below.gameObject.activeSelf);
        Assert.False(f.Player.rb!.simulated);
        f.Host.Frame();
        Assert.True(f.Canvas.IsGameOver);
        // The continue makes it solid again.
        f.Canvas.ContinueFree();
        Assert.False(f.Player.col!.isTrigger);
        Assert.False(f.Player.hitEnemyFall);
    }

    /// <summary>
    /// Equal height is the boundary and counts as a hit; thorns 0.4 below the unicorn do nothing,
    /// even though it is placed just as close to them as in the first case.
    /// </summary>
    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(0f, true)]
    [InlineData(-0.4f, false)]
    public void Thorns_hurt_the_unicorn_only_at_or_above_it(float thornsAbove, bool hits)
    {
        using var f = new SwipeJumperFixture().Started().Aloft();
        f.Hover();
        // Thorns are picked out by their layer, not by a component type, so the copy is asked for
        // as a plain Transform.
        var thorns = f.Copy<Transform>(0f, Y + thornsAbove, t => t.gameObject.layer == Player.HazardLayer);
        f.PlaceAt(0f, Y);
        f.Host.Run(0.1f);
        Assert.Equal(hits, f.Player.hitEnemyFall);
        Assert.True(thorns.gameObject.activeSelf);
    }
}
