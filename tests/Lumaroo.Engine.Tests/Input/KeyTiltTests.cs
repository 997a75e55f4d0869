/*
 * Checks that held arrow keys tilt the reported acceleration step by step, and where the tilt
 * module sits among the host's modules. The scripted input has to be installed before KeyTilt, as
 * both tests do, so that a key is already down when the tilt reads it in the same frame.
 */
namespace Lumaroo.Engine.Tests.Input;

/// <summary>The arrow keys lean the phone at the lean's speed, and it rights itself when they are let go.</summary>
public sealed class KeyTiltTests : IDisposable
{
    readonly HeadlessGame game = new HeadlessGame().StartEmpty();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(KeyCode.RightArrow, 1f)]
    [InlineData(KeyCode.LeftArrow, -1f)]
    public void A_held_arrow_leans_the_phone_its_way_up_to_the_lean(KeyCode key, float side)
    {
        var script = ScriptedInput.Install(game.Host);
        KeyTilt.Install(game.Host);
        script.KeyDown(key);
        game.Frames(6);
        // Six frames of a sixtieth of a second each; the key counts from its first frame, or this
        // would be one step short.
        Assert.Equal(side * 6f / 60f * KeyTilt.LeanSpeed, Engine.Input.acceleration.X, 3);
        game.Frames(60);
        // Another second of holding must not carry it past the limit.
        Assert.Equal(side * KeyTilt.Lean, Engine.Input.acceleration.X, 3);
        Assert.True(Engine.Input.acceleration.Y < -0.7f);
        script.KeyUp(key);
        game.Frames(60);
        Assert.Equal(0f, Engine.Input.acceleration.X, 3);
    }

    [Fact]
    public void It_goes_in_after_the_script_and_before_the_input_step()
    {
        ScriptedInput.Install(game.Host);
        var tilt = KeyTilt.Install(game.Host);
        Assert.IsType<ScriptedInput>(game.Host.GetModuleAt(0));
        Assert.Same(tilt, game.Host.GetModuleAt(1));
        Assert.IsType<InputModule>(game.Host.GetModuleAt(2));
    }
}
