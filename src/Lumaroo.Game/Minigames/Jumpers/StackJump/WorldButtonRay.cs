using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.StackJump;

/// <summary>The stack-jump's dialogs pick their buttons as the game does: the name of what lies under the pointer in a camera's view.</summary>
internal static class WorldButtonRay
{
    public const string PressedBool = "dugmePritisnuto";
    static readonly int pressedHash = Animator.StringToHash(PressedBool);

    public static string NameUnder(Camera? cam, Vector3 tach, int mask)
    {
        cam ??= Camera.main;
        if (cam == null) return "";
        var world = cam.ScreenToWorldPoint(new Vector3(tach.X, tach.Y, -cam.transform.position.Z));
        var hit = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero, KontrolaBlokova.RayLength, mask);
        return hit.collider != null ? hit.collider.gameObject.name : "";
    }

    public static void SetPressed(string name, bool on)
    {
        if (name.Length == 0 || GameObject.Find(name) is not { } button) return;
        if (button.GetComponent<Animator>() is { } animator && animator.parameters.Any(p => p.nameHash == pressedHash))
            animator.SetBool(pressedHash, on);
    }
}
