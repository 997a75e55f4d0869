using System.Collections;

namespace Lumaroo.Shell;

/// <summary>Switches its own object off a while after each time it is switched on.</summary>
public sealed class AutoDisabler : Behaviour
{
    public float time = 3f;

    protected override void OnEnable() => StartCoroutine(DisableLater());

    IEnumerator DisableLater()
    {
        yield return new WaitForSeconds(time);
        gameObject.SetActive(false);
    }
}
