/*
 * Renders a recipe offline into one float buffer, which every step changes in place. Render sizes
 * the buffer from Duration, then RenderPart turns each part into start times and frequencies and
 * calls RenderVoice once per sounding voice, which adds its samples to what is already there.
 * Echo, end fade and normalising follow in that order: the fade must come after the echo, whose
 * repeats can reach the last frame, and normalising comes last so that the requested peak holds
 * for the finished mix.
 */
namespace Lumaroo.Engine;

/// <summary>
/// Turns a <see cref="SoundRecipe"/> into a mono PCM clip. Oscillators are soft on purpose (sines,
/// triangles, rounded squares, saws of few overtones) and every note has an attack and a release, so the
/// game's sounds come out round and toy-like, never harsh or clicking.
/// </summary>
public static class SoundSynthesiser
{
    /// <summary>Seconds the recipe lasts: the last note's release plus the tail.</summary>
    public static float Duration(SoundRecipe recipe)
    {
        float end = 0f;
        foreach (var p in recipe.parts)
        {
            int count = Math.Max(1, p.notes.Length);
            // Three notes with step 0.25, length 0.2 and release 0.1 end at 2 * 0.25 + 0.2 + 0.1 =
            // 0.8 s; a part without a note list counts as one note.
            end = MathF.Max(end, p.start + (count - 1) * p.step + p.length + MathF.Max(0f, p.release));
        }
        return end + MathF.Max(0f, recipe.tail);
    }

    public static AudioClip Render(SoundRecipe recipe, string? name = null)
    {
        int rate = Math.Clamp(recipe.sampleRate, 8000, 96000);
        int frames = Math.Max(1, (int)MathF.Ceiling(Duration(recipe) * rate));
        var pcm = new float[frames];
        foreach (var part in recipe.parts) RenderPart(part, pcm, rate, name ?? recipe.name);
        ApplyEcho(recipe.echo, pcm, rate);
        FadeEdges(pcm, rate);
        Normalise(pcm, Math.Clamp(recipe.peak, 0f, 1f));
        return AudioClip.FromSamples(string.IsNullOrEmpty(name) ? recipe.name : name, pcm, rate);
    }

    static void RenderPart(SoundRecipe.Part p, float[] pcm, int rate, string sound)
    {
        var starts = new List<(float Start, float Hz)>();
        if (p.notes.Length > 0)
        {
            for (int k = 0; k < p.notes.Length; k++)
            {
                // A rest is skipped but k still advances, so the notes after it keep their place
                // in time.
                if (p.notes[k] == "-") continue;
                if (Notes.TryFrequency(p.notes[k], out float hz)) starts.Add((p.start + k * p.step, hz));
                else Debug.LogWarning($"Sound '{sound}': '{p.notes[k]}' is not a note; skipped.");
            }
        }
        else
        {
            float hz = p.frequency;
            if (hz <= 0f && !Notes.TryFrequency(p.note, out hz))
            {
                if (p.wave != "noise")
                {
                    Debug.LogWarning($"Sound '{sound}': a part has no note or frequency; skipped.");
                    return;
                }
                hz = 440f;
            }
            starts.Add((p.start, hz));
        }

        float glideRatio = 1f;
        float target = p.glideFrequency;
        if (target <= 0f && !string.IsNullOrEmpty(p.glideTo)) Notes.TryFrequency(p.glideTo, out target);
        // The ratio comes from the first sounding note and is shared by the others: with 440 Hz
        // gliding to 880, a later 330 Hz note glides to 660.
        if (target > 0f && starts.Count > 0) glideRatio = target / starts[0].Hz;

        float[] chord = p.chord.Length > 0 ? p.chord : new[] { 0f };
        float voices = chord.Length * (p.detune != 0f ? 2 : 1);
        // Dividing by the root keeps stacked voices about as loud as one: two chord notes with
        // detune make four voices at half volume each.
        float level = p.volume / MathF.Sqrt(voices);
        int seed = p.seed;
        foreach (var (start, hz) in starts)
            foreach (float semis in chord)
            {
                float f = hz * MathF.Pow(2f, semis / 12f);
                RenderVoice(p, pcm, rate, start, f, glideRatio, level, seed++);
                if (p.detune != 0f) RenderVoice(p, pcm, rate, start, f * MathF.Pow(2f, p.detune / 1200f), glideRatio, level, seed++);
            }
    }

