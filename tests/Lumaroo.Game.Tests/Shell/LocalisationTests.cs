/*
 * Tests the choice of language, the loading of its file and the components that show the texts. A
 * test launches the game through LocalisationFixture with a device locale, and the first GetString
 * then picks and loads a language. Later steps switch with LoadLanguage or ChooseLanguage, or
 * launch again on the same data folder to see what was remembered. The log is checked along with
 * the texts, since a fallback is meant to be visible there. The last class runs without any
 * language file.
 */
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Shell;

public class LocalisationTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each test has its own folders and
    /// preferences.
    /// </summary>
    readonly LocalisationFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Territory matters as well as language: hr_HR finds the Croatian file, while hr_BA falls back
    /// to English with an error. The locale "C" gives English without an error, unlike "eo", whose
    /// language is unknown.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "German", "Hallo", null)]
    [InlineData("fr_CA", "French", "Bonjour", null)]
    [InlineData("C", "English", "Hello", null)]
    [InlineData("sr_RS.UTF-8", "Serbian", "Zdravo", null)]
    [InlineData("sr_RS@latin", "Serbian", "Zdravo", null)]
    [InlineData("hr_HR.UTF-8", "Croatian", "Bok", null)]
    // Montenegro, Bosnia, Serbian outside Serbia: no file is chosen, and the error names the device's language.
    [InlineData("sr_ME", "English", "Hello", "SerboCroatian")]
    [InlineData("bs_BA", "English", "Hello", "SerboCroatian")]
    [InlineData("hr_BA", "English", "Hello", "SerboCroatian")]
    [InlineData("ja_JP", "English", "Hello", "Japanese")]
    [InlineData("eo", "English", "Hello", "Unknown")]
    public void TheFirstLookupLoadsTheDevicesLanguage(string locale, string file, string hello, string? missing)
    {
        f.Launch(locale);
        Assert.Equal(hello, Localisation.GetString("Привет"));
        Assert.Equal(file, Localisation.CurrentLanguageName);
        // The message is compared word for word, so a change to its wording in the game must be
        // repeated here.
        string error = $"Файл с языком {missing} не найден, загружен стандартный: English";
        if (missing is null) Assert.DoesNotContain(f.Log.Messages(LogLevel.Error), m => m.StartsWith("Файл с языком"));
        else Assert.True(f.Log.Contains(error, LogLevel.Error), string.Join("\n", f.Log.Messages()));
        // An automatic choice is not remembered: the next launch asks the device again.
        Assert.False(Preferences.HasKey(Localisation.PreferenceKey));
    }

    [Fact]
    public void ASerboCroatianDeviceLogsItsLocale()
    {
        f.Launch("sr_RS.UTF-8");
        Localisation.GetString("Привет");
        Assert.True(f.Log.Contains("LoadLanguage: SerboCroatian"));
        // The encoding suffix is gone from the logged locale: sr_RS.UTF-8 appears as sr_RS.
        Assert.True(f.Log.Contains("Check Language Android lang: sr_RS"));
        Assert.Equal(SystemLanguage.SerboCroatian, Localisation.CurrentLanguage);
    }

    [Fact]
    public void APickedLanguageHoldsAtEveryLaterLaunch()
    {
        f.Launch("de_DE.UTF-8");
        Assert.Equal("Hallo", Localisation.GetString("Привет"));
        // A load by name is what stores the preference; the automatic load before it stores
        // nothing.
        Assert.True(Localisation.LoadLanguage("French"));
        Assert.Equal("Bonjour", Localisation.GetString("Привет"));

        f.Launch("ja_JP.UTF-8");
        Assert.Equal("Bonjour", Localisation.GetString("Привет"));
        Assert.Equal("French", Localisation.CurrentLanguageName);
        // CurrentLanguage is what the device reports, CurrentLanguageName the file in use, so
        // after a pick the two can differ. No error is logged for the missing Japanese file,
        // because the pick is used instead.
        Assert.Equal(SystemLanguage.Japanese, Localisation.CurrentLanguage);
        Assert.Empty(f.Log.Messages(LogLevel.Error));

        // Without a pick, the same data folder follows the device again.
        Preferences.DeleteKey(Localisation.PreferenceKey);
        // A German locale of another territory, so that the result comes from the device and not
        // from a repeat of the first launch.
        f.Launch("de_AT");
        Assert.Equal("Hallo", Localisation.GetString("Привет"));
    }

    [Fact]
    public void ASwitchMergesWithoutClearing()
    {
        f.Launch("en_GB");
        // Loads the English texts first. The German file then overwrites the keys it has and
        // leaves the others standing.
        Assert.Equal("Sleep", Localisation.GetString("Спать"));
        Localisation.LoadLanguage("German");
        Assert.Equal("Hallo", Localisation.GetString("Привет"));
        Assert.Equal("Essen", Localisation.GetString("Кушать"));
        // German has no word for it: the English text stays, with no error.
        Assert.Equal("Sleep", Localisation.GetString("Спать"));
        Assert.Empty(f.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void AMissingKeyShowsItselfAndNamesTheObject()
    {
        f.Launch("en_US");
        var label = new GameObject("Shop title");
        // A missing key comes back with ^ in front, so it stands out on screen. The object passed
        // along only supplies the name in the log entry.
        Assert.Equal("^Магазин", Localisation.GetString("Магазин", label));
        var entry = Assert.Single(f.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal("Unknown string: 'Магазин'", entry.Message);
        Assert.Equal("Shop title", entry.Context);
    }

    [Fact]
    public void ARememberedLanguageWithoutAFileFallsBackToTheDevice()
    {
        f.Launch("fr_FR");
        Localisation.LoadLanguage("German");
        // Removed between launches, so the preference names a file that was there when it was
        // saved.
        f.Remove("German");

        f.Launch("fr_FR");
        Assert.Equal("Bonjour", Localisation.GetString("Привет"));
        Assert.Equal("French", Localisation.CurrentLanguageName);
        Assert.True(f.Log.Contains("The language picked earlier, 'German', has no language file any more", LogLevel.Warning));
        // The choice is kept, should the file come back with an update.
        Assert.Equal("German", Preferences.GetString(Localisation.PreferenceKey));
    }

    /// <summary>
    /// The first row leads out of the Localisation folder to an XML file that does exist in the
    /// fixture, so joining the paths without a check would find it. The others are an empty name
    /// and one with no file.
    /// </summary>
    [Theory]
    [InlineData("../Languages List/Languages")]
    [InlineData("")]
    [InlineData("Klingon")]
    public void AStoredNameThatIsNoLanguageFileIsNotRead(string stored)
    {
        f.Launch("de_DE");
        // Written while a game runs, then read by the next launch. The first launch exists only to
        // make Preferences available.
        Preferences.SetString(Localisation.PreferenceKey, stored);
        f.Launch("de_DE");
        Assert.Equal("Hallo", Localisation.GetString("Привет"));
        Assert.Equal("German", Localisation.CurrentLanguageName);
        Assert.False(Localisation.LoadLanguage(stored));
        Assert.Equal("German", Localisation.CurrentLanguageName);
    }

    [Fact]
    public void ADamagedFileKeepsWhatItCouldReadAndTheRestIsEnglish()
    {
        // Cut off in the middle of its third entry.
        f.Raw("French", "<resources>\n  <string name=\"Привет\">Bonjour</string>\n  <string name=\"Кушать\">Manger</string>\n  <string name=\"Спать\">Dor");
        f.Launch("fr_FR");
        Assert.Equal("Bonjour", Localisation.GetString("Привет"));
        Assert.Equal("Manger", Localisation.GetString("Кушать"));
        // The third entry was never closed, so its partial text "Dor" is dropped and the English
        // text is used.
        Assert.Equal("Sleep", Localisation.GetString("Спать"));
        Assert.Equal(1, f.Log.Count("The language file Localisation/French is damaged", LogLevel.Error));
        Assert.True(f.Log.Contains("not well-formed XML"));
    }

    [Fact]
    public void AnEntryWithoutANameIsLoggedOnceAndSkipped()
    {
        // One entry lacks the name attribute and one has it empty. Both are skipped under a single
        // error, and the good entry after them is still read.
        f.Raw("German", "<resources><string>Ohne Namen</string><string name=\"\">Leer</string><string name=\"Привет\">Hallo</string></resources>");
        f.Launch("de_DE");
        Assert.Equal("Hallo", Localisation.GetString("Привет"));
        Assert.Equal("Eat", Localisation.GetString("Кушать"));
        Assert.Equal(1, f.Log.Count("is damaged: an entry has no name", LogLevel.Error));
    }

    [Fact]
    public void AFileThatIsNoXmlAtAllIsAllEnglish()
    {
        f.Raw("German", "{ \"Привет\": \"Hallo\" }");
        f.Launch("de_DE");
        Assert.Equal("Hello", Localisation.GetString("Привет"));
        // The German file supplied no text, yet it remains the chosen language; only the texts
        // fall back to English.
        Assert.Equal("German", Localisation.CurrentLanguageName);
        Assert.Equal(1, f.Log.Count("is damaged", LogLevel.Error));
    }

    [Fact]
    public void ARepeatedKeyKeepsTheFirstTextInAnAutomaticLoadAndTheLastInANamedOne()
    {
        // The automatic load keeps "Hallo" and logs the repeat as an error. The load by name
        // overwrites as it goes, so "Servus" wins with no error.
        f.Raw("German", LocalisationFixture.Xml(("Привет", "Hallo"), ("Привет", "Servus")));
        f.Launch("de_DE");
        Assert.Equal("Hallo", Localisation.GetString("Привет"));
        Assert.True(f.Log.Contains("Alias 'Привет' уже существует в файле German", LogLevel.Error));

        // Cleared so that the last assertion sees only the messages of the load by name.
        f.Log.Clear();
        Localisation.LoadLanguage("German");
        Assert.Equal("Servus", Localisation.GetString("Привет"));
        Assert.Empty(f.Log.Messages(LogLevel.Error));
    }

    /// <summary>Two good entries, then one entry nested <paramref name="levels"/> deep, then one more good entry.</summary>
    static string Deep(int levels)
    {
        // Built with loops, so the helper itself can reach a million levels. The closing entry
        // "Danach" shows whether reading went on past the deep one.
        var sb = new System.Text.StringBuilder("<resources><string name=\"Привет\">Hallo</string><string name=\"Кушать\">Essen</string><string name=\"Спать\">");
        for (int i = 0; i < levels; i++) sb.Append("<b>");
        sb.Append("tief");
        for (int i = 0; i < levels; i++) sb.Append("</b>");
        return sb.Append("</string><string name=\"Danach\">x</string></resources>").ToString();
    }

    /// <summary>
    /// A million levels would overflow the stack of a recursive reader. MaxDepth itself is also too
    /// deep, because the nested tags start below the root and the entry.
    /// </summary>
    [Theory]
    [InlineData(1_000_000)]
    [InlineData(LanguageFile.MaxDepth)]
    public void AFileNestedTooDeepKeepsWhatCameBeforeAndTheRestIsEnglish(int levels)
    {
        f.Raw("German", Deep(levels));
        f.Launch("de_DE");

        Assert.Equal("Hallo", Localisation.GetString("Привет"));
        Assert.Equal("Essen", Localisation.GetString("Кушать"));
        Assert.Equal("Sleep", Localisation.GetString("Спать"));
        Assert.Equal(1, f.Log.Count("The language file Localisation/German is damaged: it is nested deeper than", LogLevel.Error));
    }

    [Fact]
    public void NestingUpToTheLimitReadsWhole()
    {
        // The entry's own text sits two levels below the root already, so this is the deepest file that reads cleanly.
        var file = LanguageFile.Parse(Deep(LanguageFile.MaxDepth - 2));
        Assert.Null(file.problem);
        Assert.Equal(new[] { "Hallo", "Essen", "tief", "x" }, file.entries.Select(e => e.Value));
    }

    [Fact]
    public void ALanguageListNestedTooDeepIsOneErrorAndKeepsItsFirstEntries()
    {
        File.WriteAllText(Path.Combine(f.Assets, "Languages List", "Languages.xml"), Deep(100_000));
        f.Launch("de_DE");
        var list = ChooseLanguage.GetLocalizedLanguages();
        // The list goes through the same depth limit as the language files: the two entries before
        // the deep one remain, and the one after it is not read.
        Assert.Equal(new[] { "Привет", "Кушать" }, list.Keys);
        Assert.Equal(1, f.Log.Count("is damaged: it is nested deeper than", LogLevel.Error));
    }

    [Theory]
    [InlineData("German\0")]
    [InlineData("\0")]
    [InlineData("Ger\0man")]
    [InlineData("German\n")]
    [InlineData("\u0007")]
    public void AStoredNameWithACharacterNoFileNameHoldsIsForgottenWithOneWarning(string escaped)
    {
        string stored = System.Text.RegularExpressions.Regex.Unescape(escaped);
        f.Launch("fr_FR");
        Preferences.SetString(Localisation.PreferenceKey, stored);
        f.Launch("de_DE");

        var ex = Record.Exception(() =>
        {
            // Many lookups in a row, to show that the bad name is dealt with once: the warning
            // count below is 1, not 26.
            for (int i = 0; i < 26; i++) Localisation.GetString("Привет");
        });

        Assert.Null(ex);
        Assert.Equal("Hallo", Localisation.GetString("Привет"));
        Assert.Equal("German", Localisation.CurrentLanguageName);
        Assert.Equal(1, f.Log.Count("is not a valid name; the language follows the device's", LogLevel.Warning));
        Assert.DoesNotContain(f.Log.Entries, e => e.Message.Contains('\0'));
        // The preference is deleted here, whereas a well-formed name whose file is missing stays
        // stored, as ARememberedLanguageWithoutAFileFallsBackToTheDevice shows.
        Assert.False(Preferences.HasKey(Localisation.PreferenceKey));
        Assert.False(Localisation.LoadLanguage(stored));
        Assert.Equal("German", Localisation.CurrentLanguageName);
    }

    [Fact]
    public void NestedEntriesAndEntitiesAreRead()
    {
        // The entry sits inside a group, and its text mixes an entity with markup. The texts are
        // joined and the tag dropped, giving "Hallo & willkommen".
        f.Raw("German", "<?xml version=\"1.0\"?>\n<resources><group><string name=\"Привет\">Hallo &amp; <b>willkommen</b></string></group></resources>");
        f.Launch("de_DE");
        Assert.Equal("Hallo & willkommen", Localisation.GetString("Привет"));
    }
}

public class LocalisedTextTests : IDisposable
{
    readonly LocalisationFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Creates the object through RectTransform. The text given is the lookup key, which a
    /// localising component added later replaces with the translation.
    /// </summary>
    static Label NewLabel(string name, string text)
    {
        var label = RectTransform.Create(name).gameObject.AddComponent<Label>();
        label.text = text;
        return label;
    }

    [Fact]
    public void LabelsFollowEverySwitch()
    {
        f.Launch("en_US");
        var single = NewLabel("Title", "Привет");
        single.gameObject.AddComponent<LocalisedUIText>();
        var first = NewLabel("First", "Кушать");
        var second = NewLabel("Second", "Спать");
        var holder = new GameObject("Row");
        // Kept inactive until the array is set, because the component reads its texts when it
        // becomes active.
        holder.SetActive(false);
        var several = holder.AddComponent<LocalisedUIInChildren>();
        several.texts = new[] { first, second };
        holder.SetActive(true);
        var world = new GameObject("Sign");
        var worldText = world.AddComponent<WorldText>();
        worldText.text = "Привет";
        // The same object carries a Label beside the WorldText. Only the WorldText is translated,
        // so this one must still read "Спать" afterwards.
        var worldLabel = world.AddComponent<Label>();
        worldLabel.text = "Спать";
        world.AddComponent<LocalisedTextMesh>();

        Assert.Equal(("Hello", "Eat", "Sleep", "Hello", "Спать"), (single.text, first.text, second.text, worldText.text, worldLabel.text));

        var picker = new GameObject("Picker").AddComponent<ChooseLanguage>();
        // The picker has to work without a dropdown, so the language list it normally shows is
        // handed to it directly.
        picker.dropdown = null;
        picker.languagesList = Localisation.LanguageFileNames();
        picker.ChangeLanguage(picker.languagesList.IndexOf("French"));
        Assert.Equal(("Bonjour", "Manger", "Dormir", "Bonjour"), (single.text, first.text, second.text, worldText.text));

        EngineObject.Destroy(single.gameObject);
        // Destruction takes effect with the frame. Without it the label could still be following
        // switches when the next one comes.
        f.Game.Frame();
        picker.ChangeLanguage(picker.languagesList.IndexOf("German"));
        Assert.Equal("Hallo", worldText.text);
        // The text from before the destruction, showing that the destroyed label no longer
        // received the switch.
        Assert.Equal("Bonjour", single.text);
    }

    /// <summary>
    /// The second and fourth rows pick a language of the other script and expect the device to
    /// decide all the same. Serbian counts as Latin here, matching its shipped texts.
    /// </summary>
    [Theory]
    [InlineData("ru_RU", null, true)]
    [InlineData("ru_RU", "English", true)]
    [InlineData("uk_UA", null, true)]
    [InlineData("en_US", "Russian", false)]
    [InlineData("sr_RS", null, false)]
    public void TheLogoSwapFollowsTheDeviceNotThePick(string locale, string? picked, bool cyrillic)
    {
        // Picked in an earlier game; this one detects the device at its first lookup.
        f.Launch(locale);
        if (picked is not null) Localisation.LoadLanguage(picked);
        f.Launch(locale);
        // This lookup makes the game detect the device's language before the swap becomes active
        // and reads it.
        Localisation.GetString("Привет");
        Assert.Equal(picked ?? Localisation.CurrentLanguageName, Localisation.CurrentLanguageName);
        var cyr = new GameObject("Logo Cyrillic");
        var lat = new GameObject("Logo Latin");
        var holder = new GameObject("Logo");
        // Inactive until both logos are assigned, since the swap makes its choice on activation.
        holder.SetActive(false);
        var swap = holder.AddComponent<LocalisedTextSwap>();
        swap.cyrilicText = cyr;
        swap.latinText = lat;
        holder.SetActive(true);
        Assert.Equal(cyrillic, cyr.activeSelf);
        Assert.Equal(!cyrillic, lat.activeSelf);
    }

    [Fact]
    public void ThePickerShowsEachLanguageUnderItsOwnNameAndSwitches()
    {
        f.Launch("de_DE");
        Localisation.GetString("Привет");
        var holder = RectTransform.Create("Picker").gameObject;
        holder.SetActive(false);
        var dropdown = holder.AddComponent<Dropdown>();
        var picker = holder.AddComponent<ChooseLanguage>();
        picker.dropdown = dropdown;
        int changes = 0;
        Action count = () => changes++;
        // The event is static and outlives this game, so the handler is removed in the finally
        // block even when an assertion fails.
        ChooseLanguage.OnLanguageChange += count;
        try
        {
            holder.SetActive(true);
            Assert.Equal(new[] { "Croatian", "English", "French", "German", "Russian", "Serbian" }, picker.languagesList);
            // The options keep the order of the file names but show the names from Languages.xml,
            // so index 0 is Croatian, shown as "Hrvatski". German is therefore index 3.
            Assert.Equal(new[] { "Hrvatski", "English", "Français", "Deutsch", "Русский", "Srpski" }, dropdown.options.Select(o => o.text));
            Assert.Equal(3, dropdown.value);
            // Filling the dropdown and selecting the current language must not count as a change
            // by the player.
            Assert.Equal(0, changes);

            picker.ChangeLanguage(4);
            Assert.Equal(1, changes);
            Assert.Equal("Russian", Localisation.CurrentLanguageName);
            Assert.Equal("Russian", Preferences.GetString(Localisation.PreferenceKey));
            // There are six entries, so 17 is out of range: it is logged, and neither the language
            // nor the event count moves.
            picker.ChangeLanguage(17);
            Assert.Equal(1, changes);
            Assert.True(f.Log.Contains("The language picker has no entry 17", LogLevel.Error));
        }
        finally
        {
            ChooseLanguage.OnLanguageChange -= count;
        }
    }
}

/// <summary>
/// Covers an assets folder with neither a Localisation folder nor a language list, which the
/// fixture cannot provide because it writes both.
/// </summary>
public class LocalisationWithoutFilesTests
{
    [Fact]
    public void WithoutAnyLanguageFileTheKeysShowThemselves()
    {
        string assets = Path.Combine(Path.GetTempPath(), "lumaroo-nolang-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(assets);
        try
        {
            // Declared inside the try block, so the game is disposed before the finally block
            // deletes the folder it uses.
            using var game = new HeadlessGame(assetsFolder: assets, locale: "de_DE");
            game.StartEmpty();
            Assert.Equal("^Привет", Localisation.GetString("Привет"));
            Assert.True(game.Log.Contains("There is no language file Localisation/English", LogLevel.Error));
            // A second lookup after the failed load: the count of 1 below shows that the missing
            // file is not reported again.
            Assert.Equal("^Привет", Localisation.GetString("Привет"));
            Assert.Equal(1, game.Log.Count("There is no language file", LogLevel.Error));
        }
        finally { Directory.Delete(assets, true); }
    }
}
