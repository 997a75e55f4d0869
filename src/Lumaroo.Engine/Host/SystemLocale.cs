using System.Globalization;

namespace Lumaroo.Engine;

/// <summary>
/// The machine's locale, as a phone would report it: a language and a country ("sr_RS"). It is read
/// from <c>LC_ALL</c>, <c>LC_MESSAGES</c>, <c>LANG</c> (the first that is set wins, as the C library
/// decides), else from the .NET culture. "C" and "POSIX" are the plain English locale.
/// </summary>
public static class SystemLocale
{
    static readonly string[] variables = { "LC_ALL", "LC_MESSAGES", "LANG" };

    /// <summary>The locale of this machine.</summary>
    public static string Detect() => Detect(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);

    public static string Detect(Func<string, string?> environment, CultureInfo culture)
    {
        foreach (var name in variables)
        {
            string? value = environment(name);
            if (!string.IsNullOrWhiteSpace(value)) return value.Trim();
        }
        return string.IsNullOrEmpty(culture.Name) ? "C" : culture.Name;
    }

    /// <summary>
    /// The language (lower case) and country (upper case) of a locale such as "de_DE.UTF-8",
    /// "sr_RS@latin" or "sr-Latn-RS"; either may be empty.
    /// </summary>
    public static (string language, string country) Split(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return ("", "");
        string s = locale.Trim();
        int cut = s.IndexOfAny(new[] { '.', '@' });
        if (cut >= 0) s = s[..cut];
        var parts = s.Split('_', '-');
        string language = parts[0].ToLowerInvariant();
        string country = "";
        for (int i = 1; i < parts.Length; i++)
        {
            // A four-letter part is a script ("Latn"); the region is two letters or three digits.
            if (parts[i].Length == 2 || (parts[i].Length == 3 && parts[i].All(char.IsAsciiDigit)))
            {
                country = parts[i].ToUpperInvariant();
                break;
            }
        }
        return (language, country);
    }

    /// <summary>The system language a phone with this locale would report.</summary>
    public static SystemLanguage LanguageOf(string? locale)
    {
        var (language, country) = Split(locale);
        return language switch
        {
            "" or "c" or "posix" or "en" => SystemLanguage.English,
            "af" => SystemLanguage.Afrikaans,
            "ar" => SystemLanguage.Arabic,
            "eu" => SystemLanguage.Basque,
            "be" => SystemLanguage.Belarusian,
            "bg" => SystemLanguage.Bulgarian,
            "ca" => SystemLanguage.Catalan,
            "zh" => country switch
            {
                "CN" or "SG" => SystemLanguage.ChineseSimplified,
                "TW" or "HK" or "MO" => SystemLanguage.ChineseTraditional,
                _ => locale!.Contains("Hant", StringComparison.OrdinalIgnoreCase) ? SystemLanguage.ChineseTraditional
                    : locale.Contains("Hans", StringComparison.OrdinalIgnoreCase) ? SystemLanguage.ChineseSimplified
                    : SystemLanguage.Chinese,
            },
            "cs" => SystemLanguage.Czech,
            "da" => SystemLanguage.Danish,
            "nl" => SystemLanguage.Dutch,
            "et" => SystemLanguage.Estonian,
            "fo" => SystemLanguage.Faroese,
            "fi" => SystemLanguage.Finnish,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "el" => SystemLanguage.Greek,
            "he" or "iw" => SystemLanguage.Hebrew,
            "hu" => SystemLanguage.Hungarian,
            "is" => SystemLanguage.Icelandic,
            "id" or "in" => SystemLanguage.Indonesian,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "lv" => SystemLanguage.Latvian,
            "lt" => SystemLanguage.Lithuanian,
            "nb" or "nn" or "no" => SystemLanguage.Norwegian,
            "pl" => SystemLanguage.Polish,
            "pt" => SystemLanguage.Portuguese,
            "ro" => SystemLanguage.Romanian,
            "ru" => SystemLanguage.Russian,
            // Serbian, Croatian and Bosnian phones all report the one Serbo-Croatian language.
            "sr" or "hr" or "bs" or "sh" => SystemLanguage.SerboCroatian,
            "sk" => SystemLanguage.Slovak,
            "sl" => SystemLanguage.Slovenian,
            "es" => SystemLanguage.Spanish,
            "sv" => SystemLanguage.Swedish,
            "th" => SystemLanguage.Thai,
            "tr" => SystemLanguage.Turkish,
            "uk" => SystemLanguage.Ukrainian,
            "vi" => SystemLanguage.Vietnamese,
            _ => SystemLanguage.Unknown,
        };
    }
}