    static void RenderVoice(SoundRecipe.Part p, float[] pcm, int rate, float start, float f0, float glideRatio, float level, int seed)
    {
        float hold = MathF.Max(0f, p.length);
        float release = MathF.Max(0.002f, p.release);
        int first = (int)(start * rate);
        int count = (int)((hold + release) * rate);
        var filter = new StateVariableFilter(p.filter, p.resonance);
        bool glideExp = !string.Equals(p.glide, "linear", StringComparison.OrdinalIgnoreCase);
        // The lowest bit is forced on because a xorshift generator that starts at zero stays at
        // zero.
        uint noise = (uint)(seed * 2654435761u) | 1u;
        double phase = 0;
        var partials = p.harmonics;
        double[] partialPhase = new double[partials.Length];

        for (int i = 0; i < count; i++)
        {
            int at = first + i;
            if (at < 0) continue;
            if (at >= pcm.Length) break;
            float t = i / (float)rate;
            // Runs from 0 to 1 over the hold and stays at 1 through the release, so glide and
            // cutoff sweep are complete when the release begins.
            float u = hold > 0f ? Math.Clamp(t / hold, 0f, 1f) : 1f;

            float f = glideRatio == 1f ? f0 : glideExp ? f0 * MathF.Pow(glideRatio, u) : f0 * (1f + (glideRatio - 1f) * u);
            if (p.vibratoDepth != 0f && p.vibratoRate > 0f)
                f *= MathF.Pow(2f, p.vibratoDepth / 12f * MathF.Sin(2f * MathF.PI * p.vibratoRate * t));

            float s;
            if (p.wave == "noise")
            {
                noise ^= noise << 13; noise ^= noise >> 17; noise ^= noise << 5;
                s = (noise / (float)uint.MaxValue) * 2f - 1f;
            }
            else
            {
                s = Oscillator(p.wave, phase);
                for (int k = 0; k < partials.Length; k++)
                {
                    float amp = partials[k];
                    // Entry k is harmonic k + 2, and higher entries die faster: with a decay of 2,
                    // after 0.5 s the first is down to 0.37 of its amplitude and the second to
                    // 0.14.
                    if (p.harmonicDecay > 0f) amp *= MathF.Exp(-p.harmonicDecay * (k + 1) * t);
                    s += amp * MathF.Sin((float)(2 * Math.PI * partialPhase[k]));
                    partialPhase[k] += f * (k + 2) / (double)rate;
                    if (partialPhase[k] >= 1) partialPhase[k] -= Math.Floor(partialPhase[k]);
                }
            }
            // Phase is summed in cycles, not computed from f * t, so a changing frequency bends
            // the wave without a jump; wrapping keeps it precise as a float.
            phase += f / (double)rate;
            if (phase >= 1) phase -= Math.Floor(phase);

            float env = Envelope(t, p.attack, p.decay, p.sustain, hold, release);
            if (p.tremoloDepth > 0f && p.tremoloRate > 0f)
                env *= 1f - p.tremoloDepth * (0.5f - 0.5f * MathF.Cos(2f * MathF.PI * p.tremoloRate * t));

            if (filter.Active)
            {
                float cutoff = p.cutoffTo > 0f ? p.cutoff * MathF.Pow(p.cutoffTo / MathF.Max(1f, p.cutoff), u) : p.cutoff;
                s = filter.Process(s, cutoff, rate);
            }
            pcm[at] += s * env * level;
        }
    }

    static float Oscillator(string wave, double phase)
    {
        float x = (float)phase;
        switch (wave)
        {
            case "triangle":
                return 4f * MathF.Abs(x - 0.5f) - 1f;
            case "square":
                // A rounded square: a sine pushed into a soft limit.
                return MathF.Tanh(3f * MathF.Sin(2f * MathF.PI * x)) / MathF.Tanh(3f);
            case "saw":
            {
                // Only six overtones, so it stays soft.
                float s = 0f;
                for (int k = 1; k <= 6; k++) s += MathF.Sin(2f * MathF.PI * k * x) / k;
                return s * 0.55f;
            }
            default:
                return MathF.Sin(2f * MathF.PI * x);
        }
    }

