/*
 * Reads the animator and the voice anew on each draw and keeps nothing itself, so the text follows
 * whatever they currently report.
 */
using System.Numerics;

namespace Lumaroo.Scenes.Looks;

/// <summary>Names what the hopper's state machine is doing and the sound it made last.</summary>
public sealed class MotionCaption : ScreenRenderer
{
    public Animator? hopper;
    public HopperVoice? voice;

    protected override void Draw(IGraphics g, RenderContext context)
    {
        var ink = Color.Hex("#5B4A8F");
        g.DrawString("Motion", new Vector2(80f, 120f), 96f, ink, TextAnchor.UpperLeft);
        // The title is already drawn by now, so it shows even without a hopper.
        if (hopper is null) return;
        var info = hopper.GetCurrentAnimatorStateInfo(0);
        // Any state other than Hop or Wiggle reads as Idle, so a new state needs its own case
        // here.
        string state = info.IsName("Hop") ? "Hop" : info.IsName("Wiggle") ? "Wiggle" : "Idle";
        if (hopper.IsInTransition(0)) state += " (blending)";
        g.DrawString($"State: {state}", new Vector2(80f, 250f), 56f, Color.Hex("#6C7BA8"), TextAnchor.UpperLeft);
        // The pattern covers both a missing voice and one that has played nothing yet; either
        // shows a dash.
        g.DrawString($"Sound: {(voice is { lastSound.Length: > 0 } ? voice.lastSound : "-")}", new Vector2(80f, 320f), 56f, Color.Hex("#6C7BA8"), TextAnchor.UpperLeft);
    }
}
