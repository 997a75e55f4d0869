using System.Numerics;

namespace Lumaroo.Minigames.Jumpers;

/// <summary>
/// The scene's store of one-shot effects (sparks, a portal flash, bursts): every copy is made when
/// the scene starts, and showing an effect only moves a free copy and switches it on. The effect
/// switches itself off when it has played (for example with <see cref="SwitchOffWhenPlayed"/>).
/// An unknown identifier or a pool whose copies are all showing shows nothing, silently.
/// </summary>
public class VisualEffectsPool : Behaviour
{
    /// <summary>One kind of effect in the pool's configuration.</summary>
    [Serializable]
    public class EffectToPool
    {
        public GameObject? effect;
        public int effectId;
        public int poolSize;

        public EffectToPool() { }

        public EffectToPool(GameObject effect, int effectId, int poolSize)
        {
            this.effect = effect;
            this.effectId = effectId;
            this.poolSize = poolSize;
        }
    }

    public static VisualEffectsPool? Instance;

    /// <summary>The effects, in order; identifiers need not be unique (the first entry with one wins).</summary>
    public List<EffectToPool> effectsToPool = new();
    public List<VisualEffectPooler> poolsList = new();

    protected override void Awake()
    {
        Instance = this;
        poolsList = new List<VisualEffectPooler>();
        foreach (var entry in effectsToPool)
        {
            var pooler = gameObject.AddComponent<VisualEffectPooler>();
            if (entry.effect is not null) pooler.InitializePool(entry.effect, entry.effectId, entry.poolSize);
            else pooler.effectId = entry.effectId;
            poolsList.Add(pooler);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Shows a copy at <paramref name="pos"/>; with <paramref name="changeZ"/> the copy keeps its own z.</summary>
    public void SpawnVisualEffect(int effectId, Vector3 pos, bool changeZ)
    {
        var copy = GetObjectFromPool(effectId);
        if (copy is null) return;
        var t = copy.transform;
        t.position = changeZ ? new Vector3(pos.X, pos.Y, t.position.Z) : pos;
        copy.SetActive(true);
    }

    /// <summary>A free copy from the first pooler with this identifier; later poolers with the same one are never tried.</summary>
    public GameObject? GetObjectFromPool(int effectId)
    {
        foreach (var pooler in poolsList)
            if (pooler.GetPooledObjectId() == effectId) return pooler.GetPooledObject();
        return null;
    }
}
