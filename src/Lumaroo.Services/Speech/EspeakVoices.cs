namespace Lumaroo.Services;

/// <summary>
/// What espeak-ng is told for a voice: its voice name for each of the game's locales, and the game's
/// speed and pitch (1 is normal) turned into espeak-ng's words a minute and pitch, kept within the ranges
/// it accepts.
/// </summary>
public static class EspeakVoices
{
    public const int NormalRate = 175;
    public const int MinRate = 80;
    public const int MaxRate = 450;
    public const int NormalPitch = 50;
    public const int MaxPitch = 99;

    static readonly Dictionary<string, string> Voices = new(StringComparer.Ordinal)
    {
        ["UK"] = "en-gb",
        ["US"] = "en-us",
        ["ENGLISH"] = "en",
        ["FRENCH"] = "fr",
        ["GERMAN"] = "de",
        ["ITALIAN"] = "it",
        ["JAPAN"] = "ja",
        ["CHTR"] = "cmn",
        ["RU"] = "ru",
        ["UKRAINE"] = "uk",
    };

    /// <summary>The voice for a locale's name; null for a name outside the table.</summary>
    public static string? VoiceFor(string? locale) => locale is not null && Voices.TryGetValue(locale, out var v) ? v : null;

    public static int Rate(float speed) =>
        float.IsFinite(speed) ? (int)Math.Clamp(MathF.Round(speed * NormalRate), MinRate, MaxRate) : NormalRate;

    public static int Pitch(float pitch) =>
        float.IsFinite(pitch) ? (int)Math.Clamp(MathF.Round(pitch * NormalPitch), 0, MaxPitch) : NormalPitch;

    /// <summary>
    /// The whole command line after the program's name. The text is never part of it: it goes on
    /// standard input, so nothing a player types can become an option or reach a shell.
    /// </summary>
    public static string[] Arguments(string voice, int rate, int pitch) => new[]
    {
        "-v", voice,
        "-s", rate.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "-p", pitch.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "-b", "1",
        "--stdin",
        "--stdout",
    };
}
