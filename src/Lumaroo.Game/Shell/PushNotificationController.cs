using System.Globalization;
using Lumaroo.Core;
using Lumaroo.Services;

namespace Lumaroo.Shell;

/// <summary>
/// The pet's reminders: when the game quits it schedules local notifications for when the pet will
/// be hungry, sleepy, bored or need the toilet, when it wakes up, and for switching the light off.
/// Needs already empty are staggered by half an hour each so they do not arrive together; nothing
/// is scheduled outside 07:00 to 22:59. Each start cancels the four need reminders. Kept for the run.
/// </summary>
public class PushNotificationController : Behaviour
{
    public const string ChannelId = "petstat_id";
    public static readonly NotificationChannel Channel = new(ChannelId, "PetStat", "Pet param update notification", 3);

    public static PushNotificationController? instance;

    public int hungryNotificId = 10000;
    public int sleepNotificId = 10001;
    public int intertainmentNotificId = 10002;
    public int toiletNotificId = 10003;
    public int lightNotificId = 10004;
    public int wakeUpNotificId = 10005;
    public int intertainmentDelay;
    public int sleepDelay;
    public int hungryDelay;

    float sinceDeliveryCheck;

    /// <summary>One reminder to schedule: its developer name, id, text key and minutes from now.</summary>
    public readonly record struct Reminder(string Name, int Id, string TextKey, double Minutes);

    static INotificationService? Service => GameHost.Current?.Services.Get<INotificationService>();

    protected override void Awake()
    {
        if (instance != null && !ReferenceEquals(instance, this))
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        CancelActiveNotofic();
        DontDestroyOnLoad(gameObject);
        CreateChanel();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void CancelActiveNotofic()
    {
        if (Service is not { } service)
        {
            Debug.Log("No notification service in this run: the pet's reminders are not scheduled.");
            return;
        }
        service.Cancel(hungryNotificId);
        service.Cancel(sleepNotificId);
        service.Cancel(intertainmentNotificId);
        service.Cancel(toiletNotificId);
    }

    public void CreateChanel() => Service?.RegisterChannel(Channel);

    protected override void Update()
    {
        // The desktop has no scheduler of its own: what comes due while the game runs is shown now.
        sinceDeliveryCheck += Time.unscaledDeltaTime;
        if (sinceDeliveryCheck < 1f) return;
        sinceDeliveryCheck = 0f;
        Service?.DeliverDue();
    }

    protected override void OnApplicationQuit()
    {
        if (!ReferenceEquals(instance, this)) return;
        var data = PlayerDataManager.Instance;
        if (data == null || !data.PushNotification) return;
        ScheduleAtQuit(data);
    }

    /// <summary>Schedules what the pet's needs call for now; with the delays reset to their defaults first by the caller's run.</summary>
    public void ScheduleAtQuit(PlayerDataManager data)
    {
        var d = data.playerData;
        CheckStatTimers(d.intertainmentCurrent, d.sleepCurrent, d.hungryCurrent, d.isLightOn);
        var clock = GameClock.Current;
        foreach (var r in Plan(d.intertainmentCurrent, d.sleepCurrent, d.hungryCurrent, d.toiletCurrent, d.isLightOn, data.SleepMax, data.ToiletMax))
        {
            var fireUtc = clock.UtcNow.AddMinutes(r.Minutes);
            var local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(fireUtc, DateTimeKind.Utc), clock.LocalZone);
            if (local.Hour < 7 || local.Hour > 22) continue;
            Debug.Log(r.Name + " " + r.Minutes.ToString(CultureInfo.InvariantCulture));
            SendNotification(new DateTimeOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), clock.LocalZone.GetUtcOffset(fireUtc)), Localisation.GetString(r.TextKey), r.Id);
        }
    }

    /// <summary>Staggers for needs already empty: entertainment first, then sleep (with the light on), then hunger, half an hour apart.</summary>
    public void CheckStatTimers(float entertainment, float sleep, float hunger, bool lightOn)
    {
        bool earlierEmpty = false;
        if (entertainment <= 0f)
        {
            intertainmentDelay += 30;
            earlierEmpty = true;
        }
        if (sleep <= 0f && lightOn)
        {
            sleepDelay += intertainmentDelay + 30 + (earlierEmpty ? 30 : 0);
            earlierEmpty = true;
        }
        if (hunger <= 0f)
        {
            hungryDelay += intertainmentDelay + sleepDelay + 30 + (earlierEmpty ? 30 : 0);
        }
    }

    /// <summary>The reminders the needs call for, in order, before the night rule drops any.</summary>
    public IEnumerable<Reminder> Plan(float entertainment, float sleep, float hunger, float toilet, bool lightOn, float sleepMax, float toiletMax)
    {
        if (!lightOn) yield return new Reminder("WakeUpNotific", wakeUpNotificId, "WakeUpNotific", sleepMax - sleep);
        if (sleep <= 0.35f * sleepMax) yield return new Reminder("LightNotific", lightNotificId, "LightNotific", 5);
        yield return new Reminder("IntertainmentNotific", intertainmentNotificId, "IntertNotific", entertainment <= 0f ? intertainmentDelay : entertainment);
        if (lightOn)
        {
            double m = sleep * 0.5;
            yield return new Reminder("SleepNotific", sleepNotificId, "SleepNotific", m <= 0 ? sleepDelay : m);
        }
        double h = hunger * 4.5;
        yield return new Reminder("HungryNotific", hungryNotificId, "HungryNotific", h <= 0 ? hungryDelay : h);
        if (toilet > 0.35f * toiletMax) yield return new Reminder("ToiletNotific", toiletNotificId, "ToiletNotific", (toilet - 0.35 * toiletMax) * 3.5);
    }

    public void SendNotification(DateTimeOffset fireTime, string text, int id) =>
        Service?.Schedule(new ScheduledNotification(id, ChannelId, text, fireTime));
}
