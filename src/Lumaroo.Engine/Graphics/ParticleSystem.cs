/*
 * Simulates small sprites on the CPU and draws them as quads. Play sets the playing and emitting
 * flags; Update passes scaled frame time to Simulate, which spawns by rate and burst, then moves,
 * ages and removes particles, and Draw turns the survivors into quads that face the camera. Live
 * particles fill the first count slots of one array, in no lasting order, because a dead one is
 * overwritten by the last. Emission can end before playing does, so that particles already in the
 * air live out. The module objects hold the settings and are read as the system runs, so changes
 * take effect at once.
 */
using System.Numerics;

namespace Lumaroo.Engine;

public enum ParticleSystemSimulationSpace { Local = 0, World = 1 }
public enum ParticleSystemShapeType { Sphere = 0, Hemisphere = 2, Cone = 4, Box = 5, Circle = 10 }
public enum ParticleSystemStopBehavior { StopEmittingAndClear = 0, StopEmitting = 1 }
public enum ParticleSystemRenderMode { Billboard = 0, Stretch = 1 }

/// <summary>
/// Emits small sprites that fly, fall and fade: a rate over time and bursts, a lifetime, start
/// speed, size and colour (each a constant or a random range), gravity, an emitting shape (cone,
/// sphere, box), colour over lifetime (a gradient that code can swap while it runs) and size over
/// lifetime. It plays on waking unless told not to; <see cref="Stop"/> lets the particles live out.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    /// <summary>A number that is a constant, a random pick between two constants, or a curve over 0..1.</summary>
    [Serializable]
    public struct MinMaxCurve
    {
        /// <summary>
        /// Without a random range both hold the same number; code that wants a single value reads
        /// constantMax.
        /// </summary>
        public float constantMin, constantMax;
        public bool random;
        /// <summary>
        /// Evaluate walks the keys from front to back, so they must be in ascending time order;
        /// Curve sorts them.
        /// </summary>
        public (float Time, float Value)[]? curve;

        public MinMaxCurve(float constant) { constantMin = constantMax = constant; random = false; curve = null; }
        public MinMaxCurve(float min, float max) { constantMin = min; constantMax = max; random = true; curve = null; }

        /// <summary>
        /// The constant behind a curve is 1, which is what Pick returns for it, since Pick does not
        /// look at the keys.
        /// </summary>
        public static MinMaxCurve Curve(params (float Time, float Value)[] keys) => new(1f) { curve = keys.OrderBy(k => k.Time).ToArray() };

        public static implicit operator MinMaxCurve(float constant) => new(constant);

        /// <summary>
        /// Reads the upper bound of a range; writing collapses the range to one value and turns the
        /// random pick off.
        /// </summary>
        public float constant { readonly get => constantMax; set { constantMin = constantMax = value; random = false; } }

        /// <summary>
        /// Draws from the generator for a random range alone, so a constant leaves the seeded
        /// sequence where it was.
        /// </summary>
        internal readonly float Pick(Random rng) => random ? constantMin + (float)rng.NextDouble() * (constantMax - constantMin) : constantMax;

        /// <summary>
        /// Interpolates linearly between the two keys around t and holds the end values outside
        /// them. With keys (0, 1) and (1, 0), t = 0.25 gives 0.75. Two keys at the same time make a
        /// step: that exact time gives the first one's value, later times start from the second.
        /// Without keys the result is constantMax, even for a random range.
        /// </summary>
        public readonly float Evaluate(float t)
        {
            if (curve is not { Length: > 0 } keys) return constantMax;
            if (t <= keys[0].Time) return keys[0].Value;
            for (int i = 1; i < keys.Length; i++)
                if (t <= keys[i].Time)
                {
                    float span = keys[i].Time - keys[i - 1].Time;
                    return Mathf.Lerp(keys[i - 1].Value, keys[i].Value, span <= 0f ? 1f : (t - keys[i - 1].Time) / span);
                }
            return keys[^1].Value;
        }
    }

    /// <summary>A colour that is a constant, a random pick between two, or a gradient.</summary>
    [Serializable]
    public struct MinMaxGradient
    {
        public Color colorMin, colorMax;
        public bool random;
        public Gradient? gradient;

        public MinMaxGradient(Color c) { colorMin = colorMax = c; random = false; gradient = null; }
        public MinMaxGradient(Color a, Color b) { colorMin = a; colorMax = b; random = true; gradient = null; }
        public MinMaxGradient(Gradient g) { colorMin = colorMax = Color.white; random = false; gradient = g; }

        public static implicit operator MinMaxGradient(Color c) => new(c);
        public static implicit operator MinMaxGradient(Gradient g) => new(g);

        public Color color { readonly get => colorMax; set { colorMin = colorMax = value; random = false; } }

        /// <summary>
        /// A gradient is sampled at a random place here, so each particle gets one fixed colour
        /// from it; Evaluate is the one that follows t.
        /// </summary>
        internal readonly Color Pick(Random rng) => gradient is not null ? gradient.Evaluate((float)rng.NextDouble())
            : random ? Color.Lerp(colorMin, colorMax, (float)rng.NextDouble()) : colorMax;

        /// <summary>
        /// Falls back to colorMax when there is no gradient; the random range plays no part.
        /// </summary>
        public readonly Color Evaluate(float t) => gradient?.Evaluate(t) ?? colorMax;
    }

    [Serializable]
    public struct Burst
    {
        public float time;
        /// <summary>
        /// Both ends are inclusive; FireBursts draws a count between them when they differ.
        /// </summary>
        public short minCount, maxCount;
        public int cycleCount;
        public float repeatInterval;

        public Burst(float time, short count) { this.time = time; minCount = maxCount = count; cycleCount = 1; repeatInterval = 0.01f; }
        public Burst(float time, short min, short max) { this.time = time; minCount = min; maxCount = max; cycleCount = 1; repeatInterval = 0.01f; }
    }

    [Serializable]
    public sealed class MainModule
    {
        /// <summary>
        /// Seconds of emission before the system loops or stops emitting; particles may live on
        /// past it.
        /// </summary>
        public float duration = 5f;
        public bool loop = true;
        public bool playOnAwake = true;
        public MinMaxCurve startLifetime = 5f;
        public MinMaxCurve startSpeed = 5f;
        public MinMaxCurve startSize = 1f;
        /// <summary>
        /// In degrees; Draw converts it to radians.
        /// </summary>
        public MinMaxCurve startRotation = 0f;
        public MinMaxGradient startColor = Color.white;
        /// <summary>
        /// A factor on 9.81 units per second squared of downward pull; 0 lets particles fly
        /// straight.
        /// </summary>
        public MinMaxCurve gravityModifier = 0f;
        public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;
        /// <summary>
        /// Multiplies the frame time in Update; at 0 or below the system stands still.
        /// </summary>
        public float simulationSpeed = 1f;
        /// <summary>
        /// Spawn does nothing once this many are alive, so rate, bursts and Emit all stop at it.
        /// </summary>
        public int maxParticles = 1000;
        public bool useUnscaledTime;
    }

    [Serializable]
    public sealed class EmissionModule
    {
        public bool enabled = true;
        public MinMaxCurve rateOverTime = 10f;
        /// <summary>
        /// The list need not be sorted by time, because FireBursts checks each entry in every step.
        /// </summary>
        internal List<Burst> bursts = new();

        public int burstCount => bursts.Count;
        public void SetBursts(Burst[] list) { bursts.Clear(); bursts.AddRange(list); }
        /// <summary>
        /// Fills a gap with default bursts, whose counts are zero and so spawn nothing: setting
        /// index 2 on an empty list leaves three entries. An index below zero throws.
        /// </summary>
        public void SetBurst(int index, Burst burst) { while (bursts.Count <= index) bursts.Add(default); bursts[index] = burst; }
        public Burst GetBurst(int index) => bursts[index];
    }

    [Serializable]
    public sealed class ShapeModule
    {
        public bool enabled = true;
        public ParticleSystemShapeType shapeType = ParticleSystemShapeType.Cone;
        /// <summary>The cone's half angle in degrees.</summary>
        public float angle = 25f;
        public float radius = 1f;
        /// <summary>The box's size.</summary>
        public Vector3 scale = Vector3.One;
        public Vector3 position;
    }

    [Serializable]
    public sealed class ColorOverLifetimeModule
    {
        public bool enabled;
        /// <summary>
        /// Multiplied into the particle's own colour by ColourOf, not put in its place.
        /// </summary>
        public MinMaxGradient color = new(new Gradient());
    }

    [Serializable]
    public sealed class SizeOverLifetimeModule
    {
        public bool enabled;
        /// <summary>
        /// A factor on the start size; the default shrinks a particle evenly to nothing over its
        /// life.
        /// </summary>
        public MinMaxCurve size = MinMaxCurve.Curve((0f, 1f), (1f, 0f));
    }

    /// <summary>
    /// Position and velocity are in the system's local space or in world space, as
    /// main.simulationSpace says. Changing that setting while particles are alive makes their
    /// stored numbers mean something else.
    /// </summary>
    public struct Particle
    {
        public Vector3 position;
        public Vector3 velocity;
        public float startSize;
        public Color startColor;
        /// <summary>
        /// Counts down to zero in seconds; the particle is removed in the step that brings it
        /// there.
        /// </summary>
        public float remainingLifetime;
        public float startLifetime;
        public float rotation;
        /// <summary>Which of the trigger module's volumes the particle was inside at the last test, one bit each.</summary>
        internal ulong insideTriggers;
        /// <summary>Overrides the colour over lifetime when its alpha is not negative (set through SetParticles).</summary>
        internal Color colorOverride;

        public readonly float age => startLifetime - remainingLifetime;

        /// <summary>
        /// An override counts as set from alpha 0 upwards, and Spawn marks it unset with alpha -1.
        /// A Particle made with default therefore has a set override, fully transparent black,
        /// until a colour is given.
        /// </summary>
        public Color color
        {
            readonly get => colorOverride.a >= 0f ? colorOverride : startColor;
            set => colorOverride = value;
        }

        public Color GetCurrentColor(ParticleSystem system) => system.ColourOf(this);
    }

    /// <summary>
    /// Particles that meet 3D colliders: each particle is tested along the way it moved in a step,
    /// and a hit is told to the behaviours of the object hit (<c>OnParticleCollision</c>, with this
    /// system's object) and of this system's object (with the object hit).
    /// </summary>
    [Serializable]
    public sealed class CollisionModule
    {
        public bool enabled;
        /// <summary>The layers the particles meet.</summary>
        public int collidesWith = -1;
        /// <summary>The share of its lifetime a particle loses on a hit; 1 ends it there.</summary>
        public float lifetimeLoss = 1f;
        public bool sendCollisionMessages = true;
        /// <summary>Hits in the system's last step.</summary>
        public int hitsLastStep { get; internal set; }
    }

    public MainModule main = new();
    public EmissionModule emission = new();
    public ShapeModule shape = new();
    public ColorOverLifetimeModule colorOverLifetime = new();
    public SizeOverLifetimeModule sizeOverLifetime = new();
    public CollisionModule collision = new();
    public Texture? texture;
    public ParticleSystemRenderMode renderMode = ParticleSystemRenderMode.Billboard;
    public float lengthScale = 2f;
    /// <summary>
    /// Read when the generator is first needed; the same seed and the same calls give the same
    /// particles.
    /// </summary>
    public int randomSeed = 12345;

    /// <summary>
    /// Slots from count onwards hold stale data and must not be read.
    /// </summary>
    Particle[] particles = Array.Empty<Particle>();
    int count;
    float timeValue;
    /// <summary>
    /// The fraction of a particle still owed by the rate, kept from step to step.
    /// </summary>
    float emitCarry;
    /// <summary>
    /// playing means that Update has work to do, emitting that new particles come by rate and
    /// burst. Playing without emitting is the phase in which the last particles live out.
    /// </summary>
    bool playing, emitting, paused;
    Random? rng;

    public bool isPlaying => playing && !paused;
    public bool isEmitting => playing && emitting;
    public bool isStopped => !playing && count == 0;
    public bool isPaused => paused;
    public int particleCount => count;
    public float time { get => timeValue; set => timeValue = MathF.Max(0f, value); }

    Random Rng => rng ??= new Random(randomSeed);

    protected internal override void Awake()
    {
        if (main.playOnAwake) Play();
    }

    // As on the phone: an effect switched off loses its particles, and one that plays on awake starts
    // afresh each time it is switched on again.
    protected internal override void OnEnable()
    {
        base.OnEnable();
        // An object that has not woken yet is left to Awake. Children are left out because each
        // one restarts itself in its own OnEnable.
        if (awoken && main.playOnAwake && !playing) Play(false);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // Switching off just this component leaves the particles and flags as they are, so it
        // carries on when enabled again; the reset is for an object that has become inactive.
        if (!gameObject.activeInHierarchy)
        {
            count = 0;
            playing = emitting = paused = false;
        }
    }

    protected internal override void OnCopied()
    {
        base.OnCopied();
        // A fresh array keeps the copy from writing into the source's particles. The generator is
        // dropped too, so the copy starts again from randomSeed.
        particles = Array.Empty<Particle>();
        count = 0;
        rng = null;
        playing = emitting = paused = false;
        timeValue = emitCarry = 0f;
    }

    public void Play(bool withChildren = true)
    {
        // A system that is paused while still emitting resumes where it was; one that is stopped
        // or dying out starts again from time zero. Particles still alive are kept in both cases.
        if (!playing || !emitting)
        {
            timeValue = 0f;
            emitCarry = 0f;
        }
        playing = emitting = true;
        paused = false;
        if (withChildren) ForChildren(p => p.Play(false));
    }

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        // Emission must end before Clear runs, because Clear ends playing only when nothing is
        // being emitted. If particles remain, Simulate ends playing once the last one is gone.
        emitting = false;
        if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear) Clear(false);
        if (count == 0) playing = false;
        if (withChildren) ForChildren(p => p.Stop(false, stopBehavior));
    }

    public void Pause(bool withChildren = true)
    {
        paused = true;
        if (withChildren) ForChildren(p => p.Pause(false));
    }

    public void Clear(bool withChildren = true)
    {
        count = 0;
        // A system that is still emitting goes on playing and fills up again.
        if (!emitting) playing = false;
        if (withChildren) ForChildren(p => p.Clear(false));
    }

    public bool IsAlive(bool withChildren = true) => playing || count > 0;

    /// <summary>
    /// The search returns this system as well, which is skipped to avoid endless recursion. It
    /// already reaches all descendants, so the callers pass false to keep each child from searching
    /// its own subtree again.
    /// </summary>
    void ForChildren(Action<ParticleSystem> act)
    {
        foreach (var p in GetComponentsInChildren<ParticleSystem>(true))
            if (p != this) act(p);
    }

    /// <summary>Emits particles at once, whether or not the system is playing.</summary>
    public void Emit(int emitCount)
    {
        for (int i = 0; i < emitCount; i++) Spawn();
        // Starts a stopped system so that Update moves the new particles, with emission off so
        // that rate and bursts stay silent. It stops by itself when they have died.
        if (count > 0 && !playing) { playing = true; emitting = false; }
    }

    /// <summary>
    /// Copies as many as fit and returns that number; entries of output beyond it are left
    /// untouched.
    /// </summary>
    public int GetParticles(Particle[] output)
    {
        int n = Math.Min(output.Length, count);
        Array.Copy(particles, output, n);
        return n;
    }

    /// <summary>
    /// Replaces the whole set with the first size entries of input, cut to its length. maxParticles
    /// is not applied here, though Spawn adds nothing while the count is at or above it.
    /// </summary>
    public void SetParticles(Particle[] input, int size)
    {
        size = Math.Min(size, input.Length);
        EnsureCapacity(size);
        Array.Copy(input, particles, size);
        count = size;
    }

    void EnsureCapacity(int n)
    {
        if (particles.Length >= n) return;
        // Doubling keeps the number of copies low as the set grows one by one: a full array of 16
        // that needs 17 becomes 32, while a request for 100 gets 100 at once.
        Array.Resize(ref particles, Math.Max(n, Math.Max(16, particles.Length * 2)));
    }

    /// <summary>
    /// Adds one particle at the end of the live range, or none at the cap. The order of the random
    /// draws (shape, speed, size, colour, lifetime, rotation) decides what a given seed produces,
    /// so reordering them changes every effect. Lifetime is kept at 0.01 or more because ColourOf
    /// and SizeOf divide by it.
    /// </summary>
    void Spawn()
    {
        if (count >= main.maxParticles) return;
        EnsureCapacity(count + 1);
        var r = Rng;
        var (pos, dir) = ShapePoint(r);
        float speed = main.startSpeed.Pick(r);
        var p = new Particle
        {
            position = pos,
            velocity = dir * speed,
            startSize = main.startSize.Pick(r),
            startColor = main.startColor.Pick(r),
            startLifetime = MathF.Max(0.01f, main.startLifetime.Pick(r)),
            rotation = main.startRotation.Pick(r),
            colorOverride = new Color(0, 0, 0, -1f),
        };
        p.remainingLifetime = p.startLifetime;
        // World particles are placed once, at birth, and do not follow the object afterwards;
        // local ones stay local and are transformed when drawn.
        if (main.simulationSpace == ParticleSystemSimulationSpace.World)
        {
            p.position = transform.TransformPoint(p.position);
            p.velocity = transform.TransformDirection(p.velocity);
        }
        particles[count++] = p;
    }

    (Vector3 Position, Vector3 Direction) ShapePoint(Random r)
    {
        if (!shape.enabled) return (Vector3.Zero, Vector3.UnitZ);
        float F() => (float)r.NextDouble();
        Vector3 RandomDirection()
        {
            // An even pick of z together with an even angle spreads directions evenly over the
            // sphere; picking two angles would crowd them at the poles.
            float z = F() * 2f - 1f, a = F() * MathF.Tau, s = MathF.Sqrt(1f - z * z);
            return new Vector3(s * MathF.Cos(a), s * MathF.Sin(a), z);
        }
        switch (shape.shapeType)
        {
            case ParticleSystemShapeType.Sphere:
            case ParticleSystemShapeType.Hemisphere:
            {
                var d = RandomDirection();
                // Mirroring the lower half upwards keeps the spread even without drawing again.
                if (shape.shapeType == ParticleSystemShapeType.Hemisphere && d.Z < 0f) d.Z = -d.Z;
                // The cube root fills the volume evenly: half the radius encloses an eighth of the
                // volume, and a draw of 0.125 gives exactly 0.5.
                return (shape.position + d * shape.radius * MathF.Cbrt(F()), d);
            }
            case ParticleSystemShapeType.Box:
            {
                var p = new Vector3((F() - 0.5f) * shape.scale.X, (F() - 0.5f) * shape.scale.Y, (F() - 0.5f) * shape.scale.Z);
                return (shape.position + p, Vector3.UnitZ);
            }
            case ParticleSystemShapeType.Circle:
            {
                // The square root fills the disc evenly by area: a draw of 0.25 lands at half the
                // radius, which encloses a quarter of the disc.
                float a = F() * MathF.Tau, rr = shape.radius * MathF.Sqrt(F());
                var d = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                return (shape.position + d * rr, d);
            }
            default:
            {
                // A cone along +z: start on a disc of the radius, fly out at up to the half angle.
                float a = F() * MathF.Tau, t = MathF.Sqrt(F());
                var ring = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                // The tilt grows with the distance from the axis, so the paths fan out: with an
                // angle of 25, a particle starting at half the radius leans 12.5 degrees and one
                // at the rim the full 25.
                float tilt = shape.angle * Mathf.Deg2Rad * t;
                var d = Vector3.Normalize(ring * MathF.Sin(tilt) + Vector3.UnitZ * MathF.Cos(tilt));
                return (shape.position + ring * shape.radius * t, d);
            }
        }
    }

    protected internal override void Update()
    {
        if (!playing || paused) return;
        float dt = (main.useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * main.simulationSpeed;
        if (dt <= 0f) return;
        Simulate(dt);
        // Comes after Simulate so that the volumes are tested against the new positions.
        if (trigger.enabled) TestTriggers();
    }

    /// <summary>Moves the system on by <paramref name="dt"/> seconds: emission, motion, gravity, ageing.</summary>
    public void Simulate(float dt)
    {
        collision.hitsLastStep = 0;
        if (emitting)
        {
            float before = timeValue;
            timeValue += dt;
            if (emission.enabled)
            {
                // Whole particles are spawned and the rest is carried over, so the rate holds at
                // any frame rate. At 10 per second and steps of 0.016 s each step adds 0.16; the
                // seventh reaches 1.12, spawns one and keeps 0.12.
                emitCarry += emission.rateOverTime.constantMax * dt;
                int n = (int)emitCarry;
                emitCarry -= n;
                for (int i = 0; i < n; i++) Spawn();
                // A burst at the very start fires in the first step after Play, not only when a loop comes round.
                FireBursts(before <= 0f ? -1e-6f : before, timeValue);
            }
            if (timeValue >= main.duration)
            {
                if (main.loop)
                {
                    timeValue -= main.duration;
                    // The time past the end belongs to the new round, so its early bursts fire
                    // now; the slightly negative start lets a burst at time 0 count.
                    if (emission.enabled) FireBursts(-1e-6f, timeValue);
                }
                else emitting = false;
            }
        }
        var gravity = new Vector3(0f, -9.81f * main.gravityModifier.constantMax, 0f);
        // Turns world down into local axes, so particles of a tilted object still fall straight
        // down.
        if (main.simulationSpace == ParticleSystemSimulationSpace.Local) gravity = transform.InverseTransformDirection(gravity);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0f)
            {
                // The last live particle takes the free slot, and stepping i back makes the loop
                // visit it. With five alive and the one at 1 dead, the particle from 4 moves to 1
                // and is handled next.
                particles[i] = particles[--count];
                i--;
                continue;
            }
            // Velocity changes before position, so this step's move already includes this step's
            // gravity.
            p.velocity += gravity * dt;
            var from = p.position;
            p.position += p.velocity * dt;
            if (collision.enabled && Collide(ref p, from, main.simulationSpace == ParticleSystemSimulationSpace.Local) && p.remainingLifetime <= 0f)
            {
                // A handler may have cleared the system; only a particle still in the list is taken out.
                if (i < count)
                {
                    particles[i] = particles[--count];
                    i--;
                }
            }
        }
        // Ends the phase of living out, whether emission ran its duration or was stopped.
        if (!emitting && count == 0) playing = false;
    }

    /// <summary>Tests the way a particle moved in this step; on a hit it stops there and loses its share of life.</summary>
    bool Collide(ref Particle p, Vector3 from, bool local)
    {
        Vector3 a = from, b = p.position;
        // The ray is cast in world space, so both ends of a local path are transformed first.
        if (local)
        {
            var m = transform.localToWorldMatrix;
            a = Vector3.Transform(a, m);
            b = Vector3.Transform(b, m);
        }
        var way = b - a;
        float length = way.Length();
        // Too short a path has no usable direction, and dividing by its length would spoil the
        // ray.
        if (length < 1e-7f) return false;
        if (!Physics.Raycast(new Ray(a, way / length), out var hit, length, collision.collidesWith, QueryTriggerInteraction.Collide)) return false;
        collision.hitsLastStep++;
        p.position = local ? transform.InverseTransformPoint(hit.point) : hit.point;
        // The loss is a share of the whole lifetime, not of what remains: with a lifetime of 4 s
        // and a loss of 0.25, each hit costs 1 s.
        p.remainingLifetime -= p.startLifetime * collision.lifetimeLoss;
        // A survivor halts at the hit point, but gravity goes on acting on it from the next step.
        if (p.remainingLifetime > 0f) p.velocity = Vector3.Zero;
        if (collision.sendCollisionMessages)
        {
            var other = hit.collider!.gameObject;
            SendHit(other, gameObject);
            SendHit(gameObject, other);
        }
        return true;
    }

    static void SendHit(GameObject to, GameObject other)
    {
        if (!to.activeInHierarchy) return;
        var comps = to.components;
        // The count is read again on each pass because a handler may add or remove components.
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.destroyed || !b.isActiveAndEnabled) continue;
            // Caught for each behaviour, so one failing handler neither hides the hit from the
            // others nor breaks the simulation step.
            try { b.OnParticleCollision(other); }
            catch (Exception ex) { Debug.LogException(ex, b); }
        }
    }

    /// <summary>
    /// Fires bursts with from &lt; time &lt;= to. Leaving out the start keeps a burst on the border
    /// of two steps from firing twice: one at 0.5 fires in the step from 0.48 to 0.5 and not in the
    /// step that begins at 0.5.
    /// </summary>
    void FireBursts(float from, float to)
    {
        var list = emission.bursts;
        for (int b = 0; b < list.Count; b++)
        {
            var burst = list[b];
            if (burst.time > from && burst.time <= to || from < 0f && burst.time <= to && burst.time == 0f)
            {
                // The upper bound of Next is exclusive, hence the + 1. Equal counts use no random
                // draw.
                int n = burst.minCount == burst.maxCount ? burst.minCount : Rng.Next(burst.minCount, burst.maxCount + 1);
                for (int i = 0; i < n; i++) Spawn();
            }
        }
    }

    internal Color ColourOf(in Particle p)
    {
        // Runs from 0 at birth to 1 at death.
        float t = 1f - p.remainingLifetime / p.startLifetime;
        var c = p.color;
        if (colorOverLifetime.enabled) c *= colorOverLifetime.color.Evaluate(t);
        return c;
    }

    float SizeOf(in Particle p)
    {
        float t = 1f - p.remainingLifetime / p.startLifetime;
        return p.startSize * (sizeOverLifetime.enabled ? sizeOverLifetime.size.Evaluate(t) : 1f);
    }

    public override Bounds bounds
    {
        get
        {
            // Starts as a point at the object's position, which is the result when there are no
            // particles, and grows to take in each particle's centre in world space.
            var b = new Bounds(transform.position, Vector3.Zero);
            var m = transform.localToWorldMatrix;
            for (int i = 0; i < count; i++)
                b.Encapsulate(main.simulationSpace == ParticleSystemSimulationSpace.World ? particles[i].position : Vector3.Transform(particles[i].position, m));
            return b;
        }
    }

    protected internal override void Draw(IGraphics g, RenderContext context)
    {
        if (count == 0) return;
        // Room for four corners of every particle; transparent ones are skipped below, so k counts
        // the vertices really written.
        var buffer = context.Scratch(count * 4);
        var m = transform.localToWorldMatrix;
        bool local = main.simulationSpace == ParticleSystemSimulationSpace.Local;
        var right = context.cameraRight;
        var up = context.cameraUp;
        int k = 0;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            var c = ColourOf(p);
            if (c.a <= 0f) continue;
            float half = SizeOf(p) * 0.5f;
            var centre = local ? Vector3.Transform(p.position, m) : p.position;
            Vector3 r, u;
            // A particle that hardly moves has no direction to stretch along and is drawn as a
            // billboard.
            if (renderMode == ParticleSystemRenderMode.Stretch && p.velocity.LengthSquared() > 1e-8f)
            {
                var v = local ? Vector3.TransformNormal(p.velocity, m) : p.velocity;
                // Removing the part of the velocity that points along the view leaves its
                // direction on the screen plane, so the quad lies flat to the camera.
                var along = Vector3.Normalize(v - context.cameraForward * Vector3.Dot(v, context.cameraForward));
                // The length is scaled and the width is not: size 1 with a lengthScale of 2 gives
                // a quad 2 long and 1 wide.
                u = along * half * lengthScale;
                r = Vector3.Normalize(Vector3.Cross(along, context.cameraForward)) * half;
            }
            else
            {
                // Turns the camera's axes by the particle's rotation; at 90 degrees r points along
                // up and u against right.
                float cs = MathF.Cos(p.rotation * Mathf.Deg2Rad), sn = MathF.Sin(p.rotation * Mathf.Deg2Rad);
                r = (right * cs + up * sn) * half;
                u = (up * cs - right * sn) * half;
            }
            // The corners run top left, bottom left, bottom right, top right, with texture
            // coordinate (0, 0) at the top left.
            buffer[k++] = new Vertex(centre - r + u, new Vector2(0f, 0f), c);
            buffer[k++] = new Vertex(centre - r - u, new Vector2(0f, 1f), c);
            buffer[k++] = new Vertex(centre + r - u, new Vector2(1f, 1f), c);
            buffer[k++] = new Vertex(centre + r + u, new Vector2(1f, 0f), c);
        }
        if (k > 0) g.DrawQuads(texture ?? SoftDot, buffer[..k]);
    }

    static Texture2D? softDot;

    /// <summary>A round soft spot, the default look of a particle.</summary>
    public static Texture2D SoftDot => softDot ??= MakeSoftDot();

    static Texture2D MakeSoftDot()
    {
        const int size = 64;
        var t = new Texture2D(size, size) { name = "soft dot" };
        var px = t.RawPixels;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // The half samples pixel centres and keeps the spot symmetric; coordinates run
                // from about -0.98 to 0.98.
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Mathf.Clamp01(1f - d);
                // Smoothstep eases the fade at the centre and at the rim. At a distance of 0.25, a
                // goes from 0.75 to about 0.84; from distance 1 outwards, as in the corners, it is
                // 0.
                a = a * a * (3f - 2f * a);
                int i = (y * size + x) * 4;
                // Plain white, so the vertex colour alone decides the tint and alpha carries the
                // shape.
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(a * 255f);
            }
        t.Apply();
        return t;
    }
}
