using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// What the devices report right now: where the pointer is, which buttons and keys are held, what
/// was typed, how the phone is held. The desktop (or a test script) fills it before each frame;
/// <see cref="Input"/> turns it into presses and releases.
/// </summary>
public sealed class InputState
{
    readonly HashSet<KeyCode> keys = new();

    /// <summary>Pointer position in pixels of the virtual screen from the bottom left.</summary>
    public Vector2 pointer;
    /// <summary>Whether the pointer is on the virtual screen (not over the letterbox bars or outside the window).</summary>
    public bool pointerInside = true;
    public readonly bool[] buttons = new bool[3];
    public Vector2 scroll;
    /// <summary>Characters typed since the last frame.</summary>
    public string typed = "";
    /// <summary>The phone's acceleration in g, (0, -1, 0) held upright.</summary>
    public Vector3 acceleration = new(0f, -1f, 0f);
    /// <summary>How the phone is turned, for the gyroscope.</summary>
    public Quaternion attitude = Quaternion.Identity;
    /// <summary>The pointer was taken away mid-press (the window lost focus).</summary>
    public bool cancelled;

    public IReadOnlyCollection<KeyCode> HeldKeys => keys;

    /// <summary>The held keys without an interface in between, so reading them each frame allocates nothing.</summary>
    internal HashSet<KeyCode> HeldSet => keys;

    public void SetKey(KeyCode key, bool held)
    {
        if (held) keys.Add(key);
        else keys.Remove(key);
    }

    public bool IsHeld(KeyCode key) => keys.Contains(key);

    public void ClearKeys() => keys.Clear();

    public InputState Clone()
    {
        var c = new InputState
        {
            pointer = pointer,
            pointerInside = pointerInside,
            scroll = scroll,
            typed = typed,
            acceleration = acceleration,
            attitude = attitude,
            cancelled = cancelled,
        };
        Array.Copy(buttons, c.buttons, buttons.Length);
        foreach (var k in keys) c.keys.Add(k);
        return c;
    }
}
