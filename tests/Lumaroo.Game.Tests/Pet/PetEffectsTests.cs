/*
 * Checks the pet's particle effects, props and clip sounds on the figure that is active after
 * start-up. The tests switch effects through the effects object, run the game to just before and
 * just after a delay or fade should end, and read whether the effect object is active. Fades
 * replace the particle system's gradient for a while, so the tests keep a reference to the
 * starting gradient and compare by identity to see that it was put back. Room switches and waking
 * up are used to cut effects short.
 */
using Lumaroo.Pet;


namespace Lumaroo.Game.Tests.Pet;

public class PetEffectsTests : IDisposable
{
    readonly PetFixture f = new();

    /// <summary>
    /// xUnit builds a new instance for each test and each data row, so every case gets a freshly
    /// started pet.
    /// </summary>
    public PetEffectsTests() => f.Start();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Looked up on each use through the active figure, and that lookup throws unless exactly one
    /// figure is active.
    /// </summary>
    PetEffectsFasad Fx => f.Effects;

    /// <summary>
    /// Reads the first alpha key only; the fade test also compares it with the last key, to show
    /// that both ends of the gradient dim together.
    /// </summary>
    static float Alpha(ParticleSystem ps) => ps.colorOverLifetime.color.gradient!.alphaKeys[0].alpha;

    [Fact]
    public void HeartsFadeOutOverTheirTimeAndTheirOwnColoursComeBack()
    {
        var hearts = Fx.heartStreamEffect!;
        var ps = hearts.GetComponent<ParticleSystem>()!;
        var own = ps.colorOverLifetime.color.gradient!;
        Fx.HeartEffectActive(true);
        Assert.True(hearts.activeSelf);
        f.Game.Frames(10);
        Assert.True(ps.particleCount > 0);

        Fx.HeartEffectActive(false, 0.5f);
        // Half of the 0.5 s fade leaves the alpha near 0.5, and the next 0.3 s bring the total to
        // 0.55 s, just past the end.
        f.Game.Run(0.25f);
        Assert.InRange(Alpha(ps), 0.4f, 0.6f);
        Assert.Equal(Alpha(ps), ps.colorOverLifetime.color.gradient!.alphaKeys[^1].alpha);
        Assert.True(hearts.activeSelf);
        f.Game.Run(0.3f);
        Assert.False(hearts.activeSelf);
        Assert.Same(own, ps.colorOverLifetime.color.gradient);
    }

    [Fact]
    public void PettingAgainDuringTheFadeStopsItAndTheHeartsStayWithTheirColours()
    {
        var hearts = Fx.heartStreamEffect!;
        var ps = hearts.GetComponent<ParticleSystem>()!;
        var own = ps.colorOverLifetime.color.gradient!;
        Fx.HeartEffectActive(true);
        Fx.HeartEffectActive(false, 0.5f);
        f.Game.Run(0.2f);
        // A different gradient object here proves the fade is under way, without which the restore
        // check below would pass for nothing.
        Assert.NotSame(own, ps.colorOverLifetime.color.gradient);

        Fx.HeartEffectActive(true);
        Assert.Null(Fx.disableEffectCoroutine);
        Assert.Same(own, ps.colorOverLifetime.color.gradient);
        // One second outlasts the 0.5 s fade, so a routine that was still running would have
        // switched the hearts off by now.
        f.Game.Run(1f);
        Assert.True(hearts.activeSelf);
        Assert.Same(own, ps.colorOverLifetime.color.gradient);
    }

    [Fact]
    public void AFadeOfNoTimeEndsAtOnceLeavingTheColours()
    {
        var hearts = Fx.heartStreamEffect!;
        var ps = hearts.GetComponent<ParticleSystem>()!;
        var own = ps.colorOverLifetime.color.gradient!;
        Fx.HeartEffectActive(true);
        // With a duration of zero nothing is left for a later frame: the object is off and the
        // gradient unchanged before the game advances.
        Fx.HeartEffectActive(false, 0f);
        Assert.False(hearts.activeSelf);
        Assert.Same(own, ps.colorOverLifetime.color.gradient);

        // Switching on with a time fades in: 0.2 s of 0.4 s gives about half alpha, and at 0.45 s
        // the starting gradient is back.
        Fx.HeartEffectActive(true, 0.4f);
        Assert.True(hearts.activeSelf);
        f.Game.Run(0.2f);
        Assert.InRange(Alpha(ps), 0.35f, 0.65f);
        f.Game.Run(0.25f);
        Assert.Same(own, ps.colorOverLifetime.color.gradient);
    }

