/*
 * Checks audio sources and clips without a sound device, by playing generated tones and stepping
 * the game. Several tests follow only the state of a source: its time, whether it plays, and what
 * pausing, stopping or switching off does to it. Others install an AudioModule whose null output
 * renders samples, so that the mixed level or the reads of a streamed clip can be measured. The
 * Source helper makes a speaker that stays quiet until a test starts it.
 */
namespace Lumaroo.Engine.Tests.Audio;

public class AudioSourceTests : IDisposable
{
    readonly HeadlessGame game = new();

    public AudioSourceTests() => game.StartEmpty();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A mono 440 Hz sine whose peak is the given level, which is what the mix test measures. The
    /// sample count is cut to a whole number.
    /// </summary>
    static AudioClip Tone(float seconds, int rate = 44100, float level = 0.5f)
    {
        var pcm = new float[(int)(seconds * rate)];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = level * MathF.Sin(2f * MathF.PI * 440f * i / rate);
        return AudioClip.FromSamples("tone", pcm, rate);
    }

    AudioSource Source(AudioClip clip, GameObject? parent = null)
    {
        var go = new GameObject("Speaker");
        if (parent is not null) go.transform.SetParent(parent.transform, false);
        // The clip is assigned after the component is already awake, so play-on-awake has nothing
        // to start and the test decides when sound begins.
        var s = go.AddComponent<AudioSource>();
        s.clip = clip;
        return s;
    }

    /// <summary>Frames run until the source stops, counted from the frame after Play.</summary>
    int FramesUntilSilent(AudioSource s, int limit = 1000)
    {
        for (int i = 1; i <= limit; i++)
        {
            game.Frame();
            if (!s.isPlaying) return i;
        }
        // The limit was reached while still playing; -1 matches no expected frame count, so the
        // test fails instead of running forever.
        return -1;
    }

    /// <summary>
    /// The expected count is seconds * fps / pitch, rounded up when the clip ends inside a frame:
    /// the last row gives 0.5 * 10 / 2 = 2.5, so it is first seen as stopped after frame 3.
    /// </summary>
    [Theory]
    // pitch, frames per second, clip seconds, clip rate, frames until it ends
    [InlineData(1f, 60, 1f, 44100, 60)]
    [InlineData(2f, 60, 1f, 44100, 30)]
    [InlineData(0.5f, 60, 1f, 44100, 120)]
    [InlineData(1f, 30, 1f, 22050, 30)]
    [InlineData(2f, 10, 0.5f, 48000, 3)]
    public void TheNullOutputEndsAClipExactlyWhenItWouldHaveEnded(float pitch, int fps, float seconds, int rate, int frames)
    {
        game.FrameTime = 1f / fps;
        var s = Source(Tone(seconds, rate));
        s.pitch = pitch;
        s.Play();
        Assert.True(s.isPlaying);
        Assert.Equal(frames, FramesUntilSilent(s));
        Assert.Equal(0f, s.time);
    }

    [Fact]
    public void TimeFollowsPitchAndLoopingWrapsIt()
    {
        game.FrameTime = 0.125f;
        var s = Source(Tone(1f));
        s.loop = true;
        s.pitch = 2f;
        s.Play();
        // Each frame moves the clip by 0.125 * 2 = 0.25 seconds. Three frames give 0.75; five give
        // 1.25, which wraps to 0.25 in a one-second loop.
        game.Frames(3);
        Assert.Equal(0.75f, s.time, 3);
        game.Frames(2);
        Assert.Equal(0.25f, s.time, 3);
        Assert.True(s.isPlaying);
        s.time = 0.5f;
        game.Frame();
        Assert.Equal(0.75f, s.time, 3);
    }

    [Fact]
    public void PausesHoldTheirPlace()
    {
        game.FrameTime = 0.125f;
        var music = Source(Tone(2f));
        var menu = Source(Tone(2f));
        menu.ignoreListenerPause = true;
        music.Play();
        menu.Play();
        game.Frames(2);

        AudioListener.pause = true;
        game.Frames(4);
        // Music stays at the 0.25 it had reached, while the menu source ignores the listener's
        // pause and adds four frames, 0.5 seconds.
        Assert.Equal(0.25f, music.time, 3);
        Assert.Equal(0.75f, menu.time, 3);
        AudioListener.pause = false;

        music.Pause();
        Assert.False(music.isPlaying);
        game.Frames(2);
        music.UnPause();
        game.Frame();
        // Only the two frames before the pauses and the one after UnPause count: 3 * 0.125 =
        // 0.375.
        Assert.Equal(0.375f, music.time, 3);
    }

    [Fact]
    public void OneShotsPlayOverTheClipAndStopWithIt()
    {
        game.FrameTime = 0.125f;
        var s = Source(Tone(1f));
        s.PlayOneShot(Tone(0.25f));
        // A one-shot alone makes the source count as playing, although its own clip was never
        // started. After two frames the 0.25-second tone is over and the source is quiet again.
        Assert.True(s.isPlaying);
        game.Frames(2);
        Assert.False(s.isPlaying);
        s.Play();
        s.PlayOneShot(Tone(0.5f));
        s.PlayOneShot(Tone(0.5f));
        // A single Stop must end the clip and both one-shots laid over it, or the source would
        // still report that it plays.
        s.Stop();
        Assert.False(s.isPlaying);
        s.PlayOneShot(null);
        Assert.True(game.Log.Contains("PlayOneShot was called with no clip", LogLevel.Warning));
    }

