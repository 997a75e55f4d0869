using Lumaroo.Core;

namespace Lumaroo.Scenes;

/// <summary>One room of the house as the builders hand it on: its object, the pet's anchor and the places of its furniture.</summary>
public sealed class HouseRoom
{
    public RoomType roomType;
    /// <summary>Inactive until the room switcher switches it on.</summary>
    public GameObject root = null!;
    /// <summary>Where the pet stands in this room.</summary>
    public Transform unicornParent = null!;
    /// <summary>The parent of the furniture places; null in rooms without furnishable things.</summary>
    public Transform? itemPositions;
    /// <summary>The furniture places, each named after its furnishable thing, each holding a placeholder until the interiors replace it.</summary>
    public List<Transform> slots = new();
}
