/*
 * Checks the sleep countdown window: when it opens after the bedroom light goes off, what its
 * timer says, which wake button it offers and what each way of waking costs. All tests but the
 * last build a Bedroom, which wires the window, needs clock, light and room switcher by hand on
 * top of an AdsGame. They then switch the light and run simulated time, since the window reacts to
 * elapsed frames. The last test leaves out the needs clock and the light controller to see the
 * fallback rate. Results are read from the player data manager, the window's labels and buttons,
 * the analytics counts and the log.
 */
using Lumaroo.Core;
using Lumaroo.Game.Tests.Ads;
using Lumaroo.House;
using Lumaroo.Rooms;

namespace Lumaroo.Game.Tests.House;

public class SleepWindowTests
{
    /// <summary>
    /// Looked up at error level after the potion way is used with no energy potion in stock, so it
    /// has to stay in step with the controller's wording.
    /// </summary>
    const string StalePotion = "Успели потратить зелье и не обновили кнопку рекламы";
    /// <summary>
    /// The counterpart for the video way, expected when UseAds runs with no video ready.
    /// </summary>
    const string StaleVideo = "Успели посмотреть рекламу и не обновили кнопку рекламы";

    /// <summary>
    /// The sleep window with the needs clock and the bedroom light, on the scripted advertising network;
    /// the house's adverts are set up (so a skip-sleep video is ready) only when asked.
    /// </summary>
    sealed class Bedroom : IDisposable
    {
        public readonly AdsGame Ads;
        public readonly SleepTimerWindowController W;
        public readonly SleepTimerWindowUI Ui;
        public readonly LightController Light;
        /// <summary>
        /// Holds each value the store event carries, in order. A list rather than a flag lets a
        /// test tell one opening from two.
        /// </summary>
        public readonly List<bool> StoreOpened = new();
        /// <summary>
        /// Kept in a field so that Dispose can take the same delegate off the static event.
        /// </summary>
        readonly RoomSwitcher.PanelActive onStore;

        /// <summary>
        /// The default sleep of 40 leaves the pet 60 points short of full, enough for the window to
        /// open. The player's values are set before the controllers exist, and two frames run at
        /// the end so the components can start with everything wired.
        /// </summary>
        public Bedroom(float sleep = 40f, int potions = 0, bool video = false, int crystals = 0)
        {
            Ads = new AdsGame();
            if (video) Ads.Home();
            var m = Ads.Manager;
            m.CurrentLocation = RoomType.Badroom;
            m.SleepCurrent = sleep;
            m.PlayerCristals = crystals;
            for (int i = 0; i < potions; i++) m.AddPotion(PotionType.Energy);

            var clock = new GameObject("Needs").AddComponent<StatsUpdateController>();
            clock.Init();
            Light = new GameObject("Light").AddComponent<LightController>();
            Light.Init();

            var window = new GameObject("SleepTimerWindow");
            Ui = window.AddComponent<SleepTimerWindowUI>();
            Ui.cristalBtn = new GameObject("Cristal");
            Ui.potionBtn = new GameObject("Potion");
            Ui.adsBtn = new GameObject("Ads");
            foreach (var b in new[] { Ui.cristalBtn, Ui.potionBtn, Ui.adsBtn }) b.transform.SetParent(window.transform, false);
            Ui.timerTxt = Label("Timer", window);
            Ui.cristalCostTxt = Label("Cost", window);
            Ui.potionCountTxt = Label("Count", window);
            // Hidden before the controller is created, so a window seen open later was opened by
            // the controller.
            window.SetActive(false);

            W = new GameObject("SleepTimerWindowController").AddComponent<SleepTimerWindowController>();
            W.sleepTimerWindowUI = Ui;
            W.statsUpdateController = clock;
            W.lightController = Light;
            W.roomSwitcher = new GameObject("RoomSwitcher").AddComponent<RoomSwitcher>();
            onStore = a => StoreOpened.Add(a);
            RoomSwitcher.OnIAPActiveCullback += onStore;
            Game.Frames(2);
        }

        static Label Label(string name, GameObject parent) => RectTransform.Create(name, parent.transform).gameObject.AddComponent<Label>();

        public HeadlessGame Game => Ads.Game;
        public PlayerDataManager M => Ads.Manager;
        /// <summary>
        /// Needs both the controller's flag and the visible object, so a window that is only half
        /// open counts as closed.
        /// </summary>
        public bool Open => W.IsSleepPopupActive && Ui.gameObject.activeSelf;
        public string Timer => Ui.timerTxt!.text;

