/*
 * Covers the icons that warn of enemies above the unicorn. Two tests hand CanvasInfo made-up ray
 * hits and an explicit unicorn position, so the distance rule, the list and the icons can be
 * checked exactly; the last lets the running game find the enemy itself. The list in enemys
 * carries over from call to call, so the order of the calls matters, and the icons light from the
 * first one on, as many as there are listed enemies.
 */
using System.Numerics;
using Lumaroo.Minigames.Jumpers.InfinitJumper;

namespace Lumaroo.Game.Tests.Minigames.SwipeJumper;

/// <summary>The warning icons for enemies ahead: what the unicorn's look-out lists and how the icons follow.</summary>
public sealed class SwipeWarningTests
{
    const float Y = SwipeJumperFixture.Clear;

    /// <summary>
    /// Only the collider is filled in, so the enemy has to be found through it; distance and point
    /// keep their default values.
    /// </summary>
    static RaycastHit2D[] Hits(params Enemy[] enemies) =>
        enemies.Select(e => new RaycastHit2D { collider = e.GetComponent<Collider2D>() }).ToArray();

    static bool[] Shown(SwipeJumperFixture f) => f.Info.enemyAlertIcons.Select(i => i.activeSelf).ToArray();

    [Fact]
    public void Enemies_more_than_five_and_a_half_above_are_listed_once_and_the_first_icons_show_at_their_x()
    {
        using var f = new SwipeJumperFixture().Started().Aloft();
        f.Hover();
        f.PlaceAt(0f, Y);
        var high = f.Enemy(EnemyType.Monster, -1.5f, Y + 6f);
        var higher = f.Enemy(EnemyType.Cloud, 1f, Y + 8f);
        var near = f.Enemy(EnemyType.Monster, 0f, Y + 5.5f);
        var at = new Vector3(0f, Y, 0f);
        // The third enemy is exactly 5.5 above and is left out, since the limit itself does not
        // count. The second call repeats two enemies and must not list them again.
        f.Info.ShowEnemyNotification(Hits(high, higher, near), at);
        f.Info.ShowEnemyNotification(Hits(high, higher), at);
        Assert.Equal(new[] { high.transform, higher.transform }, f.Info.enemys);
        Assert.Equal(new[] { true, true, false, false }, Shown(f));
        var icon = (RectTransform)f.Info.enemyAlertIcons[0].transform;
        float panelWidth = ((RectTransform)icon.parent!).rect.width;
        float vx = f.Camera.WorldToViewportPoint(high.transform.position).X;
        // Viewport x runs from 0 to 1 while the icon is placed from the panel's middle: an enemy
        // at 0.25 gets an icon a quarter of the panel's width to the left.
        Assert.Equal((vx - 0.5f) * panelWidth, icon.anchoredPosition.X, 2);
        Assert.Equal(-420f, icon.anchoredPosition.Y);

        // Come within reach, an enemy is no longer warned of; a frame with no hit changes nothing.
        f.Info.ShowEnemyNotification(Hits(high), new Vector3(0f, Y + 1f, 0f));
        Assert.Equal(new[] { higher.transform }, f.Info.enemys);
        Assert.Equal(new[] { true, false, false, false }, Shown(f));
        // At Y + 9 the unicorn is already past the remaining enemy, yet with no hits the list is
        // not looked through.
        f.Info.ShowEnemyNotification(ReadOnlySpan<RaycastHit2D>.Empty, new Vector3(0f, Y + 9f, 0f));
        Assert.Equal(new[] { higher.transform }, f.Info.enemys);
        Assert.Equal(new[] { true, false, false, false }, Shown(f));
    }

    [Fact]
    public void More_enemies_than_icons_lights_every_icon_and_logs_the_error()
    {
        using var f = new SwipeJumperFixture().Started().Aloft();
        // One enemy more than there are icons, each at least 7 above the unicorn so that all of
        // them qualify.
        var enemies = Enumerable.Range(0, f.Info.enemyAlertIcons.Length + 1).Select(i => f.Enemy(EnemyType.Cloud, -2f + i, Y + 7f + i)).ToArray();
        f.Info.ShowEnemyNotification(Hits(enemies), new Vector3(0f, Y, 0f));
        Assert.All(Shown(f), Assert.True);
        Assert.True(f.Host.Log.Contains(CanvasInfo.TooManyEnemies, LogLevel.Error));
    }

    [Fact]
    public void The_unicorns_look_out_finds_an_enemy_ahead_in_the_running_game()
    {
        using var f = new SwipeJumperFixture().Started().Aloft();
        f.Hover();
        f.PlaceAt(0f, Y);
        var ahead = f.Enemy(EnemyType.Monster, 1.5f, Y + 8f);
        // Beyond the look-out: its disc of 5 reaches 10 up.
        f.Enemy(EnemyType.Monster, -1f, Y + 15.6f);
        f.Host.Frames(2);
        Assert.Equal(new[] { ahead.transform }, f.Info.enemys);
        Assert.True(f.Info.enemyAlertIcons[0].activeSelf);
        // A restart warns afresh.
        f.Player.PlayerDie();
        f.Canvas.Restart();
        Assert.Empty(f.Info.enemys);
        Assert.False(f.Info.enemyAlertIcons[0].activeSelf);
    }
}
