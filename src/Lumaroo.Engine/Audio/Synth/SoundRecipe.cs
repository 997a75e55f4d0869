namespace Lumaroo.Engine;

/// <summary>
/// The JSON form of a synthesised sound: parts (tones, chords, note runs, glides, noise bursts), each
/// with an envelope and an optional filter, mixed, given an echo, and scaled so the loudest sample is
/// <see cref="peak"/>. Times are seconds; notes are names ("C5", "F#4") or frequencies in Hz.
/// </summary>
public sealed class SoundRecipe
{
    public string name = "";
    /// <summary>Level of the loudest sample, 0 to 1.</summary>
    public float peak = 0.7f;
    public int sampleRate = 44100;
    /// <summary>Seconds of silence (and echo) after the last part ends.</summary>
    public float tail;
    public Echo echo = new();
    public List<Part> parts = new();

    [Serializable]
    public sealed class Echo
    {
        public float delay;
        public float feedback;
        public float mix;
    }

    [Serializable]
    public sealed class Part
    {
        /// <summary>"sine", "triangle", "square" (rounded), "saw" (soft) or "noise".</summary>
        public string wave = "sine";
        public float start;
        /// <summary>Seconds each note is held before its release.</summary>
        public float length = 0.2f;
        public string note = "";
        public float frequency;
        /// <summary>Where the pitch glides to over the note (a note name or Hz); empty for a steady tone.</summary>
        public string glideTo = "";
        public float glideFrequency;
        /// <summary>"exp" (even in pitch, the default) or "linear" (even in Hz).</summary>
        public string glide = "exp";
        /// <summary>Semitones above the note that sound with it (0 4 7 is a major chord).</summary>
        public float[] chord = Array.Empty<float>();
        /// <summary>A run of notes played one after another, <see cref="step"/> seconds apart, each shaped like the part.</summary>
        public string[] notes = Array.Empty<string>();
        public float step = 0.1f;
        public float volume = 1f;
        public float attack = 0.005f;
        public float decay = 0.08f;
        public float sustain = 0.7f;
        public float release = 0.08f;
        public float vibratoRate;
        /// <summary>Semitones.</summary>
        public float vibratoDepth;
        public float tremoloRate;
        public float tremoloDepth;
        /// <summary>Overtone levels above the fundamental (index 0 is the second harmonic), for bells and mallets.</summary>
        public float[] harmonics = Array.Empty<float>();
        /// <summary>How fast the overtones fade (per second, times their number): a mallet's bright strike that mellows.</summary>
        public float harmonicDecay;
        /// <summary>Cents of a second, slightly detuned voice, for warmth.</summary>
        public float detune;
        /// <summary>"lowpass", "highpass", "bandpass" or "" for none.</summary>
        public string filter = "";
        public float cutoff = 2000f;
        /// <summary>Where the cutoff sweeps to over the note (0: it stays).</summary>
        public float cutoffTo;
        public float resonance = 0.7f;
        public int seed = 1;
    }
}
