/*
 * Plays the runner's three forms and the level objects that act on them, in the real scene on the
 * fake clock. A typical test starts the run on a flat road, copies a portal, spike or other object
 * a short way ahead, lets the clock run until the runner has met it, then reads the form, the body
 * and the effects. The runner covers more than eight units a second, so 0.2 seconds is enough to
 * reach something one unit ahead. Lessons depend on stored step keys, which the fixture sets as
 * done; a test that wants a lesson deletes its key first.
 */
using System.Numerics;
using Lumaroo.Minigames.Jumpers;
using Lumaroo.Minigames.Jumpers.UnicornDash;
using Lumaroo.Scenes;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Minigames.Dash;

public class DashFormTests
{
    /// <summary>
    /// An effect shows when its pool has at least one active object, wherever that stands. An id
    /// without a pool makes First throw, so a wrong id fails loudly and does not read as "not
    /// showing".
    /// </summary>
    static bool Showing(int effectId) =>
        VisualEffectsPool.Instance!.poolsList.First(p => p.effectId == effectId).pooledObjects.Any(o => o.activeSelf);

    /// <summary>
    /// The speed is 14 on foot and 15 under the umbrella, and its sign is opposite to gravity's:
    /// reversed gravity pulls up, so the jump goes down.
    /// </summary>
    [Theory]
    [InlineData(false, false, 14f)]
    [InlineData(true, false, -14f)]
    [InlineData(false, true, 15f)]
    [InlineData(true, true, -15f)]
    public void A_jump_goes_straight_away_from_gravity(bool reversed, bool umbrella, float vy)
    {
        using var f = new DashFixture(emptyRoad: true).Running();
        if (reversed) Physics2D.gravity = -Physics2D.gravity;
        if (umbrella)
        {
            f.PortalInto(PlayerMode.Umbrella, f.X + 1f);
            f.Host.Run(0.2f);
            f.Umbrella.Jump();
            // Read with no frame in between, so gravity has not yet changed the velocity and exact
            // equality holds.
            Assert.Equal(new Vector2(0f, vy), f.Umbrella.rb2D!.velocity);
        }
        else
        {
            f.Cube.Jump();
            Assert.Equal(new Vector2(0f, vy), f.Cube.rb2D!.velocity);
        }
    }

    [Fact]
    public void Ground_within_reach_ahead_is_a_wall_that_kills()
    {
        using var f = new DashFixture(emptyRoad: true).Running();
        // Standing still keeps the gap to the wall at the value set below.
        f.Cube.moveSpeed = 0f;
        var p = f.Cube.transform.position;
        var wall = new GameObject("Wall") { layer = UnicornDashScene.GroundLayer };
        // The wall is one unit wide, so adding 0.5 puts its near face 0.95 ahead of the runner's
        // centre. That is out of reach, while 0.85 further down is within it; the reach lies
        // between the two.
        wall.transform.position = new Vector3(p.X + 0.95f + 0.5f, p.Y, 0f);
        wall.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
        f.Host.Frames(3);
        Assert.False(f.Cube.isDead);
        wall.transform.position = new Vector3(p.X + 0.85f + 0.5f, p.Y, 0f);
        f.Host.Frames(2);
        Assert.True(f.Cube.isDead);
        Assert.False(f.Cube.gameObject.activeSelf);
        Assert.True(Showing(BasePlayer.DeathEffect));
        Assert.True(f.Manager.PlayerDied);
    }

    [Fact]
    public void A_spike_kills_on_touch()
    {
        using var f = new DashFixture(emptyRoad: true).Running();
        // Three units are covered well within the half second, and the spike's height is measured
        // from the floor's top so that a grounded runner meets it.
        f.CopyNamed("Spike", f.X + 3f, UnicornDashScene.FloorTop + 0.5f);
        f.Host.Run(0.5f);
        Assert.True(f.Cube.isDead);
    }

