/*
 * Checks the mini-game hub's rules through HubFixture, where only Match3 and DashRunner have
 * scenes to load. A start request passes the known-and-built check, then the sickness and energy
 * gate, and ends in a scene load, a pop-up or a log line. Tests set the pet's data first, call the
 * hub or a row, then run a few frames before reading the active scene. Others cover the rows
 * themselves: the quest key, the games still to come and the translated titles. Room flags, the
 * game to load and the language are static, so they have to be put back after use.
 */
using Lumaroo.Core;
using Lumaroo.Rooms;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Minigames;

public class HubTests
{
    /// <summary>
    /// Old energy entries are removed first, so one entry at most remains. A count of -1 leaves no
    /// entry, while 0 leaves an entry that holds nothing; the gate must treat both as having no
    /// potion.
    /// </summary>
    static void SetPotions(PlayerDataManager data, int count)
    {
        data.playerData.playerPotions.RemoveAll(p => p.potionType == PotionType.Energy);
        if (count >= 0) data.playerData.playerPotions.Add(new PlayerPotionParam(PotionType.Energy, count));
    }

    /// <summary>
    /// The order of the checks shows in the cases: sickness hides the energy pop-up even at energy
    /// 0, and a potion in stock is offered whether or not a video is ready. Energy of 0.01 is still
    /// enough to play, so only an empty bar refuses.
    /// </summary>
    [Theory]
    // energy, sick, potions, video ready -> what shows (empty: the game starts)
    [InlineData(0.01f, false, -1, true, "")]
    [InlineData(100f, false, 2, false, "")]
    [InlineData(0f, false, -1, true, "back noEnergy noPotion")]
    [InlineData(0f, false, 0, true, "back noEnergy noPotion")]
    [InlineData(0f, false, -1, false, "back noEnergy noPotionNoAd")]
    [InlineData(0f, false, 0, false, "back noEnergy noPotionNoAd")]
    [InlineData(0f, false, 2, true, "back noEnergy hasPotion")]
    [InlineData(0f, false, 2, false, "back noEnergy hasPotion")]
    [InlineData(50f, true, 2, true, "back sick")]
    [InlineData(0f, true, -1, false, "back sick")]
    public void TheGateStartsARestedWellPetAndOtherwiseSaysWhy(float energy, bool sick, int potions, bool video, string shown)
    {
        using var hub = new HubFixture(videoReady: video);
        hub.Data.SleepCurrent = energy;
        if (sick) hub.Data.AddSickness(SicknessType.Scratch);
        SetPotions(hub.Data, potions);
        long closedBefore = hub.Data.GameCloseTimeBinary;

        hub.Row("Match3").PlayGame();
        hub.Game.Frames(2);

        Assert.Equal(shown, string.Join(" ", hub.Shown));
        bool starts = shown.Length == 0;
        // Only whether Match3 is active matters here; for a refusal, whatever other scene is
        // active becomes an empty string on the right-hand side.
        Assert.Equal(starts ? "Match3" : "", hub.ActiveScene == "Match3" ? "Match3" : "");
        // A refused game stays remembered by its id, 0 for Match3, so that it can be started after
        // a video or potion; a game that starts leaves -1.
        Assert.Equal(starts ? -1 : 0, hub.Hub.GameIdToStart);
        if (!starts)
        {
            // A refusal must not stamp the close time, since the player has not left the house.
            Assert.Equal(closedBefore, hub.Data.GameCloseTimeBinary);
            if (potions > 0 && !sick) Assert.Equal(potions.ToString(), hub.Hub.potionCountTxt!.text);
        }
    }

