/*
 * Checks that the interface keeps clear of the rooms and of itself, using two kinds of evidence.
 * Drawing order comes from the positions of commands in the recorded frame, sorted by the root
 * object they belong to. Placement comes from the corner rectangles that WorldRect makes for
 * arrows, percentages, the hint hand and the splash tip.
 */
using System.Numerics;
using Lumaroo.Core;

namespace Lumaroo.Game.Tests.Scenes;

/// <summary>What stands over the rooms stays clear of the rooms and of itself: drawing order, solid counters, and places that do not meet.</summary>
public class InterfaceClearanceTests
{
    /// <summary>
    /// Climbs to the topmost transform and compares only that name, so a match halfway up does not
    /// count. A command whose source is not a component gives false.
    /// </summary>
    static bool Under(DrawCommand c, string rootName)
    {
        for (var t = (c.SourceObject as Component)?.transform; t != null; t = t.parent)
            if (t.parent == null) return t.name == rootName;
        return false;
    }

    [Fact]
    public void TheInterfaceIsDrawnAfterEveryRoomsDecorationAndItsCountersAreSolid()
    {
        using var house = new HomeSceneFixture();
        foreach (var room in new[] { RoomType.Livingroom, RoomType.Kitchen, RoomType.Toilet, RoomType.Badroom })
        {
            house.Switcher.SwitchRoom(room.ToString());
            house.Game.Frames(3);
            var frame = house.Recorder.LastFrame;
            // The largest index of a room command must lie below the smallest of an interface
            // command: 40 against 41 passes, 40 against 39 fails. The defaults, -1 and
            // int.MaxValue, mark a side that drew nothing, which the first assertion reports by
            // itself.
            int lastRoom = frame.Select((c, i) => (c, i)).Where(x => Under(x.c, "House")).Select(x => x.i).DefaultIfEmpty(-1).Max();
            int firstInterface = frame.Select((c, i) => (c, i)).Where(x => Under(x.c, "MainMenuCanvas")).Select(x => x.i).DefaultIfEmpty(int.MaxValue).Min();
            Assert.True(lastRoom >= 0 && firstInterface < int.MaxValue, $"{room}: both the room and the interface are drawn");
            Assert.True(lastRoom < firstInterface, $"{room}: the room's decoration is drawn after the interface");
        }
        // Nothing of the room behind shows through the counters along the top.
        foreach (var chip in new[] { "ExperienceBar", "Coins", "Crystals" })
            Assert.Equal(1f, GameObject.Find(chip)!.GetComponent<Image>()!.color.a);
    }

    [Fact]
    public void TheKitchensScrollArrowsClearThePercentagesOverTheRoomButtons()
    {
        using var house = new HomeSceneFixture();
        house.Switcher.SwitchRoom(nameof(RoomType.Kitchen));
        house.Game.Frames(3);
        var all = EngineObject.FindObjectsOfType<RectTransform>(includeInactive: true);
        var arrows = all.Where(t => t.name is "LeftArrow" or "RightArrow").Select(t => WorldRect(t.gameObject)).ToList();
        // The exact counts matter: with an empty list the loops below would check nothing and
        // pass.
        Assert.Equal(2, arrows.Count);
        var percents = all.Where(t => t.name == "Percent").Select(t => WorldRect(t.gameObject)).ToList();
        Assert.Equal(4, percents.Count);
        foreach (var arrow in arrows)
            foreach (var percent in percents)
                Assert.False(arrow.Overlaps(percent), $"an arrow at {arrow} meets a percentage at {percent}");
    }

    /// <summary>
    /// Takes the extremes of all four corners, so their order does not matter.
    /// </summary>
    static Rect WorldRect(GameObject go)
    {
        var c = new Vector3[4];
        ((RectTransform)go.transform).GetWorldCorners(c);
        return Rect.MinMax(c.Min(p => p.X), c.Min(p => p.Y), c.Max(p => p.X), c.Max(p => p.Y));
    }

    [Fact]
    public void TheGamesHintsHandStaysWholeOnTheScreenAsItPokes()
    {
        using var house = new HomeSceneFixture();
        var hand = EngineObject.FindObjectsOfType<RectTransform>(includeInactive: true).First(t => t.name == "Hand" && t.parent?.name == "SuggestMinigames");
        var box = WorldRect(hand.gameObject);
        // The amplitude is taken as the reach to either side. With a left edge at 20 and an X
        // amplitude of -15, the edge tested is 5; Abs makes the sign irrelevant.
        var poke = hand.GetComponent<Lumaroo.Scenes.Bobbing>()!.amplitude;
        var canvas = hand.GetComponentInParent<Canvas>()!;
        // Dividing by the scale factor turns screen pixels into canvas units: 1920 pixels at a
        // factor of 2 give 960.
        float width = Screen.width / canvas.scaleFactor, height = Screen.height / canvas.scaleFactor;
        Assert.InRange(box.xMin - MathF.Abs(poke.X), 0f, width);
        Assert.InRange(box.xMax + MathF.Abs(poke.X), 0f, width);
        Assert.InRange(box.yMin - MathF.Abs(poke.Y), 0f, height);
        Assert.InRange(box.yMax + MathF.Abs(poke.Y), 0f, height);
    }

    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void TheSplashTipsStarKeepsAGapBeforeItsWords(string locale)
    {
        using var splash = new Lumaroo.Game.Tests.Menu.SplashGame(locale: locale);
        splash.Game.Frames(2);
        var star = WorldRect(GameObject.Find("Star")!);
        foreach (var words in new[] { "TipTitle", "TipText" })
        {
            var rect = WorldRect(GameObject.Find(words)!);
            // Measured from the star's right edge to the words' left edge. A gap of exactly 16
            // passes, and an overlap gives a negative number and fails.
            Assert.True(rect.xMin - star.xMax >= 16f, $"{words} starts {rect.xMin - star.xMax:0} px after the star");
        }
    }
}
