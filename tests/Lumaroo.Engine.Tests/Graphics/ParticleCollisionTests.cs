/*
 * Checks particles that hit colliders: who is told, which layers count, and what happens to the
 * particle. Stream fires particles along +x and Ball puts a small sphere in their way, each with a
 * HitLog that records the names it is told. Running the game moves the particles and sends the
 * messages, after which the tests compare the logs and the particles left.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Graphics;

public class ParticleCollisionTests : IDisposable
{
    readonly DrawingGame d = new();
    public void Dispose() => d.Dispose();

    sealed class HitLog : Behaviour
    {
        public readonly List<string> hits = new();
        /// <summary>
        /// Runs inside the collision message, after the name is stored, so a callback that switches
        /// things off still leaves the hit counted.
        /// </summary>
        public Action? onHit;
        protected internal override void OnParticleCollision(GameObject other)
        {
            hits.Add(other.name);
            onHit?.Invoke();
        }
    }

    /// <summary>A stream straight along +x from the origin, fast enough to cross a small ball within a step.</summary>
    static ParticleSystem Stream(ParticleSystemSimulationSpace space = ParticleSystemSimulationSpace.World)
    {
        var go = new GameObject("Water");
        // Kept inactive until the settings are made, so that the system starts playing with them
        // and not with its defaults.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.startLifetime = 2f;
        // At 30 units a second a ball 0.2 across is passed in under 0.007 s, so testing positions
        // at the end of a step could miss it.
        ps.main.startSpeed = 30f;
        ps.main.simulationSpace = space;
        ps.main.loop = true;
        ps.emission.rateOverTime = 20f;
        ps.shape.enabled = false;
        // Without a shape particles fly along the object's forward; turn it to +x.
        go.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        ps.collision.enabled = true;
        go.AddComponent<HitLog>();
        go.SetActive(true);
        return ps;
    }

    static (GameObject Ball, HitLog Log) Ball(string name, Vector3 at, int layer = 0, float radius = 0.1f)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = at;
        go.AddComponent<SphereCollider>().radius = radius;
        return (go, go.AddComponent<HitLog>());
    }

    [Theory]
    [InlineData(ParticleSystemSimulationSpace.World)]
    [InlineData(ParticleSystemSimulationSpace.Local)]
    public void AHitIsToldToBothSidesAndEndsTheParticleWherePassingThroughWouldMissIt(ParticleSystemSimulationSpace space)
    {
        var ps = Stream(space);
        var (_, log) = Ball("Patch", new Vector3(5f, 0f, 0f));
        d.Game.Run(1f);

        // About 20 particles leave in one second and need 5 / 30 = 0.17 s to arrive, so roughly 16
        // can have hit.
        Assert.InRange(log.hits.Count, 10, 20);
        Assert.All(log.hits, n => Assert.Equal("Water", n));
        var own = ps.GetComponent<HitLog>()!;
        Assert.Equal(log.hits.Count, own.hits.Count);
        Assert.All(own.hits, n => Assert.Equal("Patch", n));
        // Every particle that reached the ball ended there, so none is found beyond it.
        var all = new ParticleSystem.Particle[ps.particleCount];
        ps.GetParticles(all);
        var m = ps.transform.localToWorldMatrix;
        // The ball's near side is at 5 - 0.1 = 4.9, and 4.95 leaves a small margin. Local
        // particles are stored relative to the system and must go through its matrix before x can
        // be compared.
        Assert.All(all, p => Assert.True((space == ParticleSystemSimulationSpace.Local ? Vector3.Transform(p.position, m) : p.position).X < 4.95f));
    }

    [Fact]
    public void OnlyTheChosenLayersAreMetAndASwitchedOffColliderIsPassed()
    {
        var ps = Stream();
        // A bit mask with bit 9 set, so layer 9 is met and layer 0 is not.
        ps.collision.collidesWith = 1 << 9;
        // Stands in front of the patch on the same line: hits on the patch also show that
        // particles went through this wall.
        var (_, ignored) = Ball("Wall", new Vector3(2f, 0f, 0f), layer: 0);
        var (patch, log) = Ball("Patch", new Vector3(6f, 0f, 0f), layer: 9);
        d.Game.Run(0.6f);
        Assert.Empty(ignored.hits);
        Assert.NotEmpty(log.hits);

        patch.GetComponent<SphereCollider>()!.enabled = false;
        int before = log.hits.Count;
        // The stream is still running, so an unchanged count means the particles now pass the
        // disabled collider.
        d.Game.Run(0.6f);
        Assert.Equal(before, log.hits.Count);
    }

    [Fact]
    public void AHitThatSwitchesItsTargetOffOrClearsTheSystemIsSafeAndAPartialLossKeepsTheParticle()
    {
        var ps = Stream();
        var (patch, log) = Ball("Patch", new Vector3(5f, 0f, 0f));
        // Changes both the target and the particle list while the hits of a step are being
        // handled, which must neither throw nor bring a second hit.
        log.onHit = () => { patch.SetActive(false); ps.Clear(); };
        d.Game.Run(0.6f);
        Assert.Single(log.hits);
        Assert.False(patch.activeSelf);

        patch.SetActive(true);
        log.onHit = null;
        // Takes a tenth of the lifetime at a hit, where the default used in the first test ended
        // the particle at once.
        ps.collision.lifetimeLoss = 0.1f;
        d.Game.Run(0.3f);
        Assert.NotEmpty(log.hits);
        Assert.True(ps.particleCount > 0);
    }
}
