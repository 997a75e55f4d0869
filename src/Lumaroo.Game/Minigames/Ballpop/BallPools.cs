using System.Numerics;

namespace Lumaroo.Minigames.Ballpop;

/// <summary>
/// The scene's pools: one per ball or bonus kind, answering the spawn manager's requests, and one per
/// burst effect. Everything is made when the scene starts; a kind without a pool, or with every copy
/// in use, yields nothing.
/// </summary>
public class BallPools : Behaviour
{
    [Serializable]
    public class ObjectToPool
    {
        public GameObject? prefab;
        public BallType bullType;
        public int poolSize;

        public ObjectToPool() { }

        public ObjectToPool(GameObject prefab, BallType bullType, int poolSize)
        {
            this.prefab = prefab;
            this.bullType = bullType;
            this.poolSize = poolSize;
        }
    }

    [Serializable]
    public class EffectToPool
    {
        public GameObject? prefab;
        public VisualEffectType bullType;
        public int poolSize;

        public EffectToPool() { }

        public EffectToPool(GameObject prefab, VisualEffectType bullType, int poolSize)
        {
            this.prefab = prefab;
            this.bullType = bullType;
            this.poolSize = poolSize;
        }
    }

    public static BallPools? Instance;

    public SpawnManager? spawnManager;
    public List<ObjectToPool> prefabsList = new();
    public List<EffectToPool> effectsList = new();
    public List<ObjectPooler> poolsList = new();
    public List<EffectPooler> effectPoolsList = new();

    protected override void Awake()
    {
        Instance = this;
        poolsList = new List<ObjectPooler>();
        effectPoolsList = new List<EffectPooler>();
        if (spawnManager != null) spawnManager.OnBullSpawned += HandleBullSpawn;
        foreach (var entry in prefabsList)
        {
            var pooler = gameObject.AddComponent<ObjectPooler>();
            if (entry.prefab is not null) pooler.InitializePool(entry.prefab, entry.bullType, entry.poolSize);
            else pooler.pullerBullType = entry.bullType;
            poolsList.Add(pooler);
        }
        foreach (var entry in effectsList)
        {
            var pooler = gameObject.AddComponent<EffectPooler>();
            if (entry.prefab is not null) pooler.InitializePool(entry.prefab, entry.bullType, entry.poolSize);
            else pooler.effectType = entry.bullType;
            effectPoolsList.Add(pooler);
        }
    }

    protected override void OnDestroy()
    {
        if (spawnManager != null) spawnManager.OnBullSpawned -= HandleBullSpawn;
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>An idle copy of <paramref name="bullType"/> at <paramref name="pos"/>, switched on; dynamic and at rest, whatever it was when it left.</summary>
    public GameObject? HandleBullSpawn(BallType bullType, Vector3 pos)
    {
        var copy = GetObjectFromPool(bullType);
        if (copy is null) return null;
        // A copy burst while a lesson had it lifted comes back to its own place and look.
        HighlightLift.MoveUnder(copy.transform, transform, null);
        copy.transform.position = pos;
        if (copy.GetComponent<Rigidbody2D>() is { } body)
        {
            // A ball frozen for a tutorial step, or flying when it burst, must not come back that way.
            body.bodyType = RigidbodyType2D.Dynamic;
            body.velocity = Vector2.Zero;
            body.angularVelocity = 0f;
        }
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Shows an idle copy of the effect at <paramref name="pos"/>'s x and y; the copy keeps its own depth.</summary>
    public void VisualEffectSpawn(VisualEffectType effectType, Vector3 pos)
    {
        var copy = GetObjectFromPool(effectType);
        if (copy is null) return;
        var t = copy.transform;
        t.position = new Vector3(pos.X, pos.Y, t.position.Z);
        copy.SetActive(true);
    }

    /// <summary>The first pooler with this key answers; later ones with the same key are never tried.</summary>
    public GameObject? GetObjectFromPool(BallType objType)
    {
        foreach (var pooler in poolsList)
            if (pooler.GetPooledObjectType() == objType) return pooler.GetPooledObject();
        return null;
    }

    public GameObject? GetObjectFromPool(VisualEffectType objType)
    {
        foreach (var pooler in effectPoolsList)
            if (pooler.GetPooledObjectType() == objType) return pooler.GetPooledObject();
        return null;
    }
}
