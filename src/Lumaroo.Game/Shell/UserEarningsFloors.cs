namespace Lumaroo.Shell;

/// <summary>One revenue floor: its event is sent once in the player's lifetime, when the total first passes it.</summary>
public sealed class UserEarningsFloors
{
    public const string logFloorPrefsKeyPrefix = "logFloorPrefsKeyPrefix_";

    public float user_floor_value;
    public string event_name;

    public UserEarningsFloors(float userFloorValue, string eventName)
    {
        user_floor_value = userFloorValue;
        event_name = eventName;
    }

    public float UserFloorValue => user_floor_value;
    public string EventName => event_name;
    public string LogFloorPrefsKey => logFloorPrefsKeyPrefix + event_name;

    public void LogAppropriateEventIfNeeded()
    {
        if (Preferences.HasKey(LogFloorPrefsKey)) return;
        if (EventLoggingController.instance is { } facade) facade.LogEventForUserEarningsFloors(event_name);
        Preferences.SetInt(LogFloorPrefsKey, 1);
        Preferences.Save();
    }
}
