namespace Lumaroo.Shell;

/// <summary>
/// Shows one of two prepared objects (a logo in Cyrillic or in Latin letters) by the device's
/// language, not the one picked; it does not follow a switch.
/// </summary>
public sealed class LocalisedTextSwap : Behaviour
{
    public GameObject? cyrilicText;
    public GameObject? latinText;

    protected override void Awake()
    {
        bool cyrillic = Localisation.CurrentLanguage is SystemLanguage.Russian or SystemLanguage.Ukrainian;
        if (cyrilicText is not null) cyrilicText.SetActive(cyrillic);
        if (latinText is not null) latinText.SetActive(!cyrillic);
    }
}
