/*
 * Checks named buttons against scripted keys, and that gravity is put back when a scene changes.
 * The script is installed on the host before any frame runs, and its steps are then played one per
 * frame, while the Watcher notes the button's state in Update.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Input;

public class ButtonTests : IDisposable
{
    readonly HeadlessGame game = new HeadlessGame().StartEmpty();
    readonly ScriptedInput script;

    public ButtonTests() => script = ScriptedInput.Install(game.Host);

    public void Dispose() => game.Dispose();

    sealed class Watcher : Behaviour
    {
        public readonly List<string> seen = new();

        protected internal override void Update()
        {
            var parts = new List<string>();
            if (Engine.Input.GetButtonDown("Jump")) parts.Add("down");
            if (Engine.Input.GetButton("Jump")) parts.Add("held");
            if (Engine.Input.GetButtonUp("Jump")) parts.Add("up");
            seen.Add(string.Join(" ", parts));
        }
    }

    [Fact]
    public void Jump_is_the_space_key_and_an_unknown_button_is_never_pressed()
    {
        var w = new GameObject("w").AddComponent<Watcher>();
        game.Frame();
        script.KeyDown(KeyCode.Space).Wait(1).KeyUp(KeyCode.Space).Wait(1);
        game.Frames(4);
        // The empty first entry is the frame run before the script had steps. Down comes together
        // with held, and up comes without it.
        Assert.Equal(new[] { "", "down held", "held", "up", "" }, w.seen);
        Assert.False(Engine.Input.GetButton("Fly"));
        // An unknown name doesn't throw: it reads as not pressed and logs an error that names it.
        Assert.Contains(game.Log.Messages(LogLevel.Error), m => m.Contains("Fly"));
    }

    [Fact]
    public void A_scene_that_turns_gravity_over_hands_the_next_scene_the_usual_gravity()
    {
        game.Host.RegisterScene("Upside", _ => Physics2D.gravity = new Vector2(0f, 9.81f));
        game.Host.RegisterScene("Next", _ => { });
        SceneManager.LoadScene("Upside");
        game.Frame();
        Assert.Equal(new Vector2(0f, 9.81f), Physics2D.gravity);
        // Next sets no gravity itself, so the default seen after the frame must come from the
        // scene change.
        SceneManager.LoadScene("Next");
        game.Frame();
        Assert.Equal(Physics2D.DefaultGravity, Physics2D.gravity);
    }
}