    [Fact]
    public void TheHealingStreamGoesOffLaterUnlessARoomSwitchTakesItAtOnce()
    {
        var heal = Fx.healStreamEffect!;
        Fx.HealEffectActive(true);
        Fx.HealEffectActive(false, 3f);
        // The 3 s delay is bracketed at 2.9 s and 3.1 s.
        f.Game.Run(2.9f);
        Assert.True(heal.activeSelf);
        f.Game.Run(0.2f);
        Assert.False(heal.activeSelf);
        Assert.True(f.Log.Contains("Active EffectByDelay False HealStream"));

        Fx.HealEffectActive(true);
        Fx.HealEffectActive(false, 3f);
        Fx.stunnedCirclingStarsEffect!.SetActive(true);
        f.Game.Run(1f);
        Fx.SwitchRoom();
        Assert.False(heal.activeSelf);
        Assert.False(Fx.stunnedCirclingStarsEffect.activeSelf);
        // Switched on again after the switch, it stays: the stopped routine does not come back.
        Fx.HealEffectActive(true);
        // The room switch came 1 s into a 3 s delay, so a surviving routine would strike 2 s
        // later; waiting 2.5 s would expose it.
        f.Game.Run(2.5f);
        Assert.True(heal.activeSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ARoomSwitchPutsTheSleepEffectOutOnlyWithTheLightOn(bool lightOn, bool stays)
    {
        // The light is set before the switch because the outcome depends on it: a lit room puts
        // the effect out, a dark one keeps it.
        f.Player.IsLightOn = lightOn;
        Fx.SleepengEffectActive(true);
        Fx.SwitchRoom();
        Assert.Equal(stays, Fx.sleepingEffect!.activeSelf);
    }

    [Fact]
    public void TheSleepEffectComesAfterItsDelayAndWakingUpPutsItOut()
    {
        Fx.SleepengEffectActive(true, 2.2f);
        f.Game.Run(2f);
        Assert.False(Fx.sleepingEffect!.activeSelf);
        f.Game.Run(0.3f);
        Assert.True(Fx.sleepingEffect.activeSelf);
        f.Pet.WakeUp();
        Assert.False(Fx.sleepingEffect.activeSelf);
    }

    [Fact]
    public void PropsAndTheStinkCloudSwitchOnAndOff()
    {
        // Each switch method is paired with the object it should control, so a method wired to the
        // wrong prop fails on its own row.
        var props = new (Action<bool> Switch, GameObject Prop)[]
        {
            (Fx.StinkyEffectActive, Fx.stinkyCloudEffect!), (Fx.ActiveDrumsticks, Fx.drumstiks!), (Fx.ActiveGuitar, Fx.guitar!),
            (Fx.ActiveSplinter, Fx.spliter!), (Fx.ActiveThermometer, Fx.thermometer!),
        };
        foreach (var (set, prop) in props)
        {
            Assert.False(prop.activeSelf);
            set(true);
            Assert.True(prop.activeSelf);
            set(false);
            Assert.False(prop.activeSelf);
        }
    }

    [Theory]
    [InlineData("ChewingActive", 22)]
    [InlineData("DezzinesSound", 25)]
    [InlineData("YawnSound", 26)]
    [InlineData("HelloHappySound", 27)]
    [InlineData("HelloSadSound", 28)]
    [InlineData("APPLOSESound", 29)]
    [InlineData("ShowerShortSound", 30)]
    [InlineData("NewClothesSound", 31)]
    [InlineData("SleepSound", 36)]
    public void EachClipEventPlaysItsPetSound(string function, int id)
    {
        var audio = Lumaroo.Scenes.ShellObjects.CreateAudioManager();
        f.Game.Frame();
        var events = f.Current.GetComponent<AnimationSoundEvents>()!;
        // The handler is found by its name as text, so renaming one breaks its row at run time and
        // not at compile time.
        typeof(AnimationSoundEvents).GetMethod(function)!.Invoke(events, null);
        // A sound may hold several clips, so any of them playing on a pet source counts, while the
        // area sources must stay silent.
        var clips = audio.GetSoundById(id)!.clips;
        Assert.Contains(audio.petSounds, s => s.isPlaying && clips.Contains(s.clip));
        Assert.DoesNotContain(audio.areaSounds, s => s.isPlaying);
    }
}
