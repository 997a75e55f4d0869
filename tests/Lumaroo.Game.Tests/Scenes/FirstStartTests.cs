using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Menu;
using Lumaroo.Scenes;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Scenes;

/// <summary>A new player's first start through the real scenes, by taps: the splash, the birth year, the way into the house; then the next start.</summary>
public class FirstStartTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "lumaroo-first-" + Guid.NewGuid().ToString("N"));
    readonly ScriptedAnalyticsService analytics = new();
    HeadlessGame game = null!;
    ScriptedInput input = null!;

    public void Dispose()
    {
        game.Dispose();
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    void Launch(bool desktopGamesService = false)
    {
        PlayerDataManager.gamePaused = false;
        PlayerDataManager.timeSpent = 0f;
        game?.Dispose();
        game = new HeadlessGame(dataFolder: data);
        game.Host.Services.Set<IGamesService>(desktopGamesService ? new DesktopGamesService(data, game.Clock) : new ScriptedGamesService());
        game.Host.Services.Set<IAnalyticsService>(analytics);
        game.Host.Services.Set<IAdNetwork>(new ScriptedAdNetwork());
        game.Host.Services.Set<IDevice>(new ScriptedDevice());
        GameScenes.RegisterAll(game.Host);
        input = ScriptedInput.Install(game.Host);
        game.Start(GameScenes.Splash);
    }

    static Vector2 Centre(string name)
    {
        var rt = (RectTransform)GameObject.Find(name)!.transform;
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    void Tap(string name, float thenSeconds = 0.5f)
    {
        input.Tap(Centre(name));
        game.Run(thenSeconds);
    }

    static string Active => SceneManager.GetActiveScene().name;

    /// <summary>From the birth-year question: a year, the gift, the skip button, then the pet's name.</summary>
    void SkipTheTour(string petName)
    {
        Tap("ToLeftButton", 1.2f);
        Tap("OkButton", 2.5f);
        var box = GameObject.Find("GiftBox")!;
        var at = Camera.main!.WorldToScreenPoint(box.transform.TransformPoint(new Vector3(0f, 0.62f, 0f)));
        input.Tap(new Vector2(at.X, at.Y));
        game.Run(1.5f);
        Tap("SkipButton", 2.5f);
        Tap("NameField", 0.1f);
        input.Type(petName);
        game.Frames(2);
        Tap("DoneButton", 0.1f);
    }

    [Fact]
    public void ANewPlayerGoesFromTheSplashThroughTheBirthYearAndASkippedTourIntoTheHouse()
    {
        Launch();
        Assert.True(game.RunUntil(() => GameObject.Find("ContinueButton") is { activeSelf: true }, 15f));
        Tap("Button", 1f);
        Assert.Equal(TutorialScene.Name, Active);

        // The OK button before a turn only waves the arrows.
        Tap("OkButton");
        Assert.False(EngineObject.FindObjectOfType<DatePanelUI>()!.yearChecked);
        Tap("ToLeftButton", 1.2f);
        Tap("OkButton", 2.5f);

        // The gift, then the skip straight to the name.
        var box = GameObject.Find("GiftBox")!;
        var at = Camera.main!.WorldToScreenPoint(box.transform.TransformPoint(new Vector3(0f, 0.62f, 0f)));
        input.Tap(new Vector2(at.X, at.Y));
        game.Run(1.5f);
        Tap("SkipButton", 2.5f);
        Assert.True(GameObject.Find("ChangeNamePopup") is { activeInHierarchy: true });
        Tap("NameField", 0.1f);
        input.Type("Bubbles");
        game.Frames(2);
        Tap("DoneButton", 0.1f);

        Assert.True(game.RunUntil(() => Active == HomeScene.Name, 15f));
        game.Frames(2);
        var record = PlayerDataManager.Instance!;
        Assert.True(record.IsCompleteTutorial);
        Assert.Equal("Bubbles", record.PetName);
        // The house's welcome for a finished tutorial follows: its start bonus and the level it brings.
        Assert.Equal(28, record.FtuAnatyticsSteps);
        Assert.Equal(2, record.PetLevel);
        Assert.Equal(new[]
            {
                "ftu1_loading_screen", "ftu1_cont_button_imp", "ftu1_cont_button_click", "ftu1_birthyear_imp", "ftu1_birthyear_click",
                "ftu1_rainbow_imp", "ftu1_rainbow_click", "ftu1_tut1_livingroom_imp", "ftu1_tut17_bedroom_name_imp", "ftu1_tut18_bedroom_name_click",
                "ftu1_tut19_level_up_imp",
            },
            analytics.EventNames.Where(e => e.StartsWith("ftu1_", StringComparison.Ordinal)));
        Assert.Single(analytics.Events, e => e.Name == "Skip_tutorial" && (string?)e["Skiped_after"] == "ftu1_tut1_livingroom_imp");
        Assert.Empty(game.Log.Messages(LogLevel.Error));

        // The next start goes straight to the house and asks nothing again.
        analytics.Events.Clear();
        Launch();
        Assert.True(game.RunUntil(() => GameObject.Find("ContinueButton") is { activeSelf: true }, 15f));
        Tap("Button", 1f);
        Assert.Equal(HomeScene.Name, Active);
        Assert.DoesNotContain(analytics.EventNames, e => e.StartsWith("ftu1_", StringComparison.Ordinal));
        Assert.Empty(game.Log.Messages(LogLevel.Error));
    }
    [Fact]
    public void FromTheTourThePetHopsToLevelTwoTheLevelPaysAndDayOneFollowsWhenTheMapCloses()
    {
        Launch();
        Assert.True(game.RunUntil(() => GameObject.Find("ContinueButton") is { activeSelf: true }, 15f));
        Tap("Button", 1f);
        SkipTheTour("Bubbles");
        Assert.True(game.RunUntil(() => Active == HomeScene.Name, 15f));
        game.Frames(2);
        Preferences.SetInt(Lumaroo.Pet.TalkBackManager.DesktopGrantKey, 1);
        var map = EngineObject.FindObjectOfType<Lumaroo.Economy.ProgressMapController>()!;
        var reward = EngineObject.FindObjectOfType<Lumaroo.Economy.DailyRewardController>()!.dailyRewardPopup!;
        var record = PlayerDataManager.Instance!;
        Assert.Equal(2, record.PetLevel);
        Assert.True(map.progressMapUI!.newLevelPopup!.activeSelf);
        // The day's reward is given at start and waits behind the map.
        Assert.False(reward.activeSelf);
        int gold = record.PlayerGold;

        game.Run(7.5f);
        Assert.Equal(gold + 50, record.PlayerGold);
        var mark = map.levelItemsUI.Single(m => m.GetLevelToUnlock() == 2).transform.localPosition;
        Assert.Equal(new Vector3(mark.X, mark.Y + 120f, 0f), map.petIcon!.localPosition);
        Assert.True(map.progressMapUI.newLevelReward!.activeSelf);
        // A video is ready: the bonus is offered in the player's words.
        var panel = map.levelupRewardController!;
        Assert.True(panel.doubleButton!.activeSelf);
        Assert.Equal("DOUBLE IT FOR FREE", panel.doubleButtonText!.text);
        Assert.Equal(28, record.FtuAnatyticsSteps);

        Tap("MissOutButton");
        Assert.False(map.progressMapUI.newLevelReward.activeSelf);
        Assert.Equal(30, record.FtuAnatyticsSteps);
        Assert.False(reward.activeSelf);
        Tap("MapExitButton");
        Assert.True(reward.activeSelf);
        Tap("TakeButton");
        Assert.Equal(31, record.FtuAnatyticsSteps);
        // After the skipped tour's own steps, the house's: the level-up, then day one.
        Assert.Equal(new[]
            {
                "ftu1_tut1_livingroom_imp", "ftu1_tut17_bedroom_name_imp", "ftu1_tut18_bedroom_name_click",
                "ftu1_tut19_level_up_imp", "ftu1_tut20_level_up_click", "ftu1_tut21_day_one_imp", "ftu1_tut22_day_one_click",
            },
            analytics.EventNames.Where(e => e.StartsWith("ftu1_tut", StringComparison.Ordinal)));
        Assert.Empty(game.Log.Messages(LogLevel.Error));
    }

    // A run closed while the house was loading leaves a finished tour at level 1 with its bonus already
    // added; the splash wakes on that record first, then the house.
    [Fact]
    public void ATourFinishedButNotYetLevelledGetsTheStartBonusOnceAcrossTheSplashAndTheHouse()
    {
        SaveFinishedTour();
        Launch();
        Assert.True(game.RunUntil(() => GameObject.Find("ContinueButton") is { activeSelf: true }, 15f));
        Tap("Button", 1f);
        Assert.True(game.RunUntil(() => Active == HomeScene.Name, 5f));
        game.Run(4f);

        var record = PlayerDataManager.Instance!;
        Assert.Equal(2, record.PetLevel);
        Assert.Equal(0f, record.PetExperienceCurrent);
        Assert.Single(analytics.EventNames, e => e == "ftu1_tut19_level_up_imp");
        Assert.Empty(game.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void TheFirstStartAchievementReachesTheGamesServiceProfileAndOutlivesARestart()
    {
        SaveFinishedTour();
        Launch(desktopGamesService: true);
        Assert.True(game.RunUntil(() => GameObject.Find("ContinueButton") is { activeSelf: true }, 15f));
        Tap("Button", 1f);
        Assert.True(game.RunUntil(() => Active == HomeScene.Name, 5f));
        game.Run(1f);
        Assert.Empty(PlayerDataManager.Instance!.playerData.achievementsToUnlock);
        Assert.True(GooglePlayServicesCotroller.isConnectedToGooglePlayServices);

        // The next start finds the profile as the last one left it and has nothing left to send.
        Launch(desktopGamesService: true);
        game.Run(1f);
        var profile = new DesktopGamesService(data, game.Clock);
        Assert.True(profile.IsAuthenticated);
        Assert.Equal(100.0, profile.Achievements[AchievementIds.FirstStart].Progress);
        Assert.Empty(PlayerDataManager.Instance!.playerData.achievementsToUnlock);
        Assert.Empty(game.Log.Messages(LogLevel.Error));
    }

    /// <summary>A record as the tour leaves it on its way into the house: finished, at level 1, closed now.</summary>
    void SaveFinishedTour()
    {
        using var before = new HeadlessGame(dataFolder: data);
        before.StartEmpty();
        var seed = new GameObject("PlayerData").AddComponent<PlayerDataManager>();
        seed.IsCompleteTutorial = true;
        seed.GameCloseTimeBinary = GameClock.NowBinary;
        seed.SaveData();
    }
}
