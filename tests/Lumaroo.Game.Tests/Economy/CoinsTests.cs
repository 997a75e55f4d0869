/*
 * Checks the money labels and the pool of flying coins in a headless game. Counters and Pool build
 * small scenes by hand and set the components' references. Each test creates its HouseFixture
 * before those objects, then runs a frame before it checks or spawns anything.
 */
using System.Numerics;
using Lumaroo.Economy;

namespace Lumaroo.Game.Tests.Economy;

/// <summary>The coin and crystal counters, and the coins that fly to the counter after a pick-up.</summary>
public class CoinsTests
{
    [Theory]
    [InlineData(0, 0, "0", "0")]
    [InlineData(12345, 7, "12345", "7")]
    public void Counters_start_from_the_record_as_plain_digits(int gold, int crystals, string goldText, string crystalText)
    {
        using var house = new HouseFixture();
        house.Manager.PlayerGold = gold;
        house.Manager.PlayerCristals = crystals;
        // The amounts are in the record before the labels exist, so the text must come from
        // reading the record at the start, not from a change.
        var (ui, goldLabel, crystalLabel) = Counters();
        house.Game.Frames(1);

        Assert.Equal(goldText, goldLabel.text);
        Assert.Equal(crystalText, crystalLabel.text);
    }

    [Fact]
    public void Counters_follow_changes_only_while_enabled()
    {
        using var house = new HouseFixture();
        var (ui, gold, crystals) = Counters();
        house.Game.Frames(1);

        house.Manager.PlayerGold = 40;
        Assert.Equal("40", gold.text);

        ui.enabled = false;
        house.Manager.PlayerGold = 55;
        house.Manager.PlayerCristals = 3;
        // Enabling again does not refresh the labels: gold still reads 40 while the record holds
        // 55, and the crystals go from 0 straight to 4 at their next change.
        ui.enabled = true;
        Assert.Equal("40", gold.text);
        Assert.Equal("0", crystals.text);

        house.Manager.PlayerCristals = 4;
        Assert.Equal("4", crystals.text);
    }

    [Fact]
    public void A_pick_up_shows_six_coins_near_its_screen_point_that_reach_the_counter_in_half_a_second()
    {
        using var house = new HouseFixture();
        var (pool, counter, camera) = Pool(poolSize: 12);
        house.Game.Frames(1);
        var world = new Vector3(0.5f, 1f, 0f);
        // The coins live on the canvas, so their positions are compared with the screen point and
        // not with the world point.
        var screen = camera.WorldToScreenPoint(world);

        pool.SpawnCoin(world);

        var flying = pool.pool.Where(c => c.activeSelf).ToList();
        Assert.Equal(6, flying.Count);
        Assert.All(flying, c =>
        {
            // Each axis may stray 70 units on its own, so the coins scatter in a square; the extra
            // 0.01 absorbs float rounding.
            Assert.InRange(c.transform.position.X, screen.X - 70.01f, screen.X + 70.01f);
            Assert.InRange(c.transform.position.Y, screen.Y - 70.01f, screen.Y + 70.01f);
        });

        // After 0.3 s of a half-second flight each coin must have less than half of its own way
        // left, measured from its spawnPos. Another 0.3 s makes 0.6 s, past the end, so the whole
        // pool is inactive again.
        house.Game.Run(0.3f);
        Assert.All(flying, c => Assert.True(c.activeSelf));
        Assert.All(flying, c => Assert.True(Vector3.Distance(c.transform.position, counter.position) < 0.5f * Vector3.Distance(c.GetComponent<CoinFlyToUI>()!.spawnPos, counter.position)));

        house.Game.Run(0.3f);
        Assert.All(pool.pool, c => Assert.False(c.activeSelf));
    }

    [Fact]
    public void A_busy_pool_reuses_its_first_coin_without_starting_a_new_flight()
    {
        using var house = new HouseFixture();
        // Six coins are exactly one burst, so the first spawn leaves none free for the second.
        var (pool, _, _) = Pool(poolSize: 6);
        house.Game.Frames(1);

        pool.SpawnCoin(Vector3.Zero);
        house.Game.Frames(3);
        var first = pool.pool[0].GetComponent<CoinFlyToUI>()!;
        var start = first.spawnPos;
        var progress = first.timer;

        pool.SpawnCoin(new Vector3(2f, 2f, 0f));

        Assert.Same(pool.pool[0], pool.GetAvailableCoin());
        Assert.Equal(6, pool.pool.Count(c => c.activeSelf));
        // A restarted flight would give the coin a new spawnPos and set its timer back; both must
        // go on as they were.
        Assert.Equal(start, first.spawnPos);
        Assert.True(first.timer >= progress);

        house.Game.Run(0.6f);
        Assert.All(pool.pool, c => Assert.False(c.activeSelf));
    }

    [Fact]
    public void A_pool_without_a_coin_logs_and_spawns_nothing()
    {
        using var house = new HouseFixture();
        // coinToFly stays unset here, so the pool has nothing to copy: it must remain empty, and
        // SpawnCoin must return without throwing.
        var pool = new GameObject("Pool").AddComponent<CoinToFlyPool>();
        house.Game.Frames(1);

        pool.SpawnCoin(Vector3.One);

        Assert.Empty(pool.pool);
        Assert.True(house.Log.Contains("no coins will fly"));
    }

    static (PlayerMoneyUI ui, Label gold, Label crystals) Counters()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var gold = RectTransform.Create("Coins", canvas.rectTransform).gameObject.AddComponent<Label>();
        var crystals = RectTransform.Create("Crystals", canvas.rectTransform).gameObject.AddComponent<Label>();
        var ui = canvas.gameObject.AddComponent<PlayerMoneyUI>();
        // The labels are assigned only after AddComponent, which is why callers run a frame before
        // reading any text.
        ui.goldTxt = gold;
        ui.cristalTxt = crystals;
        return (ui, gold, crystals);
    }

    static (CoinToFlyPool pool, Transform counter, Camera camera) Pool(int poolSize)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 1f, -5f);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var counter = RectTransform.Create("Coins", canvas.rectTransform);
        counter.anchoredPosition = new Vector2(300f, 800f);
        var template = GameObject.CreateTemplate("FlyingCoin");
        // The template trades its plain transform for a RectTransform because its copies go under
        // the canvas.
        template.ReplaceTransform(new RectTransform());
        template.AddComponent<CoinFlyToUI>();
        var pool = new GameObject("Pool").AddComponent<CoinToFlyPool>();
        pool.coinToFly = template;
        pool.parent = canvas.rectTransform;
        pool.main = camera;
        pool.poolSize = poolSize;
        return (pool, counter, camera);
    }
}
