namespace Lumaroo.Scenes;

/// <summary>The pet in the house.</summary>
public static class HomePet
{
    public static void Build(HomeSceneParts home)
    {
    }
}
