namespace Lumaroo.Engine;

/// <summary>
/// The JSON form of a looping tune made as it plays. Each track is a line of notes: "C5/0.5 E5/0.5 G5 -/2"
/// (a note or "-" for a rest, then "/" and its length in beats, 1 by default; "C4+E4+G4" is a chord;
/// "|" marks bars and is ignored). Shorter tracks repeat under longer ones; the tune loops at the end
/// of the longest.
/// </summary>
public sealed class MusicRecipe
{
    public string name = "";
    public float tempo = 96f;
    public float volume = 0.5f;
    public int sampleRate = 44100;
    public List<Track> tracks = new();

    [Serializable]
    public sealed class Track
    {
        public string wave = "triangle";
        public string notes = "";
        public float volume = 0.5f;
        public float attack = 0.01f;
        public float decay = 0.15f;
        public float sustain = 0.5f;
        public float release = 0.2f;
        /// <summary>Fraction of each note's length that it is held before its release.</summary>
        public float gate = 0.85f;
        public float[] harmonics = Array.Empty<float>();
        public float harmonicDecay;
        /// <summary>A gentle one-pole low-pass (Hz; 0 for none).</summary>
        public float lowpass;
    }
}
