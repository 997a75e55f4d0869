/*
 * Drives the talk-back feature frame by frame in a whole house against a scripted microphone, and
 * checks the microphone's settings and fallback rate on their own. Each talk-back test first gets
 * a house from the public constructor, in the living room with sound and permission on; a test
 * needing another start builds a second one through In and disposes it itself. The private
 * constructor scripts the device, installs it and fills the save inside the fixture's callback,
 * then subscribes to the two recording events. Tests change the microphone's amplitude, run frames
 * through Idle or IdleUntil, and read said, lengths and State.
 */
using Lumaroo.Core;
using Lumaroo.Game.Tests.Scenes;
using Lumaroo.Pet;
using Lumaroo.Rooms;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Pet;

/// <summary>
/// Talk-back in the real house, on a scripted microphone at 16 kHz. The pet's own idle scenes switch
/// listening off now and then; the tests that time the microphone keep it allowed, as an idling pet would.
/// </summary>
public class TalkBackTests : IDisposable
{
    const int Rate = 16000;
    readonly ScriptedMicrophone mic = new() { amplitude = 0f };
    readonly HomeSceneFixture home;
    readonly List<string> said = new();
    readonly List<float> lengths = new();

    public TalkBackTests() : this(RoomType.Livingroom, 80f, sound: true, allowed: true) { }

    TalkBackTests(RoomType room, float toilet, bool sound, bool allowed, Action<ScriptedMicrophone>? setUp = null)
    {
        // Runs before the house is built, so a device scripted to fail does so from its first
        // opening.
        setUp?.Invoke(mic);
        home = new HomeSceneFixture(data =>
        {
            Microphone.Install(GameHost.Current!, mic);
            data.playerData.isCompleteTutorial = true;
            data.playerData.currentLocation = room;
            data.playerData.toiletCurrent = toilet;
            data.playerData.sounds = sound;
            if (allowed) Preferences.SetInt(TalkBackManager.DesktopGrantKey, 1);
        });
        TalkBack.OnRecordingStarted += () => said.Add("started");
        TalkBack.OnRecordingComplete += l => { said.Add("complete"); lengths.Add(l); };
    }

    public void Dispose() => home.Dispose();

    static TalkBackTests In(RoomType room, float toilet = 80f, bool sound = true, bool allowed = true, Action<ScriptedMicrophone>? setUp = null) =>
        new(room, toilet, sound, allowed, setUp);

    TalkBackManager TalkBack => GameObject.FindObjectOfType<TalkBackManager>()!;
    /// <summary>
    /// Minus one stands for "no handler", so comparing with a named state gives false instead of
    /// throwing after the microphone has been given up.
    /// </summary>
    MicState State => TalkBack.microphoneHandler?.micState ?? (MicState)(-1);
    AudioSource Voice => TalkBack.GetComponent<AudioSource>()!;

