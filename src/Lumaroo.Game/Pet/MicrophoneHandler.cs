using System.Numerics;

namespace Lumaroo.Pet;

/// <summary>
/// The microphone's cycle for talk-back: listen into a looping buffer, start a recording when the voice
/// gets loud enough (with a second taken from before the onset), end it when the voice falls silent, and
/// hand the recording to the manager. Positions are followed frame by frame, so a recording that runs
/// over the end of the buffer keeps its true length and its own samples.
/// </summary>
public sealed class MicrophoneHandler
{
    /// <summary>Frames a listed device may take to deliver its first samples before it counts as no microphone.</summary>
    public const int MaxStartAttempts = 90;

    readonly TalkBackManager talkBackManager;
    readonly MicSettingsSO settings;
    internal AudioClip? clipTemp;
    internal AudioClip? finalClip;
    internal readonly string device;
    internal readonly int minFreq;
    internal readonly int maxFreq;
    internal int startPos;
    internal MicState micState;
    readonly float[] levelWindow;
    int startAttempts;
    int lastPos;
    /// <summary>Samples listened to since listening started, capped at the buffer's length.</summary>
    long heard;
    /// <summary>Length of the recording under way, lead-in included, in samples.</summary>
    long recorded;

    public MicrophoneHandler(MicSettingsSO micSettingsSO, TalkBackManager _talkBackManager)
    {
        settings = micSettingsSO;
        talkBackManager = _talkBackManager;
        var devices = Microphone.devices;
        device = devices.Length > 0 ? devices[0] : "";
        Microphone.GetDeviceCaps(device, out int min, out int max);
        minFreq = min == 0 ? 16000 : min;
        maxFreq = max == 0 ? 16000 : max;
        Debug.Log("Start " + minFreq + " max: " + maxFreq);
        levelWindow = new float[maxFreq / 2];
    }

    int RingLength => settings.MaxRecordingTime * maxFreq;

    public void UpdateStates()
    {
        switch (micState)
        {
            case MicState.Idle:
                break;
            case MicState.AquiringMicrophone:
                if (StartListen()) micState = MicState.StartListen;
                break;
            case MicState.StartListen:
                if (!Follow()) return;
                float level = VolumLevel();
                if (level >= settings.volumeMaxLimit)
                {
                    Debug.Log("LevelMax " + level);
                    StartRecord();
                    micState = MicState.Recording;
                }
                break;
            case MicState.Recording:
                if (!Follow()) return;
                float now = VolumLevel();
                float elapsed = recorded / (float)maxFreq;
                // A voice as long as the buffer ends there: more would write over its own start.
                if (elapsed <= 0f || now <= settings.volumeMinLimit || recorded >= RingLength)
                {
                    Debug.Log(elapsed + " " + now);
                    StopRecord();
                    micState = MicState.Complete;
                }
                break;
            case MicState.Complete:
                micState = MicState.Idle;
                break;
            default:
                Debug.LogError("No mic state: " + micState);
                break;
        }
    }

    /// <summary>
    /// Starts the device. A device that gives no buffer yet is asked again on the next frame, never in a
    /// loop here, and after <see cref="MaxStartAttempts"/> frames it counts as no microphone.
    /// </summary>
    public bool StartListen()
    {
        clipTemp = Microphone.Start(device, true, settings.MaxRecordingTime, maxFreq);
        if (clipTemp is null)
        {
            if (++startAttempts >= MaxStartAttempts)
            {
                Microphone.End(device);
                talkBackManager.MicrophoneUnavailable(Microphone.lastError is { Length: > 0 } why ? why : $"the recording device \"{device}\" delivered nothing");
            }
            return false;
        }
        startAttempts = 0;
        lastPos = Microphone.GetPosition(device);
        heard = lastPos;
        Debug.Log("StartListen " + maxFreq);
        return true;
    }

    /// <summary>Moves the counts on by what the device wrote since the last frame; false when it has gone.</summary>
    bool Follow()
    {
        if (!Microphone.IsRecording(device))
        {
            talkBackManager.MicrophoneUnavailable(Microphone.lastError is { Length: > 0 } why ? why : $"the recording device \"{device}\" stopped");
            return false;
        }
        int p = Microphone.GetPosition(device);
        int ring = RingLength;
        int moved = ((p - lastPos) % ring + ring) % ring;
        lastPos = p;
        heard = Math.Min(ring, heard + moved);
        if (micState == MicState.Recording) recorded = Math.Min(ring, recorded + moved);
        return true;
    }

    /// <summary>The mean absolute value of the last half second, times the sensitivity.</summary>
    public float VolumLevel()
    {
        if (clipTemp is null) return 0f;
        int w = levelWindow.Length;
        int ring = RingLength;
        int p = Microphone.GetPosition(device);
        if (p < w) p += ring;
        int offset = (p - w) % ring;
        if (offset < 0) return -1f;
        clipTemp.GetData(levelWindow, offset);
        // Summing thousands of floats leaves noise far below a ten-thousandth; rounding it off keeps a
        // steady voice exactly at a threshold on the threshold.
        return MathF.Round(SumOfMagnitudes(levelWindow) / w * settings.sensitivity, 4);
    }

    static float SumOfMagnitudes(ReadOnlySpan<float> values)
    {
        var acc = Vector<float>.Zero;
        int i = 0;
        for (; i <= values.Length - Vector<float>.Count; i += Vector<float>.Count)
            acc += Vector.Abs(new Vector<float>(values[i..]));
        float sum = Vector.Sum(acc);
        for (; i < values.Length; i++) sum += MathF.Abs(values[i]);
        return sum;
    }

    public bool IsOnSoundLimit(float volumeLimit) => volumeLimit <= VolumLevel();

    /// <summary>Marks the start a second back, round the ring when listening has gone on that long.</summary>
    public void StartRecord()
    {
        Debug.Log("StartRecord ");
        int ring = RingLength;
        int leadIn = (int)Math.Min(maxFreq, heard);
        startPos = ((lastPos - leadIn) % ring + ring) % ring;
        recorded = leadIn;
        talkBackManager.RecordingStart();
    }

    public void StopRecord()
    {
        int length = (int)recorded;
        Debug.Log(length);
        Microphone.End(device);
        if (lastPos == 0) Debug.Log("endPos Zero!");
        var samples = new float[length];
        clipTemp?.GetData(samples, startPos);
        finalClip = AudioClip.Create("Voice", Math.Max(1, length), 1, maxFreq, false);
        if (length > 0) finalClip.SetData(samples, 0);
        talkBackManager.RecordingComplete(finalClip);
    }

    public void StopListenOrRecord()
    {
        Microphone.End(device);
        AcquireMicrophone();
    }

    public void AcquireMicrophone()
    {
        if (Microphone.devices.Length == 0) return;
        recorded = 0;
        micState = MicState.AquiringMicrophone;
    }

    public void ReleaseMicrophone() => micState = MicState.Idle;
}
