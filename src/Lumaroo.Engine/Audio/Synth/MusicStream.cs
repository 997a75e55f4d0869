/*
 * Turns the text tracks of a tune into mono samples on demand. The constructor parses each track
 * once into notes timed in frames; the clip from CreateClip is given Read to fill blocks and
 * SetPosition to seek. Read has RenderTrack find the notes that touch the block and AddNote add
 * them to the shared buffer, then applies the volume and moves position on. What carries over
 * between calls is position and each track's filter state; a note's samples follow from its own
 * start time.
 */
using System.Globalization;

namespace Lumaroo.Engine;

/// <summary>
/// Plays a <see cref="MusicRecipe"/> as a streamed clip: samples are made block by block as the source
/// reads them, from the notes that sound at that moment, so a long tune costs no memory and any moment
/// of it can be reached at once (a seek, the loop).
/// </summary>
public sealed class MusicStream
{
    /// <summary>
    /// Start and Length are in frames, Start counted from the track's beginning. Hz has one entry
    /// per chord tone and is not empty, because Parse stores no note without a frequency.
    /// </summary>
    readonly record struct Note(int Start, int Length, float[] Hz);

    sealed class TrackPlan
    {
        /// <summary>
        /// Held by reference, so volume, envelope and wave are read from the recipe at each render,
        /// while notes and tempo are fixed at construction.
        /// </summary>
        public required MusicRecipe.Track track;
        public required Note[] notes;
        public int loopFrames;
        public float lowpassState;
    }

    readonly TrackPlan[] tracks;
    readonly int rate;
    readonly float volume;
    long position;

    MusicStream(MusicRecipe recipe)
    {
        rate = Math.Clamp(recipe.sampleRate, 8000, 96000);
        volume = Math.Clamp(recipe.volume, 0f, 1f);
        float framesPerBeat = 60f / MathF.Max(20f, recipe.tempo) * rate;
        var plans = new List<TrackPlan>();
        foreach (var t in recipe.tracks)
        {
            var (notes, beats) = Parse(t.notes, framesPerBeat, recipe.name);
            if (notes.Length == 0 || beats <= 0f) continue;
            plans.Add(new TrackPlan { track = t, notes = notes, loopFrames = (int)MathF.Round(beats * framesPerBeat) });
        }
        tracks = plans.ToArray();
        LoopFrames = tracks.Length == 0 ? rate : tracks.Max(p => p.loopFrames);
    }

    /// <summary>Frames in one pass of the tune.</summary>
    public int LoopFrames { get; }

    /// <summary>A streamed, looping clip of the tune (set the source's loop to keep it going).</summary>
    public static AudioClip CreateClip(MusicRecipe recipe, string? name = null)
    {
        var stream = new MusicStream(recipe);
        return AudioClip.Create(name ?? recipe.name, stream.LoopFrames, 1, stream.rate, true, stream.Read, stream.SetPosition);
    }

    public void SetPosition(int frame)
    {
        position = frame;
        foreach (var t in tracks) t.lowpassState = 0f;
    }

    public void Read(float[] data)
    {
        Array.Clear(data);
        foreach (var t in tracks) RenderTrack(t, data, position);
        for (int i = 0; i < data.Length; i++) data[i] *= volume;
        position += data.Length;
    }

    void RenderTrack(TrackPlan plan, float[] data, long from)
    {
        var tr = plan.track;
        int release = (int)(MathF.Max(0.005f, tr.release) * rate);
        long to = from + data.Length;
        // The track repeats every loopFrames, and again at the end of the tune; a note near the end rings into the next pass.
        long song = LoopFrames;
        // Starts one pass early so that releases from the end of the previous pass ring into this
        // one. At frame 0 that is cycle -1, so even the first block has them.
        for (long cycle = from / song - 1; cycle <= to / song; cycle++)
        {
            long songStart = cycle * song;
            for (long rep = 0; rep * plan.loopFrames < song; rep++)
            {
                long repStart = songStart + rep * plan.loopFrames;
                if (repStart > to || repStart + plan.loopFrames + release < from) continue;
                foreach (var n in plan.notes)
                {
                    long start = repStart + n.Start;
                    // Cuts the last repetition at the tune's end: with a 30000-frame track in a
                    // 40000-frame tune, repetition 1 plays just the notes starting before 10000.
                    // Leaving the loop here relies on Parse giving notes in start order.
                    if (n.Start >= song - rep * plan.loopFrames) break;
                    int held = (int)(n.Length * Math.Clamp(tr.gate, 0.05f, 1f));
                    // The release comes after the held part and may overlap the next note: 27562
                    // frames at gate 0.85 hold for 23427, and a release of 8820 then ends 4685
                    // frames past the note's written length.
                    long end = start + held + release;
                    if (end <= from || start >= to) continue;
                    AddNote(tr, data, from, start, held, release, n.Hz);
                }
            }
        }
        if (tr.lowpass > 0f)
        {
            float a = 1f - MathF.Exp(-2f * MathF.PI * tr.lowpass / rate);
            float y = plan.lowpassState;
            for (int i = 0; i < data.Length; i++) { y += a * (data[i] - y); data[i] = y; }
            plan.lowpassState = y;
        }
    }

