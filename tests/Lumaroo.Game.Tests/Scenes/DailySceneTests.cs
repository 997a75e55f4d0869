/*
 * Covers the daily reward, the quest chest and the quest screen in the home scene, then checks
 * that a quest is renewed when the day changes. The first tests use HomeSceneFixture and work by
 * taps and the back key. The last one calls Launch several times on one data folder with different
 * start times, so the saved record is all that passes from one run to the next. Each run must be
 * disposed before the following one starts.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.House;
using Lumaroo.Pet;
using Lumaroo.Scenes;
using Lumaroo.Services;

namespace Lumaroo.Game.Tests.Scenes;

/// <summary>The daily pop-ups in the real home scene, and the quest's new day through the real splash.</summary>
public class DailySceneTests
{
    [Fact]
    public void AFreshRecordsFirstStartShowsDayOneAndClosingItReleasesTheGreeting()
    {
        // Turns the daily pop-ups on, which the other tests here leave at the fixture's default.
        using var house = new HomeSceneFixture(dailyPopups: true);
        var popup = GameObject.Find("DailyRewardPopup")!;
        Assert.True(popup.activeSelf);
        Assert.Equal("Day 1", popup.GetComponent<DailyRewardPopupUI>()!.dailyRewardDayText!.text);
        var checker = EngineObject.FindObjectOfType<StartPopupChecker>()!;
        // The greeting is held back while the reward is open. Taking the reward sets this flag,
        // wakes the pet's animations and, within 1.2 s, brings up the microphone question.
        Assert.False(checker.startPopupUse);

        house.Tap("TakeButton");
        Assert.False(popup.activeSelf);
        Assert.True(checker.startPopupUse);
        Assert.True(PetAnimationsManager.Instance!.isAnimationsActive);
        house.Game.Run(1.2f);
        Assert.True(house.Ui.microphonePopup!.activeSelf);
        Assert.Empty(house.Errors);
    }

    [Fact]
    public void TheChestOnTheMenuCountsDownAndShowsTheReminderThatNamesTheQuestsGame()
    {
        using var house = new HomeSceneFixture();
        var quest = EngineObject.FindObjectOfType<DailyQuestController>()!;
        // Checks only the form, such as 5h:12m, and not the time left.
        Assert.Matches(@"^\d+h:\d+m$", quest.dailyQuestChestTimer!.text);
        house.Tap("ChestButton");
        Assert.True(quest.dailyQuestPopup!.activeSelf);
        // Single throws unless exactly one game has the quest's id, so this also proves that the
        // chosen quest exists in the list.
        var game = quest.miniGamesData.Single(g => g.id == house.Data.currentQuestData.currentMinigameId);
        Assert.Contains(game.GetLocalisedName(), quest.dailyQuestPopupText!.text);
        Assert.Equal(13, quest.miniGamesData.Length);

        // The back key closes it as its cross does.
        house.Back();
        Assert.False(quest.dailyQuestPopup.activeSelf);
        Assert.False(house.Ui.popupBack!.activeSelf);
        Assert.Empty(house.Errors);
    }

    [Fact]
    public void TheMapsStandInOpensTheQuestScreenWithNoKeysYet()
    {
        using var house = new HomeSceneFixture();
        house.Switcher.ActiveMap(true);
        house.Game.Frames(2);
        house.Tap("DailyQuestButton");
        // Searches inactive objects too, so a screen that failed to open shows up as a failed
        // assert and not as a null reference.
        var screen = EngineObject.FindObjectOfType<DailyQuestUI>(includeInactive: true)!;
        Assert.True(screen.gameObject.activeInHierarchy);
        Assert.Equal("0/3", screen.keyCount!.text);
        house.Back();
        Assert.False(screen.gameObject.activeSelf);
        Assert.Empty(house.Errors);
    }

    // ---- a new day through the splash ----

    static readonly DateTime DayOne = new(2026, 3, 2, 20, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Starts a game on the given folder and clock, goes through the splash by its button and
    /// returns once the house is running. With seed set it first saves a record to start from. The
    /// caller owns the returned game and must dispose it.
    /// </summary>
    static HeadlessGame Launch(string data, DateTime startUtc, bool seed)
    {
        // A static value outlives the game that set it, so it is cleared before each start.
        PlayerDataManager.gamePaused = false;
        var game = new HeadlessGame(dataFolder: data, startUtc: startUtc);
        game.Host.Services.Set<IGamesService>(new ScriptedGamesService());
        game.Host.Services.Set<IAnalyticsService>(new ScriptedAnalyticsService());
        game.Host.Services.Set<IAdNetwork>(new ScriptedAdNetwork());
        game.Host.Services.Set<IDevice>(new ScriptedDevice());
        GameScenes.RegisterAll(game.Host);
        var input = ScriptedInput.Install(game.Host);
        game.StartEmpty();
        if (seed)
        {
            var record = new GameObject("Seed").AddComponent<PlayerDataManager>();
            // A finished tutorial sends the splash to the house and not to the tutorial, and level
            // 2 keeps out the start bonus given to a finished tour still at level 1.
            record.IsCompleteTutorial = true;
            record.playerData.petLevel = 2;
            record.SaveData();
            // The seed object has to be gone before the splash loads; the frame after it lets the
            // destruction take effect.
            EngineObject.Destroy(record.gameObject);
            game.Frame();
        }
        SceneManager.LoadScene(GameScenes.Splash);
        Assert.True(game.RunUntil(() => GameObject.Find("ContinueButton") is { activeSelf: true }, 15f));
        input.Tap(HomeSceneFixture.Centre("Button"));
        Assert.True(game.RunUntil(() => SceneManager.GetActiveScene().name == HomeScene.Name, 5f));
        // Lets the house's objects start, so that the day's quest can be read from the record.
        game.Frames(2);
        return game;
    }

    [Fact]
    public void AStartOnTheNextDayThroughTheSplashBringsANewQuest()
    {
        // A new name for each run, so no record from another run can be picked up.
        string data = Path.Combine(Path.GetTempPath(), "lumaroo-daily-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = Launch(data, DayOne, seed: true))
            {
                var record = PlayerDataManager.Instance!;
                Assert.NotEqual(-1, record.currentQuestData.currentMinigameId);
                // Two keys are enough to tell a kept record from a reset one, and still one short
                // of the three the quest screen counts to.
                record.CurrentQuestComplete();
                record.CurrentQuestComplete();
                record.SaveData();
            }

            // Later the same day the keys are still there.
            using (var again = Launch(data, DayOne.AddHours(2), seed: false))
                Assert.Equal(2, PlayerDataManager.Instance!.currentQuestData.currentKeysCount);

            // The first run starts at 20:00, so two hours later is still the same day, while
            // fourteen hours later is 10:00 on the next. The new day clears the keys and both of
            // today's quest ids, yet a current quest has already been chosen.
            using (var next = Launch(data, DayOne.AddHours(14), seed: false))
            {
                var record = PlayerDataManager.Instance!;
                Assert.Equal(0, record.currentQuestData.currentKeysCount);
                Assert.Equal(new[] { -1, -1 }, record.TodayQuestsId);
                Assert.NotEqual(-1, record.currentQuestData.currentMinigameId);
            }
        }
        finally
        {
            // The folder may be missing if a launch failed early, and deleting a missing folder
            // would throw and hide the real failure.
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
