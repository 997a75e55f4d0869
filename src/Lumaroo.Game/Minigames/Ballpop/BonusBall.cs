using System.Collections;
using System.Numerics;

namespace Lumaroo.Minigames.Ballpop;

/// <summary>
/// What every bonus ball shares: it is armed one second after it is switched on (a tap before does
/// nothing), it reaches by circle overlap into its own buffer (a chain reaction runs another bonus's
/// query inside this one's), and it leaves by taking itself out of the manager's list.
/// </summary>
public abstract class BonusBall : Behaviour, IBoost
{
    public const float ArmDelay = 1f;
    public bool isExecutable;

    /// <summary>Room for everything the container can hold at once.</summary>
    protected readonly Collider2D[] hits = new Collider2D[128];
    static readonly WaitForSeconds armWait = new(ArmDelay);

    protected override void OnEnable()
    {
        isExecutable = false;
        OnArming();
        StartCoroutine(Arm());
    }

    /// <summary>Resets what a kind keeps for one life before it can be triggered.</summary>
    protected virtual void OnArming() { }

    IEnumerator Arm()
    {
        yield return armWait;
        isExecutable = true;
    }

    public abstract void Execute();

    public abstract void Pop();

    public void Disable() => gameObject.SetActive(false);

    public void SelfDestroy()
    {
        BubbleGameManager.Instance?.RemoveBonus(this);
        gameObject.SetActive(false);
    }

    protected Vector2 Centre => new(transform.position.X, transform.position.Y);

    protected int Reach(float radius) => Physics2D.OverlapCircleNonAlloc(Centre, radius, hits);

    protected static void Sound(int id) => RemoteAudioPlayer.Instance?.PlayClipById(id);

    protected void Effect(VisualEffectType type) => BallPools.Instance?.VisualEffectSpawn(type, transform.position);

    protected bool IsSelf(Collider2D hit) => ReferenceEquals(hit.gameObject, gameObject);
}