    void AddNote(MusicRecipe.Track tr, float[] data, long from, long start, int held, int release, float[] hz)
    {
        float hold = held / (float)rate, rel = release / (float)rate;
        // Dividing by the square root of the tone count keeps chords from growing too loud: four
        // tones each play at half the track's volume.
        float level = tr.volume / MathF.Sqrt(hz.Length);
        long first = Math.Max(from, start), last = Math.Min(from + data.Length, start + held + release);
        for (long f = first; f < last; f++)
        {
            // Time runs from the note's own start, not the block's, so the wave joins up across
            // blocks and is the same after a seek.
            float t = (f - start) / (float)rate;
            float env = SoundSynthesiser.Envelope(t, tr.attack, tr.decay, tr.sustain, hold, rel);
            if (env <= 0f) continue;
            float s = 0f;
            foreach (float h in hz)
            {
                double phase = h * (double)t;
                s += Wave(tr.wave, phase - Math.Floor(phase));
                for (int k = 0; k < tr.harmonics.Length; k++)
                {
                    float amp = tr.harmonics[k];
                    if (tr.harmonicDecay > 0f) amp *= MathF.Exp(-tr.harmonicDecay * (k + 1) * t);
                    s += amp * MathF.Sin((float)(2 * Math.PI * (h * (k + 2) * (double)t % 1.0)));
                }
            }
            data[f - from] += s * env * level;
        }
    }

    /// <summary>
    /// Takes the phase as a fraction of a cycle. The tanh pair rounds the square's edges yet keeps
    /// its peak at 1, and an unknown wave name gives a sine.
    /// </summary>
    static float Wave(string wave, double phase)
    {
        float x = (float)phase;
        return wave switch
        {
            "triangle" => 4f * MathF.Abs(x - 0.5f) - 1f,
            "square" => MathF.Tanh(3f * MathF.Sin(2f * MathF.PI * x)) / MathF.Tanh(3f),
            _ => MathF.Sin(2f * MathF.PI * x),
        };
    }

    /// <summary>
    /// Each start is rounded from the running beat, so rounding errors do not add up: at 27562.5
    /// frames a beat, "C5/0.5 E5/0.5 G5 -/2" starts notes at 0, 13781 and 27562 and lasts 4 beats.
    /// </summary>
    static (Note[] Notes, float Beats) Parse(string text, float framesPerBeat, string tune)
    {
        var notes = new List<Note>();
        float beat = 0f;
        foreach (var token in (text ?? "").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            string pitch = token;
            float beats = 1f;
            int slash = token.IndexOf('/');
            if (slash >= 0)
            {
                pitch = token[..slash];
                if (!float.TryParse(token[(slash + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out beats) || beats <= 0f)
                {
                    Debug.LogWarning($"Tune '{tune}': '{token}' has an unreadable length; one beat used.");
                    beats = 1f;
                }
            }
            if (pitch != "-")
            {
                var hz = new List<float>();
                foreach (var part in pitch.Split('+'))
                {
                    if (Notes.TryFrequency(part, out float f)) hz.Add(f);
                    else Debug.LogWarning($"Tune '{tune}': '{part}' is not a note; skipped.");
                }
                if (hz.Count > 0)
                    notes.Add(new Note((int)MathF.Round(beat * framesPerBeat), (int)MathF.Round(beats * framesPerBeat), hz.ToArray()));
            }
            // Rests and unreadable notes take up their time too, so the notes after them stay in
            // place.
            beat += beats;
        }
        return (notes.ToArray(), beat);
    }
}
