/*
 * Checks the unicorn's wrap, jump and death and the bonuses it carries, in the real scene with the
 * chunks taken away. Most tests put the unicorn high up with PlaceAt, so that it has room to fall,
 * then call Player or BonusesController directly and run frames until the effect shows. Bonuses
 * change the player while active, through JumpMultiplier, usingRocket or a magnet child, so the
 * tests read those back to see that an ended bonus was undone.
 */
using System.Numerics;
using Lumaroo.Minigames.Jumpers.EndlessJumper;

namespace Lumaroo.Game.Tests.Minigames.Jumper;

/// <summary>The unicorn: wrap at the edges, the delayed jump, death, and the bonuses it carries.</summary>
public sealed class JumperPlayerTests
{
    /// <summary>
    /// With a half view of 2.8, x 2.94 stays and 2.95 wraps. The entry point is 2.9 however far out
    /// the unicorn was, as -3.4 shows, and since it lies inside the limit the unicorn does not wrap
    /// straight back.
    /// </summary>
    [Theory]
    [InlineData(-2.95f, 2.9f)]
    [InlineData(2.95f, -2.9f)]
    [InlineData(-3.4f, 2.9f)]
    [InlineData(2.94f, 2.94f)]
    [InlineData(-2.9f, -2.9f)]
    public void Beyond_an_edge_the_unicorn_comes_in_at_the_other(float x, float expected)
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        f.Player.halfCameraSize = 2.8f;
        f.Player.transform.position = new Vector3(x, 5f, 0f);
        // Called directly with no frame in between, so neither gravity nor steering can move the
        // unicorn and y stays exactly 5.
        f.Player.Wrap();
        Assert.Equal(expected, f.Player.transform.position.X, 4);
        Assert.Equal(5f, f.Player.transform.position.Y);
    }

    [Fact]
    public void The_scene_measures_half_the_view_as_its_edge()
    {
        using var f = new JumperFixture(emptyWorld: true);
        // Half the view's height, 5, times the 1080 by 1920 aspect gives 2.8125.
        Assert.Equal(5f * 1080f / 1920f, f.Player.halfCameraSize, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-4f)]
    public void A_jump_of_no_force_is_ignored(float force)
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        f.PlaceAt(0f, 30f);
        f.Player.Jump(force, null, 1f);
        Assert.True(f.Player.canMove);
        // Longer than the quarter-second delay of a jump, so a throw wrongly set going would show
        // by now; a negative speed means plain falling.
        f.Host.Run(0.3f);
        Assert.True(f.Player.rb!.velocity.Y < 0f);
    }

    [Fact]
    public void A_jump_throws_the_unicorn_up_by_force_times_multiplier_a_quarter_second_later()
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        f.PlaceAt(0f, 30f);
        f.Player.JumpMultiplier = 2f;
        // Raising the multiplier switches the effect on at once, and setting it back to 1 switches
        // it off, with no frame needed.
        Assert.True(f.Player.effectSprite!.activeSelf);
        float start = Time.time;
        f.Player.Jump(10f, null, 1f);
        Assert.False(f.Player.canMove);
        Assert.True(f.Host.RunUntil(() => f.Player.canMove, 1f));
        // The delay ends on a frame, so up to one and a half frames of a sixtieth are allowed
        // beyond 0.25 s.
        Assert.InRange(Time.time - start, 0.25f, 0.25f + 1.5f / 60f);
        Assert.Equal(20f, f.Player.rb!.velocity.Y, 3);
        f.Player.JumpMultiplier = 1f;
        Assert.False(f.Player.effectSprite.activeSelf);
    }

    [Fact]
    public void A_second_bonus_of_a_kind_only_starts_its_time_again()
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        var first = f.LoadBonus("double-jump");
        var second = f.LoadBonus("double-jump");
        first.bonusDuration = second.bonusDuration = 1f;
        f.Bonuses.ActivateBonus(first);
        f.Host.Run(0.6f);
        f.Bonuses.ActivateBonus(second);
        Assert.Same(first, f.Bonuses.activatedBonuses.Single());
        Assert.Equal(0f, first.bonusTimer);
        // 1.3 s after the first pick-up, past its one second, but only 0.7 s after the restart;
        // the next 0.4 s bring that to 1.1 and end it.
        f.Host.Run(0.7f);
        Assert.Single(f.Bonuses.activatedBonuses);
        Assert.Equal(1.5f, f.Player.JumpMultiplier);
        f.Host.Run(0.4f);
        Assert.Empty(f.Bonuses.activatedBonuses);
        Assert.Equal(1f, f.Player.JumpMultiplier);
    }

    [Fact]
    public void Death_ends_and_undoes_every_bonus_and_stops_their_sound()
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        f.Bonuses.ActivateBonus(f.LoadBonus("double-jump"));
        var magnet = (BonusMagnet)f.LoadBonus("magnet");
        // The loaded bonus needs a magnet object to work with, so it is given one from the scene
        // before it is activated.
        magnet.magnet = FindMagnetTemplate();
        f.Bonuses.ActivateBonus(magnet);
        f.Host.Frame();
        Assert.Equal(2, f.Bonuses.activatedBonuses.Count);
        Assert.NotNull(f.Player.GetComponentInChildren<MagnetCollider>());
        Assert.True(f.Bonuses.activeBonusAudioSource!.isPlaying);
        f.Player.Die(null, null, 1f);
        f.Host.Frame();
        Assert.Empty(f.Bonuses.activatedBonuses);
        Assert.Equal(1f, f.Player.JumpMultiplier);
        Assert.Null(f.Player.GetComponentInChildren<MagnetCollider>());
        Assert.False(f.Bonuses.activeBonusAudioSource.isPlaying);
    }

    /// <summary>
    /// Inactive objects must be searched, as the template is switched off; the filter keeps a
    /// magnet already in use from being taken.
    /// </summary>
    static GameObject FindMagnetTemplate() =>
        EngineObject.FindObjectsOfType<MagnetCollider>(includeInactive: true).First(m => !m.gameObject.activeInHierarchy).gameObject;

    [Fact]
    public void Two_bonuses_ending_in_one_frame_both_end_in_it_and_the_loop_stops_with_the_last()
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        var jump = f.LoadBonus("double-jump");
        var rocket = f.LoadBonus("rocket");
        jump.bonusDuration = rocket.bonusDuration = 0.5f;
        f.Bonuses.ActivateBonus(jump);
        f.Bonuses.ActivateBonus(rocket);
        Assert.True(f.Player.usingRocket);
        // Stops at the first frame with fewer than two bonuses. If removing one made the loop skip
        // the other, one would still be left here.
        Assert.True(f.Host.RunUntil(() => f.Bonuses.activatedBonuses.Count < 2, 2f));
        Assert.Empty(f.Bonuses.activatedBonuses);
        Assert.False(f.Player.usingRocket);
        Assert.Equal(1f, f.Player.JumpMultiplier);
        Assert.False(f.Bonuses.activeBonusAudioSource!.isPlaying);
    }

    [Fact]
    public void Under_the_rocket_an_enemy_touched_pays_a_coin_and_is_gone_and_the_kill_zone_does_nothing()
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        var rocket = f.LoadBonus("rocket");
        rocket.bonusDuration = 5f;
        f.PlaceAt(0f, 20f);
        f.Bonuses.ActivateBonus(rocket);
        // Read after activation, so the enemy stands 1.5 above where the unicorn now is and the
        // rocket carries it there.
        var p = f.Player.transform.position;
        var enemy = f.Copy<Enemy>(p.X, p.Y + 1.5f);
        Assert.True(f.Host.RunUntil(() => enemy == null, 1f));
        Assert.Equal(1, f.Manager.coins);
        Assert.False(f.Player.Dead);

        var zone = EngineObject.FindObjectOfType<DeathCollider>()!;
        var at = zone.transform.position;
        f.PlaceAt(0f, at.Y);
        f.Host.Frame();
        // The rocket may lift the unicorn out of the zone within the frame, so being above it
        // counts as well as touching it.
        Assert.True(f.Player.myCollider!.IsTouching(zone.GetComponent<Collider2D>()!) || f.Player.transform.position.Y > at.Y);
        Assert.False(f.Player.Dead);
        Assert.True(zone != null && zone.gameObject.activeInHierarchy);
        Assert.Equal(1, f.Manager.coins);
    }

    [Fact]
    public void Without_the_rocket_an_enemy_kills_once_and_the_unicorn_falls_through_everything()
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        f.PlaceAt(0f, 20f);
        var enemy = f.Copy<Enemy>(0f, 19.2f);
        Assert.True(f.Host.RunUntil(() => f.Player.Dead, 1f));
        Assert.True(enemy != null);
        // With its collider off, nothing can stop the fall.
        Assert.False(f.Player.myCollider!.enabled);
        Assert.True(f.Player.animator!.GetBool("Falling"));
        Assert.True(f.Manager.playerDied);
        Assert.NotNull(f.Player.jumper);
        // A second death must leave the died state as it was.
        f.Player.Die(enemy!.gameObject, null, 1f);
        Assert.True(f.Manager.playerDied);
    }
}
