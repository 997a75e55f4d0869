namespace Lumaroo.Pet;

/// <summary>
/// How loud the player must speak for the pet to listen, and how long a voice the microphone's looping
/// buffer holds; kept as data under assets/Settings.
/// </summary>
public sealed class MicSettingsSO
{
    public const string ResourcePath = "Settings/MicSettingsSO";

    /// <summary>Multiplier of the level: with 100, a level of 2 is a mean amplitude of 2 % of full scale.</summary>
    public int sensitivity = 100;
    /// <summary>Seconds of the looping buffer; the longest voice the pet repeats.</summary>
    public int MaxRecordingTime = 15;
    /// <summary>A level at or above this starts a recording.</summary>
    public float volumeMaxLimit = 2f;
    /// <summary>A level at or below this ends it.</summary>
    public float volumeMinLimit = 1f;

    /// <summary>Whether the machine lists a microphone at all; whether it opens is learnt by trying.</summary>
    public bool IsListeningEnabled => Microphone.devices.Length > 0;

    /// <summary>
    /// The shipped settings. A missing or damaged file gives the defaults with its log line; values that
    /// could never work (no buffer, a start threshold below the end one) are put back to the defaults too.
    /// </summary>
    public static MicSettingsSO Load() => Checked(Resources.Load<MicSettingsSO>(ResourcePath));

    internal static MicSettingsSO Checked(MicSettingsSO? loaded)
    {
        if (loaded is null)
        {
            Debug.LogWarning("Talk-back: the microphone settings could not be read; the defaults are used.");
            return new MicSettingsSO();
        }
        var defaults = new MicSettingsSO();
        if (loaded.MaxRecordingTime is < 1 or > 60 || loaded.sensitivity <= 0 || !float.IsFinite(loaded.volumeMaxLimit)
            || !float.IsFinite(loaded.volumeMinLimit) || loaded.volumeMinLimit < 0f || loaded.volumeMaxLimit <= loaded.volumeMinLimit)
        {
            Debug.LogWarning($"Talk-back: the microphone settings are out of range (buffer {loaded.MaxRecordingTime} s, sensitivity {loaded.sensitivity}, "
                + $"limits {loaded.volumeMaxLimit} and {loaded.volumeMinLimit}); the defaults are used.");
            return defaults;
        }
        return loaded;
    }
}
