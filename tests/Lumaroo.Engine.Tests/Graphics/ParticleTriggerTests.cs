/*
 * Flies a single particle through a trigger volume and checks when the effect is told of it. Flyer
 * builds the emitter beside a TriggerLog, whose OnParticleTrigger reads the particles that went in
 * and out and records their counts with the frame number. The tests then run the game for a chosen
 * time, so the particle's x in units equals the seconds elapsed, and read the log or query the
 * system directly.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Graphics;

public class ParticleTriggerTests : IDisposable
{
    readonly DrawingGame d = new();
    public void Dispose() => d.Dispose();

    /// <summary>Counts what it is told, and paints the particles that went in blue, as a behaviour of the effect may.</summary>
    sealed class TriggerLog : Behaviour
    {
        public readonly List<(int Frame, int Entered, int Exited)> calls = new();
        public readonly List<ParticleSystem.Particle> enter = new(), exit = new();
        public bool paint;

        /// <summary>
        /// No code here calls this; an entry in calls therefore means the engine sent the message.
        /// Both lists are filled anew on each call, and n bounds the painting loop below.
        /// </summary>
        void OnParticleTrigger()
        {
            var ps = GetComponent<ParticleSystem>()!;
            int n = ps.GetTriggerParticles(ParticleSystemTriggerEventType.Enter, enter);
            int m = ps.GetTriggerParticles(ParticleSystemTriggerEventType.Exit, exit);
            calls.Add((Time.frameCount, n, m));
            if (!paint) return;
            for (int i = 0; i < n; i++)
            {
                var p = enter[i];
                p.color = Color.blue;
                // The changed particle has to go back into its slot, because SetTriggerParticles
                // takes its values from this list.
                enter[i] = p;
            }
            ps.SetTriggerParticles(ParticleSystemTriggerEventType.Enter, enter);
        }
    }

    /// <summary>One particle flying along +x at one unit a second from the origin, with a volume to pass through.</summary>
    static (ParticleSystem Ps, TriggerLog Log) Flyer(Component volume, ParticleSystemSimulationSpace space = ParticleSystemSimulationSpace.World)
    {
        var go = new GameObject("Flyer");
        // The object stays inactive until the trigger, its volume and the log are all in place,
        // and only then is the particle emitted.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.startLifetime = 10f;
        ps.main.startSpeed = 1f;
        ps.main.simulationSpace = space;
        ps.main.playOnAwake = false;
        // With no emission over time, Emit(1) is the only source of particles, and the ten second
        // lifetime outlasts every run here.
        ps.emission.rateOverTime = 0f;
        ps.shape.enabled = false;
        // With the shape off, the particle leaves along the emitter's forward axis. A quarter turn
        // about +y carries +z onto +x.
        go.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        ps.trigger.enabled = true;
        ps.trigger.SetCollider(0, volume);
        var log = go.AddComponent<TriggerLog>();
        go.SetActive(true);
        ps.Emit(1);
        ps.Play();
        return (ps, log);
    }

    static BoxCollider Box(Vector3 at, Vector3 size)
    {
        var go = new GameObject("Volume");
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return box;
    }

    [Theory]
    [InlineData(ParticleSystemSimulationSpace.World)]
    [InlineData(ParticleSystemSimulationSpace.Local)]
    public void AParticleIsToldOnceAsItEntersAndOnceAsItLeaves(ParticleSystemSimulationSpace space)
    {
        // The volume spans x from 1 to 2: the particle is inside for a second.
        var (ps, log) = Flyer(Box(new Vector3(1.5f, 0f, 0f), new Vector3(1f, 1f, 1f)), space);
        // The particle enters near 1 s and leaves near 2 s, so three seconds cover both. At 60
        // frames a second that is about 60 frames inside, with two to spare either way.
        d.Game.Run(3f);
        Assert.Equal(2, log.calls.Count);
        Assert.Equal((1, 0), (log.calls[0].Entered, log.calls[0].Exited));
        Assert.Equal((0, 1), (log.calls[1].Entered, log.calls[1].Exited));
        int inside = log.calls[1].Frame - log.calls[0].Frame;
        Assert.InRange(inside, 58, 62);
        Assert.Equal(1, ps.particleCount);
    }

    [Fact]
    public void ParticlesWrittenBackKeepTheirChangesAndTheInsideAndOutsideQueriesFollowThem()
    {
        var (ps, log) = Flyer(Box(new Vector3(1.5f, 0f, 0f), new Vector3(1f, 1f, 1f)));
        log.paint = true;
        // After 1.3 s the particle is at x = 1.3, inside the span from 1 to 2; one more second
        // takes it to 2.3, outside.
        d.Game.Run(1.3f);
        var one = new ParticleSystem.Particle[1];
        ps.GetParticles(one);
        Assert.Equal(Color.blue, one[0].color);
        var inside = new List<ParticleSystem.Particle>();
        Assert.Equal(1, ps.GetTriggerParticles(ParticleSystemTriggerEventType.Inside, inside));
        Assert.Equal(0, ps.GetTriggerParticles(ParticleSystemTriggerEventType.Outside, inside));
        d.Game.Run(1f);
        Assert.Equal(1, ps.GetTriggerParticles(ParticleSystemTriggerEventType.Outside, inside));
    }

    [Fact]
    public void A2DAreaCountsAsAVolumeAndASwitchedOffOneHoldsNothing()
    {
        var area = new GameObject("Area");
        // The area lies at z = 5 while the particle flies at z = 0, so entering it shows that
        // depth does not count for a 2D collider.
        area.transform.position = new Vector3(1.5f, 0f, 5f);
        var box = area.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1f, 1f);
        var (_, log) = Flyer(box);
        d.Game.Run(1.2f);
        Assert.Single(log.calls);
        // The particle is near x = 1.2 and two frames carry it only about 0.03 further, so the
        // exit comes from the switch and not from its flight.
        box.enabled = false;
        d.Frames(2);
        Assert.Equal(2, log.calls.Count);
        Assert.Equal(1, log.calls[1].Exited);
    }

    [Fact]
    public void OnlyCollidersServeAsVolumes()
    {
        var ps = new GameObject("Effect").AddComponent<ParticleSystem>();
        // A Transform is a Component, so this compiles and must be refused at run time.
        Assert.Throws<ArgumentException>(() => ps.trigger.SetCollider(0, ps.transform));
        // MaxColliders is one past the last slot; the collider itself is valid, so the index alone
        // is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => ps.trigger.SetCollider(ParticleSystem.TriggerModule.MaxColliders, Box(Vector3.Zero, Vector3.One)));
    }
}
