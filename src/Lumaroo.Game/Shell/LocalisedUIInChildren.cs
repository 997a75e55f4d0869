/*
 * Awake copies each label's text into a parallel array of keys before translating, so later
 * language changes look up the keys and not the translated texts.
 */
namespace Lumaroo.Shell;

/// <summary>Localises several labels, usually children of its object; each label's first text is its key.</summary>
public sealed class LocalisedUIInChildren : Behaviour
{
    public Label[] texts = Array.Empty<Label>();
    public string[] aliases = Array.Empty<string>();

    protected override void Awake()
    {
        if (texts.Length == 0) Debug.Log("Не выставлен текст! " + name, gameObject);
        aliases = new string[texts.Length];
        // An empty slot gets an empty key, which keeps both arrays aligned by index;
        // SetLocalizedText skips that slot.
        for (int i = 0; i < texts.Length; i++) aliases[i] = texts[i] is { } label ? label.text : "";
        SetLocalizedText();
        ChooseLanguage.OnLanguageChange += SetLocalizedText;
    }

    public void SetLocalizedText()
    {
        for (int i = 0; i < texts.Length && i < aliases.Length; i++)
            if (texts[i] is { } label) label.text = Localisation.GetString(aliases[i], label);
    }

    protected override void OnDestroy() => ChooseLanguage.OnLanguageChange -= SetLocalizedText;
}
