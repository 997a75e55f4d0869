/*
 * Exercises the simulated advert network inside a headless game: loading, the countdown stage,
 * closing, banners, refreshes and languages. Desk wires network, game and recorded drawing
 * together; tests load an advert, run game time past the load delay, show it, then look at the
 * drawn texts and the events heard. Two clocks matter: loads and countdowns move with game frames,
 * whereas events arrive on the network's own thread. State can therefore be asserted straight
 * after Run, but an event has to be waited for with Await.
 */
using System.Numerics;
using Lumaroo.Ads;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Services;

public class SimulatedAdNetworkTests
{
    sealed class Desk : IDisposable
    {
        public readonly HeadlessGame Game = new();
        public readonly SimulatedAdNetwork Network;
        public readonly RecordingGraphics Drawn = new();
        public readonly List<string> Heard = new();
        public readonly HashSet<int> Threads = new();

        /// <summary>
        /// The failure chance is 0 or 1 in these tests, so a load's outcome is certain. The network
        /// is registered before StartEmpty, so it is in place when the scene starts.
        /// </summary>
        public Desk(float failure = 0f, float delay = 1f, float rewarded = 3f, float interstitial = 2f)
        {
            Network = new SimulatedAdNetwork(new AdNetworkSettings
            {
                loadDelaySeconds = delay, loadFailureChance = failure, rewardedSeconds = rewarded, interstitialSeconds = interstitial, paidValueMicros = 2500,
            }, seed: 7);
            Game.Host.Services.Set<IAdNetwork>(Network);
            Game.Host.GetModule<RenderModule>()!.Graphics = Drawn;
            Game.Host.RegisterScene("Other", _ => { });
            Game.StartEmpty();
        }

        public void Hear(string what)
        {
            // Heard and Threads are filled on the network's thread while the test thread polls
            // Heard, so both sides take this lock.
            lock (Heard)
            {
                Heard.Add(what);
                Threads.Add(Environment.CurrentManagedThreadId);
            }
        }

        /// <summary>
        /// Frames until the condition holds. The network answers on its own thread, which a busy
        /// machine may run late, so this waits on the wall clock (a few seconds at most) between frames.
        /// </summary>
        public bool Await(Func<bool> condition)
        {
            var limit = DateTime.UtcNow.AddSeconds(10);
            while (!condition())
            {
                if (DateTime.UtcNow > limit) return false;
                Thread.Sleep(1);
                // Game time moves only while a load is under way, so waiting never eats into a countdown.
                Game.Frame(Network.LoadsUnderWay > 0 ? Game.FrameTime : 0f);
            }
            return true;
        }

        public bool HasHeard(string what) { lock (Heard) return Heard.Contains(what); }

        public string[] Said { get { lock (Heard) return Heard.ToArray(); } }

        public IRewardedAdvert Rewarded()
        {
            var ad = Network.CreateRewarded("unit/rewarded");
            ad.Loaded += () => Hear("loaded");
            ad.FailedToLoad += e => Hear("failed: " + e.Message);
            ad.Opening += () => Hear("opening");
            ad.UserEarnedReward += _ => Hear("reward");
            ad.Closed += () => Hear("closed");
            ad.Paid += v => Hear($"paid {v.CurrencyCode} {v.ValueMicros}");
            return ad;
        }

        /// <summary>
        /// Looks at the last drawn frame, so after a change a frame must run before the text can be
        /// found.
        /// </summary>
        public bool Texts(string fragment) => Drawn.LastFrame.Any(c => c.Text?.Contains(fragment, StringComparison.Ordinal) == true);

        public void Dispose()
        {
            Game.Dispose();
            Network.Dispose();
        }
    }

    [Fact]
    public void AnAdvertLoadsAfterTheDelayAndAnswersOnTheNetworksThread()
    {
        using var desk = new Desk(delay: 1f);
        var ad = desk.Rewarded();
        ad.Load(new AdRequest().AddKeyword("game"));
        // 0.9 s is short of the 1 s delay, and the further 0.2 s passes it.
        desk.Game.Run(0.9f);
        Assert.False(ad.IsLoaded);
        desk.Game.Run(0.2f);
        Assert.True(ad.IsLoaded);
        Assert.True(desk.Await(() => desk.HasHeard("loaded")));
        // The test thread is also the one that runs the frames; a listener must not assume it is
        // called there.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, desk.Threads);
    }

