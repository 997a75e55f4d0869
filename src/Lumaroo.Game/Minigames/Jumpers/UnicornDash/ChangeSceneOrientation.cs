using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.UnicornDash;

/// <summary>Turns the screen on its side for the run, and back to portrait (with the world's gravity as found) when the player leaves.</summary>
public class ChangeSceneOrientation : Behaviour
{
    public Vector2 gravity;

    protected override void Awake()
    {
        gravity = Physics2D.gravity;
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        Screen.autorotateToLandscapeLeft = true;
    }

    public void ExitGame()
    {
        Screen.orientation = ScreenOrientation.Portrait;
        Screen.autorotateToLandscapeLeft = false;
        Physics2D.gravity = gravity;
        Debug.Log("Exit Minigame " + Screen.orientation);
    }
}
