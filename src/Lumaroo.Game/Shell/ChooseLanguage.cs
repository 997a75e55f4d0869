namespace Lumaroo.Shell;

/// <summary>
/// The language picker: lists every language file under its own name and switches the texts at once.
/// The scene binds the drop-down's change to <see cref="ChangeLanguage"/>.
/// </summary>
public sealed class ChooseLanguage : Behaviour
{
    public const string LanguagesListPath = "Languages List/Languages";

    public Dropdown? dropdown;

    /// <summary>Raised after every switch of language; it always holds one empty handler, so raising it never finds it empty.</summary>
    public static event Action OnLanguageChange = delegate { };

    /// <summary>The language file names, in the order of the picker's entries.</summary>
    public List<string> languagesList = new();

    protected override void Awake()
    {
        if (dropdown is null)
        {
            Debug.LogError("The language picker has no drop-down list.", this);
            return;
        }
        dropdown.ClearOptions();
        languagesList = Localisation.LanguageFileNames();
        var shown = GetLocalizedLanguages();
        var options = new List<string>(languagesList.Count);
        foreach (var name in languagesList)
        {
            if (shown.TryGetValue(name, out var display)) options.Add(display);
            else
            {
                // Better the file's own name than an empty line.
                Debug.LogWarning($"The language list has no name to show for the language file '{name}'.", this);
                options.Add(name);
            }
        }
        dropdown.AddOptions(options);
        int selected = languagesList.IndexOf(Localisation.CurrentLanguageName);
        dropdown.SetValueWithoutNotify(selected < 0 ? 0 : selected);
    }

    /// <summary>Switches to the language of picker entry <paramref name="value"/> and tells every localised text.</summary>
    public void ChangeLanguage(int value)
    {
        if (value < 0 || value >= languagesList.Count)
        {
            Debug.LogError($"The language picker has no entry {value}.", this);
            return;
        }
        Localisation.LoadLanguage(languagesList[value]);
        RaiseLanguageChange();
    }

    internal static void RaiseLanguageChange() => OnLanguageChange();

    /// <summary>The language list: each language file's name, and the name it is shown under.</summary>
    public static Dictionary<string, string> GetLocalizedLanguages()
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        string? text = Resources.LoadText(LanguagesListPath);
        if (text is null)
        {
            Debug.LogError($"There is no language list at {LanguagesListPath}.");
            return result;
        }
        var file = LanguageFile.Parse(text);
        if (file.problem is not null) Debug.LogError($"The language list {LanguagesListPath} is damaged: {file.problem}.");
        foreach (var (key, value) in file.entries) result[key] = value;
        return result;
    }
}
