/*
 * Checks the Animation component, which plays named clips directly without a controller, and then
 * checks that copied objects animate independently. The first class steps the game by 0.125
 * seconds, a value binary floats hold exactly, so clip times add up without drift. Its tests build
 * a player with MakePlayer or by hand, start a clip, run frames and read local y, the playing
 * state and the caught events. The second class instantiates a template that carries both an
 * Animation and an Animator and compares the positions of the copies.
 */
namespace Lumaroo.Engine.Tests.Animating;

public class LegacyAnimationTests : IDisposable
{
    readonly HeadlessGame game = new();

    public LegacyAnimationTests()
    {
        game.StartEmpty();
        game.FrameTime = 0.125f;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Gives a one-shot clip that rises from 0 to 1 in 0.5 seconds, four frames, with an event on
    /// its last moment, and a looping clip that holds y at -3. Automatic play is off, so nothing
    /// moves until a test calls Play.
    /// </summary>
    Animation MakePlayer(out GameObject go, out EventCatcher catcher)
    {
        go = new GameObject("Label");
        catcher = go.AddComponent<EventCatcher>();
        var pop = Clips.RiseY("ShowButtonPercent", 0.5f, 0f, 1f);
        pop.AddEvent(new AnimationEvent(0.5f, "Step"));
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.AddClip(pop, "ShowButtonPercent");
        anim.AddClip(Clips.HoldY("Wobble", 1f, -3f), "Wobble");
        return anim;
    }

    [Fact]
    public void AOneShotClipPlaysToItsEndThenStopsOnItsLastFrame()
    {
        var anim = MakePlayer(out var go, out var catcher);
        Assert.True(anim.Play("ShowButtonPercent"));
        Assert.True(anim.isPlaying);
        // Two frames are 0.25 of 0.5 seconds, so y is halfway; the next two reach the end exactly.
        game.Frames(2);
        Assert.Equal(0.5f, Clips.Y(go), 4);
        Assert.True(anim.IsPlaying("ShowButtonPercent"));
        game.Frames(2);
        Assert.False(anim.isPlaying);
        Assert.Equal(1f, Clips.Y(go), 4);
        // Stopping resets the clip's time to 0 but leaves the object in the last pose, so y stays
        // at 1.
        Assert.Equal(0f, anim["ShowButtonPercent"]!.time);
        Assert.Equal(new[] { "Step" }, catcher.calls);
        game.Frames(4);
        Assert.Single(catcher.calls);
    }

    [Fact]
    public void RewindAndPlayStartAgainWhilePlayAloneGoesOn()
    {
        var anim = MakePlayer(out var go, out _);
        anim.Play("ShowButtonPercent");
        game.Frames(2);
        // Play on a clip that is already running does not restart it: the third frame gives 0.375
        // / 0.5 = 0.75. After Rewind the count begins again, and one frame gives 0.25.
        anim.Play("ShowButtonPercent");
        game.Frame();
        Assert.Equal(0.75f, Clips.Y(go), 4);
        anim.Rewind("ShowButtonPercent");
        anim.Play("ShowButtonPercent");
        game.Frame();
        Assert.Equal(0.25f, Clips.Y(go), 4);
    }

    [Fact]
    public void PlayingOneClipStopsTheOthersAndLeavesUndrivenMembersAlone()
    {
        var anim = MakePlayer(out var go, out _);
        go.transform.localPosition = Clips.P(9f, 0f);
        anim.Play("Wobble");
        game.Frame();
        Assert.Equal(Clips.P(9f, -3f), go.transform.localPosition);
        anim.Play("ShowButtonPercent");
        Assert.False(anim.IsPlaying("Wobble"));
        // Stopped before a frame has run, so the second clip never writes its starting 0 and y
        // stays at the -3 left by Wobble. x has no curve and keeps its 9 throughout.
        anim.Stop();
        game.Frame();
        Assert.False(anim.isPlaying);
        Assert.Equal(Clips.P(9f, -3f), go.transform.localPosition);
    }

    [Fact]
    public void UnknownClipsAreReportedAndPlayAutomaticallyStartsTheDefaultClip()
    {
        var anim = MakePlayer(out _, out _);
        Assert.False(anim.Play("Nope"));
        Assert.True(game.Log.Contains("Nope could not be played", LogLevel.Warning));

        var go = new GameObject("Hand");
        // Kept inactive while the clip is assigned, because automatic play starts when the object
        // is switched on and needs the default clip by then.
        go.SetActive(false);
        var auto = go.AddComponent<Animation>();
        auto.clip = Clips.HoldY("Point", 1f, 4f);
        go.SetActive(true);
        Assert.True(auto.isPlaying);
        game.Frame();
        Assert.Equal(4f, Clips.Y(go));
    }

    [Fact]
    public void ABoardSlidesInFromKeysBuiltAtRunTime()
    {
        var board = new GameObject("GameField");
        var clip = new AnimationClip("appear") { legacy = true };
        // The x keys end at 0.8 seconds while the y curve runs to 1, so x has to hold its last
        // value of 0 until the clip is over. The event at 1 second falls on that end.
        clip.SetCurve("", typeof(Transform), "localPosition.x", new AnimationCurve(new Keyframe(0f, 15f), new Keyframe(0.7f, -0.2f), new Keyframe(0.8f, 0f)));
        clip.SetCurve("", typeof(Transform), "localPosition.y", AnimationCurve.Linear(0f, 3f, 1f, 3f));
        clip.AddEvent(new AnimationEvent(1f, "Step"));
        var catcher = board.AddComponent<EventCatcher>();
        var anim = board.AddComponent<Animation>();
        anim.AddClip(clip, clip.name);
        anim.Play("appear");
        game.Run(1.25f);
        Assert.Equal(Clips.P(0f, 3f), board.transform.localPosition);
        Assert.Equal(new[] { "Step" }, catcher.calls);
        Assert.False(anim.isPlaying);
    }
}

public class AnimationCopyTests : IDisposable
{
    readonly HeadlessGame game = new();

    public AnimationCopyTests() => game.StartEmpty();

    public void Dispose() => game.Dispose();

    [Fact]
    public void CopiesAnimateThemselvesOnly()
    {
        var template = GameObject.CreateTemplate("Coin");
        var anim = template.AddComponent<Animation>();
        anim.clip = Clips.RiseY("Spin", 1f, 0f, 4f);
        // The child carries an Animator, so one copy tests both kinds of player, and at different
        // speeds: 4 units a second on the root and 2 on Face.
        var child = new GameObject("Face");
        child.transform.SetParent(template.transform, false);
        var animator = child.AddComponent<Animator>();
        var c = new AnimatorController();
        c.AddLayer("Base Layer").AddState("Bob", Clips.RiseY("Bob", 1f, 0f, 2f));
        animator.runtimeAnimatorController = c;

        var first = EngineObject.Instantiate(template);
        game.Run(0.5f);
        // A copy of a live, playing object starts its own clips from the start.
        var second = EngineObject.Instantiate(first);
        game.Run(0.25f);

        // The first copy has played 0.75 seconds and the second 0.25, which gives 3 and 1 on the
        // roots and 1.5 and 0.5 on the faces. The template itself must not have moved.
        Assert.Equal(3f, Clips.Y(first), 1);
        Assert.Equal(1f, Clips.Y(second), 1);
        Assert.Equal(1.5f, Clips.Y(first.transform.Find("Face")!.gameObject), 1);
        Assert.Equal(0.5f, Clips.Y(second.transform.Find("Face")!.gameObject), 1);
        Assert.Equal(0f, Clips.Y(template));
    }
}
