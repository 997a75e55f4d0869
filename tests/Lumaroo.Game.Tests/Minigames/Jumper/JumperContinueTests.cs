/*
 * Checks where and how a run resumes after ContinueFree. Each test places the unicorn at 12.4,
 * lets it die and runs half a second before continuing, so the run resumes at height 12. What lies
 * around that point decides whether a platform is added, which enemies go and whether broken
 * platforms return.
 */
using System.Numerics;
using Lumaroo.Minigames.Jumpers.EndlessJumper;

namespace Lumaroo.Game.Tests.Minigames.Jumper;

/// <summary>A continue carries on from the highest whole unit reached, with footing, room and the broken platforms back.</summary>
public sealed class JumperContinueTests
{
    /// <summary>
    /// Counts active platforms within 0.01 of the point, ignoring depth, so rounding in the
    /// position does no harm.
    /// </summary>
    static int PlatformsAt(Vector2 point) =>
        EngineObject.FindObjectsOfType<Platform>().Count(p => Vector2.Distance(new Vector2(p.transform.position.X, p.transform.position.Y), point) < 0.01f);

    [Fact]
    public void With_nothing_within_two_below_a_platform_is_laid_at_one_below_and_enemies_within_five_are_gone()
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        var broken = f.Copy<PlatformDestroyable>(-2f, 30f);
        f.Host.Frame();
        // Two landings use the platform up; it disappears only after its deathDelay, hence the
        // wait.
        broken.Jump(f.Player);
        broken.Jump(f.Player);
        f.Host.Run(broken.deathDelay + 0.1f);
        Assert.False(broken.gameObject.activeSelf);
        f.PlaceAt(1.5f, 12.4f);
        // Measured from the resume point (0, 12), this enemy is about 3.6 away and must go, while
        // the one at 17.5 is 5.5 away and must stay.
        var near = f.Copy<Enemy>(3f, 14f);
        var far = f.Copy<Enemy>(0f, 17.5f);
        f.Host.Frame();
        f.Player.Die(null, null, 1f);
        f.Host.Run(0.5f);

        f.Canvas.ContinueFree();
        Assert.Equal(1, PlatformsAt(new Vector2(0f, 11f)));
        Assert.False(near.gameObject.activeSelf);
        Assert.True(far.gameObject.activeSelf);
        Assert.True(broken.gameObject.activeSelf);
        Assert.Equal(broken.health, broken.currentHealth);
        Assert.Equal(new Vector3(0f, 12f, 0f), f.Player.transform.position);
        Assert.False(f.Player.Dead);
        Assert.True(f.Player.myCollider!.enabled);

        // It lands on the new platform and bounces on.
        Assert.True(f.Host.RunUntil(() => f.Player.rb!.velocity.Y > 5f, 2f));
        Assert.False(f.Player.Dead);
    }

    [Fact]
    public void With_a_platform_within_two_below_none_is_added()
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        f.PlaceAt(0f, 12.4f);
        f.Manager.standartPlatform!.SetActive(false);
        // At 10.5 this is 1.5 below the resume height of 12, inside the limit of two, so the
        // platform count must not change.
        var existing = EngineObject.Instantiate(f.Manager.standartPlatform, new Vector3(0.3f, 10.5f, 0f), Quaternion.Identity);
        existing.SetActive(true);
        f.Player.Die(null, null, 1f);
        f.Host.Run(0.5f);
        int before = EngineObject.FindObjectsOfType<Platform>().Length;
        f.Canvas.ContinueFree();
        Assert.Equal(before, EngineObject.FindObjectsOfType<Platform>().Length);
    }
}