    /// <summary>Attack (rounded), decay towards the sustain level, hold, then a release that reaches silence exactly at its end.</summary>
    internal static float Envelope(float t, float attack, float decay, float sustain, float hold, float release)
    {
        attack = MathF.Max(0.001f, attack);
        float level;
        if (t < attack)
        {
            float a = t / attack;
            level = MathF.Sin(a * MathF.PI / 2f);
            level *= level;
        }
        else
        {
            // A third of the decay time as time constant leaves about 5% of the gap after one
            // decay: with sustain 0.4 the level is then 0.43.
            float tau = MathF.Max(0.001f, decay) / 3f;
            level = sustain + (1f - sustain) * MathF.Exp(-(t - attack) / tau);
        }
        if (t <= hold) return level;
        float r = (t - hold) / release;
        if (r >= 1f) return 0f;
        // With a hold past the attack, the level at the end of the hold is worked out again, since
        // level itself has gone on decaying; the release then starts without a step.
        float atHold = hold < attack ? level : sustain + (1f - sustain) * MathF.Exp(-(hold - attack) / (MathF.Max(0.001f, decay) / 3f));
        // The linear factor takes the exponential, which alone would stop at 0.018, down to
        // exactly zero.
        return atHold * MathF.Exp(-4f * r) * (1f - r);
    }

    static void ApplyEcho(SoundRecipe.Echo echo, float[] pcm, int rate)
    {
        if (echo.delay <= 0f || echo.mix <= 0f) return;
        int d = Math.Max(1, (int)(echo.delay * rate));
        float fb = Math.Clamp(echo.feedback, 0f, 0.9f);
        var wet = new float[pcm.Length];
        // wet holds only the repeats and is finished before pcm changes: with feedback 0.5 they
        // come at d, 2d and 3d with gains 1, 0.5 and 0.25.
        for (int n = d; n < pcm.Length; n++) wet[n] = pcm[n - d] + fb * wet[n - d];
        // A darker echo sits further back: smooth it a little.
        float y = 0f;
        for (int n = 0; n < pcm.Length; n++)
        {
            y += 0.35f * (wet[n] - y);
            pcm[n] += echo.mix * y;
        }
    }

    static void FadeEdges(float[] pcm, int rate)
    {
        // At most 5 ms, or half of a very short clip; the last sample is multiplied by 0.
        int fade = Math.Min(pcm.Length / 2, rate / 200);
        for (int i = 0; i < fade; i++) pcm[pcm.Length - 1 - i] *= i / (float)fade;
    }

    static void Normalise(float[] pcm, float peak)
    {
        float max = 0f;
        foreach (float s in pcm) max = MathF.Max(max, MathF.Abs(s));
        // A silent clip is left alone, as the division below would give no usable gain.
        if (max <= 1e-9f) return;
        float g = peak / max;
        for (int i = 0; i < pcm.Length; i++) pcm[i] *= g;
    }

    /// <summary>A resonant filter (the trapezoidal state-variable form) that stays stable while its cutoff sweeps.</summary>
    struct StateVariableFilter
    {
        readonly int mode;
        readonly float k;
        /// <summary>
        /// Filter memory carried from sample to sample, so each voice needs its own filter and must
        /// feed it in order.
        /// </summary>
        float ic1, ic2;

        public StateVariableFilter(string kind, float resonance)
        {
            mode = kind switch { "lowpass" => 1, "highpass" => 2, "bandpass" => 3, _ => 0 };
            k = 1f / Math.Clamp(resonance, 0.5f, 8f);
            ic1 = ic2 = 0f;
        }

        public readonly bool Active => mode != 0;

        public float Process(float x, float cutoff, int rate)
        {
            // The tangent grows without bound towards half the sample rate, so the cutoff stops at
            // 0.45 of the rate, 19845 Hz at 44100.
            float g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 20f, rate * 0.45f) / rate);
            float a1 = 1f / (1f + g * (g + k));
            float a2 = g * a1;
            float a3 = g * a2;
            float v3 = x - ic2;
            float v1 = a1 * ic1 + a2 * v3;
            float v2 = ic2 + a2 * ic1 + a3 * v3;
            ic1 = 2f * v1 - ic1;
            ic2 = 2f * v2 - ic2;
            return mode switch
            {
                1 => v2,
                2 => x - k * v1 - v2,
                _ => v1,
            };
        }
    }
}