    [Fact]
    public void StartingSwitchesTheLightOnStampsTheCloseTimeAndSaves()
    {
        using var hub = new HubFixture();
        hub.Data.IsLightOn = false;
        var light = new GameObject("Light").AddComponent<LightController>();
        light.Init();
        hub.Hub.lightController = light;
        hub.Data.PlayerGold = 4321;
        // Moves the clock on so that the stamp checked below has to come from StartGame and not
        // from the fixture's setup.
        hub.Game.Clock.Advance(TimeSpan.FromMinutes(5));

        hub.Hub.StartGame(0);

        Assert.True(hub.Data.IsLightOn);
        Assert.Equal(GameClock.NowBinary, hub.Data.GameCloseTimeBinary);
        // A second manager loads from disk, so finding 4321 gold proves that StartGame wrote the
        // save and did not only change memory.
        var saved = new GameObject("Reader").AddComponent<PlayerDataManager>();
        saved.LoadData();
        Assert.Equal(4321, saved.PlayerGold);
        hub.Game.Frames(2);
        Assert.Equal("Match3", hub.ActiveScene);
    }

    /// <summary>
    /// Id 42 belongs to no game, while id 1 is in the list but has no registered scene. Both end
    /// before the gate, each with its own log line.
    /// </summary>
    [Theory]
    [InlineData(42, "Game id is not found: 42")]
    [InlineData(1, "not in this build yet")]
    public void AnUnknownOrUnbuiltGameChangesNothingButItsLogLine(int id, string line)
    {
        using var hub = new HubFixture();
        var light = new GameObject("Light").AddComponent<LightController>();
        light.Init();
        hub.Hub.lightController = light;
        hub.Data.IsLightOn = false;
        long closed = hub.Data.GameCloseTimeBinary;
        string save = hub.Data.GetSavesPath();
        bool savedBefore = File.Exists(save);

        // Started once with the energy as it stands and once at zero. The second call would bring
        // up the energy pop-up if the gate ran before the check for an unknown or unbuilt game.
        hub.Hub.StartGame(id);
        hub.Data.SleepCurrent = 0f;
        hub.Hub.StartGame(id);
        hub.Game.Frames(2);

        Assert.False(hub.Data.IsLightOn);
        Assert.Equal(closed, hub.Data.GameCloseTimeBinary);
        // Compares the file's presence before and after, so the test holds whether or not the
        // setup has already written a save.
        Assert.Equal(savedBefore, File.Exists(save));
        Assert.Empty(hub.Shown);
        Assert.Equal(-1, hub.Hub.GameIdToStart);
        Assert.NotEqual("Match3", hub.ActiveScene);
        Assert.True(hub.Game.Log.Contains(line));
    }

    [Theory]
    [InlineData("Match3", false)]
    [InlineData("DashRunner", true)]
    public void AVideoSetsEnergyToFiftyAndAPotionToFullThenTheGameLoadsDirectly(string game, bool byPotion)
    {
        using var hub = new HubFixture();
        hub.Data.SleepCurrent = 0f;
        SetPotions(hub.Data, byPotion ? 2 : -1);
        int id = hub.Hub.miniGameSOs.Single(g => g.gameName == game).id;

        hub.Hub.StartGame(id);
        if (byPotion) hub.Hub.DrinkPotion();
        else
        {
            // The pop-ups must be gone as soon as the video begins, before WatchToEnd brings the
            // reward and the start of the game.
            hub.Hub.WatchVideo();
            Assert.Empty(hub.Shown);
            hub.Ads.Network.WatchToEnd();
        }
        hub.Game.Frames(2);

        // From zero, the video gives a flat 50 while the potion fills up to SleepMax and uses one
        // of the two in stock.
        Assert.Equal(byPotion ? hub.Data.SleepMax : 50f, hub.Data.SleepCurrent);
        if (byPotion) Assert.Equal(1, hub.Data.GetPotionCount(PotionType.Energy));
        // Also a landscape game: its own scene turns the screen.
        Assert.Equal(game, hub.ActiveScene);
    }

