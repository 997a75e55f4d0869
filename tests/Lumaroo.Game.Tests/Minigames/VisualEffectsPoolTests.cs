/*
 * Tests the pool that shows short effects by switching ready-made copies on and off. Each entry
 * gives a template, an identifier and a number of copies, and becomes one pooler in poolsList. A
 * copy counts as busy while it is active, so switching it off is what returns it to the pool. The
 * Pool helper builds the pool on an object that is off and then switches it on, after which the
 * copies exist without a frame being run.
 */
using System.Numerics;
using Lumaroo.Minigames.Jumpers;

namespace Lumaroo.Game.Tests.Minigames;

/// <summary>The scene's pool of one-shot effects: free copies, busy copies, repeated identifiers and the kept z.</summary>
public class VisualEffectsPoolTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test has its own game and its own pool
    /// behind VisualEffectsPool.Instance.
    /// </summary>
    readonly HeadlessGame game = new HeadlessGame().StartEmpty();
    public void Dispose() => game.Dispose();

    /// <summary>
    /// The template's z matters only to spawns that keep the copy's own z.
    /// </summary>
    static GameObject Effect(string name, float z = 0f)
    {
        var t = GameObject.CreateTemplate(name);
        t.transform.position = new Vector3(0f, 0f, z);
        return t;
    }

    static VisualEffectsPool Pool(params VisualEffectsPool.EffectToPool[] entries)
    {
        var go = new GameObject("Effects");
        // The object stays off until the entries are in the list, because the pool makes its
        // copies from that list when it wakes.
        go.SetActive(false);
        var pool = go.AddComponent<VisualEffectsPool>();
        pool.effectsToPool.AddRange(entries);
        go.SetActive(true);
        return pool;
    }

    static int Showing(VisualEffectPooler p) => p.pooledObjects.Count(o => o.activeSelf);

    [Fact]
    public void CopiesAreMadeOnceAndAllBusyShowsNothingUntilOneSwitchesOff()
    {
        var pool = Pool(new VisualEffectsPool.EffectToPool(Effect("Spark"), 4, 2));
        Assert.Same(pool, VisualEffectsPool.Instance);
        var pooler = Assert.Single(pool.poolsList);
        Assert.Equal(4, pooler.GetPooledObjectId());
        Assert.Equal(2, pooler.pooledObjects.Count);
        Assert.All(pooler.pooledObjects, o => Assert.Same(pool.transform, o.transform.parent));
        Assert.Equal(0, Showing(pooler));

        // Copies are taken in list order, so the first spawn lands on copy 0 and the second on
        // copy 1, which uses up both.
        pool.SpawnVisualEffect(4, new Vector3(1f, 2f, 3f), false);
        pool.SpawnVisualEffect(4, new Vector3(5f, 6f, 7f), false);
        Assert.Equal(2, Showing(pooler));
        Assert.Equal(new Vector3(1f, 2f, 3f), pooler.pooledObjects[0].transform.position);
        Assert.Null(pool.GetObjectFromPool(4));
        // With both copies busy the request is dropped. Copy 0 keeps its place, so a running
        // effect is not taken over, and the pool does not grow.
        pool.SpawnVisualEffect(4, new Vector3(9f, 9f, 9f), false);
        Assert.Equal(new Vector3(1f, 2f, 3f), pooler.pooledObjects[0].transform.position);

        pooler.pooledObjects[1].SetActive(false);
        pool.SpawnVisualEffect(4, new Vector3(8f, 8f, 8f), false);
        Assert.Equal(new Vector3(8f, 8f, 8f), pooler.pooledObjects[1].transform.position);
        Assert.Equal(2, pooler.pooledObjects.Count);

        // An identifier nobody has shows nothing and says nothing.
        pool.SpawnVisualEffect(99, Vector3.Zero, false);
        Assert.Empty(game.Log.Entries);
    }

    [Fact]
    public void TwoEntriesWithOneIdentifierUseOnlyTheFirstAndChangeZKeepsTheCopysZ()
    {
        var pool = Pool(new VisualEffectsPool.EffectToPool(Effect("Flash", z: -2f), 7, 1),
            new VisualEffectsPool.EffectToPool(Effect("Other"), 7, 3));
        // With true as the last argument, x and y come from the request and z from the copy: (1,
        // 1, 5) is shown at (1, 1, -2).
        pool.SpawnVisualEffect(7, new Vector3(1f, 1f, 5f), true);
        Assert.Equal(new Vector3(1f, 1f, -2f), pool.poolsList[0].pooledObjects[0].transform.position);
        // The first pooler is busy now, and the second is never tried.
        pool.SpawnVisualEffect(7, Vector3.Zero, true);
        Assert.Equal(0, Showing(pool.poolsList[1]));
        Assert.Null(pool.GetObjectFromPool(7));
    }

    [Fact]
    public void AnEffectThatSwitchesItselfOffOncePlayedGoesBackToThePool()
    {
        var burst = Effect("Burst");
        var ps = burst.AddComponent<ParticleSystem>();
        // A looping effect would not end, and a rate of zero leaves only the burst of ten
        // particles. With 0.2 seconds of duration and 0.3 of lifetime it is over after about half
        // a second: still showing after three frames, gone after another second.
        ps.main.loop = false;
        ps.main.duration = 0.2f;
        ps.main.startLifetime = 0.3f;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 10) });
        burst.AddComponent<SwitchOffWhenPlayed>();
        var pool = Pool(new VisualEffectsPool.EffectToPool(burst, 1, 1));
        pool.SpawnVisualEffect(1, Vector3.Zero, false);
        game.Frames(3);
        Assert.Equal(1, Showing(pool.poolsList[0]));
        Assert.Null(pool.GetObjectFromPool(1));
        game.Run(1f);
        Assert.Equal(0, Showing(pool.poolsList[0]));
        Assert.NotNull(pool.GetObjectFromPool(1));
    }
}
