namespace Lumaroo.Engine;

/// <summary>Reads the devices' state into <see cref="Input"/> at the start of each frame, then lets the event system route the pointer.</summary>
public sealed class InputModule : IFrameModule
{
    public void OnFramePhase(FramePhase phase)
    {
        if (phase != FramePhase.EarlyUpdate) return;
        Input.Update(Time.unscaledDeltaTime);
        // Touches are tested against where the interface is now, so lay it out first.
        UILayout.UpdateAll();
        EventSystem.ProcessFrame();
    }
}
