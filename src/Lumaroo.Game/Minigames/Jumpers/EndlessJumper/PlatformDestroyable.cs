/*
 * Counts down health on each bounce and, at zero, starts a delayed switch-off. The object is
 * deactivated and not destroyed, so ResetObject can bring it back when the manager continues a
 * run. It registers with the manager in Awake and leaves the list in OnDestroy.
 */
using System.Collections;
using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>
/// A platform that breaks after its bounces are used up (and may pay a coin or fall away); a continue
/// puts it back whole.
/// </summary>
public class PlatformDestroyable : Platform, IResetable
{
    public int health = 2;
    public bool giveCoinAfterDeath;
    public bool fallOnDeath;
    public float deathDelay = 1f;
    public JumpGameManager? jumpGameManager;
    public Collider2D? myCollider;
    public Rigidbody2D? myRigidbody;
    public Vector3 startPosition;
    public int currentHealth;

    /// <summary>
    /// The pending switch-off, or null when none is waiting.
    /// </summary>
    Coroutine? dying;

    protected override void Awake()
    {
        // Has to come before AddToList, which does nothing without a manager.
        jumpGameManager ??= FindObjectOfType<JumpGameManager>();
        AddToList();
        startPosition = transform.localPosition;
        animator ??= GetComponent<Animator>();
    }

    protected override void Start()
    {
        currentHealth = health;
        if (!fallOnDeath) return;
        myCollider = GetComponent<Collider2D>();
        myRigidbody = GetComponent<Rigidbody2D>();
    }

    public override void Jump(Player player)
    {
        base.Jump(player);
        currentHealth -= 1;
        // With a health of 2 the first bounce leaves 1 and returns; the second reaches 0 and
        // breaks the platform. That last bounce still throws the player, because the base call
        // came first.
        if (currentHealth > 0) return;
        if (giveCoinAfterDeath) player.GetCoin(transform.position);
        if (fallOnDeath)
        {
            if (myCollider != null) myCollider.enabled = false;
            if (myRigidbody != null)
            {
                myRigidbody.bodyType = RigidbodyType2D.Dynamic;
                myRigidbody.gravityScale = 1.5f;
            }
        }
        animator?.SetTrigger("Destroyed");
        dying = StartCoroutine(SwitchOffAfterDeath());
    }

    IEnumerator SwitchOffAfterDeath()
    {
        yield return new WaitForSeconds(deathDelay);
        dying = null;
        gameObject.SetActive(false);
    }

    public void AddToList() => jumpGameManager?.AddPlatformToResetList(this);

    public void RemoveFromList() => jumpGameManager?.RemovePlatformFromResetList(this);

    public void ResetObject()
    {
        // A continue can arrive within deathDelay; left running, the coroutine would switch the
        // restored platform off again.
        if (dying != null) StopCoroutine(dying);
        dying = null;
        currentHealth = health;
        if (fallOnDeath)
        {
            if (myCollider != null) myCollider.enabled = true;
            if (myRigidbody != null)
            {
                // Undoes the fall: the body is static again and its speed is cleared before the
                // platform returns to its starting place.
                myRigidbody.bodyType = RigidbodyType2D.Static;
                myRigidbody.gravityScale = 1f;
                myRigidbody.velocity = Vector2.Zero;
            }
            transform.localPosition = startPosition;
        }
        gameObject.SetActive(true);
        animator?.Rebind();
    }

    protected override void OnDestroy() => RemoveFromList();
}
