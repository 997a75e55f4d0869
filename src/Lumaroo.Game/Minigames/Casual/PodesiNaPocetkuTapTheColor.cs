namespace Lumaroo.Minigames.Casual;

/// <summary>
/// Tap-the-colour's how-to card: shown over the first game of each run of the application, gone at
/// the first release of a touch; later games in the same run start without it.
/// </summary>
public class PodesiNaPocetkuTapTheColor : Behaviour
{
    /// <summary>The card has been shown in this run; never stored.</summary>
    public static bool prikazaoTut;

    public GameObject? glavniEkran;
    public List<GameObject> UIObjects = new();

    protected override void Start()
    {
        if (prikazaoTut)
        {
            Hide();
            return;
        }
        prikazaoTut = true;
        foreach (var o in UIObjects) o.SetActive(false);
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonUp(0)) Hide();
    }

    void Hide()
    {
        gameObject.SetActive(false);
        if (glavniEkran != null) glavniEkran.SetActive(true);
        foreach (var o in UIObjects) o.SetActive(true);
    }
}
