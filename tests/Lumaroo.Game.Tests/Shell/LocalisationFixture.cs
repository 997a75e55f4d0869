/*
 * Builds a small assets folder and an empty data path under the temp directory for the language
 * tests. The constructor writes the files; a test may then change them with Language, Raw or
 * Remove, and calls Launch to run a game on them. Launching again replaces the game but keeps both
 * folders, so saved preferences carry over. Dispose ends the game and deletes the folders.
 */
using System.Text;

namespace Lumaroo.Game.Tests.Shell;

/// <summary>
/// An assets folder of small language files, and a data folder that outlives one launch, so a test
/// can start the game again on the same preferences with another device language.
/// </summary>
public sealed class LocalisationFixture : IDisposable
{
    /// <summary>
    /// The random suffix gives each fixture its own folders, so tests running side by side do not
    /// share files.
    /// </summary>
    public readonly string Assets = Path.Combine(Path.GetTempPath(), "lumaroo-lang-" + Guid.NewGuid().ToString("N"));
    public readonly string Data = Path.Combine(Path.GetTempPath(), "lumaroo-lang-data-" + Guid.NewGuid().ToString("N"));
    HeadlessGame? game;

    public LocalisationFixture()
    {
        Directory.CreateDirectory(Path.Combine(Assets, "Localisation"));
        Directory.CreateDirectory(Path.Combine(Assets, "Languages List"));
        // The files are uneven on purpose: German lacks "Спать", and Serbian and Croatian have
        // only the greeting. The fallback tests depend on these gaps.
        Language("English", ("Привет", "Hello"), ("Кушать", "Eat"), ("Спать", "Sleep"));
        Language("German", ("Привет", "Hallo"), ("Кушать", "Essen"));
        Language("French", ("Привет", "Bonjour"), ("Кушать", "Manger"), ("Спать", "Dormir"));
        Language("Serbian", ("Привет", "Zdravo"));
        Language("Croatian", ("Привет", "Bok"));
        Language("Russian", ("Привет", "Привет"), ("Кушать", "Кушать"), ("Спать", "Спать"));
        File.WriteAllText(Path.Combine(Assets, "Languages List", "Languages.xml"), Xml(
            ("English", "English"), ("German", "Deutsch"), ("French", "Français"), ("Serbian", "Srpski"), ("Croatian", "Hrvatski"), ("Russian", "Русский")));
    }

    public HeadlessGame Game => game ?? throw new InvalidOperationException("Launch first.");
    public CapturingLogSink Log => Game.Log;

    public void Language(string name, params (string key, string text)[] entries) => Raw(name, Xml(entries));

    /// <summary>
    /// Replaces the whole file without checking the text, so a test can write damaged XML. A game
    /// that has already loaded the language keeps its texts.
    /// </summary>
    public void Raw(string name, string text) => File.WriteAllText(Path.Combine(Assets, "Localisation", name + ".xml"), text, Encoding.UTF8);

    public void Remove(string name) => File.Delete(Path.Combine(Assets, "Localisation", name + ".xml"));

    public static string Xml(params (string key, string text)[] entries)
    {
        var sb = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<resources>\n");
        foreach (var (key, text) in entries)
            sb.Append("  <string name=\"").Append(System.Security.SecurityElement.Escape(key)).Append("\">")
              .Append(System.Security.SecurityElement.Escape(text)).Append("</string>\n");
        return sb.Append("</resources>\n").ToString();
    }

    /// <summary>Starts the game (again) on a device with <paramref name="locale"/>; the preferences of earlier launches stay.</summary>
    public HeadlessGame Launch(string locale)
    {
        // The earlier game must end before the next one opens the same data folder.
        game?.Dispose();
        game = new HeadlessGame(dataFolder: Data, assetsFolder: Assets, locale: locale);
        game.StartEmpty();
        return game;
    }

    public void Dispose()
    {
        game?.Dispose();
        // Data does not exist if no game created it. DirectoryNotFoundException is an IOException,
        // so that case passes quietly, as does a file still in use.
        foreach (var dir in new[] { Assets, Data })
            try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
