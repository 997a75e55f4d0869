namespace Lumaroo.Core;

/// <summary>
/// The daily quest. For now only what the main menu follows: the event raised when a new quest is
/// set, and the number of keys that complete one. The quest's screens come with the quest itself.
/// </summary>
public class DailyQuestController : Behaviour
{
    public delegate void DailyQuestUpdate();

    /// <summary>Keys that complete the day's quest.</summary>
    public static int _maxKeyCount = 3;

    /// <summary>Raised when a new quest has been set.</summary>
    public static event DailyQuestUpdate? DailyQuestUpdateCullback;

    internal static void RaiseDailyQuestUpdate() => DailyQuestUpdateCullback?.Invoke();
}
