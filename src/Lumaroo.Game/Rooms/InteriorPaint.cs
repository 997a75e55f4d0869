namespace Lumaroo.Rooms;

/// <summary>A change a variant makes to the room's own piece of that name: another colour, or another picture.</summary>
[Serializable]
public sealed class InteriorPaint
{
    public string name = "";
    public string colour = "";
    public string art = "";
}
