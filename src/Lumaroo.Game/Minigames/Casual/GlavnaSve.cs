using System.Globalization;

namespace Lumaroo.Minigames.Casual;

/// <summary>The scene's screens, one shown at a time; the game's own screen (1) first.</summary>
public class GlavnaSve : Behaviour
{
    public GameObject?[] Ekrani = Array.Empty<GameObject?>();

    protected override void Start() => Show(1);

    /// <summary>Shows screen <paramref name="text"/> (a number) and hides the others; a text that is no screen's number changes nothing.</summary>
    public void UkljuciEkran(string text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 0 || n >= Ekrani.Length)
        {
            Debug.LogWarning($"No screen '{text}' to show.", this);
            return;
        }
        Show(n);
    }

    void Show(int n)
    {
        for (int i = 0; i < Ekrani.Length; i++)
            if (Ekrani[i] is { } screen && screen.activeSelf != (i == n)) screen.SetActive(i == n);
    }
}
