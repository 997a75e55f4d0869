/*
 * Adds direction constants and a capped step to Vector2, as static members called on the type
 * itself.
 */
using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>Named directions and steps for 2D vectors.</summary>
public static class Vector2Extensions
{
    extension(Vector2)
    {
        public static Vector2 up => Vector2.UnitY;
        public static Vector2 down => -Vector2.UnitY;
        public static Vector2 right => Vector2.UnitX;
        public static Vector2 left => -Vector2.UnitX;

        public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
        {
            Vector2 d = target - current;
            float len = d.Length();
            // Snaps to a target within reach, so repeated steps end exactly on it: 0 to 10 by 4
            // gives 4, 8, 10.
            return len <= maxDistance || len == 0f ? target : current + d / len * maxDistance;
        }
    }
}
