/*
 * Checks the unicorn's pick-ups, its speed cap and the wrap at the screen edges in the real swipe
 * jumper scene. Most tests start the run, hold the terrain still with Aloft, stop gravity with
 * Hover and place the unicorn at a clear height, so that it meets only what the test puts there.
 * Pick-ups are either copied onto the unicorn, which tests the contact, or switched on through the
 * player's Active methods, which tests the effect with chosen durations and strengths.
 */
using System.Numerics;
using Lumaroo.Minigames.Jumpers.InfinitJumper;

namespace Lumaroo.Game.Tests.Minigames.SwipeJumper;

/// <summary>The pick-ups, the speed cap and the way round at the edges, on the real scene.</summary>
public sealed class SwipeBonusTests
{
    const float Y = SwipeJumperFixture.Clear;

    [Fact]
    public void One_bonus_at_a_time_and_a_later_pick_up_stays_where_it_is()
    {
        using var f = new SwipeJumperFixture().Started().Aloft();
        f.Hover();
        f.PlaceAt(0f, Y);
        var magnet = f.Copy<Magnet>(0f, Y);
        f.Host.Frame();
        Assert.True(f.Player.activeMagnet);
        Assert.False(magnet.gameObject.activeSelf);
        var kettlebell = f.Copy<Kettlebell>(0f, Y);
        f.Host.Frame();
        f.Host.Frame();
        Assert.True(kettlebell.gameObject.activeSelf);
        Assert.False(f.Player.activeKettlebell);
        // The kettlebell still lies on the unicorn when the magnet runs out, yet it must not start
        // then either.
        f.Host.Run(5f);
        Assert.False(f.Player.AnyBonusActive());
    }

    [Fact]
    public void A_knocked_down_unicorn_takes_no_coin_or_bonus_on_its_way_down()
    {
        using var f = new SwipeJumperFixture().Started().Aloft();
        f.Hover();
        f.PlaceAt(0f, Y);
        f.Player.HitEnemy();
        var coin = f.Copy<Coin>(0f, Y);
        var breeze = f.Copy<Breeze>(0f, Y);
        f.Host.Frames(3);
        Assert.True(coin.gameObject.activeSelf);
        Assert.True(breeze.gameObject.activeSelf);
        Assert.False(f.Player.activeBreeze);
        Assert.Equal(0, f.Manager.userCoinsCount);
        f.Player.Respawn();
        // Moved away from the first coin and breeze, which are still active at the old spot, so
        // that only the second coin can be collected.
        f.PlaceAt(1.5f, Y + 2f);
        f.Host.Frames(2);
        var second = f.Copy<Coin>(1.5f, Y + 2f);
        f.Host.Frames(3);
        Assert.False(second.gameObject.activeSelf);
        Assert.Equal(1, f.Manager.userCoinsCount);
        Assert.Equal("1", f.Canvas.miniGameUI!.coinTxt!.text);
    }