    [Fact]
    public void ALoadCanFindNothingAndAnEmptyUnitIsRefused()
    {
        using var desk = new Desk(failure: 1f, delay: 0.1f);
        var ad = desk.Rewarded();
        ad.Load(new AdRequest());
        Assert.True(desk.Await(() => desk.Said.Any(s => s.StartsWith("failed", StringComparison.Ordinal))));
        Assert.Contains("no fill", desk.Said.Single(s => s.StartsWith("failed", StringComparison.Ordinal)));
        Assert.Equal(AdvertState.FailedToLoad, ad.State);

        // Loads already fail for want of an advert here, so the message is what shows that the
        // empty id was the reason.
        var empty = desk.Network.CreateInterstitial("");
        string? why = null;
        empty.FailedToLoad += e => why = e.Message;
        empty.Load(new AdRequest());
        Assert.True(desk.Await(() => why is not null));
        Assert.Contains("unit id is empty", why);
    }

    [Fact]
    public void ARewardedAdvertShowsItsLabelledCountdownPaysWhenItRunsOutThenCloses()
    {
        using var desk = new Desk(rewarded: 3f);
        var hooks = new GameObject("Hooks").AddComponent<Hooks>();
        var ad = desk.Rewarded();
        ad.Load(new AdRequest());
        desk.Game.Run(1.1f);
        ad.Show();
        desk.Game.Frames(2);
        // Showing takes focus away before it pauses; closing undoes the two in reverse order, as
        // the later check on this list shows.
        Assert.Equal(new[] { "focus False", "pause True" }, hooks.Calls);
        Assert.True(desk.Texts("TEST ADVERT"));
        // Seconds are rounded up: two frames in, slightly under 3 s remain and 3 is shown; after
        // 2.5 s more, about half a second remains and 1 is shown.
        Assert.True(desk.Texts("Your reward in 3 s"));
        // The payment belongs to the showing, not the reward, so it is heard while the countdown
        // still runs. No load is under way, so Await runs frames of zero length and leaves the
        // countdown alone.
        Assert.True(desk.Await(() => desk.HasHeard("paid USD 2500")));

        desk.Game.Run(2.5f);
        Assert.False(desk.HasHeard("reward"));
        Assert.True(desk.Texts("Your reward in 1 s"));
        // 2.5 + 0.6 s passes the 3 s countdown. The reward is given here, but the stage stays up
        // with its thanks until ThanksSeconds have gone by.
        desk.Game.Run(0.6f);
        Assert.True(desk.Await(() => desk.HasHeard("reward")));
        Assert.True(desk.Texts("Reward earned!"));
        Assert.False(desk.HasHeard("closed"));

        desk.Game.Run(AdNetworkStage.ThanksSeconds + 0.1f);
        Assert.True(desk.Await(() => desk.HasHeard("closed")));
        Assert.Equal(new[] { "focus False", "pause True", "pause False", "focus True" }, hooks.Calls);
        Assert.False(desk.Texts("TEST ADVERT"));
        var said = desk.Said.ToList();
        Assert.True(said.IndexOf("opening") < said.IndexOf("reward") && said.IndexOf("reward") < said.IndexOf("closed"));
        Assert.False(ad.IsLoaded); // an advert is shown once
    }

    [Fact]
    public void TappingCloseEndsARewardedAdvertEarlyWithoutItsReward()
    {
        using var desk = new Desk(rewarded: 5f);
        var input = ScriptedInput.Install(desk.Game.Host);
        var ad = desk.Rewarded();
        ad.Load(new AdRequest());
        desk.Game.Run(1.1f);
        ad.Show();
        desk.Game.Run(1f);
        var stage = GameObject.FindObjectOfType<AdNetworkStage>()!;
        input.Tap(ScreenCentre(stage.CloseButton.rectTransform));
        desk.Game.Frames(3);
        // Waiting for closed first gives the missing reward its meaning: events come in order, so
        // an earlier reward would already be in the list.
        Assert.True(desk.Await(() => desk.HasHeard("closed")));
        Assert.False(desk.HasHeard("reward"));
        Assert.False(stage.OverlayShown);
    }

