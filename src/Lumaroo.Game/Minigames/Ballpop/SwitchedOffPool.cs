namespace Lumaroo.Minigames.Ballpop;

/// <summary>
/// The copies of one template, made once as switched-off children under a key; a copy is idle
/// exactly while it is switched off. The ball and the effect pools are this, keyed by their kind.
/// </summary>
public abstract class SwitchedOffPool<TKey> : Behaviour
{
    public GameObject? pooledObject;
    public List<GameObject> pooledObjects = new();

    protected abstract TKey Key { get; set; }

    public void InitializePool(GameObject poolObj, TKey key, int poolSize)
    {
        pooledObject = poolObj;
        Key = key;
        pooledObjects = new List<GameObject>(Math.Max(0, poolSize));
        for (int i = 0; i < poolSize; i++)
        {
            var copy = Instantiate(poolObj, transform);
            copy.SetActive(false);
            pooledObjects.Add(copy);
        }
    }

    /// <summary>The first idle copy in creation order; null when every copy is in use (pools never grow).</summary>
    public GameObject? GetPooledObject()
    {
        for (int i = 0; i < pooledObjects.Count; i++)
            if (pooledObjects[i] && !pooledObjects[i].activeInHierarchy) return pooledObjects[i];
        return null;
    }

    public TKey GetPooledObjectType() => Key;
}