    /// <summary>Runs with listening held allowed, as while the pet idles.</summary>
    void Idle(float seconds)
    {
        // Sixty frames count as one second, so 1.5 gives 90; rounding keeps a product just under a
        // whole number from losing a frame.
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            // Set again before each frame, because a scene started during the last frame may have
            // cleared it.
            TalkBack.isRecordActive = true;
            home.Game.Frame();
        }
    }

    /// <summary>
    /// Tests the condition before each frame, so one that already holds costs no frames, and once
    /// more at the end to catch a change made by the last frame. A limit of 0.5 allows 30 frames.
    /// </summary>
    bool IdleUntil(Func<bool> condition, float maxSeconds)
    {
        for (int i = 0; i < maxSeconds * 60f; i++)
        {
            if (condition()) return true;
            TalkBack.isRecordActive = true;
            home.Game.Frame();
        }
        return condition();
    }

    void Listening() => Assert.True(IdleUntil(() => State == MicState.StartListen, 5f), "the microphone never started listening");

    /// <summary>
    /// The achievement is counted by its queued entries, one for each step earned.
    /// </summary>
    int Steps => home.Data.playerData.achievementsToIncrement.Count(a => a == AchievementIds.TalkBack);

    [Fact]
    public void AVoiceIsRecordedWithItsLeadInPlayedBackHighAndListeningReArmsWhenItEnds()
    {
        Listening();
        // More than a second of silence, so that a full second of lead-in is there to be kept.
        Idle(1.5f);
        // At the default sensitivity of 100 the level is the amplitude times 100, so 0.019 gives
        // 1.9, just under the start level of 2.
        mic.amplitude = 0.019f; // a level of 1.9: not yet
        Idle(1f);
        Assert.Empty(said);
        mic.amplitude = 0.02f; // exactly 2 starts it
        Assert.True(IdleUntil(() => said.Count == 1, 1f));
        Assert.Equal(MicState.Recording, State);
        Assert.True(PetAnimationsManager.Instance!.isListen);
        Idle(3f);
        mic.amplitude = 0.01f; // exactly 1 ends it
        Assert.True(IdleUntil(() => said.Count == 2, 1f));

        // A second of lead-in, the voice, and the half second the meter takes to fall.
        Assert.InRange(lengths[0], 4.4f, 4.7f);
        Assert.True(Voice.isPlaying);
        Assert.Same(Voice.clip, TalkBack.microphoneHandler!.finalClip);
        Assert.Equal(1.5f, Voice.pitch);
        Assert.Equal(1, Steps);
        // The device is closed during playback, so the pet cannot record its own voice.
        Assert.False(mic.IsOpen);

        mic.amplitude = 0f;
        // The wait follows the reported length, not that length divided by the pitch: after a 4.5
        // second recording, listening is still off at 4.2 seconds and must be back by 4.8.
        Idle(lengths[0] - 0.3f);
        Assert.NotEqual(MicState.StartListen, State);
        Assert.True(IdleUntil(() => State == MicState.StartListen, 0.6f), "listening came back once the playback ended");
    }

    [Fact]
    public void AShortRecordingIsNotPlayedAndListeningComesBackAfterTwoSeconds()
    {
        Listening();
        // Handed straight to the manager, since a recording made through the microphone carries a
        // second of lead-in and could not be as short as 0.4 seconds.
        TalkBack.RecordingComplete(AudioClip.Create("Voice", (int)(0.4f * Rate), 1, Rate, false));
        Assert.False(Voice.isPlaying);
        Assert.Equal(0, Steps);
        Idle(1.8f);
        Assert.Equal(MicState.Idle, State);
        Assert.True(IdleUntil(() => State == MicState.StartListen, 0.4f));
    }

    /// <summary>
    /// The recording still starts and completes, giving two entries in said, but without playback
    /// no achievement step is earned either.
    /// </summary>
    [Fact]
    public void WithTheSoundOffRecordingsAreMadeButNeverPlayed()
    {
        using var t = In(RoomType.Livingroom, sound: false);
        t.Listening();
        t.mic.amplitude = 0.05f;
        t.Idle(2f);
        t.mic.amplitude = 0f;
        Assert.True(t.IdleUntil(() => t.said.Count == 2, 1.5f));
        Assert.False(t.Voice.isPlaying);
        Assert.Equal(0, t.Steps);
    }

    [Theory]
    [InlineData(RoomType.Kitchen, 80f)]
    [InlineData(RoomType.Livingroom, 34f)]
    public void OutsideTheLivingRoomOrWhenThePetNeedsTheToiletTheMicrophoneIsNotRead(RoomType room, float toilet)
    {
        using var t = In(room, toilet);
        // A level of 30, far above the start level, and Idle holds listening allowed, so only the
        // room or the toilet need can be what keeps the device closed.
        t.mic.amplitude = 0.3f;
        t.Idle(3f);
        Assert.Equal(0, t.mic.Opens);
        Assert.Empty(t.said);
    }

    [Fact]
    public void ARecordingAcrossTheBuffersEndKeepsItsLengthAndItsOwnSamples()
    {
        Listening();
        // Positions are absolute sample numbers of the device: the voice begins 13.6 seconds from
        // now and lasts three.
        long on = mic.Produced + (long)(13.6 * Rate), off = on + 3 * Rate;
        // The sign flips on each sample and the size runs from 0.05 to just under 0.06, so the
        // voice is never zero, stays above the start level, and shows up any sample that is
        // shifted, repeated or lost.
        mic.Signal = n => n >= on && n < off ? ((n & 1) == 0 ? 1f : -1f) * (0.05f + n % 997 * 1e-5f) : 0f;
        Assert.True(IdleUntil(() => said.Count == 2, 19f));

        var clip = TalkBack.microphoneHandler!.finalClip!;
        Assert.InRange(clip.length, 3.7f, 4.3f);
        var samples = new float[clip.samples];
        clip.GetData(samples, 0);
        int first = Array.FindIndex(samples, s => s != 0f);
        // A second of lead-in less the fifth of a second the meter took to reach the start level; with
        // the onset 13.8 s into a 15 s buffer, the recording ran over its end.
        Assert.InRange(first, (int)(0.75f * Rate), (int)(0.85f * Rate));
        // The device's number for the clip's first sample. From there each sample must match
        // exactly, across the place where the buffer wraps as well.
        long n0 = on - first;
        for (int k = 0; k < samples.Length; k++) Assert.Equal(mic.SampleAt(n0 + k), samples[k]);
    }

    [Fact]
    public void AVoiceLongerThanTheBufferEndsThere()
    {
        Listening();
        mic.amplitude = 0.1f;
        // The voice never falls silent, so only the full 15 second buffer can end the recording;
        // 17 seconds leaves room for it.
        Assert.True(IdleUntil(() => said.Count == 2, 17f));
        Assert.Equal(15f, lengths[0], 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADeviceThatNeverDeliversIsAskedOnceAFrameThenCountsAsNoMicrophone(bool failsToOpen)
    {
        // A silent device opens but gives no samples, so it is opened once and waited for; one
        // that fails to open is tried again up to MaxStartAttempts.
        using var t = In(RoomType.Livingroom, setUp: m => { m.Silent = !failsToOpen; m.FailsToOpen = failsToOpen; });
        Assert.True(t.IdleUntil(() => !t.TalkBack.microphoneInit, 3f));
        Assert.Null(t.TalkBack.microphoneHandler);
        Assert.False(t.TalkBack.MicrophoneFound);
        Assert.Equal(failsToOpen ? MicrophoneHandler.MaxStartAttempts : 1, t.mic.OpenAttempts);
        Assert.Contains(t.home.Game.Log.Messages(LogLevel.Warning), m => m.Contains("no microphone"));
        // Giving up is final here: another second of frames must add no attempt.
        t.Idle(1f);
        Assert.Equal(failsToOpen ? MicrophoneHandler.MaxStartAttempts : 1, t.mic.OpenAttempts);
    }

    [Fact]
    public void ADeviceLostWhileRecordingEndsInTheNoMicrophoneState()
    {
        Listening();
        mic.amplitude = 0.1f;
        Assert.True(IdleUntil(() => said.Count == 1, 1f));
        mic.Lose();
        Idle(0.2f);
        Assert.False(TalkBack.microphoneInit);
        Assert.False(TalkBack.MicrophoneFound);
        Assert.False(PetAnimationsManager.Instance!.isListen);
        // Only "started" is there: a recording cut off by a lost device is dropped, not completed.
        Assert.Single(said);
        Assert.Empty(home.Errors);
    }

    [Fact]
    public void OpeningAndClosingTheWheelEachStopAndReArmTheMicrophone()
    {
        Listening();
        mic.amplitude = 0.1f;
        Assert.True(IdleUntil(() => said.Count == 1, 1f));
        RoomSwitcher.RaiseRouletteActive(true);
        // No frame has run since the event, so the stop happens inside the event call itself.
        Assert.Equal(MicState.AquiringMicrophone, State);
        Assert.False(mic.IsOpen);
        Assert.False(PetAnimationsManager.Instance!.isListen);
        RoomSwitcher.RaiseRouletteActive(false);
        // Silenced before the next frame runs, or the re-armed microphone would start a second
        // recording and add to said.
        mic.amplitude = 0f;
        Assert.True(IdleUntil(() => State == MicState.StartListen, 0.5f));
        Assert.Single(said); // the dropped recording never completes
    }

    [Fact]
    public void WithoutTheAnswerYesTheMicrophoneIsNeverOpened()
    {
        using var t = In(RoomType.Livingroom, allowed: false);
        Preferences.SetInt(TalkBackManager.DontAskAgainKey, 1);
        t.Idle(2f);
        // OpenAttempts counts failed openings too, so not even a try may have been made.
        Assert.Equal(0, t.mic.OpenAttempts);
        Assert.False(t.TalkBack.microphoneInit);
    }
}

public class MicrophoneSettingsTests : IDisposable
{
    readonly HouseFixture house = new(withManager: false);
    public void Dispose() => house.Dispose();

    /// <summary>
    /// Each row spoils one thing: no recording time, no sensitivity, a start level below the end
    /// level, a start level that is not a number, and a time far too long. NaN needs its own row
    /// because every ordered comparison with it is false, so a plain "start below end" test would
    /// let it through.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 2f, 1f)]
    [InlineData(15, 0, 2f, 1f)]
    [InlineData(15, 100, 1f, 2f)]
    [InlineData(15, 100, float.NaN, 1f)]
    [InlineData(600, 100, 2f, 1f)]
    public void SettingsThatCouldNeverWorkGiveTheDefaultsWithALogLine(int seconds, int sensitivity, float start, float end)
    {
        var s = MicSettingsSO.Checked(new MicSettingsSO { MaxRecordingTime = seconds, sensitivity = sensitivity, volumeMaxLimit = start, volumeMinLimit = end });
        Assert.Equal((15, 100, 2f, 1f), (s.MaxRecordingTime, s.sensitivity, s.volumeMaxLimit, s.volumeMinLimit));
        Assert.Single(house.Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void AMissingFileGivesTheDefaultsAndTheShippedOneIsRead()
    {
        Assert.Equal(15, MicSettingsSO.Checked(null).MaxRecordingTime);
        // Counted before Load runs, so the one warning belongs to the missing settings.
        Assert.Single(house.Log.Messages(LogLevel.Warning));
        Assert.Equal(2f, MicSettingsSO.Load().volumeMaxLimit);
    }

    [Fact]
    public void ADeviceThatGivesNoRatesRecordsAt16000()
    {
        // A range of 0 to 0 names no usable rate, so the handler has to choose one itself.
        Microphone.Install(house.Game.Host, new ScriptedMicrophone(minFrequency: 0, maxFrequency: 0));
        var talk = new GameObject("TalkBack").AddComponent<TalkBackManager>();
        var handler = new MicrophoneHandler(new MicSettingsSO(), talk);
        Assert.Equal((16000, 16000), (handler.minFreq, handler.maxFreq));
    }
}
