using Lumaroo.Scenes.Looks;

namespace Lumaroo.Scenes;

/// <summary>The build's scenes, in build order: the first is where the game starts.</summary>
public static class GameScenes
{
    public const string Splash = SplashScene.Name;

    public static void RegisterAll(GameHost host)
    {
        host.RegisterScene(Splash, SplashScene.Build);
        // The two scenes the splash loads do their slow work while its bar fills.
        host.RegisterScene(HomeScene.Name, HomeScene.Build, HousePreparation.Prepare);
        host.RegisterScene(TutorialScene.Name, TutorialScene.Build, HousePreparation.Prepare);
        host.RegisterScene(LandscapeLoadingScene.Name, LandscapeLoadingScene.Build);
        // The mini-games, each under its definition's gameName.
        BallpopScene.Register(host);
        TapTheColorScene.Register(host);
        TicTacToeScene.Register(host);
        MatchOneScene.Register(host);
        ColouringBookScene.Register(host);
        EndlessJumperScene.Register(host);
        Match3Scene.Register(host);
        DrawLinesScene.Register(host);
        TerritoryTilesScene.Register(host);
        TerritoryRoundScene.Register(host);
        InfinitJumperScene.Register(host);
        UnicornDashScene.Register(host);
        StackJumpScene.Register(host);
        LookScenes.RegisterAll(host);
    }
}