        /// <summary>Switches the light off as the lamp does and waits out the window's delay.</summary>
        public void LightsOff(float wait = 1.6f)
        {
            // The default wait of 1.6 seconds is just past the opening delay: the countdown test
            // finds the window shut at 1.4 seconds and open at 1.6.
            Light.ChangeLight(false);
            // The lights-off interstitial, when the house's adverts ask for one, is watched and closed.
            Ads.Network.WatchToEnd();
            Game.Run(wait);
        }

        /// <summary>Which of the three wake buttons shows.</summary>
        public string Button => Ui.potionBtn!.activeSelf ? "potion" : Ui.adsBtn!.activeSelf ? "video" : Ui.cristalBtn!.activeSelf ? "crystals" : "none";

        public void Dispose()
        {
            // The event is static and outlives the game, so without this the handler would go on
            // hearing later tests.
            RoomSwitcher.OnIAPActiveCullback -= onStore;
            Ads.Dispose();
        }
    }

    [Fact]
    public void TheCountdownRunsToTheMomentSleepIsFullThenThePetWakesInTheLight()
    {
        using var b = new Bedroom(sleep: 40f);
        b.Light.ChangeLight(false);
        // The two runs bracket the delay: still closed after 1.4 seconds, open by 1.6.
        b.Game.Run(1.4f);
        Assert.False(b.Open);
        b.Game.Run(0.2f);
        Assert.True(b.Open);
        // Sixty steps of one point, one every 150 seconds in the dark: two and a half hours.
        Assert.Matches(@"^2:(29:5\d|30:0) (?i:until awake)$", b.Timer);

        // Quarter-second frames keep the long runs short: an hour takes 14,400 of them.
        b.Game.FrameTime = 0.25f;
        b.Game.Run(3600f);
        // 9,000 − 3,600 leaves 5,400 seconds, an hour and a half.
        Assert.Matches(@"^1:(29:5\d|30:0) (?i:until awake)$", b.Timer);
        Assert.False(b.M.IsLightOn);

        // Brings the time in the dark to 1.6 + 3,600 + 5,400 = 9,001.6 seconds, just past the
        // 9,000 needed.
        b.Game.Run(5400f);
        Assert.False(b.Open);
        Assert.True(b.M.IsLightOn);
        Assert.Equal(100f, b.M.SleepCurrent);
    }

    /// <summary>
    /// The third row has both a potion and a video, which proves the potion comes first. The first
    /// row shows the price of 3 although the player holds no crystals, so the offer does not depend
    /// on being able to pay.
    /// </summary>
    [Theory]
    // energy potions in stock, a video ready → the button offered, its text
    [InlineData(0, false, "crystals", "3")]
    [InlineData(0, true, "video", "")]
    [InlineData(1, true, "potion", "1")]
    [InlineData(2, false, "potion", "2")]
    public void TheWindowOffersAPotionFirstThenAVideoThenCrystals(int potions, bool video, string button, string text)
    {
        using var b = new Bedroom(potions: potions, video: video);
        b.LightsOff();
        Assert.True(b.Open);
        Assert.Equal(button, b.Button);
        if (button == "crystals") Assert.Equal(text, b.Ui.cristalCostTxt!.text);
        if (button == "potion") Assert.Equal(text, b.Ui.potionCountTxt!.text);
    }

    /// <summary>
    /// Waking costs one potion or 3 crystals: 5 crystals leave 2, 3 leave none, and 2 are too few
    /// and stay untouched.
    /// </summary>
    [Theory]
    // potions, crystals, video ready, the way → whether the pet wakes; potions and crystals left
    [InlineData(1, 0, false, "potion", true, 0, 0)]
    [InlineData(0, 5, false, "crystals", true, 0, 2)]
    [InlineData(0, 3, false, "crystals", true, 0, 0)]
    [InlineData(0, 2, false, "crystals", false, 0, 2)]
    [InlineData(0, 0, true, "video", true, 0, 0)]
    // A potion button left over after the stock ran out gives nothing away.
    [InlineData(0, 0, false, "potion", false, 0, 0)]
    public void EachWayToWakeFillsSleepAndSwitchesTheLightOnOnlyWhenItIsPaid(int potions, int crystals, bool video, string way, bool wakes, int potionsLeft, int crystalsLeft)
    {
        using var b = new Bedroom(potions: potions, video: video, crystals: crystals);
        b.LightsOff();
        Assert.True(b.Open);
        b.Game.Run(2f);

        switch (way)
        {
            case "potion": b.W.UsePotion(); break;
            case "crystals": b.W.UseCristals(); break;
            case "video":
                b.W.UseAds();
                // The start is counted as soon as the video is asked for; the reward is counted
                // only after it has been watched to the end.
                Assert.Equal(1, b.Ads.Count("rw_skip_sleep_start"));
                b.Ads.Network.WatchToEnd();
                b.Game.Frames(2);
                Assert.Equal(1, b.Ads.Count("rw_skip_sleep_done"));
                break;
        }
        b.Game.Frames(2);

        Assert.Equal(wakes, b.M.IsLightOn);
        Assert.Equal(!wakes, b.Open);
        // Unpaid sleep is still exactly 40 because only a few seconds have passed in the dark, far
        // short of the 150 a point takes.
        Assert.Equal(wakes ? 100f : 40f, b.M.SleepCurrent);
        // A count below zero is read as none left.
        Assert.Equal(potionsLeft, Math.Max(0, b.M.GetPotionCount(PotionType.Energy)));
        Assert.Equal(crystalsLeft, b.M.PlayerCristals);
        // Too few crystals open the crystal store; the window stays.
        Assert.Equal(way == "crystals" && !wakes, b.StoreOpened.SequenceEqual(new[] { true }));
        Assert.Equal(way == "potion" && !wakes ? 1 : 0, b.Ads.Log.Count(StalePotion, LogLevel.Error));
    }

