/*
 * Opens and closes a pop-up together with its dark area and, where an animator controller is
 * present, its "On" and "Off" parameters. Start fills in the references that were not assigned,
 * and visible records the last Show or Hide.
 */
namespace Lumaroo.Minigames.Drawlines;

/// <summary>A pop-up of the line-drawing screens with the darkened area behind it.</summary>
public class Dialog : Behaviour
{
    public Animator? animator;
    public Animator? blackAreaAnimator;
    public bool visible;
    /// <summary>The dark area shown behind the dialog.</summary>
    public BlackArea? blackArea;

    protected override void Start()
    {
        // A dialog marked visible keeps that mark only if its object is active.
        visible = gameObject.activeSelf && visible;
        animator ??= GetComponent<Animator>();
        blackArea ??= GameObject.Find("BlackArea")?.GetComponent<BlackArea>();
        blackAreaAnimator ??= blackArea?.GetComponent<Animator>();
    }

    public void Show()
    {
        blackArea?.Show();
        // The object is activated before the animator is touched, because an animator on an
        // inactive object does not run.
        gameObject.SetActive(true);
        if (animator != null && animator.runtimeAnimatorController != null)
        {
            animator.SetBool("Off", false);
            animator.SetTrigger("On");
        }
        visible = true;
    }

    public void Hide()
    {
        blackArea?.Hide();
        if (animator != null && animator.runtimeAnimatorController != null)
        {
            animator.SetBool("On", false);
            animator.SetTrigger("Off");
        }
        visible = false;
        gameObject.SetActive(false);
    }
}
