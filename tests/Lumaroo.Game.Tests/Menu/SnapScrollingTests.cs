/*
 * Runs a snapping carousel in a headless game and checks where its content comes to rest. Build
 * assembles the scroll view, the panel and pin templates and the arrows, then activates the
 * content so that the carousel creates its panels. Tests move the content or call the step
 * methods, let game time pass, and compare the position, the selected number and the recorded
 * selection events. The content moves left as the number rises, so later panels have more negative
 * positions.
 */
using System.Numerics;
using Lumaroo.Menu;

namespace Lumaroo.Game.Tests.Menu;

/// <summary>A carousel of three 200-pixel panels 40 pixels apart, so panel i is in the middle with the content at -240 i.</summary>
public class SnapScrollingTests : IDisposable
{
    readonly HeadlessGame game = new();
    /// <summary>
    /// Selection events in the order they came, which also reveals a repeated or missing one.
    /// </summary>
    readonly List<int> selected = new();
    readonly Sprite[] pictures;
    readonly Sprite activePin, unactivePin;
    SnapScrolling snap = null!;
    RectTransform content = null!;

    public SnapScrollingTests()
    {
        game.StartEmpty();
        pictures = Enumerable.Range(0, 3).Select(i => Sprite.Create(new Texture2D(4, 4) { name = "picture " + i })).ToArray();
        activePin = Sprite.Create(new Texture2D(2, 2) { name = "on" });
        unactivePin = Sprite.Create(new Texture2D(2, 2) { name = "off" });
    }

    public void Dispose() => game.Dispose();

    void Build(bool endless = false, bool pins = false)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.gameObject.AddComponent<CanvasScaler>();
        var viewport = RectTransform.Create("Viewport", canvas.rectTransform);
        viewport.sizeDelta = new Vector2(600f, 300f);
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.vertical = false;
        scroll.movementType = ScrollRect.MovementType.Unrestricted;
        content = RectTransform.Create("Content", viewport);
        content.sizeDelta = new Vector2(200f, 200f);
        scroll.content = content;

        var pan = GameObject.CreateTemplate("Pan");
        pan.ReplaceTransform(new RectTransform()).sizeDelta = new Vector2(200f, 200f);
        pan.AddComponent<Image>();
        pan.AddComponent<Button>();
        var pin = GameObject.CreateTemplate("Pin");
        pin.ReplaceTransform(new RectTransform()).sizeDelta = new Vector2(30f, 30f);
        pin.AddComponent<Image>();
        pin.AddComponent<Button>();
        var pinsPanel = RectTransform.Create("Pins", canvas.rectTransform);

        var next = RectTransform.Create("Next", canvas.rectTransform).gameObject.AddComponent<Button>();
        var previous = RectTransform.Create("Previous", canvas.rectTransform).gameObject.AddComponent<Button>();

