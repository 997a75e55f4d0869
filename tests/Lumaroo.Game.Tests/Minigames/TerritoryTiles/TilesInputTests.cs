/*
 * Checks how swipes and arrow keys change the human's direction. Held builds a paused game with a
 * step to the left under way, so each test knows which turn would be straight back and no tile is
 * reached until play resumes.
 */
using System.Numerics;
using Lumaroo.Minigames.Territory.Paper;

namespace Lumaroo.Game.Tests.Minigames.TerritoryTiles;

/// <summary>Turning the human with swipes and arrow keys.</summary>
public sealed class TilesInputTests
{
    static readonly Vector3Int Left = new(-1, 0), Right = new(1, 0), Up = new(0, 1), Down = new(0, -1);

    /// <summary>The full game, held still just after the start, with the human's step to the left under way.</summary>
    static TilesFixture Held()
    {
        var f = new TilesFixture().Started();
        f.Manager.PauseGame(true);
        var m = f.Human.playerMovement!;
        // Direction and next tile are set together, because turns are judged against the step
        // under way as well as the current direction.
        m.direction = Left;
        m.nextPos = m.currentPos + Left;
        return f;
    }

    /// <summary>
    /// Expecting Left means the direction has not changed. The angle comes from the smaller part
    /// over the larger: 100 to 300 is about 18 degrees and passes, 200 to 300 is about 34 and is
    /// refused.
    /// </summary>
    public static TheoryData<float, float, Vector3Int> Swipes => new()
    {
        { 0f, 300f, Up },
        { 0f, -300f, Down },
        { -300f, 0f, Left },
        { 100f, 300f, Up },       // 18 degrees off the axis
        { 300f, 0f, Left },       // straight back: refused
        { 0f, 150f, Left },       // too short
        { 250f, 250f, Left },     // between the axes
        { 200f, 300f, Left },     // 34 degrees off the axis
    };

    [Theory, MemberData(nameof(Swipes))]
    public void A_swipe_turns_within_thirty_degrees_of_an_axis_and_never_straight_back(float dx, float dy, Vector3Int expected)
    {
        using var f = Held();
        f.Swipe(new Vector2(dx, dy));
        Assert.Equal(expected, f.Human.playerMovement!.direction);
    }

    [Fact]
    public void Two_quick_turns_before_the_next_tile_cannot_add_up_to_walking_back()
    {
        using var f = Held();
        f.Swipe(new Vector2(0f, 300f));
        f.Swipe(new Vector2(300f, 0f));
        // Right is no reversal of Up, but it is of the unfinished step to the left, so swipe and
        // key are both refused. Down reverses Up yet not that step, so it is accepted.
        Assert.Equal(Up, f.Human.playerMovement!.direction);
        f.Key(KeyCode.RightArrow);
        Assert.Equal(Up, f.Human.playerMovement.direction);
        f.Key(KeyCode.DownArrow);
        Assert.Equal(Down, f.Human.playerMovement.direction);
    }

    [Fact]
    public void A_turn_made_while_held_is_taken_at_the_next_tile_once_play_resumes()
    {
        using var f = Held();
        var m = f.Human.playerMovement!;
        var from = m.currentPos;
        f.Key(KeyCode.UpArrow);
        f.Host.Run(0.5f);
        Assert.Equal(from, m.currentPos);
        f.Manager.PauseGame(false);
        // In 0.45 seconds the human finishes the step to the left and takes one step up, which
        // makes the sum from + Left + Up.
        f.Host.Run(0.45f);
        Assert.Equal(from + Left + Up, m.currentPos);
    }
}
