using Lumaroo.Scenes;

namespace Lumaroo.PetAnimations;

/// <summary>
/// The pet's body language on top of a clip: hops and squashes, nods and tilts, ears, lids, mouth
/// shapes, legs and tail, in the pet's own directions. <see cref="Lift"/> scales offsets to the size
/// model, <see cref="Bounce"/> how lively it is.
/// </summary>
public sealed class PetClip
{
    public readonly ClipBuilder Clip;
    public readonly float Lift;
    public readonly float Bounce;

    public PetClip(string name, float length, bool loop, float lift, float bounce, float lieDepth = 0.18f)
    {
        Clip = new ClipBuilder(name, length, loop);
        Lift = lift;
        Bounce = bounce;
        LieDepth = lieDepth;
    }

    public float Length => Clip.Length;

    static float[] Scaled(float[] tv, float k)
    {
        var r = (float[])tv.Clone();
        for (int i = 1; i < r.Length; i += 2) r[i] *= k;
        return r;
    }

    static float[] Mapped(float[] tv, Func<float, float> f)
    {
        var r = (float[])tv.Clone();
        for (int i = 1; i < r.Length; i += 2) r[i] = f(r[i]);
        return r;
    }

    // ---- the whole pet ----

    /// <summary>Up and down in metres (scaled to the size).</summary>
    public PetClip Rise(params float[] tv) { Clip.Move(PetRig.Rig, 1, Scaled(tv, Lift * Bounce)); return this; }
    public PetClip Forward(params float[] tv) { Clip.Move(PetRig.Rig, 2, Scaled(tv, -Lift)); return this; }
    public PetClip Sideways(params float[] tv) { Clip.Move(PetRig.Rig, 0, Scaled(tv, Lift)); return this; }
    /// <summary>Turns the whole pet towards its left (degrees).</summary>
    public PetClip TurnLeft(params float[] tv) { Clip.Turn(PetRig.Rig, 1, Scaled(tv, Turns.Left)); return this; }
    public PetClip LeanLeft(params float[] tv) { Clip.Turn(PetRig.Rig, 2, Scaled(tv, Turns.LeanLeft)); return this; }
    public PetClip TipForward(params float[] tv) { Clip.Turn(PetRig.Rig, 0, Scaled(tv, Turns.Down)); return this; }

    /// <summary>Squash (below 1) and stretch (above 1) from the ground, keeping the volume.</summary>
    public PetClip Squash(params float[] tv)
    {
        Clip.Size(PetRig.Squash, 1, tv);
        var across = Mapped(tv, v => 1f + (1f - v) * 0.5f);
        Clip.Size(PetRig.Squash, 0, across);
        Clip.Size(PetRig.Squash, 2, across);
        return this;
    }

    /// <summary>A hop starting at <paramref name="t"/>: crouch, jump, land, settle.</summary>
    public PetClip Hop(float t, float height, float air = 0.36f)
    {
        Rise(t, 0f, t + 0.1f, -0.02f, t + 0.1f + air * 0.5f, height, t + 0.1f + air, 0f, t + 0.24f + air, 0f);
        Squash(t, 1f, t + 0.1f, 0.86f, t + 0.18f, 1.1f, t + 0.1f + air * 0.5f, 1.03f, t + 0.1f + air, 0.84f, t + 0.26f + air, 1.03f, t + 0.36f + air, 1f);
        return this;
    }

    /// <summary>Hops one after another.</summary>
    public PetClip Hops(float t, int count, float height, float every)
    {
        var rise = new List<float>();
        var squash = new List<float>();
        for (int i = 0; i < count; i++)
        {
            float s = t + i * every, air = every * 0.62f;
            rise.AddRange(new[] { s, 0f, s + 0.08f, -0.02f, s + 0.08f + air * 0.5f, height, s + 0.08f + air, 0f });
            squash.AddRange(new[] { s, 1f, s + 0.08f, 0.86f, s + 0.15f, 1.1f, s + 0.08f + air * 0.5f, 1.02f, s + 0.08f + air, 0.86f });
        }
        float end = t + count * every;
        rise.AddRange(new[] { end + 0.1f, 0f });
        squash.AddRange(new[] { end + 0.1f, 1.03f, end + 0.22f, 1f });
        Rise(rise.ToArray());
        Squash(squash.ToArray());
        return this;
    }

