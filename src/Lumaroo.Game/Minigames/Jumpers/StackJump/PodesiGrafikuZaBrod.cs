namespace Lumaroo.Minigames.Jumpers.StackJump;

/// <summary>Gives a block one of its three looks: the first and second a third of the time each, the third the rest.</summary>
public class PodesiGrafikuZaBrod : Behaviour
{
    public GameObject?[] deloviBroda = Array.Empty<GameObject?>();

    public void PodesiGrafikuBroda()
    {
        int r = KontrolaBlokova.instanca?.Draw(0, 100) ?? GameRandom.Range(0, 100);
        UpaliDeo(r <= 32 ? 0 : r <= 65 ? 1 : 2);
    }

    public void UpaliDeo(int arg)
    {
        for (int i = 0; i < deloviBroda.Length; i++) deloviBroda[i]?.SetActive(false);
        if (arg >= 0 && arg < deloviBroda.Length) deloviBroda[arg]?.SetActive(true);
    }
}