    [Fact]
    public void ALandscapeGameGoesThroughTheLandscapeLoadingScene()
    {
        using var hub = new HubFixture();
        // Id 7 is DashRunner. Started by a rested pet it goes by way of the loading scene, unlike
        // the start after a video or potion, which loads the game at once.
        hub.Hub.StartGame(7);
        hub.Game.Frames(2);
        Assert.Equal("LandscapeLoading", hub.ActiveScene);
        Assert.Equal("DashRunner", LandscapeViewController.gameToLoad);
        Assert.True(hub.Game.RunUntil(() => hub.ActiveScene == "DashRunner", 10f));
    }

    /// <summary>
    /// The flag is set to true before Init, so true afterwards means it was left alone. Only a
    /// return from a game with energy 0 clears it; without a return Init does not touch it.
    /// </summary>
    [Theory]
    [InlineData(false, 80f, true)]
    [InlineData(true, 80f, true)]
    [InlineData(true, 0f, false)]
    public void InitAfterAGameReopensTheListOnlyWhenThePetCanPlay(bool cameBack, float energy, bool reopens)
    {
        using var hub = new HubFixture();
        RoomSwitcher.cameFromMinigame = cameBack;
        RoomSwitcher.canShomMinigamesCanvas = true;
        hub.Data.SleepCurrent = energy;
        // The fixture's constructor has already run Init once, with the return flag off; this
        // second run is the one that sees the values set above.
        hub.Hub.Init();
        Assert.Equal(reopens, RoomSwitcher.canShomMinigamesCanvas);
    }

    [Fact]
    public void TheRowsShowEveryGameTheQuestKeyAndWhatIsStillToCome()
    {
        using var hub = new HubFixture();
        hub.Data.playerData.currentQuestData.currentMinigameId = 0;
        hub.Hub.UpdateMinigamesKey();

        Assert.Equal(13, hub.Hub.minigameItemUIs.Length);
        // Ids run from 0 to 12 in list order, so a game's id is also its index.
        Assert.Equal(Enumerable.Range(0, 13), hub.Hub.miniGameSOs.Select(g => g.id));
        Assert.Equal(13, hub.Hub.miniGameSOs.Select(g => g.gameName).Distinct().Count());
        Assert.All(hub.Hub.miniGameSOs, g => Assert.NotNull(g.GetIcon(64)));
        Assert.Equal(new[] { "DashRunner" }, hub.Hub.miniGameSOs.Where(g => g.landscapeGame).Select(g => g.gameName));
        Assert.True(hub.Row("Match3").key!.activeSelf);
        Assert.False(hub.Row("DashRunner").key!.activeSelf);
        Assert.False(hub.Row("Match3").comingSoon!.activeSelf);
        Assert.True(hub.Row("BallPop").comingSoon!.activeSelf);
        Assert.False(hub.Row("BallPop").playButton!.interactable);
        Assert.Equal("Match Three", hub.Row("Match3").gameName!.text);

        // A quest that moves to another game moves the key.
        hub.Data.ChangeQuestMinigame(7);
        // The rows are redrawn by this event, so it is raised after the quest data has changed;
        // raised earlier, they would still show the key on Match3.
        DailyQuestController.RaiseDailyQuestUpdate();
        Assert.False(hub.Row("Match3").key!.activeSelf);
        Assert.True(hub.Row("DashRunner").key!.activeSelf);
    }

    [Fact]
    public void TheTitlesFollowALanguageChange()
    {
        using var hub = new HubFixture();
        try
        {
            // The texts are loaded before the event is raised, because the rows look up their
            // titles when it arrives. English is restored in the finally block, as the loaded
            // language is shared with other tests.
            Localisation.LoadLanguage("Russian");
            ChooseLanguage.RaiseLanguageChange();
            Assert.Equal("Три в ряд", hub.Row("Match3").gameName!.text);
            Assert.Equal("Крестики-нолики", hub.Row("TicTacToe").gameName!.text);
        }
        finally { Localisation.LoadLanguage("English"); }
    }
}
