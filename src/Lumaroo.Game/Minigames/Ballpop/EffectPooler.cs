namespace Lumaroo.Minigames.Ballpop;

/// <summary>The copies of one burst effect, made once as switched-off children; a copy is idle exactly while it is switched off.</summary>
public class EffectPooler : Behaviour
{
    public GameObject? pooledObject;
    public VisualEffectType effectType;
    public List<GameObject> pooledObjects = new();

    public void InitializePool(GameObject poolObj, VisualEffectType key, int poolSize)
    {
        pooledObject = poolObj;
        effectType = key;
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

    public VisualEffectType GetPooledObjectType() => effectType;
}
