/*
 * Checks which reminders PushNotificationController leaves pending and how
 * DesktopNotificationService stores and shows them. Each test builds a Quitter, which holds a
 * house in a UTC+3 zone on a fake clock and the service under test. Start adds the controller,
 * which cancels some old reminders; the test then sets the pet's needs, and Host.Quit turns them
 * into new reminders that Schedule reads back as short texts. What a test puts in the service
 * before Start goes through that cancelling, and what it adds later does not.
 */
using System.Globalization;
using Lumaroo.Core;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Shell;

/// <summary>The pet's reminders on the fake clock: what a quit schedules, the night rule, the start's cancelling, and how the desktop shows them.</summary>
public class PushNotificationTests
{
    sealed class Quitter : IDisposable
    {
        public readonly HouseFixture House;
        public readonly DesktopNotificationService Service;
        public PushNotificationController Controller = null!;

        /// <summary>
        /// Takes local time and hands the house UTC, so 10:00 becomes 07:00. The default notifier
        /// path is meant not to exist, which keeps tests from popping up real notifications.
        /// </summary>
        public Quitter(DateTime localStart, string notifier = "/nonexistent/notify-send")
        {
            // The house comes up without its manager so that the notification service is
            // registered before AddManager runs.
            House = new HouseFixture(withManager: false, zone: HouseFixture.Plus3, startUtc: localStart.AddHours(-3));
            Service = new DesktopNotificationService(House.Game.DataFolder, House.Game.Clock, notifier);
            House.Game.Host.Services.Set<INotificationService>(Service);
            House.AddManager();
        }

        /// <summary>
        /// Kept out of the constructor so that a test can leave reminders pending from an earlier
        /// run first.
        /// </summary>
        public void Start() => Controller = new GameObject("PushNotificationController").AddComponent<PushNotificationController>();

        /// <summary>
        /// Prints the time in the reminder's own offset and leaves out the date, so a reminder for
        /// the next day would look like one for today.
        /// </summary>
        public string[] Schedule() => Service.Pending.OrderBy(n => n.Id).Select(n => $"{n.Id}@{n.FireTime:HH:mm}").ToArray();

        public void Dispose() => House.Dispose();
    }

    /// <summary>
    /// The kind must stay Unspecified: DateTimeOffset throws when a UTC time, or a local one from
    /// another zone, is paired with the +3 offset.
    /// </summary>
    static DateTime Today(int hour, int minute = 0) => new(2026, 3, 2, hour, minute, 0, DateTimeKind.Unspecified);

