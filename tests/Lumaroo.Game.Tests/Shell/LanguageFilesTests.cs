/*
 * Checks the shipped language files against the keys the game looks up. Four iterators yield (key,
 * where) pairs: a regex search of the sources, the components of started scenes, marked fields in
 * the JSON data and a hand-kept text list. EveryLanguageHasEveryKeyTheGameUses joins them and
 * compares the result with the files that LanguageFiles parses. The other tests look at the files
 * themselves, or at the regex. Paths hang from Root, so the tests read the source tree and not the
 * build output.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using Lumaroo.Scenes;
using Lumaroo.Scenes.Looks;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Shell;

/// <summary>
/// The shipped language files: each is clean, each is in the language list, and each has every key
/// the game uses, wherever the key comes from: a lookup in the code, a localised label of a scene,
/// a marked field of a data file, or the list of keys built at run time.
/// </summary>
public class LanguageFilesTests
{
    /// <summary>
    /// Set when the type is initialised, so a throw in FindRoot reaches the tests wrapped in a
    /// TypeInitializationException.
    /// </summary>
    static readonly string Root = FindRoot();

    /// <summary>
    /// Climbs from the folder of the test binaries until a folder holds Lumaroo.sln. Parent is null
    /// at the top of the drive, which ends the loop and leads to the throw.
    /// </summary>
    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Lumaroo.sln"))) return dir.FullName;
        throw new InvalidOperationException("The repository root was not found.");
    }

    static string Assets => Path.Combine(Root, "assets");

    /// <summary>
    /// Maps a file's name without extension to its entries. The entries stay a list, because a
    /// dictionary would hide the repeated keys that TheShippedFilesAreCleanAndListed looks for.
    /// </summary>
    static Dictionary<string, List<KeyValuePair<string, string>>> LanguageFiles()
    {
        var files = new Dictionary<string, List<KeyValuePair<string, string>>>();
        // No extension filter: a file of another kind left in this folder is parsed too, and fails
        // the assertion if it has a problem.
        foreach (var path in Directory.EnumerateFiles(Path.Combine(Assets, Localisation.Folder)))
        {
            var parsed = LanguageFile.Parse(File.ReadAllText(path));
            Assert.True(parsed.problem is null, $"{Path.GetFileName(path)}: {parsed.problem}");
            files[Path.GetFileNameWithoutExtension(path)] = parsed.entries;
        }
        return files;
    }

    // ---- where keys come from ----

    static readonly Regex lookup = new(@"Localisation\s*\.\s*GetString\s*\(\s*(@?)""((?:[^""\\]|\\.|"""")*)""", RegexOptions.Compiled);

    /// <summary>Every literal key handed to a lookup in the game's code.</summary>
    internal static IEnumerable<(string key, string where)> KeysInCode()
    {
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, "src"), "*.cs", SearchOption.AllDirectories))
        {
            // The separators on both sides make this match whole folder names, so a folder called
            // "objects" would still be searched.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}")) continue;
            string text = File.ReadAllText(file);
            // The pattern wants a quote right after the parenthesis, so a key passed as a variable
            // is not found here and must come from one of the other sources.
            foreach (Match m in lookup.Matches(text))
            {
                string raw = m.Groups[2].Value;
                // A verbatim literal only doubles its quotes, a regular one uses backslashes. @"a
                // ""b""" and "a \"b\"" both become a "b", the form the language files are keyed
                // by.
                string key = m.Groups[1].Value == "@" ? raw.Replace("\"\"", "\"") : Regex.Unescape(raw);
                yield return (key, Path.GetRelativePath(Root, file));
            }
        }
    }

    /// <summary>Every key of a localised label in every scene, switched on or not.</summary>
    internal static IEnumerable<(string key, string where)> KeysInScenes()
    {
        var names = new List<string>();
        // The probe game only supplies scene names. AddRange copies them out before the probe is
        // disposed, so no two games of this method are alive together.
        using (var probe = new HeadlessGame())
        {
            GameScenes.RegisterAll(probe.Host);
            names.AddRange(probe.Host.Scenes.All.Select(s => s.Name));
        }
        foreach (var scene in names)
        {
            // A new game for each scene keeps objects of one scene out of the next. As an
            // iterator, the method keeps this game alive while the caller consumes the scene's
            // keys.
            using var game = new HeadlessGame();
            GameScenes.RegisterAll(game.Host);
            game.Start(scene);
            foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
            {
                // An alias wins over the label's own text. With neither, the result is an empty
                // string, which the test filters out.
                foreach (var c in root.GetComponentsInChildren<LocalisedUIText>(includeInactive: true))
                    yield return (c.alias.Length > 0 ? c.alias : c.GetComponent<Label>()?.text ?? "", scene + ": " + c.name);
                // The aliases may be fewer than the texts: with three texts and one alias, entries
                // 1 and 2 fall back to their label's text, as does an entry whose alias is null or
                // empty.
                foreach (var c in root.GetComponentsInChildren<LocalisedUIInChildren>(includeInactive: true))
                    for (int i = 0; i < c.texts.Length; i++)
                        yield return (i < c.aliases.Length && c.aliases[i] is { Length: > 0 } a ? a : c.texts[i]?.text ?? "", scene + ": " + c.name);
                // WorldText goes before Label, the same precedence that LabelsFollowEverySwitch
                // expects of the component on an object carrying both.
                foreach (var c in root.GetComponentsInChildren<LocalisedTextMesh>(includeInactive: true))
                    yield return (c.alias.Length > 0 ? c.alias : c.GetComponent<WorldText>()?.text ?? c.GetComponent<Label>()?.text ?? "", scene + ": " + c.name);
                // Keys a scene hands to a behaviour, which looks them up while it runs (the splash's tips).
                foreach (var c in root.GetComponentsInChildren<Behaviour>(includeInactive: true))
                    foreach (var key in MarkedKeys(c))
                        yield return (key, scene + ": " + c.name + "." + c.GetType().Name);
            }
        }
    }

    /// <summary>
    /// Reads marked fields by reflection, private ones included, so a new behaviour joins the check
    /// by putting the attribute on its field.
    /// </summary>
    static IEnumerable<string> MarkedKeys(object component)
    {
        foreach (var f in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (f.GetCustomAttribute<LocalisationKeyAttribute>() is null) continue;
            // A null value matches neither pattern, so an unset field yields nothing.
            switch (f.GetValue(component))
            {
                case string s: yield return s; break;
                case IEnumerable<string> list: foreach (var s in list) yield return s; break;
            }
        }
    }

    /// <summary>The values of every data field marked as a key, in every JSON file under assets/.</summary>
    internal static IEnumerable<(string key, string where)> KeysInData()
    {
        // Only the names of marked fields are kept. A JSON property therefore counts by its exact,
        // case-sensitive name, whatever object it sits in.
        var fields = typeof(Localisation).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(f => f.GetCustomAttribute<LocalisationKeyAttribute>() is not null)
            .Select(f => f.Name)
            .ToHashSet(StringComparer.Ordinal);
        if (fields.Count == 0) yield break;
        foreach (var file in Directory.EnumerateFiles(Assets, "*.json", SearchOption.AllDirectories))
        {
            // The document must stay open while Walk yields, because a JsonElement reads from its
            // document and throws once that is disposed.
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var key in Walk(doc.RootElement, fields)) yield return (key, Path.GetRelativePath(Root, file));
        }
    }

    /// <summary>
    /// Searches depth first. With "title" marked, {"title":"A","items":[{"title":"B"}]} yields A,
    /// then B.
    /// </summary>
    static IEnumerable<string> Walk(JsonElement e, HashSet<string> fields)
    {
        if (e.ValueKind == JsonValueKind.Object)
        {
            foreach (var p in e.EnumerateObject())
            {
                if (fields.Contains(p.Name))
                {
                    if (p.Value.ValueKind == JsonValueKind.String) yield return p.Value.GetString()!;
                    else if (p.Value.ValueKind == JsonValueKind.Array)
                        foreach (var item in p.Value.EnumerateArray())
                            if (item.ValueKind == JsonValueKind.String) yield return item.GetString()!;
                }
                // The value of a marked property is walked as well, to reach marked fields nested
                // inside it. Its strings are not yielded twice, since Walk gives nothing for a
                // bare string.
                foreach (var inner in Walk(p.Value, fields)) yield return inner;
            }
        }
        else if (e.ValueKind == JsonValueKind.Array)
            foreach (var item in e.EnumerateArray())
                foreach (var inner in Walk(item, fields)) yield return inner;
    }

    /// <summary>
    /// Reads keys that no search can find, one to a line. Blank lines and lines starting with # are
    /// skipped, so a key with a leading # or outer spaces cannot be listed.
    /// </summary>
    internal static IEnumerable<(string key, string where)> KeysBuiltAtRunTime()
    {
        foreach (var line in File.ReadAllLines(Path.Combine(Root, "tests", "Lumaroo.Game.Tests", "Shell", "RuntimeLocalisationKeys.txt")))
        {
            string key = line.Trim();
            if (key.Length > 0 && !key.StartsWith('#')) yield return (key, "RuntimeLocalisationKeys.txt");
        }
    }

    // ---- the checks ----

    [Fact]
    public void EveryLanguageHasEveryKeyTheGameUses()
    {
        // A key used in several places is kept once, with the first place found, which is the one
        // the failure message names.
        var used = KeysInCode().Concat(KeysInScenes()).Concat(KeysInData()).Concat(KeysBuiltAtRunTime())
            .Where(k => k.key.Length > 0)
            .GroupBy(k => k.key)
            .ToDictionary(g => g.Key, g => g.First().where);
        // The shell screen alone uses more than a dozen; finding none would mean the search broke.
        Assert.True(used.Count >= 15, "keys found: " + used.Count);
        // Two keys known to be in use. If the search lost them, the comparison below could pass
        // merely for want of keys.
        Assert.Contains(ShellScene.SettingsKey, used.Keys);
        Assert.Contains("Звук", used.Keys);

        // Gaps are gathered over the languages and reported together, so one run shows the whole
        // list of translations to add.
        var missing = new List<string>();
        foreach (var (language, entries) in LanguageFiles())
        {
            var have = entries.Select(e => e.Key).ToHashSet(StringComparer.Ordinal);
            foreach (var (key, where) in used)
                if (!have.Contains(key)) missing.Add($"{language} lacks \"{key}\" (used in {where})");
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void TheShippedFilesAreCleanAndListed()
    {
        var files = LanguageFiles();
        // Adding a language means extending this array, the Localisation folder and Languages.xml
        // together. The names stand in ordinal order to match the sorted keys.
        Assert.Equal(new[] { "Croatian", "English", "French", "German", "Russian", "Serbian", "Spanish" }, files.Keys.Order(StringComparer.Ordinal));
        var list = LanguageFile.Parse(File.ReadAllText(Path.Combine(Assets, "Languages List", "Languages.xml")));
        Assert.Null(list.problem);
        // Both sides are sorted, so Languages.xml may list the languages in its own order, but a
        // repeated or missing one fails.
        Assert.Equal(files.Keys.Order(StringComparer.Ordinal), list.entries.Select(e => e.Key).Order(StringComparer.Ordinal));
        Assert.All(list.entries, e => Assert.False(string.IsNullOrWhiteSpace(e.Value)));

        var english = files["English"].Select(e => e.Key).ToHashSet();
        foreach (var (language, entries) in files)
        {
            var keys = entries.Select(e => e.Key).ToList();
            // Needed beside the set comparison below, because SetEquals ignores repeats.
            Assert.True(keys.Count == keys.Distinct().Count(), language + " repeats a key");
            Assert.All(entries, e => Assert.False(string.IsNullOrWhiteSpace(e.Value), $"{language}: \"{e.Key}\" is empty"));
            // Each file translates the same keys, so a switch never leaves an old language's text behind.
            Assert.True(english.SetEquals(keys), $"{language} and English differ in keys: {string.Join(", ", english.Except(keys).Concat(keys.Except(english)))}");
        }
    }

    [Fact]
    public void SerbianIsWrittenInLatinLettersAndRussianInCyrillic()
    {
        var files = LanguageFiles();
        // True as soon as one character lies in U+0400 to U+04FF. One such letter fails a Serbian
        // or Croatian text, while a Russian text may mix in Latin words but needs at least one
        // Cyrillic letter.
        static bool Cyrillic(string s) => s.Any(c => c is >= '\u0400' and <= '\u04FF');
        Assert.All(files["Serbian"], e => Assert.False(Cyrillic(e.Value), e.Value));
        Assert.All(files["Croatian"], e => Assert.False(Cyrillic(e.Value), e.Value));
        Assert.All(files["Russian"], e => Assert.True(Cyrillic(e.Value), e.Value));
    }

    [Fact]
    public void TheCodeSearchFindsLookupsAsTheyAreWritten()
    {
        // One regular literal with escaped quotes and a second argument, and one verbatim literal
        // after a space. The decoding below repeats that of KeysInCode, so the two must change
        // together.
        string text = "var a = Localisation.GetString(\"День \\\"1\\\"\", this); var b = Localisation.GetString( @\"Пик \"\"2\"\"\");";
        var found = lookup.Matches(text).Select(m => m.Groups[1].Value == "@" ? m.Groups[2].Value.Replace("\"\"", "\"") : Regex.Unescape(m.Groups[2].Value)).ToList();
        Assert.Equal(new[] { "День \"1\"", "Пик \"2\"" }, found);
    }
}
