
namespace Lumaroo.Core;

/// <summary>A bought variant of a room's furniture, and whether it is the one in use in its room.</summary>
[Serializable]
public struct PlayerInteriorComponent
{
    public int id;
    public bool isUse;
    public InteriorItemType itemType;

    public PlayerInteriorComponent(int id, bool isUse, InteriorItemType itemType)
    {
        this.id = id;
        this.isUse = isUse;
        this.itemType = itemType;
    }
}
