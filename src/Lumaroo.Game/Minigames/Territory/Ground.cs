using System.Numerics;

namespace Lumaroo.Minigames.Territory;

/// <summary>The round field, its centre at the origin; its picture is one unit across, scaled to the field.</summary>
public class Ground : Behaviour
{
    public float mapSize = 50f;

    protected override void Awake()
    {
        var s = transform.localScale;
        // Both ground axes; the height (world z here) keeps its scale.
        transform.localScale = new Vector3(mapSize, mapSize, s.Z);
    }

    public float GetMapSize() => mapSize;

    /// <summary>The farthest from the centre a character may stand.</summary>
    public float GetMaxRaius() => mapSize * 0.5f - 0.5f;

    public float GetArea() => 3.1415927f * (mapSize * 0.5f) * (mapSize * 0.5f);
}
