/*
 * Selects the store that DataManager's load, save, path and reset methods work with.
 */
namespace Lumaroo.Minigames.Drawlines;

public partial class DataManager
{
    public enum SerilizationMethod
    {
        BINARY = 0,
        XML = 1,
        PLAYER_PREFS = 2,
    }
}
