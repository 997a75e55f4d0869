using System.Xml;
using Lumaroo.Core;

namespace Lumaroo.Shell;

/// <summary>
/// Every text the player reads, looked up by key in the table of the current language. The keys are
/// the texts as the authors first wrote them, mostly Russian phrases, so a missing translation shows
/// itself ("^" and the key). The table is filled on the first lookup: the language the player picked
/// (remembered in the preferences), else the one that follows from the device's language.
/// </summary>
public static class Localisation
{
    public const string Folder = "Localisation";
    public const string PreferenceKey = "CurrentLanguageName";
    const string Fallback = "English";

    static RunMarker run;
    static SystemLanguage currentLanguage = SystemLanguage.English;
    static string currentLanguageName = "";
    static Dictionary<string, string>? stringsDict;
    static XmlDocument? languageXMLFile;
    static string? languageAsset;
    static bool isLanguageLoaded;

    /// <summary>The device's language as detected at the first lookup; English until then.</summary>
    public static SystemLanguage CurrentLanguage
    {
        get { Sync(); return currentLanguage; }
    }

    /// <summary>The language file loaded last ("English", "Serbian"); empty until the first load.</summary>
    public static string CurrentLanguageName
    {
        get { Sync(); return currentLanguageName; }
        set { Sync(); currentLanguageName = value ?? ""; }
    }

    /// <summary>True once a language has been loaded in this run.</summary>
    public static bool IsLanguageLoaded
    {
        get { Sync(); return isLanguageLoaded; }
    }

    /// <summary>The language files there are, by name, in the order the resources list them.</summary>
    public static List<string> LanguageFileNames()
    {
        var names = new List<string>();
        foreach (var path in Resources.List(Folder)) names.Add(path[(Folder.Length + 1)..]);
        return names;
    }

    /// <summary>The static state lives for one run of the game, as it lived for one process on the phone.</summary>
    static void Sync()
    {
        if (!run.IsNewRun()) return;
        currentLanguage = SystemLanguage.English;
        currentLanguageName = "";
        stringsDict = null;
        languageXMLFile = null;
        languageAsset = null;
        isLanguageLoaded = false;
    }

    /// <summary>The text for a key; never fails: a key the table lacks gives "^" and the key, and an error naming <paramref name="context"/>.</summary>
    public static string GetString(string searchString, EngineObject? context = null)
    {
        Sync();
        if (!isLanguageLoaded)
        {
            DetectLanguage();
            string stored = Preferences.GetString(PreferenceKey, "");
            if (Preferences.HasKey(PreferenceKey) && !IsValidName(stored))
            {
                // Such a name can never name a file, so it is forgotten rather than warned about at every start.
                Debug.LogWarning($"The language name stored in the preferences ('{Printable(stored)}') is not a valid name; the language follows the device's ({currentLanguage}) instead.");
                Preferences.DeleteKey(PreferenceKey);
                LoadLanguage();
            }
            else if (Preferences.HasKey(PreferenceKey) && IsLanguageFile(stored))
            {
                languageXMLFile = new XmlDocument();
                stringsDict = new Dictionary<string, string>(StringComparer.Ordinal);
                LoadLanguage(stored);
            }
            else
            {
                if (Preferences.HasKey(PreferenceKey))
                    Debug.LogWarning($"The language picked earlier, '{stored}', has no language file any more; the language follows the device's ({currentLanguage}) instead.");
                LoadLanguage();
            }
        }
        if (searchString is not null && stringsDict!.TryGetValue(searchString, out var text)) return text;
        Debug.LogError("Unknown string: '" + searchString + "'", context);
        return "^" + searchString;
    }

    /// <summary>Sets <see cref="CurrentLanguage"/> from the device.</summary>
    public static void DetectLanguage()
    {
        Sync();
        currentLanguage = Application.systemLanguage;
        Debug.Log("LoadLanguage: " + currentLanguage);
    }

