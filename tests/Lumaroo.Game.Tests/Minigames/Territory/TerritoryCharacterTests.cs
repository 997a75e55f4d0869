/*
 * Tests trails, areas, deaths and the continue in the territory game by steering the human round a
 * real field. Duel leaves the human at the origin and one paused bot at a chosen spot, and Steer
 * then holds each heading for a time, so the paths follow from directions and seconds. A trail
 * grows while a character is outside its area; closing the loop turns it into area, and touching a
 * live piece kills the trail's owner. The tests read the result from the vertex lists, the trail
 * colliders, the coins and the experience.
 */
using System.Numerics;
using Lumaroo.Minigames.Territory;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Minigames.Territory;

/// <summary>
/// xUnit creates a new instance for each test, so each one gets its own started scene and disposes
/// of it afterwards.
/// </summary>
public class TerritoryCharacterTests : IDisposable
{
    readonly TerritoryFixture f = new TerritoryFixture().Started();
    public void Dispose() => f.Dispose();

    static bool Live(Character c, int index)
    {
        // A live piece stands at its centre; the newest two wait off the field.
        var p = c.trailColls[index].transform.position;
        var centre = c.TrailCentres[index];
        // The colliders lie in a flat x, y plane while the centres are ground points, so the
        // collider's y is compared with the centre's z.
        return MathF.Abs(p.X - centre.X) < 1e-4f && MathF.Abs(p.Y - centre.Z) < 1e-4f;
    }

    [Fact]
    public void TheTwoNewestTrailPiecesAreOffAndEveryOlderOneIsLive()
    {
        // The bot is put far off at (15, 15), so that only the human's own trail matters.
        f.Duel(15f, 15f);
        f.Steer((1f, 0f, 1.5f));
        var h = f.Human;
        Assert.True(h.trailColls.Count >= 5);
        Assert.False(Live(h, h.trailColls.Count - 1));
        Assert.False(Live(h, h.trailColls.Count - 2));
        for (int i = 0; i < h.trailColls.Count - 2; i++) Assert.True(Live(h, i));
        Assert.Equal(TerritoryRoundScene.TrailWidth / 1.5f, h.trailColls[0].radius, 4);
        // Pieces stand a trail's width apart, and the body cannot reach the newest live one.
        Assert.True(TerritoryRoundScene.BodyRadius + h.trailRadius < 2f * h.trailWidth);
        Assert.False(h.IsDying);
    }

    [Fact]
    public void RunningIntoItsOwnOlderTrailKillsTheHumanAndPaysTheKillOnce()
    {
        f.Duel(15f, 15f);
        float experience = f.Data.PetExperienceCurrent;
        // Out east, a tight turn round, and back west across the line just laid.
        f.Steer((1f, 0f, 1.2f), (0f, 1f, 0.25f), (-1f, 0f, 0.3f), (0f, -1f, 1f));
        Assert.True(f.Human.IsDying);
        Assert.True(f.Manager.isGameOver);
        // The reward is paid to the human even though it was its own trail that killed it.
        Assert.Equal(f.Human.coinForKill, f.Manager.userCoinsCount);
        float once = f.Data.PetExperienceCurrent - experience;
        Assert.True(once > 0f);
        // Two more seconds give a repeated payment time to show up, and let the game over reach
        // the canvas.
        f.Host.Run(2f);
        Assert.Equal(once, f.Data.PetExperienceCurrent - experience, 3);
        Assert.Equal(f.Human.coinForKill, f.Manager.userCoinsCount);
        Assert.True(f.Canvas.IsGameOver);
    }

    [Fact]
    public void ALoopThroughABotsAreaCutsItAndKeepsItsLargerSide()
    {
        var bot = f.Duel(9f, 0f);
        float before = DadudUDGameManager.Measure(bot.areaVertices);
        int humanBefore = f.Human.CurrentScore;
        // East through the bot's area 1.5 above its centre, then north, west and home.
        f.Steer((0f, 1f, 0.25f), (1f, 0f, 2.1f), (0f, 1f, 0.7f), (-1f, 0f, 2.2f), (0f, -1f, 1.5f));
        // No pending vertices means that the loop was closed and its ground taken.
        Assert.Empty(f.Human.newAreaVertices);
        Assert.False(bot.isDead);
        float after = DadudUDGameManager.Measure(bot.areaVertices);
        Assert.True(after < before * 0.9f, $"{before} -> {after}");
        // The lower bound shows that the larger part was kept: the cut runs 1.5 north of the
        // centre, so the point at z 2.8 is lost and the one at z -1 remains.
        Assert.True(after > before * 0.4f, $"{before} -> {after}");
        Assert.True(f.Human.CurrentScore > humanBefore + 20);
        Assert.False(bot.InsideOwnArea(new Vector3(9f, 0f, 2.8f)));
        Assert.True(bot.InsideOwnArea(new Vector3(9f, 0f, -1f)));
    }

    [Fact]
    public void CrossingABotsTrailKillsItOnceAndPaysTheHumanOnce()
    {
        var bot = f.Duel(0f, 9f);
        // Duel leaves the bot paused, so it is released here to lay a trail eastwards while the
        // human stands still. Pausing it again afterwards leaves that trail open to be crossed.
        bot.PauseGame(false);
        bot.huntingChance = 0f;
        bot.targetPos = new Vector3(14f, 0f, 9f);
        bot.curPosition = 0;
        f.Human.curDir = Vector3.Zero;
        f.Human.PauseGame(true);
        f.Host.Run(2.2f);
        Assert.True(bot.trailColls.Count > 4, $"{bot.Position} {bot.targetPos} {bot.trailColls.Count} {bot.pause} {bot.isDead}");
        bot.PauseGame(true);
        f.Human.PauseGame(false);
        // North across the bot's trail a few units east of its area, two of its pieces within reach at once.
        f.Steer((1f, 0f, 1f), (0f, 1f, 2.5f));
        Assert.True(bot.isDead, $"{f.Human.Position} {string.Join(" ", bot.TrailCentres)} {f.Human.isDead} {f.Human.pause}");
        Assert.False(bot.gameObject.activeSelf);
        // Two pieces can be touched in the same moment, but the coins of a single kill are all
        // that may be paid.
        Assert.Equal(f.Human.coinForKill, f.Manager.userCoinsCount);
        Assert.False(f.Human.IsDying);
        // It comes back by itself after the respawn time.
        f.Host.Run(f.Manager.botRespawnTime + 0.5f);
        Assert.False(bot.isDead);
    }

    [Fact]
    public void TheContinuePutsTheHumanBackOnItsOutlineWithAnEmptyTrail()
    {
        f.Duel(15f, 15f);
        f.Steer((1f, 0f, 1.2f), (0f, 1f, 0.25f), (-1f, 0f, 0.3f), (0f, -1f, 1f));
        Assert.True(f.Human.IsDying);
        f.Manager.ContinueGame();
        var p = f.Human.Position;
        // The human must stand on a corner of its own outline, within a thousandth of a unit, not
        // merely somewhere inside its area.
        Assert.Contains(f.Human.areaVertices, v => Vector3.Distance(v, p) < 1e-3f);
        Assert.Empty(f.Human.newAreaVertices);
        Assert.Empty(f.Human.trailColls);
        Assert.False(f.Human.IsDying);
        Assert.False(f.Manager.isGameOver);
        Assert.False(f.Human.pause);
    }
}
