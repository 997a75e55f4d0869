namespace Lumaroo.Engine;

/// <summary>Keeps the meshes under its object out of the <see cref="StaticBackdrop"/> above it: they move, so they are drawn every frame.</summary>
public sealed class LiveInBackdrop : Behaviour
{
}
