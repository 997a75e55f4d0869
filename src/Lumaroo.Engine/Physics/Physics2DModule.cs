namespace Lumaroo.Engine;

/// <summary>Steps the 2D physics world, then the 3D bodies and their ground triggers, once per fixed step after the FixedUpdate calls.</summary>
internal sealed class Physics2DModule : IFrameModule
{
    public void OnFramePhase(FramePhase phase)
    {
        if (phase != FramePhase.FixedStep) return;
        if (Physics2D.autoSimulation) PhysicsWorld2D.Current.Step(Time.fixedDeltaTime);
        GroundTriggers.Current.Step(Time.fixedDeltaTime);
    }
}
