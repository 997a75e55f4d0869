/*
 * Checks the settings panel against stored player data and sound channels, and the screenshot key
 * against a scripted capture service. The panel tests store values first, build a panel that reads
 * them as it starts, then flip switches and look at the data, the mutes and the click. The
 * screenshot tests configure the component while its object is inactive, press X and compare the
 * saved paths, the log and the running number. Both groups build objects inactive, because the
 * components must be set up before they start.
 */
using Lumaroo.Game.Tests.Shell;
using Lumaroo.Menu;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Menu;

public class SettingsTests
{
    /// <summary>The settings panel over the sound harness's manager, its switches all on as in the scene.</summary>
    sealed class Panel
    {
        public readonly SettingsMenuUI Ui;
        public readonly Dictionary<string, Toggle> Toggles = new();

        /// <summary>
        /// The object stays inactive until the switches are assigned and their handlers bound, so
        /// the panel starts with its references in place.
        /// </summary>
        public Panel(bool start = true)
        {
            var go = new GameObject("Settings");
            go.SetActive(false);
            Ui = go.AddComponent<SettingsMenuUI>();
            foreach (var name in new[] { "googlePlayConnect", "notificationSound", "sound", "music", "interestAds", "pushNotifications", "enterFacebook", "enterVk", "toiletClose" })
            {
                var t = RectTransform.Create(name, go.transform).gameObject.AddComponent<Toggle>();
                Toggles[name] = t;
                // Each name must match a public field of the panel exactly; GetField returns null
                // for a renamed or private one and the constructor then throws.
                typeof(SettingsMenuUI).GetField(name)!.SetValue(Ui, t);
            }
            Ui.BindHandlers();
            if (start) go.SetActive(true);
        }
    }

    [Fact]
    public void TheStoredSwitchesAreShownAndOnlyAChangeRunsItsHandler()
    {
        using var h = new SoundHarness();
        var data = h.House.Manager;
        data.Sound = false;
        data.Music = true;
        data.PushNotification = false;
        data.NotificationSound = true;
        data.ToiletDoor = false;
        // Starts an area sound so that there is a channel whose mute can be checked below.
        h.Manager.PlaySoundById(34, AudioManager.SoundType.Area);

        var p = new Panel();
        h.House.Game.Frame();
        Assert.False(p.Toggles["sound"].isOn);
        Assert.True(p.Toggles["music"].isOn);
        Assert.False(p.Toggles["pushNotifications"].isOn);
        Assert.False(p.Toggles["toiletClose"].isOn);
        Assert.True(p.Toggles["interestAds"].isOn);
        // Sound stored off: the panel's start switched the channels off, so nothing clicked.
        Assert.True(h.Manager.repeatSound!.mute);
        Assert.True(h.Manager.areaSounds[0].mute);
        Assert.False(h.ClickChannelPlays);
        Assert.False(h.Manager.backMusic!.mute);
        // Showing the stored values must not write the switches' initial on state over the stored
        // offs.
        Assert.Equal((false, false), (data.PushNotification, data.ToiletDoor));
    }

    /// <summary>
    /// The order inside the handler matters: the channel has to be unmuted before the click is
    /// played, or switching sound on would be silent too.
    /// </summary>
    [Fact]
    public void SwitchingSoundOnClicksAfterTheChannelOpensAndOffIsSilent()
    {
        using var h = new SoundHarness(soundOn: false);
        var p = new Panel();
        h.House.Game.Frame();
        p.Toggles["sound"].isOn = true;
        Assert.True(h.House.Manager.Sound);
        Assert.False(h.Manager.repeatSound!.mute);
        Assert.True(h.ClickChannelPlays);

        // Ends the first click, so the last check speaks for the switch to off alone.
        h.Manager.repeatSound.Stop();
        p.Toggles["sound"].isOn = false;
        Assert.False(h.House.Manager.Sound);
        Assert.True(h.Manager.repeatSound.mute);
        Assert.False(h.ClickChannelPlays);
    }

    /// <summary>
    /// The login switches are the ones that make no click. For a switch without an arm of its own
    /// below, the five stored values must stay as they were.
    /// </summary>
    [Theory]
    [InlineData("music", true)]
    [InlineData("notificationSound", true)]
    [InlineData("pushNotifications", true)]
    [InlineData("toiletClose", true)]
    [InlineData("interestAds", true)]
    [InlineData("googlePlayConnect", true)]
    [InlineData("enterFacebook", false)]
    [InlineData("enterVk", false)]
    public void EachSwitchStoresItsValueAndClicks(string toggle, bool clicks)
    {
        using var h = new SoundHarness();
        var p = new Panel();
        h.House.Game.Frame();
        var data = h.House.Manager;
        // Comparing all five values at once also catches a handler that writes to a neighbour's
        // setting.
        var before = (data.Music, data.NotificationSound, data.PushNotification, data.ToiletDoor, data.Sound);
        p.Toggles[toggle].isOn = !p.Toggles[toggle].isOn;
        Assert.Equal(clicks, h.ClickChannelPlays);
        var after = (data.Music, data.NotificationSound, data.PushNotification, data.ToiletDoor, data.Sound);
        var expected = toggle switch
        {
            "music" => before with { Item1 = p.Toggles[toggle].isOn },
            "notificationSound" => before with { Item2 = p.Toggles[toggle].isOn },
            "pushNotifications" => before with { Item3 = p.Toggles[toggle].isOn },
            "toiletClose" => before with { Item4 = p.Toggles[toggle].isOn },
            _ => before,
        };
        Assert.Equal(expected, after);
        if (toggle == "music") Assert.Equal(!p.Toggles["music"].isOn, h.Manager.backMusic!.mute);
    }

