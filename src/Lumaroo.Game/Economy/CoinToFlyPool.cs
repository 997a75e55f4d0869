using System.Numerics;

namespace Lumaroo.Economy;

/// <summary>
/// The flying-coins effect of a coin pick-up: a handful of coins appear around the picked-up coin's
/// place on the screen and fly to the coin counter. All coins are made once at start and only shown
/// and hidden afterwards, so a burst of pick-ups makes no objects.
/// </summary>
public class CoinToFlyPool : Behaviour
{
    /// <summary>One flying coin, carrying a <see cref="CoinFlyToUI"/>.</summary>
    public GameObject? coinToFly;
    /// <summary>The screen layer the coins fly on.</summary>
    public Transform? parent;
    /// <summary>The camera that sees the picked-up coins; the scene's main camera when not set.</summary>
    public Camera? main;
    public int poolSize = 12;
    public int coinToFlyCount = 6;
    /// <summary>Half the width, in screen pixels, of the square around the pick-up where the coins appear.</summary>
    public float coinToFlySpawnRadius = 70f;
    public GameObject[] pool = [];

    protected override void Start()
    {
        if (coinToFly == null || poolSize < 1)
        {
            Debug.LogError("The flying-coins pool needs a coin to copy and a size of at least one; no coins will fly.");
            return;
        }
        // Said once here rather than by every coin: without a counter the coins stay where they appear.
        if (GameObject.Find(CoinFlyToUI.TargetName) == null)
            Debug.LogWarning($"The flying coins found no \"{CoinFlyToUI.TargetName}\" counter to fly to; they will stay where they appear.");
        pool = new GameObject[poolSize];
        for (int i = 0; i < poolSize; i++)
        {
            pool[i] = Instantiate(coinToFly, parent);
            pool[i].SetActive(false);
        }
    }

    /// <summary>The first hidden coin; when every coin is flying, the first one (which then goes on with its flight).</summary>
    public GameObject? GetAvailableCoin()
    {
        if (pool.Length == 0) return null;
        foreach (var coin in pool)
            if (!coin.activeSelf) return coin;
        return pool[0];
    }

    /// <summary>Shows <see cref="coinToFlyCount"/> coins around where the world point <paramref name="pos"/> is on the screen.</summary>
    public void SpawnCoin(Vector3 pos)
    {
        var camera = main ?? Camera.main;
        var screen = camera != null ? camera.WorldToScreenPoint(pos) : pos;
        for (int i = 0; i < coinToFlyCount; i++)
        {
            var coin = GetAvailableCoin();
            if (coin == null) return;
            float dx = GameRandom.Range(-coinToFlySpawnRadius, coinToFlySpawnRadius);
            float dy = GameRandom.Range(-coinToFlySpawnRadius, coinToFlySpawnRadius);
            coin.transform.position = OnLayer(new Vector3(screen.X + dx, screen.Y + dy, screen.Z));
            coin.SetActive(true);
        }
    }

    // The coins' layer is an interface layer whose own space may be scaled: a screen pixel becomes the
    // point of the layer under it, so the coins show where the pick-up was whatever the window's size.
    Vector3 OnLayer(Vector3 screen)
    {
        if (parent is RectTransform layer
            && RectTransformUtility.ScreenPointToWorldPointInRectangle(layer, new Vector2(screen.X, screen.Y), null, out var world))
            return world;
        return screen;
    }
}
