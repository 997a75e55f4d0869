namespace Lumaroo.Minigames.Ballpop;

/// <summary>The copies of one ball or bonus, made once as switched-off children; a copy is idle exactly while it is switched off.</summary>
public class ObjectPooler : Behaviour
{
    public GameObject? pooledObject;
    public BallType pullerBullType;
    public List<GameObject> pooledObjects = new();

    public void InitializePool(GameObject poolObj, BallType key, int poolSize)
    {
        pooledObject = poolObj;
        pullerBullType = key;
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

    public BallType GetPooledObjectType() => pullerBullType;
}