        // The component is added to an inactive object so that it does not start before its
        // sprites, templates and buttons are set; it builds the panels from them on activation.
        content.gameObject.SetActive(false);
        snap = content.gameObject.AddComponent<SnapScrolling>();
        snap.panSprites = pictures;
        snap.panOffset = 40;
        snap.snapSpeed = 10f;
        snap.scaleChange = 0f;
        snap.scaleOffset = 1f;
        snap.scaleSpeed = 10f;
        snap.scrollRect = scroll;
        snap.panPrefab = pan;
        snap.pinPrefab = pin;
        snap.pinsPanel = pinsPanel.gameObject;
        snap.needPins = pins;
        snap.activePin = activePin;
        snap.unactivePin = unactivePin;
        snap.infinityScroll = endless;
        snap.pansQuantetyToAdd = 1;
        snap.nextButton = next;
        snap.previousButton = previous;
        // Subscribed before activation, so an event raised at the start would be recorded too. The
        // panel tests rely on there being none for panel 0.
        snap.OnSelect += id => selected.Add(id);
        content.gameObject.SetActive(true);
        game.Frame();
    }

    float X => content.anchoredPosition.X;

    void MoveTo(float x)
    {
        content.anchoredPosition = new Vector2(x, 0f);
        // Left-over speed would carry the content away from the chosen place and could change
        // which panel is nearest.
        snap.scrollRect!.velocity = Vector2.Zero;
    }

    /// <summary>
    /// The borders lie midway between panels, at -120 and -360. From -130 it is 130 to panel 0 but
    /// 110 to panel 1, so panel 1 wins; 150 and -900 lie outside the row and come back to its ends.
    /// </summary>
    [Theory]
    [InlineData(-100f, 0)]
    [InlineData(150f, 0)]
    [InlineData(-130f, 1)]
    [InlineData(-300f, 1)]
    [InlineData(-380f, 2)]
    [InlineData(-900f, 2)]
    public void LetGoAnywhereTheCarouselSnapsToTheNearestPanel(float x, int nearest)
    {
        Build();
        Assert.Equal(new[] { 0f, -240f, -480f }, snap.pansPos.Select(p => p.X));
        MoveTo(x);
        game.Run(2f);
        Assert.Equal(-240f * nearest, X, 0.5f);
        Assert.Equal(nearest, snap.selectedPanID);
        // Panel 0 is selected from the start, so coming back to it is no change and raises no
        // event.
        Assert.Equal(nearest == 0 ? Array.Empty<int>() : new[] { nearest }, selected);
        // The panel in the middle is the large one.
        for (int i = 0; i < 3; i++)
            Assert.Equal(i == nearest ? 1f : 0.5f, snap.instPans[i].transform.localScale.X, 0.05f);
    }

    [Fact]
    public void TheArrowsStepAPanelAndStopAtTheEnds()
    {
        Build();
        game.Frames(3);
        Assert.False(snap.previousButton!.interactable);
        Assert.True(snap.nextButton!.interactable);
        snap.NextPan();
        game.Run(1.5f);
        Assert.Equal(-240f, X, 0.5f);
        snap.NextPan();
        game.Run(1.5f);
        // A third step at the last panel does nothing: the content stays at -480 and the list
        // below has no second 2.
        snap.NextPan();
        game.Run(1.5f);
        Assert.Equal(-480f, X, 0.5f);
        Assert.Equal(2, snap.selectedPanID);
        Assert.True(snap.previousButton.interactable);
        Assert.False(snap.nextButton.interactable);
        snap.PreviousPan();
        game.Run(1.5f);
        Assert.Equal(-240f, X, 0.5f);
        Assert.Equal(new[] { 1, 2, 1 }, selected);
    }

    [Fact]
    public void EndlessTheNextArrowAtTheLastPanelCarriesOnThroughTheCopyToTheFirst()
    {
        Build(endless: true);
        // One copy is added on each side: the last picture before the first panel and the first
        // picture after the last. At 240 pixels a step they sit at 240 and -720.
        var before = Assert.Single(snap.instPansBefore);
        var after = Assert.Single(snap.instPansAfter);
        Assert.EndsWith(" -0 Before", before.name);
        Assert.EndsWith(" -0 After", after.name);
        Assert.Same(pictures[2], before.GetComponent<Image>()!.sprite);
        Assert.Same(pictures[0], after.GetComponent<Image>()!.sprite);
        Assert.Equal(new Vector2(240f, 0f), snap.pansPosBefore[0]);
        Assert.Equal(new Vector2(-720f, 0f), snap.pansPosAfter[0]);

        snap.NextPan();
        game.Run(1.5f);
        snap.NextPan();
        game.Run(1.5f);
        Assert.Equal(-480f, X, 0.5f);

        // The content jumps from -480 to 240, a whole round of 3 x 240 = 720 pixels. Both places
        // show the last picture in the middle, so the jump is not seen.
        snap.NextPan();
        // At once the last picture is in the middle again, in the copy before the first...
        Assert.Equal(240f, X);
        Assert.Equal(0, snap.selectedPanID);
        // ...and the move goes on the same way, leftwards, to the first panel.
        float last = X;
        for (int i = 0; i < 90; i++)
        {
            game.Frame();
            // Checked on each frame, since a carousel that ran back through the whole row would
            // end at the same place. The small allowance absorbs float noise.
            Assert.True(X <= last + 0.001f, "the carousel turned back at " + X);
            last = X;
        }
        Assert.Equal(0f, X, 0.5f);
        Assert.Equal(0, snap.currentPanID);
    }

    [Fact]
    public void APinSelectsItsPanelAndShowsWhichIsCurrent()
    {
        Build(pins: true);
        Assert.Equal(new[] { activePin, unactivePin, unactivePin }, snap.pinsButtons.Select(p => p.sprite));
        snap.SetSelectedPanID(2);
        // The pins change with the selection itself, before any frame has moved the content.
        Assert.Equal(new[] { unactivePin, unactivePin, activePin }, snap.pinsButtons.Select(p => p.sprite));
        game.Run(2f);
        Assert.Equal(-480f, X, 0.5f);
        Assert.Equal(2, snap.currentPinID);

        // Unlike a selection, a reset places the content at once, so no time passes before the
        // checks.
        snap.ResetScroll();
        Assert.Equal(0f, X);
        Assert.Equal(0, snap.selectedPanID);
        Assert.Equal(activePin, snap.pinsButtons[0].sprite);
    }
}
