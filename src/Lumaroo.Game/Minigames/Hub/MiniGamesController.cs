namespace Lumaroo.Minigames.Hub;

/// <summary>The mini-game hub: for now only its event for heading to the bedroom, which the home placements follow.</summary>
public partial class MiniGamesController : Behaviour
{
    public static event Action? onMovingToBedroomCallback;

    internal static void RaiseMovingToBedroom() => onMovingToBedroomCallback?.Invoke();
}
