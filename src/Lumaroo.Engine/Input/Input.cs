using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// The frame's input, as game code reads it. The mouse is touch 0: a press begins it, moving while
/// held is "moved", holding still is "stationary", the release frame is "ended", losing the window
/// mid-press is "cancelled". Keys and buttons report the frame they went down and up and whether
/// they are held. Positions are pixels of the virtual screen from the bottom left.
/// </summary>
public static class Input
{
    static readonly InputState current = new();
    static readonly bool[] buttonsNow = new bool[3], buttonsBefore = new bool[3];
    static readonly HashSet<KeyCode> keysNow = new(), keysBefore = new();
    static Vector2 pointerBefore;
    static bool touching;
    static Touch touch0;
    static Vector3 accelerationBefore = new(0f, -1f, 0f);

    /// <summary>The state that the next frame will read; the desktop and scripted input write into it.</summary>
    public static InputState Source => current;

    public static Vector3 mousePosition { get; private set; }
    public static Vector2 mouseScrollDelta { get; private set; }
    public static bool mousePresent => true;
    public static bool touchSupported => true;
    public static bool multiTouchEnabled { get; set; } = true;
    public static bool simulateMouseWithTouches { get; set; } = true;
    public static int touchCount { get; private set; }
    public static string inputString { get; private set; } = "";
    public static bool anyKey => keysNow.Count > 0 || buttonsNow[0] || buttonsNow[1] || buttonsNow[2];
    public static bool anyKeyDown { get; private set; }
    public static Vector3 acceleration { get; private set; } = new(0f, -1f, 0f);
    public static Gyroscope gyro { get; } = new();
    public static DeviceOrientation deviceOrientation => DeviceOrientation.Portrait;

    /// <summary>How far the pointer moved this frame, in virtual pixels.</summary>
    public static Vector2 mouseDelta { get; private set; }

