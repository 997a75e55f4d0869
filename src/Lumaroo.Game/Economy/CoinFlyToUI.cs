using System.Numerics;

namespace Lumaroo.Economy;

/// <summary>
/// One flying coin of <see cref="CoinToFlyPool"/>: from the point where it is shown, it flies along a
/// gentle arc to the coin counter and hides itself there, which hands it back to the pool.
/// </summary>
public class CoinFlyToUI : Behaviour
{
    /// <summary>Flight progress per second: at 2 a flight lasts half a second.</summary>
    public float speed = 2f;
    public bool canFly;
    public float timer;
    public Vector3 spawnPos;
    public Transform? target;

    /// <summary>The name of the counter every coin flies to; the scene holds one object of that name.</summary>
    public const string TargetName = "Coins";

    protected override void Awake() => target = GameObject.Find(TargetName)?.transform;

    // The pool places a coin before showing it, so showing it is where its flight starts.
    protected override void OnEnable()
    {
        spawnPos = transform.position;
        canFly = true;
        timer = 0f;
    }

    protected override void OnDisable() => canFly = true;

    protected override void Update()
    {
        if (!canFly) return;
        timer += Time.deltaTime * speed;
        if (target != null) transform.position = Vector3.Slerp(spawnPos, target.position, timer);
        if (timer >= 1f)
        {
            canFly = false;
            timer = 0f;
            gameObject.SetActive(false);
        }
    }
}
