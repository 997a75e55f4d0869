namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>
/// One thing in a chunk, at (x, y) from the chunk's bottom middle. <see cref="kind"/>: "platform",
/// "breakable" (<see cref="health"/> bounces, with <see cref="fall"/> and <see cref="coin"/>), "push"
/// (<see cref="right"/>), "cloud" (a one-shot bounce), "coin", "enemy" (with <see cref="look"/> and an optional
/// <see cref="patrol"/>), "bonus" (the file name of <see cref="bonus"/>), "tutorial" (step <see cref="step"/>,
/// the hand at <see cref="handX"/>, <see cref="handY"/> when <see cref="hand"/>).
/// </summary>
[Serializable]
public class ChunkItem
{
    public string kind = "";
    public float x;
    public float y;
    public int health = 2;
    public bool fall = true;
    public bool coin;
    public bool right = true;
    public float jumpForce = 10f;
    public string look = "";
    public PatrolRoute? patrol;
    public string bonus = "";
    public int step;
    public bool hand;
    public float handX;
    public float handY;
    public bool animateHand = true;
}
