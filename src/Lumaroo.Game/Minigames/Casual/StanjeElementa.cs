using System.Collections;

namespace Lumaroo.Minigames.Casual;

/// <summary>
/// One frog of tap-the-colour: which of the game's two colours it shows ("plavo" is colour 0,
/// "crveno" colour 1), whether it is on the current board, and its tinting. Its body (child 0)
/// holds the parts in a fixed order: 0 to 2 the body, 3 to 5 the spots, 11 the bow.
/// </summary>
public class StanjeElementa : Behaviour
{
    public const string IdleClip = "ZabaIdle";
    public const string TapClip = "KlikNaZabu 1";
    const float BodyDelay = 0.2f;

    public bool aktivanElement;
    public bool plavoStanje = true;
    public bool crvenoStanje;

    Coroutine? bodyTint;

    public Transform? Body => transform.childCount > 0 ? transform.GetChild(0) : null;
    public Animation? Clips => Body?.GetComponent<Animation>();

    protected override void OnEnable()
    {
        aktivanElement = true;
        StartCoroutine(IdleAfterAWhile());
    }

    protected override void OnDisable() => aktivanElement = false;

    IEnumerator IdleAfterAWhile()
    {
        // The frogs of a new board should not breathe in step.
        yield return new WaitForSeconds(GameRandom.Range(0.1f, 0.4f));
        Clips?.Play(IdleClip);
    }

    public void PodesiStanje(string stanje)
    {
        plavoStanje = stanje == "plavo";
        crvenoStanje = !plavoStanje;
    }

    public bool VratiAktivnoStanjeElementa() => plavoStanje;

    public void AktivirajElement(bool active) => gameObject.SetActive(active);

    public bool VratiDaLiJeAktivan() => aktivanElement;

    public void PodesiBojuElemntaNaPocetku(Color boja)
    {
        if (bodyTint != null) StopCoroutine(bodyTint);
        bodyTint = null;
        for (int i = 0; i <= 5; i++) Tint(i, boja);
    }

    public void PodesiBojuMasne(Color boja) => Tint(11, boja);

    /// <summary>The spots change at once and the body follows a moment later, so a tap reads as a ripple.</summary>
    public void PodesiBojuElemnta(Color boja, Color bojaFleka)
    {
        for (int i = 3; i <= 5; i++) Tint(i, bojaFleka);
        if (bodyTint != null) StopCoroutine(bodyTint);
        bodyTint = gameObject.activeInHierarchy ? StartCoroutine(TintBodyLater(boja)) : null;
        if (bodyTint == null) for (int i = 0; i <= 2; i++) Tint(i, boja);
    }

    IEnumerator TintBodyLater(Color boja)
    {
        yield return new WaitForSeconds(BodyDelay);
        for (int i = 0; i <= 2; i++) Tint(i, boja);
        bodyTint = null;
    }

    /// <summary>The colour part <paramref name="index"/> of the body shows now.</summary>
    public Color PartColour(int index) => Part(index) is { } r ? r.color : Color.clear;

    SpriteRenderer? Part(int index)
    {
        var body = Body;
        if (body == null || index >= body.childCount) return null;
        return body.GetChild(index).GetComponent<SpriteRenderer>();
    }

    void Tint(int index, Color colour)
    {
        if (Part(index) is { } r) r.color = colour;
    }
}
