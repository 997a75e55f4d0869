namespace Lumaroo.Services;

/// <summary>
/// The desktop's speech output: voices spoken by espeak-ng where it is installed. Where it is not, the
/// voices are silent and the log says so once.
/// </summary>
public sealed class EspeakSpeechServiceFactory : ISpeechServiceFactory
{
    public const string ProgramName = "espeak-ng";

    readonly Action<AudioClip> play;
    readonly Action stop;
    int toldAbsent;

    /// <param name="program">The program's full path; null when it is not installed.</param>
    /// <param name="play">Plays a spoken line on the main thread; the game's sound by default.</param>
    public EspeakSpeechServiceFactory(string? program, Action<AudioClip>? play = null, Action? stop = null)
    {
        Program = program;
        if (play is null)
        {
            var playback = new SpeechPlayback();
            play = playback.Play;
            stop ??= playback.Stop;
        }
        this.play = play;
        this.stop = stop ?? (() => { });
    }

    public string? Program { get; }

    /// <summary>The program's path on the search path, or null.</summary>
    public static string? FindProgram(string name = ProgramName, string? searchPath = null)
    {
        foreach (var folder in (searchPath ?? Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathFullyQualified(folder)) continue;
            string candidate = Path.Combine(folder, name);
            if (File.Exists(candidate) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(candidate) & UnixFileMode.UserExecute) != 0)) return candidate;
        }
        return null;
    }

    public ISpeechService Create(string locale) => Create(1f, 1f, locale);

    public ISpeechService Create(float speed, float pitch, string locale) =>
        new EspeakSpeechService(Program, locale, speed, pitch, play, stop, TellAbsent);

    void TellAbsent()
    {
        if (Interlocked.Exchange(ref toldAbsent, 1) == 0)
            Debug.Log($"Speech: {ProgramName} is not installed, so spoken lines are silent.");
    }
}