    // ---- body, neck and head ----

    public PetClip ChestDown(params float[] tv) { Clip.Turn(PetRig.Body, 0, Scaled(tv, Turns.Down)); return this; }
    public PetClip BodyLean(params float[] tv) { Clip.Turn(PetRig.Body, 2, Scaled(tv, Turns.LeanLeft)); return this; }
    public PetClip BodyTurn(params float[] tv) { Clip.Turn(PetRig.Body, 1, Scaled(tv, Turns.Left)); return this; }
    public PetClip NeckDown(params float[] tv) { Clip.Turn(PetRig.Neck, 0, Scaled(tv, Turns.Down)); return this; }
    public PetClip NeckTurn(params float[] tv) { Clip.Turn(PetRig.Neck, 1, Scaled(tv, Turns.Left)); return this; }
    public PetClip HeadDown(params float[] tv) { Clip.Turn(PetRig.Head, 0, Scaled(tv, Turns.Down)); return this; }
    public PetClip HeadTurn(params float[] tv) { Clip.Turn(PetRig.Head, 1, Scaled(tv, Turns.Left)); return this; }
    public PetClip HeadTilt(params float[] tv) { Clip.Turn(PetRig.Head, 2, Scaled(tv, Turns.LeanLeft)); return this; }

    /// <summary>Nods: <paramref name="count"/> dips of <paramref name="degrees"/> from <paramref name="t"/>, <paramref name="every"/> seconds apart.</summary>
    public PetClip Nods(float t, int count, float degrees, float every, float from = 0f)
    {
        var k = new List<float> { t, from };
        for (int i = 0; i < count; i++)
        {
            k.AddRange(new[] { t + every * (i + 0.45f), from + degrees, t + every * (i + 1f), from });
        }
        return HeadDown(k.ToArray());
    }

    /// <summary>Shakes the head "no": <paramref name="count"/> swings of ±<paramref name="degrees"/>.</summary>
    public PetClip Shakes(float t, int count, float degrees, float every)
    {
        var k = new List<float> { t, 0f };
        for (int i = 0; i < count; i++)
        {
            float s = t + i * every;
            k.AddRange(new[] { s + every * 0.25f, degrees, s + every * 0.75f, -degrees });
        }
        k.AddRange(new[] { t + count * every + every * 0.3f, 0f });
        return HeadTurn(k.ToArray());
    }

    /// <summary>A quick shiver of the whole pet (side to side).</summary>
    public PetClip Shiver(float t0, float t1, float degrees, float rate = 14f)
    {
        var k = new List<float> { t0, 0f };
        float step = 1f / rate;
        int i = 0;
        for (float t = t0 + step * 0.5f; t < t1; t += step, i++) k.AddRange(new[] { t, i % 2 == 0 ? degrees : -degrees });
        k.AddRange(new[] { t1 + step, 0f });
        return LeanLeft(k.ToArray());
    }

    /// <summary>A sine on a list of keys, for sways: from t0 to t1 with the period and size given.</summary>
    public static float[] Wave(float t0, float t1, float period, float size, float phase = 0f, float offset = 0f, int stepsPerPeriod = 4)
    {
        var k = new List<float>();
        float step = period / stepsPerPeriod;
        for (float t = t0; t <= t1 + 1e-4f; t += step)
            k.AddRange(new[] { t, offset + size * MathF.Sin((t - t0) / period * MathF.Tau + phase) });
        return k.ToArray();
    }

    // ---- face ----