    public static Touch GetTouch(int index)
    {
        if (index != 0 || touchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), "There is no touch with that index.");
        return touch0;
    }

    public static Touch[] touches => touchCount == 0 ? Array.Empty<Touch>() : new[] { touch0 };

    public static bool GetMouseButtonDown(int button) => (uint)button < 3 && buttonsNow[button] && !buttonsBefore[button];
    public static bool GetMouseButtonUp(int button) => (uint)button < 3 && !buttonsNow[button] && buttonsBefore[button];
    public static bool GetMouseButton(int button) => (uint)button < 3 && buttonsNow[button];

    public static bool GetKeyDown(KeyCode key) => key >= KeyCode.Mouse0 ? GetMouseButtonDown(key - KeyCode.Mouse0) : keysNow.Contains(key) && !keysBefore.Contains(key);
    public static bool GetKeyUp(KeyCode key) => key >= KeyCode.Mouse0 ? GetMouseButtonUp(key - KeyCode.Mouse0) : !keysNow.Contains(key) && keysBefore.Contains(key);
    public static bool GetKey(KeyCode key) => key >= KeyCode.Mouse0 ? GetMouseButton(key - KeyCode.Mouse0) : keysNow.Contains(key);

    /// <summary>The named buttons: "Jump" is the Space key. An unknown name logs an error and is never pressed.</summary>
    public static bool GetButton(string buttonName) => ButtonKey(buttonName) is { } k && GetKey(k);
    public static bool GetButtonDown(string buttonName) => ButtonKey(buttonName) is { } k && GetKeyDown(k);
    public static bool GetButtonUp(string buttonName) => ButtonKey(buttonName) is { } k && GetKeyUp(k);

    static KeyCode? ButtonKey(string name)
    {
        if (name == "Jump") return KeyCode.Space;
        Debug.LogError($"Input button {name} is not set up.");
        return null;
    }

    /// <summary>"Mouse X" and "Mouse Y" (pointer movement), "Mouse ScrollWheel", "Horizontal" and "Vertical" (arrows and WASD).</summary>
    public static float GetAxis(string axisName) => axisName switch
    {
        "Mouse X" => mouseDelta.X * MouseAxisScale,
        "Mouse Y" => mouseDelta.Y * MouseAxisScale,
        "Mouse ScrollWheel" => mouseScrollDelta.Y * 0.1f,
        "Horizontal" => (GetKey(KeyCode.RightArrow) || GetKey(KeyCode.D) ? 1f : 0f) - (GetKey(KeyCode.LeftArrow) || GetKey(KeyCode.A) ? 1f : 0f),
        "Vertical" => (GetKey(KeyCode.UpArrow) || GetKey(KeyCode.W) ? 1f : 0f) - (GetKey(KeyCode.DownArrow) || GetKey(KeyCode.S) ? 1f : 0f),
        _ => UnknownAxis(axisName),
    };

    public static float GetAxisRaw(string axisName)
    {
        float v = GetAxis(axisName);
        return axisName.StartsWith("Mouse", StringComparison.Ordinal) ? v : MathF.Sign(v);
    }

    /// <summary>Axis units per virtual pixel of pointer movement.</summary>
    public const float MouseAxisScale = 0.05f;

    static float UnknownAxis(string name)
    {
        Debug.LogError($"Input axis {name} is not set up.");
        return 0f;
    }

    /// <summary>Takes the devices' state for this frame (the input step at the start of each frame).</summary>
    internal static void Update(float dt)
    {
        Array.Copy(buttonsNow, buttonsBefore, 3);
        keysBefore.Clear();
        foreach (var k in keysNow) keysBefore.Add(k);

        var s = current;
        Array.Copy(s.buttons, buttonsNow, 3);
        keysNow.Clear();
        foreach (var k in s.HeldSet) keysNow.Add(k);

        anyKeyDown = false;
        foreach (var k in keysNow) if (!keysBefore.Contains(k)) { anyKeyDown = true; break; }
        for (int i = 0; i < 3; i++) if (buttonsNow[i] && !buttonsBefore[i]) anyKeyDown = true;

        var pos = s.pointer;
        mouseDelta = pos - pointerBefore;
        mousePosition = new Vector3(pos, 0f);
        mouseScrollDelta = s.scroll;
        inputString = s.typed;
        s.typed = "";
        s.scroll = Vector2.Zero;

        accelerationBefore = acceleration;
        acceleration = s.acceleration;
        gyro.attitude = s.attitude;
        gyro.gravity = Vector3.Normalize(s.acceleration.LengthSquared() > 0 ? s.acceleration : new Vector3(0, -1, 0));
        gyro.userAcceleration = acceleration - accelerationBefore;

        // The mouse as finger 0.
        bool down = buttonsNow[0];
        bool endedNow = false;
        if (down && !buttonsBefore[0])
        {
            touching = true;
            touch0 = new Touch { fingerId = 0, position = pos, rawPosition = pos, phase = TouchPhase.Began, tapCount = 1, pressure = 1f, deltaTime = dt };
        }
        else if (touching && s.cancelled)
        {
            touch0.phase = TouchPhase.Canceled;
            touch0.deltaPosition = Vector2.Zero;
            touching = false;
            endedNow = true;
            buttonsNow[0] = false;
            s.buttons[0] = false;
        }
        else if (down && touching)
        {
            touch0.deltaPosition = pos - touch0.position;
            touch0.phase = touch0.deltaPosition.LengthSquared() > 0f ? TouchPhase.Moved : TouchPhase.Stationary;
            touch0.position = pos;
            touch0.deltaTime = dt;
        }
        else if (!down && touching)
        {
            touch0.deltaPosition = pos - touch0.position;
            touch0.position = pos;
            touch0.phase = TouchPhase.Ended;
            touch0.deltaTime = dt;
            touching = false;
            endedNow = true;
        }
        s.cancelled = false;
        touchCount = touching || endedNow ? 1 : 0;
        pointerBefore = pos;
    }

    internal static void Reset()
    {
        var fresh = new InputState();
        current.pointer = fresh.pointer;
        current.pointerInside = true;
        Array.Clear(current.buttons);
        current.ClearKeys();
        current.typed = "";
        current.scroll = Vector2.Zero;
        current.acceleration = fresh.acceleration;
        current.attitude = Quaternion.Identity;
        current.cancelled = false;
        Array.Clear(buttonsNow);
        Array.Clear(buttonsBefore);
        keysNow.Clear();
        keysBefore.Clear();
        pointerBefore = Vector2.Zero;
        touching = false;
        touch0 = default;
        touchCount = 0;
        mousePosition = Vector3.Zero;
        mouseDelta = Vector2.Zero;
        inputString = "";
        acceleration = accelerationBefore = fresh.acceleration;
        gyro.enabled = false;
    }
}

public enum DeviceOrientation { Unknown = 0, Portrait = 1, PortraitUpsideDown = 2, LandscapeLeft = 3, LandscapeRight = 4, FaceUp = 5, FaceDown = 6 }
