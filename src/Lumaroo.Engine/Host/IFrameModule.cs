namespace Lumaroo.Engine;

/// <summary>An engine part that works at fixed points of every frame.</summary>
public interface IFrameModule
{
    void OnFramePhase(FramePhase phase);
}