    [Fact]
    public void SwitchingOffStopsAndPlayOnAwakeStartsAgainOnSwitchingOn()
    {
        var holder = new GameObject("Room");
        var go = new GameObject("Fountain");
        // Inactive until clip and loop are set, so that switching on is the moment play-on-awake
        // takes effect.
        go.SetActive(false);
        go.transform.SetParent(holder.transform, false);
        var s = go.AddComponent<AudioSource>();
        s.clip = Tone(1f);
        s.loop = true;
        Assert.False(s.isPlaying);
        go.SetActive(true);
        Assert.True(s.isPlaying);
        // Switching off the parent is enough to stop the source, and Play is then refused with a
        // warning until the hierarchy is active again.
        holder.SetActive(false);
        Assert.False(s.isPlaying);
        s.Play();
        Assert.True(game.Log.Contains("Can not play a disabled audio source", LogLevel.Warning));
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void SourcesMadeAtRunTimeUnderAParentPlay()
    {
        var pool = new GameObject("petSoundsContainer");
        var sources = new List<AudioSource>();
        for (int i = 0; i < 3; i++)
        {
            var s = pool.AddComponent<AudioSource>();
            s.clip = Tone(0.5f);
            s.Play();
            sources.Add(s);
        }
        // Sources on one object are separate voices: adding another neither replaces nor stops the
        // earlier ones. They still count in the module after their clips have ended.
        Assert.Equal(3, pool.GetComponents<AudioSource>().Length);
        Assert.All(sources, s => Assert.True(s.isPlaying));
        game.Run(0.6f);
        Assert.All(sources, s => Assert.False(s.isPlaying));
        Assert.Equal(3, AudioModule.Current!.SourceCount);
    }

    [Fact]
    public void ACopyOfAPlayingSourceIsQuietUntilAskedOrWoken()
    {
        var s = Source(Tone(1f));
        // Turned off so that waking the copy does not start it; any sound from the copy would then
        // have been carried over from the playing clip or the one-shot.
        s.playOnAwake = false;
        s.Play();
        s.PlayOneShot(Tone(1f));
        var copy = EngineObject.Instantiate(s.gameObject).GetComponent<AudioSource>()!;
        Assert.False(copy.isPlaying);
        Assert.True(s.isPlaying);
    }

    [Fact]
    public void TheMixFollowsVolumeMuteAndTheListener()
    {
        var output = new NullAudioOutput(renderSamples: true);
        var module = new AudioModule(output);
        // Adding a module makes it the current one, so the source created below plays into the
        // output that records a peak.
        game.Host.AddModule(module);
        Assert.Same(module, AudioModule.Current);
        var s = Source(Tone(2f, level: 0.5f));
        s.Play();

        float Level()
        {
            // The peak is cleared first, so the reading reflects only the settings in force during
            // the next three frames.
            output.ResetPeak();
            game.Frames(3);
            return output.Peak;
        }

        Assert.Equal(0.5f, Level(), 2);
        s.volume = 0.5f;
        Assert.Equal(0.25f, Level(), 2);
        AudioListener.volume = 0.5f;
        // The factors multiply: tone 0.5 * source 0.5 * listener 0.5 = 0.125. Muting brings the
        // level to 0 but does not stop the source.
        Assert.Equal(0.125f, Level(), 2);
        s.mute = true;
        Assert.Equal(0f, Level());
        Assert.True(s.isPlaying);
    }

    [Fact]
    public void AStreamedClipIsReadAsItPlaysAndStartsOverAtItsLoop()
    {
        int frames = 0;
        var positions = new List<int>();
        var clip = AudioClip.Create("ticks", 44100, 1, 44100, true, data =>
        {
            for (int i = 0; i < data.Length; i++) data[i] = 0.25f;
            // The clip has one channel, so the buffer length equals the number of sample frames
            // requested.
            frames += data.Length;
        }, positions.Add);
        var output = new NullAudioOutput(renderSamples: true);
        game.Host.AddModule(new AudioModule(output));
        var s = Source(clip);
        s.loop = true;
        s.Play();
        game.Run(1.5f);
        // 1.5 seconds need 66150 samples, more than the clip's 44100, so the reader must be called
        // again after the loop. The 4096 taken off leaves room for the tail not having been
        // requested yet.
        Assert.True(frames >= 44100 * 1.5 - 4096);
        Assert.Equal(0.25f, output.Peak, 3);
        Assert.Contains(0, positions);
        Assert.True(s.isPlaying);
        Assert.Equal(0.5f, s.time, 1);
    }

    [Fact]
    public void ClipDataRoundTripsAndWraps()
    {
        var clip = AudioClip.Create("buffer", 4, 1, 8000, false);
        // Writing three samples at offset 2 of a four-sample clip fills places 2 and 3 and wraps
        // the third to place 0; place 1 keeps its 0.
        Assert.True(clip.SetData(new[] { 1f, 2f, 3f }, 2));
        var read = new float[4];
        Assert.True(clip.GetData(read, 0));
        Assert.Equal(new[] { 3f, 0f, 1f, 2f }, read);
        // 4 samples at 8000 a second last 0.0005 seconds.
        Assert.Equal(0.0005f, clip.length, 6);
    }
}
