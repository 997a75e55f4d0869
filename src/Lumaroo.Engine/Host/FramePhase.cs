namespace Lumaroo.Engine;

/// <summary>The points of a frame at which engine modules (input, physics, animation, sound, drawing) do their work.</summary>
public enum FramePhase
{
    /// <summary>After the clock moved and main-thread work ran, before any Start or Update.</summary>
    EarlyUpdate,
    /// <summary>After each fixed step's FixedUpdate calls (physics steps here).</summary>
    FixedStep,
    /// <summary>After Update and the routines that resume after it (animation is evaluated here).</summary>
    AfterUpdate,
    /// <summary>After LateUpdate and the end-of-frame destroys.</summary>
    AfterLateUpdate,
    /// <summary>Drawing.</summary>
    Render,
    /// <summary>After the end-of-frame routines; the frame is complete (screenshots are taken here).</summary>
    EndOfFrame,
}