    /// <summary>Both sleeping lids: 0 open, 1 shut.</summary>
    public PetClip Lids(params float[] tv)
    {
        Clip.Turn(PetRig.LidSleep(true), 0, Scaled(tv, PetRig.LidSleepClosed));
        Clip.Turn(PetRig.LidSleep(false), 0, Scaled(tv, PetRig.LidSleepClosed));
        return this;
    }

    public PetClip Lid(bool left, params float[] tv) { Clip.Turn(PetRig.LidSleep(left), 0, Scaled(tv, PetRig.LidSleepClosed)); return this; }

    /// <summary>The eyes' size: above 1 wide, below 1 squinting.</summary>
    public PetClip Eyes(params float[] tv)
    {
        foreach (bool left in new[] { true, false })
        {
            Clip.Size(PetRig.Eye(left), 0, Mapped(tv, v => 1f + (v - 1f) * 0.6f));
            Clip.Size(PetRig.Eye(left), 1, tv);
            Clip.Size(PetRig.Eye(left), 2, Mapped(tv, v => 1f + (v - 1f) * 0.5f));
        }
        return this;
    }

    /// <summary>Hides the blinking lids' lashes while the eyes are shut.</summary>
    public PetClip ShutLashes(float from, float to)
    {
        var k = new List<float>();
        if (from > 0f) k.AddRange(new[] { 0f, 1f });
        k.AddRange(new[] { Math.Max(from, 0f), 0f });
        if (to < Length) k.AddRange(new[] { to, 1f });
        foreach (bool left in new[] { true, false }) Clip.Show(PetRig.BlinkLashShape(left), true, k.ToArray());
        return this;
    }

    public enum Mouths { Smile, Frown, Open, O, Closed }

    /// <summary>The mouth's shape from each time on.</summary>
    public PetClip Mouth(params (float T, Mouths Shape)[] shapes)
    {
        var smile = new List<float>();
        var frown = new List<float>();
        var open = new List<float>();
        var o = new List<float>();
        foreach (var (t, shape) in shapes)
        {
            smile.AddRange(new[] { t, shape == Mouths.Smile ? 1f : 0f });
            frown.AddRange(new[] { t, shape == Mouths.Frown ? 1f : 0f });
            open.AddRange(new[] { t, shape == Mouths.Open ? 1f : 0f });
            o.AddRange(new[] { t, shape == Mouths.O ? 1f : 0f });
        }
        Clip.Show(PetRig.MouthSmile, true, smile.ToArray());
        Clip.Show(PetRig.MouthFrown, false, frown.ToArray());
        Clip.Show(PetRig.MouthOpen, false, open.ToArray());
        Clip.Show(PetRig.MouthO, false, o.ToArray());
        return this;
    }

    /// <summary>How far the open mouth opens (its height).</summary>
    public PetClip OpenWide(params float[] tv)
    {
        Clip.Size(PetRig.MouthOpen, 1, tv);
        Clip.Size(PetRig.MouthOpen, 0, Mapped(tv, v => 0.8f + 0.25f * MathF.Min(v, 1.3f)));
        return this;
    }

    /// <summary>Chewing: the open mouth going up and down.</summary>
    public PetClip Chews(float t0, float t1, float every, float low = 0.3f, float high = 0.85f)
    {
        var k = new List<float>();
        bool up = true;
        for (float t = t0; t <= t1 + 1e-4f; t += every * 0.5f, up = !up) k.AddRange(new[] { t, up ? low : high });
        return OpenWide(k.ToArray());
    }

    /// <summary>The tongue peeking out (0 in, 1 out and licking up).</summary>
    public PetClip Lick(params float[] tv)
    {
        Clip.Move(PetRig.Tongue, 2, Scaled(tv, -0.03f * Lift));
        Clip.Move(PetRig.Tongue, 1, Scaled(tv, 0.012f * Lift));
        return this;
    }

    public PetClip Cheeks(params float[] tv)
    {
        foreach (bool left in new[] { true, false }) Clip.SizeAll(PetRig.Cheek(left), tv);
        return this;
    }

