/*
 * Checks what the input class reports, frame by frame, for scripted pointer, key, text and motion
 * input. Steps queued on the script are consumed one per frame, so the number of frames run
 * decides which step a check sees. Where a whole sequence matters, the Watcher records one line
 * per Update; the other tests read the input state directly after a frame.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Input;

public class InputTests : IDisposable
{
    readonly HeadlessGame game = new HeadlessGame().StartEmpty();
    readonly ScriptedInput script;

    public InputTests() => script = ScriptedInput.Install(game.Host);

    public void Dispose() => game.Dispose();

    sealed class Watcher : Behaviour
    {
        public readonly List<string> seen = new();

        protected internal override void Update()
        {
            var parts = new List<string>();
            if (Engine.Input.touchCount > 0)
            {
                var t = Engine.Input.GetTouch(0);
                // The phase, whole-number position and sideways delta go into one string, so a
                // sequence of frames can be compared as a list.
                parts.Add($"{t.phase} {t.position.X:0},{t.position.Y:0} d{t.deltaPosition.X:0}");
            }
            if (Engine.Input.GetMouseButtonDown(0)) parts.Add("down");
            if (Engine.Input.GetMouseButton(0)) parts.Add("held");
            if (Engine.Input.GetMouseButtonUp(0)) parts.Add("up");
            seen.Add(string.Join(" ", parts));
        }
    }

    [Fact]
    public void TheMouseIsTouchZeroThroughItsPhases()
    {
        var w = new GameObject("w").AddComponent<Watcher>();
        game.Frame(); // Start
        script.Press(new Vector2(10f, 20f)).Wait(1).MoveTo(new Vector2(40f, 20f)).Release().Wait(1);
        game.Frames(5);
        // Five steps give five entries. The delta covers a single frame: moving from x 10 to 40
        // gives d30, and the release on the next frame gives d0. The first entry is skipped
        // because it comes from the frame before the press.
        Assert.Equal(new[]
        {
            "Began 10,20 d0 down held",
            "Stationary 10,20 d0 held",
            "Moved 40,20 d30 held",
            "Ended 40,20 d0 up",
            "",
        }, w.seen.Skip(1));
    }

    [Fact]
    public void LosingTheWindowMidPressCancelsTheTouch()
    {
        var w = new GameObject("w").AddComponent<Watcher>();
        game.Frame();
        script.Press(new Vector2(5f, 5f)).Cancel().Wait(1);
        game.Frames(3);
        // Entry 0 is the frame before the script and entry 1 the press, so the cancel lands in
        // entry 2. Only the start is compared, which leaves the mouse button's part of that line
        // open.
        Assert.StartsWith("Canceled", w.seen[2]);
        Assert.Equal("", w.seen[3]);
    }

    [Fact]
    public void KeysReportDownHeldAndUpOnTheirFrames()
    {
        script.KeyDown(KeyCode.Escape).Wait(1).KeyUp(KeyCode.Escape);
        game.Frame();
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Engine.Input.GetKey(KeyCode.Escape));
        Assert.True(Engine.Input.anyKeyDown);
        game.Frame();
        Assert.False(Engine.Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Engine.Input.GetKey(KeyCode.Escape));
        game.Frame();
        Assert.True(Engine.Input.GetKeyUp(KeyCode.Escape));
        Assert.False(Engine.Input.GetKey(KeyCode.Escape));
        // Compares the two ways of asking for the left button with each other, not with a fixed
        // value.
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Mouse0) == Engine.Input.GetMouseButtonDown(0));
    }

    [Fact]
    public void MouseXFollowsTheSidewaysMoveAndTypingLastsOneFrame()
    {
        script.MoveTo(new Vector2(100f, 100f)).MoveTo(new Vector2(140f, 90f)).Type("ab").Wait(1);
        // Two frames play the two moves. The axes then give the last move alone: 140 - 100 = 40
        // across and 90 - 100 = -10 up, times the scale.
        game.Frames(2);
        Assert.Equal(40f * Engine.Input.MouseAxisScale, Engine.Input.GetAxis("Mouse X"), 4);
        Assert.Equal(-10f * Engine.Input.MouseAxisScale, Engine.Input.GetAxis("Mouse Y"), 4);
        // The third step types without moving, so the text arrives and the mouse axis falls back
        // to zero.
        game.Frame();
        Assert.Equal("ab", Engine.Input.inputString);
        Assert.Equal(0f, Engine.Input.GetAxis("Mouse X"));
        game.Frame();
        Assert.Equal("", Engine.Input.inputString);
        // An unknown axis reads as zero and logs an error instead of throwing.
        Assert.Equal(0f, Engine.Input.GetAxis("Nope"));
        Assert.True(game.Log.Contains("Nope", LogLevel.Error));
    }

    [Fact]
    public void TheAccelerometerAndGyroscopeReadWhatTheDeviceReports()
    {
        game.Frame();
        // Before any report the device reads as upright and at rest, with gravity alone pulling
        // along -Y.
        Assert.Equal(new Vector3(0f, -1f, 0f), Engine.Input.acceleration);
        script.Accelerate(new Vector3(2.5f, -1f, 0.3f));
        game.Frame();
        Assert.Equal(new Vector3(2.5f, -1f, 0.3f), Engine.Input.acceleration);
        // The gyroscope's value is the acceleration without gravity: -1 - (-1) = 0 on Y, while X
        // and Z stay.
        Assert.Equal(new Vector3(2.5f, 0f, 0.3f), Engine.Input.gyro.userAcceleration);
    }
}
