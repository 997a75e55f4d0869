namespace Lumaroo.Minigames.Jumpers.InfinitJumper;

/// <summary>
/// One thing in a terrain piece, at (x, y) from its bottom middle. <see cref="kind"/>: "platform" (its
/// <see cref="type"/> a platform kind, with <see cref="force"/>, the direction <see cref="dirX"/>,
/// <see cref="dirY"/> and <see cref="width"/>), "enemy" (Monster or Cloud, swinging at <see cref="speed"/>
/// along the direction), "coin", "bonus" (Magnet, Magnifier, Butterfly, Kettlebell or Breeze, for
/// <see cref="duration"/> seconds) or "hazard" (thorns <see cref="width"/> wide that hurt from below).
/// </summary>
[Serializable]
public class TerrainItem
{
    public string kind = "";
    public string type = "";
    public float x;
    public float y;
    public float force = 10f;
    public float dirX;
    public float dirY = 1f;
    public float width = 1.6f;
    public float speed = 1f;
    public float duration = 5f;
}
