/*
 * Holds an integer grid cell that compares by value, adds and subtracts per component, and prints
 * as (x, y, z).
 */
namespace Lumaroo.Engine;

/// <summary>A cell of a grid: three whole numbers.</summary>
public readonly record struct Vector3Int(int x, int y, int z = 0)
{
    public static Vector3Int zero => default;

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public override string ToString() => $"({x}, {y}, {z})";
}
