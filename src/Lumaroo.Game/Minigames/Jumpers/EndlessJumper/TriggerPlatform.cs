/*
 * Gives the touching player a jump, then hides its object instead of destroying it, so the
 * manager's reset list, joined in Awake and left in OnDestroy, can bring it back through
 * ResetObject.
 */
using System.Collections;

namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>A one-shot cloud: whatever way the unicorn meets it, it throws it up once and vanishes until a continue.</summary>
public class TriggerPlatform : Behaviour, IResetable
{
    /// <summary>
    /// Shorter than Player.JumpDelay (0.25), so the cloud is gone about 0.1 seconds before the
    /// throw.
    /// </summary>
    public const float VanishDelay = 0.15f;

    public float jumpForce = 10f;
    public AudioClip? jumpAudioClip;
    public float audioVolume = 1f;
    public JumpGameManager? jumpGameManager;
    public Animator? animator;

    protected override void Awake()
    {
        // Looked up before AddToList, which registers nothing while the manager is null.
        jumpGameManager ??= FindObjectOfType<JumpGameManager>();
        AddToList();
        animator ??= GetComponent<Animator>();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var player = other.GetComponent<Player>();
        if (player == null) return;
        // With a force of zero or less Jump returns at once, yet the cloud still vanishes.
        player.Jump(jumpForce, jumpAudioClip, audioVolume);
        animator?.SetTrigger("Jumped");
        StartCoroutine(Vanish());
    }

    IEnumerator Vanish()
    {
        yield return new WaitForSeconds(VanishDelay);
        gameObject.SetActive(false);
    }

    public void AddToList() => jumpGameManager?.AddPlatformToResetList(this);

    public void RemoveFromList() => jumpGameManager?.RemovePlatformFromResetList(this);

    public void ResetObject()
    {
        gameObject.SetActive(true);
        animator?.Rebind();
    }

    protected override void OnDestroy()
    {
        Debug.Log("Destroyed " + gameObject.name);
        // Keeps a destroyed cloud out of later resets.
        RemoveFromList();
    }
}
