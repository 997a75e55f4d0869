/*
 * Checks what the bonus balls burst, pay and leave behind. Every test starts from Empty, which
 * gives a running game without its heap, and then sets out balls and bonuses at fixed points with
 * Ball and Bonus. Positions are chosen by distance, so moving one can change which balls a blast
 * reaches. A bonus does nothing until a second after it appears, so the clock has to run past that
 * before Execute counts. Results are read from the manager's lists and the log's pop messages.
 */
using System.Numerics;
using Lumaroo.Minigames.Ballpop;
using Lumaroo.Rooms;

namespace Lumaroo.Game.Tests.Minigames.Ballpop;

/// <summary>The bonus balls on the real scene, with balls held still at known places.</summary>
public sealed class BallpopBonusTests
{
    /// <summary>
    /// Switching the balls off takes them out of play and out of ActiveCopies; clearing the list
    /// takes them out of Objects. Both are needed for counts that start from nothing.
    /// </summary>
    static BallpopFixture Empty()
    {
        var f = new BallpopFixture().Started();
        foreach (var b in f.Manager.ballsOnScreenList.ToList()) b.gameObject.SetActive(false);
        f.Manager.ballsOnScreenList.Clear();
        return f;
    }

    static BallSelection Ball(BallpopFixture f, BallType type, float x, float y)
    {
        var ball = f.Place(type, x, y);
        f.Manager.ballsOnScreenList.Add(ball);
        return ball;
    }

    /// <summary>
    /// T must be the component that the spawned bonus of this kind carries, or the cast throws. The
    /// static body keeps the bonus where it was put, and the list entry makes it one that the
    /// manager counts.
    /// </summary>
    static T Bonus<T>(BallpopFixture f, BallType kind, float x, float y) where T : BonusBall
    {
        var bonus = f.Spawn.SpawnBonus(new Vector2(x, y), kind)!;
        ((Component)bonus).GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Static;
        f.Manager.bonusesOnScreenList.Add(bonus);
        return (T)bonus;
    }

    [Fact]
    public void A_bonus_is_armed_at_one_second_not_before()
    {
        using var f = Empty();
        f.Host.FrameTime = 0.01f;
        var bomb = Bonus<BonusBombBall>(f, BallType.BonusBomb, 0f, -4.2f);
        // At 0.01 s a frame, 98 frames make 0.98 s, so the first Execute has no effect; three more
        // make 1.01 s and the second one fires.
        f.Host.Frames(98);
        bomb.Execute();
        Assert.True(bomb.gameObject.activeSelf);
        f.Host.Frames(3);
        Assert.True(bomb.isExecutable);
        bomb.Execute();
        Assert.False(bomb.gameObject.activeSelf);
    }

    [Fact]
    public void Two_bombs_side_by_side_report_once_each_and_no_ball_is_counted_twice()
    {
        using var f = Empty();
        // Each bomb is about 1.13 from the shared ball (0.8 across, 0.8 down) and 1.6 from the
        // other bomb. The left ball is 0.8 from the first bomb but 2.4 from the second.
        var shared = Ball(f, BallType.Red, 0f, -4.2f);
        var left = Ball(f, BallType.Green, -1.6f, -3.4f);
        var first = Bonus<BonusBombBall>(f, BallType.BonusBomb, -0.8f, -3.4f);
        var second = Bonus<BonusBombBall>(f, BallType.BonusBomb, 0.8f, -3.4f);
        f.Host.Run(1.1f);
        Physics2D.SyncTransforms();
        int before = f.Objects;
        first.Execute();
        var pops = f.Ads.Log.Messages().Where(m => m.StartsWith("Balls Pop ")).ToList();
        Assert.Equal(2, f.Ads.Log.Messages().Count(m => m == "Bomb Pop"));
        // The second bomb bursts the shared ball first; the first one counts only the ball it still finds.
        Assert.Equal(3, pops.Count + 1);
        // Two reports of one ball each give 2; the shared ball counted by both bombs would give 3.
        Assert.Equal(2, pops.Select(p => int.Parse(p["Balls Pop ".Length..])).Sum());
        Assert.False(first.gameObject.activeSelf || second.gameObject.activeSelf);
        Assert.Equal(10, f.Manager.userCoinsCount);
        // Two balls and two bombs make 4 before, and the refill brings the count back to 4.
        Assert.Equal(before, f.Objects);
        _ = shared; _ = left;
    }

