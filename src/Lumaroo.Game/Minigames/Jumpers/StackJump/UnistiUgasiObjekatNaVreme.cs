using System.Collections;

namespace Lumaroo.Minigames.Jumpers.StackJump;

/// <summary>A short-lived effect: gone after <see cref="vreme"/> seconds, destroyed or (so it can show again) switched off.</summary>
public class UnistiUgasiObjekatNaVreme : Behaviour
{
    public float vreme = 1f;
    public bool UnistiUgasi;

    bool started;

    protected override void Start()
    {
        started = true;
        StartCoroutine(Later());
    }

    protected override void OnEnable()
    {
        if (started && !UnistiUgasi) StartCoroutine(Later());
    }

    IEnumerator Later()
    {
        yield return new WaitForSeconds(vreme);
        if (UnistiUgasi) Destroy(gameObject);
        else gameObject.SetActive(false);
    }
}