    [Fact]
    public void The_winged_form_rises_while_held_sinks_once_let_go_and_leans_at_most_45_degrees()
    {
        using var f = new DashFixture(emptyRoad: true).Running();
        f.PortalInto(PlayerMode.Pegas, f.X + 1f);
        f.Host.Run(0.2f);
        var ship = f.Ship;
        Assert.Same(ship, f.Manager.currentPlayer);
        Assert.False(f.Cube.gameObject.activeSelf);
        Assert.Same(ship.transform, f.Manager.cameraFolow!.target);
        Assert.True(Showing(3) && Showing(6));
        // The form's own scale is the base for both checks: held gives -0.7 times it and released
        // gives +0.7 times it. A scale of 2 would give -1.4 and 1.4.
        float own = ship.gravityScale;

        f.Input.Press(new Vector2(960f, 500f));
        f.Host.Frames(2);
        Assert.Equal(-0.7f * own, ship.rb2D!.gravityScale, 4);
        float highest = float.MinValue;
        // The range check on each frame proves the limit is never passed; the highest value proves
        // the limit is in fact reached. Either alone would let a wrong lean through.
        for (int i = 0; i < 50; i++)
        {
            f.Host.Frame();
            Assert.InRange(ship.rb2D.rotation, -45.01f, 45.01f);
            highest = Math.Max(highest, ship.rb2D.rotation);
        }
        Assert.Equal(45f, highest, 1);
        f.Input.Release();
        f.Host.Frames(2);
        Assert.Equal(0.7f * own, ship.rb2D.gravityScale, 4);
        float lowest = float.MaxValue;
        // More frames than the climb, since the ship starts this part still rising and leaning up.
        for (int i = 0; i < 120; i++)
        {
            f.Host.Frame();
            Assert.InRange(ship.rb2D.rotation, -45.01f, 45.01f);
            lowest = Math.Min(lowest, ship.rb2D.rotation);
        }
        Assert.Equal(-45f, lowest, 1);

        // Back on foot through a winged gate: the wings keep their own gravity for their next visit.
        f.PortalInto(PlayerMode.Normal, f.X + 1f, pegas: true);
        f.Host.Run(0.2f);
        Assert.Same(f.Cube, f.Manager.currentPlayer);
        Assert.False(ship.gameObject.activeSelf);
        // Compared with the full scale, not 0.7 of it: leaving the form must undo the factor set
        // by the last release.
        Assert.Equal(own, ship.rb2D.gravityScale);
        Assert.Equal(f.Manager.addScoreRateNormalMode, f.Manager.scoreByTime);
    }

    [Fact]
    public void The_umbrella_gate_turns_the_runner_and_opens_its_lesson_once()
    {
        using var f = new DashFixture(emptyRoad: true).Running();
        // With this key gone, step 3 counts as unseen and the gate can open its lesson.
        Preferences.DeleteKey(DashTutorialManager.StepKey + 3);
        f.PortalInto(PlayerMode.Umbrella, f.X + 1f);
        f.Host.Run(0.2f);
        Assert.Same(f.Umbrella, f.Manager.currentPlayer);
        Assert.True(Showing(1) && Showing(4));
        // tutOpen holds the number of the open step, and 0 when none is open.
        Assert.Equal(3, DashTutorialManager.Instance!.tutOpen);
        Assert.True(f.Manager.pause);
        DashTutorialManager.Instance.CompleteTutorial();
        Assert.False(f.Manager.pause);
        Assert.Equal(1, Preferences.GetInt(DashTutorialManager.StepKey + 3, 0));

        // The runner has to leave the umbrella form first, so that the second gate is a real
        // change of form and the missing lesson is due to the stored step alone.
        f.PortalInto(PlayerMode.Normal, f.X + 1f);
        f.Host.Run(0.2f);
        f.PortalInto(PlayerMode.Umbrella, f.X + 1f);
        f.Host.Run(0.2f);
        Assert.Same(f.Umbrella, f.Manager.currentPlayer);
        Assert.Equal(0, DashTutorialManager.Instance.tutOpen);
        Assert.False(f.Manager.pause);
    }

