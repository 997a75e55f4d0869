namespace Lumaroo.Scenes;

/// <summary>The main menu and the screens opened over the house.</summary>
public static class HomeInterface
{
    public static void Build(HomeSceneParts home)
    {
    }
}
