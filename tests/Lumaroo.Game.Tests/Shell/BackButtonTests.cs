/*
 * Covers two parts of the menu handling: the stack of open menus that the back key closes, and the
 * canvases that are hidden without being switched off. BackButtonTests makes menus whose buttons
 * record their clicks, sends Escape through scripted input and compares the clicks with what is
 * left on the stack. CanvasesTests taps the screen and reads a recording of what was drawn, to see
 * which canvas is shown and which takes the touch. Both start an empty headless game in the
 * constructor and dispose of it afterwards.
 */
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Shell;

public class BackButtonTests : IDisposable
{
    sealed class ExitPopup : IExitPopup
    {
        public int Opened;
        public void ActiveExit() => Opened++;
    }

    readonly HeadlessGame game = new();
    readonly ScriptedInput input;
    readonly BackButtonManager manager;
    readonly ExitPopup exit = new();
    /// <summary>
    /// Names of the clicked menus in click order, which is how the tests see the order of closing.
    /// Opening the exit pop-up does not show up here.
    /// </summary>
    readonly List<string> pressed = new();
    readonly Dictionary<string, BackButtonStateSaver> savers = new();

    public BackButtonTests()
    {
        game.StartEmpty();
        input = ScriptedInput.Install(game.Host);
        manager = new GameObject("BackButtonManager").AddComponent<BackButtonManager>();
        manager.exitPopup = exit;
    }

    public void Dispose() => game.Dispose();

    /// <summary>A menu's close button: "pop…" is a main-menu pop-up, "quit…" opens the exit pop-up, "hidden…" has its object switched off.</summary>
    BackButtonStateSaver Menu(string name, bool availableAtStart = true)
    {
        var go = new GameObject(name);
        // Enabling a saver can put it on the stack at once, so the object stays inactive until the
        // flags that decide this are set.
        go.SetActive(false);
        var button = go.AddComponent<Button>();
        button.onClick.AddListener(() => pressed.Add(name));
        var saver = go.AddComponent<BackButtonStateSaver>();
        // When false, the menu joins the stack as its object is enabled and leaves it as the
        // object is disabled. When true, its owner must report both through ActiveMenu.
        saver.availableAtStart = availableAtStart;
        saver.isMainMenuPopup = name.StartsWith("pop");
        saver.quitOnEsc = name.StartsWith("quit");
        go.SetActive(true);
        savers[name] = saver;
        return saver;
    }

    void Back()
    {
        input.PressKey(KeyCode.Escape);
        // The key acts on its release, so a second frame is run to leave room for both halves of
        // the press.
        game.Frames(2);
    }

    /// <summary>
    /// The newest menu comes first: opening "a" and then "hidden" reads "hidden a".
    /// </summary>
    string Stack => string.Join(" ", manager.stateSavers.Select(s => s.name));

