/*
 * Sends two particles through a spherical trigger volume in an otherwise empty game and checks
 * that TriggerScript recolours them on the way in and again on the way out, logging how many are
 * inside.
 */
using System.Numerics;
using Lumaroo.Rooms;

namespace Lumaroo.Game.Tests.Rooms;

public class TriggerScriptTests
{
    [Fact]
    public void ParticlesTurnRedGoingIntoTheVolumeAndGreenComingOutAndTheNumberInIsLogged()
    {
        using var game = new HeadlessGame();
        game.StartEmpty();
        var volume = new GameObject("Volume");
        volume.transform.position = new Vector3(1.5f, 0f, 0f);
        var ball = volume.AddComponent<SphereCollider>();
        ball.radius = 0.5f;
        ball.isTrigger = true;

        var go = new GameObject("Glitter");
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = false;
        ps.main.startLifetime = 10f;
        ps.main.startSpeed = 1f;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 0f;
        ps.shape.enabled = false;
        // A quarter turn about Y points the object's forward axis along +X, towards the volume.
        go.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        ps.trigger.enabled = true;
        ps.trigger.SetCollider(0, ball);
        go.AddComponent<TriggerScript>();
        go.SetActive(true);
        ps.Emit(2);
        ps.Play();

        var particles = new ParticleSystem.Particle[2];
        // At speed 1 the particles reach x = 1.5, the middle of a sphere spanning 1 to 2; the
        // later second takes them to 2.5, outside it.
        game.Run(1.5f);
        ps.GetParticles(particles);
        Assert.All(particles, p => Assert.Equal(TriggerScript.EnterColour, p.color));
        Assert.True(game.Log.Contains("2"));
        game.Run(1f);
        ps.GetParticles(particles);
        Assert.All(particles, p => Assert.Equal(TriggerScript.ExitColour, p.color));
    }
}
