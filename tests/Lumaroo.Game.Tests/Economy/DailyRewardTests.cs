/*
 * Tests the daily reward: the five-day series, the payment, the pop-up and its place among the
 * start pop-ups. The fixture's Start acts as one launch, rolling the record over, rebuilding the
 * reward and quest controllers and running the reward's Init, which may pay at once. The record
 * and clock belong to the house and last across starts, so a series is played by moving the clock
 * with NextDay and calling Start again. Both controllers report to one recorder, which lets tests
 * check the order of their pop-ups.
 */
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Rooms;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Economy;

public sealed class DailyRewardFixture : IDisposable
{
    /// <summary>
    /// A fixed nine o'clock in UTC leaves room to move some hours on within the same day, and whole
    /// days added to it always land on another date.
    /// </summary>
    public readonly HouseFixture House = new(startUtc: new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc), zone: TimeZoneInfo.Utc);
    public readonly PopupOrderRecorder Order = new();
    public DailyRewardController Reward = null!;
    public DailyQuestController Quest = null!;
    public GameObject Back = null!, Popup = null!, Reminder = null!;
    public DailyRewardPopupUI View = null!;

    public PlayerDataManager Data => House.Manager;

    /// <summary>A start of the house: the day's roll-over of the record, then the reward's start-up check.</summary>
    public void Start()
    {
        Data.CheckNewDay();
        // The old controllers go before new ones are made, so only the newest pair acts on the
        // record, which stays as the last start left it.
        if (Reward != null) EngineObject.Destroy(Reward.gameObject);
        if (Quest != null) EngineObject.Destroy(Quest.gameObject);
        Back = Off("PopupBack");
        Popup = Off("DailyRewardPopup");
        Reminder = Off("DailyQuestPopup");
        // The quest gets its pop-ups but no games or prizes, and its own Init is not called. It is
        // here so that the reward can ask it to check the reminder.
        Quest = new GameObject("Quest").AddComponent<DailyQuestController>();
        Quest.popupBack = Back;
        Quest.dailyQuestPopup = Reminder;
        Quest.startPopupChecker = Order;
        var go = RectTransform.Create("Reward", null).gameObject;
        Reward = go.AddComponent<DailyRewardController>();
        Reward.startPopupChecker = Order;
        Reward.dailyQuestManager = Quest;
        Reward.popupBack = Back;
        Reward.dailyRewardPopup = Popup;
        View = go.AddComponent<DailyRewardPopupUI>();
        View.dailyRewardDayText = go.AddComponent<Label>();
        View.dailyRewardText = RectTransform.Create("Count", null).gameObject.AddComponent<Label>();
        Reward.dailyRewardPopupUI = View;
        // Calls from earlier starts are dropped here, so the tests can compare the whole list for
        // the latest start.
        Order.Calls.Clear();
        Reward.Init();
    }

    /// <summary>
    /// Moves only the clock; nothing is paid or rolled over until the next Start. A step of two
    /// days leaves one date without a start.
    /// </summary>
    public void NextDay(int days = 1) => House.Game.Clock.Advance(TimeSpan.FromDays(days));

    static GameObject Off(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    public void Dispose() => House.Dispose();
}

public class DailyRewardTests
{
    /// <summary>
    /// Days count from 1 and the table from 0, so day 1 is the first entry. Amounts come from the
    /// table, so the tests hold when its numbers change.
    /// </summary>
    static int Row(int day) => DailyRewardController.DefaultRewards[day - 1].rewardCount;