    [Theory]
    [InlineData("", "", 1, "")]
    [InlineData("a", "a", 0, "")]
    [InlineData("a b", "b", 0, "a")]
    // One press closes every main-menu pop-up, the newest first and then the rest oldest first.
    [InlineData("a pop1 pop2", "pop2 pop1", 0, "a")]
    [InlineData("pop1 a pop2 pop3", "pop3 pop1 pop2", 0, "a")]
    [InlineData("pop1 a", "a", 0, "pop1")]
    [InlineData("a quit", "", 1, "a")]
    // A switched-off menu on top holds the stack: nothing happens, press after press.
    [InlineData("a hidden", "", 0, "hidden a")]
    public void TheBackKeyClosesTheNewestMenu(string opened, string closed, int exitOpened, string left)
    {
        foreach (var name in opened.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Menu(name).ActiveMenu(true);
        // Switched off after being registered. These menus do not follow their object's state, so
        // they stay on the stack and block it.
        foreach (var s in savers.Values.Where(s => s.name.StartsWith("hidden"))) s.gameObject.SetActive(false);

        Back();
        // The sweep through the pop-ups starts only if the top menu is one itself. With "pop1 a"
        // the plain menu on top closes alone and pop1 stays.
        Assert.Equal(closed, string.Join(" ", pressed));
        // A quit menu leaves the stack without a click on its button. An empty stack opens the
        // exit pop-up as well.
        Assert.Equal(exitOpened, exit.Opened);
        Assert.Equal(left, Stack);
        if (opened.Contains("hidden"))
        {
            Back();
            Assert.Equal(left, Stack);
            Assert.Empty(pressed);
        }
    }

    [Fact]
    public void AMenuSwitchedOnAndOffRegistersItself()
    {
        var dialog = Menu("dialog", availableAtStart: false);
        Assert.Equal("dialog", Stack);
        Assert.False(dialog.menuClosed);
        Assert.True(manager.CheckLastMenu(dialog));
        dialog.gameObject.SetActive(false);
        Assert.Equal("", Stack);
        Assert.True(dialog.menuClosed);
        Assert.False(manager.CheckLastMenu(dialog));
        dialog.gameObject.SetActive(true);
        Back();
        Assert.Equal("dialog", string.Join(" ", pressed));
        // The button's listener merely records the name and leaves the object active, so it is the
        // key press that took the menu off the stack.
        Assert.Equal("", Stack);
    }

    [Fact]
    public void AShownAndHiddenMenuIsRegisteredByItsOwner()
    {
        var panel = Menu("panel");
        Assert.Equal("", Stack);
        panel.ActiveMenu(true);
        Assert.Equal("panel", Stack);
        panel.ActiveMenu(false);
        // Closing a menu that is already closed must do no harm.
        panel.ActiveMenu(false);
        Assert.Equal("", Stack);
        // Switching its object off does not take it off the stack.
        panel.ActiveMenu(true);
        panel.gameObject.SetActive(false);
        Assert.Equal("panel", Stack);
    }

    [Fact]
    public void TheKeyActsWhenItIsLetGo()
    {
        Menu("a").ActiveMenu(true);
        input.KeyDown(KeyCode.Escape);
        // Held for three frames, the key does nothing yet; the close comes with the frame after
        // the release.
        game.Frames(3);
        Assert.Empty(pressed);
        input.KeyUp(KeyCode.Escape);
        game.Frame();
        Assert.Equal("a", string.Join(" ", pressed));
    }

    [Fact]
    public void CheckingAnEmptyStackSaysNo()
    {
        var a = Menu("a");
        Assert.False(manager.CheckLastMenu(a));
        Assert.Empty(game.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void WithoutAnExitPopupTheKeySaysSo()
    {
        manager.exitPopup = null;
        Back();
        Assert.True(game.Log.Contains("no exit pop-up", LogLevel.Warning));
    }

    [Fact]
    public void TheFirstManagerStaysInCharge()
    {
        var second = new GameObject("Second").AddComponent<BackButtonManager>();
        Assert.Same(manager, BackButtonManager.Instance);
        // This menu is made after the second manager, yet it must still register with the first,
        // or the back key would work on two separate stacks.
        var menu = Menu("a", availableAtStart: false);
        Assert.Same(manager, menu.backButtonManager);
        Assert.Empty(second.stateSavers);
    }
}

public class CanvasesTests : IDisposable
{
    /// <summary>
    /// Counts its updates, which shows whether a canvas that cannot be seen is still running.
    /// </summary>
    sealed class Ticker : Behaviour
    {
        public int frames;
        protected override void Update() => frames++;
    }

    readonly HeadlessGame game = new();
    readonly RecordingGraphics recorder = new();

    public CanvasesTests()
    {
        game.StartEmpty();
        // Set before any canvas is made, so the tests can ask by object name what was drawn.
        game.Host.GetModule<RenderModule>()!.Graphics = recorder;
        new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    public void Dispose() => game.Dispose();

    static (CanvasGroup group, Button button, Ticker ticker) NewCanvas(string name, int order)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = order;
        go.AddComponent<CanvasScaler>();
        go.AddComponent<GraphicRaycaster>();
        var group = go.AddComponent<CanvasGroup>();
        var image = RectTransform.Create(name + " button", canvas.rectTransform).gameObject.AddComponent<Image>();
        // The button fills its canvas, so a tap in the middle of the screen hits whichever canvas
        // is on top and accepts touches.
        image.rectTransform.Stretch();
        var button = image.gameObject.AddComponent<Button>();
        var ticker = go.AddComponent<Ticker>();
        return (group, button, ticker);
    }

    [Fact]
    public void AHiddenCanvasNeitherShowsNorCatchesTouchesButKeepsRunning()
    {
        var under = NewCanvas("Main menu", 0);
        var over = NewCanvas("Shop", 5);
        int underTaps = 0, overTaps = 0;
        under.button.onClick.AddListener(() => underTaps++);
        over.button.onClick.AddListener(() => overTaps++);
        var controller = new GameObject("CanvasesController");
        controller.SetActive(false);
        var canvases = controller.AddComponent<CanvasesController>();
        canvases.meinMenuCanvas = under.group;
        canvases.shopCanvas = over.group;
        controller.SetActive(true);
        // The test never sets this raycaster; the controller finds it from the shop canvas when it
        // wakes, which is why the canvases are assigned while it is inactive.
        Assert.NotNull(canvases.shopGR);

        var input = ScriptedInput.Install(game.Host);
        canvases.ActiveShopCanvas(false);
        Assert.True(CanvasesController.IsClosed(over.group));
        Assert.False(canvases.shopGR!.enabled);
        int ticks = over.ticker.frames;
        input.Tap(new System.Numerics.Vector2(540f, 960f));
        game.Frames(4);
        // The shop has the higher sorting order, 5 against 0, so the tap reaches the main menu
        // only because the hidden shop lets it through. Once the shop is shown, the same tap goes
        // to it and the counts become (1, 1).
        Assert.Equal((1, 0), (underTaps, overTaps));
        Assert.Empty(recorder.By("Shop button"));
        Assert.True(over.ticker.frames > ticks);
        Assert.True(over.ticker.isActiveAndEnabled);

        canvases.ActiveShopCanvas(true);
        Assert.False(CanvasesController.IsClosed(over.group));
        input.Tap(new System.Numerics.Vector2(540f, 960f));
        game.Frames(4);
        Assert.Equal((1, 1), (underTaps, overTaps));
        Assert.NotEmpty(recorder.By("Shop button"));
    }

    [Fact]
    public void TheSettingsQueriesReadTheAlpha()
    {
        var living = NewCanvas("Living room settings", 1);
        var toilet = NewCanvas("Toilet settings", 1);
        var canvases = new GameObject("CanvasesController").AddComponent<CanvasesController>();
        canvases.livingroomSettingsCanvas = living.group;
        canvases.toiletRoomSettingsCanvas = toilet.group;
        canvases.ActiveLivingroomSettingsCanvas(false);
        canvases.ActiveToiletSettingsCanvas(true);
        Assert.False(canvases.IsLivingroomSettingsOn());
        Assert.True(canvases.IsToiletRoomSettingsOn());
        // A half-faded canvas does not count as on, so the query needs more than an alpha above
        // zero.
        living.group.alpha = 0.5f;
        Assert.False(canvases.IsLivingroomSettingsOn());

        // No map canvas was assigned, and the call must log which one is missing instead of
        // throwing.
        canvases.ActiveMapCanvas(true);
        Assert.True(game.Log.Contains("The canvases controller has no mapCanvas", LogLevel.Error));
    }
}
