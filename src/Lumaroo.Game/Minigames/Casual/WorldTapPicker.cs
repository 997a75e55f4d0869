using System.Numerics;

namespace Lumaroo.Minigames.Casual;

/// <summary>
/// Taps on named objects of the board, picked by a 3D ray from the camera: the press remembers the
/// object hit (and sets its animator's "dugmePritisnuto"), and only a release over an object of the
/// same name counts. A press over the interface (a panel, a dialog) picks nothing, so taps never
/// reach the board through a pop-up.
/// </summary>
public sealed class WorldTapPicker
{
    public const string PressedBool = "dugmePritisnuto";

    readonly float length;
    readonly int pressedHash = Animator.StringToHash(PressedBool);
    GameObject? pressed;

    public WorldTapPicker(float length) => this.length = length;

    /// <summary>The object held down now.</summary>
    public GameObject? Pressed => pressed;

    /// <summary>Raised with the object as it is pressed and as it is let go (true, then false).</summary>
    public event Action<GameObject, bool>? onPress;

    /// <summary>Reads this frame's pointer; returns the name of the object released on, when it was pressed too.</summary>
    public string? Update(Camera? camera)
    {
        if (Input.GetMouseButtonDown(0))
        {
            Press(Hit(camera));
            return null;
        }
        if (Input.GetMouseButtonUp(0)) return Release(Hit(camera));
        return null;
    }

    public void Press(GameObject? go)
    {
        Cancel();
        if (go == null) return;
        pressed = go;
        SetPressed(go, true);
        onPress?.Invoke(go, true);
    }

    public string? Release(GameObject? over)
    {
        var was = pressed;
        pressed = null;
        if (was == null) return null;
        SetPressed(was, false);
        onPress?.Invoke(was, false);
        return over != null && over.name == was.name ? was.name : null;
    }

    /// <summary>Lets go of a held object without acting, as when the scene pauses.</summary>
    public void Cancel()
    {
        var was = pressed;
        pressed = null;
        if (was == null) return;
        SetPressed(was, false);
        onPress?.Invoke(was, false);
    }

    GameObject? Hit(Camera? camera)
    {
        camera ??= Camera.main;
        if (camera == null) return null;
        var es = EventSystem.current;
        if (es != null && es.IsPointerOverGameObject()) return null;
        var p = Input.mousePosition;
        var ray = camera.ScreenPointToRay(new Vector3(p.X, p.Y, 0f));
        return Physics.Raycast(ray, out var hit, length) && hit.collider != null ? hit.collider.gameObject : null;
    }

    void SetPressed(GameObject go, bool value)
    {
        var animator = go.GetComponent<Animator>();
        if (animator == null || !animator.parameters.Any(p => p.nameHash == pressedHash)) return;
        animator.SetBool(pressedHash, value);
    }
}
