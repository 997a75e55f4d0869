/*
 * Checks how the text of a scripted key becomes held frames, and which texts are refused with an
 * error. The first theory applies the parsed script frame by frame; the second looks only at the
 * error.
 */
using Lumaroo.Desktop;

namespace Lumaroo.Game.Tests.Desktop;

/// <summary>Scripted keys: one frame, or held over a range of frames.</summary>
public sealed class DesktopScriptTests
{
    [Theory]
    [InlineData("RightArrow@5", new[] { 5 })]
    [InlineData("RightArrow@5-8", new[] { 5, 6, 7, 8 })]
    public void A_key_is_held_in_its_frame_or_its_range(string key, int[] held)
    {
        var script = DesktopScript.Parse(Array.Empty<string>(), new[] { key }, out var error);
        Assert.Null(error);
        var frames = new List<int>();
        for (int frame = 1; frame <= 12; frame++)
        {
            // A fresh state for each frame means nothing carries over: in "RightArrow@5-8" the key
            // must be set again at 6, 7 and 8, and be absent at 9.
            var state = new InputState();
            script.Apply(frame, state, 1920);
            if (state.IsHeld(KeyCode.RightArrow)) frames.Add(frame);
        }
        Assert.Equal(held, frames);
    }

    [Theory]
    [InlineData("RightArrow@8-5")]
    [InlineData("RightArrow@0-5")]
    [InlineData("Nope@1-3")]
    public void A_range_that_ends_before_it_starts_or_names_no_key_is_refused(string key)
    {
        DesktopScript.Parse(Array.Empty<string>(), new[] { key }, out var error);
        Assert.Equal($"--key wants NAME@FRAME (for example Escape@60), not '{key}'.", error);
    }
}