    [Fact]
    public void AFreshRecordGetsDayOneAndTheSeriesRunsFiveDaysThenStartsAgain()
    {
        using var f = new DailyRewardFixture();
        f.Data.PetLevel = 3;
        int gold = f.Data.PlayerGold, crystals = f.Data.PlayerCristals;
        var days = new List<int>();
        // Six starts on six dates in a row. The first takes place on the fixture's own date, so
        // the clock moves only from the second on.
        for (int i = 0; i < 6; i++)
        {
            if (i > 0) f.NextDay();
            f.Start();
            days.Add(f.Data.DaysInRow);
            Assert.True(f.Popup.activeSelf);
            f.Reward.CloseRewardPopup();
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 1 }, days);
        // Day 1 comes twice, at the first and the sixth start, so its gold counts double. Days 3
        // and 4 pay gold too, days 2 and 5 crystals.
        Assert.Equal(gold + 2 * Row(1) + Row(3) + Row(4), f.Data.PlayerGold);
        Assert.Equal(crystals + Row(2) + Row(5), f.Data.PlayerCristals);
        Assert.Equal("+" + Row(1), f.View.dailyRewardText!.text);
        Assert.Equal("Day 1", f.View.dailyRewardDayText!.text);
        Assert.Equal(Array.Empty<string>(), f.House.Log.Messages(LogLevel.Error).ToArray());
    }

    [Fact]
    public void ADayWithoutAStartBeginsTheSeriesAgain()
    {
        using var f = new DailyRewardFixture();
        f.Start();
        f.NextDay();
        f.Start();
        f.NextDay();
        f.Start();
        Assert.Equal(3, f.Data.DaysInRow);
        // The third start was on 4 March and this step leads to 6 March. As 5 March had no start,
        // the series goes back to day 1 instead of reaching 4.
        f.NextDay(2);
        f.Start();
        Assert.Equal(1, f.Data.DaysInRow);
    }

    /// <summary>
    /// With 0 stored, the reminder was never shown and the second start opens it at once. With 1 it
    /// stays shut at this point, and nothing is reported to the start pop-ups.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void ASecondStartOnTheSameDayGivesNothingAndChecksTheReminderUntilItWasEverShown(int popupStart, bool reminds)
    {
        using var f = new DailyRewardFixture();
        f.Start();
        f.Reward.CloseRewardPopup();
        int gold = f.Data.PlayerGold;
        // Written between the two starts, so that the second start finds exactly the value of this
        // case.
        Preferences.SetInt(DailyQuestController.PopupStartKey, popupStart);
        // From nine to noon, still the same date, so the reward counts as already received.
        f.House.Game.Clock.Advance(TimeSpan.FromHours(3));
        f.Start();
        Assert.Equal(gold, f.Data.PlayerGold);
        Assert.False(f.Popup.activeSelf);
        Assert.Equal(reminds, f.Reminder.activeSelf);
        Assert.Equal(reminds ? new[] { "quest:True" } : Array.Empty<string>(), f.Order.Calls);
    }

    [Fact]
    public void AtLevelOneTheRewardIsSilentAndLaterItPlaysItsSound()
    {
        using var f = new DailyRewardFixture();
        var audio = ShellObjects.CreateAudioManager();
        f.House.Game.Frame();
        // Checks the ground this test stands on: a fresh record begins at level 1.
        Assert.Equal(1, f.Data.PetLevel);
        f.Start();
        Assert.DoesNotContain(audio.areaSounds, s => s.isPlaying);
        f.Reward.CloseRewardPopup();
        f.Data.PetLevel = 2;
        // A new day is needed as well as the higher level, since a second start on the same day
        // gives no reward and so could play no sound.
        f.NextDay();
        f.Start();
        Assert.Contains(audio.areaSounds, s => s.isPlaying);
    }

    [Fact]
    public void ClosingTheRewardSendsTheDayOneStepOnceAndLetsTheStartPopupsMoveOn()
    {
        using var f = new DailyRewardFixture();
        // The step is sent only from 30. Closing day one moves it to 31, so closing day two's
        // reward finds another number and sends nothing.
        f.Data.FtuAnatyticsSteps = 30;
        f.Start();
        Assert.Equal(new[] { "reward:True" }, f.Order.Calls);
        f.Reward.CloseRewardPopup();
        // The order matters: the reward first reports that it has closed, and only then are the
        // start pop-ups told to look for the next one.
        Assert.Equal(new[] { "reward:True", "reward:False", "check" }, f.Order.Calls);
        Assert.Equal(31, f.Data.FtuAnatyticsSteps);
        Assert.False(f.Popup.activeSelf);
        Assert.False(f.Back.activeSelf);
        f.NextDay();
        f.Start();
        f.Reward.CloseRewardPopup();
        Assert.Equal(31, f.Data.FtuAnatyticsSteps);
        Assert.Equal(1, f.House.AnalyticsService.EventNames.Count(e => e == "ftu1_tut22_day_one_click"));
    }

    [Fact]
    public void ThePopupWaitsBehindAFullScreenPanelAndShowsWhenTheLastOneCloses()
    {
        using var f = new DailyRewardFixture();
        // As on a first start: the reward is given, then the level check opens the map over it.
        f.Start();
        Assert.True(f.Popup.activeSelf);
        RoomSwitcher.RaiseMapActive(true);
        Assert.False(f.Popup.activeSelf);
        // The pop-up is hidden but not closed: it remembers that it still has to be shown once the
        // panels are gone.
        Assert.True(f.Reward.IsWaitingBehindPanel);
        // The shop opens before the map closes, so there is no moment without a panel. Closing the
        // map alone must not bring the pop-up back; it returns when the shop closes too.
        RoomSwitcher.RaiseShopActive(true);
        RoomSwitcher.RaiseMapActive(false);
        Assert.False(f.Popup.activeSelf);
        RoomSwitcher.RaiseShopActive(false);
        Assert.True(f.Popup.activeSelf);
        Assert.True(f.Back.activeSelf);

        // A panel opened over the shown pop-up puts it behind again.
        RoomSwitcher.RaiseMapActive(true);
        Assert.False(f.Popup.activeSelf);
        RoomSwitcher.RaiseMapActive(false);
        Assert.True(f.Popup.activeSelf);
    }

    /// <summary>
    /// Days outside 1 to 5 are logged and turned into day 1. The last case also has today's reward
    /// marked as received, and still the first row is paid, so a damaged day outweighs that mark.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(-3, false)]
    [InlineData(7, true)]
    public void ADamagedDayInTheSeriesGivesTheFirstRow(int damaged, bool sameDay)
    {
        using var f = new DailyRewardFixture();
        f.Data.DaysInRow = damaged;
        // The received mark is stored as a date in binary form; midnight of the clock's today
        // makes the record say that today's reward was taken.
        if (sameDay) f.Data.DailyRewardReceived = GameClock.Current.ToBinary(GameClock.Now.Date);
        int gold = f.Data.PlayerGold;
        f.Start();
        Assert.Equal(1, f.Data.DaysInRow);
        Assert.Equal(gold + Row(1), f.Data.PlayerGold);
        Assert.Equal("Day 1", f.View.dailyRewardDayText!.text);
        Assert.NotEmpty(f.House.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void ATableWithoutTheDayGivesItsFirstRowAndAnUnknownCurrencyGivesNothing()
    {
        using var f = new DailyRewardFixture();
        f.Start();
        // Replaced after Start, so the first payment still used the default table. The only row
        // left is for day 1 and names a currency that the reward does not pay out.
        f.Reward.dayInRowRewards = new[] { new DailyRewardController.DayInRowReward(1, 7, MoneyType.VideoRevard, "") };
        // Day 4 is not in the table, so the lookup logs it and falls back to the first row, with
        // its count of 7.
        Assert.Equal(7, f.Reward.GetRewardByDay(4).rewardCount);
        Assert.Contains(f.House.Log.Messages(LogLevel.Error), m => m.Contains("No day found: 4"));
        // Read after the reward of the first start was paid, so only ShowReward could change these
        // sums. The pop-up stays open even when nothing is paid.
        int gold = f.Data.PlayerGold, crystals = f.Data.PlayerCristals;
        f.Reward.ShowReward();
        Assert.Equal((gold, crystals), (f.Data.PlayerGold, f.Data.PlayerCristals));
        Assert.Contains(f.House.Log.Messages(LogLevel.Error), m => m.Contains("Not correct MoneyType: VideoRevard"));
        Assert.True(f.Popup.activeSelf);
    }
}
