namespace Lumaroo.Services;

/// <summary>
/// A voice spoken by espeak-ng. Each line is one run of the program, off the main thread, limited in
/// time and size; its WAV is played through the game's sound on the main thread. A new line cuts off
/// the one before. Without the program every line is silent (the factory says so once).
/// </summary>
public sealed class EspeakSpeechService : ISpeechService
{
    public static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(15);
    /// <summary>About six minutes of espeak-ng's 22 kHz speech.</summary>
    public const int MaxWavBytes = 16 * 1024 * 1024;
    public const int MaxTextLength = 2000;

    readonly string? program;
    readonly Action<AudioClip> play;
    readonly Action stop;
    readonly Action absent;
    string voice = "en";
    int rate = EspeakVoices.NormalRate;
    int pitch = EspeakVoices.NormalPitch;
    bool shut;
    int generation;
    CancellationTokenSource? running;

    internal EspeakSpeechService(string? program, string locale, float speed, float pitch, Action<AudioClip> play, Action stop, Action absent)
    {
        this.program = program;
        this.play = play;
        this.stop = stop;
        this.absent = absent;
        ChangeLang(locale);
        ChangeSpeed(speed);
        ChangePitch(pitch);
    }

    /// <summary>The run under way or last finished, with its playback posted; for tests to wait on.</summary>
    public Task Pending { get; private set; } = Task.CompletedTask;

    public string Voice => voice;
    public int Rate => rate;
    public int PitchValue => pitch;

    public int Speek(string toSay)
    {
        if (shut || string.IsNullOrWhiteSpace(toSay)) return -1;
        if (program is null)
        {
            absent();
            return -1;
        }
        string text = toSay.Length > MaxTextLength ? toSay[..MaxTextLength] : toSay;
        running?.Cancel();
        var cancel = new CancellationTokenSource();
        running = cancel;
        int mine = ++generation;
        stop();
        var arguments = EspeakVoices.Arguments(voice, rate, pitch);
        string name = program;
        Pending = Task.Run(async () =>
        {
            var (wav, problem) = await EspeakCommand.RunAsync(name, arguments, text, RunLimit, MaxWavBytes, cancel.Token).ConfigureAwait(false);
            if (cancel.IsCancellationRequested) return;
            if (wav is null)
            {
                Debug.LogWarning("Speech: no speech: " + problem + ".");
                return;
            }
            if (!WavFile.TryRead(wav, out var samples, out int sampleRate, out string why))
            {
                Debug.LogWarning($"Speech: {name} wrote {why}.");
                return;
            }
            MainThread.Post(() =>
            {
                if (mine != generation || shut || samples.Length == 0) return;
                var clip = AudioClip.FromSamples("Speech", samples, sampleRate);
                Debug.Log(FormattableString.Invariant($"Speech: a line of {clip.length:0.0} s in the voice \"{arguments[1]}\""));
                play(clip);
            });
        });
        return 0;
    }

    public int ChangeLang(string locale)
    {
        if (EspeakVoices.VoiceFor(locale) is not { } v)
        {
            Debug.LogWarning($"Speech: there is no voice for the locale \"{locale}\"; the voice stays \"{voice}\".");
            return -1;
        }
        voice = v;
        return 0;
    }

    public int ChangeSpeed(float speed)
    {
        rate = EspeakVoices.Rate(speed);
        return 0;
    }

    public int ChangePitch(float value)
    {
        pitch = EspeakVoices.Pitch(value);
        return 0;
    }

    public void Shutdown()
    {
        shut = true;
        running?.Cancel();
        stop();
    }
}
