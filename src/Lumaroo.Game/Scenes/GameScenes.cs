namespace Lumaroo.Scenes;

/// <summary>The build's scenes, in build order: the first is where the game starts.</summary>
public static class GameScenes
{
    public const string Splash = "Splash";

    public static void RegisterAll(GameHost host)
    {
        host.RegisterScene(Splash, PlaceholderScene.Build);
        host.RegisterScene(HomeScene.Name, HomeScene.Build);
        host.RegisterScene(GalleryScene.Name, GalleryScene.Build);
        host.RegisterScene(RenderBenchScene.Name, RenderBenchScene.Build);
        host.RegisterScene(MotionScene.Name, MotionScene.Build);
        host.RegisterScene(AdvertsScene.Name, AdvertsScene.Build);
        host.RegisterScene(ShellScene.Name, ShellScene.Build);
        host.RegisterScene(PetScene.Name, PetScene.Build);
    }
}
