namespace Lumaroo.Scenes;

/// <summary>A title card shown where a scene is not built yet.</summary>
public static class PlaceholderScene
{
    public static void Build(Scene scene)
    {
        ServiceObjects.Create();
        new GameObject("ServiceStartUp").AddComponent<ServiceStartUp>();
        var card = new GameObject("Placeholder").AddComponent<TitleCard>();
        card.title = "Lumaroo";
        card.subtitle = "The house is being built";
    }
}
