/*
 * Follows the endless column of terrain pieces as the camera climbs and when a run restarts. A
 * piece is either laid or free, told by isAvailable; the generator keeps the topmost laid piece in
 * activeTerrain and that piece's upper joint in snapObject, where the next one goes. The tests
 * move the camera by hand and run a frame, which lets the generator free the piece that has left
 * the view and lay another on top. Positions are noted beforehand, since laying a piece changes
 * both fields.
 */
using System.Numerics;
using Lumaroo.Minigames.Jumpers.InfinitJumper;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Minigames.SwipeJumper;

/// <summary>The terrain column: pieces freed below the view, laid again on top with their things back, and put back at a restart.</summary>
public sealed class SwipeTerrainTests
{
    /// <summary>
    /// The lowest piece still laid, and so the next to be freed. It throws if every piece is free.
    /// </summary>
    static MoveBg Bottom(SwipeJumperFixture f) => f.Generator.moveBgs.Where(p => !p.isAvailable).OrderBy(p => p.transform.position.Y).First();

    /// <summary>
    /// Only the height changes; x and z are kept.
    /// </summary>
    void SetCameraY(SwipeJumperFixture f, float y)
    {
        var c = f.Camera.transform.position;
        f.Camera.transform.position = new Vector3(c.X, y, c.Z);
    }

    [Fact]
    public void The_scene_holds_every_kind_of_thing_and_a_starting_column_from_the_views_bottom()
    {
        using var f = new SwipeJumperFixture();
        var pieces = f.Generator.moveBgs;
        Assert.True(pieces.Length >= 8);
        Assert.All(pieces, p => Assert.NotNull(p.transform.Find(MoveBg.SnapObjectName)));
        var platforms = f.Generator.GetComponentsInChildren<Platform>(true);
        Assert.Equal(Enum.GetValues<PlatformType>().OrderBy(t => t), platforms.Select(p => p.platformType).Distinct().OrderBy(t => t));
        Assert.Equal(2, f.Generator.GetComponentsInChildren<Enemy>(true).Select(e => e.enemyType).Distinct().Count());
        foreach (var kind in new[] { typeof(Magnet), typeof(Magnifier), typeof(Butterfly), typeof(Kettlebell), typeof(Breeze), typeof(Coin) })
            Assert.Contains(f.Generator.GetComponentsInChildren<Component>(true), c => c.GetType() == kind);
        Assert.Contains(f.Generator.GetComponentsInChildren<Transform>(true), t => t.gameObject.layer == Player.HazardLayer);
        var column = pieces.Where(p => !p.isAvailable).OrderBy(p => p.transform.position.Y).ToList();
        Assert.Equal(3, column.Count);
        // With the camera at height 0, the view's lower edge is at minus the camera size, so the
        // column begins exactly there.
        Assert.Equal(-InfinitJumperScene.CameraSize, column[0].transform.position.Y);
        Assert.Same(column[^1], f.Generator.activeTerrain);
        Assert.Same(column[^1].SnapObject, f.Generator.snapObject);
    }

    [Fact]
    public void A_piece_whose_end_drops_to_the_views_lower_edge_frees_it_and_a_free_piece_is_laid_at_the_snap_point_with_its_things_back()
    {
        using var f = new SwipeJumperFixture();
        var bottom = Bottom(f);
        float end = bottom.endPos!.position.Y;
        // Kept as a position, not as the object, because snapObject refers to another piece's
        // joint once a piece is laid.
        var snap = f.Generator.snapObject!.position;
        // What the run took from the piece on its way up.
        var taken = bottom.GetComponentsInChildren<Platform>(true).Take(2).Select(p => p.gameObject).Concat(bottom.GetComponentsInChildren<Coin>(true).Select(c => c.gameObject)).ToList();
        foreach (var thing in taken) thing.SetActive(false);

        // The view's lower edge is the camera's height less its size, here 0.01 under the piece's
        // end, so the piece is still in view and must stay laid.
        SetCameraY(f, end + InfinitJumperScene.CameraSize - 0.01f);
        f.Host.Frame();
        Assert.False(bottom.isAvailable);
        Assert.Equal(snap, f.Generator.snapObject.position);

        // Now the edge and the piece's end coincide, and that is already enough to free it.
        SetCameraY(f, end + InfinitJumperScene.CameraSize);
        f.Host.Frame();
        var laid = f.Generator.activeTerrain!;
        Assert.Equal(snap, laid.transform.position);
        Assert.False(laid.isAvailable);
        Assert.Same(laid.SnapObject, f.Generator.snapObject);
        // The new joint is the old one raised by the laid piece's own height, measured from its
        // origin to its joint.
        Assert.Equal(snap.Y + (laid.SnapObject!.position.Y - laid.transform.position.Y), f.Generator.snapObject!.position.Y);
        Assert.All(taken, t => Assert.True(t.activeSelf));
        for (int i = 0; i < laid.transform.childCount; i++) Assert.True(laid.transform.GetChild(i).gameObject.activeSelf);
        // The piece just freed may itself be the one laid again, and then it is not free. Either
        // way one goes and one comes, so three stay laid.
        if (laid != bottom) Assert.True(bottom.isAvailable);
        Assert.Equal(3, f.Generator.moveBgs.Count(p => !p.isAvailable));
    }

    [Fact]
    public void A_restart_puts_the_terrain_back_so_the_new_run_has_footing()
    {
        using var f = new SwipeJumperFixture().Started();
        // An array of value tuples, so the later comparisons go by position and state and are not
        // affected when the pieces move.
        var start = f.Generator.moveBgs.Select(p => (p.transform.position, p.isAvailable)).ToArray();
        var top = f.Generator.activeTerrain;
        // Far up the column, several pieces laid again, a platform used up.
        for (float y = 5f; y < 80f; y += 2f)
        {
            // Climbing in steps of 2 with a frame after each gives the generator a chance to
            // recycle pieces along the way, as a run would.
            SetCameraY(f, y);
            f.Host.Frame();
        }
        Assert.NotEqual(start, f.Generator.moveBgs.Select(p => (p.transform.position, p.isAvailable)).ToArray());
        var ground = f.Generator.moveBgs[0].GetComponentsInChildren<Platform>(true).First();
        // Switches off a platform of the first piece, to prove that the restart also brings back
        // things used up, not only the pieces' places.
        ground.gameObject.SetActive(false);
        f.Player.PlayerDie();
        f.Host.Frame();

        f.Canvas.Restart();
        // Held for the start word, on the ground, until the launch.
        Assert.True(f.Player.pause);
        Assert.Equal(Vector3.Zero, f.Player.transform.position);
        Assert.Equal(start, f.Generator.moveBgs.Select(p => (p.transform.position, p.isAvailable)).ToArray());
        Assert.Same(top, f.Generator.activeTerrain);
        Assert.Same(top!.SnapObject, f.Generator.snapObject);
        Assert.True(ground.gameObject.activeSelf);
        Assert.Equal(0f, f.Camera.transform.position.Y);

        // The launch comes back down on the ground and the run goes on.
        f.Host.Run(4f);
        Assert.False(f.Player.isDead);
        Assert.False(f.Canvas.IsGameOver);
    }
}
