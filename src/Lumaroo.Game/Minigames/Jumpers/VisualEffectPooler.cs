namespace Lumaroo.Minigames.Jumpers;

/// <summary>
/// The copies of one effect, made once as switched-off children of the pool's object. A copy is
/// free exactly while it is switched off.
/// </summary>
public class VisualEffectPooler : Behaviour
{
    public GameObject? pooledObject;
    public int effectId;
    public List<GameObject> pooledObjects = new();

    public void InitializePool(GameObject poolObj, int pullerEffectId, int poolSize)
    {
        pooledObject = poolObj;
        effectId = pullerEffectId;
        pooledObjects = new List<GameObject>();
        for (int i = 0; i < poolSize; i++)
        {
            var copy = Instantiate(poolObj, transform);
            copy.SetActive(false);
            pooledObjects.Add(copy);
        }
    }

    /// <summary>The first copy, in the order they were made, that is not showing; null when all are.</summary>
    public GameObject? GetPooledObject()
    {
        foreach (var copy in pooledObjects)
            if (copy && !copy.activeInHierarchy) return copy;
        return null;
    }

    public int GetPooledObjectId() => effectId;
}