    [Fact]
    public void AnInterstitialCanBeClosedOnlyOnceItsCountdownHasRunOutAndSurvivesASceneLoad()
    {
        using var desk = new Desk(interstitial: 2f);
        var input = ScriptedInput.Install(desk.Game.Host);
        var ad = desk.Network.CreateInterstitial("unit/interstitial");
        ad.Closed += () => desk.Hear("closed");
        ad.Load(new AdRequest());
        desk.Game.Run(1.1f);
        ad.Show();
        desk.Game.Frames(2);
        var stage = GameObject.FindObjectOfType<AdNetworkStage>()!;
        // The stage found before the load is checked after it: the same object must outlive the
        // change of scene with its overlay up.
        SceneManager.LoadScene("Other");
        desk.Game.Frames(2);
        Assert.True(stage.OverlayShown);
        Assert.True(desk.Texts("You can close it in 2 s"));

        // The same tap is tried twice. With about 2 s left it must do nothing; after 2 s more the
        // countdown is over and it closes the advert.
        input.Tap(ScreenCentre(stage.CloseButton.rectTransform));
        desk.Game.Frames(3);
        Assert.True(stage.OverlayShown);
        desk.Game.Run(2f);
        Assert.True(desk.Texts("Tap × to close"));
        input.Tap(ScreenCentre(stage.CloseButton.rectTransform));
        desk.Game.Frames(3);
        Assert.True(desk.Await(() => desk.HasHeard("closed")));
        Assert.False(stage.OverlayShown);
    }

    [Fact]
    public void ABannerIsALabelledStripAtItsPositionAsTallAsItsSize()
    {
        using var desk = new Desk(delay: 0.1f);
        var top = desk.Network.CreateBanner("unit/banner", AdSize.CurrentOrientationAnchoredAdaptive(AdSize.FullWidth), AdPosition.Top);
        var bottom = desk.Network.CreateBanner("unit/small", AdSize.Banner, AdPosition.Bottom);
        top.Load(new AdRequest());
        bottom.Load(new AdRequest());
        desk.Game.Run(0.3f);
        float height = top.GetHeightInPixels();
        // At 420 dpi a density-independent pixel is 420 / 160 = 2.625 pixels, so 50 give 131.25
        // and 90 give 236.25.
        Assert.InRange(height, 131f, 237f); // 50 to 90 density-independent pixels
        Assert.Equal(Screen.width, top.GetWidthInPixels());
        Assert.Equal(131f, bottom.GetHeightInPixels()); // 50 dp at 420 dpi
        // A banner may draw several things under one source name, so the widest is taken as the
        // strip.
        var strip = desk.Drawn.LastFrame.Where(c => c.Source == "Banner unit/banner").OrderByDescending(c => c.Bounds.width).First();
        // Y grows downwards from the top of the screen, so the top strip starts at 0 and the
        // bottom one ends at Screen.height, within a pixel.
        Assert.Equal(0f, strip.Bounds.yMin, 1f);
        Assert.Equal(height, strip.Bounds.height, 1f);
        var small = desk.Drawn.LastFrame.Where(c => c.Source == "Banner unit/small").OrderByDescending(c => c.Bounds.width).First();
        Assert.Equal(Screen.height, small.Bounds.yMax, 1f);
        Assert.True(desk.Texts("TEST ADVERT · banner"));

        top.Hide();
        desk.Game.Frames(2);
        Assert.DoesNotContain(desk.Drawn.LastFrame, c => c.Source == "Banner unit/banner");
    }