    [Fact]
    public void AVideoClosedBeforeItsEndOrNotReadyPaysNothing()
    {
        using var b = new Bedroom(video: true);
        b.LightsOff();
        b.W.UseAds();
        b.Ads.Network.CloseEarly();
        b.Game.Frames(2);
        Assert.True(b.Open);
        Assert.False(b.M.IsLightOn);
        Assert.Equal(0, b.Ads.Count("rw_skip_sleep_done"));

        // A second game whose adverts were never set up. Using declarations unwind in reverse, so
        // this one is disposed before the first.
        using var none = new Bedroom();
        none.LightsOff();
        none.W.UseAds();
        Assert.Equal(1, none.Ads.Log.Count(StaleVideo, LogLevel.Error));
        Assert.Equal(0, none.Ads.Count("rw_skip_sleep_start"));
        Assert.True(none.Open);
    }

    /// <summary>
    /// Leaving at 1 second falls inside the opening delay, so that row shows the pending opening is
    /// dropped. A negative time means the player stays.
    /// </summary>
    [Theory]
    // sleep, seconds after the switch at which the player leaves the bedroom (none: stays) → window open
    [InlineData(40f, -1f, true)]
    [InlineData(40f, 1f, false)]
    [InlineData(100f, -1f, false)]
    public void TheWindowOpensOnlyForAPetShortOfSleepThatStaysInTheDark(float sleep, float leaveAfter, bool open)
    {
        using var b = new Bedroom(sleep: sleep);
        b.Light.ChangeLight(false);
        if (leaveAfter >= 0f)
        {
            b.Game.Run(leaveAfter);
            // No real room change runs here, so the test sets the location and then tells the
            // controller itself.
            b.M.CurrentLocation = RoomType.Livingroom;
            b.W.RoomSwitched(RoomType.Badroom, RoomType.Livingroom);
        }
        // Well past the delay, so a closed window means it is not coming rather than not yet due.
        b.Game.Run(3f);
        Assert.Equal(open, b.Open);
    }

    [Fact]
    public void AHouseThatStartsInTheDarkShowsTheWindowAtOnceAndTheLightClosesIt()
    {
        using var ads = new AdsGame();
        // Set before the controller exists, so the light is never switched and the window must
        // open from the state it finds.
        ads.Manager.IsLightOn = false;
        ads.Manager.SleepCurrent = 50f;
        var ui = new GameObject("Window").AddComponent<SleepTimerWindowUI>();
        ui.timerTxt = RectTransform.Create("Timer", ui.transform).gameObject.AddComponent<Label>();
        ui.gameObject.SetActive(false);
        var w = new GameObject("Controller").AddComponent<SleepTimerWindowController>();
        w.sleepTimerWindowUI = ui;
        // Two frames are far less than the usual delay, which shows that this path does not wait
        // for it.
        ads.Game.Frames(2);
        Assert.True(w.IsSleepPopupActive);
        Assert.True(ui.gameObject.activeSelf);
        // Without the needs clock at hand its defaults give the night rate: 50 points in 7,500 seconds.
        Assert.Matches(@"^2:(4:5\d|5:0) (?i:until awake)$", ui.timerTxt.text);

        // Raised straight on the static event, as this test makes no LightController; the window
        // has to close from the event alone.
        LightController.RaiseLightChenge(true);
        Assert.False(w.IsSleepPopupActive);
        Assert.False(ui.gameObject.activeSelf);
    }
}
