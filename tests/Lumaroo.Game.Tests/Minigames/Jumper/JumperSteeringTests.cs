/*
 * Feeds scripted keys and touches to the real scene and checks where the unicorn goes. Each test
 * installs ScriptedInput on the host, sets the control type (0 tilt, 1 touch), places the unicorn
 * high in an empty world and runs frames. KeyTilt turns held arrow keys into Input.acceleration,
 * so the tilt tests install it too.
 */
using System.Numerics;

namespace Lumaroo.Game.Tests.Minigames.Jumper;

/// <summary>Steering the unicorn in the real scene: the arrow keys lean the phone, a held finger leads it.</summary>
public sealed class JumperSteeringTests
{
    [Theory]
    [InlineData(KeyCode.RightArrow, 1f)]
    [InlineData(KeyCode.LeftArrow, -1f)]
    public void Holding_an_arrow_key_tilts_the_phone_and_the_unicorn_drifts_that_way(KeyCode key, float side)
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        var input = ScriptedInput.Install(f.Host.Host);
        KeyTilt.Install(f.Host.Host);
        f.Manager.SetControlType(0);
        f.PlaceAt(0f, 30f);
        input.KeyDown(key);
        f.Host.Run(0.6f);
        // Multiplying by side lets one body check both directions: the lean and the drift must
        // have the key's sign.
        Assert.Equal(side * KeyTilt.Lean, Input.acceleration.X, 0.05);
        float x = f.Player.transform.position.X;
        Assert.True(side * x > 1f, $"after 0.6 s the unicorn stands at x {x}");
        input.KeyUp(key);
        f.Host.Run(0.5f);
        Assert.Equal(0f, Input.acceleration.X, 0.01);
    }

    [Fact]
    public void With_touch_a_held_finger_leads_the_unicorn_and_a_lifted_one_leaves_it()
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        var input = ScriptedInput.Install(f.Host.Host);
        f.Manager.SetControlType(1);
        f.PlaceAt(0f, 30f);
        // The finger at x 1.5 of the world, somewhere on the screen's height.
        var point = f.Screen(new Vector3(1.5f, f.Camera.transform.position.Y - 2f, 0f));
        input.Press(point);
        f.Host.Run(0.6f);
        // The finger's screen point must come back as world x 1.5. The unicorn only follows it, so
        // its own place gets the wider tolerance.
        Assert.Equal(1.5f, f.Player.mousePosition, 0.05);
        Assert.Equal(1.5f, f.Player.transform.position.X, 0.15);
        input.Release();
        f.Host.Frame();
        // Taken one frame after the release, so the check covers only drift without a finger.
        float x = f.Player.transform.position.X;
        f.Host.Run(0.3f);
        Assert.Equal(x, f.Player.transform.position.X, 0.15);
    }

    [Fact]
    public void Tilting_does_not_steer_a_unicorn_set_to_touch()
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        var input = ScriptedInput.Install(f.Host.Host);
        // The tilt source is installed here as well, so the key has a way to lean the phone and
        // only the control type keeps the unicorn still.
        KeyTilt.Install(f.Host.Host);
        f.Manager.SetControlType(1);
        f.PlaceAt(0f, 30f);
        input.KeyDown(KeyCode.RightArrow);
        f.Host.Run(0.6f);
        Assert.Equal(0f, f.Player.transform.position.X, 0.05);
    }
}