    /// <summary>
    /// From 10:00, hunger 100 gives id 10000 after 450 minutes, 4.5 a point, so 50 at 21:00 lands
    /// on 00:45. Entertainment 100 gives 10002 after 100 minutes, and sleep 100 with the light on
    /// gives 10001 after 50. With the light off, 10005 comes after the points missing to 100: sleep
    /// 40 means 60 minutes. Sleep at 30 or 0 adds 10004 after five minutes.
    /// </summary>
    [Theory]
    // time, entertainment, sleep, hunger, toilet, light on: what is scheduled, by id
    [InlineData(21, 0, 100, 100, 50, 0, true, "10001@21:50 10002@22:40")] // hunger at 00:45 dropped
    [InlineData(10, 0, 100, 40, 100, 0, false, "10000@17:30 10002@11:40 10005@11:00")] // wake-up only, 40 is above 35
    [InlineData(10, 0, 100, 30, 100, 0, false, "10000@17:30 10002@11:40 10004@10:05 10005@11:10")]
    [InlineData(10, 0, 100, 100, 100, 30, true, "10000@17:30 10001@10:50 10002@11:40")] // toilet 30: none
    [InlineData(10, 0, 100, 100, 100, 100, true, "10000@17:30 10001@10:50 10002@11:40 10003@13:47")]
    [InlineData(10, 0, 0, 100, 100, 0, true, "10000@17:30 10001@10:50 10002@10:30")] // empty entertainment: 30 minutes
    [InlineData(10, 0, 0, 0, 0, 0, true, "10000@13:00 10001@11:30 10002@10:30 10004@10:05")] // three empty: 30, 90, 180
    [InlineData(10, 0, 100, 0, 100, 0, false, "10000@17:30 10002@11:40 10004@10:05 10005@11:40")] // asleep with nothing left: no sleep reminder
    [InlineData(22, 54, 100, 30, 100, 0, true, "10004@22:59")] // 22:59 kept
    [InlineData(22, 55, 100, 30, 100, 0, true, "")] // 23:00 dropped
    public void AQuitSchedulesTheRemindersTheNeedsCallFor(int hour, int minute, float entertainment, float sleep, float hunger, float toilet, bool lightOn, string expected)
    {
        using var q = new Quitter(Today(hour, minute));
        q.Start();
        var d = q.House.Manager.playerData;
        (d.intertainmentCurrent, d.sleepCurrent, d.hungryCurrent, d.toiletCurrent, d.isLightOn) = (entertainment, sleep, hunger, toilet, lightOn);
        q.House.Game.Host.Quit();
        // Both sides are sorted the same way, so the order inside a row doesn't matter, and
        // RemoveEmptyEntries turns the row that expects nothing into zero entries.
        Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).OrderBy(s => s, StringComparer.Ordinal), q.Schedule().OrderBy(s => s, StringComparer.Ordinal));
        Assert.All(q.Service.Pending, n => Assert.Equal(TimeSpan.FromHours(3), n.FireTime.Offset));
    }

    [Fact]
    public void SwitchedOffNothingIsScheduledAndWhatIsPendingStays()
    {
        using var q = new Quitter(Today(10));
        // Id 10004 is used because Start leaves it alone; an id from 10000 to 10003 would be gone
        // before the quit.
        q.Service.Schedule(new ScheduledNotification(10004, PushNotificationController.ChannelId, "old", new DateTimeOffset(Today(12), TimeSpan.FromHours(3))));
        q.Start();
        q.House.Manager.PushNotification = false;
        // An empty need gives the quit something to remind about, so the unchanged list shows the
        // switch at work.
        q.House.Manager.playerData.hungryCurrent = 0;
        q.House.Game.Host.Quit();
        Assert.Equal(new[] { "10004@12:00" }, q.Schedule());
    }

    [Fact]
    public void EachStartCancelsTheFourNeedRemindersAndANewOneReplacesItsId()
    {
        using var q = new Quitter(Today(10));
        for (int id = 10000; id <= 10005; id++)
            q.Service.Schedule(new ScheduledNotification(id, PushNotificationController.ChannelId, "t" + id, new DateTimeOffset(Today(12), TimeSpan.FromHours(3))));
        q.Start();
        Assert.Equal(new[] { "10004@12:00", "10005@12:00" }, q.Schedule());
        Assert.Equal(PushNotificationController.Channel, Assert.Single(q.Service.Channels));

        // Scheduling under an id already pending moves that reminder from 12:00 to 15:00 and adds
        // no second one.
        q.Controller.SendNotification(new DateTimeOffset(Today(15), TimeSpan.FromHours(3)), "again", 10004);
        Assert.Equal(new[] { "10004@15:00", "10005@12:00" }, q.Schedule());
        // The schedule survives in the data folder, as the listing reads it.
        var again = new DesktopNotificationService(q.House.Game.DataFolder, q.House.Game.Clock);
        var lines = again.Describe().ToArray();
        Assert.Equal("channel petstat_id \"PetStat\": Pet param update notification (importance 3)", lines[0]);
        // The listing goes by time, not id, so 10005 at 12:00 comes before 10004 at 15:00.
        Assert.Equal(new[] { "2026-03-02 12:00 +03:00  #10005  t10005", "2026-03-02 15:00 +03:00  #10004  again" }, lines[1..]);
    }

    [Fact]
    public void TheTextsAreTheLanguagesOwn()
    {
        using var q = new Quitter(Today(10));
        q.Start();
        q.House.Manager.playerData.hungryCurrent = 10;
        q.House.Game.Host.Quit();
        Assert.Equal(Localisation.GetString("HungryNotific"), q.Service.Pending.Single(n => n.Id == 10000).Text);
        // Guards the line above: if the lookup merely returned its key, both sides there would
        // still be equal.
        Assert.NotEqual("HungryNotific", q.Service.Pending.Single(n => n.Id == 10000).Text);
    }

    [Fact]
    public void ADueReminderIsShownThroughTheNotifierWithItsTextAfterTheOptionsEnd()
    {
        if (OperatingSystem.IsWindows()) return;
        string folder = Path.Combine(Path.GetTempPath(), "lumaroo-notifier-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string record = Path.Combine(folder, "args.txt");
            string script = Path.Combine(folder, "notify-send");
            // The script appends each argument it receives as a line of its own, which shows where
            // one argument ends and the next begins.
            File.WriteAllText(script, "#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\" >> \"" + record + "\"; done\n");
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            using var q = new Quitter(Today(10), notifier: script);
            // Starts like an option and holds shell syntax, so it arrives unchanged only as a
            // single argument after the double dash, with no shell in between.
            const string text = "--help; $(touch pwned) `id` 'quoted'";
            q.Service.Schedule(new ScheduledNotification(10005, PushNotificationController.ChannelId, text, new DateTimeOffset(Today(10, 1), TimeSpan.FromHours(3))));
            q.Service.DeliverDue();
            Assert.False(File.Exists(record)); // not due yet
            q.House.Game.Clock.Advance(TimeSpan.FromMinutes(2));
            q.Service.DeliverDue();
            // The notifier is a separate process that may still be writing when DeliverDue
            // returns, so this polls for its three lines, for about two seconds at most.
            for (int i = 0; i < 100 && (!File.Exists(record) || File.ReadAllLines(record).Length < 3); i++) Thread.Sleep(20);
            Assert.Equal(new[] { "--app-name=Lumaroo", "--", text }, File.ReadAllLines(record));
            Assert.Empty(q.Service.Pending);
            // Had a shell expanded the text, touch would have left this file in the working
            // directory.
            Assert.False(File.Exists(Path.Combine(Environment.CurrentDirectory, "pwned")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void WithoutANotifierOneLogLineAndADamagedScheduleIsKeptAside()
    {
        using var q = new Quitter(Today(10));
        for (int id = 1; id <= 2; id++)
            q.Service.Schedule(new ScheduledNotification(id, PushNotificationController.ChannelId, "t", new DateTimeOffset(Today(9), TimeSpan.FromHours(3))));
        // Both reminders were due at 09:00 and the clock says 10:00, so two deliveries are tried
        // but only one warning is logged.
        q.Service.DeliverDue();
        Assert.Single(q.House.Log.Messages(LogLevel.Warning), m => m.StartsWith("No notification service", StringComparison.Ordinal));

        // The JSON is well formed but the id is not a number, so reading fails on the content.
        File.WriteAllText(Path.Combine(q.House.Game.DataFolder, DesktopNotificationService.FileName), "{ \"notifications\": [ { \"id\": \"x\" } ] }");
        var reread = new DesktopNotificationService(q.House.Game.DataFolder, q.House.Game.Clock);
        Assert.Empty(reread.Pending);
        Assert.Contains(q.House.Log.Messages(LogLevel.Error), m => m.StartsWith("The notifications file", StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(q.House.Game.DataFolder, "notifications*damaged*"));
    }
}
