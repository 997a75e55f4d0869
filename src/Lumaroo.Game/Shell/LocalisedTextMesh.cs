/*
 * Awake keeps the component's initial text as the key, and every language change looks that same
 * key up again.
 */
namespace Lumaroo.Shell;

/// <summary>Localises the text in the world on its object, or else its interface label.</summary>
public sealed class LocalisedTextMesh : Behaviour
{
    public WorldText? textMesh;
    public Label? textMeshPro;
    public string alias = "";

    protected override void Awake()
    {
        textMesh = GetComponent<WorldText>();
        textMeshPro = GetComponent<Label>();
        if (textMesh is not null) alias = textMesh.text;
        else if (textMeshPro is not null) alias = textMeshPro.text;
        SetLocalizedText();
        ChooseLanguage.OnLanguageChange += SetLocalizedText;
    }

    public void SetLocalizedText()
    {
        // World text wins: when the object has both components, the label is left as it is.
        if (textMesh is not null) textMesh.text = Localisation.GetString(alias, gameObject);
        else if (textMeshPro is not null) textMeshPro.text = Localisation.GetString(alias, gameObject);
    }

    /// <summary>
    /// The event is static, so without this it would keep calling the destroyed object.
    /// </summary>
    protected override void OnDestroy() => ChooseLanguage.OnLanguageChange -= SetLocalizedText;
}
