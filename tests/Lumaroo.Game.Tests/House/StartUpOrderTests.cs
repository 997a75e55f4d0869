/*
 * Records the home scene's start-up as a list of strings and compares it with the fixed order
 * written below. The start-up reports each step through a static event, and level-ups go into the
 * same list, so their place among the steps can be checked. OpenHouse first saves a player record
 * from an empty scene and then loads the real home scene, which reads it. Reflection narrows the
 * order to the steps the start-up class can perform.
 */
using System.Reflection;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.House;
using Lumaroo.Scenes;
using Lumaroo.Services;

namespace Lumaroo.Game.Tests.House;

/// <summary>
/// The home scene's start-up order, recorded from the real scene. The whole order of the house is
/// written out below; a step counts as built once the start-up has a field of that name whose type
/// has the operation, so a part of the house added later is held to its place without a change here.
/// </summary>
public class StartUpOrderTests : IDisposable
{
    /// <summary>
    /// Each pair is joined as field.call and compared with the reported step, so both names must
    /// match the start-up's spelling exactly. One field may appear more than once, as playerParam
    /// does.
    /// </summary>
    static readonly (string field, string call)[] Order =
    {
        ("adsController", "Init"),
        ("petAnimationsManager", "Init"),
        ("livingroomInterior", "Init"),
        ("toiletroomInterior", "Init"),
        ("sinkroomInterior", "Init"),
        ("badroomInterior", "Init"),
        ("kitchenroomInterior", "Init"),
        ("mainMenuController", "Init"),
        ("castomizationManager", "Init"),
        ("lightController", "Init"),
        ("progressMapController", "Init"),
        ("statsUpdateController", "Init"),
        ("dailyQuestController", "Init"),
        ("dailyOfferController", "Init"),
        ("dailyRewardController", "Init"),
        ("miniGamesController", "Init"),
        ("toiletController", "Init"),
        ("kitchenController", "Init"),
        ("dropdownNotificationChekker", "CheckDropdownNotification"),
        ("roomSwitcher", "Init"),
        ("startPopupChecker", "CheckPopups"),
        ("checkNeedsController", "Initialize"),
        ("playerParam", "CheckLevel"),
        ("playerParam", "TrySendAchievements"),
    };

    static bool Built((string field, string call) step)
    {
        // A field of any visibility counts; a name that is not found gives null and the step is
        // left out.
        var field = typeof(BehavioursInitialisator).GetField(step.field, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // Type.EmptyTypes accepts only a public method without parameters, so an Init that takes
        // arguments does not make a step count as built.
        return field?.FieldType.GetMethod(step.call, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes) is not null;
    }

    readonly HeadlessGame game = new();
    readonly List<string> trace = new();
    readonly Action<string> onStep;
    readonly PlayerDataManager.PetLevelup onLevelUp;

    public StartUpOrderTests()
    {
        // These statics outlive a game, so values left by an earlier test are cleared before the
        // house starts.
        PlayerDataManager.gamePaused = false;
        PlayerDataManager.timeSpent = 0f;
        // Scripted services go in before any scene loads, so the start-up finds them from its
        // first step.
        game.Host.Services.Set<IGamesService>(new ScriptedGamesService());
        game.Host.Services.Set<IAnalyticsService>(new ScriptedAnalyticsService());
        game.Host.Services.Set<IAdNetwork>(new ScriptedAdNetwork());
        onStep = code => trace.Add(code);
        onLevelUp = level => trace.Add("level up to " + level);
        // Subscribed before the house opens; otherwise the first steps would be missed.
        BehavioursInitialisator.onStep += onStep;
        PlayerDataManager.PetLevelupCullback += onLevelUp;
    }

    public void Dispose()
    {
        // Both events are static, so a handler left on would go on recording other tests' houses.
        BehavioursInitialisator.onStep -= onStep;
        PlayerDataManager.PetLevelupCullback -= onLevelUp;
        game.Dispose();
    }

    /// <summary>Saves a record as a previous run left it, then opens the house.</summary>
    void OpenHouse(Action<PlayerData> record)
    {
        GameScenes.RegisterAll(game.Host);
        // Gives the seed manager somewhere to live and save before the house itself is loaded.
        game.Host.RegisterScene("Empty", _ => { });
        game.Start("Empty");
        var seed = new GameObject("Seed").AddComponent<PlayerDataManager>();
        seed.playerData.isCompleteTutorial = true;
        seed.playerData.petLevel = 2;
        record(seed.playerData);
        seed.SaveData();
        // Removed before the home scene loads, so the house has to take the record from the save
        // and not from this object.
        EngineObject.Destroy(seed.gameObject);
        SceneManager.LoadScene(HomeScene.Name);
        game.Frames(2);
    }

    [Fact]
    public void TheHouseStartsItsPartsOnceInTheFixedOrder()
    {
        OpenHouse(_ => { });
        var expected = Order.Where(Built).Select(s => s.field + "." + s.call).ToList();
        Assert.Equal(expected, trace);
        // The parts there are today, each really started.
        Assert.Contains("adsController.Init", trace);
        Assert.Contains("statsUpdateController.Init", trace);
        Assert.True(AdsController.isAdsDataLoaded);
        Assert.Empty(game.Log.Messages(LogLevel.Error));

        // Thirty more frames must add nothing, which shows that no step runs again later.
        game.Frames(30);
        Assert.Equal(expected, trace);
    }

    [Fact]
    public void ASaveThatHasReachedTheNextLevelRaisesOneLevelUpAfterEverythingElse()
    {
        // Even two and a half times the experience needed gives a single level, from 2 to 3.
        OpenHouse(r => r.petExperienceCurrent = r.petExperienceeMax * 2.5f);
        int levelUp = trace.IndexOf("level up to 3");
        Assert.Equal(1, trace.Count(t => t.StartsWith("level up", StringComparison.Ordinal)));
        // The step is reported before its work is done, so a level-up raised inside CheckLevel
        // lands between that step and the next.
        Assert.Equal("playerParam.CheckLevel", trace[levelUp - 1]);
        Assert.Equal("playerParam.TrySendAchievements", trace[levelUp + 1]);
        Assert.Equal(3, PlayerDataManager.Instance!.PetLevel);
    }

    [Fact]
    public void TheHouseIsBuiltWithEveryPartTheStartUpNeeds()
    {
        OpenHouse(_ => { });
        var init = EngineObject.FindObjectOfType<BehavioursInitialisator>()!;
        foreach (var step in Order.Where(Built))
        {
            var value = typeof(BehavioursInitialisator).GetField(step.field)!.GetValue(init);
            // The pattern already rules out a plain null; the second test matters only where
            // EngineObject defines its own comparison.
            Assert.True(value is EngineObject o && o != null, step.field + " is not wired");
        }
        // The start-up must work on the same manager that the rest of the game reaches through
        // Instance.
        Assert.Same(PlayerDataManager.Instance, init.playerParam);
    }
}
