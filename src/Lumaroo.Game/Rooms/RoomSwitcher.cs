using Lumaroo.Core;

namespace Lumaroo.Rooms;

/// <summary>
/// The house's room switcher: for now only the events that tell which room or full-screen panel is
/// active, which the advertising placements and the pet follow, and whether the player has just
/// come back from a mini-game.
/// </summary>
public class RoomSwitcher : Behaviour
{
    public delegate void RoomSwitched(RoomType from, RoomType to);
    public delegate void PanelActive(bool active);

    /// <summary>Set when the player leaves a mini-game; cleared when the mini-game list closes.</summary>
    public static bool cameFromMinigame;

    public static event RoomSwitched? OnRoomSwitchedCullback;
    public static event PanelActive? OnMapActiveCullback;
    public static event PanelActive? OnRouletteActiveCullback;
    public static event PanelActive? OnShopActiveCullback;
    public static event PanelActive? OnMiniGamesActiveCullback;
    public static event PanelActive? OnIAPActiveCullback;
    public static event PanelActive? OnHappyBirthdayActiveCullback;
    public static event PanelActive? OnRoomSettingsActiveCullback;

    internal static void RaiseRoomSwitched(RoomType from, RoomType to) => OnRoomSwitchedCullback?.Invoke(from, to);
    internal static void RaiseMapActive(bool active) => OnMapActiveCullback?.Invoke(active);
    internal static void RaiseRouletteActive(bool active) => OnRouletteActiveCullback?.Invoke(active);
    internal static void RaiseShopActive(bool active) => OnShopActiveCullback?.Invoke(active);
    internal static void RaiseMiniGamesActive(bool active) => OnMiniGamesActiveCullback?.Invoke(active);
    internal static void RaiseIAPActive(bool active) => OnIAPActiveCullback?.Invoke(active);
    internal static void RaiseHappyBirthdayActive(bool active) => OnHappyBirthdayActiveCullback?.Invoke(active);
    internal static void RaiseRoomSettingsActive(bool active) => OnRoomSettingsActiveCullback?.Invoke(active);
}
