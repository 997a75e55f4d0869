using Lumaroo.Core;

namespace Lumaroo.Rooms;

/// <summary>
/// Moves the pet from room to room and opens the full-screen panels. So far only what the pet
/// listens to: the switch and panel events and whether the player has just come back from a mini-game.
/// </summary>
public class RoomSwitcher : Behaviour
{
    /// <summary>Set when the player leaves a mini-game; cleared when the mini-game list closes.</summary>
    public static bool cameFromMinigame;

    // Raised by the switches themselves, which come with the rest of the switcher.
#pragma warning disable CS0067
    public static event Action<RoomType, RoomType>? OnRoomSwitchedCullback;
    public static event Action<bool>? OnMapActiveCullback;
    public static event Action<bool>? OnRouletteActiveCullback;
    public static event Action<bool>? OnShopActiveCullback;
    public static event Action<bool>? OnMiniGamesActiveCullback;
    public static event Action<bool>? OnHappyBirthdayActiveCullback;
    public static event Action<bool>? OnIAPActiveCullback;
    public static event Action<bool>? OnRoomSettingsActiveCullback;
#pragma warning restore CS0067
}