    /// <summary>
    /// Loads a language file by name into the table without clearing it: the file's keys take its
    /// texts, keys only an earlier file had keep theirs. Remembers the choice. False (logged) when
    /// there is no such file.
    /// </summary>
    public static bool LoadLanguage(string language)
    {
        Sync();
        if (!IsLanguageFile(language))
        {
            Debug.LogError($"There is no language file '{language}'; the language stays {(currentLanguageName.Length == 0 ? "unloaded" : currentLanguageName)}.");
            return false;
        }
        languageXMLFile ??= new XmlDocument();
        stringsDict ??= new Dictionary<string, string>(StringComparer.Ordinal);
        var file = Read(language);
        foreach (var (key, value) in file.entries) stringsDict[key] = value;
        FillGapsFromFallback(language, file);
        currentLanguageName = language;
        Preferences.SetString(PreferenceKey, language);
        isLanguageLoaded = true;
        return true;
    }

    /// <summary>The automatic load at the first lookup when the player has picked nothing: from the device's language, English when there is no file for it.</summary>
    public static void LoadLanguage()
    {
        Sync();
        languageXMLFile = new XmlDocument();
        stringsDict = new Dictionary<string, string>(StringComparer.Ordinal);

        string? chosen = null;
        if (currentLanguage == SystemLanguage.SerboCroatian)
        {
            string locale = Application.systemLocale;
            var (language, country) = SystemLocale.Split(locale);
            if (language.Length == 0) Debug.Log("Check Language locale null");
            else
            {
                string code = language + "_" + country;
                Debug.Log("Check Language Android lang: " + code);
                if (code == "sr_RS") chosen = "Serbian";
                else if (code == "hr_HR") chosen = "Croatian";
            }
        }
        else chosen = currentLanguage.ToString();

        if (chosen is null || !IsLanguageFile(chosen))
        {
            Debug.LogErrorFormat("Файл с языком {0} не найден, загружен стандартный: English", currentLanguage);
            chosen = Fallback;
        }

        var file = Read(chosen);
        foreach (var (key, value) in file.entries)
        {
            if (!stringsDict.TryAdd(key, value))
                Debug.LogErrorFormat("Alias '{0}' уже существует в файле {1}", key, currentLanguage);
        }
        FillGapsFromFallback(chosen, file);
        currentLanguageName = chosen;
        isLanguageLoaded = true;
    }

    static bool IsLanguageFile(string? name) => IsValidName(name) && Resources.Exists(Folder + "/" + name);

    /// <summary>A plain file name: no path, and no character that no file name can hold (NUL, controls).</summary>
    static bool IsValidName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name.IndexOfAny(new[] { '/', '\\' }) < 0 && name is not ("." or "..")
        && !name.Any(char.IsControl);

    static string Printable(string text) =>
        string.Concat(text.Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));

    static LanguageFile Read(string language)
    {
        string path = Folder + "/" + language;
        languageAsset = Resources.LoadText(path);
        if (languageAsset is null)
        {
            // Only the fallback can be missing here; every text then shows its key.
            Debug.LogError($"There is no language file {path}; the texts show their keys.");
            languageXMLFile = new XmlDocument();
            return new LanguageFile();
        }
        var file = LanguageFile.Parse(languageAsset);
        if (file.problem is not null)
            Debug.LogError($"The language file {path} is damaged: {file.problem}. Its {file.entries.Count} readable entries are used{(language == Fallback ? "" : ", the rest are shown in English")}.");
        return file;
    }

    /// <summary>A damaged file keeps what it could read; every other key comes from the English file.</summary>
    static void FillGapsFromFallback(string language, LanguageFile file)
    {
        if (file.problem is null || language == Fallback || !IsLanguageFile(Fallback)) return;
        var own = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (key, _) in file.entries) own.Add(key);
        var english = LanguageFile.Parse(Resources.LoadText(Folder + "/" + Fallback) ?? "");
        foreach (var (key, value) in english.entries)
            if (!own.Contains(key)) stringsDict![key] = value;
    }

    /// <summary>The table as loaded, for tests and tools.</summary>
    internal static IReadOnlyDictionary<string, string> Table
    {
        get { Sync(); return stringsDict ?? new Dictionary<string, string>(); }
    }
}
