namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>The magnet's reach round the unicorn: coins and one-shot clouds that come into it fly to it.</summary>
public class MagnetCollider : Behaviour
{
    public float bonusesSpeed = 10f;
    public float triggerRadius = 2f;
    public List<MoveToMagnet> movingObjects = new();

    protected override void Awake()
    {
        if (GetComponent<CircleCollider2D>() is { } circle) circle.radius = triggerRadius;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var go = other.gameObject;
        if (go.GetComponent<TriggerPlatform>() == null && go.GetComponent<TriggerCoin>() == null) return;
        if (go.GetComponent<MoveToMagnet>() != null) return;
        var move = go.AddComponent<MoveToMagnet>();
        move.SetValues(this, transform, bonusesSpeed);
        movingObjects.Add(move);
    }

    public void RemoveFromList(MoveToMagnet moveToMagnet) => movingObjects.Remove(moveToMagnet);

    protected override void OnDestroy()
    {
        // What was flying stops where it is.
        for (int i = movingObjects.Count - 1; i >= 0; i--)
            if (movingObjects[i] != null) Destroy(movingObjects[i]);
    }
}
