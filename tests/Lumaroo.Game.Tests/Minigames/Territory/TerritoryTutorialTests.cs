/*
 * Covers the help shown to a player who has not finished the tutorial: how it opens, turns its
 * pages, draws attention to the next arrow and closes. The shared fixture starts such a game with
 * the tutorial not done, so each test begins with the help open on page 0 and the game paused
 * behind it. Tests turn pages through the help's own methods or press Escape through the input,
 * then run frames or seconds for the timed effects. Closing the help is what stores the tutorial
 * key and lets the game start.
 */
using System.Numerics;
using Lumaroo.Minigames.Territory;

namespace Lumaroo.Game.Tests.Minigames.Territory;

public class TerritoryTutorialTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of the class for each test, so pages, timers and
    /// stored keys do not carry over.
    /// </summary>
    readonly TerritoryFixture f = new TerritoryFixture(tutorialDone: false).Started();
    public void Dispose() => f.Dispose();

    DadudUDTutorialManager Help => f.Manager.dadudUDTutorialManager!;

    [Fact]
    public void TheFirstGameOpensTheHelpWithEveryBarEmptyAndTheFieldStill()
    {
        Assert.True(Help.panel!.activeSelf);
        Assert.Equal(0, Help.currentPanelId);
        Assert.True(f.Manager.isPause);
        // Behind the help nobody has been placed yet: the characters count as dead until the help
        // is closed.
        Assert.All(f.Manager.players, p => Assert.True(p.isDead));
        Assert.All(f.Manager.scorePanelController!.slidersList, s => Assert.Equal(0f, s.value));
        Assert.Equal("DadudUDTutorial1", ExpectedKeyOf(Help.hintText!.text));
    }

    // The hint shows the English text of its key.
    static string ExpectedKeyOf(string text) =>
        Enumerable.Range(1, 3).Select(i => "DadudUDTutorial" + i).First(k => Lumaroo.Shell.Localisation.GetString(k) == text);

    [Fact]
    public void PagesTurnByButtonsAndSwipesAndTheEndsHideTheirArrows()
    {
        Assert.False(Help.previousButton!.activeSelf);
        // A tap on the picture (no movement) asks for the page before, which the first page does not have.
        Help.SwipePointerDown();
        Help.SwipePointerUp();
        Assert.Equal(0, Help.currentPanelId);
        Help.NextHint();
        Assert.Equal(1, Help.currentPanelId);
        Assert.True(Help.previousButton.activeSelf);
        Assert.Same(Help.activeDot, Help.dots[1].sprite);
        Assert.Same(Help.unactiveDot, Help.dots[0].sprite);
        // Called twice from page 1: the first call reaches the last page, 2, and the second must
        // leave it there.
        Help.NextHint();
        Help.NextHint();
        Assert.Equal(2, Help.currentPanelId);
        Assert.False(Help.nextButton!.activeSelf);
        Assert.Equal("DadudUDTutorial3", ExpectedKeyOf(Help.hintText!.text));
        Help.PreviousHint();
        Assert.Equal(1, Help.currentPanelId);
        Assert.Equal(4, Help.gifAnimation!.animationSprites.Length);
    }

    [Fact]
    public void FiveIdleSecondsCallAttentionToTheNextArrowButNotOnTheLastPage()
    {
        // Counted from when the page was shown.
        Help.ShowCurrentHint();
        f.Host.Run(4.8f);
        Assert.False(Help.animating);
        f.Host.Run(0.4f);
        Assert.True(Help.animating);
        Assert.True(Help.nextButtonAnimator!.GetBool("Animate"));
        // Turning the page stops the animation at once. The second turn reaches the last page,
        // where six idle seconds must not start it again.
        Help.NextHint();
        Assert.False(Help.nextButtonAnimator.GetBool("Animate"));
        Help.NextHint();
        f.Host.Run(6f);
        Assert.False(Help.animating);
    }

    [Fact]
    public void EscapeClosesTheHelpRecordsItAndStartsTheGameWithoutTheExitQuestion()
    {
        f.Input.PressKey(KeyCode.Escape);
        f.Host.Frames(3);
        Assert.False(Help.panel!.activeSelf);
        // The same key press also opens the exit question elsewhere in the game, so the help has
        // to use it up.
        Assert.False(f.Canvas.IsExitMenuActive());
        Assert.Equal(1, Preferences.GetInt(DadudUDGameManager.TutorialKey));
        f.Host.Run(1.2f);
        Assert.False(f.Manager.isPause);
        Assert.All(f.Manager.players, p => Assert.False(p.isDead));
    }

    [Fact]
    public void EscapeLeavesTheHelpOpenWhileItsCloseButtonIsHidden()
    {
        // Escape stands in for the close button: with the button hidden, the key must neither
        // close the help nor record it as seen.
        Help.closeButton!.SetActive(false);
        f.Input.PressKey(KeyCode.Escape);
        f.Host.Frames(3);
        Assert.True(Help.panel!.activeSelf);
        Assert.Equal(0, Preferences.GetInt(DadudUDGameManager.TutorialKey));
    }
}
