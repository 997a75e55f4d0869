using Lumaroo.Engine;

namespace Lumaroo.Bench;

/// <summary>A contact hook that does a little work, as a game's would.</summary>
public sealed class BumpCounter : Behaviour
{
    public int bumps;

    protected override void OnCollisionEnter2D(Collision2D collision) => bumps += collision.contactCount;
    protected override void OnCollisionStay2D(Collision2D collision) => bumps++;
}
