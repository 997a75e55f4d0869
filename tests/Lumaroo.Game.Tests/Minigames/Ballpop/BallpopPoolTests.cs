/*
 * Checks how the ball and effect pools hand out their copies and what a spawn does when none is
 * free. Each test builds its own BallpopFixture, and those that need a running game call Started()
 * on it. A copy counts as taken while its object is active, so the tests empty a pool by
 * activating its copies and give a ball back with PopBall.
 */
using System.Numerics;
using Lumaroo.Minigames.Ballpop;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Minigames.Ballpop;

/// <summary>The pools made at scene start and what an exhausted one means for the game.</summary>
public sealed class BallpopPoolTests
{
    [Fact]
    public void Every_kind_has_a_pool_at_start_and_every_plain_pool_holds_the_whole_heap()
    {
        using var f = new BallpopFixture();
        foreach (var kind in Enum.GetValues<BallType>())
            Assert.Contains(f.Pools.poolsList, p => p.GetPooledObjectType() == kind);
        foreach (var kind in Enum.GetValues<VisualEffectType>())
            Assert.Contains(f.Pools.effectPoolsList, p => p.GetPooledObjectType() == kind);
        for (int colour = 0; colour < 5; colour++)
            Assert.True(f.Pools.poolsList.First(p => p.GetPooledObjectType() == (BallType)colour).pooledObjects.Count >= 40);
    }

    [Fact]
    public void An_exhausted_pool_spawns_nothing_starts_no_timer_and_hands_nothing_to_the_lessons()
    {
        using var f = new BallpopFixture(lessonsDone: false).Started();
        foreach (var pooler in f.Pools.poolsList)
            foreach (var copy in pooler.pooledObjects) copy.SetActive(true);
        Assert.Null(f.Spawn.SpawnRandomTimerBall(5));
        Assert.Null(f.Spawn.SpawnBonus(Vector2.Zero, BallType.BonusBomb));
        // The lessons are still undone here, so a bomb that did spawn would open its step and set
        // "BonusBomb" to 1. Both stay 0, which keeps the lesson for the first bomb that appears.
        Assert.Equal(0, f.Tutorial.tutOpen);
        Assert.Equal(0, Preferences.GetInt("BonusBomb"));
        Assert.Empty(f.Spawn.SpawnRandomBalls(3));
        // A move when nothing can come keeps the timer due and adds nothing.
        f.Manager.currentMoveCountForTimers = 5;
        int listed = f.Objects;
        f.Manager.BubblesPup(6, BallType.Red, Vector2.Zero);
        Assert.Equal(listed, f.Objects);
        Assert.Empty(f.Manager.ballTimersList);
        // The move itself is counted, 5 to 6, and the failed spawn does not start the count again,
        // so a timer is still due.
        Assert.Equal(6, f.Manager.currentMoveCountForTimers);
    }

    [Fact]
    public void Only_the_first_of_two_pools_with_one_key_is_used_and_effects_keep_their_own_depth()
    {
        using var f = new BallpopFixture();
        var extra = f.Pools.gameObject.AddComponent<ObjectPooler>();
        extra.InitializePool(f.Pools.poolsList[0].pooledObject!, BallType.Red, 2);
        f.Pools.poolsList.Add(extra);
        // This relies on poolsList[0] being the Red pool. The added pool still has two free Red
        // copies, so the null below shows that the lookup stops at the first match.
        foreach (var copy in f.Pools.poolsList[0].pooledObjects) copy.SetActive(true);
        Assert.Null(f.Pools.GetObjectFromPool(BallType.Red));

        var ball = f.Pools.HandleBullSpawn(BallType.Green, new Vector3(1f, 2f, 3f))!;
        Assert.Equal(new Vector3(1f, 2f, 3f), ball.transform.position);
        var effectPool = f.Pools.effectPoolsList.First(p => p.GetPooledObjectType() == VisualEffectType.StarRed);
        // Read before the spawn, because the effect takes 4 and 5 from the request but keeps this
        // depth instead of the 9.
        float z = effectPool.pooledObjects[0].transform.position.Z;
        f.Pools.VisualEffectSpawn(VisualEffectType.StarRed, new Vector3(4f, 5f, 9f));
        Assert.Equal(new Vector3(4f, 5f, z), effectPool.pooledObjects[0].transform.position);
    }

    [Fact]
    public void A_ball_taken_from_its_pool_is_dynamic_and_at_rest_whatever_it_was_when_it_left()
    {
        using var f = new BallpopFixture();
        var ball = f.Spawn.SpawnBallByType(BallType.Blue, new Vector3(0f, 2f, 0f))!;
        // Freezing before the pop sends the ball back in a state unfit for play. Assert.Same then
        // proves that this very copy came out again, reset.
        ball.FreezBalls(true);
        ball.PopBall();
        var again = f.Spawn.SpawnBallByType(BallType.Blue, new Vector3(0f, 2f, 0f))!;
        Assert.Same(ball, again);
        Assert.Equal(RigidbodyType2D.Dynamic, again.rb2D!.bodyType);
        Assert.Equal(Vector2.Zero, again.rb2D.velocity);
        Assert.False(again.IsPop());
    }

    [Fact]
    public void Spawns_fall_from_the_drop_rectangle_in_plain_colours_drawn_evenly()
    {
        using var f = new BallpopFixture();
        for (int i = 0; i < 200; i++)
        {
            var p = f.Spawn.GetRandomPos();
            Assert.InRange(p.X, -4f, 4f);
            Assert.InRange(p.Y, 17f - 8f, 17f + 8f);
        }
        var balls = f.Spawn.SpawnRandomBalls(150);
        Assert.Equal(150, balls.Count);
        Assert.All(balls, b => Assert.True((int)b.ballType < 5 && b is not BallTimer));
        // An even draw gives 150 / 5 = 30 balls a colour with a standard deviation near 4.9, so 12
        // to 50 allows over three and a half deviations each way.
        Assert.All(Enumerable.Range(0, 5), c => Assert.InRange(balls.Count(b => (int)b.ballType == c), 12, 50));
    }

    [Fact]
    public void A_full_heap_settles_below_the_drop_area()
    {
        using var f = new BallpopFixture().Started();
        f.Host.FrameTime = 1f / 30f;
        f.Host.Run(8f);
        // The added 0.8 turns the highest ball's centre into its upper edge, which must lie under
        // the lower side of the drop rectangle, 8 below SpawnPoint.
        float top = f.Manager.ballsOnScreenList.Max(b => b.transform.position.Y) + 0.8f;
        Assert.True(top < BallpopScene.SpawnPoint.Y - 8f, top.ToString());
        Assert.Equal(40, f.Manager.ballsOnScreenList.Count(b => b.transform.position.Y > -5.5f && MathF.Abs(b.transform.position.X) < 4.8f));
    }
}
