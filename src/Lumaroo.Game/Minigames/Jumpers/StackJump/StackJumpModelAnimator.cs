namespace Lumaroo.Minigames.Jumpers.StackJump;

/// <summary>The character's look (standing or jumping) and its watch for a fall, armed again at every start and continue.</summary>
public class StackJumpModelAnimator : Behaviour
{
    public const string StateParameter = "BalerinaJump";
    public const float FallSpeed = -100f;

    public Animator? animator;
    /// <summary>The character's pictures by state (standing, jumping), for a character drawn without a state machine.</summary>
    public GameObject?[] looks = Array.Empty<GameObject?>();
    public Rigidbody2D? body;
    public bool jednomPosalji = true;

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        body ??= GetComponent<Rigidbody2D>();
    }

    protected override void Update()
    {
        if (!jednomPosalji || body == null || body.velocity.Y >= FallSpeed) return;
        jednomPosalji = false;
        KontrolaBlokova.instanca?.GameOverStackJump(false, true);
    }

    public void SetAnimationState(int arg)
    {
        if (animator != null && animator.runtimeAnimatorController != null) animator.SetInteger(StateParameter, arg);
        for (int i = 0; i < looks.Length; i++) looks[i]?.SetActive(i == arg);
    }
}
