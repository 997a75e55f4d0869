namespace Lumaroo.Shell;

/// <summary>Localises the label on its own object: the text it was made with is the key, and it follows every switch of language.</summary>
public sealed class LocalisedUIText : Behaviour
{
    public Label? textComponent;
    public string alias = "";

    protected override void Awake()
    {
        textComponent = GetComponent<Label>();
        if (textComponent is null)
        {
            Debug.LogError("A localised text has no label on its object.", gameObject);
            return;
        }
        alias = textComponent.text;
        SetLocalizedText();
        ChooseLanguage.OnLanguageChange += SetLocalizedText;
    }

    public void SetLocalizedText()
    {
        if (textComponent is null) return;
        textComponent.text = Localisation.GetString(alias, gameObject);
    }

    protected override void OnDestroy() => ChooseLanguage.OnLanguageChange -= SetLocalizedText;
}
