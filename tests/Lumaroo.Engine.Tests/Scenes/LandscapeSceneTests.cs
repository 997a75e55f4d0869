/*
 * Checks that a scene registered as landscape turns the screen to 1920 by 1080 when it is started
 * directly, and that an ordinary scene leaves it upright. Both tests build their canvas inside the
 * scene builder and read its scaler after one frame.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Scenes;

public class LandscapeSceneTests : IDisposable
{
    readonly HeadlessGame game = new();
    public void Dispose() => game.Dispose();

    static Canvas CanvasIn()
    {
        var go = new GameObject("Canvas");
        var canvas = go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        return canvas;
    }

    [Fact]
    public void ALandscapeSceneLoadedStraightStartsTurnedAndItsCanvasesLayOutOnTheWideScreen()
    {
        Canvas? canvas = null;
        var turns = new List<ScreenOrientation>();
        // Subscribed before Start so that a turn made during loading is counted; a repeated event
        // would fail the comparison too.
        Screen.OrientationChanged += turns.Add;
        game.Host.RegisterScene("Jumper", _ => canvas = CanvasIn(), landscape: true);
        Assert.True(game.Host.Scenes.Find("Jumper")!.Landscape);
        game.Start("Jumper");
        game.Frames(1);

        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.orientation);
        Assert.Equal(new[] { ScreenOrientation.LandscapeLeft }, turns);
        Assert.Equal((1920, 1080), (Screen.width, Screen.height));
        Assert.Equal(new Vector2(1920f, 1080f), canvas!.GetComponent<CanvasScaler>()!.referenceResolution);
        Assert.Equal(new Vector2(1920f, 1080f), canvas.rectTransform.rect.size);
    }

    [Fact]
    public void APortraitSceneLeavesTheScreenAsItIs()
    {
        game.Host.RegisterScene("House", _ => CanvasIn());
        game.Start("House");
        game.Frames(1);
        Assert.Equal(ScreenOrientation.Portrait, Screen.orientation);
        // The test sets no resolution, so this value is the scaler's own result on an upright
        // screen.
        Assert.Equal(new Vector2(1080f, 1920f), EngineObject.FindObjectOfType<CanvasScaler>()!.referenceResolution);
    }
}
