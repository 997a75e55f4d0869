namespace Lumaroo.Minigames.Jumpers.UnicornDash;

/// <summary>
/// One thing in a dash chunk, at (x, y) from the chunk's start. <see cref="kind"/>: "ground" and "wall"
/// (boxes <see cref="w"/> by <see cref="h"/> centred there, ground to run on, a wall's side kills), "spike"
/// (<see cref="down"/> hangs it from above), "coin", "plate" (<see cref="clickable"/>, <see cref="force"/>),
/// "gravity" (<see cref="clickable"/>), "teleport" (to <see cref="toX"/>, <see cref="toY"/>), "portal" (into
/// <see cref="mode"/>; <see cref="pegas"/> for the winged look), "tutorial" (step <see cref="step"/>) and
/// "spikeDetector" (opens the first step when the runner on foot reaches it).
/// </summary>
[Serializable]
public class DashChunkItem
{
    public string kind = "";
    public float x;
    public float y;
    public float w = 1f;
    public float h = 1f;
    public bool down;
    public bool clickable;
    public float force = 20f;
    public float toX;
    public float toY;
    public string mode = "Normal";
    public bool pegas;
    public int step;
}
