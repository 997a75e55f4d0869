namespace Lumaroo.Scenes.Looks;

/// <summary>
/// The scenes made for looking and trying by hand (--scene NAME): the engine's gallery, the render
/// bench, the motion study, the advert corner, the shell on its own, the pet's tour and the mini-game frame around a stand-in game. The house
/// uses none of them.
/// </summary>
public static class LookScenes
{
    public static void RegisterAll(GameHost host)
    {
        host.RegisterScene(GalleryScene.Name, GalleryScene.Build);
        host.RegisterScene(RenderBenchScene.Name, RenderBenchScene.Build);
        host.RegisterScene(MotionScene.Name, MotionScene.Build);
        host.RegisterScene(AdvertsScene.Name, AdvertsScene.Build);
        host.RegisterScene(ShellScene.Name, ShellScene.Build);
        host.RegisterScene(PetScene.Name, PetScene.Build);
        host.RegisterScene(CareToolsScene.Name, CareToolsScene.Build);
        FrameToolScene.Register(host);
    }
}
