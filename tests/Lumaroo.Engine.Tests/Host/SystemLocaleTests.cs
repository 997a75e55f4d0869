/*
 * Checks how the system locale is found, split into language and country, and mapped to a
 * SystemLanguage. Detect takes its variable lookup and culture as arguments, so the tests hand it
 * a dictionary and a fixed culture and don't depend on the machine they run on. The last test
 * follows a given locale through the host to Application.
 */
using System.Globalization;

namespace Lumaroo.Engine.Tests.Host;

public class SystemLocaleTests
{
    [Theory]
    // The C library's order: the first variable that is set wins, even "C".
    [InlineData("de_DE.UTF-8", "fr_FR.UTF-8", "es_ES.UTF-8", "de_DE.UTF-8")]
    [InlineData("", "fr_FR.UTF-8", "es_ES.UTF-8", "fr_FR.UTF-8")]
    [InlineData(null, null, "sr_RS@latin", "sr_RS@latin")]
    [InlineData("C", null, "ru_RU.UTF-8", "C")]
    [InlineData(null, " ", null, "hr-HR")]
    public void TheLocaleComesFromTheVariablesThenTheCulture(string? lcAll, string? lcMessages, string? lang, string expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        // A variable that is null, empty or blank counts as unset. In the last row LC_MESSAGES is
        // a single space, so the culture's name hr-HR is used.
        Assert.Equal(expected, SystemLocale.Detect(n => env.GetValueOrDefault(n), new CultureInfo("hr-HR")));
        Assert.Equal("C", SystemLocale.Detect(_ => null, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Both separators, _ and -, are accepted, and an encoding after a dot or a modifier after @ is
    /// dropped. A script subtag isn't a country: sr-Latn-RS gives RS, and zh-Hans gives no country
    /// but still selects simplified Chinese. C, POSIX and an empty locale count as English, while a
    /// language without a match gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de", "DE", SystemLanguage.German)]
    [InlineData("sr_RS@latin", "sr", "RS", SystemLanguage.SerboCroatian)]
    [InlineData("sr-Latn-RS", "sr", "RS", SystemLanguage.SerboCroatian)]
    [InlineData("hr_HR", "hr", "HR", SystemLanguage.SerboCroatian)]
    [InlineData("bs_BA.UTF-8", "bs", "BA", SystemLanguage.SerboCroatian)]
    [InlineData("es-419", "es", "419", SystemLanguage.Spanish)]
    [InlineData("zh_TW", "zh", "TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hans", "zh", "", SystemLanguage.ChineseSimplified)]
    [InlineData("nb_NO", "nb", "NO", SystemLanguage.Norwegian)]
    [InlineData("C.UTF-8", "c", "", SystemLanguage.English)]
    [InlineData("POSIX", "posix", "", SystemLanguage.English)]
    [InlineData("eo", "eo", "", SystemLanguage.Unknown)]
    [InlineData("", "", "", SystemLanguage.English)]
    public void ALocaleNamesItsLanguageAndCountry(string locale, string language, string country, SystemLanguage system)
    {
        Assert.Equal((language, country), SystemLocale.Split(locale));
        Assert.Equal(system, SystemLocale.LanguageOf(locale));
    }

    [Fact]
    public void TheHostReportsTheLocaleItWasGiven()
    {
        using var game = new HeadlessGame(locale: "fr_CA.UTF-8");
        game.StartEmpty();
        Assert.Equal("fr_CA.UTF-8", Application.systemLocale);
        Assert.Equal(SystemLanguage.French, Application.systemLanguage);
    }
}
