using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Lumaroo.Desktop;

/// <summary>
/// Reads the mouse and keyboard into the engine's device state before each frame. The mouse is
/// the finger; its position is turned into pixels of the virtual screen (bottom left origin)
/// through the letterbox. The phone's motion is the engine's <see cref="KeyTilt"/>, which the host
/// installs after the scripted keys, so those tilt it too.
/// </summary>
internal sealed class RaylibInput
{
    static readonly (KeyboardKey Key, KeyCode Code)[] keys = BuildKeys();
    readonly StringBuilder typed = new();

    static (KeyboardKey, KeyCode)[] BuildKeys()
    {
        var list = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Enter, KeyCode.Return), (KeyboardKey.KpEnter, KeyCode.Return),
            (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Delete, KeyCode.Delete), (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow), (KeyboardKey.Home, KeyCode.Home),
            (KeyboardKey.End, KeyCode.End), (KeyboardKey.PageUp, KeyCode.PageUp), (KeyboardKey.PageDown, KeyCode.PageDown),
            (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl), (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt), (KeyboardKey.RightAlt, KeyCode.RightAlt),
        };
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return list.ToArray();
    }

    /// <summary>Fills the engine's device state; <paramref name="dest"/> is where the virtual screen shows in the window.</summary>
    public void Poll(Rectangle dest, int screenWidth, int screenHeight, float dt)
    {
        var s = Input.Source;
        var mouse = Raylib.GetMousePosition();
        float scale = dest.Width / MathF.Max(1f, screenWidth);
        float vx = (mouse.X - dest.X) / MathF.Max(1e-6f, scale);
        float vyTop = (mouse.Y - dest.Y) / MathF.Max(1e-6f, scale);
        s.pointerInside = vx >= 0 && vyTop >= 0 && vx < screenWidth && vyTop < screenHeight;
        s.pointer = new Vector2(Math.Clamp(vx, 0f, screenWidth), screenHeight - Math.Clamp(vyTop, 0f, screenHeight));
        bool focused = Raylib.IsWindowFocused();
        if (!focused && s.buttons[0]) s.cancelled = true;
        s.buttons[0] = focused && Raylib.IsMouseButtonDown(MouseButton.Left);
        s.buttons[1] = focused && Raylib.IsMouseButtonDown(MouseButton.Right);
        s.buttons[2] = focused && Raylib.IsMouseButtonDown(MouseButton.Middle);
        var wheel = Raylib.GetMouseWheelMoveV();
        s.scroll += new Vector2(wheel.X, wheel.Y);

        foreach (var (key, code) in keys) s.SetKey(code, Raylib.IsKeyDown(key));
        typed.Clear();
        for (int ch = Raylib.GetCharPressed(); ch > 0; ch = Raylib.GetCharPressed())
            typed.Append(char.ConvertFromUtf32(ch));
        s.typed += typed.ToString();
    }
}
