using System.Numerics;

namespace Lumaroo.Minigames.Territory;

/// <summary>
/// The round field's ground plane, (x, z) with y up, laid onto the engine's 2D world (x, y) seen
/// from above: field x is world x, field z is world y (screen up), and height comes towards the
/// camera. Every conversion between the two goes through here.
/// </summary>
public static class FieldPlane
{
    /// <summary>Turns a mesh built on the ground plane (normal up) to face the camera.</summary>
    public static readonly Quaternion GroundToWorld = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

    public static Vector3 ToField(Vector3 world) => new(world.X, -world.Z, world.Y);

    public static Vector3 ToWorld(Vector3 field) => new(field.X, field.Z, -field.Y);

    /// <summary>A field point on the ground at the given world depth (smaller is nearer the camera).</summary>
    public static Vector3 ToWorld(Vector3 field, float depth) => new(field.X, field.Z, depth);

    public static Vector2 ToPhysics(Vector3 field) => new(field.X, field.Z);

    public static Vector3 FromPhysics(Vector2 world) => new(world.X, 0f, world.Y);

    /// <summary>The ground position of a scene object (its height dropped).</summary>
    public static Vector3 GroundOf(Transform t)
    {
        var p = t.position;
        return new Vector3(p.X, 0f, p.Y);
    }

    /// <summary>Puts a scene object on a ground point, keeping its world depth.</summary>
    public static void Place(Transform t, Vector3 field)
    {
        var p = t.position;
        t.position = new Vector3(field.X, field.Z, p.Z);
    }

    /// <summary>The turn about the camera's axis that points an object's up (screen up) along a ground direction.</summary>
    public static Quaternion Facing(Vector3 fieldDirection)
    {
        float angle = MathF.Atan2(fieldDirection.Z, fieldDirection.X) - MathF.PI / 2f;
        return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }
}
