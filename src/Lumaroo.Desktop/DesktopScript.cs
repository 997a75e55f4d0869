using System.Globalization;
using System.Numerics;

namespace Lumaroo.Desktop;

/// <summary>
/// Taps and key presses given on the command line, played into the window's input at chosen frames,
/// so a screenshot can show a screen that needs a few touches to reach. A tap "X,Y@N" presses at
/// pixel (X, Y) of the virtual screen, counted from the top left as in a screenshot, in frame N and
/// lets go there in frame N + 1; a key "Escape@N" is held for frame N, "RightArrow@N-M" from frame N to M.
/// </summary>
internal sealed class DesktopScript
{
    readonly List<(int Frame, Vector2 TopLeft)> taps = new();
    readonly List<(int Frame, int Last, KeyCode Key)> keys = new();

    readonly List<(int Frame, Vector2 From, Vector2 To)> drags = new();

    /// <summary>A drag holds the finger down for this many frames while it moves, then lets go.</summary>
    public const int DragFrames = 20;

    public bool IsEmpty => taps.Count == 0 && keys.Count == 0 && drags.Count == 0;

    public static DesktopScript Parse(IEnumerable<string> tapArgs, IEnumerable<string> keyArgs, out string? error) =>
        Parse(tapArgs, keyArgs, Array.Empty<string>(), out error);

    public static DesktopScript Parse(IEnumerable<string> tapArgs, IEnumerable<string> keyArgs, IEnumerable<string> dragArgs, out string? error)
    {
        var script = new DesktopScript();
        error = null;
        foreach (var d in dragArgs)
        {
            var (what, frame) = SplitFrame(d);
            var v = what.Split(',');
            var n = new float[4];
            if (frame < 1 || v.Length != 4 || !Enumerable.Range(0, 4).All(i => float.TryParse(v[i], NumberStyles.Float, CultureInfo.InvariantCulture, out n[i])))
            {
                error = $"--drag wants X1,Y1,X2,Y2@FRAME (for example 540,1400,540,800@60), not '{d}'.";
                return script;
            }
            script.drags.Add((frame, new Vector2(n[0], n[1]), new Vector2(n[2], n[3])));
        }
        foreach (var t in tapArgs)
        {
            var (what, frame) = SplitFrame(t);
            var xy = what.Split(',');
            if (frame < 1 || xy.Length != 2
                || !float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                || !float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
            {
                error = $"--tap wants X,Y@FRAME (for example 540,960@30), not '{t}'.";
                return script;
            }
            script.taps.Add((frame, new Vector2(x, y)));
        }
        foreach (var k in keyArgs)
        {
            // NAME@N holds the key for frame N; NAME@N-M from frame N to frame M.
            int dash = k.LastIndexOf('-');
            int last = -1;
            string single = k;
            if (dash > k.LastIndexOf('@') && int.TryParse(k[(dash + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out last)) single = k[..dash];
            var (what, frame) = SplitFrame(single);
            if (single == k) last = frame;
            if (frame < 1 || last < frame || !Enum.TryParse<KeyCode>(what, ignoreCase: true, out var key))
            {
                error = $"--key wants NAME@FRAME (for example Escape@60), not '{k}'.";
                return script;
            }
            script.keys.Add((frame, last, key));
        }
        return script;
    }

    static (string What, int Frame) SplitFrame(string text)
    {
        int at = text.LastIndexOf('@');
        if (at < 0 || !int.TryParse(text[(at + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out int frame)) return (text, -1);
        return (text[..at], frame);
    }

    /// <summary>Puts this frame's scripted touches over what the window read.</summary>
    public void Apply(int frame, InputState state, int screenHeight)
    {
        foreach (var (f, p) in taps)
        {
            if (frame != f && frame != f + 1) continue;
            state.pointer = new Vector2(p.X, screenHeight - p.Y);
            state.pointerInside = true;
            state.buttons[0] = frame == f;
        }
        foreach (var (f, last, key) in keys)
            if (frame >= f && frame <= last) state.SetKey(key, true);
        foreach (var (f, from, to) in drags)
        {
            // Pressed at the start, moving for DragFrames frames, let go at the end point the frame after.
            if (frame < f || frame > f + DragFrames + 1) continue;
            var p = Vector2.Lerp(from, to, Math.Min(1f, (frame - f) / (float)DragFrames));
            state.pointer = new Vector2(p.X, screenHeight - p.Y);
            state.pointerInside = true;
            state.buttons[0] = frame <= f + DragFrames;
        }
    }
}
