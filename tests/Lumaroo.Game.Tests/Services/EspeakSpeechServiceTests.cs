/*
 * Drives the speech service, its command runner and the WAV reader through a shell script that
 * stands in for the speech program. StandIn writes the script into a temporary folder, where it
 * leaves its arguments and input as files to read back, and Wav builds the sound it answers with.
 * Playback is handed to a callback on a game frame, so a test first waits for the background run
 * and then steps the headless game.
 */
using System.Text;
using Lumaroo.Services;

namespace Lumaroo.Game.Tests.Services;

/// <summary>
/// The desktop's speech command against a stand-in program that keeps its arguments and its input and
/// answers with a prepared WAV; no test needs espeak-ng itself.
/// </summary>
public sealed class EspeakSpeechServiceTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("lumaroo-speech").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>A program whose body is <paramref name="script"/>; its arguments go to args.txt one a line, its input to input.txt.</summary>
    string StandIn(string script)
    {
        string path = Path.Combine(folder, "espeak-ng");
        // The paths come from $0, so the files land beside the script whatever the working
        // directory. cat reads until end of input, so the body starts only after the caller has
        // closed standard input.
        File.WriteAllText(path, "#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\"; done > \"$(dirname \"$0\")/args.txt\"\ncat > \"$(dirname \"$0\")/input.txt\"\n" + script + "\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    /// <summary>
    /// Writes a header for 16-bit PCM and then the samples. The data size is the caller's and is
    /// not computed, so a test can claim a length unlike the real one, such as uint.MaxValue for a
    /// stream whose length was unknown when its header went out.
    /// </summary>
    static byte[] Wav(short[] samples, int rate, int channels, uint declaredDataSize)
    {
        var s = new MemoryStream();
        var w = new BinaryWriter(s);
        w.Write("RIFF"u8); w.Write(uint.MaxValue); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16u); w.Write((ushort)1); w.Write((ushort)channels); w.Write((uint)rate);
        w.Write((uint)(rate * channels * 2)); w.Write((ushort)(channels * 2)); w.Write((ushort)16);
        w.Write("data"u8); w.Write(declaredDataSize);
        foreach (var v in samples) w.Write(v);
        return s.ToArray();
    }

    [Fact]
    public void TheLineGoesOnStandardInputTheVoiceAsArgumentsAndTheWavIsPlayed()
    {
        var samples = new short[] { 0, 16384, -16384, 32767 };
        File.WriteAllBytes(Path.Combine(folder, "answer.wav"), Wav(samples, 22050, 1, uint.MaxValue));
        string program = StandIn("cat \"$(dirname \"$0\")/answer.wav\"");
        var played = new List<AudioClip>();
        using var game = new HeadlessGame();
        game.StartEmpty();
        var factory = new EspeakSpeechServiceFactory(program, played.Add, () => { });
        var voice = (EspeakSpeechService)factory.Create(2f, 1.5f, "RU");

        // Holds a leading option, shell syntax, a non-ASCII letter and a newline. It must arrive
        // unchanged on standard input and leave no trace in the argument list.
        const string line = "--version; rm -rf / $(reboot) `id` 'ünïcode'\nsecond line";
        Assert.Equal(0, voice.Speek(line));
        // The run is off the main thread; its playback is posted to the next frame.
        for (var deadline = DateTime.UtcNow.AddSeconds(20); !voice.Pending.IsCompleted && DateTime.UtcNow < deadline;) Thread.Sleep(10);
        Assert.True(voice.Pending.IsCompletedSuccessfully);
        game.Frame();

        // Speed 2 doubles the base rate of 175 to 350, pitch 1.5 takes 50 to 75, and the locale RU
        // becomes the voice ru.
        Assert.Equal(new[] { "-v", "ru", "-s", "350", "-p", "75", "-b", "1", "--stdin", "--stdout" },
            File.ReadAllLines(Path.Combine(folder, "args.txt")));
        Assert.Equal(line, File.ReadAllText(Path.Combine(folder, "input.txt"), Encoding.UTF8));
        var clip = Assert.Single(played);
        Assert.Equal(22050, clip.frequency);
        var got = new float[samples.Length];
        clip.GetData(got, 0);
        // Samples are divided by 32768, so 16384 gives 0.5 and the largest value, 32767, stays
        // just under 1.
        Assert.Equal(new[] { 0f, 0.5f, -0.5f, 32767 / 32768f }, got);
    }

    /// <summary>
    /// A speed of 0.1 would give 17.5 and is raised to 80; 10 would give 1750 and is cut to 450.
    /// Pitch is held to 0 through 99 likewise, while NaN and infinity give the defaults 175 and 50
    /// instead of a limit.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 175, 50)]
    [InlineData(0.1f, -3f, 80, 0)]
    [InlineData(10f, 5f, 450, 99)]
    [InlineData(float.NaN, float.PositiveInfinity, 175, 50)]
    public void SpeedAndPitchAreKeptWithinWhatTheProgramAccepts(float speed, float pitch, int rate, int espeakPitch)
    {
        Assert.Equal(rate, EspeakVoices.Rate(speed));
        Assert.Equal(espeakPitch, EspeakVoices.Pitch(pitch));
    }

    [Fact]
    public void AnUnknownLocaleKeepsTheVoiceAndSaysSo()
    {
        using var game = new HeadlessGame();
        var voice = (EspeakSpeechService)new EspeakSpeechServiceFactory("/nowhere/espeak-ng", _ => { }, () => { }).Create("GERMAN");
        Assert.Equal(-1, voice.ChangeLang("KLINGON"));
        Assert.Equal("de", voice.Voice);
        Assert.True(game.Log.Contains("no voice for the locale \"KLINGON\"", LogLevel.Warning));
    }

    [Fact]
    public void WithoutTheProgramLinesAreSilentAndTheLogSaysSoOnce()
    {
        using var game = new HeadlessGame();
        var factory = new EspeakSpeechServiceFactory(EspeakSpeechServiceFactory.FindProgram("espeak-ng", folder), _ => throw new InvalidOperationException(), () => { });
        Assert.Null(factory.Program);
        Assert.Equal(-1, factory.Create("UK").Speek("Hello"));
        Assert.Equal(-1, factory.Create("US").Speek("Hello again"));
        Assert.Single(game.Log.Messages(), m => m.Contains("espeak-ng is not installed"));
    }

    [Fact]
    public async Task ARunThatTakesTooLongOrWritesTooMuchIsEndedAndGivesNothing()
    {
        string slow = StandIn("sleep 30");
        var started = DateTime.UtcNow;
        var (wav, problem) = await EspeakCommand.RunAsync(slow, Array.Empty<string>(), "hi", TimeSpan.FromMilliseconds(300), 1 << 20, CancellationToken.None);
        Assert.Null(wav);
        Assert.Contains("no answer within", problem);
        Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(10));

        // 5,000,000 bytes against a cap of 1 << 20, which is the 1048576 in the message.
        string big = StandIn("head -c 5000000 /dev/zero");
        (wav, problem) = await EspeakCommand.RunAsync(big, Array.Empty<string>(), "hi", TimeSpan.FromSeconds(20), 1 << 20, CancellationToken.None);
        Assert.Null(wav);
        Assert.Contains("more than 1048576 bytes", problem);

        string failing = StandIn("echo 'no such voice' >&2; exit 3");
        (wav, problem) = await EspeakCommand.RunAsync(failing, Array.Empty<string>(), "hi", TimeSpan.FromSeconds(20), 1 << 20, CancellationToken.None);
        Assert.Null(wav);
        Assert.Contains("code 3: no such voice", problem);
    }

    [Fact]
    public void AStereoWavIsMixedToMonoAndAnythingElseIsRefused()
    {
        // Each output sample is the mean of a left and right pair: (0.5 + 0) / 2 = 0.25 and (-0.5
        // - 0.5) / 2 = -0.5. The size 8 is four samples of two bytes.
        Assert.True(WavFile.TryRead(Wav(new short[] { 16384, 0, -16384, -16384 }, 16000, 2, 8), out var mono, out int rate, out _));
        Assert.Equal(16000, rate);
        Assert.Equal(new[] { 0.25f, -0.5f }, mono);
        Assert.False(WavFile.TryRead("not a wav file at all"u8.ToArray(), out _, out _, out string problem));
        Assert.Equal("not a WAV file", problem);
    }
}