    /// <summary>
    /// A missing player record is reported as an error, and the switches keep their initial on
    /// state instead of the panel throwing.
    /// </summary>
    [Fact]
    public void WithoutPlayerDataThePanelSaysSoAndLeavesItsSwitches()
    {
        using var h = new SoundHarness(withManager: false);
        var p = new Panel();
        h.House.Game.Frame();
        Assert.True(h.House.Log.Contains("The settings panel has no player data", LogLevel.Error));
        Assert.All(p.Toggles.Values, t => Assert.True(t.isOn));
    }
}

public class ScreenShotsTests : IDisposable
{
    sealed class FakeCapture : IScreenCapture
    {
        public bool Fail;
        public readonly List<(string path, int superSize)> Saved = new();

        public bool SavePng(string path, int superSize)
        {
            if (Fail) return false;
            // A real file is written so that tests can look for it. WriteAllBytes throws when the
            // folder is missing, so the folder must exist before the capture is called.
            File.WriteAllBytes(path, new byte[] { 0x89, 0x50, 0x4E, 0x47 });
            Saved.Add((path, superSize));
            return true;
        }
    }

    readonly HeadlessGame game = new();
    readonly FakeCapture capture = new();
    readonly ScriptedInput input;

    public ScreenShotsTests()
    {
        game.Host.Services.Set<IScreenCapture>(capture);
        game.StartEmpty();
        input = ScriptedInput.Install(game.Host);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The callback runs while the object is inactive, so the component wakes with the values a
    /// test chose. The frame afterwards lets it start before a key is pressed.
    /// </summary>
    ScreenShots Shots(Action<ScreenShots>? set = null)
    {
        var go = new GameObject("ScreenShots");
        go.SetActive(false);
        var shots = go.AddComponent<ScreenShots>();
        set?.Invoke(shots);
        go.SetActive(true);
        game.Frame();
        return shots;
    }

    void PressX()
    {
        input.PressKey(KeyCode.X);
        // The frames let the press be handled and end, so two calls in a row count as two
        // pictures.
        game.Frames(2);
    }

    [Fact]
    public void TheXKeySavesIntoTheDataFoldersScreenshotsAndCounts()
    {
        Preferences.SetInt(ScreenShots.IdKey, 4);
        var shots = Shots(s => s.superSize = 2);
        string folder = Path.Combine(game.DataFolder, "screenshots");
        // The folder is made when a picture is taken, not when the component starts.
        Assert.False(Directory.Exists(folder));
        PressX();
        PressX();
        string file = Path.Combine(folder, "Screenshot.png");
        // Without the number in the name each picture replaces the last; the number still moves on.
        Assert.Equal(new[] { (file, 2), (file, 2) }, capture.Saved);
        Assert.True(File.Exists(file));
        Assert.True(game.Log.Contains("Screenshot done 4"));
        Assert.True(game.Log.Contains("Screenshot done 5"));
        // The number in use is the one logged, and it moves on after a success: stored 4, pictures
        // 4 and 5, next 6.
        Assert.Equal(6, shots.id);
        Assert.Equal(6, Preferences.GetInt(ScreenShots.IdKey));
    }

    [Fact]
    public void WithTheNumberEachPictureHasItsOwnFile()
    {
        string elsewhere = Path.Combine(game.DataFolder, "shots-elsewhere");
        Shots(s => { s.addId = true; s.path = elsewhere; s.screenshotName = "Lumaroo"; });
        PressX();
        PressX();
        // The name, a space and the number form the file name, counting from 0 when no number is
        // stored.
        Assert.Equal(new[] { Path.Combine(elsewhere, "Lumaroo 0.png"), Path.Combine(elsewhere, "Lumaroo 1.png") }, capture.Saved.Select(s => s.path));
    }

    [Fact]
    public void AFailedCaptureIsLoggedAndKeepsTheNumber()
    {
        capture.Fail = true;
        var shots = Shots();
        PressX();
        Assert.True(game.Log.Contains("Screenshot failed", LogLevel.Error));
        Assert.False(game.Log.Contains("Screenshot done"));
        Assert.Equal(0, shots.id);
        // The key must be absent, not merely 0, which shows that a failure writes nothing at all.
        Assert.False(Preferences.HasKey(ScreenShots.IdKey));
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsAFailure()
    {
        // A plain file sits where a parent folder is needed, so creating the folder fails. That
        // has to end in the logged failure, before the capture is reached and with the number
        // unchanged.
        string blocker = Path.Combine(game.DataFolder, "a-file");
        File.WriteAllText(blocker, "not a folder");
        var shots = Shots(s => s.path = Path.Combine(blocker, "shots"));
        PressX();
        Assert.True(game.Log.Contains("Screenshot failed", LogLevel.Error));
        Assert.Empty(capture.Saved);
        Assert.Equal(0, shots.id);
    }

    [Fact]
    public void WithNothingToCaptureTheScreenIsAFailure()
    {
        // A second game in which the test registers no capture service; its own log receives the
        // error.
        using var bare = new HeadlessGame();
        bare.StartEmpty();
        Assert.False(ScreenCapture.CaptureScreenshot(Path.Combine(bare.DataFolder, "x.png")));
        Assert.True(bare.Log.Contains("nothing draws the screen", LogLevel.Error));
    }
}
