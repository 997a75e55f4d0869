namespace Lumaroo.Engine;

/// <summary>Steps the 2D physics world once per fixed step, after the FixedUpdate calls.</summary>
internal sealed class Physics2DModule : IFrameModule
{
    public void OnFramePhase(FramePhase phase)
    {
        if (phase != FramePhase.FixedStep || !Physics2D.autoSimulation) return;
        PhysicsWorld2D.Current.Step(Time.fixedDeltaTime);
    }
}