    [Fact]
    public void The_kettlebell_and_the_magnifier_put_back_exactly_what_they_found()
    {
        using var f = new SwipeJumperFixture().Started().Aloft();
        f.Hover();
        // Uneven starting values, so that putting back a plain 1 would fail the test.
        f.Player.jumpMultiplicator = 1.3f;
        f.Player.transform.localScale = new Vector3(1.1f, 0.9f, 1f);
        f.Player.ActiveKettlebell(5f, 0.1f);
        f.Player.ActiveMagnifier(5f, 0.5f);
        // The strengths are fractions: 0.1 takes a tenth off the jump, 1.3 to 1.17, and 0.5 adds
        // half to the scale, 1.1 to 1.65.
        Assert.Equal(1.3f * 0.9f, f.Player.jumpMultiplicator, 5);
        Assert.True(Vector3.Distance(new Vector3(1.65f, 1.35f, 1.5f), f.Player.transform.localScale) < 1e-5f);
        f.Host.Run(4.9f);
        Assert.True(f.Player.activeKettlebell && f.Player.activeMagnifier);
        f.Host.Run(0.2f);
        // Compared without tolerance, so the saved value has to return; dividing the factor out
        // again could leave a rounding error.
        Assert.Equal(1.3f, f.Player.jumpMultiplicator);
        Assert.Equal(new Vector3(1.1f, 0.9f, 1f), f.Player.transform.localScale);
        Assert.False(f.Player.AnyBonusActive());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_butterfly_and_the_breeze_hold_the_rise_at_their_speed(bool butterfly)
    {
        using var f = new SwipeJumperFixture().Started().Aloft();
        // No Hover here: gravity has to pull for the held speed to be tested.
        f.PlaceAt(0f, Y);
        if (butterfly) f.Player.ActiveButterfly(1f, new Vector2(0f, 7f));
        else f.Player.ActiveBreeze(1f, new Vector2(0f, 7f));
        // Each step starts at the held speed; the step's own gravity is all it loses.
        f.Host.Run(0.3f);
        float y = f.Player.transform.position.Y;
        f.Host.Run(0.5f);
        // One step of 0.02 seconds costs about 0.2, so the speed may read anything from about 6.79
        // to 7.
        Assert.InRange(f.Player.rb!.velocity.Y, 7f - 9.81f * 0.02f - 0.01f, 7f);
        Assert.InRange(f.Player.transform.position.Y - y, 0.5f * 6.7f, 0.5f * 7.1f);
        f.Host.Run(0.4f);
        // After 1.2 seconds the one-second bonus is over, and gravity has had about 0.2 seconds to
        // slow the rise.
        Assert.True(f.Player.rb.velocity.Y < 6f);
    }

    [Fact]
    public void The_magnet_draws_near_star_and_coin_platforms_until_its_time_ends()
    {
        using var f = new SwipeJumperFixture().Started().Aloft();
        f.Hover();
        f.PlaceAt(0f, Y);
        // The star starts about 4.72 away, so a distance under 4.7 after one frame shows that it
        // moved. The coin platform at 6.5 is too far, and the plain one, though nearest, is not of
        // a kind the magnet draws.
        var near = f.Platform(PlatformType.Star, 2.5f, Y + 4f);
        var far = f.Platform(PlatformType.Coin, 0f, Y + 6.5f);
        var plain = f.Platform(PlatformType.Normal, 1f, Y + 3f);
        f.Player.ActiveMagnet(0.2f);
        f.Host.Frame();
        Assert.Same(f.Player.transform, near.playerTransform);
        Assert.True(Vector3.Distance(near.transform.position, f.Player.transform.position) < 4.7f);
        Assert.Equal(new Vector3(0f, Y + 6.5f, 0f), far.transform.position);
        Assert.Equal(new Vector3(1f, Y + 3f, 0f), plain.transform.position);
        f.Host.Run(0.3f);
        Assert.Null(near.playerTransform);
    }

    [Fact]
    public void The_upward_speed_is_capped()
    {
        using var f = new SwipeJumperFixture().Started().Aloft();
        f.Hover();
        f.PlaceAt(0f, Y, 27f);
        f.Host.Frame();
        // With gravity off, nothing but the cap changes the 27, so the result is exactly 20.
        Assert.Equal(20f, f.Player.rb!.velocity.Y);
    }

    /// <summary>
    /// The first two rows lie just outside the right and left edges and are mirrored; the third is
    /// just inside and stays.
    /// </summary>
    [Theory]
    [InlineData(1.02f, true)]
    [InlineData(-0.02f, true)]
    [InlineData(0.98f, false)]
    public void Leaving_the_view_at_one_side_puts_the_unicorn_at_the_mirrored_x(float viewportX, bool mirrors)
    {
        using var f = new SwipeJumperFixture().Started().Aloft();
        f.Hover();
        f.PlaceAt(0f, Y);
        f.Host.Frame();
        float x = f.Camera.ViewportToWorldPoint(new Vector3(viewportX, 0.5f, 10f)).X;
        f.PlaceAt(x, Y);
        f.Host.Frames(2);
        Assert.Equal(mirrors ? -x : x, f.Player.transform.position.X, 3);
        // Just beyond the other edge, it does not flicker back.
        f.Host.Frames(5);
        Assert.Equal(mirrors ? -x : x, f.Player.transform.position.X, 3);
    }
}
