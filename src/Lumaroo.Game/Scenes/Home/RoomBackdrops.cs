namespace Lumaroo.Scenes;

/// <summary>
/// Each room's walls, floor and furniture stand still, so each room is a backdrop the window draws
/// once and lays down again every frame; the pet's anchor stays out of it, since the pet moves.
/// Furniture the player changes, or the room's light, simply has the backdrop drawn anew. A room
/// part that moves by itself gets a <see cref="LiveInBackdrop"/> of its own.
/// </summary>
public static class RoomBackdrops
{
    public static void Build(HomeSceneParts home)
    {
        foreach (var room in home.rooms.Values)
        {
            room.root.AddComponent<StaticBackdrop>();
            room.unicornParent.gameObject.AddComponent<LiveInBackdrop>();
        }
    }
}
