/*
 * Drives the first-visit tutorial and the volume controls in the running draw-lines scene. With
 * tutorialSeen false, the tutorial is up over the board after 1.3 seconds of host time. Its pages
 * are then turned by CloseTutaMutaButo or by swipes through the scripted input, and script.counter
 * gives the page, counted from 0. The volume tests call CommonUtil directly or go through
 * UIEvents, and read the result from the audio sources and the preferences.
 */
using System.Numerics;
using Lumaroo.Minigames.Drawlines;

namespace Lumaroo.Game.Tests.Minigames.Drawlines;

/// <summary>The first-time tutorial over the board, and the volume labels.</summary>
public class DrawLinesTutorialTests
{
    static TutorialScript Script() => EngineObject.FindObjectOfType<TutorialScript>(true)!;

    [Fact]
    public void TheFirstVisitShowsTheTutorialOverTheBoardWithTheClockOffAndItTakesTheTouches()
    {
        using var f = new DrawLinesFixture(tutorialSeen: false);
        f.Host.Run(1.3f);
        var script = Script();
        Assert.True(script.gameObject.activeInHierarchy);
        // The key is already set while the tutorial is still open, not first when it closes.
        Assert.True(Preferences.HasKey(SelectLevelManualy.TutorialKey));
        Assert.False(f.Manager.selectLevelManualy!.tajmer!.activeSelf, "the count-down is off");
        // Sampled before a second of host time passes. Exact equality afterwards shows that the
        // clock stands still.
        float seconds = NoviTajmer.sekundeDoKraja;
        f.Host.Run(1f);
        Assert.Equal(seconds, NoviTajmer.sekundeDoKraja);

        // A drag on the board under the tutorial draws nothing: the tutorial takes it.
        var element = DrawLinesGameManager.currentLevel!.elementsPairs[0];
        // The finger stays down, so the path is checked in the middle of a stroke that begins on
        // an element, before a release could clear it.
        f.Drag(release: false, element.firstElement.index);
        Assert.Empty(DrawLinesFixture.Lines[0].path);
        f.Input.Release();
        f.Host.Frames(40);

        // Through the four pages with the continue button, and the game starts with its clock.
        for (int page = 0; page < 3; page++)
        {
            script.CloseTutaMutaButo();
            f.Host.Run(0.6f);
        }
        Assert.Equal(3, script.counter);
        Assert.True(script.closeTXT!.activeSelf);
        Assert.False(script.continueTXT!.activeSelf);
        Assert.False(script.closeButton!.activeSelf, "the continue button does not bring the cross");
        // On the last page the same method closes the tutorial instead of turning a page, and the
        // count-down object comes on.
        script.CloseTutaMutaButo();
        f.Host.Frames(2);
        Assert.False(script.gameObject.activeInHierarchy);
        Assert.True(f.Manager.selectLevelManualy.tajmer.activeSelf);
    }

    [Fact]
    public void TwoSwipesWithinHalfASecondMoveOnePageAndATapGoesBack()
    {
        using var f = new DrawLinesFixture(tutorialSeen: false);
        f.Host.Run(1.3f);
        var script = Script();
        // The second press without a release moves the held finger. From 900 to 200 is a swipe to
        // the left, which goes forward, and equal values make a tap.
        void Swipe(float fromX, float toX)
        {
            f.Input.Press(new Vector2(fromX, 900f));
            f.Input.Press(new Vector2(toX, 900f));
            f.Input.Release();
            f.Host.Frames(3);
        }
        Swipe(900f, 200f);
        Swipe(900f, 200f);
        // The second swipe came three frames after the first, inside the half second, and was
        // dropped.
        Assert.Equal(1, script.counter);
        Assert.Equal(-TutorialScript.PageStep, script.currentPosition);
        f.Host.Run(0.6f);
        // currentPosition is the target and changes at once, while the holder slides there and has
        // arrived after 0.6 seconds.
        Assert.Equal(-TutorialScript.PageStep, script.tutorialHolder!.anchoredPosition.X);
        Assert.Same(script.activeDot, script.dots[1].sprite);
        Assert.Same(script.unactiveDot, script.dots[0].sprite);

        Swipe(500f, 500f);
        Assert.Equal(0, script.counter);
        Assert.False(script.leftArrowObj!.activeSelf);
        f.Host.Run(0.6f);
        // A tap on the first page has nowhere to go back to, so the counter stays at 0 and does
        // not become -1.
        Swipe(500f, 500f);
        Assert.Equal(0, script.counter);
        Assert.Equal(0f, script.currentPosition);

        // Swiping past the last page goes no further, and the last page offers the cross.
        for (int i = 0; i < 5; i++) { Swipe(900f, 200f); f.Host.Run(0.6f); }
        // Five swipes, spaced far enough apart to count, would lead to 5, but the counter stops at
        // the last page.
        Assert.Equal(3, script.counter);
        Assert.True(script.closeButton!.activeSelf);
        Assert.False(script.rightArrowObj!.activeSelf);
    }

    /// <summary>
    /// 0.299 must give 29 and not a rounded 30. The float 0.57 lies slightly below 0.57: multiplied
    /// by 100 as a double it would be cut to 56, while the float product rounds to 57.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "(50 %)")]
    [InlineData(0.299f, "(29 %)")]
    [InlineData(0.57f, "(57 %)")]
    [InlineData(1f, "(100 %)")]
    [InlineData(0f, "(0 %)")]
    public void TheVolumeTextCutsTheFraction(float value, string text) => Assert.Equal(text, CommonUtil.VolumePercentage(value));

    [Fact]
    public void TheSlidersSetTheSourcesAndKeepTheVolumes()
    {
        using var f = new DrawLinesFixture().Started();
        var slider = new GameObject("MusicSlider").AddComponent<Slider>();
        var label = UIBuild.Text(RectTransform.Create("Percent"), "Text", "", 20f, Color.white, TextAnchor.MiddleCenter);
        var control = slider.gameObject.AddComponent<AudioSourceSlider>();
        control.slider = slider;
        control.volumePercentageText = label;
        slider.value = 0.299f;
        var events = EngineObject.FindObjectOfType<UIEvents>()!;
        events.ChangeMusicLevel(control);
        Assert.Equal("(29 %)", label.text);
        Assert.Equal(0.299f, AudioSources.Source(0)!.volume);
        // The music level goes to sources 0 and 3. The effects level further down goes to source 1
        // and must leave source 0 as it was.
        Assert.Equal(0.299f, AudioSources.Source(3)!.volume);
        Assert.Equal(0.299f, Preferences.GetFloat(AudioNovi.MusicVolumeKey));
        slider.value = 0.57f;
        events.ChangeEffectsLevel(control);
        Assert.Equal(0.57f, AudioSources.Source(1)!.volume);
        Assert.Equal(0.299f, AudioSources.Source(0)!.volume);
        Assert.Equal(0.57f, Zvuci.EffectsVolume);
    }
}