    [Fact]
    public void A_cross_pays_its_flat_score_pays_a_coin_bonus_removes_other_bonuses_and_keeps_every_ball_known()
    {
        using var f = Empty();
        for (int i = 0; i < 4; i++) Ball(f, (BallType)i, -3.2f + 1.6f * i, -4.2f);
        var coin = Bonus<BonusCoinBall>(f, BallType.BonusCoin, -2.4f, -2.6f);
        var bomb = Bonus<BonusBombBall>(f, BallType.BonusBomb, 2.4f, -2.6f);
        var cross = Bonus<BonusCross>(f, BallType.BonusCross, 0f, -2.6f);
        f.Host.Run(1.1f);
        cross.Execute();
        Assert.Equal(1000, f.Manager.currentScore);
        Assert.Equal(10 + 5, f.Manager.userCoinsCount);
        Assert.False(coin.gameObject.activeSelf || bomb.gameObject.activeSelf || cross.gameObject.activeSelf);
        // A bomb that fires logs this message, so its absence shows that the cross removed the
        // bomb without setting it off.
        Assert.DoesNotContain("Bomb Pop", f.Ads.Log.Messages());
        Assert.Empty(f.Manager.bonusesOnScreenList);
        // Four balls and the cross come back, and the coin's refill stays in the list too.
        Assert.Equal(6, f.Manager.ballsOnScreenList.Count);
        Assert.All(f.Manager.ballsOnScreenList, b => Assert.True(b.gameObject.activeSelf));
        // With the bonus list empty, the switched-on copies must equal the listed balls; a ball
        // left active but unlisted would make the second number larger.
        Assert.Equal(f.Manager.ballsOnScreenList.Count + f.Manager.ballTimersList.Count, f.ActiveCopies);
    }

    [Fact]
    public void The_vortex_takes_only_what_touches_its_area_wherever_it_lies()
    {
        using var f = Empty();
        var area = ContainerForVortexBonus.Instance!.transform.position;
        var inside = f.Spawn.SpawnBallByType(BallType.Red, new Vector3(area.X, area.Y, 0f))!;
        f.Manager.ballsOnScreenList.Add(inside);
        // Without gravity the ball hovers at the area's centre while the clock runs, long enough
        // for the physics to register the touch.
        inside.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        // Within the vortex's circle of reach, on the floor beside the area but not touching it.
        var outside = f.Spawn.SpawnBallByType(BallType.Red, new Vector3(4f, -3.6f, 0f))!;
        f.Manager.ballsOnScreenList.Add(outside);
        var vortex = Bonus<BonusVortex>(f, BallType.BonusVortex, -3.6f, 4f);
        f.Host.Run(1.1f);
        var c = inside.GetComponent<Collider2D>()!;
        var areaCollider = ContainerForVortexBonus.Instance!.coll2D!;
        Assert.True(c.IsTouching(areaCollider), inside.transform.position + " " + areaCollider.IsTouching(c));
        var reached = ContainerForVortexBonus.Instance!.GetPopBalls(vortex.gameObject);
        Assert.True(reached.Count == 1, string.Join(";", reached.Select(r => r.name + r.position)));
        vortex.Execute();
        Assert.Contains("Balls Pop 1", f.Ads.Log.Messages());
        Assert.Contains("Vortex Pop", f.Ads.Log.Messages());
        Assert.False(outside.IsPop());
    }

    [Fact]
    public void A_red_colour_bonus_bursts_red_balls_and_red_timer_balls_and_nothing_else()
    {
        using var f = Empty();
        var red = Ball(f, BallType.Red, -3.2f, -4.2f);
        var blue = Ball(f, BallType.Blue, -1.6f, -4.2f);
        var redTimer = f.Spawn.SpawnTimerBall(BallType.TimerRed, 9, new Vector3(1.6f, -4.2f, 0f))!;
        redTimer.FreezBalls(true);
        f.Manager.ballTimersList.Add(redTimer);
        var blueTimer = f.Spawn.SpawnTimerBall(BallType.TimerBlue, 9, new Vector3(3.2f, -4.2f, 0f))!;
        blueTimer.FreezBalls(true);
        f.Manager.ballTimersList.Add(blueTimer);
        var bonus = Bonus<ExplosionByBallTypeBonus>(f, BallType.BonusPointRed, 0f, -2.6f);
        f.Host.Run(1.1f);
        bonus.Execute();
        // The 2 are the red ball and the red timer ball: both sorts go into one report.
        Assert.Contains("Balls Pop 2", f.Ads.Log.Messages());
        Assert.DoesNotContain(redTimer, f.Manager.ballTimersList);
        Assert.Contains(blueTimer, f.Manager.ballTimersList);
        Assert.False(blue.IsPop() || blueTimer.IsPop());
        _ = red;
    }

    [Fact]
    public void A_lightning_strikes_only_timer_balls_and_aims_its_bolts_at_itself()
    {
        using var f = Empty();
        var plain = Ball(f, BallType.Red, -3.2f, -4.2f);
        var timer = f.Spawn.SpawnTimerBall(BallType.TimerGreen, 9, new Vector3(1.6f, -4.2f, 0f))!;
        timer.FreezBalls(true);
        f.Manager.ballTimersList.Add(timer);
        var lightning = Bonus<BonusLightning>(f, BallType.BonusLightning, 0f, -2.6f);
        f.Host.Run(1.1f);
        lightning.Execute();
        Assert.DoesNotContain(timer, f.Manager.ballTimersList);
        Assert.Contains("Lightning Pop", f.Ads.Log.Messages());
        Assert.Contains("Balls Pop 1", f.Ads.Log.Messages());
        // The activator is static, so it is compared by reference: it must be this lightning's
        // transform and not one left by an earlier strike.
        Assert.Same(lightning.transform, Lumaroo.Rooms.LightningRotation.activator);
        Assert.False(plain.IsPop());
    }
}