    [Fact]
    public void ABannerRefreshThatFindsNothingKeepsTheStripWhereItWas()
    {
        using var desk = new Desk(delay: 0.1f);
        var banner = (BannerAdvert)desk.Network.CreateBanner("unit/banner", AdSize.CurrentOrientationAnchoredAdaptive(AdSize.FullWidth), AdPosition.Top);
        banner.FailedToLoad += e => desk.Hear("failed");
        banner.Opening += () => desk.Hear("tapped");
        banner.Load(new AdRequest());
        desk.Game.Run(0.3f);
        Assert.True(banner.OnScreen);

        // Changed after the first load has succeeded, so the strip is up and the refreshes are
        // what fail.
        desk.Network.Settings.loadFailureChance = 1f;
        desk.Network.Settings.bannerRefreshSeconds = 5f;
        for (int refresh = 0; refresh < 3; refresh++)
        {
            // Each pass runs a little beyond one interval, 5.05 s, so the three cover 15.15 s of
            // game time.
            desk.Game.Run(desk.Network.Settings.bannerRefreshSeconds + 0.05f);
            Assert.True(banner.OnScreen);
            Assert.Contains(desk.Drawn.LastFrame, c => c.Source == "Banner unit/banner");
        }
        Assert.True(banner.LoadRequests == 1, "the refreshes are the network's own, not the game's loads");
        // Answers come in order on one thread: once the tap is heard, any failure would have been too.
        desk.Network.TapBanner(banner);
        Assert.True(desk.Await(() => desk.HasHeard("tapped")));
        Assert.False(desk.HasHeard("failed"));
        // A refresh that found nothing is not counted as another showing.
        Assert.Equal(1, banner.Impressions);

        banner.Hide();
        desk.Game.Frames(2);
        Assert.DoesNotContain(desk.Drawn.LastFrame, c => c.Source == "Banner unit/banner");
    }

    [Fact]
    public void TheTestAdvertsSpeakThePlayersLanguageAndFollowASwitch()
    {
        using var desk = new Desk(rewarded: 3f, delay: 0.1f);
        // Set once and not again: the strip and stage already on screen must pick up the later
        // switch to Russian by themselves.
        desk.Network.Texts = Lumaroo.Ads.AdvertStageTexts.Current;
        Assert.True(Lumaroo.Shell.Localisation.LoadLanguage("French"));
        var banner = desk.Network.CreateBanner("unit/banner", AdSize.Banner, AdPosition.Top);
        banner.Load(new AdRequest());
        var ad = desk.Rewarded();
        ad.Load(new AdRequest());
        desk.Game.Run(0.3f);
        ad.Show();
        desk.Game.Frames(2);
        Assert.True(desk.Texts("PUBLICITÉ TEST · bannière"));
        Assert.True(desk.Texts("Vidéo avec récompense"));
        Assert.True(desk.Texts("Ta récompense dans 3 s"));
        Assert.False(desk.Texts("TEST ADVERT"));

        Assert.True(Lumaroo.Shell.Localisation.LoadLanguage("Russian"));
        desk.Game.Frames(2);
        Assert.True(desk.Texts("ТЕСТОВАЯ РЕКЛАМА · баннер"));
        Assert.True(desk.Texts("Награда через 3 с"));
        desk.Game.Run(3.1f);
        Assert.True(desk.Texts("Награда получена!"));
    }

    /// <summary>
    /// {0} is replaced wherever it stands; with no {0} the number is appended after a space, so the
    /// player still sees the time.
    /// </summary>
    [Theory]
    [InlineData("Your reward in {0} s", "Your reward in 4 s")]
    [InlineData("{0} s bis zur Belohnung", "4 s bis zur Belohnung")]
    [InlineData("Reward soon", "Reward soon 4")] // a translation that lost its place for the seconds
    public void ACountdownPutsItsSecondsWhereTheTextSays(string text, string shown) =>
        Assert.Equal(shown, AdStageTexts.WithSeconds(text, "4"));

    /// <summary>
    /// Corners 0 and 2 are diagonal, so their mean is the centre; scaleFactor turns canvas units
    /// into screen pixels. Corners (100, 20) and (140, 60) at scale 2 give (240, 80).
    /// </summary>
    static Vector2 ScreenCentre(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        var canvas = rt.gameObject.GetComponentInParent<Canvas>()!;
        var centre = (corners[0] + corners[2]) / 2f * canvas.scaleFactor;
        return new Vector2(centre.X, centre.Y);
    }

    /// <summary>
    /// Both callbacks write to one list, so the order between focus and pause can be checked too.
    /// </summary>
    sealed class Hooks : Behaviour
    {
        public readonly List<string> Calls = new();
        protected override void OnApplicationPause(bool pauseStatus) => Calls.Add("pause " + pauseStatus);
        protected override void OnApplicationFocus(bool hasFocus) => Calls.Add("focus " + hasFocus);
    }
}