    [Fact]
    public void The_spike_lesson_opens_once_at_its_detector()
    {
        using var f = new DashFixture(emptyRoad: true).Running();
        Preferences.DeleteKey(DashTutorialManager.StepKey + 1);
        f.CopyNamed(PlayerCube.SpikeDetectorName, f.X + 1f, 0f);
        f.Host.Run(0.2f);
        var tutorial = DashTutorialManager.Instance!;
        Assert.Equal(1, tutorial.tutOpen);
        Assert.True(tutorial.tutorialBack!.activeSelf);
        Assert.Equal(Localisation.GetString("DashTut1"), tutorial.infoTxt!.text);
        float x = f.X;
        f.Host.Run(1f);
        // Exact equality over a whole second: an open lesson stops the runner completely.
        Assert.Equal(x, f.X);
        tutorial.CompleteTutorial();
        // The runner has not moved, so this second detector lies just ahead and is crossed once
        // the run resumes.
        f.CopyNamed(PlayerCube.SpikeDetectorName, f.X + 1f, 0f);
        f.Host.Run(0.2f);
        Assert.Equal(0, tutorial.tutOpen);
        Assert.True(f.X > x + 1f);
    }

    /// <summary>
    /// A spring that is not clickable throws on contact alone; a clickable one needs contact and a
    /// held press together.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_clickable_spring_throws_only_while_the_screen_is_held(bool clickable, bool held, bool thrown)
    {
        using var f = new DashFixture(emptyRoad: true);
        var plate = f.Copy<JumpPlate>(0f, 0f);
        plate.isClickable = clickable;
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(0f, 0f, 0f);
        var body = ball.AddComponent<Rigidbody2D>();
        // Without gravity and resting on the plate, the ball can get upward speed only from the
        // spring.
        body.gravityScale = 0f;
        ball.AddComponent<CircleCollider2D>().radius = 0.2f;
        if (held) f.Input.Press(new Vector2(960f, 540f));
        f.Host.Frames(4);
        Assert.Equal(thrown, body.velocity.Y > 19f);
        if (thrown) Assert.True(Showing(JumpPlate.Effect));
    }

    [Fact]
    public void A_gravity_switch_turns_the_world_over_and_the_runner_falls_to_the_ceiling()
    {
        using var f = new DashFixture(emptyRoad: true).Running();
        bool? told = null;
        void Heard(bool down) => told = down;
        // The event is static and would outlive this test, so the handler is taken off in the
        // finally even when an assertion fails. A named local function gives both lines the same
        // delegate.
        GravityChanger.cravityChangeCullback += Heard;
        try
        {
            var g = f.Copy<GravityChanger>(f.X + 1f, f.Cube.transform.position.Y);
            // Contact alone now flips gravity, with no press needed.
            g.isClickable = false;
            f.Host.Run(0.3f);
            Assert.Equal(-Physics2D.DefaultGravity, Physics2D.gravity);
            // Only that listeners were told is checked, not which direction they heard.
            Assert.NotNull(told);
            f.Host.Run(1.2f);
            Assert.True(f.Cube.transform.position.Y > UnicornDashScene.CeilingBottom - 1f);
            Assert.False(f.Cube.isDead);
        }
        finally { GravityChanger.cravityChangeCullback -= Heard; }
    }

    [Fact]
    public void A_teleport_moves_the_runner_on()
    {
        using var f = new DashFixture(emptyRoad: true).Running();
        var teleport = f.Copy<Teleport>(f.X + 1f, f.Cube.transform.position.Y);
        teleport.teleportTo!.position = new Vector3(f.X + 20f, f.Cube.transform.position.Y, 0f);
        float before = f.X;
        f.Host.Run(0.2f);
        // The exit is 20 units on; the 15-unit bar is set so that ordinary running in 0.2 seconds
        // does not account for it.
        Assert.True(f.X > before + 15f);
        Assert.True(Showing(Teleport.EffectIn) && Showing(Teleport.EffectOut));
    }

    [Fact]
    public void A_press_on_an_interface_button_never_jumps_and_one_on_the_world_does()
    {
        using var f = new DashFixture(emptyRoad: true).Running();
        var sound = DashFixture.CentreOf(f.Canvas.miniGameUI!.GetComponentsInChildren<Lumaroo.Minigames.Hub.MiniGamesSoundButton>(true).First());
        float ground = f.Cube.transform.position.Y;
        f.Input.Press(sound).Wait(10).Release();
        f.Host.Frames(12);
        // The small tolerance allows for the body settling on the ground without letting a jump
        // pass.
        Assert.True(f.Cube.transform.position.Y < ground + 0.1f);
        f.Input.Press(new Vector2(960f, 500f)).Wait(3).Release();
        f.Host.Frames(10);
        Assert.True(f.Cube.transform.position.Y > ground + 0.5f);
    }
}
