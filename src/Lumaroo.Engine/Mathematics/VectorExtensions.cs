using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// The vector and rotation helpers game code leans on, as extensions of System.Numerics types.
/// Rotations follow the game's convention: y is up, +z is forward, and Euler angles in degrees are
/// applied z first, then x, then y.
/// </summary>
public static class VectorExtensions
{
    extension(Quaternion)
    {
        /// <summary>Rotation by Euler angles in degrees (z, then x, then y).</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Mathf.Deg2Rad, x * Mathf.Deg2Rad, z * Mathf.Deg2Rad);

        public static Quaternion Euler(Vector3 euler) => Quaternion.Euler(euler.X, euler.Y, euler.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);

        /// <summary>The rotation whose forward (+z) looks along <paramref name="forward"/> with up near <paramref name="up"/>.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
            Vector3 f = Vector3.Normalize(forward);
            Vector3 r = Vector3.Cross(up, f);
            if (r.LengthSquared() < 1e-12f)
            {
                // Looking straight up or down: any right vector perpendicular to forward will do.
                r = Vector3.Cross(MathF.Abs(f.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, f);
                r = Vector3.Cross(r, f);
            }
            r = Vector3.Normalize(r);
            Vector3 u = Vector3.Cross(f, r);
            // Rows of the (row-vector) rotation matrix are the local axes (right, up, forward) in world space.
            var m = new Matrix4x4(
                r.X, r.Y, r.Z, 0f,
                u.X, u.Y, u.Z, 0f,
                f.X, f.Y, f.Z, 0f,
                0f, 0f, 0f, 1f);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
        }

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.UnitY);

        public static float Angle(Quaternion a, Quaternion b)
        {
            float dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
            return dot > 1f - 1e-6f ? 0f : MathF.Acos(dot) * 2f * Mathf.Rad2Deg;
        }

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
        {
            float angle = Quaternion.Angle(from, to);
            return angle == 0f ? to : Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
        }
    }

    extension(Quaternion q)
    {
        /// <summary>The Euler angles in degrees, each in [0, 360).</summary>
        public Vector3 eulerAngles
        {
            get
            {
                float x = q.X, y = q.Y, z = q.Z, w = q.W;
                float sinX = 2f * (w * x - y * z);
                float ax;
                float ay, az;
                if (MathF.Abs(sinX) >= 0.99999f)
                {
                    // Gimbal lock: fold z into y.
                    ax = MathF.CopySign(MathF.PI / 2f, sinX);
                    ay = 2f * MathF.Atan2(y, w);
                    az = 0f;
                }
                else
                {
                    ax = MathF.Asin(sinX);
                    ay = MathF.Atan2(2f * (w * y + x * z), 1f - 2f * (x * x + y * y));
                    az = MathF.Atan2(2f * (w * z + x * y), 1f - 2f * (x * x + z * z));
                }
                return new Vector3(Wrap360(ax * Mathf.Rad2Deg), Wrap360(ay * Mathf.Rad2Deg), Wrap360(az * Mathf.Rad2Deg));
            }
        }
    }

    extension(Vector3)
    {
        public static Vector3 up => Vector3.UnitY;
        public static Vector3 down => -Vector3.UnitY;
        public static Vector3 right => Vector3.UnitX;
        public static Vector3 left => -Vector3.UnitX;
        public static Vector3 forward => Vector3.UnitZ;
        public static Vector3 back => -Vector3.UnitZ;

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
        {
            Vector3 d = target - current;
            float len = d.Length();
            return len <= maxDistance || len == 0f ? target : current + d / len * maxDistance;
        }

        public static Vector3 LerpClamped(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));

        /// <summary>
        /// Between two points taken as vectors from the origin: the direction turns at an even angular
        /// rate while the length changes linearly, so a point travelling by it follows a gentle arc.
        /// <paramref name="t"/> is clamped to 0..1.
        /// </summary>
        public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
        {
            t = Mathf.Clamp01(t);
            float la = a.Length(), lb = b.Length();
            if (la < 1e-6f || lb < 1e-6f) return Vector3.Lerp(a, b, t);
            Vector3 da = a / la, db = b / lb;
            float theta = MathF.Acos(Mathf.Clamp(Vector3.Dot(da, db), -1f, 1f));
            float length = la + (lb - la) * t;
            if (theta < 1e-5f) return da * length;
            Vector3 direction;
            if (MathF.PI - theta < 1e-4f)
            {
                // Opposite directions: any axis at right angles will do; turn about it.
                var axis = Vector3.Cross(da, MathF.Abs(da.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
                direction = Vector3.Transform(da, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), theta * t));
            }
            else
            {
                float sin = MathF.Sin(theta);
                direction = (MathF.Sin((1f - t) * theta) * da + MathF.Sin(t * theta) * db) / sin;
            }
            return direction * length;
        }
    }

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
    public static Vector3 ToVector3(this Vector2 v, float z = 0f) => new(v.X, v.Y, z);

    static float Wrap360(float deg)
    {
        deg %= 360f;
        if (deg < 0f) deg += 360f;
        // Values a hair below 360 print and compare as 0.
        return deg >= 359.9999f ? 0f : deg;
    }
}
