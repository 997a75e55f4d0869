namespace Lumaroo.Minigames.Casual;

/// <summary>Hides the level buttons while its object (the two-player board) is on.</summary>
public class paliGasiDugmiceEasuMedHard : Behaviour
{
    public GameObject? dugmici;

    protected override void OnEnable()
    {
        if (dugmici != null) dugmici.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (dugmici != null) dugmici.SetActive(true);
    }
}
