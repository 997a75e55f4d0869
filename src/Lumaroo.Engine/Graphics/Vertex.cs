/*
 * Holds the position, texture coordinate and colour that renderers write into spans for draw
 * calls.
 */
using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>One corner of a drawn shape.</summary>
public struct Vertex
{
    public Vector3 position;
    public Vector2 uv;
    public Color color;

    public Vertex(Vector3 position, Vector2 uv, Color color)
    {
        this.position = position;
        this.uv = uv;
        this.color = color;
    }

    /// <summary>
    /// Places flat shapes at z = 0.
    /// </summary>
    public Vertex(float x, float y, float u, float v, Color color) : this(new Vector3(x, y, 0f), new Vector2(u, v), color) { }
}
