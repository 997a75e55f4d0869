/*
 * Runs the motion scene without a window and follows the hopper's animator states, the sounds its
 * clips set off and the looping music. The constructor registers the scenes and starts this one
 * anew for each test. Most steps wait with RunUntil, which reports whether the condition came true
 * within the given seconds, so each limit is also part of the check.
 */
using Lumaroo.Scenes;
using Lumaroo.Scenes.Looks;

namespace Lumaroo.Game.Tests.Scenes;

public class MotionSceneTests : IDisposable
{
    readonly HeadlessGame game = new();

    public MotionSceneTests()
    {
        // Registration comes first, because Start is given only the scene's name.
        GameScenes.RegisterAll(game.Host);
        game.Start(MotionScene.Name);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A missing object fails with its path as the message instead of a bare null reference later
    /// on.
    /// </summary>
    static GameObject Find(string path) => GameObject.Find(path) ?? throw new InvalidOperationException(path);

    [Fact]
    public void TheSceneComesAfterTheSplashInTheBuild()
    {
        Assert.Equal(GameScenes.Splash, game.Host.Scenes.At(0)!.Name);
        Assert.NotNull(game.Host.Scenes.Find(MotionScene.Name));
    }

    [Fact]
    public void TheHopperHopsOnItsTimerAndItsClipsPlayTheirSounds()
    {
        var animator = Find("Hopper").GetComponent<Animator>()!;
        var voice = Find("Hopper").GetComponent<HopperVoice>()!;
        var source = Find("Hopper").GetComponent<AudioSource>()!;
        var body = Find("Hopper/Body").transform;

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(game.RunUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName("Hop"), 3f));
        Assert.True(game.RunUntil(() => voice.lastSound == "boing", 0.5f));
        Assert.True(source.isPlaying);

        float highest = 0f;
        // The condition is evaluated as the game runs, so it also samples the body's height. The
        // peak between "boing" and "plop" is what the range below tests.
        Assert.True(game.RunUntil(() =>
        {
            highest = MathF.Max(highest, body.localPosition.Y);
            return voice.lastSound == "plop";
        }, 1f));
        Assert.InRange(highest, 1.5f, 1.8f);
        // The Idle name alone is not enough: a blend still under way could hold the body off the
        // ground, and its height is checked next.
        Assert.True(game.RunUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName("Idle") && !animator.IsInTransition(0), 1f));
        Assert.Equal(0f, body.localPosition.Y, 2);
        Assert.Empty(game.Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void ItBlinksOnItsSecondLayerAndWigglesWhenHappy()
    {
        var animator = Find("Hopper").GetComponent<Animator>()!;
        var voice = Find("Hopper").GetComponent<HopperVoice>()!;
        // The lid starts switched off, so it is reached through its parent's transform, which also
        // finds inactive children.
        var lid = Find("Hopper/Body").transform.Find("LidL")!.gameObject;
        Assert.False(lid.activeSelf);
        Assert.True(game.RunUntil(() => lid.activeSelf, 3f));
        Assert.True(game.RunUntil(() => !lid.activeSelf, 0.3f));

        Assert.True(game.RunUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName("Wiggle"), 12f));
        Assert.Equal("sparkle", voice.lastSound);
        Assert.True(game.RunUntil(() => voice.lastSound == "giggle", 1.5f));
        Assert.True(game.RunUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"), 4f));
    }

    [Fact]
    public void ASoundAskedForFromOutsidePlaysAndEnds()
    {
        var voice = Find("Hopper").GetComponent<HopperVoice>()!;
        var source = Find("Hopper").GetComponent<AudioSource>()!;
        voice.Play("chime");
        Assert.True(source.isPlaying);
        Assert.Equal("chime", voice.lastSound);
        float length = SynthesisedSounds.Get("chime")!.length;
        // The extra 0.05 s carries the game just past the end of the clip.
        game.Run(length + 0.05f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void TheTunePlaysOnInALoop()
    {
        var music = Find("Music").GetComponent<AudioSource>()!;
        Assert.True(music.isPlaying);
        Assert.True(music.clip!.isStream);
        // One whole length plus 1 s takes a looping source round to about 1 s, hence the range of
        // 0.5 to 1.5 below.
        game.Run(music.clip.length + 1f);
        Assert.True(music.isPlaying);
        Assert.InRange(music.time, 0.5f, 1.5f);
    }
}
