/*
 * Runs the lesson that precedes a player's first full game. tutOpen holds the number of the hint
 * on show, 1 to 3, or 0 for none, and an open hint pauses the game until a swipe answers it. The
 * third hint comes with the return to the human's own ground; answering it stores the lesson as
 * seen and starts the full game with the bots. Tests wait for a state with RunUntil and then
 * steer, since the order of hints depends on where the human walks.
 */
using System.Numerics;
using Lumaroo.Minigames.Territory.Paper;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Minigames.TerritoryTiles;

/// <summary>The first game's lesson through the real scene, steered with keys and answered with swipes.</summary>
public sealed class TilesTutorialTests
{
    static readonly Vector2 SwipeUp = new(0f, 300f), SwipeRight = new(300f, 0f), SwipeDown = new(0f, -300f);

    static bool Held(TilesFixture f) => f.Manager.isPause;

    [Fact]
    public void The_lesson_plays_alone_and_shows_its_three_hints_in_order_then_starts_the_full_game()
    {
        using var f = new TilesFixture(tutorialDone: false).Started();
        var tutorial = f.Tutorial!;
        Assert.All(f.Manager.players.Skip(1), p => Assert.False(p.gameObject.activeSelf));
        // Kept for the way home: the human has to be above the start square again before it turns
        // down.
        Vector3 start = f.Human.transform.position;

        Assert.True(f.Host.RunUntil(() => tutorial.tutOpen == 1, 5f));
        Assert.True(Held(f));
        Assert.Equal(Localisation.GetString(PaperTutorialManager.SlideKey), tutorial.infoTxt!.text);
        Assert.True(tutorial.hand!.activeSelf);
        // Arrow keys turn but never answer a hint.
        f.Key(KeyCode.UpArrow);
        Assert.Equal(1, tutorial.tutOpen);
        // The answering swipe also steers. Up, right and down together draw the loop that leads
        // back to the square.
        f.Swipe(SwipeUp);
        Assert.Equal(0, tutorial.tutOpen);
        Assert.False(tutorial.tutorialBack!.activeSelf);
        Assert.False(Held(f));

        Assert.True(f.Host.RunUntil(() => tutorial.tutOpen == 2, 5f));
        Assert.Equal(Localisation.GetString(PaperTutorialManager.FillKey), tutorial.infoTxt.text);
        Assert.False(tutorial.hand.activeSelf);
        f.Swipe(SwipeRight);
        Assert.False(Held(f));

        // Along above the start square, then down onto it.
        Assert.True(f.Host.RunUntil(() => f.Human.transform.position.X >= start.X - 0.5f, 5f));
        f.Swipe(SwipeDown);
        Assert.True(f.Host.RunUntil(() => tutorial.tutOpen == 3, 8f));
        Assert.Equal(Localisation.GetString(PaperTutorialManager.WarningKey), tutorial.infoTxt.text);
        Assert.True(tutorial.secondInfoTxt!.activeSelf);
        Assert.True(Held(f));
        f.Swipe(SwipeDown);
        // The flag is stored as soon as the third hint is answered, before any further frame runs.
        Assert.Equal(1, Preferences.GetInt(MapManager.TutorialKey));
        f.Host.Run(1.2f);
        Assert.All(f.Manager.players, p => Assert.True(p.gameObject.activeSelf));
        Assert.False(Held(f));
        // Nine means that the ground won in the lesson is not carried into the full game.
        Assert.Equal(9, f.Human.CurrentScore);
    }

    [Fact]
    public void A_homecoming_before_the_first_hints_ends_the_lesson_and_no_hint_opens_in_the_full_game()
    {
        using var f = new TilesFixture(tutorialDone: false).Started();
        var tutorial = f.Tutorial!;
        var m = f.Human.playerMovement!;
        var centre = m.currentPos;
        // Left off the square, up, and right back onto it: home within a few tiles. A turn takes
        // effect at the tile after the one just reached.
        Assert.True(f.Host.RunUntil(() => m.currentPos.x == centre.x - 1, 3f));
        // Counted from the centre, the path is (-1, 0), (-2, 0), (-2, 1), (-1, 1). Up is pressed
        // at the first tile and acts at the second; right is pressed at the second and acts at the
        // third. The last tile is the corner of the start square, so hint 3 opens without 1 and 2.
        f.Key(KeyCode.UpArrow);
        Assert.True(f.Host.RunUntil(() => m.currentPos == centre + new Vector3Int(-2, 0), 3f));
        f.Key(KeyCode.RightArrow);
        Assert.True(f.Host.RunUntil(() => tutorial.tutOpen == 3, 3f));
        f.Swipe(SwipeUp);
        Assert.Equal(1, Preferences.GetInt(MapManager.TutorialKey));

        // The full game: walking on opens nothing and nothing holds the game.
        bool held = false;
        for (int i = 0; i < 300; i++)
        {
            f.Host.Frame();
            // The first 80 frames are left out because a new game begins held for about a second.
            // Game over is left out because the human walks on unsteered and may die.
            if (i > 80 && Held(f) && !f.Manager.isGameOver) held = true;
        }
        Assert.False(held);
        Assert.Equal(0, tutorial.tutOpen);
        Assert.False(tutorial.tutorialBack!.activeSelf);
    }

    [Fact]
    public void A_new_game_during_the_lesson_starts_from_nothing()
    {
        using var f = new TilesFixture(tutorialDone: false).Started();
        f.Human.CurrentScore = 40;
        f.Map.ClearPlayerAreas(0);
        f.Human.Death();
        f.Manager.StartGame();
        // Unlike a continue, which would give 49, a new game drops the 40 points and counts only
        // the new square.
        Assert.Equal(9, f.Human.CurrentScore);
        Assert.Equal(9, f.Manager.currentScore);
    }

    [Fact]
    public void With_the_lesson_seen_the_tutorial_removes_itself()
    {
        using var f = new TilesFixture().Started();
        Assert.Null(f.Tutorial);
        // Searching inactive objects too shows that the tutorial is gone and not just switched
        // off.
        Assert.Null(EngineObject.FindObjectOfType<PaperTutorialManager>(includeInactive: true));
    }
}
