/*
 * Checks the life of a particle system: emission by rate and burst, stopping, restarting,
 * switching off and on, colours and simulation space. Make supplies a one-shot system with known
 * numbers, and the tests advance game time and compare particle counts with rate times time.
 * Counts are given as narrow ranges where a particle may fall on either side of a frame boundary.
 * Gradient and renderer settings are checked directly, without running frames.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Graphics;

public class ParticleTests : IDisposable
{
    readonly DrawingGame d = new();
    public void Dispose() => d.Dispose();

    ParticleSystem Make(bool playOnAwake = true)
    {
        var go = new GameObject("Particles");
        // The object stays inactive while it is set up, because switching it on is what starts a
        // system with playOnAwake.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = playOnAwake;
        ps.main.startLifetime = 1f;
        ps.main.duration = 2f;
        ps.main.loop = false;
        ps.emission.rateOverTime = 10f;
        go.SetActive(true);
        return ps;
    }

    [Fact]
    public void RateAndBurstsEmitAndStoppedParticlesLiveOut()
    {
        var ps = Make();
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0.5f, 25) });
        Assert.True(ps.isPlaying);
        d.Game.Run(0.4f);
        // Ten a second for 0.4 s gives 4, or 3 if the last one is not yet due.
        Assert.InRange(ps.particleCount, 3, 4);
        d.Game.Run(0.2f);
        // By 0.6 s the rate has given about 6 and the burst at 0.5 s adds 25. Nothing has reached
        // its lifetime of 1 s yet.
        Assert.InRange(ps.particleCount, 30, 31);

        ps.Stop();
        // Stop ends emission alone: the system counts as alive until its last particle is gone,
        // which takes at most the 1 s lifetime.
        Assert.False(ps.isEmitting);
        Assert.True(ps.IsAlive());
        d.Game.Run(1.1f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void ANonLoopingSystemEndsAfterItsDurationAndPlayRestartsIt()
    {
        var ps = Make();
        // Longer than the 2 s duration plus the 1 s lifetime of the last particle emitted.
        d.Game.Run(3.2f);
        Assert.False(ps.isPlaying);
        ps.Play();
        d.Game.Run(0.5f);
        Assert.True(ps.particleCount > 0);
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void AnEffectSwitchedOffLosesItsParticlesAndStartsAfreshWhenSwitchedOn()
    {
        var ps = Make();
        ps.main.loop = true;
        d.Game.Run(0.5f);
        Assert.True(ps.particleCount > 0);
        ps.gameObject.SetActive(false);
        // Switching the object off drops the particles at once, with no frame in between.
        Assert.Equal(0, ps.particleCount);
        ps.gameObject.SetActive(true);
        Assert.True(ps.isPlaying);
        // The system starts its time again from zero and does not resume at 0.5 s, so the next 0.3
        // s bring about 3 particles.
        Assert.Equal(0f, ps.time);
        d.Game.Run(0.3f);
        Assert.InRange(ps.particleCount, 2, 3);

        // One that waits to be played stays still, and switching only the component off keeps the particles.
        var held = Make(playOnAwake: false);
        held.gameObject.SetActive(false);
        held.gameObject.SetActive(true);
        Assert.False(held.isPlaying);
        // Disabling the component is a different case from deactivating the object, and keeps what
        // has been emitted.
        ps.enabled = false;
        Assert.True(ps.particleCount > 0);
    }

    [Fact]
    public void ColourOverLifetimeFollowsAGradientThatCodeCanSwap()
    {
        new GameObject("Camera").AddComponent<Camera>().transform.position = new Vector3(0f, 0f, -10f);
        var ps = Make(playOnAwake: false);
        ps.colorOverLifetime.enabled = true;
        var g = new Gradient();
        g.SetKeys(new[] { new GradientColorKey(Color.red, 0f), new GradientColorKey(Color.blue, 1f) },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f) });
        ps.colorOverLifetime.color = g;
        // Emits by hand, so there is exactly one particle and its age is known, though the system
        // was not started.
        ps.Emit(1);
        // Half of the 1 s lifetime: halfway from red to blue, and from opaque to clear, gives
        // about 0.5 for both channels checked.
        d.Game.Run(0.5f);
        var particles = new ParticleSystem.Particle[4];
        // The array may be larger than the number of particles; the return value tells how many
        // places were filled.
        Assert.Equal(1, ps.GetParticles(particles));
        var c = particles[0].GetCurrentColor(ps);
        Assert.InRange(c.r, 0.4f, 0.6f);
        Assert.InRange(c.a, 0.4f, 0.6f);

        // A fade that rebuilds the gradient with new alpha keys, as the pet's effects do.
        var faded = new Gradient();
        faded.SetKeys(g.colorKeys, new[] { new GradientAlphaKey(0.25f, 0f), new GradientAlphaKey(0.25f, 1f) });
        ps.colorOverLifetime.color = faded;
        // The particle was fetched before the swap, yet shows the new alpha, because its colour is
        // worked out from the system's gradient when asked for. Both keys hold 0.25, so its age
        // does not matter.
        Assert.Equal(0.25f, particles[0].GetCurrentColor(ps).a, 3);
        d.Frames(1);
        Assert.Equal(0.25f, d.Recorder.By("Particles").Single().Color.a, 2);
    }

    [Fact]
    public void WorldParticlesStayBehindWhenTheSystemMoves()
    {
        var world = Make(playOnAwake: false);
        world.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // No speed and no shape, so the particle is born exactly at the system's origin and stays
        // there.
        world.main.startSpeed = 0f;
        world.shape.enabled = false;
        world.Emit(1);
        world.transform.position = new Vector3(5f, 0f, 0f);
        var p = new ParticleSystem.Particle[1];
        world.GetParticles(p);
        Assert.Equal(Vector3.Zero, p[0].position);
        // The bounds follow the particle left at x = 0, not the transform now at x = 5.
        Assert.Equal(0f, world.bounds.min.X, 3);
    }

    [Fact]
    public void TheRendererComponentSetsHowTheSystemDraws()
    {
        var ps = Make(playOnAwake: false);
        // The component holds a view of the system's draw settings: what is set on it must appear
        // on the particle system itself.
        var r = ps.gameObject.AddComponent<ParticleSystemRenderer>();
        r.lengthScale = 7f;
        r.renderMode = ParticleSystemRenderMode.Stretch;
        r.sortingOrder = 4;
        Assert.Equal(7f, ps.lengthScale);
        Assert.Equal(ParticleSystemRenderMode.Stretch, ps.renderMode);
        Assert.Equal(4, ps.sortingOrder);
    }

    [Fact]
    public void GradientsBlendBetweenKeys()
    {
        var g = new Gradient();
        g.SetKeys(new[] { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.black, 0.5f) },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f) });
        // 0.25 is halfway between the colour keys at 0 and 0.5, giving 0.5 grey, while alpha runs
        // over the whole range and is 1 - 0.25 = 0.75.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.75f), g.Evaluate(0.25f));
        // A time past the last key takes the last key's value.
        Assert.Equal(new Color(0f, 0f, 0f, 0f), g.Evaluate(2f));
        g.mode = GradientMode.Fixed;
        // In Fixed mode there is no blending, and a time between two keys takes the later one,
        // here black.
        Assert.Equal(0f, g.Evaluate(0.25f).r);
    }

    [Fact]
    public void ABurstAtTheStartOfAOneShotFiresEachTimeItIsSwitchedOn()
    {
        var template = GameObject.CreateTemplate("Burst");
        var ps = template.AddComponent<ParticleSystem>();
        ps.main.loop = false;
        ps.main.duration = 0.3f;
        ps.main.startLifetime = 0.2f;
        // With the rate at zero, the burst is the sole source of particles and the count must be
        // exactly 24.
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 24) });
        // The system is set up on the template, so the copy must carry over its settings and burst
        // as well.
        var copy = EngineObject.Instantiate(template);
        var system = copy.GetComponent<ParticleSystem>()!;
        d.Frames(1);
        Assert.Equal(24, system.particleCount);
        // Outlasts the 0.3 s duration and the 0.2 s lifetime, so the second 24 cannot include
        // particles from the first burst.
        d.Game.Run(1f);
        Assert.True(system.isStopped);
        copy.SetActive(false);
        copy.SetActive(true);
        d.Frames(1);
        Assert.Equal(24, system.particleCount);
    }
}
