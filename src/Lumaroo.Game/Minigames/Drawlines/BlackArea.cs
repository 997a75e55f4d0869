/*
 * Switches a shade image on and off and drives the "Running" parameter of an animator that the
 * instances share through a static field; enabling the object hides the shade.
 */
namespace Lumaroo.Minigames.Drawlines;

/// <summary>The darkened screen behind the dialogs.</summary>
public class BlackArea : Behaviour
{
    public static Animator? blackAreaAnimator;
    public Image? shade;

    protected override void Awake()
    {
        blackAreaAnimator ??= GetComponent<Animator>();
        shade ??= GetComponent<Image>();
    }

    /// <summary>
    /// Awake runs before OnEnable, so the shade and the animator have been looked up by the time
    /// Hide uses them.
    /// </summary>
    protected override void OnEnable() => Hide();

    public void Show()
    {
        if (shade != null) shade.enabled = true;
        if (blackAreaAnimator != null && blackAreaAnimator.runtimeAnimatorController != null) blackAreaAnimator.SetTrigger("Running");
    }

    public void Hide()
    {
        if (shade != null) shade.enabled = false;
        if (blackAreaAnimator != null && blackAreaAnimator.runtimeAnimatorController != null) blackAreaAnimator.SetBool("Running", false);
    }
}
