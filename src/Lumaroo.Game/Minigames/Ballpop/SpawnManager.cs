/*
 * Turns spawn requests into a type and a position and passes them all through InstantiateBall. The
 * object comes back as the return value of the OnBullSpawned handler, so a handler must be
 * subscribed before the first request. The calling method then picks the component it needs from
 * that object, starts a timer, or offers a new bonus to the tutorial.
 */
using System.Numerics;

namespace Lumaroo.Minigames.Ballpop;

/// <summary>
/// Decides what is spawned and where (random colours, random drop points above the container, timer
/// counts, bonus places) and asks for it through <see cref="OnBullSpawned"/>. A request nobody answers,
/// or an exhausted pool, spawns nothing: nothing is returned, no timer started, nothing handed on.
/// </summary>
public class SpawnManager : Behaviour
{
    public delegate GameObject? BallSpawnedEvent(BallType type, Vector3 pos);

    public Transform? ballsSpawnPoint;
    public float spawnPosRadius = 4f;
    public RainbowTutorialManager? tutorial;

    public event BallSpawnedEvent? OnBullSpawned;

    public List<BallSelection> SpawnRandomBalls(int count)
    {
        // A negative capacity would throw, so it is clamped; the loop then simply does not run.
        var list = new List<BallSelection>(Math.Max(0, count));
        for (int i = 0; i < count; i++)
        {
            var ball = InstantiateBall((BallType)GameRandom.Range(0, 5), GetRandomPos());
            // Failed spawns are skipped, so the list can be shorter than count.
            if (ball?.GetComponent<BallSelection>() is { } selection) list.Add(selection);
        }
        return list;
    }

    public List<BallSelection> SpawnBallsByType(BallType ballType, int count)
    {
        var list = new List<BallSelection>(Math.Max(0, count));
        for (int i = 0; i < count; i++)
            if (InstantiateBall(ballType, GetRandomPos())?.GetComponent<BallSelection>() is { } selection) list.Add(selection);
        return list;
    }

    public void SpawnRandomBallsButIgnoreType(int count, BallType ignoreType)
    {
        for (int i = 0; i < count; i++)
        {
            // Drawn again until it differs from ignoreType, which leaves the other colours equally
            // likely.
            var type = (BallType)GameRandom.Range(0, 5);
            while (type == ignoreType) type = (BallType)GameRandom.Range(0, 5);
            Debug.Log(type + " " + ignoreType);
            InstantiateBall(type, GetRandomPos());
        }
    }

    public BallSelection? SpawnBallByType(BallType ballType, Vector3 ballPos) =>
        InstantiateBall(ballType, ballPos)?.GetComponent<BallSelection>();

    public IBoost? SpawnBonus(Vector2 position, BallType ballType)
    {
        Debug.Log(ballType);
        var go = InstantiateBall(ballType, new Vector3(position.X, position.Y, 0f));
        // Leaves before the tutorial is asked, so a bonus that never appeared does not use up its
        // lesson.
        if (go is null) return null;
        (tutorial ?? RainbowTutorialManager.Instance)?.CheckBonusActivationTut(ballType, go);
        return go.GetComponent<IBoost>();
    }

    public BallTimer? SpawnRandomTimerBall(int timeLeft) => SpawnTimerBall((BallType)GameRandom.Range(5, 10), timeLeft, GetRandomPos());

    public BallTimer? SpawnTimerBall(BallType ballType, int timeLeft) => SpawnTimerBall(ballType, timeLeft, GetRandomPos());

    public BallTimer? SpawnTimerBall(BallType ballType, int timeLeft, Vector3 ballPos)
    {
        var timer = InstantiateBall(ballType, ballPos)?.GetComponent<BallTimer>();
        // The count is set here on each spawn, before the caller receives the ball.
        timer?.InitTimer(timeLeft);
        return timer;
    }

    public Vector3 GetRandomPos()
    {
        var centre = ballsSpawnPoint != null ? ballsSpawnPoint.position : transform.position;
        float x = centre.X + GameRandom.Range(-spawnPosRadius, spawnPosRadius);
        // The vertical spread is twice the horizontal one: with a radius of 4, x varies by 4 and y
        // by 8 either way from the centre, so a batch is spread out in height.
        float y = centre.Y + GameRandom.Range(-2f * spawnPosRadius, 2f * spawnPosRadius);
        return new Vector3(x, y, centre.Z);
    }

    /// <summary>The raw request: the last subscriber's answer, or null when nobody listens.</summary>
    public GameObject? InstantiateBall(BallType bullType, Vector3 pos) => OnBullSpawned?.Invoke(bullType, pos);
}
