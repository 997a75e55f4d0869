using System.Numerics;

namespace Lumaroo.Minigames.Hub;

/// <summary>
/// The small games' buttons in the world, picked by name: a press on an object whose name holds
/// <see cref="nameFilter"/> sets its animator's "dugmePritisnuto"; the release clears it, and only a
/// release over an object of the same name acts (<see cref="onButtonReleased"/> with that name), so
/// sliding off a button cancels it.
/// </summary>
public class NamedButtonPicker : Behaviour
{
    public const string PressedBool = "dugmePritisnuto";

    /// <summary>The camera that sees the buttons; the main camera when unset.</summary>
    public Camera? cam;
    public string nameFilter = "Dugme";

    /// <summary>Raised with the button's name when a press is released on it.</summary>
    public event Action<string>? onButtonReleased;

    GameObject? pressed;
    readonly int pressedHash = Animator.StringToHash(PressedBool);

    /// <summary>The button held down now, if any.</summary>
    public GameObject? Pressed => pressed;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) Press(ButtonUnderPointer());
        else if (Input.GetMouseButtonUp(0)) Release(ButtonUnderPointer());
    }

    protected override void OnDisable()
    {
        SetPressed(pressed, false);
        pressed = null;
    }

    public void Press(GameObject? button)
    {
        if (button == null) return;
        pressed = button;
        SetPressed(button, true);
    }

    public void Release(GameObject? over)
    {
        var was = pressed;
        pressed = null;
        if (was == null) return;
        SetPressed(was, false);
        if (over != null && over.name == was.name) onButtonReleased?.Invoke(was.name);
    }

    GameObject? ButtonUnderPointer()
    {
        var camera = cam != null ? cam : Camera.main;
        if (camera == null) return null;
        var pointer = Input.mousePosition;
        var world = camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, -camera.transform.position.Z));
        var hit = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero);
        var go = hit.collider != null ? hit.collider.gameObject : null;
        return go != null && go.name.Contains(nameFilter, StringComparison.Ordinal) ? go : null;
    }

    void SetPressed(GameObject? button, bool value)
    {
        if (button == null) return;
        var animator = button.GetComponent<Animator>();
        if (animator == null || !animator.parameters.Any(p => p.nameHash == pressedHash)) return;
        animator.SetBool(pressedHash, value);
    }
}
