namespace Lumaroo.Scenes;

/// <summary>The rooms of the house. For now one soft living-room backdrop.</summary>
public static class HomeRooms
{
    public static void Build(HomeSceneParts home)
    {
        var card = new GameObject("LivingroomBackdrop").AddComponent<TitleCard>();
        card.sortingOrder = -100;
        card.title = "Lumaroo";
        card.subtitle = "";
    }
}
