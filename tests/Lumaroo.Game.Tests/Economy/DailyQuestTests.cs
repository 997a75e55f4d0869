/*
 * Tests the daily quest by building a quest controller by hand around a house with its own clock
 * and player record. The fixture's Start stands for one launch: it rolls the record over, replaces
 * the controller and runs Init, while the record lives on in the house, so calling Start again
 * acts as a restart. Tests then earn keys, open the chest or move time, and read the pop-ups,
 * labels, log and record. Two ways of moving time matter: Clock.Advance shifts the clock alone,
 * while Game.Run also lets the countdowns work. The fixture listens to a static event, so it has
 * to be disposed after each test.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Economy;

/// <summary>A quest controller on its own, with a few games and prizes, its pop-ups as bare objects and the clock in UTC.</summary>
public sealed class DailyQuestFixture : IDisposable
{
    public readonly HouseFixture House;
    public readonly PopupOrderRecorder Order = new();
    public DailyQuestController Quest = null!;
    public GameObject Back = null!, Reminder = null!, Prize = null!;
    public Label Timer = null!, PrizeText = null!;
    /// <summary>
    /// Counts how often the static update event was raised; tests compare it with an earlier
    /// reading, not with zero.
    /// </summary>
    int updates;
    /// <summary>
    /// Kept in a field so that Dispose removes the very delegate the constructor added; a second
    /// lambda would not match it and the handler would stay on the static event.
    /// </summary>
    readonly DailyQuestController.DailyQuestUpdate onUpdate;

    /// <summary>
    /// Games get the ids 10, 20, 30 and so on, with key scores 100, 200, 300, so a test can name
    /// them without looking them up. The zone is UTC, which puts the quest's midnight at 00:00 of
    /// the start time given here.
    /// </summary>
    public DailyQuestFixture(int games = 5, DateTime? startUtc = null, params DailyQuestRewardSO[] prizes)
    {
        House = new HouseFixture(startUtc: startUtc ?? new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc), zone: TimeZoneInfo.Utc);
        // Real game names are used so that they can be localised. The remainder below starts again
        // at the first name when a test asks for more games than there are names.
        var names = MiniGameSO.LoadAll().Select(g => g.gameName).ToArray();
        Games = Enumerable.Range(1, games).Select(i => new MiniGameSO { id = i * 10, gameName = names[(i - 1) % names.Length], keyScore = 100 * i }).ToArray();
        // An empty prize list is replaced by one prize of 40 gold, so a test that wants no prizes
        // has to empty Prizes itself before Start.
        Prizes = prizes.Length > 0 ? prizes : new[] { new DailyQuestRewardSO { id = 1, rewardCount = 40, moneyTypeReward = MoneyType.Gold } };
        onUpdate = () => updates++;
        DailyQuestController.DailyQuestUpdateCullback += onUpdate;
    }

    /// <summary>
    /// Start hands these arrays to the controller, so a change of array counts from the next Start
    /// on.
    /// </summary>
    public MiniGameSO[] Games;
    public DailyQuestRewardSO[] Prizes;
    public PlayerDataManager Data => House.Manager;
    public int Updates => updates;

    /// <summary>A start of the house: the record's roll-over, then the quest's start-up.</summary>
    public DailyQuestController Start()
    {
        // The roll-over comes before Init, so the controller starts from a record that already
        // belongs to the clock's day.
        Data.CheckNewDay();
        // Without this the controller of the last start would live on beside the new one, with its
        // own countdown on the same record.
        if (Quest != null) EngineObject.Destroy(Quest.gameObject);
        Back = Off("PopupBack");
        Reminder = Off("DailyQuestPopup");
        Prize = Off("DailyQuestReward");
        var go = RectTransform.Create("Quest", null).gameObject;
        Quest = go.AddComponent<DailyQuestController>();
        Quest.startPopupChecker = Order;
        Quest.miniGamesData = Games;
        Quest.dailyQuestRewardsSO = Prizes;
        Quest.popupBack = Back;
        Quest.dailyQuestPopup = Reminder;
        Quest.dailyQuestReward = Prize;
        Timer = go.AddComponent<Label>();
        Quest.dailyQuestChestTimer = Timer;
        PrizeText = RectTransform.Create("PrizeText", null).gameObject.AddComponent<Label>();
        Quest.dailyQuestRewardText = PrizeText;
        // Cleared just before Init, so the recorder holds only the calls of this start and of what
        // the test does after it.
        Order.Calls.Clear();
        // Init comes last because the pop-ups, labels, games and prizes have to be in place when
        // it runs.
        Quest.Init();
        return Quest;
    }

    /// <summary>The quest's game was won: a key, as a mini-game gives it.</summary>
    public void EarnKey() => Data.CurrentQuestComplete();

    /// <summary>
    /// Objects are made switched off, so one found active later was opened by the code under test.
    /// </summary>
    static GameObject Off(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Undoes what outlives the fixture's own objects: the handler on the static event and the
    /// language, which the countdown test changes. The house goes last.
    /// </summary>
    public void Dispose()
    {
        DailyQuestController.DailyQuestUpdateCullback -= onUpdate;
        Localisation.LoadLanguage("English");
        House.Dispose();
    }
}

public class DailyQuestTests
{
    /// <summary>
    /// Plays a whole day of three keys, with a restart after each one, because it is the start that
    /// draws the next game.
    /// </summary>
    [Fact]
    public void AFreshRecordDrawsAGameAtOnceAndEachKeyLeadsToAGameTheDayHasNotUsed()
    {
        using var f = new DailyQuestFixture(games: 5);
        f.Start();
        var quest = f.Data.currentQuestData;
        Assert.Equal(0, quest.currentKeysCount);
        Assert.Contains(quest.currentMinigameId, f.Games.Select(g => g.id));

        // Collects the games in the order their keys were won. After two keys the record's list
        // has to hold the same ids in the same order, and the third game must be neither of them.
        var used = new List<int> { quest.currentMinigameId };
        f.EarnKey();
        f.Start();
        used.Add(f.Data.currentQuestData.currentMinigameId);
        f.EarnKey();
        f.Start();
        int third = f.Data.currentQuestData.currentMinigameId;
        Assert.Equal(used, f.Data.TodayQuestsId);
        Assert.DoesNotContain(third, used);
        Assert.Equal(2, f.Data.currentQuestData.currentKeysCount);
        // The third key completes the quest, and the next start then leaves -1, meaning no game,
        // instead of drawing again.
        f.EarnKey();
        f.Start();
        Assert.True(f.Data.currentQuestData.IsComplete());
        Assert.Equal(-1, f.Data.currentQuestData.currentMinigameId);
    }

    /// <summary>
    /// Games 10 and 20 count as used. With three games only 30 can be drawn, with six any of 30 to
    /// 60; with two nothing unused is left, so the draw falls back to both used ones.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    public void TheDrawAvoidsTheDaysKeyGamesWhileAnyIsLeft(int games)
    {
        using var f = new DailyQuestFixture(games);
        f.Start();
        f.Data.TodayQuestsId = new[] { 10, 20 };
        // The draw is random, so it is repeated until the set of results is as good as certain.
        // With four games left and even odds, 200 draws miss one of them less than once in 10^24
        // runs.
        var drawn = Enumerable.Range(0, 200).Select(_ => f.Quest.GetRandomMinigameIdForQuest()).ToHashSet();
        if (games == 2) Assert.Equal(new HashSet<int> { 10, 20 }, drawn);
        else Assert.Equal(f.Games.Select(g => g.id).Where(id => id > 20).ToHashSet(), drawn);
    }

    /// <summary>
    /// Seconds are dropped, not rounded, and minutes get no leading zero. From 18:52:30 there are
    /// 5:07:30 to midnight, shown as 5 and 7; at 23:59:30 the last half minute shows as 0 and 0; at
    /// 00:00:01 there are 23:59:59 left, shown as 23 and 59.
    /// </summary>
    [Theory]
    [InlineData("English", 18, 52, 30, "5h:7m")]
    [InlineData("Russian", 18, 52, 30, "5ч:7м")]
    [InlineData("Russian", 23, 59, 30, "0ч:0м")]
    [InlineData("German", 0, 0, 1, "23h:59min")]
    public void TheChestCountsDownToMidnightInHoursAndMinutes(string language, int hour, int minute, int second, string shown)
    {
        using var f = new DailyQuestFixture(startUtc: new DateTime(2026, 3, 2, hour, minute, second, DateTimeKind.Utc));
        // The language has to be loaded before Start, as the text is checked with no frame run in
        // between.
        Localisation.LoadLanguage(language);
        f.Start();
        Assert.Equal(shown, f.Timer.text);
    }

    /// <summary>
    /// Two countdowns watch for midnight, the chest's and the quest screen's. Whichever notices it,
    /// the day may change only once, or the new quest would be set twice.
    /// </summary>
    [Fact]
    public void MidnightWhileTheGameRunsSetsOneNewQuestWhicheverCountdownSeesItFirst()
    {
        using var f = new DailyQuestFixture(startUtc: new DateTime(2026, 3, 2, 23, 59, 0, DateTimeKind.Utc));
        f.Start();
        f.EarnKey();
        var screen = QuestScreen(f);
        screen.gameObject.SetActive(true);
        // Read after the start and the opening of the screen, so that updates raised by those are
        // left out of the count.
        int before = f.Updates;
        // From 23:59:00, 90 seconds lead to 00:00:30 of the next day. That leaves 23:59:30, hence
        // the 23 hours and 59 minutes expected below.
        f.House.Game.Run(90f);
        Assert.Equal(before + 1, f.Updates);
        Assert.Equal(0, f.Data.currentQuestData.currentKeysCount);
        // The key won before midnight had put a game in this list; the new day sets both places
        // back to -1, so that game can be drawn again.
        Assert.Equal(new[] { -1, -1 }, f.Data.TodayQuestsId);
        Assert.Equal("23h:59m", f.Timer.text);
        Assert.StartsWith("23h 59m ", screen.timeLeftTxt!.text);

        // With the screen shut, the chest's own countdown sees the next midnight.
        screen.gameObject.SetActive(false);
        // Moves the clock to 00:00:30 a day later without running a frame. The countdown sees the
        // change only in the run that follows, and the second run proves that it is not counted
        // again.
        f.House.Game.Clock.Advance(TimeSpan.FromHours(24));
        f.House.Game.Run(61f);
        Assert.Equal(before + 2, f.Updates);
        f.House.Game.Run(61f);
        Assert.Equal(before + 2, f.Updates);
    }

    /// <summary>
    /// Follows one chest through its three states: keys missing, ready, and already opened. Only
    /// the middle one pays.
    /// </summary>
    [Fact]
    public void TheChestRemindsUntilTheThirdKeyThenGivesOnePrizeSavedAndThenRemindsAgain()
    {
        using var f = new DailyQuestFixture();
        f.Start();
        int gold = f.Data.PlayerGold;
        f.EarnKey();
        f.EarnKey();
        // With two keys of three the chest answers with the reminder. That showing also counts as
        // the day's reminder, which is why the record's flag is set.
        f.Quest.OpenChest();
        Assert.True(f.Reminder.activeSelf);
        Assert.True(f.Data.IsDailyQuestShow);
        Assert.False(f.Prize.activeSelf);
        f.Quest.CloseReminderPopup();

        f.EarnKey();
        f.Quest.OpenChest();
        Assert.True(f.Prize.activeSelf);
        Assert.Equal("+40", f.PrizeText.text);
        // The gold is in the record as soon as the chest opens, before the prize pop-up is closed.
        Assert.Equal(gold + 40, f.Data.PlayerGold);
        f.Quest.CloseRewardPopup();
        Assert.False(f.Prize.activeSelf);
        Assert.False(f.Back.activeSelf);

        // A second manager loads the record from storage, so these checks see what was really
        // saved and not just what the first manager holds in memory.
        var saved = new GameObject("Reader").AddComponent<PlayerDataManager>();
        saved.LoadData();
        Assert.True(saved.currentQuestData.isChestOpen);
        Assert.Equal(gold + 40, saved.PlayerGold);

        // The reminder was closed earlier, so it is this call that opens it. The chest counts as
        // opened and the gold stays as it was.
        f.Quest.OpenChest();
        Assert.True(f.Reminder.activeSelf);
        Assert.Equal(gold + 40, f.Data.PlayerGold);
    }

    /// <summary>
    /// For a potion prize the label shows the prize's rewardCount, here 5, while the record gains
    /// one potion.
    /// </summary>
    [Fact]
    public void APotionPrizeGivesOnePotionAndShowsItsCount()
    {
        using var f = new DailyQuestFixture(prizes: new DailyQuestRewardSO { id = 5, rewardCount = 5, isPotion = true, potionType = PotionType.Hungry });
        f.Start();
        for (int i = 0; i < 3; i++) f.EarnKey();
        f.Quest.OpenChest();
        Assert.Equal(1, f.Data.GetPotionCount(PotionType.Hungry));
        Assert.Equal("+5", f.PrizeText.text);
    }

    /// <summary>
    /// Each name is matched by the switch in the test below. The due case has no branch there and
    /// leaves the record as Start made it, so a misspelt name would run as due.
    /// </summary>
    public static TheoryData<string, bool> ReminderCases => new()
    {
        { "due", true },
        { "switched off", false },
        { "shown today", false },
        { "chest open", false },
        { "complete", false },
    };

    [Theory]
    [MemberData(nameof(ReminderCases))]
    public void TheReminderShowsOnceADayWhileTheQuestIsUnderWay(string state, bool shows)
    {
        using var f = new DailyQuestFixture();
        f.Start();
        switch (state)
        {
            case "switched off": f.Data.DailyQuestNotification = false; break;
            case "shown today": f.Data.IsDailyQuestShow = true; break;
            case "chest open": f.Data.SetQuestChestOpen(); break;
            // All three keys are won but the chest is still shut, which tells this case from the
            // one where the chest is open.
            case "complete": for (int i = 0; i < 3; i++) f.EarnKey(); break;
        }
        f.Quest.CheckQuest();
        Assert.Equal(shows, f.Reminder.activeSelf);
        Assert.Equal(shows, f.Quest.IsPopupOpen());
        // The rest concerns a reminder that was shown: it is remembered in the preferences,
        // reports its opening and closing to the start pop-ups, and stays shut when checked again
        // on the same day.
        if (!shows) return;
        Assert.Equal(1, Preferences.GetInt(DailyQuestController.PopupStartKey, 0));
        f.Quest.CloseReminderPopup();
        Assert.False(f.Reminder.activeSelf);
        Assert.False(f.Back.activeSelf);
        Assert.Equal(new[] { "quest:True", "quest:False" }, f.Order.Calls);
        f.Quest.CheckQuest();
        Assert.False(f.Reminder.activeSelf);
    }

    /// <summary>
    /// The stored 1 says that the reminder was shown at some time before. It is set ahead of Start
    /// so that it holds from launch; the reminder is then still shut after 179 seconds and open
    /// after 181.
    /// </summary>
    [Fact]
    public void OnceShownTheReminderComesThreeMinutesIntoEachStart()
    {
        using var f = new DailyQuestFixture();
        Preferences.SetInt(DailyQuestController.PopupStartKey, 1);
        f.Start();
        f.House.Game.Run(179f);
        Assert.False(f.Reminder.activeSelf);
        f.House.Game.Run(2f);
        Assert.True(f.Reminder.activeSelf);
    }

    [Fact]
    public void EmptyGameAndPrizeListsLeaveTheQuestWithoutAGameAndTheChestEmpty()
    {
        using var f = new DailyQuestFixture(games: 0);
        f.Quest = null!;
        // Emptied here because the constructor would have put its own prize in place of an empty
        // list.
        f.Prizes = Array.Empty<DailyQuestRewardSO>();
        f.Start();
        Assert.Equal(-1, f.Data.currentQuestData.currentMinigameId);
        // Keys count even with no game set, so the chest can still be opened. It is then marked as
        // opened with nothing paid, and both empty lists are reported in the log.
        for (int i = 0; i < 3; i++) f.EarnKey();
        int gold = f.Data.PlayerGold;
        f.Quest.OpenChest();
        Assert.True(f.Data.currentQuestData.isChestOpen);
        Assert.Equal(gold, f.Data.PlayerGold);
        Assert.Equal("+0", f.PrizeText.text);
        Assert.Contains(f.House.Log.Messages(LogLevel.Error), m => m.Contains("no mini-games"));
        Assert.Contains(f.House.Log.Messages(LogLevel.Error), m => m.Contains("no prizes"));
    }

    /// <summary>
    /// The row has five places. Nine days light all five, while 0 and -2 light none; each of the
    /// three values is logged as an error, and the chest opens all the same.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(-2)]
    public void TheQuestScreenKeepsItsDayRowWithinItselfWhateverTheRecordSays(int daysInRow)
    {
        using var f = new DailyQuestFixture();
        f.Start();
        // Set after Start, so the odd value reaches the screen without passing through the
        // record's roll-over first.
        f.Data.DaysInRow = daysInRow;
        for (int i = 0; i < 3; i++) f.EarnKey();
        var screen = QuestScreen(f);
        screen.gameObject.SetActive(true);
        screen.OpenChest();
        Assert.Equal(daysInRow > 0 ? 5 : 0, screen.dayInfoBack.Count(d => d.activeSelf));
        Assert.NotEmpty(f.House.Log.Messages(LogLevel.Error));
        Assert.True(f.Data.currentQuestData.isChestOpen);
    }

    [Fact]
    public void TheQuestScreenShowsTheQuestTheKeysAndTheTimeToTheSecond()
    {
        using var f = new DailyQuestFixture(startUtc: new DateTime(2026, 3, 2, 18, 52, 30, DateTimeKind.Utc));
        f.Data.DaysInRow = 2;
        f.Data.IsDailyRewardShow = true;
        f.Start();
        var screen = QuestScreen(f);
        screen.gameObject.SetActive(true);
        // From 18:52:30 there are 5 hours, 7 minutes and 30 seconds left. One frame takes the
        // seconds below 30, so the check further down reads only their first digit, 2.
        f.House.Game.Frame();
        var game = f.Games.Single(g => g.id == f.Data.currentQuestData.currentMinigameId);
        Assert.Equal($"Score {game.keyScore} points in {game.GetLocalisedName()}", screen.scoreTxt!.text);
        Assert.Equal("0/3", screen.keyCount!.text);
        Assert.StartsWith("5h 7m 2", screen.timeLeftTxt!.text);
        // Two days in a row light the first two places. Today is index 1, which has the open chest
        // icon; tomorrow, index 2, has the closed one. No chest can be pressed while keys are
        // missing.
        Assert.Equal(new[] { true, true, false, false, false }, screen.dayInfoBack.Select(d => d.activeSelf));
        Assert.All(screen.dayInfoChests, c => Assert.False(c.interactable));
        Assert.Same(screen.chestOpenIcon, screen.dayInfoChestsIcons[1].sprite);
        Assert.Same(screen.chestCloseIcon, screen.dayInfoChestsIcons[2].sprite);

        f.EarnKey();
        f.EarnKey();
        f.EarnKey();
        // The keys went straight into the record, so the screen is told to read it again. Today's
        // chest can then be pressed and tomorrow's cannot.
        screen.UpdateQuestInfo();
        Assert.Equal("3/3", screen.keyCount.text);
        Assert.Equal(Localisation.GetString(DailyQuestController.QuestCompleteKey), screen.scoreTxt.text);
        Assert.True(screen.dayInfoChests[1].interactable);
        Assert.False(screen.dayInfoChests[2].interactable);
    }

    /// <summary>
    /// The step number in the record is what stops repeats: showing moves it from 31 to 32, closing
    /// from 32 to 33, and the second round finds neither 31 nor 32 and sends nothing.
    /// </summary>
    [Fact]
    public void TheFunnelStepsOfTheQuestScreenGoOutOnceOnShowingAndClosing()
    {
        using var f = new DailyQuestFixture();
        f.Data.FtuAnatyticsSteps = 31;
        f.Start();
        var screen = QuestScreen(f);
        screen.gameObject.SetActive(true);
        Assert.Equal(32, f.Data.FtuAnatyticsSteps);
        screen.gameObject.SetActive(false);
        Assert.Equal(33, f.Data.FtuAnatyticsSteps);
        screen.gameObject.SetActive(true);
        screen.gameObject.SetActive(false);
        Assert.Equal(new[] { "ftu1_tut23_daily_rew_imp", "ftu1_tut24_daily_rew_click" },
            f.House.AnalyticsService.EventNames.Where(e => e.StartsWith("ftu1_", StringComparison.Ordinal)));
    }

    /// <summary>A quest screen with its labels and a five-day row, switched off.</summary>
    internal static DailyQuestUI QuestScreen(DailyQuestFixture f)
    {
        var go = RectTransform.Create("QuestScreen", null).gameObject;
        // Switched off before the component is added, so the screen first wakes when a test
        // activates it, with its fields already filled in.
        go.SetActive(false);
        var screen = go.AddComponent<DailyQuestUI>();
        // The screen keeps the controller of this moment. Start destroys that one and makes
        // another, so a test calls Start before building the screen.
        screen.dailyQuestController = f.Quest;
        screen.miniGamesData = f.Games;
        Label L(string name) => RectTransform.Create(name, (RectTransform)go.transform).gameObject.AddComponent<Label>();
        screen.scoreTxt = L("Score");
        screen.keyCount = L("Keys");
        screen.timeLeftTxt = L("TimeLeft");
        screen.chestOpenIcon = SvgArt.LoadSprite("art/daily/chest-open", 32, 32);
        screen.chestCloseIcon = SvgArt.LoadSprite("art/hud/chest", 32, 32);
        screen.chestOpenWithGoldIcon = SvgArt.LoadSprite("art/daily/chest-gold", 32, 32);
        screen.dayInfoBack = new GameObject[5];
        screen.dayInfoChests = new Button[5];
        screen.dayInfoChestsIcons = new Image[5];
        // The back, icon and button of a day share one object, so hiding the back hides the whole
        // day. The three arrays must stay equal in length, as one index is used for all.
        for (int i = 0; i < 5; i++)
        {
            var day = RectTransform.Create("Day" + i, (RectTransform)go.transform);
            screen.dayInfoBack[i] = day.gameObject;
            screen.dayInfoChestsIcons[i] = day.gameObject.AddComponent<Image>();
            screen.dayInfoChests[i] = day.gameObject.AddComponent<Button>();
        }
        return screen;
    }
}
