/*
 * Records the physics messages its object receives, so a test can compare them with what it
 * expected. The hooks turn a message into a line of text through Add, and a collision's start also
 * stores numbers in the two per-instance lists.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Physics;

/// <summary>Writes down every contact hook it receives, with the other party and the relative velocity.</summary>
public sealed class ContactLog : Behaviour
{
    /// <summary>
    /// Static, so objects carrying this behaviour write into one list and the order of messages
    /// between them shows. Nothing here empties it.
    /// </summary>
    public static readonly List<string> lines = new();
    public readonly List<Vector2> relativeVelocities = new();
    public readonly List<Vector2> normals = new();

    void Add(string what, EngineObject other) => lines.Add($"{name} {what} {other.name}");

    protected internal override void OnCollisionEnter2D(Collision2D c)
    {
        Add("enter", c.collider);
        relativeVelocities.Add(c.relativeVelocity);
        // A collision without contact points adds no normal, so an index into normals need not
        // match the same index in relativeVelocities.
        if (c.contactCount > 0) normals.Add(c.GetContact(0).normal);
    }
    protected internal override void OnCollisionStay2D(Collision2D c) => Add("stay", c.collider);
    protected internal override void OnCollisionExit2D(Collision2D c) => Add("exit", c.collider);
    protected internal override void OnTriggerEnter2D(Collider2D other) => Add("trigger-enter", other);
    protected internal override void OnTriggerStay2D(Collider2D other) => Add("trigger-stay", other);
    protected internal override void OnTriggerExit2D(Collider2D other) => Add("trigger-exit", other);
}
