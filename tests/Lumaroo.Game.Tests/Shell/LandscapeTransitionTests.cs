/*
 * Checks the scene that covers a change between portrait and landscape while the target scene
 * loads behind it. Open sets the orientation and the target name, loads the transition scene and
 * finds its LandscapeViewController. Tests then run frames and watch three events in order:
 * loading starts after a delay, the screen turns at half the load, and the target takes over at
 * ninety percent. The orientation event, the target name and the active scene are static, so
 * Dispose must undo what a test changed.
 */
using Lumaroo.Scenes;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Shell;

/// <summary>The landscape transition scene in front of stand-in targets whose loads take twenty frames.</summary>
public class LandscapeTransitionTests : IDisposable
{
    const string LandscapeGame = "JumpGame";

    readonly HeadlessGame game = new();
    readonly List<(ScreenOrientation orientation, float progress)> turns = new();
    readonly Action<ScreenOrientation> onTurn;
    LandscapeViewController? controller;

    public LandscapeTransitionTests()
    {
        // With no time budget the loader takes one step per frame, which spreads the load over
        // frames that the tests can observe.
        game.Host.LoadBudgetSeconds = 0;
        game.Host.RegisterScene("Empty", _ => { });
        game.Host.RegisterScene(LandscapeLoadingScene.Name, LandscapeLoadingScene.Build);
        foreach (var name in new[] { LandscapeViewController.HomeSceneName, LandscapeGame })
            game.Host.RegisterScene(name, _ => new GameObject("Arrived"), Twenty);
        game.Start("Empty");
        // Each turn is recorded with the load progress at that moment. A value of -1 marks a turn
        // that came before any load operation existed.
        onTurn = o => turns.Add((o, controller?.async?.progress ?? -1f));
        Screen.OrientationChanged += onTurn;
    }

    public void Dispose()
    {
        // The event is static and would otherwise keep calling into this finished test and hold it
        // in memory.
        Screen.OrientationChanged -= onTurn;
        LandscapeViewController.gameToLoad = LandscapeViewController.HomeSceneName;
        game.Dispose();
    }

    static IEnumerator<float> Twenty()
    {
        for (int i = 1; i <= 20; i++) yield return i / 20f;
    }

    LandscapeViewController Controller => controller!;

    float Open(string target, ScreenOrientation from)
    {
        controller = null;
        Screen.orientation = from;
        // Cleared after the orientation is set, so that the test's own change is not counted as a
        // turn made by the controller.
        turns.Clear();
        // The target must be named before the transition scene is loaded, because the controller
        // reads it from there.
        LandscapeViewController.gameToLoad = target;
        SceneManager.LoadScene(LandscapeLoadingScene.Name);
        game.Frame();
        controller = EngineObject.FindObjectOfType<LandscapeViewController>()!;
        return Time.time;
    }

    [Theory]
    [InlineData(LandscapeGame, ScreenOrientation.Portrait, ScreenOrientation.LandscapeLeft)]
    [InlineData(LandscapeViewController.HomeSceneName, ScreenOrientation.LandscapeLeft, ScreenOrientation.Portrait)]
    public void TheScreenTurnsOnceAtHalfTheLoadAndTheTargetTakesOverAtNinety(string target, ScreenOrientation from, ScreenOrientation to)
    {
        float opened = Open(target, from);
        bool toLandscape = to == ScreenOrientation.LandscapeLeft;
        var background = Controller.backgroundImage!;
        // The picture of the orientation the player comes from.
        Assert.Same(toLandscape ? Controller.portraitSprite : Controller.landscapeSprite, background.sprite);

        game.Run(1.45f);
        // The load has not begun at 1.45 seconds. This and the check of at least 1.5 seconds at
        // the end show that the transition stays visible for a minimum time.
        Assert.Null(Controller.async);
        float? activated = null;
        for (int i = 0; i < 120 && activated is null; i++)
        {
            game.Frame();
            // Until the first turn is recorded, the progress must be below one half or the screen
            // already at its new orientation. A late turn would fail here.
            if (SceneManager.GetActiveScene().name == target) activated = Time.time;
            else if (Controller.async is { } op && turns.Count == 0) Assert.True(op.progress < 0.5f || Screen.orientation == to);
        }

        var turn = Assert.Single(turns);
        Assert.Equal(to, turn.orientation);
        // Progress rises to 0.9 before activation in twenty steps, so one step is 0.045. The turn
        // must come in the first frame at or after one half, at 0.545 at the latest.
        Assert.InRange(turn.progress, 0.5f, 0.5f + 0.9f / 20f);
        Assert.Equal(to, Screen.orientation);
        Assert.Equal(toLandscape, Screen.autorotateToLandscapeLeft);
        Assert.NotNull(activated);
        Assert.True(activated!.Value - opened >= 1.5f);
        Assert.Empty(game.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void TheBackgroundFollowsTheTurnAndActivationWaitsForNinetyPercent()
    {
        Open(LandscapeGame, ScreenOrientation.Portrait);
        game.Run(1.55f);
        Sprite? shownAtTurn = null;
        float progressAtActivation = -1f;
        Controller.async!.completed += op => progressAtActivation = op.progress;
        // The sprite is read inside the turn callback, which shows that the picture has already
        // changed when listeners are told.
        Controller.onTurned += _ => shownAtTurn = Controller.backgroundImage!.sprite;
        var op = Controller.async;
        // Activation is held back until ninety percent, so each frame spent in this loop must show
        // less than that.
        while (!op.allowSceneActivation)
        {
            Assert.True(op.progress < 0.9f);
            game.Frame();
        }
        Assert.Same(Controller.landscapeSprite, shownAtTurn);
        Assert.True(op.progress >= 0.9f);
        game.Frames(2);
        Assert.Equal(LandscapeGame, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void ANameThatIsNoSceneGoesHome()
    {
        // Starting in landscape makes the result visible: falling back to the home scene must also
        // turn the screen to portrait.
        Open("NoSuchGame", ScreenOrientation.LandscapeLeft);
        game.Run(3f);
        Assert.Equal(LandscapeViewController.HomeSceneName, SceneManager.GetActiveScene().name);
        Assert.Equal(ScreenOrientation.Portrait, Screen.orientation);
        // The error names the missing scene and is logged once, not on each frame of the
        // transition.
        Assert.Equal(1, game.Log.Count("there is no scene 'NoSuchGame'", LogLevel.Error));
    }
}