    /// <summary>Ears: positive pricks them forward, negative lays them back and down.</summary>
    public PetClip Ears(params float[] tv)
    {
        foreach (bool left in new[] { true, false }) Ear(left, tv);
        return this;
    }

    public PetClip Ear(bool left, params float[] tv)
    {
        Clip.Turn(PetRig.Ear(left), 0, Mapped(tv, v => Turns.Down * (v >= 0f ? v * 0.5f : v * 0.8f)));
        Clip.Turn(PetRig.Ear(left), 2, Mapped(tv, v => (left ? Turns.LeanLeft : -Turns.LeanLeft) * (v >= 0f ? -v * 0.25f : -v * 0.9f)));
        return this;
    }

    /// <summary>Ears flapping outwards (for shakes), alternate keys given.</summary>
    public PetClip EarFlap(float t0, float t1, float degrees, float rate)
    {
        foreach (bool left in new[] { true, false })
        {
            var k = new List<float> { t0, 0f };
            int i = 0;
            for (float t = t0 + 0.5f / rate; t < t1; t += 1f / rate, i++) k.AddRange(new[] { t, (i % 2 == 0 ? degrees : -degrees * 0.4f) * (left ? Turns.LeanLeft : -Turns.LeanLeft) });
            k.AddRange(new[] { t1 + 0.1f, 0f });
            Clip.Turn(PetRig.Ear(left), 2, k.ToArray());
        }
        return this;
    }

    // ---- legs and tail ----

    /// <summary>Swings a leg forward (its hoof comes up in front).</summary>
    public PetClip Leg(bool front, bool left, params float[] tv) { Clip.Turn(PetRig.Leg(front, left), 0, Scaled(tv, -Turns.Down)); return this; }

    /// <summary>Swings a leg in under the body (negative: out to the side).</summary>
    public PetClip LegIn(bool front, bool left, params float[] tv) { Clip.Turn(PetRig.Leg(front, left), 2, Scaled(tv, left ? Turns.LeanLeft : -Turns.LeanLeft)); return this; }

    /// <summary>How far the body sinks when the pet lies down, in metres (its belly on the floor).</summary>
    public float LieDepth = 0.18f;

    /// <summary>Tucks all four legs under the body as the pet lies down (0 standing, 1 lying), front hooves peeking out.</summary>
    public PetClip LieDown(params float[] tv)
    {
        foreach (bool left in new[] { true, false })
        {
            Clip.Size(PetRig.Leg(true, left), 1, Mapped(tv, v => 1f - 0.55f * v));
            Clip.Size(PetRig.Leg(false, left), 1, Mapped(tv, v => 1f - 0.7f * v));
            // The hooves keep their shape while the legs fold.
            Clip.Size(PetRig.Foot(true, left), 1, Mapped(tv, v => 1f / (1f - 0.55f * v)));
            Clip.Size(PetRig.Foot(false, left), 1, Mapped(tv, v => 1f / (1f - 0.7f * v)));
            Leg(true, left, Scaled(tv, 28f));
            LegIn(false, left, Scaled(tv, -6f));
        }
        Clip.Move(PetRig.Rig, 1, Scaled(tv, -LieDepth));
        return this;
    }

    public PetClip TailSwish(params float[] tv)
    {
        Clip.Turn(PetRig.Tail, 1, Scaled(tv, Turns.Left));
        Clip.Turn(PetRig.TailTip, 1, Mapped(tv, v => v * 0.8f * Turns.Left));
        return this;
    }

    public PetClip TailUp(params float[] tv) { Clip.Turn(PetRig.Tail, 0, Scaled(tv, Turns.Down)); return this; }

    /// <summary>A wagging tail from t0 to t1.</summary>
    public PetClip Wag(float t0, float t1, float degrees, float period) => TailSwish(Wave(t0, t1, period, degrees));

    public PetClip Event(float t, string function) { Clip.Event(t, function); return this; }
}
